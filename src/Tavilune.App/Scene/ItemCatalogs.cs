using Tavilune.Engine.Resources;

namespace Tavilune.App.Scene;

/// <summary>Lookups in the scene catalogs and the preloaded item sheets; a miss falls back to entry or sprite 0.</summary>
public static class ItemCatalogs
{
    /// <summary>Index of the first entry whose code equals <paramref name="code"/> (ordinal), else 0.</summary>
    public static int IndexOf(IReadOnlyList<string> codes, string? code)
    {
        for (int i = 0; i < codes.Count; i++)
            if (string.Equals(codes[i], code, StringComparison.Ordinal)) return i;
        return 0;
    }

    /// <summary>The first sprite of the sheet named exactly <paramref name="code"/>, else the sheet's first sprite.</summary>
    public static Sprite? FindSprite(IReadOnlyList<Sprite> sheet, string code)
    {
        foreach (var s in sheet) if (string.Equals(s.Name, code, StringComparison.Ordinal)) return s;
        return sheet.Count > 0 ? sheet[0] : null;
    }
}
