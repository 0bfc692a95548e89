/*
 * Times how fast the engine draws a crowded page in a real window. Run creates a temporary folder,
 * hands it to a BenchClient and blocks in the game loop. The client paints its pictures as PNG
 * files into that folder and builds the page in Start, then moves some objects in Update and times
 * the stages in Update and Draw. The first 30 drawn frames are warm-up; samples after them gather
 * in one list until the client asks the game to exit. Closing stops the wall clock, and Report
 * turns samples and clock into the printed figures.
 */
using System.Diagnostics;
using System.Numerics;
using SkiaSharp;
using Tavilune.Desktop.Hosting;
using Tavilune.Desktop.Window;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;
using Color = Tavilune.Engine.Color;
using Texture = Tavilune.Engine.Resources.Texture;

namespace Tavilune.Bench;

/// <summary>
/// A busy page drawn in a real window at 720 x 1280: a background, 600 item pictures from four item sheets, five
/// avatars of 30 part sprites each (sorting groups) and 40 labels. Needs a GL context, so it is a timing harness of its
/// own rather than a BenchmarkDotNet job: `xvfb-run -a -s "-screen 0 1280x1400x24" dotnet run -c Release --project
/// bench/Tavilune.Bench -- draw [frames] [screenshot.png]`. Prints draw calls per frame, CPU time per frame in our code (world update,
/// draw list, renderer including SpriteBatch's submission), and frames per second with the frame rate uncapped.
/// </summary>
public static class DrawBench
{
    /// <summary>
    /// A missing or non-numeric first argument gives 600 frames. Arguments go by position, so a
    /// screenshot path is read only from the second place: 300 page.png measures 300 frames and
    /// saves a picture.
    /// </summary>
    public static void Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 600;
        var shot = args.Length > 1 ? args[1] : null;
        var dir = Directory.CreateTempSubdirectory("tavilune-drawbench-").FullName;
        try
        {
            var client = new BenchClient(dir, frames, shot);
            // Declared inside the try block, the game is disposed before the finally block deletes
            // the folder that holds its picture files.
            using var game = new TaviluneGame(client, new DesktopOptions { WindowSize = (720, 1280), Title = "Tavilune draw bench" });
            // One update per drawn frame, as fast as the GPU goes.
            game.IsFixedTimeStep = false;
            game.Run();
            client.Report();
        }
        finally { Directory.Delete(dir, true); }
    }

    private sealed class BenchClient : IWindowClient
    {
        private readonly string _dir;
        private readonly int _frames;
        private readonly DrawListBuilder _builder = new();
        private readonly DrawList _list = new();
        private readonly Stopwatch _wall = new();
        private readonly List<(double Update, double Build, double Render, int Batches)> _samples = new();
        private DesktopContext? _ctx;
        private DrawListRenderer? _renderer;
        private World? _world;
        private double _update;
        private int _frame;
        /// <summary>
        /// Every tenth item, 60 of the 600, and the five avatar roots; a moved root carries its 30
        /// parts with it.
        /// </summary>
        private readonly List<GameObject> _movers = new();

        private readonly string? _shot;

        public BenchClient(string dir, int frames, string? shot) { _dir = dir; _frames = frames; _shot = shot; }

        public int TargetFrameRate => 60;

        public void Start(DesktopContext context)
        {
            _ctx = context;
            _renderer = new DrawListRenderer(context.Renderer, context.Textures, context.Texts);
            _world = new World();
            BuildPage(_world);
        }

        public void Update(float dt)
        {
            var t = Stopwatch.GetTimestamp();
            // Something moves every frame, as in a drag, so nothing can be cached between frames but the pictures.
            var phase = _frame * 0.05f;
            // Each object gets its own phase through i and shifts by at most half a unit. The sine
            // is added to the position, not assigned, so objects drift from where BuildPage put
            // them.
            for (var i = 0; i < _movers.Count; i++)
                _movers[i].LocalPosition += new Vector3(MathF.Sin(phase + i) * 0.5f, 0, 0);
            _world!.BeginFrame(dt);
            _update = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }

        public void Draw()
        {
            var t0 = Stopwatch.GetTimestamp();
            _builder.Build(_world!, _list);
            var t1 = Stopwatch.GetTimestamp();
            _renderer!.Render(_list);
            _ctx!.Renderer.End(); // count the submission of the last batch inside the renderer's time
            var t2 = Stopwatch.GetTimestamp();
            _frame++;
            // The first frames upload pictures and rasterise texts; measure the steady state.
            if (_frame == 30) _wall.Start();
            // Asked for during warm-up, ten frames before the clock starts, to keep its cost out
            // of the samples.
            if (_frame == 20 && _shot is not null) _ctx.Game.RequestScreenshot(_shot);
            // The clock starts at the end of frame 30 and sampling at frame 31, so both cover the
            // same frames. With 600 frames asked for, samples run from 31 to 630, where Exit is
            // called.
            if (_frame > 30)
                _samples.Add((_update, Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds, Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds,
                    _ctx.Renderer.Batches));
            if (_frame >= _frames + 30) _ctx.Game.Exit();
        }

        public void EndFrame() => _world!.EndFrame();
        public void FocusChanged(bool focused) { }
        public void Closing()
        {
            _wall.Stop();
            _pages = (_ctx!.Textures.PageCount, _ctx.Texts.PageCount);
        }

        private (int Pictures, int Texts) _pages;

        public void Report()
        {
            // Average, Min and Max throw on an empty list, so a run closed during warm-up ends
            // here.
            if (_samples.Count == 0) { Console.WriteLine("no frames measured"); return; }
            double Avg(Func<(double Update, double Build, double Render, int Batches), double> f) => _samples.Average(f);
            // Sorts ascending and takes the element at 95 percent of the count, rounded down: 600
            // samples give index 570, and a single sample gives index 0.
            double P95(Func<(double Update, double Build, double Render, int Batches), double> f) =>
                _samples.Select(f).Order().ElementAt((int)(_samples.Count * 0.95));
            // The stages are summed per frame first, so the p95 is that of whole frames and need
            // not equal the sum of the stages' own p95 values.
            var cpu = _samples.Select(s => s.Update + s.Build + s.Render).ToList();
            Console.WriteLine($"draw bench: {_list.Count} draw commands, {_pages.Pictures} picture atlas page(s), {_pages.Texts} text page(s)");
            Console.WriteLine($"  batches per frame: {_samples.Min(s => s.Batches)}..{_samples.Max(s => s.Batches)}");
            Console.WriteLine($"  CPU ms/frame (ours): mean {cpu.Average():0.00}, p95 {cpu.Order().ElementAt((int)(cpu.Count * 0.95)):0.00}");
            Console.WriteLine($"    world update {Avg(s => s.Update):0.00}, draw list {Avg(s => s.Build):0.00}, renderer + SpriteBatch {Avg(s => s.Render):0.00} (p95 {P95(s => s.Render):0.00})");
            Console.WriteLine($"  fps (uncapped, {_samples.Count} frames): {_samples.Count / _wall.Elapsed.TotalSeconds:0.0}");
        }

        private void BuildPage(World world)
        {
            // The fixed seed gives the same pictures and positions on each run, so results can be
            // compared.
            var rnd = new Random(7);
            var root = world.CreateObject("Page");
            root.AddComponent<Canvas>();
            var bg = Obj(world, root, "Background", Vector2.Zero, new Vector2(720, 1280));
            bg.AddComponent<Image>().Sprite = SingleSprite("background", 720, 1280, new SKColor(0xF6, 0xE7, 0xC8));

            var sheets = Enumerable.Range(0, 4).Select(i => Sheet($"items{i}", 10, 10, 96)).ToList();
            for (var i = 0; i < 600; i++)
            {
                var s = sheets[rnd.Next(4)][rnd.Next(100)];
                var go = Obj(world, root, $"Item{i}", new Vector2(rnd.Next(-320, 320), rnd.Next(-600, 600)), new Vector2(72, 72));
                go.AddComponent<Image>().Sprite = s;
                if (i % 10 == 0) _movers.Add(go);
            }

            var parts = Enumerable.Range(0, 30).Select(i => SingleSprite($"part{i}", 60 + i * 3, 80 + i * 2, Hue(i))).ToList();
            for (var a = 0; a < 5; a++)
            {
                var avatar = Obj(world, root, $"Avatar{a}", new Vector2(-280 + a * 140, -300), Vector2.One);
                avatar.AddComponent<SortingGroup>().SortingOrder = a;
                _movers.Add(avatar);
                for (var p = 0; p < 30; p++)
                {
                    var part = Obj(world, avatar, $"Part{p}", new Vector2(rnd.Next(-30, 30), rnd.Next(-80, 80)), Vector2.One);
                    part.LocalScale = new Vector3(a % 2 == 0 ? 60 : -60, 60, 1);
                    var sr = part.AddComponent<SpriteRenderer>();
                    sr.Sprite = parts[p];
                    // Sorting order runs against creation order, from 29 for part 0 down to 0 for
                    // part 29, so the sorted result differs from the order of the tree.
                    sr.SortingOrder = 29 - p;
                }
            }

            string[] words = { "Save", "Load", "저장", "불러오기", "บันทึก", "โหลด", "保存", "読み込み", "Sauvegarder", "Сохранить" };
            for (var i = 0; i < 40; i++)
            {
                // Fills four columns and ten rows: label 5 is in column 1, row 1, at (-80, 460).
                var go = Obj(world, root, $"Label{i}", new Vector2(-250 + (i % 4) * 170, 560 - (i / 4) * 100), new Vector2(160, 50));
                var t = go.AddComponent<Text>();
                t.Content = $"{words[i % words.Length]} {i + 1}";
                // Words 4 and 5 are the Thai ones, and i % 10 follows the list of ten words as it
                // repeats.
                t.FontName = i % 10 is 4 or 5 ? "Fonts/NotoSansThai-Medium" : "Fonts/NotoSansCJKkr-Medium";
                t.FontSize = 26;
                t.Alignment = TextAnchor.MiddleCenter;
                t.Color = new Color(0.2f, 0.1f, 0.3f);
            }
        }

        private static GameObject Obj(World world, GameObject parent, string name, Vector2 at, Vector2 size)
        {
            var go = world.CreateObject(name, parent);
            go.LocalPosition = new Vector3(at, 0);
            go.Size = size;
            return go;
        }

        /// <summary>
        /// Steps of 37 degrees set neighbours apart, and the remainder keeps the hue below 360:
        /// index 10 gives 370, so 10.
        /// </summary>
        private static SKColor Hue(int i) => SKColor.FromHsv(i * 37 % 360, 60, 90);

        /// <summary>
        /// The name doubles as the file name, so it must be unique in the folder. The texture gets
        /// only a path and a size, so the file has to match w x h and stay in place while the game
        /// may still read it.
        /// </summary>
        private Sprite SingleSprite(string name, int w, int h, SKColor color)
        {
            var path = Path.Combine(_dir, name + ".png");
            using (var bmp = new SKBitmap(w, h))
            using (var c = new SKCanvas(bmp))
            {
                c.Clear(SKColors.Transparent);
                using var fill = new SKPaint { Color = color, IsAntialias = true };
                c.DrawRoundRect(new SKRect(2, 2, w - 2, h - 2), 12, 12, fill);
                Save(bmp, path);
            }
            var tex = new Texture(name, w, h) { FilePath = path };
            return new Sprite(name, tex, 0, 0, w, h);
        }

        private List<Sprite> Sheet(string name, int cols, int rows, int cell)
        {
            var path = Path.Combine(_dir, name + ".png");
            using (var bmp = new SKBitmap(cols * cell, rows * cell))
            using (var c = new SKCanvas(bmp))
            {
                c.Clear(SKColors.Transparent);
                for (var i = 0; i < cols * rows; i++)
                {
                    using var fill = new SKPaint { Color = Hue(i + name.Length), IsAntialias = true };
                    // The radius stops 4 pixels short of the cell's edge, 44 for a cell of 96, so
                    // a circle keeps clear of its neighbours.
                    c.DrawCircle((i % cols) * cell + cell / 2f, (i / cols) * cell + cell / 2f, cell / 2f - 4, fill);
                }
                Save(bmp, path);
            }
            var tex = new Texture(name, cols * cell, rows * cell) { FilePath = path };
            // Cuts the cells with the same column and row sums used for drawing: index 37 with 10
            // columns is column 7, row 3, at (672, 288).
            return Enumerable.Range(0, cols * rows).Select(i => new Sprite($"{name}_{i}", tex, (i % cols) * cell, (i / cols) * cell, cell, cell)).ToList();
        }

        private static void Save(SKBitmap bmp, string path)
        {
            using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
            using var f = File.Create(path);
            data.SaveTo(f);
        }
    }
}
