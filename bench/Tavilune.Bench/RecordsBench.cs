/*
 * Measures turning page and avatar records into Base64 text and back. Setup builds one of each,
 * encodes both, and keeps the text for the decode benchmarks and the raw bytes for the floor ones.
 * The benchmarks then work from these shared fields and don't depend on each other's results. The
 * gap between a decode and its floor is the cost of the Base64 step and of filling the record.
 */
using System.Formats.Nrbf;
using BenchmarkDotNet.Attributes;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Storage.Records;

namespace Tavilune.Bench;

/// <summary>
/// Stored records: encoding and decoding a full page (5 avatars, 150 objects of each item kind)
/// and one avatar, against the platform decoder parsing the same bytes alone (the floor).
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class RecordsBench
{
    private SSaveData _page = null!;
    private ASaveData _avatar = null!;
    private string _pageText = null!;
    private string _avatarText = null!;
    private byte[] _pageBytes = null!;
    private byte[] _avatarBytes = null!;

    [GlobalSetup]
    public void Setup()
    {
        _avatar = Avatar(0);
        _page = new SSaveData();
        // Both Init calls come before the loops below, which write slots 0 to 4 and 0 to 149.
        _page.InitAvatars(5);
        _page.InitItems(150);
        _page.iCountAvatar = 5;
        _page.iCountEtc = _page.iCountPet = _page.iCountSpeechBubble = _page.iCountFont = 150;
        _page.iBackgroundIndex = 12;
        for (int i = 0; i < 5; i++)
        {
            _page.SaveAvatar(i, Avatar(i));
            _page.iAvatarX[i] = i * 90 - 200;
            _page.iAvatarY[i] = -300;
        }
        for (int i = 0; i < 150; i++)
        {
            _page.sEtc[i] = $"B{i % 40:D3}0";
            // The last digit depends on i too: 3 gives C0031 and 31 gives C0010, and the codes
            // repeat after 30 items.
            _page.sPet[i] = $"C{i % 30:D3}{(i % 3 == 0 ? '1' : '0')}";
            _page.sSpeechBubble[i] = $"D{i % 12:D3}0";
            _page.sSpeechBubbleText[i] = $"Hello number {i}, how are you?";
            _page.sFont[i] = $"E{i % 26:D3}0";
            _page.iEtcX[i] = _page.iPetX[i] = _page.iSpeechBubbleX[i] = _page.iFontX[i] = i * 3 - 200;
            _page.iEtcY[i] = _page.iPetY[i] = _page.iSpeechBubbleY[i] = _page.iFontY[i] = 500 - i * 5;
            _page.bMEtc[i] = _page.bMFont[i] = i % 2 == 0;
        }
        _pageText = SceneRecordCodec.Encode(_page);
        _avatarText = AvatarRecordCodec.Encode(_avatar);
        _pageBytes = Convert.FromBase64String(_pageText);
        _avatarBytes = Convert.FromBase64String(_avatarText);
        // TryDecode gives null for text it can't read; stopping here keeps a failed decode from
        // being timed as a fast one.
        if (SceneRecordCodec.TryDecode(_pageText) is null || AvatarRecordCodec.TryDecode(_avatarText) is null)
            throw new InvalidOperationException("benchmark records do not decode");
    }

    /// <summary>
    /// Varies back hair, eyes and skin with i: 3 gives G0030 and B0030. A one-digit i keeps these
    /// codes at five characters, which holds for the 0 to 4 used here.
    /// </summary>
    private static ASaveData Avatar(int i) => new()
    {
        sHairBack = "G00" + i + "0", sHairAdd = ASaveData.None, sTail = ASaveData.None, sWing = "T0010",
        sFace = "D0010", sEye = "B00" + i + "0", sEyebrow = "A0010", sMouth = "C0020", sFaceAdorment = ASaveData.None,
        sSocks = "M0030", sShoes = "N0010", sPants = "J0040", sShirt = "I0050", sNecklace = ASaveData.None,
        sPose = "L001H", sEarring = ASaveData.None, sBag = ASaveData.None, sHairFront = "F0050",
        sGlass = ASaveData.None, sHat = "Q001U", iColorSkinIndex = i, iColorHairIndex = 2, iColorEyeIndex = 3,
        bMHairFront = true, iLayerShirt = 1,
    };

    [Benchmark]
    public string EncodePage() => SceneRecordCodec.Encode(_page);

    [Benchmark]
    public SSaveData? DecodePage() => SceneRecordCodec.TryDecode(_pageText);

    [Benchmark]
    public SerializationRecord ParsePageFloor() => NrbfDecoder.Decode(new MemoryStream(_pageBytes));

    [Benchmark]
    public string EncodeAvatar() => AvatarRecordCodec.Encode(_avatar);

    [Benchmark]
    public ASaveData? DecodeAvatar() => AvatarRecordCodec.TryDecode(_avatarText);

    [Benchmark]
    public SerializationRecord ParseAvatarFloor() => NrbfDecoder.Decode(new MemoryStream(_avatarBytes));
}
