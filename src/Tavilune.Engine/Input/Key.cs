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
}
