namespace Tavilune.Engine;

/// <summary>
/// Drives component callbacks. Awake/OnEnable/OnDisable run immediately when state changes; Start runs for pending
/// components at the start of the next update phase; Update iterates over a snapshot so that components added during a
/// frame first update in the next frame.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<Component> _all = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _added = new();
    private int _destroyedInAll;

    public void Register(Component c) => _added.Add(c);

    public void Activate(Component c)
    {
        if (c.Destroyed || c.EnabledCalled) return;
        if (!c.GameObject.ActiveInHierarchy) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
            // Awake may have hidden the object or disabled the component.
            if (c.Destroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (!c.Enabled) return;
        c.EnabledCalled = true;
        c.OnEnable();
        if (!c.Started && !c.StartQueued) { c.StartQueued = true; _pendingStart.Add(c); }
    }

    public void Deactivate(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        c.OnDisable();
    }

    /// <summary>Commits components added since the last frame, runs pending Starts, then Update on every active one.</summary>
    public void RunUpdate()
    {
        CommitAdded();
        RunStarts();
        // _all changes only in CommitAdded (additions wait in _added, destruction only marks), so no snapshot is needed.
        for (int i = 0, n = _all.Count; i < n; i++)
        {
            var c = _all[i];
            if (c.Started && c.EnabledCalled && !c.Destroyed) c.Update();
        }
    }

    public void RunLateUpdate()
    {
        for (int i = 0, n = _all.Count; i < n; i++)
        {
            var c = _all[i];
            if (c.Started && c.EnabledCalled && !c.Destroyed) c.LateUpdate();
        }
    }

    private void CommitAdded()
    {
        // Destroyed components are dropped in bulk once they are a good share of the list.
        if (_destroyedInAll > 64 && _destroyedInAll * 4 > _all.Count)
        {
            _all.RemoveAll(c => c.Destroyed);
            _destroyedInAll = 0;
        }
        if (_added.Count == 0) return;
        foreach (var c in _added) if (!c.Destroyed) _all.Add(c);
        _added.Clear();
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var c in batch) c.StartQueued = false;
        foreach (var c in batch)
        {
            if (c.Destroyed || c.Started) continue;
            if (!c.EnabledCalled) { continue; }
            c.Started = true;
            c.Start();
        }
    }

    /// <summary>Calls OnDisable (when shown) then OnDestroy, and forgets the components.</summary>
    public void DestroyComponents(List<Component> comps)
    {
        foreach (var c in comps) Deactivate(c);
        foreach (var c in comps)
        {
            if (c.Destroyed) continue;
            c.Destroyed = true;
            _destroyedInAll++;
            if (c.Awoken) c.OnDestroy();
        }
        // The lists skip destroyed components and drop them later (CommitAdded, RunStarts): removing each one here would
        // cost a pass over every component per destroyed object.
    }
}
