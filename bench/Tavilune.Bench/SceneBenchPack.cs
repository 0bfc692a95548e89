/*
 * Writes a throwaway asset pack to a temp folder, whose path is Root, and deletes it on Dispose.
 * The constructor does all the work: it writes pictures and sheets first, then the scene catalogs,
 * the avatar catalogs with their pictures, and the sounds. The static code arrays feed both the
 * pictures and the catalogs, so a code added there reaches its catalog at once but may still need
 * a picture or animation of its own. Helpers take paths relative to Root without an extension and
 * create missing folders themselves.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Tavilune.Bench;

/// <summary>
/// The scene tests' small asset pack, for benchmarks run where no generated pack is at hand: a temp folder with exactly what the scene editor addresses: the UI sheet, item sheets,
/// catalogs of known sizes and positions, a few avatar pictures, animations, sounds and tutorial pictures. Pictures
/// are PNG headers only (the headless loader reads sizes, never pixels).
/// </summary>
public sealed class SceneBenchPack : IDisposable
{
    /// <summary>
    /// The random part keeps packs of parallel or earlier runs apart.
    /// </summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "tavilune-scenebench-" + Guid.NewGuid().ToString("N"));

    /// <summary>Codes of the catalogs by letter B..F (bubbles in pairs: bubble, text colour).</summary>
    public static readonly string[] Etc = ["B0010", "B0020", "B0031", "B0040"];
    /// <summary>
    /// The fifth character decides where the picture goes: codes ending in 0 share the sheet, while
    /// C0031 is left out of it and gets an animation. The B codes follow the same rule.
    /// </summary>
    public static readonly string[] Pet = ["C0010", "C0020", "C0031"];
    /// <summary>
    /// Order matters: even positions hold a bubble and the next odd one its text colour, which the
    /// D catalog tells apart by i % 2.
    /// </summary>
    public static readonly string[] Bubble = ["D0010", "#202020", "D0020", "#303030", "D0030", "#FF0000", "D0040", "#0000FF"];
    public static readonly string[] Font = ["E0010", "E0020", "E0030"];
    public static readonly string[] Backgrounds = ["F0010", "#FFE0F0FF", "F0021", "#ABCDEF"];

    public SceneBenchPack()
    {
        Directory.CreateDirectory(Root);
        // UI_0 to UI_153 all name the same 8 by 8 rectangle. Sprites may overlap like this because
        // pixels are never read.
        var ui = Enumerable.Range(0, 154).Select(i => ("UI_" + i, 0, 0, 8, 8)).ToArray();
        Sheet("UI/UI", ui);
        Png("UI/Background", 720, 1280);
        Sheet("Images/Scene/B/B", Etc.Where(c => c[4] == '0').Select(c => (c, 0, 0, 100, 80)).ToArray());
        Sheet("Images/Scene/C/C", Pet.Where(c => c[4] == '0').Select(c => (c, 0, 0, 120, 90)).ToArray());
        Sheet("Images/Scene/E/E", Font.Select(c => (c, 0, 0, 60, 60)).ToArray());
        foreach (var c in Bubble.Where(c => !c.StartsWith('#'))) Png("Images/Scene/D/" + c, 300, 200);
        Png("Images/Scene/F/F0010", 720, 1280);
        Animation("ImagesAni/B/B0031", ["B0031_0", "B0031_1"]);
        Animation("ImagesAni/C/C0031", ["C0031_0", "C0031_1"]);
        Animation("ImagesAni/F/F0021", ["F0021_0", "F0021_1"]);

        SceneCatalog("B", Etc.Select((c, i) => Entry(c, 100, 80, 90, 70, 0, 0, -100 + 10 * i, 100)));
        SceneCatalog("C", Pet.Select((c, i) => Entry(c, 120, 90, 100, 80, 0, 0, 50, 50 + 10 * i)));
        // Colour rows get sizes and positions that vary with the index, so a mixed-up row shows:
        // #202020 at index 1 is 210 by 101 at (5, -3), #303030 at index 3 is 230 by 103 at (15,
        // -9).
        SceneCatalog("D", Bubble.Select((c, i) => i % 2 == 0
            ? Entry(c, 300, 200, 280, 180, 0, 10, 0, 200)
            : Entry(c, 200 + 10 * i, 100 + i, 0, 0, 0, 0, 5 * i, -3 * i)));
        SceneCatalog("E", Font.Select((c, i) => Entry(c, 60, 60, 50, 50, 0, 0, 20 * i, -20)));
        SceneCatalog("F", Backgrounds.Select(c => Entry(c, 720, 1280, 0, 0, 0, 0, 0, 0)));

        // Categories 0 to 23 become the letters A to X. The last three, V, W and X, hold only
        // colours and so get no pictures below. L is the exception among the rest, with L002H in
        // place of L0020.
        for (int cat = 0; cat < 24; cat++)
        {
            char letter = (char)('A' + cat);
            IEnumerable<object> entries = cat switch
            {
                21 => new[] { Entry("#FFDDCC", 0, 0, 0, 0, 0, 0, 0, 0), Entry("#CC9988", 0, 0, 0, 0, 0, 0, 0, 0) },
                22 => new[] { Entry("#332211", 0, 0, 0, 0, 0, 0, 0, 0), Entry("#110000", 0, 0, 0, 0, 0, 0, 0, 0) },
                23 => new[] { Entry("#3366FF", 0, 0, 0, 0, 0, 0, 0, 0) },
                _ => new[] { Entry(letter + "0010", 0, 0, 0, 0, 0, 0, 10 + cat, 100 - cat), Entry(letter + (cat == 11 ? "002H" : "0020"), 0, 0, 0, 0, 0, 0, -5, 5) },
            };
            File.WriteAllText(Path.Combine(Dir("Data"), "Avatar" + letter + ".json"), JsonSerializer.Serialize(new { Llist = entries }));
            if (cat < 21)
                foreach (var code in new[] { letter + "0010", letter + (cat == 11 ? "002H" : "0020") })
                {
                    Png("Images/Avatar/" + letter + "/" + code, 40, 40);
                    // The suffix replaces the fifth character: A0010 gives A001L, A001W and A001C,
                    // and L002H gives L002L, L002W and L002C.
                    foreach (var suffix in new[] { "L", "W", "C" }) Png("Images/Avatar/" + letter + "/" + code[..4] + suffix, 40, 40);
                }
        }
        Png("Images/Avatar/F/F001A", 40, 40);
        Png("Images/Avatar/Body", 200, 520);
        foreach (var s in new[] { "Click", "Game", "Delete", "Warning", "Camera" }) Wav("Sounds/" + s);
        Wav("Music/Scene");
        for (int i = 1; i <= 8; i++) Png("Tutorial/S" + i, 360, 640);
        File.WriteAllText(Path.Combine(Root, ".stamp"), "test");
    }

    /// <summary>
    /// The member names become the JSON keys as they stand, so renaming one changes the file
    /// format. The arguments run size, collider size, collider offset, position.
    /// </summary>
    private static object Entry(string code, int w, int h, int cw, int ch, int ox, int oy, int x, int y) => new
    {
        iNumber = 0, sCode = code, iXPosition = x, iYPosition = y, iWidth = w, iHeight = h,
        iWidthCollider = cw, iHeightCollider = ch, iOffsetX = ox, iOffsetY = oy,
    };

    /// <summary>
    /// Elements typed as object are serialized by their runtime type, which is what keeps the
    /// members of the anonymous entries.
    /// </summary>
    private void SceneCatalog(string letter, IEnumerable<object> entries) =>
        File.WriteAllText(Path.Combine(Dir("Data"), "Scene" + letter + ".json"), JsonSerializer.Serialize(new { Llist = entries.ToArray() }));

    private string Dir(string rel)
    {
        var d = Path.Combine(Root, rel);
        Directory.CreateDirectory(d);
        return d;
    }

    /// <summary>
    /// Appends the extension instead of replacing one, so a single path can yield a picture and its
    /// JSON side files.
    /// </summary>
    private string FileOf(string path, string ext)
    {
        var f = Path.Combine(Root, path + ext);
        Directory.CreateDirectory(Path.GetDirectoryName(f)!);
        return f;
    }

    private void Png(string path, int w, int h)
    {
        // 33 bytes are the 8-byte signature plus the IHDR chunk: 4 for length, 4 for type, 13 of
        // data and 4 for the checksum, which stays zero. No image data follows.
        var b = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(b, 0);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(8), 13);
        Encoding.ASCII.GetBytes("IHDR").CopyTo(b, 12);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(16), (uint)w);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(20), (uint)h);
        // Bit depth 8 and colour type 6, which is RGBA.
        b[24] = 8; b[25] = 6;
        File.WriteAllBytes(FileOf(path, ".png"), b);
        File.WriteAllText(FileOf(path, ".sprite.json"), "{ \"ppu\": 200 }");
    }

    private void Sheet(string path, (string name, int x, int y, int w, int h)[] sprites)
    {
        // The picture is just large enough for the furthest sprite edge, and at least 8 by 8. Max
        // throws on an empty array, so pass one sprite or more.
        int width = Math.Max(8, sprites.Max(s => s.x + s.w)), height = Math.Max(8, sprites.Max(s => s.y + s.h));
        Png(path, width, height);
        // Png has just written a single-sprite description; it is removed so that only the sheet
        // description goes with this picture.
        File.Delete(FileOf(path, ".sprite.json"));
        File.WriteAllText(FileOf(path, ".sheet.json"), JsonSerializer.Serialize(new
        {
            ppu = 200, sprites = sprites.Select(s => new { s.name, s.x, s.y, s.w, s.h }).ToArray(),
        }));
    }

    private void Animation(string path, string[] frames)
    {
        // The frames get a sheet of their own, and the animation file names it by its path from
        // the pack root, such as ImagesAni/B/B0031_Frames.
        Sheet(path + "_Frames", frames.Select(f => (f, 0, 0, 100, 80)).ToArray());
        File.WriteAllText(FileOf(path, ".anim.json"), JsonSerializer.Serialize(new { frameRate = 8, loop = true, sheet = path + "_Frames", frames }));
    }

    private void Wav(string path)
    {
        // 2205 zero samples of 2 bytes are 0.1 s of silence at 22050 Hz, mono. The sizes in the
        // header follow from that: 4410 bytes of data, 4446 in the RIFF field, and 44100 bytes a
        // second.
        var data = new byte[2205 * 2];
        var b = new byte[44 + data.Length];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(b, 0);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + data.Length);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(b, 8);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), 22050);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), 44100);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        Encoding.ASCII.GetBytes("data").CopyTo(b, 36);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), data.Length);
        File.WriteAllBytes(FileOf(path, ".wav"), b);
    }

    public void Dispose()
    {
        // A locked or protected file leaves the folder behind in temp rather than failing the run
        // at its very end.
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
