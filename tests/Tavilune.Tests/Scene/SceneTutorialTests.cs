/*
 * Opens the tutorial window from the menu and pages through it, checking page limits, the page
 * kept between openings, and the text that depends on language or platform. Pages are turned by
 * tapping the window's buttons, and the results are read from the STutorialController on the
 * window object. Closing does not discard that controller, so a reference taken at the first
 * opening still serves after the second.
 */
using Xunit;

namespace Tavilune.Tests.Scene;

public class SceneTutorialTests : IClassFixture<ScenePack>
{
    private readonly ScenePack _pack;
    public SceneTutorialTests(ScenePack pack) => _pack = pack;

    private const string Window = "Tutorial/WindowTutorial/";

    /// <summary>
    /// Returns a harness with the tutorial open and ready for taps; without the wait the first
    /// button taps could come while the window is still growing.
    /// </summary>
    private static SceneHarness OpenFromMenu(ScenePack pack)
    {
        var h = new SceneHarness(pack);
        h.Tap("ButtonMenu");
        h.Tap("MenuPanel/SubMenu/Button_Tutorial");
        h.Host.RunSeconds(0.35f);                          // the window grows in before it is used
        return h;
    }

    [Fact]
    public void PagesAreBoundedAndKeptWhileClosed()
    {
        var h = OpenFromMenu(_pack);
        var t = h.SC.GO_WindowTutorial.GetComponent<App.Storage.Tutorial.STutorialController>()!;
        Assert.Equal(0f, h.World.Time.TimeScale);
        Assert.Equal("1 / 8", t.Txt_Page.Content);
        Assert.Equal("[ Avatar ]", t.Txt_Title.Content);
        Assert.Equal("S1", t.Img_Capture.Sprite!.Name);
        // At page 1 the previous button still makes its click sound, but the page must not go
        // below 1.
        int clicks = h.Started("Click");
        h.Tap(Window + "ButtonPrev");
        Assert.Equal(1, t.iPage);
        Assert.Equal(clicks + 1, h.Started("Click"));
        // Seven presses go from page 1 to 8 and the other two must have no effect. Three presses
        // back then give 5; a page number that had run on to 10 would give 7.
        for (int i = 0; i < 9; i++) h.Tap(Window + "ButtonNext");
        Assert.Equal("8 / 8", t.Txt_Page.Content);
        Assert.False(t.GO_2.ActiveSelf);
        for (int i = 0; i < 3; i++) h.Tap(Window + "ButtonPrev");
        Assert.Equal("5 / 8", t.Txt_Page.Content);
        Assert.True(t.GO_2.ActiveSelf);

        h.Host.Escape();
        h.Settle();
        Assert.False(h.Global.bShowTutorialPopup);
        Assert.Equal(1f, h.World.Time.TimeScale);
        // Changed while the window is closed: reopening must keep page 5 yet give the title the
        // Thai font, while the page counter keeps another one.
        h.Global.iLanguage = 10;
        h.Tap("ButtonMenu");
        h.Tap("MenuPanel/SubMenu/Button_Tutorial");
        h.Host.RunSeconds(0.35f);
        Assert.Equal("5 / 8", t.Txt_Page.Content);
        Assert.Equal("Fonts/NotoSansThai-Medium", t.Txt_Title.FontName);
        Assert.NotEqual("Fonts/NotoSansThai-Medium", t.Txt_Page.FontName);
        Assert.Equal(1f, t.GO_Window.LocalScale.X);
    }

    /// <summary>
    /// Market 2 names an album; for market 0 the SDK number decides between one folder (30) and two
    /// (28). SDK 29 is not covered, so the exact switching point is left open.
    /// </summary>
    [Theory]
    [InlineData(0, 30, "Screenshot files will be saved as jpg, and videos will be saved as gif to folders below :\n\nPictures")]
    [InlineData(0, 28, "Screenshot files will be saved as jpg, and videos will be saved as gif to folders below :\n\n1. Screenshot : Tavilune/Pictures\n2. Video : Tavilune/Movies")]
    [InlineData(2, 30, "Screenshot files will be saved as jpg, and videos will be saved as gif in Tavilune album.")]
    public void PageEightNamesWhereCapturesGo(int market, int sdk, string line)
    {
        var h = new SceneHarness(_pack);
        h.Global.iMarket = market;
        h.SC.iAndroidSDK = sdk;
        h.Tap("ButtonMenu");
        h.Tap("MenuPanel/SubMenu/Button_Tutorial");
        h.Host.RunSeconds(0.35f);
        var t = h.SC.GO_WindowTutorial.GetComponent<App.Storage.Tutorial.STutorialController>()!;
        // Five presses lead from page 1 to page 6, where the second text must be empty; two more
        // reach page 8, where the line belongs.
        for (int i = 0; i < 5; i++) h.Tap(Window + "ButtonNext");
        Assert.Equal("", t.Txt_Tutorial2.Content);            // page 6
        h.Tap(Window + "ButtonNext");
        h.Tap(Window + "ButtonNext");
        Assert.Equal(line, t.Txt_Tutorial2.Content);
    }
}
