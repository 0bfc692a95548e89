using System.Numerics;
using Tavilune.Engine.Input;

namespace Tavilune.Engine.Hosting;

/// <summary>
/// Input played by a script: a pointer that stays where it was put and stays held until released, and keys, text,
/// paste and wheel that last exactly one frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<Key> _keys = new();
    private readonly HashSet<Key> _held = new();
    private string _text = "";
    private string? _paste;
    private float _wheel;
    private bool _secondary;

    /// <summary>The pointer in canvas units.</summary>
    public Vector2 PointerPosition { get; set; }
    /// <summary>Whether the pointer (button or finger) is down.</summary>
    public bool PointerHeld { get; set; }
    /// <summary>Whether the pointer is over the canvas.</summary>
    public bool PointerPresent { get; set; } = true;

    /// <summary>Window pixels per canvas unit reported with each frame.</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>Keys held down (modifiers such as Shift) until released.</summary>
    public ISet<Key> HeldKeys => _held;

    /// <summary>Presses <paramref name="key"/> in the next frame.</summary>
    public void QueueKey(Key key) => _keys.Add(key);
    /// <summary>Types <paramref name="text"/> in the next frame.</summary>
    public void QueueText(string text) => _text += text;
    /// <summary>Pastes <paramref name="text"/> in the next frame.</summary>
    public void QueuePaste(string text) => _paste = (_paste ?? "") + text;
    /// <summary>Turns the wheel by <paramref name="notches"/> in the next frame.</summary>
    public void QueueWheel(float notches) => _wheel += notches;

    /// <summary>A press of the secondary (right) button where the pointer is, for one frame.</summary>
    public void QueueSecondaryPress() => _secondary = true;

    /// <inheritdoc/>
    public void Fill(InputFrame frame)
    {
        frame.PointerPosition = PointerPosition;
        frame.PointerHeld = PointerHeld;
        frame.PointerPresent = PointerPresent;
        frame.PixelsPerUnit = PixelsPerUnit;
        frame.WheelDelta = _wheel;
        frame.SecondaryPressed = _secondary;
        _secondary = false;
        frame.KeysPressed.AddRange(_keys);
        foreach (var k in _held) frame.KeysHeld.Add(k);
        foreach (var k in _keys) frame.KeysHeld.Add(k);
        frame.TypedText = _text;
        frame.PastedText = _paste;
        _keys.Clear();
        _text = "";
        _paste = null;
        _wheel = 0;
    }
}
