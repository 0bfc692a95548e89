using System.Globalization;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Storage.Records;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Prefs;

namespace Tavilune.App.Data;

/// <summary>
/// What a checked backup file holds, row by row with the checks the stores apply to their own values: each avatar and
/// page record must decode, each thumbnail must be a 320 x 360 JPEG, each setting must be of its kind and in range.
/// A row that fails costs only itself (and a page record that fails, its whole slot); nothing is kept of the values but
/// their keys, so the restore copies straight from the file.
/// </summary>
public sealed class BackupContents
{
    /// <summary>Width and height of a page thumbnail.</summary>
    public const int ThumbnailWidth = 320, ThumbnailHeight = 360;

    /// <summary>Longest title a page keeps.</summary>
    public const int MaxTitleLength = 1024;

    /// <summary>Longest text of a key the app does not know (a setting of a later version).</summary>
    public const int MaxOtherTextLength = 64 * 1024;

    private readonly HashSet<string> _keys = new(StringComparer.Ordinal);

    private BackupContents(BackupManifest manifest) => Manifest = manifest;

    public BackupManifest Manifest { get; }

    /// <summary>Backup slots holding an avatar that decodes, in slot order.</summary>
    public List<int> Avatars { get; } = new();

    /// <summary>Backup slots holding a page that decodes, in slot order.</summary>
    public List<int> Pages { get; } = new();

    /// <summary>Avatar and page records that do not decode (or are not texts): skipped, never written into a slot.</summary>
    public int SkippedRecords { get; private set; }

    /// <summary>Thumbnails that are not a 320 x 360 JPEG: the page comes without its picture.</summary>
    public int SkippedThumbnails { get; private set; }

    /// <summary>Other rows left out: of the wrong shape or kind, out of range, too large, or a key held twice.</summary>
    public int SkippedValues { get; private set; }

    /// <summary>All skipped rows.</summary>
    public int Skipped => SkippedRecords + SkippedThumbnails + SkippedValues;

    /// <summary>Every key that passed its checks (slot keys and settings alike), as a replace writes them.</summary>
    public IReadOnlyCollection<string> Keys => _keys;

    public bool Has(string key) => _keys.Contains(key);

    /// <summary>Reads every row of <paramref name="backup"/> once and checks it.</summary>
    /// <param name="codec">Reads a thumbnail's declared size; without one only its JPEG start is checked.</param>
    public static BackupContents Read(IBackupReader backup, IPictureCodec? codec)
    {
        ArgumentNullException.ThrowIfNull(backup);
        var contents = new BackupContents(backup.Manifest);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var twice = new HashSet<string>(StringComparer.Ordinal);
        var badPages = new HashSet<int>();
        var avatars = new SortedSet<int>();
        var pages = new SortedSet<int>();
        foreach (var row in backup.Rows())
        {
            if (!seen.Add(row.Key))
            {
                twice.Add(row.Key);
                continue;
            }
            switch (Check(row, codec, out var slot))
            {
                case Verdict.Keep:
                    contents._keys.Add(row.Key);
                    break;
                case Verdict.Avatar:
                    contents._keys.Add(row.Key);
                    avatars.Add(slot);
                    break;
                case Verdict.Page:
                    contents._keys.Add(row.Key);
                    pages.Add(slot);
                    break;
                case Verdict.BadRecord:
                    contents.SkippedRecords++;
                    if (row.Key.StartsWith(ScenePrefix, StringComparison.Ordinal)) badPages.Add(slot);
                    break;
                case Verdict.BadRecordTooLarge:
                    contents.SkippedValues++;
                    badPages.Add(slot);
                    break;
                case Verdict.BadThumbnail:
                    contents.SkippedThumbnails++;
                    break;
                default:
                    contents.SkippedValues++;
                    break;
            }
        }
        // A key held twice could be either value: neither is used.
        foreach (var key in twice)
        {
            contents.SkippedValues++;
            contents._keys.Remove(key);
            if (TrySlot(key, AvatarStore.KeyPrefix, out var a)) avatars.Remove(a);
            if (TrySlot(key, ScenePrefix, out var p)) { pages.Remove(p); badPages.Add(p); }
        }
        // A page whose record is unusable is skipped whole: its title and thumbnail go with it.
        foreach (var n in badPages)
        {
            contents._keys.Remove(SceneStore.DataKey(n));
            contents._keys.Remove(SceneStore.TitleKey(n));
            contents._keys.Remove(SceneStore.ImageKey(n));
        }
        contents.SkippedValues += backup.SkippedRows;
        contents.Avatars.AddRange(avatars);
        contents.Pages.AddRange(pages);
        return contents;
    }

    /// <summary>
    /// The avatars and pages of a snapshot as counted for its manifest: slots holding anything but the empty marker.
    /// </summary>
    public static (int Avatars, int Pages) Count(IEnumerable<PreferenceRow> rows)
    {
        int avatars = 0, pages = 0;
        foreach (var row in rows)
        {
            if (row.Text is not { Length: > 0 } text || text == AvatarStore.Empty) continue;
            if (TrySlot(row.Key, AvatarStore.KeyPrefix, out _)) avatars++;
            else if (TrySlot(row.Key, ScenePrefix, out _)) pages++;
        }
        return (avatars, pages);
    }

    private const string ScenePrefix = "SceneData", TitlePrefix = "SceneTitle", ImagePrefix = "SceneImage";

    private enum Verdict { Keep, Avatar, Page, BadRecord, BadRecordTooLarge, BadThumbnail, BadValue }

    private static Verdict Check(PreferenceRow row, IPictureCodec? codec, out int slot)
    {
        var key = row.Key;
        if (row.Value is null)
        {
            // Unusable in the file already: a record of a slot costs its slot, anything else only itself.
            if (TrySlot(key, ScenePrefix, out slot)) return Verdict.BadRecordTooLarge;
            TrySlot(key, AvatarStore.KeyPrefix, out slot);
            return Verdict.BadValue;
        }
        if (TrySlot(key, AvatarStore.KeyPrefix, out slot))
        {
            if (row.Text is not { } text) return Verdict.BadRecord;
            if (text == AvatarStore.Empty) return Verdict.Keep;
            return text.Length <= AvatarRecordCodec.MaxTextLength && AvatarRecordCodec.TryDecode(text) is not null ? Verdict.Avatar : Verdict.BadRecord;
        }
        if (TrySlot(key, ScenePrefix, out slot))
        {
            if (row.Text is not { } text) return Verdict.BadRecord;
            if (text == SceneStore.Empty) return Verdict.Keep;
            return text.Length <= SceneRecordCodec.MaxTextLength && SceneRecordCodec.TryDecode(text) is not null ? Verdict.Page : Verdict.BadRecord;
        }
        if (TrySlot(key, TitlePrefix, out slot))
            return row.Text is { Length: <= MaxTitleLength } ? Verdict.Keep : Verdict.BadValue;
        if (TrySlot(key, ImagePrefix, out slot))
            return row.Text is { } image && (image.Length == 0 || IsThumbnail(image, codec)) ? Verdict.Keep : Verdict.BadThumbnail;
        slot = -1;
        // Names that look like a slot but are not one (a number out of range, leading zeros) are not ours.
        if (key.StartsWith(AvatarStore.KeyPrefix, StringComparison.Ordinal) || key.StartsWith(ScenePrefix, StringComparison.Ordinal) ||
            key.StartsWith(TitlePrefix, StringComparison.Ordinal) || key.StartsWith(ImagePrefix, StringComparison.Ordinal))
            return Verdict.BadValue;
        return key switch
        {
            SingletonKeys.Language => IsInt(row, 0, Core.Localization.Languages.Count - 1),
            SingletonKeys.MusicVolume or SingletonKeys.SoundVolume =>
                row.Value is float f && float.IsFinite(f) && f is >= 0f and <= 1f ? Verdict.Keep : Verdict.BadValue,
            SingletonKeys.OrvaneAds => IsInt(row, 0, 3),
            SingletonKeys.CurrentData or SingletonKeys.CurrentSceneData => IsInt(row, 0, AvatarStore.SlotCount - 1),
            SingletonKeys.STutorial or SingletonKeys.ATutorial or SingletonKeys.EyeColorBugFix =>
                row.Kind == PreferenceKind.Bool ? Verdict.Keep : Verdict.BadValue,
            // A key of a later version or of another part of the app: kept when it is small.
            _ => row.Text is { Length: > MaxOtherTextLength } ? Verdict.BadValue : Verdict.Keep,
        };
    }

    private static Verdict IsInt(PreferenceRow row, int min, int max) =>
        row.Value is int i && i >= min && i <= max ? Verdict.Keep : Verdict.BadValue;

    /// <summary>Base64 of a JPEG that declares 320 x 360, with the bound the scene store reads thumbnails under.</summary>
    internal static bool IsThumbnail(string text, IPictureCodec? codec)
    {
        if (text.Length > SceneStore.MaxThumbnailTextLength) return false;
        var bytes = new byte[(text.Length + 3) / 4 * 3];
        if (!Convert.TryFromBase64String(text, bytes, out var length)) return false;
        var jpeg = bytes.AsSpan(0, length);
        if (length < 3 || jpeg[0] != 0xFF || jpeg[1] != 0xD8 || jpeg[2] != 0xFF) return false;
        if (codec is null) return true;
        return codec.TryReadJpegSize(jpeg, out var w, out var h) && w == ThumbnailWidth && h == ThumbnailHeight;
    }

    /// <summary>Whether <paramref name="key"/> is <paramref name="prefix"/> and a slot number as the stores write it (0..2996, no padding).</summary>
    internal static bool TrySlot(string key, string prefix, out int slot)
    {
        slot = -1;
        if (!key.StartsWith(prefix, StringComparison.Ordinal)) return false;
        var digits = key.AsSpan(prefix.Length);
        if (digits.Length is 0 or > 4 || (digits.Length > 1 && digits[0] == '0')) return false;
        foreach (var c in digits) if (c is < '0' or > '9') return false;
        var n = int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
        if (n >= AvatarStore.SlotCount) return false;
        slot = n;
        return true;
    }
}
