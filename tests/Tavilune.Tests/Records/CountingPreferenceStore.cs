/*
 * Passes each call on to an inner MemoryPreferenceStore, first adding one to Writes for the Set
 * methods and DeleteKey, while reads, Revert and Flush leave the count alone.
 */
using Tavilune.Engine.Prefs;

namespace Tavilune.Tests.Records;

/// <summary>A memory store that counts writes, so a test can tell that a start wrote nothing.</summary>
internal sealed class CountingPreferenceStore : IPreferenceStore
{
    /// <summary>
    /// Going through Inner directly changes the same values without raising Writes.
    /// </summary>
    public MemoryPreferenceStore Inner { get; } = new();
    public int Writes { get; private set; }

    public bool HasKey(string key) => Inner.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => Inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Inner.GetFloat(key, defaultValue);
    public bool GetBool(string key, bool defaultValue = false) => Inner.GetBool(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Inner.GetString(key, defaultValue);
    /// <summary>
    /// Counts calls, not changes: setting a key to the value it already has still adds one.
    /// </summary>
    public void SetInt(string key, int value) { Writes++; Inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Writes++; Inner.SetFloat(key, value); }
    public void SetBool(string key, bool value) { Writes++; Inner.SetBool(key, value); }
    public void SetString(string key, string value) { Writes++; Inner.SetString(key, value); }
    public void Revert(string key) => Inner.Revert(key);
    public void DeleteKey(string key) { Writes++; Inner.DeleteKey(key); }
    public void Flush() => Inner.Flush();
}
