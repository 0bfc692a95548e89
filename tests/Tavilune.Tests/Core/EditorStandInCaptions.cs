using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.Tests.Core;

/// <summary>The stand-in editor's menu captions in the current language.</summary>
internal sealed class EditorStandInCaptions : Component
{
    public Text? Setting, MoreGames, LeaveGame;

    /// <summary>
    /// EditorStandInLayout assigns the fields after adding this component, so Awake has to run
    /// later than that; a field still null is skipped.
    /// </summary>
    protected internal override void Awake()
    {
        var language = Singleton.instance(World)?.iLanguage ?? Languages.English;
        if (Setting is not null) UiKit.Show(Setting, MenuTexts.Setting, language);
        if (MoreGames is not null) UiKit.Show(MoreGames, MenuTexts.MoreGames, language);
        if (LeaveGame is not null) UiKit.Show(LeaveGame, MenuTexts.LeaveGame, language);
    }
}
