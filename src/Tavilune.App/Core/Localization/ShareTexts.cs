namespace Tavilune.App.Core.Localization;

/// <summary>The product's name by language and the hashtag and store storefront of the share text.</summary>
public static class ShareTexts
{
    /// <summary>
    /// The product's name as written in each language; French, German, Spanish and Russian use the
    /// Latin name.
    /// </summary>
    public static readonly Localized ProductName = new(
        "Tavilune", "タビルーン", "타빌룬", "塔维露恩", "塔維露恩", "Tavilune",
        "Tavilune", "Tavilune", "Tavilua", "Tavilune", "ทาวิลูน", "Tavi Lune");

    /// <summary>"#" and the product's name in that language with its spaces removed.</summary>
    public static readonly Localized Hashtag = new(
        "#Tavilune", "#タビルーン", "#타빌룬", "#塔维露恩", "#塔維露恩", "#Tavilune",
        "#Tavilune", "#Tavilune", "#Tavilua", "#Tavilune", "#ทาวิลูน", "#TaviLune");

    /// <summary>
    /// The two-letter App Store storefront of each language, the first path segment of the store link;
    /// English has none (the page without a country), and so has every id outside 1..11.
    /// </summary>
    public static readonly Localized Storefront = new(
        "", "jp", "kr", "cn", "tw", "fr",
        "de", "es", "br", "ru", "th", "vn");
}
