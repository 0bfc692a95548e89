using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.Desktop.Hosting;
using Tavilune.Desktop.Window;
using Tavilune.Engine;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Resources;
using Tavilune.Media;
using Tavilune.Store;

namespace Tavilune.Bench;

/// <summary>
/// One process that shows one screen and reports on it, for the start-up and memory benchmarks, which start it once per
/// measurement: <c>probe MODE DATA-DIR START-TIMESTAMP [frames] [shot.png] [hold-seconds]</c>. Modes: <c>empty</c> (a bare
/// MonoGame window that only clears: the floor), <c>menu</c>, <c>avatar</c>, <c>scene</c> (the app started in that
/// screen, built the way the executable builds it), <c>page</c> (the scene editor filled with the full page) and
/// <c>gif</c> (the full page while a GIF records its whole length). Prints one line:
/// <c>probe MODE first=MS hwm=KB rss=KB heap=BYTES</c>, where first is the time from the parent's timestamp (taken just
/// before it started this process; the monotonic clock is shared between processes) to the end of the first drawn
/// frame, and hwm the peak resident set after <c>frames</c> frames (and the recording, for gif).
/// </summary>
public static class ScreenProbe
{
    public const int WindowWidth = 540, WindowHeight = 960;

    public static void Run(string[] args)
    {
        var mode = args[0];
        var dataDir = args[1];
        var t0 = long.Parse(args[2], CultureInfo.InvariantCulture);
        var frames = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 120;
        var shot = args.Length > 4 && args[4] != "-" ? args[4] : null;
        var hold = args.Length > 5 ? double.Parse(args[5], CultureInfo.InvariantCulture) : 0;
        Tavilune.Desktop.Hosting.StartTrace.Enabled = true;
        var report = new Report(mode, t0);
        report.Mark("main");
        if (mode == "empty")
        {
            var game = new EmptyGame(report, frames);
            report.Mark("game-made");
            game.Run();
        }
        else
        {
            RunApp(mode, dataDir, frames, shot, hold, report);
        }
        report.Print();
        Console.Out.Flush();
        // The window is not disposed: SDL's shutdown now and then hangs under Xvfb, and the process ends here anyway.
        Environment.Exit(0);
    }

    private static void RunApp(string mode, string dataDir, int frames, string? shot, double hold, Report report)
    {
        var start = mode switch
        {
            "menu" => SceneNames.Main,
            "avatar" => SceneNames.Avatar,
            _ => SceneNames.Scene,
        };
        var pictures = Path.Combine(dataDir, "pictures");
        // Every screen sees the same folder: the scene tutorial seen, the full page's avatar in slot 0.
        if (!File.Exists(Path.Combine(dataDir, SqlitePreferenceStore.FileName)))
        {
            using var seed = SqlitePreferenceStore.Open(dataDir);
            seed.SetBool("STutorial", false);
            new AvatarStore(seed).Write(0, SaveLoadBenchPage.Avatar());
            seed.Flush();
        }
        // As the executable does: where the store can be read while the window is made, it is; else before.
        var beginOpen = typeof(SqlitePreferenceStore).GetMethod("BeginOpen", [typeof(string), typeof(string)]);
        var opening = beginOpen is not null
            ? (Task<SqlitePreferenceStore>)beginOpen.Invoke(null, [dataDir, "SceneImage"])!
            : Task.FromResult(SqlitePreferenceStore.Open(dataDir));
        report.Mark("opening-begun");
        SqlitePreferenceStore? prefs = null;
        var pack = AssetPack.Locate();
        var fonts = new Tavilune.Desktop.Text.FontLibrary(pack.Root);
        fonts.WarmUp();
        report.Mark("fonts-begun");
        var early = new EarlyStart(fonts, e =>
        {
            prefs = opening.GetAwaiter().GetResult();
            report.Mark("store");
            var platform = new DesktopPlatform(dataDir, pictures, e.Clipboard, () => e.ScreenSize, e.Quit) { VideoReady = e.VideoReady, OnWindowThread = e.OnWindowThread };
            var resources = new ResourceLoader(pack, new SkiaPictureDecoder());
            var world = new World(prefs, platform, new DesktopAudioBackend(e.Audio), resources);
            world.Services.Set<IPictureCodec>(new SkiaPictureCodec());
            world.Services.Set<IGifRecorder>(new Tavilune.Media.Gif.GifRecorder(world));
            world.Services.Set<IFolderOpener>(new Tavilune.Desktop.Platform.DesktopFolderOpener());
            report.Mark("services");
            TaviluneApp.Install(world, new AppOptions { StartScene = start });
            report.Mark("scene-built");
            return world;
        });
        report.Mark("early-begun");
        var client = new Client(report, frames, shot, hold, mode, early);
        report.Mark("pre-game");
        var game = new TaviluneGame(client, new DesktopOptions { AssetsRoot = pack.Root, WindowSize = (WindowWidth, WindowHeight), Early = early });
        report.Mark("game-made");
        game.Run();
        early.Settle();
        (prefs ?? opening.GetAwaiter().GetResult()).Dispose();
    }

    public sealed class Report(string mode, long t0)
    {
        public double FirstFrameMs = -1;
        public string Gpu = "";
        private readonly List<(string Phase, double Ms)> _marks = new();
        private readonly Dictionary<string, (double Ms, long N)> _jit = new();
        private readonly int _mainThread = Environment.CurrentManagedThreadId;
        private (double Ms, long N) _jitMain;

        /// <summary>Notes when a phase of the start ended (once each), for the start-up trace.</summary>
        public void Mark(string phase)
        {
            if (_marks.Any(m => m.Phase == phase)) return;
            _marks.Add((phase, Stopwatch.GetElapsedTime(t0).TotalMilliseconds));
            _jit[phase] = (System.Runtime.JitInfo.GetCompilationTime(false).TotalMilliseconds, System.Runtime.JitInfo.GetCompiledMethodCount(false));
            if (Environment.CurrentManagedThreadId == _mainThread)
                _jitMain = (System.Runtime.JitInfo.GetCompilationTime(true).TotalMilliseconds, System.Runtime.JitInfo.GetCompiledMethodCount(true));
        }

        public void FirstFrame()
        {
            if (FirstFrameMs < 0) FirstFrameMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }

        public void Print()
        {
            // The moments the app's own start noted, beside the probe's.
            foreach (var (name, at, _) in Tavilune.Desktop.Hosting.StartTrace.Snapshot())
                if (!_marks.Any(m => m.Phase == name)) _marks.Add((name, (at - t0) * 1000.0 / Stopwatch.Frequency));
            _marks.Sort((a, b) => a.Ms.CompareTo(b.Ms));
            var (hwm, rss) = Rss();
            var heap = GC.GetTotalMemory(false);
            Console.WriteLine(FormattableString.Invariant(
                $"probe {mode} first={FirstFrameMs:0.0} hwm={hwm} rss={rss} heap={heap} live={GC.GetTotalMemory(true)}{Gpu} trace={string.Join(';', _marks.Select(m => $"{m.Phase}:{m.Ms:0.0}"))}"));
            if (Environment.GetEnvironmentVariable("TAVILUNE_PROBE_JIT") is not null)
                Console.Error.WriteLine(FormattableString.Invariant($"jit on the main thread by its last mark: {_jitMain.Ms:0.0} ms, {_jitMain.N} methods"));
            Console.Error.WriteLine("jit " + mode + " " + string.Join(" ", _marks.Select(m => _jit.TryGetValue(m.Phase, out var j) ? FormattableString.Invariant($"{m.Phase}:{m.Ms:0}/{j.Ms:0}ms") : FormattableString.Invariant($"{m.Phase}:{m.Ms:0}"))));
        }
    }

    /// <summary>Peak and current resident set of this process in KB, from /proc.</summary>
    public static (long Hwm, long Rss) Rss()
    {
        long hwm = 0, rss = 0;
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) hwm = Kb(line);
            else if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Kb(line);
        }
        return (hwm, rss);

        static long Kb(string line) => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
    }

    /// <summary>The floor: a MonoGame window set up like ours (same size, no vertical sync) that clears each frame.</summary>
    private sealed class EmptyGame : Game
    {
        private readonly Report _report;
        private readonly int _frames;
        private int _frame;

        public EmptyGame(Report report, int frames)
        {
            _report = report; _frames = frames;
            _ = new GraphicsDeviceManager(this)
            {
                GraphicsProfile = GraphicsProfile.HiDef, SynchronizeWithVerticalRetrace = false, PreferMultiSampling = false,
                PreferredBackBufferWidth = WindowWidth, PreferredBackBufferHeight = WindowHeight,
            };
            IsFixedTimeStep = true;
            TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
            InactiveSleepTime = TimeSpan.Zero;
        }

        protected override void Initialize()
        {
            _report.Mark("device-made");
            base.Initialize();
        }

        protected override void Update(Microsoft.Xna.Framework.GameTime gameTime)
        {
            _report.Mark(_frame == 0 && !_updated ? "update-begin-1" : "update-begin-2");
            _updated = true;
            base.Update(gameTime);
        }

        private bool _updated;

        protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
        {
            _report.Mark("draw-begin");
            GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
            _report.FirstFrame();
            _report.Mark("frame1");
            base.Draw(gameTime);
            if (++_frame >= _frames) Exit();
        }
    }

    private sealed class Client : IWindowClient
    {
        private readonly Report _report;
        private readonly int _frames;
        private readonly string? _shot;
        private readonly double _hold;
        private readonly string _mode;
        private readonly WorldWindowClient _inner;
        private DesktopContext? _ctx;
        private int _frame;
        private int _phase; // page and gif: 0 until filled, then frames counted from the fill
        private int _counted;
        private bool _recording, _recorded;
        private readonly Stopwatch _holdClock = new();

        public Client(Report report, int frames, string? shot, double hold, string mode, EarlyStart early)
        {
            _report = report; _frames = frames; _shot = shot; _hold = hold; _mode = mode;
            _inner = new WorldWindowClient(early);
        }

        public int TargetFrameRate => _inner.TargetFrameRate;

        public void Start(DesktopContext context)
        {
            _report.Mark("window");
            _ctx = context;
            _inner.Start(context);
        }

        public void Update(float unscaledDelta)
        {
            _inner.Update(unscaledDelta);
            _report.Mark("update1");
            _frame++;
            if (_mode is "page" or "gif" && _phase == 0 && _frame == 10)
            {
                _phase = 1;
                var sc = _inner.World.FindByName("SceneController")!.GetComponent<SceneController>()!;
                SaveLoadBenchPage.Fill(sc);
                if (_mode == "gif")
                {
                    var recorder = _inner.World.Services.Get<IGifRecorder>()!;
                    _recording = true;
                    recorder.Record(sc.GO_StageScene.Parent ?? sc.GO_StageScene, Engine.Color.Black, null, () => _recorded = true);
                }
            }
        }

        private bool _drawn;

        public void Draw()
        {
            _inner.Draw();
            _report.Mark("draw1");
            _drawn = true;
        }

        public void EndFrame()
        {
            _inner.EndFrame();
            // MonoGame may run two updates before it first draws: the first frame is the first one drawn.
            if (!_drawn) return;
            _report.FirstFrame();
            _report.Mark("frame1");
            if (_mode is "page" or "gif" && _phase == 0) return;
            _counted++;
            if (_shot is not null && _counted == _frames - 5) _ctx!.Game.RequestScreenshot(_shot);
            var done = _counted >= _frames && (!_recording || _recorded);
            if (!done) return;
            if (_hold > 0)
            {
                if (!_holdClock.IsRunning)
                {
                    Console.Error.WriteLine($"probe {_mode}: holding pid {Environment.ProcessId} for {_hold} s");
                    _holdClock.Start();
                }
                if (_holdClock.Elapsed.TotalSeconds < _hold) return;
            }
            _ctx!.Game.Exit();
        }

        public void FocusChanged(bool focused) => _inner.FocusChanged(focused);

        public void Closing()
        {
            _inner.Closing();
            var t = _ctx!.Textures;
            // Only where the textures report it (not in builds before the pages grew).
            var owned = t.GetType().GetProperty("OwnedPixels")?.GetValue(t);
            var pages = t.GetType().GetProperty("PagePixels")?.GetValue(t);
            if (owned is long o && pages is long p) _report.Gpu = FormattableString.Invariant($" gpu={4 * (o + p)} pages={t.PageCount}");
        }
    }
}
