/*
 * Encodes small synthetic animations, parses the GIF bytes and checks that the pictures come back
 * as they should. The encoder tests compare the frames composited by GifFile with their source,
 * while SkiaSharp, ffmpeg and ImageMagick serve as second readers, so that a mistake shared by
 * encoder and parser would show. The last two tests step a World by chosen amounts while
 * TickCapture stamps the tick number into its pictures, then check the progress, the timing and
 * the saved file of GifRecorder. They call Setup, then Record until it reports done, then Save.
 */
using SkiaSharp;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Platform;
using Tavilune.Media.Gif;
using Xunit;

namespace Tavilune.Tests.Capture;

/// <summary>The encoder's animations: one palette, changed rectangles, transparency, timing, read by several decoders.</summary>
public sealed class GifAnimationTests
{
    /// <summary>
    /// A page-like animation of 40 frames: a sky gradient and anti-aliased shapes (far more than 256 colours), one
    /// shape moving, one blinking, and frames 20..24 the same picture (a stalled frame loop).
    /// </summary>
    private static GifFrame[] Page(int w = 90, int h = 160, int n = 40)
    {
        var frames = new GifFrame[n];
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // One bitmap serves for all frames, so each pass must repaint the whole area; the sky
        // rectangle does that and leaves every pixel opaque.
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        using var fill = new SKPaint { IsAntialias = true };
        using var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            [new SKColor(180, 220, 255), new SKColor(255, 230, 240)], SKShaderTileMode.Clamp);
        for (int k = 0; k < n; k++)
        {
            // Frames 20 to 24 are drawn with t = 20, and frame 25 goes on with t = 25, so the
            // moving circle then jumps 5 * 1.7 = 8.5 pixels at once.
            int t = k is >= 20 and <= 24 ? 20 : k;
            fill.Shader = sky;
            canvas.DrawRect(0, 0, w, h, fill);
            // A shader takes the place of the paint's colour, so without this reset the shapes
            // would be filled with the sky gradient.
            fill.Shader = null;
            fill.Color = new SKColor(150, 215, 140);
            canvas.DrawRect(0, h * 0.7f, w, h * 0.3f, fill);
            fill.Color = new SKColor(230, 90, 120);
            canvas.DrawCircle(10 + t * 1.7f, h * 0.4f, w * 0.12f, fill);
            // The colour changes every two values of t: 0 and 1 give yellow, 2 and 3 give purple.
            fill.Color = t % 4 < 2 ? new SKColor(250, 210, 60) : new SKColor(120, 90, 200);
            canvas.DrawCircle(w * 0.75f, h * 0.8f, w * 0.08f, fill);
            var rgba = bitmap.Bytes;
            var rgb = new byte[w * h * 3];
            // Copies four-byte pixels to three-byte ones by dropping alpha, which loses nothing
            // because the picture is opaque.
            for (int s = 0, d = 0; d < rgb.Length; s += 4, d += 3) { rgb[d] = rgba[s]; rgb[d + 1] = rgba[s + 1]; rgb[d + 2] = rgba[s + 2]; }
            frames[k] = new GifFrame(rgb, w, h);
        }
        return frames;
    }

    /// <summary>Every composited pixel is the palette colour nearest to its source pixel (no dithering).</summary>
    private static void AssertWithinPaletteError(GifFile file, IReadOnlyList<byte[]> shown, GifFrame[] source)
    {
        // Taken from the second frame because the first one has no transparent index, so the
        // animation needs at least two frames.
        int t = file.Frames[1].TransparentIndex;
        Assert.Equal(source.Length, shown.Count);
        var nearest = new Dictionary<int, int>();
        for (int k = 0; k < source.Length; k++)
        {
            var a = shown[k];
            var b = source[k].Rgb;
            for (int o = 0; o < b.Length; o += 3)
            {
                int key = b[o] << 16 | b[o + 1] << 8 | b[o + 2];
                // Remembers the best distance for each source colour, so the palette is searched
                // once per distinct colour and not once per pixel. The key packs the three bytes:
                // (150, 215, 140) becomes 9885580.
                if (!nearest.TryGetValue(key, out var best)) nearest[key] = best = file.NearestDistance(b[o], b[o + 1], b[o + 2], t, t);
                int dr = a[o] - b[o], dg = a[o + 1] - b[o + 1], db = a[o + 2] - b[o + 2];
                // Distances are squared: showing (10, 10, 10) for (12, 9, 10) gives 4 + 1 + 0 = 5.
                // They must be equal, since a larger one means a nearer colour was passed over.
                // Two palette colours equally near are both accepted.
                if (dr * dr + dg * dg + db * db != best)
                    Assert.Fail($"frame {k}, pixel {o / 3}: shows ({a[o]},{a[o + 1]},{a[o + 2]}) for ({b[o]},{b[o + 1]},{b[o + 2]}), {dr * dr + dg * dg + db * db} from it, nearest colour {best}");
            }
        }
    }

    /// <summary>
    /// Decodes the frames in order into full RGB pictures. The RGBA version of each is kept as
    /// well, because a later frame may have to be drawn on top of it.
    /// </summary>
    private static List<byte[]> SkiaFrames(byte[] gif, out SKCodecFrameInfo[] frameInfo, out int repetitions)
    {
        using var codec = SKCodec.Create(new MemoryStream(gif));
        Assert.NotNull(codec);
        frameInfo = codec.FrameInfo;
        repetitions = codec.RepetitionCount;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var result = new List<byte[]>();
        var rgba = new List<byte[]>();
        for (int k = 0; k < codec.FrameCount; k++)
        {
            int required = frameInfo[k].RequiredFrame;
            // The codec is told that the buffer already holds the required frame, so it has to
            // start from those pixels. The copy keeps the earlier picture intact, and a negative
            // index means the frame stands alone and starts from an empty buffer.
            var pixels = required >= 0 ? (byte[])rgba[required].Clone() : new byte[info.BytesSize];
            using var bitmap = new SKBitmap();
            // Pinned so that the garbage collector cannot move the array while native code writes
            // to it; the finally block releases it even when the assertion fails.
            var handle = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
            try { Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, handle.AddrOfPinnedObject(), new SKCodecOptions(k, required))); }
            finally { handle.Free(); }
            rgba.Add(pixels);
            var rgb = new byte[info.Width * info.Height * 3];
            for (int s = 0, d = 0; d < rgb.Length; s += 4, d += 3) { rgb[d] = pixels[s]; rgb[d + 1] = pixels[s + 1]; rgb[d + 2] = pixels[s + 2]; }
            result.Add(rgb);
        }
        return result;
    }

    [Fact]
    public void FortyFramesDecodeToTheSourceWithinThePaletteErrorWithOnePaletteAndChangedRectangles()
    {
        var frames = Page();
        var gif = GifEncoder.Encode(frames, delayCentiseconds: 10, repeat: 1, sample: 15);
        var file = GifFile.Parse(gif);

        // The logical screen is the frame; one global table of 256 entries, the last one transparent.
        Assert.Equal((90, 160), (file.Width, file.Height));
        Assert.Equal(256 * 3, file.GlobalTable.Length);
        Assert.Equal(1, file.LoopCount);
        Assert.Equal(40, file.Frames.Count);
        Assert.All(file.Frames, f => Assert.Equal(10, f.DelayCentiseconds));
        // Disposal 1 leaves a frame on screen when the next one comes, which is what lets later
        // frames carry just their changes.
        Assert.All(file.Frames, f => Assert.Equal(1, f.Disposal));
        var first = file.Frames[0];
        Assert.Equal((0, 0, 90, 160, false), (first.X, first.Y, first.Width, first.Height, first.Transparent));
        Assert.All(file.Frames.Skip(1), f => Assert.True(f.Transparent && f.TransparentIndex == 255));
        // Nothing lies beneath the first frame, so a transparent pixel there would have no colour
        // to show.
        Assert.DoesNotContain((byte)255, first.Indices);
        // Later frames hold only the moving and blinking shapes: far less than a whole frame.
        Assert.All(file.Frames.Skip(1), f => Assert.True(f.Width * f.Height < 90 * 160 / 2, $"{f.Width} x {f.Height}"));

        var shown = file.Composite();
        AssertWithinPaletteError(file, shown, frames);
        // No flicker: a pixel whose source did not change keeps its colour on screen.
        for (int k = 1; k < 40; k++)
            for (int o = 0; o < frames[k].Rgb.Length; o += 3)
                if (frames[k].Rgb.AsSpan(o, 3).SequenceEqual(frames[k - 1].Rgb.AsSpan(o, 3)))
                    Assert.True(shown[k].AsSpan(o, 3).SequenceEqual(shown[k - 1].AsSpan(o, 3)), $"frame {k}, pixel {o / 3} flickers");

        // SkiaSharp composites the same pictures.
        var skia = SkiaFrames(gif, out var info, out var repetitions);
        Assert.Equal(1, repetitions);
        Assert.Equal(40, skia.Count);
        // GIF delays count hundredths of a second and Skia reports milliseconds, so 10 becomes
        // 100.
        Assert.All(info, f => Assert.Equal(100, f.Duration));
        for (int k = 0; k < 40; k++) Assert.True(shown[k].AsSpan().SequenceEqual(skia[k]), $"frame {k}");
    }

    [Theory]
    [InlineData(GifDither.None)]
    [InlineData(GifDither.Ordered)]
    [InlineData(GifDither.Diffusion)]
    public void NoDitheringMakesUnchangedPixelsFlicker(GifDither dither)
    {
        var frames = Page();
        var gif = GifEncoder.Encode(new GifFrameList(frames), 10, 1, 15, dither: dither);
        var shown = GifFile.Parse(gif).Composite();
        // Compares the number of frames and their sizes with Skia's result, not their pixels.
        Assert.Equal(SkiaFrames(gif, out _, out _).Select(f => f.Length), shown.Select(f => f.Length));
        long se = 0;
        for (int k = 0; k < 40; k++)
        {
            var a = shown[k];
            var b = frames[k].Rgb;
            for (int o = 0; o < b.Length; o++) se += (a[o] - b[o]) * (a[o] - b[o]);
            // The first frame counts towards the error but has no predecessor to flicker against.
            if (k == 0) continue;
            for (int o = 0; o < b.Length; o += 3)
                if (b.AsSpan(o, 3).SequenceEqual(frames[k - 1].Rgb.AsSpan(o, 3)))
                    Assert.True(a.AsSpan(o, 3).SequenceEqual(shown[k - 1].AsSpan(o, 3)), $"frame {k}, pixel {o / 3} flickers");
        }
        // Peak signal-to-noise ratio over 40 * 43200 = 1728000 channel values. The limit of 32 dB
        // allows a mean squared error of about 41, or roughly 6.4 levels per channel. An error of
        // zero gives infinity, which passes.
        double psnr = 10 * Math.Log10(255.0 * 255.0 / ((double)se / (40L * frames[0].Rgb.Length)));
        Assert.True(psnr > 32, $"{psnr:0.0} dB");
    }

    [Fact]
    public void AnUnchangedFrameIsOneTransparentPixelThatKeepsItsDelay()
    {
        var frames = Page();
        var file = GifFile.Parse(GifEncoder.Encode(frames, 10, 1, 15));
        // Frame 20 is missing from the list because it still differs from frame 19; the four after
        // it repeat it.
        foreach (var k in new[] { 21, 22, 23, 24 })
        {
            var f = file.Frames[k];
            // The frame cannot simply be left out, as its 10 hundredths of a second would be lost
            // from the playing time.
            Assert.Equal((0, 0, 1, 1, 10), (f.X, f.Y, f.Width, f.Height, f.DelayCentiseconds));
            Assert.True(f.Transparent);
            Assert.Equal([(byte)f.TransparentIndex], f.Indices);
        }
    }

    [Fact]
    public void UnchangedPixelsInsideTheRectangleAreTransparentAndTheRectangleIsTight()
    {
        // Four flat colours: the palette is exact, so the rectangle is exactly where the pixels changed.
        int w = 40, h = 30;
        // Paints boxes over a plain (20, 40, 60) ground. Both corners are inclusive, so (5, 6, 9,
        // 8) covers 5 * 3 = 15 pixels and (30, 20, 31, 25) covers 2 * 6 = 12.
        byte[] Picture(params (int X0, int Y0, int X1, int Y1, byte R)[] boxes)
        {
            var rgb = new byte[w * h * 3];
            for (int p = 0; p < w * h; p++) { rgb[p * 3] = 20; rgb[p * 3 + 1] = 40; rgb[p * 3 + 2] = 60; }
            foreach (var (x0, y0, x1, y1, r) in boxes)
                for (int y = y0; y <= y1; y++) for (int x = x0; x <= x1; x++) { int o = (y * w + x) * 3; rgb[o] = r; rgb[o + 1] = 0; rgb[o + 2] = 0; }
            return rgb;
        }
        var frames = new[]
        {
            new GifFrame(Picture(), w, h),
            new GifFrame(Picture((5, 6, 9, 8, 200), (30, 20, 31, 25, 100)), w, h),   // two squares appear
            new GifFrame(Picture((5, 6, 9, 8, 200), (30, 20, 31, 25, 100)), w, h),   // nothing changes
            new GifFrame(Picture((30, 20, 31, 25, 100)), w, h),                      // the first square goes
        };
        var gif = GifEncoder.Encode(frames, 10, 0, 15);
        var file = GifFile.Parse(gif);
        Assert.Equal(0, file.LoopCount);
        Assert.Equal(4 * 3, file.GlobalTable.Length);   // three colours and the transparent index
        var f1 = file.Frames[1];
        // One rectangle encloses both squares: x runs from 5 to 31, which is 27 wide, and y from 6
        // to 25, which is 20 high. Of its 540 pixels, 27 have changed.
        Assert.Equal((5, 6, 27, 20), (f1.X, f1.Y, f1.Width, f1.Height));
        int t = f1.TransparentIndex;
        Assert.Equal(3, t);
        // Inside the rectangle, only the squares' pixels are written.
        Assert.Equal(15 + 12, f1.Indices.Count(i => i != t));
        Assert.Equal((0, 0, 1, 1), (file.Frames[2].X, file.Frames[2].Y, file.Frames[2].Width, file.Frames[2].Height));
        var f3 = file.Frames[3];
        // Just the first square changes back to the ground colour, so the rectangle shrinks to it
        // and all 15 of its pixels are written.
        Assert.Equal((5, 6, 5, 3), (f3.X, f3.Y, f3.Width, f3.Height));
        Assert.DoesNotContain((byte)t, f3.Indices);
        var shown = file.Composite();
        for (int k = 0; k < 4; k++) Assert.True(shown[k].AsSpan().SequenceEqual(frames[k].Rgb), $"frame {k}");
        var skia = SkiaFrames(gif, out _, out _);
        for (int k = 0; k < 4; k++) Assert.True(skia[k].AsSpan().SequenceEqual(frames[k].Rgb), $"skia frame {k}");
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(300, 300)]
    [InlineData(-1, 10)]
    public void LoopCountAndDelayAreWrittenAsGiven(int repeat, int delay)
    {
        var frames = Page(20, 30, 3);
        var gif = GifEncoder.Encode(frames, delay, repeat, 15);
        var file = GifFile.Parse(gif);
        // A negative repeat count must leave the file without a loop count, which the parser gives
        // as null; zero is written and read back as zero.
        Assert.Equal(repeat < 0 ? null : repeat, file.LoopCount);
        Assert.All(file.Frames, f => Assert.Equal(delay, f.DelayCentiseconds));
        using var codec = SKCodec.Create(new MemoryStream(gif));
        Assert.All(codec.FrameInfo, f => Assert.Equal(delay * 10, f.Duration));
        if (repeat > 0) Assert.Equal(repeat, codec.RepetitionCount);
        if (repeat == 0) Assert.Equal(-1, codec.RepetitionCount);   // Skia's "for ever"
    }

    [Fact]
    public void APictureOf256ColoursMapsExactlyAndAnAnimationOf255Too()
    {
        var rgb = new byte[16 * 16 * 3];
        // Red alone makes the 256 colours distinct. Blue wraps at 256, so i = 37 gives 259 - 256 =
        // 3. A single picture needs no transparent index and can use the whole table.
        for (int i = 0; i < 256; i++) { rgb[i * 3] = (byte)i; rgb[i * 3 + 1] = (byte)(255 - i); rgb[i * 3 + 2] = (byte)(i * 7); }
        var one = GifFile.Parse(GifEncoder.Encode([new GifFrame(rgb, 16, 16)], 10, 1, 15));
        Assert.True(one.Composite()[0].AsSpan().SequenceEqual(rgb));

        // Two frames of 255 colours between them: with the transparent index that is a full table, still exact.
        var a = (byte[])rgb.Clone();
        var b = (byte[])rgb.Clone();
        // Pixel 255 was the only one with colour 255, so overwriting it in both pictures leaves
        // colours 0 to 254 and frees one entry.
        a[255 * 3] = 0; a[255 * 3 + 1] = 255; a[255 * 3 + 2] = 0;    // pixel 255 repeats colour 0
        b[255 * 3] = 1; b[255 * 3 + 1] = 254; b[255 * 3 + 2] = 7;    // and then colour 1
        // Pixel 1 takes colour 0 while colour 1 moves to pixel 255, so the frames differ in two
        // pixels and still share the same 255 colours.
        b[3] = 0; b[4] = 255; b[5] = 0;
        var two = GifFile.Parse(GifEncoder.Encode([new GifFrame(a, 16, 16), new GifFrame(b, 16, 16)], 10, 1, 15));
        var shown = two.Composite();
        Assert.True(shown[0].AsSpan().SequenceEqual(a));
        Assert.True(shown[1].AsSpan().SequenceEqual(b));
    }

    // ---- independent decoders ----

    private static void AssertDecoderAgrees(byte[] raw, GifFrame[] frames, GifFile file)
    {
        // The decoder's output is the frames laid end to end, so frame k starts at k * size. The
        // length is checked first, so that a dropped or repeated frame is reported before any
        // slicing.
        int size = frames[0].Rgb.Length;
        Assert.Equal(frames.Length * size, raw.Length);
        var shown = Enumerable.Range(0, frames.Length).Select(k => raw.AsSpan(k * size, size).ToArray()).ToList();
        AssertWithinPaletteError(file, shown, frames);
    }

    [ToolFact("ffmpeg")]
    public void FfmpegDecodesFortyFramesWithinThePaletteError()
    {
        var frames = Page();
        var gif = GifEncoder.Encode(frames, 10, 1, 15);
        var path = Path.Combine(Path.GetTempPath(), $"tavilune-gif-{Guid.NewGuid():N}.gif");
        File.WriteAllBytes(path, gif);
        try
        {
            // Passthrough stops ffmpeg from repeating or dropping frames to reach a steady rate,
            // which would upset the frame count.
            var raw = Tools.Run("ffmpeg", "-v", "error", "-i", path, "-fps_mode", "passthrough", "-f", "rawvideo", "-pix_fmt", "rgb24", "-");
            AssertDecoderAgrees(raw, frames, GifFile.Parse(gif));
        }
        finally { File.Delete(path); }
    }

    [ToolFact("convert")]
    public void ImageMagickDecodesFortyFramesWithinThePaletteError()
    {
        var frames = Page();
        var gif = GifEncoder.Encode(frames, 10, 1, 15);
        var path = Path.Combine(Path.GetTempPath(), $"tavilune-gif-{Guid.NewGuid():N}.gif");
        File.WriteAllBytes(path, gif);
        try
        {
            // Coalescing turns the partial frames into full pictures; without it the changed
            // rectangles would come out at their own sizes.
            var raw = Tools.Run("convert", path, "-coalesce", "-depth", "8", "rgb:-");
            AssertDecoderAgrees(raw, frames, GifFile.Parse(gif));
        }
        finally { File.Delete(path); }
    }

    // ---- the recorder's timing ----

    /// <summary>Pictures of 2 x 2 pixels whose red tells which tick drew them.</summary>
    private sealed class TickCapture(Func<int> tick) : IScreenCapture
    {
        public int Taken;
        public readonly List<int> Ticks = new();
        public RgbImage ReadScreen() => throw new NotSupportedException();
        public PixelPicture RenderRegion(GameObject root, Rect region, int width, int height, Color? background) => throw new NotSupportedException();
        public RgbImage RenderObjects(GameObject root, Color background)
        {
            Taken++;
            Ticks.Add(tick());
            // The tick number has to fit in one byte to be read back from a picture. The stall
            // test below reaches 4 s at its 37th uneven tick, well within 255.
            byte r = (byte)tick();
            return new RgbImage([r, 7, 9, r, 7, 9, r, 7, 9, r, 7, 9], 2, 2);
        }
    }

    [Fact]
    public void ProgressFollowsTheFramesCapturedThenTheSavingAndShowsOneHundredPercentBeforeTheFileIsHandedOn()
    {
        var world = new World(platform: new FakePlatform());
        int tick = 0;
        world.Services.Set<IScreenCapture>(new TickCapture(() => tick));
        // The encoding runs on a worker of its own, as in the app.
        var recorder = new GifRecorder(world, "/rec", f => Task.Run(f));
        recorder.Setup(new GifRecorderSettings(2, 2, 4f, 10, 1, 15));
        var stage = world.CreateObject("Stage");
        var recording = new List<float>();
        bool done = false;
        world.Step(0.016f);
        recorder.Record(stage, Color.Black, recording.Add, () => done = true);
        for (int i = 0; !done; i++)
        {
            Assert.True(i < 1000, "the recording ends");
            tick++;
            // Every seventh step lasts 0.25 s, longer than two frame intervals, so the progress
            // may rise by more than 1/40 at once.
            world.Step(i % 7 == 3 ? 0.25f : 0.016f);
        }
        // The share of the 40 frames captured, rising with them, whole at the end.
        Assert.Equal(1f / 40, recording[0]);
        for (int i = 1; i < recording.Count; i++) Assert.True(recording[i] >= recording[i - 1]);
        Assert.Equal(1f, recording[^1]);

        var saving = new List<(float At, float P)>();
        float t = 0, savedAt = -1;
        recorder.Save("", null, p => saving.Add((t, p)), _ => savedAt = t);
        // Encoding takes real time on another thread, so the limit is on the wall clock; simulated
        // time would run on however little the worker had done.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (savedAt < 0)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(2), "the recording was not saved");
            world.Step(0.016f);
            // Advanced after the step, so a callback sees the time at which its step began. Both
            // moments compared below are taken this way, and their difference holds.
            t += 0.016f;
            Thread.Sleep(1);
        }
        // Unlike the recording progress, which may repeat a value, the saving progress must rise
        // strictly.
        for (int i = 1; i < saving.Count; i++) Assert.True(saving[i].P > saving[i - 1].P);
        var full = Assert.Single(saving, s => s.P >= 1f);
        Assert.Equal(saving[^1], full);
        // 100 % stays up for a moment of unscaled time before the file is handed on.
        Assert.True(savedAt - full.At >= GifRecorder.FullProgressSeconds - 1e-3f, $"100 % at {full.At}, saved at {savedAt}");
        Assert.True(world.Platform.Files.FileExists(Path.Combine("/rec", GifRecorder.WorkingFileName)));
    }

    [Fact]
    public void UnderStallsEachTenthOfASecondTakesThePictureNearestToItAndTheFilePlaysFourSeconds()
    {
        var world = new World(platform: new FakePlatform());
        int tick = 0;
        var capture = new TickCapture(() => tick);
        world.Services.Set<IScreenCapture>(capture);
        // Runs the encoding at once on the calling thread, so a single step after Save is enough
        // to deliver the file.
        var recorder = new GifRecorder(world, "/rec", f => Task.FromResult(f()));
        recorder.Setup(new GifRecorderSettings(2, 2, 4f, 10, 1, 15));
        var stage = world.CreateObject("Stage");
        bool done = false;
        // Uneven frame times: quick frames, slow frames, and stalls of a quarter to over half a second.
        float[] pattern = [0.016f, 0.016f, 0.021f, 0.05f, 0.016f, 0.26f, 0.016f, 0.033f, 0.6f, 0.012f, 0.07f, 0.016f, 0.34f, 0.029f];
        // Indexed by tick number: times[t] is the recording time at tick t, with tick 0 at time 0.
        var times = new List<float> { 0 };
        world.Step(0.016f);
        recorder.Record(stage, Color.Black, null, () => done = true);
        tick = 0;
        world.Step(0.016f);   // the recording's first tick: time 0
        for (int i = 0; !done; i++)
        {
            Assert.True(i < 1000, "the recording ends");
            // Raised before the step, so a picture taken during the step carries the index of the
            // time added just below.
            tick++;
            float dt = pattern[i % pattern.Length];
            times.Add(times[^1] + dt);
            world.Step(dt);
        }
        Assert.True(times[^1] >= 4f - 1e-3f);
        var frames = recorder.Frames!;
        Assert.Equal(40, frames.Count);
        frames.Complete();
        var changed = new byte[4];
        int shownTick = -1;
        var shown = new List<int>();
        for (int k = 0; k < 40; k++)
        {
            var (rgb, count) = frames.Read(k, changed);
            // A count of zero means the frame repeats the one before it, so the tick last shown
            // stays valid. Frame 0 must have changed pixels, or the index would still be -1.
            if (count > 0) shownTick = rgb[0];
            float step = k * 0.1f;
            // The nearest of all ticks, whether or not a picture was taken. Step 3 is due at 0.3 s
            // between ticks at 0.119 s and 0.379 s, so the best distance is 0.079 s.
            float best = times.Min(t => MathF.Abs(t - step));
            float bestTaken = capture.Ticks.Min(t => MathF.Abs(times[t] - step));
            float got = MathF.Abs(times[shownTick] - step);
            // Each step shows the nearest of the pictures taken; a picture is taken on the tick expected to be the
            // last before a step and, when nearer, on the first after it. A stall the frame loop did not announce can
            // swallow the expected tick: then the step is at most one step farther than the nearest tick.
            Assert.True(got <= bestTaken + 1e-4f, $"step {k} ({step:0.00} s) shows the tick at {times[shownTick]:0.000} s, a nearer picture was taken");
            Assert.True(got <= best + 0.1f + 1e-3f, $"step {k} ({step:0.00} s) shows the tick at {times[shownTick]:0.000} s; the nearest was {best:0.000} s away");
            if (best < 0.008f) Assert.True(got <= best + 1e-3f, $"step {k}: a tick at the step itself is used");
            // Repeats are kept so they can be counted. The first long stall runs from 0.428 s to
            // 1.028 s and covers steps 5 to 10, six steps with no tick between them.
            shown.Add(shownTick);
        }
        // The stall of 0.6 s covers several steps: they repeat the pictures on either side of it.
        Assert.True(shown.Count - shown.Distinct().Count() >= 5, string.Join(",", shown));
        // Never more than one picture a tick.
        Assert.True(capture.Taken <= times.Count);

        string? saved = null;
        recorder.Save("", null, null, p => saved = p);
        world.Step(0.016f);
        Assert.NotNull(saved);
        var gif = world.Platform.Files.ReadAllBytes(saved!);
        using var codec = SKCodec.Create(new MemoryStream(gif));
        Assert.Equal(40, codec.FrameCount);
        // 40 frames of 100 ms each, so the stalls have not stretched or shortened the playing
        // time.
        Assert.Equal(4000, codec.FrameInfo.Sum(f => f.Duration));
    }
}
