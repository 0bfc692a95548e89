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

        // The fill runs inside the bar's rim, as the two pictures are drawn.
        var (slider, back, fill) = UiKit.DisplayBar(w, "Sli_Loading", canvas, "Img_SliderBackgournd", "Img_SliderFill",
            UiKit.UiSprite(w, UiSprites.LoadingSFill), 0, -330, 520, 44, 5);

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
