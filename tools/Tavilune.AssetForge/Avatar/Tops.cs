/*
 * Builds the tops from a table of styles, all drawn by one method. Items pairs each Style with a
 * callback to Draw, which paints from back to front: hood, sleeves, body with the neckline cut
 * out, collar pieces, then one optional extra. Sleeve, collar and extra are chosen independently,
 * so a new row can combine them freely, but several pieces use fixed coordinates while others
 * follow the hem. Greater y values lie higher on the body.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using static Tavilune.AssetForge.Avatar.Cloth;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category I: tops, over the torso and arms.</summary>
public static class Tops
{
    public enum Sleeve { None, Short, Long, Puffy }
    /// <summary>
    /// A value added here gets the elliptical neckline and no collar piece until Neckline and the
    /// collar switch in Draw handle it.
    /// </summary>
    public enum Collar { Round, V, Sailor, Peter, Turtle, Hood, Square }

    /// <summary>
    /// Hem is the height of the lower edge, so -52 is a long top and -12 a short one. Extra selects
    /// a case in the last switch of Draw; 0 matches none.
    /// </summary>
    private sealed record Style(SKColor C, Sleeve Sleeve, Collar Collar, float Hem, Print Print = Print.None, SKColor? Accent = null, int Extra = 0);

    public static List<AvatarItem> Items()
    {
        var styles = new Style[]
        {
            new(Pastel.Pink, Sleeve.Short, Collar.Round, -40),
            new(Pastel.Sky, Sleeve.Short, Collar.Round, -40, Print.Stripes, Pastel.Snow),
            new(Pastel.Lilac, Sleeve.Long, Collar.Hood, -50, Accent: Pastel.Lavender, Extra: 1),
            new(Pastel.Cream, Sleeve.Long, Collar.Turtle, -46, Print.Check, Pastel.Peach),
            new(Pastel.Snow, Sleeve.Puffy, Collar.Peter, -36, Accent: Pastel.Pink, Extra: 2),
            new(Pastel.Snow, Sleeve.Short, Collar.Sailor, -40, Accent: Pastel.Navy, Extra: 3),
            new(Pastel.Mint, Sleeve.None, Collar.Round, -30, Print.Dots, Pastel.Snow),
            new(Pastel.Denim, Sleeve.Long, Collar.V, -48, Accent: Pastel.Snow, Extra: 4),
            new(Pastel.Lemon, Sleeve.Short, Collar.Round, -12, Print.Hearts, Pastel.Coral),
            new(Pastel.Coral, Sleeve.Long, Collar.Round, -44, Print.Stars, Pastel.Lemon),
            new(Pastel.Lavender, Sleeve.Puffy, Collar.Square, -38, Print.Flowers, Pastel.Snow, 5),
            new(Pastel.Navy, Sleeve.Long, Collar.V, -52, Accent: Pastel.Snow, Extra: 6),
            new(Pastel.Teal, Sleeve.Short, Collar.Peter, -40, Accent: Pastel.Snow),
            new(Pastel.Peach, Sleeve.None, Collar.Square, -36, Print.Stripes, Pastel.Cream, 7),
            new(Pastel.Berry, Sleeve.Long, Collar.Turtle, -44, Print.Stripes, Pastel.Pink),
            new(Pastel.Grass, Sleeve.Short, Collar.Round, -42, Accent: Pastel.Lemon, Extra: 8),
            new(Pastel.Charcoal, Sleeve.Long, Collar.Hood, -50, Print.Stars, Pastel.Lemon, 1),
            new(Pastel.Rose, Sleeve.Puffy, Collar.Round, -40, Accent: Pastel.Snow, Extra: 2),
        };
        // Codes follow the row order, from I0010 to I0180, so inserting a row in the middle
        // renumbers the ones after it.
        return styles.Select((st, i) => new AvatarItem($"I{i + 1:000}0", s => Draw(s, st))).ToList();
    }

    private static void Draw(Sketch s, Style st)
    {
        // Trim always needs a colour, so a row without an accent gets a blend of its own colour
        // and white. Prints are still passed the raw st.Accent, which may be null.
        var accent = st.Accent ?? Ink.Mix(st.C, SKColors.White, 0.5f);
        if (st.Collar == Collar.Hood)
        {
            // Painted before everything else so that the body covers its lower part and it reads
            // as hanging behind the neck.
            using var hood = Shapes.Blob((-62, 40), (-74, 62), (0, 72), (74, 62), (62, 40), (0, 34));
            Garment(s, hood, Ink.Shadow(st.C));
        }
        // Sleeves first, under the body of the top.
        for (int side = -1; side <= 1; side += 2)
        {
            if (st.Sleeve == Sleeve.None) continue;
            using var arm = Doll.Arm(side, 4);
            // Sleeveless rows have already been skipped, so the default arm of this switch serves
            // Short.
            float end = st.Sleeve switch { Sleeve.Long => -36, Sleeve.Puffy => 6, _ => 2 };
            using var sleeve = Doll.Band(arm, end, 60);
            if (st.Sleeve == Sleeve.Puffy)
            {
                using var puff = Shapes.Ellipse(side * 54, 20, 20, 20);
                // The puff stays plain even when the row has a print; the flowers of the Lavender
                // row appear on its body only.
                Garment(s, puff, st.C, Print.None);
            }
            else Garment(s, sleeve, st.C, st.Print, st.Accent);
            if (st.Sleeve == Sleeve.Long)
            {
                // Overlaps the sleeve, which ends at -36, from there up to -30 and reaches 4 below
                // it, so no gap shows at the wrist.
                using var cuff = Doll.Band(arm, -40, -30);
                Garment(s, cuff, accent);
            }
        }
        // The same margin of 4 is given to the arms, which keeps sleeves and body equally clear of
        // the doll.
        using var torso = Doll.Inflate(Doll.Torso(), 4);
        using var body = Doll.Band(torso, st.Hem, 60);
        using var neck = Neckline(st.Collar);
        // The neckline is cut out of the path rather than painted over, so whatever is already
        // drawn below shows through the opening.
        using var shaped = Shapes.Minus(body, neck);
        Garment(s, shaped, st.C, st.Print, st.Accent);
        // Round, V and Square have no case because the cut-out alone forms them.
        switch (st.Collar)
        {
            case Collar.Sailor:
                using (var sailor = Shapes.Poly((-40, 44), (40, 44), (24, 8), (0, 0), (-24, 8))) Garment(s, sailor, accent);
                // Painted in the body colour over the accent, which leaves the sailor collar as a
                // band around a V.
                using (var inner = Shapes.Poly((-12, 42), (12, 42), (0, 14))) Garment(s, inner, st.C);
                HairKit.Bow(s, 0, 8, 12, Pastel.Red);
                break;
            case Collar.Peter:
                for (int side = -1; side <= 1; side += 2)
                    using (var c = Shapes.Ellipse(side * 14, 38, 16, 9)) Garment(s, c, accent);
                break;
            case Collar.Turtle:
                // Neckline cuts nothing for this collar, so the tube stands on an unbroken body
                // and repeats its print.
                using (var t = Shapes.Rect(-20, 34, 20, 56, 6)) Garment(s, t, st.C, st.Print, st.Accent);
                break;
            case Collar.Hood:
                using (var strings = Shapes.Curve((-8, 36), (-10, 18), (-9, 6))) s.Stroke(strings, accent, 3);
                using (var strings2 = Shapes.Curve((8, 36), (10, 18), (9, 6))) s.Stroke(strings2, accent, 3);
                break;
        }
        // Extras come last and therefore lie over the collar pieces, as the tie does on the
        // V-neck.
        switch (st.Extra)
        {
            // Placed from the hem so that it moves with the length: a hem of -50 puts the pocket
            // between -44 and -22.
            case 1: using (var pocket = Shapes.Rect(-28, st.Hem + 6, 28, st.Hem + 28, 8)) Garment(s, pocket, Ink.Shadow(st.C)); break;
            case 2: HairKit.Bow(s, 0, 30, 13, accent); break;
            // This height is fixed, so it only falls inside a top whose hem is below -30, as the
            // sailor row's -40 is.
            case 3: Seam(s, st.C, (-44, -30), (44, -30)); break;
            case 4: Buttons(s, 0, 20, st.Hem + 10, 4, accent); break;
            // Straddles the hem: at -38 the lace runs from -40 to -32.
            case 5: using (var lace = Shapes.Rect(-46, st.Hem - 2, 46, st.Hem + 6, 3)) Garment(s, lace, Pastel.Snow); break;
            case 6: using (var tie = Shapes.Poly((0, 36), (7, 28), (5, -10), (0, -18), (-5, -10), (-7, 28))) Garment(s, tie, Pastel.Red); break;
            case 7:
                for (int side = -1; side <= 1; side += 2)
                    using (var strap = Shapes.Rect(side * 30 - 5, 10, side * 30 + 5, 46, 3)) Garment(s, strap, st.C);
                break;
            case 8: using (var star = Shapes.SoftStar(0, -4, 17, 8)) s.Shaded(star, accent, 3); break;
        }
    }

    /// <summary>
    /// Returns the shape to subtract from the body, which the caller disposes. Turtle gives an
    /// empty path, so nothing is removed, and Round, Sailor, Peter and Hood share the ellipse.
    /// </summary>
    private static SKPath Neckline(Collar c) => c switch
    {
        Collar.V => Shapes.Poly((-18, 48), (18, 48), (0, 18)),
        Collar.Square => c == Collar.Square ? Shapes.Rect(-24, 24, 24, 60, 4) : new SKPath(),
        Collar.Turtle => new SKPath(),
        _ => Shapes.Ellipse(0, 46, 20, 11),
    };
}
