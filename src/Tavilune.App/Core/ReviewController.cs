using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>
/// The review window of the main menu: thanks the user and, on request, opens the app's store page, but only once the
/// window has closed and the game runs again.
/// </summary>
public sealed class ReviewController : Component
{
    public Singleton? S_Singleton;
    public SoundsController? SC_Sounds;
    public GameObject? GO_Panel;
    public GameObject? GO_Window;
    public Text? Txt_ReviewText;
    public bool bReview;

    /// <summary>Captions of the window that follow the language too (the ribbon and the two buttons).</summary>
    public Text? Txt_Caption, Txt_ButtonReview, Txt_ButtonClose;

    protected override void Awake()
    {
        S_Singleton = Singleton.instance(World);
        GO_Window ??= GameObject;
        InitLanguage();
    }

    public void InitLanguage()
    {
        var language = S_Singleton?.iLanguage ?? Languages.English;
        if (Txt_ReviewText is not null) UiKit.Show(Txt_ReviewText, ReviewTexts.Message, language);
        if (Txt_Caption is not null) UiKit.Show(Txt_Caption, ReviewTexts.Caption, language);
        if (Txt_ButtonReview is not null) UiKit.Show(Txt_ButtonReview, ReviewTexts.ReviewButton, language);
        if (Txt_ButtonClose is not null) UiKit.Show(Txt_ButtonClose, ReviewTexts.CloseButton, language);
    }

    protected override void OnEnable() => GO_Panel?.SetActive(true);

    protected override void OnDisable()
    {
        GO_Panel?.SetActive(false);
        if (bReview)
        {
            Review();
            bReview = false;
        }
    }

    protected override void Update()
    {
        if (S_Singleton is { bShowReviewPopup: true } && World.Input.GetKeyDown(Key.Escape)) OnClickClose();
    }

    public void OnClickReview()
    {
        if (Closing) return;
        SC_Sounds?.PlayClick();
        bReview = true;
        Animator?.Close(CallbackShowOff);
    }

    public void OnClickClose()
    {
        if (Closing) return;
        SC_Sounds?.PlayClick();
        Animator?.Close(CallbackShowOff);
    }

    public void CallbackShowOff()
    {
        World.Time.TimeScale = 1f;
        S_Singleton?.SetShowReviewPopup(false);
        GO_Window?.SetActive(false);
    }

    /// <summary>Opens the app's own page in this build's store; the ONE store build has none.</summary>
    public void Review()
    {
        if (StoreLinks.ThisApp(S_Singleton?.iMarket ?? 0) is { } link) LinkOpener.Open(World, link);
    }

    private WindowAnimator? Animator => GO_Window?.GetComponent<WindowAnimator>();

    private bool Closing => Animator is { IsClosing: true };
}
