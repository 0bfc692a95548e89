using System.Numerics;

namespace Tavilune.Engine;

/// <summary>
/// A scene object: name, tag, layer, active flag, parent and ordered children, a local position (x, y, depth z) and a
/// local scale. No rotation. Coordinates are canvas units (the 720 x 1280 portrait canvas, origin at its centre, y up).
/// <see cref="Size"/> is the object's rectangle (for UI graphics and hit tests), centred on its position.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private GameObject? _parent;

    /// <summary>
    /// Creates an object at the root of the world's active scene (or of the scene a builder is making), or under
    /// <paramref name="parent"/>.
    /// </summary>
    public GameObject(World world, string name, GameObject? parent = null)
    {
        World = world;
        Name = name;
        if (parent is not null) SetParent(parent);
        else
        {
            Scene = world.Scenes.CreationScene;
            Scene.AddRoot(this);
            // A scene being built for a later activation keeps its objects asleep until it is shown.
            ActiveInHierarchy = Scene.IsShown;
        }
    }

    /// <summary>The world the object lives in.</summary>
    public World World { get; }
    /// <summary>The object's name (paths are made of names).</summary>
    public string Name { get; set; }
    /// <summary>A free label to find objects by.</summary>
    public string Tag { get; set; } = "Untagged";
    /// <summary>The object's layer number.</summary>
    public int Layer { get; set; }

    /// <summary>The scene whose hierarchy holds this object (roots' scene for children).</summary>
    public Scene Scene { get; internal set; } = null!;

    /// <summary>Position in the parent's space (the parent's origin and scale).</summary>
    public Vector3 LocalPosition { get; set; }
    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The rectangle's size in local units (before scale), centred on the position.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Local x and y only.</summary>
    public Vector2 LocalPosition2
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value.X, value.Y, LocalPosition.Z);
    }

    /// <summary>The parent object, or null for a root.</summary>
    public GameObject? Parent => _parent;
    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<GameObject> Children => _children;
    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;
    /// <summary>Child <paramref name="index"/> in sibling order.</summary>
    public GameObject GetChild(int index) => _children[index];
    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Whether the object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending;

    /// <summary>The object's own active flag (its parents may still hide it).</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>World scale (component-wise product up the hierarchy).</summary>
    public Vector3 WorldScale => _parent is null ? LocalScale : _parent.WorldScale * LocalScale;

    /// <summary>World position in canvas units.</summary>
    public Vector3 WorldPosition
    {
        get => _parent is null ? LocalPosition : _parent.WorldPosition + _parent.WorldScale * LocalPosition;
        set => LocalPosition = _parent is null ? value : (value - _parent.WorldPosition) / SafeScale(_parent.WorldScale);
    }

    private static Vector3 SafeScale(Vector3 s) =>
        new(s.X == 0 ? 1 : s.X, s.Y == 0 ? 1 : s.Y, s.Z == 0 ? 1 : s.Z);

    /// <summary>Axis-aligned world rectangle of <see cref="Size"/> around the world position (negative scales flip but keep the area).</summary>
    public Rect WorldRect
    {
        get
        {
            var p = WorldPosition; var s = WorldScale;
            float w = MathF.Abs(Size.X * s.X), h = MathF.Abs(Size.Y * s.Y);
            return new Rect(p.X - w / 2, p.Y - h / 2, w, h);
        }
    }

    /// <summary>Index among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get => _parent is not null ? _parent._children.IndexOf(this) : Scene.IndexOfRoot(this);
        set => SetSiblingIndex(value);
    }

    /// <summary>Moves the object to place <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = _parent is not null ? _parent._children : Scene.RootList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves the object after its siblings (drawn last).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    /// <summary>Moves the object before its siblings (drawn first).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves the object under another parent (null: to the root of its scene). Local position and scale stay.</summary>
    public void SetParent(GameObject? parent, bool worldPositionStays = false)
    {
        if (ReferenceEquals(parent, _parent)) return;
        for (var p = parent; p is not null; p = p._parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("An object cannot be its own ancestor.");
        var wp = WorldPosition; var ws = WorldScale;
        if (_parent is not null) _parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        else
        {
            var scene = Scene ?? World.Scenes.ActiveScene;
            Scene = scene;
            scene.AddRoot(this);
        }
        if (worldPositionStays)
        {
            var ps = parent?.WorldScale ?? Vector3.One;
            LocalScale = ws / SafeScale(ps);
            WorldPosition = wp;
        }
        RefreshActive();
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    /// <summary>Shows or hides the object; components get OnEnable/OnDisable as the hierarchy state changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        bool now = ComputeActiveInHierarchy();
        ActiveInHierarchy = now;
        if (now)
        {
            foreach (var comp in _components.ToArray()) RefreshComponent(comp);
            foreach (var c in _children.ToArray()) c.RefreshActive();
        }
        else
        {
            foreach (var c in _children.ToArray()) c.RefreshActive();
            foreach (var comp in _components.ToArray()) RefreshComponent(comp);
        }
    }

    private bool ComputeActiveInHierarchy() =>
        _activeSelf && !IsDestroyed && (_parent is not null ? _parent.ActiveInHierarchy : Scene?.IsShown ?? true);

    /// <summary>
    /// Shows a whole tree in two passes: every object's flag first, then the components' Awake/OnEnable depth first, so
    /// that a component waking up already finds the rest of the tree active (as after a scene load or a copy).
    /// </summary>
    internal void WakeTree()
    {
        SetFlagsDeep();
        WakeComponentsDeep();
    }

    internal void SetFlagsDeep()
    {
        ActiveInHierarchy = ComputeActiveInHierarchy();
        foreach (var c in _children) c.SetFlagsDeep();
    }

    internal void WakeComponentsDeep()
    {
        if (!ActiveInHierarchy) return;
        foreach (var comp in _components.ToArray()) RefreshComponent(comp);
        foreach (var c in _children.ToArray()) c.WakeComponentsDeep();
    }

    internal void RefreshComponent(Component c)
    {
        if (ActiveInHierarchy && c.Enabled) World.Lifecycle.Activate(c);
        else World.Lifecycle.Deactivate(c);
    }

    /// <summary>Adds a component; Awake and OnEnable run at once when the object is active in the hierarchy.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a ready-made component instance (not attached elsewhere).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject is not null) throw new InvalidOperationException("Component is already attached.");
        component.GameObject = this;
        _components.Add(component);
        World.Lifecycle.Register(component);
        if (ActiveInHierarchy) World.Lifecycle.Activate(component);
        return component;
    }

    internal void AttachClonedComponent(Component component)
    {
        component.GameObject = this;
        _components.Add(component);
        World.Lifecycle.Register(component);
    }

    internal void DetachComponent(Component c) => _components.Remove(c);

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.Destroyed) return t;
        return null;
    }

    /// <summary>Finds the first component of type <typeparamref name="T"/>; false when there is none.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of type <typeparamref name="T"/>, in order.</summary>
    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.Destroyed) yield return t;
    }

    /// <summary>First component of type T on this object or a descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in _children)
        {
            var r = child.GetComponentInChildren<T>(includeInactive);
            if (r is not null) return r;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, depth first in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components) if (c is T t && !c.Destroyed) list.Add(t);
        foreach (var child in _children) child.CollectInChildren(list, includeInactive);
    }

    /// <summary>First component of type T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var g = this; g is not null; g = g._parent)
        {
            var c = g.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds a descendant by a path of child names separated by '/' ("Panel/Button_OK"); inactive children count.</summary>
    public GameObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            GameObject? next = null;
            foreach (var c in node._children)
                if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>The child with that name, or null.</summary>
    public GameObject? FindChild(string name)
    {
        foreach (var c in _children) if (c.Name == name && !c.IsDestroyed) return c;
        return null;
    }

    /// <summary>Path of names from the scene root ("UI/Canvas_UI/Button").</summary>
    public string Path => _parent is null ? Name : _parent.Path + "/" + Name;

    /// <summary>Whether <paramref name="other"/> is this object or one of its ancestors.</summary>
    public bool IsChildOf(GameObject other)
    {
        for (var g = this; g is not null; g = g._parent) if (ReferenceEquals(g, other)) return true;
        return false;
    }

    /// <summary>Destroys the object (and its descendants) at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    internal void DetachFromParent()
    {
        if (_parent is not null) _parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        _parent = null;
    }

    internal void MarkDestroyedRecursive(List<Component> destroyed)
    {
        foreach (var c in _children) c.MarkDestroyedRecursive(destroyed);
        foreach (var comp in _components) destroyed.Add(comp);
        IsDestroyed = true;
    }

    internal void AddChildRaw(GameObject child) { _children.Add(child); child._parent = this; }

    internal void SetActiveRaw(bool active) => _activeSelf = active;

    internal void SetActiveInHierarchyRaw(bool value) => ActiveInHierarchy = value;

    /// <inheritdoc/>
    public override string ToString() => Path;
}
