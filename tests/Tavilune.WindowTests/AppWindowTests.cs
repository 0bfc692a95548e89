using SkiaSharp;
using Xunit;

namespace Tavilune.WindowTests;

/// <summary>The app itself in a real window, on the generated asset pack.</summary>
[Collection(WindowCollection.Name)]
public sealed class AppWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavilune-app-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private static bool PackPresent => File.Exists(Path.Combine(AppProcess.RepoRoot, "assets", ".stamp"));

    [DisplayFact]
    public void TheAppOpensOnItsMainMenuAndKeepsItsPreferences()
    {
        if (!PackPresent) return;
        var shot = AppProcess.ArtifactPath("app-main-menu.png");
        using (var app = AppProcess.Start(_dir, "--window", "540x960", "--screenshot", shot, "--after-seconds", "4"))
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(90)) == 0, app.StdErr);
        var pic = Picture.Load(shot);
        Assert.Equal((540, 960), (pic.Width, pic.Height));
        // A light page, not a black or empty window: the menu's pale pink background fills most of it.
        Assert.True(pic.Share(0, 0, 540, 960, SKColors.Black, 30) < 0.05, "mostly black");
        Assert.True(pic.Share(0, 0, 540, 960, new SKColor(255, 239, 244), 16) > 0.3, "menu background");
        // The store was flushed and closed with the window: a second start finds the data folder free.
        Assert.True(File.Exists(Path.Combine(_dir, "prefs.db")));
        using var again = AppProcess.Start(_dir, "--window", "540x960", "--screenshot", AppProcess.ArtifactPath("app-second-start.png"), "--after-seconds", "1");
        Assert.True(again.WaitForExit(TimeSpan.FromSeconds(90)) == 0, again.StdErr);
        Assert.DoesNotContain("already running", again.StdErr);
    }

    [DisplayFact]
    public void ADamagedDatabaseIsToldInTheWindowOverTheMainMenu()
    {
        if (!PackPresent) return;
        File.WriteAllText(Path.Combine(_dir, "prefs.db"), "these are words, not a database");
        var shot = AppProcess.ArtifactPath("app-damaged-data-notice.png");
        using (var app = AppProcess.Start(_dir, "--window", "540x960", "--screenshot", shot, "--after-seconds", "4"))
        {
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(90)) == 0, app.StdErr);
            Assert.Contains("prefs.db.broken-", app.StdErr);
        }
        Assert.Single(Directory.GetFiles(_dir, "prefs.db.broken-*"));
        var pic = Picture.Load(shot);
        // The menu is dimmed behind the message, the message's pale window sits in the middle with its green OK button.
        Assert.True(pic.Share(0, 0, 540, 200, new SKColor(255, 239, 244), 16) < 0.05, "menu not dimmed");
        // The window sizes itself to its text: a pale band right of the middle of it, the button in the lower part.
        Assert.True(pic.Share(70, 460, 400, 16, new SKColor(250, 250, 255), 10) > 0.9, "no message window");
        Assert.True(pic.Share(200, 560, 140, 140, new SKColor(174, 232, 200), 16) > 0.2, "no OK button");
    }
}
