using System.Buffers.Binary;
using System.Text;

namespace Tavilune.App.Records;

/// <summary>
/// Writes the small subset of the .NET binary object-serialization stream (MS-NRBF) that the
/// two stored records use: one class with members and types, strings, Int32 and Boolean
/// members, single-dimensional string, Int32 and Boolean arrays.
/// </summary>
/// <remarks>
/// The output is Base64 of the whole working buffer, zero padding included, because stored
/// values have always looked like that. The buffer grows, whenever a write would overflow it,
/// to the largest of 256 bytes, twice its size and the size needed; no single write is larger
/// than 256 bytes (long strings go in 256-byte pieces), so the buffer is always 256 bytes
/// times a power of two. Strings are shared by object identity, not by value: a string that is
/// the very same object as one written before becomes a reference to it.
/// </remarks>
internal sealed class NrbfWriter
{
    /// <summary>The library record's name; readers identify records by class name only.</summary>
    internal const string LibraryName = "Tavilune.App, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    internal const int RootId = 1;
    internal const int LibraryId = 2;

    private const int WriteUnit = 256;

    private byte[] _buffer = [];
    private int _length;
    private int _nextId = LibraryId + 1;
    private readonly Dictionary<string, int> _stringIds = new(ReferenceEqualityComparer.Instance);

    /// <summary>Member kinds of the class record, with their binary type and primitive type.</summary>
    internal enum MemberKind : byte { String, Int32, Boolean, StringArray, Int32Array, BooleanArray }

    /// <summary>The next free object id; ids are handed out in the order they are asked for.</summary>
    internal int NewId() => _nextId++;

    internal void WriteHeader()
    {
        WriteByte(0x00);
        WriteInt32(RootId);
        WriteInt32(-1);
        WriteInt32(1);
        WriteInt32(0);
    }

    internal void WriteLibrary()
    {
        WriteByte(0x0C);
        WriteInt32(LibraryId);
        WriteLengthPrefixed(LibraryName);
    }

    internal void WriteClassWithMembersAndTypes(string className, IReadOnlyList<string> memberNames, IReadOnlyList<MemberKind> kinds)
    {
        WriteByte(0x05);
        WriteInt32(RootId);
        WriteLengthPrefixed(className);
        WriteInt32(memberNames.Count);
        for (int i = 0; i < memberNames.Count; i++) WriteLengthPrefixed(memberNames[i]);
        for (int i = 0; i < kinds.Count; i++) WriteByte(BinaryType(kinds[i]));
        for (int i = 0; i < kinds.Count; i++)
        {
            switch (kinds[i])
            {
                case MemberKind.Int32 or MemberKind.Int32Array: WriteByte(PrimitiveInt32); break;
                case MemberKind.Boolean or MemberKind.BooleanArray: WriteByte(PrimitiveBoolean); break;
            }
        }
        WriteInt32(LibraryId);
    }

    /// <summary>A string value: null record, reference to the same object written before, or a new string record.</summary>
    internal void WriteString(string? value)
    {
        if (value is null) { WriteByte(0x0A); return; }
        if (_stringIds.TryGetValue(value, out int id)) { WriteMemberReference(id); return; }
        id = NewId();
        _stringIds.Add(value, id);
        WriteByte(0x06);
        WriteInt32(id);
        WriteLengthPrefixed(value);
    }

    internal void WriteMemberReference(int id)
    {
        WriteByte(0x09);
        WriteInt32(id);
    }

    internal void WriteBoolean(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    internal void WriteInt32(int value)
    {
        Ensure(4);
        BinaryPrimitives.WriteInt32LittleEndian(_buffer.AsSpan(_length), value);
        _length += 4;
    }

    internal void WriteStringArray(int id, string?[] values)
    {
        WriteByte(0x11);
        WriteInt32(id);
        WriteInt32(values.Length);
        int i = 0;
        while (i < values.Length)
        {
            if (values[i] is not null) { WriteString(values[i]); i++; continue; }
            int run = 1;
            while (i + run < values.Length && values[i + run] is null) run++;
            if (run == 1) WriteByte(0x0A);
            else if (run <= 255) { WriteByte(0x0D); WriteByte((byte)run); }
            else { WriteByte(0x0E); WriteInt32(run); }
            i += run;
        }
    }

    internal void WriteInt32Array(int id, int[] values)
    {
        WritePrimitiveArrayHeader(id, values.Length, PrimitiveInt32);
        foreach (int v in values) WriteInt32(v);
    }

    internal void WriteBooleanArray(int id, bool[] values)
    {
        WritePrimitiveArrayHeader(id, values.Length, PrimitiveBoolean);
        foreach (bool v in values) WriteBoolean(v);
    }

    internal void WriteMessageEnd() => WriteByte(0x0B);

    /// <summary>Bytes as they are, in pieces of at most 256 (for records this writer has no
    /// method for).</summary>
    internal void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            ReadOnlySpan<byte> piece = bytes[..Math.Min(WriteUnit, bytes.Length)];
            Ensure(piece.Length);
            piece.CopyTo(_buffer.AsSpan(_length));
            _length += piece.Length;
            bytes = bytes[piece.Length..];
        }
    }

    /// <summary>Base64 of the whole working buffer: the stream and the zeros after it.</summary>
    internal string ToBase64() => Convert.ToBase64String(_buffer);

    /// <summary>The stream's own bytes, without the padding.</summary>
    internal ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);

    /// <summary>The working buffer's size.</summary>
    internal int BufferSize => _buffer.Length;

    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;

    private static byte BinaryType(MemberKind kind) => kind switch
    {
        MemberKind.String => 1,
        MemberKind.Int32 or MemberKind.Boolean => 0,
        MemberKind.StringArray => 6,
        _ => 7,
    };

    private void WritePrimitiveArrayHeader(int id, int length, byte primitiveType)
    {
        WriteByte(0x0F);
        WriteInt32(id);
        WriteInt32(length);
        WriteByte(primitiveType);
    }

    private void WriteByte(byte value)
    {
        Ensure(1);
        _buffer[_length++] = value;
    }

    private void WriteLengthPrefixed(string value)
    {
        int byteCount = Encoding.UTF8.GetByteCount(value);
        uint n = (uint)byteCount;
        while (n >= 0x80)
        {
            WriteByte((byte)(n | 0x80));
            n >>= 7;
        }
        WriteByte((byte)n);
        for (int done = 0; done < byteCount; done += WriteUnit)
        {
            int piece = Math.Min(WriteUnit, byteCount - done);
            int keep = _length;
            _length += done;
            Ensure(piece);
            _length = keep;
        }
        Encoding.UTF8.GetBytes(value, _buffer.AsSpan(_length, byteCount));
        _length += byteCount;
    }

    private void Ensure(int count)
    {
        int needed = _length + count;
        if (needed <= _buffer.Length) return;
        int capacity = Math.Max(Math.Max(256, _buffer.Length * 2), needed);
        Array.Resize(ref _buffer, capacity);
    }
}
