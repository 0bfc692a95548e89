/*
 * Walks the app through its screens, from the intro to the main menu, through loading to an editor
 * and back, and checks what each screen shows, plays, stores and opens. Most tests start directly
 * on the main menu through StartScene and act by taps and the back key; a few call a controller or
 * set the global state to reach a case that no tap gives. Stored preferences have to be filled
 * before the harness is made, because its constructor already starts the app and runs a frame. The
 * scene names, the load state and the promotion counter carry the flow from one screen to the
 * next.
 */
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.Core;

public sealed class SceneFlowTests
{
    private const string Canvas = "UI/Canvas_UI/";

    [Fact]
    public void TheIntroPresentsTheAppThenTheMainMenuReplacesIt()
    {
        using var app = new CoreHarness();
        Assert.Equal(SceneNames.Intro, app.Active);
        Assert.False(app.Object(Canvas + "Txt_Loading").ActiveSelf);
        // Stops 0.2 s short of the intro's length to show that it does not leave early.
        app.Host.RunSeconds(IntroPresentation.Length - 0.2f);
        Assert.Equal(SceneNames.Intro, app.Active);
        app.WaitFor(SceneNames.Main, 3f);
        // MusicNow throws when two looping sounds play at once, so overlapping music would fail
        // here too.
        Assert.Equal("Main", app.MusicNow?.ClipName);
        // The intro's music went on into the menu: one start only.
        Assert.Single(app.Started("Main"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(10, 10)]
    public void TheMenuShowsOnlyTheTitleOfTheCurrentLanguage(int storedLanguage, int shown)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Language", storedLanguage);
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main }, prefs);
        for (int i = 0; i < 12; i++)
            Assert.Equal(i == shown, app.Object(Canvas + "Titles/Title" + i).ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void PromotionsCycleNoneOneTwoThreeNoneFromACounterOfZero(int market)
    {
        using var app = new CoreHarness(new AppOptions { iMarket = market, StartScene = SceneNames.Main });
        var seen = new List<int>();
        // Visit 0 is the start of the app itself; each later one is a full trip to the scene
        // editor and back, since the counter moves when the menu opens.
        for (int visit = 0; visit < 5; visit++)
        {
            if (visit > 0) { app.PlayIntoSceneEditor(); app.LeaveToMainMenu(); }
            seen.Add(ShownPromotion(app));
            Assert.True(app.Object(Canvas + "Anchor_Bottom/Button_OtherGames").ActiveSelf);
        }
        // A visit shows the counter's promotion, then stores the next value: 0 shows none and
        // stores 1, 1 stores 2, 2 stores 3, and 3 goes back to 0. The fifth visit finds 0 again
        // and leaves 1.
        Assert.Equal([0, 1, 2, 3, 0], seen);
        Assert.Equal(1, app.Prefs.GetInt("OrvaneAds"));
        Assert.Equal(-230, app.Object(Canvas + "Anchor_Bottom/Button_Exit").LocalPosition.X);
        Assert.Equal(0, app.Object(Canvas + "Anchor_Bottom/Button_Review").LocalPosition.X);
    }

    [Fact]
    public void ACounterAboveThreeShowsNoPromotionAndGoesBackToZero()
    {
        using var app = new CoreHarness(new AppOptions { iMarket = 1, StartScene = SceneNames.Main });
        app.PlayIntoSceneEditor();
        // Set while the editor is on screen, so the next menu meets a value that the cycle never
        // gives.
        app.S.OrvaneAds = 7;
        app.LeaveToMainMenu();
        Assert.Equal(0, ShownPromotion(app));
        Assert.Equal(0, app.S.OrvaneAds);
        // The fallback of -1 keeps a missing key from passing as a stored zero.
        Assert.Equal(0, app.Prefs.GetInt("OrvaneAds", -1));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(4)]
    [InlineData(-2)]
    public void AStoredCounterOutsideTheCycleShowsNoPromotionAndIsStoredAsZero(int stored)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("OrvaneAds", stored);
        using var app = new CoreHarness(new AppOptions { iMarket = 1, StartScene = SceneNames.Main }, prefs);
        Assert.Equal(0, ShownPromotion(app));
        Assert.Equal(0, prefs.GetInt("OrvaneAds", -1));
        // The cycle then starts as from a counter of zero: nothing again, then promotion 1.
        var seen = new List<int>();
        for (int visit = 0; visit < 2; visit++)
        {
            app.PlayIntoSceneEditor();
            app.LeaveToMainMenu();
            seen.Add(ShownPromotion(app));
        }
        // The first visit stored 0. The next shows nothing and stores 1, and the one after shows
        // promotion 1 and stores 2.
        Assert.Equal([0, 1], seen);
        Assert.Equal(2, prefs.GetInt("OrvaneAds", -1));
    }

    [Fact]
    public void GooglePlayBuildsKeepTheLayoutAndTheCounter()
    {
        var prefs = new MemoryPreferenceStore();
        // In the builds that show promotions, a counter of 2 would bring up promotion 2; here it
        // must be neither shown nor moved on.
        prefs.SetInt("OrvaneAds", 2);
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main }, prefs);
        Assert.Equal(0, ShownPromotion(app));
        Assert.False(app.Object(Canvas + "Anchor_Bottom/Button_OtherGames").ActiveSelf);
        Assert.Equal(2, prefs.GetInt("OrvaneAds"));
        // Without the other-games button, Exit stands at -130 instead of -230.
        Assert.Equal(-130, app.Object(Canvas + "Anchor_Bottom/Button_Exit").LocalPosition.X);
    }

    [Theory]
    [InlineData(0, 2, "market://details?id=com.mirelkin.pocketaquarium")]
    [InlineData(2, 3, "itms-apps://itunes.apple.com/app/id1493072284")]
    [InlineData(1, 1, null)]
    public void APromotionOpensItsAppInThisBuildsStore(int market, int app, string? link)
    {
        using var h = new CoreHarness(new AppOptions { iMarket = market, StartScene = SceneNames.Main });
        var menu = h.Find<MenuController>("UI");
        int clicks = h.Started("Click").Count;
        // The handler is called directly, because the promotion's button need not be on screen:
        // market 0 shows none at all.
        menu.OnClickAd(app);
        h.Host.RunFrame();
        Assert.Equal(clicks + 1, h.Started("Click").Count);
        // Where no link is expected, the click still sounds but nothing may be opened.
        Assert.Equal(link is null ? [] : [link], h.Platform.LinksOpened);
    }

    [Fact]
    public void PlaySoundsWaitsHalfASecondThenGoesThroughLoadingToTheSceneEditor()
    {
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main });
        app.Host.Tap(Canvas + "Button_Play");
        Assert.Single(app.Started("Game"));
        // The two waits stand on either side of the half second: at 0.4 s the menu is still there
        // and the load state untouched, at 0.55 s loading has begun with state 1.
        app.Host.RunSeconds(0.4f);
        Assert.Equal(SceneNames.Main, app.Active);
        Assert.Equal(0, app.S.iLoadState);
        app.Host.RunSeconds(0.15f);
        Assert.Equal(SceneNames.Loading, app.Active);
        Assert.Equal(1, app.S.iLoadState);
        app.WaitFor(SceneNames.Scene);
    }

    [Fact]
    public void EscapeQuitsTheMainMenuButNotWhileTheReviewWindowIsOpen()
    {
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main });
        app.Host.Tap(Canvas + "Anchor_Bottom/Button_Review/Img_Icon");
        Assert.True(app.S.bShowReviewPopup);
        Assert.Equal(0f, app.World.Time.TimeScale);

        app.Host.Escape();
        Assert.Equal(0, app.Platform.QuitRequests);
        app.Host.RunSeconds(0.5f);
        Assert.False(app.S.bShowReviewPopup);
        Assert.False(app.Object(Canvas + "Window_Review").ActiveSelf);
        // Time is stopped while the review window is open and must run again once it has closed,
        // or scaled time would stand still on the menu.
        Assert.Equal(1f, app.World.Time.TimeScale);
        Assert.Empty(app.Platform.LinksOpened);
        Assert.Equal(0, app.Platform.QuitRequests);

        app.Host.Escape();
        Assert.Equal(1, app.Platform.QuitRequests);
    }

    [Fact]
    public void TheExitButtonQuitsAtOnce()
    {
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main });
        app.Host.Tap(Canvas + "Anchor_Bottom/Button_Exit/Img_Icon");
        Assert.Equal(1, app.Platform.QuitRequests);
        Assert.NotEmpty(app.Started("Click"));
    }

    [Fact]
    public void TheBarReachesOneWithinASecondOfTheLoadHoldingAndOnlyThenLetsTheSceneIn()
    {
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main });
        app.Host.Tap(Canvas + "Button_Play");
        app.Host.RunUntil(() => app.Active == SceneNames.Loading, 2f);
        var loading = app.Find<LoadingController>("UI");
        var bar = loading.Sli_Loading!;
        int heldFrame = -1, frame = 0;
        // The state is checked before each frame: while the scene may not enter, the bar is below
        // 1, and once it may, the bar is exactly 1. The limit of 600 frames turns an endless load
        // into a failure.
        while (app.Active == SceneNames.Loading)
        {
            var op = loading.Operation!;
            // Keeps the first frame on which progress reaches 0.9, where the load waits for
            // permission to activate.
            if (heldFrame < 0 && op.Progress >= 0.9f) heldFrame = frame;
            if (op.AllowSceneActivation) Assert.Equal(1f, bar.Value);
            else Assert.True(bar.Value < 1f);
            app.Host.RunFrame();
            frame++;
            Assert.True(frame < 600, "the loading screen never let the scene in");
        }
        Assert.True(heldFrame >= 0);
        // The upper bound of 62 is one second at 60 frames per second, plus two frames.
        Assert.InRange(frame - heldFrame, 1, 62);
        Assert.Equal(SceneNames.Scene, app.Active);
    }

    [Theory]
    [InlineData(1, "Loading_BS", "Loading_S", 143, 144, SceneNames.Scene)]
    [InlineData(2, "Loading_BA", "Loading_A", 111, 112, SceneNames.Avatar)]
    [InlineData(0, "Loading_BS", "Intro", 143, 144, SceneNames.Main)]
    [InlineData(7, "Loading_BS", "Intro", 143, 144, SceneNames.Main)]
    public void TheLoadStatePicksThePicturesAndTheTarget(int state, string back, string picture, int barBack, int barFill, string target)
    {
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main });
        // 1 leads to the scene editor and 2 to the avatar editor; the rows for 0 and 7 show that
        // other values fall back to the main menu.
        app.S.SetLoadState(state);
        app.World.Scenes.LoadScene(SceneNames.Loading);
        // Two frames are enough for the loading screen to be up with its pictures set, and too few
        // for it to have moved on.
        app.Host.RunFrames(2);
        var loading = app.Find<LoadingController>("UI");
        Assert.Equal(back, loading.Img_Background!.Sprite!.Name);
        Assert.Equal(picture, loading.Img_Loading!.Sprite!.Name);
        Assert.Equal("S" + barBack, loading.Img_SliderBackgournd!.Sprite!.Name);
        Assert.Equal("S" + barFill, loading.Img_SliderFill!.Sprite!.Name);
        app.WaitFor(target);
    }

    [Fact]
    public void TheBarLerpLandsExactlyOnItsTargetOnceASecondHasPassed()
    {
        for (float a = 0f; a < 1f; a += 0.0137f)
        {
            // Equality is exact on purpose, as the scene is let in only with the bar at 1. A plain
            // a + (1 - a) * t can miss 1 by a rounding step for some starts, so many are tried. A
            // time of 1.3 must not overshoot, and a time of 0 must return the start unchanged.
            Assert.Equal(1f, LoadingController.Lerp(a, 1f, 1f));
            Assert.Equal(1f, LoadingController.Lerp(a, 1f, 1.3f));
            Assert.Equal(a, LoadingController.Lerp(a, 1f, 0f));
        }
    }

    /// <summary>
    /// Gives the number of the promotion button that is switched on, or 0 for none, and fails if
    /// more than one is on.
    /// </summary>
    private static int ShownPromotion(CoreHarness app)
    {
        var shown = Enumerable.Range(1, 3).Where(n => app.Object(Canvas + "Button_OrvaneAd" + n).ActiveSelf).ToList();
        Assert.True(shown.Count <= 1);
        return shown.Count == 0 ? 0 : shown[0];
    }
}
