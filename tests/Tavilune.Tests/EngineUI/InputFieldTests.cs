/*
 * Checks how an InputField takes typing, pasting, editing keys, focus and shortcuts, driven
 * through the host as a user would drive it. Most tests build a field with Make, tap it to give it
 * focus, send input, then compare the text, the caret and the events recorded by listeners. Input
 * goes to the focused field, so the tap has to come before typing or key presses. A separate class
 * below covers placing the caret by a press, which relies on a service registered in the world.
 */
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.EngineUI;

public class InputFieldTests
{
    /// <summary>
    /// Bundles the stage, the field and what its events reported. Ended and Changed are filled by
    /// listeners that Make adds, so they hold only events raised after the field was set up.
    /// </summary>
    private sealed class Field
    {
        public required UiStage Stage;
        public required InputField Input;
        public readonly List<string> Ended = new();
        public readonly List<string> Changed = new();
    }

    /// <summary>
    /// Builds a 300 by 80 field centred on the canvas, with a label and a placeholder as children.
    /// A limit of 0 means no limit.
    /// </summary>
    private static Field Make(ContentType type = ContentType.Standard, int limit = 0, LineType lines = LineType.SingleLine)
    {
        var s = new UiStage();
        var go = s.Box("IF_Page", 0, 0, 300, 80);
        var label = s.Rect("Text", 0, 0, 280, 70, go);
        label.AddComponent<Text>();
        var placeholder = s.Rect("Placeholder", 0, 0, 280, 70, go);
        placeholder.AddComponent(new Text { Content = "Page" });
        // Only the placeholder is handed over. The label is not assigned, yet tests read
        // TextComponent, so the field finds it by itself; it is created before the field is added.
        var input = go.AddComponent(new InputField
        {
            ContentType = type, CharacterLimit = limit, LineType = lines,
            Placeholder = placeholder.GetComponent<Text>(),
        });
        var f = new Field { Stage = s, Input = input };
        input.OnEndEdit.AddListener(t => f.Ended.Add(t));
        input.OnValueChanged.AddListener(t => f.Changed.Add(t));
        // A target for a press away from the field: it spans y 350 to 450, while the field ends at
        // y 40.
        s.Box("Elsewhere", 0, 400, 200, 100);
        return f;
    }

    [Theory]
    [InlineData(ContentType.IntegerNumber, 0, "12a-3 4", "1234")]
    [InlineData(ContentType.IntegerNumber, 3, "98765", "987")]
    [InlineData(ContentType.Standard, 5, "héllo world", "héllo")]
    [InlineData(ContentType.Standard, 0, "a\tb\u0007c\nd", "a bcd")]
    [InlineData(ContentType.Standard, 3, "ab😀", "ab")]
    public void TypingAndPasteAreFilteredAndCut(ContentType type, int limit, string typed, string expected)
    {
        foreach (bool paste in new[] { false, true })
        {
            // A new field for the second pass, so that the pasted text is not added to the typed
            // one.
            var f = Make(type, limit);
            f.Stage.Host.Tap("UI/IF_Page");
            if (paste) f.Stage.Host.Paste(typed); else f.Stage.Host.Type(typed);
            Assert.Equal(expected, f.Input.Text);
            Assert.Equal(expected, f.Input.TextComponent!.Content);
        }
    }

    [Theory]
    [InlineData(ContentType.Standard, 5, "abcdef", "abcde", 1)]        // the sixth letter is refused
    [InlineData(ContentType.Standard, 5, "abcde", "abcde", 0)]         // up to the limit: nothing to tell
    [InlineData(ContentType.Standard, 3, "ab😀", "ab", 1)]             // a pair that does not fit whole
    [InlineData(ContentType.IntegerNumber, 3, "1a2b3", "123", 0)]      // filtered out, not cut
    [InlineData(ContentType.IntegerNumber, 3, "1234", "123", 1)]
    [InlineData(ContentType.Standard, 0, "abcdefgh", "abcdefgh", 0)]   // no limit
    public void TextRunningIntoTheLimitIsToldOncePerInput(ContentType type, int limit, string typed, string expected, int told)
    {
        foreach (bool paste in new[] { false, true })
        {
            // These rows overflow by at most one text element. That is why one expected count fits
            // both ways: a paste is a single input, whereas typing sends an input per element and
            // would report again for a second refused one.
            var f = Make(type, limit);
            int reached = 0;
            f.Input.OnLimitReached.AddListener(() => reached++);
            f.Stage.Host.Tap("UI/IF_Page");
            if (paste) f.Stage.Host.Paste(typed);
            else
                for (int i = 0; i < typed.Length; i += System.Globalization.StringInfo.GetNextTextElementLength(typed, i))
                    f.Stage.Host.Type(typed.Substring(i, System.Globalization.StringInfo.GetNextTextElementLength(typed, i)));
            Assert.Equal(expected, f.Input.Text);
            Assert.Equal(told, reached);
        }
    }

    [Fact]
    public void AtTheLimitEnterAndTypingAreToldAndReplacingASelectionIsNot()
    {
        var f = Make(limit: 3, lines: LineType.MultiLineNewline);
        int reached = 0;
        f.Input.OnLimitReached.AddListener(() => reached++);
        var host = f.Stage.Host;
        host.Tap("UI/IF_Page");
        host.Type("abc");
        // In this line type Enter inserts a character, so at "abc" it is refused and reported like
        // a letter; the "d" makes the second report.
        host.PressKey(Key.Enter);
        host.Type("d");
        Assert.Equal(("abc", 2), (f.Input.Text, reached));
        host.PressKey(Key.Backspace);
        // Backspace made room, so "x" fills the field to exactly 3 without a report.
        host.Type("x");
        host.PressKey(Key.SelectAll);
        // The selection is taken out before room is counted, so "z" fits although the field was
        // full, and the count stays at 2.
        host.Type("z");
        Assert.Equal(("z", 2), (f.Input.Text, reached));
        Assert.True(f.Input.IsFocused);
    }

    [Fact]
    public void SettingTheTextIsFilteredToo()
    {
        var f = Make(ContentType.IntegerNumber, 3);
        // The filter runs before the cut: "-12x345" becomes "12345" and then "123". Cutting first
        // would have left "12". The change event comes once, with the final text.
        f.Input.Text = "-12x345";
        Assert.Equal("123", f.Input.Text);
        Assert.Equal(new[] { "123" }, f.Changed);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("escape")]
    [InlineData("press elsewhere")]
    [InlineData("press on nothing")]
    [InlineData("hide")]
    public void EditEndsOnceWithTheTextKept(string how)
    {
        var f = Make(ContentType.IntegerNumber);
        var host = f.Stage.Host;
        host.Tap("UI/IF_Page");
        Assert.True(f.Input.IsFocused);
        Assert.Same(f.Input, f.Stage.World.EventSystem.FocusedField);
        host.Type("42");
        switch (how)
        {
            case "enter": host.PressKey(Key.Enter); break;
            case "escape": host.Escape(); break;
            case "press elsewhere": host.Tap("UI/Elsewhere"); break;
            // The point 0,-500 is outside both the field and Elsewhere, so this press hits no
            // object and must still take the focus away.
            case "press on nothing": host.TapAt(new System.Numerics.Vector2(0, -500)); break;
            // No frame runs between hiding the object and the checks below, so the edit has to end
            // during SetActive itself.
            default: f.Input.GameObject.SetActive(false); break;
        }
        Assert.False(f.Input.IsFocused);
        Assert.Null(f.Stage.World.EventSystem.FocusedField);
        Assert.Equal(new[] { "42" }, f.Ended);
        Assert.Equal("42", f.Input.Text);
        // Further frames must not report the end a second time, for instance when the loss of
        // focus is noticed again.
        host.RunFrames(2);
        Assert.Single(f.Ended);
    }

    [Fact]
    public void KeysUsedByTheFieldAreHiddenFromTheScreen()
    {
        var f = Make();
        var seen = new List<bool>();
        var probe = f.Stage.World.CreateObject("Probe").AddComponent(new BackKeyProbe(seen));
        var host = f.Stage.Host;
        host.Tap("UI/IF_Page");
        host.Escape();
        host.Escape();
        // The first Escape ends the edit and is withheld from GetKeyDown; the second finds no
        // focused field and gets through.
        Assert.Equal(new[] { false, true }, seen);
        Assert.NotNull(probe);
    }

    [Fact]
    public void ShortcutsBelongToTheFieldWhileEditingAndToTheScreenAfter()
    {
        var f = Make();
        var seen = new List<string>();
        f.Stage.World.CreateObject("Probe").AddComponent(new ShortcutProbe(seen));
        var host = f.Stage.Host;
        host.Tap("UI/IF_Page");
        // These three presses come while the field has focus and must leave no entry. A leak would
        // show as an extra "undo", "forward" or "random" at the start of the list.
        host.PressKey(Key.Z, KeyModifiers.Control);
        host.PressKey(Key.PageUp);
        host.PressKey(Key.R);
        host.Escape();
        host.PressKey(Key.Z, KeyModifiers.Control);
        // Modifiers have to match exactly: with Shift held as well, the plain Control query must
        // stay false, or a second "undo" would appear beside "redo".
        host.PressKey(Key.Z, KeyModifiers.Control | KeyModifiers.Shift);
        host.PressKey(Key.PageDown, KeyModifiers.Control);
        host.PressKey(Key.R);
        Assert.Equal(new[] { "undo", "redo", "back", "random" }, seen);
    }

    /// <summary>
    /// Asks for its shortcuts in Update, as a screen would, and notes those that answer. The tests
    /// depend on the checks being independent of one another, so one press matching two queries
    /// would leave two entries.
    /// </summary>
    private sealed class ShortcutProbe(List<string> seen) : Component
    {
        protected internal override void Update()
        {
            var input = World.Input;
            if (input.GetKeyDown(Key.Z, KeyModifiers.Control)) seen.Add("undo");
            if (input.GetKeyDown(Key.Z, KeyModifiers.Control | KeyModifiers.Shift)) seen.Add("redo");
            if (input.GetKeyDown(Key.PageUp)) seen.Add("forward");
            if (input.GetKeyDown(Key.PageDown, KeyModifiers.Control)) seen.Add("back");
            if (input.GetKeyDown(Key.R, KeyModifiers.None)) seen.Add("random");
        }
    }

    private sealed class BackKeyProbe(List<bool> seen) : Component
    {
        protected internal override void Update()
        {
            // KeysPressed shows that the key went down in this frame, whoever uses it, and
            // GetKeyDown shows whether the screen may see it. Recording only in such frames gives
            // one entry per Escape.
            if (World.Input.KeysPressed.Contains(Key.Escape)) seen.Add(World.Input.GetKeyDown(Key.Escape));
        }
    }

    [Fact]
    public void CaretKeysEditInPlace()
    {
        var f = Make();
        var host = f.Stage.Host;
        host.Tap("UI/IF_Page");
        host.Type("abcd");
        host.PressKey(Key.Left);
        // The caret is now between b and c, so Backspace removes b and Delete removes c.
        host.PressKey(Key.Left);
        host.PressKey(Key.Backspace);   // a|cd
        host.PressKey(Key.Delete);      // a|d
        host.Type("XY");                // aXY|d
        host.PressKey(Key.Home);
        host.Type(">");
        host.PressKey(Key.End);
        host.Type("<");
        Assert.Equal(">aXYd<", f.Input.Text);
        // After End and "<" the caret stands behind the last of the six characters.
        Assert.Equal(6, f.Input.CaretPosition);

        f.Input.Text = "hello";
        f.Input.CaretPosition = 5;
        // Shift is held through the input state across both presses, which makes Left extend the
        // selection. It is cleared again before typing.
        host.Input.HeldKeys.Add(Key.Shift);
        host.PressKey(Key.Left);
        host.PressKey(Key.Left);
        host.Input.HeldKeys.Clear();
        // Start and end are in ascending order although the selection was made leftwards from 5 to
        // 3. Typing then replaces "lo" with "p!".
        Assert.Equal((3, 5), (f.Input.SelectionStart, f.Input.SelectionEnd));
        host.Type("p!");
        Assert.Equal("help!", f.Input.Text);
    }

    [Fact]
    public void SelectAllCopyAndCutUseTheClipboard()
    {
        var f = Make();
        var host = f.Stage.Host;
        host.Tap("UI/IF_Page");
        host.Type("hello");
        host.PressKey(Key.SelectAll);
        host.PressKey(Key.Copy);
        Assert.Equal(("hello", "hello"), (host.Platform!.ClipboardText, f.Input.Text));
        host.PressKey(Key.Cut);
        Assert.Equal(("hello", ""), (host.Platform.ClipboardText, f.Input.Text));
        // The host's Paste takes the text as an argument, so the clipboard content is passed in by
        // hand.
        host.Paste(host.Platform.ClipboardText);
        Assert.Equal("hello", f.Input.Text);
    }

    [Fact]
    public void GraphemesAreDeletedWhole()
    {
        var f = Make();
        var host = f.Stage.Host;
        host.Tap("UI/IF_Page");
        host.Type("a😀");
        host.PressKey(Key.Backspace);
        Assert.Equal("a", f.Input.Text);
        host.Type("กี่x");            // a Thai consonant with a vowel and a tone mark above it
        host.PressKey(Key.Left);
        host.PressKey(Key.Left);
        // The Thai cluster is three UTF-16 units long. The caret goes from 5 to 4 past the x, then
        // straight to 1, as it never stops inside a cluster; Delete likewise removes all three
        // units.
        Assert.Equal(1, f.Input.CaretPosition);
        host.PressKey(Key.Delete);
        Assert.Equal("ax", f.Input.Text);
    }

    [Fact]
    public void PlaceholderShowsOnlyWhileEmptyAndSwitchedOffFieldTakesNoInput()
    {
        var f = Make();
        var placeholder = f.Input.Placeholder!;
        Assert.True(placeholder.Enabled);
        f.Input.Text = "x";
        // The placeholder follows the text at once, without a frame in between.
        Assert.False(placeholder.Enabled);

        f.Input.Enabled = false;
        f.Stage.Host.TapAt(System.Numerics.Vector2.Zero);
        // A switched-off field must refuse focus both from a press and from code; with no focus,
        // the typing below has nowhere to go.
        f.Input.ActivateInputField();
        Assert.False(f.Input.IsFocused);
        f.Stage.Host.Type("zz");
        Assert.Equal("x", f.Input.Text);
    }

    [Fact]
    public void NewlineFieldTakesEnterAsALineBreak()
    {
        var f = Make(lines: LineType.MultiLineNewline);
        var host = f.Stage.Host;
        host.Tap("UI/IF_Page");
        host.Type("a");
        host.PressKey(Key.Enter);
        host.Type("b");
        Assert.Equal("a\nb", f.Input.Text);
        // Unlike in a single-line field, Enter must not end the edit here.
        Assert.True(f.Input.IsFocused);
    }

    [Fact]
    public void FocusedFieldDrawsACaretAfterItsText()
    {
        var f = Make();
        var host = f.Stage.Host;
        host.Tap("UI/IF_Page");
        host.Type("7");
        // The caret is a command of its own with the label as its source, so filtering on the
        // label's name finds both. It follows the text in the list and is therefore drawn over it.
        var kinds = host.LastDrawList.Commands.Where(c => c.Source.Name == "Text").Select(c => c.Kind.ToString());
        Assert.Equal(new[] { "Text", "Caret" }, kinds);
        // Enter ends the edit in a single-line field, and the caret command must go while the text
        // stays.
        host.PressKey(Key.Enter);
        Assert.DoesNotContain(host.LastDrawList.Commands, c => c.Kind == Tavilune.Engine.Drawing.DrawCommandKind.Caret);
    }
}

/// <summary>
/// Checks that a press asks the registered ITextCaretLocator for the caret index, and that typing
/// then continues from there.
/// </summary>
public class InputFieldCaretLocatorTests
{
    private sealed class FixedWidthLocator : ITextCaretLocator
    {
        // 10 canvas units per character from the label's left edge.
        public int CaretIndexAt(Text label, System.Numerics.Vector2 point) =>
            Math.Clamp((int)MathF.Round((point.X - label.WorldRect.X) / 10f), 0, label.Content.Length);
    }

    [Fact]
    public void PressPlacesTheCaretWhereItLands()
    {
        var s = new UiStage();
        // The locator must be in the world's services before the tap, since the press is what
        // needs it.
        s.World.Services.Set<ITextCaretLocator>(new FixedWidthLocator());
        var go = s.Box("IF_Title", 0, 0, 300, 60);
        s.Rect("Text", 0, 0, 300, 60, go).AddComponent<Text>();
        var field = go.AddComponent(new InputField());
        field.Text = "abcdefgh";
        // The label's left edge is at -150, so a press at -120 is 30 units in and falls on index
        // 3, between c and d.
        s.Host.TapAt(new System.Numerics.Vector2(-150 + 30, 0));
        Assert.True(field.IsFocused);
        Assert.Equal(3, field.CaretPosition);
        s.Host.Type("X");
        Assert.Equal("abcXdefgh", field.Text);
    }
}
