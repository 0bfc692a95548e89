using System.Numerics;

namespace Tavilune.Engine.Input;

/// <summary>
/// What an input source reports for one frame. Positions are canvas units (origin at the canvas centre, y up);
/// the source maps window pixels itself. Lists are cleared by the runtime before each fill.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in canvas units.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Whether the pointer lies in the window at all (a mouse outside it still reports its last position).</summary>
    public bool PointerPresent { get; set; } = true;

    /// <summary>Whether the primary button is held at the moment of the poll.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>
    /// Set when the button went down and up again between two polls, so a very quick click is not lost;
    /// the runtime then reports a press this frame and a release the next.
    /// </summary>
    public bool PointerClickedBetweenPolls { get; set; }

    /// <summary>The secondary (right) button went down since the last poll, at the pointer's position.</summary>
    public bool SecondaryPressed { get; set; }

    /// <summary>Wheel movement this frame in notches; positive scrolls up (content moves down).</summary>
    public float WheelDelta { get; set; }

    /// <summary>Screen pixels per canvas unit (the window's uniform scale).</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>Keys that went down this frame, key repeats included, in order.</summary>
    public List<Key> KeysPressed { get; } = new();

    /// <summary>Keys held at the moment of the poll.</summary>
    public HashSet<Key> KeysHeld { get; } = new();

    /// <summary>Text typed this frame (already composed characters, no control characters).</summary>
    public string TypedText { get; set; } = "";

    /// <summary>
    /// Text pasted this frame, or null. The backend turns its paste shortcut (Ctrl+V, Shift+Insert) into this,
    /// reading the clipboard, so fields never see the shortcut's letter as typed text.
    /// </summary>
    public string? PastedText { get; set; }

    internal void Clear()
    {
        WheelDelta = 0;
        PointerClickedBetweenPolls = false;
        SecondaryPressed = false;
        KeysPressed.Clear();
        KeysHeld.Clear();
        TypedText = "";
        PastedText = null;
    }
}
