/*
 * Checks how scenes replace one another: at once, at the end of a frame, or over several frames
 * through an operation that reports progress and can be held back. Builders registered by name
 * create the objects; during an async load these stay hidden and asleep until activation, when the
 * old scene's objects go and the new ones wake. The tests step the World by hand and look at
 * progress, names and Awake counts between frames. They also cover survivors, superseded loads and
 * failing builders.
 */
using Tavilune.Engine;
using Tavilune.Engine.Resources;
using Xunit;

namespace Tavilune.Tests.Engine;

public class SceneLoadingTests
{
    private const float Dt = 1 / 60f;

    /// <summary>
    /// Sizes come from the real PNG headers, but Decode only notes the texture's key, so a test can
    /// count which pictures were decoded without any pixels.
    /// </summary>
    private sealed class CountingDecoder : IPictureDecoder
    {
        public readonly List<string> Decoded = new();
        private readonly PngHeaderDecoder _inner = new();
        public PictureSize ReadSize(string filePath) => _inner.ReadSize(filePath);
        public void Decode(Texture texture) => Decoded.Add(texture.Key);
    }

    /// <summary>Notes what it could see when it woke: a scene's controllers look their widgets up in Awake.</summary>
    private sealed class Finder : Component
    {
        public string LookFor = "";
        public GameObject? Found;
        public int Awakes;
        /// <summary>
        /// Counting the calls tells a scene that never woke (0) from one that woke twice.
        /// </summary>
        protected internal override void Awake() { Awakes++; Found = World.FindByName(LookFor); }
    }

    /// <summary>
    /// Makes a world with Old on screen and New registered but not yet built. The caller has to
    /// dispose the pack, and only after its last Step, since the New builder reads the pictures
    /// from it when it runs.
    /// </summary>
    private static (World world, CountingDecoder decoder, TempAssetPack pack) WorldWithPictures(int pictures)
    {
        var pack = new TempAssetPack();
        for (int i = 0; i < pictures; i++) pack.Png($"Loading/P{i}", 4, 4);
        var decoder = new CountingDecoder();
        var world = new World(resources: pack.Loader(decoder));
        world.Scenes.Register("Old", (w, _) => w.CreateObject("OldRoot"));
        world.Scenes.Register("New", (w, _) =>
        {
            var root = w.CreateObject("NewRoot");
            // Loading the sprites inside the builder is what gives the async load its pictures to
            // decode.
            for (int i = 0; i < pictures; i++) { w.Resources.LoadSprite($"Loading/P{i}"); w.CreateObject("Pic" + i, root); }
            // Finder is added before Last exists, so it can find Last only if Awake is held back
            // until the whole scene is built and active.
            root.AddComponent(new Finder { LookFor = "Last" });
            w.CreateObject("Last");
        });
        world.Scenes.LoadSceneImmediately("Old");
        return (world, decoder, pack);
    }

    [Fact]
    public void AsyncLoadDecodesOverFramesAndHoldsAtNinetyUntilAllowed()
    {
        var (world, decoder, pack) = WorldWithPictures(8);
        using var _ = pack;
        world.Scenes.PicturesPerFrame = 3;
        var op = world.Scenes.LoadSceneAsync("New");
        // Set before the first Step; otherwise the load would activate by itself as soon as its
        // pictures are done.
        op.AllowSceneActivation = false;
        int completed = 0;
        op.Completed += _ => completed++;

        var seen = new List<float>();
        for (int i = 0; i < 10; i++) { world.Step(Dt); seen.Add(op.Progress); }

        // Build (1 unit) then 8 pictures three a frame: 1/9, 4/9, 7/9, 9/9 of 0.9, then held.
        Assert.Equal(0.1f, seen[0], 5);
        Assert.Equal(0.4f, seen[1], 5);
        Assert.Equal(0.7f, seen[2], 5);
        // From the fourth frame on, progress rests at 0.9; the last tenth belongs to activation.
        Assert.All(seen.Skip(3), p => Assert.Equal(0.9f, p));
        Assert.Equal(8, decoder.Decoded.Count);
        Assert.False(op.IsDone);
        Assert.Equal("Old", world.Scenes.ActiveScene.Name);
        Assert.NotNull(world.FindByName("OldRoot"));
        Assert.Null(world.FindByName("NewRoot"));   // built but hidden
        // The hidden root has to be reached through op.Scene, as the world's name lookup does not
        // return it yet.
        Assert.Equal(0, op.Scene!.Roots[0].GetComponent<Finder>()!.Awakes);

        op.AllowSceneActivation = true;
        // One frame is enough to swap the scenes once activation is allowed.
        world.Step(Dt);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("New", world.Scenes.ActiveScene.Name);
        Assert.Null(world.FindByName("OldRoot"));
        var finder = world.FindByName("NewRoot")!.GetComponent<Finder>()!;
        Assert.Equal(1, finder.Awakes);
        Assert.NotNull(finder.Found);   // a later root was already active when the first one woke

        world.Step(Dt);
        Assert.Equal(1, completed);
        // Together with the count of eight above, this shows that each picture was decoded and
        // none twice while loading.
        Assert.Equal(8, decoder.Decoded.Distinct().Count());
    }

    [Fact]
    public void SceneWithoutPicturesReachesNinetyAfterItsBuildAndActivatesWhenAllowed()
    {
        var (world, _, pack) = WorldWithPictures(0);
        using var __ = pack;
        var op = world.Scenes.LoadSceneAsync("New");
        // The builder does not run inside LoadSceneAsync, so nothing is done before the first
        // Step.
        Assert.Equal(0f, op.Progress);
        op.AllowSceneActivation = true;
        // With no pictures to decode, building and activation fit into the same frame.
        world.Step(Dt);
        Assert.True(op.IsDone);
        Assert.Equal("New", world.Scenes.ActiveScene.Name);
        bool lateSubscriber = false;
        // Subscribing after the end calls the handler at once, so a late caller does not wait for
        // an event that has passed.
        op.Completed += _ => lateSubscriber = true;
        Assert.True(lateSubscriber);
    }

    [Fact]
    public void SurvivorsStayAcrossSyncAndAsyncLoadsAndOthersAreDestroyed()
    {
        var world = new World();
        var log = new List<string>();
        world.Scenes.Register("A", (w, _) =>
        {
            var keeper = w.CreateObject("Singleton");
            w.CreateObject("Child", keeper);
            w.CreateObject("Screen");
        });
        world.Scenes.Register("B", (w, _) => w.CreateObject("ScreenB"));
        world.Scenes.LoadSceneImmediately("A");
        var singleton = world.FindByName("Singleton")!;
        world.Scenes.DontDestroyOnLoad(world.FindByPath("Singleton/Child")!);   // a child carries its whole root
        var screen = world.FindByName("Screen")!;

        world.Scenes.LoadScene("B");
        Assert.Equal("A", world.Scenes.ActiveScene.Name);   // only at the end of the frame
        world.Step(Dt);
        Assert.True(screen.IsDestroyed);
        Assert.False(singleton.IsDestroyed);
        Assert.Same(singleton, world.FindByName("Singleton"));
        Assert.NotNull(world.FindByPath("Singleton/Child"));

        var op = world.Scenes.LoadSceneAsync("A");
        while (!op.IsDone) world.Step(Dt);
        Assert.False(singleton.IsDestroyed);
        Assert.True(world.FindByName("ScreenB") is null);
        // The scene's own copy of the survivor is there too: survivors are not deduplicated by name.
        Assert.Equal(2, world.Scenes.AllRoots().Count(r => r.Name == "Singleton"));
    }

    [Fact]
    public void ANewLoadSupersedesAHeldOneAndDropsItsHiddenObjects()
    {
        var (world, _, pack) = WorldWithPictures(2);
        using var __ = pack;
        var first = world.Scenes.LoadSceneAsync("New");
        first.AllowSceneActivation = false;
        // The first frame builds New, so op.Scene is set by now; the held load then stays staged
        // until Old is requested.
        for (int i = 0; i < 3; i++) world.Step(Dt);
        var staged = first.Scene!.Roots[0];
        var finder = staged.GetComponent<Finder>()!;
        world.Scenes.LoadScene("Old");
        world.Step(Dt);
        Assert.True(first.IsCancelled);
        Assert.True(staged.IsDestroyed);
        // Objects that were never shown are destroyed without waking first.
        Assert.Equal(0, finder.Awakes);
        Assert.Equal("Old", world.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void UnknownSceneIsRefusedAtOnce()
    {
        var world = new World();
        // The name is checked in the call itself, so the mistake shows up at the caller and not in
        // a later frame.
        var e = Assert.Throws<ArgumentException>(() => world.Scenes.LoadSceneAsync("06.Nothing"));
        Assert.Contains("06.Nothing", e.Message);
    }

    [Fact]
    public void AFailingBuilderLeavesTheSceneOnScreenAndEndsTheLoad()
    {
        var world = new World();
        world.Scenes.Register("Good", (w, _) => w.CreateObject("Good"));
        world.Scenes.Register("Broken", (w, _) =>
        {
            // Created before the throw, so that a half-built scene exists for the loader to clear
            // away.
            w.CreateObject("Half").AddComponent(new Finder());
            throw new InvalidDataException("layout is broken");
        });
        world.Scenes.LoadSceneImmediately("Good");
        Assert.Throws<InvalidDataException>(() => world.Scenes.LoadSceneImmediately("Broken"));
        var op = world.Scenes.LoadSceneAsync("Broken");
        // Splitting the frame shows that the async build runs in EndFrame, and that its exception
        // comes out there.
        world.BeginFrame(Dt);
        Assert.Throws<InvalidDataException>(() => world.EndFrame());
        Assert.True(op.IsCancelled);
        // Two further frames must pass without another throw: the cancelled load is not tried
        // again.
        world.Step(Dt);
        world.Step(Dt);
        Assert.Equal("Good", world.Scenes.ActiveScene.Name);
        Assert.NotNull(world.FindByName("Good"));
        Assert.Null(world.FindByName("Half"));
        // Good is the only root left, so neither failed load, immediate or async, left its Half
        // behind, not even hidden.
        Assert.Single(world.Scenes.AllRoots());
    }
}
