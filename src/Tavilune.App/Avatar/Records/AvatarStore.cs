using Tavilune.App.Core;
using Tavilune.Engine.Prefs;

namespace Tavilune.App.Avatar.Records;

/// <summary>
/// The avatar store: numbered slots in the preference store under "AvatarData" + n, each the
/// marker <see cref="Empty"/> or the stored text of one <see cref="ASaveData"/>. An editor makes
/// one when it is created; the store reads every slot once into its table and keeps the table
/// and the preference store in step on every write.
/// </summary>
/// <remarks>
/// A stored value that does not decode reads as an empty slot (<see cref="IsEmpty"/> is true,
/// <see cref="Decode"/> gives null): it costs that slot and nothing else, and it is left in the
/// store untouched until the slot is written or emptied.
/// </remarks>
public sealed class AvatarStore
{
    /// <summary>Number of slots: 999 pages of 3.</summary>
    public const int SlotCount = SlotPages.SlotCount;

    /// <summary>The value of an empty slot.</summary>
    public const string Empty = "empty";

    /// <summary>Prefix of the slot keys.</summary>
    public const string KeyPrefix = "AvatarData";

    private readonly IPreferenceStore _prefs;
    private readonly string[] _table;
    private readonly bool?[] _decodable;

    /// <summary>Reads all <paramref name="slotCount"/> slots (absent keys read as <see cref="Empty"/>).</summary>
    public AvatarStore(IPreferenceStore prefs, int slotCount = SlotCount)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentOutOfRangeException.ThrowIfNegative(slotCount);
        _prefs = prefs;
        _table = new string[slotCount];
        _decodable = new bool?[slotCount];
        // A stored value larger than any record is refused unread: it reads as an empty slot.
        for (int n = 0; n < slotCount; n++) _table[n] = prefs.GetString(Key(n), Empty, AvatarRecordCodec.MaxTextLength);
    }

    /// <summary>The key of slot <paramref name="n"/>: "AvatarData" + n in decimal, no padding.</summary>
    public static string Key(int n) => KeyPrefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Number of slots in the table.</summary>
    public int Count => _table.Length;

    /// <summary>The stored text of slot <paramref name="n"/> as read (or last written).</summary>
    public string GetText(int n) => _table[CheckSlot(n)];

    /// <summary>Whether slot <paramref name="n"/> reads as empty: it holds the empty marker, or a
    /// value that is not a record (kept in the store until the slot is written or emptied).</summary>
    public bool IsEmpty(int n)
    {
        string text = _table[CheckSlot(n)];
        if (text == Empty) return true;
        _decodable[n] ??= AvatarRecordCodec.TryDecode(text) is not null;
        return _decodable[n] == false;
    }

    /// <summary>The record in slot <paramref name="n"/>, or null exactly when <see cref="IsEmpty"/>
    /// is true. Each call decodes afresh, so the caller owns the result.</summary>
    public ASaveData? Decode(int n)
    {
        string text = _table[CheckSlot(n)];
        if (text == Empty) return null;
        ASaveData? record = AvatarRecordCodec.TryDecode(text);
        _decodable[n] = record is not null;
        return record;
    }

    /// <summary>
    /// Saves <paramref name="record"/> into slot <paramref name="n"/> and flushes the store, so an
    /// avatar the user was told is saved survives a crash. A failed flush changes nothing: the slot
    /// reads as stored before (table and store) and the <see cref="IOException"/> is passed on.
    /// </summary>
    public void Write(int n, ASaveData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Put(CheckSlot(n), AvatarRecordCodec.Encode(record), true);
    }

    /// <summary>Empties slot <paramref name="n"/> and flushes the store; a failed flush changes nothing, as for <see cref="Write"/>.</summary>
    public void Clear(int n) => Put(CheckSlot(n), Empty, null);

    private void Put(int n, string text, bool? decodable)
    {
        var (oldText, oldDecodable) = (_table[n], _decodable[n]);
        _table[n] = text;
        _decodable[n] = decodable;
        _prefs.SetString(Key(n), text);
        try
        {
            _prefs.FlushOrRevert(Key(n));
        }
        catch (IOException)
        {
            (_table[n], _decodable[n]) = (oldText, oldDecodable);
            throw;
        }
    }

    private int CheckSlot(int n)
    {
        if ((uint)n >= (uint)_table.Length) throw new ArgumentOutOfRangeException(nameof(n), n, "No such avatar slot.");
        return n;
    }
}
