/*
 * Builds the skirts from a table of styles, coded by position from J0010 to J0170. Each item's
 * closure passes its Style to Draw, which picks an outline by Kind, has Cloth paint it, adds the
 * trim and finishes with the waistband. Scallop makes the wavy hem both for a whole skirt and for
 * a separate frill. Larger y is higher, so a Hem nearer zero is a shorter skirt.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using static Tavilune.AssetForge.Avatar.Cloth;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category J: skirts (codes begin with "J").</summary>
public static class Skirts
{
    /// <summary>
    /// Flare is added to 46 to give half the hem width. Kind 1 has pleats, 2 a wavy hem, 3 a frill,
    /// 4 a scalloped hem with a bow, and 5 straight sides with a front seam and buttons; 0 is
    /// plain.
    /// </summary>
    private sealed record Style(SKColor C, float Hem, float Flare, int Kind, Print Print = Print.None, SKColor? Accent = null);

    public static List<AvatarItem> Items()
    {
        var styles = new Style[]
        {
            // Item 0 is what a reset doll wears with the pink top: a navy pleated skirt.
            new(Pastel.Navy, -118, 26, 1), new(Pastel.Pink, -120, 30, 0), new(Pastel.Lilac, -110, 44, 2),
            new(Pastel.Sky, -170, 24, 0, Print.Dots, Pastel.Snow), new(Pastel.Red, -116, 30, 1, Print.Check, Pastel.Snow),
            new(Pastel.Mint, -124, 34, 3, Print.Flowers, Pastel.Snow), new(Pastel.Lemon, -104, 38, 4), new(Pastel.Denim, -114, 18, 5),
            new(Pastel.Lavender, -200, 40, 3), new(Pastel.Coral, -124, 28, 0, Print.Hearts, Pastel.Pink), new(Pastel.Charcoal, -118, 30, 1),
            new(Pastel.Peach, -128, 36, 2, Print.Stripes, Pastel.Cream), new(Pastel.Teal, -140, 20, 5), new(Pastel.Snow, -120, 42, 4, Accent: Pastel.Pink),
            new(Pastel.Berry, -122, 32, 3, Print.Stars, Pastel.Lemon), new(Pastel.Cocoa, -136, 24, 1, Print.Check, Pastel.Cream),
            new(Pastel.Rose, -116, 46, 2, Print.Dots, Pastel.Snow),
        };
        return styles.Select((st, i) => new AvatarItem($"J{i + 1:000}0", s => Draw(s, st))).ToList();
    }

    private static void Draw(Sketch s, Style st)
    {
        float top = -14, hx = 46 + st.Flare;
        // Used for the frill, and for the band and bow of kind 4; the print gets st.Accent as
        // given, null included.
        var accent = st.Accent ?? Ink.Mix(st.C, SKColors.White, 0.55f);
        SKPath skirt = st.Kind switch
        {
            2 => Shapes.Blob((-44, top), (44, top), (hx, st.Hem + 12), (hx * 0.5f, st.Hem), (0, st.Hem + 6), (-hx * 0.5f, st.Hem), (-hx, st.Hem + 12)),
            4 => Scallop(top, st.Hem, hx),
            5 => Shapes.Poly((-44, top), (44, top), (hx, st.Hem), (-hx, st.Hem)),
            _ => Shapes.BlobT(0.5f, (-44, top), (44, top), (hx - 4, st.Hem + 30), (hx, st.Hem), (0, st.Hem - 4), (-hx, st.Hem), (-hx + 4, st.Hem + 30)),
        };
        using (skirt)
        {
            // The cloth goes down first because the seams lie on it. Pleats spread towards the
            // hem: with a Flare of 26, the outermost runs from x 32 at the waist to about 50 at
            // the hem.
            Garment(s, skirt, st.C, st.Print, st.Accent);
            if (st.Kind == 1)
                for (int k = -2; k <= 2; k++)
                    Seam(s, st.C, (k * 16, top - 8), (k * (16 + st.Flare * 0.35f), st.Hem + 6));
            if (st.Kind == 3)
            {
                // Starts 16 above the hem and is 4 wider per side than the skirt, so it covers the
                // skirt's lower edge.
                using var frill = Scallop(st.Hem + 16, st.Hem - 8, hx + 4);
                Garment(s, frill, accent);
            }
            if (st.Kind == 5)
            {
                Seam(s, st.C, (0, top - 6), (0, st.Hem + 2));
                Cloth.Buttons(s, 6, top - 14, top - 40, 2, Pastel.Gold);
            }
        }
        // Painted after the skirt to hide its top edge at -14; the bow has to follow the band.
        using var band = Shapes.Rect(-46, top - 10, 46, top + 4, 4);
        Garment(s, band, st.Kind == 4 ? accent : Ink.Shadow(st.C));
        if (st.Kind == 4) HairKit.Bow(s, 0, top - 3, 12, accent);
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. The top corners stay at 44 either side
    /// whatever hx is.
    /// </summary>
    private static SKPath Scallop(float top, float hem, float hx)
    {
        var pts = new List<(float, float)> { (-44, top), (44, top), (hx, hem + 10) };
        int n = 7;
        // Eight points run from hx to -hx in equal steps, alternating between hem and hem - 10.
        // With hem -104 the wave moves between -104 and -114. Going right to left continues the
        // outline from the right side, so it does not cross itself.
        for (int k = 0; k <= n; k++)
        {
            float x = hx - 2 * hx * k / n;
            pts.Add((x, k % 2 == 0 ? hem : hem - 10));
        }
        pts.Add((-hx, hem + 10));
        return Shapes.BlobT(0.8f, pts.ToArray());
    }
}
