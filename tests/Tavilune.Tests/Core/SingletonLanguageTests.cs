/*
 * Checks the two steps that turn a desktop locale into a language id. Detect picks one culture
 * name from environment variables and a fallback culture, and LanguageIdFor turns such a name into
 * a number.
 */
using Tavilune.App.Core;
using Xunit;

namespace Tavilune.Tests.Core;

public class SingletonLanguageTests
{
    /// <summary>
    /// A script tag outranks the region, so zh-Hant-CN gives 4 and zh-Hans-HK gives 3, while a bare
    /// zh falls to 0. Case, underscores and suffixes do not matter: VI-vn gives 11 and zh_TW.UTF-8
    /// gives 4.
    /// </summary>
    [Theory]
    [InlineData("th-TH", 10)]
    [InlineData("th", 10)]
    [InlineData("zh", 0)]
    [InlineData("zh-CN", 3)]
    [InlineData("zh-SG", 3)]
    [InlineData("zh-Hans", 3)]
    [InlineData("zh-Hans-HK", 3)]
    [InlineData("zh-TW", 4)]
    [InlineData("zh-HK", 4)]
    [InlineData("zh-MO", 4)]
    [InlineData("zh-Hant", 4)]
    [InlineData("zh-Hant-CN", 4)]
    [InlineData("zh_TW.UTF-8", 4)]
    [InlineData("zh_CN.GB18030", 3)]
    [InlineData("ja-JP", 1)]
    [InlineData("ko_KR.UTF-8", 2)]
    [InlineData("fr-CA", 5)]
    [InlineData("de_DE@euro", 6)]
    [InlineData("es-419", 7)]
    [InlineData("pt-BR", 8)]
    [InlineData("ru", 9)]
    [InlineData("VI-vn", 11)]
    [InlineData("en-GB", 0)]
    [InlineData("it-IT", 0)]
    [InlineData("", 0)]
    [InlineData("C", 0)]
    [InlineData("POSIX", 0)]
    [InlineData(null, 0)]
    public void TheDesktopLanguageMapsToItsIdAndEverythingElseToEnglish(string? culture, int id)
    {
        Assert.Equal(id, SingletonSystemLanguage.LanguageIdFor(culture));
    }

    /// <summary>
    /// A null variable is passed over, but "C" in LC_ALL ends the search, so the German LANG of
    /// that row is not consulted.
    /// </summary>
    [Theory]
    [InlineData("th_TH.UTF-8", "de_DE.UTF-8", "fr_FR.UTF-8", "th-TH")]
    [InlineData(null, "ko_KR.UTF-8", "fr_FR.UTF-8", "ko-KR")]
    [InlineData("", null, "zh_TW.UTF-8", "zh-TW")]
    [InlineData(null, null, null, "ja-JP")]
    [InlineData("C", null, "de_DE.UTF-8", "")]
    public void LcAllThenLcMessagesThenLangThenTheUiCulture(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        var detected = SingletonSystemLanguage.Detect(name => env.GetValueOrDefault(name), new System.Globalization.CultureInfo("ja-JP"));
        Assert.Equal(expected, detected);
    }
}
