using System.Globalization;

namespace Tavilune.Engine;

/// <summary>An RGBA colour with channels in 0..1 (straight alpha).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white.</summary>
    public static readonly Color White = new(1, 1, 1, 1);
    /// <summary>Opaque black.</summary>
    public static readonly Color Black = new(0, 0, 0, 1);
    /// <summary>Transparent black.</summary>
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The same colour with another alpha.</summary>
    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>Multiplies channel by channel (tinting).</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Colour from bytes 0..255.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Parses an HTML colour: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (the '#' may be omitted)
    /// or one of a few colour names. Returns false for anything else.
    /// </summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        color = White;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var s = text.Trim();
        if (s[0] == '#') s = s[1..];
        else
        {
            switch (s.ToLowerInvariant())
            {
                case "red": color = new Color(1, 0, 0); return true;
                case "green": color = new Color(0, 1, 0); return true;
                case "blue": color = new Color(0, 0, 1); return true;
                case "white": color = White; return true;
                case "black": color = Black; return true;
                case "yellow": color = new Color(1, 0.92f, 0.016f); return true;
                case "grey": case "gray": color = new Color(0.5f, 0.5f, 0.5f); return true;
                case "clear": color = Clear; return true;
            }
        }
        if (s.Length is not (3 or 4 or 6 or 8)) return false;
        foreach (var ch in s) if (!Uri.IsHexDigit(ch)) return false;
        if (s.Length <= 4)
        {
            int N(int i) => int.Parse(new string(s[i], 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            color = FromBytes((byte)N(0), (byte)N(1), (byte)N(2), (byte)(s.Length == 4 ? N(3) : 255));
            return true;
        }
        int H(int i) => int.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        color = FromBytes((byte)H(0), (byte)H(2), (byte)H(4), (byte)(s.Length == 8 ? H(6) : 255));
        return true;
    }

    /// <summary>"RRGGBB" in upper case, without '#'.</summary>
    public string ToHtmlRgb() => $"{B8(R):X2}{B8(G):X2}{B8(B):X2}";

    /// <summary>"RRGGBBAA" in upper case, without '#'.</summary>
    public string ToHtmlRgba() => $"{B8(R):X2}{B8(G):X2}{B8(B):X2}{B8(A):X2}";

    private static int B8(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
