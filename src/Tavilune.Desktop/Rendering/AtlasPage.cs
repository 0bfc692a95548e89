using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tavilune.Desktop.Rendering;

/// <summary>
/// One large texture that many pictures share, so a page of sprites draws in few batches. Each picture gets a border
/// of <see cref="Padding"/> pixels that repeats its edge pixels, so linear filtering at its edges samples the picture
/// itself and never a neighbour.
/// </summary>
public sealed class AtlasPage : IDisposable
{
    public const int Padding = 2;

    private readonly SkylinePacker _packer;

    public AtlasPage(GraphicsDevice device, int size)
    {
        Texture = new Texture2D(device, size, size, false, SurfaceFormat.Color);
        // Blank the page so unused space and padding never show leftover memory.
        var zero = new byte[size * 4 * 256];
        for (var y = 0; y < size; y += 256)
            Texture.SetData(0, new Rectangle(0, y, size, Math.Min(256, size - y)), zero, 0, size * 4 * Math.Min(256, size - y));
        _packer = new SkylinePacker(size, size);
    }

    public Texture2D Texture { get; }

    /// <summary>Copies the picture into free space; null when the page has no room for it.</summary>
    public TextureRegion? TryAdd(PremultipliedPicture pic, int version)
    {
        int pw = pic.Width + 2 * Padding, ph = pic.Height + 2 * Padding;
        if (!_packer.TryPlace(pw, ph, out var x, out var y)) return null;
        Texture.SetData(0, new Rectangle(x, y, pw, ph), Extrude(pic), 0, pw * ph * 4);
        return new TextureRegion(Texture, x + Padding, y + Padding, pic.Width, pic.Height, ownsTexture: false) { Version = version };
    }

    private static byte[] Extrude(PremultipliedPicture pic)
    {
        int w = pic.Width, h = pic.Height, pw = w + 2 * Padding, ph = h + 2 * Padding;
        var buf = new byte[pw * ph * 4];
        for (var y = 0; y < ph; y++)
        {
            var sy = Math.Clamp(y - Padding, 0, h - 1);
            var row = sy * w * 4;
            var dst = y * pw * 4;
            Buffer.BlockCopy(pic.Pixels, row, buf, dst + Padding * 4, w * 4);
            for (var p = 0; p < Padding; p++)
            {
                Buffer.BlockCopy(pic.Pixels, row, buf, dst + p * 4, 4);
                Buffer.BlockCopy(pic.Pixels, row + (w - 1) * 4, buf, dst + (Padding + w + p) * 4, 4);
            }
        }
        return buf;
    }

    public void Dispose() => Texture.Dispose();
}
