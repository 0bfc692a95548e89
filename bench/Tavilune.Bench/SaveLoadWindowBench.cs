/*
 * Times saving and loading a full page inside a real window, where the steps have to be spread
 * over frames. Run prepares a temporary store holding the avatar and starts the game. Client wraps
 * a WorldWindowClient and acts as a small state machine in Update: fill the page, open the
 * save/load window, do the saves one per update, then alternate loads with reopening. The fields
 * _frame and _wait and the sizes of the two result lists decide the step. Report runs after the
 * game loop ends.
 */
using System.Diagnostics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.App.Storage.Records;
using Tavilune.App.Storage.SaveLoad;
using Tavilune.Desktop.Hosting;
using Tavilune.Desktop.Window;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Resources;
using Tavilune.Media;
using Tavilune.Store;

namespace Tavilune.Bench;

/// <summary>
/// Save and load of a page at the limits in a real 720 x 1280 window, with the desktop's off-screen render:
/// <c>xvfb-run -a -s "-screen 0 1280x1400x24" dotnet run -c Release --project bench/Tavilune.Bench -- saveload [rounds] [shot.png]</c>.
/// Prints the mean and worst of a whole save and a whole load, and the split of a save.
/// </summary>
public static class SaveLoadWindowBench
{
    public static void Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 10;
        string? shot = args.Length > 1 ? args[1] : null;
        var dir = Directory.CreateTempSubdirectory("tavilune-saveloadwindow-").FullName;
        try
        {
            using var prefs = SqlitePreferenceStore.Open(dir);
            prefs.SetBool("STutorial", false);
            // Fill later places avatars from slot 0, so the record has to be in the store before
            // the game starts.
            new AvatarStore(prefs).Write(0, SaveLoadBenchPage.Avatar());
            var bench = new Client(prefs, rounds, shot);
            // Declared after prefs and so disposed before it, which keeps the store open for as
            // long as the world may use it.
            using var game = new TaviluneGame(bench, new DesktopOptions { WindowSize = (720, 1280), Title = "Tavilune save/load bench" });
            game.Run();
            bench.Report();
        }
        finally { Directory.Delete(dir, true); }
    }

    private sealed class Client : IWindowClient
    {
        private readonly int _rounds;
        private readonly WorldWindowClient _inner;
        private readonly List<double> _saves = new(), _loads = new();
        private readonly List<double[]> _splits = new();
        private DesktopContext? _ctx;
        private int _frame, _wait;
        private SceneController? _sc;
        private SSaveLoadController? _sl;

        private readonly string? _shot;

        public Client(SqlitePreferenceStore prefs, int rounds, string? shot)
        {
            _rounds = rounds;
            _shot = shot;
            _inner = new WorldWindowClient(ctx =>
            {
                var platform = new FakePlatform { ScreenWidth = ctx.Viewport.PixelWidth, ScreenHeight = ctx.Viewport.PixelHeight };
                var world = new World(prefs, platform, new RecordingAudioBackend(), new ResourceLoader(AssetPack.Locate(), new SkiaPictureDecoder()));
                world.Services.Set<IPictureCodec>(new SkiaPictureCodec());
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
            _inner.Update(unscaledDelta);
            _frame++;
            var world = _inner.World;
            // Ten frames let the start scene come up before its controllers are looked up, and the
            // filled page then gets until frame 20 to settle.
            if (_frame == 10)
            {
                _sc = world.FindByName("SceneController")!.GetComponent<SceneController>()!;
                _sl = world.FindByName("SSaveLoadController")!.GetComponent<SSaveLoadController>()!;
                SaveLoadBenchPage.Fill(_sc);
                return;
            }
            if (_frame < 20 || _sc is null || _sl is null) return;
            if (_wait > 0) { _wait--; return; }
            // Reached once at the start and again after each load, which closes the window.
            // Counting the loads here lets the last load play out its 30 frames before the exit.
            if (!_sc.bSaveLoad)
            {
                if (_loads.Count >= _rounds) { _ctx!.Game.Exit(); return; }
                _sc.bSaveLoad = true;
                _sl.InitSaveLoad();
                // Opened at frame 20, the window is left alone for frames 21 to 45, and the first
                // save comes at frame 46.
                _wait = 25;
                return;
            }
            if (_saves.Count < _rounds)
            {
                // Warm: the first save decodes nothing new, but the first render uploads the page's pictures.
                // A page that changed since the last save, so the store really writes and flushes.
                Nudge();
                var t = Stopwatch.GetTimestamp();
                _sl.SaveData(0);
                var total = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
                if (_frame > 40) _saves.Add(total);
                // The count is 1 only in the update that adds the first save, so a single
                // screenshot is asked for, outside the timed call.
                if (_saves.Count == 1 && _shot is not null) _ctx!.Game.RequestScreenshot(_shot);
                // The split repeats the stages by hand after the timed save, so it adds nothing to
                // the total.
                _splits.Add(Split(world));
                return;
            }
            var l = Stopwatch.GetTimestamp();
            _sl.OnClickLoad(0);
            _loads.Add(Stopwatch.GetElapsedTime(l).TotalMilliseconds);
            _wait = 30;
        }

        /// <summary>
        /// Returns five times in milliseconds followed by the shot's width and height, in the order
        /// Report reads them by index. It writes to slot 1, so slot 0, which the loads read, stays
        /// as the last timed save left it.
        /// </summary>
        private double[] Split(World world)
        {
            var capture = world.Services.Get<IScreenCapture>()!;
            var codec = world.Services.Get<IPictureCodec>()!;
            var t0 = Stopwatch.GetTimestamp();
            var shot = capture.RenderObjects(_sl!.C_Camera!, Color.Black);
            var t1 = Stopwatch.GetTimestamp();
            var thumb = SSaveLoadController.ResampleAndCrop(new PixelPicture(shot.Width, shot.Height, 3, shot.Rgb), 320, 360);
            var t2 = Stopwatch.GetTimestamp();
            var jpeg = codec.EncodeJpeg(thumb, 75);
            var t3 = Stopwatch.GetTimestamp();
            _sl.sSaveScene.WriteThumbnail(1, jpeg);
            Nudge();
            SceneRecordBuilder.Fill(_sl.SSD_Data, _sc!);
            var text = SceneRecordCodec.Encode(_sl.SSD_Data);
            var t4 = Stopwatch.GetTimestamp();
            _sl.sSaveScene.Write(1, _sl.SSD_Data);
            var t5 = Stopwatch.GetTimestamp();
            _ = text;
            return [Ms(t0, t1), Ms(t1, t2), Ms(t2, t3), Ms(t3, t4), Ms(t4, t5), shot.Width, shot.Height];
        }

        /// <summary>
        /// Moves one item by a unit, so the record differs from the one stored before. The page
        /// must be filled already, as the item is taken by index.
        /// </summary>
        private void Nudge()
        {
            var go = _sc!.L_Etc[0];
            go.LocalPosition += new System.Numerics.Vector3(1, 0, 0);
        }

        private static double Ms(long a, long b) => Stopwatch.GetElapsedTime(a, b).TotalMilliseconds;

        public void Draw() => _inner.Draw();
        public void EndFrame() => _inner.EndFrame();
        public void FocusChanged(bool focused) { }
        public void Closing() { }

        public void Report()
        {
            // With either list empty the averages would throw, as when the window is closed early
            // or rounds is 0.
            if (_saves.Count == 0 || _loads.Count == 0) { Console.WriteLine("save/load bench: nothing measured"); return; }
            // Drops the first split, so its one-time costs stay out of the averages.
            var s = _splits.Skip(1).ToList();
            double A(int i) => s.Average(x => x[i]);
            Console.WriteLine($"save/load bench ({s[0][5]} x {s[0][6]} screen, page of 5 avatars and 600 objects, {_rounds} rounds)");
            Console.WriteLine($"  save: mean {_saves.Average():0.0} ms, worst {_saves.Max():0.0} ms");
            Console.WriteLine($"    render {A(0):0.0}, resample {A(1):0.0}, JPEG {A(2):0.0}, record + Base64 {A(3):0.0}, store write + flush {A(4):0.0} ms");
            Console.WriteLine($"  load: mean {_loads.Average():0.0} ms, worst {_loads.Max():0.0} ms");
        }
    }
}
