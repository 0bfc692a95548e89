using System.Numerics;

namespace Tavilune.Engine.Tweening;

/// <summary>
/// The world's tweens, advanced once per frame after the routines. Each factory method makes a tween that begins in the
/// next tick from the value the property has then.
/// </summary>
public sealed class TweenRunner
{
    private static readonly Vector3 X = new(1, 0, 0), Y = new(0, 1, 0);
    private readonly List<Tween> _tweens = new();

    internal TweenRunner() { }

    /// <summary>Tweens running or paused.</summary>
    public int Count => _tweens.Count;

    /// <summary>Moves the object's local position (x, y and depth).</summary>
    public Tween LocalMove(GameObject go, Vector3 to, float duration) =>
        Make(go, null, duration, () => go.LocalPosition, v => go.LocalPosition = v, to, Vector3.One);

    /// <summary>Moves only the local x.</summary>
    public Tween LocalMoveX(GameObject go, float x, float duration) =>
        Make(go, null, duration, () => go.LocalPosition, v => go.LocalPosition = v, new Vector3(x, 0, 0), X);

    /// <summary>Moves only the local y.</summary>
    public Tween LocalMoveY(GameObject go, float y, float duration) =>
        Make(go, null, duration, () => go.LocalPosition, v => go.LocalPosition = v, new Vector3(0, y, 0), Y);

    /// <summary>Changes the local scale.</summary>
    public Tween Scale(GameObject go, Vector3 to, float duration) =>
        Make(go, null, duration, () => go.LocalScale, v => go.LocalScale = v, to, Vector3.One);

    /// <summary>Changes the local scale uniformly on all three axes.</summary>
    public Tween Scale(GameObject go, float to, float duration) => Scale(go, new Vector3(to), duration);

    /// <summary>Fades a graphic (an image, a text) to <paramref name="alpha"/>; a component target ends with its object.</summary>
    public Tween Fade(IHasAlpha target, float alpha, float duration)
    {
        var comp = target as Component;
        return Make(comp?.GameObject, comp, duration, () => new Vector3(target.Alpha, 0, 0), v => target.Alpha = v.X, new Vector3(alpha, 0, 0), X);
    }

    /// <summary>Tweens any float through a getter and a setter; give <paramref name="owner"/> to end it with that object.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float duration, GameObject? owner = null) =>
        Make(owner, null, duration, () => new Vector3(getter(), 0, 0), v => setter(v.X), new Vector3(to, 0, 0), X);

    /// <summary>Tweens any vector through a getter and a setter.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, GameObject? owner = null) =>
        Make(owner, null, duration, getter, setter, to, Vector3.One);

    /// <summary>Kills every tween whose target is <paramref name="go"/>; with <paramref name="complete"/>, completes them instead.</summary>
    public int KillAll(GameObject go, bool complete = false)
    {
        int n = 0;
        foreach (var t in _tweens.ToArray())
            if (ReferenceEquals(t.Target, go)) { t.Kill(complete); n++; }
        return n;
    }

    /// <summary>Whether a tween targets the object.</summary>
    public bool IsTweening(GameObject go) => _tweens.Exists(t => ReferenceEquals(t.Target, go));

    internal void Add(Tween t) { if (!_tweens.Contains(t)) _tweens.Add(t); }
    internal void Remove(Tween t) => _tweens.Remove(t);

    internal void Tick(float gameDelta, float unscaledDelta)
    {
        if (_tweens.Count == 0) return;
        // Tweens made by completion callbacks begin next frame.
        foreach (var t in _tweens.ToArray()) t.Tick(gameDelta, unscaledDelta);
    }

    private Tween Make(GameObject? target, Component? comp, float duration, Func<Vector3> get, Action<Vector3> set, Vector3 end, Vector3 mask)
    {
        var t = new Tween(this, target, comp, duration, get, set, end, mask);
        _tweens.Add(t);
        return t;
    }
}
