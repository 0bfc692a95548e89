/*
 * Checks how raw pointer, key and text events become per-frame state, and how a text script can
 * play the same events. Events enter a DesktopInput directly or from ScriptRunner.Tick, BeginFrame
 * turns what is waiting into the state of one frame, and DesktopInputSource.Fill carries that
 * state into the runtime's InputFrame. The calls must come in that order, because what is added
 * after BeginFrame is not seen until the next one. The parser tests stop at the command list.
 */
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
    public void AClickBetweenTwoFramesIsAPressThenARelease()
    {
        var input = new DesktopInput();
        input.SetPointer(new Vector2(5, 5), true);
        input.SetPointer(new Vector2(5, 5), false);
        // Press and release both arrive before the first frame, yet must not cancel out. Frame 1
        // shows the press, the release waits for frame 2, and frame 3 shows neither.
        input.BeginFrame();
        Assert.True(input.PointerPressed && input.PointerDown);
        input.BeginFrame();
        Assert.True(input.PointerReleased && !input.PointerDown);
        input.BeginFrame();
        Assert.False(input.PointerPressed || input.PointerReleased);
    }

    [Fact]
    public void KeysAndTextBelongToOneFrame()
    {
        var input = new DesktopInput();
        input.AddKey(new KeyPress(DesktopKey.Escape));
        input.AddText("ก้");
        input.BeginFrame();
        Assert.Equal(DesktopKey.Escape, Assert.Single(input.Keys).Key);
        Assert.Equal("ก้", input.Text);
        // A second frame with nothing added must be empty, otherwise one key press would act again
        // on each frame.
        input.BeginFrame();
        Assert.Empty(input.Keys);
        Assert.Equal("", input.Text);
    }

    [Fact]
    public void TabReachesTheRuntimeAsTabAndAKeyItDoesNotKnowIsLeftOut()
    {
        var input = new DesktopInput();
        input.AddKey(new KeyPress(DesktopKey.Tab));
        // Fill must drop this value without throwing and keep the keys around it in the order they
        // were pressed.
        input.AddKey(new KeyPress((DesktopKey)999));
        input.AddKey(new KeyPress(DesktopKey.Escape));
        input.BeginFrame();
        var frame = new InputFrame();
        new DesktopInputSource(input, new DesktopClipboard(), () => 1f).Fill(frame);
        Assert.Equal([Key.Tab, Key.Escape], frame.KeysPressed);
    }

    [Fact]
    public void AScriptReadsEveryCommandAndNamesTheBadLine()
    {
        // Nine lines give eight commands, as the comment line yields none. Text for type and shot
        // is the rest of the line, so the double space and the space in the file name survive.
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

    /// <summary>
    /// Letter case and the order of modifiers do not matter. Ctrl+V and Ctrl+A become the keys
    /// Paste and SelectAll with control false, while Ctrl+Z stays the letter Z with control true.
    /// </summary>
    [Theory]
    [InlineData("Ctrl+Z", DesktopKey.Z, false, true)]
    [InlineData("ctrl+shift+z", DesktopKey.Z, true, true)]
    [InlineData("Shift+Ctrl+Z", DesktopKey.Z, true, true)]
    [InlineData("Ctrl+Y", DesktopKey.Y, false, true)]
    [InlineData("r", DesktopKey.R, false, false)]
    [InlineData("Shift+R", DesktopKey.R, true, false)]
    [InlineData("PageUp", DesktopKey.PageUp, false, false)]
    [InlineData("Ctrl+PageDown", DesktopKey.PageDown, false, true)]
    [InlineData("Ctrl+V", DesktopKey.Paste, false, false)]
    [InlineData("Ctrl+A", DesktopKey.SelectAll, false, false)]
    [InlineData("Shift+Home", DesktopKey.Home, true, false)]
    public void AScriptKeyTakesLettersPageKeysAndModifiers(string text, DesktopKey key, bool shift, bool control)
    {
        var c = Assert.Single(InputScript.Parse("key " + text));
        Assert.Equal((key, shift, control), (c.Key, c.Shift, c.Control));
    }

    /// <summary>
    /// Refused in turn: a modifier with no key, a modifier given twice, a digit, two letters as one
    /// key, and a modifier the parser does not have.
    /// </summary>
    [Theory]
    [InlineData("key Ctrl+")]
    [InlineData("key Ctrl+Ctrl+Z")]
    [InlineData("key 3")]
    [InlineData("key Ctrl+ZZ")]
    [InlineData("key Alt+Z")]
    public void AScriptKeyRefusesWhatIsNoKey(string line)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(line));
        Assert.StartsWith("line 1: unknown key", e.Message);
    }

    [Fact]
    public void ScriptedShortcutsReachTheRuntimeWithTheirModifiers()
    {
        var input = new DesktopInput();
        var source = new DesktopInputSource(input, new DesktopClipboard(), () => 1f);
        var runner = new ScriptRunner(InputScript.Parse("key Ctrl+Shift+Z\nkey PageUp\nkey Ctrl+Y"), input);
        var frames = new List<(Key[] Pressed, bool Shift, bool Control)>();
        for (var i = 0; i < 3; i++)
        {
            // Each key command takes one tick, so the three script lines land in frames 0, 1 and
            // 2.
            runner.Tick(1 / 60f, _ => { }, () => { });
            input.BeginFrame();
            var frame = new InputFrame();
            source.Fill(frame);
            frames.Add((frame.KeysPressed.ToArray(), frame.KeysHeld.Contains(Key.Shift), frame.KeysHeld.Contains(Key.Control)));
        }
        Assert.Equal(new[] { Key.Z }, frames[0].Pressed);
        Assert.True(frames[0].Shift && frames[0].Control);
        // PageUp sits between two shortcuts to show that modifiers held in frame 0 are let go by
        // the next frame.
        Assert.Equal(new[] { Key.PageUp }, frames[1].Pressed);
        Assert.False(frames[1].Shift || frames[1].Control);
        Assert.Equal(new[] { Key.Y }, frames[2].Pressed);
        Assert.True(frames[2].Control && !frames[2].Shift);
    }

    [Fact]
    public void EveryWindowKeyButPasteHasARuntimeKey()
    {
        // Walks the whole enum, so a DesktopKey added without a runtime key fails here and is
        // named in the message.
        foreach (var k in Enum.GetValues<DesktopKey>())
            Assert.True(k == DesktopKey.Paste || DesktopInputSource.Map(k) is not null, $"{k} reaches nothing");
        Assert.Equal(Key.Tab, DesktopInputSource.Map(DesktopKey.Tab));
        Assert.Equal(Key.R, DesktopInputSource.Map(DesktopKey.R));
    }

    [Fact]
    public void AScriptedTapAndDragPlayOutOverFrames()
    {
        var input = new DesktopInput();
        var runner = new ScriptRunner(InputScript.Parse("tap 1 2\ndrag 0 0 100 0 0.1"), input);
        var log = new List<(bool Down, Vector2 At)>();
        // The limit of 20 ends the loop even if the runner never reports Done. The drag lasts 0.1
        // s, about 6 frames at this step.
        for (var i = 0; i < 20 && !runner.Done; i++)
        {
            runner.Tick(1 / 60f, _ => { }, () => { });
            input.BeginFrame();
            log.Add((input.PointerDown, input.Pointer));
        }
        Assert.Equal((true, new Vector2(1, 2)), log[0]);
        Assert.False(log[1].Down);
        // The tap uses two frames, down and then up, so the drag's record starts at index 2.
        var drag = log.Skip(2).ToList();
        Assert.True(drag.First().Down);
        Assert.Equal(new Vector2(100, 0), drag.Last(d => d.Down).At);
        Assert.False(drag.Last().Down);
        // Moves only forwards along the drag.
        var xs = drag.Where(d => d.Down).Select(d => d.At.X).ToList();
        // Order gives a sorted copy, so equality means X never falls; a frame that stays in place
        // still passes.
        Assert.Equal(xs.Order(), xs);
    }

    [Fact]
    public void AScriptedRightClickIsOneSecondaryPressWhereItPointsAndHoldsNothing()
    {
        var input = new DesktopInput();
        var runner = new ScriptRunner(InputScript.Parse("rclick -300 -148\nframes 1"), input);
        var frames = new List<InputFrame>();
        for (var i = 0; i < 3; i++)
        {
            runner.Tick(1 / 60f, _ => { }, () => { });
            input.BeginFrame();
            var frame = new InputFrame();
            new DesktopInputSource(input, new DesktopClipboard(), () => 1f).Fill(frame);
            frames.Add(frame);
        }
        Assert.True(frames[0].SecondaryPressed);
        Assert.Equal(new Vector2(-300, -148), frames[0].PointerPosition);
        // A secondary press must not look like a held primary pointer, or a right click could
        // start a drag.
        Assert.False(frames[0].PointerHeld);
        Assert.False(frames[1].SecondaryPressed);
    }
}
