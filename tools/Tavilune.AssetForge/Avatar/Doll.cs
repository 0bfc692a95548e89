using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>
/// The doll's proportions in doll space (canvas units, y up, origin at the avatar's origin). Every part
/// is drawn against these landmarks, so any combination of parts lines up.
/// </summary>
public static class Doll
{
    public static readonly SKRect World = new(-320, -300, 320, 340);

    public const float HeadCx = 0, HeadCy = 150, HeadTop = 252, Chin = 54;
    public const float EarX = 106, EarY = 136;
    public const float EyeX = 42, EyeY = 124;
    public const float BrowY = 168, MouthY = 86, CheekX = 66, CheekY = 98;
    public const float NeckY = 40, ShoulderX = 50, ShoulderY = 32, WaistY = -22, HipY = -72, HipX = 46;
    public const float LegX = 22, LegHalf = 16, KneeY = -160, AnkleY = -236, SoleY = -262;
    public const float HandX = 70, HandY = -52, HandR = 13;
    public const float FootX = 24;

    /// <summary>
    /// A face shape. The crown (above the ears) never changes, so every hair and hat fits every face; the shapes differ
    /// below it: <paramref name="cheekbone"/> widens at eye level, <paramref name="jaw"/> moves the jaw corner in or
    /// out, <paramref name="jawDrop"/> lowers it, <paramref name="chinWidth"/> is the width of the chin's flat
    /// and <paramref name="chinDrop"/> lowers the chin (negative raises it).
    /// </summary>
    public static SKPath FaceShape(float cheekbone, float lowCheek, float jaw, float jawDrop, float chinWidth, float chinDrop)
    {
        float cy = Chin - chinDrop;
        var pts = new List<(float X, float Y)>
        {
            (0, HeadTop), (66, 240), (102, 204), (110 + cheekbone * 0.4f, 168), (110 + cheekbone, 136), (104 + lowCheek, 108),
            (80 + jaw, 74 - jawDrop),
        };
        if (chinWidth > 0) pts.Add((chinWidth, cy + 2));
        else pts.Add((40 + chinWidth, cy + 6 - chinDrop * 0.2f));
        pts.Add((0, cy));
        int n = pts.Count;
        for (int i = n - 2; i >= 1; i--) pts.Add((-pts[i].X, pts[i].Y));
        return Shapes.Blob([.. pts]);
    }

    public static SKPath Face(float widen = 0, float chinDrop = 0, float cheek = 0) => Shapes.Blob(
        (0, HeadTop), (66 + widen * 0.5f, 240), (102 + widen, 204), (110 + widen, 150), (104 + widen + cheek, 108),
        (80 + widen + cheek, 74), (40, Chin + 6 - chinDrop * 0.5f), (0, Chin - chinDrop),
        (-40, Chin + 6 - chinDrop * 0.5f), (-80 - widen - cheek, 74), (-104 - widen - cheek, 108), (-110 - widen, 150),
        (-102 - widen, 204), (-66 - widen * 0.5f, 240));

    public static SKPath Torso() => Shapes.Blob(
        (0, 44), (26, 43), (44, 38), (52, 26), (50, 2), (42, -20), (44, -46), (47, -70), (30, -82), (0, -84),
        (-30, -82), (-47, -70), (-44, -46), (-42, -20), (-50, 2), (-52, 26), (-44, 38), (-26, 43));

    public static SKPath Neck() => Shapes.Rect(-17, 30, 17, 74, 6);

    /// <summary>An arm (side +1 right of the picture, -1 left) as a capsule from the shoulder to the wrist.</summary>
    public static SKPath Arm(int side, float inflate = 0)
    {
        var p = new SKPath();
        p.MoveTo(side * 44, 34);
        p.LineTo(side * 66, -42);
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 22 + 2 * inflate, StrokeCap = SKStrokeCap.Round };
        var outPath = new SKPath();
        paint.GetFillPath(p, outPath);
        p.Dispose();
        return outPath;
    }

    public static SKPath Hand(int side, float inflate = 0) => Shapes.Ellipse(side * HandX, HandY, HandR + inflate, HandR + 1 + inflate);

    public static SKPath Leg(int side, float inflate = 0, float top = HipY + 8)
    {
        float x = side * LegX;
        return Shapes.Rect(x - LegHalf - inflate, AnkleY - 10, x + LegHalf + inflate, top, LegHalf + inflate);
    }

    public static SKPath Foot(int side, float inflate = 0) => Shapes.Ellipse(side * FootX + side * 3, SoleY + 12, 21 + inflate, 12 + inflate);

    /// <summary>A horizontal band of a path between two heights.</summary>
    public static SKPath Band(SKPath p, float bottom, float top)
    {
        using var r = Shapes.Rect(-400, bottom, 400, top);
        return Shapes.Intersect(p, r);
    }

    /// <summary>The path grown outward by <paramref name="d"/> units.</summary>
    public static SKPath Inflate(SKPath p, float d)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 2 * d, StrokeJoin = SKStrokeJoin.Round };
        using var ring = new SKPath();
        paint.GetFillPath(p, ring);
        return Shapes.Union(p, ring);
    }

    /// <summary>Shading of the tinted pictures: white base, grey shadow, grey outline; the tint colours them.</summary>
    public static void Tinted(Sketch s, SKPath p, float shadow = 7, bool outline = true) =>
        s.Shaded(p, Ink.TintBase, shadow, false, outline ? Ink.TintLine : SKColors.Transparent, outline ? null : 0.01f, Ink.TintShadow);
}
