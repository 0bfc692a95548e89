/*
 * Answers the scene painter's catalog questions from an in-memory array of avatar catalogs,
 * indexed by category, and passes sprite checks on to the resource loader.
 */
using Tavilune.App.Core.Catalog;
using Tavilune.Engine.Resources;

namespace Tavilune.App.Scene;

/// <summary>The avatar catalogs as the scene's drawing reads them.</summary>
internal sealed class SceneAvatarCatalogs : ISceneAvatarCatalogs
{
    private readonly AvatarData[] _data;
    private readonly ResourceLoader _resources;

    public SceneAvatarCatalogs(AvatarData[] data, ResourceLoader resources) { _data = data; _resources = resources; }

    public (int x, int y) Position(int category, string code)
    {
        if (category < 0 || category >= _data.Length || _data[category].Llist.Count == 0) return (0, 0);
        // IndexOfCode's result is used as an index unchecked, so it has to lie inside the list
        // even for an unknown code; the guard above has already ruled out an empty list.
        var e = _data[category].Llist[_data[category].IndexOfCode(code)];
        return (e.iXPosition, e.iYPosition);
    }

    public string PaletteCode(int category, int index)
    {
        if (category < 0 || category >= _data.Length) return "";
        var list = _data[category].Llist;
        if (list.Count == 0) return "";
        return (index >= 0 && index < list.Count ? list[index] : list[0]).sCode;
    }

    public bool SpriteExists(string path) => _resources.SpriteExists(path);
}
