using Xunit;

namespace Tavilune.WindowTests;

/// <summary>
/// Undo, redo and the layer keys in the scene editor in a real window, driven by the app's own script keys
/// (key Ctrl+Z, Ctrl+Shift+Z, PageDown). Window 540 x 960: canvas (x, y) is window (270 + 0.75 x, 480 - 0.75 y).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EditHistoryWindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly string _dir = Directory.CreateTempSubdirectory("tavilune-history-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private static bool PackPresent => File.Exists(Path.Combine(AppProcess.RepoRoot, "assets", ".stamp"));

    private static string Shot(string name) => $"shot {AppProcess.ArtifactPath(name)}";

    private static Picture Load(string name) => Picture.Load(AppProcess.ArtifactPath(name));

    [DisplayFact]
    public void ScriptKeysUndoRedoAndReorderWhatThePageShows()
    {
        if (!PackPresent) return;
        var script = Path.Combine(_dir, "script.txt");
        // Two items at the catalog's place for them (stage centre, canvas (0, 190)): a star, then a heart over it.
        File.WriteAllLines(script,
        [
            "wait 3", "key Escape", "wait 1", Shot("history-empty.png"),
            // The heart just placed is selected; a tap on the bare sky lets go of it, so the shot shows the page alone.
            "tap -180 -230", "wait 0.3", "tap -280 -393", "wait 0.2", "tap -150 -393", "wait 0.3", "tap -320 580", "wait 0.3",
            Shot("history-two.png"),
            "key Ctrl+Z", "wait 0.5", Shot("history-one.png"),
            "key Ctrl+Z", "wait 0.5", Shot("history-undone.png"),
            "key Ctrl+Shift+Z", "key Ctrl+Y", "wait 0.5", Shot("history-redone.png"),
            "tap 0 190", "wait 0.3", Shot("history-selected.png"), "key PageDown", "wait 0.5", Shot("history-reordered.png"),
            "key Ctrl+Z", "wait 0.5", Shot("history-order-undone.png"),
            "quit",
        ]);
        using (var app = AppProcess.Start(_dir, "--scene", "04.Scene", "--window", "540x960", "--script", script))
            Assert.True(app.WaitForExit(Timeout) == 0, app.StdErr);

        // Where the two items lie: window (270, 337), 120 x 120 around it.
        const int x = 210, y = 277, w = 120, h = 120;
        var empty = Load("history-empty.png");
        var two = Load("history-two.png");
        var one = Load("history-one.png");
        Assert.True(two.Difference(empty, x, y, w, h) > 0.2, "two items show on the page");
        Assert.True(one.Difference(two, x, y, w, h) > 0.05, "undo took the heart away");
        Assert.True(one.Difference(empty, x, y, w, h) > 0.1, "the star stays after one undo");
        Assert.True(Load("history-undone.png").Difference(empty, x, y, w, h) < 0.01, "two undos give the empty page back");
        Assert.True(Load("history-redone.png").Difference(two, x, y, w, h) < 0.01, "two redos give both items back");
        var reordered = Load("history-reordered.png");
        // Against the page with the heart selected (its outline shows in both): only the order differs.
        Assert.True(reordered.Difference(Load("history-selected.png"), x, y, w, h) > 0.03, "PageDown put the heart behind the star");
        Assert.True(Load("history-order-undone.png").Difference(two, x, y, w, h) < 0.01, "undo put the heart back in front");
    }
}
