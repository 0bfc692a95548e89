using System.Globalization;
using Tavilune.App.Core;
using Tavilune.Engine.Prefs;

namespace Tavilune.App.Storage.Records;

/// <summary>
/// The scene store: numbered slots in the preference store, each three entries: "SceneData" + n
/// (<see cref="Empty"/> or the stored text of one <see cref="SSaveData"/>), "SceneTitle" + n and
/// "SceneImage" + n (Base64 of the slot's JPEG thumbnail). The save/load window owns one for the
/// life of the scene editor's screen and is its only writer.
/// </summary>
/// <remarks>
/// Saves and title edits flush the preference store at once, so nothing the user saw saved is
/// lost to a crash. A stored value that does not decode reads as an empty slot and costs only
/// that slot.
/// </remarks>
public sealed class SceneStore
{
    /// <summary>Number of slots: 999 pages of 3.</summary>
    public const int SlotCount = SlotPages.SlotCount;

    /// <summary>The data value of an empty slot.</summary>
    public const string Empty = "empty";

    /// <summary>Characters (UTF-16 units) the title field accepts.</summary>
    public const int TitleLength = 40;

    /// <summary>A stored title over this many UTF-8 bytes is no title of ours and is not read at all.</summary>
    internal const int MaxTitleBytes = 4 * 1024;

    /// <summary>Longest thumbnail text that is decoded. A 320 x 360 JPEG is far smaller.</summary>
    internal const int MaxThumbnailTextLength = 4 * 1024 * 1024;

    private readonly IPreferenceStore _prefs;
    private readonly string[] _sSaveScene;
    private readonly bool?[] _decodable;

    /// <summary>A store over <paramref name="prefs"/>; every slot reads as empty until
    /// <see cref="ReadAtStartUp"/>.</summary>
    public SceneStore(IPreferenceStore prefs, int slotCount = SlotCount)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentOutOfRangeException.ThrowIfNegative(slotCount);
        _prefs = prefs;
        _sSaveScene = new string[slotCount];
        _decodable = new bool?[slotCount];
        Array.Fill(_sSaveScene, Empty);
    }

    /// <summary>"SceneData" + n.</summary>
    public static string DataKey(int n) => "SceneData" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>"SceneTitle" + n.</summary>
    public static string TitleKey(int n) => "SceneTitle" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>"SceneImage" + n.</summary>
    /// <summary>What every thumbnail's key starts with: the store leaves these large texts on disk until asked for.</summary>
    public const string ImageKeyPrefix = "SceneImage";

    public static string ImageKey(int n) => ImageKeyPrefix + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Number of slots.</summary>
    public int Count => _sSaveScene.Length;

    /// <summary>
    /// The start-up read. When <paramref name="resetDone"/> is false (the global
    /// <c>bEyeColorBugFix</c>), first runs the one-time reset: every slot gets data "empty", title
    /// "" and thumbnail "", except a slot whose data already decodes, which keeps all three
    /// entries; then <paramref name="markResetDone"/> is called (the global state's
    /// <c>SetEyeColorBugFix(true)</c>, which stores the flag and flushes). Then every slot's data
    /// is read into the table.
    /// </summary>
    public void ReadAtStartUp(bool resetDone, Action markResetDone)
    {
        ArgumentNullException.ThrowIfNull(markResetDone);
        if (!resetDone)
        {
            for (int n = 0; n < _sSaveScene.Length; n++)
            {
                string key = DataKey(n);
                // An installation from before the flag may already hold scenes: keep every one
                // that can still be loaded.
                if (_prefs.HasKey(key) && SceneRecordCodec.TryDecode(ReadData(n)) is not null) continue;
                _prefs.SetString(key, Empty);
                _prefs.SetString(TitleKey(n), "");
                _prefs.SetString(ImageKey(n), "");
            }
            markResetDone();
        }
        for (int n = 0; n < _sSaveScene.Length; n++) _sSaveScene[n] = ReadData(n);
        Array.Clear(_decodable);
    }

    /// <summary>A stored value larger than any record is refused unread: it reads as an empty slot.</summary>
    private string ReadData(int n) => _prefs.GetString(DataKey(n), Empty, SceneRecordCodec.MaxTextLength);

    /// <summary>Whether slot <paramref name="n"/> reads as empty: it holds the empty marker, or a
    /// value that is not a record (kept in the store until the slot is written or emptied).</summary>
    public bool IsEmpty(int n)
    {
        string text = _sSaveScene[CheckSlot(n)];
        if (text == Empty) return true;
        _decodable[n] ??= SceneRecordCodec.TryDecode(text) is not null;
        return _decodable[n] == false;
    }

    /// <summary>The record in slot <paramref name="n"/>, or null exactly when <see cref="IsEmpty"/>
    /// is true. Each call decodes afresh, so the caller owns the result.</summary>
    public SSaveData? Decode(int n)
    {
        string text = _sSaveScene[CheckSlot(n)];
        if (text == Empty) return null;
        SSaveData? record = SceneRecordCodec.TryDecode(text);
        _decodable[n] = record is not null;
        return record;
    }

    /// <summary>
    /// Stores <paramref name="record"/> in slot <paramref name="n"/> and flushes the store, together
    /// with a thumbnail written just before (a save with its thumbnail uses the overload that takes
    /// both, so that either both are stored or neither). Returns false, writing nothing, when the record is too
    /// large to be read back (only possible with enormous speech-bubble texts).
    /// </summary>
    public bool Write(int n, SSaveData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        CheckSlot(n);
        string text = SceneRecordCodec.Encode(record);
        if (text.Length > SceneRecordCodec.MaxTextLength) return false;
        Store(n, text);
        return true;
    }

    /// <summary>
    /// Stores the record text (and whatever else of the slot was set just before) and flushes. A failed flush changes
    /// nothing: the table and the store's pending values of the slot are back to what is stored, and the
    /// <see cref="IOException"/> is passed on for the player to be told.
    /// </summary>
    private void Store(int n, string text)
    {
        var (oldText, oldDecodable) = (_sSaveScene[n], _decodable[n]);
        _sSaveScene[n] = text;
        _decodable[n] = true;
        _prefs.SetString(DataKey(n), text);
        try
        {
            _prefs.FlushOrRevert(DataKey(n), ImageKey(n));
        }
        catch (IOException)
        {
            (_sSaveScene[n], _decodable[n]) = (oldText, oldDecodable);
            throw;
        }
    }

    /// <summary>
    /// Stores <paramref name="record"/> and its thumbnail <paramref name="jpeg"/> in slot <paramref name="n"/> together
    /// and flushes the store; or, when the record is too large to be read back, stores neither (the slot keeps its
    /// record and thumbnail) and returns false.
    /// </summary>
    public bool Write(int n, SSaveData record, ReadOnlySpan<byte> jpeg)
    {
        ArgumentNullException.ThrowIfNull(record);
        CheckSlot(n);
        string text = SceneRecordCodec.Encode(record);
        if (text.Length > SceneRecordCodec.MaxTextLength) return false;
        WriteThumbnail(n, jpeg);
        Store(n, text);
        return true;
    }

    /// <summary>
    /// The title of slot <paramref name="n"/>; "" when none. A stored title longer than the title field accepts
    /// (<see cref="TitleLength"/>) comes back cut to it, and one far longer than any title is refused unread.
    /// </summary>
    public string ReadTitle(int n) => CutTitle(_prefs.GetString(TitleKey(CheckSlot(n)), "", MaxTitleBytes));

    /// <summary>
    /// <paramref name="title"/> cut to at most <see cref="TitleLength"/> UTF-16 units, at a character boundary (a
    /// letter with its marks, an emoji, a surrogate pair is kept whole or left out).
    /// </summary>
    public static string CutTitle(string title)
    {
        if (title.Length <= TitleLength) return title;
        var end = 0;
        var elements = StringInfo.GetTextElementEnumerator(title);
        while (elements.MoveNext())
        {
            var next = elements.ElementIndex + elements.GetTextElement().Length;
            if (next > TitleLength) break;
            end = next;
        }
        return title[..end];
    }

    /// <summary>
    /// Stores the title of slot <paramref name="n"/> (also for an empty slot) and flushes. When the flush fails
    /// (<see cref="IOException"/>, passed on) the title reads as stored before, and no later flush writes it.
    /// </summary>
    public void WriteTitle(int n, string title)
    {
        _prefs.SetString(TitleKey(CheckSlot(n)), title ?? "");
        _prefs.FlushOrRevert(TitleKey(n));
    }

    /// <summary>
    /// The thumbnail bytes of slot <paramref name="n"/>, or null when there is none or the value is
    /// not Base64 of something that starts like a JPEG. The caller still checks its size when it
    /// decodes the picture.
    /// </summary>
    /// <summary>Loads the thumbnails of <paramref name="slots"/> together (a page of the save window shows three).</summary>
    public void PrefetchThumbnails(params int[] slots) =>
        _prefs.Prefetch(slots.Where(n => n >= 0 && n < _sSaveScene.Length).Select(ImageKey).ToList(), MaxThumbnailTextLength);

    public byte[]? ReadThumbnail(int n)
    {
        string text = _prefs.GetString(ImageKey(CheckSlot(n)), "", MaxThumbnailTextLength);
        if (text.Length == 0) return null;
        byte[] bytes = new byte[(text.Length + 3) / 4 * 3];
        if (!Convert.TryFromBase64String(text, bytes, out int length)) return null;
        if (length < 3 || bytes[0] != 0xFF || bytes[1] != 0xD8 || bytes[2] != 0xFF) return null;
        return bytes.AsSpan(0, length).ToArray();
    }

    /// <summary>Stores the thumbnail of slot <paramref name="n"/> as Base64 of the JPEG bytes. Not
    /// flushed here: the data write of the same save, which follows, flushes both.</summary>
    public void WriteThumbnail(int n, ReadOnlySpan<byte> jpeg) =>
        _prefs.SetString(ImageKey(CheckSlot(n)), Convert.ToBase64String(jpeg));

    /// <summary>
    /// Empties slot <paramref name="n"/>: data "empty", title "", thumbnail ""; flushes. When the flush fails
    /// (<see cref="IOException"/>, passed on) the slot keeps all three, in the table and in the store.
    /// </summary>
    public void Clear(int n)
    {
        var (oldText, oldDecodable) = (_sSaveScene[CheckSlot(n)], _decodable[n]);
        _sSaveScene[n] = Empty;
        _prefs.SetString(DataKey(n), Empty);
        _prefs.SetString(TitleKey(n), "");
        _prefs.SetString(ImageKey(n), "");
        try
        {
            _prefs.FlushOrRevert(DataKey(n), TitleKey(n), ImageKey(n));
        }
        catch (IOException)
        {
            (_sSaveScene[n], _decodable[n]) = (oldText, oldDecodable);
            throw;
        }
    }

    private int CheckSlot(int n)
    {
        if ((uint)n >= (uint)_sSaveScene.Length) throw new ArgumentOutOfRangeException(nameof(n), n, "No such scene slot.");
        return n;
    }
}
