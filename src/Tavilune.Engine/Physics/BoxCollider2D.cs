using System.Numerics;

namespace Tavilune.Engine.Physics;

/// <summary>
/// A box collider: <see cref="Size"/> and <see cref="Offset"/> in the object's local units (scaled with it). A zero
/// size takes the object's own rectangle.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>The box's size in the object's units.</summary>
    public Vector2 Size { get; set; }
    /// <summary>The box's centre relative to the object's position.</summary>
    public Vector2 Offset { get; set; }

    /// <inheritdoc/>
    public override Rect WorldBounds
    {
        get
        {
            var go = GameObject;
            var p = go.WorldPosition; var s = go.WorldScale;
            var size = Size == Vector2.Zero ? go.Size : Size;
            float w = MathF.Abs(size.X * s.X), h = MathF.Abs(size.Y * s.Y);
            float cx = p.X + Offset.X * s.X, cy = p.Y + Offset.Y * s.Y;
            return new Rect(cx - w / 2, cy - h / 2, w, h);
        }
    }
}
