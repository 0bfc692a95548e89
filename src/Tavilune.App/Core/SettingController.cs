using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>
/// The settings window of both editors: music and sound volumes and the language. Every change acts at once and is
/// stored; closing the window flushes the store so the changes survive.
/// </summary>
public sealed class SettingController : Component
{
    public Singleton? S_Singleton;
    public SoundsController? SC_Sounds;
    public GameObject? GO_Panel;
    public GameObject? GO_Window;
    public float fMusicVolume;
    public float fSoundVolume;
    public Slider? S_MusicVolume;
    public Slider? S_SoundVolume;
    public Dropdown? D_Language;
    public Text? Txt_Label;

    /// <summary>The window's captions (ribbon and the three rows), shown in the language of the moment it opens.</summary>
    public Text? Txt_Caption, Txt_Music, Txt_Sound, Txt_Language;

    /// <summary>The caption of the small Data button.</summary>
    public Text? Txt_Data;

    private bool _started;

    protected override void Awake() => GO_Window ??= GameObject;

    protected override void OnEnable()
    {
        // Before the first frame is drawn, so the controls never show anything but the stored values.
        EnsureStarted();
        GO_Panel?.SetActive(true);
        ShowCaptions();
    }

    protected override void Start() => EnsureStarted();

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        S_Singleton = Singleton.instance(World);
        LoadConfig();
    }

    protected override void OnDisable() => GO_Panel?.SetActive(false);

    public void LoadConfig()
    {
        if (S_Singleton is null) return;
        // Without notifying: showing the stored values must not write them back (an unchosen language would become chosen).
        fMusicVolume = S_Singleton.GetMusicVolume();
        S_MusicVolume?.SetValueWithoutNotify(fMusicVolume);
        fSoundVolume = S_Singleton.GetSoundVolume();
        S_SoundVolume?.SetValueWithoutNotify(fSoundVolume);
        D_Language?.SetValueWithoutNotify(S_Singleton.GetLanguage());
        if (Txt_Label is not null) Txt_Label.FontName = Localizer.FontFor(S_Singleton.GetLanguage());
    }

    private void ShowCaptions()
    {
        var language = S_Singleton?.iLanguage ?? Languages.English;
        if (Txt_Caption is not null) UiKit.Show(Txt_Caption, SettingTexts.Caption, language);
        if (Txt_Music is not null) UiKit.Show(Txt_Music, SettingTexts.Music, language);
        if (Txt_Sound is not null) UiKit.Show(Txt_Sound, SettingTexts.Sound, language);
        if (Txt_Language is not null) UiKit.Show(Txt_Language, SettingTexts.Language, language);
        if (Txt_Data is not null) UiKit.Show(Txt_Data, DataTexts.Caption, language);
    }

    protected override void Update()
    {
        if (S_Singleton is { bShowSettingPopup: true, bShowInfoPopup: false } && !Data.DataController.IsShowing(World) && World.Input.GetKeyDown(Key.Escape))
            OnClickClose();
    }

    public void Slider_MusicVolume()
    {
        EnsureStarted();
        if (S_MusicVolume is null) return;
        fMusicVolume = S_MusicVolume.Value;
        S_Singleton?.SetMusicVolume(fMusicVolume);
    }

    public void Slider_SoundVolume()
    {
        EnsureStarted();
        if (S_SoundVolume is null) return;
        fSoundVolume = S_SoundVolume.Value;
        S_Singleton?.SetSoundVolume(fSoundVolume);
    }

    public void OnChangeLanguage(int iParam)
    {
        EnsureStarted();
        S_Singleton?.SetLanguage(iParam);
        if (Txt_Label is not null) Txt_Label.FontName = Localizer.FontFor(iParam);
        // The window's own captions answer the choice at once, so the player sees it took.
        ShowCaptions();
    }

    /// <summary>The small Data button: the data window (backup and restore) opens over this one.</summary>
    public void OnClickData()
    {
        SC_Sounds?.PlayClick();
        D_Language?.Hide();
        Data.DataController.For(World).Open();
    }

    public void OnClickClose()
    {
        if (Animator is { IsClosing: true }) return;
        SC_Sounds?.PlayClick();
        D_Language?.Hide();
        S_Singleton?.FlushPrefs();
        if (Animator is { } animator) animator.Close(CallbackShowOff);
        else CallbackShowOff();
    }

    public void CallbackShowOff()
    {
        World.Time.TimeScale = 1f;
        S_Singleton?.SetShowSettingPopup(false);
        GO_Window?.SetActive(false);
    }

    private WindowAnimator? Animator => GO_Window?.GetComponent<WindowAnimator>();
}
