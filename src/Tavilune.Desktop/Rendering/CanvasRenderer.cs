using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Tavilune.Desktop.Window;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tavilune.Desktop.Rendering;

/// <summary>
/// Draws pictures in canvas units onto the window (or a render target) through one SpriteBatch in deferred mode, so
/// consecutive pictures from the same atlas page go out as one draw call. A rectangular mask ends the batch and
/// narrows the scissor rectangle; the scissor is never wider than the canvas, so nothing spills onto the bars.
/// </summary>
public sealed class CanvasRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly RasterizerState _scissorOn = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Stack<(int X, int Y, int W, int H)> _clips = new();
    private readonly GpuTextures _textures;
    private CanvasViewport _viewport;
    private bool _open;
    private long _drawCountAtBegin;

    public CanvasRenderer(GraphicsDevice device, GpuTextures textures)
    {
        _device = device;
        _textures = textures;
        _batch = new SpriteBatch(device);
        textures.IsQueued = t => _queued.Contains(t);
        // Sends what waits so far (in order; the clip stays), so a texture it draws from can go at once.
        textures.FlushQueued = () =>
        {
            if (!_open) return;
            Close();
            Open();
        };
    }

    // Textures of sprites waiting in the open batch: a texture replaced meanwhile must live until the batch is sent.
    private readonly HashSet<Texture2D> _queued = new(ReferenceEqualityComparer.Instance);

    public CanvasViewport Viewport => _viewport;

    /// <summary>The texture solid rectangles are drawn from (an atlas page's white square).</summary>
    public Texture2D WhiteTexture => _textures.White.Texture;

    /// <summary>Draw calls since <see cref="Begin"/> (SpriteBatch flushes), for the frame statistics.</summary>
    public int Batches => (int)(_device.Metrics.DrawCount - _drawCountAtBegin);

    /// <summary>Pictures drawn since <see cref="Begin"/>.</summary>
    public int Quads { get; private set; }

    /// <summary>Why batches broke since <see cref="Begin"/>: a picture from another texture, or a new clip rectangle.</summary>
    public int TextureSwitches { get; private set; }
    public int ClipChanges { get; private set; }

    private Texture2D? _lastTexture;

    /// <summary>The texture of the last picture drawn this frame (the batch in progress), if any.</summary>
    public Texture2D? LastTexture => _lastTexture;

    /// <summary>Starts drawing a frame into the current target laid out by <paramref name="viewport"/>.</summary>
    public void Begin(CanvasViewport viewport)
    {
        _viewport = viewport;
        _clips.Clear();
        _clips.Push((viewport.OffsetX, viewport.OffsetY, viewport.PixelWidth, viewport.PixelHeight));
        _drawCountAtBegin = _device.Metrics.DrawCount;
        Quads = 0;
        TextureSwitches = ClipChanges = 0;
        _lastTexture = null;
        Open();
    }

    private void Open()
    {
        var c = _clips.Peek();
        _device.ScissorRectangle = new XnaRect(c.X, c.Y, c.W, c.H);
        var s = _viewport.Scale;
        var m = Microsoft.Xna.Framework.Matrix.CreateScale(s, s, 1f) *
                Microsoft.Xna.Framework.Matrix.CreateTranslation(_viewport.OffsetX, _viewport.OffsetY, 0f);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _scissorOn, null, m);
        _open = true;
    }

    private void Close()
    {
        if (!_open) return;
        _batch.End();
        _open = false;
        _queued.Clear();
    }

    /// <summary>Fills the whole canvas with a colour (the camera's background).</summary>
    public void Clear(Engine.Color color) =>
        FillRect(new Engine.Rect(-_viewport.CanvasWidth / 2, -_viewport.CanvasHeight / 2, _viewport.CanvasWidth, _viewport.CanvasHeight), color);

    /// <summary>A plain rectangle in canvas units (lower-left corner, y up).</summary>
    public void FillRect(Engine.Rect rect, Engine.Color color) =>
        Draw(_textures.White, 0, 0, 2, 2, rect.Center, new Vector2(rect.Width, rect.Height), color, false, false);

    /// <summary>
    /// Draws a source rectangle of a picture (pixels of the region's engine texture, y down) centred at a canvas point
    /// (y up) with a size in canvas units. The tint is straight alpha; it is premultiplied here.
    /// </summary>
    public void Draw(TextureRegion region, float srcX, float srcY, float srcW, float srcH, Vector2 center, Vector2 size,
        Engine.Color tint, bool flipX, bool flipY)
    {
        if (srcW <= 0 || srcH <= 0 || size.X == 0 || size.Y == 0 || tint.A <= 0) return;
        if (size.X < 0) { size.X = -size.X; flipX = !flipX; }
        if (size.Y < 0) { size.Y = -size.Y; flipY = !flipY; }
        var a = Math.Clamp(tint.A, 0f, 1f);
        var color = new XnaColor(Math.Clamp(tint.R, 0f, 1f) * a, Math.Clamp(tint.G, 0f, 1f) * a, Math.Clamp(tint.B, 0f, 1f) * a, a);
        // Source rectangles are whole pixels in SpriteBatch; sub-pixel crops (filled images) are rare and rounded.
        // A sprite uploaded alone is given in its sheet's pixels: rounded there first, as when drawn from the sheet.
        var src = new XnaRect(region.X - region.SourceX + (int)MathF.Round(srcX), region.Y - region.SourceY + (int)MathF.Round(srcY),
            Math.Max(1, (int)MathF.Round(srcW)), Math.Max(1, (int)MathF.Round(srcH)));
        var topLeft = new XnaVector2(center.X - size.X / 2 + _viewport.CanvasWidth / 2, _viewport.CanvasHeight / 2 - (center.Y + size.Y / 2));
        var scale = new XnaVector2(size.X / src.Width, size.Y / src.Height);
        var fx = (flipX ? SpriteEffects.FlipHorizontally : 0) | (flipY ? SpriteEffects.FlipVertically : 0);
        if (!ReferenceEquals(region.Texture, _lastTexture))
        {
            if (_lastTexture is not null) TextureSwitches++;
            _lastTexture = region.Texture;
            _queued.Add(region.Texture);
        }
        _batch.Draw(region.Texture, topLeft, src, color, 0f, XnaVector2.Zero, scale, fx, 0f);
        Quads++;
    }

    /// <summary>
    /// Replaces the clip with a canvas rectangle (null: the whole canvas). Consecutive calls with the same rectangle
    /// keep the batch going.
    /// </summary>
    public void SetClip(Engine.Rect? canvasRect)
    {
        var full = (_viewport.OffsetX, _viewport.OffsetY, _viewport.PixelWidth, _viewport.PixelHeight);
        var want = full;
        if (canvasRect is { } r)
        {
            var w = _viewport.CanvasRectToWindow(r.X, r.Y, r.Width, r.Height);
            want = (w.X, w.Y, w.Width, w.Height);
        }
        if (_clips.Count == 1 && _clips.Peek() == want) return;
        ClipChanges++;
        Close();
        _clips.Clear();
        _clips.Push(want);
        Open();
    }

    /// <summary>
    /// Draws one faint pixel-sized picture into the current target and sends it, so the graphics driver prepares its
    /// drawing state (a software renderer compiles its shaders at the first draw) before the first frame needs it; the
    /// first frame clears the target.
    /// </summary>
    public void WarmUp(CanvasViewport viewport)
    {
        Begin(viewport);
        FillRect(new Engine.Rect(0, 0, 1, 1), new Engine.Color(0, 0, 0, 1f / 255));
        End();
    }

    /// <summary>Sends what is left of the frame.</summary>
    public void End() => Close();

    public void Dispose()
    {
        _batch.Dispose();
        _scissorOn.Dispose();
    }
}
