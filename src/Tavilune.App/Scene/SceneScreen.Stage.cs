using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Animation;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Resources;

namespace Tavilune.App.Scene;

// The scene editor's stage.
public static partial class SceneScreen
{
    private static void BuildStage(World w, SceneController sc)
    {
        var stage = w.CreateObject("Stage");
        var scene = w.CreateObject("StageScene", stage);
        scene.LocalPosition = new Vector3(0, SceneController.StageShownY, 0);
        var bg = w.CreateObject("Background", scene);
        var img = UiKit.AddImage(bg, w.Resources.TryLoadSprite("UI/Background"), CanvasSize);
        img.RaycastTarget = false;
        bg.AddComponent<Animator>();
        var floor = w.CreateObject("Floor", bg);
        // The mirrored copy stands one canvas height below the page, so the page continues past its foot.
        floor.LocalPosition = new Vector3(0, -UiKit.CanvasHeight, 0);
        floor.LocalScale = new Vector3(1, -1, 1);
        UiKit.AddImage(floor, img.Sprite, CanvasSize).RaycastTarget = false;
        floor.AddComponent<BackgroundFloor>().Img_Background = img;
        sc.GO_Background = bg;
        sc.GO_StageScene = scene;

        // Drawn in the order the press picks them: avatars under bubbles, animals, items and letters.
        var avatars = w.CreateObject("StageAvatar", stage);
        avatars.LocalPosition = new Vector3(0, SceneController.StageShownY, 0);
        sc.GO_StageAvatar = avatars;
        sc.GO_Avatar = w.CreateObject("Avatar", avatars);
        sc.GO_Avatar.AddComponent<SortingGroup>();
        sc.GO_SpeechBubble = w.CreateObject("SpeechBubble", avatars);
        sc.GO_Pet = w.CreateObject("Pet", avatars);
        sc.GO_Etc = w.CreateObject("Etc", avatars);
        sc.GO_Font = w.CreateObject("Font", avatars);
    }
}
