/*
 * Gives the asset tests typed access to the pack's files: JSON catalogues, sprite sheets and PNG
 * sizes. The constructor fixes Root through Locate, and the other readers build their paths from
 * it with FullPath. Nothing is cached, so each call reads its file again, and a missing file or
 * JSON property surfaces as an exception that fails the test. Resource paths are given without an
 * extension, which the sprite and sheet methods add themselves.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Tavilune.Tests.Assets;

/// <summary>
/// Read-only access to the generated asset pack, found the way the app finds it: TAVILUNE_ASSETS, else
/// the first folder above the test's base directory that holds assets/.stamp.
/// </summary>
public sealed class AssetPack
{
    public string Root { get; }

    /// <summary>
    /// Throws when no pack is found, so tests that depend on one fail with this message instead of
    /// being skipped.
    /// </summary>
    public AssetPack()
    {
        Root = Locate() ?? throw new InvalidOperationException(
            "No generated asset pack found (TAVILUNE_ASSETS unset and no assets/.stamp above the test folder); build src/Tavilune.App to make it.");
    }

    public static string? Locate()
    {
        var env = Environment.GetEnvironmentVariable("TAVILUNE_ASSETS");
        // A set variable is final: if it names a missing folder the result is null, with no
        // fallback to the search below. Its folder is not checked for .stamp.
        if (!string.IsNullOrEmpty(env)) return Directory.Exists(env) ? env : null;
        // The search wants the .stamp file itself, so an assets folder without one is passed over
        // and the walk goes on upward.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "assets", ".stamp"))) return Path.Combine(d.FullName, "assets");
        return null;
    }

    /// <summary>
    /// Callers write '/' on every platform. The argument must be relative, since Path.Combine drops
    /// Root when the second part is rooted.
    /// </summary>
    public string FullPath(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    public bool Exists(string relative) => File.Exists(FullPath(relative));

    /// <summary>
    /// The JsonDocument is deliberately left undisposed: the returned element reads from its memory
    /// and would throw once the document was disposed.
    /// </summary>
    public JsonElement Json(string relative) => JsonDocument.Parse(File.ReadAllBytes(FullPath(relative))).RootElement;

    public bool SpriteExists(string resourcePath) => Exists(resourcePath + ".png");

    /// <summary>
    /// The letter selects the file, so 'A' reads Data/AvatarA.json. Entries keep the order of the
    /// "Llist" array.
    /// </summary>
    public List<AvatarEntry> AvatarCatalog(char letter) => Json($"Data/Avatar{letter}.json").GetProperty("Llist").EnumerateArray()
        .Select(e => new AvatarEntry(e.GetProperty("iNumber").GetInt32(), e.GetProperty("sCode").GetString()!, e.GetProperty("iXPosition").GetInt32(), e.GetProperty("iYPosition").GetInt32()))
        .ToList();

    public List<SceneEntry> SceneCatalog(char letter) => Json($"Data/Scene{letter}.json").GetProperty("Llist").EnumerateArray()
        .Select(e => new SceneEntry(e.GetProperty("iNumber").GetInt32(), e.GetProperty("sCode").GetString()!,
            e.GetProperty("iWidth").GetInt32(), e.GetProperty("iHeight").GetInt32(), e.GetProperty("iWidthCollider").GetInt32(), e.GetProperty("iHeightCollider").GetInt32(),
            e.GetProperty("iOffsetX").GetInt32(), e.GetProperty("iOffsetY").GetInt32(), e.GetProperty("iXPosition").GetInt32(), e.GetProperty("iYPosition").GetInt32()))
        .ToList();

    /// <summary>
    /// Rectangles and ppu come from the sidecar JSON, while the sheet's width and height come from
    /// the PNG itself, so a test can compare the two.
    /// </summary>
    public Sheet Sheet(string resourcePath)
    {
        var j = Json(resourcePath + ".sheet.json");
        var (w, h) = PngSize(resourcePath + ".png");
        var sprites = j.GetProperty("sprites").EnumerateArray()
            .Select(s => new SheetSprite(s.GetProperty("name").GetString()!, s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(), s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32()))
            .ToList();
        return new Sheet(j.GetProperty("ppu").GetInt32(), w, h, sprites);
    }

    /// <summary>Pixels per unit of a single sprite: its sidecar, else 100.</summary>
    public int Ppu(string resourcePath) => Exists(resourcePath + ".sprite.json") ? Json(resourcePath + ".sprite.json").GetProperty("ppu").GetInt32() : 100;

    /// <summary>Width and height from the PNG's IHDR chunk.</summary>
    public (int W, int H) PngSize(string relative)
    {
        // 24 bytes reach just past the height: an 8-byte signature, a 4-byte chunk length, the
        // 4-byte type "IHDR" at 12, then big-endian width at 16 and height at 20. A shorter file
        // makes ReadExactly throw.
        Span<byte> head = stackalloc byte[24];
        using var f = File.OpenRead(FullPath(relative));
        f.ReadExactly(head);
        if (head[0] != 0x89 || head[1] != (byte)'P' || head[12] != (byte)'I' || head[13] != (byte)'H') throw new InvalidDataException(relative + " is not a PNG");
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(head[16..]), (int)BinaryPrimitives.ReadUInt32BigEndian(head[20..]));
    }

    /// <summary>Size of a single sprite in units.</summary>
    public (double W, double H) SpriteUnits(string resourcePath)
    {
        var (w, h) = PngSize(resourcePath + ".png");
        // Scales to a base of 100 pixels per unit: 300 pixels at ppu 150 give 300 / 1.5 = 200, and
        // at ppu 100 the size equals the pixel size.
        double ppu = Ppu(resourcePath) / 100.0;
        return (w / ppu, h / ppu);
    }
}

public sealed record AvatarEntry(int Number, string Code, int X, int Y);

public sealed record SceneEntry(int Number, string Code, int Width, int Height, int WidthCollider, int HeightCollider, int OffsetX, int OffsetY, int X, int Y);

public sealed record SheetSprite(string Name, int X, int Y, int W, int H);

public sealed record Sheet(int Ppu, int Width, int Height, List<SheetSprite> Sprites);
