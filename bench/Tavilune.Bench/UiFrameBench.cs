/*
 * Builds a synthetic screen straight from engine components, without the app or an asset pack, and
 * times the engine's work on it. Setup creates the whole object tree once and runs two frames
 * before anything is measured. The benchmarks then share that one world and change nothing in its
 * layout, so each call sees the same screen. Both ray casts use the same point, (0, 200), which
 * lets their figures be compared.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Physics;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.Bench;

/// <summary>
/// One frame's UI work on a screen the size of the avatar editor: 21 masked lists of 60 buttons (image + label),
/// a stage of 5 avatars with 30 sorted sprites each, 600 placed items with colliders. Measures building the draw
/// list, one pointer ray cast, one physics ray cast and a whole headless frame.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class UiFrameBench
{
    private HeadlessHost _host = null!;
    private readonly DrawListBuilder _builder = new();
    /// <summary>
    /// Handed to the builder on each call, so the benchmark itself creates no new list.
    /// </summary>
    private readonly DrawList _list = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var w = _host.World;
        var tex = new Texture("bench", 1024, 1024);
        var sprite = new Sprite("s", tex, 0, 0, 100, 100);
        var ui = w.CreateObject("UI");
        ui.AddComponent<Canvas>();
        var stage = w.CreateObject("Stage", ui);
        stage.AddComponent<SortingGroup>();
        for (int a = 0; a < 5; a++)
        {
            var av = w.CreateObject("Image_Avatar" + a, stage);
            // X runs from -200 to 200 in steps of 100, which puts avatar 2 at (0, 200), the
            // coordinates the ray casts use.
            av.LocalPosition = new Vector3(a * 100 - 200, 200, a);
            av.AddComponent(new BoxCollider2D { Size = new Vector2(100, 300) });
            av.AddComponent<PointerRelay>().PointerDown.AddListener(_ => { });
            for (int p = 0; p < 30; p++)
            {
                var part = w.CreateObject("Part" + p, av);
                part.LocalScale = new Vector3(100, 100, 1);
                // As 7 and 30 share no factor, the orders 0 to 29 each occur once but out of
                // sequence (0, 7, 14, 21, 28, 5), so the parts need real sorting. The step of 100
                // keeps avatars apart: avatar 1 has 100 to 129.
                part.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = a * 100 + (p * 7) % 30 });
            }
        }
        for (int i = 0; i < 600; i++)
        {
            var item = w.CreateObject("Image_Etc" + i, ui);
            // Twenty rows of 30: item 31 lands at (-280, 20, 31). Items are 80 wide but only 20
            // apart, so they overlap heavily and one point can lie in many of them.
            item.LocalPosition = new Vector3(i % 30 * 20 - 300, i / 30 * 20, i);
            item.Size = new Vector2(80, 80);
            item.AddComponent(new Image { Sprite = sprite });
            item.AddComponent(new BoxCollider2D());
        }
        for (int l = 0; l < 21; l++)
        {
            var view = w.CreateObject("Scroll" + l, ui);
            view.LocalPosition = new Vector3(0, -400, 0);
            view.Size = new Vector2(720, 200);
            view.AddComponent<Image>();
            view.AddComponent<RectMask>();
            var content = w.CreateObject("Content", view);
            view.AddComponent(new ScrollRect { Content = content, Vertical = false });
            for (int b = 0; b < 60; b++)
            {
                var btn = w.CreateObject("Button_" + b, content);
                // Buttons run from X -280 to 9160 while the view is 720 wide, so the mask has most
                // of them to cut off.
                btn.LocalPosition = new Vector3(b * 160 - 280, 0, 0);
                btn.Size = new Vector2(150, 150);
                btn.AddComponent(new Image { Sprite = sprite });
                btn.AddComponent<Button>();
                var label = w.CreateObject("Text", btn);
                label.Size = new Vector2(150, 40);
                label.AddComponent(new Text { Content = "Item " + b });
            }
            // All the lists lie at the same place and only the first stays active; the other 20
            // are there as inactive objects.
            view.SetActive(l == 0);
        }
        _host.RunFrames(2);
    }

    [Benchmark]
    public int BuildDrawList()
    {
        _builder.Build(_host.World, _list);
        // Returning the count keeps the work from being optimised away.
        return _list.Count;
    }

    [Benchmark]
    public GameObject? PointerRaycast() => _host.World.EventSystem.Raycast(new Vector2(0, 200));

    [Benchmark]
    public int PhysicsRaycastAll() => _host.World.Physics2D.RaycastAll(new Vector2(0, 200)).Count;

    [Benchmark]
    public long HeadlessFrame()
    {
        _host.RunFrame();
        return _host.Frames;
    }
}
