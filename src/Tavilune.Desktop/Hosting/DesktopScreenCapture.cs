/*
 * Takes pictures by drawing through the same canvas and draw-list renderer the window uses. Each
 * public capture method first has the builder fill the shared draw list. The window-sized captures
 * then go through Render, which draws the list into a kept target and reads RGB back. RenderRegion
 * instead shifts the list and draws into a temporary target, read as RGBA. The lists, kept target
 * and read buffer are reused from call to call, so two captures must not overlap.
 */
using Microsoft.Xna.Framework.Graphics;
using Tavilune.Desktop.Capture;
using Tavilune.Desktop.Rendering;
using Tavilune.Desktop.Window;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;

namespace Tavilune.Desktop.Hosting;

/// <summary>
/// Draws the world (or one subtree) into an off-screen target of the canvas's window size and reads it back as RGB.
/// The target is made once per size and disposed with the graphics device.
/// </summary>
public sealed class DesktopScreenCapture : IScreenCapture, IDisposable
{
    private readonly World _world;
    private readonly GraphicsDevice _device;
    private readonly CanvasRenderer _canvas;
    private readonly DrawListRenderer _renderer;
    private readonly Func<CanvasViewport> _viewport;
    private readonly DrawListBuilder _builder = new();
    private readonly DrawList _list = new();
    private readonly DrawList _shifted = new();
    private RenderTarget2D? _target;
    private byte[]? _readBuffer;

    public DesktopScreenCapture(World world, GraphicsDevice device, CanvasRenderer canvas, DrawListRenderer renderer, Func<CanvasViewport> viewport)
    {
        _world = world; _device = device; _canvas = canvas; _renderer = renderer; _viewport = viewport;
    }

    public RgbImage ReadScreen()
    {
        _builder.Build(_world, _list);
        return Render(Engine.Color.Black);
    }

    public RgbImage RenderObjects(GameObject root, Engine.Color background)
    {
        _builder.BuildSubtree(root, _list);
        return Render(background);
    }

    public RgbImage RenderObjects(GameObject root, Engine.Color background, byte[]? reuse)
    {
        _builder.BuildSubtree(root, _list);
        return Render(background, reuse);
    }

    public Engine.Platform.PixelPicture RenderRegion(GameObject root, Engine.Rect region, int width, int height, Engine.Color? background)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Written as a negated comparison so that a NaN width or height is rejected too, not only
        // zero and negative ones.
        if (width <= 0 || height <= 0 || !(region.Width > 0) || !(region.Height > 0))
            throw new ArgumentOutOfRangeException(nameof(region), "an export needs a region and a size");
        _builder.BuildSubtree(root, _list);
        // Moves the region's centre to the canvas origin: a region spanning x 100 to 300 has
        // centre 200 and ends up spanning -100 to 100.
        RegionDrawing.Shift(_list, _shifted, -region.Center);
        // A target of its own: exports are rare and larger than the window, so they do not keep one alive.
        using var target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        var previous = _device.GetRenderTargets();
        try
        {
            _device.SetRenderTarget(target);
            _device.Clear(Microsoft.Xna.Framework.Color.Transparent);
            _canvas.Begin(new CanvasViewport(width, height, region.Width, region.Height));
            // With a null background the transparent clear above stays, so undrawn pixels keep
            // alpha 0.
            if (background is { } bg) _canvas.Clear(bg);
            _renderer.Render(_shifted);
            _canvas.End();
            // The pixels are read first, then the finally block rebinds the earlier targets, and
            // only then is this target disposed, so it is no longer bound by that time.
            return FrameReader.ReadStraightRgba(target);
        }
        finally { _device.SetRenderTargets(previous); }
    }

    private RgbImage Render(Engine.Color background, byte[]? reuse = null)
    {
        var vp = _viewport();
        int w = vp.PixelWidth, h = vp.PixelHeight;
        // A change in either dimension replaces the target, since its size is fixed when it is
        // made.
        if (_target is null || _target.Width != w || _target.Height != h)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(_device, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        var previous = _device.GetRenderTargets();
        _device.SetRenderTarget(_target);
        _device.Clear(Microsoft.Xna.Framework.Color.Black);
        // The same scale as the window, without the bars: texts and pictures come out exactly as on screen.
        _canvas.Begin(new CanvasViewport(w, h));
        _canvas.Clear(background);
        _renderer.Render(_list);
        _canvas.End();
        // The buffer field goes by ref, so one the reader allocates is kept for the next capture.
        var pic = FrameReader.ReadRgb(_target, new Microsoft.Xna.Framework.Rectangle(0, 0, w, h), ref _readBuffer, reuse);
        _device.SetRenderTargets(previous);
        return pic;
    }

    public void Dispose()
    {
        _target?.Dispose();
        // Clearing the field makes a second Dispose do nothing.
        _target = null;
    }
}
