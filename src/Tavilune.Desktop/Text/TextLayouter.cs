using System.Globalization;
using HarfBuzzSharp;
using SkiaSharp;

namespace Tavilune.Desktop.Text;

/// <summary>
/// Lays a text out in its box: splits it into runs by which face has the glyphs, shapes each run with HarfBuzz (so
/// Thai vowels and tone marks stack), breaks lines at explicit line breaks and, when wrapping, at spaces and between
/// CJK characters (a word longer than the line is broken between characters), and aligns the lines in the box.
/// </summary>
public sealed class TextLayouter
{
    private readonly FontLibrary _fonts;

    public TextLayouter(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    private readonly record struct Grapheme(int Start, int Length, float X0, float X1, bool Space, bool BreakAfter);

    /// <summary>
    /// Start, End and Clusters are indices into the full text; Points count from the run's own
    /// start, and X0 is where the run begins in its paragraph.
    /// </summary>
    private sealed record ShapedRun(FontFace Face, int Start, int End, uint[] Glyphs, uint[] Clusters, SKPoint[] Points, float X0, float Width)
    {
        /// <summary>Pen position (from the run's start) at each text index of the run, and at its end.</summary>
        public float[] Pens { get; } = MakePens(Start, End, Clusters, Points, Width);

        /// <summary>
        /// With start 10, end 13, clusters 10 and 12 at x 0 and 8, and width 15, the pens are 0, 8,
        /// 8, 15: index 11 starts no glyph and takes the pen of 12.
        /// </summary>
        private static float[] MakePens(int start, int end, uint[] clusters, SKPoint[] points, float width)
        {
            var pens = new float[end - start + 1];
            var has = new bool[end - start + 1];
            for (var k = 0; k < clusters.Length; k++)
            {
                var i = (int)clusters[k] - start;
                if (i < 0 || i >= pens.Length) continue;
                // Several glyphs can share a cluster, such as a letter and its mark; the leftmost
                // one sets the pen.
                if (!has[i] || points[k].X < pens[i]) pens[i] = points[k].X;
                has[i] = true;
            }
            // An index inside a cluster (a mark, the second half of a pair) takes the pen of the next glyph start.
            pens[^1] = width;
            has[^1] = true;
            for (var i = pens.Length - 2; i >= 0; i--)
                if (!has[i]) pens[i] = pens[i + 1];
            return pens;
        }
    }

    public TextLayout Layout(TextRequest req)
    {
        var scale = req.RasterScale > 0 ? req.RasterScale : 1f;
        var size = MathF.Max(1f, req.Size * scale);
        var chain = _fonts.Chain(req.Font);
        using var font = MakeFont(chain[0], size, req.Bold);
        font.GetFontMetrics(out var m);
        var ascent = -m.Ascent;
        // Metrics come from the first face only, so a fallback glyph does not change the line
        // height. Skia's ascent is negative: ascent -11, descent 3 and leading 0 give 14, or 21 at
        // spacing 1.5.
        var lineHeight = (m.Descent - m.Ascent + m.Leading) * (req.LineSpacing > 0 ? req.LineSpacing : 1f);
        var boxW = MathF.Max(0, req.BoxWidth * scale);
        var boxH = MathF.Max(0, req.BoxHeight * scale);

        var lines = new List<TextLine>();
        var text = req.Text ?? "";
        var pos = 0;
        // Runs once more after a final line feed, so "a\n" gives two lines and an empty text gives
        // one.
        while (true)
        {
            var nl = text.IndexOf('\n', pos);
            var paraEnd = nl < 0 ? text.Length : nl;
            var contentEnd = paraEnd > pos && text[paraEnd - 1] == '\r' ? paraEnd - 1 : paraEnd;
            LayoutParagraph(text, pos, contentEnd, chain, size, req.Bold, req.Wrap ? boxW : float.PositiveInfinity, lines);
            if (nl < 0) break;
            pos = nl + 1;
        }

        var total = lines.Count * lineHeight;
        var top = req.AlignV switch
        {
            TextAlignV.Middle => (boxH - total) / 2,
            TextAlignV.Bottom => boxH - total,
            _ => 0f,
        };
        // The ink area starts as the box and only grows. Three lines of 40 centred in a box 100
        // high put top at -10, so ink runs from -10 to 110.
        float inkL = 0, inkR = boxW, inkT = MathF.Min(0, top), inkB = MathF.Max(boxH, top + total);
        for (var i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            l.X = req.AlignH switch
            {
                TextAlignH.Center => (boxW - l.Width) / 2,
                TextAlignH.Right => boxW - l.Width,
                _ => 0f,
            };
            l.Top = top + i * lineHeight;
            inkL = MathF.Min(inkL, l.X);
            inkR = MathF.Max(inkR, l.X + l.Width);
        }
        return new TextLayout
        {
            Lines = lines, Scale = scale, LineHeight = lineHeight, Ascent = ascent, BoxWidth = boxW, BoxHeight = boxH,
            InkLeft = inkL, InkRight = inkR, InkTop = inkT, InkBottom = inkB,
        };
    }

    internal static SKFont MakeFont(FontFace face, float size, bool bold = false) =>
        new(face.Typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.Slight, Embolden = bold };

    private void LayoutParagraph(string text, int start, int end, IReadOnlyList<FontFace> chain, float size, bool bold, float maxWidth, List<TextLine> lines)
    {
        var runs = Shape(text, start, end, chain, size, bold);
        var graphemes = Graphemes(text, start, end, runs);
        var gi = 0;
        if (graphemes.Count == 0)
        {
            lines.Add(MakeLine(start, start, graphemes, 0, 0, runs));
            return;
        }
        var cuts = new List<(int First, int Last)>();
        while (gi < graphemes.Count)
        {
            var lineStart = gi;
            var x0 = graphemes[gi].X0;
            var lastBreak = -1;
            var g = gi;
            for (; g < graphemes.Count; g++)
            {
                var gr = graphemes[g];
                if (gr.X1 - x0 > maxWidth && g > lineStart && !gr.Space) break;
                if (gr.BreakAfter) lastBreak = g;
            }
            int cutAfter;
            if (g >= graphemes.Count) cutAfter = graphemes.Count - 1;
            else if (lastBreak >= lineStart) cutAfter = lastBreak;
            else cutAfter = LastSeparator(text, graphemes, lineStart, g - 1) ?? g - 1;
            cuts.Add((lineStart, cutAfter));
            gi = cutAfter + 1;
        }
        AvoidShortLastLine(text, graphemes, cuts, maxWidth);
        foreach (var (lineStart, cutAfter) in cuts)
        {
            // Spaces at a wrap stay on the line they end but take no width.
            var visibleEnd = cutAfter;
            while (visibleEnd >= lineStart && graphemes[visibleEnd].Space && cutAfter < graphemes.Count - 1) visibleEnd--;
            lines.Add(MakeLine(graphemes[lineStart].Start, graphemes[cutAfter].Start + graphemes[cutAfter].Length,
                graphemes, lineStart, Math.Max(visibleEnd, lineStart - 1), runs, cutAfter));
        }
    }

    /// <summary>
    /// In a word longer than the line (a folder path), the last folder separator ('/' or '\') the line can end with,
    /// so the word breaks between its names rather than inside one; null when there is none.
    /// </summary>
    private static int? LastSeparator(string text, List<Grapheme> gs, int first, int last)
    {
        for (var i = last; i > first; i--)
            if (gs[i].Length == 1 && text[gs[i].Start] is '/' or '\\') return i;
        return null;
    }

    /// <summary>Fewest characters the last wrapped line of Japanese or Chinese text should hold ("す。" alone reads as a stray).</summary>
    public const int MinLastLineCharacters = 3;

    /// <summary>
    /// When a wrapped paragraph ends in a CJK line of one or two characters, the line before gives it characters up to
    /// <see cref="MinLastLineCharacters"/>, breaking only where a break is allowed (so a closing mark still never starts
    /// a line) and only if the longer last line still fits and the line before keeps as many.
    /// </summary>
    private static void AvoidShortLastLine(string text, List<Grapheme> gs, List<(int First, int Last)> cuts, float maxWidth)
    {
        if (cuts.Count < 2 || float.IsInfinity(maxWidth)) return;
        var (prevFirst, prevLast) = cuts[^2];
        var (lastFirst, lastLast) = cuts[^1];
        var shown = Shown(gs, lastFirst, lastLast);
        if (shown >= MinLastLineCharacters || shown == 0 || !IsCjk(CodepointAt(text, gs[lastFirst].Start))) return;
        // The latest break in the line before that gives enough, without leaving that line shorter than the new last line.
        for (var cut = prevLast - 1; cut >= prevFirst; cut--)
        {
            if (!gs[cut].BreakAfter) continue;
            if (Shown(gs, prevFirst, cut) < MinLastLineCharacters) return;
            if (gs[lastLast].X1 - gs[cut + 1].X0 > maxWidth) return;
            if (Shown(gs, cut + 1, lastLast) < MinLastLineCharacters) continue;
            cuts[^2] = (prevFirst, cut);
            cuts[^1] = (cut + 1, lastLast);
            return;
        }
    }

    private static int Shown(List<Grapheme> gs, int first, int last)
    {
        var n = 0;
        for (var i = first; i <= last; i++) if (!gs[i].Space) n++;
        return n;
    }

    /// <summary>
    /// lastVisible decides the width, last decides how far the caret stops go, and start and end
    /// pick the glyphs. They differ when spaces hang at a wrap.
    /// </summary>
    private static TextLine MakeLine(int start, int end, List<Grapheme> gs, int first, int lastVisible, List<ShapedRun> runs, int last = -1)
    {
        if (last < 0) last = lastVisible;
        var x0 = first < gs.Count ? gs[first].X0 : 0;
        var width = lastVisible >= first && lastVisible < gs.Count ? gs[lastVisible].X1 - x0 : 0;
        var stops = new List<(int, float)> { (start, 0) };
        // Stops fall only at grapheme ends, so a caret cannot land inside a surrogate pair or
        // between a letter and its mark. Hanging spaces get stops beyond Width.
        for (var i = first; i <= last && i < gs.Count; i++) stops.Add((gs[i].Start + gs[i].Length, MathF.Min(gs[i].X1 - x0, MathF.Max(width, gs[i].X1 - x0))));
        var lineRuns = new List<GlyphRun>();
        foreach (var r in runs)
        {
            var glyphs = new List<ushort>();
            var pts = new List<SKPoint>();
            for (var k = 0; k < r.Glyphs.Length; k++)
            {
                var c = (int)r.Clusters[k];
                // A glyph belongs to the line that holds its cluster's index, so one run can be
                // spread over several lines.
                if (c < start || c >= end) continue;
                glyphs.Add((ushort)r.Glyphs[k]);
                // Moves the glyph from run to line coordinates: a run at 100 and a glyph at 20 on
                // a line starting at 90 give x 30.
                pts.Add(new SKPoint(r.X0 + r.Points[k].X - x0, r.Points[k].Y));
            }
            if (glyphs.Count > 0) lineRuns.Add(new GlyphRun(r.Face, glyphs.ToArray(), pts.ToArray()));
        }
        return new TextLine { Start = start, End = end, Width = width, Runs = lineRuns, Stops = stops };
    }

    private List<ShapedRun> Shape(string text, int start, int end, IReadOnlyList<FontFace> chain, float size, bool bold)
    {
        var runs = new List<ShapedRun>();
        var x = 0f;
        foreach (var (face, s, e) in SplitByFace(text, start, end, chain))
        {
            using var font = MakeFont(face, size, bold);
            using var buffer = new HarfBuzzSharp.Buffer();
            // Passing the whole string with an offset, not a substring, makes the clusters indices
            // into the full text, as MakePens and MakeLine expect.
            buffer.AddUtf16(text, s, e - s);
            buffer.GuessSegmentProperties();
            // Force left to right: every language the app speaks is written that way, and it keeps clusters ascending.
            buffer.Direction = Direction.LeftToRight;
            // After shaping, the result's Codepoints hold glyph ids, not characters. Shaping at 0,
            // 0 keeps the points relative to the run.
            var res = face.Shaper.Shape(buffer, 0, 0, font);
            runs.Add(new ShapedRun(face, s, e, res.Codepoints, res.Clusters, res.Points, x, res.Width));
            x += res.Width;
        }
        return runs;
    }

    /// <summary>Runs of text that one face can show: each grapheme goes to the first face of the chain that has its base character.</summary>
    public IEnumerable<(FontFace Face, int Start, int End)> SplitByFace(string text, int start, int end, IReadOnlyList<FontFace> chain)
    {
        FontFace? cur = null;
        var runStart = start;
        var e = StringInfo.GetTextElementEnumerator(text[start..end]);
        while (e.MoveNext())
        {
            var gStart = start + e.ElementIndex;
            var cp = CodepointAt(text, gStart);
            FontFace face;
            // The current face is kept while it has the character, even if an earlier face in the
            // chain has it too. This avoids needless run splits; spaces never end a run.
            if (cur is not null && (IsNeutral(cp) || cur.HasGlyph(cp))) face = cur;
            else face = chain.FirstOrDefault(f => f.HasGlyph(cp)) ?? _fonts.SystemFallback(cp) ?? chain[0];
            if (cur is null) cur = face;
            else if (!ReferenceEquals(face, cur))
            {
                yield return (cur, runStart, gStart);
                cur = face;
                runStart = gStart;
            }
        }
        if (cur is not null && runStart < end) yield return (cur, runStart, end);
    }

    private static bool IsNeutral(int cp) => cp is ' ' or '\t' or '\u00A0' or '\u200B';

    private static List<Grapheme> Graphemes(string text, int start, int end, List<ShapedRun> runs)
    {
        var list = new List<Grapheme>();
        if (end <= start) return list;
        var e = StringInfo.GetTextElementEnumerator(text[start..end]);
        // The end is added as a last bound, so each grapheme's length is the distance to the next
        // bound.
        var bounds = new List<int>();
        while (e.MoveNext()) bounds.Add(start + e.ElementIndex);
        bounds.Add(end);
        for (var i = 0; i + 1 < bounds.Count; i++)
        {
            int s = bounds[i], n = bounds[i + 1];
            var cp = CodepointAt(text, s);
            var nextCp = n < end ? CodepointAt(text, n) : -1;
            // .NET counts the no-break space as white space, so it is excluded here; otherwise
            // lines could wrap at it.
            var space = char.IsWhiteSpace(text[s]) && text[s] != '\u00A0';
            // A break is also allowed before a CJK character, so Latin text followed by one can
            // wrap between them. The zero-width space is named because .NET does not treat it as
            // white space.
            var breakAfter = space || IsCjk(cp) || (nextCp >= 0 && IsCjk(nextCp)) || text[s] == '-' || text[s] == '\u200B';
            // Closing marks stay with what they close, opening marks with what they open.
            if (IsOpeningPunct(cp) || (nextCp >= 0 && IsClosingPunct(nextCp) && !space)) breakAfter = false;
            list.Add(new Grapheme(s, n - s, PenAt(runs, s), PenAt(runs, n), space, breakAfter));
        }
        return list;
    }

    /// <summary>Pen position at a text index: where the first glyph of that index or later starts.</summary>
    private static float PenAt(List<ShapedRun> runs, int index)
    {
        foreach (var r in runs)
        {
            // An index equal to a run's end belongs to the next run, which starts at the same pen;
            // past the last run the total width is returned.
            if (index >= r.End) continue;
            if (index < r.Start) return r.X0;
            return r.X0 + r.Pens[index - r.Start];
        }
        if (runs.Count == 0) return 0;
        return runs[^1].X0 + runs[^1].Width;
    }

    private static int CodepointAt(string s, int i) =>
        char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]) ? char.ConvertToUtf32(s[i], s[i + 1]) : s[i];

    /// <summary>
    /// Hangul syllables are outside these ranges, so Korean wraps at spaces rather than between
    /// characters.
    /// </summary>
    private static bool IsCjk(int cp) =>
        (cp >= 0x3040 && cp <= 0x30FF) || (cp >= 0x3400 && cp <= 0x4DBF) || (cp >= 0x4E00 && cp <= 0x9FFF) ||
        (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0x3000 && cp <= 0x303F) || (cp >= 0xFF00 && cp <= 0xFFEF) ||
        (cp >= 0x20000 && cp <= 0x2FFFF);

    /// <summary>
    /// The long-vowel mark and small tsu are included so that they do not start a line.
    /// </summary>
    private static bool IsClosingPunct(int cp) => cp is '、' or '。' or '，' or '．' or '」' or '』' or '）' or '！' or '？' or 'ー' or 'っ' or 'ッ' or ',' or '.' or '!' or '?' or ')';

    private static bool IsOpeningPunct(int cp) => cp is '「' or '『' or '（' or '(';
}
