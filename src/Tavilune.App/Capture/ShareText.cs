using Tavilune.App.Core;
using Tavilune.App.Core.Localization;

namespace Tavilune.App.Capture;

/// <summary>The text shared with a screenshot: the hashtag of the language and, by store kind, a link to the app.</summary>
public static class ShareText
{
    public static string Build(int market, int language)
    {
        var hashtag = ShareTexts.Hashtag[language];
        return market switch
        {
            0 => hashtag + "\n" + StoreLinks.ShareWebLink,
            1 or 2 => hashtag + "\n" + StoreLinks.AppStorePage(ShareTexts.Storefront[language]),
            _ => hashtag,
        };
    }
}
