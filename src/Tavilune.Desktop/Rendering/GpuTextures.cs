using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tavilune.Engine.Drawing;
using Sprite = Tavilune.Engine.Resources.Sprite;
using Texture = Tavilune.Engine.Resources.Texture;

namespace Tavilune.Desktop.Rendering;

/// <summary>
/// Uploads the engine's textures on first draw and gives them back when they are no longer drawn.
/// <list type="bullet">
/// <item>Pack pictures up to half a page on each side share atlas pages that grow with what they hold; the pictures of
/// one folder (one part family) go to the same page so they draw in one batch.</item>
/// <item>Of a large sheet (the UI sheet, the item sheets) only the sprites drawn are uploaded, each with a border of its
/// real neighbour pixels, onto the atlas pages: the sheet itself is never held whole, on the GPU or in memory.</item>
/// <item>Other large pictures (full-screen backgrounds) get a texture of exactly their size.</item>
/// <item>Pictures made at run time (thumbnails and the like) change, so they get a texture of their own that is
/// replaced when their version moves.</item>
/// </list>
/// The decoded pixels are dropped once they are on the GPU. What a new screen does not draw is let go once it has
/// settled, and pages left mostly empty are rebuilt (see <see cref="TextureBook{TPage}"/>); a picture let go is
/// uploaded again when it is next drawn.
/// </summary>
public sealed class GpuTextures : IDisposable
{
    /// <summary>The largest atlas page; pages start at <see cref="FirstPageSize"/> and double up to it.</summary>
    public const int MaxPageSize = 4096;

    public const int FirstPageSize = 1024;

    /// <summary>
    /// Pixels of pictures on the GPU (pages and textures of their own) beyond which those not drawn for a while are let
    /// go in the middle of a screen: the fullest screen (a full page with its texts) needs about 20 million.
    /// </summary>
    public const long BudgetPixels = 24L * 1024 * 1024;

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
    private readonly TextureBook<AtlasPage> _book;
    private Texture2D? _missing;

    public GpuTextures(GraphicsDevice device, int pageSize = MaxPageSize, long budgetPixels = BudgetPixels)
    {
        _device = device; _pageSize = pageSize;
        _book = new TextureBook<AtlasPage>(budgetPixels, (long)FirstPageSize * FirstPageSize);
    }

    public int PageCount => _pages.Count;

    /// <summary>Whether sprites of the texture wait in the batch being drawn (set by the renderer).</summary>
    public Func<Texture2D, bool>? IsQueued { get; set; }

    /// <summary>
    /// A texture a page grew out of: freed at once (the sprites of this frame that wait to be drawn from it are sent
    /// first), so a page growing several times in one frame does not hold every size it went through.
    /// </summary>
    public void Retire(Texture2D old)
    {
        if (IsQueued?.Invoke(old) ?? true)
        {
            if (FlushQueued is not { } flush)
            {
                _retired.Add(old);
                return;
            }
            flush();
        }
        old.Dispose();
    }

    /// <summary>Sends the sprites waiting in the batch being drawn (set by the renderer).</summary>
    public Action? FlushQueued { get; set; }

    /// <summary>Enlarges growing pages on the GPU (the text pages use it too).</summary>
    public PageCopier Copier => _copier ??= new PageCopier(_device);

    private PageCopier? _copier;

    /// <summary>Pixels of the atlas pages' textures (for statistics).</summary>
    public long PagePixels => _pages.Sum(p => p.Area);

    /// <summary>Pixels of the textures of their own (for statistics).</summary>
    public long OwnedPixels => _owned.Sum(o => (long)o.Texture.Width * o.Texture.Height);

    /// <summary>Pictures let go and pictures moved off emptied pages since the start (for statistics).</summary>
    public int LetGoCount { get; private set; }
    public int MovedCount { get; private set; }

    /// <summary>
    /// Pictures were let go (at most once every few seconds): a good moment to give back the heap's garbage of their
    /// decoding and the C heap's free room.
    /// </summary>
    public event Action? GaveBack;

    /// <summary>A page is gone: whatever else was placed on it (texts) must be placed again.</summary>
    public event Action<AtlasPage>? PageFreed;

    /// <summary>A new screen is in place: what it does not draw in its first frames is let go.</summary>
    public void ScreenChanged() => _book.ScreenChanged();

    /// <summary>
    /// Frees the textures pages left behind when they grew (the last frame's sprites have been drawn by now), finishes
    /// moves off pages being emptied, and gives back what is no longer drawn.
    /// </summary>
    public void BeginFrame()
    {
        foreach (var t in _retired) t.Dispose();
        _retired.Clear();
        // The last frame's pictures still counted as coming (one that went elsewhere) size no page of this one.
        _upcomingSizes.Clear();
        _book.NextFrame();
        if (++_frames % SweepFrames == 0) ReleaseForgotten();
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        FinishMoves();
        if (_book.Due() is { } plan) Apply(plan);
        var ms = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (ms > LongestGiveBackMs) LongestGiveBackMs = ms;
    }

    /// <summary>The longest a frame spent giving pictures back and moving them (for statistics), in milliseconds.</summary>
    public double LongestGiveBackMs { get; set; }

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
            if (region.Entry is { } e) _book.Remove(e);
            if (_owned.Remove(region)) region.Texture.Dispose();
        }
    }

    /// <summary>Run-time pictures with a texture of their own (for statistics and tests).</summary>
    public int RuntimeCount => _runtime.Count;

    /// <summary>Where a picture is found again when it moves or goes.</summary>
    private sealed record Placement(Texture Texture, Sprite? Sprite, TextureRegion Region);

    /// <summary>The sprites of a large sheet that are on the GPU, and those being decoded.</summary>
    private sealed class SheetSprites
    {
        public readonly Dictionary<Sprite, TextureRegion> Regions = new(ReferenceEqualityComparer.Instance);
        public List<Sprite>? Decoding;
        public Task<PremultipliedPicture[]?>? Pending;
    }

    /// <summary>The sprite to upload on its own when <paramref name="texture"/> is a large sheet; null for the whole picture.</summary>
    private Sprite? SpriteOf(Texture texture, Sprite? sprite) => SpriteOf(texture, sprite, MaxAtlasPicture);

    private static Sprite? SpriteOf(Texture texture, Sprite? sprite, int maxAtlasPicture) =>
        sprite is not null && ReferenceEquals(sprite.Texture, texture) && texture.Rgba is null && texture.FilePath is not null
        && (texture.Width > maxAtlasPicture || texture.Height > maxAtlasPicture)
        && !(sprite.X == 0 && sprite.Y == 0 && sprite.Width == texture.Width && sprite.Height == texture.Height)
            ? sprite
            : null;

    /// <summary>
    /// Decodes what a first frame will draw before any window exists (pages of the largest size assumed): the sprites
    /// wanted of each large sheet and the other large pictures each on another thread, the rest here, all at once. The
    /// first <see cref="Get"/> of each only uploads it. Returns the textures touched, for <see cref="ForgetAhead"/>.
    /// </summary>
    public static List<Texture> PrepareAhead(IReadOnlyList<DrawCommand> commands)
    {
        var max = MaxAtlasPictureFor(MaxPageSize);
        var touched = new List<Texture>();
        var small = new List<Texture>();
        var sprites = new Dictionary<Texture, List<Sprite>>(ReferenceEqualityComparer.Instance);
        foreach (var c in commands)
        {
            if (c.Kind != DrawCommandKind.Quad || c.Texture is not { } t) continue;
            if (SpriteOf(t, c.Sprite, max) is { } sprite)
            {
                if (t.BackendHandle is not null) continue;
                if (!sprites.TryGetValue(t, out var list)) sprites[t] = list = new List<Sprite>();
                if (!list.Contains(sprite, ReferenceEqualityComparer.Instance)) list.Add(sprite);
                continue;
            }
            if (!NeedsDecode(t) || touched.Contains(t)) continue;
            touched.Add(t);
            if (t.Width > max || t.Height > max)
            {
                var path = t.FilePath!;
                t.BackendHandle = Task.Run(() => OrNull(() => PictureDecoder.DecodeToNative(path)));
            }
            else small.Add(t);
        }
        foreach (var (t, list) in sprites)
        {
            var path = t.FilePath!;
            var boxes = list.Select(Box).ToList();
            t.BackendHandle = new SheetSprites { Decoding = list, Pending = Task.Run(() => OrNull(() => PictureDecoder.DecodeRegions(path, boxes, AtlasPage.Padding))) };
            touched.Add(t);
        }
        var pictures = new PremultipliedPicture?[small.Count];
        Parallel.For(0, small.Count, i => pictures[i] = OrNull(() => PictureDecoder.DecodeFile(small[i].FilePath!)));
        for (var i = 0; i < small.Count; i++)
            if (pictures[i] is { } p) small[i].BackendHandle = p;
        return touched;
    }

    /// <summary>A picture that cannot be decoded ahead is left to its first draw, which reports it.</summary>
    private static T? OrNull<T>(Func<T?> decode) where T : class
    {
        try { return decode(); }
        catch (Exception e) when (e is not OutOfMemoryException) { return null; }
    }

    /// <summary>
    /// Gives back what <see cref="PrepareAhead"/> decoded and no frame uploaded; its first draw, if it ever comes,
    /// decodes it as usual.
    /// </summary>
    public static void ForgetAhead(Texture t)
    {
        switch (t.BackendHandle)
        {
            case PremultipliedPicture:
                t.BackendHandle = null;
                break;
            case Task<NativePicture?> pending:
                t.BackendHandle = null;
                _ = pending.ContinueWith(p => { if (p.IsCompletedSuccessfully) p.Result?.Dispose(); }, TaskScheduler.Default);
                break;
            case SheetSprites { Pending: not null } sheet:
                sheet.Pending = null;
                sheet.Decoding = null;
                if (sheet.Regions.Count == 0) t.BackendHandle = null;
                break;
        }
    }

    /// <summary>
    /// The GPU region of a texture, or of one sprite of it when it is a large sheet, uploading it when needed; a 1x1
    /// clear picture when it cannot be read. Source rectangles are given in the texture's pixels: subtract the
    /// region's <see cref="TextureRegion.SourceX"/> and <see cref="TextureRegion.SourceY"/>.
    /// </summary>
    public TextureRegion Get(Texture texture, Sprite? sprite = null)
    {
        if (SpriteOf(texture, sprite) is { } part) return GetSprite(texture, part);
        if (texture.BackendHandle is TextureRegion r && (texture.Rgba is null || r.Version == texture.Version))
        {
            if (r.Entry is { } e) e.LastUsed = _book.Frame;
            return r;
        }
        // The slots free in decode order: a large picture asked for out of turn (a capture drawing a part of the
        // screen) first uploads those queued before it, or its own decode would wait for a slot forever.
        if (texture.BackendHandle is PendingLarge && _pendingOrder.IndexOf(texture) is > 0 and var at)
            foreach (var earlier in _pendingOrder.Take(at).ToList())
                Get(earlier);
        if (texture.BackendHandle is TextureRegion old && old.OwnsTexture)
        {
            _owned.Remove(old);
            _retired.Add(old.Texture);
            if (old.Entry is { } e) _book.Remove(e);
        }
        var region = Upload(texture);
        texture.BackendHandle = region;
        Register(region, texture, null);
        if (texture.Rgba is not null && region.OwnsTexture) _runtime.Add((new WeakReference<Texture>(texture), region));
        return region;
    }

    private TextureRegion GetSprite(Texture texture, Sprite sprite)
    {
        if (texture.BackendHandle is not SheetSprites sheet)
        {
            ForgetAhead(texture);
            texture.BackendHandle = sheet = new SheetSprites();
        }
        if (sheet.Regions.TryGetValue(sprite, out var r))
        {
            if (r.Entry is { } e) e.LastUsed = _book.Frame;
            return r;
        }
        if (sheet.Pending is not null && sheet.Decoding!.Contains(sprite, ReferenceEqualityComparer.Instance))
            FinishSheetDecode(texture, sheet);
        else
        {
            // Not asked for ahead (a capture drawing a part of the screen): decoded here, alone.
            if (sheet.Pending is not null) FinishSheetDecode(texture, sheet);
            sheet.Decoding = [sprite];
            sheet.Pending = Task.FromResult(PictureDecoder.DecodeRegions(texture.FilePath!, [Box(sprite)], AtlasPage.Padding));
            FinishSheetDecode(texture, sheet);
        }
        return sheet.Regions.TryGetValue(sprite, out r) ? r : MissingRegion(texture);
    }

    private static PixelBox Box(Sprite s) => new(s.X, s.Y, s.Width, s.Height);

    /// <summary>Waits for a sheet's sprites being decoded and uploads them.</summary>
    private void FinishSheetDecode(Texture texture, SheetSprites sheet)
    {
        var sprites = sheet.Decoding!;
        PremultipliedPicture[]? pictures;
        try { pictures = sheet.Pending!.GetAwaiter().GetResult(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException) { pictures = null; }
        sheet.Pending = null;
        sheet.Decoding = null;
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            if (sheet.Regions.ContainsKey(sprite)) continue;
            if (pictures is null)
            {
                sheet.Regions[sprite] = MissingRegion(texture);
                continue;
            }
            var region = AddSprite(pictures[i], sprite, texture.Version, Group(texture));
            sheet.Regions[sprite] = region;
            Register(region, texture, sprite);
        }
    }

    /// <summary>Places a sprite decoded with its border onto a page, or into a texture of its own when it is large.</summary>
    private TextureRegion AddSprite(PremultipliedPicture bordered, Sprite sprite, int version, string? group)
    {
        if (PlaceOnPage(bordered, version, group, bordered: true, sprite.X, sprite.Y) is { } placed) return placed;
        var tex = new Texture2D(_device, bordered.Width, bordered.Height, false, SurfaceFormat.Color);
        tex.SetData(bordered.Pixels);
        var region = new TextureRegion(tex, AtlasPage.Padding, AtlasPage.Padding, sprite.Width, sprite.Height, ownsTexture: true)
        {
            Version = version, SourceX = sprite.X, SourceY = sprite.Y,
        };
        _owned.Add(region);
        return region;
    }

    private void Register(TextureRegion region, Texture texture, Sprite? sprite)
    {
        if (region.Entry is not null || (!region.OwnsTexture && region.Page is null)) return;
        long pixels = region.Page is not null
            ? (long)(region.Width + 2 * AtlasPage.Padding) * (region.Height + 2 * AtlasPage.Padding)
            : (long)region.Texture.Width * region.Texture.Height;
        region.Entry = _book.Add(region.Page, pixels, new Placement(texture, sprite, region));
    }

    private TextureRegion MissingRegion(Texture texture)
    {
        Console.Error.WriteLine($"warning: picture '{texture.Key}' could not be read; drawn as nothing");
        return new TextureRegion(Missing(), 0, 0, 1, 1, ownsTexture: false) { Version = texture.Version };
    }

    /// <summary>Whether <see cref="Get"/> would have to decode the texture's file first.</summary>
    public static bool NeedsDecode(Texture texture) =>
        texture.Rgba is null && texture.FilePath is not null && texture.BackendHandle is null;

    /// <summary>Whether the texture is a pack picture that is not uploaded whole onto a page.</summary>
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

    /// <summary>Whether the picture (or the sheet's sprite) is still being decoded on another thread (its first <see cref="Get"/> will wait).</summary>
    public static bool IsPending(Texture texture, Sprite? sprite = null) =>
        texture.BackendHandle is PendingLarge or Task<NativePicture?>
        || (sprite is not null && texture.BackendHandle is SheetSprites { Pending: not null } s && s.Decoding!.Contains(sprite, ReferenceEqualityComparer.Instance));

    private readonly List<Texture> _aheadWhole = new();
    private readonly Dictionary<Texture, List<Sprite>> _aheadSprites = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Starts the uploads of the pictures a frame draws for the first time, so a screen's first frame does not decode
    /// its pictures one after another: the atlas pictures are decoded several at once and are ready when this returns;
    /// the large ones, and the sprites wanted of each large sheet, are decoded on other threads (large pictures one
    /// waiting at a time, outside the managed heap), and the first <see cref="Get"/> of each waits for it and uploads
    /// it, so the frame's texts are laid out meanwhile.
    /// </summary>
    public void UploadAhead(IReadOnlyList<DrawCommand> commands)
    {
        _upcoming = 0;
        _upcomingSizes.Clear();
        foreach (var c in commands)
        {
            if (c.Kind != DrawCommandKind.Quad || c.Texture is not { } t) continue;
            _upcoming += UpcomingPixels(t, c.Sprite);
            if (SpriteOf(t, c.Sprite) is { } sprite)
            {
                if (t.BackendHandle is SheetSprites { } sheet
                    && (sheet.Regions.ContainsKey(sprite) || (sheet.Pending is not null && sheet.Decoding!.Contains(sprite, ReferenceEqualityComparer.Instance))))
                    continue;
                if (!_aheadSprites.TryGetValue(t, out var list)) _aheadSprites[t] = list = new List<Sprite>();
                if (!list.Contains(sprite, ReferenceEqualityComparer.Instance)) list.Add(sprite);
            }
            else if (NeedsDecode(t) && !_aheadWhole.Contains(t)) _aheadWhole.Add(t);
        }
        _counted.Clear();
        foreach (var (t, sprites) in _aheadSprites)
        {
            if (t.BackendHandle is not SheetSprites sheet) t.BackendHandle = sheet = new SheetSprites();
            // Sprites asked for earlier (by the start) are uploaded first; the frame's others come in one more batch.
            if (sheet.Pending is not null) FinishSheetDecode(t, sheet);
            var path = t.FilePath!;
            var boxes = sprites.Select(Box).ToList();
            sheet.Decoding = sprites;
            sheet.Pending = Task.Run(() => PictureDecoder.DecodeRegions(path, boxes, AtlasPage.Padding));
        }
        _aheadSprites.Clear();
        if (_aheadWhole.Count == 0) return;
        UploadAhead(_aheadWhole);
        _aheadWhole.Clear();
    }

    // Pixels of this frame's pictures still to go onto pages, so a page grows once for all of them; and their sizes
    // (borders included) in the order they are drawn, so a page opened this frame is made large enough for them at once.
    private long _upcoming;
    private readonly List<(int W, int H)> _upcomingSizes = new();
    private readonly HashSet<object> _counted = new(ReferenceEqualityComparer.Instance);

    private long UpcomingPixels(Texture t, Sprite? sprite)
    {
        if (SpriteOf(t, sprite) is { } part)
        {
            if (t.BackendHandle is SheetSprites s && s.Regions.ContainsKey(part)) return 0;
            return _counted.Add(part) ? Upcoming(part.Width, part.Height) : 0;
        }
        if (t.BackendHandle is TextureRegion || IsLarge(t) || t.Rgba is not null) return 0;
        return _counted.Add(t) ? Upcoming(t.Width, t.Height) : 0;
    }

    private long Upcoming(int width, int height)
    {
        int w = width + 2 * AtlasPage.Padding, h = height + 2 * AtlasPage.Padding;
        if (width <= MaxAtlasPicture && height <= MaxAtlasPicture) _upcomingSizes.Add((w, h));
        return (long)w * h;
    }

    /// <summary>
    /// The size of a page opened for a picture of <paramref name="w"/> x <paramref name="h"/> (borders included) while
    /// <paramref name="rest"/> are still to come this frame (in the order they are drawn; the picture itself may be
    /// among them): the smallest, going up from <paramref name="first"/> in the steps a page grows by, that holds them
    /// all as the packer would place them, so the page is made once, neither grown in the middle of the frame nor larger
    /// than it needs; the largest size, <paramref name="max"/>, when no size holds them all.
    /// </summary>
    public static (int W, int H) NewPageSize(int w, int h, IReadOnlyList<(int W, int H)> rest, int first = FirstPageSize, int max = MaxPageSize)
    {
        int pageW = first, pageH = first;
        while (pageW < max && pageW < w) pageW *= 2;
        while (pageH < max && pageH < h) pageH *= 2;
        var others = rest.ToList();
        var self = others.IndexOf((w, h));
        if (self >= 0) others.RemoveAt(self);
        while (!Holds(pageW, pageH, w, h, others) && (pageW < max || pageH < max))
        {
            if (pageW <= pageH && pageW < max) pageW *= 2;
            else pageH = Math.Min(max, pageH + Math.Min(pageH, max / 4));
        }
        return (pageW, pageH);
    }

    private static bool Holds(int pageW, int pageH, int w, int h, List<(int W, int H)> rest)
    {
        var packer = new SkylinePacker(pageW, pageH);
        if (!packer.TryPlace(w, h, out _, out _)) return false;
        foreach (var (rw, rh) in rest)
            if (!packer.TryPlace(rw, rh, out _, out _)) return false;
        return true;
    }

    /// <inheritdoc cref="UploadAhead(IReadOnlyList{DrawCommand})"/>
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
            && texture.BackendHandle is null or PendingLarge or Task<NativePicture?> or SheetSprites)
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
            return MissingRegion(texture);
        }
        PremultipliedPicture? pic = texture.BackendHandle as PremultipliedPicture;
        if (pic is not null && texture.Rgba is null) return Add(pic, texture.Version, Group(texture));
        if (texture.Rgba is { } rgba && rgba.Length >= texture.Width * texture.Height * 4 && texture.Width > 0 && texture.Height > 0)
            pic = PictureDecoder.FromStraightRgba(rgba, texture.Width, texture.Height);
        else if (texture.FilePath is { } path)
            pic = PictureDecoder.DecodeFile(path);
        if (pic is null) return MissingRegion(texture);
        return texture.Rgba is not null ? AddOwned(pic, texture.Version) : Add(pic, texture.Version, Group(texture));
    }

    /// <summary>The pictures of one folder of the pack belong together (an item family, a part family).</summary>
    private static string? Group(Texture texture) => texture.FilePath is { } p ? Path.GetDirectoryName(p) : null;

    /// <summary>Pixels of rasterised texts allowed into the picture pages (see <see cref="TryAddText"/>).</summary>
    public const long TextBudgetPixels = 4L * 1024 * 1024;

    private long _textPixels;
    private readonly Dictionary<AtlasPage, long> _textPixelsOn = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Puts a rasterised text into the atlas page of the picture drawn just before it (<paramref name="preferred"/>),
    /// so a label on its picture (a bubble and its words) does not break the batch. That room comes back only with its
    /// page, so only a fixed budget of text pixels goes there; other texts, and texts beyond it (a long editing
    /// session), go to the text cache's own pages. Null when it does not go here. A page that goes raises
    /// <see cref="PageFreed"/>, and the texts on it are placed again.
    /// </summary>
    public TextureRegion? TryAddText(PremultipliedPicture pic, Texture2D? preferred = null)
    {
        if (preferred is null) return null;
        var area = (long)(pic.Width + 2 * AtlasPage.Padding) * (pic.Height + 2 * AtlasPage.Padding);
        if (_textPixels + area > TextBudgetPixels) return null;
        foreach (var page in _pages)
        {
            if (!ReferenceEquals(page.Texture, preferred)) continue;
            if (!_book.Accepts(page) || page.TryAdd(pic, 0) is not { } r) return null;
            _book.Resize(page, page.Area);
            _textPixels += area;
            _textPixelsOn[page] = _textPixelsOn.GetValueOrDefault(page) + area;
            return r;
        }
        return null;
    }

    /// <summary>Places a picture in an atlas page (or its own texture when it is large).</summary>
    public TextureRegion Add(PremultipliedPicture pic, int version = 0, string? group = null) =>
        PlaceOnPage(pic, version, group, bordered: false, 0, 0) ?? AddOwned(pic, version);

    private TextureRegion? PlaceOnPage(PremultipliedPicture pic, int version, string? group, bool bordered, int sourceX, int sourceY)
    {
        var pad = bordered ? 0 : 2 * AtlasPage.Padding;
        int w = pic.Width + pad, h = pic.Height + pad;
        if (w - 2 * AtlasPage.Padding > MaxAtlasPicture || h - 2 * AtlasPage.Padding > MaxAtlasPicture) return null;
        TextureRegion? Try(AtlasPage page, bool grow)
        {
            if (!_book.Accepts(page)) return null;
            page.Upcoming = Math.Max(0, _upcoming - (long)w * h);
            if (page.TryAdd(pic, version, grow, bordered, sourceX, sourceY) is not { } r) return null;
            _book.Resize(page, page.Area);
            _upcoming = Math.Max(0, _upcoming - (long)w * h);
            var placed = _upcomingSizes.IndexOf((w, h));
            if (placed >= 0) _upcomingSizes.RemoveAt(placed);
            return r;
        }
        // The page of its folder, grown if it must; then any page as it is; then any page grown; then a new page.
        if (group is not null && _pageOfGroup.TryGetValue(group, out var home) && Try(home, true) is { } h0) return h0;
        foreach (var page in _pages)
            if (Try(page, false) is { } r) return Placed(r, group);
        foreach (var page in _pages)
            if (Try(page, true) is { } r) return Placed(r, group);
        var (pageW, pageH) = NewPageSize(w, h, _upcomingSizes, FirstPageSize, _pageSize);
        var fresh = new AtlasPage(_device, pageW, pageH, _pageSize, Retire, Copier);
        _pages.Add(fresh);
        _book.AddPage(fresh, fresh.Area);
        return Try(fresh, true) is { } r2 ? Placed(r2, group) : null;
    }

    private TextureRegion Placed(TextureRegion region, string? group)
    {
        if (group is not null && region.Page is { } page)
        {
            // A folder whose page is being emptied moves home to where its pictures go now.
            if (!_pageOfGroup.TryGetValue(group, out var home) || !_book.Accepts(home)) _pageOfGroup[group] = page;
        }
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

    // ---- the white square solid rectangles are drawn from ----

    private TextureRegion? _whiteSquare;
    private TextureRegion? _white;

    /// <summary>
    /// A white region for solid rectangles, on an atlas page so they join the pictures' batches. It never goes, but it
    /// moves when its page is rebuilt: ask for it each frame.
    /// </summary>
    public TextureRegion White
    {
        get
        {
            if (_white is null || _whiteSquare?.Entry is not { Live: true })
            {
                var px = new byte[4 * 4 * 4];
                Array.Fill(px, (byte)255);
                var square = Add(new PremultipliedPicture(px, 4, 4));
                if (square.Page is not null)
                    square.Entry = _book.Add(square.Page, (4 + 2 * AtlasPage.Padding) * (4 + 2 * AtlasPage.Padding), null, pinned: true);
                _whiteSquare = square;
                // Inset by one pixel on each side so filtering stays inside the white square.
                _white = square.Page is { } page
                    ? new TextureRegion(page, square.X + 1, square.Y + 1, 2, 2)
                    : new TextureRegion(square.Texture, square.X + 1, square.Y + 1, 2, 2, ownsTexture: false);
            }
            return _white;
        }
    }

    // ---- giving back ----

    /// <summary>Pictures decoded on another thread to leave a page being emptied, by page.</summary>
    private readonly List<(AtlasPage Page, Task<List<(TextureBook<AtlasPage>.Entry Entry, PremultipliedPicture? Pixels)>> Decoding)> _moves = new();

    private void Apply(TextureBook<AtlasPage>.Plan plan)
    {
        foreach (var e in plan.LetGo) LetGo(e);
        foreach (var page in plan.Freed) FreePage(page);
        foreach (var (page, moves) in plan.Rebuilt)
        {
            // The pictures still drawn are decoded again meanwhile (they keep drawing from the old page until then):
            // reading back from the GPU would cost a copy of the whole page.
            var work = moves.Where(e => e.Tag is Placement).Select(e => (Entry: e, Placement: (Placement)e.Tag!)).ToList();
            _moves.Add((page, Task.Run(() => DecodeAgain(work))));
        }
        if (plan.LetGo.Count > 0 || plan.Freed.Count > 0) GaveBack?.Invoke();
    }

    private static List<(TextureBook<AtlasPage>.Entry, PremultipliedPicture?)> DecodeAgain(
        List<(TextureBook<AtlasPage>.Entry Entry, Placement Placement)> work)
    {
        var result = new List<(TextureBook<AtlasPage>.Entry, PremultipliedPicture?)>();
        foreach (var sheet in work.Where(w => w.Placement.Sprite is not null).GroupBy(w => w.Placement.Texture))
        {
            var items = sheet.ToList();
            var pics = PictureDecoder.DecodeRegions(sheet.Key.FilePath!, items.Select(w => Box(w.Placement.Sprite!)).ToList(), AtlasPage.Padding);
            for (var i = 0; i < items.Count; i++) result.Add((items[i].Entry, pics?[i]));
        }
        foreach (var w in work.Where(w => w.Placement.Sprite is null))
            result.Add((w.Entry, w.Placement.Texture.FilePath is { } f ? PictureDecoder.DecodeFile(f) : null));
        return result;
    }

    /// <summary>Pixels moved off emptied pages per frame at most, so a rebuild never costs one long frame.</summary>
    public const long MovePixelsPerFrame = 1024 * 1024;

    private List<(TextureBook<AtlasPage>.Entry Entry, PremultipliedPicture? Pixels)>? _moving;
    private int _movingNext;

    /// <summary>
    /// Uploads pictures decoded to leave an emptied page onto other pages, a share each frame, and frees the page once
    /// they are all across.
    /// </summary>
    private void FinishMoves()
    {
        if (_moves.Count == 0) return;
        var (page, decoding) = _moves[0];
        if (_moving is null)
        {
            if (!decoding.IsCompleted) return;
            try { _moving = decoding.GetAwaiter().GetResult(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException) { _moving = []; }
            _movingNext = 0;
        }
        long moved = 0;
        while (_movingNext < _moving.Count && moved < MovePixelsPerFrame)
        {
            var (entry, pixels) = _moving[_movingNext++];
            if (!entry.Live || entry.Tag is not Placement p || pixels is null || !StillShows(p)) continue;
            var region = p.Sprite is { } sprite
                ? AddSprite(pixels, sprite, p.Region.Version, Group(p.Texture))
                : Add(pixels, p.Region.Version, Group(p.Texture));
            Repoint(p, region);
            _book.Remove(entry);
            Register(region, p.Texture, p.Sprite);
            if (region.Entry is { } e) e.LastUsed = entry.LastUsed;
            moved += (long)pixels.Width * pixels.Height;
            MovedCount++;
        }
        if (_movingNext < _moving.Count) return;
        _moving = null;
        _moves.RemoveAt(0);
        FreePage(page);
    }

    /// <summary>Whether the picture's handle still points at this place.</summary>
    private static bool StillShows(Placement p) =>
        p.Sprite is { } sprite
            ? p.Texture.BackendHandle is SheetSprites sheet && sheet.Regions.TryGetValue(sprite, out var now) && ReferenceEquals(now, p.Region)
            : ReferenceEquals(p.Texture.BackendHandle, p.Region);

    /// <summary>Points the picture's handle at its new place.</summary>
    private static void Repoint(Placement p, TextureRegion region)
    {
        if (p.Sprite is { } sprite) ((SheetSprites)p.Texture.BackendHandle!).Regions[sprite] = region;
        else p.Texture.BackendHandle = region;
    }

    /// <summary>Forgets a picture that is no longer drawn; its texture of its own goes with it.</summary>
    private void LetGo(TextureBook<AtlasPage>.Entry e)
    {
        if (e.Tag is not Placement p) return;
        LetGoCount++;
        if (StillShows(p))
        {
            if (p.Sprite is { } sprite) ((SheetSprites)p.Texture.BackendHandle!).Regions.Remove(sprite);
            else p.Texture.BackendHandle = null;
        }
        if (p.Region.OwnsTexture && _owned.Remove(p.Region))
        {
            // Nothing of this frame has been drawn yet: it can go at once.
            p.Region.Texture.Dispose();
            _runtime.RemoveAll(r => ReferenceEquals(r.Region, p.Region));
        }
    }

    /// <summary>Frees a page: every picture still on it is forgotten (it is uploaded again when drawn).</summary>
    private void FreePage(AtlasPage page)
    {
        foreach (var e in _book.EntriesOf(page).ToList()) LetGo(e);
        _book.RemovePage(page);
        _pages.Remove(page);
        foreach (var (group, home) in _pageOfGroup.ToList())
            if (ReferenceEquals(home, page)) _pageOfGroup.Remove(group);
        if (_textPixelsOn.Remove(page, out var text)) _textPixels -= text;
        PageFreed?.Invoke(page);
        page.Dispose();
    }

    public void Dispose()
    {
        foreach (var t in _retired) t.Dispose();
        _retired.Clear();
        _largeSlots.Dispose();
        foreach (var p in _pages) p.Dispose();
        foreach (var o in _owned) o.Texture.Dispose();
        _pages.Clear();
        _owned.Clear();
        _missing?.Dispose();
        _copier?.Dispose();
    }
}
