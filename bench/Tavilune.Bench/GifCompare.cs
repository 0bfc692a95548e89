/*
 * Run loads raw RGB frames into memory, then makes one GIF per encoder setting and hands each file
 * to the local function Add, which decodes it through Psnr and Decode and appends a row.
 * In-process encodes are timed by Median alone; outside tools go through Time, after Tool has
 * confirmed that they start. Order matters: the plain "ours" row must come first, because its file
 * is gifsicle's input and its numbers are the baseline of the closing ratios. The same source
 * frames serve as encoder input and as the reference for the error.
 */
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Tavilune.Media.Gif;

namespace Tavilune.Bench;

/// <summary>
/// Our GIF encoder against ffmpeg (palettegen + paletteuse, default and stats_mode=diff) and gifsicle -O3 of our own
/// file, on frames a real recording kept (`--gif-frames DIR` of the executable; bench/gif-compare.sh makes them):
/// <c>dotnet run -c Release --project bench/Tavilune.Bench -- gifcompare DIR/frames-720x1280.rgb [out-folder]</c>.
/// Prints wall time (median of three runs; gifsicle one), file size and PSNR (every decoded frame, composited, against
/// its source frame) and the ratios.
/// </summary>
public static class GifCompare
{
    public static void Run(string[] args)
    {
        if (args.Length < 1) { Console.Error.WriteLine("usage: gifcompare FRAMES-WxH.rgb [out-folder]"); return; }
        var input = Path.GetFullPath(args[0]);
        // Without a second argument the GIFs land beside the input file.
        var outDir = Path.GetFullPath(args.Length > 1 ? args[1] : Path.GetDirectoryName(input)!);
        Directory.CreateDirectory(outDir);
        var name = Path.GetFileNameWithoutExtension(input);
        // The raw file has no header, so its name must end in the size: "frames-720x1280" gives
        // "720x1280" after the last dash, then 720 and 1280.
        var size = name[(name.LastIndexOf('-') + 1)..].Split('x');
        int w = int.Parse(size[0], CultureInfo.InvariantCulture), h = int.Parse(size[1], CultureInfo.InvariantCulture);
        var raw = File.ReadAllBytes(input);
        // Integer division drops a partial frame at the end. At 720x1280 a frame takes 720 * 1280
        // * 3 = 2,764,800 bytes.
        int n = raw.Length / (w * h * 3);
        var frames = Enumerable.Range(0, n).Select(k => new GifFrame(raw.AsSpan(k * w * h * 3, w * h * 3).ToArray(), w, h)).ToArray();
        int threads = Math.Max(1, Environment.ProcessorCount - 1);
        Console.WriteLine($"gif compare: {n} frames of {w}x{h} from {input}; {Environment.ProcessorCount} cores (we use {threads}), load {Load()}");

        var rows = new List<(string Name, double Ms, long Bytes, double Psnr, double MinPsnr)>();
        void Add(string label, double ms, string path)
        {
            // The file is read back from disk, so size and quality are measured the same way for
            // each encoder.
            var bytes = File.ReadAllBytes(path);
            var (psnr, min, count) = Psnr(bytes, frames);
            // An encoder may merge or drop frames, after which index k no longer pairs the same
            // pictures; the label then warns that the PSNR is not comparable. The suffix goes at
            // the end, so the prefix tests on the names below still match.
            if (count != n) label += $" ({count} frames!)";
            rows.Add((label, ms, bytes.Length, psnr, min));
        }

        // Warm up once (JIT, thread pool) so the timed run measures the encoder.
        GifEncoder.Encode(new GifFrameList(frames), 10, 1, 15, parallelism: threads);
        foreach (var (label, dither, refine) in new[]
        {
            ("ours", GifEncoder.DefaultDither, GifEncoder.DefaultRefinePasses),
            ("ours, no k-means", GifEncoder.DefaultDither, 0),
            ("ours, ordered dither", GifDither.Ordered, GifEncoder.DefaultRefinePasses),
            ("ours, diffusion dither", GifDither.Diffusion, GifEncoder.DefaultRefinePasses),
        })
        {
            byte[] gif = [];
            var ms = Median(() => gif = GifEncoder.Encode(new GifFrameList(frames), 10, 1, 15, parallelism: threads, dither: dither, refinePasses: refine));
            // The comma pair is replaced before single spaces, so "ours, no k-means" becomes
            // "ours-no-k-means" without a double dash.
            var path = Path.Combine(outDir, $"{name}-{label.Replace(", ", "-").Replace(' ', '-')}.gif");
            File.WriteAllBytes(path, gif);
            Add(label, ms, path);
        }
        // The recorder's own path: the frames held compressed, read back by the encoder.
        using (var held = new RecordedFrames(w, h, inline: true))
        {
            // The clone gives the holder an array of its own, since Psnr still needs the source
            // pixels unchanged afterwards.
            foreach (var f in frames) held.Add((byte[])f.Rgb.Clone(), w, h);
            byte[] gif = [];
            var ms = Median(() => gif = GifEncoder.Encode(held, 10, 1, 15, parallelism: threads));
            // An extra, untimed encode is measured here. The counter covers the whole process, so
            // allocations on the encoder's worker threads are included.
            long before = GC.GetTotalAllocatedBytes(true);
            GifEncoder.Encode(held, 10, 1, 15, parallelism: threads);
            Console.WriteLine($"  encoding from held frames allocates {(GC.GetTotalAllocatedBytes(true) - before) / 1e6:0.0} MB (managed)");
            var path = Path.Combine(outDir, $"{name}-ours-held.gif");
            File.WriteAllBytes(path, gif);
            Add($"ours from held frames ({held.CompressedBytes / 1e6:0.0} MB held)", ms, path);
        }
        var ours = Path.Combine(outDir, $"{name}-ours.gif");

        // Raw video describes nothing about itself, so pixel format, size and rate have to precede
        // -i.
        string rawArgs = $"-v error -f rawvideo -pix_fmt rgb24 -s {w}x{h} -r 10 -i \"{input}\"";
        if (Tool("ffmpeg", "-version"))
        {
            foreach (var (label, gen) in new[] { ("ffmpeg", "palettegen"), ("ffmpeg stats_mode=diff", "palettegen=stats_mode=diff") })
            {
                var path = Path.Combine(outDir, $"{name}-{label.Replace(' ', '-').Replace('=', '-')}.gif");
                // The stream is split because palettegen consumes one copy to build the palette
                // while paletteuse needs the other to draw with. The -y lets the second and third
                // runs overwrite the first one's file.
                var ms = Median(() => Time("ffmpeg", $"-y {rawArgs} -filter_complex \"[0:v]split[a][b];[a]{gen}[p];[b][p]paletteuse\" \"{path}\""));
                Add(label, ms, path);
            }
        }
        else Console.WriteLine("  ffmpeg not found: its rows are left out");
        if (Tool("gifsicle", "--version"))
        {
            var path = Path.Combine(outDir, $"{name}-ours-gifsicle.gif");
            var ms = Time("gifsicle", $"-O3 \"{ours}\" -o \"{path}\"");
            Add("gifsicle -O3 of ours", ms, path);
        }
        else Console.WriteLine("  gifsicle not found: its row is left out");

        var us = rows[0];
        Console.WriteLine($"  {"",-44} {"wall ms",9} {"bytes",10} {"PSNR dB",8} {"worst frame",11}");
        foreach (var r in rows)
            Console.WriteLine($"  {r.Name,-44} {r.Ms,9:0} {r.Bytes,10} {r.Psnr,8:0.00} {r.MinPsnr,11:0.00}");
        // Each ratio is ours divided by the other: 500 ms against 1000 ms prints 0.50x, so below 1
        // means faster or smaller. A positive dB difference means ours is closer to the source.
        foreach (var r in rows.Where(r => r.Name.StartsWith("ffmpeg", StringComparison.Ordinal) || r.Name.StartsWith("gifsicle", StringComparison.Ordinal)))
            Console.WriteLine($"  ours / {r.Name}: time {us.Ms / r.Ms:0.00}x, size {(double)us.Bytes / r.Bytes:0.00}x, PSNR {us.Psnr - r.Psnr:+0.00;-0.00} dB");
    }

    /// <summary>The median wall time of three runs (the machine is shared; one slow run says little).</summary>
    private static double Median(Action run)
    {
        // Sorting puts the middle time at index 1: 120, 90 and 300 ms give 120. Whatever the
        // action leaves behind, such as the encoded bytes, comes from the last run, not the median
        // one.
        var times = new double[3];
        for (int i = 0; i < times.Length; i++)
        {
            var sw = Stopwatch.StartNew();
            run();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[1];
    }

    /// <summary>
    /// The first field of the Linux file is the one-minute load average; systems without that file
    /// show "?".
    /// </summary>
    private static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";

    private static bool Tool(string exe, string args)
    {
        // Process.Start throws Win32Exception when the executable can't be started, which counts
        // as absent, as does a non-zero exit code.
        try
        {
            using var p = Process.Start(new ProcessStartInfo(exe, args) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    private static double Time(string exe, string args)
    {
        // The clock covers the tool's whole life, including process start and its own file reading
        // and writing.
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(new ProcessStartInfo(exe, args) { RedirectStandardError = true })!;
        // Reading to the end before waiting keeps a talkative child from blocking on a full pipe,
        // and keeps the message for the exception.
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{exe} {args} failed: {err}");
        return sw.Elapsed.TotalMilliseconds;
    }

    /// <summary>PSNR over every pixel of every frame (composited as a viewer shows it), and of the worst frame.</summary>
    public static (double Psnr, double Min, int Frames) Psnr(byte[] gif, GifFrame[] source)
    {
        var decoded = Decode(gif);
        double total = 0, min = double.MaxValue;
        long count = 0;
        // Only frames present on both sides are compared; the decoded count is returned so the
        // caller can notice a mismatch.
        for (int k = 0; k < Math.Min(decoded.Count, source.Length); k++)
        {
            var a = decoded[k];
            var b = source[k].Rgb;
            long se = 0;
            // Decoded pixels are RGBA and source pixels RGB, hence steps of 4 and 3; alpha is
            // ignored.
            for (int p = 0, o = 0; o < b.Length; p += 4, o += 3)
            {
                int dr = a[p] - b[o], dg = a[p + 1] - b[o + 1], db = a[p + 2] - b[o + 2];
                se += dr * dr + dg * dg + db * db;
            }
            // Squared errors are pooled and converted to dB once at the end, because averaging the
            // dB of single frames would give a different figure.
            total += se;
            count += b.Length;
            min = Math.Min(min, Db((double)se / b.Length));
        }
        return (Db(total / count), min, decoded.Count);
    }

    /// <summary>
    /// Identical pictures would give infinity, so 99 stands in for them. A mean squared error of
    /// 65.025 gives 10 * log10(1000) = 30 dB.
    /// </summary>
    private static double Db(double mse) => mse == 0 ? 99 : 10 * Math.Log10(255.0 * 255.0 / mse);

    /// <summary>Every frame of a GIF as RGBA, each drawn over the frame it depends on (SkiaSharp's decoder).</summary>
    public static List<byte[]> Decode(byte[] gif)
    {
        using var codec = SKCodec.Create(new MemoryStream(gif)) ?? throw new InvalidDataException("not a picture");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var result = new List<byte[]>();
        var frameInfo = codec.FrameInfo;
        // A picture for which the codec reports no frames is still decoded once, as frame 0 with
        // no dependency.
        int count = Math.Max(1, codec.FrameCount);
        using var bitmap = new SKBitmap(info);
        for (int k = 0; k < count; k++)
        {
            int required = k < frameInfo.Length ? frameInfo[k].RequiredFrame : -1;
            var pixels = new byte[info.BytesSize];
            // A GIF frame may cover only part of the canvas, so the buffer starts as the finished
            // frame it builds on. That frame has a lower index and is already in the result; -1
            // means none is needed and the buffer stays zeroed.
            if (required >= 0) Buffer.BlockCopy(result[required], 0, pixels, 0, pixels.Length);
            unsafe
            {
                fixed (byte* ptr = pixels)
                {
                    // Passing the required index tells the codec that the buffer already holds
                    // that frame. The array is pinned because native code writes through the
                    // pointer.
                    var r = codec.GetPixels(info, (IntPtr)ptr, new SKCodecOptions(k, required));
                    // Truncated data is accepted with whatever was decoded; other failures stop
                    // the comparison.
                    if (r is not SKCodecResult.Success and not SKCodecResult.IncompleteInput) throw new InvalidDataException($"frame {k}: {r}");
                }
            }
            result.Add(pixels);
        }
        return result;
    }
}
