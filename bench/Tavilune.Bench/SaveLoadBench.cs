using BenchmarkDotNet.Attributes;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.App.Storage.Records;
using Tavilune.App.Storage.SaveLoad;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Resources;
using Tavilune.Media;
using Tavilune.Store;

namespace Tavilune.Bench;

/// <summary>
/// Saving and loading a page at the editor's limits (5 avatars, 150 objects of each item kind, 150 bubble texts) in the
/// save/load window over a real SQLite store, with the split of a save: rendering the stage (here the CPU rasteriser;
/// the desktop renders on the GPU), the crop and resample to 320 x 360, JPEG encoding, the record's encoding, and the
/// store write with its durable flush. Aim: under 100 ms for a save and for a load.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class SaveLoadBench
{
    private string _dir = null!;
    private SqlitePreferenceStore _prefs = null!;
    private HeadlessHost _host = null!;
    private SceneController _sc = null!;
    private SSaveLoadController _sl = null!;
    private DrawListRasterizer _raster = null!;
    private readonly SkiaPictureCodec _codec = new();
    private RgbImage _screen = null!;
    private PixelPicture _screenPicture = null!;
    private PixelPicture _thumb = null!;
    private SSaveData _record = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "tavilune-saveloadbench-" + Guid.NewGuid().ToString("N"));
        _prefs = SqlitePreferenceStore.Open(_dir);
        _prefs.SetBool("STutorial", false);
        new AvatarStore(_prefs).Write(0, SaveLoadBenchPage.Avatar());
        _host = new HeadlessHost(_prefs, new ResourceLoader(AssetPack.Locate(), new PngHeaderDecoder()));
        var world = _host.World;
        world.Services.Set<IPictureCodec>(_codec);
        _raster = HeadlessMedia.Install(world)!;
        Tavilune.Tests.Scene.SceneEditorBoot.Start(_host, loadingStandIn: false, loopMusic: false);
        _sc = Tavilune.Tests.Scene.SceneEditorBoot.Controller(world);
        _sl = world.FindByName("SSaveLoadController")!.GetComponent<SSaveLoadController>()!;

        SaveLoadBenchPage.Fill(_sc);
        _host.RunFrames(2);

        _sc.bSaveLoad = true;
        _sl.InitSaveLoad();
        _host.RunFrames(30);
        _sl.SaveData(0);

        _screen = _raster.RenderObjects(_sl.C_Camera!, Color.Black);
        _screenPicture = new PixelPicture(_screen.Width, _screen.Height, 3, _screen.Rgb);
        _thumb = SSaveLoadController.ResampleAndCrop(_screenPicture, 320, 360);
        _record = new SSaveData();
        _record.InitAvatars(5);
        _record.InitItems(150);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _raster.Dispose();
        _prefs.Dispose();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>The save button over the page: thumbnail, record, store write and flush, the view's new picture.</summary>
    [Benchmark]
    public void Save()
    {
        // A page that changed since the last save, so the store really writes and flushes.
        _sc.L_Etc[0].LocalPosition += new System.Numerics.Vector3(1, 0, 0);
        _sl.SaveData(0);
    }

    [Benchmark]
    public RgbImage Render() => _raster.RenderObjects(_sl.C_Camera!, Color.Black);

    [Benchmark]
    public PixelPicture Resample() => SSaveLoadController.ResampleAndCrop(_screenPicture, 320, 360);

    [Benchmark]
    public byte[] Jpeg() => _codec.EncodeJpeg(_thumb, 75);

    /// <summary>Filling the record from the page and encoding it (NRBF and Base64).</summary>
    [Benchmark]
    public string EncodeRecord()
    {
        SceneRecordBuilder.Fill(_record, _sc);
        return SceneRecordCodec.Encode(_record);
    }

    /// <summary>The store write of a filled record, with the durable flush.</summary>
    [Benchmark]
    public bool Store() => _sl.sSaveScene.Write(1, _record);

    /// <summary>The load button: the page emptied and rebuilt from the record, then the frame that removes the old objects.</summary>
    [Benchmark]
    public void Load()
    {
        _sl.OnClickLoad(0);
        _host.RunFrame();
    }

    [IterationSetup(Target = nameof(Load))]
    public void ReopenWindow()
    {
        // A load closes the window; the next one needs it open again.
        _host.RunFrames(30);
        if (!_sc.bSaveLoad)
        {
            _sc.bSaveLoad = true;
            _sl.InitSaveLoad();
            _host.RunFrames(20);
        }
    }

    [IterationSetup(Target = nameof(Store))]
    public void FillRecord()
    {
        _sc.L_Etc[0].LocalPosition += new System.Numerics.Vector3(1, 0, 0);
        SceneRecordBuilder.Fill(_record, _sc);
    }
}
