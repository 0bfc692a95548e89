using CsCheck;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Storage.Records;
using Xunit;

namespace Tavilune.Tests.Records;

/// <summary>
/// Records whose string fields hold no value, as our writer accepts them and as a record that was never dressed comes
/// out of another formatter, read back as the editors would use them: an optional part's code as "none" (no part), a
/// required part's code as "" (a code no catalog holds, so the catalog's first entry is shown), a page's counted item
/// code as "" (the catalog's first entry) and a bubble's text as "".
/// </summary>
public class NullFieldRecordTests
{
    /// <summary>The code fields of the parts every avatar has: face, eyes, eyebrows, front hair, bottom.</summary>
    private static readonly string[] RequiredCodeFields = ["sFace", "sEye", "sEyebrow", "sHairFront", "sPants"];

    private static string ReadAs(int codeField) =>
        RequiredCodeFields.Contains(ASaveData.MemberNames[codeField]) ? "" : ASaveData.None;

    public static TheoryData<string, string> AvatarFields => new()
    {
        { "sFace", "" }, { "sEye", "" }, { "sEyebrow", "" }, { "sHairFront", "" }, { "sPants", "" },
        { "sHairBack", "none" }, { "sTail", "none" }, { "sMouth", "none" }, { "sShirt", "none" }, { "sPose", "none" },
        { "sGlass", "none" }, { "sHat", "none" },
    };

    [Theory]
    [MemberData(nameof(AvatarFields))]
    public void AnAvatarCodeWithoutAValueReadsAsTheEditorUsesIt(string field, string readAs)
    {
        ASaveData a = AvatarRecordBytesTests.SmallAvatar();
        int k = Enumerable.Range(0, 20).Single(i => ASaveData.MemberNames[i] == field);
        a.SetCode(k, null);
        ASaveData? read = AvatarRecordCodec.TryDecode(AvatarRecordCodec.Encode(a));
        Assert.NotNull(read);
        Assert.Equal(readAs, read.GetCode(k));
        // The other fields are untouched.
        for (int i = 0; i < 20; i++) if (i != k) Assert.Equal(a.GetCode(i), read.GetCode(i));
    }

    [Fact]
    public void ARecordNeverDressedReadsBackInsteadOfLeavingTheSlotEmpty()
    {
        var prefs = new Tavilune.Engine.Prefs.MemoryPreferenceStore();
        var store = new AvatarStore(prefs);
        store.Write(7, new ASaveData());
        ASaveData? read = new AvatarStore(prefs).Decode(7);
        Assert.NotNull(read);
        for (int k = 0; k < 20; k++) Assert.Equal(ReadAs(k), read.GetCode(k));
    }

    public static TheoryData<string, Action<SSaveData>, Func<SSaveData, string?>, string> PageEntries => new()
    {
        { "letter code", r => { r.iCountFont = 2; r.sFont[0] = "F0010"; r.sFont[1] = null; }, r => r.sFont[1], "" },
        { "miscellaneous item code", r => { r.iCountEtc = 1; r.sEtc[0] = null; }, r => r.sEtc[0], "" },
        { "animal code", r => { r.iCountPet = 1; r.sPet[0] = null; }, r => r.sPet[0], "" },
        { "bubble code", r => { r.iCountSpeechBubble = 1; r.sSpeechBubble[0] = "S0010"; r.sSpeechBubbleText[0] = null; }, r => r.sSpeechBubbleText[0], "" },
        { "bubble text", r => { r.iCountSpeechBubble = 1; r.sSpeechBubble[0] = null; r.sSpeechBubbleText[0] = "hi"; }, r => r.sSpeechBubble[0], "" },
        { "avatar's face", r => { r.iCountAvatar = 1; r.SaveAvatar(0, AvatarRecordBytesTests.SmallAvatar()); r.sFace[0] = null; }, r => r.sFace[0], "" },
        { "avatar's hat", r => { r.iCountAvatar = 1; r.SaveAvatar(0, AvatarRecordBytesTests.SmallAvatar()); r.sHat[0] = null; }, r => r.sHat[0], "none" },
        { "entry past the count stays without a value", r => { r.iCountPet = 1; r.sPet[0] = "P0010"; }, r => r.sPet[1], null! },
    };

    [Theory]
    [MemberData(nameof(PageEntries))]
    public void APageEntryWithoutAValueReadsAsTheEditorUsesIt(string name, Action<SSaveData> fill, Func<SSaveData, string?> entry, string? readAs)
    {
        SSaveData r = CraftedStreams.EmptyPage();
        fill(r);
        SSaveData? read = SceneRecordCodec.TryDecode(SceneRecordCodec.Encode(r));
        Assert.True(read is not null, name);
        Assert.Equal(readAs, entry(read));
    }

    private static readonly Gen<ASaveData> AvatarWithNulls =
        Gen.Select(RecordGen.Avatar, RecordGen.CodeOrNull.Array[20]).Select((a, codes) =>
        {
            for (int k = 0; k < 20; k++) if (codes[k] is null) a.SetCode(k, null);
            return a;
        });

    [Fact]
    public void EveryAvatarTheWriterAcceptsTheReaderReturnsWithTheSameFields()
    {
        AvatarWithNulls.Sample(record =>
        {
            var expected = record.Clone();
            for (int k = 0; k < 20; k++) expected.SetCode(k, record.GetCode(k) ?? ReadAs(k));
            RecordGen.Equal(expected, AvatarRecordCodec.TryDecode(AvatarRecordCodec.Encode(record)));
        }, iter: 300);
    }

    [Fact]
    public void EveryPageTheWriterAcceptsTheReaderReturnsWithTheSameFields()
    {
        Gen.Select(RecordGen.Scene, Gen.Int).Sample((record, seed) =>
        {
            // Some counted entries of every string array lose their value.
            var random = new Random(seed);
            for (int a = 0; a < SSaveData.ArrayCount; a++)
            {
                if (record.GetArrayMember(a) is not string?[] strings) continue;
                int count = record.GetCount(SSaveData.ArrayOwnerKinds[a]);
                for (int i = 0; i < count; i++) if (random.Next(4) == 0) strings[i] = null;
            }
            var text = SceneRecordCodec.Encode(record);
            for (int a = 0; a < SSaveData.ArrayCount; a++)
            {
                if (record.GetArrayMember(a) is not string?[] strings) continue;
                int count = record.GetCount(SSaveData.ArrayOwnerKinds[a]);
                // The first 20 string arrays are the avatars' codes; the others are item codes and bubble texts.
                for (int i = 0; i < count; i++) strings[i] ??= a < 20 ? ReadAs(a) : "";
            }
            RecordGen.Equal(record, SceneRecordCodec.TryDecode(text));
        }, iter: 60);
    }
}
