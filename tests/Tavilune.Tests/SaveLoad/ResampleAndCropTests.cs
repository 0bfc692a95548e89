/*
 * Compares SSaveLoadController.ResampleAndCrop byte for byte with Reference, a plain version of
 * the same steps. Gradient supplies the source pictures, and SourceAt looks up single pixels by
 * their distance from the bottom row. Pictures store the top row first while the crop origin and
 * the sampling count from the bottom, so row indices are flipped where the two meet. Two small
 * tests isolate rounding and the alpha channel.
 */
using Tavilune.App.Storage.SaveLoad;
using Tavilune.Engine.Platform;
using Xunit;

namespace Tavilune.Tests.SaveLoad;

/// <summary>The thumbnail's centre crop and bilinear resample against a reference written out here step by step.</summary>
public class ResampleAndCropTests
{
    /// <summary>
    /// For 1000 x 500 the kept width is 500 x 8/9 = 444.4, the excess 555.6, and half of that,
    /// 277.8, truncates to 277. For 721 x 1281 the kept height is 811.1, and half the excess,
    /// 234.9, gives 234.
    /// </summary>
    public static TheoryData<int, int, int, int> Sources => new()
    {
        // width, height, expected x0, expected y0 (rows counted from the bottom)
        { 1000, 500, 277, 0 },    // wider than 8:9: cropped left and right
        { 500, 1000, 0, 218 },    // taller: cropped top and bottom
        { 1080, 2340, 0, 562 },   // a phone's portrait screen: the centred 1080 x 1215
        { 1, 1, 0, 0 },
        { 640, 720, 0, 0 },       // exactly 8:9
        { 721, 1281, 0, 234 },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void MatchesTheReferenceAndStartsAtTheCropOrigin(int w, int h, int x0, int y0)
    {
        var source = Gradient(w, h);
        var result = SSaveLoadController.ResampleAndCrop(source, 320, 360);
        Assert.Equal((320, 360, 4), (result.Width, result.Height, result.Channels));
        Assert.Equal(Reference(source, 320, 360), result.Pixels);
        // The bottom-left target pixel samples the crop's origin exactly.
        var (r, g, b) = SourceAt(source, x0, y0);
        // The last stored row is the bottom one. Its first pixel maps to whole source coordinates,
        // so no blending takes place.
        int bottomLeft = (359 * 320) * 4;
        Assert.Equal(new byte[] { r, g, b, 255 }, result.Pixels[bottomLeft..(bottomLeft + 4)]);
    }

    [Fact]
    public void ChannelsAreRoundedNotTruncated()
    {
        // 4 x 9 to 8 x 9: scale 2, so target column 1 lies halfway between source columns 0 and 1; y0 = 2.
        var px = new byte[4 * 9 * 3];
        void Set(int x, int yFromBottom, byte red) => px[((9 - 1 - yFromBottom) * 4 + x) * 3] = red;
        // All rows are alike, so only the horizontal blend affects the result.
        for (int y = 0; y < 9; y++) { Set(0, y, 10); Set(1, y, 13); }
        var result = SSaveLoadController.ResampleAndCrop(new PixelPicture(4, 9, 3, px), 8, 9);
        int bottomRow = 8 * 8 * 4;
        Assert.Equal(10, result.Pixels[bottomRow]);
        Assert.Equal(12, result.Pixels[bottomRow + 4]);   // 11.5 rounds to 12
        Assert.Equal(13, result.Pixels[bottomRow + 8]);
    }

    [Fact]
    public void AlphaOfAnRgbSourceIsOpaqueAndRgbaAlphaIsKept()
    {
        var rgba = new byte[2 * 2 * 4];
        // A uniform source blends to itself, so each target pixel must keep red 200 and alpha 100.
        for (int i = 0; i < 4; i++) { rgba[i * 4] = 200; rgba[i * 4 + 3] = 100; }
        var result = SSaveLoadController.ResampleAndCrop(new PixelPicture(2, 2, 4, rgba), 320, 360);
        Assert.All(Enumerable.Range(0, 320 * 360), i => Assert.Equal((200, 100), (result.Pixels[i * 4], result.Pixels[i * 4 + 3])));
    }

    private static PixelPicture Gradient(int w, int h)
    {
        var px = new byte[w * h * 3];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 3;
                // The cast keeps the low 8 bits: x = 40, y = 0 gives 280 - 256 = 24.
                px[i] = (byte)(x * 7 + y);
                px[i + 1] = (byte)(y * 3);
                px[i + 2] = (byte)((x ^ y) * 5);
            }
        return new PixelPicture(w, h, 3, px);
    }

    private static (byte, byte, byte) SourceAt(PixelPicture p, int x, int yFromBottom)
    {
        int i = ((p.Height - 1 - yFromBottom) * p.Width + x) * 3;
        return (p.Pixels[i], p.Pixels[i + 1], p.Pixels[i + 2]);
    }

    /// <summary>The algorithm as thumbnails have always been made: single precision, rows from the bottom.</summary>
    private static byte[] Reference(PixelPicture source, int tw, int th)
    {
        float W = source.Width, H = source.Height;
        float aspect = tw / (float)th;
        float scale;
        int cropX = 0, cropY = 0;
        // A wider source keeps its full height and loses its sides; otherwise the full width is
        // kept.
        if (W / H > aspect)
        {
            scale = th / H;
            float excess = W - aspect * H;
            cropX = (int)(excess / 2f);
        }
        else
        {
            scale = tw / W;
            float excess = H - W / aspect;
            cropY = (int)(excess / 2f);
        }
        float Channel(int x, int yFromBottom, int c)
        {
            // The sources passed in have three channels, so alpha is a constant 1.
            if (c == 3) return 1f;
            int row = source.Height - 1 - yFromBottom;
            return source.Pixels[(row * source.Width + x) * 3 + c] / 255f;
        }
        static float Mix(float from, float to, float t) => from + (to - from) * t;
        var output = new byte[tw * th * 4];
        for (int ty = 0; ty < th; ty++)
        {
            for (int tx = 0; tx < tw; tx++)
            {
                // Clamping keeps the neighbours inside the picture: for the 1 x 1 source, tx = 319
                // gives 319 / 320, whose ceiling would be column 1.
                float sx = Math.Min(Math.Max(cropX + tx / scale, 0f), W - 1f);
                float sy = Math.Min(Math.Max(cropY + ty / scale, 0f), H - 1f);
                int left = (int)Math.Floor(sx), right = (int)Math.Ceiling(sx);
                int bottom = (int)Math.Floor(sy), top = (int)Math.Ceiling(sy);
                for (int c = 0; c < 4; c++)
                {
                    // Blends vertically first, then horizontally; in single precision another
                    // order could change a rounded byte, and the comparison is exact.
                    float l = Mix(Channel(left, bottom, c), Channel(left, top, c), sy - bottom);
                    float r = Mix(Channel(right, bottom, c), Channel(right, top, c), sy - bottom);
                    float v = Mix(l, r, sx - left);
                    // MathF.Round sends halves to the even neighbour, and th - 1 - ty puts the
                    // bottom row last.
                    output[((th - 1 - ty) * tw + tx) * 4 + c] = (byte)MathF.Round(v * 255f);
                }
            }
        }
        return output;
    }
}
