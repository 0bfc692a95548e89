using System.Numerics;
using Tavilune.App.Core;
using Tavilune.App.Storage.Dialogs;
using Tavilune.Engine;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

// The scene editor's main menu panel.
public static partial class SceneScreen
{
    private static void BuildMainMenuPanel(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var panel = w.CreateObject("MenuPanel", canvas);
        UiKit.AddImage(panel, S(UiSprites.PanelDim), new Vector2(720, 1280));
        panel.AddComponent<Button>().OnClick.AddListener(sc.OnClickMenu);
        sc.GO_MenuPanel = panel;
        var sub = w.CreateObject("SubMenu", panel);
        sub.LocalPosition = new Vector3(150, -150, 0);
        UiKit.Sliced(UiKit.AddImage(sub, S(UiSprites.PanelLight), new Vector2(400, 620)));
        sc.GO_SubMenu = sub;
        (string name, int icon, Action click)[] commands =
        [
            ("Init", UiSprites.IconReset, sc.OnClickInit), ("SaveLoad", UiSprites.IconSaveLoad, sc.OnClickSaveLoad), ("Settings", UiSprites.IconSetting, sc.OnClickSetting),
            ("Tutorial", UiSprites.IconTutorial, sc.OnClickTutorial), ("MoreApps", UiSprites.IconMoreGames, sc.OnClickMoreApps), ("Exit", UiSprites.IconExit, sc.OnClickExit),
        ];
        var labels = new Text[6];
        for (int i = 0; i < commands.Length; i++)
        {
            var (name, icon, click) = commands[i];
            var entry = UiKit.ButtonObject(w, sub, "Button_" + name, S(UiSprites.MenuEntry), new Vector2(0, 250 - 100 * i), new Vector2(370, 88), click);
            entry.GetComponent<Image>()!.PreserveAspect = false;
            var ic = w.CreateObject("Icon", entry);
            ic.LocalPosition = new Vector3(-145, 0, 0);
            UiKit.AddImage(ic, S(icon), new Vector2(60, 60)).RaycastTarget = false;
            labels[i] = UiKit.Label(w, entry, "Txt_" + name, new Vector2(35, 0), new Vector2(280, 70), 28, TextAnchor.MiddleLeft, UiPalette.SceneInk);
        }
        sc.Txt_Init = labels[0]; sc.Txt_SaveLoad = labels[1]; sc.Txt_Settings = labels[2];
        sc.Txt_Tutorial = labels[3]; sc.Txt_MoreApps = labels[4]; sc.Txt_Exit = labels[5];
    }
}
