using System.Formats.Nrbf;

namespace Tavilune.App.Records;

/// <summary>
/// Reads a stored record's root object with <see cref="NrbfDecoder"/>. Stored text is outside
/// input: everything here is bounded before work is spent on it, and any fault ends as "no
/// record" rather than an exception.
/// </summary>
internal static class NrbfRecordReader
{
    /// <summary>
    /// The root class record of <paramref name="text"/> if it is Base64 of an NRBF stream whose
    /// root is a class named <paramref name="className"/>; otherwise null. Bytes after the
    /// message end (the writer's zero padding) are ignored.
    /// </summary>
    internal static ClassRecord? TryReadRoot(string? text, int maxTextLength, string className)
    {
        if (string.IsNullOrEmpty(text) || text.Length > maxTextLength) return null;
        byte[] bytes = new byte[(text.Length + 3) / 4 * 3];
        if (!Convert.TryFromBase64String(text, bytes, out int length)) return null;
        try
        {
            using var stream = new MemoryStream(bytes, 0, length, writable: false);
            SerializationRecord root = NrbfDecoder.Decode(stream, leaveOpen: true);
            if (root is not ClassRecord record) return null;
            return record.TypeName.FullName == className ? record : null;
        }
        catch (Exception)
        {
            // The decoder reports malformed streams with several exception types; for a stored
            // value they all mean the same thing.
            return null;
        }
    }

    /// <summary>The array of <paramref name="member"/> if it is a single-dimensional array of
    /// <typeparamref name="T"/> of at most <paramref name="maxLength"/> entries, else null.</summary>
    internal static T?[]? GetArray<T>(ClassRecord record, string member, int maxLength)
    {
        if (!record.HasMember(member)) return null;
        if (record.GetArrayRecord(member) is not SZArrayRecord<T> array) return null;
        // A run of nulls declares any length in a few bytes: check before anything is allocated.
        // (The package's flattened length is not public; for one dimension it is Length.)
        if (array.Length > maxLength) return null;
        return array.GetArray();
    }
}
