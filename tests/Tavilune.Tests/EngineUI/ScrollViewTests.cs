/*
 * Drives scroll views through a headless host with drags, taps and wheel turns, then compares
 * where the content ends up. Most tests start from List, which builds a vertical list and runs one
 * frame before handing it over; the others lay out their own views on a UiStage. Content positions
 * are local centres, so the vertical list moves between y = -300 (top showing, normalized 1) and y
 * = 300 (bottom showing, normalized 0). Inertia is off except where gliding is tested, so a drag
 * moves the content by exactly the pointer's distance until an end stops it.
 */
using System.Numerics;
using Tavilune.Engine;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.EngineUI;

public class ScrollViewTests
{
    /// <summary>A vertical list: a 400 x 400 viewport at the origin, ten 100-high buttons in a 1000-high content.</summary>
    private static (UiStage S, ScrollRect Scroll, GameObject Content, List<int> Clicks) List(bool inertia = false)
    {
        // The viewport spans -200 to 200 and the content -800 to 200. Button i sits at world y 150
        // - 100 * i, so buttons 0 to 3 are in view at first, at 150, 50, -50 and -150.
        var s = new UiStage();
        var view = s.Box("Scroll", 0, 0, 400, 400);
        view.AddComponent<RectMask>();
        var content = s.Rect("Content", 0, -300, 400, 1000, view); // top edge at the viewport's top
        var clicks = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            // The listener needs its own copy: a for loop has one shared variable, so capturing i
            // would make each button record 10.
            int k = i;
            var b = s.Box("Button_" + i, 0, 450 - i * 100, 380, 90, content);
            b.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(k));
        }
        var scroll = view.AddComponent(new ScrollRect { Content = content, Horizontal = false, Inertia = inertia });
        s.Host.RunFrame();
        return (s, scroll, content, clicks);
    }

    /// <summary>
    /// The drag starts on button 0 and lifts the content by 200, from -300 to -100, even though the
    /// pointer ends outside the viewport. Button 2 then lies at 450 - 200 - 100 = 150, which is
    /// where the tap lands.
    /// </summary>
    [Fact]
    public void DragOverButtonsScrollsWithoutClicking()
    {
        var (s, scroll, content, clicks) = List();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        s.Host.Drag(new Vector2(0, 150), new Vector2(0, 350), steps: 4);
        Assert.Empty(clicks);
        Assert.Equal(-100f, content.LocalPosition.Y, 3);
        // Horizontal is off: a sideways drag leaves x alone.
        s.Host.Drag(new Vector2(0, 0), new Vector2(100, 0), steps: 4);
        Assert.Equal(0f, content.LocalPosition.X, 3);
        s.Host.TapAt(new Vector2(0, 150));
        Assert.Equal(new[] { 2 }, clicks); // button 2 moved up under the pointer
    }

    [Fact]
    public void AButtonUnderADraggedListGetsItsPointerUpAndNoClick()
    {
        var (s, scroll, content, clicks) = List();
        // Child 1 is centred at y = 50, right under the press.
        var button = content.Children[1].GetComponent<Button>()!;
        s.Host.Press(new Vector2(0, 50));
        Assert.True(button.IsPressed);
        // The moves go to 70, 96, 122, 148, 174 and 200, which is 150 in all. The last check asks
        // for more than 100, so it does not depend on how much of the path the list takes up.
        for (int y = 70; y <= 200; y += 26) s.Host.MoveTo(new Vector2(0, y));
        // The list took the drag; the button under it still hears the release, so it does not stay pressed.
        s.Host.Release();
        Assert.False(button.IsPressed, "the button still looks pressed after the drag");
        Assert.Empty(clicks);
        Assert.True(content.LocalPosition.Y > -300 + 100, "the list did not scroll");
    }

    /// <summary>
    /// Sideways the signs turn round: x = 300 is the start (normalized 0) and x = -300 the end
    /// (normalized 1). One wheel step down takes 100 off x, and the drag of -250 then leads from
    /// 200 to -50, which is (300 + 50) / 600 of the way. The last drag would reach -390 and is
    /// stopped at -300.
    /// </summary>
    [Fact]
    public void HorizontalListScrollsSidewaysByDragAndWheel()
    {
        var s = new UiStage();
        var view = s.Box("Scroll Clothes", 0, 0, 400, 150);
        view.AddComponent<RectMask>();
        var content = s.Rect("Content A", 300, 0, 1000, 150, view); // left edge at the viewport's left
        var scroll = view.AddComponent(new ScrollRect { Content = content, Vertical = false, Inertia = false, ScrollSensitivity = 100 });
        s.Host.RunFrame();
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 3);
        s.Host.Wheel(-1, at: Vector2.Zero); // wheel down: further along the list
        Assert.Equal(200f, content.LocalPosition.X, 3);
        s.Host.Drag(new Vector2(100, 0), new Vector2(-150, 40), steps: 5);
        Assert.Equal(-50f, content.LocalPosition.X, 3);
        Assert.Equal(0f, content.LocalPosition.Y); // the vertical part of the drag is ignored
        Assert.Equal(350f / 600f, scroll.NormalizedPosition.X, 3);
        s.Host.Drag(new Vector2(150, 0), new Vector2(-190, 0), steps: 5);
        Assert.Equal(-300f, content.LocalPosition.X, 3);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);
    }

    /// <summary>
    /// The row lies at world y 100, so both drags begin over the inner list. The larger direction
    /// of the drag picks the list that can scroll that way, and that list gets the whole drag: the
    /// 10 units across it move neither of them.
    /// </summary>
    [Fact]
    public void DragAcrossAnInnerListGoesToTheOuterOne()
    {
        var s = new UiStage();
        var page = s.Box("Page", 0, 0, 400, 400);
        page.AddComponent<RectMask>();
        var pageContent = s.Rect("Content", 0, -300, 400, 1000, page);
        page.AddComponent(new ScrollRect { Content = pageContent, Horizontal = false, Inertia = false });
        var row = s.Box("Row", 0, 400, 400, 100, pageContent);
        row.AddComponent<RectMask>();
        var rowContent = s.Rect("Content", 300, 0, 1000, 100, row);
        row.AddComponent(new ScrollRect { Content = rowContent, Vertical = false, Inertia = false });
        s.Host.RunFrame();
        s.Host.Drag(new Vector2(100, 100), new Vector2(-100, 110), steps: 4); // sideways: the row
        Assert.Equal((100f, -300f), (rowContent.LocalPosition.X, pageContent.LocalPosition.Y));
        s.Host.Drag(new Vector2(0, 100), new Vector2(10, 150), steps: 4);  // upwards: the page
        Assert.Equal((100f, -250f), (rowContent.LocalPosition.X, pageContent.LocalPosition.Y));
    }

    /// <summary>
    /// The new content is assigned after the first frame, so the scroll view must not hold on to
    /// the old one. The hidden content keeps its -300 while the new one moves by 100.
    /// </summary>
    [Fact]
    public void SwappedContentIsTheOneThatScrolls()
    {
        var (s, scroll, first, _) = List();
        var second = s.Rect("Content B", 0, -300, 400, 1000, scroll.GameObject);
        first.SetActive(false);
        scroll.Content = second;
        s.Host.Drag(new Vector2(0, 0), new Vector2(0, 100), steps: 2);
        Assert.Equal((-300f, -200f), (first.LocalPosition.Y, second.LocalPosition.Y));
    }

    /// <summary>
    /// Content of zero size must not be pulled to an edge of the viewport by the frames that
    /// follow.
    /// </summary>
    [Fact]
    public void EmptyContentStaysWhereItWasPut()
    {
        var (s, scroll, _, _) = List();
        var empty = s.Rect("Empty", 0, 0, 0, 0, scroll.GameObject);
        scroll.Content = empty;
        s.Host.RunFrames(2);
        Assert.Equal(Vector3.Zero, empty.LocalPosition);
    }

    /// <summary>
    /// Pulling down at the top changes nothing. The upward drags then lead from -300 to 30, on to
    /// 390, which is cut to 300, and the third pushes against the end without moving it.
    /// </summary>
    [Fact]
    public void ContentIsClampedAtBothEnds()
    {
        var (s, scroll, content, _) = List();
        s.Host.Drag(new Vector2(0, 0), new Vector2(0, -300), steps: 3);
        Assert.Equal(-300f, content.LocalPosition.Y, 3);
        s.Host.Drag(new Vector2(0, -150), new Vector2(0, 180), steps: 3);
        s.Host.Drag(new Vector2(0, -180), new Vector2(0, 180), steps: 3);
        s.Host.Drag(new Vector2(0, -180), new Vector2(0, 180), steps: 3);
        Assert.Equal(300f, content.LocalPosition.Y, 3);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// A negative turn moves down the list and so raises y: 2 steps of 50 lead from -300 to -200.
    /// The second call gives no position and still scrolls, as the pointer remains over the list.
    /// At y = 500 it is outside, and nothing moves.
    /// </summary>
    [Fact]
    public void WheelScrollsTheListUnderThePointer()
    {
        var (s, scroll, content, _) = List();
        scroll.ScrollSensitivity = 50;
        s.Host.Wheel(-2, at: new Vector2(0, 100));
        Assert.Equal(-200f, content.LocalPosition.Y, 3);
        s.Host.Wheel(1);
        Assert.Equal(-250f, content.LocalPosition.Y, 3);
        s.Host.Wheel(-1, at: new Vector2(0, 500)); // outside the list
        Assert.Equal(-250f, content.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Setting the value places the content at y = 300 - 600 * value, so 0.5 gives 0 and 0 gives
    /// 300.
    /// </summary>
    [Fact]
    public void NormalizedPositionMovesTheContent()
    {
        var (_, scroll, content, _) = List();
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(0f, content.LocalPosition.Y, 3);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(300f, content.LocalPosition.Y, 3);
    }

    /// <summary>
    /// The flick itself moves the content by 100 in both cases. Without inertia it must then stand
    /// still for 30 frames; with it, it glides more than 20 further. The velocity has to reach
    /// exactly zero in the end, not just fade to a small rest.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InertiaGlidesOnAfterAFlick(bool inertia)
    {
        var (s, scroll, content, _) = List(inertia);
        s.Host.Drag(new Vector2(0, -150), new Vector2(0, -50), steps: 4);
        float atRelease = content.LocalPosition.Y;
        s.Host.RunFrames(30);
        if (inertia)
        {
            Assert.True(content.LocalPosition.Y > atRelease + 20, $"glided from {atRelease} to {content.LocalPosition.Y}");
            s.Host.RunSeconds(10);
            Assert.Equal(Vector2.Zero, scroll.Velocity);
        }
        else Assert.Equal(atRelease, content.LocalPosition.Y, 3);
    }

    /// <summary>
    /// A time scale of zero must not hold up dragging: the content still follows the pointer by
    /// 100.
    /// </summary>
    [Fact]
    public void ScrollsWhilstTheGameIsPaused()
    {
        var (s, _, content, _) = List();
        s.World.Time.TimeScale = 0;
        s.Host.Drag(new Vector2(0, 0), new Vector2(0, 100), steps: 2);
        Assert.Equal(-200f, content.LocalPosition.Y, 3);
    }

    [Fact]
    public void RelayItemForwardsItsDragToTheScrollViewBehind()
    {
        var s = new UiStage();
        var view = s.Box("Scroll", 0, 0, 400, 400);
        view.AddComponent<RectMask>();
        var content = s.Rect("Content", 0, -300, 400, 1000, view);
        var scroll = view.AddComponent(new ScrollRect { Content = content, Horizontal = false, Inertia = false });
        // The slot sits outside the scroll view's subtree, over it, and wants only taps.
        var slot = s.Box("Slot", 0, 0, 300, 300);
        var relay = slot.AddComponent(new PointerRelay { ForwardTo = scroll });
        int taps = 0;
        relay.Click.AddListener(_ => taps++);
        s.Host.RunFrame();
        // The drag moves the list behind by 120, from -300 to -180, and must not count as a tap on
        // the slot; the plain tap afterwards must.
        s.Host.Drag(new Vector2(0, 0), new Vector2(0, 120), steps: 4);
        Assert.Equal((0, -180f), (taps, content.LocalPosition.Y));
        s.Host.TapAt(Vector2.Zero);
        Assert.Equal(1, taps);
    }

    /// <summary>
    /// The bar's size is the visible share, 400 / 1000 = 0.4, which makes the handle 160 high on
    /// the 400-high track, whatever height it was created with. At value 1 it fills y from 40 to
    /// 200. That leaves 240 of travel, so dragging it down by 240 reaches value 0 and the content's
    /// lower end.
    /// </summary>
    [Fact]
    public void ScrollbarFollowsTheContentAndDrivesIt()
    {
        var (s, scroll, content, _) = List();
        var barGo = s.Box("Scrollbar", 250, 0, 20, 400);
        var handle = s.Box("Handle", 250, 0, 20, 100, barGo);
        var bar = barGo.AddComponent(new Scrollbar { HandleRect = handle, Direction = SliderDirection.BottomToTop });
        scroll.VerticalScrollbar = bar;
        s.Host.RunFrame();
        Assert.Equal(0.4f, bar.Size, 3);
        Assert.Equal(1f, bar.Value, 3);
        Assert.Equal(new Rect(240, 40, 20, 160), handle.WorldRect);

        s.Host.Drag(new Vector2(250, 120), new Vector2(250, -120), steps: 4);
        Assert.Equal(0f, bar.Value, 3);
        Assert.Equal(300f, content.LocalPosition.Y, 3);
        // The handle now covers -200 to -40, so this tap hits bare track. How far it scrolls back
        // is left open; the test asks for movement towards the top.
        s.Host.TapAt(new Vector2(250, 120)); // the track above the handle
        Assert.True(content.LocalPosition.Y < 300f);
    }
}
