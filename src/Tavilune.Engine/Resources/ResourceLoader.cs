using System.Globalization;
using System.Text.Json;
using Tavilune.Engine.Animation;
using Tavilune.Engine.Audio;

namespace Tavilune.Engine.Resources;

/// <summary>
/// Loads the asset pack's resources by resource path and keeps each one once loaded. Files:
/// sprite <c>P.png</c> (optional <c>P.sprite.json</c> with <c>ppu</c>); sheet <c>P.png</c> + <c>P.sheet.json</c>;
/// catalog <c>P.json</c>; animation <c>P.anim.json</c>; font <c>P.ttf</c>/<c>.otf</c>/<c>.ttc</c>; sound <c>P.wav</c>.
/// A missing or broken authored file is a fault of the pack and throws with the path in the message;
/// only <see cref="SpriteExists"/> and the Try methods answer quietly.
/// </summary>
public sealed class ResourceLoader
{
    /// <summary>Pixels per scene unit when a picture says nothing else.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    private static readonly string[] FontExtensions = [".ttf", ".otf", ".ttc"];

    private readonly Func<AssetPack> _packFactory;
    private AssetPack? _pack;
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlyList<Sprite>> _sheets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationController> _animations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FontAsset> _fonts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private HashSet<Texture>? _tracked;

    /// <summary>A loader over a known pack.</summary>
    public ResourceLoader(AssetPack pack, IPictureDecoder? decoder = null)
    {
        _pack = pack;
        _packFactory = () => pack;
        Decoder = decoder ?? new PngHeaderDecoder();
    }

    /// <summary>A loader that finds the pack (<see cref="AssetPack.Locate(string?)"/>) when first used, so worlds that load nothing need none.</summary>
    public ResourceLoader(IPictureDecoder? decoder = null)
    {
        _packFactory = () => AssetPack.Locate();
        Decoder = decoder ?? new PngHeaderDecoder();
    }

    /// <summary>What reads the pixels of the pack's pictures.</summary>
    public IPictureDecoder Decoder { get; set; }

    /// <summary>The asset pack (located on first use).</summary>
    public AssetPack Pack => _pack ??= _packFactory();

    /// <summary>Whether a single sprite or a sheet exists at the path, without loading it. Never throws.</summary>
    public bool SpriteExists(string path)
    {
        if (_sprites.ContainsKey(path) || _sheets.ContainsKey(path)) return true;
        try { return File.Exists(Pack.PathOf(path, ".png")); }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>The sprite at <paramref name="path"/>; for a sheet, its first sprite.</summary>
    public Sprite LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var s)) { Track(s.Texture); return s; }
        if (File.Exists(Pack.PathOf(path, ".sheet.json"))) return LoadSheet(path)[0];
        var tex = LoadTexture(path);
        float ppu = DefaultPixelsPerUnit;
        var border = System.Numerics.Vector4.Zero;
        var meta = Pack.PathOf(path, ".sprite.json");
        if (File.Exists(meta))
        {
            using var doc = ParseJson(meta);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw Bad(meta, "expected an object");
            ppu = ReadPpu(doc.RootElement, meta) ?? ppu;
            border = ReadBorder(doc.RootElement, meta, tex.Width, tex.Height);
        }
        s = new Sprite(LastPart(path), tex, 0, 0, tex.Width, tex.Height, ppu) { Border = border };
        _sprites[path] = s;
        return s;
    }

    /// <summary>The sprite at the path, or null when no such picture exists (a broken file still throws).</summary>
    public Sprite? TryLoadSprite(string path) => SpriteExists(path) ? LoadSprite(path) : null;

    /// <summary>Every sprite of the sheet at <paramref name="path"/>, in sheet order.</summary>
    public IReadOnlyList<Sprite> LoadSheet(string path)
    {
        if (_sheets.TryGetValue(path, out var list)) { if (list.Count > 0) Track(list[0].Texture); return list; }
        var meta = Pack.PathOf(path, ".sheet.json");
        if (!File.Exists(meta)) throw new FileNotFoundException($"No sprite sheet \"{path}\": \"{meta}\" is missing.", meta);
        var tex = LoadTexture(path);
        using var doc = ParseJson(meta);
        float sheetPpu = DefaultPixelsPerUnit;
        JsonElement items;
        if (doc.RootElement.ValueKind == JsonValueKind.Array) items = doc.RootElement;
        else if (doc.RootElement.ValueKind == JsonValueKind.Object && (TryProp(doc.RootElement, "sprites", out items) || TryProp(doc.RootElement, "frames", out items)))
            sheetPpu = ReadPpu(doc.RootElement, meta) ?? sheetPpu;
        else throw Bad(meta, "expected a list of sprites or an object with \"sprites\"");
        if (items.ValueKind != JsonValueKind.Array) throw Bad(meta, "\"sprites\" is not a list");
        var sprites = new List<Sprite>();
        foreach (var e in items.EnumerateArray())
        {
            int index = sprites.Count;
            if (e.ValueKind != JsonValueKind.Object) throw Bad(meta, $"sprite {index} is not an object");
            var name = TryProp(e, "name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : throw Bad(meta, $"sprite {index} has no name");
            int x = ReadInt(e, "x", meta, index), y = ReadInt(e, "y", meta, index), w = ReadInt(e, "w", meta, index), h = ReadInt(e, "h", meta, index);
            if (x < 0 || y < 0 || w <= 0 || h <= 0 || x + w > tex.Width || y + h > tex.Height)
                throw Bad(meta, $"sprite {index} (\"{name}\") at {x},{y} size {w} x {h} does not fit the {tex.Width} x {tex.Height} picture");
            sprites.Add(new Sprite(name, tex, x, y, w, h, ReadPpu(e, meta) ?? sheetPpu) { Border = ReadBorder(e, meta, w, h) });
        }
        if (sprites.Count == 0) throw Bad(meta, "the sheet lists no sprites");
        _sheets[path] = sprites;
        return sprites;
    }

    /// <summary>Sprite <paramref name="index"/> of a sheet; an index outside the sheet gives sprite 0.</summary>
    public Sprite LoadSheetSprite(string path, int index)
    {
        var sheet = LoadSheet(path);
        return index >= 0 && index < sheet.Count ? sheet[index] : sheet[0];
    }

    /// <summary>The first sprite of a sheet with that name, or null.</summary>
    public Sprite? FindSheetSprite(string path, string name)
    {
        foreach (var s in LoadSheet(path)) if (s.Name == name) return s;
        return null;
    }

    /// <summary>The text of the catalog <c>P.json</c>, for the app's own parsers.</summary>
    public string LoadText(string path)
    {
        if (_texts.TryGetValue(path, out var t)) return t;
        var file = Pack.PathOf(path, ".json");
        if (!File.Exists(file)) throw new FileNotFoundException($"No catalog \"{path}\": \"{file}\" is missing.", file);
        t = File.ReadAllText(file);
        _texts[path] = t;
        return t;
    }

    /// <summary>
    /// The animation <c>P.anim.json</c>: <c>{"frameRate": 10, "loop": true, "frames": ["A", "B"], "sheet": "Path"}</c>.
    /// Frames name sprites of <c>sheet</c> when it is given, else single sprites by resource path (or beside the animation file).
    /// </summary>
    public AnimationController LoadAnimation(string path)
    {
        if (_animations.TryGetValue(path, out var a)) { foreach (var f in a.Frames) Track(f.Texture); return a; }
        var file = Pack.PathOf(path, ".anim.json");
        if (!File.Exists(file)) throw new FileNotFoundException($"No animation \"{path}\": \"{file}\" is missing.", file);
        using var doc = ParseJson(file);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw Bad(file, "expected an object");
        float rate = TryProp(root, "frameRate", out var r) || TryProp(root, "fps", out r)
            ? (r.ValueKind == JsonValueKind.Number ? r.GetSingle() : throw Bad(file, "the frame rate is not a number"))
            : throw Bad(file, "no frameRate");
        if (!(rate > 0) || float.IsInfinity(rate)) throw Bad(file, $"frame rate {rate.ToString(CultureInfo.InvariantCulture)} is not positive");
        bool loop = TryProp(root, "loop", out var l) && l.ValueKind == JsonValueKind.True;
        if (!TryProp(root, "frames", out var framesEl) || framesEl.ValueKind != JsonValueKind.Array) throw Bad(file, "no list of frames");
        string? sheet = TryProp(root, "sheet", out var sh) && sh.ValueKind == JsonValueKind.String ? sh.GetString() : null;
        var folder = path.Contains('/') ? path[..path.LastIndexOf('/')] : "";
        var frames = new List<Sprite>();
        foreach (var fe in framesEl.EnumerateArray())
        {
            var name = fe.ValueKind == JsonValueKind.String ? fe.GetString()! : throw Bad(file, $"frame {frames.Count} is not a sprite name");
            Sprite? sprite;
            if (sheet is not null) sprite = FindSheetSprite(sheet, name) ?? throw Bad(file, $"frame \"{name}\" is not in the sheet \"{sheet}\"");
            else if (SpriteExists(name)) sprite = LoadSprite(name);
            else if (folder.Length > 0 && SpriteExists(folder + "/" + name)) sprite = LoadSprite(folder + "/" + name);
            else throw Bad(file, $"frame \"{name}\" names no sprite");
            frames.Add(sprite);
        }
        if (frames.Count == 0) throw Bad(file, "the animation has no frames");
        a = new AnimationController(LastPart(path), rate, loop, frames);
        _animations[path] = a;
        return a;
    }

    /// <summary>The font file at the path (".ttf", ".otf" or ".ttc").</summary>
    public FontAsset LoadFont(string path)
    {
        if (_fonts.TryGetValue(path, out var font)) return font;
        foreach (var ext in FontExtensions)
        {
            var file = Pack.PathOf(path, ext);
            if (!File.Exists(file)) continue;
            font = new FontAsset(LastPart(path), file);
            _fonts[path] = font;
            return font;
        }
        throw new FileNotFoundException($"No font \"{path}\": none of {string.Join(", ", FontExtensions.Select(e => "\"" + Pack.PathOf(path, e) + "\""))} exists.");
    }

    /// <summary>The sound <c>P.wav</c>, its length read from the header.</summary>
    public AudioClip LoadAudio(string path)
    {
        if (_clips.TryGetValue(path, out var clip)) return clip;
        var file = Pack.PathOf(path, ".wav");
        if (!File.Exists(file)) throw new FileNotFoundException($"No sound \"{path}\": \"{file}\" is missing.", file);
        clip = AudioClip.FromWavFile(LastPart(path), file);
        _clips[path] = clip;
        return clip;
    }

    /// <summary>The picture <c>P.png</c> as a texture (sized from its header, not yet decoded).</summary>
    public Texture LoadTexture(string path)
    {
        if (_textures.TryGetValue(path, out var t)) { Track(t); return t; }
        var file = Pack.PathOf(path, ".png");
        if (!File.Exists(file)) throw new FileNotFoundException($"No picture \"{path}\": \"{file}\" is missing.", file);
        var size = Decoder.ReadSize(file);
        t = new Texture(path, size.Width, size.Height) { FilePath = file };
        _textures[path] = t;
        Track(t);
        return t;
    }

    /// <summary>Decodes a texture once through the <see cref="Decoder"/>; textures made at run time need nothing.</summary>
    public void Decode(Texture texture)
    {
        if (texture.IsDecoded || texture.FilePath is null) return;
        Decoder.Decode(texture);
        texture.IsDecoded = true;
    }

    /// <summary>Starts noting every texture handed out (a scene load collects the pictures its builder used).</summary>
    internal void BeginTracking() => _tracked = new HashSet<Texture>(ReferenceEqualityComparer.Instance);

    internal List<Texture> EndTracking()
    {
        var list = _tracked?.ToList() ?? new List<Texture>();
        _tracked = null;
        return list;
    }

    private void Track(Texture t) => _tracked?.Add(t);

    private static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static JsonDocument ParseJson(string file)
    {
        try { return JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e) { throw new InvalidDataException($"\"{file}\" is not valid JSON: {e.Message}", e); }
    }

    private static bool TryProp(JsonElement obj, string name, out JsonElement value)
    {
        foreach (var p in obj.EnumerateObject())
            if (string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase)) { value = p.Value; return true; }
        value = default;
        return false;
    }

    private static int ReadInt(JsonElement e, string name, string file, int index) =>
        TryProp(e, name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i
            : throw Bad(file, $"sprite {index} has no whole number \"{name}\"");

    private static float? ReadPpu(JsonElement e, string file)
    {
        if (!TryProp(e, "ppu", out var v) && !TryProp(e, "pixelsPerUnit", out v)) return null;
        if (v.ValueKind != JsonValueKind.Number || !(v.GetSingle() > 0) || float.IsInfinity(v.GetSingle()))
            throw Bad(file, "pixels per unit must be a positive number");
        return v.GetSingle();
    }

    /// <summary>Optional <c>"border": [left, bottom, right, top]</c> in pixels; the insets must leave the picture a middle.</summary>
    private static System.Numerics.Vector4 ReadBorder(JsonElement e, string file, int w, int h)
    {
        if (!TryProp(e, "border", out var b)) return System.Numerics.Vector4.Zero;
        if (b.ValueKind != JsonValueKind.Array || b.GetArrayLength() != 4 || b.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
            throw Bad(file, "\"border\" must be four numbers [left, bottom, right, top]");
        var v = b.EnumerateArray().Select(x => x.GetSingle()).ToArray();
        if (v.Any(x => x < 0 || !float.IsFinite(x)) || v[0] + v[2] > w || v[1] + v[3] > h)
            throw Bad(file, $"\"border\" [{string.Join(", ", v.Select(x => x.ToString(CultureInfo.InvariantCulture)))}] does not fit a {w} x {h} sprite");
        return new System.Numerics.Vector4(v[0], v[1], v[2], v[3]);
    }

    private static InvalidDataException Bad(string file, string what) => new($"\"{file}\": {what}.");
}
