/*
 * The tests tap and press keys in an avatar editor opened by the harness, then compare its state
 * before and after. Two views of the doll are compared: the DollState from CaptureDoll, and the
 * encoded record as one string. The main theory runs Prepare, notes the step count, runs Change
 * once, and then walks that single step back and forth by keys and buttons. The remaining tests
 * cover what makes no step, when steps are dropped, and when an undo is ignored. The order of taps
 * matters, since a tool such as delete or layer acts on the tab last shown.
 */
using Tavilune.App.Avatar;
using Tavilune.App.Avatar.Records;
using Tavilune.Engine.Input;
using Xunit;

namespace Tavilune.Tests.Avatar;

/// <summary>Undo and redo in the avatar editor, driven as a player would: buttons, Ctrl+Z, Ctrl+Shift+Z, Ctrl+Y.</summary>
public sealed class AvatarHistoryTests
{
    private static AvatarEditorHarness Editor(bool debug = false) =>
        new AvatarEditorHarness(debug: debug).Open(0).DismissTutorial();

    /// <summary>
    /// Encodes the doll as it stands now, without going through the stored slot, so two states can
    /// be compared with a plain string Equal.
    /// </summary>
    private static string Record(AvatarEditorHarness e) => AvatarRecordCodec.Encode(e.AC.DollRecord());

    private static void Undo(AvatarEditorHarness e) => e.Host.PressKey(Key.Z, KeyModifiers.Control);

    private static void Redo(AvatarEditorHarness e) => e.Host.PressKey(Key.Z, KeyModifiers.Control | KeyModifiers.Shift);

    private static void OpenEyeColours(AvatarEditorHarness e)
    {
        e.TapTool("Button_Color");
        e.Host.Tap("UI/Canvas_UI/Color/Tab Eye");
    }

    /// <summary>
    /// Reset is confirmed in a dialog and takes effect only once that dialog has faded out, so
    /// WaitClosed has to come last or the doll would still be unchanged.
    /// </summary>
    private static void Reset(AvatarEditorHarness e)
    {
        e.TapTool("Button_Menu");
        e.Host.Tap("UI/Canvas_UI/SubMenu/Button_Init");
        e.TapInfo("Button_Accept");
        e.WaitClosed();
    }

    // Each row: what happens first (not under test), then the one change that must be one step.
    public static TheoryData<string> Changes => new() { "item", "delete", "colour", "mirror", "layer", "nudge", "reset", "mirrored item" };

    /// <summary>
    /// Brings the editor to a state where the change can do something: delete needs a hat to take
    /// off, reset needs a doll that differs from the start, layer needs a tab with a switch. Rows
    /// without a case start from the freshly opened editor.
    /// </summary>
    private static void Prepare(AvatarEditorHarness e, string change)
    {
        switch (change)
        {
            case "delete": e.TapItem(16, 1); break;
            case "colour": OpenEyeColours(e); break;
            case "layer": e.TapCategory(8); break;
            case "nudge": e.TapTool("Button_Debug"); e.TapItem(2, 1); break;
            case "reset": e.TapItem(0, 2); e.TapItem(16, 0); break;
            case "mirrored item": e.TapTool("Button_Mirror"); break;
        }
    }

    /// <summary>
    /// Makes the change under test. However many taps a row needs, as reset does, it must add just
    /// one step.
    /// </summary>
    private static void Change(AvatarEditorHarness e, string change)
    {
        switch (change)
        {
            case "item": e.TapItem(0, 1); break;
            case "delete": e.TapTool("Button_Delete"); break;
            case "colour": e.Host.Tap("UI/Canvas_UI/Color/Scroll View/Viewport/Content Eye/Button_2"); break;
            case "mirror": e.TapTool("Button_Mirror"); break;
            case "layer": e.TapTool("Button_Layer"); break;
            case "nudge": e.Host.Tap("UI/Canvas_UI/Debug/Button_Adjust1"); break;
            case "reset": Reset(e); break;
            case "mirrored item": e.TapItem(6, 1); break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeIsOneStepThatUndoAndRedoTakeBackAndForth(string change)
    {
        // The nudge row taps the debug tool, which is shown only when the editor is opened in
        // debug mode.
        using var e = Editor(debug: change == "nudge");
        Prepare(e, change);
        // Counted after Prepare, which may add steps of its own: the reset row has 2 by now and
        // must reach 3.
        int steps = e.AC.History.UndoCount;
        var before = e.AC.CaptureDoll();
        string recordBefore = Record(e);
        string stored = e.Prefs.GetString(AvatarStore.Key(0), AvatarStore.Empty);

        Change(e, change);
        Assert.Equal(steps + 1, e.AC.History.UndoCount);
        var after = e.AC.CaptureDoll();
        string recordAfter = Record(e);
        // Guards the rest of the test: if the change did nothing, undo and redo would pass without
        // proving anything.
        Assert.False(DollState.Same(before, after));
        // Read after the change, because a reset itself moves the tab from 16 to 0. Undo must
        // leave it at 0 and not return to 16.
        int tab = e.AC.iCurrentCategory;

        Undo(e);
        Assert.True(DollState.Same(before, e.AC.CaptureDoll()), "undo brings back the doll");
        Assert.Equal(recordBefore, Record(e));
        Assert.Equal(tab, e.AC.iCurrentCategory);
        Assert.True(e.AC.Btn_Redo!.Interactable);

        Redo(e);
        Assert.True(DollState.Same(after, e.AC.CaptureDoll()), "redo brings back the change");
        Assert.Equal(recordAfter, Record(e));

        // The buttons do the same as the keys, and Ctrl+Y redoes too.
        e.TapTool("Button_Undo");
        Assert.Equal(recordBefore, Record(e));
        Assert.True(DollState.Same(before, e.AC.CaptureDoll()));
        e.Host.PressKey(Key.Y, KeyModifiers.Control);
        Assert.True(DollState.Same(after, e.AC.CaptureDoll()));
        e.TapTool("Button_Undo");
        e.TapTool("Button_Redo");
        Assert.True(DollState.Same(after, e.AC.CaptureDoll()));

        // Undo never writes the slot.
        Assert.Equal(stored, e.Prefs.GetString(AvatarStore.Key(0), AvatarStore.Empty));
    }

    /// <summary>
    /// Three steps are made: eyebrow 0 to 2, eyebrow 2 to 1, eye colour 0 to 2. The first undo
    /// takes back the colour and the second the eyebrow, whose marker is checked once tab 0 is
    /// shown again.
    /// </summary>
    [Fact]
    public void UndoBringsBackTheMarkersButLeavesTheTabAndColourWindowWhereThePlayerIs()
    {
        using var e = Editor();
        e.TapItem(0, 2);
        e.TapItem(0, 1);
        OpenEyeColours(e);
        e.Host.Tap("UI/Canvas_UI/Color/Scroll View/Viewport/Content Eye/Button_2");
        e.TapCategory(4);  // a tab is no step
        Assert.Equal(3, e.AC.History.UndoCount);

        e.TapTool("Button_Undo");
        Assert.Equal(0, e.AC.iColorEyeIndex);
        Assert.Equal("Button_0", e.AC.GO_SelectedColor.Parent!.Name);
        Assert.True(e.AC.GO_WindowColor.ActiveSelf);
        Assert.Equal(4, e.AC.iCurrentCategory);

        e.TapCategory(0);
        e.TapTool("Button_Undo");
        Assert.Equal("Button_2", e.AC.GO_SelectedItem.Parent!.Name);
        Assert.Equal(AvatarFixturePack.Code(0, 2), AvatarEditorHarness.SR(e.AC.GO_Eyebrow).Sprite!.Name);
    }

    [Fact]
    public void ANewChangeAfterAnUndoDropsTheRedoSteps()
    {
        using var e = Editor();
        Assert.False(e.AC.Btn_Undo!.Interactable);
        Assert.False(e.AC.Btn_Redo!.Interactable);
        e.TapItem(0, 1);
        string afterFirst = Record(e);
        e.TapItem(0, 2);
        Undo(e);
        Assert.True(e.AC.History.CanRedo);
        e.TapItem(2, 1);
        Assert.False(e.AC.History.CanRedo);
        Assert.False(e.AC.Btn_Redo.Interactable);
        // With no redo steps left this must do nothing. If it did bring something back, the undo
        // after it would not land on the record of the first change.
        Redo(e);
        Undo(e);
        Assert.Equal(afterFirst, Record(e));
        Undo(e);
        Assert.False(e.AC.History.CanUndo);
        Assert.False(e.AC.Btn_Undo.Interactable);
    }

    [Fact]
    public void ChoosingWhatIsAlreadyWornIsNoStep()
    {
        using var e = Editor();
        e.TapItem(0, 0);
        e.TapCategory(16);
        e.TapTool("Button_Delete");  // the hat is not worn: nothing changes
        Assert.False(e.AC.History.CanUndo);
    }

    /// <summary>
    /// Entry n of the list is the state after n mirror taps. After 205 taps and a limit of 200,
    /// undoing everything must end at entry 5. The mirror flips with each tap, so stopping one step
    /// early or late gives the opposite state.
    /// </summary>
    [Fact]
    public void HistoryKeepsTheLast200Steps()
    {
        using var e = Editor();
        e.TapCategory(0);
        var records = new List<string> { Record(e) };
        for (int n = 1; n <= 205; n++)
        {
            e.TapTool("Button_Mirror");
            records.Add(Record(e) + e.AC.bMirrorToggle);
        }
        Assert.Equal(EditHistoryLimit, e.AC.History.UndoCount);
        for (int n = 0; n < EditHistoryLimit; n++) Undo(e);
        Assert.False(e.AC.History.CanUndo);
        Assert.Equal(records[205 - EditHistoryLimit], Record(e) + e.AC.bMirrorToggle);
    }

    /// <summary>
    /// Taken from the history class so the test follows its limit. The loop must run more often
    /// than this number, or no step would be dropped.
    /// </summary>
    private const int EditHistoryLimit = App.Core.EditHistory<DollState>.DefaultLimit;

    /// <summary>
    /// Ctrl+Z is tried in three blocked situations and must leave the record alone. The last undo,
    /// with nothing in the way, shows that the step was still there and had not been used up.
    /// </summary>
    [Fact]
    public void NothingIsUndoneBehindADialogTheMenuOrAHeldPointer()
    {
        using var e = Editor();
        e.TapItem(0, 1);
        string changed = Record(e);

        e.TapCategory(0);
        e.TapTool("Button_Delete");  // refused: the notice is open
        Assert.True(e.S.bShowInfoPopup);
        Undo(e);
        Assert.Equal(changed, Record(e));
        e.TapInfo("Button_Okay");
        e.WaitClosed();

        e.TapTool("Button_Menu");
        Undo(e);
        Assert.Equal(changed, Record(e));
        e.Host.Escape();

        // The pointer goes down on the tab already shown, so neither the press nor the later
        // release changes the doll.
        e.Host.Press(e.World.FindByPath("UI/Canvas_UI/Category/Tab_A")!.WorldRect.Center);
        Undo(e);
        Assert.Equal(changed, Record(e));
        e.Host.Release();

        Undo(e);
        Assert.NotEqual(changed, Record(e));
    }

    /// <summary>
    /// Two harnesses over one preference store stand for two visits: the first saves eyebrow 2 and
    /// the second loads it.
    /// </summary>
    [Fact]
    public void AVisitStartsWithNoHistoryAndTheLoadedAvatarIsNoStep()
    {
        var prefs = new Tavilune.Engine.Prefs.MemoryPreferenceStore();
        using (var first = new AvatarEditorHarness(prefs).Open(0).DismissTutorial())
        {
            first.TapItem(0, 2);
            first.AC.SaveData();
        }
        using var e = new AvatarEditorHarness(prefs).Open(0).DismissTutorial();
        Assert.False(e.AC.History.CanUndo);
        Assert.Equal(AvatarFixturePack.Code(0, 2), AvatarEditorHarness.SR(e.AC.GO_Eyebrow).Sprite!.Name);
        // An undo on an empty history must not fall back to the default doll.
        Undo(e);
        Assert.Equal(AvatarFixturePack.Code(0, 2), AvatarEditorHarness.SR(e.AC.GO_Eyebrow).Sprite!.Name);
    }
}
