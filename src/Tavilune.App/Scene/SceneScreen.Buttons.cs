using System.Numerics;
using Tavilune.App.Core;
using Tavilune.App.Core.Catalog;
using Tavilune.App.Core.Localization;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Storage.Dialogs;
using Tavilune.App.Storage.SaveLoad;
using Tavilune.App.Storage.Tutorial;
using Tavilune.Engine;
using Tavilune.Engine.Animation;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Physics;
using Tavilune.Engine.Resources;
using Tavilune.Engine.Tweening;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

// The scene editor's editing buttons, page widgets, capture buttons.
public static partial class SceneScreen
{
    private static void BuildButtons(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var b = new Vector2(84, 84);
        sc.GO_ButtonDelete = UiKit.ButtonObject(w, canvas, "ButtonDelete", S(UiSprites.DeleteOn), new Vector2(-310, ButtonRowY), b, sc.OnClickDelete);
        sc.GO_ButtonMirror = UiKit.ButtonObject(w, canvas, "ButtonMirror", S(UiSprites.MirrorOff), new Vector2(-215, ButtonRowY), b, sc.OnClickMirror);
        sc.GO_ButtonLeft = UiKit.ButtonObject(w, canvas, "ButtonLeft", S(UiSprites.ButtonPageLeft), new Vector2(-110, ButtonRowY), new Vector2(64, 64), sc.OnClickBeforeAvatar);
        sc.GO_ButtonRight = UiKit.ButtonObject(w, canvas, "ButtonRight", S(UiSprites.ButtonPageRight), new Vector2(110, ButtonRowY), new Vector2(64, 64), sc.OnClickNextAvatar);
        var field = w.CreateObject("PageField", canvas);
        field.LocalPosition = new Vector3(-20, ButtonRowY, 0);
        UiKit.AddImage(field, S(UiSprites.FieldPage), new Vector2(100, 56));
        var fieldText = UiKit.Label(w, field, "Text", Vector2.Zero, new Vector2(90, 50), 30, TextAnchor.MiddleCenter, UiPalette.SceneInk);
        var input = field.AddComponent<InputField>();
        input.TextComponent = fieldText;
        input.ContentType = ContentType.IntegerNumber;
        input.CharacterLimit = 4;
        input.SelectAllOnFocus = true;
        input.OnEndEdit.AddListener(_ => sc.CallbackSearchPage());
        sc.IF_Page = input;
        sc.GO_PageField = field;
        sc.GO_TxtPage = UiKit.Label(w, canvas, "TxtPage", new Vector2(50, ButtonRowY), new Vector2(70, 50), 24, TextAnchor.MiddleCenter, UiPalette.SceneInk).GameObject;
        sc.GO_TxtPage.GetComponent<Text>()!.Content = "/ " + AvatarPage.PageMax;
        sc.GO_ButtonFullScreen = UiKit.ButtonObject(w, canvas, "ButtonFullScreen", S(UiSprites.ButtonFullScreen), new Vector2(215, ButtonRowY), b, sc.OnClickFullScreen);
        sc.GO_ButtonMenu = UiKit.ButtonObject(w, canvas, "ButtonMenu", S(UiSprites.ButtonMenu), new Vector2(310, ButtonRowY), b, sc.OnClickMenu);
        sc.GO_ButtonToggle = UiKit.ButtonObject(w, canvas, "ButtonToggle", S(UiSprites.ToggleShown), new Vector2(310, -160), new Vector2(76, 56), sc.OnClickToggleMenu);
        SceneEditButtons.Build(w, sc, canvas);

        // Capture buttons: shown in full-screen mode; their actions belong to the capture screen parts.
        sc.GO_ButtonPicture = UiKit.ButtonObject(w, canvas, "ButtonPicture", S(UiSprites.ButtonPicture), new Vector2(-200, ButtonRowY), new Vector2(110, 110), () => { });
        sc.GO_ButtonShare = UiKit.ButtonObject(w, canvas, "ButtonShare", S(UiSprites.ButtonShare), new Vector2(0, ButtonRowY), new Vector2(110, 110), () => { });
        sc.GO_ButtonMovie = UiKit.ButtonObject(w, canvas, "ButtonMovie", S(UiSprites.ButtonMovie), new Vector2(200, ButtonRowY), new Vector2(110, 110), () => { });
        sc.GO_ButtonPicture.SetActive(false);
        sc.GO_ButtonShare.SetActive(false);
        sc.GO_ButtonMovie.SetActive(false);
        sc.GO_ButtonFullScreenCancel = UiKit.ButtonObject(w, canvas, "ButtonFullScreenCancel", S(UiSprites.ButtonFullScreenCancel), new Vector2(310, 560), b,
            sc.OnClickFullScreenCancel);
    }

    private static void BuildTrash(World w, SceneController sc, DragDropController dd, GameObject canvas, Func<int, Sprite?> S)
    {
        var trash = w.CreateObject("TrashArea", canvas);
        trash.LocalPosition = new Vector3(0, MenuBarY, 0);
        var img = UiKit.AddImage(trash, S(UiSprites.RoundedWhite), new Vector2(700, 100));
        img.Color = Trash.Idle;
        img.RaycastTarget = false;
        var can = w.CreateObject("Icon", trash);
        var canImage = UiKit.AddImage(can, S(UiSprites.Trash), new Vector2(90, 90));
        canImage.PreserveAspect = true;
        canImage.RaycastTarget = false;
        trash.AddComponent<BoxCollider2D>().IsTrigger = true;
        var pulse = trash.AddComponent<TweenAnimation>();
        pulse.Kind = TweenKind.Scale;
        pulse.EndValue = new Vector3(1.04f, 1.04f, 1);
        pulse.Duration = 0.5f;
        pulse.Loops = -1;
        pulse.LoopType = LoopType.Yoyo;
        var t = trash.AddComponent<Trash>();
        t.SC_Controller = sc;
        dd.T_Trash = t;
        sc.GO_TrashArea = trash;
    }
}
