using System.Buffers.Binary;
using System.Text;

namespace Tavilune.Media.Gif;

/// <summary>
/// Writes GIF89a animations: every frame quantised on its own to a 256-colour local table (NeuQuant), LZW-compressed.
/// Frames are independent, so they are quantised and compressed in parallel and written in order.
/// </summary>
public static class GifEncoder
{
    /// <param name="frames">All of the same size.</param>
    /// <param name="delayCentiseconds">Display time of each frame (10 for 10 frames a second).</param>
    /// <param name="repeat">-1 no looping extension; 0 loop forever; n the loop count written in the NETSCAPE2.0 extension.</param>
    /// <param name="sample">NeuQuant's sample interval, 1 (best) to 100.</param>
    /// <param name="progress">Called with frames finished / frames, from worker threads.</param>
    /// <param name="parallelism">Frames worked on at once; 1 is serial.</param>
    public static byte[] Encode(IReadOnlyList<GifFrame> frames, int delayCentiseconds, int repeat, int sample,
        Action<float>? progress = null, int parallelism = -1, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Count == 0) throw new ArgumentException("no frames", nameof(frames));
        int w = frames[0].Width, h = frames[0].Height;
        if (w is < 1 or > 65535 || h is < 1 or > 65535) throw new ArgumentException($"a GIF cannot be {w} x {h}", nameof(frames));
        foreach (var f in frames)
            if (f.Width != w || f.Height != h || f.Rgb.Length != w * h * 3) throw new ArgumentException("frames differ in size", nameof(frames));

        var chunks = new byte[frames.Count][];
        int done = 0;
        var options = new ParallelOptions
        {
            MaxDegreeOfParallelism = parallelism > 0 ? parallelism : Environment.ProcessorCount,
            CancellationToken = cancel,
        };
        Parallel.For(0, frames.Count, options, i =>
        {
            chunks[i] = EncodeFrame(frames[i], delayCentiseconds, sample);
            progress?.Invoke((float)Interlocked.Increment(ref done) / frames.Count);
        });

        using var ms = new MemoryStream();
        WriteHeader(ms, w, h, repeat);
        foreach (var c in chunks) ms.Write(c);
        ms.WriteByte(0x3B);
        return ms.ToArray();
    }

    private static void WriteHeader(Stream s, int w, int h, int repeat)
    {
        s.Write("GIF89a"u8);
        Span<byte> lsd = stackalloc byte[7];
        BinaryPrimitives.WriteUInt16LittleEndian(lsd, (ushort)w);
        BinaryPrimitives.WriteUInt16LittleEndian(lsd[2..], (ushort)h);
        lsd[4] = 0x70;  // no global table (each frame has its own), 8 bits of colour resolution
        lsd[5] = 0;
        lsd[6] = 0;
        s.Write(lsd);
        if (repeat >= 0)
        {
            s.Write([0x21, 0xFF, 0x0B]);
            s.Write(Encoding.ASCII.GetBytes("NETSCAPE2.0"));
            s.Write([0x03, 0x01, (byte)(repeat & 0xFF), (byte)((repeat >> 8) & 0xFF), 0x00]);
        }
    }

    /// <summary>The graphic control extension, image descriptor, local colour table and LZW data of one frame.</summary>
    public static byte[] EncodeFrame(GifFrame frame, int delayCentiseconds, int sample)
    {
        var nq = new NeuQuant(frame.Rgb, sample);
        var palette = nq.Process();
        var indices = nq.MapAll();
        using var ms = new MemoryStream(indices.Length / 2 + 1024);
        int delay = Math.Clamp(delayCentiseconds, 0, 65535);
        ms.Write([0x21, 0xF9, 0x04, 0x00, (byte)(delay & 0xFF), (byte)(delay >> 8), 0x00, 0x00]);
        Span<byte> desc = stackalloc byte[10];
        desc[0] = 0x2C;
        BinaryPrimitives.WriteUInt16LittleEndian(desc[1..], 0);
        BinaryPrimitives.WriteUInt16LittleEndian(desc[3..], 0);
        BinaryPrimitives.WriteUInt16LittleEndian(desc[5..], (ushort)frame.Width);
        BinaryPrimitives.WriteUInt16LittleEndian(desc[7..], (ushort)frame.Height);
        desc[9] = 0x87;  // a local table of 2^(7+1) = 256 colours, not interlaced
        ms.Write(desc);
        ms.Write(palette);
        LzwEncoder.Encode(indices, 8, ms);
        return ms.ToArray();
    }
}
