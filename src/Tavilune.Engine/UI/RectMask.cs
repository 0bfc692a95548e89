namespace Tavilune.Engine.UI;

/// <summary>
/// Clips everything below its object to the object's rectangle: UI graphics always, sprites when their mask
/// interaction asks for it. Clipped-away parts are neither drawn nor hit by the pointer.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The clipping rectangle in canvas units.</summary>
    public Rect WorldRect => GameObject.WorldRect;
}
