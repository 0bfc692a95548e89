/*
 * Checks that what the store keeps is enough to rebuild a doll. The main test dresses the doll
 * with a seeded series of taps, takes a Snapshot, saves and restarts the store, then compares both
 * the decoded record and the doll that a second editor draws from it. The other tests write
 * records by hand or open an empty slot, to pin down mirroring, default values and the handling of
 * bad data.
 */
using Tavilune.App.Avatar;
using Tavilune.App.Avatar.Records;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Prefs;
using Xunit;

namespace Tavilune.Tests.Avatar;

/// <summary>Avatars dressed through the screen, saved, decoded and drawn again from the store.</summary>
public sealed class AvatarStoreRoundTripTests
{
    /// <summary>Everything a part object shows: visibility, picture, place, mirroring, tint and order.</summary>
    internal static List<string> Snapshot(AvatarController ac)
    {
        var list = new List<string>();
        // Inactive objects are included, so a hidden part still has its line and two snapshots can
        // be compared entry by entry.
        foreach (var sr in ac.GO_Avatar.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            var go = sr.GameObject;
            // A hidden part shows nothing, so where it was left does not count.
            list.Add(go.ActiveInHierarchy
                ? $"{go.Name} {sr.Sprite?.Name} {go.LocalPosition} {go.LocalScale} {sr.Color.ToHtmlRgba()} {sr.SortingOrder}"
                : $"{go.Name} hidden");
        }
        return list;
    }

    /// <summary>
    /// Takes 30 random steps through the buttons a user has. The caller's seed fixes the sequence,
    /// so a failing case can be run again.
    /// </summary>
    private static void Dress(AvatarEditorHarness e, Random rng)
    {
        for (int step = 0; step < 30; step++)
        {
            // 0 to 2 mirror, change a layer or delete, and colour; 3 to 5 fall to the default, so
            // about half the steps choose an item.
            switch (rng.Next(6))
            {
                case 0: e.TapTool("Button_Mirror"); break;
                case 1:
                    e.TapCategory(rng.Next(21));
                    e.TapTool(rng.Next(2) == 0 ? "Button_Layer" : "Button_Delete");
                    // A refusal opens the notice, whose backdrop takes taps, so it must be gone
                    // before the next step.
                    if (e.S.bShowInfoPopup) { e.TapInfo("Button_Okay"); e.WaitClosed(); }
                    break;
                case 2:
                    e.TapTool("Button_Color");
                    string[] tabs = ["Skin", "Hair", "Eye"];
                    int t = rng.Next(3);
                    // Hair offers four buttons although its palette has eight rows.
                    int count = t switch { 0 => 4, 1 => 4, _ => 3 };
                    e.Host.Tap("UI/Canvas_UI/Color/Tab " + tabs[t]);
                    e.Host.Tap($"UI/Canvas_UI/Color/Scroll View/Viewport/Content {tabs[t]}/Button_{rng.Next(count)}");
                    e.TapTool("Button_Color");
                    break;
                default: e.TapItem(rng.Next(21), rng.Next(3)); break;
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EverySavedAvatarDecodesToItsRecordAndRedrawsTheSameDoll(int seed)
    {
        var prefs = new MemoryPreferenceStore();
        List<string> drawn;
        ASaveData written;
        using (var e = new AvatarEditorHarness(prefs).Open(seed).DismissTutorial())
        {
            Dress(e, new Random(seed));
            // Taken before the save, so the comparison is with what the user saw when choosing to
            // leave.
            drawn = Snapshot(e.AC);
            e.TapTool("Button_Scene");
            e.TapInfo("Button_DeleteAvatar/Button_Save");
            // The copy is made while the first editor still exists and serves after that visit has
            // ended.
            written = e.AC.ASD_Data.Clone();
        }
        prefs.SimulateRestart();
        var decoded = new AvatarStore(prefs).Decode(seed)!;
        foreach (var name in ASaveData.MemberNames)
            Assert.Equal(Field(written, name), Field(decoded, name));
        // Parts that are not worn must come back as a code too, never as null.
        Assert.All(AvatarParts.All, c => Assert.NotNull(c.GetCode(decoded)));

        using var again = new AvatarEditorHarness(prefs).Open(seed);
        Assert.Equal(drawn, Snapshot(again.AC));
    }

    /// <summary>
    /// Looks the member up as a public field. A listed name without such a field ends in a null
    /// reference error and so fails the test.
    /// </summary>
    private static object? Field(ASaveData r, string name) => typeof(ASaveData).GetField(name)!.GetValue(r);

    [Fact]
    public void MirroredSecondKindBottomStaysMirroredThroughASave()
    {
        var prefs = new MemoryPreferenceStore();
        var r = AvatarScreenTests.RecordFor(0);
        // K0020 is item 1 of its catalog, at (12, -40). Mirroring negates both the horizontal
        // scale and the offset, hence the -100 and -12 expected below.
        r.sPants = "K0020";
        r.bMPants = true;
        new AvatarStore(prefs).Write(4, r);
        using var e = new AvatarEditorHarness(prefs).Open(4).DismissTutorial();
        Assert.Equal("K0020", AvatarEditorHarness.SR(e.AC.GO_Pants).Sprite!.Name);
        Assert.Equal(-100, e.AC.GO_Pants.LocalScale.X);
        Assert.Equal(-12, e.AC.GO_Pants.LocalPosition.X);
        // The record has a single mirror flag for the bottom, while the editor has one per
        // catalog. Loading must set it for 10, where the K code belongs, and not for 9.
        Assert.True(e.AC.bMirror[10]);
        Assert.False(e.AC.bMirror[9]);
        e.AC.SaveData();
        var back = new AvatarStore(prefs).Decode(4)!;
        Assert.Equal("K0020", back.sPants);
        Assert.True(back.bMPants);
    }

    [Fact]
    public void EmptySlotSavesACompleteRecordOfTheLayoutsDoll()
    {
        var prefs = new MemoryPreferenceStore();
        using var e = new AvatarEditorHarness(prefs).Open(9).DismissTutorial();
        e.AC.SaveData();
        var r = new AvatarStore(prefs).Decode(9)!;
        // An untouched doll wears the first item of these catalogs; its bottom comes from J, not
        // K.
        Assert.Equal(("A0010", "B0010", "C0010", "D0010", "F0010", "I0010", "J0010"),
            (r.sEyebrow, r.sEye, r.sMouth, r.sFace, r.sHairFront, r.sShirt, r.sPants));
        Assert.Equal(ASaveData.None, r.sHat);
        Assert.Equal((0, 0, 1, 0, 0, 1), (r.iLayerWing, r.iLayerShoes, r.iLayerShirt, r.iLayerNecklace, r.iLayerEarring, r.iLayerGlass));
    }

    [Fact]
    public void UnknownCodesAndColoursFallBackToTheFirstEntries()
    {
        var prefs = new MemoryPreferenceStore();
        var r = AvatarScreenTests.RecordFor(0);
        // The hat code is in no catalog, and the two colour indexes lie above and below their
        // palettes.
        r.sHat = "Q9990";
        r.iColorHairIndex = 40;
        r.iColorSkinIndex = -3;
        new AvatarStore(prefs).Write(2, r);
        prefs.SetString(AvatarStore.Key(5), "not a record");
        using var e = new AvatarEditorHarness(prefs).Open(2).DismissTutorial();
        // An unknown hat becomes the first hat, not a bare head. The sorting order goes with that
        // hat, whose U flag draws it on top.
        Assert.Equal("Q001U", AvatarEditorHarness.SR(e.AC.GO_Hat).Sprite!.Name);
        Assert.Equal(37, AvatarEditorHarness.SR(e.AC.GO_Hat).SortingOrder);
        Assert.Equal(0, e.AC.iColorHairIndex);
        Assert.Equal(0, e.AC.iColorSkinIndex);

        // A string that can't be read as a record must not stop the editor from opening; it shows
        // the default doll.
        using var broken = new AvatarEditorHarness(prefs).Open(5);
        Assert.Equal("A0010", AvatarEditorHarness.SR(broken.AC.GO_Eyebrow).Sprite!.Name);
    }
}
