using Tavilune.Engine.Audio;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;
using Tavilune.Engine.Tweening;

namespace Tavilune.Engine;

/// <summary>
/// One running game: its scenes and objects, time, routines and services. A host (the desktop window or the headless
/// host) calls <see cref="Step"/> once per frame (or <see cref="BeginFrame"/>, draws, then <see cref="EndFrame"/>). Frame
/// order: time, input and UI events, Start/Update, routines, tweens, LateUpdate, the host draws, end-of-frame routines,
/// deferred destruction, then scene loads (a pending load, or the next stage of an asynchronous one).
/// Without arguments a world is headless: preferences in memory, a <see cref="FakePlatform"/>, a silent
/// <see cref="RecordingAudioBackend"/>, and resources from the asset pack found on first use.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();

    /// <summary>A world over a preference store, a platform, a sound output and a resource loader; each missing one is an in-memory or silent stand-in.</summary>
    public World(IPreferenceStore? prefs = null, IPlatform? platform = null, IAudioBackend? audio = null, ResourceLoader? resources = null)
    {
        Lifecycle = new Lifecycle();
        Time = new GameTime();
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner();
        Prefs = prefs ?? new MemoryPreferenceStore();
        Platform = platform ?? new FakePlatform();
        Audio = new AudioSystem(audio ?? new RecordingAudioBackend());
        Resources = resources ?? new ResourceLoader();
    }

    internal Lifecycle Lifecycle { get; }
    /// <summary>The enabled <see cref="Drawing.DrawAbove"/> components, for the draw list.</summary>
    internal List<Drawing.DrawAbove> DrawAboves { get; } = new();
    /// <summary>Frame time, time scale and frame rate.</summary>
    public GameTime Time { get; }
    /// <summary>Scene registration and loading.</summary>
    public SceneManager Scenes { get; }
    /// <summary>The running routines.</summary>
    public RoutineRunner Routines { get; }
    /// <summary>The running tweens.</summary>
    public TweenRunner Tweens { get; }
    /// <summary>The preference store.</summary>
    public IPreferenceStore Prefs { get; }
    /// <summary>The platform: screen, links, clipboard, files.</summary>
    public IPlatform Platform { get; }

    /// <summary>Sound: the backend and the global listener volume.</summary>
    public AudioSystem Audio { get; }

    /// <summary>The asset pack's sprites, sheets, catalogs, animations, fonts and sounds.</summary>
    public ResourceLoader Resources { get; }
    /// <summary>Services a host or the app registers by type.</summary>
    public Services Services { get; } = new();

    /// <summary>Frame phases that subsystems (events, tweens, physics) hook into, in the order they run.</summary>
    public event Action? BeforeUpdate;
    /// <summary>Raised each frame after the routines have run.</summary>
    public event Action? AfterRoutines;
    /// <summary>Raised each frame after every LateUpdate.</summary>
    public event Action? AfterLateUpdate;

    /// <summary>Runs the first part of a frame: everything up to the point where the host draws.</summary>
    public void BeginFrame(float unscaledDelta)
    {
        Time.Advance(unscaledDelta);
        Audio.Backend.Update(Time.UnscaledDeltaTime);
        BeforeUpdate?.Invoke();
        Lifecycle.RunUpdate();
        Routines.Tick();
        Tweens.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        AfterRoutines?.Invoke();
        Lifecycle.RunLateUpdate();
        AfterLateUpdate?.Invoke();
    }

    /// <summary>Runs the end of a frame, after drawing: end-of-frame routines, destruction, scene loads.</summary>
    public void EndFrame()
    {
        Routines.TickEndOfFrame();
        CommitDestroys();
        Scenes.CommitPendingLoad();
    }

    /// <summary>One whole frame without drawing.</summary>
    public void Step(float unscaledDelta)
    {
        BeginFrame(unscaledDelta);
        EndFrame();
    }

    /// <summary>Creates an empty object at the root of the active scene, or under a parent.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null) => new(this, name, parent);

    /// <summary>Destroys an object and its descendants at the end of the frame (until then it stays as it is).</summary>
    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed || go.DestroyPending) return;
        go.DestroyPending = true;
        _destroyQueue.Add(go);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public void Destroy(Component c)
    {
        if (c.Destroyed || _componentDestroyQueue.Contains(c)) return;
        _componentDestroyQueue.Add(c);
    }

    internal void CommitDestroys()
    {
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            var comps = _componentDestroyQueue.ToList();
            _componentDestroyQueue.Clear();
            if (comps.Count > 0)
            {
                Lifecycle.DestroyComponents(comps);
                foreach (var c in comps) c.GameObject.DetachComponent(c);
            }
            var gos = _destroyQueue.ToList();
            _destroyQueue.Clear();
            // One batch for every object of the pass: a scene change destroys thousands of components at once.
            var list = new List<Component>();
            foreach (var go in gos)
            {
                if (go.IsDestroyed) continue;
                go.DetachFromParent();
                MarkHidden(go);
                go.MarkDestroyedRecursive(list);
            }
            if (list.Count > 0) Lifecycle.DestroyComponents(list);
        }
    }

    private static void MarkHidden(GameObject go)
    {
        go.SetActiveInHierarchyRaw(false);
        foreach (var c in go.Children) MarkHidden(c);
    }

    /// <summary>
    /// Deep copy of an object with its components and descendants, placed under <paramref name="parent"/> (or at the
    /// root). Fields of the copies that point to objects or components inside the copied tree are redirected to the
    /// copies; fields holding a <c>List&lt;T&gt;</c> or an array get their own copy (elements redirected the same way).
    /// Other shared state is the component's to copy in <see cref="Component.OnCloned"/>. The copy wakes
    /// (Awake/OnEnable, the whole tree already active) when it is active.
    /// </summary>
    public GameObject Instantiate(GameObject original, GameObject? parent = null)
    {
        var map = new CloneMap();
        var copy = CloneTree(original, parent, map);
        foreach (var (orig, clone) in map.Components)
        {
            RedirectFields(clone, map);
            clone.OnCloned(map);
        }
        copy.WakeTree();
        return copy;
    }

    private GameObject CloneTree(GameObject src, GameObject? parent, CloneMap map)
    {
        var go = new GameObject(this, src.Name, parent)
        {
            Tag = src.Tag, Layer = src.Layer, LocalPosition = src.LocalPosition, LocalScale = src.LocalScale, Size = src.Size,
        };
        go.SetActiveRaw(src.ActiveSelf);
        go.SetActiveInHierarchyRaw(false);
        map.Objects[src] = go;
        foreach (var comp in src.Components)
        {
            if (comp.Destroyed) continue;
            var c = comp.CloneRaw();
            c.ResetLifecycleForClone();
            go.AttachClonedComponent(c);
            map.Components[comp] = c;
        }
        foreach (var child in src.Children)
            if (!child.IsDestroyed) CloneTree(child, go, map);
        return go;
    }

    private static void RedirectFields(Component clone, CloneMap map)
    {
        for (var t = clone.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
                                          System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
            {
                if (f.FieldType.IsValueType) continue;
                var value = f.GetValue(clone);
                if (value is null) continue;
                var copied = CopyFieldValue(value, map);
                if (!ReferenceEquals(copied, value) && f.FieldType.IsInstanceOfType(copied)) f.SetValue(clone, copied);
            }
        }
    }

    /// <summary>
    /// Objects and components of the copied tree map to their copies (also in fields typed as an interface); lists and
    /// arrays are copied, with their elements mapped the same way, so that a copy never adds to its original's list.
    /// </summary>
    private static object CopyFieldValue(object value, CloneMap map)
    {
        switch (value)
        {
            case GameObject or Component: return MapElement(value, map);
            case Array a when a.Rank == 1 && !a.GetType().GetElementType()!.IsValueType:
            {
                var copy = (Array)a.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } e && MapElement(e, map) is var m && !ReferenceEquals(m, e) && a.GetType().GetElementType()!.IsInstanceOfType(m))
                        copy.SetValue(m, i);
                return copy;
            }
            case Array a: return a.Clone();
            case System.Collections.IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (System.Collections.IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                var elementType = value.GetType().GetGenericArguments()[0];
                foreach (var e in list)
                {
                    var m = e is null ? null : MapElement(e, map);
                    copy.Add(m is not null && elementType.IsInstanceOfType(m) ? m : e);
                }
                return copy;
            }
            default: return value;
        }
    }

    private static object MapElement(object e, CloneMap map) => e switch
    {
        GameObject g => map.Objects.TryGetValue(g, out var gc) ? gc : g,
        Component c => map.Components.TryGetValue(c, out var cc) ? cc : c,
        _ => e,
    };

    /// <summary>First active object with that name, searching every loaded scene depth first.</summary>
    public GameObject? FindByName(string name)
    {
        foreach (var root in Scenes.AllRoots())
        {
            var r = FindActive(root, name);
            if (r is not null) return r;
        }
        return null;
    }

    private static GameObject? FindActive(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return null;
        if (go.Name == name) return go;
        foreach (var c in go.Children)
        {
            var r = FindActive(c, name);
            if (r is not null) return r;
        }
        return null;
    }

    /// <summary>Finds by a path from a root object's name ("UI/Canvas_UI/Button"); inactive objects count below the root.</summary>
    public GameObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in Scenes.AllRoots())
        {
            if (root.Name != rootName || root.IsDestroyed) continue;
            if (slash < 0) return root;
            var r = root.Find(path[(slash + 1)..]);
            if (r is not null) return r;
        }
        return null;
    }

    /// <summary>Every active object with that tag, in hierarchy order.</summary>
    public List<GameObject> FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var root in Scenes.AllRoots()) CollectTag(root, tag, list);
        return list;
    }

    private static void CollectTag(GameObject go, string tag, List<GameObject> list)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        if (go.Tag == tag) list.Add(go);
        foreach (var c in go.Children) CollectTag(c, tag, list);
    }
}
