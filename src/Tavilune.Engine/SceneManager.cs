using Tavilune.Engine.Animation;
using Tavilune.Engine.Resources;

namespace Tavilune.Engine;

/// <summary>
/// Scenes registered by name, each a builder that makes the screen's objects. A load builds the new scene hidden, then
/// at the end of a frame destroys the active scene's objects and shows the new ones (their Awake/OnEnable run after the
/// whole scene exists). Objects marked with <see cref="DontDestroyOnLoad"/> survive.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World, Scene>> _builders = new(StringComparer.Ordinal);
    private string? _pendingLoad;
    private SceneLoadOperation? _async;
    private Scene? _building;

    internal SceneManager(World world)
    {
        _world = world;
        ActiveScene = new Scene("Untitled");
        Persistent = new Scene("DontDestroyOnLoad");
    }

    /// <summary>The scene on screen; new root objects go into it.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene changes.</summary>
    public Scene Persistent { get; }

    /// <summary>How many pictures an asynchronous load decodes per frame.</summary>
    public int PicturesPerFrame { get; set; } = 4;

    /// <summary>Raised after a scene has been activated and its objects woke up.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Where new root objects go: the scene being built while its builder runs, else the active scene.</summary>
    internal Scene CreationScene => _building ?? ActiveScene;

    /// <summary>Registers the builder of a scene by name.</summary>
    public void Register(string name, Action<World, Scene> builder) => _builders[name] = builder;

    /// <summary>Whether a builder is registered under <paramref name="name"/>.</summary>
    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene at the end of the current frame. Supersedes a load still in progress.</summary>
    public void LoadScene(string name)
    {
        Require(name);
        CancelAsync();
        _pendingLoad = name;
    }

    /// <summary>
    /// Starts loading a scene over the next frames: it is built at the end of this frame, its pictures are decoded
    /// <see cref="PicturesPerFrame"/> per frame, then it is activated once <see cref="SceneLoadOperation.AllowSceneActivation"/>
    /// holds. Supersedes a load still in progress.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        Require(name);
        CancelAsync();
        _pendingLoad = null;
        _async = new SceneLoadOperation(name);
        return _async;
    }

    /// <summary>Builds and shows a scene right now (hosts use it for the first scene; tests for set-up).</summary>
    public void LoadSceneImmediately(string name)
    {
        Require(name);
        CancelAsync();
        _pendingLoad = null;
        var scene = Build(name, out var pictures);
        foreach (var t in pictures) _world.Resources.Decode(t);
        Activate(scene);
    }

    /// <summary>Keeps a root object (and its children) across scene changes; a child moves its whole root.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go;
        while (root.Parent is not null) root = root.Parent;
        if (root.Scene == Persistent) return;
        root.Scene.RemoveRoot(root);
        root.SetSceneRecursive(Persistent);
        Persistent.AddRoot(root);
        root.RefreshActive();
    }

    /// <summary>Every root in drawing order: the active scene first, then the survivors.</summary>
    public IEnumerable<GameObject> AllRoots()
    {
        foreach (var r in ActiveScene.RootList.ToArray()) yield return r;
        foreach (var r in Persistent.RootList.ToArray()) yield return r;
    }

    private void Require(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
    }

    private void CancelAsync()
    {
        if (_async is null) return;
        // The hidden objects never woke; they go with the frame's other destructions.
        if (_async.Scene is { } staged)
            foreach (var root in staged.RootList.ToArray()) _world.Destroy(root);
        _async.IsCancelled = true;
        _async.IsDone = true;
        _async = null;
    }

    /// <summary>The end-of-frame step: a pending load, or the next stage of an asynchronous one.</summary>
    internal void CommitPendingLoad()
    {
        if (_pendingLoad is not null)
        {
            var name = _pendingLoad;
            _pendingLoad = null;
            LoadSceneImmediately(name);
            return;
        }
        if (_async is not { } op) return;
        switch (op.Stage)
        {
            case SceneLoadOperation.LoadStage.Requested:
                try { op.Scene = Build(op.SceneName, out op.Pictures); }
                catch
                {
                    // A builder that fails would fail again every frame; the load ends here and the error reaches the host.
                    _async = null;
                    op.IsCancelled = true;
                    op.IsDone = true;
                    throw;
                }
                op.Stage = SceneLoadOperation.LoadStage.Decoding;
                break;
            case SceneLoadOperation.LoadStage.Decoding:
                for (int n = 0; n < Math.Max(1, PicturesPerFrame) && op.Decoded < op.Pictures.Count; n++)
                    _world.Resources.Decode(op.Pictures[op.Decoded++]);
                break;
        }
        // Building counts as one unit of work, each picture as another.
        op.Progress = 0.9f * (1 + op.Decoded) / (1 + op.Pictures.Count);
        if (op.Decoded < op.Pictures.Count) return;
        op.Stage = SceneLoadOperation.LoadStage.Ready;
        op.Progress = 0.9f;
        if (!op.AllowSceneActivation) return;
        _async = null;
        Activate(op.Scene!);
        op.Complete();
    }

    private Scene Build(string name, out List<Texture> pictures)
    {
        var scene = new Scene(name) { IsShown = false };
        var previous = _building;
        _building = scene;
        _world.Resources.BeginTracking();
        try { _builders[name](_world, scene); }
        catch
        {
            // What the builder made so far never wakes; the scene on screen stays as it was.
            foreach (var root in scene.RootList.ToArray()) _world.Destroy(root);
            throw;
        }
        finally
        {
            _building = previous;
            pictures = _world.Resources.EndTracking();
        }
        var seen = new HashSet<Texture>(pictures, ReferenceEqualityComparer.Instance);
        foreach (var root in scene.RootList) CollectPictures(root, pictures, seen);
        pictures.RemoveAll(t => t.IsDecoded || t.FilePath is null);
        return scene;
    }

    private static void CollectPictures(GameObject go, List<Texture> into, HashSet<Texture> seen)
    {
        foreach (var c in go.Components)
        {
            if (c is ISpriteTarget { Sprite: { } s } && seen.Add(s.Texture)) into.Add(s.Texture);
            if (c is Animator { Controller: { } a })
                foreach (var f in a.Frames) if (seen.Add(f.Texture)) into.Add(f.Texture);
        }
        foreach (var child in go.Children) CollectPictures(child, into, seen);
    }

    private void Activate(Scene scene)
    {
        foreach (var root in ActiveScene.RootList.ToArray()) _world.Destroy(root);
        _world.CommitDestroys();
        ActiveScene = scene;
        scene.IsShown = true;
        // Every flag first, so that an Awake finds the whole new scene active.
        var roots = scene.RootList.ToArray();
        foreach (var root in roots) root.SetFlagsDeep();
        foreach (var root in roots) root.WakeComponentsDeep();
        SceneLoaded?.Invoke(scene);
    }
}
