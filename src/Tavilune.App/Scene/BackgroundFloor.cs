using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

/// <summary>
/// The background's picture mirrored below its foot. The stage stands 80 to 190 units above the canvas's centre, so
/// without it the bottom of the screen (behind the menu's rounded corners, under the capture buttons in full-screen
/// mode) would show no background at all. It follows whatever the background shows, frames of an animation included.
/// </summary>
public sealed class BackgroundFloor : Component
{
    public Image? Img_Background;

    protected override void LateUpdate()
    {
        var floor = GetComponent<Image>();
        if (floor is null || Img_Background is null) return;
        floor.Sprite = Img_Background.Sprite;
        floor.Color = Img_Background.Color;
        floor.Type = Img_Background.Type;
        floor.FillMethod = Img_Background.FillMethod;
        floor.FillOrigin = Img_Background.FillOrigin;
        floor.FillAmount = Img_Background.FillAmount;
    }
}
