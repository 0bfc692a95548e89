using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>
/// The app's one message window for things that went wrong (or need saying) on any screen, the main menu and the
/// intro included: a dialog in the editors' style with the message in the player's language, an optional line below
/// it that is not translated (a folder, a file, the technical reason), and an OK button. It lives on an object that
/// survives scene changes and draws over every screen; while it shows, its backdrop takes every press and it takes
/// the keys of the frame, so the screen below does not react. Messages that arrive while one shows wait their turn.
/// <code>
/// Notices.Show(World, CaptureTexts.PictureFailed, folder);            // a row, and a line below it
/// Notices.Show(World, lang => SomeTexts.Compose(n, lang), reason);    // a text composed per language
/// </code>
/// </summary>
public sealed class Notices : Component
{
    /// <summary>Name of the root object that carries the window.</summary>
    public const string ObjectName = "Notices";

    private readonly Queue<Notice> _waiting = new();
    private Notice? _current;
    private bool _hooked;

    public GameObject GO_Panel = null!;
    public GameObject GO_Window = null!;
    public Text Txt_Message = null!;
    public Text Txt_Detail = null!;
    public Text Txt_Okay = null!;
    public GameObject GO_ButtonOkay = null!;
    public GameObject GO_Header = null!;

    /// <summary>
    /// Shows <paramref name="message"/> in the player's language as soon as no other message shows, with
    /// <paramref name="detail"/> (not translated) in small print below it.
    /// </summary>
    public static void Show(World world, Localized message, string? detail = null)
    {
        ArgumentNullException.ThrowIfNull(message);
        Show(world, language => message[language], detail);
    }

    /// <summary>Shows a message composed per language (<paramref name="message"/> gets the language id).</summary>
    public static void Show(World world, Func<int, string> message, string? detail = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(message);
        var notice = new Notice(message, string.IsNullOrWhiteSpace(detail) ? null : detail.Trim());
        Notices board;
        try
        {
            board = For(world);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or FormatException)
        {
            // A world without the window's pictures (a damaged pack) still gets the message, on the error stream:
            // telling of one failure must never become another.
            Console.Error.WriteLine($"Tavilune: {message(Languages.English)}{(notice.Detail is { } d ? " (" + d + ")" : "")}");
            return;
        }
        board.Enqueue(notice);
    }

    /// <summary>Whether a message is on screen (opening, shown or closing) or waiting.</summary>
    public static bool IsShowing(World world) => world.Services.Get<Notices>() is { Busy: true };

    /// <summary>The world's message window, made on first use.</summary>
    public static Notices For(World world) => world.Services.Get<Notices>() ?? NoticesLayout.Build(world);

    /// <summary>Whether a message is on screen or waiting.</summary>
    public bool Busy => _current is not null || _waiting.Count > 0;

    /// <summary>The text of the message on screen, in the language it was shown in, or null.</summary>
    public string? CurrentMessage { get; private set; }

    /// <summary>The untranslated line of the message on screen, or null.</summary>
    public string? CurrentDetail => _current?.Detail;

    protected override void Awake()
    {
        World.Services.Set(this);
        World.BeforeUpdate += TakeKeys;
        _hooked = true;
    }

    protected override void OnDestroy()
    {
        World.Services.Remove(this);
        if (_hooked) World.BeforeUpdate -= TakeKeys;
        _hooked = false;
    }

    private void Enqueue(Notice notice)
    {
        _waiting.Enqueue(notice);
        if (_current is null) OpenNext();
    }

    private void OpenNext()
    {
        if (!_waiting.TryDequeue(out var next)) return;
        _current = next;
        var language = Language();
        var font = Localizer.FontFor(language);
        CurrentMessage = next.Message(language);
        Txt_Message.FontName = font;
        Txt_Message.Content = CurrentMessage;
        Txt_Detail.Content = next.Detail ?? "";
        Txt_Detail.GameObject.SetActive(next.Detail is not null);
        GO_Header.SetActive(World.Scenes.ActiveScene.Name == SceneNames.Avatar);
        Fit(CurrentMessage, next.Detail);
        UiKit.Show(Txt_Okay, ButtonTexts.Okay, language);
        // A field being typed into would otherwise keep the keyboard under the window.
        World.EventSystem.SetFocus(null);
        GO_Root.SetAsLastSibling();
        GO_Panel.SetActive(true);
        GO_Window.SetActive(true);
        Sounds()?.PlayWarning();
    }

    private GameObject GO_Root => GameObject;

    /// <summary>Largest message font, and the smallest it shrinks to for a long message.</summary>
    public const int MessageSize = 28, SmallestMessageSize = 21, DetailSize = 22;

    /// <summary>The window's greatest height: inside the canvas with a margin.</summary>
    public const float MaxHeight = 1160f;

    /// <summary>
    /// Sizes the window to its text: the message, then the line below it, then the button, each in its own band, so a
    /// long message in a long language never runs into the line below. Line counts are estimated from typical
    /// advances of the app's faces (CJK a full em, other scripts a little over half), on the generous side.
    /// </summary>
    private void Fit(string message, string? detail)
    {
        float width = NoticesLayout.Width - 70;
        // The ribbon reaches down to where the message would start: the message begins a little lower under it.
        float headerRoom = GO_Header.ActiveSelf ? 14 : 0;
        int size = MessageSize;
        float height;
        float messageHeight, detailHeight;
        while (true)
        {
            messageHeight = EstimateLines(message, width, size) * size * 1.6f;
            detailHeight = detail is null ? 0 : EstimateLines(detail, width, DetailSize) * DetailSize * 1.5f;
            height = 56 + headerRoom + messageHeight + (detail is null ? 0 : 20 + detailHeight) + 28 + 76 + 40;
            if (height <= MaxHeight || size <= SmallestMessageSize) break;
            size--;
        }
        // Never smaller than the first layout's 500, so a short message keeps its OK button where it always was.
        float needed = height;
        height = Math.Clamp(height, NoticesLayout.Height, MaxHeight);
        GO_Window.Size = new System.Numerics.Vector2(NoticesLayout.Width, height);
        // A short message in the taller window sits in the middle of the room above the button.
        float top = height / 2 - 56 - headerRoom - Math.Max(0, height - needed) / 2;
        Txt_Message.FontSize = size;
        Txt_Message.Alignment = TextAnchor.UpperCenter;
        Txt_Message.GameObject.Size = new System.Numerics.Vector2(width, messageHeight);
        Txt_Message.GameObject.LocalPosition = new System.Numerics.Vector3(0, top - messageHeight / 2, 0);
        Txt_Detail.Alignment = TextAnchor.UpperCenter;
        Txt_Detail.GameObject.Size = new System.Numerics.Vector2(width, Math.Max(detailHeight, 1));
        Txt_Detail.GameObject.LocalPosition = new System.Numerics.Vector3(0, top - messageHeight - 20 - detailHeight / 2, 0);
        GO_ButtonOkay.LocalPosition = new System.Numerics.Vector3(0, -height / 2 + 64, 0);
        GO_Header.LocalPosition = new System.Numerics.Vector3(0, height / 2 - NoticesLayout.HeaderInset, 0);
    }

    /// <summary>Lines <paramref name="text"/> takes at <paramref name="size"/> in a box <paramref name="width"/> wide (an estimate).</summary>
    internal static int EstimateLines(string text, float width, int size)
    {
        int lines = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            float ems = 0;
            foreach (char c in paragraph) ems += c >= '\u2E80' ? 1f : c == ' ' ? 0.3f : 0.56f;
            // Breaking at spaces leaves the ends of lines empty: a sixth of each line is kept as slack.
            lines += Math.Max(1, (int)MathF.Ceiling(ems * size / (width * 0.83f)));
        }
        return lines;
    }

    /// <summary>The language the player chose, else the one the desktop asks for, as the global state will read it.</summary>
    private int Language()
    {
        if (Singleton.instance(World) is { IsInitialised: true } state) return state.iLanguage;
        var system = SingletonSystemLanguage.LanguageIdFor(World.Platform.SystemLanguage);
        var stored = World.Prefs.GetInt(SingletonKeys.Language, system);
        return stored is >= 0 and < Languages.Count ? stored : Languages.English;
    }

    private SoundsController? Sounds() =>
        World.Scenes.ActiveScene.Roots.FirstOrDefault(r => r.Name == "Sounds")?.GetComponent<SoundsController>();

    /// <summary>
    /// Runs before every screen's Update: while a message shows, Escape and Enter close it and no key of the frame
    /// reaches the screen below.
    /// </summary>
    private void TakeKeys()
    {
        if (_current is null || GameObject.IsDestroyed) return;
        var input = World.Input;
        bool close = input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Enter);
        foreach (var key in input.KeysPressed) input.ConsumeKey(key);
        if (close) OnClickOkay();
    }

    /// <summary>The OK button, Escape and Enter.</summary>
    public void OnClickOkay()
    {
        if (_current is null) return;
        var animator = GO_Window.GetComponent<WindowAnimator>();
        if (animator is { IsClosing: true }) return;
        Sounds()?.PlayClick();
        if (animator is null || !animator.Close(ClosedWindow)) ClosedWindow();
    }

    private void ClosedWindow()
    {
        GO_Window.SetActive(false);
        GO_Panel.SetActive(false);
        _current = null;
        CurrentMessage = null;
        OpenNext();
    }

    private sealed record Notice(Func<int, string> Message, string? Detail);
}
