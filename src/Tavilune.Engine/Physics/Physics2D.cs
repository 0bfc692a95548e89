using System.Numerics;

namespace Tavilune.Engine.Physics;

/// <summary>
/// The world's colliders: point ray casts, and trigger overlaps checked once per frame after LateUpdate (so
/// whatever moved this frame counts). A collider that is hidden, switched off or destroyed while overlapping a trigger
/// gets its exit at the next check. Get it with <c>world.Physics2D</c>.
/// </summary>
public sealed class Physics2D
{
    private readonly World _world;
    private readonly List<Collider2D> _colliders = new();
    private readonly HashSet<(Collider2D Trigger, Collider2D Other)> _overlaps = new();
    private readonly HashSet<(Collider2D, Collider2D)> _scratch = new();

    internal Physics2D(World world) { _world = world; }

    /// <summary>Shown, enabled colliders.</summary>
    public IReadOnlyList<Collider2D> Colliders => _colliders;

    internal void Register(Collider2D c) { if (!_colliders.Contains(c)) _colliders.Add(c); }
    internal void Unregister(Collider2D c) => _colliders.Remove(c);

    /// <summary>
    /// Every shown, enabled collider containing the point, ordered by increasing world depth z, ties in drawing
    /// (hierarchy) order; so the last hit is the one drawn on top.
    /// </summary>
    public List<RaycastHit2D> RaycastAll(Vector2 point)
    {
        var result = new List<RaycastHit2D>();
        RaycastAll(point, result);
        return result;
    }

    /// <summary>As <see cref="RaycastAll(Vector2)"/>, into a list the caller keeps (cleared first).</summary>
    public void RaycastAll(Vector2 point, List<RaycastHit2D> hits)
    {
        hits.Clear();
        foreach (var c in _colliders)
            if (c.IsActiveAndEnabled && c.OverlapPoint(point)) hits.Add(new RaycastHit2D(c, point));
        if (hits.Count > 1)
        {
            hits.Sort((a, b) =>
            {
                int z = a.Collider.GameObject.WorldPosition.Z.CompareTo(b.Collider.GameObject.WorldPosition.Z);
                return z != 0 ? z : CompareHierarchy(a.Collider, b.Collider);
            });
        }
    }

    /// <summary>Every shown, enabled collider overlapping a canvas rectangle, in hierarchy order.</summary>
    public List<Collider2D> OverlapRect(Rect area)
    {
        var list = new List<Collider2D>();
        foreach (var c in _colliders) if (c.IsActiveAndEnabled && c.WorldBounds.Overlaps(area)) list.Add(c);
        list.Sort(CompareHierarchy);
        return list;
    }

    /// <summary>Order of two colliders in a depth-first walk of the hierarchy (roots in drawing order).</summary>
    private int CompareHierarchy(Collider2D a, Collider2D b)
    {
        if (ReferenceEquals(a, b)) return 0;
        GameObject ga = a.GameObject, gb = b.GameObject;
        if (ReferenceEquals(ga, gb))
        {
            var comps = ga.Components;
            return IndexOf(comps, a).CompareTo(IndexOf(comps, b));
        }
        int da = Depth(ga), db = Depth(gb);
        // An ancestor is drawn before its descendants.
        var xa = ga; var xb = gb;
        while (da > db) { xa = xa.Parent!; da--; }
        while (db > da) { xb = xb.Parent!; db--; }
        if (ReferenceEquals(xa, xb)) return Depth(ga) < Depth(gb) ? -1 : 1;
        while (!ReferenceEquals(xa.Parent, xb.Parent)) { xa = xa.Parent!; xb = xb.Parent!; }
        if (xa.Parent is { } p)
        {
            var ch = p.Children;
            return IndexOf(ch, xa).CompareTo(IndexOf(ch, xb));
        }
        return RootIndex(xa).CompareTo(RootIndex(xb));
    }

    private static int Depth(GameObject g)
    {
        int d = 0;
        for (var p = g.Parent; p is not null; p = p.Parent) d++;
        return d;
    }

    private static int IndexOf<T>(IReadOnlyList<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++) if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    private int RootIndex(GameObject root)
    {
        int i = 0;
        foreach (var r in _world.Scenes.AllRoots())
        {
            if (ReferenceEquals(r, root)) return i;
            i++;
        }
        return i;
    }

    /// <summary>Sends trigger enter and exit notifications for overlaps that began or ended since the last check.</summary>
    public void CheckTriggers()
    {
        _scratch.Clear();
        foreach (var t in _colliders)
        {
            if (!t.IsTrigger || !t.IsActiveAndEnabled) continue;
            var tr = t.WorldBounds;
            foreach (var o in _colliders)
            {
                if (ReferenceEquals(o, t) || ReferenceEquals(o.GameObject, t.GameObject) || !o.IsActiveAndEnabled) continue;
                // Two triggers overlapping count once, with the one that comes first as the trigger.
                if (o.IsTrigger && _scratch.Contains((o, t))) continue;
                if (tr.Overlaps(o.WorldBounds)) _scratch.Add((t, o));
            }
        }
        var ended = new List<(Collider2D, Collider2D)>();
        foreach (var pair in _overlaps) if (!_scratch.Contains(pair)) ended.Add(pair);
        var begun = new List<(Collider2D, Collider2D)>();
        foreach (var pair in _scratch) if (!_overlaps.Contains(pair)) begun.Add(pair);
        foreach (var p in ended) _overlaps.Remove(p);
        foreach (var p in begun) _overlaps.Add(p);
        foreach (var (t, o) in ended) { Notify(t, o, enter: false); Notify(o, t, enter: false); }
        foreach (var (t, o) in begun) { Notify(t, o, enter: true); Notify(o, t, enter: true); }
    }

    private static void Notify(Collider2D self, Collider2D other, bool enter)
    {
        var go = self.GameObject;
        if (go is null || go.IsDestroyed || !go.ActiveInHierarchy) return;
        foreach (var c in go.Components.ToArray())
        {
            if (c is not ITriggerHandler h || !c.IsActiveAndEnabled) continue;
            if (enter) h.OnTriggerEnter2D(other); else h.OnTriggerExit2D(other);
        }
    }
}
