using System.Runtime.CompilerServices;
namespace Tavilune.Media.Gif;

/// <summary>
/// The frames of an animation as the encoder reads them: the first whole, each later one as the pixels that differ
/// from the frame before. Reading is safe from several threads at once, each with buffers of its own.
/// </summary>
public interface IGifFrameSource
{
    int Count { get; }
    int Width { get; }
    int Height { get; }

    /// <summary>
    /// Frame <paramref name="index"/>: sets <paramref name="changed"/>[p] to 1 where pixel p differs from the frame
    /// before (every pixel of frame 0), 0 elsewhere, and returns the colours of the changed pixels, 3 bytes each
    /// (red, green, blue), in pixel order (top row first): for frame 0 the whole picture.
    /// </summary>
    /// <returns>The changed pixels' colours (an array that may be the source's own: do not write it) and how many.</returns>
    (byte[] Colours, int Changed) Read(int index, byte[] changed);
}

/// <summary>Frames held whole in memory.</summary>
public sealed class GifFrameList : IGifFrameSource
{
    private readonly IReadOnlyList<GifFrame> _frames;

    public GifFrameList(IReadOnlyList<GifFrame> frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Count == 0) throw new ArgumentException("no frames", nameof(frames));
        _frames = frames;
        int w = frames[0].Width, h = frames[0].Height;
        foreach (var f in frames)
            if (f.Width != w || f.Height != h || f.Rgb.Length != w * h * 3) throw new ArgumentException("frames differ in size", nameof(frames));
    }

    public int Count => _frames.Count;
    public int Width => _frames[0].Width;
    public int Height => _frames[0].Height;

    public (byte[] Colours, int Changed) Read(int index, byte[] changed)
    {
        var rgb = _frames[index].Rgb;
        int pixels = Width * Height;
        if (index == 0)
        {
            Array.Fill(changed, (byte)1, 0, pixels);
            return (rgb, pixels);
        }
        int count = FrameDiff.Mark(_frames[index - 1].Rgb, rgb, changed);
        var colours = GC.AllocateUninitializedArray<byte>(count * 3);
        for (int p = 0, c = 0; c < colours.Length; p++)
        {
            if (changed[p] == 0) continue;
            colours[c] = rgb[p * 3]; colours[c + 1] = rgb[p * 3 + 1]; colours[c + 2] = rgb[p * 3 + 2];
            c += 3;
        }
        return (colours, count);
    }
}

/// <summary>Which pixels differ between two pictures of the same size.</summary>
public static class FrameDiff
{
    /// <summary>Sets <paramref name="changed"/>[p] to 1 where the pixels differ, 0 where they are equal; returns how many differ.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Mark(ReadOnlySpan<byte> before, ReadOnlySpan<byte> after, Span<byte> changed)
    {
        int n = after.Length / 3, count = 0;
        const int Chunk = 64;
        for (int p = 0; p < n; p += Chunk)
        {
            int len = Math.Min(Chunk, n - p);
            // Whole runs of equal pixels are the common case: one vectorised compare answers them.
            if (before.Slice(p * 3, len * 3).SequenceEqual(after.Slice(p * 3, len * 3)))
            {
                changed.Slice(p, len).Clear();
                continue;
            }
            for (int i = p, o = p * 3; i < p + len; i++, o += 3)
            {
                bool d = before[o] != after[o] || before[o + 1] != after[o + 1] || before[o + 2] != after[o + 2];
                changed[i] = d ? (byte)1 : (byte)0;
                if (d) count++;
            }
        }
        return count;
    }
}
