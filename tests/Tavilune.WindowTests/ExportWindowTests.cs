/*
 * Runs the app twice by script and holds its two PNG exports against what the window drew. The
 * first run rolls a doll in the avatar scene, saves it on black and exports it; the test finds the
 * doll's bounds in both images, derives their scale and compares them pixel by pixel. The second
 * run does the same for the whole page, scaled down to the screen capture. Both runs share one
 * data folder and one pictures folder, so each app must have exited before its files are read or
 * the next app starts.
 */
using SkiaSharp;
using Xunit;

namespace Tavilune.WindowTests;

/// <summary>The PNG exports in a real window: the rolled doll on a transparent ground, and the page at 1440 x 2560.</summary>
[Collection(WindowCollection.Name)]
public sealed class ExportWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavilune-export-").FullName;

    public void Dispose()
    {
        // A file still held open must not fail a test that has passed, so an IOException only
        // leaves the temp folder behind.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private static bool PackPresent => File.Exists(Path.Combine(AppProcess.RepoRoot, "assets", ".stamp"));

    [DisplayFact]
    public void TheExportedDollMatchesTheDollDrawnOffScreenAndThePagePngMatchesTheScreen()
    {
        // Without the asset pack the test returns early and counts as passed, not as skipped.
        if (!PackPresent) return;
        var data = Path.Combine(_dir, "data");
        var pics = Path.Combine(_dir, "pics");
        var stage = Path.Combine(_dir, "doll-on-black.png");
        var rolls = AppProcess.ArtifactPath("export-rolled-doll.png");
        var locked = AppProcess.ArtifactPath("export-locked-tab.png");
        var script = Path.Combine(_dir, "avatar.txt");
        // Order matters: the roll comes before every picture, and nothing rolls again between the
        // stage image and the export, so both show the same random doll. The unlocked shot must
        // come before the right-click.
        File.WriteAllText(script, $"""
            wait 1.5
            key Escape
            wait 0.8
            key R
            wait 0.3
            tap -296 168
            wait 0.3
            shot {rolls}
            rclick -300 -148
            wait 0.3
            shot {locked}
            stage Avatar {stage}
            tap -296 48
            wait 1
            quit
            """);
        using (var app = AppProcess.Start(data, "--scene", "05.Avatar", "--pictures-dir", pics, "--window", "540x960", "--script", script))
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(120)) == 0, app.StdErr);

        // The right-click put the lock mark on the eyebrow tab's upper right (it was not there before).
        var lockGold = new SKColor(0xFF, 0xD3, 0x6E);
        // The right-click at canvas (-300, -148) is window (270 - 225, 480 + 111) = (45, 591); the
        // 16 px square from (62, 570) lies to its upper right.
        Assert.True(Picture.Load(locked).Share(62, 570, 16, 16, lockGold, 40) > 0.1, "no lock mark after the right-click");
        Assert.True(Picture.Load(rolls).Share(62, 570, 16, 16, lockGold, 40) < 0.05, "a lock mark before the right-click");

        // Exactly one file may be there: a second export, or none, fails here.
        var exported = Assert.Single(Directory.GetFiles(Path.Combine(pics, "Tavilune", "Avatars"), "*.png"));
        Assert.Matches(@"^\d{14}\.png$", Path.GetFileName(exported));
        using var doll = SKBitmap.Decode(exported);
        using var onBlack = SKBitmap.Decode(stage);
        Assert.Equal(0, doll.GetPixel(0, 0).Alpha);
        Assert.Equal(0, doll.GetPixel(doll.Width - 1, doll.Height - 1).Alpha);

        // The window shows the doll at 0.75 px per canvas unit; the export is at the art's 200 px per unit.
        var shown = Bounds(onBlack, c => c.Red + c.Green + c.Blue > 0);
        // On black the doll is whatever is not pure black; in the export it is whatever is not
        // fully transparent.
        var drawn = Bounds(doll, c => c.Alpha > 0);
        // Window pixels per export pixel, measured from the heights. With a DollScale of 1, for
        // example, dollPixels is 100 and the expected value 0.75 / (200 / 100) = 0.375, give or
        // take 3%.
        double k = shown.Height / (double)drawn.Height;
        double dollPixels = 100.0 * Tavilune.App.Avatar.AvatarLayout.DollScale;
        Assert.InRange(k, 0.75 / (200 / dollPixels) * 0.97, 0.75 / (200 / dollPixels) * 1.03);
        // The width must shrink by the same factor as the height, or the doll is stretched.
        Assert.InRange(shown.Width / (double)drawn.Width, k * 0.95, k * 1.05);

        // Halved to the window's scale and laid on black, it is the doll the window draws.
        int w = (int)Math.Round(doll.Width * k), h = (int)Math.Round(doll.Height * k);
        using var small = doll.Resize(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        // Where the shrunken export's top left corner falls in the window. With k = 0.5,
        // drawn.Left = 100 and shown.Left = 150, ox is 100, so window x 150 reads column 50 of the
        // small image.
        int ox = shown.Left - (int)Math.Round(drawn.Left * k), oy = shown.Top - (int)Math.Round(drawn.Top * k);
        double diff = 0;
        int n = 0;
        for (int y = shown.Top; y < shown.Bottom; y += 2)
            for (int x = shown.Left; x < shown.Right; x += 2)
            {
                int sx = x - ox, sy = y - oy;
                // Rounding can push an edge sample just outside the small image; it is left out of
                // both the sum and the count.
                if (sx < 0 || sy < 0 || sx >= w || sy >= h) continue;
                var a = onBlack.GetPixel(x, y);
                var p = small.GetPixel(sx, sy);
                // Premultiplied over black is the colour times alpha, as the window blends it.
                diff += Math.Abs(a.Red - p.Red * p.Alpha / 255.0) + Math.Abs(a.Green - p.Green * p.Alpha / 255.0) + Math.Abs(a.Blue - p.Blue * p.Alpha / 255.0);
                // Three channels per sample, so diff / n is a mean per channel on the 0 to 255
                // scale.
                n += 3;
            }
        Assert.True(diff / n < 14, $"mean difference {diff / n:F1} per channel");

        // The page: full-screen mode, then the PNG button above the picture button.
        var screen = Path.Combine(_dir, "screen.png");
        var page = Path.Combine(_dir, "page.txt");
        // The capture is taken in full-screen mode before the PNG button is tapped, so both
        // pictures show the same state of the page.
        File.WriteAllText(page, $"""
            wait 1.5
            key Escape
            wait 0.8
            tap 215 -585
            wait 0.8
            capture {screen}
            tap -200 -473
            wait 1
            quit
            """);
        using (var app = AppProcess.Start(data, "--scene", "04.Scene", "--pictures-dir", pics, "--window", "540x960", "--script", page))
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(120)) == 0, app.StdErr);
        var png = Assert.Single(Directory.GetFiles(Path.Combine(pics, "Tavilune", "Pictures"), "*.png"));
        using var big = SKBitmap.Decode(png);
        Assert.Equal((1440, 2560), (big.Width, big.Height));
        using var seen = SKBitmap.Decode(screen);
        // From 1440 x 2560 to a 540 x 960 capture is a factor of 0.375 both ways; mipmaps average
        // the dropped pixels instead of skipping them.
        using var down = big.Resize(new SKImageInfo(seen.Width, seen.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        // The screen also shows full-screen mode's buttons; away from them the two agree.
        double pd = 0;
        int pn = 0;
        // Leaves out the top 80 and bottom 160 rows: at a height of 960, every third row from 80
        // up to 799 is compared.
        for (int y = 80; y < seen.Height - 160; y += 3)
            for (int x = 0; x < seen.Width; x += 3)
            {
                var a = seen.GetPixel(x, y);
                var b = down.GetPixel(x, y);
                pd += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
                pn += 3;
            }
        Assert.True(pd / pn < 8, $"page mean difference {pd / pn:F1} per channel");
    }

    /// <summary>
    /// Smallest rectangle holding every pixel that passes the test; fails when none does.
    /// </summary>
    private static SKRectI Bounds(SKBitmap b, Func<SKColor, bool> inside)
    {
        // Starts inside out, so the first hit sets all four edges and x1 stays -1 if there is
        // none.
        int x0 = b.Width, y0 = b.Height, x1 = -1, y1 = -1;
        for (int y = 0; y < b.Height; y++)
            for (int x = 0; x < b.Width; x++)
            {
                if (!inside(b.GetPixel(x, y))) continue;
                x0 = Math.Min(x0, x); x1 = Math.Max(x1, x); y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
            }
        Assert.True(x1 >= 0, "nothing drawn");
        // Right and bottom are exclusive: a single pixel at (5, 7) gives (5, 7, 6, 8), width and
        // height 1.
        return new SKRectI(x0, y0, x1 + 1, y1 + 1);
    }
}
