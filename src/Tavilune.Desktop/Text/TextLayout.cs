namespace Tavilune.Desktop.Text;

/// <summary>
/// A text laid out in its box, in raster pixels (canvas units times <see cref="Scale"/>), y down from the box's
/// top-left corner. <see cref="InkLeft"/>..<see cref="InkRight"/> and <see cref="InkTop"/>..<see cref="InkBottom"/>
/// cover the box and every line, which may overflow it.
/// </summary>
public sealed class TextLayout
{
    public required IReadOnlyList<TextLine> Lines { get; init; }
    public required float Scale { get; init; }
    public required float LineHeight { get; init; }
    public required float Ascent { get; init; }
    public required float BoxWidth { get; init; }
    public required float BoxHeight { get; init; }
    public float InkLeft { get; init; }
    public float InkTop { get; init; }
    public float InkRight { get; init; }
    public float InkBottom { get; init; }

    /// <summary>Width of the widest line in canvas units.</summary>
    public float ContentWidth => Lines.Count == 0 ? 0 : Lines.Max(l => l.Width) / Scale;

    /// <summary>Height of all lines in canvas units.</summary>
    public float ContentHeight => Lines.Count * LineHeight / Scale;

    /// <summary>The caret's place for a text index: the line it is on and x, top in pixels from the box's top-left.</summary>
    public (int Line, float X, float Top) Caret(int index)
    {
        if (Lines.Count == 0) return (0, 0, 0);
        for (var i = 0; i < Lines.Count; i++)
        {
            var l = Lines[i];
            var last = i == Lines.Count - 1;
            // At a wrap point the caret belongs to the start of the next line.
            if (index < l.Start || (index >= l.End && !last && index >= Lines[i + 1].Start)) continue;
            var x = l.Stops[^1].X;
            foreach (var s in l.Stops)
                if (s.Index >= index) { x = s.X; break; }
            return (i, l.X + x, l.Top);
        }
        var end = Lines[^1];
        return (Lines.Count - 1, end.X + end.Stops[^1].X, end.Top);
    }

    /// <summary>The text index nearest to a point (pixels from the box's top-left), for clicks into a field.</summary>
    public int HitTest(float x, float y)
    {
        if (Lines.Count == 0) return 0;
        var li = Math.Clamp((int)MathF.Floor((y - Lines[0].Top) / LineHeight), 0, Lines.Count - 1);
        var l = Lines[li];
        var best = l.Stops[0].Index;
        var bestD = float.MaxValue;
        foreach (var s in l.Stops)
        {
            var d = MathF.Abs(l.X + s.X - x);
            if (d < bestD) { bestD = d; best = s.Index; }
        }
        return best;
    }
}
