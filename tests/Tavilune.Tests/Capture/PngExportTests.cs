/*
 * Exports PNG files from the scene editor and decodes them again to judge the pixels, not just the
 * file names. Both tests put an avatar into slot 0 through the harness's setUp. One exports it
 * straight from the slot and checks size and transparency. The other places it on the page,
 * exports the page from full-screen mode and compares the result with a fresh screen capture of
 * the same stage.
 */
using Tavilune.App.Avatar.Records;
using Tavilune.App.Capture;
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Xunit;

namespace Tavilune.Tests.Capture;

/// <summary>The scene editor's PNG exports: a stored avatar from its slot, and the page from full-screen mode.</summary>
public sealed class PngExportTests
{
    /// <summary>
    /// A minimal avatar with the basic parts set and the rest "none", so that the exported drawing
    /// has opaque pixels to find.
    /// </summary>
    private static ASaveData Doll() => new()
    {
        sEyebrow = "A0010", sEye = "B0010", sMouth = "C0010", sFace = "D0010", sFaceAdorment = "none",
        sHairFront = "F0010", sHairBack = "G0020", sHairAdd = "none", sShirt = "I0010", sPants = "K0010",
        sPose = "none", sSocks = "none", sShoes = "N0010", sNecklace = "none", sEarring = "none", sHat = "Q001U",
        sGlass = "none", sBag = "none", sWing = "none", sTail = "none",
    };

    [Fact]
    public void AStoredAvatarIsExportedFromItsSlotWithoutOpeningItAndAnEmptySlotHasNoButton()
    {
        // The avatar is stored in setUp, while the editor's slots are checked straight after
        // construction; slot 1 stays empty as the counterpart.
        using var h = new CaptureHarness(setUp: w => new AvatarStore(w.Prefs).Write(0, Doll()));
        Assert.True(h.Shown("Category_Avatar/Slot_0/ExportButton"));
        Assert.False(h.Shown("Category_Avatar/Slot_1/ExportButton"));

        h.Tap("Category_Avatar/Slot_0/ExportButton");
        var path = h.PicturesRoot + "/Tavilune/Avatars/20261224203015.png";
        Assert.Equal(path, h.SC.sPngPath);
        Assert.Equal(path, Notices.For(h.World).CurrentDetail);
        Assert.Equal(ExportTexts.AvatarSaved.English, Notices.For(h.World).CurrentMessage);
        using var png = SkiaSharp.SKBitmap.Decode(h.Files.ReadAllBytes(path));
        // At the art's resolution (about 1,000 pixels tall), not the slot's small drawing; clear at the corners.
        Assert.True(png.Height > 800, $"{png.Width} x {png.Height}");
        Assert.Equal(0, png.GetPixel(0, 0).Alpha);
        Assert.Equal(0, png.GetPixel(png.Width - 1, png.Height - 1).Alpha);
        // One opaque pixel in the middle row is enough; without this check a fully transparent
        // image would pass the corner tests.
        Assert.Contains(Enumerable.Range(0, png.Width), x => png.GetPixel(x, png.Height / 2).Alpha == 255);
    }

    [Fact]
    public void ThePagePngIsTwiceTheCanvasAndShowsWhatTheScreenShows()
    {
        using var h = new CaptureHarness(setUp: w => new AvatarStore(w.Prefs).Write(0, Doll()));
        // An avatar placed on the page, so there is more to compare than the background.
        h.Tap("Category_Avatar/Slot_0");
        h.Host.RunSeconds(0.5f);
        h.FullScreen();
        Assert.True(h.Shown("ButtonPicture/ButtonPagePng"));
        h.Tap("ButtonPicture/ButtonPagePng");
        // The path is taken from the controller because only its beginning and its ending are
        // fixed here.
        var path = h.SC.sPngPath;
        Assert.StartsWith(h.PicturesRoot + "/Tavilune/Pictures/20261224203015", path);
        Assert.EndsWith(".png", path);
        using var png = SkiaSharp.SKBitmap.Decode(h.Files.ReadAllBytes(path));
        Assert.Equal((PictureExport.PageWidth, PictureExport.PageHeight), (png.Width, png.Height));

        // Halved, it is the stage as the screen capture draws it at 720 x 1280.
        var stage = h.SC.GO_StageScene.Parent ?? h.SC.GO_StageScene;
        var screen = h.World.Services.Get<IScreenCapture>()!.RenderObjects(stage, Color.Black);
        using var half = png.Resize(new SkiaSharp.SKImageInfo(screen.Width, screen.Height), new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Linear));
        double diff = 0;
        // Every fourth pixel in both directions is compared: at 720 x 1280 that is 180 x 320 =
        // 57,600 samples of three channels each.
        for (int y = 0; y < screen.Height; y += 4)
            for (int x = 0; x < screen.Width; x += 4)
            {
                var (r, g, b) = screen.At(x, y);
                var p = half.GetPixel(x, y);
                diff += Math.Abs(r - p.Red) + Math.Abs(g - p.Green) + Math.Abs(b - p.Blue);
            }
        // The divisor matches the number of samples only while both sides are multiples of 4,
        // since the division rounds down and the loops would round up.
        double mean = diff / (screen.Width / 4 * (screen.Height / 4) * 3);
        // On a scale of 0 to 255. Some difference is allowed because a page drawn large and then
        // halved has slightly different edges.
        Assert.True(mean < 6, $"mean difference {mean:F2} per channel");
    }
}
