/*
 * Turns a world's draw list into pixels in memory. Each public entry point first fills the shared
 * command list through the builder, and the drawing step then reads that list, so calls on one
 * instance must not overlap. Whole-screen captures go through a step that fits the canvas to the
 * screen and drops alpha, while region exports go straight to drawing and keep it. Pictures come
 * from a cache keyed by texture and version, which holds native images until the rasterizer is
 * disposed.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Resources;

namespace Tavilune.Media;

/// <summary>
/// The screen capture of a world without a window: draws the world's draw list with SkiaSharp on the CPU at the
/// platform's screen size, so thumbnails made in tests and tools show the page. Pictures and solid rectangles are
/// drawn with their tint, flips and clips; texts, which need the window's shaper, are left out.
/// </summary>
public sealed class DrawListRasterizer : IScreenCapture, IDisposable
{
    /// <summary>
    /// The canvas is centred on the origin, so x runs from -360 to 360 and y from -640 to 640.
    /// </summary>
    private const float CanvasWidth = 720f, CanvasHeight = 1280f;

    private readonly World _world;
    private readonly DrawListBuilder _builder = new();
    private readonly DrawList _list = new();
    /// <summary>
    /// A null image is cached too, so a texture that failed to load is not tried again until its
    /// version changes.
    /// </summary>
    private readonly Dictionary<Texture, (int Version, SKImage? Image)> _images = new();

    public DrawListRasterizer(World world)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
    }

    public RgbImage ReadScreen()
    {
        _builder.Build(_world, _list);
        return Render(Color.Black);
    }

    public RgbImage RenderObjects(GameObject root, Color background)
    {
        ArgumentNullException.ThrowIfNull(root);
        _builder.BuildSubtree(root, _list);
        return Render(background);
    }

    public Engine.Platform.PixelPicture RenderRegion(GameObject root, Rect region, int width, int height, Color? background)
    {
        ArgumentNullException.ThrowIfNull(root);
        // The negated comparisons also reject NaN, which a plain "<= 0" would let through to the
        // divisions in Draw.
        if (width <= 0 || height <= 0 || !(region.Width > 0) || !(region.Height > 0))
            throw new ArgumentOutOfRangeException(nameof(region), "an export needs a region and a size");
        _builder.BuildSubtree(root, _list);
        // Each axis scales on its own, so a region whose proportions differ from the output is
        // stretched. Without a background, uncovered pixels stay transparent.
        var rgba = Draw(width, height, region, background, SKColors.Transparent);
        return new Engine.Platform.PixelPicture(width, height, 4, rgba);
    }

    private RgbImage Render(Color background)
    {
        int w = Math.Max(1, _world.Platform.ScreenWidth), h = Math.Max(1, _world.Platform.ScreenHeight);
        // The smaller ratio keeps the whole canvas visible. On a 1920 x 1080 screen the scale is
        // 0.84375 and the area about 2276 x 1280 units, leaving bars left and right that the
        // background does not fill.
        float scale = MathF.Min(w / CanvasWidth, h / CanvasHeight);
        var area = new Rect(-w / scale / 2, -h / scale / 2, w / scale, h / scale);
        var canvasArea = new Rect(-CanvasWidth / 2, -CanvasHeight / 2, CanvasWidth, CanvasHeight);
        var rgba = Draw(w, h, area, null, SKColors.Black, (canvasArea, background));
        // Alpha can be dropped because the ground is opaque black, over which everything is
        // blended.
        var rgb = new byte[w * h * 3];
        for (int i = 0, j = 0; j < rgb.Length; i += 4, j += 3)
        {
            rgb[j] = rgba[i]; rgb[j + 1] = rgba[i + 1]; rgb[j + 2] = rgba[i + 2];
        }
        return new RgbImage(rgb, w, h);
    }

    // Draws the list's pictures with the canvas rectangle `area` filling w x h pixels; straight-alpha RGBA.
    private byte[] Draw(int w, int h, Rect area, Color? background, SKColor ground, (Rect Area, Color Color)? fillRect = null)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("no raster surface");
        var canvas = surface.Canvas;
        canvas.Clear(ground);
        // Canvas units, y up.
        canvas.Translate(w / 2f, h / 2f);
        // The negative y scale turns y-up units into top-down rows. Points pass through these
        // calls last to first: with a 720 x 1280 area on 1080 x 1920 pixels, y = 640 becomes -960,
        // then row 0.
        canvas.Scale(w / area.Width, -h / area.Height);
        canvas.Translate(-area.Center.X, -area.Center.Y);
        if (background is { } bg) fillRect = (area, bg);
        if (fillRect is { } f)
        {
            using var fill = new SKPaint { Color = new SKColor(B(f.Color.R), B(f.Color.G), B(f.Color.B), B(f.Color.A)) };
            canvas.DrawRect(new SKRect(f.Area.X, f.Area.Y, f.Area.XMax, f.Area.YMax), fill);
        }
        using var paint = new SKPaint { IsAntialias = false };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest);
        foreach (var c in _list.Commands)
        {
            if (c.Kind != DrawCommandKind.Quad) continue;
            // Without the save and restore, one command's clip and transforms would carry over to
            // the next.
            canvas.Save();
            if (c.Clip is { } clip) canvas.ClipRect(new SKRect(clip.X, clip.Y, clip.XMax, clip.YMax));
            Draw(canvas, paint, sampling, c);
            canvas.Restore();
        }
        var rgba = new byte[w * h * 4];
        // Skia writes through a raw pointer, so the array must not move until the read is done.
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            surface.ReadPixels(straight, handle.AddrOfPinnedObject(), w * 4, 0, 0);
        }
        finally { handle.Free(); }
        return rgba;
    }

    private void Draw(SKCanvas canvas, SKPaint paint, SKSamplingOptions sampling, in DrawCommand c)
    {
        var d = c.Destination;
        var t = c.Tint;
        if (c.Texture is null)
        {
            paint.ColorFilter = null;
            paint.Color = new SKColor(B(t.R), B(t.G), B(t.B), B(t.A));
            // A mirrored destination has a negative width or height, so the edges are sorted
            // first.
            canvas.DrawRect(new SKRect(MathF.Min(d.X, d.XMax), MathF.Min(d.Y, d.YMax), MathF.Max(d.X, d.XMax), MathF.Max(d.Y, d.YMax)), paint);
            return;
        }
        var image = ImageOf(c.Texture);
        if (image is null) return;
        var center = d.Center;
        // A flip flag and a negative size cancel out, as each mirrors the picture once.
        bool flipX = c.FlipX ^ d.Width < 0, flipY = c.FlipY ^ d.Height < 0;
        float hw = MathF.Abs(d.Width) / 2, hh = MathF.Abs(d.Height) / 2;
        canvas.Translate(center.X, center.Y);
        // Pictures are stored top row first; the canvas is y up.
        canvas.Scale(flipX ? -1 : 1, flipY ? 1 : -1);
        // The paint is shared, and a rectangle's leftover alpha would fade the picture; the tint
        // comes from the filter alone.
        paint.Color = SKColors.White;
        paint.ColorFilter = t == Color.White ? null : SKColorFilter.CreateColorMatrix(
        [
            t.R, 0, 0, 0, 0,
            0, t.G, 0, 0, 0,
            0, 0, t.B, 0, 0,
            0, 0, 0, t.A, 0,
        ]);
        var s = c.SourceRect;
        if (s.Width <= 0 || s.Height <= 0) return;
        // Drawing a part of a sheet as the whole sheet under a clip: Skia's source-rectangle draw copies the part first.
        canvas.ClipRect(new SKRect(-hw, -hh, hw, hh));
        canvas.Translate(-hw, -hh);
        // Maps the source part onto the clipped quad. For a part at x 64, 32 wide, on a quad 64
        // wide, the scale is 2: source x 64 lands on -32 and 96 on 32.
        canvas.Scale(2 * hw / s.Width, 2 * hh / s.Height);
        canvas.Translate(-s.X, -s.Y);
        canvas.DrawImage(image, 0, 0, sampling, paint);
        paint.ColorFilter?.Dispose();
        paint.ColorFilter = null;
    }

    private SKImage? ImageOf(Texture texture)
    {
        // A changed version falls through, so the outdated image is released and rebuilt.
        if (_images.TryGetValue(texture, out var cached) && cached.Version == texture.Version) return cached.Image;
        cached.Image?.Dispose();
        SKImage? image = null;
        if (texture.Rgba is { } rgba && rgba.Length >= texture.Width * texture.Height * 4)
        {
            var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            image = SKImage.FromPixelCopy(info, rgba, texture.Width * 4);
        }
        else if (texture.FilePath is { } path && File.Exists(path))
        {
            using var bitmap = SKBitmap.Decode(path);
            if (bitmap is not null) image = SKImage.FromBitmap(bitmap);
        }
        _images[texture] = (texture.Version, image);
        return image;
    }

    /// <summary>
    /// Rounds, then clamps: 0.5 gives 128, and 1.2 gives 255 instead of wrapping.
    /// </summary>
    private static byte B(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var (_, image) in _images.Values) image?.Dispose();
        _images.Clear();
    }
}
