using System.Text.RegularExpressions;
using Xunit;

namespace Tavilune.WindowTests;

/// <summary>
/// Pictures a screen no longer draws are given back once the next screen has settled, and uploaded again when they
/// are drawn again: a screen visited a second time must look exactly as it did the first time.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class ScreenRevisitWindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly string _dir = Directory.CreateTempSubdirectory("tavilune-revisit-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private static bool PackPresent => File.Exists(Path.Combine(AppProcess.RepoRoot, "assets", ".stamp"));

    [GeneratedRegex(@"^memory: .*let go (\d+), moved (\d+)", RegexOptions.Multiline)]
    private static partial Regex MemoryLine();

    [DisplayFact]
    public void TheSceneEditorVisitedAgainAfterTheAvatarEditorLooksAsItDidTheFirstTime()
    {
        if (!PackPresent) return;
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script,
        [
            "wait 1.5", "tap 275 510", "wait 0.8",                 // the scene editor's first-visit tutorial closed
            $"shot {AppProcess.ArtifactPath("revisit-first.png")}",
            "tap -230 -405", "wait 0.5", "tap -110 -160", "wait 3.5", // '+' on the empty slot 1, Add: the avatar editor
            "tap 285 503", "wait 1.5",                             // its tutorial closed; it has settled by now
            $"shot {AppProcess.ArtifactPath("revisit-avatar.png")}",
            "tap -292 572", "wait 0.6", "tap 130 -110", "wait 0.6", "tap 0 -110", // back, don't save, OK
            "wait 4", $"shot {AppProcess.ArtifactPath("revisit-again.png")}",
            "wait 7", "quit",                                      // a statistics line after the avatar editor settled
        ]);
        using var app = AppProcess.Start(_dir, "--scene", "04.Scene", "--window", "540x960", "--script", script, "--stats");
        Assert.True(app.WaitForExit(Timeout) == 0, app.StdErr);

        var counts = MemoryLine().Matches(app.StdErr).Select(m => int.Parse(m.Groups[1].Value)).ToList();
        Assert.True(counts.Count > 0 && counts[^1] > 0, "the scene editor's pictures were never given back:\n" + app.StdErr);
        var first = Picture.Load(AppProcess.ArtifactPath("revisit-first.png"));
        var again = Picture.Load(AppProcess.ArtifactPath("revisit-again.png"));
        Assert.True(Picture.Load(AppProcess.ArtifactPath("revisit-avatar.png")).Difference(first, 0, 0, 540, 960) > 0.5, "the avatar editor was shown");
        // A picture uploaded to another place of a page may round one level differently under linear filtering.
        Assert.Equal(0, again.Difference(first, 0, 0, first.Width, first.Height, tolerance: 2));
    }
}
