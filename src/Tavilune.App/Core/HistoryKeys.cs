using Tavilune.Engine.Input;

namespace Tavilune.App.Core;

/// <summary>What the history keys asked for this frame.</summary>
public enum HistoryKey { None, Undo, Redo }

/// <summary>The editors' one rule for the history keys: Ctrl+Z undoes; Ctrl+Shift+Z and Ctrl+Y redo.</summary>
public static class HistoryKeys
{
    public static HistoryKey Pressed(InputSystem input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.GetKeyDown(Key.Z, KeyModifiers.Control)) return HistoryKey.Undo;
        if (input.GetKeyDown(Key.Z, KeyModifiers.Control | KeyModifiers.Shift) || input.GetKeyDown(Key.Y, KeyModifiers.Control))
            return HistoryKey.Redo;
        return HistoryKey.None;
    }
}
