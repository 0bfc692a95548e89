/*
 * Shows one window for all of the scene editor's messages and questions, and carries a question's
 * answer through to the action it stands for. The opening methods pick a text, a button set, a
 * sound and whether the clock stops, and hand them to Open. A click handler marks its choice in
 * Pending and calls StartClosing, whose animation ends in CallbackShowOff. That method hides the
 * window, and OnDisable then empties Pending through Run. The _closing flag ties the steps
 * together: it blocks clicks during the fade and tells Open when it has a fade to undo.
 */
using System.Numerics;
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.Tweening;
using Tavilune.Engine.UI;

namespace Tavilune.App.Storage.Dialogs;

/// <summary>
/// The scene editor's one dialog window: every confirmation and message. A confirm button only records its action
/// and closes the window; the actions run in a fixed order once the window has faded out, with the clock running
/// and the dialog flag already cleared. Escape always cancels.
/// </summary>
public sealed class SInfoController : Component, ISceneDialogs
{
    /// <summary>
    /// Length in seconds of the closing run here; a WindowAnimator is not given this value.
    /// </summary>
    public const float CloseSeconds = 0.4f;

    public Singleton S_Singleton = null!;
    public SoundsController SC_Sounds = null!;
    public GameObject GO_Panel = null!;
    public GameObject GO_Window = null!;
    public GameObject GO_ButtonOkay = null!, GO_ButtonAccept = null!, GO_ButtonCancel = null!, GO_ButtonDeleteAllItems = null!;
    public GameObject GO_ButtonDeleteSave = null!, GO_ButtonOverwrite = null!, GO_ButtonAvatarAdd = null!;
    public GameObject GO_ButtonAvatarDelete = null!, GO_ButtonAvatarEdit = null!;
    public Text Txt_Info = null!;
    /// <summary>The scene editor: what a confirmed question runs.</summary>
    public ISceneCommands SC_Controller = null!;

    /// <summary>The save/load window's controller: runs the confirmed save and delete of a slot.</summary>
    public ISaveSlotActions? SL_Controller;

    /// <summary>Image faded by the closing animation (the window's own).</summary>
    public Image? Img_Window;

    /// <summary>Button captions, written in the current language each time a message opens.</summary>
    public readonly List<(Text label, Localized caption)> Captions = new();

    /// <summary>
    /// Holds the answers between the click and OnDisable. The properties below only forward to it,
    /// so there is no second copy to keep in step.
    /// </summary>
    public readonly InfoPending Pending = new();
    public int iWarning { get => Pending.iWarning; set => Pending.iWarning = value; }
    public bool bDeleteAllItem { get => Pending.bDeleteAllItem; set => Pending.bDeleteAllItem = value; }
    public int iSelectedSlot { get => Pending.iSelectedSlot; set => Pending.iSelectedSlot = value; }
    public bool bDeleteSave { get => Pending.bDeleteSave; set => Pending.bDeleteSave = value; }
    public bool bOverWrite { get => Pending.bOverWrite; set => Pending.bOverWrite = value; }
    public bool bAvatarAdd { get => Pending.bAvatarAdd; set => Pending.bAvatarAdd = value; }
    public bool bAvatarDelete { get => Pending.bAvatarDelete; set => Pending.bAvatarDelete = value; }
    public bool bAvatarEdit { get => Pending.bAvatarEdit; set => Pending.bAvatarEdit = value; }

    /// <summary>
    /// True from StartClosing until the window is enabled again or Open interrupts the fade, so it
    /// also stays true while the window is hidden.
    /// </summary>
    private bool _closing;
    private bool _shownOnce;

    private IEnumerable<GameObject> AllButtons()
    {
        yield return GO_ButtonOkay; yield return GO_ButtonAccept; yield return GO_ButtonCancel;
        yield return GO_ButtonDeleteAllItems; yield return GO_ButtonDeleteSave; yield return GO_ButtonOverwrite;
        yield return GO_ButtonAvatarAdd; yield return GO_ButtonAvatarDelete; yield return GO_ButtonAvatarEdit;
    }

    protected override void Awake()
    {
        // The ??= assignments keep any reference that was set before Awake and look up only the
        // missing ones.
        S_Singleton ??= Singleton.instance(World)!;
        Img_Window ??= GetComponent<Image>();
        Animator ??= GetComponent<WindowAnimator>();
    }

    /// <summary>The app's window animation, when the layout gives the window one; else the closing is run here.</summary>
    public WindowAnimator? Animator;

    /// <summary>
    /// Prepares a window that has just become active. Open calls SetActive before it chooses
    /// buttons, so the first-time switching off here does not undo that choice.
    /// </summary>
    protected override void OnEnable()
    {
        if (!_shownOnce)
        {
            _shownOnce = true;
            foreach (var b in AllButtons()) b.SetActive(false);
        }
        GO_Panel.SetActive(true);
        // A window shown again after its closing animation is back at full size and opacity.
        if (Animator is null)
        {
            GO_Window.LocalScale = Vector3.One;
            if (Img_Window is not null) Img_Window.Alpha = 1f;
        }
        _closing = false;
    }

    protected override void OnDisable()
    {
        GO_Panel.SetActive(false);
        foreach (var b in AllButtons()) b.SetActive(false);
        // Take returns a finished list with the flags already cleared, so an action that opens a
        // new question can set Pending again without disturbing this loop.
        foreach (var (action, slot) in Pending.Take()) Run(action, slot);
    }

    /// <summary>
    /// Only DeleteData and SaveData use the slot; for the other actions Take passes 0. With no
    /// SL_Controller those two do nothing.
    /// </summary>
    private void Run(InfoPending.Action action, int slot)
    {
        switch (action)
        {
            case InfoPending.Action.Quit: World.Platform.Quit(); break;
            case InfoPending.Action.Exit: SC_Controller.Exit(); break;
            case InfoPending.Action.Init: SC_Controller.Init(); break;
            case InfoPending.Action.DeleteAllItems: SC_Controller.DeleteAllItems(); break;
            case InfoPending.Action.DeleteData: SL_Controller?.DeleteData(slot); break;
            case InfoPending.Action.SaveData: SL_Controller?.SaveData(slot); break;
            case InfoPending.Action.AvatarAddEdit: SC_Controller.AvatarAddEdit(); break;
            case InfoPending.Action.AvatarDelete: SC_Controller.AvatarDelete(); break;
        }
    }

    protected override void Update()
    {
        // The popup flag stays set until the fade ends, so Escape is also consumed during the
        // fade, where OnClickClose then ignores it.
        if (S_Singleton.bShowInfoPopup && World.Input.GetKeyDown(Key.Escape))
        {
            World.Input.ConsumeKey(Key.Escape);
            OnClickClose();
        }
    }

    // ---- opening ----

    private void Open(InfoSound sound, bool pause, InfoButtons buttons, string text)
    {
        // From here Update answers Escape; CallbackShowOff clears the flag again.
        S_Singleton.bShowInfoPopup = true;
        if (sound == InfoSound.Click) SC_Sounds.PlayClick();
        else if (sound == InfoSound.Warning) SC_Sounds.PlayWarning();
        // A message that does not pause leaves the clock as it is, so one that replaces a pausing
        // message keeps the scene stopped until the window closes.
        if (pause) World.Time.TimeScale = 0;
        // A message opened while the previous one is still fading replaces it.
        if (GO_Window.ActiveSelf && _closing)
        {
            // The window is still active here, so OnEnable will not run for it and its reset has
            // to be repeated.
            _closing = false;
            if (Animator is not null) Animator.Open();
            else
            {
                // Without this the old fade would go on to CallbackShowOff and hide the new
                // message.
                World.Tweens.KillAll(GO_Window);
                if (Img_Window is not null) World.Tweens.KillAll(Img_Window.GameObject);
                GO_Window.LocalScale = Vector3.One;
                if (Img_Window is not null) Img_Window.Alpha = 1f;
            }
        }
        GO_Window.SetActive(true);
        // Clears the previous message's set first, since a message may replace another without the
        // window being hidden in between. For example, Accept | Cancel is 2 | 4 = 6, and only
        // those two tests below succeed.
        foreach (var b in AllButtons()) b.SetActive(false);
        if (buttons.HasFlag(InfoButtons.Okay)) GO_ButtonOkay.SetActive(true);
        if (buttons.HasFlag(InfoButtons.Accept)) GO_ButtonAccept.SetActive(true);
        if (buttons.HasFlag(InfoButtons.Cancel)) GO_ButtonCancel.SetActive(true);
        if (buttons.HasFlag(InfoButtons.DeleteAllItems)) GO_ButtonDeleteAllItems.SetActive(true);
        if (buttons.HasFlag(InfoButtons.DeleteSave)) GO_ButtonDeleteSave.SetActive(true);
        if (buttons.HasFlag(InfoButtons.Overwrite)) GO_ButtonOverwrite.SetActive(true);
        if (buttons.HasFlag(InfoButtons.AvatarAdd)) GO_ButtonAvatarAdd.SetActive(true);
        if (buttons.HasFlag(InfoButtons.AvatarDelete)) GO_ButtonAvatarDelete.SetActive(true);
        if (buttons.HasFlag(InfoButtons.AvatarEdit)) GO_ButtonAvatarEdit.SetActive(true);
        // The font is set with each text because the language may have changed since the last
        // message.
        Txt_Info.FontName = Localizer.FontFor(Language);
        Txt_Info.Content = text;
        foreach (var (label, caption) in Captions)
        {
            label.FontName = Localizer.FontFor(Language);
            label.Content = caption[Language];
        }
    }

    private int Language => S_Singleton.iLanguage;

    private string T(Localized row) => row[Language];

    /// <summary>
    /// The kind becomes iWarning unchanged, so 0 later runs Init and 1 runs Exit. A kind with no
    /// text opens nothing and leaves the pending state alone.
    /// </summary>
    public void Warning(int kind)
    {
        var row = SceneInfoTexts.Warning(kind);
        if (row is null) return;
        Open(InfoSound.Click, true, InfoButtons.Accept | InfoButtons.Cancel, "");
        iWarning = kind;
        Txt_Info.Content = T(row);
    }

    public void AskBeforeClosing()
    {
        // Already asked (or already answered yes, and the window is on its way out): nothing stacks.
        if (iWarning == InfoPending.CloseWindow && GO_Window.ActiveSelf) return;
        Open(InfoSound.Click, true, InfoButtons.Accept | InfoButtons.Cancel, T(SceneInfoTexts.ExitConfirm));
        // Overrides the kind of a question already showing: if the reset question (0) was open,
        // accepting now quits instead of resetting.
        iWarning = InfoPending.CloseWindow;
    }

    public void FailDelete() => Open(InfoSound.Warning, false, InfoButtons.Okay, T(SceneInfoTexts.FailDelete));

    public void LimitAvatarMaxcount(int limit) =>
        Open(InfoSound.Warning, true, InfoButtons.Okay, SceneInfoTexts.LimitAvatar(limit, Language));

    public void LimitItemMaxcount(int limit) =>
        Open(InfoSound.Warning, true, InfoButtons.Okay, SceneInfoTexts.LimitItem(limit, Language));

    public void DeleteAllItems(int category)
    {
        // Guards the index into the five category texts. The category only selects the wording;
        // the confirmed action receives no category.
        if (category is < 0 or > 4) return;
        Open(InfoSound.None, true, InfoButtons.DeleteAllItems | InfoButtons.Cancel, T(SceneInfoTexts.DeleteAllConfirm[category]));
    }

    public void FailedSearch() => Open(InfoSound.Warning, true, InfoButtons.Okay, T(SceneInfoTexts.FailedSearch));

    public void DeleteSave(int view)
    {
        Open(InfoSound.None, true, InfoButtons.DeleteSave | InfoButtons.Cancel, T(SceneInfoTexts.DeleteSaveConfirm));
        // The slot is stored when the question opens, but counts only once confirmed. For view 2,
        // confirming sets bDeleteSave, Take yields (DeleteData, 2) and Run calls DeleteData(2).
        // After a cancel the number stays behind unused.
        iSelectedSlot = view;
    }

    public void SaveOverwrite(int view)
    {
        Open(InfoSound.None, true, InfoButtons.Overwrite | InfoButtons.Cancel, T(SceneInfoTexts.OverwriteConfirm));
        iSelectedSlot = view;
    }

    /// <summary>
    /// The label appears only in the text; AvatarAddEdit and AvatarDelete are run without a slot.
    /// </summary>
    public void AvatarAdd(string label) => Open(InfoSound.None, false, InfoButtons.AvatarAdd | InfoButtons.Cancel,
        SceneInfoTexts.WithSlotLabel(label, SceneInfoTexts.AvatarAddConfirm, Language));

    public void AvatarDelete(string label) => Open(InfoSound.None, false, InfoButtons.AvatarDelete | InfoButtons.Cancel,
        SceneInfoTexts.WithSlotLabel(label, SceneInfoTexts.AvatarDeleteConfirm, Language));

    public void AvatarEdit(string label) => Open(InfoSound.None, false, InfoButtons.AvatarEdit | InfoButtons.Cancel,
        SceneInfoTexts.WithSlotLabel(label, SceneInfoTexts.AvatarEditConfirm, Language));

    public void LoadEmpty() => Open(InfoSound.None, true, InfoButtons.Okay, T(SceneInfoTexts.LoadEmpty));

    public void CompletePicture() => Open(InfoSound.Click, false, InfoButtons.Okay,
        SceneInfoTexts.CompletePicture(S_Singleton.iMarket, SC_Controller.AndroidSdk, Language));

    public void CompleteMovie() => Open(InfoSound.Click, false, InfoButtons.Okay,
        SceneInfoTexts.CompleteMovie(S_Singleton.iMarket, SC_Controller.AndroidSdk, Language));

    public void MovieFail() => Open(InfoSound.Warning, false, InfoButtons.Okay, T(SceneInfoTexts.MovieFail));

    // ---- buttons ----

    public void OnClickClose()
    {
        // Presses during the fade are ignored: the window is already going, with what was chosen.
        if (_closing) return;
        SC_Sounds.PlayClick();
        // Cancelling a warning must drop its kind, or OnDisable would still run it. The confirm
        // handlers that end here keep their own flags, which this does not touch.
        iWarning = -1;
        StartClosing();
    }

    /// <summary>
    /// Confirms a warning. It leaves iWarning in place, which is why it cannot go through
    /// OnClickClose.
    /// </summary>
    public void OnClickWarning()
    {
        if (_closing) return;
        SC_Sounds.PlayClick();
        StartClosing();
    }

    /// <summary>
    /// The _closing test is repeated in each confirm handler because the one in OnClickClose comes
    /// too late: a press during the fade would already have set its flag.
    /// </summary>
    public void OnClickDeleteAllItems() { if (_closing) return; bDeleteAllItem = true; OnClickClose(); }
    public void OnClickDeleteSaveData() { if (_closing) return; bDeleteSave = true; OnClickClose(); }
    public void OnClickOverwrite() { if (_closing) return; bOverWrite = true; OnClickClose(); }

    public void OnClickAvatarAdd()
    {
        if (_closing) return;
        if (S_Singleton.IsPlayMusic()) S_Singleton.StopMusic();
        bAvatarAdd = true;
        OnClickClose();
    }

    public void OnClickAvatarEdit()
    {
        if (_closing) return;
        if (S_Singleton.IsPlayMusic()) S_Singleton.StopMusic();
        // Adding and editing have separate flags, but Take merges them into the single
        // AvatarAddEdit action.
        bAvatarEdit = true;
        OnClickClose();
    }

    public void OnClickAvatarDelete() { if (_closing) return; bAvatarDelete = true; OnClickClose(); }

    /// <summary>The one closing animation: shrink with an in-back ease while fading, both on real time.</summary>
    private void StartClosing()
    {
        _closing = true;
        if (Animator is not null) { Animator.Close(CallbackShowOff); return; }
        // Unscaled time is needed because a pausing message has set TimeScale to 0, and a scaled
        // tween would never finish.
        World.Tweens.Scale(GO_Window, 0f, CloseSeconds).SetEase(Ease.InBack).SetUnscaled();
        // Only one tween carries the callback, so it runs once per closing. With no image to fade,
        // an empty tween of the same length serves as the timer.
        if (Img_Window is not null) World.Tweens.Fade(Img_Window, 0f, CloseSeconds).SetUnscaled().OnComplete(CallbackShowOff);
        else World.Tweens.To(() => 0f, _ => { }, 1f, CloseSeconds, GO_Window).SetUnscaled().OnComplete(CallbackShowOff);
    }

    public void CallbackShowOff()
    {
        // The clock and the flag are restored before the window is hidden, because hiding it runs
        // the pending actions. An action that opens another message sets both again, and restoring
        // them afterwards would undo that.
        World.Time.TimeScale = 1;
        S_Singleton.bShowInfoPopup = false;
        GO_Window.SetActive(false);
    }
}
