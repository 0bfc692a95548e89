using Microsoft.Xna.Framework.Graphics;
using Tavilune.Desktop.Rendering;

namespace Tavilune.Desktop.Text;

/// <summary>
/// Rasterised texts, keyed by everything that shapes them, packed first into free room of the picture pages (up to a
/// budget) and then into a few atlas pages of their own, so that many labels draw in one batch. The pages are never
/// partly freed: when they are full they are all emptied at the start of the next frame and the texts in use are
/// rasterised again. The same happens once a new screen has settled when most of what the pages hold belonged to the
/// screen before; and a text on a picture page that goes is rasterised again when next drawn.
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
        if (shared is not null) shared.PageFreed += Forget;
    }

    private long _frame;
    private long _screenChangedAt = -1;

    /// <summary>A new screen is in place: once it has settled, the pages are emptied if they mostly hold the old screen's texts.</summary>
    public void ScreenChanged() => _screenChangedAt = _frame;

    /// <summary>Texts placed on a picture page that is gone are placed again when next drawn.</summary>
    private void Forget(AtlasPage page)
    {
        foreach (var (req, r) in _entries.ToList())
            if (ReferenceEquals(r.Region?.Page, page)) _entries.Remove(req);
    }

    /// <summary>Drops the texts the new screen has not drawn, and empties the pages when what is left fills less than half of them.</summary>
    private void Settle()
    {
        var cutoff = _screenChangedAt + 1;
        _screenChangedAt = -1;
        long live = 0;
        foreach (var (req, r) in _entries.ToList())
        {
            if (r.LastUsed < cutoff) _entries.Remove(req);
            else if (r.Region is { } region && !IsShared(region))
                live += (long)(region.Width + 2 * AtlasPage.Padding) * (region.Height + 2 * AtlasPage.Padding);
        }
        var held = _pages.Sum(p => p.Area) + _overflowPixels;
        if (held > (long)FirstPageSize * FirstPageSize && live < held / 2) _resetPending = true;
    }

    private bool IsShared(TextureRegion region) =>
        region.Page is { } page ? !_pages.Contains(page) : !_overflow.Contains(region.Texture);

    /// <summary>Pixels of the text pages and texts of their own (for statistics).</summary>
    public long Pixels => _pages.Sum(p => p.Area) + _overflowPixels;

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
        _frame++;
        if (_screenChangedAt >= 0 && _frame >= _screenChangedAt + TextureBook<AtlasPage>.SettleFrames) Settle();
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
        if (_entries.TryGetValue(req, out var hit))
        {
            hit.LastUsed = _frame;
            return hit;
        }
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
        r.LastUsed = _frame;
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
                var page = new AtlasPage(_device, FirstPageSize, FirstPageSize, PageSize, t => { if (_shared is { } shared) shared.Retire(t); else _retired.Add(t); }, _shared?.Copier);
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
