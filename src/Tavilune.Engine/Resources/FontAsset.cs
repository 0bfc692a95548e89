namespace Tavilune.Engine.Resources;

/// <summary>A font face of the asset pack: its name (the file name without extension) and the file the text renderer reads.</summary>
public sealed class FontAsset
{
    /// <summary>A font of the pack: its resource name and its file.</summary>
    public FontAsset(string name, string filePath) { Name = name; FilePath = filePath; }

    /// <summary>The font's resource name.</summary>
    public string Name { get; }
    /// <summary>The font file on disk.</summary>
    public string FilePath { get; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
