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

    /// <summary>
    /// Where the window's size and place are kept between runs; null to neither read nor write them (a fixed size or
    /// a scripted run, so that tests do not depend on an earlier run).
    /// </summary>
    public WindowPlacementFile? Placement { get; init; }

    /// <summary>Input to play instead of (alongside) the user's.</summary>
    public IReadOnlyList<ScriptCommand>? Script { get; init; }

    /// <summary>
    /// The start's work begun before the window (<see cref="Hosting.EarlyStart"/>): the window uses its fonts and sound
    /// system and tells it the size it is being made with.
    /// </summary>
    public Hosting.EarlyStart? Early { get; init; }

    /// <summary>Prints frame statistics (batches, pictures, CPU time) to stderr once a second.</summary>
    public bool Stats { get; init; }
}
