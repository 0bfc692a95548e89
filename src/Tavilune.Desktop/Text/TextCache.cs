using Microsoft.Xna.Framework.Graphics;
using Tavilune.Desktop.Rendering;

namespace Tavilune.Desktop.Text;

/// <summary>
/// Rasterised texts, keyed by everything that shapes them, packed first into free room of the picture pages (up to a
/// budget) and then into a few atlas pages of their own, so that many labels draw in one batch. The pages are never
/// partly freed: when they are full they are all emptied at the start of the next frame and the texts in use are
/// rasterised again.
/// </summary>
public sealed class TextCache : IDisposable
{
    public const int PageSize = 2048;

    /// <summary>A text page starts this large and doubles up to <see cref="PageSize"/> as texts fill it.</summary>
    public const int FirstPageSize = 512;
    public const int MaxPages = 4;

    private readonly GraphicsDevice _device;
    private readonly TextLayouter _layouter;
    private readonly Dictionary<TextRequest, RenderedText> _entries = new();
    private readonly List<AtlasPage> _pages = new();
    private readonly List<Texture2D> _overflow = new();
    private readonly List<Texture2D> _retired = new();
    private bool _resetPending;

    private readonly GpuTextures? _shared;

    /// <param name="shared">Picture pages whose free room texts may use first (see <see cref="GpuTextures.TryAddText"/>).</param>
    public TextCache(GraphicsDevice device, FontLibrary fonts, GpuTextures? shared = null)
    {
        _device = device;
        _shared = shared;
        _layouter = new TextLayouter(fonts);
    }

    public TextLayouter Layouter => _layouter;

    /// <summary>Texts rasterised since the cache was made (for statistics and tests of the cache).</summary>
    public int RasterizeCount { get; private set; }

    public int PageCount => _pages.Count;

    /// <summary>Texts held (for statistics).</summary>
    public int EntryCount => _entries.Count;

    /// <summary>Empties the pages when the last frame filled them.</summary>
    public void BeginFrame()
    {
        foreach (var t in _retired) t.Dispose();
        _retired.Clear();
        if (!_resetPending) return;
        _resetPending = false;
        foreach (var p in _pages) p.Dispose();
        _pages.Clear();
        foreach (var t in _overflow) t.Dispose();
        _overflow.Clear();
        _overflowPixels = 0;
        _entries.Clear();
    }

    private readonly Dictionary<TextRequest, (TextLayout Layout, PremultipliedPicture? Picture)> _prepared = new();

    /// <summary>
    /// A text laid out and rasterised elsewhere (on another thread, before the window existed) for a request a frame is
    /// expected to make: its first <see cref="Get"/> only places it. One never asked for is dropped with the rest of
    /// the start's guesses (<see cref="DropPrepared"/>).
    /// </summary>
    public void Adopt(TextRequest req, TextLayout layout, PremultipliedPicture? picture)
    {
        if (!_entries.ContainsKey(req)) _prepared[req] = (layout, picture);
    }

    /// <summary>Forgets prepared texts no frame asked for.</summary>
    public void DropPrepared() => _prepared.Clear();

    /// <summary>Pixels of texts too large for a page that are kept before the cache is emptied (16 MB of texture).</summary>
    public const long MaxOverflowPixels = 4L * 1024 * 1024;

    private long _overflowPixels;

    /// <param name="preferred">The texture drawn just before this text: a new picture goes into its page if it can.</param>
    public RenderedText Get(TextRequest req, Texture2D? preferred = null)
    {
        if (_entries.TryGetValue(req, out var hit)) return hit;
        TextLayout layout;
        PremultipliedPicture? pic;
        if (_prepared.Remove(req, out var ready)) (layout, pic) = ready;
        else
        {
            layout = _layouter.Layout(req);
            pic = TextRasterizer.Rasterize(layout, req.Size, req.Bold);
        }
        RasterizeCount++;
        TextureRegion? region = null;
        if (pic is not null) region = Place(pic, preferred);
        var s = layout.Scale;
        var r = new RenderedText(layout, region, (layout.InkLeft - 1) / s, (layout.InkTop - 1) / s,
            (pic?.Width ?? 0) / s, (pic?.Height ?? 0) / s);
        _entries[req] = r;
        return r;
    }

    private TextureRegion Place(PremultipliedPicture pic, Texture2D? preferred)
    {
        if (pic.Width <= PageSize / 2 && pic.Height <= PageSize / 2)
        {
            if (_shared?.TryAddText(pic, preferred) is { } shared) return shared;
            // The text page drawn from just before keeps the batch going.
            foreach (var p in _pages)
                if (ReferenceEquals(p.Texture, preferred) && p.TryAdd(pic, 0) is { } r) return r;
            foreach (var p in _pages)
                if (!ReferenceEquals(p.Texture, preferred) && p.TryAdd(pic, 0) is { } r) return r;
            if (_pages.Count < MaxPages)
            {
                var page = new AtlasPage(_device, FirstPageSize, FirstPageSize, PageSize, _retired.Add);
                _pages.Add(page);
                if (page.TryAdd(pic, 0) is { } r) return r;
            }
            _resetPending = true;
        }
        var tex = new Texture2D(_device, pic.Width, pic.Height, false, SurfaceFormat.Color);
        tex.SetData(pic.Pixels);
        _overflow.Add(tex);
        _overflowPixels += (long)pic.Width * pic.Height;
        // Big one-off texts would otherwise pile up their own textures forever: by count, and by size (a few huge
        // texts weigh more than many small ones).
        if (_overflow.Count > 64 || _overflowPixels > MaxOverflowPixels) _resetPending = true;
        return new TextureRegion(tex, 0, 0, pic.Width, pic.Height, ownsTexture: true);
    }

    public void Dispose()
    {
        foreach (var t in _retired) t.Dispose();
        _retired.Clear();
        foreach (var p in _pages) p.Dispose();
        foreach (var t in _overflow) t.Dispose();
        _pages.Clear();
        _overflow.Clear();
        _entries.Clear();
    }
}
