using System.Numerics;
using Tavilune.Desktop.Rendering;
using Tavilune.Desktop.Text;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.UI;

namespace Tavilune.Desktop.Hosting;

/// <summary>
/// Draws the runtime's draw list in order: pictures and solid rectangles, texts (shaped and rasterised once per
/// change, tinted here) and the focused field's caret and selection. Order, sorting groups and mask intersections
/// are already resolved in the list; a change of clip rectangle becomes a change of scissor.
/// </summary>
public sealed class DrawListRenderer
{
    private readonly CanvasRenderer _renderer;
    private readonly GpuTextures _textures;
    private readonly TextCache _texts;

    public DrawListRenderer(CanvasRenderer renderer, GpuTextures textures, TextCache texts)
    {
        _renderer = renderer; _textures = textures; _texts = texts;
    }

    /// <summary>How far ahead a picture may be drawn earlier to join the batch in progress.</summary>
    public const int LookAhead = 128;

    // Per command of the frame: the texture it draws from (null: draws nothing or must keep its place), the canvas
    // rectangle it covers, and a text's picture.
    private Microsoft.Xna.Framework.Graphics.Texture2D?[] _key = [];
    private Rect[] _area = [];
    private bool[] _pinned = [];
    private RenderedText?[] _rendered = [];
    private bool[] _done = [];
    private readonly List<int> _order = new();
    private readonly List<int> _skipped = new();

    // How far each single-line field's text is moved left to keep its caret in its box, in canvas units at the
    // label's scale 1; gone with the label.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Engine.UI.Text, System.Runtime.CompilerServices.StrongBox<float>> _scroll = new();
    private readonly List<int> _deferred = new();

    /// <summary>
    /// Draws the list. A picture may be drawn earlier than its place in the list to join the batch in progress (same
    /// texture, same clip) when it overlaps none of the commands it moves ahead of, so the picture shown is the same
    /// while the item list's frames and icons, for example, go out as two batches instead of one per button.
    /// </summary>
    public void Render(DrawList list)
    {
        var commands = list.Commands;
        DecodeNewPictures(commands);
        StartTrace.Mark("draw-decoded");
        Prepare(commands);
        StartTrace.Mark("draw-prepared");
        Order(commands);
        foreach (var i in _order)
        {
            var c = commands[i];
            _renderer.SetClip(c.Clip);
            switch (c.Kind)
            {
                case DrawCommandKind.Quad: DrawQuad(c); break;
                case DrawCommandKind.Text:
                    var shift = 0f;
                    // The selection goes under the text it marks, so the selected letters stay fully visible.
                    if (i + 1 < commands.Count && commands[i + 1] is { Kind: DrawCommandKind.Caret } caret && ReferenceEquals(caret.Text, c.Text))
                    {
                        shift = ScrollOf(caret);
                        if (shift != 0) ClipToBox(c);
                        DrawSelection(caret, shift);
                    }
                    else if (c.Text is { } t && _scroll.TryGetValue(t, out var kept)) kept.Value = 0;
                    DrawText(c, _rendered[i], shift);
                    break;
                case DrawCommandKind.Caret:
                    var moved = ScrollOf(c);
                    if (moved != 0) ClipToBox(c);
                    DrawCaret(c, moved);
                    break;
            }
        }
        _renderer.SetClip(null);
        Array.Clear(_rendered, 0, commands.Count);
        StartTrace.Mark("draw-rendered");
    }

    /// <summary>Uploads the frame's new pictures and texts in list order and notes what each command draws from and where.</summary>
    private void Prepare(IReadOnlyList<DrawCommand> commands)
    {
        var n = commands.Count;
        if (_key.Length < n)
        {
            var size = Math.Max(n, _key.Length * 2);
            _key = new Microsoft.Xna.Framework.Graphics.Texture2D?[size];
            _area = new Rect[size];
            _pinned = new bool[size];
            _rendered = new RenderedText?[size];
            _done = new bool[size];
        }
        Microsoft.Xna.Framework.Graphics.Texture2D? last = null;
        for (var i = 0; i < n; i++)
        {
            var c = commands[i];
            _key[i] = null;
            _pinned[i] = false;
            switch (c.Kind)
            {
                case DrawCommandKind.Quad:
                    _area[i] = Normal(c.Destination);
                    // A large picture still decoding is uploaded in the second pass, so this frame's texts are laid
                    // out meanwhile. A text after it goes where it would go after any texture of its own.
                    if (c.Texture is { } pending && GpuTextures.IsPending(pending, c.Sprite)) { _deferred.Add(i); last = null; continue; }
                    _key[i] = c.Texture is null ? _renderer.WhiteTexture : _textures.Get(c.Texture, c.Sprite).Texture;
                    break;
                case DrawCommandKind.Text when c.Text is { } t && c.TextScale > 0 && t.Content.Length > 0:
                    // Placed with the texture drawn just before it in the list, as it would be drawn without reordering.
                    var r = _texts.Get(RequestFor(c), last);
                    _rendered[i] = r;
                    var k = c.TextScale;
                    var d = c.Destination;
                    _area[i] = new Rect(d.X + r.Left * k, d.YMax - (r.Top + r.Height) * k, r.Width * k, r.Height * k);
                    _key[i] = r.Region?.Texture;
                    // A field's selection is drawn under its text: the two keep their place.
                    _pinned[i] = i + 1 < n && commands[i + 1].Kind == DrawCommandKind.Caret;
                    break;
                case DrawCommandKind.Caret:
                    _pinned[i] = true;
                    break;
            }
            if (_key[i] is { } key) last = key;
        }
        StartTrace.Mark("draw-prepared-first-pass");
        foreach (var i in _deferred) _key[i] = _textures.Get(commands[i].Texture!, commands[i].Sprite).Texture;
        _deferred.Clear();
    }

    private static Rect Normal(Rect r) => new(MathF.Min(r.X, r.XMax), MathF.Min(r.Y, r.YMax), MathF.Abs(r.Width), MathF.Abs(r.Height));

    private void Order(IReadOnlyList<DrawCommand> commands)
    {
        var n = commands.Count;
        _order.Clear();
        Array.Clear(_done, 0, n);
        for (var i = 0; i < n; i++)
        {
            if (_done[i]) continue;
            _done[i] = true;
            _order.Add(i);
            if (_key[i] is not { } key || _pinned[i]) continue;
            // Only where the batch would break: the next command still waiting draws from another texture or clip.
            var next = i + 1;
            while (next < n && _done[next]) next++;
            if (next >= n || (ReferenceEquals(_key[next], key) && commands[next].Clip == commands[i].Clip)) continue;
            _skipped.Clear();
            var clip = commands[i].Clip;
            for (var j = next; j < n && j <= i + LookAhead; j++)
            {
                if (_done[j]) continue;
                if (_pinned[j]) break;
                var joins = ReferenceEquals(_key[j], key) && commands[j].Clip == clip && !OverlapsSkipped(_area[j]);
                if (joins)
                {
                    _done[j] = true;
                    _order.Add(j);
                }
                else if (_key[j] is not null) _skipped.Add(j);
            }
        }
    }

    private bool OverlapsSkipped(Rect r)
    {
        // A canvas unit of margin: two pictures that only touch never share a pixel, but rounding is not trusted here.
        var grown = new Rect(r.X - 1, r.Y - 1, r.Width + 2, r.Height + 2);
        foreach (var k in _skipped)
            if (grown.Overlaps(_area[k])) return true;
        return false;
    }

    /// <summary>Pictures drawn for the first time this frame are decoded together (see <see cref="GpuTextures.UploadAhead(IReadOnlyList{DrawCommand})"/>).</summary>
    private void DecodeNewPictures(IReadOnlyList<DrawCommand> commands) => _textures.UploadAhead(commands);

    private void DrawQuad(in DrawCommand c)
    {
        var d = c.Destination;
        if (c.Texture is null)
        {
            _renderer.FillRect(d, c.Tint);
            return;
        }
        var region = _textures.Get(c.Texture, c.Sprite);
        var s = c.SourceRect;
        _renderer.Draw(region, s.X, s.Y, s.Width, s.Height, d.Center, new Vector2(d.Width, d.Height), c.Tint, c.FlipX, c.FlipY);
    }

    /// <summary>
    /// The request a text command rasterises with: its size and box at scale 1 and a raster scale that follows the
    /// label's own scale in steps (see <see cref="RasterStep"/>); between steps the picture is scaled.
    /// </summary>
    public TextRequest RequestFor(in DrawCommand c) => RequestFor(c.Text!, c.Destination, c.TextScale);

    /// <inheritdoc cref="RequestFor(in DrawCommand)"/>
    public TextRequest RequestFor(Engine.UI.Text t, Rect destination, float textScale)
    {
        var req = UnfittedRequest(t, destination, textScale, _renderer.Viewport.Scale);
        return t.MinFontSize > 0 ? req with { Size = FittedSize(t, req) } : req;
    }

    /// <summary>
    /// The request a text command rasterises with in a window of the given scale (window pixels per canvas unit),
    /// worked out without a renderer (for texts prepared before the window exists).
    /// </summary>
    public static TextRequest RequestFor(in DrawCommand c, float viewportScale, TextLayouter layouter)
    {
        var t = c.Text!;
        var req = UnfittedRequest(t, c.Destination, c.TextScale, viewportScale);
        return t.MinFontSize > 0 ? req with { Size = TextFit.LargestFitting(layouter, req, t.MinFontSize) } : req;
    }

    private static TextRequest UnfittedRequest(Engine.UI.Text t, Rect destination, float textScale, float viewportScale)
    {
        var k = textScale > 0 ? textScale : 1f;
        return LabelRequest(t, MathF.Abs(destination.Width) / k, MathF.Abs(destination.Height) / k, viewportScale * RasterStep(k));
    }

    // Best-fit sizes by label, its look and its box: found once, not every frame; gone with the label.
    private sealed record Fitted(int Version, float W, float H, float Size);

    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Engine.UI.Text, Fitted> _fitted = new();

    private float FittedSize(Engine.UI.Text t, in TextRequest req)
    {
        if (_fitted.TryGetValue(t, out var f) && f.Version == t.Version && f.W == req.BoxWidth && f.H == req.BoxHeight) return f.Size;
        var size = TextFit.LargestFitting(_texts.Layouter, req, t.MinFontSize);
        _fitted.AddOrUpdate(t, new Fitted(t.Version, req.BoxWidth, req.BoxHeight, size));
        return size;
    }

    /// <summary>The request for a label's text in a box of its own size (canvas units), rasterised at <paramref name="rasterScale"/>.</summary>
    public static TextRequest LabelRequest(Engine.UI.Text t, float width, float height, float rasterScale = 1f)
    {
        var (h, v) = Align(t.Alignment);
        return new TextRequest(t.Content, string.IsNullOrEmpty(t.FontName) ? null : t.FontName, t.FontSize,
            width, height, h, v, t.Wrap, t.LineSpacing, rasterScale, t.Bold);
    }

    /// <summary>
    /// The scale a label is rasterised for: its own scale rounded to quarter octaves, so a label that stays scaled
    /// is sharp at its size, while one being scaled by a tween makes a few pictures, not one per frame.
    /// </summary>
    public static float RasterStep(float scale)
    {
        if (!(scale > 0) || float.IsInfinity(scale)) return 1f;
        var s = MathF.Max(scale, 1f / 16);
        return MathF.Pow(2, MathF.Round(MathF.Log2(s) * 4) / 4);
    }

    /// <summary>The caret index nearest to a canvas point inside a label's rectangle, by the label's own layout.</summary>
    public int CaretIndexAt(Engine.UI.Text label, Vector2 point)
    {
        var rect = label.GameObject.WorldRect;
        var k = MathF.Abs(label.GameObject.WorldScale.Y);
        if (k <= 0) return label.Content.Length;
        var layout = _texts.Get(RequestFor(label, rect, k)).Layout;
        var px = layout.Scale / k;
        var shifted = _scroll.TryGetValue(label, out var kept) ? kept.Value * layout.Scale : 0;
        return Math.Clamp(layout.HitTest((point.X - rect.X) * px + shifted, (rect.YMax - point.Y) * px), 0, label.Content.Length);
    }

    /// <summary>
    /// How far a focused single-line field's text is moved left (canvas units) so that its caret stays inside the
    /// label's box: the text scrolls only as far as the caret needs, and never further than its ends. 0 otherwise.
    /// </summary>
    private float ScrollOf(in DrawCommand caret)
    {
        if (caret.Field is not { LineType: LineType.SingleLine } f || caret.Text is not { } t || caret.TextScale <= 0) return 0;
        var layout = _texts.Get(RequestFor(caret)).Layout;
        var kept = _scroll.GetValue(t, _ => new System.Runtime.CompilerServices.StrongBox<float>());
        if (layout.Lines.Count != 1 || layout.Scale <= 0) return kept.Value = 0;
        var line = layout.Lines[0];
        var box = layout.BoxWidth;
        // Room for the caret at the end (two window pixels, about two raster pixels).
        const float margin = 2f;
        float left = MathF.Min(0, line.X), right = MathF.Max(box, line.X + line.Width + margin);
        var x = layout.Caret(Math.Clamp(f.CaretPosition, 0, t.Content.Length)).X;
        var o = kept.Value * layout.Scale;
        if (x - o > box - margin) o = x - box + margin;
        if (x - o < 0) o = x;
        o = Math.Clamp(o, left, right - box);
        kept.Value = o / layout.Scale;
        return o * caret.TextScale / layout.Scale;
    }

    /// <summary>A scrolled field's text, selection and caret are cut at its label's box (and the command's clip).</summary>
    private void ClipToBox(in DrawCommand c)
    {
        var box = Normal(c.Destination);
        _renderer.SetClip(c.Clip is { } clip ? clip.Intersect(box) : box);
    }

    private void DrawText(in DrawCommand c, RenderedText? r, float shift = 0)
    {
        if (r?.Region is not { } region) return;
        var k = c.TextScale;
        var d = c.Destination;
        var center = new Vector2(d.X - shift + (r.Left + r.Width / 2) * k, d.YMax - (r.Top + r.Height / 2) * k);
        _renderer.Draw(region, 0, 0, region.Width, region.Height, center, new Vector2(r.Width * k, r.Height * k), c.Tint, false, false);
    }

    private void DrawSelection(in DrawCommand c, float shift = 0)
    {
        if (c.Field is not { HasSelection: true } f || c.Text is null || c.TextScale <= 0) return;
        var layout = _texts.Get(RequestFor(c)).Layout;
        var px = c.TextScale / layout.Scale; // canvas units per raster pixel
        var d = c.Destination;
        var len = c.Text.Content.Length;
        var lineH = layout.LineHeight * px;
        int s = Math.Clamp(f.SelectionStart, 0, len), e = Math.Clamp(f.SelectionEnd, 0, len);
        foreach (var line in layout.Lines)
        {
            int a = Math.Max(s, line.Start), b = Math.Min(e, line.End);
            if (a >= b) continue;
            var x0 = layout.Caret(a).X;
            var x1 = b >= line.End ? line.X + line.Width : layout.Caret(b).X;
            _renderer.FillRect(new Rect(d.X - shift + x0 * px, d.YMax - line.Top * px - lineH, (x1 - x0) * px, lineH), f.SelectionColor);
        }
    }

    private void DrawCaret(in DrawCommand c, float shift = 0)
    {
        if (c.Field is not { } f || c.Text is null || c.TextScale <= 0 || !c.CaretVisible) return;
        var layout = _texts.Get(RequestFor(c)).Layout;
        var px = c.TextScale / layout.Scale;
        var d = c.Destination;
        var lineH = layout.LineHeight * px;
        // An empty text still lays out one empty line, so the caret sits where typing will start.
        var caret = layout.Caret(Math.Clamp(f.CaretPosition, 0, c.Text.Content.Length));
        // Two window pixels wide at any window size.
        var width = 2f / MathF.Max(0.01f, _renderer.Viewport.Scale);
        _renderer.FillRect(new Rect(d.X - shift + caret.X * px - width / 2, d.YMax - caret.Top * px - lineH, width, lineH), c.Tint);
    }

    private static (TextAlignH H, TextAlignV V) Align(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (TextAlignH.Left, TextAlignV.Top),
        TextAnchor.UpperCenter => (TextAlignH.Center, TextAlignV.Top),
        TextAnchor.UpperRight => (TextAlignH.Right, TextAlignV.Top),
        TextAnchor.MiddleLeft => (TextAlignH.Left, TextAlignV.Middle),
        TextAnchor.MiddleCenter => (TextAlignH.Center, TextAlignV.Middle),
        TextAnchor.MiddleRight => (TextAlignH.Right, TextAlignV.Middle),
        TextAnchor.LowerLeft => (TextAlignH.Left, TextAlignV.Bottom),
        TextAnchor.LowerCenter => (TextAlignH.Center, TextAlignV.Bottom),
        _ => (TextAlignH.Right, TextAlignV.Bottom),
    };
}
