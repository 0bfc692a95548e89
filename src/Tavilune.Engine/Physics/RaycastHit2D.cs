using System.Numerics;

namespace Tavilune.Engine.Physics;

/// <summary>One collider found by a ray cast at a point.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point)
{
    /// <summary>The object of the hit collider.</summary>
    public GameObject GameObject => Collider.GameObject;
}
