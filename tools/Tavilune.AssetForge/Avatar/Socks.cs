/*
 * Builds fifteen socks and tights from a table, one AvatarItem per row. Each delegate merges both
 * legs and feet into a single path, paints it as a garment, then trims the upper edge with a frill
 * or cuff. Top is the y of that edge and y grows upward, so -222 is an ankle sock and -70 reaches
 * the hips.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using static Tavilune.AssetForge.Avatar.Cloth;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category M: socks and tights.</summary>
public static class Socks
{
    public static List<AvatarItem> Items()
    {
        var v = new (float Top, SKColor C, Print P, SKColor? Pc, bool Frill)[]
        {
            (-222, Pastel.Snow, Print.None, null, true), (-200, Pastel.Pink, Print.None, null, false), (-150, Pastel.Snow, Print.None, null, false),
            (-150, Pastel.Navy, Print.Stripes, Pastel.Snow, false), (-100, Pastel.Charcoal, Print.None, null, false), (-96, Pastel.Lilac, Print.Stripes, Pastel.Snow, false),
            (-70, Ink.Hex("F2C9D6"), Print.None, null, false), (-200, Pastel.Mint, Print.Dots, Pastel.Snow, false), (-160, Pastel.Lemon, Print.Hearts, Pastel.Coral, true),
            (-190, Pastel.Sky, Print.Stars, Pastel.Snow, false), (-70, Pastel.Charcoal, Print.Dots, Pastel.Pink, false), (-210, Pastel.Red, Print.Stripes, Pastel.Snow, false),
            (-150, Pastel.Coral, Print.Dots, Pastel.Snow, true), (-96, Pastel.Snow, Print.Hearts, Pastel.Pink, false), (-215, Pastel.Lilac, Print.None, null, true),
        };
        var items = new List<AvatarItem>();
        for (int i = 0; i < v.Length; i++)
        {
            var st = v[i];
            items.Add(new AvatarItem($"M{i + 1:000}0", s =>
            {
                var parts = new List<SKPath>();
                for (int side = -1; side <= 1; side += 2)
                {
                    parts.Add(Doll.Leg(side, 1.5f, st.Top));
                    parts.Add(Doll.Foot(side, 1.5f));
                }
                // Rows above -80, here those at -70, become tights: this piece spans y -92 to -64
                // and bridges the two legs. A row at -96 stays a pair of separate stockings.
                if (st.Top > -80) parts.Add(Shapes.Blob((-46, -64), (46, -64), (40, -86), (0, -92), (-40, -86)));
                using var all = Shapes.Union(parts.ToArray());
                // Union has already read the parts, so they can be released before the merged path
                // is painted.
                foreach (var p in parts) p.Dispose();
                Garment(s, all, st.C, st.P, st.Pc);
                // A frill takes the place of the cuff, and tights without one get no trim because
                // their legs run into the hip piece. At exactly -80 a row would get neither hip
                // piece nor cuff.
                if (st.Frill)
                    for (int side = -1; side <= 1; side += 2)
                        using (var f = Shapes.Ellipse(side * Doll.LegX, st.Top, 22, 7)) Garment(s, f, Pastel.Snow);
                else if (st.Top < -80)
                    for (int side = -1; side <= 1; side += 2)
                        using (var cuff = Shapes.Rect(side * Doll.LegX - 18, st.Top - 10, side * Doll.LegX + 18, st.Top + 2, 4)) Garment(s, cuff, Ink.Shadow(st.C));
            }));
        }
        return items;
    }
}
