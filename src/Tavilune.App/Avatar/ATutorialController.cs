using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.UI;

namespace Tavilune.App.Avatar;

/// <summary>
/// The avatar editor's tutorial window: six pages of a picture, a title and up to two paragraphs. It sits on the
/// window object itself, so showing the window shows the page where the user left it, in the current language.
/// </summary>
public sealed class ATutorialController : TutorialPager
{
    public const int PageCount = 6;

    public Singleton? S_Singleton;
    public GameObject GO_Panel = null!, GO_2 = null!;
    public Image Img_Capture = null!;
    public Text Txt_Title = null!, Txt_Tutorial1 = null!, Txt_Tutorial2 = null!, Txt_Page = null!;
    public Text? Txt_Close;

    /// <summary>Where the pointer overlay points on pages 1 (the scroll bar) and 4 (the delete button).</summary>
    public System.Numerics.Vector3 V_PointerPage1, V_PointerPage4;

    protected override int Pages => PageCount;

    protected override Singleton? Global => S_Singleton ??= Singleton.instance(World);

    protected override void Start()
    {
        S_Singleton = Singleton.instance(World);
        bFirst = false;
        Page1();
    }

    protected override void OnEnable()
    {
        if (!bFirst) ShowPage(iPage);
        GO_Panel.SetActive(true);
    }

    protected override void OnDisable()
    {
        // The pattern also fails on null, so a missing or already destroyed panel is left alone.
        if (GO_Panel is { IsDestroyed: false }) GO_Panel.SetActive(false);
    }

    protected override void Update()
    {
        if (Global is { bShowTutorialPopup: true } && World.Input.GetKeyDown(Key.Escape)) OnClickClose();
    }

    public void OnClickClose()
    {
        // Next clicks or Escape presses during the closing animation would start it again, so they
        // are dropped without a sound.
        if (GO_Window.GetComponent<WindowAnimator>() is { IsClosing: true }) return;
        SC_Sounds.PlayClick();
        if (GO_Window.GetComponent<WindowAnimator>() is { } animator) animator.Close(CallbackShowOff);
        else CallbackShowOff();
    }

    /// <summary>
    /// These draw a page without moving iPage, which is what Next, Prev and OnEnable go by.
    /// </summary>
    public void Page1() => ShowPage(1);
    public void Page2() => ShowPage(2);
    public void Page3() => ShowPage(3);
    public void Page4() => ShowPage(4);
    public void Page5() => ShowPage(5);
    public void Page6() => ShowPage(6);

    /// <summary>The font rule on the title and both paragraphs; the indicator keeps the layout's font.</summary>
    public void ChangeFont()
    {
        string font = Localizer.FontFor(Global?.iLanguage ?? Languages.English);
        Txt_Title.FontName = font;
        Txt_Tutorial1.FontName = font;
        Txt_Tutorial2.FontName = font;
        if (Txt_Close is not null) Txt_Close.FontName = font;
    }

    protected override void ShowPage(int k)
    {
        k = Math.Clamp(k, 1, PageCount);
        var sprite = World.Resources.TryLoadSprite("Tutorial/A" + k);
        Img_Capture.Sprite = sprite;
        switch (k)
        {
            case 1:
                GO_2.LocalPosition = V_PointerPage1;
                GO_2.SetActive(true);
                break;
            case 4:
                GO_2.LocalPosition = V_PointerPage4;
                GO_2.SetActive(true);
                break;
            case 2 or 3 or 5: GO_2.SetActive(false); break;
        }
        ChangeFont();
        Txt_Page.Content = AvatarTutorialTexts.Indicator(k);
        int lang = Global?.iLanguage ?? Languages.English;
        var page = AvatarTutorialTexts.Page(k);
        Txt_Title.Content = page.Title[lang];
        Txt_Tutorial1.Content = page.Text1[lang];
        Txt_Tutorial2.Content = page.Text2[lang];
        if (Txt_Close is not null) Txt_Close.Content = ButtonTexts.Close[lang];
    }
}
