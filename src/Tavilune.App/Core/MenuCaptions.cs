using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>Puts the main menu's button captions in the current language each time the menu appears.</summary>
public sealed class MenuCaptions : Component
{
    public Text? Play, Exit, Review, OtherGames;

    /// <summary>Names on the three promotion cards.</summary>
    public Text?[] Apps = new Text?[3];

    protected override void Awake()
    {
        var language = Singleton.instance(World)?.iLanguage ?? Languages.English;
        if (Play is not null) UiKit.Show(Play, MainMenuTexts.Play, language);
        if (Exit is not null) UiKit.Show(Exit, MainMenuTexts.Exit, language);
        if (Review is not null) UiKit.Show(Review, MainMenuTexts.Review, language);
        if (OtherGames is not null) UiKit.Show(OtherGames, MainMenuTexts.OtherGames, language);
        for (int n = 1; n <= Apps.Length; n++)
            if (Apps[n - 1] is { } name && MoreGamesTexts.App(n) is { } row) UiKit.Show(name, row, language);
    }
}
