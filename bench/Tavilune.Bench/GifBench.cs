using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Tavilune.Media.Gif;

namespace Tavilune.Bench;

/// <summary>
/// The GIF recorder's encoding of one recording (4.0 s at 10 frames a second = 40 frames) at the app's sample
/// interval 15, on one thread and on all of them. The frames are drawn like a page: a soft sky gradient, flat
/// anti-aliased shapes with outlines, one of them moving. Real recorded frames against ffmpeg: `gifcompare`
/// (bench/gif-compare.sh).
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class GifBench
{
    private GifFrame[] _frames = null!;

    [Params("360x640", "720x1280")]
    public string Size { get; set; } = "360x640";

    [Params(1, -1)]
    public int Parallelism { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var parts = Size.Split('x');
        _frames = Frames(int.Parse(parts[0]), int.Parse(parts[1]), 40);
    }

    [Benchmark]
    public int Encode() => GifEncoder.Encode(_frames, 10, 1, 15, parallelism: Parallelism).Length;

    public static GifFrame[] Frames(int w, int h, int n)
    {
        var frames = new GifFrame[n];
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w / 120f, Color = new SKColor(90, 61, 92) };
        using var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            [new SKColor(180, 220, 255), new SKColor(255, 230, 240)], SKShaderTileMode.Clamp);
        for (int k = 0; k < n; k++)
        {
            fill.Shader = sky;
            canvas.DrawRect(0, 0, w, h, fill);
            fill.Shader = null;
            fill.Color = new SKColor(150, 215, 140);
            canvas.DrawRect(0, h * 0.7f, w, h * 0.3f, fill);
            for (int i = 0; i < 12; i++)
            {
                fill.Color = new SKColor((byte)(60 + i * 15), (byte)(200 - i * 9), (byte)(120 + i * 10));
                float x = (i * 0.37f % 1) * w, y = h * (0.2f + (i * 0.53f % 0.6f));
                float r = w * (0.04f + i % 3 * 0.02f);
                if (i == 5) x += k * w / 80f;
                canvas.DrawCircle(x, y, r, fill);
                canvas.DrawCircle(x, y, r, line);
            }
            var rgba = bitmap.Bytes;
            var rgb = new byte[w * h * 3];
            for (int s = 0, d = 0; d < rgb.Length; s += 4, d += 3)
            {
                rgb[d] = rgba[s]; rgb[d + 1] = rgba[s + 1]; rgb[d + 2] = rgba[s + 2];
            }
            frames[k] = new GifFrame(rgb, w, h);
        }
        return frames;
    }
}
