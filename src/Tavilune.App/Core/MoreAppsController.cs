using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>
/// The More Games window of both editors: a short scrolling list of the maker's three other apps, each with a play
/// button that opens its store page. The list glides on only once the window has finished opening.
/// </summary>
public sealed class MoreAppsController : Component
{
    public Singleton? S_Singleton;
    public SoundsController? SC_Sounds;
    public GameObject? GO_Panel;
    public GameObject? GO_Window;
    public ScrollRect? SR_Contents;

    /// <summary>Where the list's content sits when its first app is at the top; the window always opens there.</summary>
    public System.Numerics.Vector3 V_ListTop;
    public Text? Txt_Title1, Txt_Title2, Txt_Title3;
    public Text? Txt_Button1, Txt_Button2, Txt_Button3;

    /// <summary>The ribbon's caption.</summary>
    public Text? Txt_Caption;

    protected override void Awake()
    {
        S_Singleton = Singleton.instance(World);
        GO_Window ??= GameObject;
    }

    protected override void OnEnable()
    {
        ChangeTitle();
        GO_Panel?.SetActive(true);
        if (SR_Contents is not null)
        {
            SR_Contents.Inertia = false;
            SR_Contents.StopMovement();
            if (SR_Contents.Content is { } content) content.LocalPosition = V_ListTop;
        }
    }

    public void ChangeTitle()
    {
        // English stands in when there is no Singleton to ask.
        var language = S_Singleton?.iLanguage ?? Languages.English;
        Show(Txt_Title1, MoreGamesTexts.App1, language);
        Show(Txt_Title2, MoreGamesTexts.App2, language);
        Show(Txt_Title3, MoreGamesTexts.App3, language);
        Show(Txt_Button1, MoreGamesTexts.PlayNow, language);
        Show(Txt_Button2, MoreGamesTexts.PlayNow, language);
        Show(Txt_Button3, MoreGamesTexts.PlayNow, language);
        Show(Txt_Caption, MoreGamesTexts.Caption, language);
    }

    private static void Show(Text? text, Localized row, int language)
    {
        if (text is not null) UiKit.Show(text, row, language);
    }

    /// <summary>The opening animation has finished.</summary>
    public void CallbackOpenWindow()
    {
        if (SR_Contents is not null) SR_Contents.Inertia = true;
    }

    protected override void OnDisable() => GO_Panel?.SetActive(false);

    protected override void Update()
    {
        if (S_Singleton is { bShowMoreAppsPopup: true } && World.Input.GetKeyDown(Key.Escape)) OnClickClose();
    }

    public void OnClickClose()
    {
        // A second click or Escape during the closing animation would otherwise replay the sound
        // and start another close.
        if (Animator is { IsClosing: true }) return;
        SC_Sounds?.PlayClick();
        if (Animator is { } animator) animator.Close(CallbackShowOff);
        else CallbackShowOff();
    }

    public void CallbackShowOff()
    {
        // Undoes the time scale of 0 set by the opener; skipping it would leave the game stopped.
        World.Time.TimeScale = 1f;
        S_Singleton?.SetShowMoreAppsPopup(false);
        GO_Window?.SetActive(false);
    }

    public void OnClickAd(int iFlag)
    {
        SC_Sounds?.PlayClick();
        if (StoreLinks.OtherApp(S_Singleton?.iMarket ?? 0, iFlag) is { } link) LinkOpener.Open(World, link);
    }

    private WindowAnimator? Animator => GO_Window?.GetComponent<WindowAnimator>();
}
