/*
 * Checks the text layouter and the rasteriser against real fonts. Most tests go through Lay, which
 * fixes size 30 and a box 200 high, and then read the lines of the result as Start and End offsets
 * into the same string. The face test instead asks the layouter to split a text by the fonts of a
 * chain. xunit builds a new instance of the class for each case, so every case has its own font
 * library, disposed when it ends.
 */
using System.Globalization;
using Tavilune.Desktop.Text;
using Xunit;

namespace Tavilune.WindowTests.Backend;

/// <summary>Line breaking, alignment, caret stops and face fallback of the text layouter (real fonts, no window).</summary>
public sealed class TextLayoutTests : IDisposable
{
    private readonly FontLibrary _fonts = new(null);
    private readonly TextLayouter _layouter;

    public TextLayoutTests() { _layouter = new TextLayouter(_fonts); }

    public void Dispose() => _fonts.Dispose();

    private TextLayout Lay(string text, float width = 300, TextAlignH h = TextAlignH.Left, bool wrap = true, string font = FontLibrary.CjkFont) =>
        _layouter.Layout(new TextRequest(text, font, 30, width, 200, h, TextAlignV.Top, wrap));

    /// <summary>
    /// End is exclusive, and the offsets only make sense against the very string that was laid out.
    /// </summary>
    private static string[] Lines(string text, TextLayout l) => l.Lines.Select(x => text[x.Start..x.End]).ToArray();

    [FontsFact]
    public void ExplicitBreaksAlwaysStartALineAndEmptyLinesCount()
    {
        var t = "one\n\ntwo\r\nthree";
        var l = Lay(t, 1000);
        // The carriage return of a CRLF may stay at the end of its line, so it is trimmed before
        // comparing.
        Assert.Equal(new[] { "one", "", "two", "three" }, Lines(t, l).Select(s => s.TrimEnd('\r')).ToArray());
        // The fourth line starts three line heights down, so its bottom is at four: the empty line
        // takes a full line's height.
        Assert.Equal(4 * l.LineHeight, l.Lines[^1].Top + l.LineHeight, 2);
    }

    [FontsFact]
    public void WordsWrapAtSpacesAndStayInsideTheBox()
    {
        var t = "the quick brown fox jumps over the lazy dog";
        var l = Lay(t, 200);
        Assert.True(l.Lines.Count >= 3);
        foreach (var line in l.Lines)
        {
            // Half a pixel of slack covers rounding in the summed widths.
            Assert.True(line.Width <= 200 + 0.5f, $"'{t[line.Start..line.End]}' is {line.Width} wide");
            Assert.False(char.IsWhiteSpace(t[line.Start]), "a line starts with a space");
        }
        // Every character is on exactly one line, in order.
        Assert.Equal(t.Replace(" ", ""), string.Concat(Lines(t, l)).Replace(" ", ""));
        var one = Lay(t, 200, wrap: false);
        Assert.Single(one.Lines);
    }

    [FontsFact]
    public void APathLongerThanTheLineBreaksAfterItsSeparators()
    {
        // The share sheet's folder: one word with no spaces; it wraps between folder names, not inside one.
        var t = "/home/someone/Pictures/Tavilune/Shared/longfolder/another/andonemore/Tavilune/Shared";
        var l = Lay(t, 300);
        Assert.True(l.Lines.Count >= 3);
        // The last line is left out because it ends with the text, not with a separator. End - 1
        // is the line's last character, so the slash stays on the line it closes.
        foreach (var line in l.Lines.SkipLast(1)) Assert.True(t[line.End - 1] == '/', string.Join(" | ", Lines(t, l)));
        Assert.Equal(t, string.Concat(Lines(t, l)));
        // A name longer than the line on its own still breaks inside it.
        var name = "/" + new string('x', 60);
        Assert.True(Lay(name, 300).Lines.Count >= 2);
    }

    [FontsFact]
    public void ThaiWithoutSpacesBreaksBetweenWholeGraphemes()
    {
        var t = "น้ำใจที่นี่กี่ปีภาษาไทยสวัสดีครับน้ำใจที่นี่";
        var l = Lay(t, 150, font: FontLibrary.ThaiFont);
        Assert.True(l.Lines.Count >= 2);
        // These are the indexes where a grapheme starts. A line starting anywhere else would part
        // a vowel or tone mark from its consonant.
        var starts = new HashSet<int>(StringInfo.ParseCombiningCharacters(t));
        foreach (var line in l.Lines.Skip(1)) Assert.Contains(line.Start, starts);
    }

    [FontsFact]
    public void CjkTextBreaksBetweenCharactersButNotBeforeClosingMarks()
    {
        var t = "こんにちは、世界のみなさん。今日はいい天気ですね。";
        var l = Lay(t, 160);
        Assert.True(l.Lines.Count >= 3);
        foreach (var line in l.Lines.Skip(1)) Assert.DoesNotContain(t[line.Start], "、。");
    }

    [FontsTheory]
    [InlineData(TextAlignH.Left, 0f)]
    [InlineData(TextAlignH.Center, 0.5f)]
    [InlineData(TextAlignH.Right, 1f)]
    public void LinesAreAlignedInTheBox(TextAlignH h, float k)
    {
        var l = Lay("Right\naligned text", 400, h);
        foreach (var line in l.Lines) Assert.Equal(k * (400 - line.Width), line.X, 1);
    }

    [FontsFact]
    public void CaretStopsGrowAlongTheLineAndAWrapPointBelongsToTheNextLine()
    {
        var t = "alpha beta gamma delta";
        var l = Lay(t, 150);
        var xs = Enumerable.Range(0, l.Lines[0].End + 1).Select(i => l.Caret(i)).ToList();
        // The stop at End is not compared, because the wrap point already counts as the next line,
        // where X falls back to that line's start.
        for (var i = 1; i < l.Lines[0].End; i++) Assert.True(xs[i].X >= xs[i - 1].X);
        var second = l.Lines[1];
        Assert.Equal(1, l.Caret(second.Start).Line);
        Assert.Equal(second.X, l.Caret(second.Start).X, 2);
        Assert.Equal(l.Lines.Count - 1, l.Caret(t.Length).Line);
    }

    [FontsFact]
    public void GlyphsOneFaceLacksComeFromTheOther()
    {
        var t = "Hello ภาษาไทย 日本";
        var runs = _layouter.SplitByFace(t, 0, t.Length, _fonts.Chain(FontLibrary.CjkFont)).ToList();
        var thai = runs.Single(r => t[r.Start..r.End].Contains('ภ'));
        // Comparing by reference works only while Get and Chain hand out the same face objects.
        Assert.NotSame(_fonts.Get(FontLibrary.CjkFont), thai.Face);
        Assert.True(thai.Face.HasGlyph('ภ'));
        Assert.Same(_fonts.Get(FontLibrary.CjkFont), runs.Single(r => t[r.Start..r.End].Contains('日')).Face);
        // And the other way round: a Thai label with Japanese in it.
        var back = _layouter.SplitByFace(t, 0, t.Length, _fonts.Chain(FontLibrary.ThaiFont)).ToList();
        Assert.True(back.Single(r => t[r.Start..r.End].Contains('日')).Face.HasGlyph('日'));
    }

    [FontsFact]
    public void AHugeTextLaysOutInOnePass()
    {
        // Twenty thousand characters of Thai and Latin: each step of the line breaking must not re-scan the text.
        var t = string.Concat(Enumerable.Repeat("น้ำใจที่นี่ abc กี่ปี ", 1000));
        var l = Lay(t, 300, font: FontLibrary.ThaiFont);
        Assert.True(l.Lines.Count > 100);
        // The last line reaches the end of the text, its trailing space included, so the layout
        // did not stop part-way.
        Assert.Equal(t.Length, l.Lines[^1].End);
    }

    [FontsFact]
    public void RasterisedTextIsWhitePremultipliedAndCoversTheBox()
    {
        var l = Lay("Hi ภา", 200);
        var pic = TextRasterizer.Rasterize(l, 30)!;
        Assert.True(pic.Width >= 200 && pic.Height >= 200);
        var lit = 0;
        // Four bytes make a pixel, with alpha in the last one. Nearly opaque pixels must also be
        // nearly white, and lit counts them so that an empty picture fails.
        for (var i = 0; i < pic.Pixels.Length; i += 4)
        {
            Assert.True(pic.Pixels[i] <= pic.Pixels[i + 3]); // premultiplied: colour never above alpha
            if (pic.Pixels[i + 3] > 200) { lit++; Assert.True(pic.Pixels[i] > 190); }
        }
        Assert.True(lit > 50);
        // A text with nothing to draw gives null, not a blank picture.
        Assert.Null(TextRasterizer.Rasterize(Lay("", 200), 30));
    }
}
