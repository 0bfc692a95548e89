using System.Globalization;
using System.Reflection;
using Tavilune.App.Core.Localization;
using Tavilune.Desktop.Text;
using Xunit;

namespace Tavilune.WindowTests.Backend;

/// <summary>
/// Japanese and Chinese wrapping over the app's own texts: every row of the tables, laid out in every wrapping label of
/// the screens at that label's font and width, ends no paragraph in a line of one or two characters where the line
/// before could give some, and starts no line with a closing mark.
/// </summary>
public sealed class CjkLineBreakTests : IDisposable
{
    private static readonly int[] CjkLanguages = [Languages.Japanese, Languages.ChineseSimplified, Languages.ChineseTraditional];
    private const string ClosingMarks = "、。，．」』）！？ー";

    private readonly FontLibrary _fonts = new(AppLabels.PackRoot);
    private readonly TextLayouter _layouter;

    public CjkLineBreakTests() { _layouter = new TextLayouter(_fonts); }

    public void Dispose() => _fonts.Dispose();

    private static IEnumerable<(string Name, Localized Row)> Rows()
    {
        var seen = new HashSet<Localized>(ReferenceEqualityComparer.Instance);
        foreach (var type in typeof(Localized).Assembly.GetTypes().Where(t => t.Namespace == typeof(Localized).Namespace).OrderBy(t => t.Name))
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Static))
                if (f.GetValue(null) is Localized row && seen.Add(row)) yield return ($"{type.Name}.{f.Name}", row);
    }

    private static string[] LinesOf(string text, TextLayout l) => l.Lines.Select(x => text[x.Start..x.End]).ToArray();

    private static int Shown(string s) => new StringInfo(s.Trim()).LengthInTextElements;

    [FontsTheory]
    [InlineData("セーブしてないデータは全て削除されます。", 15)]
    [InlineData("レビューを書いていただけると嬉しいです。", 17)]
    [InlineData("为我们评分能让我们做出更有趣的游戏。", 16)]
    public void ASentenceThatWouldEndInAStrayCharacterOrTwoTakesSomeFromTheLineBefore(string text, int perLine)
    {
        var ideograph = _layouter.Layout(new TextRequest("字", FontLibrary.CjkFont, 30, 1000, 100, Wrap: false)).Lines[0].Width;
        var l = _layouter.Layout(new TextRequest(text, FontLibrary.CjkFont, 30, ideograph * perLine + 1, 400));
        var lines = LinesOf(text, l);
        Assert.Equal(2, lines.Length);
        Assert.True(Shown(lines[^1]) >= TextLayouter.MinLastLineCharacters, string.Join(" / ", lines));
        Assert.Equal(text, string.Concat(lines));
        Assert.DoesNotContain(lines[1][0], ClosingMarks);
    }

    [FontsFact]
    public void EveryWrappingRowOfTheAppKeepsItsLastLineAndItsClosingMarks()
    {
        Assert.NotNull(AppLabels.PackRoot);
        var faults = new List<string>();
        var checkedLines = 0;
        foreach (var lang in CjkLanguages)
        {
            // The wrapping labels of the screens that hold sentences (at least eight characters wide), one of each size.
            var boxes = AppLabels.In(lang).Select(l => l.Request).Where(r => r.Wrap && r.BoxWidth >= 8 * r.Size)
                .Select(r => r with { Text = "" }).Distinct().ToList();
            Assert.NotEmpty(boxes);
            foreach (var (name, row) in Rows())
            {
                var text = row[lang];
                foreach (var box in boxes)
                {
                    var l = _layouter.Layout(box with { Text = text });
                    var lines = LinesOf(text, l);
                    for (var i = 1; i < lines.Length; i++)
                    {
                        // A line that starts a paragraph may start with anything; only wrapped lines are judged.
                        if (text[l.Lines[i].Start - 1] == '\n' || lines[i].Length == 0) continue;
                        if (ClosingMarks.Contains(lines[i][0]))
                            faults.Add($"{name} [{lang}] at {box.Size}/{box.BoxWidth}: line starts with a closing mark: '{lines[i]}'");
                        checkedLines++;
                        var paragraphEnds = l.Lines[i].End == text.Length || text[l.Lines[i].End] is '\n' or '\r';
                        if (!paragraphEnds || Shown(lines[i]) >= TextLayouter.MinLastLineCharacters || !IsCjk(lines[i][0])) continue;
                        if (CouldGive(lines[i - 1], lines[i], box))
                            faults.Add($"{name} [{lang}] at {box.Size}/{box.BoxWidth}: '{lines[i - 1]}' / '{lines[i]}'");
                    }
                }
            }
        }
        Assert.True(checkedLines > 100, $"only {checkedLines} wrapped lines were checked");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(40)));
    }

    private static bool IsCjk(char c) => c is (>= '\u3040' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\u3000' and <= '\u303F') or (>= '\uFF00' and <= '\uFFEF');

    /// <summary>
    /// Whether the line before could have given the short last line enough characters: the last characters it would
    /// give, with the last line, fit the box, and neither gives away a line start that is a closing mark.
    /// </summary>
    private bool CouldGive(string before, string last, TextRequest box)
    {
        var giveCount = TextLayouter.MinLastLineCharacters - Shown(last);
        var b = StringInfo.GetTextElementEnumerator(before.TrimEnd());
        var elems = new List<string>();
        while (b.MoveNext()) elems.Add((string)b.Current);
        for (var give = giveCount; give <= elems.Count - TextLayouter.MinLastLineCharacters; give++)
        {
            var moved = string.Concat(elems.Skip(elems.Count - give));
            if (ClosingMarks.Contains(moved[0]) || "「『（(".Contains(elems[elems.Count - give - 1][^1])) continue;
            var width = _layouter.Layout(box with { Text = moved + last, Wrap = false }).Lines[0].Width;
            return width <= box.BoxWidth;
        }
        return false;
    }
}
