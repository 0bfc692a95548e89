using System.Numerics;

namespace Tavilune.Desktop.Input;

/// <summary>
/// The pointer and keyboard as the runtime sees them in one frame: the pointer in canvas units, edge flags for the
/// press and release, the wheel, and the key presses and text typed since the last frame. Real mouse input and
/// scripted input both feed it; the mouse only counts when it actually changed, so a still mouse under a test script
/// does not fight the script.
/// </summary>
public sealed class DesktopInput
{
    private readonly List<KeyPress> _keys = new();
    private readonly System.Text.StringBuilder _text = new();
    private readonly List<KeyPress> _pendingKeys = new();
    private readonly System.Text.StringBuilder _pendingText = new();
    private bool _pendingDown;
    private bool _pendingChanged;
    private float _pendingWheel;
    private bool _pendingSecondary;
    private Vector2 _pendingPosition;

    /// <summary>Pointer position in canvas units (y up, origin at the centre).</summary>
    public Vector2 Pointer { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>The secondary (right) button went down since the last frame.</summary>
    public bool SecondaryPressed { get; private set; }

    /// <summary>Wheel movement this frame in notches, positive away from the user.</summary>
    public float Wheel { get; private set; }

    /// <summary>Whether the pointer is over the canvas (not on a letterbox bar, inside the window).</summary>
    public bool PointerOnCanvas { get; private set; } = true;

    public IReadOnlyList<KeyPress> Keys => _keys;

    /// <summary>Modifier keys held at the last poll.</summary>
    public bool ShiftHeld { get; set; }
    public bool ControlHeld { get; set; }
    public string Text => _text.ToString();

    /// <summary>Moves the pointer (and presses or releases it) before the next frame.</summary>
    public void SetPointer(Vector2 canvasPosition, bool down, bool onCanvas = true)
    {
        _pendingPosition = canvasPosition;
        PointerOnCanvas = onCanvas;
        if (down != _pendingDown) _pendingChanged = true;
        _pendingDown = down;
    }

    /// <summary>Whether the pointer will be down in the next frame (after the changes queued so far).</summary>
    public bool PointerDownPending => _pendingDown;

    public void AddWheel(float notches) => _pendingWheel += notches;
    public void AddSecondaryPress() => _pendingSecondary = true;
    public void AddKey(KeyPress key) => _pendingKeys.Add(key);
    public void AddText(string text) => _pendingText.Append(text);

    /// <summary>Makes what arrived since the last frame this frame's input.</summary>
    public void BeginFrame()
    {
        var wasDown = PointerDown;
        Pointer = _pendingPosition;
        PointerDown = _pendingDown;
        // A press and release between two frames still counts as a press this frame and a release the next.
        if (_pendingChanged && wasDown == _pendingDown)
        {
            PointerDown = !wasDown;
            _pendingChanged = true;
        }
        else _pendingChanged = false;
        PointerPressed = PointerDown && !wasDown;
        PointerReleased = !PointerDown && wasDown;
        Wheel = _pendingWheel;
        _pendingWheel = 0;
        SecondaryPressed = _pendingSecondary;
        _pendingSecondary = false;
        _keys.Clear();
        _keys.AddRange(_pendingKeys);
        _pendingKeys.Clear();
        _text.Clear();
        _text.Append(_pendingText);
        _pendingText.Clear();
    }
}
