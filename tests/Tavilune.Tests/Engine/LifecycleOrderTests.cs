using Tavilune.Engine;
using Xunit;

namespace Tavilune.Tests.Engine;

public class LifecycleOrderTests
{
    private sealed class Probe : Component
    {
        public readonly List<string> Log = new();
        public string Id = "";
        protected internal override void Awake() => Log.Add(Id + ".Awake");
        protected internal override void OnEnable() => Log.Add(Id + ".OnEnable");
        protected internal override void Start() => Log.Add(Id + ".Start");
        protected internal override void Update() => Log.Add(Id + ".Update");
        protected internal override void OnDisable() => Log.Add(Id + ".OnDisable");
        protected internal override void OnDestroy() => Log.Add(Id + ".OnDestroy");
    }

    [Fact]
    public void FullLifecycleRunsInOrder()
    {
        var world = new World();
        var go = world.CreateObject("A");
        var p = go.AddComponent(new Probe { Id = "a" });
        world.Step(1 / 60f);
        go.SetActive(false);
        go.SetActive(true);
        world.Step(1 / 60f);
        go.Destroy();
        Assert.False(go.IsDestroyed);
        world.Step(1 / 60f);
        Assert.True(go.IsDestroyed);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.OnDisable", "a.OnEnable", "a.Update",
            "a.Update", "a.OnDisable", "a.OnDestroy" }, p.Log);
    }

    [Fact]
    public void InactiveObjectWakesOnlyWhenShown()
    {
        var world = new World();
        var parent = world.CreateObject("P");
        parent.SetActive(false);
        var child = world.CreateObject("C", parent);
        var p = child.AddComponent(new Probe { Id = "c" });
        world.Step(0.1f);
        Assert.Empty(p.Log);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, p.Log);
    }

    [Fact]
    public void CopyRedirectsReferencesIntoTheCopiedTree()
    {
        var world = new World();
        var root = world.CreateObject("Root");
        var child = world.CreateObject("Child", root);
        var holder = root.AddComponent(new Holder());
        holder.Target = child;
        var copy = world.Instantiate(root);
        var h2 = copy.GetComponent<Holder>()!;
        Assert.NotSame(child, h2.Target);
        Assert.Same(copy.Find("Child"), h2.Target);
    }

    private sealed class Holder : Component { public GameObject? Target; }
}
