using Tavilune.App.Core;
using Tavilune.App.Storage.Records;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

// Undo and redo: every change to the page is one step, kept as the page's record (in records of the history's own)
// and brought back through RestorePage, the same path a load takes.
public sealed partial class SceneController
{
    /// <summary>The page's undo and redo steps of this visit.</summary>
    public EditHistory<PageState> History { get; } = new(PageState.Same);

    public Button? Btn_Undo, Btn_Redo;
    internal Sprite? _undoOn, _undoOff, _redoOn, _redoOff;

    /// <summary>
    /// Records the page as it is now as one undo step; nothing when it is as it was after the last step. Every change
    /// ends with it: a placement, the end of a hold (a drag or the trash), the mirror switch, delete-all, the
    /// background, the end of a bubble's editing, a reset, the close of the save/load window after a load.
    /// </summary>
    public bool CommitStep() => History.Commit(CapturePage());

    /// <summary>The page as its record would be saved now, in a record of its own, with the mirror switch.</summary>
    public PageState CapturePage()
    {
        var record = new SSaveData();
        SceneRecordBuilder.Fill(record, this);
        return new PageState(record, bMirrorToggle, BackgroundLookNow());
    }

    // What the background shows: the page starts with the screen's own picture, which no background index names, so
    // a step keeps the look itself and undo shows it again rather than entry 0 of the catalog.
    private BackgroundLook BackgroundLookNow()
    {
        var image = GO_Background.GetComponent<Image>();
        var anim = GO_Background.GetComponent<Engine.Animation.Animator>();
        return new BackgroundLook(image?.Sprite, image?.Color ?? Color.White, image?.Type ?? ImageType.Simple, anim?.Controller);
    }

    private void ShowBackgroundLook(BackgroundLook look)
    {
        if (BackgroundLookNow() == look) return;
        if (GO_Background.GetComponent<Image>() is { } image)
        {
            image.Sprite = look.Sprite;
            image.Color = look.Color;
            image.Type = look.Type;
        }
        if (GO_Background.GetComponent<Engine.Animation.Animator>() is { } anim) anim.Controller = look.Animation;
    }

    public void OnClickUndo()
    {
        if (!CanEditHistory()) return;
        // A change that reached the page without a step of its own becomes one first, so undo never skips it.
        CommitStep();
        if (History.Undo() is not { } state) return;
        SC_Sounds.PlayClick();
        ShowPage(state);
    }

    public void OnClickRedo()
    {
        if (!CanEditHistory()) return;
        CommitStep();
        if (History.Redo() is not { } state) return;
        SC_Sounds.PlayClick();
        ShowPage(state);
    }

    private void ShowPage(PageState state)
    {
        RestorePage(state.Record);
        ShowBackgroundLook(state.Background);
        bMirrorToggle = state.MirrorToggle;
        SetButtonSprite(GO_ButtonMirror, bMirrorToggle ? 67 : 66);
    }

    private void StartHistory()
    {
        History.Changed -= ShowHistoryButtons;
        History.Changed += ShowHistoryButtons;
        History.Reset(CapturePage());
        _storedPage = History.Current;
    }

    // Ctrl+Z undoes; Ctrl+Shift+Z and Ctrl+Y redo.
    private void HistoryKeys()
    {
        switch (Core.HistoryKeys.Pressed(World.Input))
        {
            case HistoryKey.Undo: OnClickUndo(); break;
            case HistoryKey.Redo: OnClickRedo(); break;
        }
    }

    /// <summary>
    /// Whether the page may be undone or redone now: not while something is held, a bubble's text is being edited, or a
    /// dialog, the settings, the tutorial, More Games, the save/load window, the menu or a capture is open.
    /// </summary>
    public bool CanEditHistory() =>
        !World.Input.PointerHeld && DD.icon is null && World.EventSystem.FocusedField is null && !bMenu && !bSaveLoad &&
        !bPicture && !bMovie && !CaptureWindowOpen() &&
        !S_Singleton.bShowInfoPopup && !S_Singleton.bShowSettingPopup && !S_Singleton.bShowTutorialPopup &&
        !S_Singleton.bShowMoreAppsPopup && !S_Singleton.bShowReviewPopup;

    private void ShowHistoryButtons()
    {
        Show(Btn_Undo, History.CanUndo, _undoOn, _undoOff);
        Show(Btn_Redo, History.CanRedo, _redoOn, _redoOff);

        static void Show(Button? button, bool can, Sprite? on, Sprite? off)
        {
            if (button is null) return;
            button.Interactable = can;
            if (button.GameObject.GetComponent<Image>() is { } image && (can ? on : off) is { } sprite) image.Sprite = sprite;
        }
    }

    // The undo and redo buttons (and the order control) move with the menu and hide with the editing buttons.
    private IEnumerable<GameObject> EditButtons()
    {
        if (Btn_Undo is not null) yield return Btn_Undo.GameObject;
        if (Btn_Redo is not null) yield return Btn_Redo.GameObject;
        if (GO_OrderControl is not null) yield return GO_OrderControl;
    }

    private void ShowEditButtons(bool show)
    {
        Btn_Undo?.GameObject.SetActive(show);
        Btn_Redo?.GameObject.SetActive(show);
        RefreshOrderControl();
    }

    // A bubble's text is one step when its editing ends.
    private void CommitWhenEdited(GameObject go)
    {
        if (BubbleField(go) is { } field) field.OnEndEdit.AddListener(_ => CommitStep());
    }
}

/// <summary>
/// One undo step of the scene editor: the page's record (only its meaningful entries count), the mirror switch and
/// what the background shows. A page at the limits (5 avatars, 600 items) keeps about 15 KB; an empty page under 1 KB.
/// </summary>
public sealed record PageState(SSaveData Record, bool MirrorToggle, BackgroundLook Background)
{
    public static bool Same(PageState a, PageState b) =>
        a.MirrorToggle == b.MirrorToggle && a.Background == b.Background && SceneRecordEntries.Same(a.Record, b.Record);
}

/// <summary>The background's picture, tint, draw mode and animation as shown.</summary>
public readonly record struct BackgroundLook(Sprite? Sprite, Color Color, ImageType Type, Engine.Animation.AnimationController? Animation);
