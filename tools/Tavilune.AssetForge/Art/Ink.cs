using SkiaSharp;

namespace Tavilune.AssetForge.Art;

/// <summary>Colour arithmetic of the house style: one shadow tone, one highlight tone, a soft outline.</summary>
public static class Ink
{
    public static readonly SKColor Plum = new(0x5B, 0x45, 0x63);
    public static readonly SKColor White = SKColors.White;

    public static SKColor Hex(string hex)
    {
        hex = hex.TrimStart('#');
        byte r = Convert.ToByte(hex[..2], 16), g = Convert.ToByte(hex[2..4], 16), b = Convert.ToByte(hex[4..6], 16);
        byte a = hex.Length >= 8 ? Convert.ToByte(hex[6..8], 16) : (byte)255;
        return new SKColor(r, g, b, a);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>The shadow tone: darker and a little toward violet, so shadows stay soft on pastels.</summary>
    public static SKColor Shadow(SKColor c) => Mix(Mix(c, new SKColor(0x7A, 0x5C, 0x9A), 0.16f), SKColors.Black, 0.08f).WithAlpha(c.Alpha);

    public static SKColor Light(SKColor c) => Mix(c, SKColors.White, 0.55f).WithAlpha(c.Alpha);

    public static SKColor Line(SKColor c) => Mix(Mix(c, SKColors.Black, 0.45f), Plum, 0.45f).WithAlpha(255);

    public static string ToHtml(SKColor c) => $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}";
    public static string ToHtml8(SKColor c) => $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}{c.Alpha:X2}";

    /// <summary>Greys of the tinted pictures: the tint multiplies them into the chosen colour.</summary>
    public static readonly SKColor TintBase = SKColors.White;
    public static readonly SKColor TintShadow = new(0xDD, 0xD6, 0xDE);
    public static readonly SKColor TintLine = new(0x9C, 0x8A, 0x96);
}
