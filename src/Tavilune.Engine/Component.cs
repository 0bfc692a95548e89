namespace Tavilune.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, the first time the object is active in the hierarchy after the component was added.</item>
/// <item><see cref="OnEnable"/>: each time the component becomes enabled while its object is active in the hierarchy ("shown").</item>
/// <item><see cref="Start"/>: once, before the component's first <see cref="Update"/>, at the start of a frame.</item>
/// <item><see cref="Update"/> then <see cref="LateUpdate"/>: every frame while enabled and active.</item>
/// <item><see cref="OnDisable"/>: when disabled, hidden, or before destruction ("hidden").</item>
/// <item><see cref="OnDestroy"/>: once, at the end of the frame in which the object or component was destroyed.</item>
/// </list>
/// Components added or objects created during a frame get their first Update in the next frame;
/// destruction is deferred to the end of the frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The running game this component lives in.</summary>
    public World World => GameObject.World;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Destroyed;
    internal bool StartQueued;

    /// <summary>Whether the component takes part in the lifecycle; hiding the object also stops it.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject?.RefreshComponent(this);
        }
    }

    /// <summary>True once destroyed (or its object destroyed); a destroyed component must not be used.</summary>
    public bool IsDestroyed => Destroyed || (GameObject?.IsDestroyed ?? true);

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy && !IsDestroyed;

    /// <summary>Called once when the component first becomes active, before any <see cref="Start"/>.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called once before the component's first <see cref="Update"/>.</summary>
    protected internal virtual void Start() { }
    /// <summary>Called once a frame while active and enabled.</summary>
    protected internal virtual void Update() { }
    /// <summary>Called once a frame after every <see cref="Update"/> and the routines.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Called each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called once when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Called on the copy after <see cref="World.Instantiate"/> made a member-wise clone. Fields that point into the
    /// copied tree are already redirected by the cloner for fields of type GameObject or Component; override to deep-copy
    /// lists or other state that must not be shared with the original.
    /// </summary>
    protected internal virtual void OnCloned(CloneMap map) { }

    /// <summary>Shorthand for <c>GameObject.GetComponent</c>.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Starts a routine owned by this component; it stops when the component's object is destroyed or hidden.</summary>
    public Routine StartCoroutine(IEnumerator<object?> routine) => World.Routines.Start(this, routine);

    /// <summary>Stops one routine started by this component.</summary>
    public void StopCoroutine(Routine routine) => World.Routines.Stop(routine);

    /// <summary>Stops every routine started by this component.</summary>
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    internal Component CloneRaw() => (Component)MemberwiseClone();

    internal void ResetLifecycleForClone()
    {
        Awoken = false; Started = false; EnabledCalled = false; Destroyed = false; StartQueued = false;
    }
}
