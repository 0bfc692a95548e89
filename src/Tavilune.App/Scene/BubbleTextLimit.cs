using System.Globalization;
using System.Numerics;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

/// <summary>
/// Tells the player about a speech bubble's character limit while they type: near the limit a small counter shows
/// under the text's right end ("52 / 60"); when typing or pasting runs into the limit, the counter turns red and
/// gives a short shake. The field takes what it always took; nothing waits for the counter.
/// </summary>
public sealed class BubbleTextLimit : Component
{
    /// <summary>The counter shows from this many characters before the limit.</summary>
    public const int ShowWithin = 10;
    public const float FlashSeconds = 0.8f, ShakeSeconds = 0.3f, ShakeWidth = 6f, Gap = 4f;
    public static readonly Vector2 CounterSize = new(92, 32);
    public static readonly Color Warning = Color.FromBytes(0xE8, 0x5A, 0x74);

    public InputField? IF_SpeechBubble;
    public GameObject? GO_Counter;
    public Image? Img_Counter;
    public Text? Txt_Counter;

    private float _flash;

    /// <summary>The counter is red: typing ran into the limit a moment ago.</summary>
    public bool bAtLimit => _flash > 0;

    protected override void Awake()
    {
        // Wired per copy, so each bubble's field tells its own counter.
        IF_SpeechBubble?.OnLimitReached.AddListener(OnLimitReached);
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
        if (IF_SpeechBubble is not { } field || GO_Counter is null || Txt_Counter is null) return;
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
        // Under the text box's right end, in the field's own (unflipped) frame; a dying sideways shake when red.
        float t = FlashSeconds - _flash, shake = 0;
        if (red && t < ShakeSeconds) shake = MathF.Sin(t / ShakeSeconds * MathF.PI * 6) * ShakeWidth * (1 - t / ShakeSeconds);
        var box = field.GameObject.Size;
        GO_Counter.LocalPosition = new Vector3(box.X / 2 - CounterSize.X / 2 + shake, -box.Y / 2 - CounterSize.Y / 2 - Gap, 0);
    }
}
