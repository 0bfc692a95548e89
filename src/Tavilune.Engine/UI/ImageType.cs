namespace Tavilune.Engine.UI;

/// <summary>How an <see cref="Image"/> lays its sprite into its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle (or fitted, with preserve-aspect).</summary>
    Simple,
    /// <summary>A part of the sprite, by fill amount, method and origin.</summary>
    Filled,
    /// <summary>The sprite repeated at its native size, cut at the far edges.</summary>
    Tiled,
    /// <summary>Nine-slice: the sprite's border insets keep their native size, edges and centre stretch.</summary>
    Sliced,
}
