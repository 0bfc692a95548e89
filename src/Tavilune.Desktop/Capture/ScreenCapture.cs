using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tavilune.Desktop.Hosting;
using Tavilune.Desktop.Window;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Platform;

namespace Tavilune.Desktop.Capture;

/// <summary>
/// The app's off-screen render: builds the world's draw list now, keeps what the given root draws (everything when
/// none), draws it into a render target of the canvas's size in window pixels and reads it back, all within the call.
/// Called from the app's handlers, between frames' drawing, so no batch is open.
/// </summary>
public sealed class ScreenCapture : IScreenCapture
{
    private readonly DesktopContext _context;
    private readonly Func<World> _world;
    private readonly DrawListBuilder _builder = new();
    private readonly DrawList _all = new();
    private readonly DrawList _kept = new();

    public ScreenCapture(DesktopContext context, Func<World> world)
    {
        _context = context;
        _world = world;
    }

    public PixelPicture Render(GameObject? root)
    {
        var view = _context.Viewport;
        int w = view.PixelWidth, h = view.PixelHeight;
        _builder.Build(_world(), _all);
        _kept.Clear();
        foreach (var c in _all.Commands)
            if (root is null || IsWithin(c.Source, root)) _kept.Add(c);

        var device = _context.Device;
        var previous = device.GetRenderTargets();
        using var target = new RenderTarget2D(device, w, h, false, SurfaceFormat.Color, DepthFormat.Depth24);
        try
        {
            device.SetRenderTarget(target);
            device.Clear(Microsoft.Xna.Framework.Color.Black);
            var renderer = new DrawListRenderer(_context.Renderer, _context.Textures, _context.Texts);
            // The canvas fills the target exactly: no bars, same scale as the window.
            _context.Renderer.Begin(new CanvasViewport(w, h));
            renderer.Render(_kept);
            _context.Renderer.End();
        }
        finally
        {
            if (previous.Length > 0) device.SetRenderTargets(previous);
            else device.SetRenderTarget(null);
        }
        var rgb = FrameReader.ReadRgb(target, new Rectangle(0, 0, w, h));
        return new PixelPicture(rgb.Width, rgb.Height, 3, rgb.Rgb);
    }

    private static bool IsWithin(GameObject go, GameObject root)
    {
        for (var p = go; p is not null; p = p.Parent)
            if (ReferenceEquals(p, root)) return true;
        return false;
    }
}
