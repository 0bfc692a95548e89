namespace Tavilune.App.Core;

/// <summary>
/// Every store link the app opens: its own page (for reviews), the maker's page, and the pages of the maker's three
/// other apps, by store kind (0 Google Play, 1 ONE store, 2 Apple App Store). A kind without a link gives null, and the
/// caller opens nothing.
/// </summary>
public static class StoreLinks
{
    /// <summary>This app's package id on Google Play.</summary>
    public const string PackageId = "com.mirelkin.tavilune";

    /// <summary>This app's numeric id in the Apple App Store.</summary>
    public const string AppStoreId = "1493072251";

    /// <summary>The maker's name as the stores know it.</summary>
    public const string Maker = "Mirelkin";

    /// <summary>The maker's developer id in the Apple App Store.</summary>
    public const string AppStoreDeveloperId = "1493072250";

    /// <summary>Package ids of the maker's other apps 1, 2 and 3 (index 0 is app 1).</summary>
    public static readonly IReadOnlyList<string> OtherPackageIds =
        ["com.mirelkin.starlitbakery", "com.mirelkin.pocketaquarium", "com.mirelkin.cozycottage"];

    /// <summary>App Store ids of the maker's other apps 1, 2 and 3.</summary>
    public static readonly IReadOnlyList<string> OtherAppStoreIds = ["1493072262", "1493072273", "1493072284"];

    /// <summary>This app's own store page, where the user can rate it: Google Play or the App Store; none for ONE store.</summary>
    public static string? ThisApp(int market) => market switch
    {
        0 => GooglePlay(PackageId),
        2 => AppStore(AppStoreId),
        _ => null,
    };

    /// <summary>The maker's page in this build's store: all three kinds have one.</summary>
    public static string? Developer(int market) => market switch
    {
        0 => "https://play.google.com/store/apps/developer?id=" + Maker,
        1 => "onestore://common/search?keyword=" + Maker,
        2 => "itms-apps://itunes.apple.com/developer/id" + AppStoreDeveloperId,
        _ => null,
    };

    /// <summary>The store page of the maker's other app 1, 2 or 3; null for another number or a store without links.</summary>
    public static string? OtherApp(int market, int appNumber)
    {
        if (appNumber is < 1 or > 3) return null;
        return market switch
        {
            0 => GooglePlay(OtherPackageIds[appNumber - 1]),
            2 => AppStore(OtherAppStoreIds[appNumber - 1]),
            _ => null,
        };
    }

    /// <summary>The short web link of the Google Play build's share text, the same in every language.</summary>
    public const string ShareWebLink = "https://mirelkin.com/tavilune";

    /// <summary>This app's web page in the App Store, in a storefront ("kr") or, for "", the page without a country.</summary>
    public static string AppStorePage(string storefront) =>
        "https://apps.apple.com/" + (string.IsNullOrEmpty(storefront) ? "" : storefront + "/") + "app/id" + AppStoreId;

    private static string GooglePlay(string packageId) => "market://details?id=" + packageId;

    private static string AppStore(string id) => "itms-apps://itunes.apple.com/app/id" + id;
}
