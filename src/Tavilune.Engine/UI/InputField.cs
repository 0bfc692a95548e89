using System.Globalization;
using System.Text;
using Tavilune.Engine.Input;

namespace Tavilune.Engine.UI;

/// <summary>
/// A text-input field. A press on it (or <see cref="ActivateInputField"/>) gives it the keyboard; typing, paste,
/// Backspace, Delete, the arrows, Home and End edit it; Enter (single line), Escape, a press elsewhere, hiding it or
/// switching it off end the edit, and <see cref="OnEndEdit"/> gets the text. Escape keeps what was typed.
/// The field shows its text through <see cref="TextComponent"/> and, while empty, <see cref="Placeholder"/>; the
/// backend draws the caret and selection from <see cref="CaretPosition"/> and <see cref="SelectionAnchor"/>.
/// </summary>
public sealed class InputField : Selectable, IPointerDownHandler, IPointerClickHandler
{
    private string _text = "";
    private int _caret;
    private int _anchor;
    private int _characterLimit;
    private ContentType _contentType;

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty (usually a greyed label).</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>What may be typed: any text, or digits only.</summary>
    public ContentType ContentType
    {
        get => _contentType;
        set { _contentType = value; SetTextWithoutNotify(_text); }
    }

    /// <summary>One line, or several.</summary>
    public LineType LineType { get; set; } = LineType.SingleLine;

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set { _characterLimit = Math.Max(0, value); SetTextWithoutNotify(_text); }
    }

    /// <summary>Shows the text but takes no edits.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Select the whole text when editing begins (so typing replaces it).</summary>
    public bool SelectAllOnFocus { get; set; }

    /// <summary>Colour of the caret.</summary>
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);
    /// <summary>Colour of the selection behind the text.</summary>
    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>Caret blinks per second; 0 keeps it steady.</summary>
    public float CaretBlinkRate { get; set; } = 1.7f;

    /// <summary>Called with the new text after every change by the user or by setting <see cref="Text"/>.</summary>
    public UIEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Called with the text when an edit ends.</summary>
    public UIEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>Called when typed or pasted text (or a new line) was cut short or refused because the text would
    /// hold more than <see cref="CharacterLimit"/> characters.</summary>
    public UIEvent OnLimitReached { get; private set; } = new();

    /// <summary>Whether the field has the keyboard.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Caret index in <see cref="Text"/> (0..length), which is also the moving end of the selection.</summary>
    public int CaretPosition
    {
        get => _caret;
        set { _caret = Math.Clamp(value, 0, _text.Length); _anchor = _caret; }
    }

    /// <summary>The fixed end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor => _anchor;

    /// <summary>Start of the selection, in characters.</summary>
    public int SelectionStart => Math.Min(_caret, _anchor);
    /// <summary>End of the selection (the caret), in characters.</summary>
    public int SelectionEnd => Math.Max(_caret, _anchor);
    /// <summary>Whether some text is selected.</summary>
    public bool HasSelection => _caret != _anchor;

    /// <summary>When the caret last moved (unscaled seconds), so the blink restarts visible after each key.</summary>
    public double CaretMovedAt { get; private set; }

    /// <summary>The text; setting it filters it by content type and limit and notifies <see cref="OnValueChanged"/>.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var before = _text;
            SetTextWithoutNotify(value);
            if (before != _text) OnValueChanged.Invoke(_text);
        }
    }

    /// <summary>Sets the text (filtered) without calling <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string? value)
    {
        _text = Filter(value ?? "", int.MaxValue);
        if (_characterLimit > 0 && _text.Length > _characterLimit) _text = CutAt(_text, _characterLimit);
        _caret = Math.Clamp(_caret, 0, _text.Length);
        _anchor = Math.Clamp(_anchor, 0, _text.Length);
        RefreshLabel();
    }

    /// <summary>Whether the caret is in its visible blink phase (the backend draws it only then).</summary>
    public bool CaretBlinkOn
    {
        get
        {
            if (!IsFocused) return false;
            if (CaretBlinkRate <= 0) return true;
            double t = World.Time.UnscaledTime - CaretMovedAt;
            return (t * CaretBlinkRate) % 1.0 < 0.5;
        }
    }

    /// <summary>Gives the field the keyboard; caret at the end, or all selected with <see cref="SelectAllOnFocus"/>.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractableNow || IsFocused) return;
        IsFocused = true;
        World.EventSystem.SetFocus(this);
        _caret = _text.Length;
        _anchor = SelectAllOnFocus ? 0 : _caret;
        Touch();
    }

    /// <summary>Takes the keyboard away; <see cref="OnEndEdit"/> runs when the field was being edited.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        World.EventSystem.SetFocus(null);
        if (IsFocused) EndEditInternal();
    }

    internal void EndEditInternal()
    {
        if (!IsFocused) return;
        IsFocused = false;
        World.EventSystem.ClearFocusIf(this);
        _anchor = _caret;
        RefreshLabel();
        OnEndEdit.Invoke(_text);
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        base.Awake();
        TextComponent ??= GameObject.GetComponentsInChildren<Text>(true).FirstOrDefault(t => !ReferenceEquals(t, Placeholder));
        RefreshLabel();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    bool IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        if (!IsInteractableNow) return false;
        bool wasFocused = IsFocused;
        ActivateInputField();
        // A press that starts the edit honours select-all-on-focus; later presses place the caret where they land.
        if ((wasFocused || !SelectAllOnFocus) && TextComponent is not null &&
            World.Services.Get<ITextCaretLocator>() is { } locator)
        {
            CaretPosition = locator.CaretIndexAt(TextComponent, e.Position);
            Touch();
        }
        return true;
    }

    bool IPointerClickHandler.OnPointerClick(PointerEventData e) => IsInteractableNow;

    internal void ProcessKeyboard(InputSystem input)
    {
        if (!IsFocused) return;
        bool shift = input.GetKey(Key.Shift);
        foreach (var key in input.KeysPressed.ToArray())
        {
            if (!IsFocused) break;
            switch (key)
            {
                case Key.Enter:
                    input.ConsumeKey(key);
                    if (LineType == LineType.MultiLineNewline) Insert("\n");
                    else { DeactivateInputField(); return; }
                    break;
                case Key.Escape:
                    input.ConsumeKey(key);
                    DeactivateInputField();
                    return;
                case Key.Backspace:
                    input.ConsumeKey(key);
                    if (HasSelection) DeleteSelection();
                    else if (_caret > 0) RemoveRange(PreviousIndex(_caret), _caret);
                    break;
                case Key.Delete:
                    input.ConsumeKey(key);
                    if (HasSelection) DeleteSelection();
                    else if (_caret < _text.Length) RemoveRange(_caret, NextIndex(_caret));
                    break;
                case Key.Left:
                    input.ConsumeKey(key);
                    MoveCaret(HasSelection && !shift ? SelectionStart : PreviousIndex(_caret), shift);
                    break;
                case Key.Right:
                    input.ConsumeKey(key);
                    MoveCaret(HasSelection && !shift ? SelectionEnd : NextIndex(_caret), shift);
                    break;
                case Key.Home:
                case Key.Up:
                    input.ConsumeKey(key);
                    MoveCaret(0, shift);
                    break;
                case Key.End:
                case Key.Down:
                    input.ConsumeKey(key);
                    MoveCaret(_text.Length, shift);
                    break;
                case Key.SelectAll:
                    input.ConsumeKey(key);
                    _anchor = 0;
                    _caret = _text.Length;
                    Touch();
                    break;
                case Key.Copy:
                case Key.Cut:
                    input.ConsumeKey(key);
                    if (!HasSelection) break;
                    World.Platform.SetClipboardText(_text[SelectionStart..SelectionEnd]);
                    if (key == Key.Cut && !ReadOnly) DeleteSelection();
                    break;
                default:
                    // Letters type text and page keys mean nothing here: while editing, the keys belong to the
                    // field, so a screen's shortcut (Ctrl+Z, PageUp) does not act behind it.
                    if (key is >= Key.A and <= Key.Z or Key.PageUp or Key.PageDown) input.ConsumeKey(key);
                    break;
            }
        }
        if (!IsFocused) return;
        if (input.TypedText.Length > 0) Insert(input.TypedText);
        if (input.PastedText is { Length: > 0 } paste) Insert(paste);
    }

    /// <summary>Replaces the selection (or inserts at the caret) with text typed or pasted, filtered and cut to the limit.</summary>
    public void Insert(string typed)
    {
        if (ReadOnly || !IsInteractableNow) return;
        int start = SelectionStart, end = SelectionEnd;
        int room = _characterLimit > 0 ? _characterLimit - (_text.Length - (end - start)) : int.MaxValue;
        var add = Filter(typed, Math.Max(0, room));
        bool cut = _characterLimit > 0 && add.Length < Filter(typed, int.MaxValue).Length;
        if (add.Length == 0 && start == end)
        {
            if (cut) OnLimitReached.Invoke();
            return;
        }
        var before = _text;
        _text = _text[..start] + add + _text[end..];
        _caret = _anchor = start + add.Length;
        Changed(before);
        if (cut) OnLimitReached.Invoke();
    }

    private void DeleteSelection() => RemoveRange(SelectionStart, SelectionEnd);

    private void RemoveRange(int start, int end)
    {
        if (ReadOnly || start >= end) return;
        var before = _text;
        _text = _text[..start] + _text[end..];
        _caret = _anchor = start;
        Changed(before);
    }

    private void MoveCaret(int index, bool extend)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        if (!extend) _anchor = _caret;
        Touch();
    }

    private void Changed(string before)
    {
        Touch();
        RefreshLabel();
        if (before != _text) OnValueChanged.Invoke(_text);
    }

    private void Touch() => CaretMovedAt = GameObject is null ? 0 : World.Time.UnscaledTime;

    private void RefreshLabel()
    {
        if (TextComponent is not null) TextComponent.Content = _text;
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
    }

    /// <summary>Keeps what the field accepts, up to <paramref name="room"/> characters, never splitting a surrogate pair.</summary>
    private string Filter(string s, int room)
    {
        var sb = new StringBuilder(Math.Min(s.Length, 256));
        for (int i = 0; i < s.Length && sb.Length < room; i++)
        {
            char ch = s[i];
            if (char.IsHighSurrogate(ch))
            {
                if (i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]) && _contentType == ContentType.Standard && sb.Length + 2 <= room)
                {
                    sb.Append(ch).Append(s[i + 1]);
                }
                i++;
                continue;
            }
            if (char.IsLowSurrogate(ch)) continue;
            if (_contentType == ContentType.IntegerNumber)
            {
                if (ch is >= '0' and <= '9') sb.Append(ch);
                continue;
            }
            if (ch == '\r') continue;
            if (ch == '\n') { if (LineType == LineType.MultiLineNewline) sb.Append(ch); continue; }
            if (ch == '\t') { sb.Append(' '); continue; }
            if (char.IsControl(ch)) continue;
            sb.Append(ch);
        }
        return sb.ToString();
    }

    private static string CutAt(string s, int length)
    {
        if (length > 0 && length < s.Length && char.IsHighSurrogate(s[length - 1])) length--;
        return s[..length];
    }

    // The caret moves and deletes by whole graphemes, so a Thai vowel or tone mark never loses its consonant and a
    // surrogate pair is never halved.
    private int PreviousIndex(int i)
    {
        if (i <= 0) return 0;
        int at = 0;
        while (true)
        {
            int len = StringInfo.GetNextTextElementLength(_text, at);
            if (len <= 0 || at + len >= i) return at;
            at += len;
        }
    }

    private int NextIndex(int i)
    {
        if (i >= _text.Length) return _text.Length;
        return i + Math.Max(1, StringInfo.GetNextTextElementLength(_text, i));
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map)
    {
        OnValueChanged = OnValueChanged.Copy();
        OnEndEdit = OnEndEdit.Copy();
        OnLimitReached = OnLimitReached.Copy();
        IsFocused = false;
        if (TextComponent is not null) TextComponent = map.Map(TextComponent);
        if (Placeholder is not null) Placeholder = map.Map(Placeholder);
    }
}
