/*
 * Builds avatar and page streams for the decoder tests, either through the real codecs or record
 * by record with NrbfWriter. Class puts header, library and end around the given members and
 * values; PageWith writes a page and leaves one array to the caller. Written runs such an action
 * on a new writer and returns the bytes as an array, which Base64 turns into text without the zero
 * padding that Encode adds.
 */
using Tavilune.App.Avatar.Records;
using Tavilune.App.Records;
using Tavilune.App.Storage.Records;
using Kind = Tavilune.App.Records.NrbfWriter.MemberKind;

namespace Tavilune.Tests.Records;

/// <summary>Streams laid out like stored records, with one part replaced: what a damaged or
/// hostile stored value may hold.</summary>
internal static class CraftedStreams
{
    public static string Base64(byte[] bytes) => Convert.ToBase64String(bytes);

    public static byte[] AvatarBytes(ASaveData record) => Written(w => AvatarRecordCodec.Write(w, record));

    public static byte[] PageBytes(SSaveData record) => Written(w => SceneRecordCodec.Write(w, record));

    /// <summary>
    /// Sizes the arrays for 5 avatars and 150 items. The cases rely on these lengths, as when a
    /// count of 151 must be refused.
    /// </summary>
    public static SSaveData EmptyPage()
    {
        var r = new SSaveData();
        r.InitAvatars(5);
        r.InitItems(150);
        return r;
    }

    /// <summary>An avatar-shaped class: the given class name, members and kinds, values written by
    /// <paramref name="values"/>.</summary>
    public static byte[] Class(string className, IReadOnlyList<string> names, IReadOnlyList<Kind> kinds, Action<NrbfWriter> values) =>
        Written(w =>
        {
            w.WriteHeader();
            w.WriteLibrary();
            w.WriteClassWithMembersAndTypes(className, names, kinds);
            values(w);
            w.WriteMessageEnd();
        });

    public static Kind[] AvatarKinds() =>
        [.. Enumerable.Repeat(Kind.String, 20), .. Enumerable.Repeat(Kind.Int32, 3), .. Enumerable.Repeat(Kind.Boolean, 20), .. Enumerable.Repeat(Kind.Int32, 6)];

    /// <summary>A page stream in the stored layout whose array member <paramref name="replaced"/>
    /// (0..68) is written by <paramref name="writeArray"/> (given the writer and the array's id).</summary>
    public static byte[] PageWith(SSaveData r, int replaced, Action<NrbfWriter, int> writeArray) =>
        Written(w =>
        {
            w.WriteHeader();
            w.WriteLibrary();
            w.WriteClassWithMembersAndTypes("SSaveData", SSaveData.MemberNames, PageKinds());
            for (int kind = 0; kind < 5; kind++) w.WriteInt32(r.GetCount(kind));
            w.WriteInt32(r.iBackgroundIndex);
            int[] ids = new int[SSaveData.ArrayCount];
            // The 69 references come before the first array, so each id is reserved here and used
            // again in the second pass. They run from 3 to 71, as 1 is the root and 2 the library.
            for (int a = 0; a < ids.Length; a++) { ids[a] = w.NewId(); w.WriteMemberReference(ids[a]); }
            for (int a = 0; a < ids.Length; a++)
            {
                if (a == replaced) { writeArray(w, ids[a]); continue; }
                switch (r.GetArrayMember(a))
                {
                    case string?[] s: w.WriteStringArray(ids[a], s); break;
                    case int[] i: w.WriteInt32Array(ids[a], i); break;
                    case bool[] b: w.WriteBooleanArray(ids[a], b); break;
                }
            }
            w.WriteMessageEnd();
        });

    public static Kind[] PageKinds()
    {
        var kinds = new Kind[75];
        for (int m = 0; m < 75; m++)
            kinds[m] = m < 6 ? Kind.Int32 : SSaveData.ArrayElementKinds[m - 6] switch { 0 => Kind.StringArray, 1 => Kind.Int32Array, _ => Kind.BooleanArray };
        return kinds;
    }

    /// <summary>
    /// Takes off the six leading ints, so member 6 is array 0. A misspelt name gives -1 - 6 = -7,
    /// which matches no array in PageWith, and the page is then written unchanged.
    /// </summary>
    public static int ArrayIndex(string member) => SSaveData.MemberNames.ToList().IndexOf(member) - 6;

    private static byte[] Written(Action<NrbfWriter> write)
    {
        var w = new NrbfWriter();
        write(w);
        return w.Written.ToArray();
    }
}
