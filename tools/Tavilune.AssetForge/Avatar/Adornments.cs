/*
 * Builds the E catalogue items as a table of drawing callbacks, one per adornment, each painting
 * straight onto the Sketch it is given. Everything goes into the base layer, so these items have
 * no line, white or accessory layer. Most positions are offsets from the doll's cheek or eye
 * anchors, while a few are fixed world coordinates. Within a callback, later shapes cover earlier
 * ones.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category E: face adornments: blushes, freckles, stickers, tears.</summary>
public static class Adornments
{
    public static List<AvatarItem> Items()
    {
        float cx = Doll.CheekX, cy = Doll.CheekY;
        // Hex without alpha digits gives an opaque colour; alpha 150 of 255 then leaves about 59
        // percent opacity, so the skin tone shows through.
        var blush = Ink.Hex("FF9DB0").WithAlpha(150);
        var draws = new Action<Sketch>[]
        {
            s => Both(s, side => { using var p = Shapes.Ellipse(side * cx, cy, 16, 9); s.Fill(p, blush); }),
            s => Both(s, side => { for (int k = 0; k < 3; k++) { using var p = Shapes.Curve((side * (cx - 12 + k * 8), cy - 6), (side * (cx - 6 + k * 8), cy + 6)); s.Stroke(p, Ink.Hex("F27A95"), 2.6f); } }),
            s => Both(s, side => { foreach (var (dx, dy) in new[] { (-8f, 4f), (0f, -3f), (8f, 3f), (4f, 9f), (-4f, -8f) }) { using var p = Shapes.Circle(side * cx + dx, cy + dy, 2.2f); s.Fill(p, Ink.Hex("C98763")); } }),
            s => { using var h = Shapes.Heart(cx, cy, 10); s.Shaded(h, Ink.Hex("FF7C9C"), 3); },
            s => { using var st = Shapes.SoftStar(-cx, cy + 2, 13, 6); s.Shaded(st, Pastel.Gold, 3); },
            // The bandage sits low on the cheek, clear of the lower lashes of every eye.
            s => { float bx = cx + 2, by = cy - 14; using var band = Shapes.Rotated(Shapes.Rect(bx - 14, by - 5.5f, bx + 14, by + 5.5f, 5), -22, bx, by); s.Shaded(band, Ink.Hex("F5D3B5"), 2, false); using var pad = Shapes.Rotated(Shapes.Rect(bx - 5, by - 4.5f, bx + 5, by + 4.5f, 2), -22, bx, by); s.Fill(pad, Ink.Hex("E8B996")); },
            s => { using var t = Shapes.BlobT(0.8f, (Doll.EyeX + 6, Doll.EyeY - 26), (Doll.EyeX + 13, Doll.EyeY - 44), (Doll.EyeX + 6, Doll.EyeY - 52), (Doll.EyeX - 1, Doll.EyeY - 44)); s.Shaded(t, Ink.Hex("A8DDFB"), 2); },
            s => { using var t = Shapes.BlobT(0.8f, (-92, 214), (-84, 196), (-92, 188), (-100, 196)); s.Shaded(t, Ink.Hex("BDE6FF"), 2); },
            s => { using var m = Shapes.Circle(-30, 80, 2.8f); s.Fill(m, Ink.Hex("6A4A4A")); },
            s => Both(s, side => { for (int k = -1; k <= 1; k++) { using var w = Shapes.Curve((side * 70, 98 + k * 7), (side * 88, 99 + k * 9), (side * 104, 101 + k * 12)); s.Stroke(w, Ink.Hex("6A5560"), 2); } }),
            s => Both(s, side => { using var st = Shapes.SoftStar(side * (cx + 8), cy + 16, 7, 3, 4, 45); s.Fill(st, Ink.Hex("FFE07A")); s.Stroke(st, Ink.Hex("E0A640"), 1.5f); }),
            s => { using var n = Shapes.Circle(0, 104, 9); s.Shaded(n, Ink.Hex("FF6B7A"), 3); },
            s => Both(s, side => { using var p = Shapes.Ellipse(side * cx, cy, 14, 8); s.Fill(p, Ink.Hex("FFB07A").WithAlpha(120)); using var h = Shapes.Heart(side * cx, cy + 1, 4); s.Fill(h, SKColors.White.WithAlpha(200)); }),
            // A flower sticker on one cheek, and pink freckles across the nose.
            s => HairKit.Blossom(s, cx + 2, cy - 4, 11, Pastel.Pink),
            s => { foreach (var (dx, dy) in new[] { (-26f, 104f), (-18f, 99f), (-12f, 106f), (12f, 106f), (18f, 99f), (26f, 104f) }) { using var p = Shapes.Circle(dx, dy, 2.3f); s.Fill(p, Ink.Hex("F08AA0")); } },
        };
        // Codes come from the array index, so the fifth entry is E0050 and reordering the array
        // renumbers items. ToList creates the items at once, but drawing waits until a callback is
        // invoked.
        return draws.Select((d, i) => new AvatarItem($"E{i + 1:000}0", d)).ToList();
    }

    /// <summary>
    /// Passes -1 and then 1 as the side. Only what the callback multiplies by it is mirrored: the
    /// freckles add dx after side * cx, so both cheeks carry the same pattern, whereas the whiskers
    /// multiply the whole x and come out as mirror images.
    /// </summary>
    private static void Both(Sketch s, Action<int> draw) { draw(-1); draw(1); }
}
