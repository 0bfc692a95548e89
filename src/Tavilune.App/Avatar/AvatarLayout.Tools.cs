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
    private sealed partial class Builder
    {
        private void MakeTopBar(GameObject canvas)
        {
            var scene = UiKit.IconButton(w, "Button_Scene", canvas, -292, 572, 112, 112, UiSprites.ButtonBack, _ac.OnClickScene);
            _ = scene;
            _ac.GO_ButtonDebug = UiKit.IconButton(w, "Button_Debug", canvas, -160, 572, 84, 84, UiSprites.ButtonDebug, _ac.OnClickDebug);
            UiKit.IconButton(w, "Button_Menu", canvas, 292, 572, 112, 112, UiSprites.ButtonMenu, _ac.OnClickMenu);
        }

        // Undo and redo sit in the top bar between the way back and the menu, clear of the doll.
        private void MakeHistoryButtons(GameObject canvas)
        {
            _ac._undoOn = UINamed("Undo_On");
            _ac._undoOff = UINamed("Undo_Off");
            _ac._redoOn = UINamed("Redo_On");
            _ac._redoOff = UINamed("Redo_Off");
            _ac.Btn_Undo = HistoryButton("Button_Undo", canvas, 66, _ac._undoOff, _ac.OnClickUndo);
            _ac.Btn_Redo = HistoryButton("Button_Redo", canvas, 170, _ac._redoOff, _ac.OnClickRedo);
        }

        private Button HistoryButton(string name, GameObject canvas, float x, Sprite? sprite, Action click)
        {
            var go = UiKit.Node(w, name, canvas, x, 572, 92, 92);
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
            UiKit.IconButton(w, "Button_Color", canvas, 296, 408, 108, 108, UiSprites.ButtonColor, _ac.OnClickColor);
            _ac.GO_ButtonMirror = UiKit.IconButton(w, "Button_Mirror", canvas, 296, 288, 108, 108, UiSprites.MirrorOff, _ac.OnClickMirror).GetComponent<Image>()!;
            _ac.GO_ButtonLayer = UiKit.IconButton(w, "Button_Layer", canvas, 296, 168, 108, 108, UiSprites.LayerOff, _ac.OnClickLayer).GetComponent<Image>()!;
            _ac.GO_ButtonDelete = UiKit.IconButton(w, "Button_Delete", canvas, 296, 48, 108, 108, UiSprites.DeleteOff, _ac.OnClickDelete).GetComponent<Image>()!;
        }

        private void MakeTabs(GameObject canvas)
        {
            var tabs = UiKit.Node(w, "Category", canvas, 0, -214, 716, 206);
            var tabsBack = UiKit.SheetImage(w, tabs, UiSprites.PanelLight, sliced: true);
            tabsBack.RaycastTarget = false;
            for (int c = 0; c < AvatarParts.PartCount; c++)
            {
                int row = c / 7, col = c % 7;
                var tab = UiKit.Node(w, "Tab_" + AvatarParts.Letter(c), tabs, -300 + col * 100, 66 - row * 66, 96, 62);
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
