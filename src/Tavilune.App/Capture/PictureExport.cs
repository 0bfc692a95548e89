using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Platform;

namespace Tavilune.App.Capture;

/// <summary>What an export ended in: the file written, or the folder that refused it and why.</summary>
public readonly record struct ExportResult(bool Saved, string Path, string Folder, string Reason);

/// <summary>
/// Lossless PNG exports: an avatar alone on a transparent ground at the art's own resolution, trimmed to what it
/// draws, and a page at twice the canvas's resolution. Both are drawn off-screen, never scaled up from the window.
/// </summary>
public static class PictureExport
{
    public const string AvatarsFolder = "Tavilune/Avatars";

    /// <summary>Transparent pixels left around the doll's drawing.</summary>
    public const int MarginPixels = 16;

    /// <summary>The page export's size: twice the canvas.</summary>
    public const int PageWidth = 1440, PageHeight = 2560;

    /// <summary>
    /// The art's pixels per canvas unit for a subtree: the finest of its pictures (pixels per unit over the picture's
    /// scale on the canvas), or 0 when it shows no picture.
    /// </summary>
    public static float ArtDensity(GameObject root)
    {
        float best = 0;
        Visit(root);
        return best;

        void Visit(GameObject go)
        {
            if (!go.ActiveInHierarchy) return;
            if (go.GetComponent<SpriteRenderer>() is { IsActiveAndEnabled: true, Sprite: { } s })
            {
                float scale = MathF.Abs(go.WorldScale.X);
                if (scale > 0) best = MathF.Max(best, s.PixelsPerUnit / scale);
            }
            foreach (var child in go.Children) Visit(child);
        }
    }

    /// <summary>
    /// The doll under <paramref name="root"/> drawn alone at its art's resolution on a transparent ground, trimmed
    /// to its opaque pixels plus <see cref="MarginPixels"/>; null when it draws nothing.
    /// </summary>
    public static PixelPicture? RenderAvatar(IScreenCapture capture, GameObject root)
    {
        ArgumentNullException.ThrowIfNull(capture);
        ArgumentNullException.ThrowIfNull(root);
        var list = new DrawList();
        new DrawListBuilder().BuildSubtree(root, list);
        float density = ArtDensity(root);
        if (RegionDrawing.PictureBounds(list) is not { } bounds || density <= 0) return null;
        // Whole pixels, square, with room for the margin; the trim below finds the exact edges.
        int w = (int)MathF.Ceiling(bounds.Width * density) + 2 * MarginPixels;
        int h = (int)MathF.Ceiling(bounds.Height * density) + 2 * MarginPixels;
        var c = bounds.Center;
        var region = new Rect(c.X - w / density / 2, c.Y - h / density / 2, w / density, h / density);
        var picture = capture.RenderRegion(root, region, w, h, null);
        return Trim(picture, MarginPixels);
    }

    /// <summary>The page (the stage under <paramref name="stage"/>) at <see cref="PageWidth"/> x <see cref="PageHeight"/>.</summary>
    public static PixelPicture RenderPage(IScreenCapture capture, GameObject stage, Color background)
    {
        ArgumentNullException.ThrowIfNull(capture);
        var canvas = new Rect(-360, -640, 720, 1280);
        return capture.RenderRegion(stage, canvas, PageWidth, PageHeight, background);
    }

    /// <summary>Cuts an RGBA picture to the box of its pixels with any alpha, plus a transparent margin; null if all clear.</summary>
    public static PixelPicture? Trim(PixelPicture picture, int margin)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (picture.Channels != 4) return picture;
        int w = picture.Width, h = picture.Height;
        var px = picture.Pixels;
        int x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (int y = 0; y < h; y++)
        {
            int row = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                if (px[row + x * 4 + 3] == 0) continue;
                if (x < x0) x0 = x;
                if (x > x1) x1 = x;
                if (y < y0) y0 = y;
                y1 = y;
            }
        }
        if (x1 < 0) return null;
        int nw = x1 - x0 + 1 + 2 * margin, nh = y1 - y0 + 1 + 2 * margin;
        var outPx = new byte[nw * nh * 4];
        for (int y = y0; y <= y1; y++)
            Buffer.BlockCopy(px, (y * w + x0) * 4, outPx, ((y - y0 + margin) * nw + margin) * 4, (x1 - x0 + 1) * 4);
        return new PixelPicture(nw, nh, 4, outPx);
    }

    /// <summary>
    /// Draws with the world's screen capture, encodes as PNG and saves into <paramref name="folder"/> below the
    /// pictures folder under the local time's name. Every way this can fail ends in a result that says why.
    /// </summary>
    public static ExportResult Run(World world, string folder, Func<IScreenCapture, PixelPicture?> render)
    {
        ArgumentNullException.ThrowIfNull(world);
        var where = world.Platform.PicturesFolder + "/" + folder;
        var capture = world.Services.Get<IScreenCapture>();
        var codec = world.Services.Get<IPictureCodec>();
        if (capture is null || codec is null) return new ExportResult(false, "", where, "no picture output");
        byte[] png;
        try
        {
            if (render(capture) is not { } picture) return new ExportResult(false, "", where, "nothing drawn");
            png = codec.EncodePng(picture);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            return new ExportResult(false, "", where, e.Message);
        }
        var clock = world.Services.Get<TimeProvider>() ?? TimeProvider.System;
        return Save(world.Platform, png, folder, CaptureFiles.Stamp(clock.GetLocalNow()));
    }

    /// <summary>
    /// Writes PNG bytes as <paramref name="name"/>.png (then "-2", "-3"... when taken) into
    /// <paramref name="folder"/> below the pictures folder. Every file-system refusal comes back as a result with
    /// its reason, never as an exception, and never as saved.
    /// </summary>
    public static ExportResult Save(IPlatform platform, byte[] png, string folder, string name)
    {
        ArgumentNullException.ThrowIfNull(platform);
        var dir = platform.PicturesFolder + "/" + folder;
        try
        {
            platform.Files.CreateDirectory(dir);
            var path = CaptureFiles.UniquePath(platform.Files, dir, name, ".png");
            platform.Files.WriteAllBytes(path, png);
            return new ExportResult(true, path, dir, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new ExportResult(false, "", dir, e.Message);
        }
    }
}
