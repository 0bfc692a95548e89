using Kind = Tavilune.App.Records.NrbfWriter.MemberKind;

namespace Tavilune.App.Records;

/// <summary>
/// One stored member of a record class: its name as stored, its kind, and how it is read from and written into a
/// record. A record class lists its members once, in stored order, and derives its member names, the stream's member
/// kinds and its get/set by index from that list.
/// </summary>
internal sealed class RecordMember<TRecord> where TRecord : class
{
    private readonly Func<TRecord, object?> _get;
    private readonly Action<TRecord, object?> _set;

    private RecordMember(string name, Kind kind, Type valueType, Func<TRecord, object?> get, Action<TRecord, object?> set,
        int owner)
    {
        Name = name;
        Kind = kind;
        ValueType = valueType;
        _get = get;
        _set = set;
        Owner = owner;
    }

    /// <summary>The stored member name (the field's name).</summary>
    public string Name { get; }

    /// <summary>How the member is stored.</summary>
    public Kind Kind { get; }

    /// <summary>The field's type: string, int, bool or an array of one of them.</summary>
    public Type ValueType { get; }

    /// <summary>For an array member, the kind of object whose count governs its length (the record's own meaning);
    /// -1 for a single value.</summary>
    public int Owner { get; }

    /// <summary>Whether the member is an array.</summary>
    public bool IsArray => Kind is Kind.StringArray or Kind.Int32Array or Kind.BooleanArray;

    /// <summary>The element type of an array member.</summary>
    public Type ElementType => ValueType.GetElementType() ?? ValueType;

    public string? GetString(TRecord record) => (string?)_get(record);
    public int GetInt32(TRecord record) => (int)_get(record)!;
    public bool GetBoolean(TRecord record) => (bool)_get(record)!;
    public Array GetArray(TRecord record) => (Array)_get(record)!;

    public void SetString(TRecord record, string? value) => _set(record, value);
    public void SetInt32(TRecord record, int value) => _set(record, value);
    public void SetBoolean(TRecord record, bool value) => _set(record, value);

    /// <summary>Sets an array member; the array must be of the member's type.</summary>
    public void SetArray(TRecord record, Array value)
    {
        if (value.GetType() != ValueType) throw new ArgumentException($"{Name} holds {ValueType.Name}, not {value.GetType().Name}.", nameof(value));
        _set(record, value);
    }

    public static RecordMember<TRecord> String(string name, Func<TRecord, string?> get, Action<TRecord, string?> set) =>
        new(name, Kind.String, typeof(string), r => get(r), (r, v) => set(r, (string?)v), -1);

    public static RecordMember<TRecord> Int32(string name, Func<TRecord, int> get, Action<TRecord, int> set) =>
        new(name, Kind.Int32, typeof(int), r => get(r), (r, v) => set(r, (int)v!), -1);

    public static RecordMember<TRecord> Boolean(string name, Func<TRecord, bool> get, Action<TRecord, bool> set) =>
        new(name, Kind.Boolean, typeof(bool), r => get(r), (r, v) => set(r, (bool)v!), -1);

    /// <summary>An array member whose length the count of kind <paramref name="owner"/> governs.</summary>
    public static RecordMember<TRecord> Array<TElement>(string name, int owner, Func<TRecord, TElement[]> get, Action<TRecord, TElement[]> set)
    {
        Kind kind = typeof(TElement) == typeof(string) ? Kind.StringArray
            : typeof(TElement) == typeof(int) ? Kind.Int32Array
            : typeof(TElement) == typeof(bool) ? Kind.BooleanArray
            : throw new ArgumentException("Records store arrays of strings, ints and flags only.", nameof(TElement));
        return new(name, kind, typeof(TElement[]), r => get(r), (r, v) => set(r, (TElement[])v!), owner);
    }
}
