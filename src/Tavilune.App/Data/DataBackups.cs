using System.Globalization;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Storage.Records;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Prefs;

namespace Tavilune.App.Data;

/// <summary>How a restore treats what is there.</summary>
public enum RestoreMode
{
    /// <summary>Every key is replaced, settings and flags included; an automatic backup is made first.</summary>
    Replace,

    /// <summary>Only avatars and pages, each into a free slot in order; the settings stay.</summary>
    Add,
}

/// <summary>A backup file in the backups folder, for the list.</summary>
public sealed record BackupListing(string Path, BackupManifest Manifest)
{
    public string FileName => System.IO.Path.GetFileName(Path);
}

/// <summary>What a restore did.</summary>
/// <param name="Avatars">Avatars written.</param>
/// <param name="Pages">Pages written.</param>
/// <param name="AvatarsNotFitting">Avatars for which no free slot was left (add only).</param>
/// <param name="PagesNotFitting">Pages for which no free slot was left (add only).</param>
/// <param name="Skipped">Rows of the file that failed their checks and were left out.</param>
/// <param name="AutomaticBackup">The backup of the earlier data made before a replace; null for an add.</param>
public sealed record RestoreResult(RestoreMode Mode, int Avatars, int Pages, int AvatarsNotFitting, int PagesNotFitting, int Skipped,
    string? AutomaticBackup);

/// <summary>A checked backup file ready to restore; holds the file's private copy until disposed.</summary>
public sealed class BackupInspection : IDisposable
{
    internal BackupInspection(string path, IBackupReader reader, BackupContents contents)
    {
        Path = path;
        Reader = reader;
        Contents = contents;
    }

    public string Path { get; }
    public BackupContents Contents { get; }
    internal IBackupReader Reader { get; }

    public void Dispose() => Reader.Dispose();
}

/// <summary>
/// Backing up and restoring everything the player made: one file per backup in the backups folder
/// (<c>&lt;documents&gt;/Tavilune/Backups</c>), named by its local time; restores check the file first and apply in
/// one transaction. Shared by the data window and the command line.
/// </summary>
public sealed class DataBackups
{
    /// <summary>Extension of backup files.</summary>
    public const string Extension = ".tavilune";

    private readonly IPreferenceBackup _backup;
    private readonly IPreferenceStore _prefs;
    private readonly IPictureCodec? _codec;
    private readonly Func<DateTime> _now;

    public DataBackups(IPreferenceBackup backup, IPreferenceStore prefs, string folder, IPictureCodec? codec, Func<DateTime>? now = null)
    {
        _backup = backup ?? throw new ArgumentNullException(nameof(backup));
        _prefs = prefs ?? throw new ArgumentNullException(nameof(prefs));
        Folder = folder ?? throw new ArgumentNullException(nameof(folder));
        _codec = codec;
        _now = now ?? (() => DateTime.Now);
    }

    /// <summary>Where backups made from the window go and where the list looks.</summary>
    public string Folder { get; }

    /// <summary>The app's version as written into a backup's manifest.</summary>
    public static string AppVersion => AppInfo.Version;

    /// <summary>Backs up everything now (pending changes are flushed first) into a new time-stamped file of the folder.</summary>
    /// <exception cref="IOException">Nothing was written.</exception>
    public string BackUp(string suffix = "")
    {
        Directory.CreateDirectory(Folder);
        // No spaces or hyphens, where a message may break a line, so the name stays whole; by name is by time.
        var stamp = _now().ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
        var name = $"Tavilune_{stamp}{suffix}";
        return _backup.WriteNewBackup(n => System.IO.Path.Combine(Folder, (n == 1 ? name : $"{name}_{n}") + Extension),
            AppVersion, BackupContents.Count);
    }

    /// <summary>The backups of the folder, newest first; files that are not backups are left out.</summary>
    public List<BackupListing> List()
    {
        var list = new List<BackupListing>();
        string[] files;
        try
        {
            if (!Directory.Exists(Folder)) return list;
            files = Directory.GetFiles(Folder, "*" + Extension);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return list;
        }
        foreach (var file in files)
            if (_backup.PeekManifest(file) is { } manifest) list.Add(new BackupListing(file, manifest));
        list.Sort((a, b) =>
        {
            var byTime = b.Manifest.CreatedUtc.CompareTo(a.Manifest.CreatedUtc);
            return byTime != 0 ? byTime : string.CompareOrdinal(b.FileName, a.FileName);
        });
        return list;
    }

    /// <summary>Checks a backup file and reads what it holds; the result is what a restore uses.</summary>
    /// <exception cref="BackupRefusedException">The file cannot be used.</exception>
    public BackupInspection Inspect(string path)
    {
        var reader = _backup.OpenBackup(path);
        try
        {
            return new BackupInspection(path, reader, BackupContents.Read(reader, _codec));
        }
        catch (Exception ex) when (ex is IOException and not BackupRefusedException || IsSqlite(ex))
        {
            reader.Dispose();
            throw new BackupRefusedException(BackupRefusal.Damaged, $"The file is damaged: {ex.Message}", ex);
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    // The store's database errors reach here only as their base type, which the app does not name.
    private static bool IsSqlite(Exception ex) => ex is System.Data.Common.DbException;

    /// <summary>
    /// Restores <paramref name="inspection"/> in one transaction. A replace first backs up the data as it is, so the
    /// restore can itself be undone from the list.
    /// </summary>
    /// <exception cref="IOException">Nothing was changed (the automatic backup or the restore failed).</exception>
    public RestoreResult Restore(BackupInspection inspection, RestoreMode mode)
    {
        ArgumentNullException.ThrowIfNull(inspection);
        var contents = inspection.Contents;
        if (mode == RestoreMode.Replace)
        {
            var auto = BackUp("_before_restore");
            var plan = new RestorePlan { ReplaceAll = true };
            foreach (var key in contents.Keys) plan.Copies.Add((key, key));
            _backup.Restore(inspection.Reader, plan);
            return new RestoreResult(mode, contents.Avatars.Count, contents.Pages.Count, 0, 0, contents.Skipped, auto);
        }
        var (addPlan, avatars, pages) = PlanAdd(contents, _prefs);
        _backup.Restore(inspection.Reader, addPlan);
        return new RestoreResult(mode, avatars, pages, contents.Avatars.Count - avatars, contents.Pages.Count - pages, contents.Skipped, null);
    }

    /// <summary>
    /// Avatars and pages of the backup, in slot order, each into the next free slot of the store: an avatar slot is free
    /// when it holds the empty marker, a page slot when its data is the empty marker and it has no title. A slot holding
    /// a value that does not decode is not free: it is never overwritten.
    /// </summary>
    internal static (RestorePlan Plan, int Avatars, int Pages) PlanAdd(BackupContents contents, IPreferenceStore prefs)
    {
        var plan = new RestorePlan();
        int avatars = 0, pages = 0, free = 0;
        foreach (var from in contents.Avatars)
        {
            while (free < AvatarStore.SlotCount && prefs.GetString(AvatarStore.Key(free), AvatarStore.Empty) != AvatarStore.Empty) free++;
            if (free >= AvatarStore.SlotCount) break;
            plan.Copies.Add((AvatarStore.Key(from), AvatarStore.Key(free++)));
            avatars++;
        }
        free = 0;
        foreach (var from in contents.Pages)
        {
            while (free < SceneStore.SlotCount &&
                   (prefs.GetString(SceneStore.DataKey(free), SceneStore.Empty) != SceneStore.Empty || prefs.GetString(SceneStore.TitleKey(free), "").Length > 0))
                free++;
            if (free >= SceneStore.SlotCount) break;
            var to = free++;
            plan.Copies.Add((SceneStore.DataKey(from), SceneStore.DataKey(to)));
            if (contents.Has(SceneStore.TitleKey(from))) plan.Copies.Add((SceneStore.TitleKey(from), SceneStore.TitleKey(to)));
            else plan.Texts[SceneStore.TitleKey(to)] = "";
            // A free slot may still hold an old picture: the page brings its own or none.
            if (contents.Has(SceneStore.ImageKey(from))) plan.Copies.Add((SceneStore.ImageKey(from), SceneStore.ImageKey(to)));
            else plan.Texts[SceneStore.ImageKey(to)] = "";
            pages++;
        }
        return (plan, avatars, pages);
    }
}

/// <summary>The host's choices for the data window: the backups folder, and a file to offer for restore at start.</summary>
public sealed record DataBackupSettings(string Folder, string? OfferAtStart = null);
