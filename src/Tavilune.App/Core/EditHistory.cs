namespace Tavilune.App.Core;

/// <summary>
/// The undo and redo steps of one editor visit, as whole snapshots of what is edited. The editor hands over what it
/// looks like after every change (<see cref="Commit"/>); a snapshot equal to the current one is no step. Undo gives
/// back the snapshot to show before the last step, redo the one after. A new step after an undo drops the redo
/// steps. At most <see cref="Limit"/> undo steps are kept; the oldest go first.
/// </summary>
public sealed class EditHistory<T> where T : class
{
    private readonly LinkedList<T> _undo = new();
    private readonly Stack<T> _redo = new();
    private readonly Func<T, T, bool> _same;
    private T? _current;

    /// <summary>The number of undo steps kept unless a caller asks for another.</summary>
    public const int DefaultLimit = 200;

    public EditHistory(Func<T, T, bool> same, int limit = DefaultLimit)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(limit, 1);
        _same = same;
        Limit = limit;
    }

    /// <summary>How many undo steps are kept at most.</summary>
    public int Limit { get; }

    /// <summary>What the editor shows now, as last committed or restored; null before <see cref="Reset"/>.</summary>
    public T? Current => _current;

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;
    public int UndoCount => _undo.Count;
    public int RedoCount => _redo.Count;

    /// <summary>Raised after every commit, undo, redo and reset, so the buttons can follow.</summary>
    public event Action? Changed;

    /// <summary>Forgets every step; <paramref name="state"/> is what the editor shows now.</summary>
    public void Reset(T state)
    {
        _undo.Clear();
        _redo.Clear();
        _current = state;
        Changed?.Invoke();
    }

    /// <summary>Records <paramref name="state"/> as one step when it differs from the current snapshot; true when it did.</summary>
    public bool Commit(T state)
    {
        if (_current is null) { Reset(state); return false; }
        if (_same(_current, state)) return false;
        _undo.AddLast(_current);
        while (_undo.Count > Limit) _undo.RemoveFirst();
        _redo.Clear();
        _current = state;
        Changed?.Invoke();
        return true;
    }

    /// <summary>The snapshot to show after undoing the last step, or null when there is none.</summary>
    public T? Undo()
    {
        if (_undo.Last is not { } last || _current is null) return null;
        _undo.RemoveLast();
        _redo.Push(_current);
        _current = last.Value;
        Changed?.Invoke();
        return _current;
    }

    /// <summary>The snapshot to show after redoing the last undone step, or null when there is none.</summary>
    public T? Redo()
    {
        if (_redo.Count == 0 || _current is null) return null;
        _undo.AddLast(_current);
        _current = _redo.Pop();
        Changed?.Invoke();
        return _current;
    }
}
