/*
 * Measures the CPU time of drawing a full page through the app's renderer against a bare
 * SpriteBatch in the same window. The window drives Client through Update, Draw and EndFrame, and
 * EndFrame moves a block counter on: -1 while the page is filled and settles, then even blocks run
 * the app and odd blocks the floor. An app block has to come first, because its last draw list
 * supplies the floor's quads. Update leaves its time in a field for Draw, which stores one sample
 * per measured frame. After the last block EndFrame ends the game, and Run calls Report for the
 * medians.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.Desktop.Hosting;
using Tavilune.Desktop.Window;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Resources;
using Tavilune.Media;
using Tavilune.Store;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tavilune.Bench;

/// <summary>
/// The full page drawn in a real 720 x 1280 window: the scene editor of the app, filled through its own controller
/// with 5 avatars, 600 items and 150 bubble texts (<see cref="SaveLoadBenchPage"/>), something moving every frame as
/// in a drag. Its floor, in the same window and run: a bare SpriteBatch drawing the same quads (one per picture and
/// text the page's draw list holds, at the same places and sizes) from one 4096 x 4096 texture, in blocks that
/// alternate with the app's. Needs a GL context:
/// <c>xvfb-run -a -s "-screen 0 1280x1400x24" dotnet run -c Release --project bench/Tavilune.Bench -- draw [frames] [shot.png]</c>.
/// Prints batches per frame with their causes, CPU per frame of the renderer (draw list to SpriteBatch, submission
/// included) and of the whole frame (world update + draw list + renderer), each against the floor.
/// </summary>
public static class DrawBench
{
    public static void Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 600;
        var shot = args.Length > 1 ? args[1] : null;
        var dir = Directory.CreateTempSubdirectory("tavilune-drawbench-").FullName;
        try
        {
            using (var prefs = SqlitePreferenceStore.Open(dir))
            {
                prefs.SetBool("STutorial", false);
                new AvatarStore(prefs).Write(0, SaveLoadBenchPage.Avatar());
                var client = new Client(prefs, frames, shot);
                var pack = AssetPack.Locate();
                using var game = new TaviluneGame(client, new DesktopOptions { AssetsRoot = pack.Root, WindowSize = (720, 1280), Title = "Tavilune draw bench" });
                // One update per drawn frame, as fast as the GPU goes.
                game.IsFixedTimeStep = false;
                game.Run();
                client.Report();
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    private const int Blocks = 3;

    private sealed class Client : IWindowClient
    {
        private readonly int _frames;
        private readonly string? _shot;
        private readonly WorldWindowClient _inner;
        private DesktopContext? _ctx;
        private SceneController? _sc;
        private int _frame;
        private int _block = -1; // -1 filling and settling; then even blocks the app, odd blocks the floor
        private int _inBlock;
        /// <summary>
        /// Milliseconds of the last app Update, kept until Draw adds the frame's sample.
        /// </summary>
        private double _update;
        private readonly List<(double Update, double Build, double Render, int Batches, int Quads, int Switches, int Clips)> _app = new();
        private readonly List<double> _floor = new();
        private readonly List<GameObject> _movers = new();
        private List<(XnaVector2 At, XnaRect Src, XnaVector2 Scale, XnaColor Color)>? _floorQuads;
        private SpriteBatch? _bare;
        private Texture2D? _floorTexture;
        private readonly RasterizerState _scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };
        private int _commands;
        /// <summary>
        /// The client's own builder and list let Draw time the building and the rendering apart,
        /// which one call to the inner client's Draw would not.
        /// </summary>
        private readonly DrawListBuilder _builder = new();
        private readonly DrawList _list = new();
        private DrawListRenderer? _renderer;
        private (int Pictures, int Texts) _pages;

        public Client(SqlitePreferenceStore prefs, int frames, string? shot)
        {
            // The count is per block: 600 frames become 200 in each of the six blocks. The lower
            // limit of 30 leaves enough samples after Report drops the first five.
            _frames = Math.Max(30, frames / Blocks);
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

        public int TargetFrameRate => 1000;

        public void Start(DesktopContext context)
        {
            _ctx = context;
            _inner.Start(context);
            // Built on the window's own renderer and its picture and text stores, so the counters
            // that Draw reads from that renderer belong to this list.
            _renderer = new DrawListRenderer(context.Renderer, context.Textures, context.Texts);
            _bare = new SpriteBatch(context.Device);
            _floorTexture = new Texture2D(context.Device, 4096, 4096, false, SurfaceFormat.Color);
        }

        private bool Floor => _block >= 0 && _block % 2 == 1;

        public void Update(float dt)
        {
            _frame++;
            // The world stands still during floor blocks, while the frame count goes on.
            if (Floor) return;
            var t = Stopwatch.GetTimestamp();
            if (_block >= 0)
            {
                // Something moves every frame, as in a drag, so nothing can be cached between frames but the pictures.
                var phase = _frame * 0.05f;
                // Each mover shifts by at most 0.5 units a frame, its phase one radian from its
                // neighbour's. The loop lies inside the timed span, so its cost counts as world
                // update.
                for (var i = 0; i < _movers.Count; i++)
                    _movers[i].LocalPosition += new System.Numerics.Vector3(MathF.Sin(phase + i) * 0.5f, 0, 0);
            }
            _inner.Update(dt);
            _update = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            // Done after the time is taken, so the filling does not count, and 50 frames before
            // measuring starts, which lets the page settle. Every tenth entry of L_Etc becomes a
            // mover, 60 out of 600, and all the avatars with them.
            if (_frame == 10)
            {
                _sc = _inner.World.FindByName("SceneController")!.GetComponent<SceneController>()!;
                SaveLoadBenchPage.Fill(_sc);
                for (var i = 0; i < _sc.L_Etc.Count; i += 10) _movers.Add(_sc.L_Etc[i]);
                foreach (var a in _sc.L_Avatar) _movers.Add(a);
            }
        }

        public void Draw()
        {
            var ctx = _ctx!;
            if (Floor)
            {
                var f0 = Stopwatch.GetTimestamp();
                DrawFloor(ctx);
                _floor.Add(Stopwatch.GetElapsedTime(f0).TotalMilliseconds);
                return;
            }
            // The stamps are CPU times and do not wait for the GPU to finish drawing.
            var t0 = Stopwatch.GetTimestamp();
            var list = _list;
            _builder.Build(_inner.World, list);
            var t1 = Stopwatch.GetTimestamp();
            _renderer!.Render(list);
            ctx.Renderer.End(); // count the submission of the last batch inside the renderer's time
            var t2 = Stopwatch.GetTimestamp();
            // Frame 60 is the last one before measuring, so the request falls outside the samples.
            if (_frame == 60 && _shot is not null) ctx.Game.RequestScreenshot(_shot);
            if (_block >= 0)
                _app.Add((_update, Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds, Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds,
                    ctx.Renderer.Batches, ctx.Renderer.Quads, ctx.Renderer.TextureSwitches, ctx.Renderer.ClipChanges));
            _commands = list.Count;
        }

        private void DrawFloor(DesktopContext ctx)
        {
            var vp = ctx.Viewport;
            ctx.Device.ScissorRectangle = new XnaRect(vp.OffsetX, vp.OffsetY, vp.PixelWidth, vp.PixelHeight);
            // Scales canvas units to pixels first, then adds the offset: with scale 0.5 and offset
            // 10, x = 100 lands at 60. The other order would scale the offset too.
            var m = Microsoft.Xna.Framework.Matrix.CreateScale(vp.Scale, vp.Scale, 1f) *
                    Microsoft.Xna.Framework.Matrix.CreateTranslation(vp.OffsetX, vp.OffsetY, 0f);
            _bare!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _scissor, null, m);
            foreach (var q in _floorQuads!)
                _bare.Draw(_floorTexture, q.At, q.Src, q.Color, 0f, XnaVector2.Zero, q.Scale, SpriteEffects.None, 0f);
            _bare.End();
        }

        /// <summary>One quad per picture and text of the page's last draw list, at its place and size, from one texture.</summary>
        private void TakeFloorQuads()
        {
            var vp = _ctx!.Viewport;
            _floorQuads = new();
            var rnd = new Random(3);
            foreach (var c in _list.Commands)
            {
                // Carets, empty texts, fully transparent commands and those without width or
                // height get no quad, so the floor holds only what would show.
                if (c.Kind == DrawCommandKind.Caret) continue;
                if (c.Kind == DrawCommandKind.Text && (c.Text is null || c.Text.Content.Length == 0)) continue;
                if (c.Tint.A <= 0) continue;
                var d = c.Destination;
                float w = MathF.Abs(d.Width), h = MathF.Abs(d.Height);
                if (w == 0 || h == 0) continue;
                // A picture keeps its source size; a text or a solid area takes its size in window
                // pixels, so 100 units at scale 0.5 become 50 texels. The minimum of 1 avoids a
                // division by zero in the scale below.
                int sw = c.Kind == DrawCommandKind.Quad && c.Texture is not null ? Math.Max(1, (int)c.SourceRect.Width) : Math.Max(1, (int)(w * vp.Scale));
                int sh = c.Kind == DrawCommandKind.Quad && c.Texture is not null ? Math.Max(1, (int)c.SourceRect.Height) : Math.Max(1, (int)(h * vp.Scale));
                // The cap keeps the upper bound passed to Random at 96 or more, so the source
                // rectangle fits inside the 4096 texture.
                sw = Math.Min(sw, 4000); sh = Math.Min(sh, 4000);
                var src = new XnaRect(rnd.Next(0, 4096 - sw), rnd.Next(0, 4096 - sh), sw, sh);
                // The draw list has its origin at the canvas centre with y up, SpriteBatch at the
                // top left with y down. On a 720 x 1280 canvas, X = -360 and YMax = 640 become (0,
                // 0).
                var at = new XnaVector2(d.X + vp.CanvasWidth / 2, vp.CanvasHeight / 2 - d.YMax);
                var a = Math.Clamp(c.Tint.A, 0f, 1f);
                // AlphaBlend expects premultiplied colours, so the channels are multiplied by
                // alpha: red 1 at alpha 0.5 is passed as 0.5.
                _floorQuads.Add((at, src, new XnaVector2(w / sw, h / sh), new XnaColor(c.Tint.R * a, c.Tint.G * a, c.Tint.B * a, a)));
            }
        }

        public void EndFrame()
        {
            if (!Floor) _inner.EndFrame();
            // Frame 60 itself is not measured; block 0 starts with the next frame.
            if (_frame == 60)
            {
                _block = 0;
                _inBlock = 0;
                return;
            }
            if (_block < 0) return;
            if (++_inBlock < _frames) return;
            _inBlock = 0;
            // _block still names the block just finished. The quads come from its last list, and
            // the floor block that follows needs them.
            if (_block == 0) TakeFloorQuads();
            // The game ends after block 5, the last floor block, when the counter reaches 2 * 3 =
            // 6.
            if (++_block >= 2 * Blocks) _ctx!.Game.Exit();
        }

        public void FocusChanged(bool focused) { }

        public void Closing()
        {
            // Report runs after the window has closed, so the page counts are kept here.
            _pages = (_ctx!.Textures.PageCount, _ctx.Texts.PageCount);
            _floorTexture?.Dispose();
            _bare?.Dispose();
            _scissor.Dispose();
        }

        /// <summary>The page's draw list as runs of one texture (texts as "text"), to see where batches break.</summary>
        private void PrintRuns()
        {
            var runs = new List<(string Key, int Count)>();
            var pages = new List<object>();
            string Page(object? tex)
            {
                if (tex is null) return "?";
                // Numbers the atlas textures in order of first appearance, so #0 is the first one
                // the list uses.
                var i = pages.IndexOf(tex);
                if (i < 0) { pages.Add(tex); i = pages.Count - 1; }
                return "#" + i;
            }
            foreach (var c in _list.Commands)
            {
                var key = c.Kind == DrawCommandKind.Text ? "text" : c.Texture?.Key ?? "solid";
                if (c.Texture?.BackendHandle is Tavilune.Desktop.Rendering.TextureRegion r) key += $"({c.Texture.Width}x{c.Texture.Height}){Page(r.Texture)}";
                // Joins only neighbours with equal keys: a, a, text, a gives a x2, text x1, a x1.
                // The entry is a value tuple and has to be replaced whole.
                if (runs.Count > 0 && runs[^1].Key == key) runs[^1] = (key, runs[^1].Count + 1);
                else runs.Add((key, 1));
            }
            Console.WriteLine("  runs: " + string.Join(", ", runs.Select(r => $"{r.Key} x{r.Count}")));
        }

        public void Report()
        {
            if (_app.Count == 0 || _floor.Count == 0) { Console.WriteLine("draw bench: nothing measured"); return; }
            // The first five samples of each list are dropped as warm-up; later blocks keep all of
            // theirs.
            var s = _app.Skip(5).ToList();
            var floor = _floor.Skip(5).Order().ToList();
            var render = s.Select(x => x.Render).Order().ToList();
            // Summed per frame before sorting, so this median can differ from the sum of the
            // single medians.
            var whole = s.Select(x => x.Update + x.Build + x.Render).Order().ToList();
            double Med(List<double> v) => v[v.Count / 2];
            Console.WriteLine($"draw bench: the full page (5 avatars, 600 items, 150 bubbles) in the scene editor, 720 x 1280, {s.Count} + {floor.Count} frames in {Blocks} alternating blocks");
            Console.WriteLine($"  {_commands} draw commands, {s[^1].Quads} quads drawn; {_pages.Pictures} picture atlas page(s), {_pages.Texts} text page(s)");
            Console.WriteLine($"  batches per frame: {s.Min(x => x.Batches)}..{s.Max(x => x.Batches)} ({s[^1].Switches} texture switches, {s[^1].Clips} clip changes)");
            if (Environment.GetEnvironmentVariable("TAVILUNE_DRAW_RUNS") == "1") PrintRuns();
            Console.WriteLine($"  floor: bare SpriteBatch, {_floorQuads!.Count} quads from one texture: median {Med(floor):0.000} ms/frame");
            Console.WriteLine($"  renderer + SpriteBatch (draw list to GPU): median {Med(render):0.000} ms/frame = {Med(render) / Med(floor):0.00}x the floor");
            Console.WriteLine($"  whole frame (world update {s.Select(x => x.Update).Order().ElementAt(s.Count / 2):0.000} + draw list {s.Select(x => x.Build).Order().ElementAt(s.Count / 2):0.000} + renderer): median {Med(whole):0.000} ms/frame = {Med(whole) / Med(floor):0.00}x the floor");
        }
    }
}
