/*
 * Checks the slider, dropdown and button by acting as a user on a UiStage: the host taps, drags or
 * sends Escape, and the tests read values, rectangles and the events raised. Small Make methods
 * build a stage, attach a list that records change events, and run a frame so that the layout
 * exists before the first tap. Taps by path fail when something covers the object, while TapAt
 * goes to whatever lies at that point; the dropdown tests use both. Coordinates have their origin
 * at the centre of the stage, with Y pointing up.
 */
using System.Numerics;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.EngineUI;

public class ControlTests
{
    /// <summary>
    /// Builds a track 400 wide, centred on 0, so it runs from -200 to 200. The returned list
    /// receives the values raised by OnValueChanged.
    /// </summary>
    private static (UiStage S, Slider Slider, GameObject Fill, GameObject Handle, List<float> Values) MakeSlider()
    {
        var s = new UiStage();
        var go = s.Box("S_MusicVolume", 0, 0, 400, 40);
        var fill = s.Box("Fill", 0, 0, 400, 40, go);
        // The fill lies over the track, so it is taken out of pointer hits.
        fill.GetComponent<Image>()!.RaycastTarget = false;
        var handle = s.Box("Handle", 0, 0, 40, 60, go);
        var slider = go.AddComponent(new Slider { FillRect = fill, HandleRect = handle });
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        s.Host.RunFrame();
        return (s, slider, fill, handle, values);
    }

    [Fact]
    public void SliderFollowsPressAndDragAlongItsTrack()
    {
        var (s, slider, fill, handle, values) = MakeSlider();
        // x = 100 is 300 units from the left end, and 300 / 400 = 0.75. The fill takes the first
        // 300 units of the track and the handle sits where the press was.
        s.Host.TapAt(new Vector2(100, 0));
        Assert.Equal(0.75f, slider.Value, 4);
        Assert.Equal(new Rect(-200, -20, 300, 40), fill.WorldRect);
        Assert.Equal(100f, handle.WorldPosition.X, 3);

        // The drag ends far beyond the left end, so the value must stop at 0 and the last event
        // must report that same 0.
        s.Host.Drag(new Vector2(100, 0), new Vector2(-500, 0), steps: 4);
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0f, fill.WorldRect.Width, 3);
        Assert.Equal(0f, values[^1]);

        int before = values.Count;
        // The first line changes the value silently; the second sets the value it already has.
        // Neither may raise an event.
        slider.SetValueWithoutNotify(0.5f);
        slider.Value = 0.5f;
        Assert.Equal(before, values.Count);
        // A value out of range is held to the default maximum of 1.
        slider.Value = 7f;
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void SliderDirectionAndWholeNumbers()
    {
        var (s, slider, _, _, _) = MakeSlider();
        slider.Direction = SliderDirection.RightToLeft;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        // x = 100 is 100 units from the right end, so the raw value is 100 / 400 * 10 = 2.5. The
        // expected 3 means halves round up, where Math.Round by default would give 2.
        s.Host.TapAt(new Vector2(100, 0));
        Assert.Equal(3f, slider.Value); // a quarter from the right end, rounded
    }

    /// <summary>
    /// Builds a closed dropdown of four options, with a button called Behind well below it that the
    /// open list's blocker should cover. The returned list records the chosen indexes.
    /// </summary>
    private static (UiStage S, Dropdown D, List<int> Changes) MakeDropdown()
    {
        var s = new UiStage();
        var go = s.Box("D_Language", 0, 200, 300, 60);
        var caption = s.Rect("Txt_Label", 0, 0, 280, 60, go);
        caption.AddComponent<Text>();
        var d = go.AddComponent(new Dropdown { CaptionText = caption.GetComponent<Text>() });
        d.AddOptions(new[] { "English", "日本語", "한국어", "ไทย" });
        var changes = new List<int>();
        d.OnValueChanged.AddListener(changes.Add);
        s.Box("Behind", 0, -400, 300, 100).AddComponent<Button>();
        s.Host.RunFrame();
        return (s, d, changes);
    }

    [Fact]
    public void DropdownOpensAListAndChoosingSetsTheValue()
    {
        var (s, d, changes) = MakeDropdown();
        Assert.Equal("English", d.CaptionText!.Content);
        s.Host.Tap("UI/D_Language");
        Assert.True(d.IsExpanded);
        // Rows are named by index and text, so this path also checks the order in which the
        // options were added.
        s.Host.Tap("UI/Dropdown List/Content/Item 3: ไทย");
        Assert.False(d.IsExpanded);
        Assert.Equal((3, "ไทย"), (d.Value, d.CaptionText.Content));
        Assert.Equal(new[] { 3 }, changes);

        s.Host.Tap("UI/D_Language");
        s.Host.Tap("UI/Dropdown List/Content/Item 3: ไทย");
        Assert.Equal(new[] { 3 }, changes); // same choice, no change
    }

    /// <summary>
    /// Closes an open list in the two ways that choose nothing, and checks that no change is raised
    /// and the list object is gone.
    /// </summary>
    [Theory]
    [InlineData("press outside")]
    [InlineData("escape")]
    public void DropdownListClosesWithoutChoosing(string how)
    {
        var (s, d, changes) = MakeDropdown();
        int backKeys = 0;
        // The probe stands for a screen that goes back on Escape. The count must stay 0, so the
        // open list has to use up the key before other components see it.
        s.World.CreateObject("Probe").AddComponent(new BackProbe(() => backKeys++));
        s.Host.Tap("UI/D_Language");
        var ex = Assert.Throws<InvalidOperationException>(() => s.Host.Tap("UI/Behind"));
        Assert.Contains("covered by \"UI/Blocker\"", ex.Message);
        // The tap by path was refused above, so the press is made by position at the centre of
        // Behind; the blocker receives it and closes the list.
        if (how == "escape") s.Host.Escape(); else s.Host.TapAt(new Vector2(0, -400));
        s.Host.RunFrame();
        Assert.False(d.IsExpanded);
        Assert.Empty(changes);
        Assert.Equal(0, backKeys);
        Assert.Null(s.World.FindByPath("UI/Dropdown List"));
    }

    private static readonly Texture Sheet = new("Test/Sheet", 64, 64);

    /// <summary>Twelve options in a field near the bottom of a 400 x 700 area, dressed as a screen dresses it.</summary>
    private static (UiStage S, Dropdown D, GameObject Area) MakeLongDropdown(DropdownDirection direction, float fieldY)
    {
        var s = new UiStage();
        var area = s.Rect("Area", 0, 0, 400, 700);
        var go = s.Box("D_Language", 0, fieldY, 300, 60);
        // MaxListHeight is larger than the area, so that ListBounds sets the limit. Twelve rows of
        // 60 need 720 units and cannot fit in 700, which forces scrolling.
        var d = go.AddComponent(new Dropdown
        {
            ItemHeight = 60, MaxListHeight = 2000, Direction = direction, ListBounds = area, ListOffset = 6,
            ListPadding = new Vector2(8, 10),
            ListSprite = new Sprite("list", Sheet, 0, 0, 30, 30) { Border = new Vector4(10, 10, 10, 10) },
            CheckSprite = new Sprite("check", Sheet, 30, 0, 10, 10),
            SeparatorColor = Color.Black, ScrollbarWidth = 8,
        });
        d.AddOptions(Enumerable.Range(0, 12).Select(i => "Option " + i));
        // Option 10 lies near the end, so it is out of sight unless the list scrolls to it when
        // opening.
        d.SetValueWithoutNotify(10);
        s.Host.RunFrame();
        return (s, d, area);
    }

    /// <summary>
    /// Allows 0.01 on each side, since the rectangles come from float arithmetic.
    /// </summary>
    private static void AssertInside(Rect outer, Rect inner)
    {
        Assert.True(inner.X >= outer.X - 0.01f && inner.XMax <= outer.XMax + 0.01f
            && inner.Y >= outer.Y - 0.01f && inner.YMax <= outer.YMax + 0.01f, $"{inner} is not inside {outer}");
    }

    [Theory]
    // Field at -300: room above is 350 - (-270) - 6 = 614, nine rows and the padding; below, 14 units.
    [InlineData(DropdownDirection.Up, -300f, true, 9)]
    [InlineData(DropdownDirection.Auto, -300f, true, 9)]
    // Field at 300 opening downwards: 270 - 6 - (-350) = 614 below.
    [InlineData(DropdownDirection.Down, 300f, false, 9)]
    [InlineData(DropdownDirection.Auto, 300f, false, 9)]
    // Forced down where there is no room for a row: one row, still clear of the field.
    [InlineData(DropdownDirection.Down, -300f, false, 1)]
    public void LongListStaysInItsBoundsShowingWholeRowsAndTheChosenOneMarked(DropdownDirection direction, float fieldY, bool up, int rows)
    {
        var (s, d, area) = MakeLongDropdown(direction, fieldY);
        s.Host.Tap("UI/D_Language");
        var frame = s.World.FindByPath("UI/Dropdown Frame")!.WorldRect;
        var list = d.ListObject!.WorldRect;
        var field = d.GameObject.WorldRect;
        // Nine rows come from (614 - 20) / 60 = 9.9, cut to whole rows. In the one-row case the
        // frame needs 60 + 20 = 80 units but has 14, so it must leave the area and isn't checked
        // against it.
        if (rows > 1) AssertInside(area.WorldRect, frame);
        AssertInside(frame, list);
        Assert.Equal(rows * 60f, list.Height, 2);
        // The padding of (8, 10) applies on both sides, hence 16 off the width and 20 off the
        // height.
        Assert.Equal(new Rect(frame.X + 8, frame.Y + 10, frame.Width - 16, frame.Height - 20), list);
        if (up) Assert.Equal(field.YMax + 6, frame.Y, 2);
        else Assert.Equal(field.Y - 6, frame.YMax, 2);
        Assert.Equal(ImageType.Sliced, s.World.FindByPath("UI/Dropdown Frame")!.GetComponent<Image>()!.Type);

        var content = d.ListObject.Find("Content")!;
        var marked = content.Children.Where(c => c.Find("Item Check") is not null).Select(c => c.Name).ToList();
        Assert.Equal(new[] { "Item 10: Option 10" }, marked);
        Assert.NotNull(d.ListObject.Find("Scrollbar"));
        // The chosen row starts in view and is tapped where the user sees it.
        var chosen = content.Find("Item 10: Option 10")!.WorldRect;
        AssertInside(list, chosen);
        // With nine rows showing, row 9 is in view beside the chosen row 10, and tapping it is a
        // real change. With one row showing, row 10 is the only one that can be tapped.
        int target = rows > 1 ? 9 : 10;
        var row = content.Find("Item " + target + ": Option " + target)!.WorldRect;
        AssertInside(list, row);
        s.Host.TapAt(row.Center);
        Assert.Equal(target, d.Value);
        Assert.False(d.IsExpanded);
        Assert.Null(s.World.FindByPath("UI/Dropdown Frame"));
    }

    [Fact]
    public void ShortListHangsWholeAndPlainWithoutDressing()
    {
        var (s, d, _) = MakeDropdown();
        s.Host.Tap("UI/D_Language");
        // The field spans 170 to 230, so the list hangs from 170 with four rows of the default
        // height 64: 256 units, down to -86.
        Assert.Equal(new Rect(-150, 170 - 4 * 64, 300, 4 * 64), d.ListObject!.WorldRect);
        Assert.Null(s.World.FindByPath("UI/Dropdown Frame"));
        Assert.Null(d.ListObject.Find("Scrollbar"));
    }

    /// <summary>
    /// Reports Escape as an ordinary component sees it, by polling the world's input in Update.
    /// </summary>
    private sealed class BackProbe(Action onBack) : Component
    {
        protected internal override void Update()
        {
            if (World.Input.GetKeyDown(Key.Escape)) onBack();
        }
    }

    [Fact]
    public void CopiedButtonKeepsItsCallbacksButOwnsItsList()
    {
        var s = new UiStage();
        var (orig, clicks) = s.Button("Button_0", 0, 0, 100, 100);
        var copy = s.World.Instantiate(orig, s.Root);
        copy.Name = "Button_1";
        copy.LocalPosition = new Vector3(300, 0, 0);
        int extra = 0;
        copy.GetComponent<Button>()!.OnClick.AddListener(() => extra++);
        // Tapping the copy runs the shared callback and the extra one; tapping the original runs
        // just its own. That gives 2 and 1, whereas a shared list would have given 2 for both.
        s.Host.Tap("UI/Button_1");
        s.Host.Tap("UI/Button_0");
        Assert.Equal((2, 1), (clicks(), extra));
    }
}
