namespace Tavilune.Engine.Drawing;

/// <summary>
/// A rectangular mask for sprites: sprites below it whose mask interaction is
/// <see cref="SpriteMaskInteraction.VisibleInsideMask"/> are clipped to the object's rectangle. UI graphics ignore it.
/// </summary>
public sealed class SpriteMask : Component
{
    /// <summary>The masked area in world units.</summary>
    public Rect WorldRect => GameObject.WorldRect;
}
