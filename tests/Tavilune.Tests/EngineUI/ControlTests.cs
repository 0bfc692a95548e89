using System.Numerics;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.EngineUI;

public class ControlTests
{
    private static (UiStage S, Slider Slider, GameObject Fill, GameObject Handle, List<float> Values) MakeSlider()
    {
        var s = new UiStage();
        var go = s.Box("S_MusicVolume", 0, 0, 400, 40);
        var fill = s.Box("Fill", 0, 0, 400, 40, go);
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
        s.Host.TapAt(new Vector2(100, 0));
        Assert.Equal(0.75f, slider.Value, 4);
        Assert.Equal(new Rect(-200, -20, 300, 40), fill.WorldRect);
        Assert.Equal(100f, handle.WorldPosition.X, 3);

        s.Host.Drag(new Vector2(100, 0), new Vector2(-500, 0), steps: 4);
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0f, fill.WorldRect.Width, 3);
        Assert.Equal(0f, values[^1]);

        int before = values.Count;
        slider.SetValueWithoutNotify(0.5f);
        slider.Value = 0.5f;
        Assert.Equal(before, values.Count);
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
        s.Host.TapAt(new Vector2(100, 0));
        Assert.Equal(3f, slider.Value); // a quarter from the right end, rounded
    }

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
        s.Host.Tap("UI/Dropdown List/Content/Item 3: ไทย");
        Assert.False(d.IsExpanded);
        Assert.Equal((3, "ไทย"), (d.Value, d.CaptionText.Content));
        Assert.Equal(new[] { 3 }, changes);

        s.Host.Tap("UI/D_Language");
        s.Host.Tap("UI/Dropdown List/Content/Item 3: ไทย");
        Assert.Equal(new[] { 3 }, changes); // same choice, no change
    }

    [Theory]
    [InlineData("press outside")]
    [InlineData("escape")]
    public void DropdownListClosesWithoutChoosing(string how)
    {
        var (s, d, changes) = MakeDropdown();
        int backKeys = 0;
        s.World.CreateObject("Probe").AddComponent(new BackProbe(() => backKeys++));
        s.Host.Tap("UI/D_Language");
        var ex = Assert.Throws<InvalidOperationException>(() => s.Host.Tap("UI/Behind"));
        Assert.Contains("covered by \"UI/Blocker\"", ex.Message);
        if (how == "escape") s.Host.Escape(); else s.Host.TapAt(new Vector2(0, -400));
        s.Host.RunFrame();
        Assert.False(d.IsExpanded);
        Assert.Empty(changes);
        Assert.Equal(0, backKeys);
        Assert.Null(s.World.FindByPath("UI/Dropdown List"));
    }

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
        s.Host.Tap("UI/Button_1");
        s.Host.Tap("UI/Button_0");
        Assert.Equal((2, 1), (clicks(), extra));
    }
}
