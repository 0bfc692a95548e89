/*
 * Pushes the avatar and page codecs to the sizes where their stored form changes, and checks what
 * comes back. The string and null-run tests decode the stored text twice, with our codec and with
 * the platform's NRBF decoder, so a mistake made alike in our writer and reader still shows. The
 * array tests change lengths against a limit or a count and look only at whether decoding returns
 * a record or null. The last test goes further, through scene builder, store and preferences,
 * reusing one record for several saves.
 */
using System.Formats.Nrbf;
using System.Text;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Storage.Records;
using Tavilune.Engine.Prefs;
using Xunit;
using static Tavilune.Tests.Records.CraftedStreams;

namespace Tavilune.Tests.Records;

/// <summary>Where the stored layout changes shape: length prefixes, null runs, array limits, shrinking pages.</summary>
public class RecordBoundaryTests
{
    public static TheoryData<int, string> StringLengths => new()
    {
        // UTF-8 bytes; the 7-bit length prefix takes a second byte at 128 and a third at 16,384.
        { 127, "a" }, { 128, "a" }, { 16_383, "a" }, { 16_384, "a" },
        { 128, "é" }, { 16_384, "é" }, { 16_383, "あ" },
    };

    /// <summary>
    /// Appends whole units while they fit and fills any remainder with the one-byte 'a', so the
    /// result has the exact byte count asked for. With 16,384 bytes and "é" (2 bytes) that is 8,192
    /// units; with 16,383 and "あ" (3 bytes) it is 5,461, and neither needs filling.
    /// </summary>
    private static string OfUtf8Bytes(int bytes, string unit)
    {
        int unitBytes = Encoding.UTF8.GetByteCount(unit);
        var sb = new StringBuilder();
        while (Encoding.UTF8.GetByteCount(sb.ToString()) + unitBytes <= bytes) sb.Append(unit);
        while (Encoding.UTF8.GetByteCount(sb.ToString()) < bytes) sb.Append('a');
        return sb.ToString();
    }

    [Theory]
    [MemberData(nameof(StringLengths))]
    public void StringsAtTheLengthPrefixBoundariesRoundTrip(int bytes, string unit)
    {
        string text = OfUtf8Bytes(bytes, unit);
        // Guards the test itself: a text one byte off would miss the boundary and the round trip
        // would prove nothing.
        Assert.Equal(bytes, Encoding.UTF8.GetByteCount(text));
        ASaveData a = AvatarRecordBytesTests.SmallAvatar();
        a.sHat = text;
        Assert.Equal(text, AvatarRecordCodec.TryDecode(AvatarRecordCodec.Encode(a))!.sHat);

        SSaveData page = EmptyPage();
        page.iCountSpeechBubble = 1;
        page.sSpeechBubble[0] = "D0010";
        page.sSpeechBubbleText[0] = text;
        string stored = SceneRecordCodec.Encode(page);
        Assert.Equal(text, SceneRecordCodec.TryDecode(stored)!.sSpeechBubbleText[0]);
        // The platform's decoder reads the same string: the prefix is right, not only self-consistent.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(Convert.FromBase64String(stored)));
        Assert.Equal(text, ((SZArrayRecord<string?>)root.GetArrayRecord("sSpeechBubbleText")!).GetArray()[0]);
    }

    [Theory]
    [InlineData(254)]
    [InlineData(255)] // the last run a one-byte count holds
    [InlineData(256)] // the first run that needs the four-byte form
    public void RunsOfNullsRoundTripOnBothSidesOfTheOneByteCount(int run)
    {
        SSaveData page = EmptyPage();
        // The arrays are sized to the run plus two, and the count covers them whole, so the nulls
        // are counted entries and not the unused tail of the array.
        page.InitItems(run + 2);
        page.iCountPet = run + 2;
        page.sPet[run] = "C0010";
        // A second value after the run shows that the reader is still in step once the run has
        // ended.
        page.sPet[run + 1] = "C0020";
        for (int i = 0; i < run; i++) page.sPet[i] = null;
        string stored = SceneRecordCodec.Encode(page);
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(Convert.FromBase64String(stored)));
        string?[] platform = ((SZArrayRecord<string?>)root.GetArrayRecord("sPet")!).GetArray();
        Assert.Equal(run + 2, platform.Length);
        Assert.All(platform.Take(run), Assert.Null);
        Assert.Equal(["C0010", "C0020"], platform.Skip(run));
        // Ours reads the counted nulls as the catalog's first entry ("").
        SSaveData read = SceneRecordCodec.TryDecode(stored)!;
        Assert.All(read.sPet.Take(run), e => Assert.Equal("", e));
        Assert.Equal("C0020", read.sPet[run + 1]);
    }

    [Theory]
    [InlineData(4096, true)]
    [InlineData(4097, false)]
    public void ArraysUpTo4096EntriesAreReadAndLongerOnesRefused(int length, bool read)
    {
        SSaveData page = EmptyPage();
        page.InitItems(length);
        // Encoding has to succeed for both lengths, since the limit belongs to the reader: 4,097
        // entries are written and then refused as null.
        Assert.Equal(read, SceneRecordCodec.TryDecode(SceneRecordCodec.Encode(page)) is not null);
    }

    /// <summary>
    /// The number is the kind whose count governs the array, as SetCount takes it: 0 for avatars, 1
    /// for miscellaneous items, 4 for letters.
    /// </summary>
    public static TheoryData<string, int> ShortArrays => new()
    {
        { "iEtcX", 1 }, { "bMEtc", 1 }, { "iFontY", 4 }, { "bMFont", 4 }, { "iAvatarX", 0 }, { "bMAvatar", 0 },
    };

    [Theory]
    [MemberData(nameof(ShortArrays))]
    public void APageWhoseIntOrBoolArrayIsShorterThanItsCountReadsAsEmpty(string member, int kind)
    {
        SSaveData page = EmptyPage();
        page.SetCount(kind, 2);
        if (kind == 0) { page.SaveAvatar(0, AvatarRecordBytesTests.SmallAvatar()); page.SaveAvatar(1, AvatarRecordBytesTests.SmallAvatar()); }
        int a = ArrayIndex(member);
        // One entry against a count of 2. The type test keeps the element type, so the length is
        // the only thing wrong with the page.
        page.SetArrayMember(a, page.GetArrayMember(a) is int[]? new int[1] : new bool[1]);
        Assert.Null(SceneRecordCodec.TryDecode(SceneRecordCodec.Encode(page)));
        // The same page with the array at its count is read.
        page.SetArrayMember(a, page.GetArrayMember(a) is int[]? new int[2] : new bool[2]);
        Assert.NotNull(SceneRecordCodec.TryDecode(SceneRecordCodec.Encode(page)));
    }

    [Fact]
    public void AFullPageSavedTwiceThenWithFewerAnimalsAndLettersKeepsNoOldEntries()
    {
        // Builds five avatars, 150 miscellaneous items, 150 bubbles and the given number of
        // animals and letters. Codes repeat but positions follow the index, and animals and
        // letters are mirrored, so a leftover entry shows in its code, its mirror flag and nearly
        // always its position.
        static FakeScene Scene(int pets, int letters)
        {
            var scene = new FakeScene { BackgroundIndex = 3 };
            for (int i = 0; i < 5; i++) scene.Avatar(AvatarRecordBytesTests.SmallAvatar(), i * 10, -i);
            for (int i = 0; i < 150; i++)
            {
                scene.Item(1, $"B{i % 90 + 1:000}0", i, 1, mirror: true);
                scene.Item(3, "D0010", i, 3, text: "hello " + i);
            }
            for (int i = 0; i < pets; i++) scene.Item(2, $"C{i % 30 + 1:000}0", i + 0.5f, 2, mirror: true);
            for (int i = 0; i < letters; i++) scene.Item(4, $"E{i % 40 + 1:000}0", i, 4, mirror: true);
            return scene;
        }

        var prefs = new MemoryPreferenceStore();
        var store = new SceneStore(prefs);
        store.ReadAtStartUp(resetDone: true, () => { });
        // One record serves all three saves; a fresh one for the last save would have no old
        // entries to leave behind.
        var record = EmptyPage();
        SceneRecordBuilder.Fill(record, Scene(150, 150));
        Assert.True(store.Write(4, record));
        SceneRecordBuilder.Fill(record, Scene(150, 150));
        Assert.True(store.Write(4, record));
        SceneRecordBuilder.Fill(record, Scene(7, 2));
        Assert.True(store.Write(4, record));

        // A second store over the same preferences has to read what was stored, not anything the
        // first one holds in memory.
        var again = new SceneStore(prefs);
        again.ReadAtStartUp(resetDone: true, () => { });
        SSaveData read = again.Decode(4)!;
        Assert.Equal((5, 150, 7, 150, 2), (read.iCountAvatar, read.iCountEtc, read.iCountPet, read.iCountSpeechBubble, read.iCountFont));
        // Index 7 is the first past the animal count. From there to the end of the array the code,
        // both positions and the mirror flag must be back at their defaults.
        for (int i = 7; i < read.sPet.Length; i++)
            Assert.True(read.sPet[i] is null && read.iPetX[i] == 0 && read.iPetY[i] == 0 && !read.bMPet[i], $"animal {i} left over");
        for (int i = 2; i < read.sFont.Length; i++)
            Assert.True(read.sFont[i] is null && read.iFontX[i] == 0 && read.iFontY[i] == 0 && !read.bMFont[i], $"letter {i} left over");
        // The last animal kept is index 6, whose code is built from 6 % 30 + 1 = 7, giving
        // "C0070".
        Assert.Equal("C0070", read.sPet[6]);
        Assert.Equal("hello 149", read.sSpeechBubbleText[149]);
    }
}
