using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>
/// The loading scene "03.Loading": a full-screen picture, the loading picture, the bar and a caption. Its own pictures
/// are the ones shown on the way back to the main menu; the controller swaps them for the editors'.
/// </summary>
public static class LoadingLayout
{
    public static void Build(World w, Engine.Scene scene)
    {
        SoundsLayout.Build(w);
        var root = UiKit.Canvas(w, out var canvas);

        var background = UiKit.Panel(w, "Img_Background", canvas, w.Resources.LoadSprite("UI/Loading_BS"), 0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight);
        var picture = UiKit.Picture(w, "Img_Loading", canvas, w.Resources.LoadSprite("UI/Intro"), 0, 120, 560, 560);

        var bar = UiKit.Node(w, "Sli_Loading", canvas, 0, -330, 520, 44);
        var back = UiKit.Panel(w, "Img_SliderBackgournd", bar, UiKit.UiSprite(w, UiSprites.LoadingSBack), 0, 0, 520, 44);
        // The fill runs inside the bar's rim, as the two pictures are drawn.
        var fillArea = UiKit.Node(w, "Fill Area", bar, 0, 0, 510, 34);
        var fill = UiKit.Panel(w, "Img_SliderFill", fillArea, UiKit.UiSprite(w, UiSprites.LoadingSFill), 0, 0, 510, 34);
        back.RaycastTarget = false;
        fill.RaycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        slider.TrackRect = fillArea;
        slider.FillRect = fill.GameObject;
        slider.Interactable = false;
        // Not greyed: the bar is a display, not a control the user is refused.
        slider.DisabledColor = Color.White;
        slider.SetValueWithoutNotify(0f);

        var caption = UiKit.Label(w, "Txt_Loading", canvas, 0, -400, 600, 56, 30);
        caption.Wrap = false;

        var controller = root.AddComponent<LoadingController>();
        controller.Img_Background = background;
        controller.Img_Loading = picture;
        controller.Img_SliderBackgournd = back;
        controller.Img_SliderFill = fill;
        controller.Sli_Loading = slider;
        root.AddComponent<LoadingCaption>().Caption = caption;
    }
}
