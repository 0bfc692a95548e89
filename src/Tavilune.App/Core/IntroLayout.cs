using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>The intro scene "01.Intro": the global state, the sounds, and the app's name on a warm page.</summary>
public static class IntroLayout
{
    public static void Build(World w, Engine.Scene scene)
    {
        // First, so that every controller of the scene finds the global state when it wakes.
        GlobalStateLayout.Build(w);
        SoundsLayout.Build(w);
        var root = UiKit.Canvas(w, out var canvas);

        var page = UiKit.Panel(w, "Img_Background", canvas, w.Resources.LoadSprite("UI/Background"), 0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight);
        page.Color = UiPalette.IntroPage;

        var logo = UiKit.Picture(w, "Img_Logo", canvas, w.Resources.LoadSprite("UI/Intro"), 0, 90, 520, 520);
        var name = UiKit.Label(w, "Txt_Name", canvas, 0, -240, 640, 120, 76);
        name.Content = "Tavilune";
        name.Bold = true;
        name.Wrap = false;

        var loading = UiKit.Label(w, "Txt_Loading", canvas, 0, -520, 600, 60, 30);
        loading.Wrap = false;

        var controller = root.AddComponent<IntroController>();
        controller.GO_LoadingText = loading.GameObject;
        var show = root.AddComponent<IntroPresentation>();
        show.Controller = controller;
        show.Logo = logo;
        show.Name = name;
    }
}
