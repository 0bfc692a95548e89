using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavilune.App.Avatar;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;

namespace Tavilune.Bench;

/// <summary>
/// The avatar editor over the generated pack with a fully dressed avatar in its slot: choosing an item (the press,
/// the release that puts it on the doll, the frame that draws it) and loading the stored avatar again (reading the
/// store, decoding the record, dressing every part, colours and layers, and the frame that draws it). Aim: under
/// 2 ms each.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class AvatarBench
{
    private HeadlessHost _host = null!;
    private AvatarController _ac = null!;
    private Vector2[] _items = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        var resources = new ResourceLoader(AssetPack.Locate(), new PngHeaderDecoder());
        var prefs = new MemoryPreferenceStore();
        prefs.SetBool(SingletonKeys.ATutorial, false);
        new AvatarStore(prefs).Write(0, Dressed(resources));
        _host = new HeadlessHost(prefs, resources);
        var world = _host.World;
        AppScenes.Register(world);
        GlobalStateLayout.Build(world);
        _host.RunFrame();
        Singleton.instance(world)!.iAvatarEditData = 0;
        world.Scenes.LoadSceneImmediately(SceneNames.Avatar);
        _host.RunFrames(3);
        _ac = world.FindByName("Avatar Editor")!.GetComponent<AvatarController>()!;
        _ac.OnClickCategory(8);
        _items = [Centre(world, "I", 1), Centre(world, "I", 2)];
        _host.TapAt(_items[0]);
        if (AvatarController.PictureName(_ac.GO_Shirt) != _ac.AD_Data[8].Llist[1].sCode)
            throw new InvalidOperationException("a tap on the item button did not dress the doll");
        _host.RunFrame();
    }

    private static Vector2 Centre(World world, string letter, int i) =>
        world.FindByPath($"UI/Canvas_UI/Scroll Clothes/Viewport/Content {letter}/Button_{i}")!.WorldRect.Center;

    private static ASaveData Dressed(ResourceLoader resources)
    {
        var r = new ASaveData();
        foreach (var c in AvatarParts.All)
        {
            if (c.Id == 9) continue;
            var list = App.Core.Catalog.AvatarData.Parse(resources.LoadText(c.CatalogPath)).Llist;
            c.SetCode(r, list[Math.Min(1, list.Count - 1)].sCode);
            c.SetMirror(r, c.Id % 2 == 0);
        }
        r.iColorSkinIndex = 1;
        r.iColorHairIndex = 2;
        r.iColorEyeIndex = 1;
        r.iLayerEarring = 1;
        r.iLayerShirt = 1;
        return r;
    }

    [Benchmark]
    public void ChooseItem()
    {
        _host.TapAt(_items[_next ^= 1]);
    }

    [Benchmark]
    public void LoadStoredAvatar()
    {
        _ac.LoadAvatar();
        _host.RunFrame();
    }
}
