using SkiaSharp;
using Xunit;

namespace Tavilune.WindowTests;

/// <summary>The first screen, prepared while the window is made, on a pack with a damaged picture.</summary>
[Collection(WindowCollection.Name)]
public sealed class EarlyStartWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavilune-early-window-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private static string PackRoot => Path.Combine(AppProcess.RepoRoot, "assets");

    /// <summary>The generated pack as links, but for the UI folder, whose background picture is cut off after its header.</summary>
    private string DamagedPack()
    {
        var pack = Path.Combine(_dir, "pack");
        Directory.CreateDirectory(pack);
        foreach (var entry in Directory.EnumerateFileSystemEntries(PackRoot))
        {
            var name = Path.GetFileName(entry);
            if (name == "UI") continue;
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(Path.Combine(pack, name), entry);
            else File.Copy(entry, Path.Combine(pack, name));
        }
        var ui = Path.Combine(pack, "UI");
        Directory.CreateDirectory(ui);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(PackRoot, "UI")))
        {
            var name = Path.GetFileName(file);
            if (name == "Background.png") File.WriteAllBytes(Path.Combine(ui, name), File.ReadAllBytes(file)[..200]);
            else File.CreateSymbolicLink(Path.Combine(ui, name), file);
        }
        return pack;
    }

    [DisplayFact]
    public void TheMainMenuStartsOnAPackWithADamagedBackgroundAndShowsTheRestOnItsFirstFrame()
    {
        if (!File.Exists(Path.Combine(PackRoot, ".stamp"))) return;
        var shot = AppProcess.ArtifactPath("early-start-damaged-pack.png");
        using (var app = AppProcess.Start(Path.Combine(_dir, "data"), "--assets", DamagedPack(), "--pictures-dir", Path.Combine(_dir, "pictures"),
                   "--window", "540x960", "--scene", "02.Main", "--screenshot", shot, "--after-seconds", "0"))
        {
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(90)) == 0, app.StdErr);
            Assert.DoesNotContain("could not start", app.StdErr);
        }
        var pic = Picture.Load(shot);
        // The Play button (from the UI sheet) in its place on the first frame; the background shows as far as it decodes.
        Assert.True(pic.Share(170, 480, 200, 40, new SKColor(245, 139, 168), 24) > 0.5, "no Play button");
    }
}
