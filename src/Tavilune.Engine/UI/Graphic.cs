using System.Numerics;

namespace Tavilune.Engine.UI;

/// <summary>
/// A UI element drawn at its object's rectangle (<see cref="GameObject.Size"/> times the world scale), in hierarchy
/// order. It clips to the nearest <see cref="RectMask"/> above it, and as a raycast target it catches the pointer.
/// </summary>
public abstract class Graphic : Component, IRaycastTarget, IHasAlpha
{
    /// <summary>Tint, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The tint's alpha alone (what fade tweens animate).</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer hits this graphic (and nothing behind it under this rectangle reacts).</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a control's state (pressed, disabled) multiplies in; white when none.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>The colour drawn: tint times state tint.</summary>
    public Color DrawColor => Color * StateTint;

    /// <summary>The rectangle drawn and hit, in canvas units.</summary>
    public Rect WorldRect => GameObject.WorldRect;

    bool IRaycastTarget.IsRaycastTargetNow => RaycastTarget && IsActiveAndEnabled;

    /// <summary>Whether the canvas point lies in the rectangle.</summary>
    public virtual bool HitTest(Vector2 point) => WorldRect.Contains(point);
}
