using Tavilune.Desktop.Input;

namespace Tavilune.Desktop.Window;

/// <summary>How the window starts.</summary>
public sealed class DesktopOptions
{
    public string Title { get; init; } = "Tavilune";

    /// <summary>Root of the asset pack (fonts are looked up under it).</summary>
    public string? AssetsRoot { get; init; }

    /// <summary>A fixed first size instead of one that fits the desktop.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Input to play instead of (alongside) the user's.</summary>
    public IReadOnlyList<ScriptCommand>? Script { get; init; }

    /// <summary>Prints frame statistics (batches, pictures, CPU time) to stderr once a second.</summary>
    public bool Stats { get; init; }
}
