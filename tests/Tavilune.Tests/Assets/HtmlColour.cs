/*
 * Parses HTML colour codes for the asset tests and offers a stricter check of their spelling.
 */
using System.Globalization;

namespace Tavilune.Tests.Assets;

/// <summary>HTML colour notation as the app parses it: "#" and six (RGB) or eight (RGBA) hex digits.</summary>
public static class HtmlColour
{
    public static bool TryParse(string code, out (byte R, byte G, byte B, byte A) colour)
    {
        colour = default;
        // The lengths include the "#", so 7 means RGB and 9 means RGBA.
        if (code.Length is not (7 or 9) || code[0] != '#') return false;
        if (!uint.TryParse(code.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        // Without alpha digits the colour is opaque: #FF8000 gives 255, 128, 0, 255.
        colour = code.Length == 7
            ? ((byte)(v >> 16), (byte)(v >> 8), (byte)v, (byte)255)
            : ((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>
    /// Stricter than TryParse: lower-case digits and the six-digit form are refused.
    /// </summary>
    public static bool IsUpperEightDigit(string code) =>
        code.Length == 9 && code[0] == '#' && code.Skip(1).All(c => c is >= '0' and <= '9' or >= 'A' and <= 'F');
}
