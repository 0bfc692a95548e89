using BenchmarkDotNet.Attributes;
using Tavilune.Engine;
using Tavilune.Engine.Tweening;

namespace Tavilune.Bench;

/// <summary>What the runtime costs per frame and per copy, with a screen-sized and a stress-sized tree.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private sealed class Spin : Component
    {
        public float A;
        protected override void Update() => A += World.Time.DeltaTime;
    }

    private World _world = null!;
    private GameObject _template = null!;

    [Params(500, 5000)]
    public int Objects;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _world.Scenes.Register("Screen", (w, _) =>
        {
            for (int i = 0; i < Objects / 50; i++)
            {
                var root = w.CreateObject("Panel" + i);
                for (int j = 0; j < 50; j++) w.CreateObject("Item" + j, root).AddComponent<Spin>();
            }
        });
        _world.Scenes.LoadSceneImmediately("Screen");
        foreach (var root in _world.Scenes.ActiveScene.Roots)
            foreach (var c in root.Children.Take(10))
                _world.Tweens.LocalMoveY(c, 100, 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutCirc);
        _template = _world.CreateObject("Template");
        _template.SetActive(false);
        for (int j = 0; j < 20; j++) _world.CreateObject("Part" + j, _template).AddComponent<Spin>();
        for (int i = 0; i < 10; i++) _world.Step(1 / 60f);
    }

    /// <summary>One frame: Update on every component, one tween per five objects.</summary>
    [Benchmark]
    public void Frame() => _world.Step(1 / 60f);

    /// <summary>A frame in which a 21-object template is copied (with components) and the copy destroyed.</summary>
    [Benchmark]
    public void FrameWithCopyAndDestroy()
    {
        _world.Instantiate(_template).Destroy();
        _world.Step(1 / 60f);
    }

    /// <summary>A frame in which the whole screen is replaced: built hidden, the old one destroyed, the new one woken.</summary>
    [Benchmark]
    public void FrameWithSceneChange()
    {
        _world.Scenes.LoadScene("Screen");
        _world.Step(1 / 60f);
    }
}
