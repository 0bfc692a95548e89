/*
 * Encodes small generated pictures with GifEncoder and checks the bytes mostly by reading them
 * back through Skia, a decoder independent of the encoder. Bands builds frames of at most six
 * colours and Gradient builds frames of thousands, so between them they exercise both ways of
 * getting a palette. Both return RGB bytes packed row by row, three to a pixel, and the pixel
 * checks index the source frames by the same formula. The tests share only the read-only colour
 * table, so none depends on another.
 */
using SkiaSharp;
using Tavilune.Media.Gif;
using Xunit;

namespace Tavilune.Tests.Capture;

public sealed class GifEncoderTests
{
    private static readonly (byte R, byte G, byte B)[] Colours =
        [(230, 60, 90), (40, 120, 220), (250, 220, 80), (30, 30, 40), (255, 255, 255), (90, 200, 120)];

    /// <summary>Frame <paramref name="k"/>: colour bands that move one band down per frame.</summary>
    private static GifFrame Bands(int w, int h, int k)
    {
        var rgb = new byte[w * h * 3];
        for (int y = 0; y < h; y++)
        {
            // Integer division gives the band and k shifts its colour: with h = 60, row 10 is band
            // 1 and shows Colours[1] in frame 0 but Colours[2] in frame 1. The outer remainder
            // wraps past the sixth colour.
            var c = Colours[(y * Colours.Length / h + k) % Colours.Length];
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 3;
                rgb[i] = c.R; rgb[i + 1] = c.G; rgb[i + 2] = c.B;
            }
        }
        return new GifFrame(rgb, w, h);
    }

    [Fact]
    public void SkiaReadsBackTheFramesTheirDelaysTheLoopCountAndTheColours()
    {
        int w = 48, h = 60, n = 5;
        var frames = Enumerable.Range(0, n).Select(k => Bands(w, h, k)).ToList();
        var gif = GifEncoder.Encode(frames, delayCentiseconds: 10, repeat: 1, sample: 15);
        Assert.Equal("GIF89a"u8.ToArray(), gif[..6]);
        Assert.Equal(0x3B, gif[^1]);

        using var codec = SKCodec.Create(new MemoryStream(gif));
        Assert.NotNull(codec);
        Assert.Equal(SKEncodedImageFormat.Gif, codec.EncodedFormat);
        Assert.Equal(n, codec.FrameCount);
        Assert.Equal(1, codec.RepetitionCount);
        // The encoder takes hundredths of a second and Skia reports milliseconds, so 10 comes back
        // as 100.
        Assert.All(codec.FrameInfo, f => Assert.Equal(100, f.Duration));
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        for (int k = 0; k < n; k++)
        {
            Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, bitmap.GetPixels(), new SKCodecOptions(k)));
            // Bands are ten rows high here, so rows 1, 5, 9 and so on up to 57 sample every band
            // at least twice.
            for (int y = 1; y < h; y += 4)
            {
                var want = frames[k].Rgb.AsSpan((y * w + w / 2) * 3, 3);
                var got = bitmap.GetPixel(w / 2, y);
                Assert.InRange(Math.Abs(got.Red - want[0]), 0, 6);
                Assert.InRange(Math.Abs(got.Green - want[1]), 0, 6);
                Assert.InRange(Math.Abs(got.Blue - want[2]), 0, 6);
            }
        }
    }

    [Fact]
    public void SerialAndParallelEncodingsAreTheSameBytes()
    {
        var frames = Enumerable.Range(0, 6).Select(k => Bands(40, 30, k)).ToList();
        var progress = new List<float>();
        // Reports are added under a lock, and the check below takes the maximum instead of the
        // last entry, so it does not rest on the order in which they arrive.
        var serial = GifEncoder.Encode(frames, 10, 1, 15, p => { lock (progress) progress.Add(p); }, parallelism: 1);
        var parallel = GifEncoder.Encode(frames, 10, 1, 15, parallelism: 4);
        Assert.Equal(serial, parallel);
        Assert.Equal(6, progress.Count);
        Assert.Equal(1f, progress.Max());
    }

    /// <summary>Frame <paramref name="k"/>: a gradient of thousands of colours that drifts, so the palette is learnt.</summary>
    private static GifFrame Gradient(int w, int h, int k)
    {
        var rgb = new byte[w * h * 3];
        for (int y = 0, i = 0; y < h; y++)
            for (int x = 0; x < w; x++, i += 3)
            {
                // At 64 x 48 the red and green pair differs for every pixel, which gives 3,072
                // colours a frame, far above the 256 a GIF table can hold. Only blue depends on k.
                rgb[i] = (byte)(x * 255 / w); rgb[i + 1] = (byte)(y * 255 / h); rgb[i + 2] = (byte)((x + y + 9 * k) % 256);
            }
        return new GifFrame(rgb, w, h);
    }

    [Theory]
    [InlineData(false)]   // six colours: the palette is the frames' own
    [InlineData(true)]    // thousands: NeuQuant and the k-means passes learn it
    public void TheWholeEncodingReportsItsProgressRisingToOneAtTheEndNotOnlyWhileFramesAreWritten(bool learnt)
    {
        int n = 12;
        var frames = Enumerable.Range(0, n).Select(k => learnt ? Gradient(64, 48, k) : Bands(64, 48, k)).ToList();
        var work = new List<float>();
        // Stays at -1 until the first frame is written, then keeps the latest work report of that
        // moment. If no frame were reported, the range check below would fail on the -1.
        float atFirstWrite = -1;
        GifEncoder.Encode(new GifFrameList(frames), 10, 1, 15,
            progress: _ => { lock (work) if (atFirstWrite < 0) atFirstWrite = work.Count > 0 ? work[^1] : 0; },
            parallelism: 4, work: p => { lock (work) work.Add(p); });
        for (int i = 1; i < work.Count; i++) Assert.True(work[i] > work[i - 1], $"report {i} fell: {work[i - 1]} then {work[i]}");
        Assert.Equal(1f, work[^1]);
        Assert.Single(work, p => p >= 1f);
        // Most of the work (gathering, palette, mapping, changes) comes before the first frame is written, and the
        // stages before it report as they go.
        Assert.InRange(atFirstWrite, 0.5f, 0.99f);
        // At least two reports per frame, 24 for the 12 frames, must have come by the first write.
        Assert.True(work.Count(p => p <= atFirstWrite) >= 2 * n, string.Join(" ", work));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(7, 3)]
    public void TinyAndOneColourPicturesEncode(int w, int h)
    {
        var rgb = Enumerable.Repeat((byte)77, w * h * 3).ToArray();
        var gif = GifEncoder.Encode([new GifFrame(rgb, w, h)], 10, 1, 15);
        using var bitmap = SKBitmap.Decode(gif);
        Assert.Equal((w, h), (bitmap.Width, bitmap.Height));
        // The last pixel is the one to check, since it is right only if the data decode to their
        // end.
        var c = bitmap.GetPixel(w - 1, h - 1);
        Assert.InRange(c.Red, 72, 82);
    }
}
