using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tavilune.Desktop.Rendering;

/// <summary>
/// Enlarges a page's texture on the GPU: the new texture is a render target and the old one is drawn into its corner
/// pixel for pixel. Reading the old texture back instead would cost a managed copy of the whole page each time it
/// grows (tens of megabytes waiting in the heap for a collection). The frame's drawing state (targets, viewport,
/// scissor) is put back as it was, so a page may grow in the middle of a frame.
/// </summary>
public sealed class PageCopier : IDisposable
{
    private readonly GraphicsDevice _device;
    private SpriteBatch? _batch;

    /// <param name="device">The device; the batch that draws the copies is made at the first copy (a start seldom needs one).</param>
    public PageCopier(GraphicsDevice device) => _device = device;

    public Texture2D Enlarge(Texture2D old, int width, int height)
    {
        var fresh = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        var targets = _device.GetRenderTargets();
        var viewport = _device.Viewport;
        var scissor = _device.ScissorRectangle;
        try
        {
            _device.SetRenderTarget(fresh);
            _device.Clear(Color.Transparent);
            _batch ??= new SpriteBatch(_device);
            _batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            _batch.Draw(old, Vector2.Zero, Color.White);
            _batch.End();
        }
        finally
        {
            _device.SetRenderTargets(targets.Length == 0 ? null : targets);
            _device.Viewport = viewport;
            _device.ScissorRectangle = scissor;
        }
        return fresh;
    }

    public void Dispose() => _batch?.Dispose();
}
