/*
 * Drives the avatar editor's tutorial window through AvatarEditorHarness: taps go to scene paths,
 * and the checks read the page number, texts, sprites and active objects. A harness over fresh
 * preferences opens the window on page 1 by itself, so the tests can start tapping at once. Where
 * two visits are compared, both harnesses share one preference store, which carries the memory of
 * the first. Expected texts come from AvatarTutorialTexts, so rewording a page does not break
 * these tests, but reordering pages does.
 */
using Tavilune.App.Core.Localization;
using Tavilune.Engine.Prefs;
using Xunit;

namespace Tavilune.Tests.Avatar;

/// <summary>The tutorial window: first visit, pages, reopening and languages.</summary>
public sealed class AvatarTutorialTests
{
    [Fact]
    public void OpensByItselfOnlyOnTheFirstVisitOfAnInstallation()
    {
        var prefs = new MemoryPreferenceStore();
        // The block ends, and disposes the first editor, before the simulated restart; the second
        // harness gets the same store.
        using (var first = new AvatarEditorHarness(prefs).Open(0))
        {
            Assert.True(first.AC.GO_WindowTutorial.ActiveSelf);
            Assert.True(first.S.bShowTutorialPopup);
            Assert.Equal("A1", first.Tutorial.Img_Capture.Sprite!.Name);
            Assert.Equal("1 / 6", first.Tutorial.Txt_Page.Content);
            Assert.True(first.Tutorial.GO_2.ActiveSelf);
            Assert.True(first.Tutorial.GO_Panel.ActiveSelf);
        }
        prefs.SimulateRestart();   // the flag was flushed at once
        using var second = new AvatarEditorHarness(prefs).Open(0);
        Assert.False(second.AC.GO_WindowTutorial.ActiveSelf);
        Assert.False(second.S.bShowTutorialPopup);
    }

    [Fact]
    public void NextAndPreviousStopAtTheEndsWithAClick()
    {
        using var e = new AvatarEditorHarness().Open(0);
        int clicks = e.Sounded("Click");
        e.Host.Tap("UI/Canvas_UI/Tutorial/Window/Button_Prev");
        Assert.Equal(1, e.Tutorial.iPage);
        Assert.Equal(clicks + 1, e.Sounded("Click"));
        // Five of the seven taps go from page 1 to 6 and two press against the end. With the
        // earlier Prev tap that makes eight clicks.
        for (int k = 0; k < 7; k++) e.Host.Tap("UI/Canvas_UI/Tutorial/Window/Button_Next");
        Assert.Equal(6, e.Tutorial.iPage);
        Assert.Equal("6 / 6", e.Tutorial.Txt_Page.Content);
        Assert.Equal("A6", e.Tutorial.Img_Capture.Sprite!.Name);
        Assert.False(e.Tutorial.GO_2.ActiveSelf);   // page 6 keeps what page 5 left
        Assert.Equal(AvatarTutorialTexts.Page6Title.English, e.Tutorial.Txt_Title.Content);
        Assert.Equal(clicks + 8, e.Sounded("Click"));
    }

    [Fact]
    public void ReopeningKeepsThePageAndFollowsANewLanguage()
    {
        using var e = new AvatarEditorHarness().Open(0);
        for (int k = 0; k < 3; k++) e.Host.Tap("UI/Canvas_UI/Tutorial/Window/Button_Next");
        Assert.Equal(AvatarTutorialTexts.Page4Text2.English, e.Tutorial.Txt_Tutorial2.Content);
        e.Host.Escape();
        e.Host.RunSeconds(0.6f);
        Assert.False(e.AC.GO_WindowTutorial.ActiveSelf);
        Assert.False(e.S.bShowTutorialPopup);
        Assert.False(e.Tutorial.GO_Panel.ActiveSelf);
        Assert.Equal(1f, e.World.Time.TimeScale);

        // The language changes while the window is closed, so reopening has to refresh the texts
        // and fonts, while the page stays 4.
        e.S.SetLanguage(Languages.Thai);
        e.TapTool("Button_Menu");
        e.Host.Tap("UI/Canvas_UI/SubMenu/Button_Tutorial");
        Assert.Equal(4, e.Tutorial.iPage);
        Assert.True(e.Tutorial.GO_2.ActiveSelf);
        Assert.Equal(AvatarTutorialTexts.Page4Title[Languages.Thai], e.Tutorial.Txt_Title.Content);
        Assert.Equal(Localizer.ThaiFont, e.Tutorial.Txt_Title.FontName);
        Assert.Equal(Localizer.ThaiFont, e.Tutorial.Txt_Tutorial1.FontName);
        // The page counter keeps the CJK font even in Thai.
        Assert.Equal(Localizer.CjkFont, e.Tutorial.Txt_Page.FontName);
        e.Host.RunSeconds(0.5f);
        Assert.Equal(1f, e.AC.GO_WindowTutorial.LocalScale.X, 3);
    }

    [Fact]
    public void EmptyParagraphClearsItsText()
    {
        using var e = new AvatarEditorHarness().Open(0);
        e.Host.Tap("UI/Canvas_UI/Tutorial/Window/Button_Next");
        Assert.NotEqual("", e.Tutorial.Txt_Tutorial2.Content);
        // Page 2 has a second paragraph and page 3 has none, so the old text must be emptied.
        e.Host.Tap("UI/Canvas_UI/Tutorial/Window/Button_Next");
        Assert.Equal("", e.Tutorial.Txt_Tutorial2.Content);
        Assert.False(e.Tutorial.GO_2.ActiveSelf);
    }
}
