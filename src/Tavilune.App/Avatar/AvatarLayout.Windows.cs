/*
 * Builds the avatar editor's pop-up windows under the UI canvas and hands each one to the shared
 * controller _ac. MakeWindows is the entry: two windows come ready-made from their own layout
 * classes, while the tutorial and the message window are assembled here node by node. Those two
 * follow one pattern: a root holding a dimming backdrop and a window as siblings, a controller
 * that receives references to both, buttons bound to that controller's methods, and both parts
 * switched off. It relies on _ac and _ac.SC_Sounds having been set earlier in Make, because the
 * references are copied during the build.
 */
using System.Globalization;
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Avatar;

// The avatar editor's dialog and tutorial windows.
public static partial class AvatarLayout
{
    // The message window: a ribbon with the avatar badge, the text, one row of buttons (a lone one centred, a pair
    // either side of the centre), and for the save question a close button in its corner.
    private const float InfoWindowY = 40, InfoWindowWidth = 620, InfoWindowHeight = 470, InfoHeaderY = 214;
    /// <summary>
    /// A pair sits at x = -130 and 130; with 230 wide buttons they cover -245 to -15 and 15 to 245,
    /// leaving a gap of 30 inside the 620 wide window.
    /// </summary>
    private const float InfoButtonRowY = -150, InfoPairX = 130, InfoButtonWidth = 230, InfoButtonHeight = 86;
    /// <summary>
    /// The corner button reaches 272 + 36 = 308 across and 196 + 36 = 232 up, just inside the
    /// window's half sizes of 310 and 235; enlarging it means moving it inwards.
    /// </summary>
    private const float InfoCloseX = 272, InfoCloseY = 196, InfoCloseSize = 72;

    // The tutorial window: its title ribbon, the picture in a frame, two paragraphs, and the page row at its foot.
    private const float TutorialWidth = 664, TutorialHeight = 1080, TutorialHeaderY = 488, TutorialFrameY = 154;
    /// <summary>
    /// The picture is 20 smaller than its frame, so a border of 10 shows on each side.
    /// </summary>
    private const float TutorialFrameSize = 560, TutorialPictureSize = 540, TutorialPageRowY = -478, TutorialArrowX = 220;
    private const float TutorialArrowSize = 96, TutorialCloseX = 286, TutorialCloseY = 486, TutorialCloseSize = 84;

    private sealed partial class Builder
    {
        private void MakeWindows(GameObject canvas)
        {
            _ac.GO_WindowSetting = SettingLayout.Build(w, canvas, _ac.SC_Sounds).GameObject;
            _ac.GO_WindowMoreApps = MoreAppsLayout.Build(w, canvas, _ac.SC_Sounds).GameObject;
            MakeTutorial(canvas);
            MakeInfo(canvas);
        }

        /// <summary>
        /// Covers the whole canvas and is returned active; the callers switch it off and give it to
        /// their controller, which needs it separately from the window.
        /// </summary>
        private GameObject Backdrop(string name, GameObject parent)
        {
            var panel = UiKit.Node(w, name, parent, 0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight);
            UiKit.SheetImage(w, panel, UiSprites.PanelDim, sliced: false);
            return panel;
        }

        private void MakeInfo(GameObject canvas)
        {
            // The zero-sized root carries the controller and stays active; only the backdrop and
            // window below it are switched off. The controller has to exist before the buttons,
            // since their handlers are bound to it.
            var root = UiKit.Node(w, "Info", canvas, 0, 0, 0, 0);
            var info = root.AddComponent<AInfoController>();
            info.AC_Controller = _ac;
            info.SC_Sounds = _ac.SC_Sounds;
            _ac.AIC_Info = info;
            var panel = Backdrop("Panel", root);
            panel.SetActive(false);
            info.GO_Panel = panel;

            var window = UiKit.Node(w, "Window", root, 0, InfoWindowY, InfoWindowWidth, InfoWindowHeight);
            UiKit.SheetImage(w, window, UiSprites.WindowFrame, sliced: true);
            window.AddComponent<WindowAnimator>();
            info.GO_Window = window;
            // The ribbon spans 179 to 249 in height, so it stands 14 above the window's top edge
            // at 235.
            var header = UiKit.Node(w, "Header", window, 0, InfoHeaderY, 300, 70);
            UiKit.SheetImage(w, header, UiSprites.WindowHeader, sliced: true).RaycastTarget = false;
            // Centred on the ribbon's face (its lower edge is shadow), at a size that reads as a badge.
            var heart = UiKit.Node(w, "Icon", header, 0, -2, 58, 58);
            var heartImage = UiKit.SheetImage(w, heart, UiSprites.IconAvatar, sliced: false);
            heartImage.PreserveAspect = true;
            heartImage.RaycastTarget = false;
            info.Txt_Info = UiKit.AddLabel(UiKit.Node(w, "Txt_Info", window, 0, 46, 540, 250), "", 29, TextAnchor.MiddleCenter, UiPalette.AvatarInk);

            (GameObject Go, Text Caption) TextButton(string name, GameObject parent, float x, float y, int sprite, Action click)
            {
                var go = UiKit.Node(w, name, parent, x, y, InfoButtonWidth, InfoButtonHeight);
                UiKit.SheetImage(w, go, sprite, sliced: true);
                go.AddComponent<Button>().OnClick.AddListener(click);
                // The caption box is 10 narrower than the button at either side and raised by 2.
                // It starts empty, so the caption is returned for the controller to hold.
                var caption = UiKit.AddLabel(UiKit.Node(w, "Text", go, 0, 2, 210, 76), "", 28, TextAnchor.MiddleCenter, UiPalette.AvatarInk);
                // Dark captions like the core's windows: white is hard to read on the pale buttons.
                caption.Color = UiPalette.Ink;
                caption.Bold = true;
                return (go, caption);
            }
            (info.GO_ButtonOkay, info.Txt_Okay) = TextButton("Button_Okay", window, 0, InfoButtonRowY, UiSprites.ButtonGreen, info.OnClickClose);
            (info.GO_ButtonAccept, info.Txt_Accept) = TextButton("Button_Accept", window, -InfoPairX, InfoButtonRowY, UiSprites.ButtonGreen, info.OnClickWarning);
            (info.GO_ButtonCancel, info.Txt_Cancel) = TextButton("Button_Cancel", window, InfoPairX, InfoButtonRowY, UiSprites.ButtonGrey, info.OnClickClose);
            // Groups the save question's three buttons so that one SetActive shows or hides them
            // together. Having no offset, it keeps the window's coordinates, which puts Save and
            // Don't save exactly where Accept and Cancel are; the lone Okay button, covering -115
            // to 115, overlaps both pairs. Only one set can be shown at a time. The handlers
            // differ just in their argument: 1 for save, 0 for don't save.
            var choice = UiKit.Node(w, "Button_DeleteAvatar", window, 0, 0, 0, 0);
            (_, info.Txt_Save) = TextButton("Button_Save", choice, -InfoPairX, InfoButtonRowY, UiSprites.ButtonGreen, () => info.OnClickSaveAvatar(1));
            (_, info.Txt_DontSave) = TextButton("Button_DontSave", choice, InfoPairX, InfoButtonRowY, UiSprites.ButtonPink, () => info.OnClickSaveAvatar(0));
            // Closes through the same handler as Okay and Cancel, without calling
            // OnClickSaveAvatar.
            UiKit.IconButton(w, "Button_Close", choice, InfoCloseX, InfoCloseY, InfoCloseSize, InfoCloseSize, UiSprites.ButtonClose, info.OnClickClose);
            info.GO_ButtonDeleteAvatar = choice;
            window.SetActive(false);
            // This is the window alone: activating it does not bring up the backdrop, which is
            // reached through info.GO_Panel.
            _ac.GO_WindowInfo = window;
        }

        private void MakeTutorial(GameObject canvas)
        {
            var root = UiKit.Node(w, "Tutorial", canvas, 0, 0, 0, 0);
            var panel = Backdrop("Panel", root);
            panel.SetActive(false);
            // TutorialWindowY is -40 + 55 = 15, so the 1080 high window runs from -525 to 555,
            // within the canvas's 640 either way.
            var window = UiKit.Node(w, "Window", root, 0, TutorialWindowY, TutorialWidth, TutorialHeight);
            UiKit.SheetImage(w, window, UiSprites.WindowFrame, sliced: true);
            window.AddComponent<WindowAnimator>();
            // Unlike the message window's controller, this one sits on the window itself and so
            // becomes inactive along with it.
            var tut = window.AddComponent<ATutorialController>();
            tut.GO_Window = window;
            tut.GO_Panel = panel;
            tut.SC_Sounds = _ac.SC_Sounds;

            var header = UiKit.Node(w, "Header", window, 0, TutorialHeaderY, 560, 84);
            UiKit.SheetImage(w, header, UiSprites.WindowHeader, sliced: true).RaycastTarget = false;
            tut.Txt_Title = UiKit.AddLabel(UiKit.Node(w, "Txt_Title", header, 0, 4, 520, 70), "", 32, TextAnchor.MiddleCenter, UiPalette.AvatarInk);
            tut.Txt_Title.Bold = true;
            // Replaces the ink colour passed to AddLabel, so the title is white on its ribbon.
            tut.Txt_Title.Color = Color.White;

            var frame = UiKit.Node(w, "Frame", window, 0, TutorialFrameY, TutorialFrameSize, TutorialFrameSize);
            UiKit.SheetImage(w, frame, UiSprites.PanelLight, sliced: true).RaycastTarget = false;
            var capture = UiKit.Node(w, "Img_Capture", frame, 0, 0, TutorialPictureSize, TutorialPictureSize);
            tut.Img_Capture = capture.AddComponent<Image>();
            tut.Img_Capture.PreserveAspect = true;
            tut.Img_Capture.RaycastTarget = false;

            // Ring and hand are children of this node, so moving it carries both while their
            // offsets stay. At its starting place the ring's centre is at (110, -160) in the frame
            // and the hand's at (160, -210).
            var overlay = UiKit.Node(w, "GO_2", frame, 150, -200, 120, 120);
            var ring = UiKit.Node(w, "Ring", overlay, -40, 40, 110, 110);
            UiKit.SheetImage(w, ring, UiSprites.TutorialRing, sliced: false).RaycastTarget = false;
            var hand = UiKit.Node(w, "Pointer", overlay, 10, -10, 96, 96);
            var handImage = UiKit.SheetImage(w, hand, UiSprites.TutorialPointer, sliced: false);
            handImage.PreserveAspect = true;
            handImage.RaycastTarget = false;
            tut.GO_2 = overlay;
            // The pictures are this screen: the scroll bar at the foot of page 1's, the delete button on page 4's.
            tut.V_PointerPage1 = new Vector3(150, -218, 0);
            tut.V_PointerPage4 = new Vector3(165, -20, 0);

            // The two paragraphs meet without a gap: this one covers -145 to -255, the next -255
            // to -405. The frame ends at -126 and the arrows begin at -430, so a taller box would
            // soon run into its neighbours.
            tut.Txt_Tutorial1 = UiKit.AddLabel(UiKit.Node(w, "Txt_Tutorial1", window, 0, -200, 590, 110), "", 26, TextAnchor.MiddleCenter, UiPalette.AvatarInk);
            tut.Txt_Tutorial2 = UiKit.AddLabel(UiKit.Node(w, "Txt_Tutorial2", window, 0, -330, 590, 150), "", 23, TextAnchor.MiddleCenter, UiPalette.AvatarInk);

            UiKit.IconButton(w, "Button_Prev", window, -TutorialArrowX, TutorialPageRowY, TutorialArrowSize, TutorialArrowSize, UiSprites.ButtonPrev, tut.OnClickPrev);
            UiKit.IconButton(w, "Button_Next", window, TutorialArrowX, TutorialPageRowY, TutorialArrowSize, TutorialArrowSize, UiSprites.ButtonNext, tut.OnClickNext);
            tut.Txt_Page = UiKit.AddLabel(UiKit.Node(w, "Txt_Page", window, 0, TutorialPageRowY, 200, 60), "1 / 6", 30, TextAnchor.MiddleCenter, UiPalette.AvatarInk);
            tut.Txt_Page.FontName = Core.Localization.Localizer.CjkFont;
            UiKit.IconButton(w, "Button_Close", window, TutorialCloseX, TutorialCloseY, TutorialCloseSize, TutorialCloseSize, UiSprites.ButtonClose, tut.OnClickClose);

            window.SetActive(false);
            _ac.GO_WindowTutorial = window;
        }
    }
}
