/*
 * Checks LzwEncoder against a decoder written here and, for two larger pictures, against Skia.
 * Decode is the centre: it undoes the sub-blocks and the codes, asserts the structure on the way,
 * and reports clear codes and the greatest code width so that tests can prove the hard cases were
 * reached. Its onCode callback lets a test watch single codes. The encoder's output is taken as a
 * code size byte, sub-blocks and an empty block, which is why it can be placed straight after an
 * image descriptor to make a whole GIF. Noise comes from seeded generators, so runs repeat.
 */
using SkiaSharp;
using Tavilune.Media.Gif;
using Xunit;

namespace Tavilune.Tests.Capture;

public sealed class GifLzwTests
{
    /// <summary>A plain GIF LZW decoder, written from the format: what it reads back and what it saw on the way.</summary>
    internal static (byte[] Indices, int Clears, int MaxWidth) Decode(byte[] data, Action<int, int>? onCode = null)
    {
        int min = data[0], p = 1;
        var bytes = new List<byte>();
        while (data[p] != 0) { int n = data[p]; bytes.AddRange(data.AsSpan(p + 1, n).ToArray()); p += n + 1; }
        Assert.Equal(data.Length - 1, p);   // the terminator ends the data
        int clear = 1 << min, end = clear + 1;
        var table = new List<byte[]>();
        // Two empty entries stand in for the clear and end codes, so table.Count is always the
        // next free code: 258 after a reset with 8-bit indices.
        void Reset() { table.Clear(); for (int i = 0; i < clear; i++) table.Add([(byte)i]); table.Add([]); table.Add([]); }
        Reset();
        int width = min + 1, maxWidth = width, clears = 0, bit = 0;
        byte[]? prev = null;
        var output = new List<byte>();
        while (true)
        {
            Assert.True(bit + width <= bytes.Count * 8, "the data ends before the end code");
            int code = 0;
            // Codes are packed from the lowest bit of each byte and may cross byte borders, so
            // they are collected bit by bit.
            for (int i = 0; i < width; i++, bit++) code |= ((bytes[bit >> 3] >> (bit & 7)) & 1) << i;
            // Called before the code is acted on, so the callback also sees clear and end codes,
            // with the table size as it was before this code.
            onCode?.Invoke(code, table.Count);
            if (code == clear) { Reset(); width = min + 1; prev = null; clears++; continue; }
            if (code == end) break;
            byte[] entry;
            // A code equal to table.Count names the entry this very step will add. It can only be
            // the previous string plus its own first byte: after [9], code 258 means [9, 9].
            if (code < table.Count) entry = table[code];
            else { Assert.Equal(table.Count, code); Assert.NotNull(prev); entry = [.. prev!, prev![0]]; }
            output.AddRange(entry);
            // The first code after a clear has no predecessor and adds nothing. A full table of
            // 4,096 entries stays as it is until a clear code comes.
            if (prev is not null && table.Count < 4096) table.Add([.. prev, entry[0]]);
            prev = entry;
            // The width grows as soon as the next free code no longer fits: at 512 entries codes
            // go from 9 to 10 bits. It stops at 12, the limit of the format.
            if (table.Count == 1 << width && width < 12) width++;
            maxWidth = Math.Max(maxWidth, width);
        }
        return (output.ToArray(), clears, maxWidth);
    }

    public static TheoryData<string, byte[], int> Streams()
    {
        // One generator feeds both random streams in turn, so changing the size of the first also
        // changes the second.
        var rng = new Random(7);
        var random = new byte[300_000];
        rng.NextBytes(random);
        var counting = Enumerable.Range(0, 256 * 40).Select(i => (byte)(i % 256)).ToArray();
        var quarters = Enumerable.Range(0, 5000).Select(i => (byte)(rng.Next(4))).ToArray();
        return new()
        {
            { "one pixel", [42], 8 },
            { "one colour, long", Enumerable.Repeat((byte)9, 200_000).ToArray(), 8 },
            { "all 256 colours in turn", counting, 8 },
            { "noise: the table fills and clears", random, 8 },
            { "two-bit codes", quarters, 2 },
            { "nothing", [], 8 },
        };
    }

    [Theory]
    [MemberData(nameof(Streams))]
    public void RoundTrips(string name, byte[] indices, int minCodeSize)
    {
        using var ms = new MemoryStream();
        LzwEncoder.Encode(indices, minCodeSize, ms);
        var (back, _, _) = Decode(ms.ToArray());
        Assert.True(indices.AsSpan().SequenceEqual(back), name);
    }

    [Fact]
    public void NoiseGrowsTheCodesToTwelveBitsAndClearsTheFullTable()
    {
        var noise = new byte[300_000];
        new Random(3).NextBytes(noise);
        using var ms = new MemoryStream();
        LzwEncoder.Encode(noise, 8, ms);
        var (_, clears, maxWidth) = Decode(ms.ToArray());
        Assert.Equal(12, maxWidth);
        // The clear code that opens the data is counted too, so more than two means the table was
        // cleared at least twice along the way.
        Assert.True(clears > 2, $"{clears} clear codes");
    }

    [Fact]
    public void SubBlocksHoldAtMost255Bytes()
    {
        var noise = new byte[10_000];
        new Random(5).NextBytes(noise);
        using var ms = new MemoryStream();
        LzwEncoder.Encode(noise, 8, ms);
        var data = ms.ToArray();
        for (int p = 1; data[p] != 0; p += data[p] + 1) Assert.InRange(data[p], 1, 255);
    }

    [Fact]
    public void AnIndexWiderThanTheCodeSizeIsRefused()
    {
        using var ms = new MemoryStream();
        // Two-bit indices run from 0 to 3, so 4 is the first value that must be refused.
        Assert.Throws<ArgumentException>(() => LzwEncoder.Encode([0, 4], 2, ms));
    }

    [Fact]
    public void SkiaReadsTheDataOfANoisyFramePixelForPixel()
    {
        // A grey palette and noise: the table fills and clears many times; an independent decoder must agree.
        int w = 300, h = 200;
        var indices = new byte[w * h];
        new Random(11).NextBytes(indices);
        using var ms = new MemoryStream();
        ms.Write("GIF89a"u8);
        // Sizes are stored low byte first: 300 becomes 44 and 1, since 44 + 256 = 300. The flags
        // 0xF7 announce a global table of 256 colours.
        ms.Write([(byte)w, (byte)(w >> 8), (byte)h, (byte)(h >> 8), 0xF7, 0, 0]);
        // Each grey level equals its index, so the red channel of a decoded pixel gives the index
        // back directly.
        for (int i = 0; i < 256; i++) ms.Write([(byte)i, (byte)i, (byte)i]);
        ms.Write([0x2C, 0, 0, 0, 0, (byte)w, (byte)(w >> 8), (byte)h, (byte)(h >> 8), 0]);
        LzwEncoder.Encode(indices, 8, ms);
        ms.WriteByte(0x3B);
        using var bitmap = SKBitmap.Decode(ms.ToArray());
        Assert.NotNull(bitmap);
        for (int y = 0; y < h; y += 7)
            for (int x = 0; x < w; x += 3)
                Assert.Equal(indices[y * w + x], bitmap.GetPixel(x, y).Red);
    }

    private static byte[] Lzw(byte[] indices, int minCodeSize = 8)
    {
        using var ms = new MemoryStream();
        LzwEncoder.Encode(indices, minCodeSize, ms);
        return ms.ToArray();
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void TheFirstCodeIsAClearCode(int minCodeSize)
    {
        var data = Lzw([1, 1, 0, 1], minCodeSize);
        int first = -1;
        // The -1 marks that nothing has been seen yet; later codes leave the first one in place.
        Decode(data, (code, _) => { if (first < 0) first = code; });
        Assert.Equal(1 << minCodeSize, first);
    }

    /// <summary>Sub-blocks of 255 bytes but the last, then exactly one empty block; returns the data bytes.</summary>
    private static int AssertSubBlocks(byte[] data)
    {
        int p = 1, total = 0;
        var sizes = new List<int>();
        while (data[p] != 0) { sizes.Add(data[p]); total += data[p]; p += data[p] + 1; }
        Assert.Equal(data.Length - 1, p);
        // Only the last block may be short; a short one earlier would be legal GIF but waste size
        // bytes.
        Assert.All(sizes.SkipLast(1), n => Assert.Equal(255, n));
        Assert.InRange(sizes[^1], 1, 255);
        return total;
    }

    [Fact]
    public void DataEndingOnABlockBoundaryHasFullBlocksAndOneTerminator()
    {
        // Noise of growing length until the codes fill a whole number of 255-byte blocks.
        var rng = new Random(21);
        var noise = new byte[20_000];
        rng.NextBytes(noise);
        bool boundary = false;
        // The total may jump over a multiple of 255 as n grows, so lengths are tried until one
        // fits instead of being computed.
        for (int n = 600; n < noise.Length && !boundary; n++)
        {
            var data = Lzw(noise[..n]);
            int total = AssertSubBlocks(data);
            if (total % 255 != 0) continue;
            boundary = true;
            // For 765 data bytes this is 1 + 765 + 3 + 1 = 770.
            Assert.Equal(1 + total + total / 255 + 1, data.Length);   // code size byte, blocks, one terminator
            Assert.True(noise.AsSpan(0, n).SequenceEqual(Decode(data).Indices));
        }
        Assert.True(boundary, "some length ends on a block boundary");
    }

    [Fact]
    public void AFlatPictureStaysSmall()
    {
        // 720 x 1280 of one colour: the codes grow with the run, about sqrt(2 n) of them.
        var flat = new byte[720 * 1280];
        var data = Lzw(flat);
        // 921,600 pixels take about 1,358 codes, as each string is one pixel longer than the last.
        // They reach at most 11 bits, which makes under 1,900 bytes, so the limit leaves some
        // room.
        Assert.True(data.Length < 3_000, $"{data.Length} bytes");
        Assert.True(flat.AsSpan().SequenceEqual(Decode(data).Indices));
    }

    [Fact]
    public void ARunThatUsesTheLastTableEntryDecodes()
    {
        // In one long run each code is the one added just before, so code 4095 (the 4096th entry) is written
        // right after it is made, the moment before the table is full and cleared.
        int w = 3700, h = 2000;
        var run = new byte[w * h];
        Array.Fill(run, (byte)3);
        var data = Lzw(run);
        bool last = false;
        var (back, clears, maxWidth) = Decode(data, (code, _) => last |= code == 4095);
        Assert.True(last, "code 4095 was written");
        Assert.True(clears >= 2);
        Assert.Equal(12, maxWidth);
        Assert.True(run.AsSpan().SequenceEqual(back));

        using var ms = new MemoryStream();
        ms.Write("GIF89a"u8);
        ms.Write([(byte)w, (byte)(w >> 8), (byte)h, (byte)(h >> 8), 0xF7, 0, 0]);
        for (int i = 0; i < 256; i++) ms.Write([(byte)i, (byte)(i * 2), 0]);
        ms.Write([0x2C, 0, 0, 0, 0, (byte)w, (byte)(w >> 8), (byte)h, (byte)(h >> 8), 0]);
        ms.Write(data);
        ms.WriteByte(0x3B);
        using var bitmap = SKBitmap.Decode(ms.ToArray());
        Assert.NotNull(bitmap);
        // The points on the bottom row lie after the table was cleared and the others before it,
        // so both sides are checked. Index 3 has the palette colour (3, 6, 0).
        foreach (var (x, y) in new[] { (0, 0), (w - 1, h - 1), (1234, 1500), (w / 2, h - 1) })
            Assert.Equal(new SKColor(3, 6, 0), bitmap.GetPixel(x, y));
    }
}
