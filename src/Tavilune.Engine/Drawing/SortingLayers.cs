namespace Tavilune.Engine.Drawing;

/// <summary>
/// The world's named sorting layers, bottom first. "Default" is layer 0; a sprite's layer is its index here, and
/// lower layers draw first within a sorting group. Get it with <c>world.SortingLayers</c>.
/// </summary>
public sealed class SortingLayers
{
    private readonly List<string> _names = new() { "Default" };

    internal SortingLayers() { }

    /// <summary>The defined layers in drawing order (index 0 first).</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Adds a layer above the existing ones (no change when it exists); returns its index.</summary>
    public int Define(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A sorting layer needs a name.", nameof(name));
        int i = _names.IndexOf(name);
        if (i >= 0) return i;
        _names.Add(name);
        return _names.Count - 1;
    }

    /// <summary>The layer's index, or -1.</summary>
    public int IndexOf(string name) => _names.IndexOf(name);

    /// <summary>The index of a defined layer; a clear error for a name nobody defined.</summary>
    public int Require(string name)
    {
        int i = _names.IndexOf(name);
        if (i < 0) throw new ArgumentException($"No sorting layer named \"{name}\" is defined (defined: {string.Join(", ", _names)}).", nameof(name));
        return i;
    }

    /// <summary>The name of a layer index ("Default" for any index not defined).</summary>
    public string NameOf(int index) => index >= 0 && index < _names.Count ? _names[index] : "Default";
}
