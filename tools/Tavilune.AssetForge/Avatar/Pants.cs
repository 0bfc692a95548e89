/*
 * Builds seventeen trousers and shorts from a table of Style rows, each wrapped in an AvatarItem
 * whose delegate calls Draw. Draw merges hips and two legs into one silhouette, paints it as a
 * garment, then lays the seam, waistband and details on top. Kind picks the leg shape and the
 * details, and y grows upward, so a Hem nearer zero means shorter legs.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using static Tavilune.AssetForge.Avatar.Cloth;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category K: trousers and shorts (codes begin with "K").</summary>
public static class Pants
{
    /// <summary>
    /// Hem is a y position and Width is added to Doll.LegHalf on both sides of the leg. Accent is
    /// the print colour and also colours the waistband of Kind 2 and the cuffs of Kind 5.
    /// </summary>
    private sealed record Style(SKColor C, float Hem, float Width, int Kind, Print Print = Print.None, SKColor? Accent = null);

    public static List<AvatarItem> Items()
    {
        var styles = new Style[]
        {
            new(Pastel.Denim, -236, 5, 0), new(Pastel.Denim, -110, 6, 1), new(Pastel.Pink, -238, 3, 2),
            new(Pastel.Cocoa, -190, 7, 0), new(Pastel.Navy, -236, 6, 3), new(Pastel.Mint, -120, 12, 4),
            new(Pastel.Lilac, -236, 3, 5, Print.Stars, Pastel.Lemon), new(Pastel.Charcoal, -236, 6, 0), new(Pastel.Lemon, -104, 10, 1, Print.Dots, Pastel.Snow),
            new(Pastel.Sky, -236, 12, 6), new(Pastel.Coral, -200, 5, 0, Print.Stripes, Pastel.Cream), new(Pastel.Grass, -128, 8, 4),
            new(Pastel.Lavender, -236, 4, 3, Print.Check, Pastel.Snow), new(Pastel.Teal, -112, 6, 1), new(Pastel.Berry, -236, 5, 6, Print.Hearts, Pastel.Pink),
            new(Pastel.Cream, -236, 6, 0, Print.Check, Pastel.Peach), new(Pastel.Red, -118, 14, 4, Print.Dots, Pastel.Snow),
        };
        return styles.Select((st, i) => new AvatarItem($"K{i + 1:000}0", s => Draw(s, st))).ToList();
    }

    private static void Draw(Sketch s, Style st)
    {
        float top = -14;
        // This fallback serves only the band and cuffs; the print gets st.Accent as it is, null
        // included.
        var accent = st.Accent ?? Ink.Mix(st.C, SKColors.White, 0.55f);
        using var hips = Shapes.Blob((-46, top), (46, top), (50, -60), (44, -92), (0, -96), (-44, -92), (-50, -60));
        var parts = new List<SKPath> { hips };
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * Doll.LegX;
            float w = Doll.LegHalf + st.Width;
            float spread = st.Kind == 6 ? 10 : 0;
            // For Kind 4 the Hem sizes an ellipse and is not its lower edge: -120 gives a centre
            // at y -91 and a vertical radius of 70, so the leg reaches -161.
            var leg = st.Kind == 4
                ? Shapes.Ellipse(x + side * 6, (top + st.Hem) / 2 - 24, w + 10, (-60 - st.Hem) + 10)
                : Shapes.Poly((x - w + side * 2, -70), (x + w + side * 4, -70), (x + w + side * spread, st.Hem), (x - w - side * spread * 0.2f, st.Hem));
            parts.Add(leg);
        }
        using var shape = Shapes.Union(parts.ToArray());
        // The first entry is hips, which its own using disposes, so only the legs are released
        // here, after Union has read them.
        foreach (var p in parts.Skip(1)) p.Dispose();
        Garment(s, shape, st.C, st.Print, st.Accent);
        Seam(s, st.C, (0, -40), (0, -86));
        // Painted after the body so that it hides the top edge, covering y -24 to -10.
        using var band = Shapes.Rect(-47, top - 10, 47, top + 4, 4);
        Garment(s, band, st.Kind == 2 ? accent : Ink.Shadow(st.C));
        switch (st.Kind)
        {
            case 0:
            case 1:
                Seam(s, st.C, (-30, -22), (-40, -44));
                Seam(s, st.C, (30, -22), (40, -44));
                break;
            case 3:
                for (int side = -1; side <= 1; side += 2)
                    using (var pocket = Shapes.Rect(side * 26 - 12, -150, side * 26 + 14, -124, 4)) Garment(s, pocket, Ink.Shadow(st.C));
                break;
            case 5:
                for (int side = -1; side <= 1; side += 2)
                    using (var cuff = Shapes.Rect(side * Doll.LegX - 22, st.Hem - 2, side * Doll.LegX + 22, st.Hem + 12, 5)) Garment(s, cuff, accent);
                break;
        }
        if (st.Kind == 2) HairKit.Bow(s, 0, top - 3, 10, Pastel.Snow);
    }
}
