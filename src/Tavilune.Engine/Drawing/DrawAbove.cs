namespace Tavilune.Engine.Drawing;

/// <summary>
/// While enabled, its object and everything below it are drawn right after <see cref="Target"/> and everything below
/// that, instead of at their own place in the hierarchy: a piece being dragged shows over the bar it is dragged onto.
/// Its own sprites keep their sorting among themselves; the hierarchy, hit tests and colliders are unchanged. While
/// the target is not shown, or in a drawing of one subtree (a capture), the object is drawn at its own place.
/// </summary>
public sealed class DrawAbove : Component
{
    /// <summary>The object drawn just under this one; none draws this one at its own place.</summary>
    public GameObject? Target { get; set; }

    /// <inheritdoc/>
    protected internal override void OnEnable() => World.DrawAboves.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => World.DrawAboves.Remove(this);
}
