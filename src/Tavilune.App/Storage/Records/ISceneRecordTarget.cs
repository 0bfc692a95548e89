namespace Tavilune.App.Storage.Records;

/// <summary>
/// The mirror of <see cref="ISceneRecordSource"/>: the scene on screen as a scene record is put back into it. The
/// scene editor implements it; loading a slot uses it, and so can anything else that keeps pages as records.
/// </summary>
public interface ISceneRecordTarget
{
    /// <summary>Most avatars a page holds; a record's surplus is left out.</summary>
    int MaxAvatarCount { get; }

    /// <summary>Most items of each category a page holds; a record's surplus is left out.</summary>
    int MaxItemCount { get; }

    /// <summary>
    /// Empties the page and rebuilds it from <paramref name="record"/>: every placed object with its place and
    /// mirror flag, speech-bubble texts, the objects' names, and the background. Counts beyond the page's limits or
    /// beyond the record's arrays are clamped, an item code no longer in the catalog becomes its category's first
    /// entry, and a background index outside the catalog becomes background 0. The record is only read.
    /// </summary>
    void RestorePage(SSaveData record);

    /// <summary>Places one stored item of category 1..4 (<paramref name="text"/> for speech bubbles); its mirror flag
    /// is the last one in the category's mirror list. A code no longer in the catalog becomes its first entry.</summary>
    void RestoreItem(int category, string code, int x, int y, string text);
}
