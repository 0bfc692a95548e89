/*
 * Raises the close request on an editor's application and checks both the immediate answer and
 * what follows from it. True means the window may close now; false means the question is open
 * instead, and any quit comes later through the platform, once the question is accepted. Each test
 * builds its own harness, edits the page or leaves it untouched, raises the request, then reads
 * the popup flag, the question's text, the click sounds and the platform's quit flag.
 */
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Tests.Avatar;
using Tavilune.Tests.SaveLoad;
using Tavilune.Tests.Scene;
using Xunit;

namespace Tavilune.Tests.Core;

/// <summary>
/// The window's close button (or a session's close) while an editor holds unsaved work: the leave question, and the
/// window closes only on Yes. With nothing unsaved it closes at once.
/// </summary>
public sealed class CloseRequestTests
{
    private static SaveLoadHarness Scene() => new(setUp: p => SaveLoadHarness.StoreAvatars(p, 1), capture: false);

    private static void PlaceItem(SaveLoadHarness h)
    {
        h.Host.Tap("UI/Canvas_UI/MenuCategory/Tab_1");
        h.Host.Tap("UI/Canvas_UI/Scroll Clothes/Viewport/Content B/Button_0");
    }

    /// <summary>
    /// The answer is taken before the frame runs, and one frame of 1/60 s without input follows, so
    /// the asserts after a call see the question as it stands a frame later.
    /// </summary>
    private static bool CloseRequested(World world)
    {
        var close = world.Application.RaiseCloseRequested();
        world.BeginFrame(1f / 60);
        world.EndFrame();
        return close;
    }

    [Fact]
    public void TheSceneEditorAsksOnlyWithUnsavedWorkAndClosesOnYes()
    {
        using var h = Scene();
        Assert.True(h.World.Application.RaiseCloseRequested(), "an untouched page closes at once");
        Assert.False(h.Global.bShowInfoPopup);

        PlaceItem(h);
        // Counted after the placing taps, so their sounds stay out: clicks + 1 after two requests
        // means that only the first one sounded.
        int clicks = h.Clicks;
        Assert.False(CloseRequested(h.World));
        Assert.True(h.Global.bShowInfoPopup);
        Assert.Equal(SceneInfoTexts.ExitConfirm[0], h.Info.Txt_Info.Content);
        Assert.True(h.Info.GO_ButtonAccept.ActiveSelf && h.Info.GO_ButtonCancel.ActiveSelf);
        // A second close while the question is open keeps it as it is: no second window, no second sound.
        Assert.False(CloseRequested(h.World));
        Assert.Equal(clicks + 1, h.Clicks);

        h.Dialog("ButtonCancel");
        Assert.False(h.Global.bShowInfoPopup);
        Assert.False(h.Platform.QuitRequested);
        // Answering no must leave the work alone: the placed item is still there.
        Assert.Single(h.SC.L_Etc);

        // Escape answers no as well.
        Assert.False(CloseRequested(h.World));
        h.Host.Escape();
        h.Settle();
        Assert.False(h.Platform.QuitRequested);

        Assert.False(CloseRequested(h.World));
        h.Dialog("ButtonAccept");
        Assert.True(h.Platform.QuitRequested);
        // Three questions were asked and two refused, so a single request shows that the refusals
        // left nothing pending.
        Assert.Equal(1, h.Platform.QuitRequests);
    }

    [Theory]
    [InlineData("save")]
    [InlineData("load")]
    [InlineData("undo")]
    public void APageAsSavedOrLoadedClosesAtOnce(string how)
    {
        using var h = Scene();
        if (how == "load")
        {
            PlaceItem(h);
            h.Open();
            h.Save(0);
            h.Host.Tap(SaveLoadHarness.Window + "Button_Close");
            h.Settle();
            PlaceItem(h);
            // The second item makes the saved page unsaved again. Without this check, the false
            // further down could come from the save and not from the load.
            Assert.True(h.SC.HasUnsavedWork);
            h.Open();
            h.Load(0);
            h.Settle();
        }
        else
        {
            PlaceItem(h);
            // Undo takes back the only placement, which leads back to the untouched page without
            // any save.
            if (how == "save") { h.Open(); h.Save(0); }
            else h.Host.PressKey(Key.Z, KeyModifiers.Control);
        }
        Assert.False(h.SC.HasUnsavedWork);
        Assert.True(h.World.Application.RaiseCloseRequested());
        Assert.False(h.Global.bShowInfoPopup);
    }

    [Fact]
    public void TheAvatarEditorAsksOnlyWithUnsavedWorkAndClosesOnYes()
    {
        using var e = new AvatarEditorHarness().Open(0).DismissTutorial();
        Assert.True(e.World.Application.RaiseCloseRequested(), "an untouched doll closes at once");

        e.TapItem(0, 1);
        Assert.False(CloseRequested(e.World));
        Assert.True(e.S.bShowInfoPopup);
        Assert.Equal(AvatarInfoTexts.ExitConfirm[0], e.Info.Txt_Info.Content);
        // Counted after the first request, so here the number must stay equal, where the scene
        // editor's test expects one more.
        int clicks = e.Sounded("Click");
        Assert.False(CloseRequested(e.World));
        Assert.Equal(clicks, e.Sounded("Click"));

        e.TapInfo("Button_Cancel");
        e.WaitClosed();
        Assert.False(e.S.bShowInfoPopup);
        Assert.False(((Tavilune.Engine.Platform.FakePlatform)e.World.Platform).QuitRequested);

        Assert.False(CloseRequested(e.World));
        e.TapInfo("Button_Accept");
        e.WaitClosed();
        Assert.True(((Tavilune.Engine.Platform.FakePlatform)e.World.Platform).QuitRequested);
        Assert.Equal(0, e.LoadingVisits);
    }
}
