/*
 * Checks that records survive encoding and decoding, mostly on random avatars and pages from the
 * generators. The first two tests read the stored text with the platform's NRBF decoder as well as
 * with our codec. Others look at the writer's buffer, at bytes after the end of the message, at
 * saving a loaded record again, and at cloning. Pages run fewer iterations than avatars.
 */
using System.Formats.Nrbf;
using CsCheck;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Records;
using Tavilune.App.Storage.Records;
using Xunit;

namespace Tavilune.Tests.Records;

public class RecordRoundTripTests
{
    [Fact]
    public void RandomAvatarsReadBackThroughThePlatformDecoderAndOurs()
    {
        RecordGen.Avatar.Sample(record =>
        {
            string text = AvatarRecordCodec.Encode(record);

            // The platform decoder goes first and spot-checks names and a few values of different
            // types; the comparison with our own reader then covers the record as a whole.
            ClassRecord root = DecodeRoot(text);
            Assert.Equal("ASaveData", root.TypeName.FullName);
            // Compares the names as a sequence, so a member stored out of order fails too.
            Assert.Equal(ASaveData.MemberNames, root.MemberNames);
            for (int k = 0; k < 20; k++) Assert.Equal(record.GetCode(k), root.GetString(ASaveData.MemberNames[k]));
            Assert.Equal(record.iColorHairIndex, root.GetInt32("iColorHairIndex"));
            Assert.Equal(record.bMHat, root.GetBoolean("bMHat"));
            Assert.Equal(record.iLayerGlass, root.GetInt32("iLayerGlass"));

            RecordGen.Equal(record, AvatarRecordCodec.TryDecode(text));
        }, iter: 300);
    }

    [Fact]
    public void RandomPagesReadBackThroughThePlatformDecoderAndOurs()
    {
        RecordGen.Scene.Sample(record =>
        {
            string text = SceneRecordCodec.Encode(record);

            ClassRecord root = DecodeRoot(text);
            Assert.Equal("SSaveData", root.TypeName.FullName);
            Assert.Equal(SSaveData.MemberNames, root.MemberNames);
            Assert.Equal(record.iCountPet, root.GetInt32("iCountPet"));
            // Whole arrays are compared, so entries past the count must be stored as they stand in
            // the record.
            Assert.Equal(record.sSpeechBubbleText, ((SZArrayRecord<string?>)root.GetArrayRecord("sSpeechBubbleText")!).GetArray());
            Assert.Equal(record.sHairFront, ((SZArrayRecord<string?>)root.GetArrayRecord("sHairFront")!).GetArray());
            Assert.Equal(record.iFontY, ((SZArrayRecord<int>)root.GetArrayRecord("iFontY")!).GetArray());
            Assert.Equal(record.bMPet, ((SZArrayRecord<bool>)root.GetArrayRecord("bMPet")!).GetArray());

            RecordGen.Equal(record, SceneRecordCodec.TryDecode(text));
        }, iter: 60);
    }

    [Fact]
    public void StoredTextIsWholeBase64OfABufferOf256TimesAPowerOfTwo()
    {
        RecordGen.Scene.Sample(record =>
        {
            var writer = new NrbfWriter();
            SceneRecordCodec.Write(writer, record);
            string text = writer.ToBase64();
            int size = writer.BufferSize;

            Assert.Equal(0, text.Length % 4);
            // The text holds the full buffer, including the part behind the written bytes, and not
            // just the message.
            Assert.Equal(size, Convert.FromBase64String(text).Length);
            // A power of two has a single bit set, so size & (size - 1) is 0: 512 & 511 gives 0,
            // while 768 & 767 gives 512.
            Assert.True(size >= 256 && (size & (size - 1)) == 0, $"buffer of {size} bytes");
            Assert.Equal(StreamFixture.BufferSizeFor(writer.Written.Length), size);
        }, iter: 30);
    }

    public static TheoryData<string, Func<byte[], byte[]>> Paddings => new()
    {
        { "no padding", s => s },
        { "a little", s => [.. s, .. new byte[3]] },
        { "a lot", s => [.. s, .. new byte[100_000]] },
        { "junk after the end", s => [.. s, 0x05, 0xFF, 0x13, 0x37] },
    };

    [Theory]
    [MemberData(nameof(Paddings))]
    public void WhateverFollowsTheMessageEndIsIgnored(string _, Func<byte[], byte[]> pad)
    {
        ASaveData avatar = AvatarRecordBytesTests.SmallAvatar();
        var writer = new NrbfWriter();
        AvatarRecordCodec.Write(writer, avatar);
        // Starts from the written bytes because the text from Encode already carries the rest of
        // the buffer; only this way does the "no padding" case stop right at the message end.
        RecordGen.Equal(avatar, AvatarRecordCodec.TryDecode(Convert.ToBase64String(pad(writer.Written.ToArray()))));

        SSaveData page = RecordGen.Scene.Single();
        writer = new NrbfWriter();
        SceneRecordCodec.Write(writer, page);
        RecordGen.Equal(page, SceneRecordCodec.TryDecode(Convert.ToBase64String(pad(writer.Written.ToArray()))));
    }

    [Fact]
    public void SavingALoadedRecordUnchangedStoresTheSameText()
    {
        string avatar = AvatarRecordCodec.Encode(AvatarRecordBytesTests.SmallAvatar());
        // Text equality is stricter than equal fields: string references, null runs and buffer
        // size must come out the same as well.
        Assert.Equal(avatar, AvatarRecordCodec.Encode(AvatarRecordCodec.TryDecode(avatar)!));

        RecordGen.Scene.Sample(page =>
        {
            string text = SceneRecordCodec.Encode(page);
            Assert.Equal(text, SceneRecordCodec.Encode(SceneRecordCodec.TryDecode(text)!));
        }, iter: 20);
    }

    [Fact]
    public void CloneCopiesEveryFieldAndStandsAlone()
    {
        RecordGen.Avatar.Sample(record =>
        {
            ASaveData copy = record.Clone();
            // Equality has to be checked before the copy is changed below; afterwards the two
            // records differ on purpose.
            RecordGen.Equal(record, copy);
            // Values the generated record does not already hold, so a change to the copy is one the original would show.
            string hat = record.sHat == "Q0090" ? "Q0091" : "Q0090";
            int layer = record.iLayerWing == 77 ? 78 : 77;
            copy.sHat = hat;
            copy.iLayerWing = layer;
            Assert.NotEqual(hat, record.sHat);
            Assert.NotEqual(layer, record.iLayerWing);
        }, iter: 20);
    }

    /// <summary>
    /// Decodes stored text with the platform's decoder, as a second opinion on our writer. The
    /// decoder has read the message by the time it returns, so the records stay usable after the
    /// stream is disposed.
    /// </summary>
    private static ClassRecord DecodeRoot(string text)
    {
        using var stream = new MemoryStream(Convert.FromBase64String(text));
        return NrbfDecoder.DecodeClassRecord(stream);
    }
}
