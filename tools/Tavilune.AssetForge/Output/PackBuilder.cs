/*
 * Holds every output file in memory as bytes under a relative path with forward slashes. The
 * sprite, sheet, JSON and animation helpers encode their input and all end in Add, which accepts
 * concurrent callers. WriteTo belongs after all of them have finished, as in Forge.Run.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Tavilune.AssetForge.Output;

/// <summary>Collects the pack's files from any thread; nothing touches the disk until <see cref="WriteTo"/>.</summary>
public sealed class PackBuilder
{
    public const int Ppu = 200;

    private readonly ConcurrentDictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, byte[]> Files => _files;

    public void Add(string relativePath, byte[] bytes)
    {
        // A duplicate path throws instead of overwriting, since with parallel steps the winner
        // would depend on timing.
        if (!_files.TryAdd(relativePath, bytes))
            throw new InvalidOperationException($"Two pictures claim the same file: {relativePath}");
    }

    /// <summary>A single sprite at a resource path: the PNG and its pixels-per-unit sidecar.</summary>
    public void AddSprite(string path, SKBitmap bitmap, int ppu = Ppu)
    {
        Add(path + ".png", Png.Encode(bitmap));
        Add(path + ".sprite.json", Json.Bytes(new SpriteInfo(ppu)));
    }

    /// <summary>
    /// Packs the pictures, stores the PNG with its description, and returns the frames in input
    /// order. The input bitmaps are not disposed here.
    /// </summary>
    public List<SpriteFrame> AddSheet(string path, IReadOnlyList<(string Name, SKBitmap Picture, int[]? Border)> sprites, int ppu = Ppu, int maxWidth = 2048)
    {
        var (sheet, frames) = SheetPacker.Pack(sprites, maxWidth);
        using (sheet)
            Add(path + ".png", Png.Encode(sheet));
        Add(path + ".sheet.json", Json.Bytes(new SheetInfo(ppu, frames.Select(f => new SheetSprite(f.Name, f.X, f.Y, f.W, f.H, f.Border)).ToList())));
        return frames;
    }

    public void AddJson<T>(string path, T value) => Add(path + ".json", Json.Bytes(value));

    public void AddAnimation(string path, int frameRate, bool loop, string sheetPath, IReadOnlyList<string> frames) =>
        Add(path + ".anim.json", Json.Bytes(new AnimInfo(frameRate, loop, sheetPath, frames)));

    public void WriteTo(string dir)
    {
        // Paths are unique keys, so no two iterations write the same file, and creating an
        // existing directory does nothing.
        Parallel.ForEach(_files, kv =>
        {
            string full = Path.Combine(dir, kv.Key.Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, kv.Value);
        });
    }

    public long TotalBytes => _files.Values.Sum(b => (long)b.Length);
}
