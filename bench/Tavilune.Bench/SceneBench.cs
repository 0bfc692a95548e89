/*
 * Setup fills the page through the editor's own click handlers and stops in the middle of a drag,
 * and the three benchmarks then work on that one host. DragFrame carries the pointer on from
 * wherever the previous call left it, while both ray cast methods use the fixed point where the
 * press landed. Cleanup runs last and releases the host before it disposes the test pack, if one
 * was made.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;

namespace Tavilune.Bench;

/// <summary>
/// The scene editor with a page at its limits (5 avatars, 150 objects in each item category): one whole frame while
/// an object is dragged (input, the drag controller, trigger checks, building the draw list), and the ray cast and
/// name lookup a press makes to pick what is on top. Aims: under 4 ms a frame, under 0.1 ms a press.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class SceneBench
{
    private Tavilune.Tests.Scene.ScenePack? _testPack;
    private HeadlessHost _host = null!;
    private SceneController _sc = null!;
    private Vector2 _pointer;
    private float _step = 1;
    private Vector2 _pressPoint;

    [GlobalSetup]
    public void Setup()
    {
        ResourceLoader resources;
        // Loading one sheet here makes a missing or unreadable pack fail inside the try, where the
        // test pack can take its place.
        try { resources = new ResourceLoader(AssetPack.Locate(), new PngHeaderDecoder()); _ = resources.LoadSheet("UI/UI"); }
        catch (Exception e) when (e is IOException or InvalidOperationException or InvalidDataException or DirectoryNotFoundException)
        {
            _testPack = new Tavilune.Tests.Scene.ScenePack();
            resources = new ResourceLoader(new AssetPack(_testPack.Root), new PngHeaderDecoder());
        }
        var prefs = new MemoryPreferenceStore();
        prefs.SetBool("STutorial", false);
        var store = new AvatarStore(prefs);
        store.Write(0, Avatar());
        _host = new HeadlessHost(prefs, resources);
        var world = _host.World;
        Tavilune.Tests.Scene.SceneEditorBoot.Start(_host, loadingStandIn: false, loopMusic: false);
        _sc = Tavilune.Tests.Scene.SceneEditorBoot.Controller(world);

        for (int i = 0; i < 5; i++)
        {
            // Each click adds an avatar at the end of the list, from the record written to slot 0
            // above; the five are spread at x = -240, -120, 0, 120 and 240.
            _sc.OnClickAvatarSlot(0);
            var a = _sc.L_Avatar[^1];
            a.LocalPosition = new Vector3(-240 + 120 * i, 150, a.LocalPosition.Z);
        }
        // The fixed seed gives the same layout on every run, so results can be compared.
        var rng = new Random(7);
        for (int c = 1; c <= 4; c++)
        {
            _sc.iCurrentCategory = c;
            for (int i = 0; i < 150; i++)
            {
                // The remainder cycles through 0, 1 and 2, so each of the three items is clicked
                // 50 times per category.
                _sc.OnClickMultiItems(i % 3);
                var go = _sc.ObjectList(c)[^1];
                go.LocalPosition = new Vector3(rng.Next(-330, 330), rng.Next(-100, 600), go.LocalPosition.Z);
            }
        }
        _sc.iCurrentCategory = 0;
        _host.RunFrames(2);
        if (world.FindAllByTag("Font").Count != 150 || _sc.L_Avatar.Count != 5) throw new InvalidOperationException("the page is not full");

        // Hold the last letter and start dragging it.
        var held = _sc.L_Font[^1];
        _pressPoint = new Vector2(held.WorldPosition.X, held.WorldPosition.Y);
        _pointer = _pressPoint;
        _host.Press(_pointer);
        for (int i = 0; i < 4; i++) { _pointer += new Vector2(10, 0); _host.MoveTo(_pointer); }
        // With no icon held, DragFrame would time plain pointer moves, so the setup fails instead.
        if (_sc.DD.icon is null) throw new InvalidOperationException("nothing is held");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Release();
        _testPack?.Dispose();
    }

    [Benchmark(Description = "frame while dragging (full page)")]
    public void DragFrame()
    {
        // The pointer sweeps back and forth, and between the two limits it keeps its direction:
        // from 200 it still goes on to 203, then turns and comes back to 200.
        if (_pointer.X > 200) _step = -1;
        else if (_pointer.X < -200) _step = 1;
        _pointer += new Vector2(3 * _step, 0);
        _host.MoveTo(_pointer);
    }

    /// <summary>
    /// Kept between calls, so PressRaycast need not make a new list each time.
    /// </summary>
    private readonly List<Tavilune.Engine.Physics.RaycastHit2D> _hits = new();

    [Benchmark(Description = "press: ray cast and pick (full page)")]
    public GameObject? PressRaycast()
    {
        _host.World.Physics2D.RaycastAll(_pressPoint, _hits);
        return _hits.Count == 0 ? null : _hits[^1].Collider.GameObject;
    }

    [Benchmark(Baseline = true, Description = "engine RaycastAll + search by name (full page)")]
    public GameObject? EngineRaycastAndSearch()
    {
        var hits = _host.World.Physics2D.RaycastAll(_pressPoint);
        // Searches the world for the hit's name, a step PressRaycast skips by taking the object
        // straight from the collider.
        return hits.Count == 0 ? null : _host.World.FindByName(hits[^1].Collider.GameObject.Name);
    }

    private static ASaveData Avatar() => new()
    {
        sEyebrow = "A0010", sEye = "B0010", sMouth = "C0010", sFace = "D0010", sFaceAdorment = "none", sHairFront = "F0010",
        sHairBack = "G0010", sHairAdd = "none", sShirt = "I0010", sPants = "K0010", sPose = "L0010", sSocks = "none",
        sShoes = "N0010", sNecklace = "none", sEarring = "none", sHat = "none", sGlass = "none", sBag = "none",
        sWing = "none", sTail = "none", iLayerShirt = 1, iLayerGlass = 1,
    };
}
