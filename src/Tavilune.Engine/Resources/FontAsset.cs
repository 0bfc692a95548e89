namespace Tavilune.Engine.Resources;

/// <summary>A font face of the asset pack: its name (the file name without extension) and the file the text renderer reads.</summary>
public sealed class FontAsset
{
    public FontAsset(string name, string filePath) { Name = name; FilePath = filePath; }

    public string Name { get; }
    public string FilePath { get; }

    public override string ToString() => Name;
}
