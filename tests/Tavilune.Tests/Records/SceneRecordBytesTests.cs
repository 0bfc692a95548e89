using Tavilune.App.Avatar.Records;
using Tavilune.App.Records;
using Tavilune.App.Storage.Records;
using Xunit;

namespace Tavilune.Tests.Records;

public class SceneRecordBytesTests
{
    private const string Library = "Tavilune.App, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    private static readonly string[] AvatarCodes =
    [
        "sHairBack", "sHairAdd", "sTail", "sWing", "sFace", "sEye", "sEyebrow", "sMouth", "sFaceAdorment", "sSocks",
        "sShoes", "sPants", "sShirt", "sNecklace", "sPose", "sEarring", "sBag", "sHairFront", "sGlass", "sHat",
    ];

    private static readonly string[] Members =
    [
        "iCountAvatar", "iCountEtc", "iCountPet", "iCountSpeechBubble", "iCountFont", "iBackgroundIndex",
        .. AvatarCodes,
        "iColorSkinIndex", "iColorHairIndex", "iColorEyeIndex",
        .. AvatarCodes.Select(c => "bM" + c[1..]),
        "iLayerWing", "iLayerShoes", "iLayerShirt", "iLayerNecklace", "iLayerEarring", "iLayerGlass",
        "sEtc", "sPet", "sSpeechBubble", "sSpeechBubbleText", "sFont",
        "iAvatarX", "iEtcX", "iPetX", "iSpeechBubbleX", "iFontX",
        "iAvatarY", "iEtcY", "iPetY", "iSpeechBubbleY", "iFontY",
        "bMAvatar", "bMEtc", "bMPet", "bMSpeechBubble", "bMFont",
    ];

    /// <summary>A page with background 7 and nothing placed, written by hand from the format.</summary>
    private static byte[] ExpectedBackgroundOnly()
    {
        var f = new StreamFixture();
        f.Hex("00").Int(1).Int(-1).Int(1).Int(0);               // header
        f.Hex("0C").Int(2).Lps(Library);                        // library, id 2
        f.Hex("05").Int(1).Lps("SSaveData").Int(75);            // class, id 1, 75 members
        foreach (string m in Members) f.Lps(m);
        // Binary types: 6 primitives (00); string arrays 06, primitive arrays 07.
        f.Repeat(6, x => x.Hex("00"));
        f.Repeat(20, x => x.Hex("06")).Repeat(3 + 20 + 6, x => x.Hex("07"));
        f.Repeat(5, x => x.Hex("06")).Repeat(15, x => x.Hex("07"));
        // Additional infos: Int32 (08) for the 6 ints, then one per primitive array in member
        // order (Int32 08, Boolean 01); string arrays have none.
        f.Repeat(6, x => x.Hex("08"));
        f.Repeat(3, x => x.Hex("08")).Repeat(20, x => x.Hex("01")).Repeat(6, x => x.Hex("08"));
        f.Repeat(10, x => x.Hex("08")).Repeat(5, x => x.Hex("01"));
        f.Int(2);                                               // library id
        f.Int(0).Int(0).Int(0).Int(0).Int(0).Int(7);            // counts 0, background 7
        for (int id = 3; id <= 71; id++) f.Hex("09").Int(id);   // references to the 69 arrays
        int id2 = 3;
        // Per-avatar arrays, 5 entries: string array 11 + one short null run 0D 05;
        // Int32 array 0F .. 08 + 20 zero bytes; Boolean array 0F .. 01 + 5 zero bytes.
        for (int i = 0; i < 20; i++) f.Hex("11").Int(id2++).Int(5).Hex("0D 05");
        for (int i = 0; i < 3; i++) f.Hex("0F").Int(id2++).Int(5).Hex("08").Zeros(20);
        for (int i = 0; i < 20; i++) f.Hex("0F").Int(id2++).Int(5).Hex("01").Zeros(5);
        for (int i = 0; i < 6; i++) f.Hex("0F").Int(id2++).Int(5).Hex("08").Zeros(20);
        // Per-item string arrays, 150 entries: one null run 0D 96.
        for (int i = 0; i < 5; i++) f.Hex("11").Int(id2++).Int(150).Hex("0D 96");
        // X then Y: the avatar's array has 5 entries, the four item arrays 150.
        for (int xy = 0; xy < 2; xy++)
        {
            f.Hex("0F").Int(id2++).Int(5).Hex("08").Zeros(20);
            for (int i = 0; i < 4; i++) f.Hex("0F").Int(id2++).Int(150).Hex("08").Zeros(600);
        }
        f.Hex("0F").Int(id2++).Int(5).Hex("01").Zeros(5);
        for (int i = 0; i < 4; i++) f.Hex("0F").Int(id2++).Int(150).Hex("01").Zeros(150);
        Assert.Equal(72, id2);
        f.Hex("0B");
        return f.ToArray();
    }

    private static SSaveData BackgroundOnly()
    {
        var record = new SSaveData();
        record.InitAvatars(5);
        record.InitItems(150);
        SceneRecordBuilder.Fill(record, new FakeScene { BackgroundIndex = 7 });
        return record;
    }

    [Fact]
    public void BackgroundOnlyPageIsWrittenByteForByte()
    {
        byte[] expected = ExpectedBackgroundOnly();
        var writer = new NrbfWriter();
        SceneRecordCodec.Write(writer, BackgroundOnly());

        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(writer.Written));

        byte[] stored = Convert.FromBase64String(SceneRecordCodec.Encode(BackgroundOnly()));
        Assert.Equal(StreamFixture.BufferSizeFor(expected.Length), stored.Length);
        Assert.All(stored[expected.Length..], b => Assert.Equal(0, b));
    }

    [Fact]
    public void NullRunsUseTheSingleShortAndLongRecords()
    {
        string?[] values = new string?[300 + 1 + 1 + 2 + 1];
        values[300] = "a";                        // 300 nulls before: long run 0E
        values[302] = "b";                        // one null between: 0A
        // values[303..304]: two nulls at the end: short run 0D 02
        var writer = new NrbfWriter();
        writer.WriteStringArray(9, values);

        byte[] expected = new StreamFixture()
            .Hex("11").Int(9).Int(305)
            .Hex("0E").Int(300)
            .Hex("06").Int(3).Lps("a")
            .Hex("0A")
            .Hex("06").Int(4).Lps("b")
            .Hex("0D 02")
            .ToArray();
        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(writer.Written));
    }

    [Fact]
    public void AStringSharedBetweenArraysIsAReferenceToItsFirstRecord()
    {
        var record = new SSaveData();
        record.InitAvatars(2);
        record.InitItems(0);
        record.sHairBack[0] = ASaveData.None;
        record.sHairAdd[1] = ASaveData.None;
        var writer = new NrbfWriter();
        SceneRecordCodec.Write(writer, record);
        string hex = Convert.ToHexString(writer.Written);

        // Arrays take ids 3..71, so the first string is 72 (0x48).
        string first = Convert.ToHexString(new StreamFixture().Hex("11").Int(3).Int(2).Hex("06").Int(72).Lps("none").Hex("0A").ToArray());
        string second = Convert.ToHexString(new StreamFixture().Hex("11").Int(4).Int(2).Hex("0A 09").Int(72).ToArray());
        Assert.Contains(first, hex);
        Assert.Contains(second, hex);
    }
}
