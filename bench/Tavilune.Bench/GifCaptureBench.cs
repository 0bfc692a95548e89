/*
 * Plays an input script against the scene editor in a real window and measures what a GIF
 * recording costs in frame time, capture time and memory. Client wraps the ordinary window client
 * and follows the recorder's state from Update. The encoding task is held by an event until the
 * memory of the finished recording has been read, so Update has to set that event or the saving
 * never ends. EndFrame sorts the frame times by state, and the read-back is timed once after
 * saving. Report runs after the game has ended and takes the capture times from a file in the
 * output folder.
 */
using System.Diagnostics;
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Tavilune.App.Core;
using Tavilune.Desktop.Capture;
using Tavilune.Desktop.Hosting;
using Tavilune.Desktop.Input;
using Tavilune.Desktop.Window;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Resources;
using Tavilune.Media;
using Tavilune.Media.Gif;
using Tavilune.Store;

namespace Tavilune.Bench;

/// <summary>
/// A GIF recording of the real scene editor in a real window, for the encoder comparison and the recorder's costs:
/// <c>xvfb-run -a -s "-screen 0 1280x1400x24" dotnet run -c Release --project bench/Tavilune.Bench -- gifcapture WxH SCRIPT OUT [drag]</c>.
/// The script builds the page and taps the GIF button (bench/gif-page.txt). The wait overlay takes the pointer
/// while recording, so with "drag" the first item of the page is moved along a path every frame of the recording,
/// as a finger would drag it. The recorder keeps the frames in OUT (`frames-WxH.rgb`, `captures.txt`); the bench
/// prints the frame time of the page without recording, the cost of a capture and of the blocking read-back alone,
/// and the memory the recording adds (managed heap and resident set).
/// </summary>
public static class GifCaptureBench
{
    public static void Run(string[] args)
    {
        var size = args[0].Split('x');
        int w = int.Parse(size[0]), h = int.Parse(size[1]);
        var script = InputScript.Parse(File.ReadAllText(args[1]));
        var outDir = Path.GetFullPath(args[2]);
        bool drag = args.Length > 3 && args[3] == "drag";
        var dir = Directory.CreateTempSubdirectory("tavilune-gifcapture-").FullName;
        try
        {
            using var prefs = SqlitePreferenceStore.Open(dir);
            prefs.SetBool("STutorial", false);
            var client = new Client(prefs, outDir, drag);
            using var game = new TaviluneGame(client, new DesktopOptions { WindowSize = (w, h), Title = "Tavilune GIF bench", Script = script });
            game.Run();
            client.Report();
        }
        finally { Directory.Delete(dir, true); }
    }

    private sealed class Client : IWindowClient
    {
        private readonly WorldWindowClient _inner;
        private readonly string _outDir;
        private readonly bool _drag;
        private DesktopContext? _ctx;
        private GifRecorder? _recorder;
        private FakePlatform? _platform;
        private GameObject? _dragged;
        private Vector3 _from;
        private float _dragTime;
        /// <summary>
        /// Neither is reset: the memory baselines are taken at the first recording only, and the
        /// read-back is measured once.
        /// </summary>
        private bool _wasRecording, _saved;
        private readonly List<double> _idleFrames = new(), _recordingFrames = new();
        private readonly ManualResetEventSlim _measured = new();
        /// <summary>
        /// Sizes in bytes. Report subtracts the two Before values from the peaks; _retained already
        /// has its baseline taken off.
        /// </summary>
        private long _retained, _heapBefore, _rssBefore, _heapPeak, _rssPeak, _rssRecording, _heapRecording, _held;
        private long _frameStart;
        private double _readBack = -1, _readBackP95;
        private long _readAllocated;
        private int _frame;

        public Client(SqlitePreferenceStore prefs, string outDir, bool drag)
        {
            _outDir = outDir;
            _drag = drag;
            _inner = new WorldWindowClient(ctx =>
            {
                var platform = _platform = new FakePlatform { ScreenWidth = ctx.Viewport.PixelWidth, ScreenHeight = ctx.Viewport.PixelHeight };
                var world = new World(prefs, platform, new RecordingAudioBackend(), new ResourceLoader(AssetPack.Locate(), new SkiaPictureDecoder()));
                world.Services.Set<IPictureCodec>(new SkiaPictureCodec());
                // The encoding waits until the bench has measured what the finished recording holds.
                _recorder = new GifRecorder(world, null, f => Task.Run(() => { _measured.Wait(); return f(); })) { FramesFolder = outDir };
                // Registered before Install, so the app finds this recorder, with its delayed
                // encoding and its frame folder.
                world.Services.Set<IGifRecorder>(_recorder);
                TaviluneApp.Install(world, new AppOptions { StartScene = SceneNames.Scene });
                return world;
            });
        }

        public int TargetFrameRate => 60;

        public void Start(DesktopContext context)
        {
            _ctx = context;
            _inner.Start(context);
        }

        public void Update(float unscaledDelta)
        {
            // Read again in EndFrame, so a frame's time covers update and draw, and the bench's
            // own work in between.
            _frameStart = Stopwatch.GetTimestamp();
            var r = _recorder!;
            // The window reaches its asked size after the world is made: record at the size it shows.
            var vp = _ctx!.Viewport;
            _platform!.ScreenWidth = vp.PixelWidth;
            _platform.ScreenHeight = vp.PixelHeight;
            // Only while idle and only on a change of size, so a running recording or save keeps
            // its settings.
            if (!r.IsRecording && !r.IsSaving && (r.Settings.Width, r.Settings.Height) != (vp.PixelWidth, vp.PixelHeight))
                r.Setup(r.Settings with { Width = vp.PixelWidth, Height = vp.PixelHeight });
            // The first update that sees the recording. The heap baseline is read after a forced
            // full collection, so garbage from building the page does not count.
            if (r.IsRecording && !_wasRecording)
            {
                _wasRecording = true;
                _heapBefore = GC.GetTotalMemory(true);
                _rssBefore = Environment.WorkingSet;
                // With no Etc object, or no child under it, nothing is dragged and Report prints
                // drag False.
                _dragged = _drag ? _inner.World.FindByName("Etc")?.Children.FirstOrDefault() : null;
                if (_dragged is not null) _from = _dragged.LocalPosition;
            }
            if (r.IsRecording && _dragged is not null)
            {
                // A drag across the page and back, over the four seconds.
                _dragTime += unscaledDelta;
                // One full turn in 4 s: after 1 s the item is at (260, -220) from its start, after
                // 2 s at (0, -440), and after 4 s back. Working from _from keeps rounding errors
                // from adding up.
                float a = _dragTime / 4f * MathF.PI * 2;
                _dragged.LocalPosition = _from + new Vector3(MathF.Sin(a) * 260, (1 - MathF.Cos(a)) * -220, 0);
            }
            if (!r.IsRecording && _wasRecording && !_measured.IsSet)
            {
                // This has to come before Set, which lets the encoder start; its buffers would
                // otherwise count as memory kept by the recording.
                _retained = GC.GetTotalMemory(true) - _heapBefore;
                _measured.Set();
            }
            if (r.IsRecording)
            {
                _held = r.HeldBytes;
                _rssRecording = Math.Max(_rssRecording, Environment.WorkingSet);
                _heapRecording = Math.Max(_heapRecording, GC.GetTotalMemory(false));
            }
            _inner.Update(unscaledDelta);
            // Sampled after the inner update and through the saving as well, so these peaks
            // include the encoder; the pair above covers recording alone.
            if (r.IsRecording || r.IsSaving)
            {
                _heapPeak = Math.Max(_heapPeak, GC.GetTotalMemory(false));
                _rssPeak = Math.Max(_rssPeak, Environment.WorkingSet);
            }
            // Waits for the saving to end, so that encoding threads do not disturb the read-back
            // times.
            if (_wasRecording && !r.IsRecording && !r.IsSaving && !_saved)
            {
                _saved = true;
                MeasureReadBack();
            }
        }

        // The blocking read-back alone: GetData of a render target of the canvas's size, as the capture does it.
        private void MeasureReadBack()
        {
            var vp = _ctx!.Viewport;
            using var target = new RenderTarget2D(_ctx.Device, vp.PixelWidth, vp.PixelHeight, false, SurfaceFormat.Color, DepthFormat.None);
            var times = new List<double>();
            byte[]? buffer = null;
            long allocated = 0;
            for (int i = 0; i < 30; i++)
            {
                var t = Stopwatch.GetTimestamp();
                long a = GC.GetAllocatedBytesForCurrentThread();
                FrameReader.ReadRgb(target, new Microsoft.Xna.Framework.Rectangle(0, 0, vp.PixelWidth, vp.PixelHeight), ref buffer);
                // The first read starts with a null buffer, passed by ref for later reads to
                // reuse, so its allocation is left out and the sum covers 29 reads.
                if (i > 0) allocated += GC.GetAllocatedBytesForCurrentThread() - a;
                times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
            _readAllocated = allocated / 29;
            times.Sort();
            _readBack = times[times.Count / 2];
            // Index 28 of 30, the second largest time.
            _readBackP95 = times[(int)(times.Count * 0.95)];
        }

        public void Draw() => _inner.Draw();

        public void EndFrame()
        {
            _inner.EndFrame();
            _frame++;
            var ms = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
            // Idle frames count only before the recording and after the first 60, which include
            // start-up. Frames spent saving go in neither list.
            if (_recorder!.IsRecording) _recordingFrames.Add(ms);
            else if (!_wasRecording && _frame > 60) _idleFrames.Add(ms);
        }

        public void FocusChanged(bool focused) { }
        public void Closing() { }

        public void Report()
        {
            // Takes the entry at count * q in sorted order, held to the last one so that 1 gives
            // the maximum: 250 samples at 0.95 give index 237. An empty list gives 0.
            static double P(List<double> l, double q) => l.Count == 0 ? 0 : l.Order().ElementAt(Math.Min(l.Count - 1, (int)(l.Count * q)));
            // Skips the first line and reads the second field of the others as milliseconds.
            // Without the file the capture figures become 0.
            var captures = File.Exists(Path.Combine(_outDir, "captures.txt"))
                ? File.ReadAllLines(Path.Combine(_outDir, "captures.txt")).Skip(1).Select(l => double.Parse(l.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture)).ToList()
                : new List<double>();
            // /proc/loadavg is a Linux file, so the report needs that platform.
            Console.WriteLine($"gif capture bench: {_ctx?.Viewport.PixelWidth}x{_ctx?.Viewport.PixelHeight}, drag {_dragged is not null}, load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
            Console.WriteLine($"  frame (update + draw), page without recording: median {P(_idleFrames, 0.5):0.00} ms, p95 {P(_idleFrames, 0.95):0.00} ms ({_idleFrames.Count} frames)");
            Console.WriteLine($"  frame while recording: median {P(_recordingFrames, 0.5):0.00} ms, p95 {P(_recordingFrames, 0.95):0.00} ms, worst {P(_recordingFrames, 1):0.00} ms ({_recordingFrames.Count} frames)");
            Console.WriteLine($"  capture (draw + read-back): {captures.Count} in 4 s, median {P(captures, 0.5):0.00} ms, worst {P(captures, 1):0.00} ms");
            // The lower limit of 0.01 avoids dividing by zero when no idle frame was recorded.
            Console.WriteLine($"  read-back alone (GetData + RGB): median {_readBack:0.00} ms, p95 {_readBackP95:0.00} ms; {_readBack / Math.Max(0.01, P(_idleFrames, 0.5)):0.00}x a frame; allocates {_readAllocated / 1e6:0.00} MB a read");
            // MB here means a million bytes; 40 raw frames of 360x640 come to 27.6 MB.
            Console.WriteLine($"  held frames: {_held / 1e6:0.00} MB compressed for {captures.Count} captures (raw: {_ctx!.Viewport.PixelWidth * _ctx.Viewport.PixelHeight * 3 * 40 / 1e6:0.0} MB for 40 frames)");
            Console.WriteLine($"  kept by the finished recording (managed, after a full collection, before encoding): +{_retained / 1e6:0.0} MB");
            Console.WriteLine($"  while recording: managed heap peak +{(_heapRecording - _heapBefore) / 1e6:0.0} MB, resident set peak +{(_rssRecording - _rssBefore) / 1e6:0.0} MB");
            Console.WriteLine($"  recording and encoding: managed heap peak +{(_heapPeak - _heapBefore) / 1e6:0.0} MB, resident set peak +{(_rssPeak - _rssBefore) / 1e6:0.0} MB");
        }
    }
}
