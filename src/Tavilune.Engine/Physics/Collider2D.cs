using System.Numerics;
using Tavilune.Engine.UI;

namespace Tavilune.Engine.Physics;

/// <summary>
/// A 2D collider: seen by <see cref="Physics2D.RaycastAll(System.Numerics.Vector2)"/> and by trigger areas. An object that has pointer
/// handlers and a collider can also be pressed through the collider (an avatar made of sprites).
/// </summary>
public abstract class Collider2D : Component, IRaycastTarget
{
    /// <summary>A trigger area reports colliders entering and leaving it instead of blocking anything.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The collider's rectangle in canvas units.</summary>
    public abstract Rect WorldBounds { get; }

    /// <summary>Whether a canvas point lies in the collider (edges included).</summary>
    public bool OverlapPoint(Vector2 point) => WorldBounds.Contains(point);

    /// <inheritdoc/>
    protected internal override void OnEnable() => World.Physics2D.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => World.Physics2D.Unregister(this);

    bool IRaycastTarget.IsRaycastTargetNow
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            var comps = GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IEventHandler && comps[i].IsActiveAndEnabled) return true;
            return false;
        }
    }

    bool IRaycastTarget.HitTest(Vector2 point) => OverlapPoint(point);
}
