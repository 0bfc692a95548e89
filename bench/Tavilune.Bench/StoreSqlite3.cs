/*
 * Starts sqlite3 from the search path on one database, with a script or a trivial query, and
 * returns what it prints; a non-zero exit code throws.
 */
using System.Diagnostics;

namespace Tavilune.Bench;

/// <summary>Runs the <c>sqlite3</c> command-line tool, the floor the store is measured against.</summary>
internal static class StoreSqlite3
{
    public static string Run(string database, string? script)
    {
        var info = new ProcessStartInfo("sqlite3") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(database);
        info.ArgumentList.Add(script is null ? "SELECT 1;" : ".read " + script);
        using var process = Process.Start(info)!;
        // Read to the end before waiting: a tool blocked on a full output pipe would never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException("sqlite3 failed on " + database);
        return output;
    }

    /// <summary>
    /// Only builds a unique path; the folder is not created here.
    /// </summary>
    public static string TempRoot() =>
        Path.Combine(Path.GetTempPath(), "tavilune-bench-" + Guid.NewGuid().ToString("N"));
}
