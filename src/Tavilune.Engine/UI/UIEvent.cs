namespace Tavilune.Engine.UI;

/// <summary>
/// An ordered list of callbacks that a control invokes (a button's click, a field's end of editing).
/// A copied object gets its own list holding the same callbacks.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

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
