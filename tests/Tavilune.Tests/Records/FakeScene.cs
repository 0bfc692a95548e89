/*
 * Supplies scene data to code that reads an ISceneRecordSource, straight from in-memory lists.
 * Tests fill it by chaining Avatar and Item, which return the same instance.
 */
using Tavilune.App.Avatar.Records;
using Tavilune.App.Storage.Records;

namespace Tavilune.Tests.Records;

/// <summary>A scene editor's lists as plain data.</summary>
internal sealed class FakeScene : ISceneRecordSource
{
    public int BackgroundIndex { get; set; }

    /// <summary>Per category 0..4: the placed objects and their mirror flags.</summary>
    public List<(PlacedObjectInfo Placed, bool Mirror)>[] Lists { get; } = [[], [], [], [], []];

    public List<ASaveData> AvatarInfos { get; } = [];

    public int GetCount(int category) => Lists[category].Count;
    public PlacedObjectInfo GetPlaced(int category, int index) => Lists[category][index].Placed;
    public bool GetMirror(int category, int index) => Lists[category][index].Mirror;
    public ASaveData GetAvatarInfo(int index) => AvatarInfos[index];

    /// <summary>
    /// Adds to AvatarInfos and category 0 together, so one index finds both the avatar's record and
    /// its position.
    /// </summary>
    public FakeScene Avatar(ASaveData info, float x, float y, bool mirror = false)
    {
        AvatarInfos.Add(info);
        Lists[0].Add((new PlacedObjectInfo(x, y), mirror));
        return this;
    }

    /// <summary>
    /// Meant for categories 1 to 4: it adds nothing to AvatarInfos, so category 0 would break that
    /// pairing.
    /// </summary>
    public FakeScene Item(int category, string picture, float x, float y, bool mirror = false, string? animator = null, string? text = null)
    {
        Lists[category].Add((new PlacedObjectInfo(x, y, picture, animator, text), mirror));
        return this;
    }
}
