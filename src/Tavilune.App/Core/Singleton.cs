using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Audio;

namespace Tavilune.App.Core;

/// <summary>
/// The one global state of a running game: language, volumes, the music player, where the loading
/// scene goes next, the indices the editors hand each other, the tutorial flags and one flag per
/// open modal window. It owns the preference keys of <see cref="SingletonKeys"/>: it reads them once
/// at start and its setters write them back.
/// <para>
/// It lives on an object of the intro scene, with the music player's <see cref="AudioSource"/>
/// before it on the same object. The first one created becomes <see cref="instance"/> of its world
/// and survives every scene change; a later copy destroys itself at creation. The host calls
/// <see cref="OnApplicationPause"/> when the window goes to the background and
/// <see cref="OnApplicationQuit"/> when it closes; both flush the store.
/// </para>
/// </summary>
public sealed class Singleton : Component
{
    /// <summary>Slots of the avatar store and of the scene store.</summary>
    private const int SlotCount = SlotPages.SlotCount;

    /// <summary>Highest value of the house-promotion counter.</summary>
    private const int OrvaneAdsMax = 3;

    private bool _isCopy;
    private bool _initialised;

    public int OrvaneAds;

    /// <summary>The stored promotion counter was outside 0..3 at start; the next menu visit sets it back to 0.</summary>
    private bool _orvaneAdsOutOfRange;
    public int iMarket;
    public float fMusicVolume;
    public float fSoundVolume;
    public AudioSource? AS_Music;
    public int iLanguage;
    public int iCurrentData;
    public int iCurrentSceneData;
    public int iLoadState;
    public bool bSTutorial;
    public bool bATutorial;
    public bool bDebug;
    public int iAvatarEditData = -1;
    public bool bShowSettingPopup;
    public bool bShowInfoPopup;
    public bool bShowTutorialPopup;
    public bool bShowMoreAppsPopup;
    public bool bShowReviewPopup;
    public bool bEyeColorBugFix;

    /// <summary>
    /// The class-level reference: the live global state of <paramref name="world"/>, or null before
    /// the first one is created. Scoped to the world, so games running side by side (tests) keep apart.
    /// </summary>
    public static Singleton? instance(World world) => world.Services.Get<Singleton>();

    /// <summary>Whether <see cref="fInit"/> has read the preferences (language, volumes) yet.</summary>
    public bool IsInitialised => _initialised;

    /// <summary>Raised with a message for the user when preferences could not be saved; they stay pending.</summary>
    public event Action<string>? PrefsSaveFailed;

    /// <summary>The message of the last failed save since the last good one, or null.</summary>
    public string? LastPrefsError { get; private set; }

    /// <summary>Uniqueness: the first copy is kept and survives scene changes; any later copy removes itself.</summary>
    protected override void Awake()
    {
        var current = instance(World);
        if (current is not null && !ReferenceEquals(current, this))
        {
            _isCopy = true;
            World.Destroy(GameObject);
            return;
        }
        World.Services.Set(this);
        World.Scenes.DontDestroyOnLoad(GameObject);
        if (World.Services.Get<SingletonBuildSettings>() is { } build)
        {
            iMarket = build.Market is >= 0 and <= 2 ? build.Market : 0;
            bDebug = build.Debug;
        }
    }

    protected override void Start()
    {
        if (!_isCopy)
            fInit();
    }

    protected override void OnDestroy()
    {
        if (!_isCopy)
            World.Services.Remove(this);
    }

    /// <summary>Start-up: frame rate, preferences, language, window flags, the music player and both volumes.</summary>
    public void fInit()
    {
        if (_initialised)
            return;
        _initialised = true;
        var prefs = World.Prefs;

        World.Time.VSync = false;
        World.Time.TargetFrameRate = 60;

        // Stored values are outside input: one out of range reads as its default rather than breaking a screen.
        int storedAds = prefs.GetInt(SingletonKeys.OrvaneAds, 0);
        OrvaneAds = InRange(storedAds, 0, OrvaneAdsMax, 0);
        _orvaneAdsOutOfRange = storedAds != OrvaneAds;
        fMusicVolume = Volume(prefs.GetFloat(SingletonKeys.MusicVolume, 1f));
        fSoundVolume = Volume(prefs.GetFloat(SingletonKeys.SoundVolume, 1f));

        // Not written back: until the user picks a language, each start follows the desktop again.
        var systemDefault = SingletonSystemLanguage.LanguageIdFor(World.Platform.SystemLanguage);
        iLanguage = InRange(prefs.GetInt(SingletonKeys.Language, systemDefault), 0, Languages.Count - 1, Languages.English);

        iCurrentData = InRange(prefs.GetInt(SingletonKeys.CurrentData, 0), 0, SlotCount - 1, 0);
        iCurrentSceneData = InRange(prefs.GetInt(SingletonKeys.CurrentSceneData, 0), 0, SlotCount - 1, 0);

        bSTutorial = prefs.GetBool(SingletonKeys.STutorial, true);
        bATutorial = prefs.GetBool(SingletonKeys.ATutorial, true);
        bEyeColorBugFix = prefs.GetBool(SingletonKeys.EyeColorBugFix, false);

        bShowSettingPopup = false;
        bShowInfoPopup = false;
        bShowTutorialPopup = false;
        bShowMoreAppsPopup = false;
        bShowReviewPopup = false;

        // An object set up without its player still gets one, so the music calls always have a source.
        AS_Music = GameObject.GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        AS_Music.IgnoreListenerVolume = true;

        World.Audio.ListenerVolume = fSoundVolume;
        AS_Music.Volume = fMusicVolume;
    }

    /// <summary>
    /// Reads every preference again, as a restart would (after a restore replaced or added data). The window flags
    /// go back to closed; the load state and the avatar being edited are left to the caller.
    /// </summary>
    public void ReadPrefsAfresh()
    {
        _initialised = false;
        fInit();
    }

    private static int InRange(int value, int min, int max, int fallback) => value >= min && value <= max ? value : fallback;

    private static float Volume(float stored) => float.IsFinite(stored) ? Math.Clamp(stored, 0f, 1f) : 1f;

    private bool _damageTold;

    /// <summary>A data file found damaged while the app runs is told once, as soon as the store knows.</summary>
    protected override void Update()
    {
        if (_damageTold || World.Prefs.Damage is not { } reason) return;
        _damageTold = true;
        Notices.Show(World, DesktopTexts.DataDamaged, reason);
    }

    /// <summary>
    /// The app went to the background (window lost focus or was minimised): everything pending is
    /// made durable. Coming back does nothing.
    /// </summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused)
            FlushPrefs();
    }

    /// <summary>The window is closing: the last chance to make pending preferences durable.</summary>
    public void OnApplicationQuit() => FlushPrefs();

    /// <summary>
    /// Flushes the preference store. A failure keeps the app running: the changes stay pending for
    /// the next flush, <see cref="PrefsSaveFailed"/> carries the message, and the first failure since
    /// the last good flush is told in the window.
    /// </summary>
    /// <returns>Whether everything is on disk.</returns>
    public bool FlushPrefs()
    {
        try
        {
            World.Prefs.Flush();
            LastPrefsError = null;
            return true;
        }
        catch (IOException ex)
        {
            // One message per run of failures: a slider or a pause does not stack them while the disk stays full.
            if (LastPrefsError is null) Notices.Show(World, Localization.FailureTexts.SettingsNotSaved, ex.Message);
            LastPrefsError = ex.Message;
            PrefsSaveFailed?.Invoke(ex.Message);
            return false;
        }
    }

    /// <summary>
    /// Loads the track of the active scene into the music player, if that scene has one, and starts
    /// the player from the beginning of its track.
    /// </summary>
    public void PlayMusic()
    {
        var player = MusicPlayer();
        var track = TrackFor(World.Scenes.ActiveScene.Name);
        if (track is not null)
            player.Clip = World.Resources.LoadAudio(track);
        player.Play();
    }

    public void StopMusic() => AS_Music?.Stop();

    public bool IsPlayMusic() => AS_Music is { IsPlaying: true };

    /// <summary>The music of each part of the app; other scenes keep the track that is loaded.</summary>
    public static string? TrackFor(string sceneName) => sceneName switch
    {
        SceneNames.Intro or SceneNames.Main => "Music/Main",
        SceneNames.Scene => "Music/Scene",
        SceneNames.Avatar => "Music/Avatar",
        _ => null,
    };

    private AudioSource MusicPlayer()
    {
        if (AS_Music is null)
        {
            AS_Music = GameObject.GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
            AS_Music.IgnoreListenerVolume = true;
            AS_Music.Volume = fMusicVolume;
        }
        return AS_Music;
    }

    public int GetLoadState() => iLoadState;
    public int GetOrvaneAds() => OrvaneAds;

    /// <summary>
    /// Whether the promotion counter as stored is outside 0..3 (an old or damaged store, read as 0 at start, or a
    /// value set since): such a counter shows no promotion and goes back to 0.
    /// </summary>
    public bool OrvaneAdsOutOfRange => _orvaneAdsOutOfRange || OrvaneAds is < 0 or > OrvaneAdsMax;
    public bool GetDebug() => bDebug;
    public int GetAvatarEdit() => iAvatarEditData;
    public int GetMarket() => iMarket;
    public float GetMusicVolume() => fMusicVolume;
    public float GetSoundVolume() => fSoundVolume;
    public int GetLanguage() => iLanguage;
    public bool GetShowSettingPopup() => bShowSettingPopup;
    public bool GetShowInfoPopup() => bShowInfoPopup;
    public bool GetShowTutorialPopup() => bShowTutorialPopup;
    public bool GetShowMoreAppsPopup() => bShowMoreAppsPopup;
    public bool GetShowReviewPopup() => bShowReviewPopup;
    public int GetCurrentData() => iCurrentData;
    public int GetCurrentSceneData() => iCurrentSceneData;
    public bool GetSTutorial() => bSTutorial;
    public bool GetATutorial() => bATutorial;
    public bool GetEyeColorBugFix() => bEyeColorBugFix;

    public void SetLoadState(int value) => iLoadState = value;
    public void SetAvatarEdit(int value) => iAvatarEditData = value;
    public void SetShowSettingPopup(bool value) => bShowSettingPopup = value;
    public void SetShowInfoPopup(bool value) => bShowInfoPopup = value;
    public void SetShowTutorialPopup(bool value) => bShowTutorialPopup = value;
    public void SetShowMoreAppsPopup(bool value) => bShowMoreAppsPopup = value;
    public void SetShowReviewPopup(bool value) => bShowReviewPopup = value;

    /// <summary>Stored; durable at the next flush (settings window closed, app paused or closed).</summary>
    public void SetLanguage(int value)
    {
        iLanguage = value;
        World.Prefs.SetInt(SingletonKeys.Language, value);
    }

    /// <summary>The music player's own volume, at once; stored, durable at the next flush.</summary>
    public void SetMusicVolume(float value)
    {
        fMusicVolume = value;
        if (AS_Music is { IgnoreListenerVolume: true })
            AS_Music.Volume = value;
        World.Prefs.SetFloat(SingletonKeys.MusicVolume, value);
    }

    /// <summary>The listener volume, so every effect at once; stored, durable at the next flush.</summary>
    public void SetSoundVolume(float value)
    {
        fSoundVolume = value;
        World.Audio.ListenerVolume = value;
        World.Prefs.SetFloat(SingletonKeys.SoundVolume, value);
    }

    /// <summary>Stored and flushed at once.</summary>
    public void SetOrvaneAds(int value)
    {
        OrvaneAds = value;
        _orvaneAdsOutOfRange = false;
        World.Prefs.SetInt(SingletonKeys.OrvaneAds, value);
        FlushPrefs();
    }

    /// <summary>Stored and flushed at once.</summary>
    public void SetCurrentData(int value)
    {
        iCurrentData = value;
        World.Prefs.SetInt(SingletonKeys.CurrentData, value);
        FlushPrefs();
    }

    /// <summary>Stored and flushed at once.</summary>
    public void SetCurrentSceneData(int value)
    {
        iCurrentSceneData = value;
        World.Prefs.SetInt(SingletonKeys.CurrentSceneData, value);
        FlushPrefs();
    }

    /// <summary>Stored and flushed at once.</summary>
    public void SetSTutorial(bool value)
    {
        bSTutorial = value;
        World.Prefs.SetBool(SingletonKeys.STutorial, value);
        FlushPrefs();
    }

    /// <summary>Stored and flushed at once.</summary>
    public void SetATutorial(bool value)
    {
        bATutorial = value;
        World.Prefs.SetBool(SingletonKeys.ATutorial, value);
        FlushPrefs();
    }

    /// <summary>Stored and flushed at once.</summary>
    public void SetEyeColorBugFix(bool value)
    {
        bEyeColorBugFix = value;
        World.Prefs.SetBool(SingletonKeys.EyeColorBugFix, value);
        FlushPrefs();
    }
}
