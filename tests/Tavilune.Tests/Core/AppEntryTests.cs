/*
 * Starts the application with chosen options and checks what holds at its edges: refused options,
 * a direct start in the avatar editor, and pausing or quitting. Bad options are passed straight to
 * TaviluneApp.Install on an empty World. The other tests use CoreHarness with a memory preference
 * store, filled beforehand or examined afterwards.
 */
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Prefs;
using Xunit;

namespace Tavilune.Tests.Core;

public sealed class AppEntryTests
{
    /// <summary>
    /// Each row breaks one rule: an unknown scene, market 3, and slots above and below the accepted
    /// range.
    /// </summary>
    [Theory]
    [InlineData("06.Nowhere", 0, -1)]
    [InlineData("01.Intro", 3, -1)]
    [InlineData("05.Avatar", 0, 2997)]
    [InlineData("05.Avatar", 0, -2)]
    public void BadOptionsAreRefusedWithAMessageBeforeAnythingStarts(string scene, int market, int slot)
    {
        var world = new World();
        var e = Assert.Throws<ArgumentException>(() =>
            TaviluneApp.Install(world, new AppOptions { StartScene = scene, iMarket = market, AvatarSlot = slot }));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
        // The refusal must come before the global state is created, so a failed start leaves none
        // in the world.
        Assert.Null(Singleton.instance(world));
    }

    [Fact]
    public void AStartInTheAvatarEditorFindsTheGlobalStateStartedWithTheSlotToEdit()
    {
        var prefs = new MemoryPreferenceStore();
        // Stored before the start; language 9 is why the caption below is Russian.
        prefs.SetInt("Language", 9);
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Avatar, AvatarSlot = 41, iMarket = 2, bDebug = true }, prefs);
        Assert.Equal(SceneNames.Avatar, app.Active);
        Assert.Equal(41, app.S.iAvatarEditData);
        Assert.Equal(9, app.S.iLanguage);
        Assert.Equal((2, true), (app.S.iMarket, app.S.bDebug));
        Assert.Equal("Выход из игры", app.Find<Tavilune.Engine.UI.Text>("UI/Canvas_UI/Button_LeaveGame/Txt_Caption").Content);
        // One global state only, kept across the way back to the main menu.
        var state = app.S;
        app.Host.Escape();
        app.WaitFor(SceneNames.Main);
        Assert.Same(state, app.S);
    }

    [Fact]
    public void TheWindowsPauseAndCloseMakePendingPreferencesDurable()
    {
        var prefs = new MemoryPreferenceStore();
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main }, prefs);
        app.S.SetMusicVolume(0.3f);
        // Taken after the start and the volume change, so only flushes caused by the window events
        // are counted.
        int flushes = prefs.FlushCount;
        app.World.Application.RaisePaused(true);
        Assert.Equal(flushes + 1, prefs.FlushCount);
        app.World.Application.RaisePaused(false);
        // Resuming must not flush; only pausing and quitting do.
        Assert.Equal(flushes + 1, prefs.FlushCount);
        app.World.Application.RaiseQuitting();
        Assert.Equal(flushes + 2, prefs.FlushCount);
        prefs.SimulateRestart();
        Assert.Equal(0.3f, prefs.GetFloat("MusicVolume"), 3);
    }
}
