namespace Tavilune.Engine.Input;

/// <summary>The keys the runtime reacts to. <see cref="Escape"/> is the back key.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Tab,
    Space,
    /// <summary>
    /// Editing commands, which the backend makes from its shortcuts (Ctrl+A, Ctrl+C, Ctrl+X); paste arrives as
    /// <see cref="InputFrame.PastedText"/>.
    /// </summary>
    SelectAll,
    Copy,
    Cut,
    /// <summary>Either shift key (held state only).</summary>
    Shift,
    /// <summary>Either control key (held state only).</summary>
    Control,
    PageUp,
    PageDown,
    /// <summary>
    /// The letter keys, reported with or without modifiers (read them with <see cref="InputSystem.GetKeyDown(Key, KeyModifiers)"/>);
    /// a letter also arrives as typed text when it types one. Ctrl+A, Ctrl+C, Ctrl+X and Ctrl+V arrive as
    /// <see cref="SelectAll"/>, <see cref="Copy"/>, <see cref="Cut"/> and pasted text instead.
    /// </summary>
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

/// <summary>The modifier keys held with a key press.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
}
