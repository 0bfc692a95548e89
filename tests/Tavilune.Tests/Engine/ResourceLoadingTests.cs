/*
 * Checks how ResourceLoader turns extensionless paths into sprites, sheets, animations, text,
 * fonts and sounds, and how AssetPack.Locate finds the pack folder. Each test writes just the
 * files it needs into a TempAssetPack, which is deleted at the end, and asks it for a loader.
 * Assert.Same is used to show that repeated loads return the cached object. The failure tests
 * check the message as well as the exception type, since it has to lead a reader to the broken
 * file.
 */
using Tavilune.Engine.Resources;
using Xunit;

namespace Tavilune.Tests.Engine;

public class ResourceLoadingTests
{
    /// <summary>
    /// Cut for a 64 x 32 picture. The last sprite ends exactly on the far corner (40 + 24 = 64, 20
    /// + 12 = 32), so it also shows that touching the edge is allowed.
    /// </summary>
    private const string Sheet = """
        [ {"name": "A0010", "x": 0, "y": 0, "w": 10, "h": 20},
          {"name": "A0020", "x": 10, "y": 0, "w": 30, "h": 20},
          {"name": "A0030", "x": 40, "y": 20, "w": 24, "h": 12} ]
        """;

    [Fact]
    public void SingleSpriteTakesItsSizeFromThePngHeaderAndItsPpuFromTheSidecar()
    {
        using var pack = new TempAssetPack();
        pack.Png("UI/Loading1", 720, 1280).Png("Avatar/Big", 400, 200).Text("Avatar/Big.sprite.json", """{"ppu": 200}""");
        var res = pack.Loader();
        var s = res.LoadSprite("UI/Loading1");
        // No sidecar exists for this picture, so the pixels per unit fall back to 100.
        Assert.Equal(("Loading1", 720, 1280, 100f), (s.Name, s.Width, s.Height, s.PixelsPerUnit));
        Assert.Equal("UI/Loading1", s.Texture.Key);
        var big = res.LoadSprite("Avatar/Big");
        Assert.Equal(200f, big.PixelsPerUnit);
        // At 200 pixels per unit, twice the default, the 400 x 200 picture gets half its pixel
        // size: 200 x 100.
        Assert.Equal(new System.Numerics.Vector2(200, 100), big.NativeSize);
        Assert.Same(s, res.LoadSprite("UI/Loading1"));
    }

    [Fact]
    public void SheetsKeepSheetOrderAndIndexOrNameLookupsFallBackSafely()
    {
        using var pack = new TempAssetPack();
        // UI/UI uses the bare array form; Scene/Pet uses the object form, whose ppu of 50 applies
        // to sprites that give none. Sprite B overrides it with 25, and C inherits it.
        pack.Png("UI/UI", 64, 32).Text("UI/UI.sheet.json", Sheet)
            .Png("Scene/Pet", 64, 32).Text("Scene/Pet.sheet.json", """{"ppu": 50, "sprites": [{"name": "B", "x": 0, "y": 0, "w": 4, "h": 4, "ppu": 25}, {"name": "C", "x": 4, "y": 0, "w": 4, "h": 4, "border": [1, 2, 1, 0]}]}""");
        var res = pack.Loader();
        var sheet = res.LoadSheet("UI/UI");
        Assert.Equal(new[] { "A0010", "A0020", "A0030" }, sheet.Select(s => s.Name));
        Assert.Equal((40, 20, 24, 12), (sheet[2].X, sheet[2].Y, sheet[2].Width, sheet[2].Height));
        Assert.All(sheet, s => Assert.Same(sheet[0].Texture, s.Texture));
        Assert.Same(sheet[1], res.LoadSheetSprite("UI/UI", 1));
        // Valid indexes are 0 to 2. One past the end and -1 both give the first sprite, whereas a
        // name that is not found gives null below.
        Assert.Same(sheet[0], res.LoadSheetSprite("UI/UI", 3));
        Assert.Same(sheet[0], res.LoadSheetSprite("UI/UI", -1));
        Assert.Same(sheet[2], res.FindSheetSprite("UI/UI", "A0030"));
        Assert.Null(res.FindSheetSprite("UI/UI", "Z9999"));
        // Asking for a single sprite at a path that holds a sheet gives the sheet's first sprite.
        Assert.Same(sheet[0], res.LoadSprite("UI/UI"));
        var pets = res.LoadSheet("Scene/Pet");
        Assert.Equal(new[] { 25f, 50f }, pets.Select(p => p.PixelsPerUnit));
        Assert.Equal(new System.Numerics.Vector4(1, 2, 1, 0), pets[1].Border);
        Assert.Equal(System.Numerics.Vector4.Zero, pets[0].Border);
    }

    [Fact]
    public void SpriteExistsAnswersWithoutLoadingAndNeverThrows()
    {
        using var pack = new TempAssetPack();
        pack.Png("Avatar/A/A0010", 8, 8).Bytes("Avatar/A/Broken.png", [1, 2, 3]);
        var decoder = new PngHeaderDecoder();
        var res = pack.Loader(decoder);
        Assert.True(res.SpriteExists("Avatar/A/A0010"));
        Assert.True(res.SpriteExists("Avatar/A/Broken"));   // exists; loading it is what fails
        Assert.False(res.SpriteExists("Avatar/A/A0011"));
        // Paths that leave the pack, absolute paths and the empty string are answered with false,
        // while LoadSprite throws an ArgumentException for a path that climbs out.
        Assert.False(res.SpriteExists("../outside"));
        Assert.False(res.SpriteExists("/etc/passwd"));
        Assert.False(res.SpriteExists(""));
        // The Try form turns a missing file into null.
        Assert.Null(res.TryLoadSprite("Avatar/A/A0011"));
        var e = Assert.Throws<InvalidDataException>(() => res.LoadSprite("Avatar/A/Broken"));
        Assert.Contains("Broken.png", e.Message);
    }

    /// <summary>
    /// A missing file and a path that climbs out of the pack are told apart by exception type. The
    /// last case starts in a valid folder and leaves only at its second "..", so looking at the
    /// start of the path would not be enough.
    /// </summary>
    [Theory]
    [InlineData("UI/Nothing", typeof(FileNotFoundException), "UI/Nothing")]
    [InlineData("../UI/UI", typeof(ArgumentException), "not a resource path")]
    [InlineData("UI/../../x", typeof(ArgumentException), "not a resource path")]
    public void MissingOrEscapingPathsGiveClearErrors(string path, Type error, string inMessage)
    {
        using var pack = new TempAssetPack();
        var e = Assert.Throws(error, () => pack.Loader().LoadSprite(path));
        Assert.Contains(inMessage, e.Message);
    }

    /// <summary>
    /// Each case breaks one rule against a 64 x 32 picture. The first rectangle runs to x = 60 + 10
    /// = 70, past the width of 64; the border case needs 3 + 3 = 6 across in a sprite 4 wide. A
    /// size given as a JSON string is refused, not converted.
    /// </summary>
    [Theory]
    [InlineData("""[{"name": "A", "x": 60, "y": 0, "w": 10, "h": 10}]""", "does not fit")]
    [InlineData("""[{"name": "A", "x": 0, "y": 0, "w": 0, "h": 10}]""", "does not fit")]
    [InlineData("""[{"x": 0, "y": 0, "w": 4, "h": 4}]""", "no name")]
    [InlineData("""[{"name": "A", "x": 0, "y": 0, "w": "4", "h": 4}]""", "\"w\"")]
    [InlineData("""[]""", "no sprites")]
    [InlineData("""{"ppu": -1, "sprites": [{"name": "A", "x": 0, "y": 0, "w": 4, "h": 4}]}""", "pixels per unit")]
    [InlineData("""[{"name": "A", """, "not valid JSON")]
    [InlineData("""[{"name": "A", "x": 0, "y": 0, "w": 4, "h": 4, "border": [3, 0, 3, 0]}]""", "does not fit a 4 x 4")]
    [InlineData("""[{"name": "A", "x": 0, "y": 0, "w": 4, "h": 4, "border": [1, 1]}]""", "four numbers")]
    public void BrokenSheetsNameTheFileAndTheFault(string json, string inMessage)
    {
        using var pack = new TempAssetPack();
        pack.Png("UI/UI", 64, 32).Text("UI/UI.sheet.json", json);
        var e = Assert.Throws<InvalidDataException>(() => pack.Loader().LoadSheet("UI/UI"));
        // The sheet's file name must be in the message for every fault, next to the text for that
        // fault.
        Assert.Contains("UI.sheet.json", e.Message);
        Assert.Contains(inMessage, e.Message);
    }

    [Fact]
    public void AnimationsResolveFramesFromASheetOrFromSpritesBesideThem()
    {
        using var pack = new TempAssetPack();
        // E0011 takes its frames from a named sheet, in an order other than the sheet's. E0012
        // names no sheet, so its frames are looked up as pictures in the animation's own folder;
        // it also writes fps for frameRate and leaves out loop, which then reads as false.
        pack.Png("UI/UI", 64, 32).Text("UI/UI.sheet.json", Sheet)
            .Text("Scene/Pet/E0011.anim.json", """{"frameRate": 8, "loop": true, "frames": ["A0030", "A0010"], "sheet": "UI/UI"}""")
            .Png("Scene/Pet/E0011a", 8, 8).Png("Scene/Pet/E0011b", 8, 8)
            .Text("Scene/Pet/E0012.anim.json", """{"fps": 4, "frames": ["E0011a", "E0011b", "E0011a"]}""")
            .Text("Scene/Pet/Bad.anim.json", """{"frameRate": 4, "frames": ["Nope"]}""");
        var res = pack.Loader();
        var a = res.LoadAnimation("Scene/Pet/E0011");
        Assert.Equal((8f, true), (a.FrameRate, a.Loop));
        Assert.Equal(new[] { "A0030", "A0010" }, a.Frames.Select(f => f.Name));
        var b = res.LoadAnimation("Scene/Pet/E0012");
        Assert.False(b.Loop);
        Assert.Equal(new[] { "E0011a", "E0011b", "E0011a" }, b.Frames.Select(f => f.Name));
        // A frame listed twice is the same sprite object, not a second load.
        Assert.Same(b.Frames[0], b.Frames[2]);
        Assert.Same(a, res.LoadAnimation("Scene/Pet/E0011"));
        var e = Assert.Throws<InvalidDataException>(() => res.LoadAnimation("Scene/Pet/Bad"));
        Assert.Contains("\"Nope\"", e.Message);
    }

    [Fact]
    public void CatalogTextFontsAndSoundsLoadByPath()
    {
        using var pack = new TempAssetPack();
        // Written with its extension but loaded without it: the loader adds the one that belongs
        // to the kind of resource.
        pack.Text("Data/AvatarData/A.json", """{ "Llist": [ { "iNumber": 0, "sCode": "A0010" } ] }""")
            .Bytes("Fonts/Noto Sans Thai Medium.ttf", [0, 1, 0, 0])
            .Wav("Music/Main", 2.5, withListChunk: true)
            .Wav("Sound/Click", 0.25, rate: 44100, channels: 2);
        var res = pack.Loader();
        Assert.Contains("\"A0010\"", res.LoadText("Data/AvatarData/A"));
        // The file holds only four bytes, so loading a font gives its name and path without
        // needing a complete font file.
        var font = res.LoadFont("Fonts/Noto Sans Thai Medium");
        Assert.Equal("Noto Sans Thai Medium", font.Name);
        Assert.True(File.Exists(font.FilePath));
        var music = res.LoadAudio("Music/Main");
        // The LIST chunk written before the format chunk must be stepped over for the length to
        // come out as 2.5 seconds.
        Assert.Equal(("Main", 2.5), (music.Name, music.Duration.TotalSeconds));
        var click = res.LoadAudio("Sound/Click");
        Assert.Equal((44100, 2, 0.25), (click.SampleRate, click.Channels, click.Duration.TotalSeconds));
        Assert.Same(music, res.LoadAudio("Music/Main"));
        Assert.Throws<FileNotFoundException>(() => res.LoadFont("Fonts/Missing"));
        Assert.Throws<FileNotFoundException>(() => res.LoadText("Data/None"));
    }

    [Fact]
    public void NotAWavFileIsRefusedWithItsPath()
    {
        using var pack = new TempAssetPack();
        // The container tag is right but the form type after it is AVI, not WAVE, so a check of
        // the first four bytes alone would let this file through.
        pack.Bytes("Sound/Bad.wav", "RIFF\0\0\0\0AVI "u8.ToArray());
        var e = Assert.Throws<InvalidDataException>(() => pack.Loader().LoadAudio("Sound/Bad"));
        Assert.Contains("Bad.wav", e.Message);
    }

    [Fact]
    public void TexturesDecodeOnceThroughTheDecoder()
    {
        using var pack = new TempAssetPack();
        pack.Png("UI/UI", 64, 32).Text("UI/UI.sheet.json", Sheet);
        var decoder = new PngHeaderDecoder();
        var res = pack.Loader(decoder);
        var tex = res.LoadSheet("UI/UI")[0].Texture;
        // Loading a sheet reads sizes only; the pixels wait for an explicit Decode, and the second
        // Decode of the same texture never reaches the decoder.
        Assert.False(tex.IsDecoded);
        res.Decode(tex);
        res.Decode(tex);
        Assert.True(tex.IsDecoded);
        Assert.Equal(1, decoder.DecodeCount);
    }

    [Fact]
    public void APackIsFoundAtAnExplicitRootOrTheFolderHoldingIt()
    {
        using var pack = new TempAssetPack();
        Assert.Equal(pack.Root, AssetPack.Locate(pack.Root).Root);
        var parent = Path.Combine(Path.GetTempPath(), "tavilune-repo-" + Guid.NewGuid().ToString("N"));
        var assets = Path.Combine(parent, "assets");
        Directory.CreateDirectory(assets);
        try
        {
            // The stamp is put in assets, not in parent, so Locate has to look one level below the
            // folder it is given.
            File.WriteAllText(Path.Combine(assets, AssetPack.StampFile), "");
            Assert.Equal(assets, AssetPack.Locate(parent).Root);
        }
        finally { Directory.Delete(parent, true); }
        // An explicit root that does not exist is an error; the search does not go on elsewhere.
        Assert.Throws<DirectoryNotFoundException>(() => AssetPack.Locate(Path.Combine(parent, "gone")));
    }

    [Fact]
    public void WithoutAnExplicitRootTheVariableWinsThenTheWalkUpFindsTheStampedFolder()
    {
        using var pack = new TempAssetPack();
        var repo = Path.Combine(Path.GetTempPath(), "tavilune-walk-" + Guid.NewGuid().ToString("N"));
        // The search starts here, four levels below repo, and has to pass src/assets on its way up
        // to repo/assets.
        var bin = Path.Combine(repo, "src", "Tavilune", "bin", "Debug");
        Directory.CreateDirectory(bin);
        Directory.CreateDirectory(Path.Combine(repo, "src", "assets"));   // no stamp: an unfinished pack is passed by
        Directory.CreateDirectory(Path.Combine(repo, "assets"));
        try
        {
            File.WriteAllText(Path.Combine(repo, "assets", AssetPack.StampFile), "");
            // The variable is read through a delegate, so the test never touches the process
            // environment. Both the variable and the walk-up could succeed here, and the variable
            // must win.
            Assert.Equal(pack.Root, AssetPack.Locate(null, v => v == AssetPack.EnvironmentVariable ? pack.Root : null, bin).Root);
            Assert.Equal(Path.Combine(repo, "assets"), AssetPack.Locate(null, _ => null, bin).Root);
            // A variable holding only blanks counts as not set.
            Assert.Equal(Path.Combine(repo, "assets"), AssetPack.Locate(null, _ => "  ", bin).Root);
            // Relies on there being no stamped assets folder in the temp folder or above it. The
            // error must name the variable, since setting it is one way out.
            var e = Assert.Throws<DirectoryNotFoundException>(() => AssetPack.Locate(null, _ => null, Path.GetTempPath()));
            Assert.Contains(AssetPack.EnvironmentVariable, e.Message);
        }
        finally { Directory.Delete(repo, true); }
    }
}
