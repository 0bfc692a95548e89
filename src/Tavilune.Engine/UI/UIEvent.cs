namespace Tavilune.Engine.UI;

/// <summary>
/// An ordered list of callbacks that a control invokes (a button's click, a field's end of editing).
/// A copied object gets its own list holding the same callbacks.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> _listeners = new();

    /// <summary>Number of listeners.</summary>
    public int Count => _listeners.Count;

    /// <summary>Adds a listener; it runs each time the event is raised.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes a listener added before.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener in the order added; a listener added meanwhile runs from the next call.</summary>
    public void Invoke()
    {
        foreach (var l in _listeners.ToArray()) l();
    }

    internal UIEvent Copy()
    {
        var c = new UIEvent();
        c._listeners.AddRange(_listeners);
        return c;
    }
}
