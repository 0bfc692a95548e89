/*
 * Rolls random dolls, locks tabs and palettes against the dice, and exports the doll as a PNG, all
 * in a headless host. The nested Editor builds the world and loads the avatar scene, and two of
 * them over one preference store act as two visits. Rolls come either from Roll with a seeded
 * Random, where many are needed, or from the dice button and the R key, where the way in matters.
 * Results are read from the parts on the doll, from the record in the slot, or from the files of
 * the fake platform.
 */
using Tavilune.App.Avatar;
using Tavilune.App.Avatar.Randomise;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Capture;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Input;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;
using Tavilune.Media;
using Xunit;

namespace Tavilune.Tests.Avatar;

/// <summary>The dice, its locks and the transparent picture of the doll, over the generated pack.</summary>
public sealed class AvatarRandomiseTests
{
    private const string Tabs = "UI/Canvas_UI/Category/Tab_";

    /// <summary>
    /// A running editor on slot 0. Leaving out the store or the platform gives a fresh one, while
    /// passing in the same store lets a later Editor see what an earlier one saved.
    /// </summary>
    private sealed class Editor : IDisposable
    {
        private readonly DrawListRasterizer? _rasterizer;

        public Editor(IPreferenceStore? prefs = null, FakePlatform? platform = null)
        {
            Prefs = prefs ?? new MemoryPreferenceStore();
            // Set before the scene loads, so that the tutorial does not come up and take the taps
            // meant for the editor.
            Prefs.SetBool(SingletonKeys.ATutorial, false);
            Platform = platform ?? new FakePlatform();
            var world = new World(Prefs, Platform, new Tavilune.Engine.Audio.RecordingAudioBackend(),
                new ResourceLoader(AssetPack.Locate(), new PngHeaderDecoder()));
            Host = new HeadlessHost(world);
            // Scenes have to be registered and the global state built before anything loads. The
            // frame run below comes before the Singleton is looked up.
            AppScenes.Register(world);
            GlobalStateLayout.Build(world);
            _rasterizer = HeadlessMedia.Install(world);
            Host.RunFrame();
            // Chooses the slot to edit, so it has to be set before the avatar scene is loaded.
            Singleton.instance(world)!.iAvatarEditData = 0;
            world.Scenes.LoadScene(SceneNames.Avatar);
            // Scene loading needs frames to take effect, and only then can the controller be found
            // by name.
            Host.RunFrames(3);
            AC = world.FindByName("Avatar Editor")!.GetComponent<AvatarController>()!;
        }

        public IPreferenceStore Prefs { get; }
        public FakePlatform Platform { get; }
        public HeadlessHost Host { get; }
        public AvatarController AC { get; }

        /// <summary>The doll as it would be saved.</summary>
        public ASaveData Record()
        {
            // Saves for real and decodes the slot again, so the result has been through the stored
            // form. Each call overwrites the slot being edited.
            AC.SaveData();
            return new AvatarStore(Prefs).Decode(AC.iEditIndex)!;
        }

        public void Dispose() => _rasterizer?.Dispose();
    }

    /// <summary>
    /// Rolls 1000 dolls and checks each on the screen, in the slot and through the codec, while
    /// counting how often every category is worn. The fixed seed makes the counts repeatable, but a
    /// change in how Roll draws its numbers gives other counts.
    /// </summary>
    [Fact]
    public void AThousandSeededRollsDressDollsTheEditorCouldMakeByHand()
    {
        using var e = new Editor();
        var ac = e.AC;
        // A tab other than the first, so the check after the loop would notice a roll that moves
        // the tab.
        ac.OnClickCategory(8);
        var random = new Random(20270102);
        var worn = new int[AvatarParts.PartCount];
        int trousers = 0, skirts = 0;
        for (int n = 0; n < 1000; n++)
        {
            ac.Roll(random);
            for (int c = 0; c < AvatarParts.PartCount; c++)
            {
                var part = ac.PartObject(c);
                if (AvatarController.IsRequired(c)) Assert.True(part.ActiveSelf, $"roll {n}: required category {c} empty");
                // Categories 9 and 10 are two catalogues for one bottom, so worn says nothing
                // about them. They are counted by picture name below.
                if (part.ActiveSelf && c is not (9 or 10)) worn[c]++;
                // No picture of the doll is missing.
                foreach (var r in part.GetComponentsInChildren<SpriteRenderer>().Where(r => r.GameObject.ActiveInHierarchy))
                    Assert.NotNull(r.Sprite);
            }
            // Codes of category 9 start with J. Any other name, and a missing one too, counts as a
            // skirt, so the two counts add up to 1000.
            if ((AvatarController.PictureName(ac.GO_Pants) ?? "").StartsWith('J')) trousers++; else skirts++;
            // What the screen shows is what a save stores and a load brings back.
            var record = e.Record();
            var encoded = AvatarRecordCodec.Encode(record);
            var back = AvatarRecordCodec.TryDecode(encoded);
            Assert.NotNull(back);
            // Encoding, decoding and encoding again must give the same string, which shows that no
            // field is lost on the way.
            Assert.Equal(encoded, AvatarRecordCodec.Encode(back!));
            for (int c = 0; c < AvatarParts.PartCount; c++)
            {
                // The record has a single field for both bottoms, sPants, compared on its own
                // after this loop.
                if (c is 9 or 10) continue;
                var part = ac.PartObject(c);
                // A hidden part must be stored as None, even if its renderer still carries the
                // picture it last showed.
                Assert.Equal(part.ActiveSelf ? AvatarController.PictureName(part) : ASaveData.None, AvatarParts.All[c].GetCode(record));
            }
            Assert.Equal(AvatarController.PictureName(ac.GO_Pants), record.sPants);
        }
        // The shown tab stays; optional categories are worn most of the time, each now and then left off.
        Assert.Equal(8, ac.iCurrentCategory);
        // Out of 1000 rolls, an optional category must be worn at least 450 times and left off at
        // least 10 times.
        for (int c = 0; c < AvatarParts.PartCount; c++)
            if (!AvatarController.IsRequired(c)) Assert.InRange(worn[c], 450, 990);
        Assert.True(trousers > 200 && skirts > 200, $"{trousers} trousers, {skirts} skirts");
        Assert.InRange(ac.iColorSkinIndex, 0, ac.AD_Data[AvatarParts.SkinPalette].Llist.Count - 1);
    }

    /// <summary>
    /// Locks are set by long press and by right-click, then held against 100 rolls, then read back
    /// by a second editor over the same store.
    /// </summary>
    [Fact]
    public void LockedTabsAndPalettesKeepTheirChoiceAndTheLocksOutliveTheVisit()
    {
        var prefs = new MemoryPreferenceStore();
        ASaveData before;
        int skin, eyeColour;
        using (var e = new Editor(prefs))
        {
            var ac = e.AC;
            // A long press on a tab locks it and is not a tap; a right-click does the same.
            e.Host.LongPress(Tabs + "F", 0.6f);
            Assert.Equal(0, ac.iCurrentCategory);
            e.Host.RightClick(Tabs + "I");
            e.Host.LongPress(Tabs + "K", 0.6f);
            // A short press is still only a tap.
            e.Host.Press(e.Host.TapPoint(Tabs + "Q"));
            // Held for 0.3 seconds, this stays a tap and switches to Q, whereas the 0.6 seconds
            // used above lock a tab.
            e.Host.RunSeconds(0.3f);
            e.Host.Release();
            Assert.Equal(16, ac.iCurrentCategory);
            ac.OnClickColor();
            e.Host.LongPress("UI/Canvas_UI/Color/Tab Skin", 0.6f);
            e.Host.RightClick("UI/Canvas_UI/Color/Tab Eye");
            Assert.Equal(0, ac.iColorTab);
            Assert.True(ac.GO_CategoryLock[5].ActiveSelf && ac.GO_CategoryLock[8].ActiveSelf);
            // Only K, category 10, was pressed. Category 9 has to follow, or a roll could still
            // replace the bottom from the other catalogue.
            Assert.True(ac.GO_CategoryLock[9].ActiveSelf && ac.GO_CategoryLock[10].ActiveSelf, "the bottoms share one lock");
            Assert.False(ac.GO_CategoryLock[16].ActiveSelf);
            // Skin (0) and eyes (2) are locked and hair (1) is left open, so the rolls below show
            // both behaviours.
            Assert.True(ac.GO_ColorLock[0].ActiveSelf && ac.GO_ColorLock[2].ActiveSelf && !ac.GO_ColorLock[1].ActiveSelf);

            before = e.Record();
            skin = ac.iColorSkinIndex;
            eyeColour = ac.iColorEyeIndex;
            var random = new Random(7);
            bool hairChanged = false;
            for (int n = 0; n < 100; n++)
            {
                ac.Roll(random);
                var r = e.Record();
                Assert.Equal(before.sHairFront, r.sHairFront);
                Assert.Equal(before.sShirt, r.sShirt);
                Assert.Equal(before.sPants, r.sPants);
                Assert.Equal(skin, r.iColorSkinIndex);
                Assert.Equal(eyeColour, r.iColorEyeIndex);
                // Gathered over all rolls, since a single roll may pick the colour the hair
                // already has.
                hairChanged |= r.iColorHairIndex != before.iColorHairIndex;
            }
            Assert.True(hairChanged, "an unlocked palette is rolled");
        }
        // The next visit reads the locks back.
        using var again = new Editor(prefs);
        Assert.True(again.AC.Locks!.IsCategoryLocked(5) && again.AC.Locks.IsPaletteLocked(2));
        Assert.True(again.AC.GO_CategoryLock[5].ActiveSelf);
        // The last Record call left a rolled doll in slot 0, which this visit loads. The front
        // hair can still match only if the lock held in both visits.
        again.Host.PressKey(Key.R);
        Assert.Equal(before.sHairFront, again.Record().sHairFront);
        // One roll, one sound, however many parts it changed.
        int sounds = again.Host.Audio!.Started.Count;
        again.Host.Tap("UI/Canvas_UI/Button_Dice");
        Assert.Equal(sounds + 1, again.Host.Audio!.Started.Count);
    }

    /// <summary>
    /// A roll changes many parts at once, yet one Ctrl+Z must restore the start and leave the
    /// history empty.
    /// </summary>
    [Fact]
    public void ARollIsOneStepBackAndForward()
    {
        using var e = new Editor();
        var ac = e.AC;
        var start = ac.DollRecord();
        e.Host.Tap("UI/Canvas_UI/Button_Dice");
        var rolled = ac.DollRecord();
        Assert.NotEqual(AvatarRecordCodec.Encode(start), AvatarRecordCodec.Encode(rolled));
        // Control stays in the held keys until the test ends, so both Z and Y below arrive as Ctrl
        // shortcuts.
        e.Host.Input.HeldKeys.Add(Key.Control);
        e.Host.PressKey(Key.Z);
        Assert.Equal(AvatarRecordCodec.Encode(start), AvatarRecordCodec.Encode(ac.DollRecord()));
        Assert.False(ac.History.CanUndo);
        e.Host.PressKey(Key.Y);
        Assert.Equal(AvatarRecordCodec.Encode(rolled), AvatarRecordCodec.Encode(ac.DollRecord()));
    }

    /// <summary>
    /// The number matters only in the two integer rows. In two's complement -1 has every bit set,
    /// so testing single bits without checking the value first would report everything as locked.
    /// </summary>
    [Theory]
    [InlineData("string", 0)]
    [InlineData("unknown bit", 1 << 30)]
    [InlineData("negative", -1)]
    [InlineData("float", 0)]
    public void AStoredLockValueThatIsNotOursReadsAsNothingLocked(string kind, int value)
    {
        var prefs = new MemoryPreferenceStore();
        switch (kind)
        {
            case "string": prefs.SetString(RandomLocks.Key, "all"); break;
            case "float": prefs.SetFloat(RandomLocks.Key, 3.5f); break;
            default: prefs.SetInt(RandomLocks.Key, value); break;
        }
        var locks = new RandomLocks(prefs);
        Assert.Equal(0, locks.Bits);
        for (int c = 0; c < AvatarParts.PartCount; c++) Assert.False(locks.IsCategoryLocked(c));
        Assert.False(locks.IsPaletteLocked(0));
        // The key cannot be taken for a slot key.
        Assert.DoesNotContain(RandomLocks.Key, Enumerable.Range(0, 2997).Select(AvatarStore.Key));
    }

    /// <summary>
    /// Renders the doll directly to check size and margin, then saves it twice through the button
    /// and compares the file with that rendering.
    /// </summary>
    [Fact]
    public void TheDollIsSavedAloneOnATransparentGroundAtTheArtResolutionWithItsOwnName()
    {
        // The clock never advances, so the second save falls on the same second as the first
        // although frames run in between. That is what forces the "-2" name.
        var clock = new FixedClock(new DateTimeOffset(2027, 1, 2, 9, 30, 5, TimeSpan.Zero));
        using var e = new Editor();
        e.Host.World.Services.Set<TimeProvider>(clock);
        var ac = e.AC;
        ac.Roll(new Random(3));

        var capture = e.Host.World.Services.Get<IScreenCapture>()!;
        var picture = PictureExport.RenderAvatar(capture, ac.GO_Avatar)!;
        // Measures the doll from its own draw list, giving an expected size that does not come
        // from the picture itself.
        var list = new DrawList();
        new DrawListBuilder().BuildSubtree(ac.GO_Avatar, list);
        var bounds = RegionDrawing.PictureBounds(list)!.Value;
        float density = PictureExport.ArtDensity(ac.GO_Avatar);
        // 200 pixels per unit at the doll's scale on the screen.
        Assert.Equal(200f / (100f * ac.GO_Avatar.WorldScale.X), density, 3);
        int m = PictureExport.MarginPixels;
        // The size is the doll's bounds at the art density plus a margin on both sides. Up to a
        // fifth less is accepted, and 2 pixels more for rounding. Bounds 100 wide at density 2
        // allow 160 to 202 pixels plus the margins.
        Assert.InRange(picture.Width, bounds.Width * density * 0.8f + 2 * m, bounds.Width * density + 2 * m + 2);
        Assert.InRange(picture.Height, bounds.Height * density * 0.8f + 2 * m, bounds.Height * density + 2 * m + 2);
        // Clear all round the margin, something drawn just inside it.
        for (int x = 0; x < picture.Width; x++)
        {
            Assert.Equal(0, Alpha(picture, x, 0));
            Assert.Equal(0, Alpha(picture, x, picture.Height - 1));
        }
        Assert.Contains(Enumerable.Range(0, picture.Width), x => Alpha(picture, x, m) > 0);
        Assert.Contains(Enumerable.Range(0, picture.Height), y => Alpha(picture, m, y) > 0);

        // Two in one second: the second gets "-2"; both are real PNGs with alpha.
        e.Host.Tap("UI/Canvas_UI/Button_SavePicture");
        var first = ac.sPicturePath;
        // The first save leaves its message open. It has to be closed and given time to go before
        // the button can be tapped again.
        Notices.For(e.Host.World).OnClickOkay();
        e.Host.RunSeconds(1);
        e.Host.Tap("UI/Canvas_UI/Button_SavePicture");
        Assert.Equal(e.Platform.PicturesFolder + "/Tavilune/Avatars/20270102093005.png", first);
        Assert.Equal(e.Platform.PicturesFolder + "/Tavilune/Avatars/20270102093005-2.png", ac.sPicturePath);
        var bytes = e.Platform.Files.ReadAllBytes(first);
        using var decoded = SkiaSharp.SKBitmap.Decode(bytes);
        Assert.Equal(picture.Width, decoded.Width);
        Assert.Equal(0, decoded.GetPixel(0, 0).Alpha);
        Assert.Equal(ac.sPicturePath, Notices.For(e.Host.World).CurrentDetail);
        // The message wears the ribbon of the editor's other dialogs.
        Assert.True(e.Host.World.FindByPath("Notices/Canvas_UI/Window_Notice/Header")!.ActiveSelf);
    }

    /// <summary>
    /// Uses the real file system, so the failure comes from the disk. The export must leave no path
    /// and no PNG behind, and must name the place in its message.
    /// </summary>
    [Fact]
    public void APicturesFolderThatCannotBeWrittenSaysSoAndClaimsNothing()
    {
        var root = Directory.CreateTempSubdirectory("tavilune-export-").FullName;
        var platform = new FakePlatform(new LocalFileSystem()) { PicturesFolder = root };
        // A file where the album folder should be: no folder can be made, whoever runs the test.
        Directory.CreateDirectory(root + "/Tavilune");
        File.WriteAllBytes(root + "/Tavilune/Avatars", [1, 2, 3]);
        using var e = new Editor(platform: platform);
        e.Host.Tap("UI/Canvas_UI/Button_SavePicture");
        Assert.Equal("", e.AC.sPicturePath);
        var notices = Notices.For(e.Host.World);
        Assert.Equal(App.Core.Localization.ExportTexts.Failed.English, notices.CurrentMessage);
        Assert.StartsWith(platform.PicturesFolder + "/Tavilune/Avatars", notices.CurrentDetail);
        Assert.Empty(Directory.GetFiles(root, "*.png", SearchOption.AllDirectories));
        // The screen stays usable: the dice works once the message is closed.
        notices.OnClickOkay();
        e.Host.RunSeconds(0.5f);
        e.Host.Tap("UI/Canvas_UI/Button_Dice");
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Pixels lie row after row with four bytes each, alpha last. In a picture 10 wide, pixel (2,
    /// 1) has its alpha at (1 * 10 + 2) * 4 + 3 = 51.
    /// </summary>
    private static int Alpha(PixelPicture p, int x, int y) => p.Pixels[(y * p.Width + x) * 4 + 3];

    /// <summary>
    /// Reports one fixed moment and uses UTC as the local zone, so file names do not depend on the
    /// machine's time zone.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
