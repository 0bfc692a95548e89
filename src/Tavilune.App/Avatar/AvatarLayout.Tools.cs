using System.Globalization;
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Avatar;

// The avatar editor's top bar, history and tool buttons, category tabs.
public static partial class AvatarLayout
{
    // The top bar: the way back at the left, the debug button beside it, undo and redo, the menu at the right.
    private const float TopBarY = 572, BackX = -292, DebugX = -160, UndoX = 66, RedoX = 170, MenuX = 292;
    private const float TopButtonSize = 112, DebugButtonSize = 84, HistoryButtonSize = 92;

    // The tool column at the doll's right, from the top: colour, mirror, layer, delete.
    private const float ToolX = 296, ColorY = 408, MirrorY = 288, LayerY = 168, DeleteY = 48, ToolSize = 108;

    // The category tabs: three rows of seven.
    private const int TabsPerRow = 7;
    private const float TabsY = -214, TabsWidth = 716, TabsHeight = 206, TabLeftX = -300, TabPitchX = 100, TabTopY = 66, TabPitchY = 66;
    private const float TabWidth = 96, TabHeight = 62;

    private sealed partial class Builder
    {
        private void MakeTopBar(GameObject canvas)
        {
            var scene = UiKit.IconButton(w, "Button_Scene", canvas, BackX, TopBarY, TopButtonSize, TopButtonSize, UiSprites.ButtonBack, _ac.OnClickScene);
            _ = scene;
            _ac.GO_ButtonDebug = UiKit.IconButton(w, "Button_Debug", canvas, DebugX, TopBarY, DebugButtonSize, DebugButtonSize, UiSprites.ButtonDebug, _ac.OnClickDebug);
            UiKit.IconButton(w, "Button_Menu", canvas, MenuX, TopBarY, TopButtonSize, TopButtonSize, UiSprites.ButtonMenu, _ac.OnClickMenu);
        }

        // Undo and redo sit in the top bar between the way back and the menu, clear of the doll.
        private void MakeHistoryButtons(GameObject canvas)
        {
            _ac._undoOn = UINamed("Undo_On");
            _ac._undoOff = UINamed("Undo_Off");
            _ac._redoOn = UINamed("Redo_On");
            _ac._redoOff = UINamed("Redo_Off");
            _ac.Btn_Undo = HistoryButton("Button_Undo", canvas, UndoX, _ac._undoOff, _ac.OnClickUndo);
            _ac.Btn_Redo = HistoryButton("Button_Redo", canvas, RedoX, _ac._redoOff, _ac.OnClickRedo);
        }

        private Button HistoryButton(string name, GameObject canvas, float x, Sprite? sprite, Action click)
        {
            var go = UiKit.Node(w, name, canvas, x, TopBarY, HistoryButtonSize, HistoryButtonSize);
            var img = go.AddComponent<Image>();
            img.Sprite = sprite;
            img.PreserveAspect = true;
            var button = go.AddComponent<Button>();
            // The greyed picture shows that there is nothing to undo; no extra fading.
            button.DisabledColor = Color.White;
            button.Interactable = false;
            button.OnClick.AddListener(click);
            return button;
        }

        private Sprite? UINamed(string name) => w.Resources.FindSheetSprite(UiSprites.Sheet, name);

        private void MakeTools(GameObject canvas)
        {
            UiKit.IconButton(w, "Button_Color", canvas, ToolX, ColorY, ToolSize, ToolSize, UiSprites.ButtonColor, _ac.OnClickColor);
            _ac.GO_ButtonMirror = UiKit.IconButton(w, "Button_Mirror", canvas, ToolX, MirrorY, ToolSize, ToolSize, UiSprites.MirrorOff, _ac.OnClickMirror).GetComponent<Image>()!;
            _ac.GO_ButtonLayer = UiKit.IconButton(w, "Button_Layer", canvas, ToolX, LayerY, ToolSize, ToolSize, UiSprites.LayerOff, _ac.OnClickLayer).GetComponent<Image>()!;
            _ac.GO_ButtonDelete = UiKit.IconButton(w, "Button_Delete", canvas, ToolX, DeleteY, ToolSize, ToolSize, UiSprites.DeleteOff, _ac.OnClickDelete).GetComponent<Image>()!;
        }

        private void MakeTabs(GameObject canvas)
        {
            var tabs = UiKit.Node(w, "Category", canvas, 0, TabsY, TabsWidth, TabsHeight);
            var tabsBack = UiKit.SheetImage(w, tabs, UiSprites.PanelLight, sliced: true);
            tabsBack.RaycastTarget = false;
            for (int c = 0; c < AvatarParts.PartCount; c++)
            {
                int row = c / TabsPerRow, col = c % TabsPerRow;
                var tab = UiKit.Node(w, "Tab_" + AvatarParts.Letter(c), tabs, TabLeftX + col * TabPitchX, TabTopY - row * TabPitchY, TabWidth, TabHeight);
                var img = tab.AddComponent<Image>();
                img.Sprite = UI(UiSprites.AvatarTab(c, false));
                img.PreserveAspect = true;
                int id = c;
                tab.AddComponent<Button>().OnClick.AddListener(() => _ac.OnClickCategory(id));
                _ac.Img_Category[c] = img;
            }
        }
    }
}
