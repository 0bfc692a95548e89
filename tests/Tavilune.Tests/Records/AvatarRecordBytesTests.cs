/*
 * Checks that the avatar codec writes a record as an exact byte stream, and that the stored text
 * is that stream, padded with zeros, in Base64. SmallAvatar supplies the record and
 * ExpectedSmallAvatar spells out the bytes it must give; they describe the same avatar, so a
 * change to one needs the matching change in the other. The remaining tests count byte patterns to
 * show when a string is written in full and when as a reference. Other test classes use
 * SmallAvatar too.
 */
using Tavilune.App.Avatar.Records;
using Tavilune.App.Records;
using Xunit;

namespace Tavilune.Tests.Records;

public class AvatarRecordBytesTests
{
    private const string Library = "Tavilune.App, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Sets 20 codes: five real ones and fifteen that are the same constant None, which the counts
    /// below depend on. Numbers and flags left out must come out as 0, as iLayerShoes does. Each
    /// call returns a new object, so a test may change its copy.
    /// </summary>
    internal static ASaveData SmallAvatar()
    {
        const string none = ASaveData.None;
        return new ASaveData
        {
            sHairBack = none, sHairAdd = none, sTail = none, sWing = none,
            sFace = "D0010", sEye = "B0020", sEyebrow = "A0030",
            sMouth = none, sFaceAdorment = none, sSocks = none, sShoes = none,
            sPants = "J0040", sShirt = none, sNecklace = none, sPose = none,
            sEarring = none, sBag = none, sHairFront = "F0050", sGlass = none, sHat = none,
            iColorSkinIndex = 1, iColorHairIndex = 2, iColorEyeIndex = 3,
            bMFace = true, bMHairFront = true,
            iLayerWing = 1, iLayerGlass = 1,
        };
    }

    /// <summary>
    /// Built without NrbfWriter, so an error in the writer can't hide in both sides of the
    /// comparison. Ids go up in order: 1 is the root, 2 the library, 3 to 8 the six distinct
    /// strings as they first appear.
    /// </summary>
    private static byte[] ExpectedSmallAvatar()
    {
        var f = new StreamFixture();
        // Header: record 00, root id 1, header id -1, version 1.0.
        f.Hex("00").Int(1).Int(-1).Int(1).Int(0);
        // Library 0C, id 2, its name.
        f.Hex("0C").Int(2).Lps(Library);
        // Class with members and types 05: object id 1, name, 49 members.
        f.Hex("05").Int(1).Lps("ASaveData").Int(49);
        // Kinds and values carry no names, so the nth value belongs to the nth name and the order
        // must hold. 20 codes + 3 colours + 20 flags + 6 layers make 49.
        foreach (string name in new[]
        {
            "sHairBack", "sHairAdd", "sTail", "sWing", "sFace", "sEye", "sEyebrow", "sMouth", "sFaceAdorment", "sSocks",
            "sShoes", "sPants", "sShirt", "sNecklace", "sPose", "sEarring", "sBag", "sHairFront", "sGlass", "sHat",
            "iColorSkinIndex", "iColorHairIndex", "iColorEyeIndex",
            "bMHairBack", "bMHairAdd", "bMTail", "bMWing", "bMFace", "bMEye", "bMEyebrow", "bMMouth", "bMFaceAdorment", "bMSocks",
            "bMShoes", "bMPants", "bMShirt", "bMNecklace", "bMPose", "bMEarring", "bMBag", "bMHairFront", "bMGlass", "bMHat",
            "iLayerWing", "iLayerShoes", "iLayerShirt", "iLayerNecklace", "iLayerEarring", "iLayerGlass",
        }) f.Lps(name);
        // Binary types: 20 x String (01), 3 + 20 + 6 x Primitive (00).
        f.Repeat(20, x => x.Hex("01")).Repeat(29, x => x.Hex("00"));
        // Additional info of the primitives: Int32 (08) x 3, Boolean (01) x 20, Int32 x 6; then library id 2.
        f.Repeat(3, x => x.Hex("08")).Repeat(20, x => x.Hex("01")).Repeat(6, x => x.Hex("08")).Int(2);
        // Values. The first "none" is string record 06 with id 3; each later one is reference 09 to 3.
        f.Hex("06").Int(3).Lps("none");          // sHairBack
        f.Hex("09").Int(3);                      // sHairAdd
        f.Hex("09").Int(3);                      // sTail
        f.Hex("09").Int(3);                      // sWing
        f.Hex("06").Int(4).Lps("D0010");         // sFace
        f.Hex("06").Int(5).Lps("B0020");         // sEye
        f.Hex("06").Int(6).Lps("A0030");         // sEyebrow
        f.Repeat(4, x => x.Hex("09").Int(3));    // sMouth, sFaceAdorment, sSocks, sShoes
        f.Hex("06").Int(7).Lps("J0040");         // sPants
        f.Repeat(5, x => x.Hex("09").Int(3));    // sShirt, sNecklace, sPose, sEarring, sBag
        f.Hex("06").Int(8).Lps("F0050");         // sHairFront
        f.Repeat(2, x => x.Hex("09").Int(3));    // sGlass, sHat
        f.Int(1).Int(2).Int(3);                  // colours
        // Mirror flags: only bMFace (5th) and bMHairFront (18th).
        f.Hex("00 00 00 00 01 00 00 00 00 00   00 00 00 00 00 00 00 01 00 00");
        f.Int(1).Int(0).Int(0).Int(0).Int(0).Int(1); // layers: wing and glasses up
        f.Hex("0B");                             // message end
        return f.ToArray();
    }

    [Fact]
    public void SmallAvatarIsWrittenByteForByte()
    {
        byte[] expected = ExpectedSmallAvatar();
        var writer = new NrbfWriter();
        AvatarRecordCodec.Write(writer, SmallAvatar());

        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(writer.Written));
    }

    [Fact]
    public void StoredTextIsTheStreamThenZerosToTheWorkingBufferSize()
    {
        byte[] expected = ExpectedSmallAvatar();
        string text = AvatarRecordCodec.Encode(SmallAvatar());
        byte[] decoded = Convert.FromBase64String(text);

        Assert.Equal(0, text.Length % 4);
        Assert.Equal(StreamFixture.BufferSizeFor(expected.Length), decoded.Length);
        Assert.Equal(expected, decoded[..expected.Length]);
        Assert.All(decoded[expected.Length..], b => Assert.Equal(0, b));
    }

    /// <summary>
    /// The patterns include the little-endian id, so they match string 3 alone. The references fall
    /// in the runs laid out above: 3 + 4 + 5 + 2 = 14.
    /// </summary>
    [Fact]
    public void FifteenAbsentPartsAreOneStringAndFourteenReferences()
    {
        var writer = new NrbfWriter();
        AvatarRecordCodec.Write(writer, SmallAvatar());
        byte[] stream = writer.Written.ToArray();
        byte[] reference = [0x09, 3, 0, 0, 0];
        byte[] noneRecord = [0x06, 3, 0, 0, 0, 4, (byte)'n', (byte)'o', (byte)'n', (byte)'e'];

        Assert.Equal(14, Count(stream, reference));
        Assert.Equal(1, Count(stream, noneRecord));
    }

    /// <summary>
    /// Sharing goes by object identity, not by equal text. String literals are interned, so the
    /// copy is built from a span to get a second object. The pattern starts with the length byte 5
    /// and so finds full strings; a reference holds no text.
    /// </summary>
    [Fact]
    public void EqualCodesThatAreDifferentStringsAreWrittenInFull()
    {
        ASaveData record = SmallAvatar();
        record.sMouth = new string("D0010".AsSpan()); // equal to sFace, another object
        var writer = new NrbfWriter();
        AvatarRecordCodec.Write(writer, record);

        Assert.Equal(2, Count(writer.Written.ToArray(), [5, (byte)'D', (byte)'0', (byte)'0', (byte)'1', (byte)'0']));
    }

    /// <summary>
    /// Tries each start offset, so overlapping matches count too; a needle longer than the haystack
    /// gives 0.
    /// </summary>
    private static int Count(byte[] haystack, byte[] needle)
    {
        int count = 0;
        for (int i = 0; i + needle.Length <= haystack.Length; i++)
            if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle)) count++;
        return count;
    }
}
