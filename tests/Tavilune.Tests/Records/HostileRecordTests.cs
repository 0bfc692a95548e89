/*
 * Feeds damaged, oversized or mislabelled text to the avatar and page stores and checks that the
 * slot reads as empty, that the text stays as it was and that reading allocates less than a fixed
 * bound. Each case is a name and a function that builds the text; the theory stores it, sets up
 * the store, then decodes through Measure. Controls holds readable counterparts of crafted cases
 * and goes to the codecs directly. The helpers at the end write values and pages, or patch ids in
 * finished bytes.
 */
using System.Diagnostics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Records;
using Tavilune.App.Storage.Records;
using Tavilune.Engine.Prefs;
using Xunit;
using Xunit.Abstractions;
using static Tavilune.Tests.Records.CraftedStreams;
using Kind = Tavilune.App.Records.NrbfWriter.MemberKind;

namespace Tavilune.Tests.Records;

/// <summary>Stored values that are not records: each must end as an empty slot, cheaply.</summary>
public class HostileRecordTests(ITestOutputHelper output)
{
    /// <summary>No case may allocate more than this while it is read (the 16 MiB-character case
    /// needs its 12 MiB decode buffer).</summary>
    private const long AllocationBound = 48L * 1024 * 1024;

    /// <summary>
    /// The values are functions, so a large text is built when its case runs and not with the
    /// table. Of the two cut streams, 17 bytes is the header alone (1 + 4 x 4) and 400 ends within
    /// the member names. The noise starts with byte 7, where a stream starts with 00.
    /// </summary>
    public static TheoryData<string, Func<string>> AvatarCases => new()
    {
        { "empty text", () => "" },
        { "not Base64", () => "%%%% this is not base64 %%%%" },
        { "Base64 of noise", () => Convert.ToBase64String(Enumerable.Range(0, 3000).Select(i => (byte)(i * 31 + 7)).ToArray()) },
        { "truncated stream", () => Base64(AvatarBytes(AvatarRecordBytesTests.SmallAvatar())[..400]) },
        { "header only", () => Base64(AvatarBytes(AvatarRecordBytesTests.SmallAvatar())[..17]) },
        { "page in an avatar slot", () => SceneRecordCodec.Encode(EmptyPage()) },
        { "class with a namespace", () => Base64(Class("Game.ASaveData", ASaveData.MemberNames, AvatarKinds(), w => AvatarValues(w, AvatarRecordBytesTests.SmallAvatar()))) },
        { "missing member", () => Base64(Class("ASaveData", ASaveData.MemberNames.Take(48).ToList(), AvatarKinds()[..48], w => AvatarValues(w, AvatarRecordBytesTests.SmallAvatar(), 48))) },
        { "member of another type", () => Base64(Class("ASaveData", ASaveData.MemberNames, [.. AvatarKinds()[..19], Kind.Int32, .. AvatarKinds()[20..]], w =>
            {
                // The class record declares member 19, sHat, as Int32 and the values agree with
                // it: 19 strings, then a number. The stream is consistent in itself, so the
                // decoder has to compare the declared kinds with those it expects.
                ASaveData a = AvatarRecordBytesTests.SmallAvatar();
                for (int k = 0; k < 19; k++) w.WriteString(a.GetCode(k));
                w.WriteInt32(5); // sHat as a number
                for (int k = 0; k < 3; k++) w.WriteInt32(0);
                for (int k = 0; k < 20; k++) w.WriteBoolean(false);
                for (int k = 0; k < 6; k++) w.WriteInt32(0);
            })) },
        { "reference to a missing object", () => Base64(Class("ASaveData", ASaveData.MemberNames, AvatarKinds(), w =>
            {
                // No record has id 999. skipCodes is 1 because this reference already fills the
                // first code's place.
                w.WriteMemberReference(999);
                AvatarValues(w, AvatarRecordBytesTests.SmallAvatar(), 49, skipCodes: 1);
            })) },
        { "reference to the root itself", () => Base64(Class("ASaveData", ASaveData.MemberNames, AvatarKinds(), w =>
            {
                // Id 1 does exist, but it is the avatar object and not a string, and its members
                // are still being read here.
                w.WriteMemberReference(1);
                AvatarValues(w, AvatarRecordBytesTests.SmallAvatar(), 49, skipCodes: 1);
            })) },
        { "text of 50 million characters", () => new string('A', 50_000_000) },
    };

    /// <summary>
    /// PageWith replaces one array of a readable page; with -1 it replaces none, and a Redirect
    /// helper then patches the result. The count cases go one past the arrays: 151 of 150 items, 3
    /// of 2 avatars. iFontY claims 100,000,000 ints, or 400 MB, with 64 bytes behind it. In sPet
    /// the self-reference fills one element and hex 95 = 149 nulls fill the rest, so the length of
    /// 150 is met and the reference is the one thing wrong.
    /// </summary>
    public static TheoryData<string, Func<string>> PageCases => new()
    {
        { "not Base64", () => "====" },
        { "truncated stream", () => Base64(PageBytes(EmptyPage())[..2000]) },
        { "avatar in a page slot", () => AvatarRecordCodec.Encode(AvatarRecordBytesTests.SmallAvatar()) },
        { "missing member", () => Base64(CraftedPage(names => names.Remove("sFont"))) },
        { "string array where ints belong", () => Base64(PageWith(EmptyPage(), ArrayIndex("iEtcX"), (w, id) => w.WriteStringArray(id, new string?[150]))) },
        { "two billion nulls in 9 bytes", () => Base64(PageWith(EmptyPage(), ArrayIndex("sEtc"), (w, id) =>
            {
                // The array claims int.MaxValue elements and a single run of nulls covers them
                // all, so the two lengths agree. An array allocated from that claim would take
                // gigabytes, so the length has to be checked before it is used.
                var f = new StreamFixture().Hex("11").Int(id).Int(int.MaxValue).Hex("0E").Int(int.MaxValue);
                WriteRaw(w, f.ToArray());
            })) },
        { "a million nulls", () => Base64(PageWith(EmptyPage(), ArrayIndex("sSpeechBubbleText"), (w, id) => w.WriteStringArray(id, new string?[1_000_000]))) },
        { "int array longer than the stream", () => Base64(PageWith(EmptyPage(), ArrayIndex("iFontY"), (w, id) =>
            WriteRaw(w, new StreamFixture().Hex("0F").Int(id).Int(100_000_000).Hex("08").Zeros(64).ToArray()))) },
        { "negative array length", () => Base64(PageWith(EmptyPage(), ArrayIndex("bMPet"), (w, id) =>
            WriteRaw(w, new StreamFixture().Hex("0F").Int(id).Int(-5).Hex("01").ToArray()))) },
        { "arrays shorter than the counts", () => { SSaveData r = EmptyPage(); r.iCountEtc = 151; return SceneRecordCodec.Encode(r); } },
        { "avatar arrays shorter than the count", () => { SSaveData r = EmptyPage(); r.InitAvatars(2); r.iCountAvatar = 3; return SceneRecordCodec.Encode(r); } },
        { "negative count", () => { SSaveData r = EmptyPage(); r.iCountPet = -1; return SceneRecordCodec.Encode(r); } },
        { "array element referring to its array", () => Base64(PageWith(EmptyPage(), ArrayIndex("sPet"), (w, id) =>
            WriteRaw(w, new StreamFixture().Hex("11").Int(id).Int(150).Hex("09").Int(id).Hex("0D").Hex("95").ToArray()))) },
        { "member referring to the root", () => Base64(PageWith(EmptyPage(), -1, (_, _) => { }).Let(b => RedirectFirstReference(b, 1))) },
        { "every member the same array", () => Base64(PageWith(EmptyPage(), -1, (_, _) => { }).Let(b => RedirectAllReferences(b, 3))) },
        { "16 Mi characters of zeros", () => new string('A', 16 * 1024 * 1024) },
        { "text of 50 million characters", () => new string('A', 50_000_000) },
    };

    /// <summary>
    /// Each crafted case above without its hostile feature, written by the same fixture helpers: these decode, so a
    /// helper that wrote nothing (or garbage) could not make the hostile cases pass by itself.
    /// </summary>
    public static TheoryData<string, bool, Func<string>> Controls => new()
    {
        { "whole stream (truncated stream, header only)", true, () => Base64(AvatarBytes(AvatarRecordBytesTests.SmallAvatar())) },
        { "class without a namespace", true, () => Base64(Class("ASaveData", ASaveData.MemberNames, AvatarKinds(), w => AvatarValues(w, AvatarRecordBytesTests.SmallAvatar()))) },
        { "every member, of its own type", true, () => Base64(Class("ASaveData", ASaveData.MemberNames, AvatarKinds(), w =>
            {
                // Counterpart of the case with sHat as a number: here all 20 codes are strings,
                // followed by the same zeros and false flags.
                ASaveData a = AvatarRecordBytesTests.SmallAvatar();
                for (int k = 0; k < 20; k++) w.WriteString(a.GetCode(k));
                for (int k = 0; k < 3; k++) w.WriteInt32(0);
                for (int k = 0; k < 20; k++) w.WriteBoolean(false);
                for (int k = 0; k < 6; k++) w.WriteInt32(0);
            })) },
        { "first code written in place of a reference", true, () => Base64(Class("ASaveData", ASaveData.MemberNames, AvatarKinds(), w =>
            {
                // Stands where the hostile cases put their reference, which shows that the same
                // AvatarValues call completes a readable record.
                w.WriteString("G0010");
                AvatarValues(w, AvatarRecordBytesTests.SmallAvatar(), 49, skipCodes: 1);
            })) },
        { "whole page stream", false, () => Base64(PageBytes(EmptyPage())) },
        { "page with every member", false, () => Base64(CraftedPage(_ => { })) },
        { "int array where ints belong", false, () => Base64(PageWith(EmptyPage(), ArrayIndex("iEtcX"), (w, id) => w.WriteInt32Array(id, new int[150]))) },
        { "150 nulls in one run", false, () => Base64(PageWith(EmptyPage(), ArrayIndex("sEtc"), (w, id) =>
            WriteRaw(w, new StreamFixture().Hex("11").Int(id).Int(150).Hex("0E").Int(150).ToArray()))) },
        { "150 nulls as strings", false, () => Base64(PageWith(EmptyPage(), ArrayIndex("sSpeechBubbleText"), (w, id) => w.WriteStringArray(id, new string?[150]))) },
        { "int array as long as its bytes", false, () => Base64(PageWith(EmptyPage(), ArrayIndex("iFontY"), (w, id) =>
            WriteRaw(w, new StreamFixture().Hex("0F").Int(id).Int(150).Hex("08").Zeros(600).ToArray()))) },
        { "bool array of a positive length", false, () => Base64(PageWith(EmptyPage(), ArrayIndex("bMPet"), (w, id) =>
            WriteRaw(w, new StreamFixture().Hex("0F").Int(id).Int(150).Hex("01").Zeros(150).ToArray()))) },
        { "string array of nulls only", false, () => Base64(PageWith(EmptyPage(), ArrayIndex("sPet"), (w, id) =>
            WriteRaw(w, new StreamFixture().Hex("11").Int(id).Int(150).Hex("0D").Hex("96").ToArray()))) },
        { "references as written", false, () => Base64(PageWith(EmptyPage(), -1, (_, _) => { })) },
        { "counts within the arrays", false, () => { SSaveData r = EmptyPage(); r.iCountEtc = 150; r.iCountAvatar = 5; r.iCountPet = 0; return SceneRecordCodec.Encode(r); } },
    };

    /// <summary>
    /// The flag picks the avatar or the page decoder. The case name is the failure message, so a
    /// broken helper can be told by its case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Controls))]
    public void WithoutItsHostileFeatureTheSameStreamDecodes(string name, bool avatar, Func<string> make)
    {
        string text = make();
        object? read = avatar ? AvatarRecordCodec.TryDecode(text) : SceneRecordCodec.TryDecode(text);
        Assert.True(read is not null, name);
    }

    /// <summary>
    /// The text is made before Measure starts, so its own size doesn't count against the bound, and
    /// stored before the AvatarStore is built. Slot 8 was not written and must still read as empty
    /// beside the bad one.
    /// </summary>
    [Theory]
    [MemberData(nameof(AvatarCases))]
    public void AvatarSlotReadsAsEmpty(string name, Func<string> make)
    {
        string text = make();
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(AvatarStore.Key(7), text);
        var store = new AvatarStore(prefs);

        ASaveData? result = Measure(name, () => store.Decode(7));

        Assert.Null(result);
        Assert.True(store.IsEmpty(7));
        Assert.Null(store.Decode(8));
        Assert.Equal(text, prefs.GetString(AvatarStore.Key(7))); // left as it was
    }

    /// <summary>
    /// Runs like the avatar theory with one more step: SceneStore has an explicit start-up read,
    /// called after the text is stored and before the first Decode. The callback passed to it does
    /// nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(PageCases))]
    public void PageSlotReadsAsEmpty(string name, Func<string> make)
    {
        string text = make();
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(SceneStore.DataKey(7), text);
        var store = new SceneStore(prefs);
        store.ReadAtStartUp(resetDone: true, () => { });

        SSaveData? result = Measure(name, () => store.Decode(7));

        Assert.Null(result);
        Assert.True(store.IsEmpty(7));
        Assert.Equal(text, prefs.GetString(SceneStore.DataKey(7))); // left as it was
    }

    [Fact]
    public void TheCraftedLayoutItselfDecodes()
    {
        // Guards the table: its page cases differ from a readable page in one part only.
        Assert.NotNull(SceneRecordCodec.TryDecode(Base64(PageWith(EmptyPage(), -1, (_, _) => { }))));
        Assert.NotNull(SceneRecordCodec.TryDecode(Base64(CraftedPage(_ => { }))));
        Assert.NotNull(AvatarRecordCodec.TryDecode(Base64(Class("ASaveData", ASaveData.MemberNames, AvatarKinds(), w => AvatarValues(w, AvatarRecordBytesTests.SmallAvatar())))));
    }

    /// <summary>
    /// Reads once unmeasured, then five times, and checks the worst allocation, so one costly run
    /// is enough to fail. The counter covers the current thread alone, so the work must be done
    /// synchronously on it. Time is written to the test output but not asserted. The result
    /// returned is that of the last run.
    /// </summary>
    private T Measure<T>(string name, Func<T> read)
    {
        read(); // warm up: the first call pays for loading the decoder
        T result = default!;
        long worstAllocated = 0;
        double worstMs = 0;
        for (int run = 0; run < 5; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            result = read();
            clock.Stop();
            worstAllocated = Math.Max(worstAllocated, GC.GetAllocatedBytesForCurrentThread() - before);
            worstMs = Math.Max(worstMs, clock.Elapsed.TotalMilliseconds);
        }
        output.WriteLine($"{name}: {worstAllocated / 1024.0:F1} KiB allocated, worst {worstMs:F3} ms");
        Assert.True(worstAllocated < AllocationBound, $"{name} allocated {worstAllocated} bytes");
        return result;
    }

    /// <summary>
    /// Writes values in member order and stops after the given number of members; m is the member
    /// position, k the index within a group. With skipCodes 1 the first loop writes codes 1 to 19
    /// and leaves m at 19, and adding skipCodes makes it 20, counting the code the caller wrote.
    /// With members 48 the last loop stops after five layers, to match a class record without
    /// iLayerGlass.
    /// </summary>
    private static void AvatarValues(NrbfWriter w, ASaveData a, int members = 49, int skipCodes = 0)
    {
        int m = 0;
        for (int k = skipCodes; k < 20 && m < members; k++, m++) w.WriteString(a.GetCode(k));
        m += skipCodes;
        for (int k = 0; k < 3 && m < members; k++, m++) w.WriteInt32(a.GetColor(k));
        for (int k = 0; k < 20 && m < members; k++, m++) w.WriteBoolean(a.GetMirror(k));
        for (int k = 0; k < 6 && m < members; k++, m++) w.WriteInt32(a.GetLayer(k));
    }

    /// <summary>A page whose class record lists the members that <paramref name="edit"/> leaves.</summary>
    private static byte[] CraftedPage(Action<List<string>> edit)
    {
        SSaveData r = EmptyPage();
        var names = SSaveData.MemberNames.ToList();
        edit(names);
        Kind[] all = PageKinds();
        // Kinds are looked up by name so that the two lists stay paired after an edit removes a
        // name. A name outside MemberNames would give index -1 and throw.
        var kinds = names.Select(n => all[SSaveData.MemberNames.ToList().IndexOf(n)]).ToList();
        var writer = new NrbfWriter();
        writer.WriteHeader();
        writer.WriteLibrary();
        writer.WriteClassWithMembersAndTypes("SSaveData", names, kinds);
        var arrays = new List<(int Id, Array Value)>();
        foreach (string n in names)
        {
            int m = SSaveData.MemberNames.ToList().IndexOf(n);
            // The six leading ints are five counts and the background index. The cap keeps the
            // argument within count kinds 0 to 4, so member 5 gets the value of count 4.
            if (m < 6) { writer.WriteInt32(r.GetCount(Math.Min(m, 4))); continue; }
            // Reserves the id and writes just the reference; the array follows under the same id
            // once the class record's values are complete.
            int id = writer.NewId();
            writer.WriteMemberReference(id);
            arrays.Add((id, r.GetArrayMember(m - 6)));
        }
        foreach (var (id, value) in arrays)
        {
            switch (value)
            {
                case string?[] s: writer.WriteStringArray(id, s); break;
                case int[] i: writer.WriteInt32Array(id, i); break;
                case bool[] b: writer.WriteBooleanArray(id, b); break;
            }
        }
        writer.WriteMessageEnd();
        return writer.Written.ToArray();
    }

    private static void WriteRaw(NrbfWriter w, byte[] bytes) => w.WriteBytes(bytes);

    /// <summary>The 69 member references follow the class record's library id and the six ints:
    /// find them as the first run of 69 records 09 nn nn nn nn with ids 3..71.</summary>
    private static int FirstReferenceOffset(byte[] stream)
    {
        byte[] first = [0x09, 3, 0, 0, 0];
        for (int i = 0; i + 5 <= stream.Length; i++)
            if (stream.AsSpan(i, 5).SequenceEqual(first)) return i;
        throw new InvalidOperationException("no references");
    }

    /// <summary>
    /// Overwrites the four id bytes after the record's 09, in place, and returns the same array.
    /// The length doesn't change, so nothing behind it moves.
    /// </summary>
    private static byte[] RedirectFirstReference(byte[] stream, int target)
    {
        int at = FirstReferenceOffset(stream);
        BitConverter.GetBytes(target).CopyTo(stream, at + 1);
        return stream;
    }

    /// <summary>
    /// Steps by 5, the size of a reference record: the last one, number 68, starts 340 bytes after
    /// the first. This relies on the references lying back to back, as PageWith writes them. With
    /// target 3, members of each kind point at the first array, whatever its element type.
    /// </summary>
    private static byte[] RedirectAllReferences(byte[] stream, int target)
    {
        int at = FirstReferenceOffset(stream);
        for (int a = 0; a < 69; a++) BitConverter.GetBytes(target).CopyTo(stream, at + 5 * a + 1);
        return stream;
    }
}

internal static class LetExtension
{
    /// <summary>
    /// Lets a stream be built, patched and encoded within one expression in the case table.
    /// </summary>
    public static TOut Let<TIn, TOut>(this TIn value, Func<TIn, TOut> f) => f(value);
}
