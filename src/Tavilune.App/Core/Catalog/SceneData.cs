namespace Tavilune.App.Core.Catalog;

/// <summary>
/// One scene catalog ("Data/Scene" + "B" .. "F"): miscellaneous items, animals, speech bubbles (laid out in pairs: bubble 2k, its text box 2k + 1), letters, backgrounds. An entry's position in <see cref="Llist"/> is its index.
/// </summary>
public sealed class SceneData
{
    /// <summary>The entries, in asset order.</summary>
    public List<Contents> Llist { get; }

    private SceneData(List<Contents> llist) => Llist = llist;

    /// <summary>Reads a catalog from the asset pack's JSON text.</summary>
    /// <exception cref="InvalidDataException">The text is not a catalog.</exception>
    public static SceneData Parse(string json) => new(CatalogJson.Parse(json));

    /// <summary>Reads a catalog from a stream of the asset pack's JSON (UTF-8).</summary>
    /// <exception cref="InvalidDataException">The text is not a catalog.</exception>
    public static SceneData Parse(Stream json) => new(CatalogJson.Parse(json));

    /// <summary>The index of the first entry whose <c>sCode</c> equals <paramref name="code"/>
    /// exactly, or 0 when none does (unknown codes fall back to the first entry).</summary>
    public int IndexOfCode(string? code) => CatalogJson.IndexOfCode(Llist, code);
}
