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
    // The tutorial window: title, picture with its marker, two paragraphs, and the page row at the foot.
    private static readonly Vector2 TutorialWindowSize = new(640, 1000);
    private static readonly Vector2 TutorialTitlePosition = new(-10, 440), TutorialTitleSize = new(520, 60);
    private static readonly Vector2 TutorialPictureSize = new(480, 480), TutorialMarkerSize = new(80, 80);
    private static readonly Vector2 TutorialText1Position = new(0, -158), TutorialText1Size = new(580, 100);
    private static readonly Vector2 TutorialText2Position = new(0, -318), TutorialText2Size = new(580, 200);
    private static readonly Vector2 TutorialPageSize = new(200, 40), TutorialArrowSize = new(70, 70), TutorialCloseSize = new(64, 64);
    private const float TutorialPictureY = 150, TutorialPageRowY = -455, TutorialArrowX = 250, TutorialCloseX = 275, TutorialCloseY = 455;

    /// <summary>Where the marker stands when a page's picture points nowhere else (the picture's lower right).</summary>
    private static readonly Vector3 TutorialMarkerRest = new(107, -107, 0);

    private static GameObject BuildTutorial(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var root = w.CreateObject("Tutorial", canvas);
        var panel = w.CreateObject("Panel", root);
        UiKit.AddImage(panel, S(UiSprites.PanelDim), CanvasSize);
        panel.SetActive(false);
        var window = w.CreateObject("WindowTutorial", root);
        window.LocalPosition = new Vector3(0, TutorialWindowY, 0);
        var img = UiKit.Sliced(UiKit.AddImage(window, S(UiSprites.WindowFrame), TutorialWindowSize));
        img.PreserveAspect = false;
        window.AddComponent<WindowAnimator>();
        var t = window.AddComponent(new STutorialController());
        t.SC_Sounds = sc.SC_Sounds;
        t.SC_Controller = sc;
        t.GO_Panel = panel;
        t.GO_Window = window;
        t.Img_Window = img;
        // The title keeps clear of the close button; long titles wrap into the room above the picture.
        t.Txt_Title = UiKit.Label(w, window, "Txt_Title", TutorialTitlePosition, TutorialTitleSize, 30, TextAnchor.MiddleCenter, UiPalette.SceneInk);
        // The picture leaves room below it for the longest paragraphs (numbered steps, the capture folders).
        var capture = w.CreateObject("Img_Capture", window);
        capture.LocalPosition = new Vector3(0, TutorialPictureY, 0);
        t.Img_Capture = UiKit.AddImage(capture, null, TutorialPictureSize);
        t.Img_Capture.PreserveAspect = true;
        t.Img_Capture.RaycastTarget = false;
        var marker = w.CreateObject("GO_2", capture);
        marker.LocalPosition = TutorialMarkerRest;
        UiKit.AddImage(marker, S(UiSprites.TutorialPointer), TutorialMarkerSize).RaycastTarget = false;
        // Page 1's picture has nothing under the marker's place; it shows from page 2 on.
        marker.SetActive(false);
        t.GO_2 = marker;
        // The pictures are this screen at 3/8 of the canvas: page 1's empty slot, 2's item list, 4's bubble, 5's trash
        // area, 7's "Save / Load" command. The pointer's fingertip is up and left of its centre.
        t.V_MarkerPositions =
        [
            new(98, -187, 0), new(87, -182, 0), TutorialMarkerRest, new(12, 36, 0),
            new(12, -121, 0), TutorialMarkerRest, new(68, -35, 0), TutorialMarkerRest,
        ];
        t.Txt_Tutorial1 = UiKit.Label(w, window, "Txt_Tutorial1", TutorialText1Position, TutorialText1Size, 24, TextAnchor.MiddleCenter, UiPalette.SceneInk);
        t.Txt_Tutorial2 = UiKit.Label(w, window, "Txt_Tutorial2", TutorialText2Position, TutorialText2Size, 22, TextAnchor.MiddleCenter, UiPalette.SceneInk);
        t.Txt_Page = UiKit.Label(w, window, "Txt_Page", new Vector2(0, TutorialPageRowY), TutorialPageSize, 26, TextAnchor.MiddleCenter, UiPalette.SceneInk);
        UiKit.ButtonObject(w, window, "ButtonPrev", S(UiSprites.ButtonPrev), new Vector2(-TutorialArrowX, TutorialPageRowY), TutorialArrowSize, t.OnClickPrev);
        UiKit.ButtonObject(w, window, "ButtonNext", S(UiSprites.ButtonNext), new Vector2(TutorialArrowX, TutorialPageRowY), TutorialArrowSize, t.OnClickNext);
        UiKit.ButtonObject(w, window, "ButtonClose", S(UiSprites.ButtonClose), new Vector2(TutorialCloseX, TutorialCloseY), TutorialCloseSize, t.OnClickClose);
        return window;
    }
}
