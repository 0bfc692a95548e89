/*
 * Checks that RecordedFrames gives back every recorded RGB frame byte for byte, although it holds
 * them compressed. Frames go in through Add or Repeat, Complete ends the recording, and WriteRaw
 * or Read brings them back for comparison with copies the test kept. The first two tests run with
 * inline both on and off, and their random numbers have fixed seeds, so a failure can be repeated.
 * The last test is about size only.
 */
using Tavilune.Media.Gif;
using Xunit;

namespace Tavilune.Tests.Capture;

public sealed class RecordedFramesTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FramesComeBackExactlyWithTheirChangesRepeatsAndAResizedOne(bool inline)
    {
        int w = 37, h = 23;
        var rng = new Random(4);
        var frames = new List<byte[]>();
        var frame = new byte[w * h * 3];
        rng.NextBytes(frame);
        frames.Add((byte[])frame.Clone());
        for (int k = 1; k < 12; k++)
        {
            // Cloned before it is changed, so that the frames already in the expected list keep
            // their bytes.
            frame = (byte[])frame.Clone();
            if (k % 4 != 3)   // every fourth frame the same as the one before
                for (int i = 0; i < 40 * k; i++) frame[rng.Next(frame.Length)] = (byte)rng.Next(256);
            frames.Add(frame);
        }
        using var held = new RecordedFrames(w, h, inline);
        // The store gets a copy because it may hand its arrays out again to be drawn over; the
        // expected frames must not change with them.
        held.Add((byte[])frames[0].Clone(), w, h);
        for (int k = 1; k < frames.Count; k++)
        {
            if (k == 7) held.Repeat();   // the loop stalled: frame 6 again
            else held.Add((byte[])frames[k].Clone(), w, h);
        }
        // Repeat stores frame 6 again, so that is what is expected at 7. The bytes agree anyway,
        // since 7 % 4 is 3 and that frame was left unchanged.
        frames[7] = frames[6];
        // A frame of another size (a resized window) is scaled to the recording's.
        var big = new GifFrame(frames[^1], w, h).Resized(w * 2, h * 2);
        held.Add(big.Rgb, w * 2, h * 2);
        // The expected frame takes the same way down from the doubled size, so any loss in scaling
        // is on both sides.
        frames.Add(big.Resized(w, h).Rgb);
        held.Complete();
        Assert.Equal(frames.Count, held.Count);
        Assert.True(held.CompressedBytes > 0);

        using var raw = new MemoryStream();
        held.WriteRaw(raw);
        var all = raw.ToArray();
        // Raw frames lie back to back, 37 x 23 x 3 = 2,553 bytes each, so frame 2 starts at byte
        // 5,106.
        for (int k = 0; k < frames.Count; k++)
            Assert.True(all.AsSpan(k * w * h * 3, w * h * 3).SequenceEqual(frames[k]), $"frame {k}");

        // What the encoder is told changed is exactly what changed.
        var changed = new byte[w * h];
        // Starts at 1, as frame 0 has no frame before it to differ from.
        for (int k = 1; k < frames.Count; k++)
        {
            // The same array is passed for each frame, so a mark left over from the last one would
            // fail the comparison.
            var (colours, count) = held.Read(k, changed);
            var want = new byte[w * h];
            Assert.Equal(FrameDiff.Mark(frames[k - 1], frames[k], want), count);
            Assert.Equal(want, changed);
            Assert.Equal(count * 3, colours.Length);
            // The colours are packed: c moves on only at a changed pixel. If pixels 4 and 9
            // changed, bytes 0 to 2 belong to pixel 4 and bytes 3 to 5 to pixel 9.
            for (int p = 0, c = 0; p < w * h; p++)
                if (changed[p] == 1) { Assert.True(colours.AsSpan(c, 3).SequenceEqual(frames[k].AsSpan(p * 3, 3))); c += 3; }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FramesDrawnIntoTheSparesTheStoreHandsBackComeBackExactly(bool inline)
    {
        // The recorder draws each capture into an array the store gave back; a spare still compared with would
        // corrupt the next frame's changes.
        int w = 29, h = 17;
        var rng = new Random(9);
        var frames = new List<byte[]>();
        var frame = new byte[w * h * 3];
        rng.NextBytes(frame);
        for (int k = 0; k < 15; k++)
        {
            frame = (byte[])frame.Clone();
            // Frames 0, 5 and 10 get no changes, so unchanged frames pass through the spares too.
            for (int i = 0; i < 30 * (k % 5); i++) frame[rng.Next(frame.Length)] = (byte)rng.Next(256);
            frames.Add(frame);
        }
        using var held = new RecordedFrames(w, h, inline);
        int reused = 0;
        // Arrays are told apart by identity, since two of them may hold the same bytes.
        var seen = new HashSet<byte[]>(ReferenceEqualityComparer.Instance);
        foreach (var f in frames)
        {
            var into = held.TakeSpare();
            if (into is null) into = new byte[w * h * 3];
            else { reused++; Assert.True(seen.Contains(into), "a spare the store was never given"); }
            f.CopyTo(into, 0);
            seen.Add(into);
            held.Add(into, w, h);
        }
        held.Complete();
        using var raw = new MemoryStream();
        held.WriteRaw(raw);
        var all = raw.ToArray();
        for (int k = 0; k < frames.Count; k++)
            Assert.True(all.AsSpan(k * w * h * 3, w * h * 3).SequenceEqual(frames[k]), $"frame {k}");
        // Stored one after another, every frame from the third on can reuse the one two before it.
        if (inline) Assert.Equal(frames.Count - 2, reused);
    }

    [Fact]
    public void AFlatPageOfFortyFramesHoldsInAFewKilobytes()
    {
        // One raw frame is 2,764,800 bytes and forty are about 110 million; the limit allows 1,000
        // bytes a frame on average.
        using var held = new RecordedFrames(720, 1280, inline: true);
        var page = new byte[720 * 1280 * 3];
        Array.Fill(page, (byte)200);
        for (int k = 0; k < 40; k++) held.Add((byte[])page.Clone(), 720, 1280);
        Assert.True(held.CompressedBytes < 40_000, $"{held.CompressedBytes} bytes");
    }
}
