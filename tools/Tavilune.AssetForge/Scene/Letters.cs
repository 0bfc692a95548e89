/*
 * Draws sticker letters and a few symbols, centred near the origin. Draw turns a glyph name into a
 * path, either from a built shape or from the font's outline, and then layers shadow, border,
 * colour and gloss over it. LoadFace supplies the typeface that Draw needs for ordinary
 * characters; the caller loads it once and passes it in.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using Tavilune.AssetForge.Avatar;
using Tavilune.AssetForge.Fonts;

namespace Tavilune.AssetForge.Scene;

/// <summary>Category E: sticker letters: a bold glyph in a pastel colour with a thick white border and a soft drop.</summary>
public static class Letters
{
    /// <summary>
    /// The last three entries are words that Draw matches by name; a new word without its own case
    /// there would be set as text.
    /// </summary>
    public static readonly string[] Glyphs =
        "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789".Select(c => c.ToString()).Concat(["!", "?", "&", "+", "heart", "star", "note"]).ToArray();

    /// <summary>
    /// The colour repeats after 12, so index 12 looks like index 0; index must not be negative.
    /// face is used only by the default case.
    /// </summary>
    public static void Draw(Sketch s, string glyph, int index, SKTypeface face)
    {
        var colour = Pastel.Cycle[index % 12];
        SKPath path;
        switch (glyph)
        {
            case "heart": path = Shapes.Heart(0, 0, 50); break;
            case "star": path = Shapes.SoftStar(0, 0, 58, 27); break;
            case "note":
                path = Shapes.Union(Shapes.Rotated(Shapes.Ellipse(-12, -34, 20, 15), -20, -12, -34), Shapes.Rect(2, -34, 12, 50, 3), Shapes.Poly((2, 50), (40, 30), (40, 14), (12, 30)));
                break;
            default:
            {
                using var font = new SKFont(face, 130);
                using var raw = font.GetTextPath(glyph, new SKPoint(0, 0));
                var b = raw.Bounds;
                path = new SKPath(raw);
                // Text comes y-down; flip it into the sketch's y-up space and centre it.
                path.Transform(SKMatrix.CreateScale(1, -1));
                // The bounds must be read again after the flip. A glyph spanning -90 to 0 becomes
                // 0 to 90, so its middle is now 45, and moving by -45 centres it; the old middle
                // of -45 would push it further away.
                var fb = path.Bounds;
                path.Transform(SKMatrix.CreateTranslation(-fb.MidX, -fb.MidY));
                break;
            }
        }
        using (path)
        {
            // Layers run from widest to narrowest: a 22 wide shadow shifted right and down, then a
            // 20 wide white stroke. Half of a stroke lies outside the path, so about 10 units of
            // white remain around the glyph once the colour covers the inside.
            using var drop = Shapes.Moved(path, 3, -5);
            s.Stroke(drop, Ink.Plum.WithAlpha(60), 22);
            s.Stroke(path, SKColors.White, 20);
            s.Stroke(path, Ink.Hex("E6DDEB"), 2);
            s.Shaded(path, colour, 7, false);
            using var shine = Shapes.Moved(path, -2, 3);
            // With y growing upwards, Bounds.Bottom is the glyph's highest edge, so this band
            // covers its top 16 units. Intersecting it with the path keeps the gloss inside the
            // letter.
            using var band = Shapes.Rect(-200, path.Bounds.Bottom - 16, 200, path.Bounds.Bottom);
            using var gloss = Shapes.Intersect(path, band);
            s.Fill(gloss, Ink.Light(colour).WithAlpha(170));
        }
    }

    /// <summary>
    /// Prefers the Latin bold font and falls back to the CJK collection. The caller owns the
    /// returned typeface.
    /// </summary>
    public static SKTypeface LoadFace()
    {
        string file = File.Exists(FontPack.LatinBoldFont) ? FontPack.LatinBoldFont : FontPack.CjkBoldCollection;
        // A .ttc file holds several faces, so it needs a face index; a single font uses 0.
        // FromFile gives null for a file it can't read, which is turned into an exception naming
        // the file.
        return SKTypeface.FromFile(file, file.EndsWith(".ttc") ? FontPack.KoreanFace : 0) ?? throw new ForgeException($"cannot read the font {file}.");
    }
}
