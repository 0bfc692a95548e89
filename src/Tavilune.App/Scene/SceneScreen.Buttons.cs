/*
 * Creates the scene editor's row of editing buttons, the page widgets, the capture buttons and the
 * trash area, and stores the objects on SceneController so that it can reach them later. Build
 * calls BuildButtons and then BuildTrash, once the canvas exists and the controller and
 * DragDropController are linked. Clicks on the editing buttons run SceneController methods bound
 * here, while BuildTrash ties one Trash component to both controllers. Sprites come from S, which
 * falls back to the sheet's first sprite when an index is out of range.
 */
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Physics;
using Tavilune.Engine.Resources;
using Tavilune.Engine.Tweening;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

// The scene editor's editing buttons, page widgets, capture buttons.
public static partial class SceneScreen
{
    // The button row at the foot of the menu, left to right; the menu toggle above its right end; the capture row.
    private const float DeleteX = -310, MirrorX = -215, PageLeftX = -110, PageFieldX = -20, PageMaxX = 50, PageRightX = 110;
    /// <summary>
    /// MenuX also places the menu toggle and the full-screen cancel button, so moving it shifts
    /// that whole column. ToggleY rests the toggle just above the category tabs: 56 high at -160 it
    /// ends at -188, and the 80 high tabs centred on -230 start at -190.
    /// </summary>
    private const float FullScreenX = 215, MenuX = 310, ToggleY = -160, CaptureSpacing = 200, FullScreenCancelY = 560;
    /// <summary>
    /// Four characters reach page 9999; if AvatarPage.PageMax grows beyond that, this limit has to
    /// grow with it.
    /// </summary>
    private const int PageFieldDigits = 4;
    private static readonly Vector2 EditButtonSize = new(84, 84), PageArrowSize = new(64, 64), CaptureButtonSize = new(110, 110);
    private static readonly Vector2 ToggleSize = new(76, 56), PageFieldSize = new(100, 56), PageFieldTextSize = new(90, 50);
    private static readonly Vector2 PageMaxSize = new(70, 50), TrashAreaSize = new(700, 100), TrashCanSize = new(90, 90);

    private static void BuildButtons(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var b = EditButtonSize;
        sc.GO_ButtonDelete = UiKit.ButtonObject(w, canvas, "ButtonDelete", S(UiSprites.DeleteOn), new Vector2(DeleteX, ButtonRowY), b, sc.OnClickDelete);
        sc.GO_ButtonMirror = UiKit.ButtonObject(w, canvas, "ButtonMirror", S(UiSprites.MirrorOff), new Vector2(MirrorX, ButtonRowY), b, sc.OnClickMirror);
        sc.GO_ButtonLeft = UiKit.ButtonObject(w, canvas, "ButtonLeft", S(UiSprites.ButtonPageLeft), new Vector2(PageLeftX, ButtonRowY), PageArrowSize, sc.OnClickBeforeAvatar);
        sc.GO_ButtonRight = UiKit.ButtonObject(w, canvas, "ButtonRight", S(UiSprites.ButtonPageRight), new Vector2(PageRightX, ButtonRowY), PageArrowSize, sc.OnClickNextAvatar);
        var field = w.CreateObject("PageField", canvas);
        field.LocalPosition = new Vector3(PageFieldX, ButtonRowY, 0);
        UiKit.AddImage(field, S(UiSprites.FieldPage), PageFieldSize);
        var fieldText = UiKit.Label(w, field, "Text", Vector2.Zero, PageFieldTextSize, 30, TextAnchor.MiddleCenter, UiPalette.SceneInk);
        var input = field.AddComponent<InputField>();
        input.TextComponent = fieldText;
        input.ContentType = ContentType.IntegerNumber;
        input.CharacterLimit = PageFieldDigits;
        input.SelectAllOnFocus = true;
        // The event's argument is dropped, so CallbackSearchPage has to look up the typed page
        // itself; the field is handed to the controller as IF_Page just below.
        input.OnEndEdit.AddListener(_ => sc.CallbackSearchPage());
        sc.IF_Page = input;
        sc.GO_PageField = field;
        sc.GO_TxtPage = UiKit.Label(w, canvas, "TxtPage", new Vector2(PageMaxX, ButtonRowY), PageMaxSize, 24, TextAnchor.MiddleCenter, UiPalette.SceneInk).GameObject;
        // Label returns the Text component but the controller keeps its object, hence the lookup.
        // The total is written once, at build time.
        sc.GO_TxtPage.GetComponent<Text>()!.Content = "/ " + AvatarPage.PageMax;
        sc.GO_ButtonFullScreen = UiKit.ButtonObject(w, canvas, "ButtonFullScreen", S(UiSprites.ButtonFullScreen), new Vector2(FullScreenX, ButtonRowY), b, sc.OnClickFullScreen);
        sc.GO_ButtonMenu = UiKit.ButtonObject(w, canvas, "ButtonMenu", S(UiSprites.ButtonMenu), new Vector2(MenuX, ButtonRowY), b, sc.OnClickMenu);
        sc.GO_ButtonToggle = UiKit.ButtonObject(w, canvas, "ButtonToggle", S(UiSprites.ToggleShown), new Vector2(MenuX, ToggleY), ToggleSize, sc.OnClickToggleMenu);
        SceneEditButtons.Build(w, sc, canvas);

        // Capture buttons: shown in full-screen mode; their actions belong to the capture screen parts.
        sc.GO_ButtonPicture = UiKit.ButtonObject(w, canvas, "ButtonPicture", S(UiSprites.ButtonPicture), new Vector2(-CaptureSpacing, ButtonRowY), CaptureButtonSize, () => { });
        sc.GO_ButtonShare = UiKit.ButtonObject(w, canvas, "ButtonShare", S(UiSprites.ButtonShare), new Vector2(0, ButtonRowY), CaptureButtonSize, () => { });
        sc.GO_ButtonMovie = UiKit.ButtonObject(w, canvas, "ButtonMovie", S(UiSprites.ButtonMovie), new Vector2(CaptureSpacing, ButtonRowY), CaptureButtonSize, () => { });
        // The capture buttons share ButtonRowY with the editing buttons, so the two sets must not
        // be shown together: the picture button spans x -255 to -145, across the mirror button's
        // -257 to -173. They therefore start hidden.
        sc.GO_ButtonPicture.SetActive(false);
        sc.GO_ButtonShare.SetActive(false);
        sc.GO_ButtonMovie.SetActive(false);
        sc.GO_ButtonFullScreenCancel = UiKit.ButtonObject(w, canvas, "ButtonFullScreenCancel", S(UiSprites.ButtonFullScreenCancel), new Vector2(MenuX, FullScreenCancelY), b,
            sc.OnClickFullScreenCancel);
    }

    private static void BuildTrash(World w, SceneController sc, DragDropController dd, GameObject canvas, Func<int, Sprite?> S)
    {
        var trash = w.CreateObject("TrashArea", canvas);
        trash.LocalPosition = new Vector3(0, MenuBarY, 0);
        var img = UiKit.AddImage(trash, S(UiSprites.RoundedWhite), TrashAreaSize);
        img.Color = Trash.Idle;
        // Neither the area nor its icon takes part in raycasts, so they do not catch the pointer;
        // the trigger collider added below marks the drop area instead.
        img.RaycastTarget = false;
        var can = w.CreateObject("Icon", trash);
        var canImage = UiKit.AddImage(can, S(UiSprites.Trash), TrashCanSize);
        canImage.PreserveAspect = true;
        canImage.RaycastTarget = false;
        trash.AddComponent<BoxCollider2D>().IsTrigger = true;
        var pulse = trash.AddComponent<TweenAnimation>();
        pulse.Kind = TweenKind.Scale;
        // Grows the area by 4 percent, from 700 by 100 to 728 by 104, over half a second; Yoyo
        // then runs the change backwards instead of jumping to the start size.
        pulse.EndValue = new Vector3(1.04f, 1.04f, 1);
        pulse.Duration = 0.5f;
        pulse.Loops = -1;
        pulse.LoopType = LoopType.Yoyo;
        var t = trash.AddComponent<Trash>();
        t.SC_Controller = sc;
        // The drag controller gets the Trash component, while the scene controller gets the object
        // that carries it.
        dd.T_Trash = t;
        sc.GO_TrashArea = trash;
    }
}
