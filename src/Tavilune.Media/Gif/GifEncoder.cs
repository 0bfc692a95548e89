using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text;

namespace Tavilune.Media.Gif;

/// <summary>How colours between the palette's entries are approximated.</summary>
public enum GifDither
{
    /// <summary>Each pixel takes its nearest palette colour.</summary>
    None,

    /// <summary>An 8 x 8 threshold pattern tied to the pixel's position (the same colour at the same place gives the same index).</summary>
    Ordered,

    /// <summary>Floyd-Steinberg error diffusion among the pixels that changed (unchanged pixels neither give nor take error).</summary>
    Diffusion,
}

/// <summary>
/// Writes GIF89a animations with one palette for the whole animation (the global colour table): learnt by NeuQuant
/// from pixels sampled across all frames, with one index kept for transparency; or, when the frames hold few enough
/// colours, exactly those colours. The first frame is whole; every later one is the rectangle around the pixels whose
/// palette index changed, with the unchanged pixels inside it transparent, over the frame before (disposal "do not
/// dispose"); a frame without change is one transparent pixel that keeps its delay.
/// Work is spread over threads in stages: gathering pixels, k-means, mapping each frame, one pass over bands of rows
/// to find what changed on screen, and LZW per frame.
/// </summary>
public static class GifEncoder
{
    /// <summary>Dithering of the recorder's GIFs: none. On recorded pages both kinds made the file larger and the PSNR
    /// lower (ordered by 14 to 18 dB, diffusion by 1.5 to 2.5 dB; docs/capture.md).</summary>
    public const GifDither DefaultDither = GifDither.None;

    /// <summary>k-means passes over the gathered pixels after NeuQuant (on recorded pages they raise the PSNR by 6 to 12 dB).</summary>
    public const int DefaultRefinePasses = 8;

    /// <param name="frames">All of the same size.</param>
    /// <param name="delayCentiseconds">Display time of each frame (10 for 10 frames a second).</param>
    /// <param name="repeat">-1 no looping extension; 0 loop forever; n the loop count written in the NETSCAPE2.0 extension.</param>
    /// <param name="sample">NeuQuant's sample interval, 1 (best) to 100.</param>
    /// <param name="progress">Called with frames finished / frames, once per frame, from worker threads.</param>
    /// <param name="parallelism">Threads worked with at once; 1 is serial.</param>
    public static byte[] Encode(IReadOnlyList<GifFrame> frames, int delayCentiseconds, int repeat, int sample,
        Action<float>? progress = null, int parallelism = -1, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Count == 0) throw new ArgumentException("no frames", nameof(frames));
        int w = frames[0].Width, h = frames[0].Height;
        if (w is < 1 or > 65535 || h is < 1 or > 65535) throw new ArgumentException($"a GIF cannot be {w} x {h}", nameof(frames));
        return Encode(new GifFrameList(frames), delayCentiseconds, repeat, sample, progress, parallelism, cancel);
    }

    /// <param name="work">Called with the share of the whole encoding done (gathering, palette, mapping, changes and
    /// writing, each by its usual share of the time), rising, from worker threads; 1 when the file is complete.</param>
    public static byte[] Encode(IGifFrameSource source, int delayCentiseconds, int repeat, int sample,
        Action<float>? progress = null, int parallelism = -1, CancellationToken cancel = default,
        GifDither dither = DefaultDither, int refinePasses = DefaultRefinePasses, Action<float>? work = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        int n = source.Count, w = source.Width, h = source.Height;
        if (n == 0) throw new ArgumentException("no frames", nameof(source));
        if (w is < 1 or > 65535 || h is < 1 or > 65535) throw new ArgumentException($"a GIF cannot be {w} x {h}", nameof(source));
        var options = new ParallelOptions
        {
            MaxDegreeOfParallelism = parallelism > 0 ? parallelism : Environment.ProcessorCount,
            CancellationToken = cancel,
        };
        var buffers = new Buffers(w * h);
        var stages = new WorkProgress(work, StageWeights);

        var palette = LearnPalette(source, sample, refinePasses, options, buffers, stages);
        using var map = palette.Map;
        cancel.ThrowIfCancellationRequested();
        stages.Begin(Stage.Map, n);
        var indices = MapFrames(source, palette, palette.Exact ? GifDither.None : dither, options, buffers, stages);
        var boxes = FindChanges(indices, w, h, palette.Transparent, options, stages);

        var chunks = new byte[n][];
        int done = 0;
        int delay = Math.Clamp(delayCentiseconds, 0, 65535);
        stages.Begin(Stage.Write, n);
        Parallel.For(0, n, options, k =>
        {
            chunks[k] = EncodeFrame(indices[k], w, boxes[k], palette, delay, first: k == 0);
            indices[k] = null!;
            progress?.Invoke((float)Interlocked.Increment(ref done) / n);
            stages.Step();
        });

        using var ms = new MemoryStream();
        WriteHeader(ms, w, h, palette, repeat);
        foreach (var c in chunks) ms.Write(c);
        ms.WriteByte(0x3B);
        stages.Done();
        return ms.ToArray();
    }

    /// <summary>The stages of an encoding, in the order they run.</summary>
    private static class Stage
    {
        public const int Gather = 0, Learn = 1, Refine = 2, Map = 3, Changes = 4, Write = 5;
    }

    /// <summary>Each stage's usual share of an encoding's time, measured on a recorded 540 x 960 page with one and with
    /// fourteen threads (docs/capture.md).</summary>
    private static readonly float[] StageWeights = [10, 22, 40, 13, 3, 12];

    /// <summary>The palette of an animation and how its pixels are mapped to it.</summary>
    internal sealed class Palette
    {
        public required byte[] Table;          // 2^Bits entries of red, green, blue
        public required int Colours;           // entries that are colours
        public required int Transparent;       // the transparent index, or -1 (a single frame)
        public required int Bits;              // log2 of the table's size, 1..8
        public required bool Exact;            // every colour of the frames is in the table
        public required ColourMap Map;
    }

    /// <summary>Scratch buffers reused across frames and threads.</summary>
    private sealed class Buffers(int pixels)
    {
        private readonly ConcurrentBag<byte[]> _changed = new();
        public byte[] TakeChanged() => _changed.TryTake(out var b) ? b : GC.AllocateUninitializedArray<byte>(pixels);
        public void GiveChanged(byte[] changed) => _changed.Add(changed);
    }

    // ---- the palette ----

    internal static Palette LearnPalette(IGifFrameSource source, int sample, int refinePasses, ParallelOptions options)
        => LearnPalette(source, sample, refinePasses, options, new Buffers(source.Width * source.Height), new WorkProgress(null, StageWeights));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Palette LearnPalette(IGifFrameSource source, int sample, int refinePasses, ParallelOptions options, Buffers buffers,
        WorkProgress stages)
    {
        int n = source.Count;
        stages.Begin(Stage.Gather, n);
        sample = Math.Clamp(sample, 1, 100);
        // Every pixel that will be written is gathered (each frame's changed pixels); NeuQuant learns from one in
        // `sample` of them, and the k-means passes after it from all of them, each weighted by the frames it is seen in.
        int maxColours = n > 1 ? 255 : 256;
        var samples = new byte[n][];
        var sampleLengths = new int[n];
        var colourSets = new HashSet<int>?[n];
        // Which pixels each frame changes, a bit each: how long a gathered pixel stays on screen weighs it.
        int words = (source.Width * source.Height + 63) / 64;
        var masks = new ulong[n][];
        int tooMany = 0;
        Parallel.For(0, n, options, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (k) =>
        {
            var changed = buffers.TakeChanged();
            var (colours, count) = source.Read(k, changed);
            var mask = new ulong[words];
            for (int p = 0; p < changed.Length; p++)
                if (changed[p] != 0) mask[p >> 6] |= 1UL << (p & 63);
            HashSet<int>? set = Volatile.Read(ref tooMany) == 0 ? new HashSet<int>() : null;
            int last = -1;
            for (int o = 0; set is not null && o < count * 3; o += 3)
            {
                int c = (colours[o] << 16) | (colours[o + 1] << 8) | colours[o + 2];
                if (c == last) continue;
                last = c;
                if (set.Add(c) && set.Count > maxColours) { Volatile.Write(ref tooMany, 1); set = null; }
            }
            samples[k] = colours;
            masks[k] = mask;
            sampleLengths[k] = count * 3;
            colourSets[k] = set;
            buffers.GiveChanged(changed);
            stages.Step();
        });

        if (tooMany == 0)
        {
            var all = new HashSet<int>();
            foreach (var s in colourSets) if (s is not null) all.UnionWith(s);
            if (all.Count <= maxColours && colourSets.All(s => s is not null))
            {
                var colours = all.Order().ToArray();
                var exact = new byte[colours.Length * 3];
                for (int i = 0; i < colours.Length; i++)
                {
                    exact[i * 3] = (byte)(colours[i] >> 16); exact[i * 3 + 1] = (byte)(colours[i] >> 8); exact[i * 3 + 2] = (byte)colours[i];
                }
                return Build(exact, colours.Length, n > 1, exact: true);
            }
        }

        int total = sampleLengths.Sum();
        var pixels = new byte[Math.Max(3, total)];
        var weights = new int[pixels.Length / 3];
        var starts = new int[n];
        for (int k = 0, at = 0; k < n; k++)
        {
            starts[k] = at;
            Buffer.BlockCopy(samples[k], 0, pixels, at, sampleLengths[k]);
            // Copied: the frame's own array goes now rather than after the palette is learnt and refined.
            samples[k] = null!;
            at += sampleLengths[k];
        }
        // A pixel counts once for every frame it is seen in, until a later frame changes it. A frame's gathered pixels
        // are its changed pixels in order: the set bits of its mask.
        Parallel.For(0, n, options, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (k) =>
        {
            var mask = masks[k];
            int at = starts[k] / 3;
            for (int word = 0; word < mask.Length; word++)
            {
                ulong bits = mask[word];
                while (bits != 0)
                {
                    int p = (word << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits);
                    bits &= bits - 1;
                    int next = k + 1;
                    while (next < n && (masks[next][p >> 6] & (1UL << (p & 63))) == 0) next++;
                    weights[at++] = next - k;
                }
            }
        });
        if (total == 0) weights[0] = 1;
        stages.Begin(Stage.Learn, 1);
        var table = new NeuQuant(pixels, Math.Max(3, total), sample, 255).Process(stages.Within);
        ColourMap? map = null;
        var errors = refinePasses > 0 ? new int[weights.Length] : [];
        stages.Begin(Stage.Refine, refinePasses);
        for (int pass = 0; pass < refinePasses; pass++)
        {
            map = new ColourMap(table, 255, reuse: map);
            table = Refine(table, map, pixels, weights, errors, Math.Max(3, total), options);
            stages.Step();
        }
        return Build(table, 255, transparent: true, exact: false, reuse: map);
    }

    private static Palette Build(byte[] colours, int count, bool transparent, bool exact, ColourMap? reuse = null)
    {
        int entries = count + (transparent ? 1 : 0);
        int bits = 1;
        while ((1 << bits) < entries) bits++;
        var table = new byte[(1 << bits) * 3];
        Buffer.BlockCopy(colours, 0, table, 0, count * 3);
        return new Palette
        {
            Table = table,
            Colours = count,
            Transparent = transparent ? count : -1,
            Bits = bits,
            Exact = exact,
            Map = new ColourMap(table, count, exact, reuse),
        };
    }

    /// <summary>
    /// One k-means step: every entry moves to the weighted mean of the sample pixels nearest to it. An entry that no
    /// pixel chose (or almost none), or that lands on the colour of another, moves instead to one of the pixels worst
    /// served (largest weighted error), so flat pictures do not leave colours unused.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static byte[] Refine(byte[] table, ColourMap map, byte[] pixels, int[] weights, int[] errors, int length, ParallelOptions options)
    {
        int colours = table.Length / 3;
        int count = length / 3;
        int chunk = Math.Max(4096, count / (options.MaxDegreeOfParallelism > 0 ? options.MaxDegreeOfParallelism * 4 : 64));
        var sums = new long[colours * 4];
        Parallel.For(0, (count + chunk - 1) / chunk, options, () => new long[colours * 4], [MethodImpl(MethodImplOptions.AggressiveOptimization)] (c, _, local) =>
        {
            int end = Math.Min(count, (c + 1) * chunk);
            for (int p = c * chunk, o = p * 3; p < end; p++, o += 3)
            {
                int r = pixels[o], g = pixels[o + 1], b = pixels[o + 2];
                int e = map.Map(r, g, b), i = e * 4, wt = weights[p];
                local[i] += r * wt; local[i + 1] += g * wt; local[i + 2] += b * wt; local[i + 3] += wt;
                int dr = table[e * 3] - r, dg = table[e * 3 + 1] - g, db = table[e * 3 + 2] - b;
                errors[p] = (int)Math.Min(int.MaxValue, (long)(dr * dr + dg * dg + db * db) * wt);
            }
            return local;
        }, local => { lock (sums) for (int i = 0; i < sums.Length; i++) sums[i] += local[i]; });
        var next = (byte[])table.Clone();
        var free = new List<int>();
        var seen = new HashSet<int>();
        long totalWeight = 0;
        for (int i = 0; i < colours; i++) totalWeight += sums[i * 4 + 3];
        // An entry serving less than a thousandth of the average entry's weight is worth more elsewhere.
        long tiny = totalWeight / colours / 1000;
        for (int i = 0; i < colours; i++)
        {
            long m = sums[i * 4 + 3];
            if (m > 0 && m <= tiny) { free.Add(i); continue; }
            if (m > 0)
                for (int c = 0; c < 3; c++) next[i * 3 + c] = (byte)((sums[i * 4 + c] + m / 2) / m);
            if (m == 0 || !seen.Add(next[i * 3] << 16 | next[i * 3 + 1] << 8 | next[i * 3 + 2])) free.Add(i);
        }
        if (free.Count == 0) return next;
        // The worst served pixels of distinct colours, worst first.
        var worst = new PriorityQueue<int, int>();
        var chosen = new HashSet<int>();
        for (int p = 0; p < count; p++)
        {
            if (errors[p] == 0 || (worst.Count == free.Count && worst.TryPeek(out _, out var least) && errors[p] <= least)) continue;
            int key = pixels[p * 3] << 16 | pixels[p * 3 + 1] << 8 | pixels[p * 3 + 2];
            if (seen.Contains(key) || !chosen.Add(key)) continue;
            worst.Enqueue(p, errors[p]);
            if (worst.Count > free.Count) chosen.Remove(Key(pixels, worst.Dequeue()));
        }
        var picks = new List<int>();
        while (worst.TryDequeue(out var p, out _)) picks.Add(p);
        for (int k = 0; k < picks.Count; k++)
        {
            int i = free[k], p = picks[picks.Count - 1 - k];
            next[i * 3] = pixels[p * 3]; next[i * 3 + 1] = pixels[p * 3 + 1]; next[i * 3 + 2] = pixels[p * 3 + 2];
        }
        return next;
    }

    private static int Key(byte[] pixels, int p) => pixels[p * 3] << 16 | pixels[p * 3 + 1] << 8 | pixels[p * 3 + 2];

    // ---- mapping ----

    private static readonly int[] Bayer8 =
    [
        0, 32, 8, 40, 2, 34, 10, 42, 48, 16, 56, 24, 50, 18, 58, 26, 12, 44, 4, 36, 14, 46, 6, 38, 60, 28, 52, 20, 62, 30, 54, 22,
        3, 35, 11, 43, 1, 33, 9, 41, 51, 19, 59, 27, 49, 17, 57, 25, 15, 47, 7, 39, 13, 45, 5, 37, 63, 31, 55, 23, 61, 29, 53, 21,
    ];

    /// <summary>Spread of the ordered pattern in colour levels (peak to peak).</summary>
    internal const int OrderedSpread = 12;

    /// <summary>A frame's palette indices over the rows from the first to the last that changed.</summary>
    internal sealed record Rows(byte[] Indices, int Y0, int Count);

    /// <summary>Each frame's palette indices where its pixels changed, the transparent index (or 0) elsewhere, kept
    /// for the rows that changed only.</summary>
    private static Rows[] MapFrames(IGifFrameSource source, Palette palette, GifDither dither, ParallelOptions options, Buffers buffers,
        WorkProgress stages)
    {
        int n = source.Count, w = source.Width, h = source.Height;
        var result = new Rows[n];
        byte keep = (byte)Math.Max(0, palette.Transparent);
        Parallel.For(0, n, options, k =>
        {
            var changed = buffers.TakeChanged();
            var (rgb, count) = source.Read(k, changed);
            if (count == 0) result[k] = new Rows([], 0, 0);
            else
            {
                var span = changed.AsSpan(0, w * h);
                int y0 = span.IndexOf((byte)1) / w, y1 = span.LastIndexOf((byte)1) / w + 1;
                var idx = GC.AllocateUninitializedArray<byte>((y1 - y0) * w);
                switch (dither)
                {
                    case GifDither.Diffusion: MapDiffused(rgb, changed, idx, w, y0, y1, palette, keep); break;
                    case GifDither.Ordered: MapOrdered(rgb, changed, idx, w, y0, y1, palette, keep); break;
                    default: MapNearest(rgb, changed, idx, w, y0, y1, palette, keep); break;
                }
                result[k] = new Rows(idx, y0, y1 - y0);
            }
            buffers.GiveChanged(changed);
            stages.Step();
        });
        return result;
    }

    // The Map* methods fill idx with rows y0 .. y1 - 1 of the frame (every changed pixel lies in them); rgb holds the
    // changed pixels' colours in pixel order.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MapNearest(byte[] rgb, byte[] changed, byte[] idx, int w, int y0, int y1, Palette palette, byte keep)
    {
        var map = palette.Map;
        int lastR = -1, lastG = -1, lastB = -1;
        byte last = 0;
        int start = y0 * w, end = y1 * w;
        for (int p = start, o = 0; p < end; p++)
        {
            if (changed[p] == 0) { idx[p - start] = keep; continue; }
            int r = rgb[o], g = rgb[o + 1], b = rgb[o + 2];
            o += 3;
            if (r != lastR || g != lastG || b != lastB)
            {
                last = map.Map(r, g, b);
                lastR = r; lastG = g; lastB = b;
            }
            idx[p - start] = last;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MapOrdered(byte[] rgb, byte[] changed, byte[] idx, int w, int y0, int y1, Palette palette, byte keep)
    {
        var map = palette.Map;
        int start = y0 * w, o = 0;
        for (int y = y0, p = start; y < y1; y++)
        {
            int row = (y & 7) * 8;
            for (int x = 0; x < w; x++, p++)
            {
                if (changed[p] == 0) { idx[p - start] = keep; continue; }
                int d = (Bayer8[row + (x & 7)] * 2 - 63) * OrderedSpread / 128;
                idx[p - start] = map.Map(Clamp(rgb[o] + d), Clamp(rgb[o + 1] + d), Clamp(rgb[o + 2] + d));
                o += 3;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MapDiffused(byte[] rgb, byte[] changed, byte[] idx, int w, int y0, int y1, Palette palette, byte keep)
    {
        var map = palette.Map;
        var table = palette.Table;
        // Errors in sixteenths, one row ahead; index x + 1 so the neighbours left of column 0 have a place.
        var cur = new int[(w + 2) * 3];
        var next = new int[(w + 2) * 3];
        int start = y0 * w, o = 0;
        for (int y = y0, p = start; y < y1; y++)
        {
            Array.Clear(next);
            for (int x = 0; x < w; x++, p++, o += changed[p - 1] * 3)
            {
                if (changed[p] == 0) { idx[p - start] = keep; continue; }
                int e = (x + 1) * 3;
                int r = Clamp(rgb[o] + ((cur[e] + 8) >> 4));
                int g = Clamp(rgb[o + 1] + ((cur[e + 1] + 8) >> 4));
                int b = Clamp(rgb[o + 2] + ((cur[e + 2] + 8) >> 4));
                byte i = map.Map(r, g, b);
                idx[p - start] = i;
                int er = r - table[i * 3], eg = g - table[i * 3 + 1], eb = b - table[i * 3 + 2];
                cur[e + 3] += er * 7; cur[e + 4] += eg * 7; cur[e + 5] += eb * 7;
                next[e - 3] += er * 3; next[e - 2] += eg * 3; next[e - 1] += eb * 3;
                next[e] += er * 5; next[e + 1] += eg * 5; next[e + 2] += eb * 5;
                next[e + 3] += er; next[e + 4] += eg; next[e + 5] += eb;
            }
            (cur, next) = (next, cur);
        }
    }

    private static int Clamp(int v) => v < 0 ? 0 : v > 255 ? 255 : v;

    // ---- what changed on screen ----

    /// <summary>An area of the screen in pixels; empty when nothing changed.</summary>
    internal readonly record struct Box(int X0, int Y0, int X1, int Y1)
    {
        public static readonly Box None = new(int.MaxValue, int.MaxValue, -1, -1);
        public bool IsEmpty => X1 < X0;
        public int Width => X1 - X0 + 1;
        public int Height => Y1 - Y0 + 1;
        public Box Union(Box o) => new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));
    }

    /// <summary>
    /// Walks the frames in order over bands of rows (bands in parallel), keeping what the screen shows: an index equal
    /// to the one shown becomes transparent; the rest make the frame's rectangle.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Box[] FindChanges(Rows[] indices, int w, int h, int transparent, ParallelOptions options, WorkProgress stages)
    {
        int n = indices.Length;
        var boxes = new Box[n];
        boxes[0] = new Box(0, 0, w - 1, h - 1);
        if (n == 1) return boxes;
        byte t = (byte)transparent;
        const int BandRows = 16;
        int bands = (h + BandRows - 1) / BandRows;
        stages.Begin(Stage.Changes, bands);
        var bandBoxes = new Box[bands, n];
        Parallel.For(0, bands, options, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (band) =>
        {
            int y0 = band * BandRows, y1 = Math.Min(h, y0 + BandRows);
            var screen = indices[0].Indices.AsSpan(y0 * w, (y1 - y0) * w).ToArray();
            for (int k = 1; k < n; k++)
            {
                var rows = indices[k];
                var idx = rows.Indices;
                var box = Box.None;
                for (int y = Math.Max(y0, rows.Y0); y < Math.Min(y1, rows.Y0 + rows.Count); y++)
                {
                    int row = (y - rows.Y0) * w, s = (y - y0) * w;
                    int minX = int.MaxValue, maxX = -1;
                    for (int x = 0; x < w; x++)
                    {
                        byte v = idx[row + x];
                        if (v == t) continue;
                        if (v == screen[s + x]) { idx[row + x] = t; continue; }
                        screen[s + x] = v;
                        if (x < minX) minX = x;
                        maxX = x;
                    }
                    if (maxX >= 0) box = box.Union(new Box(minX, y, maxX, y));
                }
                bandBoxes[band, k] = box;
            }
            stages.Step();
        });
        for (int k = 1; k < n; k++)
        {
            var box = Box.None;
            for (int b = 0; b < bands; b++) box = box.Union(bandBoxes[b, k]);
            boxes[k] = box;
        }
        return boxes;
    }

    // ---- writing ----

    private static void WriteHeader(Stream s, int w, int h, Palette palette, int repeat)
    {
        s.Write("GIF89a"u8);
        Span<byte> lsd = stackalloc byte[7];
        BinaryPrimitives.WriteUInt16LittleEndian(lsd, (ushort)w);
        BinaryPrimitives.WriteUInt16LittleEndian(lsd[2..], (ushort)h);
        // A global table of 2^bits colours, 8 bits of colour resolution.
        lsd[4] = (byte)(0x80 | 0x70 | (palette.Bits - 1));
        lsd[5] = 0;
        lsd[6] = 0;
        s.Write(lsd);
        s.Write(palette.Table);
        if (repeat >= 0)
        {
            s.Write([0x21, 0xFF, 0x0B]);
            s.Write(Encoding.ASCII.GetBytes("NETSCAPE2.0"));
            s.Write([0x03, 0x01, (byte)(repeat & 0xFF), (byte)((repeat >> 8) & 0xFF), 0x00]);
        }
    }

    /// <summary>The graphic control extension, image descriptor and LZW data of one frame's rectangle.</summary>
    private static byte[] EncodeFrame(Rows rows, int w, Box box, Palette palette, int delay, bool first)
    {
        bool transparent = !first && palette.Transparent >= 0;
        byte[] rect;
        if (box.IsEmpty)
        {
            box = new Box(0, 0, 0, 0);   // no change: one transparent pixel
            rect = [(byte)Math.Max(0, palette.Transparent)];
        }
        else if (box.Width == w && box.X0 == 0 && box.Y0 == rows.Y0 && box.Height == rows.Count) rect = rows.Indices;
        else
        {
            rect = new byte[box.Width * box.Height];
            for (int y = 0; y < box.Height; y++) Buffer.BlockCopy(rows.Indices, (box.Y0 - rows.Y0 + y) * w + box.X0, rect, y * box.Width, box.Width);
        }
        int bw = box.Width, bh = box.Height;
        using var ms = new MemoryStream(rect.Length / 4 + 64);
        // Disposal 1: the frame stays and the next one is drawn over it.
        byte packed = (byte)((1 << 2) | (transparent ? 1 : 0));
        ms.Write([0x21, 0xF9, 0x04, packed, (byte)(delay & 0xFF), (byte)(delay >> 8), (byte)Math.Max(0, palette.Transparent), 0x00]);
        Span<byte> desc = stackalloc byte[10];
        desc[0] = 0x2C;
        BinaryPrimitives.WriteUInt16LittleEndian(desc[1..], (ushort)box.X0);
        BinaryPrimitives.WriteUInt16LittleEndian(desc[3..], (ushort)box.Y0);
        BinaryPrimitives.WriteUInt16LittleEndian(desc[5..], (ushort)bw);
        BinaryPrimitives.WriteUInt16LittleEndian(desc[7..], (ushort)bh);
        desc[9] = 0;   // no local table, not interlaced
        ms.Write(desc);
        LzwEncoder.Encode(rect, Math.Max(2, palette.Bits), ms);
        return ms.ToArray();
    }
}
