using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Input;
using Tavilune.Engine.Platform;
using Tavilune.Engine.UI;

namespace Tavilune.App.Capture;

/// <summary>
/// The desktop's share sheet: the text is on the clipboard at once, the picture in a folder it can open. The desktop's
/// clipboard holds one thing at a time, so "Copy picture" and "Copy text" put the one or the other there.
/// </summary>
public sealed class ShareSheetController : Component
{
    public Singleton S_Singleton = null!;
    public SoundsController SC_Sounds = null!;
    public GameObject GO_Panel = null!, GO_Window = null!, GO_ButtonOpenFolder = null!, GO_ButtonCopyPicture = null!;
    public Text Txt_Info = null!, Txt_OpenFolder = null!, Txt_Close = null!, Txt_CopyPicture = null!, Txt_CopyText = null!;
    public string sFolder = "";

    /// <summary>The share text ("Copy text" puts it back on the clipboard).</summary>
    public string sText = "";

    /// <summary>The shared screenshot ("Copy picture" puts it on the clipboard as a PNG); null hides that button.</summary>
    public RgbImage? Picture;

    public bool bOpen { get; private set; }

    /// <summary>Raised when the sheet has gone (Close or Escape, after its closing animation).</summary>
    public event Action? Closed;

    protected override void Awake() => S_Singleton ??= Singleton.instance(World)!;

    /// <summary>Shows the sheet for a share whose text is on the clipboard and whose picture was kept in
    /// <paramref name="folder"/> ("" when it could not be kept).</summary>
    public void Show(string folder) => Show(folder, sText, Picture);

    public void Show(string folder, string text, RgbImage? picture)
    {
        sFolder = folder;
        sText = text ?? "";
        Picture = picture;
        int lang = S_Singleton.iLanguage;
        var font = Localizer.FontFor(lang);
        foreach (var label in new[] { Txt_Info, Txt_OpenFolder, Txt_Close, Txt_CopyPicture, Txt_CopyText }) label.FontName = font;
        ShowMessage(DesktopTexts.ShareCopied);
        Txt_OpenFolder.Content = DesktopTexts.OpenFolderButton[lang];
        Txt_Close.Content = ButtonTexts.Close[lang];
        Txt_CopyPicture.Content = ButtonTexts.CopyPicture[lang];
        Txt_CopyText.Content = ButtonTexts.CopyText[lang];
        GO_ButtonOpenFolder.SetActive(folder.Length > 0);
        GO_ButtonCopyPicture.SetActive(picture is not null);
        bOpen = true;
        GO_Panel.SetActive(true);
        GO_Window.SetActive(true);
    }

    private void ShowMessage(Localized message)
    {
        var text = message[S_Singleton.iLanguage];
        Txt_Info.Content = sFolder.Length > 0 ? text + SceneInfoTexts.LocationSeparator + sFolder : text;
    }

    /// <summary>Puts the picture on the clipboard as a PNG, or says that this desktop has no picture clipboard.</summary>
    public void OnClickCopyPicture()
    {
        if (!bOpen || Picture is null) return;
        SC_Sounds.PlayClick();
        bool copied = false;
        if (World.Services.Get<IPictureCodec>() is { } codec)
            copied = World.Platform.SetClipboardImage(codec.EncodePng(new PixelPicture(Picture.Width, Picture.Height, 3, Picture.Rgb)));
        ShowMessage(copied ? DesktopTexts.SharePictureCopied : DesktopTexts.ShareNoPictureClipboard);
    }

    /// <summary>Puts the share text back on the clipboard (in place of the picture).</summary>
    public void OnClickCopyText()
    {
        if (!bOpen) return;
        SC_Sounds.PlayClick();
        World.Platform.SetClipboardText(sText);
        ShowMessage(DesktopTexts.ShareCopied);
    }

    public void OnClickOpenFolder()
    {
        SC_Sounds.PlayClick();
        if (sFolder.Length == 0) return;
        // Without a file manager the player still learns where the picture is.
        if (World.Services.Get<IFolderOpener>()?.OpenFolder(sFolder) != true) Notices.Show(World, DesktopTexts.FolderNotOpened, sFolder);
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
        Closed?.Invoke();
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
