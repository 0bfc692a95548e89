using System.Numerics;

namespace Tavilune.Engine.UI;

/// <summary>One pointer gesture as the event system tracks it, from press to release. Positions are canvas units.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pointer position at the press.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this gesture.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches (scroll events only); positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The topmost raycast target under the pointer now.</summary>
    public GameObject? CurrentTarget { get; internal set; }

    /// <summary>The topmost raycast target under the pointer at the press.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The object that consumed the press (it gets the release), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object a click would go to, or null.</summary>
    public GameObject? ClickTarget { get; internal set; }

    /// <summary>The object that began the drag, or null.</summary>
    public GameObject? DragTarget { get; internal set; }

    /// <summary>A drag began during this gesture.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>Whether the release of this gesture will not click (see <see cref="CancelClick"/>).</summary>
    public bool ClickCancelled { get; private set; }

    /// <summary>
    /// Ends this gesture's claim to a click: the release still reaches pointer-up handlers but clicks nothing. A
    /// long press that did its own thing while held calls it, so letting go does not also tap.
    /// </summary>
    public void CancelClick() => ClickCancelled = true;

    /// <summary>Window pixels per canvas unit when the event was made.</summary>
    public float PixelsPerUnit { get; internal set; } = 1f;
}
