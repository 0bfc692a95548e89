/*
 * Pairs a typeface with a shaper and a glyph probe, both built on first use and then kept, so
 * FontLibrary can share one instance between texts.
 */
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tavilune.Desktop.Text;

/// <summary>A typeface with its HarfBuzz shaper, made once and shared by every text set in it.</summary>
public sealed class FontFace : IDisposable
{
    private readonly Dictionary<int, bool> _has = new();
    private SKShaper? _shaper;
    private SKFont? _probe;

    public FontFace(string name, SKTypeface typeface)
    {
        Name = name; Typeface = typeface;
    }

    public string Name { get; }
    public SKTypeface Typeface { get; }
    public SKShaper Shaper => _shaper ??= new SKShaper(Typeface);

    public bool HasGlyph(int codepoint)
    {
        if (_has.TryGetValue(codepoint, out var b)) return b;
        _probe ??= new SKFont(Typeface, 12);
        b = _probe.ContainsGlyph(codepoint);
        _has[codepoint] = b;
        return b;
    }

    /// <summary>
    /// The typeface is left alone: FontLibrary.Get can give one typeface to two faces when a font
    /// is not found.
    /// </summary>
    public void Dispose()
    {
        _shaper?.Dispose();
        _probe?.Dispose();
    }
}
