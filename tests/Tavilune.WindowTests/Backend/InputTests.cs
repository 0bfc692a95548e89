using System.Numerics;
using Tavilune.Desktop.Hosting;
using Tavilune.Desktop.Input;
using Tavilune.Desktop.Platform;
using Tavilune.Engine.Input;
using Xunit;

namespace Tavilune.WindowTests.Backend;

/// <summary>The window's per-frame input and the scripted input of tests.</summary>
public sealed class InputTests
{
    [Fact]
    public void A_click_between_two_frames_is_a_press_then_a_release()
    {
        var input = new DesktopInput();
        input.SetPointer(new Vector2(5, 5), true);
        input.SetPointer(new Vector2(5, 5), false);
        input.BeginFrame();
        Assert.True(input.PointerPressed && input.PointerDown);
        input.BeginFrame();
        Assert.True(input.PointerReleased && !input.PointerDown);
        input.BeginFrame();
        Assert.False(input.PointerPressed || input.PointerReleased);
    }

    [Fact]
    public void Keys_and_text_belong_to_one_frame()
    {
        var input = new DesktopInput();
        input.AddKey(new KeyPress(DesktopKey.Escape));
        input.AddText("ก้");
        input.BeginFrame();
        Assert.Equal(DesktopKey.Escape, Assert.Single(input.Keys).Key);
        Assert.Equal("ก้", input.Text);
        input.BeginFrame();
        Assert.Empty(input.Keys);
        Assert.Equal("", input.Text);
    }

    [Fact]
    public void Tab_reaches_the_runtime_as_Tab_and_a_key_it_does_not_know_is_left_out()
    {
        var input = new DesktopInput();
        input.AddKey(new KeyPress(DesktopKey.Tab));
        input.AddKey(new KeyPress((DesktopKey)999));
        input.AddKey(new KeyPress(DesktopKey.Escape));
        input.BeginFrame();
        var frame = new InputFrame();
        new DesktopInputSource(input, new DesktopClipboard(), () => 1f).Fill(frame);
        Assert.Equal([Key.Tab, Key.Escape], frame.KeysPressed);
    }

    [Fact]
    public void A_script_reads_every_command_and_names_the_bad_line()
    {
        var cmds = InputScript.Parse("# a comment\nwait 1.5\nframes 3\ntap 10 -20\ndrag 0 0 100 50 0.5\nkey Shift+Home\ntype hello  world\nshot a b.png\nquit\n");
        Assert.Equal(new[] { ScriptVerb.Wait, ScriptVerb.Frames, ScriptVerb.Tap, ScriptVerb.Drag, ScriptVerb.Key, ScriptVerb.Type, ScriptVerb.Shot, ScriptVerb.Quit },
            cmds.Select(c => c.Verb).ToArray());
        Assert.Equal(new Vector2(10, -20), cmds[2].A);
        Assert.True(cmds[4].Shift);
        Assert.Equal("hello  world", cmds[5].Text);
        Assert.Equal("a b.png", cmds[6].Text);
        foreach (var (bad, line) in new[] { ("wait\n", 1), ("tap 1\n", 1), ("\nkey Hyper\n", 2), ("jump 1 2", 1), ("tap x 2", 1), ("shot", 1) })
        {
            var e = Assert.Throws<FormatException>(() => InputScript.Parse(bad));
            Assert.StartsWith($"line {line}:", e.Message);
        }
    }

    [Fact]
    public void A_scripted_tap_and_drag_play_out_over_frames()
    {
        var input = new DesktopInput();
        var runner = new ScriptRunner(InputScript.Parse("tap 1 2\ndrag 0 0 100 0 0.1"), input);
        var log = new List<(bool Down, Vector2 At)>();
        for (var i = 0; i < 20 && !runner.Done; i++)
        {
            runner.Tick(1 / 60f, _ => { }, () => { });
            input.BeginFrame();
            log.Add((input.PointerDown, input.Pointer));
        }
        Assert.Equal((true, new Vector2(1, 2)), log[0]);
        Assert.False(log[1].Down);
        var drag = log.Skip(2).ToList();
        Assert.True(drag.First().Down);
        Assert.Equal(new Vector2(100, 0), drag.Last(d => d.Down).At);
        Assert.False(drag.Last().Down);
        // Moves only forwards along the drag.
        var xs = drag.Where(d => d.Down).Select(d => d.At.X).ToList();
        Assert.Equal(xs.Order(), xs);
    }
}
