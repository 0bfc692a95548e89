namespace Tavilune.Desktop.Input;

/// <summary>Keys the runtime cares about; everything else arrives as text.</summary>
public enum DesktopKey
{
    Escape, Enter, Backspace, Delete, Left, Right, Up, Down, Home, End, Tab, Paste, Copy, Cut, SelectAll,
}

/// <summary>One key press (auto-repeats included), with Shift held or not.</summary>
public readonly record struct KeyPress(DesktopKey Key, bool Shift = false);
