using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Tavilune.Engine.Resources.Texture;

namespace Tavilune.Desktop.Rendering;

/// <summary>
/// Uploads the engine's textures on first draw. Pack pictures up to half a page on each side share atlas pages that
/// grow with what they hold; the pictures of one folder (one item sheet, one part family) go to the same page so they
/// draw in one batch. Larger pack pictures (the UI sheet, the item sheets, the full-screen backgrounds) get a texture of
/// exactly their size, as they would waste half a page anyway. Pictures made at run time (thumbnails and the like)
/// change, so they get a texture of their own that is replaced when their version moves. The decoded pixels are
/// dropped once they are on the GPU.
/// </summary>
public sealed class GpuTextures : IDisposable
{
    /// <summary>The largest atlas page; pages start at <see cref="FirstPageSize"/> and double up to it.</summary>
    public const int MaxPageSize = 4096;

    public const int FirstPageSize = 1024;

    /// <summary>Pack pictures larger than this (borders included) on either side get a texture of their own.</summary>
    public int MaxAtlasPicture => MaxAtlasPictureFor(_pageSize);

    /// <summary><see cref="MaxAtlasPicture"/> for pages of the given largest size.</summary>
    public static int MaxAtlasPictureFor(int pageSize) => pageSize / 2 - 2 * AtlasPage.Padding;

    private readonly GraphicsDevice _device;
    private readonly int _pageSize;
    private readonly List<AtlasPage> _pages = new();
    private readonly List<TextureRegion> _owned = new();
    private readonly Dictionary<string, AtlasPage> _pageOfGroup = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _retired = new();
    private Texture2D? _missing;

    public GpuTextures(GraphicsDevice device, int pageSize = MaxPageSize)
    {
        _device = device; _pageSize = pageSize;
    }

    public int PageCount => _pages.Count;

    /// <summary>Pixels of the atlas pages' textures (for statistics).</summary>
    public long PagePixels => _pages.Sum(p => (long)p.Texture.Width * p.Texture.Height);

    /// <summary>Pixels of the textures of their own (for statistics).</summary>
    public long OwnedPixels => _owned.Sum(o => (long)o.Texture.Width * o.Texture.Height);

    /// <summary>
    /// Frees the textures pages left behind when they grew: the last frame's sprites have been drawn by now.
    /// </summary>
    public void BeginFrame()
    {
        foreach (var t in _retired) t.Dispose();
        _retired.Clear();
        if (++_frames % SweepFrames == 0) ReleaseForgotten();
    }

    /// <summary>Frames between two looks for run-time pictures nobody holds any more.</summary>
    private const int SweepFrames = 120;

    private int _frames;

    /// <summary>Textures made for pictures made at run time (thumbnails), with the picture they show.</summary>
    private readonly List<(WeakReference<Texture> Picture, TextureRegion Region)> _runtime = new();

    /// <summary>
    /// Frees the textures of run-time pictures that are gone (a screen that made them was left): without this, each
    /// visit of the save/load window would leave its thumbnails' textures behind for the rest of the run.
    /// </summary>
    private void ReleaseForgotten()
    {
        for (int i = _runtime.Count - 1; i >= 0; i--)
        {
            var (picture, region) = _runtime[i];
            if (picture.TryGetTarget(out var live) && ReferenceEquals(live.BackendHandle, region)) continue;
            _runtime.RemoveAt(i);
            if (_owned.Remove(region)) region.Texture.Dispose();
        }
    }

    /// <summary>Run-time pictures with a texture of their own (for statistics and tests).</summary>
    public int RuntimeCount => _runtime.Count;

    /// <summary>The GPU region of a texture, uploading it when needed; a 1x1 clear picture when it cannot be read.</summary>
    public TextureRegion Get(Texture texture)
    {
        if (texture.BackendHandle is TextureRegion r && (texture.Rgba is null || r.Version == texture.Version)) return r;
        // The slots free in decode order: a large picture asked for out of turn (a capture drawing a part of the
        // screen) first uploads those queued before it, or its own decode would wait for a slot forever.
        if (texture.BackendHandle is PendingLarge && _pendingOrder.IndexOf(texture) is > 0 and var at)
            foreach (var earlier in _pendingOrder.Take(at).ToList())
                Get(earlier);
        if (texture.BackendHandle is TextureRegion old && old.OwnsTexture)
        {
            _owned.Remove(old);
            _retired.Add(old.Texture);
        }
        var region = Upload(texture);
        texture.BackendHandle = region;
        if (texture.Rgba is not null && region.OwnsTexture) _runtime.Add((new WeakReference<Texture>(texture), region));
        return region;
    }

    /// <summary>Whether <see cref="Get"/> would have to decode the texture's file first.</summary>
    public static bool NeedsDecode(Texture texture) =>
        texture.Rgba is null && texture.FilePath is not null && texture.BackendHandle is null;

    /// <summary>Whether the texture is a pack picture that gets a texture of its own, decoded straight into it.</summary>
    public bool IsLarge(Texture texture) => texture.Width > MaxAtlasPicture || texture.Height > MaxAtlasPicture;

    /// <summary>A large picture being decoded on another thread; <see cref="Get"/> waits for it and uploads it.</summary>
    private sealed class PendingLarge(Task<NativePicture?> decoding)
    {
        public Task<NativePicture?> Decoding { get; } = decoding;
    }

    /// <summary>Large pictures decoded and not uploaded yet, at most: one, so their pixels are never held twice over.</summary>
    private const int LargeInFlight = 1;

    private readonly SemaphoreSlim _largeSlots = new(LargeInFlight);

    /// <summary>The large pictures still decoding, in the order their decodes take the slots.</summary>
    private readonly List<Texture> _pendingOrder = new();

    /// <summary>Whether the texture's large picture is still being decoded (its first <see cref="Get"/> will wait).</summary>
    public static bool IsPending(Texture texture) => texture.BackendHandle is PendingLarge or Task<NativePicture?>;

    /// <summary>
    /// Starts the uploads of the textures about to be drawn for the first time, so a screen's first frame does not
    /// decode its pictures one after another: the atlas pictures are decoded several at once and are ready when this
    /// returns; the large ones are decoded in order on another thread (one waiting at a time, outside the
    /// managed heap), and the first <see cref="Get"/> of each waits for it and uploads it, so the frame's texts are laid
    /// out meanwhile.
    /// </summary>
    public void UploadAhead(IReadOnlyList<Texture> textures)
    {
        if (textures.Count == 0) return;
        var small = textures.Where(t => !IsLarge(t)).ToList();
        var large = textures.Where(IsLarge).ToList();
        if (large.Count > 0)
        {
            // In the order they are drawn, each taking a slot before it decodes: the uploads free them in that order.
            var previous = Task.CompletedTask;
            foreach (var t in large)
            {
                var path = t.FilePath!;
                var after = previous;
                var task = Task.Run(() =>
                {
                    after.Wait();
                    _largeSlots.Wait();
                    NativePicture? picture = null;
                    try { picture = PictureDecoder.DecodeToNative(path); }
                    finally
                    {
                        // Only pixels waiting for their upload hold a slot.
                        if (picture is null) _largeSlots.Release();
                    }
                    return picture;
                });
                previous = task;
                t.BackendHandle = new PendingLarge(task);
                _pendingOrder.Add(t);
            }
        }
        var decoded = new PremultipliedPicture?[small.Count];
        Parallel.For(0, small.Count, i => decoded[i] = PictureDecoder.DecodeFile(small[i].FilePath!));
        for (var i = 0; i < small.Count; i++)
            if (decoded[i] is { } pic && small[i].BackendHandle is null) small[i].BackendHandle = pic;
    }

    private TextureRegion Upload(Texture texture)
    {
        if (texture.Rgba is null && texture.FilePath is { } file && IsLarge(texture)
            && texture.BackendHandle is null or PendingLarge or Task<NativePicture?>)
        {
            NativePicture? decoded;
            // Decoded ahead by the start (on another thread while the window was made).
            if (texture.BackendHandle is Task<NativePicture?> early)
            {
                try { decoded = early.GetAwaiter().GetResult(); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException) { decoded = null; }
                texture.BackendHandle = null;
            }
            else if (texture.BackendHandle is PendingLarge pending)
            {
                _pendingOrder.Remove(texture);
                try { decoded = pending.Decoding.GetAwaiter().GetResult(); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException) { decoded = null; }
                texture.BackendHandle = null;
                if (decoded is not null) _largeSlots.Release();
            }
            else decoded = PictureDecoder.DecodeToNative(file);
            if (decoded is not null)
            {
                using (decoded) return UploadInBands(decoded, texture.Version);
            }
            Console.Error.WriteLine($"warning: picture '{texture.Key}' could not be read; drawn as nothing");
            return new TextureRegion(Missing(), 0, 0, 1, 1, ownsTexture: false) { Version = texture.Version };
        }
        PremultipliedPicture? pic = texture.BackendHandle as PremultipliedPicture;
        if (pic is not null && texture.Rgba is null) return Add(pic, texture.Version, Group(texture));
        if (texture.Rgba is { } rgba && rgba.Length >= texture.Width * texture.Height * 4 && texture.Width > 0 && texture.Height > 0)
            pic = PictureDecoder.FromStraightRgba(rgba, texture.Width, texture.Height);
        else if (texture.FilePath is { } path)
            pic = PictureDecoder.DecodeFile(path);
        if (pic is null)
        {
            Console.Error.WriteLine($"warning: picture '{texture.Key}' could not be read; drawn as nothing");
            return new TextureRegion(Missing(), 0, 0, 1, 1, ownsTexture: false) { Version = texture.Version };
        }
        return texture.Rgba is not null ? AddOwned(pic, texture.Version) : Add(pic, texture.Version, Group(texture));
    }

    /// <summary>The pictures of one folder of the pack belong together (an item family, a part family).</summary>
    private static string? Group(Texture texture) => texture.FilePath is { } p ? Path.GetDirectoryName(p) : null;

    /// <summary>Pixels of rasterised texts allowed into the picture pages (see <see cref="TryAddText"/>).</summary>
    public const long TextBudgetPixels = 4L * 1024 * 1024;

    private long _textPixels;

    /// <summary>
    /// Puts a rasterised text into the atlas page of the picture drawn just before it (<paramref name="preferred"/>),
    /// so a label on its picture (a bubble and its words) does not break the batch. That room is never given back, so
    /// only a fixed budget of text pixels goes there over the whole run; other texts, and texts beyond it (a long
    /// editing session), go to the text cache's own pages. Null when it does not go here.
    /// </summary>
    public TextureRegion? TryAddText(PremultipliedPicture pic, Texture2D? preferred = null)
    {
        if (preferred is null) return null;
        var area = (long)(pic.Width + 2 * AtlasPage.Padding) * (pic.Height + 2 * AtlasPage.Padding);
        if (_textPixels + area > TextBudgetPixels) return null;
        foreach (var page in _pages)
        {
            if (!ReferenceEquals(page.Texture, preferred)) continue;
            if (page.TryAdd(pic, 0) is not { } r) return null;
            _textPixels += area;
            return r;
        }
        return null;
    }

    /// <summary>Places a picture in an atlas page (or its own texture when it is large).</summary>
    public TextureRegion Add(PremultipliedPicture pic, int version = 0, string? group = null)
    {
        if (pic.Width <= MaxAtlasPicture && pic.Height <= MaxAtlasPicture)
        {
            // The page of its folder, grown if it must; then any page as it is; then any page grown; then a new page.
            if (group is not null && _pageOfGroup.TryGetValue(group, out var home) && home.TryAdd(pic, version) is { } h)
                return h;
            foreach (var page in _pages)
                if (page.TryAdd(pic, version, grow: false) is { } r) return Placed(r, group);
            foreach (var page in _pages)
                if (page.TryAdd(pic, version) is { } r) return Placed(r, group);
            var side = FirstPageSize;
            while (side < _pageSize && side < Math.Max(pic.Width, pic.Height) + 2 * AtlasPage.Padding) side *= 2;
            var fresh = new AtlasPage(_device, side, side, _pageSize, _retired.Add);
            _pages.Add(fresh);
            if (fresh.TryAdd(pic, version) is { } r2) return Placed(r2, group);
        }
        return AddOwned(pic, version);
    }

    private TextureRegion Placed(TextureRegion region, string? group)
    {
        if (group is not null && region.Page is { } page) _pageOfGroup.TryAdd(group, page);
        return region;
    }

    /// <summary>Rows decoded at a time into a large texture.</summary>
    private const int BandBytes = 1 << 20;

    /// <summary>Uploads a decoded large picture a band of rows at a time into a texture of its size.</summary>
    private TextureRegion UploadInBands(NativePicture picture, int version)
    {
        var tex = new Texture2D(_device, picture.Width, picture.Height, false, SurfaceFormat.Color);
        picture.CopyBands(BandBytes, (y, rows, band) =>
            tex.SetData(0, new Rectangle(0, y, picture.Width, rows), band, 0, rows * picture.RowBytes));
        var region = new TextureRegion(tex, 0, 0, tex.Width, tex.Height, ownsTexture: true) { Version = version };
        _owned.Add(region);
        return region;
    }

    private TextureRegion AddOwned(PremultipliedPicture pic, int version)
    {
        var tex = new Texture2D(_device, pic.Width, pic.Height, false, SurfaceFormat.Color);
        tex.SetData(pic.Pixels);
        var region = new TextureRegion(tex, 0, 0, pic.Width, pic.Height, ownsTexture: true) { Version = version };
        _owned.Add(region);
        return region;
    }

    private Texture2D Missing()
    {
        if (_missing is null)
        {
            _missing = new Texture2D(_device, 1, 1);
            _missing.SetData(new[] { Color.Transparent });
        }
        return _missing;
    }

    public void Dispose()
    {
        BeginFrame();
        _largeSlots.Dispose();
        foreach (var p in _pages) p.Dispose();
        foreach (var o in _owned) o.Texture.Dispose();
        _pages.Clear();
        _owned.Clear();
        _missing?.Dispose();
    }
}
