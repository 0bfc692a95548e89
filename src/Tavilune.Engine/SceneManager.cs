namespace Tavilune.Engine;

/// <summary>
/// Scenes registered by name, each a builder that makes the screen's objects. Loading replaces the active scene's
/// objects at the end of the frame; objects marked with <see cref="DontDestroyOnLoad"/> survive.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World, Scene>> _builders = new(StringComparer.Ordinal);
    private string? _pendingLoad;

    internal SceneManager(World world)
    {
        _world = world;
        ActiveScene = new Scene("Untitled");
        Persistent = new Scene("DontDestroyOnLoad");
    }

    /// <summary>The scene new root objects go into.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene changes.</summary>
    public Scene Persistent { get; }

    /// <summary>Registers the builder of a scene by name.</summary>
    public void Register(string name, Action<World, Scene> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
        _pendingLoad = name;
    }

    /// <summary>Keeps a root object (and its children) across scene changes.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go;
        while (root.Parent is not null) root = root.Parent;
        if (root.Scene == Persistent) return;
        root.Scene.RemoveRoot(root);
        root.SetSceneRecursive(Persistent);
        Persistent.AddRoot(root);
    }

    /// <summary>Every root in drawing order: the active scene first, then the survivors.</summary>
    public IEnumerable<GameObject> AllRoots()
    {
        foreach (var r in ActiveScene.RootList.ToArray()) yield return r;
        foreach (var r in Persistent.RootList.ToArray()) yield return r;
    }

    internal void CommitPendingLoad()
    {
        if (_pendingLoad is null) return;
        var name = _pendingLoad;
        _pendingLoad = null;
        Activate(name);
    }

    internal void Activate(string name)
    {
        var old = ActiveScene;
        foreach (var root in old.RootList.ToArray()) _world.Destroy(root);
        _world.CommitDestroys();
        ActiveScene = new Scene(name);
        _builders[name](_world, ActiveScene);
    }
}
