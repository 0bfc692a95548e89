using System.Globalization;
using Tavilune.App.Core.Localization;

namespace Tavilune.App.Core;

/// <summary>
/// The language the app starts in until the user picks one: the desktop's language mapped to a
/// language id. Chinese needs its script (or a region that implies one); a bare "zh" says neither,
/// and gets English rather than a guess.
/// </summary>
public static class SingletonSystemLanguage
{
    /// <summary>
    /// The desktop's language as a culture name ("zh-TW"): the first of <c>LC_ALL</c>,
    /// <c>LC_MESSAGES</c>, <c>LANG</c> that names a language (the POSIX order for message texts),
    /// else .NET's UI culture. "C" and "POSIX" give "" (English).
    /// </summary>
    public static string Detect(Func<string, string?>? getEnvironment = null, CultureInfo? uiCulture = null)
    {
        getEnvironment ??= Environment.GetEnvironmentVariable;
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = getEnvironment(name);
            if (string.IsNullOrWhiteSpace(value))
                continue;
            // "C" set here overrides the variables after it, as it does for every other program: untranslated texts.
            return FromPosixLocale(value);
        }
        return (uiCulture ?? CultureInfo.CurrentUICulture).Name;
    }

    /// <summary>"zh_TW.UTF-8@euro" to "zh-TW"; "" for the C locale or nothing usable.</summary>
    public static string FromPosixLocale(string locale)
    {
        var text = locale.Trim();
        var cut = text.IndexOfAny(['.', '@']);
        if (cut >= 0)
            text = text[..cut];
        if (text.Length == 0 || text is "C" or "POSIX")
            return "";
        return text.Replace('_', '-');
    }

    /// <summary>
    /// The language id of a culture name (either "zh-Hant-TW" or "zh_TW.UTF-8" form): Japanese 1,
    /// Korean 2, Chinese Simplified 3, Chinese Traditional 4, French 5, German 6, Spanish 7,
    /// Portuguese 8, Russian 9, Thai 10, Vietnamese 11; English 0 for everything else.
    /// </summary>
    public static int LanguageIdFor(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName))
            return Languages.English;
        var tag = cultureName.Contains('_') || cultureName.Contains('.') ? FromPosixLocale(cultureName) : cultureName.Trim();
        var parts = tag.Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return Languages.English;
        return parts[0].ToLowerInvariant() switch
        {
            "ja" => Languages.Japanese,
            "ko" => Languages.Korean,
            "zh" => ChineseFor(parts),
            "fr" => Languages.French,
            "de" => Languages.German,
            "es" => Languages.Spanish,
            "pt" => Languages.Portuguese,
            "ru" => Languages.Russian,
            "th" => Languages.Thai,
            "vi" => Languages.Vietnamese,
            _ => Languages.English,
        };
    }

    private static int ChineseFor(string[] parts)
    {
        // The script decides when given ("zh-Hant-CN" is Traditional); otherwise the region.
        foreach (var part in parts.AsSpan(1))
        {
            if (part.Equals("Hans", StringComparison.OrdinalIgnoreCase)) return Languages.ChineseSimplified;
            if (part.Equals("Hant", StringComparison.OrdinalIgnoreCase)) return Languages.ChineseTraditional;
        }
        foreach (var part in parts.AsSpan(1))
        {
            switch (part.ToUpperInvariant())
            {
                case "CN": case "SG": return Languages.ChineseSimplified;
                case "TW": case "HK": case "MO": return Languages.ChineseTraditional;
            }
        }
        return Languages.English;
    }
}
