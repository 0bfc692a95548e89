using Tavilune.Desktop.Text;
using Xunit;

namespace Tavilune.WindowTests.Backend;

/// <summary>
/// Every one-line caption of the screens and windows (buttons, ribbons, tabs, menu rows), in every language, is no
/// wider than its label at the label's font and size, measured with the window's own text layout.
/// </summary>
public sealed class CaptionFitTests : IDisposable
{
    private readonly FontLibrary _fonts = new(AppLabels.PackRoot);
    private readonly TextLayouter _layouter;

    public CaptionFitTests() { _layouter = new TextLayouter(_fonts); }

    public void Dispose() => _fonts.Dispose();

    [FontsFact]
    public void EveryCaptionFitsItsLabelInEveryLanguage()
    {
        Assert.NotNull(AppLabels.PackRoot);
        var faults = new List<string>();
        var measured = 0;
        for (var lang = 0; lang < 12; lang++)
        {
            foreach (var label in AppLabels.In(lang).Where(l => l.IsCaption))
            {
                var width = _layouter.Layout(label.Request with { Wrap = false }).ContentWidth;
                measured++;
                if (width > label.Request.BoxWidth + 0.5f)
                    faults.Add($"[{lang}] {label.Path}: \"{label.Request.Text}\" is {width:0} wide in {label.Request.BoxWidth:0}");
            }
        }
        Assert.True(measured > 12 * 20, $"only {measured} captions were measured");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
