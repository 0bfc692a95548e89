using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tavilune.Desktop.Rendering;

/// <summary>
/// A texture that many pictures share, so a page of sprites draws in few batches. It starts at the size asked for
/// and grows (see <see cref="Grow"/>) up to its largest size when a picture does not fit, so it costs memory for what
/// it holds rather than for its largest size. Each picture gets a border of <see cref="Padding"/> pixels that repeats
/// its edge pixels, so linear filtering at its edges samples the picture itself and never a neighbour (nor the unused
/// room, which is never drawn).
/// </summary>
public sealed class AtlasPage : IDisposable
{
    public const int Padding = 2;

    private readonly GraphicsDevice _device;
    private readonly SkylinePacker _packer;
    private readonly Action<Texture2D> _retire;
    private readonly PageCopier? _copier;

    /// <param name="retire">
    /// Takes the texture a growing page leaves behind: sprites queued this frame may still draw from it, so it is
    /// disposed later (by default at once).
    /// </param>
    /// <param name="copier">Enlarges the texture on the GPU when the page grows (without: it is read back and written again).</param>
    public AtlasPage(GraphicsDevice device, int width, int height, int maxSize, Action<Texture2D>? retire = null, PageCopier? copier = null)
    {
        _device = device;
        _copier = copier;
        MaxSize = Math.Max(maxSize, Math.Max(width, height));
        _retire = retire ?? (t => t.Dispose());
        Texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        _packer = new SkylinePacker(width, height);
    }

    public AtlasPage(GraphicsDevice device, int size) : this(device, size, size, size) { }

    public Texture2D Texture { get; private set; }

    public int MaxSize { get; }

    /// <summary>Pixels placed so far, borders included.</summary>
    public long UsedPixels { get; private set; }

    /// <summary>Whether a picture of this size could ever fit (at the page's largest size).</summary>
    public bool CanHold(int width, int height) => width + 2 * Padding <= MaxSize && height + 2 * Padding <= MaxSize;

    /// <summary>Copies the picture into free space, growing the page if <paramref name="grow"/>; null when there is no room.</summary>
    /// <param name="bordered">
    /// The picture already holds its border of <see cref="Padding"/> pixels (a sprite cut from a sheet with its real
    /// neighbours): it is placed as it is and the region is the part inside the border.
    /// </param>
    /// <param name="sourceX">The engine texture's pixel at the region's corner (see <see cref="TextureRegion.SourceX"/>).</param>
    public TextureRegion? TryAdd(PremultipliedPicture pic, int version, bool grow = true, bool bordered = false, int sourceX = 0, int sourceY = 0)
    {
        int pw = bordered ? pic.Width : pic.Width + 2 * Padding, ph = bordered ? pic.Height : pic.Height + 2 * Padding;
        if (pw > MaxSize || ph > MaxSize || pw <= 2 * Padding || ph <= 2 * Padding) return null;
        int x, y;
        while (!_packer.TryPlace(pw, ph, out x, out y))
            if (!grow || !Grow(pw, ph)) return null;
        Texture.SetData(0, new Rectangle(x, y, pw, ph), bordered ? pic.Pixels : Extrude(pic), 0, pw * ph * 4);
        if (_scratch is { Length: > MaxScratchBytes }) _scratch = null;
        UsedPixels += (long)pw * ph;
        return new TextureRegion(this, x + Padding, y + Padding, pw - 2 * Padding, ph - 2 * Padding)
        {
            Version = version, SourceX = sourceX, SourceY = sourceY,
        };
    }

    /// <summary>Pixels of the page's texture.</summary>
    public long Area => (long)Texture.Width * Texture.Height;

    /// <summary>Pixels of pictures still to come this frame (set by the owner before it adds them).</summary>
    public long Upcoming { get; set; }

    /// <summary>How much of a page the packer fills, about, when sizing a page for what is to come.</summary>
    private const double PackingShare = 0.8;

    /// <summary>
    /// The next size up: a picture wider than the page needs the width first; the width doubles up to the height, then
    /// the height grows by at most a quarter of the largest size at a time, so a page is seldom much larger than what it
    /// holds.
    /// </summary>
    private (int W, int H) NextSize(int w, int h, int pw, int ph)
    {
        var step = Math.Max(1, MaxSize / 4);
        if (pw > w || (w <= h && w < MaxSize) || h >= MaxSize) return (Math.Min(MaxSize, w * 2), h);
        return (w, Math.Min(MaxSize, h + Math.Min(h, Math.Max(step, ph))));
    }

    /// <summary>Enlarges the page, keeping every placed picture where it is.</summary>
    private bool Grow(int pw, int ph)
    {
        int w = Texture.Width, h = Texture.Height;
        if (w >= MaxSize && h >= MaxSize) return false;
        var (nw, nh) = NextSize(w, h, pw, ph);
        // Pictures known to follow in this frame: one larger step now instead of several (every size a page goes
        // through stays on the GPU until the frame is done).
        var want = UsedPixels + (long)pw * ph + Upcoming;
        while ((long)nw * nh * PackingShare < want && (nw < MaxSize || nh < MaxSize)) (nw, nh) = NextSize(nw, nh, pw, ph);
        var old = Texture;
        if (_copier is not null) Texture = _copier.Enlarge(old, nw, nh);
        else
        {
            var pixels = new byte[w * h * 4];
            old.GetData(pixels);
            var fresh = new Texture2D(_device, nw, nh, false, SurfaceFormat.Color);
            fresh.SetData(0, new Rectangle(0, 0, w, h), pixels, 0, pixels.Length);
            Texture = fresh;
        }
        _packer.Grow(nw, nh);
        _retire(old);
        return true;
    }

    /// <summary>
    /// Where pictures get their border before they go to the GPU: one buffer for every upload (they all happen on the
    /// window's thread), so uploading does not leave a copy of each picture in the heap; only a very large one is let go.
    /// </summary>
    [ThreadStatic] private static byte[]? _scratch;

    private const int MaxScratchBytes = 4 << 20;

    private static byte[] Extrude(PremultipliedPicture pic)
    {
        int w = pic.Width, h = pic.Height, pw = w + 2 * Padding, ph = h + 2 * Padding;
        var need = pw * ph * 4;
        if (_scratch is null || _scratch.Length < need) _scratch = new byte[Math.Max(need, 256 * 1024)];
        var buf = _scratch;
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
