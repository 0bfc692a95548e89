namespace Tavilune.Engine;

/// <summary>
/// Runs routines once per frame after Update. A routine yields null (next frame), a wait object, another iterator
/// (runs nested to completion), a <see cref="Routine"/>, a <see cref="SceneLoadOperation"/> or a
/// <see cref="Tweening.Tween"/> (waits until it is done, or the tween killed).
/// </summary>
public sealed class RoutineRunner
{
    // Frame times are floats summed into a double clock; without a little slack a 0.5 s wait stepped in tenths could
    // miss its frame by a rounding error.
    private const double TimeTolerance = 1e-5;

    private readonly World _world;
    private readonly List<Routine> _running = new();

    internal RoutineRunner(World world) { _world = world; }

    /// <summary>Number of running routines.</summary>
    public int Count => _running.Count;

    /// <summary>Runs the routine up to its first wait at once; the owner must be shown (a hidden object cannot run routines).</summary>
    /// <exception cref="InvalidOperationException">The owner's object is hidden or destroyed.</exception>
    public Routine Start(Component owner, IEnumerator<object?> body)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"A routine cannot start on \"{owner.GameObject?.Path}\": the object is hidden or destroyed.");
        var r = new Routine(owner, body);
        _running.Add(r);
        Step(r, endOfFrame: false, first: true);
        return r;
    }

    /// <summary>Stops <paramref name="r"/>.</summary>
    public void Stop(Routine r) { r.IsDone = true; _running.Remove(r); }

    /// <summary>Stops every routine of <paramref name="owner"/>.</summary>
    public void StopAll(Component owner)
    {
        foreach (var r in _running.ToArray()) if (ReferenceEquals(r.Owner, owner)) Stop(r);
    }

    internal void Tick()
    {
        var batch = _running.ToArray();
        foreach (var r in batch)
        {
            if (r.IsDone) continue;
            if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy) { Stop(r); continue; }
            if (r.Waiting is WaitForEndOfFrame) continue;
            if (Ready(r)) Step(r, endOfFrame: false, first: false);
        }
        // A routine waiting on one that ended during this pass goes on in the same frame, as a nested iterator would.
        for (bool resumed = true; resumed;)
        {
            resumed = false;
            foreach (var r in batch)
                if (!r.IsDone && r.Waiting is Routine { IsDone: true } && !r.Owner.IsDestroyed && r.Owner.GameObject.ActiveInHierarchy)
                {
                    Step(r, endOfFrame: false, first: false);
                    resumed = true;
                }
        }
    }

    internal void TickEndOfFrame()
    {
        foreach (var r in _running.ToArray())
        {
            if (r.IsDone || r.Waiting is not WaitForEndOfFrame) continue;
            if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy) { Stop(r); continue; }
            Step(r, endOfFrame: true, first: false);
        }
    }

    private bool Ready(Routine r)
    {
        var t = _world.Time;
        switch (r.Waiting)
        {
            case null: return true;
            case WaitForSeconds: return t.Time >= r.WaitUntilTime - TimeTolerance;
            case WaitForSecondsRealtime: return t.UnscaledTime >= r.WaitUntilTime - TimeTolerance;
            case WaitUntil u: return u.Condition();
            case WaitWhile w: return !w.Condition();
            case Routine other: return other.IsDone;
            case SceneLoadOperation op: return op.IsDone;
            case Tweening.Tween tween: return !tween.IsActive;
            default: return true;
        }
    }

    private void Step(Routine r, bool endOfFrame, bool first)
    {
        while (true)
        {
            if (r.Stack.Count == 0) { r.IsDone = true; _running.Remove(r); return; }
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch
            {
                // A failing routine ends; the error still reaches the host.
                Stop(r);
                throw;
            }
            if (r.IsDone) return;
            if (!moved) { r.Stack.Pop(); continue; }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator<object?> nested: r.Stack.Push(nested); continue;
                case WaitForSeconds s: r.Waiting = s; r.WaitUntilTime = _world.Time.Time + s.Seconds; return;
                case WaitForSecondsRealtime s: r.Waiting = s; r.WaitUntilTime = _world.Time.UnscaledTime + s.Seconds; return;
                case WaitUntil u: if (u.Condition()) continue; r.Waiting = u; return;
                case WaitWhile w: if (!w.Condition()) continue; r.Waiting = w; return;
                default: r.Waiting = y; return;
            }
        }
    }
}
