namespace Tavilune.Engine.UI;

/// <summary>Which side of its drop-down an open list hangs from.</summary>
public enum DropdownDirection
{
    /// <summary>Below when it fits there, else above when it fits there, else on the side with more room.</summary>
    Auto,
    /// <summary>The list opens below the box.</summary>
    Down,
    /// <summary>The list opens above the box.</summary>
    Up,
}
