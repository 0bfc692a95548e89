/*
 * Shows a window telling the user that the share text was copied and, if there is one, which
 * folder holds the picture. Show fills the texts and opens it; the close button and the Escape key
 * both end in OnClickClose, and CallbackShowOff hides the objects.
 */
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.Platform;
using Tavilune.Engine.UI;

namespace Tavilune.App.Capture;

/// <summary>The desktop's share sheet: the text is on the clipboard, the picture in a folder it can open.</summary>
public sealed class ShareSheetController : Component
{
    public Singleton S_Singleton = null!;
    public SoundsController SC_Sounds = null!;
    public GameObject GO_Panel = null!, GO_Window = null!, GO_ButtonOpenFolder = null!;
    public Text Txt_Info = null!, Txt_OpenFolder = null!, Txt_Close = null!;
    public string sFolder = "";

    public bool bOpen { get; private set; }

    protected override void Awake() => S_Singleton ??= Singleton.instance(World)!;

    public void Show(string folder)
    {
        sFolder = folder;
        int lang = S_Singleton.iLanguage;
        var font = Localizer.FontFor(lang);
        Txt_Info.FontName = font;
        var message = DesktopTexts.ShareCopied[lang];
        // Without a folder the message stands alone and the open button is hidden below.
        Txt_Info.Content = folder.Length > 0 ? message + SceneInfoTexts.LocationSeparator + folder : message;
        Txt_OpenFolder.FontName = font;
        Txt_OpenFolder.Content = DesktopTexts.OpenFolderButton[lang];
        Txt_Close.FontName = font;
        Txt_Close.Content = ButtonTexts.Close[lang];
        GO_ButtonOpenFolder.SetActive(folder.Length > 0);
        bOpen = true;
        GO_Panel.SetActive(true);
        GO_Window.SetActive(true);
    }

    public void OnClickOpenFolder()
    {
        SC_Sounds.PlayClick();
        if (sFolder.Length > 0) World.Services.Get<IFolderOpener>()?.OpenFolder(sFolder);
    }

    public void OnClickClose()
    {
        // bOpen falls before the closing animation ends, so a second click during it does nothing.
        if (!bOpen) return;
        SC_Sounds.PlayClick();
        bOpen = false;
        // When Close returns true, hiding is left to the animator's callback; with no animator, or
        // on false, the window is hidden at once.
        if (GO_Window.GetComponent<WindowAnimator>() is { } anim && anim.Close(CallbackShowOff)) return;
        CallbackShowOff();
    }

    public void CallbackShowOff()
    {
        GO_Panel.SetActive(false);
        GO_Window.SetActive(false);
    }

    protected override void Update()
    {
        if (bOpen && World.Input.GetKeyDown(Key.Escape))
        {
            // OnClickClose clears bOpen within this frame, so the key is consumed first to keep
            // the same press from also acting on the screen behind.
            World.Input.ConsumeKey(Key.Escape);
            OnClickClose();
        }
    }
}
