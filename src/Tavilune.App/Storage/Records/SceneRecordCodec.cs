using System.Formats.Nrbf;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Records;
using Kind = Tavilune.App.Records.NrbfWriter.MemberKind;

namespace Tavilune.App.Storage.Records;

/// <summary>
/// Stored text of an <see cref="SSaveData"/>: Base64 of an NRBF stream whose root is the class
/// "SSaveData": six Int32 members inline, then references to its 69 arrays, which follow the
/// class record in member order with object ids in that order.
/// </summary>
internal static class SceneRecordCodec
{
    internal const string ClassName = "SSaveData";

    /// <summary>Longest stored text that is decoded (12 MiB of stream). A full page without
    /// bubble text is about 40 000 characters; the rest is room for typed text.</summary>
    internal const int MaxTextLength = 16 * 1024 * 1024;

    /// <summary>Longest array that is read: far above the editor's limits (5 avatars, 150 items
    /// per kind), low enough that 69 of them cost little memory.</summary>
    internal const int MaxArrayLength = 4096;

    private static readonly Kind[] Kinds = [.. SSaveData.Members.Select(m => m.Kind)];

    internal static string Encode(SSaveData record)
    {
        var writer = new NrbfWriter();
        Write(writer, record);
        return writer.ToBase64();
    }

    internal static void Write(NrbfWriter writer, SSaveData record)
    {
        writer.WriteHeader();
        writer.WriteLibrary();
        writer.WriteClassWithMembersAndTypes(ClassName, SSaveData.MemberNames, Kinds);
        for (int m = 0; m < SSaveData.IntCount; m++) writer.WriteInt32(SSaveData.Members[m].GetInt32(record));
        Span<int> ids = stackalloc int[SSaveData.ArrayCount];
        for (int a = 0; a < SSaveData.ArrayCount; a++)
        {
            ids[a] = writer.NewId();
            writer.WriteMemberReference(ids[a]);
        }
        for (int a = 0; a < SSaveData.ArrayCount; a++)
        {
            switch (record.GetArrayMember(a))
            {
                case string?[] strings: writer.WriteStringArray(ids[a], strings); break;
                case int[] ints: writer.WriteInt32Array(ids[a], ints); break;
                case bool[] flags: writer.WriteBooleanArray(ids[a], flags); break;
            }
        }
        writer.WriteMessageEnd();
    }

    /// <summary>
    /// The record stored as <paramref name="text"/>, or null when it is not one: bad Base64, a
    /// broken stream, another class, a missing member or one of another type, an array longer
    /// than <see cref="MaxArrayLength"/>, or a count that is negative or larger than an array of
    /// its kind. A counted entry without a value reads as <see cref="StringForNull"/> says.
    /// </summary>
    internal static SSaveData? TryDecode(string? text)
    {
        ClassRecord? root = NrbfRecordReader.TryReadRoot(text, MaxTextLength, ClassName);
        if (root is null) return null;
        try
        {
            var record = new SSaveData();
            for (int m = 0; m < SSaveData.IntCount; m++)
                SSaveData.Members[m].SetInt32(record, root.GetInt32(SSaveData.Members[m].Name));
            IReadOnlyList<string> names = SSaveData.MemberNames;
            ReadOnlySpan<byte> elementKinds = SSaveData.ArrayElementKinds;
            ReadOnlySpan<byte> owners = SSaveData.ArrayOwnerKinds;
            for (int a = 0; a < SSaveData.ArrayCount; a++)
            {
                string name = names[SSaveData.IntCount + a];
                int count = record.GetCount(owners[a]);
                if (count < 0) return null;
                Array? array;
                switch (elementKinds[a])
                {
                    case 0:
                        string?[]? strings = NrbfRecordReader.GetArray<string>(root, name, MaxArrayLength);
                        if (strings is null || strings.Length < count) return null;
                        for (int i = 0; i < count; i++) strings[i] ??= StringForNull(a);
                        array = strings;
                        break;
                    case 1:
                        array = NrbfRecordReader.GetArray<int>(root, name, MaxArrayLength);
                        break;
                    default:
                        array = NrbfRecordReader.GetArray<bool>(root, name, MaxArrayLength);
                        break;
                }
                if (array is null || array.Length < count) return null;
                record.SetArrayMember(a, array);
            }
            return record;
        }
        catch (Exception)
        {
            // Missing members and members of another type surface as exceptions of the decoder.
            return null;
        }
    }

    /// <summary>
    /// What a counted entry of string array a without a value reads as: an avatar's code as in
    /// <see cref="AvatarRecordCodec.CodeForNull"/> (the first 20 arrays follow the avatar record's
    /// code order), a bubble's text as "", and an item's code as "", a code no catalog holds,
    /// which the page shows as its catalog's first entry.
    /// </summary>
    internal static string StringForNull(int a) =>
        a < ASaveData.CodeCount ? AvatarRecordCodec.CodeForNull(a) : "";
}
