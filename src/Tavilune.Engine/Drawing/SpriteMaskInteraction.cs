namespace Tavilune.Engine.Drawing;

/// <summary>Whether a sprite is clipped by the nearest mask above it.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Drawn whole, whatever masks lie above it.</summary>
    None,
    /// <summary>Drawn only inside the nearest <see cref="SpriteMask"/> or <see cref="UI.RectMask"/> above it.</summary>
    VisibleInsideMask,
}
