/*
 * Drives the scene editor through taps, drags and key presses in a headless host and checks what
 * undo and redo make of the page. The tests open their own editor with Editor, build a page with
 * Place or Furnish, and read the undo count before and after a change. Pages are compared as text:
 * Stored gives the record that saving would write, and Layout adds the names, depths and drawing
 * order. Mirror switch, background image and undo buttons are checked directly on the controller.
 * Settle or a further frame follows actions that start animations, so that the page is read at
 * rest.
 */
using System.Numerics;
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.App.Storage.Records;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.UI;
using Tavilune.Tests.SaveLoad;
using Xunit;

namespace Tavilune.Tests.Scene;

/// <summary>Undo and redo in the scene editor over the generated pack, driven as a player would.</summary>
public sealed class SceneHistoryTests
{
    /// <summary>
    /// The spot where a drag has to end for the dragged object to be thrown away.
    /// </summary>
    private static readonly Vector2 TrashPoint = new(0, -230);

    /// <summary>A point of the stage where nothing lies in these tests.</summary>
    private static readonly Vector2 Elsewhere = new(-320, 580);

    /// <summary>
    /// Two avatars go into the store before the editor starts, because Furnish places slot 0 and
    /// the "avatar" change places slot 1. The caller disposes the harness.
    /// </summary>
    private static SaveLoadHarness Editor() => new(setUp: p => SaveLoadHarness.StoreAvatars(p, 2), capture: false);

    private static void Tap(SaveLoadHarness h, string belowCanvas) => h.Host.Tap("UI/Canvas_UI/" + belowCanvas);

    /// <summary>
    /// The category picks the content list by letter: category 1 gives (char)(65 + 1) = 'B', so
    /// Place(h, 1, 0) taps "Content B/Button_0". The tab is tapped first only when another category
    /// is open.
    /// </summary>
    private static void Place(SaveLoadHarness h, int category, int button)
    {
        if (h.SC.iCurrentCategory != category) Tap(h, "MenuCategory/Tab_" + category);
        Tap(h, "Scroll Clothes/Viewport/Content " + (char)(65 + category) + "/Button_" + button);
    }

    /// <summary>
    /// Read at the moment of the call, so take it again after an object has moved or been rebuilt.
    /// </summary>
    private static Vector2 At(GameObject go) => new(go.WorldPosition.X, go.WorldPosition.Y);

    private static void Undo(SaveLoadHarness h) => h.Host.PressKey(Key.Z, KeyModifiers.Control);

    private static void Redo(SaveLoadHarness h) => h.Host.PressKey(Key.Z, KeyModifiers.Control | KeyModifiers.Shift);

    /// <summary>The page as saving would store it (its own record), encoded as the store holds it.</summary>
    private static string Stored(SceneController sc)
    {
        // A fresh record is filled from the controller each time, so comparing pages neither reads
        // nor writes a save slot.
        var r = new SSaveData();
        SceneRecordBuilder.Fill(r, sc);
        return SceneRecordCodec.Encode(r);
    }

    /// <summary>Names, depths and drawing order of every placed object, kind by kind.</summary>
    private static string Layout(SceneController sc)
    {
        var parts = new List<string>();
        // Categories 0 to 4 hold placed objects; category 5 is the background, which has no object
        // list to compare here.
        for (int c = 0; c < 5; c++)
        {
            var list = sc.ObjectList(c);
            // Destroyed and inactive children are left out, so the index below counts only what is
            // really drawn.
            var container = sc.Container(c).Children.Where(g => !g.IsDestroyed && g.ActiveSelf).ToList();
            // An entry reads name@depth#index: the first item, alone on the page, gives
            // "Image_Etc0@1350#0". An object in the list but missing from its container would show
            // as #-1.
            parts.Add(string.Join(",", list.Select(g => $"{g.Name}@{g.LocalPosition.Z}#{container.IndexOf(g)}")));
        }
        return string.Join(" | ", parts);
    }

    /// <summary>A page with something of every kind, so each change has something to act on.</summary>
    private static void Furnish(SaveLoadHarness h)
    {
        Tap(h, "MenuCategory/Tab_0");
        Tap(h, "Category_Avatar/Slot_0");
        Place(h, 1, 0);
        // The second item is needed as L_Etc[1], which the "drag" and "trash" changes take hold
        // of.
        Place(h, 1, 1);
        Place(h, 2, 0);
        Place(h, 3, 0);
        Place(h, 4, 0);
        // Apart from the rest, so a press finds each of them.
        h.SC.L_Etc[1].LocalPosition = new Vector3(-200, 300, h.SC.L_Etc[1].LocalPosition.Z);
        h.SC.L_SpeechBubble[0].LocalPosition = new Vector3(220, 0, h.SC.L_SpeechBubble[0].LocalPosition.Z);
        // The positions above were set directly and not by a drag, so the step is committed by
        // hand. The count and page that a test reads next then start from a recorded state.
        h.SC.CommitStep();
    }

    /// <summary>
    /// Each name needs a case in Change, whose switch has no default: a name without one would
    /// change nothing and fail on the step count.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "avatar", "item", "animal", "bubble", "letter", "drag", "drag avatar", "mirror", "trash", "delete all",
        "background", "bubble text", "reset", "load",
    };

    /// <summary>
    /// Carries out one named change the way a user does, on a page that Furnish has filled. It may
    /// leave animations running, so the caller settles before reading the page.
    /// </summary>
    private static void Change(SaveLoadHarness h, string change)
    {
        var sc = h.SC;
        switch (change)
        {
            case "avatar": Tap(h, "MenuCategory/Tab_0"); Tap(h, "Category_Avatar/Slot_1"); break;
            case "item": Place(h, 1, 2); break;
            case "animal": Place(h, 2, 1); break;
            case "bubble": Place(h, 3, 1); break;
            case "letter": Place(h, 4, 1); break;
            case "drag": h.Host.Drag(At(sc.L_Etc[1]), new Vector2(150, 100), steps: 12); break;
            // The avatar is grabbed at a fixed stage point; Furnish has moved the second item and
            // the bubble away from the middle.
            case "drag avatar": h.Host.Drag(new Vector2(0, 200), new Vector2(-200, 250), steps: 12); break;
            case "mirror": Tap(h, "ButtonMirror"); break;
            case "trash": h.Host.Drag(At(sc.L_Etc[1]), TrashPoint, steps: 12); h.Host.RunFrame(); break;
            case "delete all":
                Tap(h, "MenuCategory/Tab_1");
                Tap(h, "ButtonDelete");
                h.Dialog("ButtonDeleteAllItems");
                break;
            case "background": Place(h, 5, 2); break;
            case "bubble text":
                h.Host.TapAt(At(sc.L_SpeechBubble[0]));
                h.Host.Type("Hi");
                h.Host.TapAt(Elsewhere);   // a press elsewhere ends the editing
                break;
            case "reset":
                Tap(h, "ButtonMenu");
                Tap(h, "MenuPanel/SubMenu/Button_Init");
                h.Dialog("ButtonAccept");
                break;
            // Needs a page in slot 0, which the test saves before it furnishes the page.
            case "load":
                h.Open();
                h.Load(0);
                h.Settle();
                break;
        }
    }

    /// <summary>
    /// Runs once for each name in Changes: exactly one step is added, undo gives back the earlier
    /// record, layout and mirror switch, and redo gives back the later record and layout.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeIsOneStepAndUndoAndRedoBringBackThePageAsItWas(string change)
    {
        using var h = Editor();
        var sc = h.SC;
        // Loading must visibly change the page, so slot 0 gets a page with one letter and a
        // background. Furnish then adds more objects on top, which makes the shown page differ
        // from the saved one.
        if (change == "load")
        {
            // Another page in slot 0, then the page of the test over it.
            Place(h, 4, 2);
            Place(h, 5, 3);
            h.Open();
            h.Save(0);
            h.Host.Tap(SaveLoadHarness.Window + "Button_Close");
            h.Settle();
        }
        Furnish(h);
        // The starting values are read only once the animations have ended, or undo would be
        // compared with a page still in motion.
        h.Settle();
        int steps = sc.History.UndoCount;
        string before = Stored(sc), layoutBefore = Layout(sc);
        bool mirrorBefore = sc.bMirrorToggle;

        Change(h, change);
        h.Settle();
        Assert.Equal(steps + 1, sc.History.UndoCount);
        string after = Stored(sc), layoutAfter = Layout(sc);
        // Guards against a change that does nothing, for which undo would pass without proof. The
        // mirror switch is compared separately, since flipping it need not alter the stored
        // record.
        Assert.True(after != before || sc.bMirrorToggle != mirrorBefore, "the change changed the page");

        Undo(h);
        Assert.Equal(before, Stored(sc));
        Assert.Equal(layoutBefore, Layout(sc));
        Assert.Equal(mirrorBefore, sc.bMirrorToggle);
        Redo(h);
        Assert.Equal(after, Stored(sc));
        Assert.Equal(layoutAfter, Layout(sc));

        // The buttons do the same as the keys, and Ctrl+Y redoes too.
        Tap(h, "ButtonUndo");
        Assert.Equal(before, Stored(sc));
        h.Host.PressKey(Key.Y, KeyModifiers.Control);
        Assert.Equal(after, Stored(sc));
        Tap(h, "ButtonUndo");
        Tap(h, "ButtonRedo");
        Assert.Equal(after, Stored(sc));
        // Undo and redo only move along the recorded steps, so after equal numbers of both the
        // count is where the change left it.
        Assert.Equal(steps + 1, sc.History.UndoCount);
    }

    /// <summary>
    /// The forty moves between press and release make one step, and a press and release on the same
    /// spot adds none.
    /// </summary>
    [Fact]
    public void ADragIsOneStepHoweverManyFramesItTakesAndATapIsNone()
    {
        using var h = Editor();
        var sc = h.SC;
        Place(h, 2, 0);
        var pet = sc.L_Pet[0];
        var start = pet.LocalPosition;
        int steps = sc.History.UndoCount;
        h.Host.Drag(At(pet), At(pet) + new Vector2(200, -150), steps: 40);
        Assert.Equal(steps + 1, sc.History.UndoCount);
        h.Host.TapAt(At(pet));
        Assert.Equal(steps + 1, sc.History.UndoCount);
        Undo(h);
        // The pet is fetched from the list again because undo rebuilds the page with new objects,
        // and the old reference would no longer be the one shown.
        Assert.Equal(start, sc.L_Pet[0].LocalPosition);
    }

    [Fact]
    public void UndoingTheFirstChangeShowsThePageAsItStartedBackgroundIncluded()
    {
        using var h = Editor();
        var sc = h.SC;
        var image = sc.GO_Background.GetComponent<Image>()!;
        // The values are copied out because the same Image component stays in place while its
        // sprite, colour and type change.
        var (sprite, color, type) = (image.Sprite, image.Color, image.Type);
        Place(h, 1, 0);
        Undo(h);
        Assert.Empty(sc.L_Etc);
        Assert.Equal((sprite, color, type), (image.Sprite, image.Color, image.Type));
        // The starting background has to come back as well when the background itself was the
        // first change, not only when an item was.
        Place(h, 5, 1);
        var chosen = image.Sprite;
        Undo(h);
        Assert.Equal((sprite, color, type), (image.Sprite, image.Color, image.Type));
        Redo(h);
        Assert.Same(chosen, image.Sprite);
    }

    /// <summary>
    /// Undoing the second item leaves one redo step, and placing an animal then discards it.
    /// </summary>
    [Fact]
    public void ANewChangeDropsTheRedoStepsAndTheButtonsFollow()
    {
        using var h = Editor();
        var sc = h.SC;
        Assert.False(sc.Btn_Undo!.Interactable);
        Assert.False(sc.Btn_Redo!.Interactable);
        Place(h, 1, 0);
        string one = Stored(sc);
        Place(h, 1, 1);
        Assert.True(sc.Btn_Undo.Interactable);
        Undo(h);
        Assert.True(sc.Btn_Redo.Interactable);
        Place(h, 2, 0);
        Assert.False(sc.History.CanRedo);
        Assert.False(sc.Btn_Redo.Interactable);
        // With the redo steps gone this key does nothing, so the undo after it removes the animal
        // and leaves the page with the first item. Had redo brought the second item back, that
        // undo would not end at this page.
        Redo(h);
        Undo(h);
        Assert.Equal(one, Stored(sc));
        Undo(h);
        Assert.Empty(sc.L_Etc);
        Assert.False(sc.Btn_Undo.Interactable);
    }

    [Fact]
    public void HistoryKeepsTheLast200Steps()
    {
        using var h = Editor();
        var sc = h.SC;
        // Five flips more than the history holds, so the five oldest steps are dropped and can't
        // be undone.
        for (int n = 0; n < EditHistory<PageState>.DefaultLimit + 5; n++) Tap(h, "ButtonMirror");
        Assert.Equal(EditHistory<PageState>.DefaultLimit, sc.History.UndoCount);
        bool last = sc.bMirrorToggle;
        for (int n = 0; n < EditHistory<PageState>.DefaultLimit; n++) Undo(h);
        Assert.False(sc.History.CanUndo);
        // 205 flips, 200 undone: the switch stands as after the fifth (the same side as after the last).
        Assert.Equal(last, sc.bMirrorToggle);
        // The switch starts off, so an odd number of flips leaves it on.
        Assert.True(sc.bMirrorToggle);
    }

    [Fact]
    public void SavingIsNoStepAndUndoNeverTouchesASavedSlot()
    {
        using var h = Editor();
        var sc = h.SC;
        Place(h, 1, 0);
        Place(h, 2, 0);
        h.Open();
        h.Save(0);
        h.Host.Tap(SaveLoadHarness.Window + "Button_Close");
        h.Settle();
        int steps = sc.History.UndoCount;
        // Two placements make two steps; opening the window, saving and closing it add none.
        Assert.Equal(2, steps);
        string slot = h.Prefs.GetString(SceneStore.DataKey(0), "");
        // Makes sure that the slot was written, so that the comparison at the end has something to
        // compare.
        Assert.NotEqual("", slot);
        Undo(h);
        Undo(h);
        Assert.Empty(sc.L_Etc);
        Assert.Equal(slot, h.Prefs.GetString(SceneStore.DataKey(0), ""));
    }

    [Fact]
    public void UndoAndRedoGiveTheSameSavedRecordAsThePageBuiltDirectly()
    {
        using var h = Editor();
        var sc = h.SC;
        Furnish(h);
        string direct = Stored(sc);
        string layout = Layout(sc);
        // Take the page apart and put it back by undo and redo.
        h.Host.Drag(At(sc.L_Etc[0]), TrashPoint, steps: 12);
        h.Host.RunFrame();
        Tap(h, "MenuCategory/Tab_2");
        Tap(h, "ButtonDelete");
        h.Dialog("ButtonDeleteAllItems");
        Place(h, 4, 2);
        Undo(h);
        Undo(h);
        Undo(h);
        Redo(h);
        Undo(h);
        Assert.Equal(layout, Layout(sc));
        h.Open();
        h.Save(1);
        // The saved record is read back from the store and compared entry by entry with one filled
        // from the page, so both the saving and the rebuilt page are covered.
        var saved = h.SL.sSaveScene.Decode(1)!;
        var built = new SSaveData();
        SceneRecordBuilder.Fill(built, sc);
        Assert.True(SceneRecordEntries.Same(built, saved));
        Assert.Equal(direct, Stored(sc));
    }

    [Fact]
    public void NothingIsUndoneWhileHoldingEditingTextOrBehindAWindow()
    {
        using var h = Editor();
        var sc = h.SC;
        Place(h, 3, 0);
        Place(h, 1, 0);
        // The bubble is moved aside so that the press below lands on the item; the direct move is
        // then committed as a step.
        sc.L_SpeechBubble[0].LocalPosition = new Vector3(220, 0, sc.L_SpeechBubble[0].LocalPosition.Z);
        sc.CommitStep();
        string page = Stored(sc);

        // Press without Release keeps the item held while the undo key arrives.
        h.Host.Press(At(sc.L_Etc[0]));
        Undo(h);
        h.Host.Release();
        Assert.Equal(page, Stored(sc));

        // While a bubble's text is edited the keys belong to the field.
        h.Host.TapAt(At(sc.L_SpeechBubble[0]));
        // Shows that the tap really opened the text for editing; otherwise the undo below would
        // not test that case.
        Assert.NotNull(h.World.EventSystem.FocusedField);
        Undo(h);
        Assert.Equal(page, Stored(sc));
        h.Host.TapAt(Elsewhere);

        h.Open();
        Undo(h);
        Assert.Equal(page, Stored(sc));
        h.Host.Tap(SaveLoadHarness.Window + "Button_Close");
        h.Settle();

        Tap(h, "ButtonMenu");
        Tap(h, "MenuPanel/SubMenu/Button_Init");
        Undo(h);
        Assert.Equal(page, Stored(sc));
        h.Dialog("ButtonCancel");

        // With nothing in the way, the same key works. This shows that there was a step to undo
        // all along and that the earlier presses were refused because of the editor's state.
        Undo(h);
        Assert.NotEqual(page, Stored(sc));
    }

    [Fact]
    public void TheButtonsHideInFullScreenModeAndWhileSomethingIsHeld()
    {
        using var h = Editor();
        var sc = h.SC;
        Place(h, 1, 0);
        Assert.True(sc.Btn_Undo!.GameObject.ActiveInHierarchy);
        h.Host.Press(At(sc.L_Etc[0]));
        Assert.False(sc.Btn_Undo.GameObject.ActiveInHierarchy);
        h.Host.Release();
        Assert.True(sc.Btn_Undo.GameObject.ActiveInHierarchy);
        Tap(h, "ButtonFullScreen");
        // The buttons are read once the menu has finished sliding, both on entering full screen
        // and on leaving it.
        h.Settle();
        Assert.False(sc.Btn_Undo.GameObject.ActiveInHierarchy);
        Assert.False(sc.Btn_Redo!.GameObject.ActiveInHierarchy);
        Tap(h, "ButtonFullScreenCancel");
        h.Settle();
        Assert.True(sc.Btn_Undo.GameObject.ActiveInHierarchy);
    }
}
