/*
 * Loads pack files by path relative to Root, without extension; each method appends its own
 * suffix. Sprite caches its results and shares them, whereas Json and Sheet read from disk on each
 * call, and the bitmaps from Sheet belong to the caller. Only Sprite and Ppu tolerate a missing
 * file.
 */
using System.Text.Json;
using SkiaSharp;

namespace Tavilune.AssetForge.Preview;

/// <summary>Reads a generated pack from disk the way the app will: catalogs, single sprites, sheets, sidecars.</summary>
public sealed class PackReader(string root)
{
    /// <summary>
    /// Also stores null for missing pictures, so a repeated probe for an optional overlay does not
    /// touch the disk again.
    /// </summary>
    private readonly Dictionary<string, SKBitmap?> _cache = new();

    public string Root { get; } = root;

    /// <summary>
    /// The JsonDocument is left undisposed because the returned element reads from its memory.
    /// </summary>
    public JsonElement Json(string path) => JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Root, path + ".json"))).RootElement;

    /// <summary>
    /// Keeps file order, which callers rely on for the paired hair colours.
    /// </summary>
    public List<(string Code, int X, int Y)> AvatarCatalog(char letter) =>
        Json("Data/Avatar" + letter).GetProperty("Llist").EnumerateArray()
            .Select(e => (e.GetProperty("sCode").GetString()!, e.GetProperty("iXPosition").GetInt32(), e.GetProperty("iYPosition").GetInt32())).ToList();

    public List<JsonElement> SceneCatalog(char letter) => Json("Data/Scene" + letter).GetProperty("Llist").EnumerateArray().ToList();

    public SKBitmap? Sprite(string path)
    {
        if (_cache.TryGetValue(path, out var b)) return b;
        string file = Path.Combine(Root, path + ".png");
        b = File.Exists(file) ? SKBitmap.Decode(file) : null;
        _cache[path] = b;
        return b;
    }

    /// <summary>
    /// A sprite without a sidecar counts as 100 pixels per unit.
    /// </summary>
    public int Ppu(string path)
    {
        string file = Path.Combine(Root, path + ".sprite.json");
        return File.Exists(file) ? JsonDocument.Parse(File.ReadAllBytes(file)).RootElement.GetProperty("ppu").GetInt32() : 100;
    }

    /// <summary>All sprites of a sheet, in sheet order, each cut out as its own bitmap.</summary>
    public List<(string Name, SKBitmap Bitmap)> Sheet(string path)
    {
        var info = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Root, path + ".sheet.json"))).RootElement;
        using var sheet = SKBitmap.Decode(Path.Combine(Root, path + ".png"));
        var list = new List<(string, SKBitmap)>();
        foreach (var sp in info.GetProperty("sprites").EnumerateArray())
        {
            var rect = SKRectI.Create(sp.GetProperty("x").GetInt32(), sp.GetProperty("y").GetInt32(), sp.GetProperty("w").GetInt32(), sp.GetProperty("h").GetInt32());
            var cut = new SKBitmap(rect.Width, rect.Height);
            // The subset shares the sheet's pixels, and the sheet is disposed on return, so the
            // list receives a deep copy.
            sheet.ExtractSubset(cut, rect);
            list.Add((sp.GetProperty("name").GetString()!, cut.Copy()));
            cut.Dispose();
        }
        return list;
    }
}
