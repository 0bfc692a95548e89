using System.Numerics;

namespace Tavilune.Engine.UI;

/// <summary>
/// A drop-down: a caption showing the chosen option; a click opens a list of the <see cref="Options"/> over
/// everything (a transparent blocker behind it closes the list on a press elsewhere; so does the back key).
/// Choosing an option sets <see cref="Value"/> and notifies <see cref="OnValueChanged"/> when it changed.
/// </summary>
public sealed class Dropdown : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private int _value;
    private GameObject? _blocker;

    /// <summary>The option texts, in order.</summary>
    public List<string> Options { get; private set; } = new();

    /// <summary>The label showing the chosen option's text.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Index of the chosen option; setting it (clamped) notifies <see cref="OnValueChanged"/> when it changes.</summary>
    public int Value { get => _value; set => Set(value, true); }

    public UIEvent<int> OnValueChanged { get; private set; } = new();

    /// <summary>The open list, or null.</summary>
    public GameObject? ListObject { get; private set; }

    public bool IsExpanded => ListObject is not null;

    public float ItemHeight { get; set; } = 64f;
    public float MaxListHeight { get; set; } = 640f;
    public Color ListColor { get; set; } = new(1f, 1f, 1f, 1f);
    public Color ItemColor { get; set; } = new(1f, 1f, 1f, 1f);
    public Color SelectedItemColor { get; set; } = new(0.85f, 0.9f, 1f, 1f);
    public Color ItemTextColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>Font of the option labels; the caption's font when empty.</summary>
    public string ItemFontName { get; set; } = "";

    public void SetValueWithoutNotify(int value) => Set(value, false);

    public void AddOptions(IEnumerable<string> options) { Options.AddRange(options); RefreshShownValue(); }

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

    protected internal override void Awake()
    {
        base.Awake();
        RefreshShownValue();
    }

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
        float height = MathF.Min(MathF.Max(ItemHeight, n * ItemHeight), MaxListHeight);
        float bottomRoom = self.Y - Input.CanvasSpace.Bounds.Y;
        float top = bottomRoom >= height || bottomRoom >= Input.CanvasSpace.Bounds.YMax - self.YMax ? self.Y : self.YMax + height;
        var listRect = new Rect(self.X, top - height, self.Width, height);

        var list = World.CreateObject("Dropdown List", root);
        UILayout.SetWorldRect(list, listRect);
        list.AddComponent(new Image { Color = ListColor });
        list.AddComponent<RectMask>();
        var scroll = list.AddComponent(new ScrollRect { Horizontal = false, Vertical = true });
        var content = World.CreateObject("Content", list);
        UILayout.SetWorldRect(content, new Rect(listRect.X, listRect.YMax - n * ItemHeight, listRect.Width, n * ItemHeight));
        scroll.Content = content;

        string font = ItemFontName.Length > 0 ? ItemFontName : CaptionText?.FontName ?? "";
        int fontSize = CaptionText?.FontSize ?? 28;
        for (int i = 0; i < n; i++)
        {
            int index = i;
            var item = World.CreateObject("Item " + i + ": " + Options[i], content);
            UILayout.SetWorldRect(item, new Rect(listRect.X, listRect.YMax - (i + 1) * ItemHeight, listRect.Width, ItemHeight));
            item.AddComponent(new Image { Color = i == _value ? SelectedItemColor : ItemColor });
            var button = item.AddComponent<Button>();
            button.OnClick.AddListener(() => { Hide(); Value = index; });
            var label = World.CreateObject("Item Label", item);
            UILayout.SetWorldRect(label, new Rect(listRect.X + 16, item.WorldRect.Y, MathF.Max(0, listRect.Width - 32), ItemHeight));
            label.AddComponent(new Text
            {
                Content = Options[i], FontName = font, FontSize = fontSize, Color = ItemTextColor,
                Alignment = TextAnchor.MiddleLeft, Wrap = false,
            });
        }
        // Start with the chosen option in view.
        if (n * ItemHeight > height)
            scroll.VerticalNormalizedPosition = 1f - Math.Clamp((_value * ItemHeight) / (n * ItemHeight - height), 0f, 1f);
        ListObject = list;
        World.EventSystem.OpenDropdown = this;
    }

    /// <summary>Closes the list without choosing.</summary>
    public void Hide()
    {
        if (ListObject is null) return;
        foreach (var go in new[] { ListObject, _blocker })
        {
            if (go is null) continue;
            go.SetActive(false);
            go.Destroy();
        }
        ListObject = null;
        _blocker = null;
        if (ReferenceEquals(World.EventSystem.OpenDropdown, this)) World.EventSystem.OpenDropdown = null;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        Options = new List<string>(Options);
        OnValueChanged = OnValueChanged.Copy();
        CaptionText = map.Map(CaptionText);
        ListObject = null;
        _blocker = null;
    }
}
