using Xunit;

namespace Tavilune.WindowTests;

/// <summary>Starts that cannot go on end at once, say why, and leave the data folder to the next start.</summary>
[Collection(WindowCollection.Name)]
public sealed class StartRefusalTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavilune-refusal-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private static readonly Dictionary<string, string> NoDisplay = new() { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutADisplayTheAppExitsAtOnceWithAReasonAndNeverTakesTheDataFolder(bool screenshot)
    {
        string[] extra = screenshot ? ["--screenshot", Path.Combine(_dir, "never.png"), "--after-seconds", "1"] : [];
        var data = Path.Combine(_dir, "data");
        using var app = AppProcess.Start(data, NoDisplay, ["--pictures-dir", Path.Combine(_dir, "pictures"), .. extra]);
        Assert.Equal(4, app.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("needs a display", app.StdErr);
        // Nothing was opened: no store, no lock, nothing for a later normal start to trip over.
        Assert.False(Directory.Exists(data));
        Assert.False(File.Exists(Path.Combine(_dir, "never.png")));
    }

    [DisplayFact]
    public void ADataFolderThatCannotBeUsedIsRefusedBeforeAnyWindowWithoutWaitingForABox()
    {
        // A file where the folder should be: refused even for root, who may write into read-only folders.
        var data = Path.Combine(_dir, "data");
        File.WriteAllText(data, "a file, not a folder");
        using var app = AppProcess.Start(data, "--pictures-dir", Path.Combine(_dir, "pictures"), "--window", "360x640");
        Assert.Equal(1, app.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("cannot be used", app.StdErr);
    }

    [DisplayFact]
    public void ASecondCopyOnTheSameFolderIsRefusedWithCode3AndTheFirstKeepsRunning()
    {
        var data = Path.Combine(_dir, "data");
        var script = Path.Combine(_dir, "wait.txt");
        File.WriteAllText(script, "wait 8\nquit\n");
        using var first = AppProcess.Start(data, "--pictures-dir", Path.Combine(_dir, "pictures"), "--window", "360x640", "--script", script);
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!File.Exists(Path.Combine(data, "prefs.db")) && DateTime.UtcNow < deadline) Thread.Sleep(100);
        using var second = AppProcess.Start(data, "--pictures-dir", Path.Combine(_dir, "pictures"), "--window", "360x640");
        Assert.Equal(3, second.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("already running", second.StdErr);
        Assert.Equal(0, first.WaitForExit(TimeSpan.FromSeconds(90)));
    }
}
