/*
 * Checks JPEG size reading in two ways. Hand-built byte sequences go through
 * JpegHeader.TryReadSize, with both accepted layouts and broken or cut-off ones. A picture encoded
 * by SkiaPictureCodec then goes through the codec's own size reader and decoder, which ties the
 * expected layout to real encoder output.
 */
using Tavilune.Engine.Platform;
using Tavilune.Media;
using Xunit;

namespace Tavilune.Tests.SaveLoad;

/// <summary>The frame-size check that runs before a stored thumbnail is decoded.</summary>
public class JpegHeaderTests
{
    /// <summary>
    /// Big-endian fields: the length 0x0011 is 17, counting its own two bytes but not the marker.
    /// Height comes before width, 0x0168 = 360 at indexes 5-6 and 0x0140 = 320 at 7-8; the rows
    /// below cut and splice at these indexes.
    /// </summary>
    private static readonly byte[] Sof0 = [0xFF, 0xC0, 0x00, 0x11, 0x08, 0x01, 0x68, 0x01, 0x40, 0x03, 1, 0x22, 0, 2, 0x11, 1, 3, 0x11, 1];
    private static readonly byte[] App0 = [0xFF, 0xE0, 0x00, 0x06, (byte)'J', (byte)'F', (byte)'I', (byte)'F'];

    /// <summary>
    /// Where a row supplies its own 0xFF, App0[1..] drops the segment's first byte so that the
    /// marker is not doubled by accident.
    /// </summary>
    public static TheoryData<string, byte[], int, int> Cases => new()
    {
        // what, bytes, expected width and height (0 = refused)
        { "baseline frame after an APP0 segment", [0xFF, 0xD8, .. App0, .. Sof0], 320, 360 },
        { "fill bytes before a marker", [0xFF, 0xD8, 0xFF, 0xFF, .. App0[1..], .. Sof0], 320, 360 },
        { "progressive frame", [0xFF, 0xD8, .. Sof0[..1], 0xC2, .. Sof0[2..]], 320, 360 },
        { "no start-of-image", [.. App0, .. Sof0], 0, 0 },
        { "image data before any frame", [0xFF, 0xD8, 0xFF, 0xDA, 0x00, 0x02, .. Sof0], 0, 0 },
        { "a segment longer than the bytes", [0xFF, 0xD8, 0xFF, 0xE0, 0x40, 0x00, 0x01], 0, 0 },
        { "a frame header cut short", [0xFF, 0xD8, .. Sof0[..7]], 0, 0 },
        { "a zero size", [0xFF, 0xD8, 0xFF, 0xC0, 0x00, 0x08, 0x08, 0x00, 0x00, 0x00, 0x00, 0x01], 0, 0 },
        { "garbage between segments", [0xFF, 0xD8, 0x12, 0x34, .. Sof0], 0, 0 },
        { "no bytes", [], 0, 0 },
        { "one byte", [0xFF], 0, 0 },
        { "three bytes", [0xFF, 0xD8, 0xFF], 0, 0 },
        { "ends in fill bytes", [0xFF, 0xD8, .. App0, 0xFF, 0xFF, 0xFF], 0, 0 },
        { "ends right after a marker", [0xFF, 0xD8, .. App0, 0xFF, 0xE1], 0, 0 },
        { "ends inside a segment length", [0xFF, 0xD8, .. App0, 0xFF, 0xE1, 0x00], 0, 0 },
        { "RST and TEM markers before the frame", [0xFF, 0xD8, 0xFF, 0xD0, 0xFF, 0x01, 0xFF, 0xD7, .. App0, .. Sof0], 320, 360 },
        { "a frame with zero width", [0xFF, 0xD8, .. Sof0[..7], 0x00, 0x00, .. Sof0[9..]], 0, 0 },
        { "a frame with zero height", [0xFF, 0xD8, .. Sof0[..5], 0x00, 0x00, .. Sof0[7..]], 0, 0 },
        { "segments and no frame at all", [0xFF, 0xD8, .. App0, .. App0, 0xFF, 0xD9], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ReadsTheDeclaredSizeOrRefuses(string what, byte[] bytes, int width, int height)
    {
        _ = what;
        // Never throws: "not a thumbnail" is the answer for anything it cannot walk.
        bool ok = JpegHeader.TryReadSize(bytes, out int w, out int h);
        // A row's zero width stands for refusal, so the expected result is derived from it and the
        // size is compared on success alone.
        Assert.Equal(width > 0, ok);
        if (ok) Assert.Equal((width, height), (w, h));
    }

    [Fact]
    public void TheCodecsOwnJpegsReadBackAtTheirSize()
    {
        var codec = new SkiaPictureCodec();
        var rgb = new byte[320 * 360 * 3];
        // The cast wraps modulo 256, so the samples vary instead of forming a flat picture.
        for (int i = 0; i < rgb.Length; i++) rgb[i] = (byte)(i * 31);
        var jpeg = codec.EncodeJpeg(new PixelPicture(320, 360, 3, rgb), 75);
        Assert.True(codec.TryReadJpegSize(jpeg, out int w, out int h));
        Assert.Equal((320, 360), (w, h));
        var back = codec.DecodeJpeg(jpeg)!;
        Assert.Equal((320, 360, 4), (back.Width, back.Height, back.Channels));
        // Three channels went in and four come back; the fourth byte of a pixel, at i * 4 + 3,
        // must be opaque.
        Assert.All(Enumerable.Range(0, 320 * 360), i => Assert.Equal(255, back.Pixels[i * 4 + 3]));
        // Twenty bytes cut the stream short, and the decoder must answer null instead of throwing.
        Assert.Null(codec.DecodeJpeg(jpeg.AsSpan(0, 20)));
    }
}
