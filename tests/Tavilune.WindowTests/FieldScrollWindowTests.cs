using Xunit;

namespace Tavilune.WindowTests;

/// <summary>
/// A single-line field scrolls its text sideways to keep the caret in view: the save/load window's title field in a
/// real window. Window 540 x 960: canvas (x, y) is window (270 + 0.75 x, 480 - 0.75 y).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FieldScrollWindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly string _dir = Directory.CreateTempSubdirectory("tavilune-field-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private static bool PackPresent => File.Exists(Path.Combine(AppProcess.RepoRoot, "assets", ".stamp"));

    private static string Shot(string name) => $"shot {AppProcess.ArtifactPath(name)}";

    private static Picture Load(string name) => Picture.Load(AppProcess.ArtifactPath(name));

    [DisplayFact]
    public void ALongTitleScrollsToTheCaretAndBack()
    {
        if (!PackPresent) return;
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script,
        [
            "wait 3", "key Escape", "wait 1",
            "tap 310 -585", "wait 0.6", "tap 150 0", "wait 1",   // menu, Save / Load
            "tap 123 79", "wait 0.3", "type A long title for my page that goes far", "wait 0.3", Shot("field-end.png"),
            "key Home", "wait 0.3", Shot("field-home.png"),
            "key End", "wait 0.3", Shot("field-end-again.png"),
            "quit",
        ]);
        using (var app = AppProcess.Start(_dir, "--scene", "04.Scene", "--window", "540x960", "--script", script))
            Assert.True(app.WaitForExit(Timeout) == 0, app.StdErr);

        // The second slot's title field: window x 250..475, y 402..440.
        const int x = 250, y = 402, w = 225, h = 38;
        var end = Load("field-end.png");
        var home = Load("field-home.png");
        Assert.True(end.Difference(home, x, y, w, h) > 0.05, "the field shows the same part of its text wherever the caret is");
        Assert.True(Load("field-end-again.png").Difference(end, x, y, w, h) < 0.02, "End did not bring the same end of the title back");
    }
}
