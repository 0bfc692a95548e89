namespace Tavilune.Engine.Input;

/// <summary>The keys the runtime reacts to. <see cref="Escape"/> is the back key.</summary>
public enum Key
{
    /// <summary>The back key: closes the window on top, or leaves the screen.</summary>
    Escape,
    /// <summary>Ends editing of a one-line field.</summary>
    Enter,
    /// <summary>Deletes the character before the caret, or the selection.</summary>
    Backspace,
    /// <summary>Deletes the character after the caret, or the selection.</summary>
    Delete,
    /// <summary>Moves the caret one character left.</summary>
    Left,
    /// <summary>Moves the caret one character right.</summary>
    Right,
    /// <summary>The up arrow.</summary>
    Up,
    /// <summary>The down arrow.</summary>
    Down,
    /// <summary>Moves the caret to the start of the line.</summary>
    Home,
    /// <summary>Moves the caret to the end of the line.</summary>
    End,
    /// <summary>The tab key.</summary>
    Tab,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>
    /// Editing commands, which the backend makes from its shortcuts (Ctrl+A, Ctrl+C, Ctrl+X); paste arrives as
    /// <see cref="InputFrame.PastedText"/>.
    /// </summary>
    SelectAll,
    /// <summary>Copies the selection (Ctrl+C).</summary>
    Copy,
    /// <summary>Cuts the selection (Ctrl+X).</summary>
    Cut,
    /// <summary>Either shift key (held state only).</summary>
    Shift,
    /// <summary>Either control key (held state only).</summary>
    Control,
    /// <summary>The page up key.</summary>
    PageUp,
    /// <summary>The page down key.</summary>
    PageDown,
    /// <summary>
    /// The letter keys, reported with or without modifiers (read them with <see cref="InputSystem.GetKeyDown(Key, KeyModifiers)"/>);
    /// a letter also arrives as typed text when it types one. Ctrl+A, Ctrl+C, Ctrl+X and Ctrl+V arrive as
    /// <see cref="SelectAll"/>, <see cref="Copy"/>, <see cref="Cut"/> and pasted text instead.
    /// </summary>
    A,
    /// <summary>The letter B.</summary>
    B,
    /// <summary>The letter C.</summary>
    C,
    /// <summary>The letter D.</summary>
    D,
    /// <summary>The letter E.</summary>
    E,
    /// <summary>The letter F.</summary>
    F,
    /// <summary>The letter G.</summary>
    G,
    /// <summary>The letter H.</summary>
    H,
    /// <summary>The letter I.</summary>
    I,
    /// <summary>The letter J.</summary>
    J,
    /// <summary>The letter K.</summary>
    K,
    /// <summary>The letter L.</summary>
    L,
    /// <summary>The letter M.</summary>
    M,
    /// <summary>The letter N.</summary>
    N,
    /// <summary>The letter O.</summary>
    O,
    /// <summary>The letter P.</summary>
    P,
    /// <summary>The letter Q.</summary>
    Q,
    /// <summary>The letter R.</summary>
    R,
    /// <summary>The letter S.</summary>
    S,
    /// <summary>The letter T.</summary>
    T,
    /// <summary>The letter U.</summary>
    U,
    /// <summary>The letter V.</summary>
    V,
    /// <summary>The letter W.</summary>
    W,
    /// <summary>The letter X.</summary>
    X,
    /// <summary>The letter Y.</summary>
    Y,
    /// <summary>The letter Z.</summary>
    Z,
}

/// <summary>The modifier keys held with a key press.</summary>
[Flags]
public enum KeyModifiers
{
    /// <summary>No modifier.</summary>
    None = 0,
    /// <summary>Either shift key.</summary>
    Shift = 1,
    /// <summary>Either control key.</summary>
    Control = 2,
}
