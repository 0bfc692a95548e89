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
    private const int MaxTiles = 4096;

    private readonly record struct Entry(int Layer, int Order, int Seq, List<DrawCommand> Commands);

    private InputField? _focused;

    /// <summary>Fills <paramref name="list"/> (cleared first) with what the world shows now.</summary>
    public void Build(World world, DrawList list)
    {
        _focused = world.EventSystem.FocusedField;
        list.Clear();
        foreach (var root in world.Scenes.AllRoots()) Visit(root, null, null, list.Items);
    }

    private void Visit(GameObject go, Rect? uiClip, Rect? spriteClip, List<DrawCommand> target)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        if (go.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true })
        {
            EmitGroup(go, uiClip, spriteClip, target);
            return;
        }
        EmitOwn(go, uiClip, spriteClip, target);
        ChildClips(go, ref uiClip, ref spriteClip);
        foreach (var child in go.Children) Visit(child, uiClip, spriteClip, target);
    }

    private void EmitGroup(GameObject go, Rect? uiClip, Rect? spriteClip, List<DrawCommand> target)
    {
        var entries = new List<Entry>();
        int seq = 0;
        Collect(go, uiClip, spriteClip, entries, ref seq, isGroupRoot: true);
        entries.Sort(static (a, b) =>
            a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
        foreach (var e in entries) target.AddRange(e.Commands);
    }

    private void Collect(GameObject go, Rect? uiClip, Rect? spriteClip, List<Entry> entries, ref int seq, bool isGroupRoot)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        if (!isGroupRoot && go.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true } nested)
        {
            var cmds = new List<DrawCommand>();
            EmitGroup(go, uiClip, spriteClip, cmds);
            entries.Add(new Entry(nested.SortingLayer, nested.SortingOrder, seq++, cmds));
            return;
        }
        foreach (var c in go.Components)
        {
            if (!c.IsActiveAndEnabled) continue;
            var cmds = new List<DrawCommand>(1);
            EmitComponent(c, uiClip, spriteClip, cmds);
            if (cmds.Count == 0) continue;
            if (c is SpriteRenderer sr) entries.Add(new Entry(sr.SortingLayer, sr.SortingOrder, seq++, cmds));
            else entries.Add(new Entry(0, 0, seq++, cmds));
        }
        ChildClips(go, ref uiClip, ref spriteClip);
        foreach (var child in go.Children) Collect(child, uiClip, spriteClip, entries, ref seq, isGroupRoot: false);
    }

    private static void ChildClips(GameObject go, ref Rect? uiClip, ref Rect? spriteClip)
    {
        foreach (var c in go.Components)
        {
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
        foreach (var c in go.Components)
            if (c.IsActiveAndEnabled) EmitComponent(c, uiClip, spriteClip, target);
    }

    private void EmitComponent(Component c, Rect? uiClip, Rect? spriteClip, List<DrawCommand> target)
    {
        switch (c)
        {
            case SpriteRenderer sr: EmitSprite(sr, spriteClip, target); break;
            case Image img: EmitImage(img, uiClip, target); break;
            case Text txt: EmitText(txt, uiClip, target); break;
        }
    }

    private static bool Culled(Rect dest, Rect? clip) =>
        dest.Width <= 0 || dest.Height <= 0 || (clip is { } c && (c.Width <= 0 || c.Height <= 0 || !c.Overlaps(dest)));

    private static void EmitSprite(SpriteRenderer sr, Rect? spriteClip, List<DrawCommand> target)
    {
        if (sr.Sprite is not { } sprite || sr.Color.A <= 0) return;
        var clip = sr.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask ? spriteClip : null;
        var dest = sr.WorldBounds;
        if (Culled(dest, clip)) return;
        var s = sr.GameObject.WorldScale;
        target.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Quad, Source = sr.GameObject, Texture = sprite.Texture,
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
        var full = sprite is null ? default : new PixelRect(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        var tex = sprite?.Texture;
        var r = img.WorldRect;

        void Quad(Rect dest, PixelRect src)
        {
            if (Culled(dest, clip)) return;
            target.Add(new DrawCommand
            {
                Kind = DrawCommandKind.Quad, Source = go, Texture = tex, SourceRect = src, Destination = dest,
                FlipX = fx, FlipY = fy, Tint = tint, Clip = clip,
            });
        }

        switch (img.Type)
        {
            case ImageType.Filled:
            {
                float a = img.FillAmount;
                if (a <= 0) return;
                if (img.FillMethod == FillMethod.Horizontal)
                {
                    float w = r.Width * a, sw = full.Width * a;
                    if (img.FillOrigin == 0) Quad(new Rect(r.X, r.Y, w, r.Height), full with { Width = sw });
                    else Quad(new Rect(r.XMax - w, r.Y, w, r.Height), full with { X = full.X + full.Width - sw, Width = sw });
                }
                else
                {
                    float h = r.Height * a, sh = full.Height * a;
                    // Texture rows run downwards, so the bottom of the picture is the end of its source rectangle.
                    if (img.FillOrigin == 0) Quad(new Rect(r.X, r.Y, r.Width, h), full with { Y = full.Y + full.Height - sh, Height = sh });
                    else Quad(new Rect(r.X, r.YMax - h, r.Width, h), full with { Height = sh });
                }
                break;
            }
            case ImageType.Tiled when sprite is not null:
            {
                var native = sprite.NativeSize;
                float tw = MathF.Abs(native.X * s.X), th = MathF.Abs(native.Y * s.Y);
                if (tw <= 0 || th <= 0 || r.Width <= 0 || r.Height <= 0) return;
                int cols = (int)MathF.Ceiling(r.Width / tw - 1e-4f), rows = (int)MathF.Ceiling(r.Height / th - 1e-4f);
                if ((long)cols * rows > MaxTiles) { Quad(r, full); return; }
                for (int row = 0; row < rows; row++)
                {
                    float y = r.Y + row * th, h = MathF.Min(th, r.YMax - y), fh = h / th;
                    for (int col = 0; col < cols; col++)
                    {
                        float x = r.X + col * tw, w = MathF.Min(tw, r.XMax - x), fw = w / tw;
                        Quad(new Rect(x, y, w, h),
                            new PixelRect(full.X, full.Y + full.Height * (1 - fh), full.Width * fw, full.Height * fh));
                    }
                }
                break;
            }
            case ImageType.Sliced when sprite is not null && sprite.Border != System.Numerics.Vector4.Zero:
                EmitSliced(img, sprite, r, full, Quad);
                break;
            default:
                Quad(img.Type == ImageType.Simple ? img.SimpleRect() : r, full);
                break;
        }
    }

    private static void EmitSliced(Image img, Sprite sprite, Rect r, PixelRect full, Action<Rect, PixelRect> quad)
    {
        var b = sprite.Border;
        var s = img.GameObject.WorldScale;
        float k = 100f / sprite.PixelsPerUnit;
        float l = b.X * k * MathF.Abs(s.X), rt = b.Z * k * MathF.Abs(s.X);
        float bt = b.Y * k * MathF.Abs(s.Y), tp = b.W * k * MathF.Abs(s.Y);
        // A rectangle smaller than its borders shrinks them evenly rather than overlapping them.
        if (l + rt > r.Width && l + rt > 0) { float f = r.Width / (l + rt); l *= f; rt *= f; }
        if (bt + tp > r.Height && bt + tp > 0) { float f = r.Height / (bt + tp); bt *= f; tp *= f; }
        float[] dx = { r.X, r.X + l, r.XMax - rt, r.XMax };
        float[] dy = { r.Y, r.Y + bt, r.YMax - tp, r.YMax };
        float[] sx = { full.X, full.X + b.X, full.X + full.Width - b.Z, full.X + full.Width };
        // Texture rows run downwards: the bottom inset is at the end of the source rectangle.
        float[] sy = { full.Y + full.Height, full.Y + full.Height - b.Y, full.Y + b.W, full.Y };
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            if (row == 1 && col == 1 && !img.FillCenter) continue;
            var dest = new Rect(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
            var src = new PixelRect(sx[col], sy[row + 1], sx[col + 1] - sx[col], sy[row] - sy[row + 1]);
            if (src.Width <= 0 || src.Height <= 0) continue;
            quad(dest, src);
        }
    }

    private void EmitText(Text txt, Rect? clip, List<DrawCommand> target)
    {
        var dest = txt.WorldRect;
        if (Culled(dest, clip)) return;
        var tint = txt.DrawColor;
        if (txt.Content.Length > 0 && tint.A > 0)
        {
            target.Add(new DrawCommand
            {
                Kind = DrawCommandKind.Text, Source = txt.GameObject, Text = txt, Destination = dest, Tint = tint, Clip = clip,
                TextScale = MathF.Abs(txt.GameObject.WorldScale.Y),
            });
        }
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
