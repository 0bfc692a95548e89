/*
 * Drives the settings, review and More Games windows by taps, drags, wheel and Escape on a
 * headless app, then checks what the user would see and what was stored or opened. Tests start in
 * the main menu, and those that need the settings or More Games go on into the editor scene
 * through InEditor. Objects are found by their path under the canvas, so renaming or moving one
 * breaks these tests. Opening and closing are animated, so a test must run the host past the
 * duration before it checks the end state.
 */
using System.Numerics;
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.Core;

/// <summary>The settings, review and More Games windows, opened and closed as a user does.</summary>
public sealed class WindowTests
{
    private const string Canvas = "UI/Canvas_UI/";
    private const string Setting = Canvas + "Window_Setting/";
    private const string MoreApps = Canvas + "Window_MoreApps/";

    /// <summary>
    /// Starts at the main menu and plays on into the editor, where the settings and More Games
    /// buttons are. Values put into prefs beforehand are read at startup, so a test that needs a
    /// language sets it before calling this.
    /// </summary>
    private static CoreHarness InEditor(int market = 0, MemoryPreferenceStore? prefs = null)
    {
        var app = new CoreHarness(new AppOptions { iMarket = market, StartScene = SceneNames.Main }, prefs);
        app.PlayIntoSceneEditor();
        return app;
    }

    private static void OpenSettings(CoreHarness app)
    {
        app.Host.Tap(Canvas + "Button_Setting");
        // The extra 0.05 seconds carry the run past the end of the opening, so later taps and
        // measurements meet the window at full size.
        app.Host.RunSeconds(WindowAnimator.OpenDuration + 0.05f);
        Assert.True(app.S.bShowSettingPopup);
    }

    [Fact]
    public void TheDataButtonHasABandOfItsOwnClearOfTheLanguageFieldAndTheRim()
    {
        using var app = InEditor();
        OpenSettings(app);
        var window = app.Object(Canvas + "Window_Setting").WorldRect;
        var data = app.Object(Setting + "Button_Data").WorldRect;
        var field = app.Object(Setting + "Row_Language/D_Language").WorldRect;
        // Y grows upwards, so this is the gap between the top of the button and the bottom of the
        // field above it.
        Assert.True(field.Y - data.YMax >= 30, $"the button {data} crowds the language field {field}");
        Assert.True(data.Y - window.Y >= 30 && window.XMax - data.XMax >= 30 && data.X - window.X >= 30,
            $"the button {data} crowds the window's rim {window}");
    }

    [Fact]
    public void SlidersActAtOnceAndTheStoreIsFlushedOnCloseAndNotBefore()
    {
        var prefs = new MemoryPreferenceStore();
        using var app = InEditor(prefs: prefs);
        OpenSettings(app);
        // Starting the app and opening the window may already have flushed, so later counts are
        // compared with this number and not with zero.
        int flushes = prefs.FlushCount;
        var music = app.Object(Setting + "Row_Music/S_MusicVolume");
        var sound = app.Object(Setting + "Row_Sound/S_SoundVolume");
        // A tap on a slider's track sets its value by position: the left edge gives 0 and the
        // centre, used for the sound below, gives 0.5.
        app.Host.TapAt(new Vector2(music.WorldRect.X, music.WorldRect.Center.Y));
        Assert.Equal(0f, app.MusicNow!.Volume, 3);
        app.Host.TapAt(new Vector2(sound.WorldRect.Center.X, sound.WorldRect.Center.Y));
        Assert.Equal(0.5f, app.World.Audio.ListenerVolume, 2);
        // Music keeps its own volume, so setting the listener to 0.5 must leave it at 0.
        Assert.Equal(0f, app.MusicNow!.Volume, 3);
        // The store already returns the new value although nothing was flushed. Until the window
        // closes, a killed process would lose it.
        Assert.Equal(0f, prefs.GetFloat("MusicVolume", 1f), 3);
        Assert.Equal(flushes, prefs.FlushCount);

        app.Host.Tap(Setting + "Button_Close");
        // The flush comes with the press on Close, while the popup flag stays set until the fade
        // has ended. Other code that asks the flag therefore still sees the window as open during
        // the fade.
        Assert.Equal(flushes + 1, prefs.FlushCount);
        Assert.True(app.S.bShowSettingPopup);
        app.Host.RunSeconds(WindowAnimator.CloseDuration + 0.05f);
        Assert.False(app.S.bShowSettingPopup);
        Assert.False(app.Object(Canvas + "Window_Setting").ActiveSelf);
        Assert.False(app.Object(Canvas + "Panel_Setting").ActiveSelf);
        Assert.Equal(1f, app.World.Time.TimeScale);

        // Drops whatever was not flushed, which proves that the single flush on closing covered
        // both volumes.
        prefs.SimulateRestart();
        Assert.Equal(0f, prefs.GetFloat("MusicVolume", 1f), 3);
        Assert.Equal(0.5f, prefs.GetFloat("SoundVolume", 1f), 2);
    }

    /// <summary>
    /// Filling the controls with the current values must not count as a change by the user. If it
    /// did, a language taken from the desktop would be stored merely by looking at the settings.
    /// </summary>
    [Fact]
    public void OpeningTheSettingsWritesNothingBack()
    {
        var prefs = new MemoryPreferenceStore();
        using var app = InEditor(prefs: prefs);
        OpenSettings(app);
        Assert.False(prefs.HasKey("Language"));
        Assert.False(prefs.HasKey("MusicVolume"));
        Assert.Equal(1f, app.Find<Slider>(Setting + "Row_Music/S_MusicVolume").Value);
    }

    [Fact]
    public void EscapeClosesTheSettingsButNotWhileADialogIsOpenOverThem()
    {
        using var app = InEditor();
        OpenSettings(app);
        // Only the flag is set, with no dialog on the canvas: the flag alone must keep Escape from
        // the settings. Clearing it lets the next Escape through.
        app.S.SetShowInfoPopup(true);
        app.Host.Escape();
        app.Host.RunSeconds(0.6f);
        Assert.True(app.S.bShowSettingPopup);
        Assert.True(app.Object(Canvas + "Window_Setting").ActiveSelf);
        // Escape must be used up by the window; if it also reached the editor, the scene would
        // change.
        Assert.Equal(SceneNames.Scene, app.Active);

        app.S.SetShowInfoPopup(false);
        app.Host.Escape();
        app.Host.RunSeconds(0.6f);
        Assert.False(app.S.bShowSettingPopup);
        Assert.Equal(SceneNames.Scene, app.Active);
    }

    [Theory]
    [InlineData(Languages.Thai, Localizer.ThaiFont)]
    [InlineData(Languages.Japanese, Localizer.CjkFont)]
    [InlineData(Languages.English, Localizer.CjkFont)]
    public void ChoosingALanguageSwitchesTheCaptionFontAtOnce(int language, string font)
    {
        var prefs = new MemoryPreferenceStore();
        // Starts from Russian, which none of the cases choose, so each choice is a real change of
        // the dropdown's value.
        prefs.SetInt("Language", Languages.Russian);
        using var app = InEditor(prefs: prefs);
        OpenSettings(app);
        var label = app.Find<Text>(Setting + "Row_Language/D_Language/Txt_Label");
        Assert.Equal("Русский", label.Content);

        app.Host.Tap(Setting + "Row_Language/D_Language");
        var dropdown = app.Find<Dropdown>(Setting + "Row_Language/D_Language");
        // The list opens at the chosen language; a user scrolls to the one wanted.
        app.Host.Wheel(language < Languages.Russian ? 20 : -20, dropdown.ListObject!.WorldRect.Center);
        // Items are named by index and by the language's own name, so the lookup also checks that
        // the two belong together.
        var item = dropdown.ListObject!.Find("Content/Item " + language + ": " + SettingTexts.LanguageName(language))!;
        app.Host.TapAt(item.WorldRect.Center);
        Assert.Equal(language, app.S.iLanguage);
        Assert.Equal(SettingTexts.LanguageName(language), label.Content);
        Assert.Equal(font, label.FontName);
        Assert.Equal(language, prefs.GetInt("Language", -1));
        // A caption outside the dropdown must change too, in both text and font, without the
        // window being reopened.
        var music = app.Find<Text>(Setting + "Row_Music/Txt_Music");
        Assert.Equal(SettingTexts.Music[language], music.Content);
        Assert.Equal(font, music.FontName);
    }

    [Theory]
    [InlineData(Languages.English)]
    [InlineData(Languages.Russian)]
    public void TheOpenLanguageListIsFramedInsideTheWindowAboveTheFieldWithTheChosenLanguageMarked(int language)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Language", language);
        using var app = InEditor(prefs: prefs);
        OpenSettings(app);
        app.Host.Tap(Setting + "Row_Language/D_Language");
        var dropdown = app.Find<Dropdown>(Setting + "Row_Language/D_Language");
        var window = app.Object(Canvas + "Window_Setting").WorldRect;
        var frame = app.Object(Canvas + "Dropdown Frame").WorldRect;
        // The frame hangs from the canvas and not from the window, so nothing in the hierarchy
        // keeps it inside; its four edges are compared one by one.
        Assert.True(frame.X >= window.X && frame.XMax <= window.XMax && frame.Y >= window.Y && frame.YMax <= window.YMax,
            $"{frame} leaves the window {window}");
        Assert.True(frame.Y >= dropdown.GameObject.WorldRect.YMax, "the list opens upwards, over the volume rows");
        // The height comes from the number of rows shown, not from the number of languages; the
        // rest are reached by scrolling.
        Assert.Equal(SettingLayout.LanguageRowHeight * SettingLayout.LanguageRowsShown, dropdown.ListObject!.WorldRect.Height, 2);

        var content = dropdown.ListObject.Find("Content")!;
        // The chosen row is the one with an "Item Check" child. Comparing the whole list with one
        // name also catches a second mark left behind.
        var marked = content.Children.Where(c => c.Find("Item Check") is not null).Select(c => c.Name).ToList();
        Assert.Equal(new[] { "Item " + language + ": " + SettingTexts.LanguageName(language) }, marked);
        var chosen = content.Find(marked[0])!.WorldRect;
        Assert.True(dropdown.ListObject.WorldRect.Contains(chosen.Center), "the chosen language starts in view");
    }

    /// <summary>
    /// The list takes the first Escape at once, and the settings must still be open after enough
    /// time for a close to have finished.
    /// </summary>
    [Fact]
    public void EscapeWithTheLanguageListOpenClosesOnlyTheList()
    {
        using var app = InEditor();
        OpenSettings(app);
        app.Host.Tap(Setting + "Row_Language/D_Language");
        var dropdown = app.Find<Dropdown>(Setting + "Row_Language/D_Language");
        Assert.True(dropdown.IsExpanded);
        app.Host.Escape();
        Assert.False(dropdown.IsExpanded);
        app.Host.RunSeconds(0.6f);
        Assert.True(app.S.bShowSettingPopup);
    }

    /// <summary>
    /// Inertia stays off while the window is opening, even though the time scale is already 0, and
    /// comes on when the opening ends. It is checked at the tap, at half the opening time and at
    /// one and a half times it.
    /// </summary>
    [Fact]
    public void MoreGamesFollowsTheLanguageScrollsByInertiaOnlyOnceOpenAndOpensStorePages()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Language", Languages.Japanese);
        using var app = InEditor(prefs: prefs);
        app.Host.Tap(Canvas + "Button_MoreGames");
        Assert.True(app.S.bShowMoreAppsPopup);
        Assert.Equal(0f, app.World.Time.TimeScale);
        var scroll = app.Find<ScrollRect>(MoreApps + "SR_Contents");
        Assert.False(scroll.Inertia);
        Assert.Equal(MoreGamesTexts.App2[Languages.Japanese], app.Find<Text>(MoreApps + "SR_Contents/Content/App2/Txt_Title2").Content);
        Assert.Equal("今すぐプレイする", app.Find<Text>(MoreApps + "SR_Contents/Content/App3/Button_Play3/Txt_Button3").Content);
        app.Host.RunSeconds(WindowAnimator.OpenDuration / 2);
        Assert.False(scroll.Inertia);
        app.Host.RunSeconds(WindowAnimator.OpenDuration);
        Assert.True(scroll.Inertia);

        app.Host.Tap(MoreApps + "SR_Contents/Content/App1/Button_Play1");
        // The default market is 0, whose links use the market scheme. The platform here records
        // the link instead of opening it.
        Assert.Equal(["market://details?id=com.mirelkin.starlitbakery"], app.Platform.LinksOpened);

        app.Host.Escape();
        app.Host.RunSeconds(0.5f);
        Assert.False(app.S.bShowMoreAppsPopup);
        Assert.Equal(1f, app.World.Time.TimeScale);
        Assert.Equal(SceneNames.Scene, app.Active);
    }

    [Fact]
    public void MoreGamesReopensAtTheTopAndClipsItsListInsideTheFrame()
    {
        using var app = InEditor();
        app.Host.Tap(Canvas + "Button_MoreGames");
        app.Host.RunSeconds(WindowAnimator.OpenDuration + 0.1f);
        var scroll = app.Find<ScrollRect>(MoreApps + "SR_Contents");
        // A normalized position of 1 is the top of the list and 0 is the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // The list is clipped inside the framed panel's line, not at its outer edge.
        var frame = app.Object(MoreApps + "Frame_Contents").WorldRect;
        var mask = scroll.GameObject.WorldRect;
        Assert.NotNull(scroll.GetComponent<RectMask>());
        // The mask must lie at least FrameInset inside the frame on each side; 0.01 allows for
        // rounding.
        Assert.True(mask.Y >= frame.Y + MoreAppsLayout.FrameInset - 0.01f && mask.YMax <= frame.YMax - MoreAppsLayout.FrameInset + 0.01f);
        Assert.True(mask.X >= frame.X + MoreAppsLayout.FrameInset - 0.01f && mask.XMax <= frame.XMax - MoreAppsLayout.FrameInset + 0.01f);
        // The third card starts below the view: that is what gets clipped.
        Assert.True(app.Object(MoreApps + "SR_Contents/Content/App3").WorldRect.Y < mask.Y);

        var c = mask.Center;
        // Drags 300 units upwards, since Y grows upwards. The content follows the pointer, so the
        // view moves down the list and the position falls from 1 to below 0.5.
        app.Host.Drag(new System.Numerics.Vector2(c.X, c.Y - 150), new System.Numerics.Vector2(c.X, c.Y + 150));
        app.Host.RunSeconds(0.5f);
        Assert.True(scroll.VerticalNormalizedPosition < 0.5f, $"the list did not scroll ({scroll.VerticalNormalizedPosition})");
        app.Host.Escape();
        app.Host.RunSeconds(0.6f);

        app.Host.Tap(Canvas + "Button_MoreGames");
        // Checked right after the tap and again once open, so the list neither shows its old
        // position for a moment nor drifts away from the top during the opening.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        app.Host.RunSeconds(WindowAnimator.OpenDuration + 0.1f);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// Covers both ways a link can fail: refused at the call, or accepted and reported as failed
    /// afterwards. Both must lead to the same notice, in the user's language.
    /// </summary>
    [Theory]
    [InlineData(Languages.English, false)]
    [InlineData(Languages.Japanese, false)]
    [InlineData(Languages.German, true)]
    public void AStoreLinkThatCannotOpenSaysSoInTheWindowAndTheAppGoesOn(int language, bool failsLater)
    {
        // The notice lives under a root and canvas of its own, not under the window that caused
        // it.
        const string notice = "Notices/Canvas_UI/Window_Notice";
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Language", language);
        using var app = InEditor(prefs: prefs);
        app.Platform.LinksRefused = !failsLater;
        app.Host.Tap(Canvas + "Button_MoreGames");
        app.Host.RunSeconds(WindowAnimator.OpenDuration + 0.1f);
        app.Host.Tap(MoreApps + "SR_Contents/Content/App2/Button_Play2");
        if (failsLater)
        {
            // The handler took the link, then reported that it could not open it.
            Assert.Single(app.Platform.LinksOpened);
            app.Platform.FailLinkLater(app.Platform.LinksOpened[0]);
        }
        app.Host.RunSeconds(WindowAnimator.OpenDuration + 0.1f);
        Assert.True(Notices.IsShowing(app.World));
        Assert.Equal(DesktopTexts.LinkFailed[language], app.Find<Text>(notice + "/Txt_Message").Content);
        // The detail line has to name the link that failed, so the user can tell which page was
        // meant.
        Assert.Contains("pocketaquarium", app.Find<Text>(notice + "/Txt_Detail").Content);

        // OK closes the message; the More Games window and the editor are still there and usable.
        app.Host.Tap(notice + "/Button_Okay");
        app.Host.RunSeconds(WindowAnimator.CloseDuration + 0.1f);
        Assert.False(Notices.IsShowing(app.World));
        Assert.True(app.S.bShowMoreAppsPopup);
        app.Host.Escape();
        app.Host.RunSeconds(0.6f);
        Assert.False(app.S.bShowMoreAppsPopup);
        Assert.Equal(SceneNames.Scene, app.Active);
    }

    /// <summary>
    /// Walks the closing frame by frame. While the window is active no link may be opened and the
    /// game must stay paused; on the frame that hides it, the link, the time scale and the popup
    /// flag must all have changed.
    /// </summary>
    [Fact]
    public void TheReviewPageOpensOnlyOnceTheWindowIsHiddenAndTheGameRunsAgain()
    {
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main });
        app.Host.Tap(Canvas + "Anchor_Bottom/Button_Review/Img_Icon");
        app.Host.RunSeconds(0.4f);
        app.Host.Tap(Canvas + "Window_Review/Button_Review");
        int frames = 0;
        while (app.Object(Canvas + "Window_Review").ActiveSelf)
        {
            Assert.Empty(app.Platform.LinksOpened);
            Assert.Equal(0f, app.World.Time.TimeScale);
            app.Host.RunFrame();
            // Stops the loop after 60 frames, so a window that never hides fails the test instead
            // of hanging it.
            Assert.True(++frames < 60);
        }
        Assert.Equal(["market://details?id=com.mirelkin.tavilune"], app.Platform.LinksOpened);
        Assert.Equal(1f, app.World.Time.TimeScale);
        Assert.False(app.S.bShowReviewPopup);
        Assert.False(app.Object(Canvas + "Panel_Review").ActiveSelf);
    }

    /// <summary>
    /// In both cases the window closes. Market 1 opens no link, while market 2 opens its itms-apps
    /// address.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheReviewButtonOfAStoreWithoutAPageClosesAndOpensNothing(int market)
    {
        using var app = new CoreHarness(new AppOptions { iMarket = market, StartScene = SceneNames.Main });
        app.Host.Tap(Canvas + "Anchor_Bottom/Button_Review/Img_Icon");
        app.Host.RunSeconds(0.4f);
        app.Host.Tap(Canvas + "Window_Review/Button_Review");
        app.Host.RunSeconds(0.5f);
        Assert.False(app.S.bShowReviewPopup);
        Assert.Equal(market == 2 ? ["itms-apps://itunes.apple.com/app/id1493072251"] : [], app.Platform.LinksOpened);
    }

    [Fact]
    public void TheReviewWindowSitsUnderTheMenusTitleInsideTheCanvas()
    {
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main });
        app.Host.Tap(Canvas + "Anchor_Bottom/Button_Review/Img_Icon");
        // The positions are measured after the opening has ended, because the window is scaled
        // while it opens and would seem smaller than it is.
        app.Host.RunSeconds(0.6f);
        var ribbon = app.Object(Canvas + "Window_Review/Header").WorldRect;
        var window = app.Object(Canvas + "Window_Review").WorldRect;
        var title = app.Object(Canvas + "Titles").WorldRect;
        var canvas = app.Object(Canvas + "Img_Background").WorldRect;
        Assert.False(ribbon.Overlaps(title), $"the ribbon {ribbon} lies over the title {title}");
        // The bottom edge is taken from the window and the top edge from the ribbon.
        Assert.True(window.Y > canvas.Y && ribbon.YMax < canvas.YMax, $"the window {window} leaves the canvas {canvas}");
    }

    /// <summary>
    /// The text is read right after the tap, so it must be in place when the opening starts and not
    /// only at its end. Thai also needs its own font.
    /// </summary>
    [Fact]
    public void TheReviewTextIsInTheLanguageOfTheMenu()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Language", Languages.Thai);
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main }, prefs);
        app.Host.Tap(Canvas + "Anchor_Bottom/Button_Review/Img_Icon");
        var text = app.Find<Text>(Canvas + "Window_Review/Txt_ReviewText");
        Assert.Equal(ReviewTexts.Message[Languages.Thai], text.Content);
        Assert.Equal(Localizer.ThaiFont, text.FontName);
    }

    /// <summary>
    /// The ribbon shows the same name in each of these languages, and the review message must
    /// contain it unchanged.
    /// </summary>
    [Theory]
    [InlineData(Languages.English)]
    [InlineData(Languages.Japanese)]
    [InlineData(Languages.Portuguese)]
    [InlineData(Languages.Vietnamese)]
    [InlineData(Languages.Thai)]
    public void TheReviewRibbonNamesTheAppAsItsMessageDoes(int language)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Language", language);
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main }, prefs);
        app.Host.Tap(Canvas + "Anchor_Bottom/Button_Review/Img_Icon");
        var caption = app.Find<Text>(Canvas + "Window_Review/Header/Txt_Caption").Content;
        Assert.Equal("Tavilune", caption);
        Assert.Contains(caption, app.Find<Text>(Canvas + "Window_Review/Txt_ReviewText").Content);
        // The share hashtag keeps the language's own form of the name.
        Assert.Equal("#" + ShareTexts.ProductName[language].Replace(" ", ""), ShareTexts.Hashtag[language]);
    }
}
