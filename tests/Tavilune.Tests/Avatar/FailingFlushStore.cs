/*
 * Wraps an in-memory preference store and hands reads, writes, reverts and deletes straight to it,
 * so that saving is the one step a test can make fail; the test can look into the inner store
 * directly to see what was set.
 */
using Tavilune.Engine.Prefs;

namespace Tavilune.Tests.Avatar;

/// <summary>A memory store whose flush fails while <see cref="Fail"/> is set, as a full or vanished disk would.</summary>
internal sealed class FailingFlushStore : IPreferenceStore
{
    public MemoryPreferenceStore Inner { get; } = new();
    public bool Fail { get; set; }

    public bool HasKey(string key) => Inner.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => Inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Inner.GetFloat(key, defaultValue);
    public bool GetBool(string key, bool defaultValue = false) => Inner.GetBool(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) => Inner.SetInt(key, value);
    public void SetFloat(string key, float value) => Inner.SetFloat(key, value);
    public void SetBool(string key, bool value) => Inner.SetBool(key, value);
    public void SetString(string key, string value) => Inner.SetString(key, value);
    public void Revert(string key) => Inner.Revert(key);
    public void DeleteKey(string key) => Inner.DeleteKey(key);

    public void Flush()
    {
        // Throws before the inner store is reached, so a failed flush leaves its values as they
        // were set but not flushed. Once Fail is cleared, the next call goes through.
        if (Fail) throw new IOException("The disk is full: preferences were not saved.");
        Inner.Flush();
    }
}
