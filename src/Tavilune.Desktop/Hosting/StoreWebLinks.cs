namespace Tavilune.Desktop.Hosting;

/// <summary>
/// Store-app links (the Google Play market scheme, the App Store's store-app scheme, ONE store's search scheme) have no
/// handler on a desktop; their web pages show the same product or search, so those are what the desktop opens.
/// Anything else is returned unchanged.
/// </summary>
public static class StoreWebLinks
{
    private const string Market = "market://details?";
    private const string AppStore = "itms-apps://";
    private const string OneStoreSearch = "onestore://common/search?keyword=";

    /// <summary>The web form of a store-app link, or the link itself.</summary>
    public static string ToWeb(string url)
    {
        if (url.StartsWith(Market, StringComparison.OrdinalIgnoreCase))
            return "https://play.google.com/store/apps/details?" + url[Market.Length..];
        if (url.StartsWith(AppStore, StringComparison.OrdinalIgnoreCase))
            return "https://" + url[AppStore.Length..];
        if (url.StartsWith(OneStoreSearch, StringComparison.OrdinalIgnoreCase))
            return "https://m.onestore.co.kr/ko-kr/search/integrateSearch.omp?integrateQuery=" + url[OneStoreSearch.Length..];
        return url;
    }
}
