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

    public void Render(DrawList list)
    {
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            _renderer.SetClip(c.Clip);
            switch (c.Kind)
            {
                case DrawCommandKind.Quad: DrawQuad(c); break;
                case DrawCommandKind.Text:
                    // The selection goes under the text it marks, so the selected letters stay fully visible.
                    if (i + 1 < commands.Count && commands[i + 1] is { Kind: DrawCommandKind.Caret } caret && ReferenceEquals(caret.Text, c.Text))
                        DrawSelection(caret);
                    DrawText(c);
                    break;
                case DrawCommandKind.Caret: DrawCaret(c); break;
            }
        }
        _renderer.SetClip(null);
    }

    private void DrawQuad(in DrawCommand c)
    {
        var d = c.Destination;
        if (c.Texture is null)
        {
            _renderer.FillRect(d, c.Tint);
            return;
        }
        var region = _textures.Get(c.Texture);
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
        var k = textScale > 0 ? textScale : 1f;
        return LabelRequest(t, MathF.Abs(destination.Width) / k, MathF.Abs(destination.Height) / k, _renderer.Viewport.Scale * RasterStep(k));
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
        return Math.Clamp(layout.HitTest((point.X - rect.X) * px, (rect.YMax - point.Y) * px), 0, label.Content.Length);
    }

    private void DrawText(in DrawCommand c)
    {
        if (c.Text is null || c.TextScale <= 0 || c.Text.Content.Length == 0) return;
        var r = _texts.Get(RequestFor(c), _renderer.LastTexture);
        if (r.Region is not { } region) return;
        var k = c.TextScale;
        var d = c.Destination;
        var center = new Vector2(d.X + (r.Left + r.Width / 2) * k, d.YMax - (r.Top + r.Height / 2) * k);
        _renderer.Draw(region, 0, 0, region.Width, region.Height, center, new Vector2(r.Width * k, r.Height * k), c.Tint, false, false);
    }

    private void DrawSelection(in DrawCommand c)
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
            _renderer.FillRect(new Rect(d.X + x0 * px, d.YMax - line.Top * px - lineH, (x1 - x0) * px, lineH), f.SelectionColor);
        }
    }

    private void DrawCaret(in DrawCommand c)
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
        _renderer.FillRect(new Rect(d.X + caret.X * px - width / 2, d.YMax - caret.Top * px - lineH, width, lineH), c.Tint);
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
