/*
 * Turns the shown hierarchy into a flat list of quads, text and caret commands. Build and
 * BuildSubtree both start Visit, which emits an object's own components and then its children, so
 * later commands cover earlier ones. At an active SortingGroup, Visit hands over to EmitGroup,
 * which has Collect gather the subtree into a scratch buffer and then copies it out in sorted
 * order. Both paths meet in EmitComponent, which picks the sprite, image or text emitter. The
 * focused field, the moved objects and the scratch pools are instance state shared during a build,
 * so one builder must not run two builds at once.
 */
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.Engine.Drawing;

/// <summary>
/// Walks the shown hierarchy depth first in hierarchy order (the active scene's roots, then the survivors) and emits
/// what each object draws. A <see cref="SortingGroup"/> is drawn at its own place, its contents sorted by
/// (sorting layer, sorting order) and stable in hierarchy order. <see cref="RectMask"/> clips UI graphics below it;
/// sprites are clipped only when they ask for it. Pure data: the backend turns the list into pixels.
/// </summary>
public sealed class DrawListBuilder
{
    /// <summary>
    /// Limit for one tiled image: 64 by 64 tiles (4096) are still emitted singly, while 65 by 64
    /// (4160) become one stretched quad.
    /// </summary>
    private const int MaxTiles = 4096;

    /// <summary>
    /// A sortable run of commands: Count items of the scratch buffer from Start. Sorting moves
    /// these small records while the commands stay put, so a run's inner order is kept.
    /// </summary>
    private readonly record struct Entry(int Layer, int Order, int Seq, int Start, int Count);

    /// <summary>
    /// List.Sort is not stable, so Seq, which rises in hierarchy order, settles ties between equal
    /// layers and orders.
    /// </summary>
    private static readonly Comparison<Entry> ByKey = static (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq);

    // Scratch lists reused across frames; a group rents one pair per nesting level.
    private readonly Stack<List<Entry>> _entryPool = new();
    private readonly Stack<List<DrawCommand>> _bufferPool = new();
    /// <summary>
    /// Taken afresh at the start of each build; EmitText compares it with each label to decide
    /// whether a caret follows.
    /// </summary>
    private InputField? _focused;
    // Objects drawn after another one's subtree instead of at their own place (DrawAbove), for this build only.
    private readonly List<(GameObject Go, GameObject Target)> _moved = new();

    /// <summary>Fills <paramref name="list"/> (cleared first) with what the world shows now.</summary>
    public void Build(World world, DrawList list)
    {
        _focused = world.EventSystem.FocusedField;
        list.Clear();
        _moved.Clear();
        // Visit skips a moved object at its own place, so it is listed only for a usable target.
        // With a target below the moved object, or inside a sorting group, the walk would never
        // reach the point that emits it, and it would vanish.
        foreach (var d in world.DrawAboves)
            if (d.IsActiveAndEnabled && d.Target is { ActiveInHierarchy: true, IsDestroyed: false } t && t != d.GameObject &&
                !t.IsChildOf(d.GameObject) && !d.GameObject.IsChildOf(t) && !InGroup(t))
                _moved.Add((d.GameObject, t));
        // The list is emptied even when drawing throws, because BuildSubtree neither fills nor
        // clears it and relies on finding it empty to draw objects at their own place.
        try
        {
            foreach (var root in world.Scenes.AllRoots()) Visit(root, null, null, list.Items);
        }
        finally { _moved.Clear(); }
    }

    /// <summary>
    /// Fills <paramref name="list"/> (cleared first) with one shown subtree alone, as an off-screen capture of part of
    /// the screen (the stage for a thumbnail) needs; masks above the subtree do not clip it.
    /// </summary>
    public void BuildSubtree(GameObject root, DrawList list)
    {
        _focused = root.World.EventSystem.FocusedField;
        list.Clear();
        Visit(root, null, null, list.Items);
    }

    /// <summary>
    /// A null clip means unclipped. The two clips travel separately because a SpriteMask narrows
    /// only the sprite one.
    /// </summary>
    private void Visit(GameObject go, Rect? uiClip, Rect? spriteClip, List<DrawCommand> target)
    {
        // Returning here drops the whole subtree, not just this object.
        if (!go.ActiveInHierarchy || go.IsDestroyed || IsMoved(go)) return;
        if (go.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true })
        {
            EmitGroup(go, uiClip, spriteClip, target);
        }
        else
        {
            // The object's own graphics use the clips it inherited; its own masks are added
            // afterwards and limit only its children.
            EmitOwn(go, uiClip, spriteClip, target);
            var (ui, sprite) = (uiClip, spriteClip);
            ChildClips(go, ref ui, ref sprite);
            for (int ki = 0; ki < go.Children.Count; ki++) Visit(go.Children[ki], ui, sprite, target);
        }
        // Runs after the whole subtree, group or not, so the moved objects land above everything
        // below the target.
        EmitMovedAfter(go, target);
    }

    // Inside a group drawing follows the sorting, so "after an object" means nothing there.
    private static bool InGroup(GameObject go)
    {
        // The search starts at the parent: a target that is itself a group root is allowed, since
        // Visit still reaches it.
        for (var a = go.Parent; a is not null; a = a.Parent)
            if (a.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    private bool IsMoved(GameObject go)
    {
        for (int i = 0; i < _moved.Count; i++)
            if (_moved[i].Go == go) return true;
        return false;
    }

    // The objects drawn above `go`: each as a unit (its sprites sorted among themselves, as in the group it came from),
    // clipped as at its own place.
    private void EmitMovedAfter(GameObject go, List<DrawCommand> target)
    {
        // Several objects moved above the same target are drawn in list order, the last one on
        // top.
        for (int i = 0; i < _moved.Count; i++)
        {
            if (_moved[i].Target != go) continue;
            var moved = _moved[i].Go;
            Rect? ui = null, sprite = null;
            // The walk never passed through the moved object's ancestors with its clips, so they
            // are rebuilt here from the root down. Its own masks are left out, as Collect applies
            // them to its children.
            var chain = new List<GameObject>();
            for (var a = moved.Parent; a is not null; a = a.Parent) chain.Add(a);
            for (int k = chain.Count - 1; k >= 0; k--) ChildClips(chain[k], ref ui, ref sprite);
            // EmitGroup is called directly because Visit would skip the object as moved; Collect
            // exempts the group root from that check.
            EmitGroup(moved, ui, sprite, target);
        }
    }

    private void EmitGroup(GameObject go, Rect? uiClip, Rect? spriteClip, List<DrawCommand> target)
    {
        // Nested groups call this method again while these lists are in use, so each level takes
        // its own pair and returns it emptied.
        var entries = _entryPool.Count > 0 ? _entryPool.Pop() : new List<Entry>();
        var buffer = _bufferPool.Count > 0 ? _bufferPool.Pop() : new List<DrawCommand>();
        int seq = 0;
        Collect(go, uiClip, spriteClip, entries, buffer, ref seq, isGroupRoot: true);
        entries.Sort(ByKey);
        foreach (var e in entries)
            for (int i = e.Start; i < e.Start + e.Count; i++) target.Add(buffer[i]);
        entries.Clear();
        buffer.Clear();
        _entryPool.Push(entries);
        _bufferPool.Push(buffer);
    }

    /// <summary>
    /// Appends a subtree's commands to the buffer and records one entry per emitting component or
    /// nested group. The buffer only grows meanwhile, so recorded start positions stay valid.
    /// </summary>
    private void Collect(GameObject go, Rect? uiClip, Rect? spriteClip, List<Entry> entries, List<DrawCommand> buffer,
        ref int seq, bool isGroupRoot)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        if (!isGroupRoot && IsMoved(go)) return;
        // A nested group sorts within itself and becomes a single entry. With order 5 it stays
        // between siblings of order 4 and 6, even if it holds sprites of order -10 and 20. The
        // root test keeps a group from nesting into itself endlessly.
        if (!isGroupRoot && go.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true } nested)
        {
            int start = buffer.Count;
            EmitGroup(go, uiClip, spriteClip, buffer);
            if (buffer.Count > start) entries.Add(new Entry(nested.SortingLayer, nested.SortingOrder, seq++, start, buffer.Count - start));
            return;
        }
        for (int ci = 0, cn = go.Components.Count; ci < cn; ci++)
        {
            var c = go.Components[ci];
            if (!c.IsActiveAndEnabled) continue;
            int start = buffer.Count;
            EmitComponent(c, uiClip, spriteClip, buffer);
            if (buffer.Count == start) continue;
            // Images and texts sort as layer 0, order 0, so in that layer a sprite of order -1
            // goes under them and one of order 1 over them.
            var (layer, order) = c is SpriteRenderer sr ? (sr.SortingLayer, sr.SortingOrder) : (0, 0);
            entries.Add(new Entry(layer, order, seq++, start, buffer.Count - start));
        }
        ChildClips(go, ref uiClip, ref spriteClip);
        for (int ki = 0; ki < go.Children.Count; ki++) Collect(go.Children[ki], uiClip, spriteClip, entries, buffer, ref seq, isGroupRoot: false);
    }

    /// <summary>
    /// Narrows the clips by the object's active masks. The first mask sets a clip and later ones
    /// intersect it: spans 0..100 and 50..150 leave 50..100.
    /// </summary>
    private static void ChildClips(GameObject go, ref Rect? uiClip, ref Rect? spriteClip)
    {
        for (int ci = 0, cn = go.Components.Count; ci < cn; ci++)
        {
            var c = go.Components[ci];
            if (!c.IsActiveAndEnabled) continue;
            if (c is RectMask m)
            {
                var r = m.WorldRect;
                uiClip = uiClip is { } u ? u.Intersect(r) : r;
                spriteClip = spriteClip is { } s ? s.Intersect(r) : r;
            }
            else if (c is SpriteMask sm)
            {
                var r = sm.WorldRect;
                spriteClip = spriteClip is { } s ? s.Intersect(r) : r;
            }
        }
    }

    private void EmitOwn(GameObject go, Rect? uiClip, Rect? spriteClip, List<DrawCommand> target)
    {
        for (int ci = 0, cn = go.Components.Count; ci < cn; ci++)
        {
            var c = go.Components[ci];
            if (c.IsActiveAndEnabled) EmitComponent(c, uiClip, spriteClip, target);
        }
    }

    /// <summary>
    /// Component types not listed emit nothing, which Collect notices by the unchanged buffer
    /// length.
    /// </summary>
    private void EmitComponent(Component c, Rect? uiClip, Rect? spriteClip, List<DrawCommand> target)
    {
        switch (c)
        {
            case SpriteRenderer sr: EmitSprite(sr, spriteClip, target); break;
            case Image img: EmitImage(img, uiClip, target); break;
            case Text txt: EmitText(txt, uiClip, target); break;
        }
    }

    /// <summary>
    /// Drops empty or negative rectangles and those wholly outside the clip; partly covered ones
    /// stay and carry the clip along.
    /// </summary>
    private static bool Culled(Rect dest, Rect? clip) =>
        dest.Width <= 0 || dest.Height <= 0 || (clip is { } c && (c.Width <= 0 || c.Height <= 0 || !c.Overlaps(dest)));

    private static void EmitSprite(SpriteRenderer sr, Rect? spriteClip, List<DrawCommand> target)
    {
        if (sr.Sprite is not { } sprite || sr.Color.A <= 0) return;
        var clip = sr.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask ? spriteClip : null;
        var dest = sr.WorldBounds;
        if (Culled(dest, clip)) return;
        var s = sr.GameObject.WorldScale;
        // A negative scale mirrors too, so it is combined with the flip flag by exclusive or:
        // scale -1 with FlipX set shows the picture unmirrored.
        target.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Quad, Source = sr.GameObject, Texture = sprite.Texture, Sprite = sprite,
            SourceRect = new PixelRect(sprite.X, sprite.Y, sprite.Width, sprite.Height), Destination = dest,
            FlipX = (s.X < 0) ^ sr.FlipX, FlipY = (s.Y < 0) ^ sr.FlipY, Tint = sr.Color, Clip = clip,
        });
    }

    private static void EmitImage(Image img, Rect? clip, List<DrawCommand> target)
    {
        var tint = img.DrawColor;
        if (tint.A <= 0) return;
        var go = img.GameObject;
        var s = go.WorldScale;
        bool fx = s.X < 0, fy = s.Y < 0;
        var sprite = img.Sprite;
        // Without a sprite the source rectangle is all zeros and the quads come out as solid
        // colour.
        var full = sprite is null ? default : new PixelRect(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        var r = img.WorldRect;

        var q = new QuadSink(target, go, sprite, fx, fy, tint, clip);

        switch (img.Type)
        {
            case ImageType.Filled:
            {
                float a = img.FillAmount;
                if (a <= 0) return;
                if (img.FillMethod == FillMethod.Horizontal)
                {
                    // Destination and source shrink by the same share, so the picture is cropped,
                    // not squeezed. At 0.25, a 200 unit wide image with a 64 pixel source shows 50
                    // units and 16 pixels; filling from the right starts the source at pixel 48.
                    float w = r.Width * a, sw = full.Width * a;
                    if (img.FillOrigin == 0) q.Add(new Rect(r.X, r.Y, w, r.Height), full with { Width = sw });
                    else q.Add(new Rect(r.XMax - w, r.Y, w, r.Height), full with { X = full.X + full.Width - sw, Width = sw });
                }
                else
                {
                    float h = r.Height * a, sh = full.Height * a;
                    // Texture rows run downwards, so the bottom of the picture is the end of its source rectangle.
                    if (img.FillOrigin == 0) q.Add(new Rect(r.X, r.Y, r.Width, h), full with { Y = full.Y + full.Height - sh, Height = sh });
                    else q.Add(new Rect(r.X, r.YMax - h, r.Width, h), full with { Height = sh });
                }
                break;
            }
            case ImageType.Tiled when sprite is not null:
            {
                var native = sprite.NativeSize;
                // Tile size in canvas units, made positive because mirroring is already carried by
                // the flip flags. The next check keeps zero sizes out of the divisions.
                float tw = MathF.Abs(native.X * s.X), th = MathF.Abs(native.Y * s.Y);
                if (tw <= 0 || th <= 0 || r.Width <= 0 || r.Height <= 0) return;
                // Rounds up so that a cut tile fills the remainder: 250 units of 100 unit tiles
                // need 3 columns. The small subtraction keeps float error, such as 3.00001, from
                // adding a sliver of a fourth.
                int cols = (int)MathF.Ceiling(r.Width / tw - 1e-4f), rows = (int)MathF.Ceiling(r.Height / th - 1e-4f);
                // The product is taken as long so that huge counts cannot overflow and slip under
                // the limit.
                if ((long)cols * rows > MaxTiles) { q.Add(r, full); return; }
                for (int row = 0; row < rows; row++)
                {
                    // Rows go bottom to top, and the last may be cut. A cut row keeps the tile's
                    // bottom part: with a quarter of a 64 pixel source left, it reads 16 pixels
                    // starting at 48.
                    float y = r.Y + row * th, h = MathF.Min(th, r.YMax - y), fh = h / th;
                    for (int col = 0; col < cols; col++)
                    {
                        float x = r.X + col * tw, w = MathF.Min(tw, r.XMax - x), fw = w / tw;
                        q.Add(new Rect(x, y, w, h),
                            new PixelRect(full.X, full.Y + full.Height * (1 - fh), full.Width * fw, full.Height * fh));
                    }
                }
                break;
            }
            // Sliced images without a border, and tiled or sliced ones without a sprite, fall
            // through to the single quad below.
            case ImageType.Sliced when sprite is not null && sprite.Border != System.Numerics.Vector4.Zero:
                EmitSliced(img, sprite, r, full, q);
                break;
            default:
                q.Add(img.Type == ImageType.Simple ? img.SimpleRect() : r, full);
                break;
        }
    }

    private static void EmitSliced(Image img, Sprite sprite, Rect r, PixelRect full, in QuadSink quad)
    {
        var b = sprite.Border;
        var s = img.GameObject.WorldScale;
        // Converts border pixels to canvas units: at 50 pixels per unit the factor is 2, so a 10
        // pixel border is 20 units wide at scale 1.
        float k = 100f / sprite.PixelsPerUnit;
        float l = b.X * k * MathF.Abs(s.X), rt = b.Z * k * MathF.Abs(s.X);
        float bt = b.Y * k * MathF.Abs(s.Y), tp = b.W * k * MathF.Abs(s.Y);
        // A rectangle smaller than its borders shrinks them evenly rather than overlapping them.
        if (l + rt > r.Width && l + rt > 0) { float f = r.Width / (l + rt); l *= f; rt *= f; }
        // Borders of 30 and 10 in a height of 20 are halved to 15 and 5, leaving an empty middle
        // row that is culled later.
        if (bt + tp > r.Height && bt + tp > 0) { float f = r.Height / (bt + tp); bt *= f; tp *= f; }
        // Four cut positions per axis bound three strips; strip i runs from cut i to cut i + 1,
        // with the same index in destination and source.
        Span<float> dx = stackalloc float[] { r.X, r.X + l, r.XMax - rt, r.XMax };
        Span<float> dy = stackalloc float[] { r.Y, r.Y + bt, r.YMax - tp, r.YMax };
        Span<float> sx = stackalloc float[] { full.X, full.X + b.X, full.X + full.Width - b.Z, full.X + full.Width };
        // Texture rows run downwards: the bottom inset is at the end of the source rectangle.
        Span<float> sy = stackalloc float[] { full.Y + full.Height, full.Y + full.Height - b.Y, full.Y + b.W, full.Y };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !img.FillCenter) continue;
                var dest = new Rect(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                // The vertical source cuts fall as the row rises, so the upper cut is the start.
                // For a 64 pixel source at 0 with a bottom border of 16, row 0 starts at 48 and is
                // 16 high.
                var src = new PixelRect(sx[col], sy[row + 1], sx[col + 1] - sx[col], sy[row] - sy[row + 1]);
                // A side without a border has no source pixels, so its strip is left out.
                if (src.Width <= 0 || src.Height <= 0) continue;
                quad.Add(dest, src);
            }
    }

    /// <summary>Adds quads of one image, all sharing its texture, flips, tint and clip.</summary>
    private readonly struct QuadSink(List<DrawCommand> target, GameObject go, Sprite? sprite, bool fx, bool fy, Color tint, Rect? clip)
    {
        public void Add(Rect dest, PixelRect src)
        {
            if (Culled(dest, clip)) return;
            target.Add(new DrawCommand
            {
                Kind = DrawCommandKind.Quad, Source = go, Texture = sprite?.Texture, Sprite = sprite, SourceRect = src, Destination = dest,
                FlipX = fx, FlipY = fy, Tint = tint, Clip = clip,
            });
        }
    }

    private void EmitText(Text txt, Rect? clip, List<DrawCommand> target)
    {
        var dest = txt.WorldRect;
        if (Culled(dest, clip)) return;
        var tint = txt.DrawColor;
        // An empty or transparent label emits no text command, but the method goes on, so a
        // focused empty field still gets its caret.
        if (txt.Content.Length > 0 && tint.A > 0)
        {
            target.Add(new DrawCommand
            {
                Kind = DrawCommandKind.Text, Source = txt.GameObject, Text = txt, Destination = dest, Tint = tint, Clip = clip,
                TextScale = MathF.Abs(txt.GameObject.WorldScale.Y),
            });
        }
        // Added right after the label with the same rectangle and clip, so the caret lies over its
        // text and is masked with it.
        if (_focused is { IsFocused: true } f && ReferenceEquals(f.TextComponent, txt))
        {
            target.Add(new DrawCommand
            {
                Kind = DrawCommandKind.Caret, Source = txt.GameObject, Text = txt, Field = f, Destination = dest,
                Tint = f.CaretColor, Clip = clip, TextScale = MathF.Abs(txt.GameObject.WorldScale.Y), CaretVisible = f.CaretBlinkOn,
            });
        }
    }
}
