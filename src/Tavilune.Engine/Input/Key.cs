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
    /// <summary>Letter keys used with Control in text fields (select all, copy, cut); paste arrives as pasted text.</summary>
    A,
    C,
    X,
    /// <summary>Either shift key (held state only).</summary>
    Shift,
    /// <summary>Either control key (held state only).</summary>
    Control,
}
