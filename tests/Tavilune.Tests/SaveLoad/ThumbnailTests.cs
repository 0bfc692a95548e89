/*
 * Checks the picture saved with a slot, from the JPEG bytes in the store to the sprite drawn in
 * the window. The first test saves a plain coloured page and follows its pixels through both. The
 * others cover slots without a usable picture, either because the stored text is something else or
 * because no screen capture is installed, and show that the scene data does not depend on it.
 */
using Tavilune.App.Scene;
using Tavilune.App.Storage.Records;
using Tavilune.Engine;
using Tavilune.Engine.Platform;
using Tavilune.Engine.UI;
using Tavilune.Media;
using Xunit;

namespace Tavilune.Tests.SaveLoad;

/// <summary>The stored thumbnail: what it shows, and stored text that is not a thumbnail.</summary>
public class ThumbnailTests
{
    [Fact]
    public void TheThumbnailIsAJpegOfThePageAndTheViewShowsAllButItsBottomRows()
    {
        using var h = new SaveLoadHarness();
        // A code starting with '#' is a plain colour, so the expected value of the centre pixel
        // can be read from the catalog.
        int pink = h.SC.Catalog(SceneCategory.Background).FindIndex(e => e.sCode.StartsWith('#'));
        h.SC.ApplyBackground(pink);
        Color.TryParseHtml(h.SC.Catalog(SceneCategory.Background)[pink].sCode, out var expected);
        h.Open();
        h.Save(0);
        byte[] jpeg = Convert.FromBase64String(h.Prefs.GetString(SceneStore.ImageKey(0), ""));
        Assert.True(JpegHeader.TryReadSize(jpeg, out int w, out int hh));
        Assert.Equal((320, 360), (w, hh));
        var picture = new SkiaPictureCodec().DecodeJpeg(jpeg)!;
        // Four bytes per pixel, row 180, column 160: (180 * 320 + 160) * 4 = 231040. JPEG is
        // lossy, so each channel may differ by 12.
        int centre = (180 * 320 + 160) * 4;
        Assert.InRange(picture.Pixels[centre], expected.R * 255 - 12, expected.R * 255 + 12);
        Assert.InRange(picture.Pixels[centre + 1], expected.G * 255 - 12, expected.G * 255 + 12);
        Assert.InRange(picture.Pixels[centre + 2], expected.B * 255 - 12, expected.B * 255 + 12);

        var sprite = h.SL.GO_ScreenShot[0].GetComponent<Image>()!.Sprite!;
        // The sprite covers 330 of the 360 rows. The crop is in the sprite only: the texture still
        // holds the full decoded picture.
        Assert.Equal((0, 0, 320, 330), (sprite.X, sprite.Y, sprite.Width, sprite.Height));
        Assert.Equal(picture.Pixels, sprite.Texture.Rgba);
        // Drawn over the slot's empty picture, inside the slot.
        h.Host.RunFrame();
        var drawn = h.Host.LastDrawList.Commands.Where(c => c.Source == h.SL.GO_ScreenShot[0]).ToList();
        Assert.Single(drawn);
    }

    /// <summary>
    /// The cases fail at different depths: text that cannot be decoded, another format, a wrong
    /// size, cut-off data, a plausible header without a picture, and sheer length.
    /// </summary>
    public static TheoryData<string, string> Foreign => new()
    {
        { "not Base64", "@@@ this is not a picture @@@" },
        { "a PNG", Convert.ToBase64String(Png()) },
        { "a JPEG of another size", Convert.ToBase64String(new SkiaPictureCodec().EncodeJpeg(new PixelPicture(100, 90, 3, new byte[100 * 90 * 3]), 75)) },
        { "a JPEG header only", Convert.ToBase64String([0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10]) },
        { "a frame header of 320 x 360 and nothing to decode", Convert.ToBase64String(FrameHeaderOnly()) },
        { "far too long", new string('A', 5 * 1024 * 1024) },
    };

    [Theory]
    [MemberData(nameof(Foreign))]
    public void AThumbnailThatIsNotOneHidesTheViewAndTheSlotStillLoads(string what, string stored)
    {
        _ = what;
        using var h = new SaveLoadHarness();
        h.Open();
        h.Save(0);
        h.Save(1);
        // The text is replaced behind the window's back, so paging away and back is needed to make
        // it read the store again. Slot 0 keeps its real picture as a control.
        h.Prefs.SetString(SceneStore.ImageKey(1), stored);
        h.Tap("Page/Button_Next");
        h.Tap("Page/Button_Before");
        Assert.Equal([true, false, false], h.ThumbnailsShown);
        Assert.Equal(["1", "2", "3"], h.Labels);
        h.Load(1);
        h.Settle();
        Assert.False(h.SC.bSaveLoad);
    }

    /// <summary>
    /// The codec is still installed, only the rasteriser is missing. The save must go through, with
    /// an empty string stored as the image.
    /// </summary>
    [Fact]
    public void WithoutAScreenCaptureTheSlotIsSavedWithoutAThumbnail()
    {
        using var h = new SaveLoadHarness(capture: false);
        h.Open();
        h.Save(2);
        Assert.NotEqual(SceneStore.Empty, h.Prefs.GetString(SceneStore.DataKey(2), SceneStore.Empty));
        Assert.Equal("", h.Prefs.GetString(SceneStore.ImageKey(2), "?"));
        Assert.Equal([false, false, false], h.ThumbnailsShown);
    }

    /// <summary>
    /// Has the size of a real thumbnail, so only the format is wrong.
    /// </summary>
    private static byte[] Png()
    {
        using var bmp = new SkiaSharp.SKBitmap(320, 360);
        using var data = bmp.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static byte[] FrameHeaderOnly() =>
        [0xFF, 0xD8, 0xFF, 0xC0, 0x00, 0x11, 0x08, 0x01, 0x68, 0x01, 0x40, 0x03, 1, 0x22, 0, 2, 0x11, 1, 3, 0x11, 1, 0xFF, 0xD9];
}
