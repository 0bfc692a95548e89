/*
 * Checks how a scene is turned into a page record by SceneRecordBuilder.Fill. Tests describe a
 * scene with FakeScene, fill a record from it and look at counts, codes, positions and mirror
 * flags; some also pass the record through the codec. Fill works on a record that may already hold
 * an earlier page, so two tests start from used or undersized records and check what is cleared,
 * what is kept and which arrays grow.
 */
using Tavilune.App.Avatar.Records;
using Tavilune.App.Storage.Records;
using Xunit;

namespace Tavilune.Tests.Records;

public class SceneRecordBuilderTests
{
    private static SSaveData Working() => CraftedStreams.EmptyPage();

    /// <summary>
    /// Truncation and rounding down part ways below zero: -12.7 must give -12, where a floor would
    /// give -13. Both 0.99 and -0.99 end at 0.
    /// </summary>
    [Fact]
    public void PositionsAreTruncatedTowardZero()
    {
        var scene = new FakeScene()
            .Avatar(AvatarRecordBytesTests.SmallAvatar(), -12.7f, 40.9f)
            .Item(2, "C0010", -12.7f, 40.9f)
            .Item(4, "E0010", 0.99f, -0.99f);
        SSaveData r = Working();

        SceneRecordBuilder.Fill(r, scene);

        Assert.Equal((-12, 40), (r.iAvatarX[0], r.iAvatarY[0]));
        Assert.Equal((-12, 40), (r.iPetX[0], r.iPetY[0]));
        Assert.Equal((0, 0), (r.iFontX[0], r.iFontY[0]));
    }

    public static TheoryData<string, string?, string> Codes => new()
    {
        { "B0010", null, "B0010" },          // still picture
        { "B0010", "B0010", "B0010" },       // still, controller present but not used
        { "B0021_03", "B0021", "B0021" },    // animated: a frame is shown, the controller names it
        { "B002", "B0021", "B002" },         // no fifth character: a still picture
        { "B0031_00", null, "B0031_00" },    // animated without a controller: the picture is all there is
    };

    /// <summary>
    /// In these rows the fifth character decides. With '0', or with none, the picture's name is
    /// stored; with '1' the controller's name replaces it, if there is one, so "B0021_03" is stored
    /// as "B0021" without its frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Codes))]
    public void AnItemIsStoredByItsPictureOrItsAnimation(string picture, string? animator, string code)
    {
        SSaveData r = Working();
        SceneRecordBuilder.Fill(r, new FakeScene().Item(1, picture, 0, 0, animator: animator));
        Assert.Equal(code, r.sEtc[0]);
    }

    [Fact]
    public void ABubbleWithoutTextStoresAnEmptyString()
    {
        SSaveData r = Working();
        SceneRecordBuilder.Fill(r, new FakeScene().Item(3, "D0010", 0, 0, text: "").Item(3, "D0020", 0, 0, text: null).Item(3, "D0030", 0, 0, text: "Hi!"));

        // Null and "" both become "", so a counted bubble has a text and the record equals its
        // decoded copy below.
        Assert.Equal(new string?[] { "", "", "Hi!" }, r.sSpeechBubbleText[..3].AsEnumerable());
        RecordGen.Equal(r, SceneRecordCodec.TryDecode(SceneRecordCodec.Encode(r)));
    }

    [Fact]
    public void FiveAvatarsAnd150LettersFillEveryEntryInListOrder()
    {
        var scene = new FakeScene { BackgroundIndex = 4 };
        for (int i = 0; i < 5; i++)
        {
            ASaveData a = AvatarRecordBytesTests.SmallAvatar();
            a.iColorSkinIndex = i;
            // The skin colour, the position and the single mirrored avatar, index 3, tell the five
            // apart, so a swapped order would show.
            scene.Avatar(a, i, -i, mirror: i == 3);
        }
        for (int i = 0; i < 150; i++) scene.Item(4, "E" + i.ToString("D3") + "0", i, 2 * i, mirror: i % 7 == 0);
        SSaveData r = Working();

        SceneRecordBuilder.Fill(r, scene);

        Assert.Equal((5, 0, 0, 0, 150, 4), (r.iCountAvatar, r.iCountEtc, r.iCountPet, r.iCountSpeechBubble, r.iCountFont, r.iBackgroundIndex));
        Assert.Equal([0, 1, 2, 3, 4], r.iColorSkinIndex);
        Assert.Equal([false, false, false, true, false], r.bMAvatar);
        Assert.Equal("E1490", r.sFont[149]);
        Assert.Equal(298, r.iFontY[149]);
        // Letters with an index divisible by 7 are mirrored: 147 is 21 × 7, and 148 is not.
        Assert.True(r.bMFont[147] && !r.bMFont[148]);
        RecordGen.Equal(r.GetAvatar(2), SceneRecordCodec.TryDecode(SceneRecordCodec.Encode(r))!.GetAvatar(2));
    }

    [Fact]
    public void ASecondSaveClearsWhatTheFirstLeftBelowItsCounts()
    {
        SSaveData r = Working();
        var first = new FakeScene().Avatar(AvatarRecordBytesTests.SmallAvatar(), 5, 5, true);
        for (int i = 0; i < 3; i++) first.Item(1, "B0010", 9, 9, true).Item(3, "D0010", 9, 9, true, text: "old");
        SceneRecordBuilder.Fill(r, first);

        // Fills the same record again, now with one item where there were three, and with no
        // avatar or bubble.
        SceneRecordBuilder.Fill(r, new FakeScene().Item(1, "B0020", 1, 1));

        Assert.Equal((0, 1, 0), (r.iCountAvatar, r.iCountEtc, r.iCountSpeechBubble));
        Assert.Equal((0, 0, false), (r.iAvatarX[0], r.iAvatarY[0], r.bMAvatar[0]));
        Assert.Equal("B0020", r.sEtc[0]);
        // Entries 1 and 2 were counted in the first save and are not in the second, so they must
        // return to null.
        Assert.Equal(new string?[] { null, null }, r.sEtc[1..3].AsEnumerable());
        Assert.Equal(new string?[] { null, null, null }, r.sSpeechBubbleText[..3].AsEnumerable());
        Assert.All(r.bMSpeechBubble[..3], Assert.False);
        Assert.Equal("D0010", r.sFace[0]); // avatar parts stay until overwritten
    }

    [Fact]
    public void ARecordLoadedWithShortArraysStillTakesAFullScene()
    {
        SSaveData r = new();
        // Room for one avatar and two items only, so Fill has to enlarge the arrays before it can
        // place five avatars and 150 animals.
        r.InitAvatars(1);
        r.InitItems(2);
        r.sEtc[1] = "B0990";
        var scene = new FakeScene();
        for (int i = 0; i < 5; i++) scene.Avatar(AvatarRecordBytesTests.SmallAvatar(), 0, 0);
        for (int i = 0; i < 150; i++) scene.Item(2, "C0010", i, 0);

        SceneRecordBuilder.Fill(r, scene);

        Assert.Equal(5, r.iCountAvatar);
        Assert.Equal(150, r.iCountPet);
        Assert.Equal(149, r.iPetX[149]);
        // Growing must carry the old contents over. This entry lies outside the record's item
        // count, which was 0 before the call, so Fill does not clear it either.
        Assert.Equal("B0990", r.sEtc[1]);
        Assert.NotNull(SceneRecordCodec.TryDecode(SceneRecordCodec.Encode(r)));
    }
}
