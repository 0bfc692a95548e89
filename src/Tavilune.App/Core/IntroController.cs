using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>The start-up screen: the app's name, then the main menu loads behind a loading caption.</summary>
public sealed class IntroController : Component
{
    public Singleton? S_Singleton;
    public GameObject? GO_LoadingText;

    private Routine? _loading;

    protected override void Awake()
    {
        S_Singleton = Singleton.instance(World);
        S_Singleton?.PlayMusic();
        if (GO_LoadingText is { ActiveSelf: true }) GO_LoadingText.SetActive(false);
    }

    /// <summary>The presentation has finished: load the main menu.</summary>
    public void CallbackShowLoading()
    {
        // The presentation may end twice (its own end and a tap that skips it); one load is enough.
        if (_loading is not null) return;
        _loading = StartCoroutine(ShowLoading());
    }

    private IEnumerator<object?> ShowLoading()
    {
        // The caption takes the language now: the global state reads it only once the intro is running.
        if (GO_LoadingText?.GetComponent<Text>() is { } caption)
            UiKit.Show(caption, IntroTexts.Loading, S_Singleton?.iLanguage ?? Languages.English);
        GO_LoadingText?.SetActive(true);
        var op = World.Scenes.LoadSceneAsync(SceneNames.Main);
        while (!op.IsDone) yield return null;
    }
}
