namespace Tavilune.Engine.Prefs;

/// <summary>
/// A key-value store of ints, floats, booleans and strings. Reads of an absent key give the
/// caller's default. Writes go to memory; <see cref="Flush"/> makes every pending write durable
/// at once (all or nothing).
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Whether a value of any kind is stored under <paramref name="key"/>.</summary>
    bool HasKey(string key);

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when none (or one of another kind) is.</summary>
    int GetInt(string key, int defaultValue = 0);
    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    float GetFloat(string key, float defaultValue = 0f);
    /// <summary>The flag stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    bool GetBool(string key, bool defaultValue = false);
    /// <summary>The text stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>
    /// The text under <paramref name="key"/> when it is at most <paramref name="maxBytes"/> bytes in UTF-8, else
    /// <paramref name="defaultValue"/>. A store that keeps large values on disk looks at the size before it reads,
    /// so an oversized stored value is refused without being loaded.
    /// </summary>
    string GetString(string key, string defaultValue, int maxBytes)
    {
        var text = GetString(key, defaultValue);
        return text.Length <= maxBytes && System.Text.Encoding.UTF8.GetByteCount(text) <= maxBytes ? text : defaultValue;
    }

    /// <summary>
    /// Reads the large values of <paramref name="keys"/> a store keeps on disk together (a page's thumbnails), so the
    /// reads that follow are served from memory. Only a hint: a store that holds everything in memory does nothing.
    /// </summary>
    void Prefetch(IReadOnlyList<string> keys, int maxBytes) { }

    /// <summary>
    /// Set when the store found its file damaged after it opened: from then on nothing more is written into it (every
    /// flush fails) and it is set aside at the next start. Null while the file is sound.
    /// </summary>
    string? Damage => null;

    /// <summary>Stores an int under <paramref name="key"/> (durable after <see cref="Flush"/>).</summary>
    void SetInt(string key, int value);
    /// <summary>Stores a float under <paramref name="key"/>.</summary>
    void SetFloat(string key, float value);
    /// <summary>Stores a flag under <paramref name="key"/>.</summary>
    void SetBool(string key, bool value);
    /// <summary>Stores a text under <paramref name="key"/>.</summary>
    void SetString(string key, string value);

    /// <summary>Removes the key; the removal is pending until the next flush.</summary>
    void DeleteKey(string key);

    /// <summary>
    /// Writes every pending change in one transaction. Returns when it is durable; throws
    /// <see cref="IOException"/> when nothing could be written, and the changes stay pending.
    /// </summary>
    void Flush();

    /// <summary>
    /// Drops the pending change of <paramref name="key"/>: it reads again as it was at the last flush (absent if it
    /// was absent then), and no later flush writes it. For a write whose flush failed, so that what the player was
    /// told had failed is not stored later after all.
    /// </summary>
    void Revert(string key);
}

/// <summary>Writes that must be stored together, or not at all.</summary>
public static class PreferenceStoreWrites
{
    /// <summary>
    /// Flushes the store; when the flush fails, the pending changes of <paramref name="keys"/> are reverted (they read
    /// as stored again) and the <see cref="IOException"/> is passed on. Other pending keys stay pending.
    /// </summary>
    public static void FlushOrRevert(this IPreferenceStore prefs, params ReadOnlySpan<string> keys)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        try
        {
            prefs.Flush();
        }
        catch (IOException)
        {
            foreach (var key in keys) prefs.Revert(key);
            throw;
        }
    }
}
