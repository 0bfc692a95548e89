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
    private static SInfoController BuildInfo(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var root = w.CreateObject("Info", canvas);
        var panel = w.CreateObject("Panel", root);
        UiKit.AddImage(panel, S(UiSprites.PanelDim), CanvasSize);
        panel.SetActive(false);
        var window = w.CreateObject("WindowInfo", root);
        var img = UiKit.Sliced(UiKit.AddImage(window, S(UiSprites.WindowFrame), new Vector2(580, 440)));
        img.PreserveAspect = false;
        window.AddComponent<WindowAnimator>();
        var info = window.AddComponent(new SInfoController());
        info.SC_Sounds = sc.SC_Sounds;
        info.SC_Controller = sc;
        info.GO_Panel = panel;
        info.GO_Window = window;
        info.Img_Window = img;
        info.Txt_Info = UiKit.Label(w, window, "Txt_Info", new Vector2(0, 50), new Vector2(520, 280), 28, TextAnchor.MiddleCenter, UiPalette.SceneInk);
        GameObject B(string name, int sprite, Localized caption, float x, Action click)
        {
            var go = UiKit.ButtonObject(w, window, name, S(sprite), new Vector2(x, -160), new Vector2(200, 76), click);
            go.GetComponent<Image>()!.PreserveAspect = false;
            var label = UiKit.Label(w, go, "Text", Vector2.Zero, new Vector2(190, 70), 28, TextAnchor.MiddleCenter, UiPalette.SceneInk);
            // Dark captions like the core's windows: white is hard to read on the pale buttons.
            label.Color = UiPalette.Ink;
            label.Bold = true;
            info.Captions.Add((label, caption));
            return go;
        }
        info.GO_ButtonOkay = B("ButtonOkay", UiSprites.ButtonGreen, ButtonTexts.Okay, 0, info.OnClickClose);
        info.GO_ButtonAccept = B("ButtonAccept", UiSprites.ButtonGreen, ButtonTexts.Yes, -110, info.OnClickWarning);
        info.GO_ButtonCancel = B("ButtonCancel", UiSprites.ButtonGrey, ButtonTexts.Cancel, 110, info.OnClickClose);
        info.GO_ButtonDeleteAllItems = B("ButtonDeleteAllItems", UiSprites.ButtonPink, ButtonTexts.Delete, -110, info.OnClickDeleteAllItems);
        info.GO_ButtonDeleteSave = B("ButtonDeleteSave", UiSprites.ButtonPink, ButtonTexts.Delete, -110, info.OnClickDeleteSaveData);
        info.GO_ButtonOverwrite = B("ButtonOverwrite", UiSprites.ButtonGreen, ButtonTexts.Overwrite, -110, info.OnClickOverwrite);
        info.GO_ButtonAvatarAdd = B("ButtonAvatarAdd", UiSprites.ButtonGreen, ButtonTexts.Add, -110, info.OnClickAvatarAdd);
        info.GO_ButtonAvatarDelete = B("ButtonAvatarDelete", UiSprites.ButtonPink, ButtonTexts.Delete, -110, info.OnClickAvatarDelete);
        info.GO_ButtonAvatarEdit = B("ButtonAvatarEdit", UiSprites.ButtonGreen, ButtonTexts.Edit, -110, info.OnClickAvatarEdit);
        return info;
    }
}
