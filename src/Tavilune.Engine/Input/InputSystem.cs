using System.Numerics;

namespace Tavilune.Engine.Input;

/// <summary>
/// The world's input for the current frame: one pointer (the mouse), the wheel, keys and typed text, all read from
/// <see cref="Source"/> once per frame before any Update. Positions are canvas units. Get it with <c>world.Input</c>.
/// </summary>
public sealed class InputSystem
{
    private readonly InputFrame _frame = new();
    private readonly HashSet<Key> _consumed = new();
    private bool _held;
    private bool _pendingRelease;

    internal InputSystem() { }

    /// <summary>Where input comes from; none means no input at all (a world without a window).</summary>
    public IInputSource? Source { get; set; }

    /// <summary>Pointer position in canvas units.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer position in window pixels relative to the canvas's lower-left corner, y up.</summary>
    public Vector2 PointerScreenPosition => CanvasToScreen(PointerPosition);

    /// <summary>The button went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The button went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>The button is held (pressed this frame or earlier and not released).</summary>
    public bool PointerHeld => _held;

    /// <summary>The secondary (right) button went down this frame. It has no drag or click gesture of its own.</summary>
    public bool SecondaryPressed { get; private set; }

    /// <summary>The pointer lies over the window.</summary>
    public bool PointerPresent { get; private set; } = true;

    /// <summary>Wheel notches this frame; positive scrolls up.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Window pixels per canvas unit, as the host last reported it.</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>Text typed this frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Text pasted this frame, or null.</summary>
    public string? PastedText { get; private set; }

    /// <summary>Keys that went down this frame, in order (repeats included).</summary>
    public IReadOnlyList<Key> KeysPressed => _frame.KeysPressed;

    /// <summary>
    /// Multi-touch switch. The desktop has one pointer, so it changes nothing; it is kept because screens set it.
    /// </summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>
    /// Whether the key went down this frame. A key that the focused text field used (Enter, Escape, arrows while
    /// editing) reads false, so a screen's back-key handler does not also react to it.
    /// </summary>
    public bool GetKeyDown(Key key) => _frame.KeysPressed.Contains(key) && !_consumed.Contains(key);

    /// <summary>
    /// Whether the key went down this frame with exactly these modifiers held (Ctrl+Z is not Ctrl+Shift+Z), and was
    /// not used by the focused text field.
    /// </summary>
    public bool GetKeyDown(Key key, KeyModifiers modifiers) => GetKeyDown(key) && Modifiers == modifiers;

    /// <summary>The modifier keys held this frame.</summary>
    public KeyModifiers Modifiers =>
        (GetKey(Key.Shift) ? KeyModifiers.Shift : KeyModifiers.None) | (GetKey(Key.Control) ? KeyModifiers.Control : KeyModifiers.None);

    /// <summary>Whether the key is held.</summary>
    public bool GetKey(Key key) => _frame.KeysHeld.Contains(key);

    /// <summary>Marks a key of this frame as used, so <see cref="GetKeyDown(Key)"/> no longer reports it.</summary>
    public void ConsumeKey(Key key) => _consumed.Add(key);

    /// <summary>Canvas units to window pixels relative to the canvas's lower-left corner.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) =>
        (canvas + new Vector2(CanvasSpace.Width / 2f, CanvasSpace.Height / 2f)) * PixelsPerUnit;

    /// <summary>Window pixels relative to the canvas's lower-left corner to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) =>
        screen / PixelsPerUnit - new Vector2(CanvasSpace.Width / 2f, CanvasSpace.Height / 2f);

    internal void Poll()
    {
        _frame.Clear();
        _consumed.Clear();
        bool wasHeld = _held;
        if (Source is not null) Source.Fill(_frame);
        else _frame.PointerHeld = false;

        PointerPosition = _frame.PointerPosition;
        PointerPresent = _frame.PointerPresent;
        PixelsPerUnit = _frame.PixelsPerUnit > 0 ? _frame.PixelsPerUnit : 1f;
        WheelDelta = _frame.WheelDelta;
        SecondaryPressed = _frame.SecondaryPressed;
        TypedText = _frame.TypedText ?? "";
        PastedText = _frame.PastedText;

        if (_pendingRelease)
        {
            // The quick click of the previous poll: release now, whatever the source says.
            _pendingRelease = false;
            PointerPressed = false;
            PointerReleased = true;
            _held = false;
            return;
        }
        bool now = _frame.PointerHeld;
        if (!wasHeld && !now && _frame.PointerClickedBetweenPolls)
        {
            PointerPressed = true; PointerReleased = false; _held = true; _pendingRelease = true;
            return;
        }
        PointerPressed = now && !wasHeld;
        PointerReleased = !now && wasHeld;
        _held = now;
    }
}
