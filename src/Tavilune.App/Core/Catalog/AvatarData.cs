namespace Tavilune.App.Core.Catalog;

/// <summary>
/// One avatar catalog ("Data/Avatar" + a category letter): the items of a part category, or a colour palette for "V", "W" and "X". An entry's position in <see cref="Llist"/> is its index (the i-th item button or colour).
/// </summary>
public sealed class AvatarData
{
    /// <summary>The entries, in asset order.</summary>
    public List<Contents> Llist { get; }

    private AvatarData(List<Contents> llist) => Llist = llist;

    /// <summary>Reads a catalog from the asset pack's JSON text.</summary>
    /// <exception cref="InvalidDataException">The text is not a catalog.</exception>
    public static AvatarData Parse(string json) => new(CatalogJson.Parse(json));

    /// <summary>Reads a catalog from a stream of the asset pack's JSON (UTF-8).</summary>
    /// <exception cref="InvalidDataException">The text is not a catalog.</exception>
    public static AvatarData Parse(Stream json) => new(CatalogJson.Parse(json));

    /// <summary>The index of the first entry whose <c>sCode</c> equals <paramref name="code"/>
    /// exactly, or 0 when none does (unknown codes fall back to the first entry).</summary>
    public int IndexOfCode(string? code) => CatalogJson.IndexOfCode(Llist, code);
}
