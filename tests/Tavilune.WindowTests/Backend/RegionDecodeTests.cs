using SkiaSharp;
using Tavilune.Desktop.Rendering;
using Xunit;

namespace Tavilune.WindowTests.Backend;

/// <summary>
/// Sprites cut out of a sheet file carry their real neighbours as border, so that drawn with linear filtering they
/// look as they do drawn from the whole sheet: compared here with the whole decode, pixel for pixel.
/// </summary>
public sealed class RegionDecodeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavilune-regions-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>A sheet of noise with soft alpha (premultiplying matters), saved as PNG or JPEG.</summary>
    private string Sheet(int w, int h, SKEncodedImageFormat format)
    {
        var rnd = new Random(w * 31 + h);
        using var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                bmp.SetPixel(x, y, new SKColor((byte)rnd.Next(256), (byte)rnd.Next(256), (byte)rnd.Next(256), (byte)rnd.Next(256)));
        var path = Path.Combine(_dir, $"sheet-{w}x{h}.{(format == SKEncodedImageFormat.Png ? "png" : "jpg")}");
        using (var data = bmp.Encode(format, 95)) File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    public void EachRegionIsTheWholeDecodeCutWithItsNeighboursAndTheEdgeRepeatedOutside(SKEncodedImageFormat format)
    {
        const int w = 300, h = 700, b = AtlasPage.Padding;
        // Tall enough that the rows come in several bands.
        var path = Sheet(w, h, format);
        var whole = PictureDecoder.DecodeFile(path)!;
        PixelBox[] boxes =
        [
            new(40, 300, 50, 20),   // inside: real neighbours all round
            new(0, 0, 10, 10),      // the top-left corner: the edge repeated
            new(w - 7, h - 5, 7, 5), // the bottom-right corner
            new(1, 650, 298, 50),   // one pixel from the left edge, down to the bottom
            new(0, 0, w, h),        // the whole sheet
            new(40, 300, 50, 20),   // asked twice
        ];
        var cuts = PictureDecoder.DecodeRegions(path, boxes, b)!;
        Assert.Equal(boxes.Length, cuts.Length);
        for (var i = 0; i < boxes.Length; i++)
        {
            var box = boxes[i];
            var cut = cuts[i];
            Assert.Equal((box.Width + 2 * b, box.Height + 2 * b), (cut.Width, cut.Height));
            for (var y = 0; y < cut.Height; y++)
                for (var x = 0; x < cut.Width; x++)
                {
                    int sx = Math.Clamp(box.X - b + x, 0, w - 1), sy = Math.Clamp(box.Y - b + y, 0, h - 1);
                    var expected = whole.Pixels.AsSpan((sy * w + sx) * 4, 4);
                    var actual = cut.Pixels.AsSpan((y * cut.Width + x) * 4, 4);
                    if (!expected.SequenceEqual(actual))
                        Assert.Fail($"box {i} {box}: pixel ({x}, {y}) is {Convert.ToHexString(actual)}, the sheet has {Convert.ToHexString(expected)} at ({sx}, {sy})");
                }
        }
    }

    [Fact]
    public void AMissingOrBrokenFileGivesNothingAndABoxOutsideThePictureIsRefused()
    {
        Assert.Null(PictureDecoder.DecodeRegions(Path.Combine(_dir, "none.png"), [new PixelBox(0, 0, 1, 1)], 2));
        var broken = Path.Combine(_dir, "broken.png");
        File.WriteAllBytes(broken, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        Assert.Null(PictureDecoder.DecodeRegions(broken, [new PixelBox(0, 0, 1, 1)], 2));
        var path = Sheet(20, 20, SKEncodedImageFormat.Png);
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureDecoder.DecodeRegions(path, [new PixelBox(15, 15, 10, 2)], 2));
        Assert.Empty(PictureDecoder.DecodeRegions(path, [], 2)!);
    }
}
