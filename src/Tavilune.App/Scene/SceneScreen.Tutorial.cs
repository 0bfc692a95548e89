using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Storage.Tutorial;
using Tavilune.Engine;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

// The scene editor's tutorial.
public static partial class SceneScreen
{
    private static GameObject BuildTutorial(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var root = w.CreateObject("Tutorial", canvas);
        var panel = w.CreateObject("Panel", root);
        UiKit.AddImage(panel, S(UiSprites.PanelDim), CanvasSize);
        panel.SetActive(false);
        var window = w.CreateObject("WindowTutorial", root);
        window.LocalPosition = new Vector3(0, TutorialWindowY, 0);
        var img = UiKit.Sliced(UiKit.AddImage(window, S(UiSprites.WindowFrame), new Vector2(640, 1000)));
        img.PreserveAspect = false;
        window.AddComponent<WindowAnimator>();
        var t = window.AddComponent(new STutorialController());
        t.SC_Sounds = sc.SC_Sounds;
        t.SC_Controller = sc;
        t.GO_Panel = panel;
        t.GO_Window = window;
        t.Img_Window = img;
        // The title keeps clear of the close button; long titles wrap into the room above the picture.
        t.Txt_Title = UiKit.Label(w, window, "Txt_Title", new Vector2(-10, 440), new Vector2(520, 60), 30, TextAnchor.MiddleCenter, UiPalette.SceneInk);
        // The picture leaves room below it for the longest paragraphs (numbered steps, the capture folders).
        var capture = w.CreateObject("Img_Capture", window);
        capture.LocalPosition = new Vector3(0, 150, 0);
        t.Img_Capture = UiKit.AddImage(capture, null, new Vector2(480, 480));
        t.Img_Capture.PreserveAspect = true;
        t.Img_Capture.RaycastTarget = false;
        var marker = w.CreateObject("GO_2", capture);
        marker.LocalPosition = new Vector3(107, -107, 0);
        UiKit.AddImage(marker, S(UiSprites.TutorialPointer), new Vector2(80, 80)).RaycastTarget = false;
        // Page 1's picture has nothing under the marker's place; it shows from page 2 on.
        marker.SetActive(false);
        t.GO_2 = marker;
        // The pictures are this screen at 3/8 of the canvas: page 1's empty slot, 2's item list, 4's bubble, 5's trash
        // area, 7's "Save / Load" command. The pointer's fingertip is up and left of its centre.
        t.V_MarkerPositions =
        [
            new(98, -187, 0), new(87, -182, 0), new(107, -107, 0), new(12, 36, 0),
            new(12, -121, 0), new(107, -107, 0), new(68, -35, 0), new(107, -107, 0),
        ];
        t.Txt_Tutorial1 = UiKit.Label(w, window, "Txt_Tutorial1", new Vector2(0, -158), new Vector2(580, 100), 24, TextAnchor.MiddleCenter, UiPalette.SceneInk);
        t.Txt_Tutorial2 = UiKit.Label(w, window, "Txt_Tutorial2", new Vector2(0, -318), new Vector2(580, 200), 22, TextAnchor.MiddleCenter, UiPalette.SceneInk);
        t.Txt_Page = UiKit.Label(w, window, "Txt_Page", new Vector2(0, -455), new Vector2(200, 40), 26, TextAnchor.MiddleCenter, UiPalette.SceneInk);
        UiKit.ButtonObject(w, window, "ButtonPrev", S(UiSprites.ButtonPrev), new Vector2(-250, -455), new Vector2(70, 70), t.OnClickPrev);
        UiKit.ButtonObject(w, window, "ButtonNext", S(UiSprites.ButtonNext), new Vector2(250, -455), new Vector2(70, 70), t.OnClickNext);
        UiKit.ButtonObject(w, window, "ButtonClose", S(UiSprites.ButtonClose), new Vector2(275, 455), new Vector2(64, 64), t.OnClickClose);
        return window;
    }
}
