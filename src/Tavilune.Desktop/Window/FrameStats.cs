namespace Tavilune.Desktop.Window;

/// <summary>
/// Figures of one frame: draw calls, pictures drawn, and CPU time spent in the client's update and draw; with the
/// slowest draw since the last statistics line.
/// </summary>
public readonly record struct FrameStats(int Batches, int Quads, double UpdateMs, double DrawMs, int TextureSwitches = 0, int ClipChanges = 0, double SlowestDrawMs = 0);
