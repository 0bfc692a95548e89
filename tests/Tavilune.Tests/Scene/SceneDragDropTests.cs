/*
 * Drives presses, drags and taps on the objects placed on the scene's stage, through SceneHarness
 * and its host. A press picks one object, raises it for as long as it is held and shows the trash
 * area in place of the menu; bDelete tells whether the object is over the trash. The release then
 * decides: a drag ending there throws the object away, while a tap or a drag ending elsewhere
 * keeps it. Each kind of object has its own list, with mirror flags and records that must shrink
 * along with it.
 */
using System.Numerics;
using Tavilune.App.Scene;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.Scene;

public class SceneDragDropTests : IClassFixture<ScenePack>
{
    private readonly ScenePack _pack;
    public SceneDragDropTests(ScenePack pack) => _pack = pack;

    /// <summary>
    /// A point inside the trash area, in the same coordinates as the presses.
    /// </summary>
    private static readonly Vector2 TrashPoint = new(0, -230);

    [Fact]
    public void AnItemDraggedOverTheTrashAndBackOutStaysAndTheTintReturns()
    {
        var h = new SceneHarness(_pack);
        h.PlaceItem(2, 0);
        var pet = h.SC.L_Pet.Single();
        var start = SceneHarness.At(pet);
        var trash = h.SC.GO_TrashArea;
        var tint = trash.GetComponent<Image>()!;

        h.Host.Press(start);
        Assert.True(trash.ActiveSelf);
        Assert.False(h.SC.GO_MenuCategory.ActiveSelf);
        Assert.False(h.SC.GO_ButtonMenu.ActiveSelf);
        // Moves in ten small steps, as a pointer would, so the drag begins on the way and the
        // trash is entered while it is under way.
        for (int i = 1; i <= 10; i++) h.Host.MoveTo(Vector2.Lerp(start, TrashPoint, i / 10f));
        Assert.True(h.SC.bDelete);
        Assert.Equal(Trash.Armed, tint.Color);
        h.Host.MoveTo(new Vector2(0, 100), 2);
        Assert.False(h.SC.bDelete);
        Assert.Equal(Trash.Idle, tint.Color);
        h.Host.Release();

        // Having armed the trash earlier must leave no trace: only the state at the release
        // counts.
        Assert.Same(pet, h.SC.L_Pet.Single());
        Assert.False(trash.ActiveSelf);
        Assert.True(h.SC.GO_MenuCategory.ActiveSelf);
        Assert.True(h.SC.GO_ButtonMenu.ActiveSelf);
        Assert.Equal(0, h.Started("Delete"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeldObjectIsDrawnOverTheTrashAreaAndTheMenuThenBackUnderThemAfterTheRelease(bool avatar)
    {
        var h = new SceneHarness(_pack, (_, prefs) => SceneHarness.StoreAvatar(prefs, 0));
        GameObject held;
        if (avatar)
        {
            h.Tap("Category_Avatar/Slot_0");
            held = h.SC.L_Avatar.Single();
        }
        else
        {
            h.PlaceItem(3, 0);
            held = h.SC.L_SpeechBubble.Single();
        }
        var trash = h.SC.GO_TrashArea;
        var tint = trash.GetComponent<Image>()!;
        // Runs a frame first, so the draw list is fresh. Last reads the list as it stands, so
        // First has to be called before it. Later commands are drawn over earlier ones.
        int First(Func<GameObject, bool> of)
        {
            h.Host.RunFrame();
            return h.Host.LastDrawList.Commands.ToList().FindIndex(c => of(c.Source));
        }
        bool Held(GameObject go) => go.IsChildOf(held);
        int Last(Func<GameObject, bool> of) => h.Host.LastDrawList.Commands.ToList().FindLastIndex(c => of(c.Source));

        // The avatar is pressed at a fixed point on its body; an item is pressed where the harness
        // finds it.
        var start = avatar ? new Vector2(0, 200) : SceneHarness.At(held);
        h.Host.Press(start);
        for (int i = 1; i <= 10; i++) h.Host.MoveTo(Vector2.Lerp(start, TrashPoint, i / 10f));
        Assert.True(h.SC.bDelete);
        // Over the trash area, whose armed tint still shows around it, and over the item list under it.
        Assert.Equal(Trash.Armed, tint.Color);
        int heldAt = First(Held);
        // First gives -1 for an object that is not drawn, which can't exceed Last, so a missing
        // object fails here too.
        Assert.True(heldAt > Last(go => go.IsChildOf(trash)), "the held object is drawn under the trash area");
        Assert.True(heldAt > Last(go => go.IsChildOf(h.SC.GO_Category_Items) || go.IsChildOf(h.SC.GO_Category_Avatar)));
        // Last also gives -1 when nothing matches, so the comparison above would pass without a
        // trash area; this makes sure it was drawn, in its armed tint.
        Assert.Contains(h.Host.LastDrawList.Commands, c => c.Source == trash && c.Tint == Trash.Armed);

        // Released off the trash: kept, and drawn with the stage again, under the menu.
        h.Host.MoveTo(new Vector2(0, 400), 3);
        h.Host.Release();
        Assert.True(held.ActiveInHierarchy);
        h.Host.RunFrames(2);
        // The component that lifts the object over the menu must be gone after the release, or it
        // would stay on top.
        Assert.Null(held.GetComponent<DrawAbove>());
        Assert.True(First(Held) < First(go => go.IsChildOf(h.SC.GO_MenuCategory)), "the object stays over the menu after the release");
    }

    [Fact]
    public void AnItemMovesFromTheDragsBeginningAndGoesBackToItsSiblingPlace()
    {
        var h = new SceneHarness(_pack);
        h.PlaceItem(1, 0);
        h.PlaceItem(1, 1);
        var under = h.SC.L_Etc[0];
        var before = under.LocalPosition;
        // The second item covers the first's centre, so press the first where only it lies.
        var grab = SceneHarness.At(under) + new Vector2(-40, 0);
        h.Host.Press(grab);
        h.Host.MoveTo(grab + new Vector2(10, 0));          // within the drag threshold: nothing moves
        Assert.Equal(before, under.LocalPosition);
        // The press alone moves the object from sibling place 0 to the last one; the release puts
        // it back, so holding an object does not change the stacking.
        Assert.Equal(1, under.SiblingIndex);               // drawn over its category while held
        h.Host.MoveTo(grab + new Vector2(60, 0));          // the drag begins here
        h.Host.MoveTo(grab + new Vector2(100, 30));
        h.Host.Release();
        // The movement counts from where the drag began, at 60 to the right, not from the press:
        // 100 - 60 = 40 across and 30 up. The object therefore doesn't jump by the distance used
        // up by the threshold.
        Assert.Equal(before + new Vector3(40, 30, 0), under.LocalPosition);
        Assert.Equal(0, under.SiblingIndex);
        // Depth has to survive the drag, which changes only X and Y.
        Assert.Equal(1350f, under.LocalPosition.Z);
    }

    [Fact]
    public void ATapOnABubbleOpensItsTextAndADragThatEndsWhereItBeganDoesNot()
    {
        var h = new SceneHarness(_pack);
        h.PlaceItem(3, 0);
        var bubble = h.SC.L_SpeechBubble.Single();
        var field = SceneController.BubbleField(bubble)!;
        var p = SceneHarness.At(bubble);

        // The pointer returns to its starting point, so comparing press and release positions
        // would take this for a tap; having dragged in between is what keeps the field closed.
        h.Host.Drag([p, p + new Vector2(60, 0), p]);
        Assert.False(field.Enabled);
        Assert.Null(h.World.EventSystem.FocusedField);

        h.Host.TapAt(p);
        Assert.True(field.Enabled);
        Assert.Same(field, h.World.EventSystem.FocusedField);
        h.Host.Type("Hi!");
        Assert.Equal("Hi!", field.Text);
        h.Host.TapAt(new Vector2(300, 600));               // a press elsewhere ends the editing
        Assert.False(field.Enabled);
        Assert.Equal("Hi!", field.Text);
    }

    [Fact]
    public void TheFirstAvatarIsRaisedAboveTheOtherFourWhileHeld()
    {
        var h = new SceneHarness(_pack, (_, prefs) => SceneHarness.StoreAvatar(prefs, 0));
        var sc = h.SC;
        h.Tap("Category_Avatar/Slot_0");
        // Moves the first avatar to the left, so that it can later be pressed at a point the next
        // four, placed in the middle, don't cover.
        h.DragObject(sc.L_Avatar[0], new Vector2(-250, 200), grab: new Vector2(0, 200));
        for (int i = 0; i < 4; i++) h.Tap("Category_Avatar/Slot_0");
        Assert.Equal(5, sc.L_Avatar.Count);
        int[] Orders(GameObject a) => a.GetComponentsInChildren<SpriteRenderer>(true).Select(s => s.SortingOrder).ToArray();
        Assert.All(Orders(sc.L_Avatar[0]), o => Assert.InRange(o, 0, 99));
        Assert.All(Orders(sc.L_Avatar[4]), o => Assert.InRange(o, 400, 499));

        var grab = new Vector2(-340, 200);
        h.Host.Press(grab);
        // Holding adds 2000 to the avatar's own band, which puts it above the highest band on the
        // stage, 400 to 499. The release must take exactly that off again.
        Assert.All(Orders(sc.L_Avatar[0]), o => Assert.InRange(o, 2000, 2099));
        Assert.True(Orders(sc.L_Avatar[0]).Min() > sc.L_Avatar.Skip(1).SelectMany(Orders).Max());
        h.Host.MoveTo(grab + new Vector2(0, 60));
        h.Host.MoveTo(grab + new Vector2(0, 100));
        h.Host.Release();
        Assert.All(Orders(sc.L_Avatar[0]), o => Assert.InRange(o, 0, 99));
        Assert.Equal("Image_Avatar0", sc.L_Avatar[0].Name);
    }

    [Fact]
    public void AnAvatarThrownAwayTakesItsRecordAndFlagAlong()
    {
        var h = new SceneHarness(_pack, (_, prefs) => SceneHarness.StoreAvatar(prefs, 0));
        var sc = h.SC;
        h.Tap("Category_Avatar/Slot_0");
        // Turns the mirror on between the two placements, so the flags are false and true and show
        // below which one was removed.
        h.Tap("ButtonMirror");
        h.Tap("Category_Avatar/Slot_0");
        var kept = sc.L_Avatar[1];
        h.DragObject(kept, new Vector2(-250, 200), grab: new Vector2(0, 200));
        // Only the first avatar lies under the middle now.
        h.DragObject(sc.L_Avatar[0], TrashPoint, grab: new Vector2(60, 200));
        h.Host.RunFrame();
        Assert.Same(kept, sc.L_Avatar.Single());
        // The flag left is the second avatar's; removing by the wrong index would leave false.
        Assert.Equal(new[] { true }, sc.L_MAvatar);
        Assert.Single(sc.L_AvatarInfo);
        // The survivor moves from index 1 to 0, and its name and depth are renewed to match.
        Assert.Equal("Image_Avatar0", kept.Name);
        Assert.Equal(0f, kept.LocalPosition.Z);
    }

    [Fact]
    public void DeletingAllAnimalsLeavesEverythingElse()
    {
        var h = new SceneHarness(_pack, (_, prefs) => SceneHarness.StoreAvatar(prefs, 0));
        var sc = h.SC;
        h.Tap("Category_Avatar/Slot_0");
        // One or two objects of each kind, so that a deletion reaching too far shows up. The first
        // argument is the category: 1 other items, 2 animals, 3 bubbles, 4 letters, 5 backgrounds.
        h.PlaceItem(1, 0);
        h.PlaceItem(2, 0);
        h.PlaceItem(2, 1);
        h.PlaceItem(3, 0);
        h.PlaceItem(4, 0);
        h.PlaceItem(5, 1);
        h.Category(2);
        h.Tap("ButtonDelete");
        Assert.Equal(1, h.Started("Delete"));
        Assert.Equal("Are you sure you want to delete all animals?", h.Info.Txt_Info.Content);
        h.Tap("Info/WindowInfo/ButtonDeleteAllItems");
        Assert.Equal(2, sc.L_Pet.Count);                   // not before the window has gone
        h.Settle();
        Assert.Empty(sc.L_Pet);
        Assert.Empty(sc.L_MPet);
        // The objects themselves must leave the world, not just the lists.
        Assert.Empty(h.World.FindAllByTag("Pet"));
        Assert.Single(sc.L_Etc);
        Assert.Single(sc.L_SpeechBubble);
        Assert.Single(sc.L_Font);
        Assert.Single(sc.L_Avatar);
        Assert.Equal(1, sc.GetBackgroundIndex());
        Assert.Equal(1f, h.World.Time.TimeScale);
    }

    [Fact]
    public void TheDeleteButtonRefusesInTheBackgroundCategory()
    {
        var h = new SceneHarness(_pack);
        h.PlaceItem(4, 0);
        h.Category(5);
        Assert.Equal("UI_69", h.SC.GO_ButtonDelete.GetComponent<Image>()!.Sprite!.Name);
        h.Tap("ButtonDelete");
        // The refusal is heard as well: the warning sound plays in place of the delete sound, and
        // no question is asked.
        Assert.Equal(0, h.Started("Delete"));
        Assert.Equal(1, h.Started("Warning"));
        Assert.Equal("You can't delete this category.", h.Info.Txt_Info.Content);
        Assert.Equal(1f, h.World.Time.TimeScale);
        h.Tap("Info/WindowInfo/ButtonOkay");
        h.Settle();
        Assert.Single(h.SC.L_Font);
    }

    [Fact]
    public void PressesAreIgnoredWhileAWindowIsOpen()
    {
        var h = new SceneHarness(_pack);
        h.PlaceItem(2, 0);
        var pet = h.SC.L_Pet.Single();
        // Setting the flag is enough to stand for an open window, because the press handling is
        // what's being checked.
        h.Global.bShowSettingPopup = true;
        var before = pet.LocalPosition;
        h.DragObject(pet, new Vector2(0, -230));
        Assert.Equal(before, pet.LocalPosition);
        // The press is refused as a whole: besides the pet staying put, the trash area never
        // replaces the menu.
        Assert.False(h.SC.GO_TrashArea.ActiveSelf);
    }

    [Fact]
    public void APressPicksLettersOverItemsOverAnimalsOverBubblesOverAvatars()
    {
        var h = new SceneHarness(_pack, (_, prefs) => SceneHarness.StoreAvatar(prefs, 0));
        var sc = h.SC;
        h.Tap("Category_Avatar/Slot_0");
        // The letter is placed before the bubble and the items but must still win the press, so
        // the choice can't rest on which object was placed last.
        h.PlaceItem(4, 0);
        h.PlaceItem(3, 0);
        h.PlaceItem(1, 0);
        h.PlaceItem(2, 0);
        var point = new Vector2(-60, 300);
        foreach (var go in new[] { sc.L_Font[0], sc.L_SpeechBubble[0], sc.L_Etc[0], sc.L_Pet[0] })
        {
            var p = go.LocalPosition;
            // Stacks all four under one press point. Each keeps the Z its placement gave it, so
            // the picking is tested with the real depths.
            go.LocalPosition = new Vector3(-60, 110, p.Z);
        }
        h.Host.Press(point);
        // The hits run from the avatar to the letter, and the last of them is the one picked up.
        Assert.Equal(new[] { "Avatar", "SpeechBubble", "Pet", "Etc", "Font" }, sc.DD.R_Hit.Select(r => r.Collider.GameObject.Tag));
        Assert.Same(sc.L_Font[0], sc.DD.icon);
        h.Host.Release();
        // The release must let go of the object, or the next move would still carry it.
        Assert.Null(sc.DD.icon);
    }

    [Fact]
    public void ATapOnAnItemLyingOverTheTrashAreaKeepsIt()
    {
        var h = new SceneHarness(_pack);
        h.PlaceItem(2, 0);
        var pet = h.SC.L_Pet.Single();
        // Just above the category bar, with its lower part over where the trash area appears.
        pet.LocalPosition = new Vector3(0, -190 - 190 + 45, pet.LocalPosition.Z);
        var grab = SceneHarness.At(pet) + new Vector2(0, 40);
        h.Host.Press(grab);
        h.Host.RunFrame();
        // The overlap alone arms the trash, without any movement, so the release needs to know
        // that no drag took place.
        Assert.True(h.SC.bDelete);                          // armed by the hold...
        h.Host.Release();
        Assert.Same(pet, h.SC.L_Pet.Single());              // ...but a tap throws nothing away
        Assert.Equal(0, h.Started("Delete"));
        Assert.False(h.SC.bDelete);
    }
}
