namespace Tavilune.Engine.Prefs;

/// <summary>The kind of a stored value.</summary>
public enum PreferenceKind
{
    /// <summary>A 32-bit integer.</summary>
    Int = 1,
    /// <summary>A single-precision number.</summary>
    Float = 2,
    /// <summary>A flag.</summary>
    Bool = 3,
    /// <summary>A text.</summary>
    String = 4,
}

/// <summary>
/// One row of a backup file: its key, kind and value (an int, float, bool or string). A row whose value failed the
/// file's checks (wrong kind, too large) comes with a null value and kind 0: it is never used, but its key is known.
/// </summary>
public readonly record struct PreferenceRow(string Key, PreferenceKind Kind, object? Value)
{
    /// <summary>The value as text; null for the other kinds.</summary>
    public string? Text => Value as string;
}

/// <summary>What a backup file says about itself.</summary>
/// <param name="FormatVersion">The file's format; newer formats than this build's are refused.</param>
/// <param name="AppVersion">Version of the app that wrote it.</param>
/// <param name="CreatedUtc">When it was written.</param>
/// <param name="Avatars">Saved avatars in it, as counted when it was written.</param>
/// <param name="Pages">Saved pages in it, as counted when it was written.</param>
public sealed record BackupManifest(int FormatVersion, string AppVersion, DateTime CreatedUtc, int Avatars, int Pages);

/// <summary>Why a backup file was refused as a whole.</summary>
public enum BackupRefusal
{
    /// <summary>There is no such file, or it cannot be read.</summary>
    Unreadable,

    /// <summary>It is not a backup at all (not a database, or a database of something else).</summary>
    NotABackup,

    /// <summary>It is a damaged database (truncated, failed integrity check).</summary>
    Damaged,

    /// <summary>It is, or says it is, larger than any backup can be.</summary>
    TooLarge,

    /// <summary>It was written by a newer version with a format this one does not know.</summary>
    NewerFormat,

    /// <summary>It holds tables or other objects a backup never has.</summary>
    UnexpectedContent,
}

/// <summary>A backup file that cannot be used; nothing was changed.</summary>
public sealed class BackupRefusedException : IOException
{
    /// <summary>A refusal for <paramref name="reason"/>, with a message and the fault behind it, if any.</summary>
    public BackupRefusedException(BackupRefusal reason, string message, Exception? inner = null) : base(message, inner) =>
        Reason = reason;

    /// <summary>Why the backup was refused.</summary>
    public BackupRefusal Reason { get; }
}

/// <summary>
/// A backup file that passed the checks of the file as a whole (size, database header, integrity, manifest, tables),
/// held as a private copy until disposed, so that what was checked is what gets restored.
/// </summary>
public interface IBackupReader : IDisposable
{
    /// <summary>What the backup says it holds.</summary>
    BackupManifest Manifest { get; }

    /// <summary>
    /// Every row, read one at a time, in no particular order. A row whose value is of an unknown kind, not of its kind
    /// or over the size bound comes with a null value; a row without a usable key (not text, too long) is left out and
    /// counted in <see cref="SkippedRows"/>.
    /// </summary>
    IEnumerable<PreferenceRow> Rows();

    /// <summary>Rows left out by <see cref="Rows"/> so far.</summary>
    int SkippedRows { get; }
}

/// <summary>What a restore writes: each copy takes the value of a backup row under a key of the store.</summary>
public sealed class RestorePlan
{
    /// <summary>True: every key of the store is removed first (the settings and flags too).</summary>
    public bool ReplaceAll { get; init; }

    /// <summary>Backup key to store key; each store key at most once.</summary>
    public List<(string From, string To)> Copies { get; } = new();

    /// <summary>Texts written as they are, after the copies (such as the thumbnail of a slot that gets none).</summary>
    public Dictionary<string, string> Texts { get; } = new(StringComparer.Ordinal);
}

/// <summary>Backups of the preference store: writing one, checking one, and restoring from it in one transaction.</summary>
public interface IPreferenceBackup
{
    /// <summary>
    /// Flushes what is pending, then writes one consistent snapshot of every key into <paramref name="file"/> (which
    /// must not exist yet) with its manifest. <paramref name="count"/> counts the avatars and pages of the snapshot.
    /// </summary>
    /// <exception cref="IOException">Nothing was written (a file is in the way, the disk is full, the store is unreadable).</exception>
    BackupManifest WriteBackup(string file, string appVersion, Func<IEnumerable<PreferenceRow>, (int Avatars, int Pages)> count);

    /// <summary>
    /// Like <see cref="WriteBackup"/>, into the first free one of the names <paramref name="name"/>(1), (2), ... of one
    /// folder, taken at the moment the finished file is put in place (two writers at once get two names); returns the
    /// file written.
    /// </summary>
    /// <exception cref="IOException">Nothing was written.</exception>
    string WriteNewBackup(Func<int, string> name, string appVersion, Func<IEnumerable<PreferenceRow>, (int Avatars, int Pages)> count);

    /// <summary>Reads only a backup's manifest, for a list; null when the file does not look like a backup.</summary>
    BackupManifest? PeekManifest(string file);

    /// <summary>Checks a backup file as a whole and holds it for <see cref="Restore"/>.</summary>
    /// <exception cref="BackupRefusedException">The file cannot be used.</exception>
    IBackupReader OpenBackup(string file);

    /// <summary>
    /// Flushes what is pending, then applies <paramref name="plan"/> in one transaction: whole or not at all. Afterwards
    /// every read gives what is on disk, as after a restart.
    /// </summary>
    /// <exception cref="IOException">Nothing was changed.</exception>
    void Restore(IBackupReader backup, RestorePlan plan);
}
