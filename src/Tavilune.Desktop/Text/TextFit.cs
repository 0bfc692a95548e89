namespace Tavilune.Desktop.Text;

/// <summary>The size a wrapped text is drawn at so that its lines stay inside their box (best fit, shrinking only).</summary>
public static class TextFit
{
    /// <summary>
    /// The largest whole size from the request's size down to <paramref name="minSize"/> whose wrapped lines are no
    /// taller than the box; <paramref name="minSize"/> when none fits. A request that fits keeps its size.
    /// </summary>
    public static float LargestFitting(TextLayouter layouter, TextRequest req, int minSize)
    {
        ArgumentNullException.ThrowIfNull(layouter);
        int max = (int)MathF.Floor(req.Size);
        if (minSize <= 0 || minSize >= max || !req.Wrap || req.BoxHeight <= 0 || req.Text.Length == 0) return req.Size;
        var probe = req with { RasterScale = 1f };
        if (Fits(req.Size)) return req.Size;
        // Taller text never gets shorter as the size grows, so the sizes that fit are a prefix: search it.
        int lo = minSize, hi = max - 1, best = minSize;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(mid)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return best;

        bool Fits(float size) => layouter.Layout(probe with { Size = size }).ContentHeight <= req.BoxHeight + 0.5f;
    }
}
