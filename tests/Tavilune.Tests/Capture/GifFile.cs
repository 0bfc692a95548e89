/*
 * Reads a GIF into its frames without the encoder's help and replays them on a screen buffer, so
 * tests can compare what a viewer would show. Parse walks the blocks in file order and hands each
 * frame's compressed data to GifLzwTests.Decode; Composite then needs the frames, the global table
 * and the screen size that Parse filled in. Broken structure fails the running test through
 * assertions instead of returning an error. Tools and ToolFactAttribute serve tests that call an
 * external program: the attribute skips the test when Find gives null, and Run relies on the
 * program being there.
 */
using System.Diagnostics;
using Xunit;

namespace Tavilune.Tests.Capture;

/// <summary>A GIF read block by block, written from the format, and its frames composited the way a viewer shows them.</summary>
internal sealed class GifFile
{
    public sealed record Frame(int X, int Y, int Width, int Height, int Disposal, bool Transparent, int TransparentIndex,
        int DelayCentiseconds, bool LocalTable, byte[] Data, byte[] Indices);

    public int Width, Height;
    public byte[] GlobalTable = [];
    /// <summary>
    /// Null means that no NETSCAPE2.0 block was found, which differs from a stored count of 0.
    /// </summary>
    public int? LoopCount;
    public readonly List<Frame> Frames = new();

    public static GifFile Parse(byte[] gif)
    {
        var g = new GifFile();
        Assert.Equal("GIF89a"u8.ToArray(), gif[..6]);
        g.Width = gif[6] | gif[7] << 8;
        g.Height = gif[8] | gif[9] << 8;
        // The six signature bytes and the seven of the screen descriptor put the next block at
        // offset 13.
        int flags = gif[10], p = 13;
        if ((flags & 0x80) != 0)
        {
            // The low three bits give the table size as a power of two: 7 means 3 << 8 = 768
            // bytes, or 256 colours of three bytes.
            int size = 3 << ((flags & 7) + 1);
            g.GlobalTable = gif[p..(p + size)];
            p += size;
        }
        // A graphic control block comes before the image it describes, so its values wait here
        // until that image is read.
        int disposal = 0, delay = 0, tIndex = 0;
        bool transparent = false;
        while (true)
        {
            byte b = gif[p++];
            // The trailer must be the last byte of the file; p has already moved past it, so it
            // equals the length.
            if (b == 0x3B) { Assert.Equal(gif.Length, p); return g; }
            if (b == 0x21)
            {
                byte label = gif[p++];
                int start = p;
                if (label == 0xF9)
                {
                    Assert.Equal(4, gif[p]);
                    disposal = (gif[p + 1] >> 2) & 7;
                    transparent = (gif[p + 1] & 1) != 0;
                    delay = gif[p + 2] | gif[p + 3] << 8;
                    tIndex = gif[p + 4];
                }
                // From the size byte at p, the name takes p + 1 to p + 11, then come a sub-block
                // size and an id byte, which puts the low byte of the count at p + 14.
                if (label == 0xFF && gif[p] == 11 && gif.AsSpan(p + 1, 11).SequenceEqual("NETSCAPE2.0"u8))
                    g.LoopCount = gif[p + 14] | gif[p + 15] << 8;
                // Extensions of every kind, known or not, are skipped by their sub-block sizes up
                // to the empty one.
                p = start;
                while (gif[p] != 0) p += gif[p] + 1;
                p++;
                continue;
            }
            Assert.Equal(0x2C, b);
            int x = gif[p] | gif[p + 1] << 8, y = gif[p + 2] | gif[p + 3] << 8;
            int w = gif[p + 4] | gif[p + 5] << 8, h = gif[p + 6] | gif[p + 7] << 8;
            bool local = (gif[p + 8] & 0x80) != 0;
            Assert.False(local, "frames use the global table");
            p += 9;
            int dataStart = p;
            // Steps over the code size byte, which is not a sub-block size. The slice below still
            // starts with it and ends with the terminator, the layout that Decode expects.
            p++;
            while (gif[p] != 0) p += gif[p] + 1;
            p++;
            var data = gif[dataStart..p];
            var (indices, _, _) = GifLzwTests.Decode(data);
            Assert.Equal(w * h, indices.Length);
            g.Frames.Add(new Frame(x, y, w, h, disposal, transparent, tIndex, delay, local, data, indices));
            // A graphic control block holds for one image only, so a frame without its own gets
            // these defaults.
            disposal = 0; delay = 0; transparent = false; tIndex = 0;
        }
    }

    /// <summary>Every frame as the screen shows it after that frame, RGB.</summary>
    public List<byte[]> Composite()
    {
        // The screen starts black and is carried from frame to frame, so a frame that covers only
        // part of it keeps the rest of the picture before.
        var screen = new byte[Width * Height * 3];
        var result = new List<byte[]>();
        foreach (var f in Frames)
        {
            Assert.InRange(f.Disposal, 0, 1);   // nothing is ever restored or cleared
            Assert.True(f.X + f.Width <= Width && f.Y + f.Height <= Height, "the frame lies inside the screen");
            for (int y = 0; y < f.Height; y++)
                for (int x = 0; x < f.Width; x++)
                {
                    int i = f.Indices[y * f.Width + x];
                    if (f.Transparent && i == f.TransparentIndex) continue;
                    Assert.True(i * 3 + 2 < GlobalTable.Length, "index inside the table");
                    int o = ((f.Y + y) * Width + f.X + x) * 3;
                    screen[o] = GlobalTable[i * 3]; screen[o + 1] = GlobalTable[i * 3 + 1]; screen[o + 2] = GlobalTable[i * 3 + 2];
                }
            // A copy is stored because the next frame draws into the same buffer.
            result.Add((byte[])screen.Clone());
        }
        return result;
    }

    /// <summary>The least squared distance from (r, g, b) to a colour of the table other than <paramref name="skip"/>.</summary>
    public int NearestDistance(int r, int g, int b, int skip, int colours)
    {
        // Remains int.MaxValue when there is no colour to compare; a skip of -1 leaves none out.
        int best = int.MaxValue;
        for (int i = 0; i < colours; i++)
        {
            if (i == skip) continue;
            int dr = GlobalTable[i * 3] - r, dg = GlobalTable[i * 3 + 1] - g, db = GlobalTable[i * 3 + 2] - b;
            best = Math.Min(best, dr * dr + dg * dg + db * db);
        }
        return best;
    }
}

/// <summary>A test that needs a program on the PATH (an independent decoder); skipped when it is not installed.</summary>
public sealed class ToolFactAttribute : FactAttribute
{
    public ToolFactAttribute(string tool)
    {
        if (Tools.Find(tool) is null) Skip = $"{tool} is not installed";
    }
}

internal static class Tools
{
    public static string? Find(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);

    /// <summary>Runs a program with arguments (no shell), feeding nothing and returning its standard output.</summary>
    public static byte[] Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(Find(tool)!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        using var output = new MemoryStream();
        // Standard error is drained while standard output is copied; otherwise a program that
        // filled the error pipe would block, and the copy would never end.
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.BaseStream.CopyTo(output);
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"{tool} failed: {err.Result}");
        return output.ToArray();
    }
}
