using System.Numerics;
using Tavilune.Engine.Resources;

namespace Tavilune.Engine.UI;

/// <summary>
/// A drop-down: a caption showing the chosen option; a click opens a list of the <see cref="Options"/> over
/// everything (a transparent blocker behind it closes the list on a press elsewhere; so does the back key).
/// Choosing an option sets <see cref="Value"/> and notifies <see cref="OnValueChanged"/> when it changed.
/// The list keeps inside <see cref="ListBounds"/> (the canvas when unset): it opens on the side
/// <see cref="Direction"/> asks for and shows as many whole rows as fit there, scrolling the rest. A screen dresses it
/// with <see cref="ListSprite"/> (a frame drawn behind the rows), <see cref="ItemSprite"/> (the rows' shape) and
/// <see cref="CheckSprite"/> (the mark on the chosen row); without them the list is plain coloured rectangles.
/// </summary>
public sealed class Dropdown : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private int _value;
    private GameObject? _blocker;
    private GameObject? _frame;

    /// <summary>The option texts, in order.</summary>
    public List<string> Options { get; private set; } = new();

    /// <summary>The label showing the chosen option's text.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Index of the chosen option; setting it (clamped) notifies <see cref="OnValueChanged"/> when it changes.</summary>
    public int Value { get => _value; set => Set(value, true); }

    /// <summary>Raised with the chosen index when the player picks an option.</summary>
    public UIEvent<int> OnValueChanged { get; private set; } = new();

    /// <summary>The open list's scrolling area (its rows are under "Content"), or null while closed.</summary>
    public GameObject? ListObject { get; private set; }

    /// <summary>Whether the list is open.</summary>
    public bool IsExpanded => ListObject is not null;

    /// <summary>Height of one row of the list.</summary>
    public float ItemHeight { get; set; } = 64f;
    /// <summary>Most height the open list takes; more rows scroll.</summary>
    public float MaxListHeight { get; set; } = 640f;
    /// <summary>Tint of the list's background.</summary>
    public Color ListColor { get; set; } = new(1f, 1f, 1f, 1f);
    /// <summary>Tint of a row.</summary>
    public Color ItemColor { get; set; } = new(1f, 1f, 1f, 1f);
    /// <summary>Tint of the chosen row.</summary>
    public Color SelectedItemColor { get; set; } = new(0.85f, 0.9f, 1f, 1f);
    /// <summary>Colour of a row's text.</summary>
    public Color ItemTextColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>Colour of a row other than the chosen one while the pointer is over it; its normal colour when null.</summary>
    public Color? ItemHighlightedColor { get; set; }

    /// <summary>Drawn behind the rows, sliced when it has borders; the list is a plain <see cref="ListColor"/> rectangle when null.</summary>
    public Sprite? ListSprite { get; set; }

    /// <summary>Room between the frame's edge and the rows, so the rows stay clear of its rim and corners.</summary>
    public Vector2 ListPadding { get; set; }

    /// <summary>The rows' picture (sliced when it has borders), tinted by the row colours; plain rectangles when null.</summary>
    public Sprite? ItemSprite { get; set; }

    /// <summary>The mark at the right end of the chosen row; none when null.</summary>
    public Sprite? CheckSprite { get; set; }

    /// <summary>A thin line under every row but the last, so each row reads as its own target; none while clear.</summary>
    public Color SeparatorColor { get; set; } = Color.Clear;

    /// <summary>A scroll bar at the right of the rows while not all of them fit; width 0 leaves it out.</summary>
    public float ScrollbarWidth { get; set; }
    /// <summary>Picture of the list's scroll bar track.</summary>
    public Sprite? ScrollbarTrackSprite { get; set; }
    /// <summary>Picture of the scroll bar's handle.</summary>
    public Sprite? ScrollbarHandleSprite { get; set; }
    /// <summary>Tint of the track.</summary>
    public Color ScrollbarTrackColor { get; set; } = Color.Clear;
    /// <summary>Tint of the handle.</summary>
    public Color ScrollbarHandleColor { get; set; } = new(0.6f, 0.6f, 0.6f, 1f);

    /// <summary>Which side of the drop-down the list opens on.</summary>
    public DropdownDirection Direction { get; set; } = DropdownDirection.Auto;

    /// <summary>Gap between the drop-down and its open list.</summary>
    public float ListOffset { get; set; }

    /// <summary>The list stays inside this object's rectangle (and the canvas); the canvas alone when null.</summary>
    public GameObject? ListBounds { get; set; }

    /// <summary>Font of the option labels; the caption's font when empty.</summary>
    public string ItemFontName { get; set; } = "";

    /// <summary>Chooses option <paramref name="value"/> without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int value) => Set(value, false);

    /// <summary>Appends options in order.</summary>
    public void AddOptions(IEnumerable<string> options) { Options.AddRange(options); RefreshShownValue(); }

    /// <summary>Removes every option.</summary>
    public void ClearOptions() { Options.Clear(); _value = 0; RefreshShownValue(); }

    private void Set(int v, bool notify)
    {
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        bool changed = v != _value;
        _value = v;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    /// <summary>Puts the chosen option's text into the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is not null) CaptionText.Content = _value < Options.Count ? Options[_value] : "";
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        base.Awake();
        RefreshShownValue();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    bool IPointerDownHandler.OnPointerDown(PointerEventData e) { SetPressed(IsInteractableNow); return true; }
    bool IPointerUpHandler.OnPointerUp(PointerEventData e) { SetPressed(false); return true; }

    bool IPointerClickHandler.OnPointerClick(PointerEventData e)
    {
        if (IsInteractableNow) { if (IsExpanded) Hide(); else Show(); }
        return true;
    }

    /// <summary>Opens the list of options.</summary>
    public void Show()
    {
        if (IsExpanded || !IsInteractableNow) return;
        var root = GameObject;
        for (var g = GameObject; g is not null; g = g.Parent)
        {
            root = g;
            if (g.GetComponent<Canvas>() is not null && g.Parent?.GetComponentInParent<Canvas>() is null) break;
        }

        _blocker = World.CreateObject("Blocker", root);
        UILayout.SetWorldRect(_blocker, new Rect(-2000, -2000, 4000, 4000));
        _blocker.AddComponent(new Image { Color = Color.Clear });
        var relay = _blocker.AddComponent<PointerRelay>();
        relay.PointerDown.AddListener(_ => Hide());

        var self = GameObject.WorldRect;
        int n = Options.Count;
        var pad = new Vector2(MathF.Max(0, ListPadding.X), MathF.Max(0, ListPadding.Y));
        var bounds = Input.CanvasSpace.Bounds;
        if (ListBounds is { } limit) bounds = bounds.Intersect(limit.WorldRect);
        var frameRect = PlaceList(self, bounds, n, pad);
        var listRect = new Rect(frameRect.X + pad.X, frameRect.Y + pad.Y,
            MathF.Max(0, frameRect.Width - 2 * pad.X), MathF.Max(0, frameRect.Height - 2 * pad.Y));
        float height = listRect.Height;

        if (ListSprite is not null)
        {
            // A sibling behind the scrolling area, not its parent: the mask then keeps scrolled rows off the rim.
            _frame = World.CreateObject("Dropdown Frame", root);
            UILayout.SetWorldRect(_frame, frameRect);
            _frame.AddComponent(new Image
            {
                Sprite = ListSprite, Color = ListColor,
                Type = ListSprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple,
            });
        }

        var list = World.CreateObject("Dropdown List", root);
        UILayout.SetWorldRect(list, listRect);
        list.AddComponent(new Image { Color = ListSprite is null ? ListColor : Color.Clear });
        list.AddComponent<RectMask>();
        var scroll = list.AddComponent(new ScrollRect { Horizontal = false, Vertical = true });
        bool scrolls = n * ItemHeight > height + 0.5f;
        float barWidth = scrolls ? MathF.Min(MathF.Max(0, ScrollbarWidth), listRect.Width / 4) : 0;
        float rowWidth = listRect.Width - (barWidth > 0 ? barWidth + 8 : 0);
        var content = World.CreateObject("Content", list);
        UILayout.SetWorldRect(content, new Rect(listRect.X, listRect.YMax - n * ItemHeight, rowWidth, n * ItemHeight));
        scroll.Content = content;

        string font = ItemFontName.Length > 0 ? ItemFontName : CaptionText?.FontName ?? "";
        int fontSize = CaptionText?.FontSize ?? 28;
        float check = CheckSprite is null ? 0 : MathF.Min(ItemHeight * 0.6f, 40f);
        for (int i = 0; i < n; i++)
        {
            int index = i;
            bool chosen = i == _value;
            var item = World.CreateObject("Item " + i + ": " + Options[i], content);
            var rowRect = new Rect(listRect.X, listRect.YMax - (i + 1) * ItemHeight, rowWidth, ItemHeight);
            UILayout.SetWorldRect(item, rowRect);
            // The row's picture is drawn white and coloured by the button's state, so hover and press show on it.
            var shape = item.AddComponent(new Image
            {
                Sprite = ItemSprite,
                Type = ItemSprite is not null && ItemSprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple,
            });
            var normal = chosen ? SelectedItemColor : ItemColor;
            var button = item.AddComponent(new Button
            {
                TargetGraphic = shape,
                NormalColor = normal,
                HighlightedColor = chosen ? normal : ItemHighlightedColor ?? normal,
                PressedColor = Pressed(chosen ? normal : ItemHighlightedColor ?? normal),
            });
            button.OnClick.AddListener(() => { Hide(); Value = index; });
            if (SeparatorColor.A > 0 && i < n - 1)
            {
                var line = World.CreateObject("Item Separator", item);
                UILayout.SetWorldRect(line, new Rect(rowRect.X + 12, rowRect.Y - 1, MathF.Max(0, rowRect.Width - 24), 2));
                line.AddComponent(new Image { Color = SeparatorColor, RaycastTarget = false });
            }
            var label = World.CreateObject("Item Label", item);
            UILayout.SetWorldRect(label, new Rect(rowRect.X + 16, rowRect.Y, MathF.Max(0, rowRect.Width - 32 - (check > 0 ? check + 8 : 0)), ItemHeight));
            label.AddComponent(new Text
            {
                Content = Options[i], FontName = font, FontSize = fontSize, Color = ItemTextColor,
                Alignment = TextAnchor.MiddleLeft, Wrap = false,
            });
            if (chosen && CheckSprite is not null)
            {
                var mark = World.CreateObject("Item Check", item);
                UILayout.SetWorldRect(mark, new Rect(rowRect.XMax - 16 - check, rowRect.Center.Y - check / 2, check, check));
                mark.AddComponent(new Image { Sprite = CheckSprite, PreserveAspect = true, RaycastTarget = false });
            }
        }
        if (barWidth > 0)
        {
            var bar = World.CreateObject("Scrollbar", list);
            // Held a little off the frame's rim and corners.
            UILayout.SetWorldRect(bar, new Rect(listRect.XMax - barWidth - 2, listRect.Y + 4, barWidth, MathF.Max(0, listRect.Height - 8)));
            bar.AddComponent(new Image
            {
                Sprite = ScrollbarTrackSprite,
                Color = ScrollbarTrackColor,
                Type = ScrollbarTrackSprite is not null && ScrollbarTrackSprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple,
            });
            var handle = World.CreateObject("Handle", bar);
            handle.AddComponent(new Image
            {
                Sprite = ScrollbarHandleSprite, Color = ScrollbarHandleColor, RaycastTarget = false,
                Type = ScrollbarHandleSprite is not null && ScrollbarHandleSprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple,
            });
            var scrollbar = bar.AddComponent(new Scrollbar { HandleRect = handle, Direction = SliderDirection.BottomToTop });
            scrollbar.Size = height / (n * ItemHeight);
            scroll.VerticalScrollbar = scrollbar;
        }
        // Start with the chosen option in view.
        if (scrolls)
            scroll.VerticalNormalizedPosition = 1f - Math.Clamp((_value * ItemHeight) / (n * ItemHeight - height), 0f, 1f);
        ListObject = list;
        World.EventSystem.OpenDropdown = this;
    }

    /// <summary>
    /// The open list's outer rectangle: on the side <see cref="Direction"/> picks, as tall as its rows (at most
    /// <see cref="MaxListHeight"/>) and cut to whole rows where the room in <paramref name="bounds"/> is shorter.
    /// </summary>
    private Rect PlaceList(Rect self, Rect bounds, int n, Vector2 pad)
    {
        float item = MathF.Max(1f, ItemHeight);
        float full = MathF.Max(item, n * item) + 2 * pad.Y;
        float wanted = MathF.Min(full, MathF.Max(item + 2 * pad.Y, MaxListHeight));
        float below = self.Y - ListOffset - bounds.Y;
        float above = bounds.YMax - self.YMax - ListOffset;
        bool up = Direction switch
        {
            DropdownDirection.Up => true,
            DropdownDirection.Down => false,
            _ => !(below >= wanted) && (above >= wanted || above > below),
        };
        float room = MathF.Max(0, up ? above : below);
        float height = wanted;
        if (height > room)
        {
            // Whole rows only: a row cut by the frame looks like a fault, and the rest scrolls into view.
            int rows = Math.Max(1, (int)MathF.Floor((room - 2 * pad.Y) / item));
            height = MathF.Min(wanted, rows * item + 2 * pad.Y);
        }
        else if (height < full)
        {
            int rows = Math.Max(1, (int)MathF.Floor((height - 2 * pad.Y) / item + 0.001f));
            height = rows * item + 2 * pad.Y;
        }
        float bottom = up ? self.YMax + ListOffset : self.Y - ListOffset - height;
        float width = MathF.Min(self.Width, bounds.Width);
        float x = Math.Clamp(self.X, bounds.X, MathF.Max(bounds.X, bounds.XMax - width));
        return new Rect(x, bottom, width, height);
    }

    private static Color Pressed(Color c) => new(c.R * 0.85f, c.G * 0.85f, c.B * 0.85f, c.A);

    /// <summary>Closes the list without choosing.</summary>
    public void Hide()
    {
        if (ListObject is null) return;
        foreach (var go in new[] { ListObject, _frame, _blocker })
        {
            if (go is null) continue;
            go.SetActive(false);
            go.Destroy();
        }
        ListObject = null;
        _frame = null;
        _blocker = null;
        if (ReferenceEquals(World.EventSystem.OpenDropdown, this)) World.EventSystem.OpenDropdown = null;
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map)
    {
        Options = new List<string>(Options);
        OnValueChanged = OnValueChanged.Copy();
        CaptionText = map.Map(CaptionText);
        ListBounds = map.Map(ListBounds);
        ListObject = null;
        _frame = null;
        _blocker = null;
    }
}
