using Tavilune.Engine.Resources;

namespace Tavilune.App.Scene;

/// <summary>Lookups in the preloaded item sheets; a miss falls back to the sheet's first sprite.</summary>
public static class ItemCatalogs
{
    /// <summary>The first sprite of the sheet named exactly <paramref name="code"/>, else the sheet's first sprite.</summary>
    public static Sprite? FindSprite(IReadOnlyList<Sprite> sheet, string code)
    {
        foreach (var s in sheet) if (string.Equals(s.Name, code, StringComparison.Ordinal)) return s;
        return sheet.Count > 0 ? sheet[0] : null;
    }
}
