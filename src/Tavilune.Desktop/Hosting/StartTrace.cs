using System.Diagnostics;

namespace Tavilune.Desktop.Hosting;

/// <summary>
/// Moments of the start-up (monotonic timestamps with the thread they were noted on), for the start-up benchmark's
/// trace. Off unless turned on before the start; noting is a timestamp and a lock, and only the first of each name
/// is kept.
/// </summary>
public static class StartTrace
{
    private static readonly List<(string Name, long At, int Thread)> Marks = new();

    public static bool Enabled { get; set; }

    public static void Mark(string name)
    {
        if (!Enabled) return;
        var at = Stopwatch.GetTimestamp();
        lock (Marks)
        {
            foreach (var m in Marks) if (m.Name == name) return;
            Marks.Add((name, at, Environment.CurrentManagedThreadId));
        }
    }

    /// <summary>What was noted, in the order it was noted.</summary>
    public static IReadOnlyList<(string Name, long At, int Thread)> Snapshot()
    {
        lock (Marks) return Marks.ToList();
    }
}
