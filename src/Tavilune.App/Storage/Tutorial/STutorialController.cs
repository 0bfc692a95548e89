using System.Numerics;
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.App.Storage.Dialogs;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.Tweening;
using Tavilune.Engine.UI;

namespace Tavilune.App.Storage.Tutorial;

/// <summary>
/// The scene editor's eight-page tutorial. The page survives closing, and each showing renders it again in the
/// current language, so a language changed in the settings shows at the next opening.
/// </summary>
public sealed class STutorialController : TutorialPager
{
    public const int PageCount = 8;
    public const float CloseSeconds = 0.4f;

    public Singleton S_Singleton = null!;
    public GameObject GO_Panel = null!;
    public Image Img_Capture = null!;
    public GameObject GO_2 = null!;
    public Text Txt_Title = null!, Txt_Page = null!, Txt_Tutorial1 = null!, Txt_Tutorial2 = null!;
    /// <summary>The scene editor: the device version some pages name.</summary>
    public ISceneCommands? SC_Controller;
    public Image? Img_Window;

    /// <summary>Where the marker stands on each page (index page - 1), so it points at what that page's picture shows; none keeps its place.</summary>
    public Vector3[] V_MarkerPositions = [];

    private bool _closing;

    protected override int Pages => PageCount;

    protected override Singleton? Global => S_Singleton;

    protected override void Awake()
    {
        // Only empty references are filled, so values assigned earlier win. Animator may still be
        // null afterwards, which selects the tweens in OnClickClose.
        S_Singleton ??= Singleton.instance(World)!;
        Img_Window ??= GetComponent<Image>();
        Animator ??= GetComponent<WindowAnimator>();
    }

    /// <summary>The app's window animation, when the layout gives the window one; else the closing is run here.</summary>
    public WindowAnimator? Animator;

    protected override void OnEnable()
    {
        // The tweened close leaves the window at scale 0 and alpha 0, so without this reset it
        // would reopen invisible.
        if (Animator is null)
        {
            GO_Window.LocalScale = Vector3.One;
            if (Img_Window is not null) Img_Window.Alpha = 1f;
        }
        _closing = false;
        if (!bFirst) ShowPage(iPage);
        GO_Panel.SetActive(true);
    }

    protected override void Start()
    {
        bFirst = false;
        ShowPage(1);
    }

    protected override void OnDisable() => GO_Panel.SetActive(false);

    protected override void Update()
    {
        // The flag stays set until CallbackShowOff, so Escape during the closing animation still
        // enters here, and _closing makes OnClickClose return.
        if (S_Singleton.bShowTutorialPopup && World.Input.GetKeyDown(Key.Escape))
        {
            World.Input.ConsumeKey(Key.Escape);
            OnClickClose();
        }
    }

    public void OnClickClose()
    {
        if (_closing) return;
        _closing = true;
        SC_Sounds.PlayClick();
        if (Animator is not null) { Animator.Close(CallbackShowOff); return; }
        // Unscaled time lets the close finish even while TimeScale is 0; CallbackShowOff sets it
        // back to 1 only at the end.
        World.Tweens.Scale(GO_Window, 0f, CloseSeconds).SetEase(Ease.InBack).SetUnscaled();
        // The scale tween has no callback, so the equally long fade ends the close. Without an
        // image to fade, an empty tween serves purely as the timer.
        if (Img_Window is not null) World.Tweens.Fade(Img_Window, 0f, CloseSeconds).SetUnscaled().OnComplete(CallbackShowOff);
        else World.Tweens.To(() => 0f, _ => { }, 1f, CloseSeconds, GO_Window).SetUnscaled().OnComplete(CallbackShowOff);
    }

    public void ChangeFont()
    {
        var font = Localizer.FontFor(S_Singleton.iLanguage);
        Txt_Title.FontName = font;
        Txt_Tutorial1.FontName = font;
        Txt_Tutorial2.FontName = font;
    }

    public void Page1() => ShowPage(1);
    public void Page2() => ShowPage(2);
    public void Page3() => ShowPage(3);
    public void Page4() => ShowPage(4);
    public void Page5() => ShowPage(5);
    public void Page6() => ShowPage(6);
    public void Page7() => ShowPage(7);
    public void Page8() => ShowPage(8);

    /// <summary>Whether a page shows the second marker: unchanged on page 1, shown on 2, 4, 5, 7, hidden on 3, 6, 8.</summary>
    public static bool? MarkerShown(int page) => page switch
    {
        1 => null,
        2 or 4 or 5 or 7 => true,
        _ => false,
    };

    protected override void ShowPage(int n)
    {
        n = Math.Clamp(n, 1, PageCount);
        Img_Capture.Sprite = World.Resources.TryLoadSprite("Tutorial/S" + n);
        if (MarkerShown(n) is { } shown) GO_2.SetActive(shown);
        if (n - 1 < V_MarkerPositions.Length) GO_2.LocalPosition = V_MarkerPositions[n - 1];
        ChangeFont();
        Txt_Page.Content = SceneTutorialTexts.Indicator(n);
        int lang = S_Singleton.iLanguage;
        var page = SceneTutorialTexts.Page(n, S_Singleton.iMarket, SC_Controller?.AndroidSdk ?? 0);
        Txt_Title.Content = page.Title[lang];
        Txt_Tutorial1.Content = page.Text1[lang];
        Txt_Tutorial2.Content = page.Text2[lang];
    }
}
