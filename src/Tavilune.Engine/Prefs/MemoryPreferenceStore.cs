namespace Tavilune.Engine.Prefs;

/// <summary>
/// An in-memory store for the headless host and tests. It keeps a "durable" copy that only
/// <see cref="Flush"/> updates, so a test can simulate a crash with <see cref="SimulateRestart"/>.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _live = new(StringComparer.Ordinal);
    private Dictionary<string, object> _durable = new(StringComparer.Ordinal);

    /// <summary>How many times <see cref="Flush"/> was called.</summary>
    public int FlushCount { get; private set; }

    /// <inheritdoc/>
    public bool HasKey(string key) => _live.ContainsKey(key);

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) =>
        _live.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _live.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    /// <inheritdoc/>
    public bool GetBool(string key, bool defaultValue = false) =>
        _live.TryGetValue(key, out var v) && v is bool b ? b : defaultValue;

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") =>
        _live.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value) => _live[key] = value;
    /// <inheritdoc/>
    public void SetFloat(string key, float value) => _live[key] = value;
    /// <inheritdoc/>
    public void SetBool(string key, bool value) => _live[key] = value;
    /// <summary>A null text is stored as "" (a stored null would read back as the caller's default).</summary>
    public void SetString(string key, string value) => _live[key] = value ?? "";
    /// <inheritdoc/>
    public void DeleteKey(string key) => _live.Remove(key);

    /// <inheritdoc/>
    public void Flush()
    {
        FlushCount++;
        _durable = new Dictionary<string, object>(_live, StringComparer.Ordinal);
    }

    /// <inheritdoc/>
    public void Revert(string key)
    {
        if (_durable.TryGetValue(key, out var stored)) _live[key] = stored;
        else _live.Remove(key);
    }

    /// <summary>Drops every change made since the last flush, as a crash would.</summary>
    public void SimulateRestart()
    {
        _live.Clear();
        foreach (var (k, v) in _durable) _live[k] = v;
    }

    /// <summary>How many keys are stored.</summary>
    public int Count => _live.Count;
}
