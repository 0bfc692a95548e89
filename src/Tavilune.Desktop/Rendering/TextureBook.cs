namespace Tavilune.Desktop.Rendering;

/// <summary>
/// The account of the pictures on the GPU, kept apart from the GPU itself: where each picture lives (a shared page or
/// a texture of its own), how many pixels it takes and the last frame that drew it. It decides what to give back:
/// once a new screen has drawn for <see cref="SettleFrames"/> frames, every picture it has not drawn is let go; pages
/// left with nothing are freed, and while the pictures weigh more than half the budget, pages left mostly empty are
/// rebuilt (their living pictures move to other pages and the page goes). When the pictures outgrow <see cref="BudgetPixels"/> in the middle of a screen, those not drawn
/// for <see cref="IdleFrames"/> frames are let go the same way, and a large texture of its own (a background) goes
/// after that long without a draw in any case. A picture let go is uploaded again when it is next drawn.
/// </summary>
public sealed class TextureBook<TPage> where TPage : class
{
    /// <summary>Frames a new screen draws before what it does not use is let go (its first frames show what it needs).</summary>
    public const int SettleFrames = 30;

    /// <summary>Frames without a draw after which a picture may go when the budget is exceeded.</summary>
    public const int IdleFrames = 300;

    /// <summary>A page whose living pictures cover less than this share of it is rebuilt.</summary>
    public const double RebuildBelow = 0.5;

    /// <summary>One picture on the GPU.</summary>
    public sealed class Entry
    {
        internal Entry(TPage? page, long pixels, object? tag, long frame)
        {
            Page = page; Pixels = pixels; Tag = tag; LastUsed = frame;
        }

        /// <summary>The page it lives on; null for a texture of its own.</summary>
        public TPage? Page { get; }

        /// <summary>Pixels it takes (its border included).</summary>
        public long Pixels { get; }

        /// <summary>What the owner needs to find the picture again.</summary>
        public object? Tag { get; }

        /// <summary>The last frame that drew it.</summary>
        public long LastUsed { get; internal set; }

        /// <summary>False once it has been let go.</summary>
        public bool Live { get; internal set; } = true;

        /// <summary>Kept whatever is drawn (the white square solid rectangles are drawn from).</summary>
        public bool Pinned { get; init; }
    }

    private sealed class PageInfo(long area)
    {
        public long Area = area;
        public readonly List<Entry> Entries = new();
        public bool Draining;
    }

    private readonly Dictionary<TPage, PageInfo> _pages = new(ReferenceEqualityComparer.Instance);
    private readonly List<Entry> _own = new();
    private long _screenChangedAt = -1;
    private long _lastBudgetPass = long.MinValue / 2;

    /// <param name="budgetPixels">See <see cref="BudgetPixels"/>.</param>
    /// <param name="smallestPage">Pages of this area or less are never rebuilt (a rebuild would make one as large).</param>
    public TextureBook(long budgetPixels, long smallestPage = 0)
    {
        BudgetPixels = budgetPixels;
        _smallestPage = smallestPage;
    }

    private readonly long _smallestPage;

    /// <summary>Pixels of pages and textures of their own beyond which pictures not drawn lately are let go.</summary>
    public long BudgetPixels { get; }

    /// <summary>The frame being drawn (counted by <see cref="NextFrame"/>).</summary>
    public long Frame { get; private set; }

    /// <summary>Pixels of every page and texture of its own.</summary>
    public long ResidentPixels => _pages.Values.Sum(p => p.Area) + _own.Where(e => e.Live).Sum(e => e.Pixels);

    public void NextFrame() => Frame++;

    /// <summary>A new screen is in place: what it does not draw in its first frames goes.</summary>
    public void ScreenChanged() => _screenChangedAt = Frame;

    public void AddPage(TPage page, long area) => _pages[page] = new PageInfo(area);

    /// <summary>A page grew into a larger texture.</summary>
    public void Resize(TPage page, long area)
    {
        if (_pages.TryGetValue(page, out var info)) info.Area = area;
    }

    /// <summary>Whether new pictures may go onto the page (not while it is being emptied).</summary>
    public bool Accepts(TPage page) => !_pages.TryGetValue(page, out var info) || !info.Draining;

    public Entry Add(TPage? page, long pixels, object? tag, bool pinned = false)
    {
        var e = new Entry(page, pixels, tag, Frame) { Pinned = pinned };
        if (page is null) _own.Add(e);
        else if (_pages.TryGetValue(page, out var info)) info.Entries.Add(e);
        else throw new InvalidOperationException("the page is not in the book");
        return e;
    }

    /// <summary>The picture is drawn this frame.</summary>
    public void Touch(Entry e) => e.LastUsed = Frame;

    /// <summary>Forgets a picture (it moved, or its texture was replaced).</summary>
    public void Remove(Entry e)
    {
        e.Live = false;
        if (e.Page is null) _own.Remove(e);
        else if (_pages.TryGetValue(e.Page, out var info)) info.Entries.Remove(e);
    }

    /// <summary>Forgets a page and everything on it.</summary>
    public void RemovePage(TPage page)
    {
        if (!_pages.Remove(page, out var info)) return;
        foreach (var e in info.Entries) e.Live = false;
    }

    /// <summary>Living pictures on a page.</summary>
    public IReadOnlyList<Entry> EntriesOf(TPage page) => _pages.TryGetValue(page, out var info) ? info.Entries : [];

    /// <summary>What to give back now.</summary>
    public sealed record Plan(IReadOnlyList<Entry> LetGo, IReadOnlyList<TPage> Freed, IReadOnlyList<(TPage Page, IReadOnlyList<Entry> Moves)> Rebuilt);

    /// <summary>
    /// What to give back at this frame, or null: once a new screen has settled, and when the pictures exceed the
    /// budget (at most once every <see cref="IdleFrames"/> frames). The pictures let go are already out of the book;
    /// freed pages too. Pages to rebuild are marked so that nothing new goes onto them; the owner moves their pictures
    /// and then removes the page.
    /// </summary>
    public Plan? Due()
    {
        if (Frame % LargeSweepFrames == 0 && _screenChangedAt < 0 && _own.Any(IdleLarge))
        {
            var idle = _own.Where(IdleLarge).ToList();
            foreach (var e in idle) Remove(e);
            return new Plan(idle, [], []);
        }
        long cutoff;
        if (_screenChangedAt >= 0 && Frame >= _screenChangedAt + SettleFrames)
        {
            // What the old screen drew in its last frame goes too: the new screen draws from the next one.
            cutoff = _screenChangedAt + 1;
            _screenChangedAt = -1;
        }
        else if (Frame - _lastBudgetPass >= IdleFrames && ResidentPixels > BudgetPixels)
        {
            cutoff = Frame - IdleFrames;
            _lastBudgetPass = Frame;
        }
        else return null;
        // Moving pictures off a page costs a second page while they move: worth it once the pages weigh.
        return PlanFor(cutoff, rebuild: ResidentPixels > BudgetPixels / 2);
    }

    /// <summary>Pixels from which a texture of its own goes after <see cref="IdleFrames"/> frames without a draw, whatever the budget.</summary>
    public const long LargeIdlePixels = 1024 * 1024;

    private const int LargeSweepFrames = 60;

    // A full-screen background left behind in the editor costs as much as a page of pictures.
    private bool IdleLarge(Entry e) => !e.Pinned && e.Pixels >= LargeIdlePixels && e.LastUsed < Frame - IdleFrames;

    private Plan PlanFor(long cutoff, bool rebuild)
    {
        var letGo = new List<Entry>();
        var freed = new List<TPage>();
        var rebuilt = new List<(TPage, IReadOnlyList<Entry>)>();
        bool Stale(Entry e) => !e.Pinned && e.LastUsed < cutoff;
        foreach (var e in _own.Where(Stale).ToList())
        {
            Remove(e);
            letGo.Add(e);
        }
        foreach (var (page, info) in _pages.ToList())
        {
            foreach (var e in info.Entries.Where(Stale).ToList())
            {
                Remove(e);
                letGo.Add(e);
            }
            if (info.Draining) continue;
            if (info.Entries.Count == 0)
            {
                _pages.Remove(page);
                freed.Add(page);
            }
            else if (rebuild && info.Area > _smallestPage && info.Entries.Sum(e => e.Pixels) < info.Area * RebuildBelow)
            {
                info.Draining = true;
                rebuilt.Add((page, info.Entries.ToList()));
            }
        }
        return new Plan(letGo, freed, rebuilt);
    }
}
