using System.Globalization;
using System.Numerics;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>
/// Tells the player about a text field's character limit while they type: near the limit a small counter shows by
/// the field's right end ("52 / 60"), under it or above it; when typing or pasting runs into the limit (a full
/// field included), the counter turns red and gives a short shake. The field takes what it always took; nothing
/// waits for the counter.
/// </summary>
public class TextLimitCounter : Component
{
    /// <summary>The counter shows from this many characters before the limit.</summary>
    public const int ShowWithin = 10;
    public const float FlashSeconds = 0.8f, ShakeSeconds = 0.3f, ShakeWidth = 6f, Gap = 4f;
    public static readonly Vector2 CounterSize = new(92, 32);
    public static readonly Color Warning = Color.FromBytes(0xE8, 0x5A, 0x74);

    /// <summary>The field counted.</summary>
    public InputField? Field;

    /// <summary>The counter's pill: a child of the field, or of the field's parent (a field that masks its children).</summary>
    public GameObject? GO_Counter;
    public Image? Img_Counter;
    public Text? Txt_Counter;

    /// <summary>Where the counter sits: above the field's right end, or (false) under it.</summary>
    public bool bAbove;

    private float _flash;

    /// <summary>The counter is red: typing ran into the limit a moment ago.</summary>
    public bool bAtLimit => _flash > 0;

    /// <summary>
    /// Puts a hidden counter for <paramref name="field"/> under <paramref name="counterParent"/> and a counter component
    /// of type <typeparamref name="T"/> on <paramref name="owner"/>.
    /// </summary>
    public static T Attach<T>(World w, GameObject owner, InputField field, GameObject counterParent, string fontName, bool above)
        where T : TextLimitCounter, new()
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(field);
        var counter = w.CreateObject("Counter", counterParent);
        var pill = UiKit.AddImage(counter, UiKit.UiSprite(w, UiSprites.RoundedWhite), CounterSize);
        pill.RaycastTarget = false;
        var count = UiKit.AddLabel(w.CreateObject("Txt_Counter", counter), "", 20, TextAnchor.MiddleCenter, UiPalette.SceneInk);
        count.GameObject.Size = CounterSize;
        count.FontName = fontName;
        count.Bold = true;
        count.Wrap = false;
        count.RaycastTarget = false;
        var limit = owner.AddComponent<T>();
        limit.Field = field;
        limit.GO_Counter = counter;
        limit.Img_Counter = pill;
        limit.Txt_Counter = count;
        limit.bAbove = above;
        counter.SetActive(false);
        return limit;
    }

    protected override void Awake()
    {
        // Wired per copy, so each copied field tells its own counter.
        Field?.OnLimitReached.AddListener(OnLimitReached);
        GO_Counter?.SetActive(false);
    }

    private void OnLimitReached()
    {
        _flash = FlashSeconds;
        Refresh();
    }

    protected override void Update()
    {
        if (_flash > 0) _flash = MathF.Max(0, _flash - World.Time.UnscaledDeltaTime);
        Refresh();
    }

    private void Refresh()
    {
        if (Field is not { } field || GO_Counter is null || Txt_Counter is null) return;
        int limit = field.CharacterLimit, length = field.Text.Length;
        bool show = field.IsFocused && limit > 0 && (length >= limit - ShowWithin || _flash > 0);
        if (GO_Counter.ActiveSelf != show) GO_Counter.SetActive(show);
        if (!show)
        {
            _flash = 0;
            return;
        }
        Txt_Counter.Content = string.Create(CultureInfo.InvariantCulture, $"{length} / {limit}");
        bool red = _flash > 0;
        Txt_Counter.Color = red ? Color.White : UiPalette.SceneInk;
        if (Img_Counter is not null) Img_Counter.Color = red ? Warning : Color.White;
        // By the field's right end, in the field's own (unflipped) frame, or beside it in its parent's; a dying
        // sideways shake when red.
        float t = FlashSeconds - _flash, shake = 0;
        if (red && t < ShakeSeconds) shake = MathF.Sin(t / ShakeSeconds * MathF.PI * 6) * ShakeWidth * (1 - t / ShakeSeconds);
        var box = field.GameObject.Size;
        var origin = ReferenceEquals(GO_Counter.Parent, field.GameObject) ? Vector3.Zero : field.GameObject.LocalPosition;
        float dy = box.Y / 2 + CounterSize.Y / 2 + Gap;
        GO_Counter.LocalPosition = new Vector3(origin.X + box.X / 2 - CounterSize.X / 2 + shake, origin.Y + (bAbove ? dy : -dy), 0);
    }
}
