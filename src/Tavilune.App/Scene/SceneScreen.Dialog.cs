/*
 * Builds the scene editor's message window and returns the SInfoController that runs it. One
 * window serves several questions: it holds a single text and a set of buttons that share a few
 * positions, each bound to its own controller method. The local function B makes a button and
 * registers its caption with the controller. Build later gives the returned controller its
 * SL_Controller, because the save and load window needs this one first.
 */
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.App.Storage.Dialogs;
using Tavilune.Engine;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

// The scene editor's dialog.
public static partial class SceneScreen
{
    // The message window: its text above one row of buttons, a lone button centred, a pair either side of the centre.
    private static readonly Vector2 InfoWindowSize = new(580, 440), InfoTextPosition = new(0, 50), InfoTextSize = new(520, 280);
    /// <summary>
    /// With centres at -110 and 110, a pair of 200 wide buttons spans -210 to -10 and 10 to 210,
    /// leaving a gap of 20.
    /// </summary>
    private static readonly Vector2 InfoButtonSize = new(200, 76), InfoCaptionSize = new(190, 70);
    private const float InfoButtonRowY = -160, InfoPairX = 110;
    private const int InfoFontSize = 28;

    private static SInfoController BuildInfo(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var root = w.CreateObject("Info", canvas);
        var panel = w.CreateObject("Panel", root);
        UiKit.AddImage(panel, S(UiSprites.PanelDim), CanvasSize);
        panel.SetActive(false);
        var window = w.CreateObject("WindowInfo", root);
        var img = UiKit.Sliced(UiKit.AddImage(window, S(UiSprites.WindowFrame), InfoWindowSize));
        img.PreserveAspect = false;
        window.AddComponent<WindowAnimator>();
        // The controller must exist before B is used, since B adds to its Captions and the click
        // handlers are bound to this instance.
        var info = window.AddComponent(new SInfoController());
        info.SC_Sounds = sc.SC_Sounds;
        info.SC_Controller = sc;
        info.GO_Panel = panel;
        info.GO_Window = window;
        info.Img_Window = img;
        info.Txt_Info = UiKit.Label(w, window, "Txt_Info", InfoTextPosition, InfoTextSize, InfoFontSize, TextAnchor.MiddleCenter, UiPalette.SceneInk);
        GameObject B(string name, int sprite, Localized caption, float x, Action click)
        {
            var go = UiKit.ButtonObject(w, window, name, S(sprite), new Vector2(x, InfoButtonRowY), InfoButtonSize, click);
            // Lets the sprite stretch over the full 200 by 76 instead of keeping its own
            // proportions.
            go.GetComponent<Image>()!.PreserveAspect = false;
            var label = UiKit.Label(w, go, "Text", Vector2.Zero, InfoCaptionSize, InfoFontSize, TextAnchor.MiddleCenter, UiPalette.SceneInk);
            // Dark captions like the core's windows: white is hard to read on the pale buttons.
            label.Color = UiPalette.Ink;
            label.Bold = true;
            // No text is set here; the label is stored with its Localized caption so that the
            // controller can fill it in.
            info.Captions.Add((label, caption));
            return go;
        }
        info.GO_ButtonOkay = B("ButtonOkay", UiSprites.ButtonGreen, ButtonTexts.Okay, 0, info.OnClickClose);
        // This button and the six below Cancel stand on the same spot at -110, and the lone Okay
        // button overlaps both sides, so the controller has to choose which ones are visible for
        // each message.
        info.GO_ButtonAccept = B("ButtonAccept", UiSprites.ButtonGreen, ButtonTexts.Yes, -InfoPairX, info.OnClickWarning);
        info.GO_ButtonCancel = B("ButtonCancel", UiSprites.ButtonGrey, ButtonTexts.Cancel, InfoPairX, info.OnClickClose);
        info.GO_ButtonDeleteAllItems = B("ButtonDeleteAllItems", UiSprites.ButtonPink, ButtonTexts.Delete, -InfoPairX, info.OnClickDeleteAllItems);
        info.GO_ButtonDeleteSave = B("ButtonDeleteSave", UiSprites.ButtonPink, ButtonTexts.Delete, -InfoPairX, info.OnClickDeleteSaveData);
        info.GO_ButtonOverwrite = B("ButtonOverwrite", UiSprites.ButtonGreen, ButtonTexts.Overwrite, -InfoPairX, info.OnClickOverwrite);
        info.GO_ButtonAvatarAdd = B("ButtonAvatarAdd", UiSprites.ButtonGreen, ButtonTexts.Add, -InfoPairX, info.OnClickAvatarAdd);
        info.GO_ButtonAvatarDelete = B("ButtonAvatarDelete", UiSprites.ButtonPink, ButtonTexts.Delete, -InfoPairX, info.OnClickAvatarDelete);
        info.GO_ButtonAvatarEdit = B("ButtonAvatarEdit", UiSprites.ButtonGreen, ButtonTexts.Edit, -InfoPairX, info.OnClickAvatarEdit);
        return info;
    }
}
