/*
 * Runs a backup or a restore straight from the command line and turns the outcome into console
 * text and an exit code. Main calls in here once the arguments are parsed and before it looks for
 * a display. Backup hands the database's path to SqliteBackup, while Restore opens the store
 * itself and keeps it open until the restore has ended. Results go to stdout, refusals and notices
 * to stderr, and the formatters at the end word the result in English.
 */
using Tavilune.App.Core.Localization;
using Tavilune.App.Data;
using Tavilune.Engine.Prefs;
using Tavilune.Media;
using Tavilune.Store;

namespace Tavilune;

/// <summary>
/// <c>--backup FILE</c> and <c>--restore FILE --replace|--add</c>: the data window's backup and restore without a
/// window. They print what they did and return the exit code: 0 done, 1 refused or failed (the reason on stderr),
/// 3 another copy holds the data folder.
/// </summary>
internal static class DataCommands
{
    public static int Backup(string dataDir, string file)
    {
        try
        {
            // Through SQLite's own locking: works while the app runs, and never takes the folder's lock.
            var manifest = SqliteBackup.Write(Path.Combine(dataDir, SqlitePreferenceStore.FileName), file, DataBackups.AppVersion, BackupContents.Count);
            Console.WriteLine($"Backed up {Counted(manifest.Avatars, manifest.Pages)} from {dataDir} to {Path.GetFullPath(file)}");
            return 0;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"Tavilune: no backup was made: {e.Message}");
            return 1;
        }
    }

    public static int Restore(string dataDir, string file, RestoreMode mode, string backupsFolder)
    {
        SqlitePreferenceStore store;
        // StoreLockedException is an IOException, so its handler has to stay ahead of the general
        // one; the other way round a held folder would return 1 instead of 3.
        try
        {
            store = SqlitePreferenceStore.Open(dataDir);
        }
        catch (StoreLockedException)
        {
            Console.Error.WriteLine($"Tavilune: another copy of Tavilune is using the data folder {dataDir}; close it and restore again. Nothing was changed.");
            return 3;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tavilune: the data folder {dataDir} cannot be used: {e.Message}");
            return 1;
        }
        // The returns below leave through this block, so the store is disposed on success and on
        // failure alike. The inspection is declared inside it and is therefore disposed first.
        using (store)
        {
            if (store.RecoveryNotice is { } notice) Console.Error.WriteLine($"Tavilune: {notice}");
            var backups = new DataBackups(store, store, backupsFolder, new SkiaPictureCodec());
            try
            {
                // Inspect and Restore share one try, so a refusal by either is reported the same
                // way and returns 1.
                using var inspection = backups.Inspect(file);
                var result = backups.Restore(inspection, mode);
                Console.WriteLine(Describe(result, dataDir));
                return 0;
            }
            catch (BackupRefusedException e)
            {
                Console.Error.WriteLine($"Tavilune: {file} was not restored: {e.Message} Nothing was changed.");
                return 1;
            }
            catch (IOException e)
            {
                Console.Error.WriteLine($"Tavilune: {file} was not restored: {e.Message} Nothing was changed.");
                return 1;
            }
        }
    }

    private static string Avatars(int n) => DataTexts.Avatars.Format(Languages.English, n);

    private static string Pages(int n) => DataTexts.Pages.Format(Languages.English, n);

    private static string Counted(int avatars, int pages) => $"{Avatars(avatars)} and {Pages(pages)}";

    /// <summary>
    /// Adding 3 avatars and 2 pages with 1 more avatar not fitting gives two lines: the added
    /// counts, then the counts without a slot.
    /// </summary>
    private static string Describe(RestoreResult r, string dataDir)
    {
        var lines = new List<string>();
        if (r.Mode == RestoreMode.Replace)
        {
            lines.Add($"Replaced everything in {dataDir} with {Avatars(r.Avatars)}, {Pages(r.Pages)} and the backup's settings.");
            lines.Add($"The earlier data was backed up first to {r.AutomaticBackup}");
        }
        else
        {
            lines.Add($"Added {Counted(r.Avatars, r.Pages)} to {dataDir}; the settings were kept.");
            // Either count alone triggers the line, which then names both, even when one is zero.
            if (r.AvatarsNotFitting + r.PagesNotFitting > 0)
                lines.Add($"No free slot was left for {Counted(r.AvatarsNotFitting, r.PagesNotFitting)}; nothing was overwritten.");
        }
        // Applies to both modes, and is left out when nothing was skipped.
        if (r.Skipped > 0) lines.Add(r.Skipped == 1 ? "1 entry of the backup could not be read and was left out." : $"{r.Skipped} entries of the backup could not be read and were left out.");
        return string.Join(Environment.NewLine, lines);
    }
}
