/*
 * Holds the fixed colours that the clothes, necklaces, shoes and held things draw with, plus an
 * ordered list for picking colours by index.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>The clothes palette: soft pastels with a few deeper accents.</summary>
public static class Pastel
{
    public static readonly SKColor Pink = Ink.Hex("FFB7CE"), Rose = Ink.Hex("F58BA8"), Peach = Ink.Hex("FFC9A8"),
        Lemon = Ink.Hex("FFE89A"), Mint = Ink.Hex("AEE8C8"), Sky = Ink.Hex("A8D8F5"), Lilac = Ink.Hex("C9B5F0"),
        Lavender = Ink.Hex("DCCBF7"), Cream = Ink.Hex("FFF5DC"), Snow = Ink.Hex("FAFAFF"), Navy = Ink.Hex("5F6FA8"),
        Denim = Ink.Hex("7FA3D6"), Coral = Ink.Hex("FF9A8B"), Teal = Ink.Hex("7CCFC4"), Berry = Ink.Hex("C06C9A"),
        Cocoa = Ink.Hex("B98B73"), Charcoal = Ink.Hex("6C6677"), Gold = Ink.Hex("FFD36E"), Red = Ink.Hex("F26D7D"),
        Grass = Ink.Hex("9BD67E"), Ink2 = Ink.Hex("4B3F55"), Brown = Ink.Hex("8A5A44"), Silver = Ink.Hex("D5D9E6");

    /// <summary>
    /// Must stay below the named colours: static fields are set in textual order, so placed above
    /// them it would copy empty colours. The blossom necklace uses the first six entries, so
    /// reordering those recolours it.
    /// </summary>
    public static readonly SKColor[] Cycle = [Pink, Sky, Mint, Lemon, Lilac, Peach, Coral, Teal, Lavender, Denim, Berry, Cream, Navy, Rose, Grass, Cocoa, Charcoal, Red];
}
