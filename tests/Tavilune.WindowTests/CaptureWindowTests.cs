/*
 * Drives the real app with a script of waits, keys, taps and screenshots, then judges the files it
 * leaves behind. Each test writes its script to a temporary folder, starts the app at 540 x 960,
 * waits for exit code 0 and only then opens the pictures. They are checked by size, by frame count
 * and by the share of an area close to a given colour. Taps are in canvas units from the window's
 * centre with y upwards, 0.75 pixel to a unit. Without the asset pack the tests return early and
 * check nothing.
 */
using Microsoft.Data.Sqlite;
using SkiaSharp;
using Tavilune.App.Avatar.Records;
using Tavilune.Store;
using Xunit;

namespace Tavilune.WindowTests;

/// <summary>The three capture buttons of the scene editor's full-screen mode, in a real window with the desktop's capture.</summary>
[Collection(WindowCollection.Name)]
public sealed class CaptureWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavilune-capture-").FullName;

    public void Dispose()
    {
        // Pooled connections keep the database file open, which can block deleting the folder, so
        // the pools are emptied first. A folder that still cannot be deleted does not fail the
        // test.
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private static bool PackPresent => File.Exists(Path.Combine(AppProcess.RepoRoot, "assets", ".stamp"));

    [DisplayFact]
    public void PictureGifAndShareWriteTheirFilesWithoutFlashButtonsOrOverlay()
    {
        if (!PackPresent) return;
        var data = Path.Combine(_dir, "data");
        var pics = Path.Combine(_dir, "pics");
        var sheet = AppProcess.ArtifactPath("capture-share-sheet.png");
        var script = Path.Combine(_dir, "script.txt");
        // The taps at x -200, 200 and 0 on the row y -585 press picture, GIF and share in that
        // order. The eight seconds after the GIF tap have to cover the recording, 40 frames of 100
        // ms or 4 seconds, and the writing of the file. The raw string drops the indentation of
        // its closing quotes, so the script's lines start at the first column.
        File.WriteAllText(script, $"""
            wait 1.5
            key Escape
            wait 0.8
            tap 300 -230
            wait 0.3
            tap -150 -393
            wait 0.3
            tap 215 -585
            wait 0.8
            tap -200 -585
            wait 1.6
            key Escape
            wait 0.8
            tap 200 -585
            wait 8
            key Escape
            wait 0.8
            tap 0 -585
            wait 0.6
            shot {sheet}
            quit
            """);
        // The block ends, and the process object is disposed, before any output is opened. The
        // app's error output becomes the message if the exit code is not 0.
        using (var app = AppProcess.Start(data, "--scene", "04.Scene", "--pictures-dir", pics, "--window", "540x960", "--script", script))
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(120)) == 0, app.StdErr);

        // Single also returns the one match. It runs after the whole script, so it shows too that
        // sharing put no second picture in this folder.
        var picture = Assert.Single(Directory.GetFiles(Path.Combine(pics, "Tavilune", "Pictures"), "*.jpg"));
        Assert.Matches(@"^\d{14}\.jpg$", Path.GetFileName(picture));
        using (var jpeg = SKBitmap.Decode(picture))
        {
            Assert.Equal((540, 960), (jpeg.Width, jpeg.Height));
            // A coloured background: the white flash is not in the picture.
            Assert.True(Picture.Load(picture).Share(0, 0, 540, 960, SKColors.White, 12) < 0.3, "the flash is in the picture");
        }

        var gif = Assert.Single(Directory.GetFiles(Path.Combine(pics, "Tavilune", "Movies"), "*.gif"));
        using (var codec = SKCodec.Create(gif))
        {
            Assert.Equal(40, codec.FrameCount);
            Assert.Equal((540, 960), (codec.Info.Width, codec.Info.Height));
            // Durations are in milliseconds, so the film plays at ten frames a second.
            Assert.All(codec.FrameInfo, f => Assert.Equal(100, f.Duration));
        }

        // Sharing writes to a folder of its own.
        Assert.Single(Directory.GetFiles(Path.Combine(pics, "Tavilune", "Shared"), "*.jpg"));
        // The sheet over the dimmed page: its buttons are there (the blue open-folder one).
        Assert.True(Picture.Load(sheet).Share(70, 600, 190, 60, new SKColor(160, 205, 240), 40) > 0.3, "no share sheet");
    }

    [DisplayFact]
    public void WhileTheGifRecordsTheBarUnderTheZeroPercentFillsWithTheFramesCaptured()
    {
        if (!PackPresent) return;
        var shot = AppProcess.ArtifactPath("capture-gif-recording.png");
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllText(script, $"""
            wait 1.5
            key Escape
            wait 0.8
            tap 215 -585
            wait 0.8
            tap 200 -585
            wait 2
            shot {shot}
            quit
            """);
        using (var app = AppProcess.Start(Path.Combine(_dir, "data"), "--scene", "04.Scene", "--pictures-dir", Path.Combine(_dir, "pics"),
            "--window", "540x960", "--script", script))
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(120)) == 0, app.StdErr);

        // Window 540 x 960 is the canvas at 0.75: the bar runs from x 123 to 417 at y 585, the red dot is at (181, 542).
        var p = Picture.Load(shot);
        var rose = new SKColor(245, 139, 168);
        // The bar is 294 pixels long and takes 4 seconds to fill, so after 2 seconds its edge is
        // near x 270. The first sample, 130 to 190, is full after about 0.9 seconds, and the
        // second, 350 to 410, stays empty until about 3.1. That leaves roughly a second of slack
        // on either side for a slow start.
        Assert.True(p.Share(130, 584, 60, 6, rose, 30) > 0.6, "the bar's start is not filled two seconds into the recording");
        Assert.True(p.Share(350, 584, 60, 6, rose, 30) < 0.05, "the bar is filled to its end half-way through the recording");
        Assert.True(p.Share(176, 537, 10, 10, new SKColor(242, 109, 125), 30) > 0.6, "no recording dot");
    }
    /// <summary>
    /// Fills three avatar slots with the parts that reach furthest, then checks on one screenshot
    /// that each card shows its picture button in the corner and the doll beside it.
    /// </summary>
    [DisplayFact]
    public void TheSlotPictureButtonLeavesTheTallestHatAndTheWidestHairInView()
    {
        if (!PackPresent) return;
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // The witch hat over the tallest front hair, the widest side bun, the widest brimmed hat.
        var looks = new Action<ASaveData>[] { a => { a.sHat = "Q009U"; a.sHairFront = "F0170"; }, a => a.sHairAdd = "H0120", a => a.sHat = "Q015U" };
        // The store is flushed and closed before the app starts, because the app opens the same
        // data folder.
        using (var store = SqlitePreferenceStore.Open(data))
        {
            for (int n = 0; n < looks.Length; n++)
            {
                // A plain avatar with every part set. The slot's action then replaces only the
                // parts under test, so whatever sticks out comes from them.
                var a = new ASaveData
                {
                    sEyebrow = "A0010", sEye = "B0010", sMouth = "C0010", sFace = "D0010", sFaceAdorment = "none", sHairFront = "F0010",
                    sHairBack = "G0010", sHairAdd = "none", sShirt = "I0010", sPants = "K0010", sPose = "L002H", sSocks = "none",
                    sShoes = "N0010", sNecklace = "none", sEarring = "none", sHat = "none", sGlass = "none", sBag = "none",
                    sWing = "none", sTail = "none", iLayerShirt = 1, iLayerGlass = 1,
                };
                looks[n](a);
                // The loop index is the slot number, so the order of looks is the order of the
                // cards checked below.
                store.SetString(AvatarStore.Key(n), AvatarRecordCodec.Encode(a));
            }
            // The script of this test presses no Escape, so the tutorial is switched off in the
            // stored settings instead.
            store.SetBool("STutorial", false);
            store.Flush();
        }
        var shot = AppProcess.ArtifactPath("capture-slot-buttons.png");
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllText(script, $"""
            wait 2
            shot {shot}
            quit
            """);
        using (var app = AppProcess.Start(data, "--scene", "04.Scene", "--pictures-dir", Path.Combine(_dir, "pics"), "--window", "540x960", "--script", script))
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(120)) == 0, app.StdErr);

        var p = Picture.Load(shot);
        var card = new SKColor(250, 250, 255);
        var green = new SKColor(174, 232, 200);
        // The centres come to 97, 270 and 442 once cut to whole pixels. For the first card the
        // button is sampled at x 143 to 173 and the strip left of it at 132 to 141. That strip
        // must not be nearly all card colour, or nothing is drawn there, and must hold almost no
        // green, or the button covers it.
        for (int slot = 0; slot < 3; slot++)
        {
            // Card centres at canvas (-230 + 230 s, -405), window (97.5 + 172.5 s, 783.75) at 0.75 px per unit.
            int cx = (int)(97.5 + 172.5 * slot);
            // The button in the card's upper right corner (canvas 59..103 x 76..120 from the centre) ...
            Assert.True(p.Share(cx + 46, 694, 30, 30, green, 12) > 0.25, $"slot {slot}: no picture button in its corner");
            // ... and the brim or the bun drawn where the button stood before (46..58 x 60..100), left of it.
            Assert.True(p.Share(cx + 35, 709, 9, 30, card, 6) < 0.9 && p.Share(cx + 35, 709, 9, 30, green, 12) < 0.05,
                $"slot {slot}: the doll does not show left of the button");
        }
    }
}
