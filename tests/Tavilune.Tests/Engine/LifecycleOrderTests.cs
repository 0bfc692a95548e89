/*
 * Drives a World frame by frame with Step and reads back the log that Probe components write from
 * their lifecycle hooks, so the order and number of hook calls can be compared as plain strings.
 * The copy tests build a small tree, pass its root to World.Instantiate and check by object
 * identity where the copied fields point: references into the tree move to the copy, references
 * outside it stay. Each test makes its own World, so nothing carries over between them.
 */
using Tavilune.Engine;
using Xunit;

namespace Tavilune.Tests.Engine;

public class LifecycleOrderTests
{
    /// <summary>
    /// Each hook adds Id and its own name to this probe's Log. Id is set before AddComponent is
    /// called, so that even the first hook logs under the right name.
    /// </summary>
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
        // Destroy takes effect at the end of a frame, so the next Step still logs a third a.Update
        // before a.OnDisable and a.OnDestroy.
        go.Destroy();
        Assert.False(go.IsDestroyed);
        world.Step(1 / 60f);
        Assert.True(go.IsDestroyed);
        // a.Start appears once: the second a.OnEnable, from the SetActive pair, leads to an Update
        // without another Start.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.OnDisable", "a.OnEnable", "a.Update",
            "a.Update", "a.OnDisable", "a.OnDestroy" }, p.Log);
    }

    [Fact]
    public void InactiveObjectWakesOnlyWhenShown()
    {
        var world = new World();
        var parent = world.CreateObject("P");
        parent.SetActive(false);
        // The child is not switched off itself; sitting under an inactive parent is enough to hold
        // back its Awake, even across a Step.
        var child = world.CreateObject("C", parent);
        var p = child.AddComponent(new Probe { Id = "c" });
        world.Step(0.1f);
        Assert.Empty(p.Log);
        parent.SetActive(true);
        // No Step lies between SetActive and this check, so Awake and OnEnable run inside
        // SetActive, while Start and Update wait for a frame.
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

    /// <summary>
    /// Takes its reading inside Awake, which shows whether the copied tree was already complete and
    /// active at that moment. A missing Child would fail right there on the null.
    /// </summary>
    private sealed class ChildWatcher : Component
    {
        public bool ChildActiveAtAwake;
        public Probe? Link;
        protected internal override void Awake() => ChildActiveAtAwake = GameObject.Find("Child")!.ActiveInHierarchy;
    }

    [Fact]
    public void ShowingAndHidingBeforeTheFirstFrameStartsOnce()
    {
        var world = new World();
        var go = world.CreateObject("A");
        var p = go.AddComponent(new Probe { Id = "a" });
        // These toggles, and the Enabled pair after them, re-enable the probe four times before
        // any frame has run; together they must still lead to a single Start.
        for (int i = 0; i < 3; i++) { go.SetActive(false); go.SetActive(true); }
        p.Enabled = false; p.Enabled = true;
        world.Step(0.1f);
        world.Step(0.1f);
        Assert.Equal(1, p.Log.Count(l => l == "a.Start"));
        Assert.Equal(1, p.Log.Count(l => l == "a.Awake"));
        Assert.Equal(2, p.Log.Count(l => l == "a.Update"));
    }

    [Fact]
    public void ACopyWakesWithItsWholeTreeActiveAndInterfaceFieldsRedirected()
    {
        var world = new World();
        var root = world.CreateObject("Root");
        var child = world.CreateObject("Child", root);
        var probe = child.AddComponent(new Probe { Id = "c" });
        root.AddComponent(new ChildWatcher { Link = probe });
        var copy = world.Instantiate(root);
        var w = copy.GetComponent<ChildWatcher>()!;
        Assert.True(w.ChildActiveAtAwake);
        Assert.Same(copy.Find("Child")!.GetComponent<Probe>(), w.Link);
        // The copy must own its log even though the field is readonly; with a shared list, the
        // hooks of both probes would mix.
        Assert.NotSame(probe.Log, w.Link!.Log);
    }

    private sealed class Lists : Component
    {
        public List<GameObject> Items = new();
        public readonly List<string> Names = new();
        public Component?[] Parts = new Component?[2];
        public int[] Numbers = [1, 2];
    }

    [Fact]
    public void ACopyGetsItsOwnListsWithReferencesIntoItsTree()
    {
        var world = new World();
        var outside = world.CreateObject("Outside");
        var root = world.CreateObject("Root");
        var child = world.CreateObject("Child", root);
        var lists = root.AddComponent(new Lists());
        // One item lies inside the copied tree and one outside, so the copied list must redirect
        // the first and keep the second.
        lists.Items.Add(child); lists.Items.Add(outside);
        lists.Names.Add("a");
        // A component that refers to itself: the copy must point to itself, and the source must
        // keep pointing to the source.
        lists.Parts[0] = lists;
        var copy = world.Instantiate(root).GetComponent<Lists>()!;
        copy.Names.Add("b");
        copy.Numbers[0] = 9;
        Assert.Equal(new[] { "a" }, lists.Names);
        Assert.Equal(1, lists.Numbers[0]);
        Assert.Same(copy.GameObject.Find("Child"), copy.Items[0]);
        Assert.Same(outside, copy.Items[1]);
        Assert.Same(copy, copy.Parts[0]);
        Assert.Same(lists, lists.Parts[0]);
    }
}
