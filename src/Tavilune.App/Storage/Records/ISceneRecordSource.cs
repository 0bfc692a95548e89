using Tavilune.App.Avatar.Records;

namespace Tavilune.App.Storage.Records;

/// <summary>
/// The scene on screen as the scene record is built from it; the scene editor implements it
/// over its placed-object lists. Categories are the scene editor's: 0 avatars, 1 miscellaneous
/// items, 2 animals, 3 speech bubbles, 4 letters.
/// </summary>
public interface ISceneRecordSource
{
    /// <summary>Index of the shown background in the background catalog.</summary>
    int BackgroundIndex { get; }

    /// <summary>Number of placed objects of <paramref name="category"/> (0..4).</summary>
    int GetCount(int category);

    /// <summary>Object <paramref name="index"/> of <paramref name="category"/>, in list order.</summary>
    PlacedObjectInfo GetPlaced(int category, int index);

    /// <summary>The mirror flag of that object (the category's mirror-flag list).</summary>
    bool GetMirror(int category, int index);

    /// <summary>The scene's own copy of placed avatar <paramref name="index"/>'s record.</summary>
    ASaveData GetAvatarInfo(int index);
}
