/*
 * Places a background through the harness and compares the Image on GO_Background with the one on
 * its first child, the floor. One test covers sprite, colour, type and frame changes; the other
 * measures both rectangles with the menu shown and hidden.
 */
using Tavilune.App.Scene;
using Tavilune.Engine.Animation;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.Scene;

/// <summary>The stage stands above the canvas's centre; its mirrored floor fills the screen's foot with the background.</summary>
public class SceneBackgroundFloorTests : IClassFixture<ScenePack>
{
    private readonly ScenePack _pack;
    public SceneBackgroundFloorTests(ScenePack pack) => _pack = pack;

    [Theory]
    [InlineData(0)]   // a picture
    [InlineData(1)]   // a colour
    [InlineData(2)]   // an animation
    public void TheFloorShowsWhatTheBackgroundShows(int button)
    {
        var h = new SceneHarness(_pack);
        h.PlaceItem(5, button);
        h.Host.RunFrames(3);
        var bg = h.SC.GO_Background.GetComponent<Image>()!;
        var floorGo = h.SC.GO_Background.GetChild(0);
        var floor = floorGo.GetComponent<Image>()!;
        Assert.Equal("Floor", floorGo.Name);
        Assert.Same(bg.Sprite, floor.Sprite);
        Assert.Equal(bg.Color, floor.Color);
        Assert.Equal(bg.Type, floor.Type);
        // The floor is only a picture and must not catch presses.
        Assert.False(floor.RaycastTarget);
        if (button == 2)
        {
            // It follows the animation's frames, not only the first.
            Assert.NotNull(h.SC.GO_Background.GetComponent<Animator>()!.Controller);
            // Names are gathered as well as compared, because two images that both stood still
            // would also match. Thirty frames must show exactly two different sprites.
            var seen = new HashSet<string>();
            for (int i = 0; i < 30; i++)
            {
                h.Host.RunFrame();
                Assert.Same(bg.Sprite, floor.Sprite);
                seen.Add(floor.Sprite!.Name);
            }
            Assert.Equal(2, seen.Count);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithTheMenuShownOrHiddenTheStageCoversTheWholeCanvas(bool hide)
    {
        var h = new SceneHarness(_pack);
        // Settle lets the menu's slide end, so the rectangles are measured at rest.
        if (hide) { h.Tap("ButtonToggle"); h.Settle(); }
        var bg = h.SC.GO_Background.GetComponent<Image>()!.WorldRect;
        var floor = h.SC.GO_Background.GetChild(0).GetComponent<Image>()!.WorldRect;
        // The canvas reaches from -640 to 640 in height: the background must cover its top and the
        // floor its bottom.
        Assert.True(bg.YMax >= 640, $"top {bg.YMax}");
        Assert.True(floor.Y <= -640, $"bottom {floor.Y}");
        // The floor's top edge meets the background's lower edge, with neither gap nor overlap.
        Assert.Equal(bg.Y, floor.YMax, 3);
    }
}
