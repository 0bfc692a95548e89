using System.Numerics;

namespace Tavilune.Engine.UI;

/// <summary>Something the pointer can hit: a UI graphic, or a collider of an object with pointer handlers.</summary>
public interface IRaycastTarget
{
    /// <summary>Whether it takes part in pointer ray casts now.</summary>
    bool IsRaycastTargetNow { get; }

    /// <summary>Whether the canvas point lies on it (clipping by masks is applied by the caller).</summary>
    bool HitTest(Vector2 point);

    /// <summary>The object events go to first.</summary>
    GameObject GameObject { get; }
}
