using System.Numerics;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>
/// The main menu scene "02.Main". The bottom row hangs from an anchor at the canvas's lower edge, so its buttons are
/// placed by anchored positions (y 200 above the edge). The layout is the Google Play one: Exit and Review side by
/// side; the other store kinds move them aside for the other-games button.
/// </summary>
public static class MenuLayout
{
    public static void Build(World w, Engine.Scene scene)
    {
        var sounds = SoundsLayout.Build(w);
        var root = UiKit.Canvas(w, out var canvas);
        var controller = root.AddComponent<MenuController>();
        controller.SC_Sounds = sounds;
        var captions = root.AddComponent<MenuCaptions>();

        var page = UiKit.Panel(w, "Img_Background", canvas, w.Resources.LoadSprite("UI/Background"), 0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight);
        page.Color = UiPalette.MenuPage;

        var titles = UiKit.Node(w, "Titles", canvas, 0, 400, 660, 260);
        for (int i = 0; i < controller.iTitleLanguageCount; i++)
        {
            var title = UiKit.Picture(w, "Title" + i, titles, w.Resources.LoadSprite("UI/Title" + i), 0, 0, 660, 260);
            title.RaycastTarget = false;
            title.GameObject.SetActive(false);
            controller.GO_Title[i] = title.GameObject;
        }

        // The mascot between the title and Play.
        UiKit.Picture(w, "Img_Mascot", canvas, w.Resources.LoadSprite("UI/Intro"), 0, 160, 250, 250).RaycastTarget = false;

        // The button's picture leaves its middle free for the caption.
        var play = UiKit.Panel(w, "Button_Play", canvas, UiKit.UiSprite(w, UiSprites.ButtonPlay), 0, -60, 360, 136);
        UiKit.Button(play.GameObject, controller.OnClickPlay);
        captions.Play = UiKit.Label(w, "Txt_Play", play.GameObject, 0, 4, 250, 100, 50, TextAnchor.MiddleCenter, UiPalette.OnColour);
        captions.Play.Wrap = false;
        captions.Play.Bold = true;

        // Only one shows at a time, so the three share a place.
        var ads = new GameObject[3];
        for (int n = 1; n <= 3; n++)
        {
            var ad = UiKit.Panel(w, "Button_OrvaneAd" + n, canvas, UiKit.UiSprite(w, UiSprites.RoundedWhite), 0, -262, 460, 112);
            UiKit.Picture(w, "Img_Icon", ad.GameObject, UiKit.UiSprite(w, UiSprites.Ad(n)), -170, 0, 96, 96).RaycastTarget = false;
            captions.Apps[n - 1] = UiKit.Label(w, "Txt_App", ad.GameObject, 50, 0, 330, 96, 28, TextAnchor.MiddleLeft);
            captions.Apps[n - 1]!.Bold = true;
            var app = n;
            UiKit.Button(ad.GameObject, () => controller.OnClickAd(app));
            ad.GameObject.SetActive(false);
            ads[n - 1] = ad.GameObject;
        }
        controller.GO_OrvaneAd1 = ads[0];
        controller.GO_OrvaneAd2 = ads[1];
        controller.GO_OrvaneAd3 = ads[2];

        var anchor = UiKit.Node(w, "Anchor_Bottom", canvas, 0, -UiKit.CanvasHeight / 2, 0, 0);
        controller.GO_ButtonExit = RowButton(w, anchor, "Button_Exit", UiSprites.ButtonExit, -130, controller.OnClickExit, out captions.Exit);
        controller.GO_ButtonReview = RowButton(w, anchor, "Button_Review", UiSprites.ButtonReview, 130, controller.OnClickWindowReview, out captions.Review);
        controller.GO_ButtonOtherGames = RowButton(w, anchor, "Button_OtherGames", UiSprites.ButtonOtherGames, 230, controller.OnClickOtherGames, out captions.OtherGames);
        controller.GO_ButtonOtherGames.SetActive(false);

        var review = ReviewLayout.Build(w, canvas, sounds);
        controller.GO_WindowReview = review.GameObject;
    }

    private static GameObject RowButton(World w, GameObject anchor, string name, int sprite, float x, Action onClick, out Text caption)
    {
        var button = UiKit.Node(w, name, anchor, x, 200, 200, 190);
        var icon = UiKit.Picture(w, "Img_Icon", button, UiKit.UiSprite(w, sprite), 0, 22, 150, 130);
        UiKit.Button(icon.GameObject, onClick);
        caption = UiKit.Label(w, "Txt_Caption", button, 0, -70, 220, 44, 27);
        caption.Wrap = false;
        caption.Bold = true;
        return button;
    }
}
