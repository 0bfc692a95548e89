namespace Tavilune.Desktop.Input;

/// <summary>Keys the runtime cares about; everything else arrives as text.</summary>
public enum DesktopKey
{
    Escape, Enter, Backspace, Delete, Left, Right, Up, Down, Home, End, Tab, Paste, Copy, Cut, SelectAll,
    PageUp, PageDown,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

/// <summary>One key press (auto-repeats included), with Shift and Control held or not.</summary>
public readonly record struct KeyPress(DesktopKey Key, bool Shift = false, bool Control = false)
{
    /// <summary>
    /// A letter key as pressed: with Control, A, C, X and V are the editing commands (select all, copy, cut, paste),
    /// every other letter stays itself.
    /// </summary>
    public static KeyPress Letter(char letter, bool shift, bool control)
    {
        var upper = char.ToUpperInvariant(letter);
        if (upper is < 'A' or > 'Z') throw new ArgumentOutOfRangeException(nameof(letter), letter, "not a letter A-Z");
        DesktopKey? command = control ? upper switch
        {
            'A' => DesktopKey.SelectAll,
            'C' => DesktopKey.Copy,
            'X' => DesktopKey.Cut,
            'V' => DesktopKey.Paste,
            _ => null,
        } : null;
        // A command stands for its shortcut, so it carries no Control of its own.
        return command is { } c ? new KeyPress(c, shift) : new KeyPress(DesktopKey.A + (upper - 'A'), shift, control);
    }
}
