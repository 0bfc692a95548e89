using SkiaSharp;

namespace Tavilune.Desktop.Text;

/// <summary>Shaped glyphs of one face within one line; positions in pixels from the line's left end and baseline.</summary>
public sealed record GlyphRun(FontFace Face, ushort[] Glyphs, SKPoint[] Positions);
