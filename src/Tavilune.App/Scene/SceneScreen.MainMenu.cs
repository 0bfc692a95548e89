/*
 * Builds the main menu: a dimming panel over the whole canvas and a light panel with six command
 * rows. The rows come from one table of name, icon and click handler, and a loop turns each entry
 * into a button with an icon and a label. The labels are then handed to SceneController, which
 * must supply their text, as none is set here.
 */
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
    // The main menu: a dimming panel over the canvas and, right of centre, a light panel of six command rows.
    private static readonly Vector2 CanvasSize = new(UiKit.CanvasWidth, UiKit.CanvasHeight);
    private static readonly Vector2 SubMenuPosition = new(150, -150), SubMenuSize = new(400, 620);
    private static readonly Vector2 MenuEntrySize = new(370, 88), MenuIconSize = new(60, 60), MenuLabelSize = new(280, 70);
    /// <summary>
    /// Rows 88 high and 100 apart leave gaps of 12. Six rows run from 250 down to -250, so the last
    /// ends at -294 inside a panel that ends at -310; a seventh would need a taller panel.
    /// </summary>
    private const float MenuTopEntryY = 250, MenuEntryPitch = 100, MenuIconX = -145, MenuLabelX = 35;
    private const int MenuLabelFontSize = 28;

    private static void BuildMainMenuPanel(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var panel = w.CreateObject("MenuPanel", canvas);
        UiKit.AddImage(panel, S(UiSprites.PanelDim), CanvasSize);
        // A click on the dimmed area runs the same handler as the menu button.
        panel.AddComponent<Button>().OnClick.AddListener(sc.OnClickMenu);
        sc.GO_MenuPanel = panel;
        var sub = w.CreateObject("SubMenu", panel);
        sub.LocalPosition = new Vector3(SubMenuPosition, 0);
        UiKit.Sliced(UiKit.AddImage(sub, S(UiSprites.PanelLight), SubMenuSize));
        sc.GO_SubMenu = sub;
        (string name, int icon, Action click)[] commands =
        [
            ("Init", UiSprites.IconReset, sc.OnClickInit), ("SaveLoad", UiSprites.IconSaveLoad, sc.OnClickSaveLoad), ("Settings", UiSprites.IconSetting, sc.OnClickSetting),
            ("Tutorial", UiSprites.IconTutorial, sc.OnClickTutorial), ("MoreApps", UiSprites.IconMoreGames, sc.OnClickMoreApps), ("Exit", UiSprites.IconExit, sc.OnClickExit),
        ];
        var labels = new Text[commands.Length];
        for (int i = 0; i < commands.Length; i++)
        {
            var (name, icon, click) = commands[i];
            var entry = UiKit.ButtonObject(w, sub, "Button_" + name, S(UiSprites.MenuEntry), new Vector2(0, MenuTopEntryY - MenuEntryPitch * i), MenuEntrySize, click);
            entry.GetComponent<Image>()!.PreserveAspect = false;
            var ic = w.CreateObject("Icon", entry);
            ic.LocalPosition = new Vector3(MenuIconX, 0, 0);
            UiKit.AddImage(ic, S(icon), MenuIconSize).RaycastTarget = false;
            labels[i] = UiKit.Label(w, entry, "Txt_" + name, new Vector2(MenuLabelX, 0), MenuLabelSize, MenuLabelFontSize, TextAnchor.MiddleLeft, UiPalette.SceneInk);
        }
        // Labels are matched to fields by position, so reordering the command table means
        // reordering these assignments too.
        sc.Txt_Init = labels[0]; sc.Txt_SaveLoad = labels[1]; sc.Txt_Settings = labels[2];
        sc.Txt_Tutorial = labels[3]; sc.Txt_MoreApps = labels[4]; sc.Txt_Exit = labels[5];
    }
}
