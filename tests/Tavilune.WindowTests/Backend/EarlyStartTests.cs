using System.Numerics;
using SkiaSharp;
using Tavilune.Desktop.Audio;
using Tavilune.Desktop.Hosting;
using Tavilune.Desktop.Rendering;
using Tavilune.Desktop.Text;
using Tavilune.Desktop.Window;
using Tavilune.Engine;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.WindowTests.Backend;

/// <summary>
/// The world built and its first screen prepared while the window is made: the pictures it shows are decoded exactly
/// as their first draw would decode them, what cannot be read is left to that draw, and a failure to build the world
/// reaches the window's thread.
/// </summary>
public sealed class EarlyStartTests : IDisposable
{
    private readonly string _pack = Directory.CreateTempSubdirectory("tavilune-early-").FullName;
    private readonly FontLibrary _fonts;

    public EarlyStartTests()
    {
        File.WriteAllText(Path.Combine(_pack, AssetPack.StampFile), "");
        Directory.CreateDirectory(Path.Combine(_pack, "Pics"));
        Png("Pics/Small", 64, 48);
        // Wider than half the largest atlas page: a texture of its own, decoded outside the managed heap.
        Png("Pics/Wide", GpuTextures.MaxAtlasPictureFor(GpuTextures.MaxPageSize) + 10, 16);
        Png("Pics/Hidden", 32, 32);
        Png("Pics/ShownOnStart", 40, 40);
        Png("Pics/HiddenOnStart", 40, 40);
        Png("Pics/Gone", 32, 32);
        Png("Pics/Garbage", 32, 32);
        // The header (and so the size) reads, the pixels do not.
        var whole = File.ReadAllBytes(Png("Pics/Damaged", 200, 200));
        File.WriteAllBytes(Path.Combine(_pack, "Pics/Damaged.png"), whole[..60]);
        _fonts = new FontLibrary(_pack);
    }

    public void Dispose()
    {
        _fonts.Dispose();
        try { Directory.Delete(_pack, true); } catch (IOException) { }
    }

    private string Png(string name, int w, int h)
    {
        using var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                bmp.SetPixel(x, y, new SKColor((byte)(x * 7), (byte)(y * 5), (byte)(x + y), (byte)(40 + (x * y) % 200)));
        var path = Path.Combine(_pack, name + ".png");
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    private static MonoGameAudio Silent() => new(TextWriter.Null);

    private World MakeWorld(EarlyStart early)
    {
        var resources = new ResourceLoader(new AssetPack(_pack), new SkiaPictureDecoder());
        var world = new World(new MemoryPreferenceStore(), new FakePlatform(), null, resources);
        var root = world.CreateObject("Root");
        root.AddComponent<Canvas>();
        var y = 0f;
        foreach (var name in new[] { "Small", "Wide", "Hidden", "Gone", "Garbage", "Damaged", "ShownOnStart", "HiddenOnStart" })
        {
            var go = world.CreateObject(name, root);
            go.LocalPosition = new Vector3(0, y -= 60, 0);
            go.Size = new Vector2(100, 50);
            var sprite = resources.LoadSprite("Pics/" + name);
            go.AddComponent<Image>().Sprite = sprite;
            _textures[name] = sprite.Texture;
            if (name is "Hidden" or "ShownOnStart") go.SetActive(false);
            if (name == "ShownOnStart") root.AddComponent<SwapOnStart>().Show = go;
            if (name == "HiddenOnStart") root.GetComponent<SwapOnStart>()!.Hide = go;
        }
        // Removed after the screen was built (a pack changed under a running start).
        File.Delete(Path.Combine(_pack, "Pics/Gone.png"));
        File.WriteAllText(Path.Combine(_pack, "Pics/Garbage.png"), "not a picture any more");
        return world;
    }

    private readonly Dictionary<string, Texture> _textures = new();

    /// <summary>A screen that sets itself up when it starts, as the editors do.</summary>
    private sealed class SwapOnStart : Component
    {
        public GameObject? Show, Hide;

        protected override void Start()
        {
            Show!.SetActive(true);
            Hide!.SetActive(false);
        }
    }

    private Texture TextureOf(World world, string name) => _textures[name];

    [Fact]
    public async Task TheFirstScreensPicturesAreDecodedAheadAsTheirFirstDrawWouldAndWhatCannotBeReadIsLeftToIt()
    {
        var early = new EarlyStart(_fonts, MakeWorld, Silent);
        var world = await early.Ready;

        // What the screen shows once started (it shows and hides things then); a cut-off file decodes as far as it
        // goes, as at its first draw.
        foreach (var name in new[] { "Small", "Damaged", "ShownOnStart" })
        {
            var t = TextureOf(world, name);
            var ahead = Assert.IsType<PremultipliedPicture>(t.BackendHandle);
            Assert.Equal(PictureDecoder.DecodeFile(t.FilePath!)!.Pixels, ahead.Pixels);
        }
        var small = TextureOf(world, "Small");

        var wide = TextureOf(world, "Wide");
        Assert.True(GpuTextures.IsPending(wide));
        using (var native = (await Assert.IsType<Task<NativePicture?>>(wide.BackendHandle))!)
        using (var direct = PictureDecoder.DecodeToNative(wide.FilePath!)!)
            Assert.Equal(Bytes(direct), Bytes(native));

        // Not shown, gone or no longer a picture: untouched, so the first draw decodes them (and reports what it cannot
        // read, as without the early start).
        foreach (var name in new[] { "Hidden", "HiddenOnStart", "Gone", "Garbage" })
        {
            Assert.Null(TextureOf(world, name).BackendHandle);
            Assert.True(GpuTextures.NeedsDecode(TextureOf(world, name)));
        }

        // What no frame drew gives its pixels back and is decoded at its first draw like any other picture.
        wide.BackendHandle = null;
        early.ReleaseUnused();
        Assert.Null(small.BackendHandle);
        Assert.True(GpuTextures.NeedsDecode(small));
    }

    private static byte[] Bytes(NativePicture p)
    {
        var all = new byte[p.RowBytes * p.Height];
        p.CopyBands(1 << 20, (y, rows, band) => Array.Copy(band, 0, all, y * p.RowBytes, rows * p.RowBytes));
        return all;
    }

    [Fact]
    public async Task WindowSystemCallsMadeWhileTheWorldIsBuiltRunOnTheWindowsThreadWhenItTakesTheWorld()
    {
        var ranOn = new List<(string Call, int Thread)>();
        var early = new EarlyStart(_fonts, e =>
        {
            e.OnWindowThread(() => ranOn.Add(("while building", Environment.CurrentManagedThreadId)));
            return MakeWorld(e);
        }, Silent);
        await early.Ready;
        Assert.Empty(ranOn);
        // Taken on a thread of its own, standing for the window's.
        var window = new Thread(() =>
        {
            early.Take(new CanvasViewport(540, 960), (_, _, _) => { });
            early.OnWindowThread(() => ranOn.Add(("after", Environment.CurrentManagedThreadId)));
            ranOn.Add(("window", Environment.CurrentManagedThreadId));
        });
        window.Start();
        window.Join();
        Assert.Equal(["while building", "after", "window"], ranOn.Select(r => r.Call));
        Assert.Single(ranOn.Select(r => r.Thread).Distinct());
    }

    [Fact]
    public void AWorldThatCannotBeBuiltFailsOnTheWindowsThreadWithItsOwnError()
    {
        var early = new EarlyStart(_fonts, _ => throw new IOException("the data folder is gone"), Silent);
        var e = Assert.Throws<IOException>(() => early.Take(new CanvasViewport(540, 960), (_, _, _) => { }));
        Assert.Equal("the data folder is gone", e.Message);
        // A start that ends there still settles without a second report.
        early.Settle();
    }

    [Fact]
    public async Task AStartWhoseWindowIsNeverMadeSettlesWithoutWaitingForIt()
    {
        // The screen's texts wait for the window's planned size, which never comes.
        var early = new EarlyStart(_fonts, e =>
        {
            var world = MakeWorld(e);
            var label = world.CreateObject("Label", world.FindByName("Root"));
            label.Size = new Vector2(300, 60);
            var text = label.AddComponent<Text>();
            text.Content = "Play";
            text.FontSize = 40;
            return world;
        }, Silent);
        var settled = Task.Run(early.Settle);
        Assert.Same(settled, await Task.WhenAny(settled, Task.Delay(TimeSpan.FromSeconds(4))));
    }

    [FontsFact]
    public void TheFirstScreensTextsArePreparedForThePlannedWindowAndMatchWhatTheFrameAsksFor()
    {
        Text? label = null;
        var early = new EarlyStart(_fonts, e =>
        {
            var world = MakeWorld(e);
            var go = world.CreateObject("Label", world.FindByName("Root"));
            go.Size = new Vector2(300, 60);
            label = go.AddComponent<Text>();
            label.Content = "Play 놀기";
            label.FontSize = 40;
            label.Alignment = TextAnchor.MiddleCenter;
            return world;
        }, Silent);
        early.PlanWindow(540, 960);
        var adopted = new List<(TextRequest Request, TextLayout Layout, PremultipliedPicture? Picture)>();
        var world = early.Take(new CanvasViewport(540, 960), (r, l, p) => adopted.Add((r, l, p)));

        // The request the first frame's renderer makes for the label (same window): the prepared text is its.
        var list = new Engine.Drawing.DrawList();
        new Engine.Drawing.DrawListBuilder().Build(world, list);
        var command = list.Commands.Single(c => ReferenceEquals(c.Text, label));
        var layouter = new TextLayouter(_fonts);
        var request = DrawListRenderer.RequestFor(command, new CanvasViewport(540, 960).Scale, layouter);
        var (req, layout, picture) = Assert.Single(adopted);
        Assert.Equal(request, req);
        var fresh = TextRasterizer.Rasterize(layouter.Layout(request), request.Size, request.Bold)!;
        Assert.Equal((fresh.Width, fresh.Height), (picture!.Width, picture.Height));
        Assert.Equal(fresh.Pixels, picture.Pixels);
        Assert.Equal(layout.Lines.Count, layouter.Layout(request).Lines.Count);
    }
}
