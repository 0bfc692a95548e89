/*
 * Checks that moving an object forward or back within its kind changes everything that carries the
 * order together: the controller's list, the container's children, names, depths and mirror flags.
 * Most tests set up four overlapping animals with one selected, move it by the page keys or the
 * order control, and compare through AssertOneOrder and the encoded record from Stored. A later
 * place in the list means further to the front. Undo and load rebuild the page with new objects,
 * so after them the tests compare sprite names instead of references.
 */
using System.Numerics;
using Tavilune.App.Scene;
using Tavilune.App.Storage.Records;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Input;
using Tavilune.Engine.UI;
using Tavilune.Store;
using Tavilune.Tests.SaveLoad;
using Xunit;

namespace Tavilune.Tests.Scene;

/// <summary>Layer order of placed objects: the page keys and the order control, undo, save and load.</summary>
public sealed class SceneOrderTests
{
    /// <summary>
    /// Two stored avatars let the avatar tests place two different figures, from slots 0 and 1.
    /// </summary>
    private static SaveLoadHarness Editor() => new(setUp: p => SaveLoadHarness.StoreAvatars(p, 2), capture: false);

    private static void Tap(SaveLoadHarness h, string belowCanvas) => h.Host.Tap("UI/Canvas_UI/" + belowCanvas);

    /// <summary>
    /// Category 2 becomes the letter 'C', (char)(65 + 2), so Place(h, 2, 0) taps "Content
    /// C/Button_0". The tab is tapped only if another category is open.
    /// </summary>
    private static void Place(SaveLoadHarness h, int category, int button)
    {
        if (h.SC.iCurrentCategory != category) Tap(h, "MenuCategory/Tab_" + category);
        Tap(h, "Scroll Clothes/Viewport/Content " + (char)(65 + category) + "/Button_" + button);
    }

    private static Vector2 At(GameObject go) => new(go.WorldPosition.X, go.WorldPosition.Y);

    /// <summary>Four animals side by side, each overlapping the next, and the one at <paramref name="touched"/> touched.</summary>
    private static List<GameObject> Animals(SaveLoadHarness h, int touched)
    {
        // Three buttons serve four animals, so animals 0 and 3 share a button and have the same
        // sprite.
        for (int k = 0; k < 4; k++) Place(h, 2, k % 3);
        // A copy, so that it keeps the order of placing while the controller's own list is
        // reordered.
        var list = h.SC.L_Pet.ToList();
        // The x positions are -120, -60, 0 and 60. The depth is kept, because it carries the order
        // under test.
        for (int k = 0; k < 4; k++) list[k].LocalPosition = new Vector3(-120 + 60 * k, 100, list[k].LocalPosition.Z);
        // Directly set positions are committed as a step here, so that a test's own move is the
        // only one added after it counts.
        h.SC.CommitStep();
        // A press on its own left edge, where no later animal lies over it.
        h.Host.TapAt(At(list[touched]) + new Vector2(touched == 3 ? 20 : -25, 0));
        Assert.Same(list[touched], h.SC.GO_Selected);
        return list;
    }

    /// <summary>
    /// Keys are named as such; any other name is taken as a button of the order control, so "Front"
    /// taps "OrderControl/ButtonFront".
    /// </summary>
    private static void Move(SaveLoadHarness h, string how)
    {
        switch (how)
        {
            case "PageUp": h.Host.PressKey(Key.PageUp); break;
            case "PageDown": h.Host.PressKey(Key.PageDown); break;
            case "Ctrl+PageUp": h.Host.PressKey(Key.PageUp, KeyModifiers.Control); break;
            case "Ctrl+PageDown": h.Host.PressKey(Key.PageDown, KeyModifiers.Control); break;
            default: Tap(h, "OrderControl/Button" + how); break;
        }
    }

    /// <summary>The kind's list, its container's children and its names and depths all tell the same order.</summary>
    private static void AssertOneOrder(SceneController sc, int c, IReadOnlyList<GameObject> expected)
    {
        Assert.Equal(expected, sc.ObjectList(c));
        // Destroyed and inactive children don't count, as they are not part of the drawn order.
        var children = sc.Container(c).Children.Where(g => !g.IsDestroyed && g.ActiveSelf).ToList();
        Assert.Equal(expected, children);
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.Equal(SceneCategory.NamePrefix(c) + i, expected[i].Name);
            // An avatar's depth is simply its index, while the other kinds get theirs from the
            // category, the index and the item limit.
            float z = c == SceneCategory.Avatar ? i : SceneCategory.ItemDepth(c, i, sc.iMaxItemCount);
            Assert.Equal(z, expected[i].LocalPosition.Z);
        }
    }

    // Animals 0..3, animal `touched` moved: the order after the move.
    [Theory]
    [InlineData("PageUp", 1, new[] { 0, 2, 1, 3 })]
    [InlineData("Forward", 1, new[] { 0, 2, 1, 3 })]
    [InlineData("PageDown", 2, new[] { 0, 2, 1, 3 })]
    [InlineData("Backward", 2, new[] { 0, 2, 1, 3 })]
    [InlineData("Ctrl+PageUp", 0, new[] { 1, 2, 3, 0 })]
    [InlineData("Front", 0, new[] { 1, 2, 3, 0 })]
    [InlineData("Ctrl+PageDown", 3, new[] { 3, 0, 1, 2 })]
    [InlineData("Back", 3, new[] { 3, 0, 1, 2 })]
    public void AMoveReordersListChildrenNamesAndDepthsAsOneUndoableStep(string how, int touched, int[] order)
    {
        using var h = Editor();
        var sc = h.SC;
        var animals = Animals(h, touched);
        string before = Stored(sc);
        int steps = sc.History.UndoCount;
        bool[] mirrors = sc.L_MPet.ToArray();

        Move(h, how);
        // order[i] is the old index of the animal that now stands at place i. With animal 1 moved
        // forward, { 0, 2, 1, 3 } means that it changed places with animal 2.
        var expected = order.Select(k => animals[k]).ToList();
        AssertOneOrder(sc, SceneCategory.Pet, expected);
        Assert.Equal(order.Select(k => mirrors[k]), sc.L_MPet);
        Assert.Equal(steps + 1, sc.History.UndoCount);
        string after = Stored(sc);
        // Sprite names are noted now because the references in animals are no longer on the page
        // after the undo below.
        var codes = order.Select(k => animals[k].GetComponent<Image>()!.Sprite!.Name).ToList();

        h.Host.PressKey(Key.Z, KeyModifiers.Control);
        Assert.Equal(before, Stored(sc));
        h.Host.PressKey(Key.Y, KeyModifiers.Control);
        Assert.Equal(after, Stored(sc));
        // Undo and redo rebuild the page: new objects, the same order.
        Assert.Equal(codes, sc.L_Pet.Select(p => p.GetComponent<Image>()!.Sprite!.Name));
        // Taken from the rebuilt list itself, this checks that children, names and depths agree
        // with it; the line before has checked the order.
        AssertOneOrder(sc, SceneCategory.Pet, sc.L_Pet.ToList());
    }

    /// <summary>
    /// Runs for each kind that has an order. Placing selects the new object, so a page key works on
    /// it without a tap first.
    /// </summary>
    [Theory]
    [InlineData(SceneCategory.Avatar)]
    [InlineData(SceneCategory.Etc)]
    [InlineData(SceneCategory.Pet)]
    [InlineData(SceneCategory.SpeechBubble)]
    [InlineData(SceneCategory.Font)]
    public void AnObjectJustPlacedIsTheSelectedOneAndThePageKeysMoveIt(int category)
    {
        using var h = Editor();
        var sc = h.SC;
        void PlaceOne(int n)
        {
            if (category == SceneCategory.Avatar)
            {
                if (sc.iCurrentCategory != 0) Tap(h, "MenuCategory/Tab_0");
                Tap(h, "Category_Avatar/Slot_" + n % 2);
            }
            else Place(h, category, n % 2);
        }
        // The controller's own list, not a copy: it shows each later placement, move and undo.
        var list = sc.ObjectList(category);
        PlaceOne(0);
        Assert.Same(list[0], sc.GO_Selected);
        PlaceOne(1);
        var (first, placed) = (list[0], list[1]);
        Assert.Same(placed, sc.GO_Selected);
        Assert.True(sc.GO_OrderControl!.ActiveInHierarchy);
        Assert.True(sc.GO_SelectionMarker!.ActiveSelf);
        // The selection is no part of the page: one undo step per placement, as before.
        Assert.Equal(2, sc.History.UndoCount);
        var asPlaced = Stored(sc);

        h.Host.PressKey(Key.PageDown);
        // The new object was in front, so one move back puts it before the first in the list. It
        // stays selected.
        Assert.Equal([placed, first], list);
        Assert.Same(placed, sc.GO_Selected);
        Assert.NotEqual(asPlaced, Stored(sc));
        // Undo rebuilds the page the way a load does.
        h.Host.PressKey(Key.Z, KeyModifiers.Control);
        Assert.Equal(asPlaced, Stored(sc));
        // The first undo took back the move and this one takes back the second placement, which
        // leaves one object.
        h.Host.PressKey(Key.Z, KeyModifiers.Control);
        Assert.Single(list);
    }

    [Fact]
    public void AtTheEndOfItsKindAMoveDoesNothingAndTheControlGreysThatWay()
    {
        using var h = Editor();
        var sc = h.SC;
        // Animal 3 was placed last and is already at the front, so both ways forward are greyed
        // and only the ways back are open.
        var animals = Animals(h, 3);
        int steps = sc.History.UndoCount;
        Assert.False(sc.Btn_OrderFront!.Interactable);
        Assert.False(sc.Btn_OrderForward!.Interactable);
        Assert.True(sc.Btn_OrderBack!.Interactable);
        h.Host.PressKey(Key.PageUp);
        h.Host.PressKey(Key.PageUp, KeyModifiers.Control);
        Assert.Equal(animals, sc.L_Pet);
        // A move that changes nothing must not leave a step that undo would then seem to skip
        // over.
        Assert.Equal(steps, sc.History.UndoCount);
        h.Host.PressKey(Key.PageDown, KeyModifiers.Control);
        Assert.False(sc.Btn_OrderBack.Interactable);
        Assert.True(sc.Btn_OrderFront.Interactable);
    }

    [Fact]
    public void AvatarsMoveWithTheirRecordsFlagsAndSortingBands()
    {
        using var h = Editor();
        var sc = h.SC;
        // The editor opens on the avatar page, so no tab is tapped first. The first avatar is
        // placed with the mirror off and the second with it on.
        Tap(h, "Category_Avatar/Slot_0");
        Tap(h, "ButtonMirror");
        Tap(h, "Category_Avatar/Slot_1");
        Tap(h, "ButtonMirror");
        var (first, second) = (sc.L_Avatar[0], sc.L_Avatar[1]);
        first.LocalPosition = new Vector3(-150, 0, first.LocalPosition.Z);
        second.LocalPosition = new Vector3(150, 0, second.LocalPosition.Z);
        sc.CommitStep();
        // Copied before the move, so that it can be compared in reverse afterwards.
        var hair = sc.L_AvatarInfo.Select(a => a.sHairFront).ToArray();
        h.Host.TapAt(At(first) + new Vector2(0, 10));
        Assert.Same(first, sc.GO_Selected);

        h.Host.PressKey(Key.PageUp);
        AssertOneOrder(sc, SceneCategory.Avatar, [second, first]);
        // The flags were off, on; they follow their avatars and become on, off.
        Assert.Equal(new[] { true, false }, sc.L_MAvatar);
        Assert.Equal(hair.Reverse(), sc.L_AvatarInfo.Select(a => a.sHairFront));
        // Each avatar draws its parts within a band of 100 sorting orders set by its index: 0 to
        // 99 for the first and 100 to 199 for the second. Without the change of bands the old
        // order would still be drawn.
        int[] Orders(GameObject a) => a.GetComponentsInChildren<SpriteRenderer>(true).Select(s => s.SortingOrder).ToArray();
        Assert.All(Orders(second), o => Assert.InRange(o, 0, 99));
        Assert.All(Orders(first), o => Assert.InRange(o, 100, 199));
        Assert.Equal("Avatar1", first.GetChild(0).Name);

        // The record follows the list: the same page placed in that order directly saves the same entries.
        using var direct = Editor();
        // The mirror goes on for slot 1 and off for slot 0, so each avatar gets the same flag as
        // above and the switch ends off in both editors.
        Tap(direct, "ButtonMirror");
        Tap(direct, "Category_Avatar/Slot_1");
        Tap(direct, "ButtonMirror");
        Tap(direct, "Category_Avatar/Slot_0");
        direct.SC.L_Avatar[0].LocalPosition = new Vector3(150, 0, direct.SC.L_Avatar[0].LocalPosition.Z);
        direct.SC.L_Avatar[1].LocalPosition = new Vector3(-150, 0, direct.SC.L_Avatar[1].LocalPosition.Z);
        Assert.True(direct.SC.bMirrorToggle == sc.bMirrorToggle);
        Assert.Equal(Stored(direct.SC), Stored(sc));
    }

    [Fact]
    public void AHeldObjectMovesAtOnceAndTheDragWithTheMoveIsOneStep()
    {
        using var h = Editor();
        var sc = h.SC;
        var animals = Animals(h, 0);
        var codes = animals.Select(a => a.GetComponent<Image>()!.Sprite!.Name).ToList();
        int steps = sc.History.UndoCount;
        // The left edge of animal 0, which animal 1 does not cover, so the press takes the right
        // one.
        var start = At(animals[0]) + new Vector2(-25, 0);
        h.Host.Press(start);
        // The object is already being dragged when the key arrives, and the drag goes on after it.
        // Both have to end up in the single step made at release.
        h.Host.MoveTo(start + new Vector2(0, 40), 4);
        h.Host.PressKey(Key.PageUp, KeyModifiers.Control);
        Assert.Same(animals[0], sc.L_Pet[^1]);
        // Still drawn on top of everything while held.
        Assert.Same(animals[0], sc.Container(SceneCategory.Pet).Children.Last(g => !g.IsDestroyed));
        h.Host.MoveTo(start + new Vector2(0, 80), 4);
        h.Host.Release();
        // After release the children must stand in the list's order again, not just in the order
        // used while holding.
        AssertOneOrder(sc, SceneCategory.Pet, [animals[1], animals[2], animals[3], animals[0]]);
        Assert.Equal(steps + 1, sc.History.UndoCount);
        h.Host.PressKey(Key.Z, KeyModifiers.Control);
        // One undo takes back the drag and the new order together.
        Assert.Equal(codes, sc.L_Pet.Select(a => a.GetComponent<Image>()!.Sprite!.Name));
    }

    [Fact]
    public void TheControlShowsForASelectedObjectOnlyAndNotInFullScreenOrWhileEditingText()
    {
        using var h = Editor();
        var sc = h.SC;
        Assert.False(sc.GO_OrderControl!.ActiveSelf);
        var animals = Animals(h, 1);
        Assert.True(sc.GO_OrderControl.ActiveInHierarchy);
        // The outline sits around the area a press picks the selected animal by.
        Assert.True(sc.GO_SelectionMarker!.ActiveSelf);
        var picked = animals[1].GetComponent<Tavilune.Engine.Physics.BoxCollider2D>()!.WorldBounds;
        Assert.Equal(picked.Center, new Vector2(sc.GO_SelectionMarker.WorldPosition.X, sc.GO_SelectionMarker.WorldPosition.Y));
        // The outline is larger than the pressed area on both axes, so it frames the animal rather
        // than covering it.
        Assert.True(sc.GO_SelectionMarker.Size.X > picked.Width && sc.GO_SelectionMarker.Size.Y > picked.Height);

        h.Host.TapAt(new Vector2(-320, 580));           // the bare page
        Assert.Null(sc.GO_Selected);
        Assert.False(sc.GO_OrderControl.ActiveSelf);
        Assert.False(sc.GO_SelectionMarker.ActiveSelf);
        // With nothing selected the key has no object to move.
        h.Host.PressKey(Key.PageUp);
        Assert.Equal(animals, sc.L_Pet);

        // The tap on the bare page cleared the selection, so the animal is selected again to show
        // that full screen hides the control and that leaving it brings it back.
        h.Host.TapAt(At(animals[1]) + new Vector2(-25, 0));
        Tap(h, "ButtonFullScreen");
        // Long enough for the menu's slide of 0.3 s + 0.2 s to end.
        h.Host.RunSeconds(0.6f);
        Assert.False(sc.GO_OrderControl.ActiveSelf);
        Assert.False(sc.GO_SelectionMarker.ActiveSelf);
        Tap(h, "ButtonFullScreenCancel");
        h.Host.RunSeconds(0.6f);
        Assert.True(sc.GO_OrderControl.ActiveSelf);

        // While a bubble's text is edited, PageUp belongs to the field.
        Place(h, 3, 0);
        var bubble = sc.L_SpeechBubble[0];
        bubble.LocalPosition = new Vector3(220, 0, bubble.LocalPosition.Z);
        h.Host.TapAt(At(bubble));
        Assert.NotNull(h.World.EventSystem.FocusedField);
        // Selected from code because a tap on the animal would end the text editing. The key now
        // finds both a selected animal and a focused field, and the field must get it.
        sc.Select(animals[1]);
        h.Host.PressKey(Key.PageUp);
        Assert.Equal(animals, sc.L_Pet);

        // Thrown away, it is no longer selected.
        h.Host.TapAt(new Vector2(-320, 580));
        h.Host.Drag(At(animals[1]) + new Vector2(-25, 0), new Vector2(0, -230), steps: 12);
        h.Host.RunFrame();
        Assert.Null(sc.GO_Selected);
        Assert.False(sc.GO_OrderControl.ActiveSelf);
    }

    [Fact]
    public void ANewOrderSurvivesSaveRestartAndLoadInTheSameStoredForm()
    {
        // A folder name of its own for each run, so that no earlier store is opened.
        string dir = Path.Combine(Path.GetTempPath(), "tavilune-order-" + Guid.NewGuid().ToString("N"));
        try
        {
            string[] codes;
            string stored;
            // The store and the editor are closed at the end of this block, editor first, and
            // opened again below from the same folder, which stands for a restart.
            using (var prefs = SqlitePreferenceStore.Open(dir))
            using (var h = new SaveLoadHarness(prefs, p => SaveLoadHarness.StoreAvatars(p, 2)))
            {
                Animals(h, 0);
                // Animal 0 goes to the front, giving 1, 2, 3, 0, and then one place back, giving
                // 1, 2, 0, 3.
                h.Host.PressKey(Key.PageUp, KeyModifiers.Control);
                h.Host.PressKey(Key.PageDown);
                codes = h.SC.L_Pet.Select(p => p.GetComponent<Image>()!.Sprite!.Name).ToArray();
                // The order must differ from the sorted one, or a load that sorted by code would
                // pass as well.
                Assert.NotEqual(codes, codes.Order().ToArray());
                h.Open();
                h.Save(0);
                stored = prefs.GetString(SceneStore.DataKey(0), "");
                h.World.Application.RaiseQuitting();
            }
            // The same reader as before reads it: entry i is the i-th animal.
            var record = SceneRecordCodec.TryDecode(stored)!;
            // Only the first iCountPet entries are compared, as the count says how many of them
            // belong to animals on the page.
            Assert.Equal(codes, record.sPet.Take(record.iCountPet));

            using (var prefs = SqlitePreferenceStore.Open(dir))
            using (var h = new SaveLoadHarness(prefs))
            {
                h.Open();
                h.Load(0);
                h.Settle();
                Assert.Equal(codes, h.SC.L_Pet.Select(p => p.GetComponent<Image>()!.Sprite!.Name));
                AssertOneOrder(h.SC, SceneCategory.Pet, h.SC.L_Pet.ToList());
                // Loading was one step; undo brings back the empty page.
                h.Host.PressKey(Key.Z, KeyModifiers.Control);
                Assert.Empty(h.SC.L_Pet);
            }
        }
        finally
        {
            // A folder that can't be deleted because of an IOException is left behind and does not
            // fail the test.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// The page in the form a slot holds, made from a fresh record without touching the store, so
    /// that two pages, even from two editors, can be compared as text.
    /// </summary>
    private static string Stored(SceneController sc)
    {
        var r = new SSaveData();
        SceneRecordBuilder.Fill(r, sc);
        return SceneRecordCodec.Encode(r);
    }
}
