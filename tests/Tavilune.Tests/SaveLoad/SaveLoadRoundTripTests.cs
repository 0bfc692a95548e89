/*
 * Saves scenes through the window and compares what loading brings back. The first test fills the
 * editor to its limits with BuildAtLimits, takes a Snapshot, saves, and loads in a second harness
 * over the same SQLite folder. The others load a record that exceeds the limits, written straight
 * to the store, and a page whose background was not chosen. Loads go through the window, and
 * Settle must run after them so that closing has finished before the scene is inspected.
 */
using System.Numerics;
using Tavilune.App.Scene;
using Tavilune.App.Storage.Records;
using Tavilune.App.Storage.SaveLoad;
using Tavilune.Engine;
using Tavilune.Engine.Animation;
using Tavilune.Engine.UI;
using Tavilune.Store;
using Xunit;

namespace Tavilune.Tests.SaveLoad;

/// <summary>A page at the editor's limits saved, the app restarted on the same data folder, and the page loaded again.</summary>
public class SaveLoadRoundTripTests
{
    /// <summary>
    /// Covers several scripts, accents and an empty string, so both encoding and the handling of
    /// empty bubbles are exercised.
    /// </summary>
    private static readonly string[] Texts =
    [
        "Hello!", "안녕하세요", "こんにちは、せかい", "你好世界", "สวัสดีครับ", "Привет", "Xin chào", "Ça va ? Très bien !", "",
    ];

    /// <summary>What a placed object looks like to the user and to the store.</summary>
    private sealed record Placed(string Name, Vector3 Position, float ScaleX, string? Picture, string? Animation, string? Text);

    [Fact]
    public void APageAtTheLimitsComesBackAfterARestart()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tavilune-saveload-" + Guid.NewGuid().ToString("N"));
        try
        {
            List<Placed>[] before;
            int background;
            // Disposal runs in reverse order, so the harness goes before the store it uses. The
            // two avatars are stored before the editor starts, because the screen reads that
            // store.
            using (var prefs = SqlitePreferenceStore.Open(dir))
            using (var h = new SaveLoadHarness(prefs, p => SaveLoadHarness.StoreAvatars(p, 2)))
            {
                BuildAtLimits(h);
                background = h.SC.GetBackgroundIndex();
                // Positions are stored truncated toward zero.
                before = Snapshot(h.SC, truncate: true);
                h.Open();
                // Page two, view 1 is slot 3 + 1 = 4, so a mix-up of view number and slot number
                // would show.
                h.Tap("Page/Button_Next");
                h.TypeInto("Slot_1/IF_Title", "Full page");
                h.Save(1);
                Assert.True(h.SL.GO_ScreenShot[1].ActiveSelf);
                h.World.Application.RaiseQuitting();
            }

            using (var prefs = SqlitePreferenceStore.Open(dir))
            using (var h = new SaveLoadHarness(prefs))
            {
                // The new editor starts without items, which proves that those counted below come
                // from the load.
                Assert.Empty(h.SC.L_Etc);
                h.Open();
                h.Tap("Page/Button_Next");
                Assert.Equal("Full page", h.SL.IF_Title[1].Text);
                Assert.True(h.SL.GO_ScreenShot[1].ActiveSelf);
                h.Load(1);
                h.Settle();
                Assert.False(h.SC.bSaveLoad);
                Assert.Equal(background, h.SC.GetBackgroundIndex());
                Assert.NotNull(h.SC.GO_Background.GetComponent<Animator>()!.Controller);
                var after = Snapshot(h.SC, truncate: false);
                // Placed is a record, so lists are compared by value and in order: name, position,
                // scale, picture or animation, and text.
                for (int c = 0; c < 5; c++) Assert.Equal(before[c], after[c]);
                // Guards against a hollow pass: two empty lists would also be equal, so the counts
                // at the limits are spelled out.
                Assert.Equal(before.Select(l => l.Count), [5, 150, 150, 150, 150]);
                // The editor's mirror flags are kept apart from the objects' scales, and the two
                // must agree after loading: a negative X scale means mirrored.
                for (int c = 0; c < 5; c++)
                    Assert.Equal(h.SC.MirrorList(c), after[c].Select(p => p.ScaleX < 0));
                Assert.Equal(Enumerable.Range(0, 5).Select(i => SaveLoadHarness.AvatarFor(i % 2).sHairFront), h.SC.L_AvatarInfo.Select(a => a.sHairFront));
            }
        }
        finally
        {
            // A folder that is still in use stays behind in the temp directory; throwing here
            // would hide the test's real result.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void AStoredPageBeyondTheLimitsLoadsUpToThemWithUnknownCodesAndBackgroundAsFirstEntries()
    {
        // Seven avatars and 200 items exceed the editor's 5 and 150, while three texts stay below.
        // The arrays are sized first, because the loops write into them by index.
        var record = new SSaveData();
        record.InitAvatars(7);
        record.InitItems(200);
        record.iCountAvatar = 7;
        for (int i = 0; i < 7; i++) record.SaveAvatar(i, SaveLoadHarness.AvatarFor(i));
        record.iCountEtc = 200;
        for (int i = 0; i < 200; i++) { record.sEtc[i] = i == 0 ? "B9999" : "B0010"; record.iEtcX[i] = i; record.iEtcY[i] = -i; }
        record.iCountFont = 3;
        for (int i = 0; i < 3; i++) record.sFont[i] = "E0010";
        record.iBackgroundIndex = 100000;
        // Index 4 is view 1 of page two, which is why the test pages forward once before loading.
        using var h = new SaveLoadHarness(setUp: p => new SceneStore(p).Write(4, record));
        h.Open();
        h.Tap("Page/Button_Next");
        h.Load(1);
        h.Settle();
        Assert.False(h.SC.bSaveLoad);
        Assert.Equal(h.SC.iMaxAvatarCount, h.SC.L_Avatar.Count);
        Assert.Equal(h.SC.iMaxItemCount, h.SC.L_Etc.Count);
        Assert.Equal(3, h.SC.L_Font.Count);
        Assert.Empty(h.SC.L_Pet);
        // The unknown code "B9999" must not drop the item, which would shift those after it; it
        // becomes the first entry of the catalog. The background index 100000 falls back to 0 in
        // the same way.
        Assert.Equal(h.SC.Catalog(SceneCategory.Etc)[0].sCode, h.SC.L_Etc[0].GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(0, h.SC.GetBackgroundIndex());
        Assert.Equal(["Image_Avatar0", "Image_Avatar4"], new[] { h.SC.L_Avatar[0].Name, h.SC.L_Avatar[4].Name });
    }

    [Fact]
    public void APageSavedWithoutChoosingABackgroundLoadsWithTheBackgroundItShowed()
    {
        using var h = new SaveLoadHarness();
        var image = h.SC.GO_Background.GetComponent<Image>()!;
        // Records what the untouched background looks like, since its index alone would not reveal
        // a changed picture, colour or image type.
        var fresh = (image.Sprite?.Name, image.Color, image.Type);
        h.Host.Tap("UI/Canvas_UI/MenuCategory/Tab_2");
        h.Host.Tap("UI/Canvas_UI/Scroll Clothes/Viewport/Content C/Button_0");
        Assert.Single(h.SC.L_Pet);
        // Placing the animal must leave the background as it was; otherwise the comparison after
        // loading would prove nothing.
        Assert.Equal(fresh, (image.Sprite?.Name, image.Color, image.Type));
        h.Open();
        h.Save(1);
        Assert.True(h.SL.GO_ScreenShot[1].ActiveSelf);
        h.Load(1);
        h.Settle();
        Assert.False(h.SC.bSaveLoad);
        Assert.Single(h.SC.L_Pet);
        Assert.Equal(fresh, (image.Sprite?.Name, image.Color, image.Type));
        Assert.Equal(0, h.SC.GetBackgroundIndex());
    }

    private static void BuildAtLimits(SaveLoadHarness h)
    {
        var sc = h.SC;
        // The mirror toggle is set before the click because placing an object takes it over. Odd
        // avatars are mirrored, and slots 0 and 1 alternate.
        for (int i = 0; i < sc.iMaxAvatarCount; i++)
        {
            sc.bMirrorToggle = i % 2 == 1;
            sc.OnClickAvatarSlot(i % 2);
        }
        // Category numbers start at 1 for items, 0 being the avatars, hence the c - 1 index. The
        // modulo reuses the category's buttons when there are fewer of them than items to place.
        for (int c = SceneCategory.Etc; c <= SceneCategory.Font; c++)
        {
            sc.OnClickCategory(c);
            int buttons = sc.GO_Category[c - 1].Children.Count(b => b.Name.StartsWith("Button_"));
            for (int i = 0; i < sc.iMaxItemCount; i++)
            {
                sc.bMirrorToggle = i % 3 == 0;
                sc.OnClickMultiItems(i % buttons);
            }
        }
        sc.bMirrorToggle = false;
        h.Host.RunFrame();
        for (int c = 0; c < 5; c++)
        {
            var list = sc.ObjectList(c);
            // Fractions on both sides of zero tell truncation from rounding down: with c = 0, item
            // 0 sits at (-300.75, 250.5) and is expected back at (-300, 250); item 149 sits at
            // (369.75, -233.75) and returns at (369, -233).
            for (int i = 0; i < list.Count; i++)
                list[i].LocalPosition = new Vector3(-300.75f + 4.5f * i + c, 250.5f - 3.25f * i, list[i].LocalPosition.Z);
        }
        // Numbers are added to every fourth text. Bubble 8 takes the empty entry and becomes " 8",
        // while bubble 17 takes it too and stays empty.
        for (int i = 0; i < sc.L_SpeechBubble.Count; i++)
            SceneController.BubbleField(sc.L_SpeechBubble[i])!.Text = Texts[i % Texts.Length] + (i % 4 == 0 ? " " + i : "");
        // An animated background is recognised by its code: not starting with '#', and with a
        // fifth character other than '0'. FindIndex gives -1 if the pack has none, which the next
        // check reports clearly.
        int animated = sc.Catalog(SceneCategory.Background).FindIndex(e => !e.sCode.StartsWith('#') && e.sCode.Length > 4 && e.sCode[4] != '0');
        Assert.True(animated >= 0, "the pack has an animated background");
        sc.ApplyBackground(animated);
    }

    /// <summary>
    /// Reduces the five object lists to comparable values, indexed by category. Z is not truncated,
    /// and avatars carry neither picture nor animation name here.
    /// </summary>
    private static List<Placed>[] Snapshot(SceneController sc, bool truncate)
    {
        var lists = new List<Placed>[5];
        for (int c = 0; c < 5; c++)
        {
            lists[c] = sc.ObjectList(c).Select(go =>
            {
                var p = go.LocalPosition;
                var pos = truncate ? new Vector3(MathF.Truncate(p.X), MathF.Truncate(p.Y), p.Z) : p;
                var image = c == 0 ? null : go.GetComponent<Image>();
                var anim = c == 0 ? null : go.GetComponent<Animator>();
                string? text = c == SceneCategory.SpeechBubble ? SceneController.BubbleField(go)!.Text : null;
                // An object with an animation controller is described by the controller's name and
                // its sprite is left out, so the comparison does not hang on the sprite shown at
                // that moment.
                return new Placed(go.Name, pos, go.LocalScale.X, anim?.Controller is null ? image?.Sprite?.Name : null, anim?.Controller?.Name, text);
            }).ToList();
        }
        return lists;
    }
}
