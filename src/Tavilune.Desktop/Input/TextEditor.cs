using System.Globalization;

namespace Tavilune.Desktop.Input;

/// <summary>
/// Editing state of a focused text field: the text, the caret and the selection anchor. The caret moves and deletes by
/// whole graphemes, so a Thai vowel or tone mark is never split from its consonant and a surrogate pair never halved.
/// Enter ends editing (<see cref="EndEdit"/>); pasted line breaks become spaces in a single-line field.
/// </summary>
public sealed class TextEditor
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set { _text = Limit(value ?? ""); Caret = Math.Min(Caret, _text.Length); Anchor = Caret; }
    }

    /// <summary>Caret index into <see cref="Text"/> (UTF-16), always at a grapheme boundary.</summary>
    public int Caret { get; set; }

    /// <summary>The other end of the selection; equal to <see cref="Caret"/> when nothing is selected.</summary>
    public int Anchor { get; set; }

    public bool Focused { get; set; }

    /// <summary>0 for no limit.</summary>
    public int MaxLength { get; init; }

    public bool MultiLine { get; init; }

    public bool HasSelection => Caret != Anchor;
    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);

    /// <summary>Raised when Enter ends editing (not in a multi-line field, where Enter breaks the line).</summary>
    public event Action<string>? EndEdit;

    /// <summary>Types or pastes text at the caret, replacing the selection.</summary>
    public void Insert(string s)
    {
        if (string.IsNullOrEmpty(s)) return;
        s = MultiLine ? s.Replace("\r\n", "\n").Replace('\r', '\n') : s.Replace("\r\n", " ").Replace('\r', ' ').Replace('\n', ' ');
        s = new string(s.Where(c => !char.IsControl(c) || (MultiLine && c == '\n')).ToArray());
        var start = SelectionStart;
        var rest = _text.Remove(start, SelectionEnd - start);
        if (MaxLength > 0)
        {
            var room = MaxLength - rest.Length;
            if (room <= 0) return;
            if (s.Length > room) s = CutAtGrapheme(s, room);
        }
        _text = rest.Insert(start, s);
        Caret = Anchor = start + s.Length;
    }

    /// <summary>Applies an editing key; false when the key is not for the field.</summary>
    public bool HandleKey(KeyPress k, Func<string>? paste = null, Action<string>? copy = null)
    {
        switch (k.Key)
        {
            case DesktopKey.Backspace:
                if (HasSelection) DeleteSelection();
                else if (Caret > 0) { var p = Prev(Caret); _text = _text.Remove(p, Caret - p); Caret = Anchor = p; }
                return true;
            case DesktopKey.Delete:
                if (HasSelection) DeleteSelection();
                else if (Caret < _text.Length) { var n = Next(Caret); _text = _text.Remove(Caret, n - Caret); Anchor = Caret; }
                return true;
            case DesktopKey.Left:
                Move(HasSelection && !k.Shift ? SelectionStart : Prev(Caret), k.Shift);
                return true;
            case DesktopKey.Right:
                Move(HasSelection && !k.Shift ? SelectionEnd : Next(Caret), k.Shift);
                return true;
            case DesktopKey.Home:
            case DesktopKey.Up:
                Move(0, k.Shift);
                return true;
            case DesktopKey.End:
            case DesktopKey.Down:
                Move(_text.Length, k.Shift);
                return true;
            case DesktopKey.SelectAll:
                Anchor = 0; Caret = _text.Length;
                return true;
            case DesktopKey.Paste:
                if (paste is not null) Insert(paste());
                return true;
            case DesktopKey.Copy:
            case DesktopKey.Cut:
                if (HasSelection)
                {
                    copy?.Invoke(_text[SelectionStart..SelectionEnd]);
                    if (k.Key == DesktopKey.Cut) DeleteSelection();
                }
                return true;
            case DesktopKey.Enter:
                if (MultiLine) { Insert("\n"); return true; }
                Focused = false;
                EndEdit?.Invoke(_text);
                return true;
            default:
                return false;
        }
    }

    private void Move(int to, bool select)
    {
        Caret = Math.Clamp(to, 0, _text.Length);
        if (!select) Anchor = Caret;
    }

    private void DeleteSelection()
    {
        var s = SelectionStart;
        _text = _text.Remove(s, SelectionEnd - s);
        Caret = Anchor = s;
    }

    private int Prev(int i)
    {
        if (i <= 0) return 0;
        var last = 0;
        var e = StringInfo.GetTextElementEnumerator(_text);
        while (e.MoveNext())
        {
            if (e.ElementIndex >= i) break;
            last = e.ElementIndex;
        }
        return last;
    }

    private int Next(int i)
    {
        if (i >= _text.Length) return _text.Length;
        var e = StringInfo.GetTextElementEnumerator(_text);
        while (e.MoveNext())
            if (e.ElementIndex > i) return e.ElementIndex;
        return _text.Length;
    }

    private string Limit(string s) => MaxLength > 0 && s.Length > MaxLength ? CutAtGrapheme(s, MaxLength) : s;

    private static string CutAtGrapheme(string s, int max)
    {
        var end = 0;
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext())
        {
            var next = e.ElementIndex + ((string)e.Current).Length;
            if (next > max) break;
            end = next;
        }
        return s[..end];
    }
}
