using Tavilune.Desktop.Input;
using Tavilune.Desktop.Platform;
using Tavilune.Engine.Input;

namespace Tavilune.Desktop.Hosting;

/// <summary>Hands the window's input for the frame to the runtime, with paste read from the clipboard.</summary>
public sealed class DesktopInputSource : IInputSource
{
    private readonly DesktopInput _input;
    private readonly DesktopClipboard _clipboard;
    /// <summary>
    /// Called on each Fill rather than stored once, so a changed window scale reaches the next
    /// frame.
    /// </summary>
    private readonly Func<float> _pixelsPerUnit;

    public DesktopInputSource(DesktopInput input, DesktopClipboard clipboard, Func<float> pixelsPerUnit)
    {
        _input = input; _clipboard = clipboard; _pixelsPerUnit = pixelsPerUnit;
    }

    public void Fill(InputFrame frame)
    {
        frame.PointerPosition = _input.Pointer;
        frame.PointerPresent = _input.PointerOnCanvas;
        frame.PointerHeld = _input.PointerDown;
        // DesktopInput already turns a click between two frames into a press now and a release next frame.
        frame.WheelDelta = _input.Wheel;
        frame.SecondaryPressed = _input.SecondaryPressed;
        frame.PixelsPerUnit = _pixelsPerUnit();
        frame.TypedText = _input.Text;
        foreach (var k in _input.Keys)
        {
            switch (k.Key)
            {
                case DesktopKey.Paste:
                    var text = _clipboard.GetText();
                    frame.PastedText = (frame.PastedText ?? "") + text;
                    break;
                default:
                    if (Map(k.Key) is { } key) frame.KeysPressed.Add(key);
                    break;
            }
        }
        if (_input.ShiftHeld || _input.Keys.Any(k => k.Shift)) frame.KeysHeld.Add(Key.Shift);
        if (_input.ControlHeld || _input.Keys.Any(k => k.Control)) frame.KeysHeld.Add(Key.Control);
    }

    /// <summary>The runtime's key for a window key; null for one the runtime does not know.</summary>
    public static Key? Map(DesktopKey k) => k switch
    {
        DesktopKey.Escape => Key.Escape,
        DesktopKey.Enter => Key.Enter,
        DesktopKey.Backspace => Key.Backspace,
        DesktopKey.Delete => Key.Delete,
        DesktopKey.Left => Key.Left,
        DesktopKey.Right => Key.Right,
        DesktopKey.Up => Key.Up,
        DesktopKey.Down => Key.Down,
        DesktopKey.Home => Key.Home,
        DesktopKey.End => Key.End,
        DesktopKey.Tab => Key.Tab,
        DesktopKey.SelectAll => Key.SelectAll,
        DesktopKey.Copy => Key.Copy,
        DesktopKey.Cut => Key.Cut,
        DesktopKey.PageUp => Key.PageUp,
        DesktopKey.PageDown => Key.PageDown,
        >= DesktopKey.A and <= DesktopKey.Z => Key.A + (k - DesktopKey.A),
        _ => null,
    };
}
