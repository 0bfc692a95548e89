using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Capture;

/// <summary>
/// The capture part of the scene editor: the permission bridge, the flash, the GIF wait overlay, the desktop's share
/// sheet, and the actions of the three capture buttons. Built after the screen's other UI, so it draws on top.
/// </summary>
public static class CaptureLayout
{
    // The share sheet: the message above two rows of two buttons.
    private const float ShareWidth = 620, ShareHeight = 660, ShareInfoY = 95;
    private const float ShareButtonX = 142, ShareButtonWidth = 270, ShareButtonHeight = 84, ShareRow1Y = -145, ShareRow2Y = -245;

    public static void Build(World w, SceneController sc, GameObject canvas)
    {
        var bridge = w.CreateObject("PermissionCheck");
        sc.PC_Android = bridge.AddComponent(new PermissionCheck());

        Wire(sc.GO_ButtonPicture, sc.OnClickPicture);
        Wire(sc.GO_ButtonShare, sc.OnClickShare);
        Wire(sc.GO_ButtonMovie, sc.OnClickMovie);
        BuildExportButtons(w, sc);

        BuildRecording(w, sc, canvas);
        BuildShareSheet(w, sc, canvas);

        // Over everything else, so the flash covers the whole screen and takes the pointer while it shows.
        var flash = UiKit.Node(w, "Flash", canvas, 0, 0, UiKit.CanvasWidth + 8, UiKit.CanvasHeight + 8).AddComponent<Image>();
        flash.Color = Color.White;
        sc.GO_Flash = flash.GameObject;
        sc.GO_Flash.SetActive(false);
    }

    // An avatar slot's picture button sits in the card's upper right corner, flush with its edges, where no item of
    // the catalogs is drawn: right of x 59 (from the card's centre) the doll reaches y 64 with the widest side hair and
    // 75 with a raised hand, below the button's foot at 76. Checked for every item, plain and mirrored, by the tests.
    public const float SlotExportX = 81, SlotExportY = 98, SlotExportSize = 44;

    // The PNG button rides on the picture button (shown and hidden with it); each avatar slot gets a picture button
    // in its free upper corner, shown while the slot holds an avatar.
    private static void BuildExportButtons(World w, SceneController sc)
    {
        var png = UiKit.Picture(w, "ButtonPagePng", sc.GO_ButtonPicture, UiKit.UiSprite(w, UiSprites.ButtonPagePng), 0, 112, 84, 84);
        UiKit.Button(png.GameObject, sc.OnClickPagePng);
        sc.GO_ButtonPagePng = png.GameObject;
        for (int s = 0; s < sc.GO_AvatarEditButton.Length; s++)
        {
            int slot = s;
            var frame = sc.GO_AvatarEditButton[s].Parent!;
            var button = UiKit.Picture(w, "ExportButton", frame, UiKit.UiSprite(w, UiSprites.ButtonSavePicture),
                SlotExportX, SlotExportY, SlotExportSize, SlotExportSize);
            UiKit.Button(button.GameObject, () => sc.OnClickAvatarExport(slot));
            button.GameObject.SetActive(sc.GO_AvatarEditButton[s].ActiveSelf);
            sc.GO_AvatarExportButton[s] = button.GameObject;
        }
    }

    private static void Wire(GameObject button, Action onClick) => button.GetComponent<Button>()!.OnClick.AddListener(onClick);

    private static void BuildRecording(World w, SceneController sc, GameObject canvas)
    {
        var background = UiKit.Node(w, "RecordingBackground", canvas, 0, 0, UiKit.CanvasWidth + 8, UiKit.CanvasHeight + 8).AddComponent<Image>();
        background.Color = new Color(0.08f, 0.05f, 0.12f, 0.6f);
        sc.GO_RecordingBackground = background.GameObject;
        sc.GO_RecordingBackground.SetActive(false);

        var panel = UiKit.Panel(w, "Recording", canvas, UiKit.UiSprite(w, UiSprites.WindowFrame), 0, 0, 560, 380);
        sc.GO_Recording = panel.GameObject;
        // The wait message keeps this font in every language; the CJK face carries Thai through the fallback chain.
        sc.Txt_Recording = UiKit.Label(w, "Txt_Recording", panel.GameObject, 0, 50, 480, 200, 30);
        sc.Txt_Progress = UiKit.Label(w, "Txt_Progress", panel.GameObject, 0, -82, 300, 64, 44);
        sc.Txt_Progress.Bold = true;
        sc.Txt_Progress.Wrap = false;
        BuildMovieBar(w, sc, panel.GameObject);
        sc.GO_Recording.SetActive(false);
    }

    // A slim bar under the percentage, built like the loading screen's; the red dot beside the percentage shows
    // while frames are being captured.
    private static void BuildMovieBar(World w, SceneController sc, GameObject panel)
    {
        sc.Spr_MovieRecording = UiKit.UiSprite(w, UiSprites.LoadingAFill);
        sc.Spr_MovieEncoding = UiKit.UiSprite(w, UiSprites.LoadingSFill);
        var (slider, _, fill) = UiKit.DisplayBar(w, "Sli_Movie", panel, "Img_MovieBack", "Img_MovieFill", sc.Spr_MovieEncoding,
            0, -140, 400, 30, 4);
        sc.Sli_Movie = slider;
        sc.Img_MovieFill = fill;
        var dot = UiKit.Picture(w, "Img_RecordingDot", panel, UiKit.UiSprite(w, UiSprites.IconRecording), -118, -82, 30, 30);
        dot.RaycastTarget = false;
        sc.GO_RecordingDot = dot.GameObject;
    }

    private static void BuildShareSheet(World w, SceneController sc, GameObject canvas)
    {
        var root = UiKit.Node(w, "ShareSheet", canvas, 0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight);
        var backdrop = UiKit.Backdrop(w, "Panel_Share", root);
        var frame = UiKit.Panel(w, "Window_Share", root, UiKit.UiSprite(w, UiSprites.WindowFrame), 0, 0, ShareWidth, ShareHeight);
        var window = frame.GameObject;
        window.AddComponent<WindowAnimator>();
        var sheet = root.AddComponent(new ShareSheetController());
        sheet.SC_Sounds = sc.SC_Sounds;
        sheet.GO_Panel = backdrop;
        sheet.GO_Window = window;
        sheet.Txt_Info = UiKit.Label(w, "Txt_Info", window, 0, ShareInfoY, 540, 330, 26);
        // Two rows of two: the clipboard's two choices, then the folder and Close.
        var copyPicture = UiKit.CaptionButton(w, "Button_CopyPicture", window, UiSprites.ButtonGreen, -ShareButtonX, ShareRow1Y,
            ShareButtonWidth, ShareButtonHeight, "Txt_CopyPicture", 28, out sheet.Txt_CopyPicture, sheet.OnClickCopyPicture);
        sheet.GO_ButtonCopyPicture = copyPicture.GameObject;
        UiKit.CaptionButton(w, "Button_CopyText", window, UiSprites.ButtonGreen, ShareButtonX, ShareRow1Y,
            ShareButtonWidth, ShareButtonHeight, "Txt_CopyText", 28, out sheet.Txt_CopyText, sheet.OnClickCopyText);
        var open = UiKit.CaptionButton(w, "Button_OpenFolder", window, UiSprites.ButtonBlue, -ShareButtonX, ShareRow2Y,
            ShareButtonWidth, ShareButtonHeight, "Txt_OpenFolder", 28, out sheet.Txt_OpenFolder, sheet.OnClickOpenFolder);
        sheet.GO_ButtonOpenFolder = open.GameObject;
        UiKit.CaptionButton(w, "Button_Close", window, UiSprites.ButtonPink, ShareButtonX, ShareRow2Y,
            ShareButtonWidth, ShareButtonHeight, "Txt_Close", 28, out sheet.Txt_Close, sheet.OnClickClose);
        window.SetActive(false);
        sc.SS_Sheet = sheet;

        var facility = w.CreateObject("ShareFacility").AddComponent(new DesktopShareFacility());
        facility.Sheet = sheet;
        sc.SF_Share = facility;
    }
}
