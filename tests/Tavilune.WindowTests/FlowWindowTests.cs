using SkiaSharp;
using Xunit;

namespace Tavilune.WindowTests;

/// <summary>
/// The app's own screens in a real window, driven as a player would through the app's scripted input, on the
/// generated asset pack. Window 540 x 960 shows the canvas at scale 0.75: canvas (x, y) is window
/// (270 + 0.75 x, 480 - 0.75 y).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FlowWindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    // The scene editor's category tabs (tab 0 selected) and the loading screen's colours, as the pack draws them.
    private static readonly SKColor[] Tabs =
    [
        new(248, 168, 190), new(255, 244, 219), new(255, 230, 226), new(233, 245, 252), new(242, 236, 251), new(230, 245, 223),
    ];
    private static readonly SKColor LoadingPage = new(227, 241, 255);
    private static readonly SKColor LoadingFill = new(124, 207, 196);
    private static readonly SKColor MenuPage = new(255, 239, 244);

    private readonly string _dir = Directory.CreateTempSubdirectory("tavilune-flow-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private static bool PackPresent => File.Exists(Path.Combine(AppProcess.RepoRoot, "assets", ".stamp"));

    private string Script(params string[] lines)
    {
        var p = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(p, lines);
        return p;
    }

    private static string Shot(string name) => $"shot {AppProcess.ArtifactPath(name)}";

    private static Picture Load(string name) => Picture.Load(AppProcess.ArtifactPath(name));

    private void Run(string script, params string[] args)
    {
        using var app = AppProcess.Start(_dir, [.. args, "--window", "540x960", "--script", script]);
        Assert.True(app.WaitForExit(Timeout) == 0, app.StdErr);
    }

    private static void AssertSceneEditor(Picture pic, string what)
    {
        // The six tabs of the category bar at canvas y -230 (window 652), tab c at canvas x -300 + 120 c; the
        // first one selected. Sampled beside the icons, in the tab's own colour.
        for (int c = 0; c < 6; c++)
        {
            int x = 12 + 90 * c;
            double share = pic.Share(x, 662, 16, 12, Tabs[c], 6);
            Assert.True(share > 0.8, $"{what}: tab {c} shows {pic.At(x + 8, 668)} ({share:P0})");
        }
    }

    [DisplayFact]
    public void PlayOnTheMainMenuShowsTheLoadingScreenThenTheSceneEditor()
    {
        if (!PackPresent) return;
        // Loading the scene editor takes about a second of easing; several shots make sure one catches it.
        Run(Script("wait 4", Shot("flow-menu.png"), "tap 0 -60",
            "wait 0.5", Shot("flow-loading-1.png"), "wait 0.15", Shot("flow-loading-2.png"), "wait 0.15", Shot("flow-loading-3.png"),
            "wait 3", Shot("flow-scene.png"), "quit"));

        var menu = Load("flow-menu.png");
        Assert.True(menu.Share(0, 0, 540, 960, MenuPage, 16) > 0.3, "the main menu before Play");

        var loading = new[] { "flow-loading-1.png", "flow-loading-2.png", "flow-loading-3.png" }.Select(Load)
            .Where(p => p.Share(0, 0, 540, 120, LoadingPage, 12) > 0.6).ToList();
        Assert.True(loading.Count > 0, "no shot shows the loading screen");
        foreach (var p in loading)
        {
            // The progress bar: its track across window x 78..462 at y 712..742, the page's own colour around it.
            Assert.True(p.Share(84, 716, 372, 22, LoadingPage, 12) < 0.2, "the bar's track");
            Assert.True(p.Share(20, 680, 500, 20, LoadingPage, 12) > 0.9, "the page above the bar");
            Assert.True(p.Share(20, 750, 500, 14, LoadingPage, 12) > 0.5, "the page below the bar");
        }
        // It fills from the left while the editor loads.
        Assert.True(loading.Max(p => p.Share(90, 727, 60, 8, LoadingFill, 24)) > 0.8, "the bar's fill at its left end");

        // The scene editor, its tutorial open over it on this first visit: the bar shows dimmed, so look at the
        // page above the tutorial's window instead and at the backdrop's shade.
        var scene = Load("flow-scene.png");
        Assert.True(scene.Share(0, 0, 540, 960, LoadingPage, 12) < 0.05, "still loading");
        Assert.True(scene.Share(0, 0, 540, 40, new SKColor(140, 130, 150), 40) > 0.8, $"the tutorial's backdrop over the page ({scene.At(270, 20)})");
    }

    [DisplayFact]
    public void TheSceneEditorShowsItsCategoryBarWithTheAvatarTabSelected()
    {
        if (!PackPresent) return;
        // Past the first-visit tutorial (its close button), to see the bar as the player uses it.
        Run(Script("wait 1.5", "tap 275 510", "wait 0.8", Shot("flow-scene-bar.png"), "tap -180 -230", "wait 0.4",
            Shot("flow-scene-bar-items.png"), "quit"), "--scene", "04.Scene");
        var pic = Load("flow-scene-bar.png");
        AssertSceneEditor(pic, "avatar page");
        // Three empty slots on the avatar page under the bar, each with its '+'.
        Assert.True(pic.Share(40, 720, 110, 40, SKColors.White, 12) > 0.5, "first slot");
        // Choosing the items tab moves the selection: tab 0 back to its own colour, tab 1 in the selected one.
        var items = Load("flow-scene-bar-items.png");
        Assert.True(items.Share(12, 662, 16, 12, Tabs[0], 6) < 0.2, "tab 0 no longer selected");
        Assert.True(items.Share(102, 662, 16, 12, Tabs[1], 6) < 0.2, "tab 1 selected");
    }

    [DisplayFact]
    public void ThePageReachesTheFootOfTheScreenWithTheMenuShownHiddenAndInFullScreenMode()
    {
        if (!PackPresent) return;
        // A picture background, so the foot of the page is sand, not white; the stage stands above the canvas's centre.
        Run(Script("wait 1.5", "tap 275 510", "wait 0.8", "tap 300 -230", "wait 0.3", "tap -150 -393", "wait 0.5",
            Shot("foot-menu.png"), "tap 310 -160", "wait 0.9", Shot("foot-hidden.png"), "tap 310 -428", "wait 0.9",
            "tap 215 -585", "wait 1", Shot("foot-full-screen.png"), "quit"), "--scene", "04.Scene");
        foreach (var name in new[] { "foot-menu.png", "foot-hidden.png", "foot-full-screen.png" })
        {
            var pic = Load(name);
            // The bottom rows and the corners beside the menu's rounded panel: nothing black there.
            Assert.True(pic.Share(0, 890, 540, 70, SKColors.Black, 30) < 0.01, $"{name}: black at the foot");
            Assert.True(pic.Share(0, 940, 14, 20, SKColors.Black, 30) < 0.05, $"{name}: black in the left corner");
            Assert.True(pic.Share(526, 940, 14, 20, SKColors.Black, 30) < 0.05, $"{name}: black in the right corner");
        }
        // In full-screen mode only the capture buttons stand on the page: sand fills the foot between them.
        var full = Load("foot-full-screen.png");
        Assert.True(full.Share(0, 930, 60, 30, full.At(30, 800), 20) > 0.8, "the page continues to the bottom edge");
    }

    [DisplayFact]
    public void AnAvatarMadeInAnEmptySlotComesBackAndIsPlacedInThePage()
    {
        if (!PackPresent) return;
        Run(Script(
            "wait 1.5", "tap 275 510", "wait 0.8",                 // the scene editor's first-visit tutorial closed
            Shot("trip-scene-empty.png"),
            "tap -230 -405", "wait 0.5", Shot("trip-add-question.png"), // '+' on the empty slot 1: "add the avatar?"
            "tap -110 -160", "wait 3.5",                           // Add: through the loading screen
            "tap 285 503", "wait 0.8",                             // the avatar editor's first-visit tutorial closed
            Shot("trip-avatar-default.png"),
            "tap -200 -214", "wait 0.2", "tap -24 -388", "wait 0.2",   // a top
            "tap -100 -214", "wait 0.2", "tap 104 -516", "wait 0.2",   // a skirt
            "tap 100 -280", "wait 0.2", "tap -152 -388", "wait 0.3",   // an accessory
            Shot("trip-avatar-dressed.png"),
            "tap -292 572", "wait 0.6", "tap -130 -110", "wait 0.8",   // back: save it
            Shot("trip-avatar-saved.png"),
            "tap 0 -110", "wait 3.5",                              // OK: through the loading screen again
            Shot("trip-scene-slot.png"),
            "tap -230 -405", "wait 0.5",                           // the filled slot places its avatar
            Shot("trip-scene-placed.png"), "quit"), "--scene", "04.Scene");

        var empty = Load("trip-scene-empty.png");
        AssertSceneEditor(empty, "before");
        // The question dims the page around its window.
        Assert.True(Load("trip-add-question.png").Difference(empty, 0, 0, 540, 250) > 0.9, "the add question");
        var dressed = Load("trip-avatar-dressed.png");
        Assert.True(dressed.Difference(Load("trip-avatar-default.png"), 80, 120, 300, 440) > 0.03, "dressing changed the doll");

        var slot = Load("trip-scene-slot.png");
        AssertSceneEditor(slot, "after the round trip");
        // Slot 1 (canvas -230, -405: window 40..155 x 700..860) now shows the saved doll instead of its '+'.
        Assert.True(slot.Difference(empty, 45, 700, 105, 150) > 0.1, "the slot shows the saved avatar");
        // Tapping it puts the doll in the middle of the page, above the menu; the page was empty there.
        var placed = Load("trip-scene-placed.png");
        Assert.True(placed.Difference(slot, 190, 100, 160, 300) > 0.3, "the avatar is placed in the page");
        Assert.True(placed.Difference(slot, 0, 0, 60, 60) < 0.02, "the page's corner stays as it was");
    }
    [DisplayFact]
    public void AnItemDraggedOntoTheTrashAreaIsDrawnOverItWhileHeld()
    {
        if (!PackPresent) return;
        // The star (first of the items tab) placed at the page's centre, then held over the trash area.
        Run(Script("wait 1.5", "key Escape", "wait 0.8", "tap -180 -230", "wait 0.3", "tap -280 -405", "wait 0.3",
            "down 0 190", "move 0 150", "move 0 50", "move 0 -100", "move 0 -200", "move 0 -280", "wait 0.3",
            Shot("drag-over-trash.png"), "move 0 300", "wait 0.2", "up 0 300", "wait 0.3", Shot("drag-dropped.png"), "quit"),
            "--scene", "04.Scene");
        var held = Load("drag-over-trash.png");
        var gold = new SKColor(255, 211, 110);
        // The star's own yellow over the bar (under it the bar's translucent red would tint it), the bar armed around it.
        Assert.True(held.Share(250, 655, 40, 25, gold, 12) > 0.4, "the held star is drawn under the trash area");
        Assert.True(held.Share(30, 640, 150, 40, new SKColor(220, 50, 50), 60) > 0.3, "the armed trash area does not show");
        // Dropped on the page, it stays, under the category bar again.
        var dropped = Load("drag-dropped.png");
        Assert.True(dropped.Share(0, 150, 540, 250, gold, 12) > 0.01, "the star was not kept");
        for (int c = 2; c < 6; c++)
            Assert.True(dropped.Share(12 + 90 * c, 662, 16, 12, Tabs[c], 6) > 0.8, $"after the drop: tab {c} of the category bar");
    }
    [DisplayFact]
    public void TypingPastABubbleSLimitShowsTheCountInRed()
    {
        if (!PackPresent) return;
        // A bubble placed at the page's centre, tapped open, then typed into: 45 characters, then past 60.
        Run(Script("wait 1.5", "key Escape", "wait 0.8", "tap 60 -230", "wait 0.3", "tap -280 -405", "wait 0.3", "tap 0 190", "wait 0.3",
            "type Hello there, this is a very long bubble text", "wait 0.3", Shot("bubble-45.png"),
            "type that goes on and on and on", "frames 2", Shot("bubble-limit.png"), "quit"), "--scene", "04.Scene");
        var warning = new SKColor(232, 90, 116);
        // The counter's pill under the text box's right end (window 280..350 x 372..392): none while far from the
        // limit, red with "60 / 60" right after typing ran into it.
        Assert.True(Load("bubble-45.png").Share(280, 372, 70, 20, warning, 30) < 0.02, "a counter far from the limit");
        Assert.True(Load("bubble-limit.png").Share(280, 372, 70, 20, warning, 30) > 0.3, "no red counter at the limit");
    }
}
