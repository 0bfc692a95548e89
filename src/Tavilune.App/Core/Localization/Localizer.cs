using System.Globalization;

namespace Tavilune.App.Core.Localization;

/// <summary>
/// The lookup and font rules every screen uses when it puts a text on screen. Set the font on every
/// showing, since the element may last have shown another language.
/// </summary>
public static class Localizer
{
    /// <summary>Font resource of every language but Thai (the CJK face also carries Latin, Cyrillic and Vietnamese).</summary>
    public const string CjkFont = "Fonts/NotoSansCJKkr-Medium";

    /// <summary>Font resource of Thai (id 10).</summary>
    public const string ThaiFont = "Fonts/NotoSansThai-Medium";

    /// <summary>The font a text element takes for a language: Thai for id 10, CJK for every other id.</summary>
    public static string FontFor(int language) => language == Languages.Thai ? ThaiFont : CjkFont;

    /// <summary>The entry of a row for a language id: ids 1..11 their own column, English otherwise.</summary>
    public static string Text(Localized row, int language)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row[language];
    }

    /// <summary>Font and text together, in the order a text element needs them.</summary>
    public static LocalizedText Show(Localized row, int language) => new(FontFor(language), Text(row, language));

    /// <summary>
    /// A number with thousands grouping, as slot labels show it ("1", "1,000", "2,997"). The grouping
    /// is fixed to the comma so labels read the same whatever the desktop's own number format.
    /// </summary>
    public static string Grouped(int number) => number.ToString("#,###", CultureInfo.InvariantCulture);

    /// <summary>A plain decimal number without grouping (page fields, limits in messages).</summary>
    public static string Plain(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The page indicator of the tutorials and similar pagers: "3 / 8".</summary>
    public static string PageIndicator(int page, int pageCount) => Plain(page) + " / " + Plain(pageCount);
}
