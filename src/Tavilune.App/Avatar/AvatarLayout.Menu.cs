/*
 * Builds two overlays for the editor: a debug panel with a cross through the doll and four adjust
 * buttons, and the main menu with its dimmed backdrop. Both methods create their objects under the
 * canvas, wire the buttons to handlers on `_ac` and store there what is updated later, such as
 * labels that start empty. MakeDebug switches its objects off once built, while MakeMenu leaves
 * its own active. `_ac` must exist before either runs.
 */
using System.Globalization;
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Avatar;

// The avatar editor's debug panel and menu.
public static partial class AvatarLayout
{
    // The main menu: a column of command rows at the upper right, hanging from MenuTopY.
    private const float MenuColumnX = 180, MenuTopY = 500, MenuColumnWidth = 340, MenuRowPitch = 92, MenuPadding = 18;
    /// <summary>
    /// Rows are 84 high on a pitch of 92, which leaves 8 between neighbours; a taller row needs a
    /// larger pitch.
    /// </summary>
    private const float MenuRowWidth = 308, MenuRowHeight = 84, MenuIconX = -112, MenuIconSize = 60;
    private const float MenuLabelX = 34, MenuLabelWidth = 220, MenuLabelHeight = 76;
    private const int MenuLabelFontSize = 28;

    private sealed partial class Builder
    {
        private void MakeDebug(GameObject canvas)
        {
            // Uses the same raised height as MakeDoll, so the cross follows when the doll's
            // position constants change. The vertical arm is a child of this line, so switching
            // the line off hides both.
            var line = UiKit.Node(w, "DebugLine", canvas, DollPosition.X, (DollPosition + DollRaise).Y, 720, 2);
            var h = line.AddComponent<Image>();
            h.Color = new Color(1f, 0.2f, 0.4f, 0.6f);
            h.RaycastTarget = false;
            var v = UiKit.Node(w, "Vertical", line, 0, 0, 2, 900);
            var vi = v.AddComponent<Image>();
            vi.Color = h.Color;
            vi.RaycastTarget = false;
            line.SetActive(false);
            _ac.GO_DebugLine = line;

            var panel = UiKit.Node(w, "Debug", canvas, -200, 430, 300, 190);
            UiKit.SheetImage(w, panel, UiSprites.PanelLight, sliced: true);
            _ac.Txt_DebugCode = UiKit.AddLabel(UiKit.Node(w, "Txt_DebugCode", panel, 0, 62, 280, 40), "", 24, TextAnchor.MiddleCenter, UiPalette.AvatarInk);
            _ac.Txt_DebugX = UiKit.AddLabel(UiKit.Node(w, "Txt_DebugX", panel, -70, 16, 120, 40), "", 24, TextAnchor.MiddleCenter, UiPalette.AvatarInk);
            _ac.Txt_DebugY = UiKit.AddLabel(UiKit.Node(w, "Txt_DebugY", panel, 70, 16, 120, 40), "", 24, TextAnchor.MiddleCenter, UiPalette.AvatarInk);
            // The place in this array is also the flag sent to OnClickAdjustPosition, so
            // reordering the captions would put them on the wrong buttons. Note that X starts with
            // minus and Y with plus.
            string[] arrows = ["X-", "X+", "Y+", "Y-"];
            for (int f = 0; f < 4; f++)
            {
                int flag = f;
                // Centres fall at -105, -35, 35 and 105, evenly about the panel's middle.
                var button = UiKit.Node(w, "Button_Adjust" + f.ToString(CultureInfo.InvariantCulture), panel, -105 + f * 70, -50, 62, 56);
                UiKit.SheetImage(w, button, UiSprites.ButtonBlue, sliced: true);
                button.AddComponent<Button>().OnClick.AddListener(() => _ac.OnClickAdjustPosition(flag));
                var t = UiKit.AddLabel(UiKit.Node(w, "Text", button, 0, 0, 60, 50), arrows[f], 22, TextAnchor.MiddleCenter, UiPalette.AvatarInk);
                t.Color = Color.White;
            }
            panel.SetActive(false);
            _ac.GO_Debug = panel;
        }

        private void MakeMenu(GameObject canvas)
        {
            var panel = UiKit.Node(w, "MenuPanel", canvas, 0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight);
            UiKit.SheetImage(w, panel, UiSprites.PanelDim, sliced: false).Color = new Color(1, 1, 1, 0.55f);
            // The backdrop covers the whole canvas and is itself a button, so a click beside the
            // column also goes to OnClickMenu.
            panel.AddComponent<Button>().OnClick.AddListener(_ac.OnClickMenu);
            _ac.GO_MenuPanel = panel;

            // Each row pairs its click handler with a Keep action that stores the finished label
            // in the matching `_ac` field. The column's height and the row positions follow from
            // the count, so a new row needs just an entry here.
            var entries = new List<(string Name, int Icon, Action Click, Action<Text> Keep)>
            {
                ("Button_Init", UiSprites.IconReset, _ac.OnClickInit, t => _ac.Txt_Init = t),
                ("Button_Setting", UiSprites.IconSetting, _ac.OnClickSetting, t => _ac.Txt_Settings = t),
                ("Button_Tutorial", UiSprites.IconTutorial, _ac.OnClickTutorial, t => _ac.Txt_Tutorial = t),
                ("Button_MoreApps", UiSprites.IconMoreGames, _ac.OnClickMoreApps, t => _ac.Txt_MoreApps = t),
                ("Button_Exit", UiSprites.IconExit, _ac.OnClickExit, t => _ac.Txt_Exit = t),
            };
            float height = entries.Count * MenuRowPitch + 2 * MenuPadding;
            // Hung by its top edge: five rows give 5 * 92 + 36 = 496, so the centre is 500 - 248 =
            // 252, and a further row would extend the column downwards. It is the backdrop's
            // sibling, not its child, so hiding one does not hide the other.
            var sub = UiKit.Node(w, "SubMenu", canvas, MenuColumnX, MenuTopY - height / 2, MenuColumnWidth, height);
            UiKit.SheetImage(w, sub, UiSprites.WindowFrame, sliced: true);
            _ac.GO_SubMenu = sub;
            int k = 0;
            foreach (var (name, icon, click, keep) in entries)
            {
                // Steps from the top edge past the padding and half a pitch to the row's centre:
                // 248 - 18 - 46 = 184 for the first of five rows, and 184 - 4 * 92 = -184 for the
                // last.
                var entry = UiKit.Node(w, name, sub, 0, height / 2 - MenuPadding - MenuRowPitch / 2 - k * MenuRowPitch, MenuRowWidth, MenuRowHeight);
                UiKit.SheetImage(w, entry, UiSprites.MenuEntry, sliced: true);
                entry.AddComponent<Button>().OnClick.AddListener(click);
                var ico = UiKit.Node(w, "Icon", entry, MenuIconX, 0, MenuIconSize, MenuIconSize);
                var icoImage = UiKit.SheetImage(w, ico, icon, sliced: false);
                icoImage.PreserveAspect = true;
                icoImage.RaycastTarget = false;
                var text = UiKit.AddLabel(UiKit.Node(w, "Text", entry, MenuLabelX, 0, MenuLabelWidth, MenuLabelHeight), "", MenuLabelFontSize, TextAnchor.MiddleLeft, UiPalette.AvatarInk);
                // The label is still empty; handing it over is what lets `_ac` fill in its text.
                keep(text);
                k++;
            }
        }
    }
}
