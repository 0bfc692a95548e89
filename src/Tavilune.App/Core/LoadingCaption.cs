using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>Puts the loading caption in the current language when the loading screen appears.</summary>
public sealed class LoadingCaption : Component
{
    public Text? Caption;

    protected override void Awake()
    {
        if (Caption is not null)
            UiKit.Show(Caption, IntroTexts.Loading, Singleton.instance(World)?.iLanguage ?? Languages.English);
    }
}
