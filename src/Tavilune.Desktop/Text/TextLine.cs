namespace Tavilune.Desktop.Text;

/// <summary>
/// One laid-out line: the text range it shows, where it sits in the box (pixels from the box's top-left, y down)
/// and the pen position at each caret stop, for the input field's caret and selection.
/// </summary>
public sealed class TextLine
{
    public required int Start { get; init; }
    public required int End { get; init; }
    public required float Width { get; init; }
    public float X { get; set; }
    public float Top { get; set; }
    public required IReadOnlyList<GlyphRun> Runs { get; init; }

    /// <summary>Caret stops: text index and x from the line's left end, ascending, first at Start, last at End.</summary>
    public required IReadOnlyList<(int Index, float X)> Stops { get; init; }
}
