using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.UI;

namespace Tavilune.App.Avatar;

/// <summary>
/// The avatar editor's one dialog: the reset, leave and return questions and the editor's notices. A button only
/// starts the closing animation; what it confirmed runs once the closed window is hidden, so the editor never
/// changes or leaves while the dialog is still on screen. It sits on an object that stays shown, above its backdrop
/// <see cref="GO_Panel"/> and its window <see cref="GO_Window"/>.
/// </summary>
public sealed class AInfoController : Component
{
    public Singleton? S_Singleton;
    public SoundsController SC_Sounds = null!;
    public AvatarController AC_Controller = null!;
    public GameObject GO_Window = null!, GO_Panel = null!;
    public GameObject GO_ButtonOkay = null!, GO_ButtonAccept = null!, GO_ButtonCancel = null!, GO_ButtonDeleteAvatar = null!;
    public Text Txt_Info = null!;
    public Text? Txt_Okay, Txt_Accept, Txt_Cancel, Txt_Save, Txt_DontSave;
    public int iWarning = -1;
    public bool bGoScene;

    private bool _restoreTimeScale;

    private int Language => Global?.iLanguage ?? Languages.English;

    private Singleton? Global => S_Singleton ??= Singleton.instance(World);

    protected override void Awake()
    {
        S_Singleton = Singleton.instance(World);
        HideButtons();
    }

    /// <summary>The message's size as laid out; a failure with its reason is set smaller so it fits the window.</summary>
    private int _infoSize;

    /// <summary>Font size of a failure message with its reason below it.</summary>
    public const int FailureSize = 23;

    protected override void Update()
    {
        if (Global is { bShowInfoPopup: true } && GO_Window.ActiveSelf && World.Input.GetKeyDown(Key.Escape)) OnClickClose();
    }

    /// <summary>The reset (0) or leave (1) question.</summary>
    public void Warning(int iParam)
    {
        Open(ButtonsQuestion, sound: true);
        iWarning = iParam;
        Show(iParam == 1 ? AvatarInfoTexts.ExitConfirm : AvatarInfoTexts.ResetConfirm);
    }

    /// <summary>The <see cref="iWarning"/> of the question asked when the window is closed with unsaved work.</summary>
    public const int CloseWindow = 2;

    /// <summary>
    /// The window is asked to close with unsaved work: the leave question, whose Yes closes the window. Asked again
    /// while it is open (or answered yes and closing), nothing new opens.
    /// </summary>
    public void AskBeforeClosing()
    {
        if (iWarning == CloseWindow && GO_Window.ActiveSelf) return;
        // A message still fading out comes back as the question.
        if (IsClosing) GO_Window.GetComponent<WindowAnimator>()?.Open();
        Open(ButtonsQuestion, sound: true);
        iWarning = CloseWindow;
        Show(AvatarInfoTexts.ExitConfirm);
    }

    public void FailDelete()
    {
        Open(ButtonsOkay, sound: true, warning: true);
        Show(AvatarInfoTexts.FailDelete);
    }

    public void FailLayer()
    {
        Open(ButtonsOkay, sound: true, warning: true);
        Show(AvatarInfoTexts.FailLayer);
    }

    public void FailedSearch()
    {
        Open(ButtonsOkay, sound: true, warning: true);
        World.Time.TimeScale = 0;
        _restoreTimeScale = true;
        Show(AvatarInfoTexts.FailedSearch);
    }

    /// <summary>The return question: save the avatar, or leave without saving.</summary>
    public void GoScene()
    {
        Open(ButtonsSaveChoice, sound: false);
        Show(AvatarInfoTexts.GoSceneConfirm);
    }

    public void OnClickClose()
    {
        if (IsClosing) return;
        SC_Sounds.PlayClick();
        iWarning = -1;
        Close();
    }

    public void OnClickWarning()
    {
        if (IsClosing) return;
        SC_Sounds.PlayClick();
        Close();
    }

    /// <summary>The save choice: 1 writes the avatar to its slot (flushed before the result shows), 0 writes nothing.</summary>
    public void OnClickSaveAvatar(int iFlag)
    {
        if (IsClosing || bGoScene) return;
        SC_Sounds.PlayClick();
        if (iFlag == 1)
        {
            try
            {
                AC_Controller.SaveData();
            }
            catch (IOException e)
            {
                // Nothing may read "Saved" unless it is on disk: the question stays, with the reason.
                Txt_Info.FontName = Localizer.FontFor(Language);
                if (_infoSize == 0) _infoSize = Txt_Info.FontSize;
                Txt_Info.FontSize = FailureSize;
                // The store's own reason, without the file's path (short enough for this window).
                Txt_Info.Content = FailureTexts.AvatarNotSaved[Language] + "\n\n" + (e.InnerException?.Message ?? e.Message);
                return;
            }
        }
        GO_ButtonOkay.SetActive(true);
        GO_ButtonDeleteAvatar.SetActive(false);
        bGoScene = true;
        Show(iFlag == 1 ? AvatarInfoTexts.Saved : AvatarInfoTexts.Deleted);
    }

    /// <summary>The end of the closing animation.</summary>
    public void CallbackShowOff()
    {
        if (Global is not null) Global.bShowInfoPopup = false;
        GO_Window.SetActive(false);
        OnWindowHidden();
    }

    private void OnWindowHidden()
    {
        GO_Panel.SetActive(false);
        HideButtons();
        if (_restoreTimeScale)
        {
            _restoreTimeScale = false;
            World.Time.TimeScale = 1;
        }
        int pending = iWarning;
        iWarning = -1;
        if (pending == CloseWindow) World.Platform.Quit();
        else if (pending == 1) AC_Controller.Exit();
        else if (pending == 0) AC_Controller.Init();
        if (bGoScene) AC_Controller.GoScene();
    }

    private bool IsClosing => GO_Window.GetComponent<WindowAnimator>() is { IsClosing: true };

    private void Close()
    {
        if (GO_Window.GetComponent<WindowAnimator>() is { } animator) animator.Close(CallbackShowOff);
        else CallbackShowOff();
    }

    private const int ButtonsOkay = 0, ButtonsQuestion = 1, ButtonsSaveChoice = 2;

    private void Open(int buttons, bool sound, bool warning = false)
    {
        if (Global is not null) Global.bShowInfoPopup = true;
        if (sound)
        {
            if (warning) SC_Sounds.PlayWarning();
            else SC_Sounds.PlayClick();
        }
        GO_Panel.SetActive(true);
        GO_Window.SetActive(true);
        GO_ButtonOkay.SetActive(buttons == ButtonsOkay);
        GO_ButtonAccept.SetActive(buttons == ButtonsQuestion);
        GO_ButtonCancel.SetActive(buttons == ButtonsQuestion);
        GO_ButtonDeleteAvatar.SetActive(buttons == ButtonsSaveChoice);
        int lang = Language;
        Caption(Txt_Okay, ButtonTexts.Okay, lang);
        Caption(Txt_Accept, ButtonTexts.Yes, lang);
        Caption(Txt_Cancel, ButtonTexts.Cancel, lang);
        Caption(Txt_Save, ButtonTexts.Save, lang);
        Caption(Txt_DontSave, ButtonTexts.DontSave, lang);
    }

    private static void Caption(Text? text, Localized row, int lang)
    {
        if (text is null) return;
        text.FontName = Localizer.FontFor(lang);
        text.Content = row[lang];
    }

    private void Show(Localized row)
    {
        int lang = Language;
        Txt_Info.FontName = Localizer.FontFor(lang);
        if (_infoSize > 0) Txt_Info.FontSize = _infoSize;
        Txt_Info.Content = row[lang];
    }

    private void HideButtons()
    {
        GO_ButtonOkay.SetActive(false);
        GO_ButtonAccept.SetActive(false);
        GO_ButtonCancel.SetActive(false);
        GO_ButtonDeleteAvatar.SetActive(false);
    }
}
