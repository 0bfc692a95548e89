namespace Tavilune.Store;

/// <summary>
/// Moves a damaged database aside, never deleting anything: the main file and its -wal and -shm
/// companions keep one name stem, so that the three can still be examined or repaired together.
/// </summary>
internal static class DatabaseQuarantine
{
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Moves <paramref name="databasePath"/> and its companions aside; returns the new main path.</summary>
    public static string MoveAside(string databasePath, DateTime utcNow)
    {
        var stem = $"{databasePath}.broken-{utcNow:yyyyMMdd-HHmmss}";
        var target = stem;
        for (var n = 2; Exists(target); n++)
            target = $"{stem}-{n}";

        // Companions first: a main file left behind alone would open as a fresh database that then
        // adopted a stale -wal if the move were interrupted halfway.
        foreach (var suffix in Companions)
        {
            var companion = databasePath + suffix;
            if (File.Exists(companion))
                File.Move(companion, target + suffix);
        }
        if (File.Exists(databasePath))
            File.Move(databasePath, target);
        return target;
    }

    private static bool Exists(string stem) =>
        File.Exists(stem) || Companions.Any(s => File.Exists(stem + s));
}
