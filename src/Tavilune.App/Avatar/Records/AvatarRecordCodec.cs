using System.Formats.Nrbf;
using Tavilune.App.Records;
using Kind = Tavilune.App.Records.NrbfWriter.MemberKind;

namespace Tavilune.App.Avatar.Records;

/// <summary>
/// Stored text of an <see cref="ASaveData"/>: Base64 of an NRBF stream whose root is the class
/// "ASaveData" with its 49 members in declaration order.
/// </summary>
internal static class AvatarRecordCodec
{
    internal const string ClassName = "ASaveData";

    /// <summary>Longest stored text that is decoded. A real record is about 3 000 characters.</summary>
    internal const int MaxTextLength = 256 * 1024;

    private static readonly Kind[] Kinds = [.. ASaveData.Members.Select(m => m.Kind)];

    internal static string Encode(ASaveData record)
    {
        var writer = new NrbfWriter();
        Write(writer, record);
        return writer.ToBase64();
    }

    internal static void Write(NrbfWriter writer, ASaveData record)
    {
        writer.WriteHeader();
        writer.WriteLibrary();
        writer.WriteClassWithMembersAndTypes(ClassName, ASaveData.MemberNames, Kinds);
        for (int k = 0; k < ASaveData.CodeCount; k++) writer.WriteString(record.GetCode(k));
        for (int k = 0; k < ASaveData.ColorCount; k++) writer.WriteInt32(record.GetColor(k));
        for (int k = 0; k < ASaveData.CodeCount; k++) writer.WriteBoolean(record.GetMirror(k));
        for (int k = 0; k < ASaveData.LayerCount; k++) writer.WriteInt32(record.GetLayer(k));
        writer.WriteMessageEnd();
    }

    /// <summary>
    /// The record stored as <paramref name="text"/>, or null when it is not one: bad Base64, a
    /// broken stream, another class, a missing member or a member of another type. A code field
    /// without a value (a record never dressed, or written by another writer) reads the way an
    /// unknown code does: see <see cref="CodeForNull"/>.
    /// </summary>
    internal static ASaveData? TryDecode(string? text)
    {
        ClassRecord? root = NrbfRecordReader.TryReadRoot(text, MaxTextLength, ClassName);
        if (root is null) return null;
        try
        {
            var record = new ASaveData();
            IReadOnlyList<string> names = ASaveData.MemberNames;
            int m = 0;
            for (int k = 0; k < ASaveData.CodeCount; k++, m++)
            {
                record.SetCode(k, root.GetString(names[m]) ?? CodeForNull(k));
            }
            for (int k = 0; k < ASaveData.ColorCount; k++, m++) record.SetColor(k, root.GetInt32(names[m]));
            for (int k = 0; k < ASaveData.CodeCount; k++, m++) record.SetMirror(k, root.GetBoolean(names[m]));
            for (int k = 0; k < ASaveData.LayerCount; k++, m++) record.SetLayer(k, root.GetInt32(names[m]));
            return record;
        }
        catch (Exception)
        {
            // Missing members and members of another type surface as exceptions of the decoder.
            return null;
        }
    }

    /// <summary>
    /// What a code field k without a value reads as: <see cref="ASaveData.None"/> (no part) for an
    /// optional part, and "" for a required one, a code no catalog holds, which every reader shows
    /// as its catalog's first entry, as it shows any unknown code.
    /// </summary>
    internal static string CodeForNull(int k) => RequiredFields[k] ? "" : ASaveData.None;

    private static readonly bool[] RequiredFields = [.. Enumerable.Range(0, ASaveData.CodeCount)
        .Select(k => AvatarParts.All.Any(c => c.CodeMember == k && c.Required))];
}
