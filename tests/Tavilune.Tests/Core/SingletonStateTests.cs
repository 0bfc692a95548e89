/*
 * Checks the app-wide Singleton: its starting values, what it stores in the preferences and when,
 * how it outlives scene changes, and how it drives music and effect volume. Each test builds a
 * SingletonHarness, which loads the intro scene and steps one frame, so the state is ready as soon
 * as the constructor returns. Tests of persistence then call setters, let or make something flush,
 * and restart over the same store. A restart builds a new World, so app.S must be read again
 * afterwards; a Singleton held from before belongs to the old one.
 */
using Tavilune.App.Core;
using Tavilune.Engine.Prefs;
using Tavilune.Store;
using Tavilune.Tests.Store;
using Xunit;

namespace Tavilune.Tests.Core;

public class SingletonStateTests
{
    /// <summary>
    /// Runs over an empty in-memory store with the system language en-US, so the values come from
    /// the defaults and not from anything saved.
    /// </summary>
    [Fact]
    public void StartValuesAndFirstStartDefaults()
    {
        using var app = new SingletonHarness();
        var s = app.S;
        Assert.Equal((0, 0, false), (s.iMarket, s.iLoadState, s.bDebug));
        Assert.Equal(-1, s.GetAvatarEdit());
        Assert.Equal((1f, 1f), (s.GetMusicVolume(), s.GetSoundVolume()));
        Assert.Equal((0, 0, 0), (s.GetOrvaneAds(), s.GetCurrentData(), s.GetCurrentSceneData()));
        Assert.True(s.GetSTutorial() && s.GetATutorial());
        Assert.False(s.GetEyeColorBugFix());
        Assert.False(s.bShowSettingPopup || s.bShowInfoPopup || s.bShowTutorialPopup || s.bShowMoreAppsPopup || s.bShowReviewPopup);
        Assert.Equal((60, false), (app.World.Time.TargetFrameRate, app.World.Time.VSync));
        Assert.NotNull(s.AS_Music);
        // The sound volume is applied as the listener's volume, so the music source has to ignore
        // it or the sound slider would also dim the music.
        Assert.True(s.AS_Music!.IgnoreListenerVolume);
    }

    /// <summary>
    /// A language taken from the desktop is used but not stored, so it is worked out again at each
    /// start: th-TH gives 10, then de-DE gives 6. Once SetLanguage has stored 0 and a flush has
    /// kept it, a ja-JP desktop no longer changes it.
    /// </summary>
    [Fact]
    public void ThaiFirstStartWritesNoLanguageAndAPickedLanguageOutlivesTheDesktopsOwn()
    {
        using var app = new SingletonHarness(systemLanguage: "th-TH");
        Assert.Equal(10, app.S.GetLanguage());
        // The pause flushes the store, so a missing key afterwards means the language was never
        // written, not that it was still waiting to be saved.
        app.S.OnApplicationPause(true);
        Assert.False(app.Prefs.HasKey("Language"));

        app.Platform.SystemLanguage = "de-DE";
        app.Restart();
        Assert.Equal(6, app.S.GetLanguage());

        app.S.SetLanguage(0);
        app.S.FlushPrefs();   // the settings window closing
        app.Platform.SystemLanguage = "ja-JP";
        app.Restart();
        Assert.Equal(0, app.S.GetLanguage());
    }

    /// <summary>
    /// A bare "zh" carries no region or script to choose between kinds of Chinese, and it ends at
    /// index 0.
    /// </summary>
    [Fact]
    public void GenericChineseStartsInEnglish()
    {
        using var app = new SingletonHarness(systemLanguage: "zh");
        Assert.Equal(0, app.S.iLanguage);
    }

    /// <summary>
    /// The values are set away from their defaults first, so a copy that took over or reset them
    /// would show. Loading "04.Scene" creates a second "Singleton" object, and after the frames
    /// stepped by Go only the first may be left among the roots.
    /// </summary>
    [Fact]
    public void TheStateSurvivesSceneChangesAndASceneCopyDestroysItselfLeavingTheValues()
    {
        using var app = new SingletonHarness();
        var first = app.S;
        first.SetLanguage(5);
        first.SetMusicVolume(0.25f);
        first.SetSoundVolume(0.5f);
        first.SetLoadState(1);
        first.SetAvatarEdit(12);

        app.Go("02.Main");
        app.Go("03.Loading");
        app.Go("04.Scene");

        Assert.Same(first, app.S);
        Assert.False(first.IsDestroyed);
        var globals = app.World.Scenes.AllRoots().Where(r => r.Name == "Singleton").ToList();
        Assert.Same(first.GameObject, Assert.Single(globals));
        Assert.Equal((5, 0.25f, 0.5f, 1, 12), (first.iLanguage, first.fMusicVolume, first.fSoundVolume, first.iLoadState, first.iAvatarEditData));
        // The engine's side is checked as well as the fields: the scene's copy must not have put
        // the listener or the music source back to full volume on its way out.
        Assert.Equal(0.5f, app.World.Audio.ListenerVolume);
        Assert.Equal(0.25f, first.AS_Music!.Volume);
    }

    /// <summary>
    /// The instance is looked up by World, so two harnesses alive at once must not share it; a
    /// plain static would hand the second game's language to the first.
    /// </summary>
    [Fact]
    public void GamesSideBySideEachHaveTheirOwnState()
    {
        using var a = new SingletonHarness(systemLanguage: "ko-KR");
        using var b = new SingletonHarness(systemLanguage: "ru-RU");
        Assert.NotSame(a.S, b.S);
        Assert.Equal((2, 9), (a.S.iLanguage, b.S.iLanguage));
    }

    /// <summary>
    /// Each name picks a branch of the switch in the test below. "none" has no branch, so nothing
    /// flushes in that case.
    /// </summary>
    public static TheoryData<string> Flushes => new() { "none", "resume only", "pause", "window closing", "settings closed" };

    [Theory]
    [MemberData(nameof(Flushes))]
    public void VolumesAndLanguageAreLostToAKillUnlessSomethingFlushedThem(string flush)
    {
        using var app = new SingletonHarness();
        app.S.SetMusicVolume(0.3f);
        app.S.SetSoundVolume(0.6f);
        app.S.SetLanguage(1);
        switch (flush)
        {
            // Pause with false is the return to the foreground, which does not flush, so this case
            // must lose the values just as "none" does.
            case "resume only": app.S.OnApplicationPause(false); break;
            case "pause": app.S.OnApplicationPause(true); break;
            case "window closing": app.S.OnApplicationQuit(); break;
            case "settings closed": app.S.FlushPrefs(); break;
        }
        app.Restart();

        var kept = flush is not ("none" or "resume only");
        // Lost values fall back to full volume and to language 0, which is what the harness's
        // en-US desktop gives on a start with nothing stored.
        Assert.Equal(kept ? (0.3f, 0.6f, 1) : (1f, 1f, 0), (app.S.fMusicVolume, app.S.fSoundVolume, app.S.iLanguage));
    }

    /// <summary>
    /// No flush is called here before the restart, so each of these setters has to flush by itself.
    /// The volume and language setters in the test above leave that to a later event.
    /// </summary>
    [Fact]
    public void SettersThatFlushAtOnceSurviveAKill()
    {
        using var app = new SingletonHarness();
        app.S.SetOrvaneAds(2);
        app.S.SetCurrentData(40);
        app.S.SetCurrentSceneData(7);
        app.S.SetSTutorial(false);
        app.S.SetATutorial(false);
        app.S.SetEyeColorBugFix(true);
        app.Restart();

        var s = app.S;
        Assert.Equal((2, 40, 7), (s.OrvaneAds, s.iCurrentData, s.iCurrentSceneData));
        Assert.Equal((false, false, true), (s.bSTutorial, s.bATutorial, s.bEyeColorBugFix));
    }

    /// <summary>
    /// The quit flushes first, so anything written to the store would come back. The load state,
    /// the edit index and the window flags return to their starting values because they live only
    /// in memory.
    /// </summary>
    [Fact]
    public void ARestartForgetsTheLoadStateAndTheEditIndexAndClosesEveryWindowFlag()
    {
        using var app = new SingletonHarness();
        app.S.SetLoadState(2);
        app.S.SetAvatarEdit(17);
        app.S.SetShowSettingPopup(true);
        app.S.SetShowReviewPopup(true);
        app.S.OnApplicationQuit();
        app.Restart();

        Assert.Equal((0, -1), (app.S.GetLoadState(), app.S.GetAvatarEdit()));
        Assert.False(app.S.GetShowSettingPopup() || app.S.GetShowReviewPopup());
    }

    [Theory]
    [InlineData("MusicVolume")]
    [InlineData("SoundVolume")]
    public void AStoredVolumeOfZeroSilencesOnlyItsOwnKind(string key)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetFloat(key, 0f);
        prefs.Flush();
        using var app = new SingletonHarness(prefs);
        app.S.PlayMusic();
        app.Effect.Play();

        // Single also requires that exactly one music voice and one click were started; a second
        // start of either would throw here.
        var music = app.Audio.Started.Single(v => v.ClipName.EndsWith("Main"));
        var click = app.Audio.Started.Single(v => v.ClipName.EndsWith("Click"));
        var musicSilent = key == "MusicVolume";
        Assert.Equal(musicSilent ? 0f : 1f, music.Volume);
        Assert.Equal(musicSilent ? 1f : 0f, click.Volume);

        // And at run time: the other slider moves only its own kind.
        if (musicSilent) app.S.SetSoundVolume(0.4f); else app.S.SetMusicVolume(0.4f);
        // The voices found above follow later volume changes, so they are read again without
        // playing anything new. With a stored music volume of 0, moving sound to 0.4 must give (0,
        // 0.4).
        Assert.Equal(musicSilent ? (0f, 0.4f) : (0.4f, 0f), (music.Volume, click.Volume));
    }

    /// <summary>
    /// An unusable stored value is replaced by its default, not clamped to the nearest limit: a
    /// sound volume of 7 reads as 1, and 99,999 reads as 0, not as the highest index. A text under
    /// a key read as a bool also gives the default, so "false" leaves the tutorial flag true.
    /// </summary>
    [Fact]
    public void StoredValuesOutOfRangeReadAsTheirDefaults()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Language", 42);
        prefs.SetFloat("MusicVolume", float.NaN);
        prefs.SetFloat("SoundVolume", 7f);
        prefs.SetInt("CurrentData", 99_999);
        prefs.SetInt("CurrentSceneData", -3);
        prefs.SetInt("OrvaneAds", 9);
        prefs.SetString("STutorial", "false");
        prefs.Flush();
        using var app = new SingletonHarness(prefs, systemLanguage: "fr-FR");

        var s = app.S;
        Assert.Equal((0, 1f, 1f), (s.iLanguage, s.fMusicVolume, s.fSoundVolume));
        Assert.Equal((0, 0, 0), (s.iCurrentData, s.iCurrentSceneData, s.OrvaneAds));
        Assert.True(s.bSTutorial);
    }

    /// <summary>
    /// The harness puts the build settings into the World's services before the intro loads,
    /// because the Singleton reads them as it starts. An unknown market such as 7 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(2, true, 2, true)]
    [InlineData(1, false, 1, false)]
    [InlineData(7, false, 0, false)]
    public void BuildSettingsComeFromTheExecutable(int market, bool debug, int expectedMarket, bool expectedDebug)
    {
        using var app = new SingletonHarness(build: new SingletonBuildSettings(market, debug));
        Assert.Equal((expectedMarket, expectedDebug), (app.S.GetMarket(), app.S.GetDebug()));
    }

    /// <summary>
    /// The intro plays "Main". "03.Loading" names no track, so playing there after a stop starts
    /// "Main" again, and "05.Avatar" then switches to its own. That makes three starts, in this
    /// order.
    /// </summary>
    [Fact]
    public void PlayMusicFollowsTheActiveSceneAndKeepsTheTrackWhereNoneIsNamed()
    {
        using var app = new SingletonHarness();
        app.S.PlayMusic();
        Assert.True(app.S.IsPlayMusic());
        app.Go("03.Loading");
        app.S.StopMusic();
        Assert.False(app.S.IsPlayMusic());
        app.S.PlayMusic();
        app.Go("05.Avatar");
        app.S.PlayMusic();

        // The recorded names may carry a folder, so the text after the last slash is what gets
        // compared.
        Assert.Equal(["Main", "Main", "Avatar"], app.Audio.StartedClipNames.Where(n => n != "Click").Select(n => n[(n.LastIndexOf('/') + 1)..]));
        Assert.True(app.Audio.Started.Where(v => v.ClipName != "Click").All(v => v.Loop));
    }

    /// <summary>
    /// Passes every call on to the inner store except Flush, which throws while Fail is set.
    /// Written values can therefore still be read back, as on a disk that is full. The harness
    /// simulates lost data only for a MemoryPreferenceStore, so Restart would drop nothing here.
    /// </summary>
    private sealed class FailingStore(IPreferenceStore inner) : IPreferenceStore
    {
        public bool Fail { get; set; } = true;
        public bool HasKey(string key) => inner.HasKey(key);
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue = 0) => inner.GetFloat(key, defaultValue);
        public bool GetBool(string key, bool defaultValue = false) => inner.GetBool(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public void SetFloat(string key, float value) => inner.SetFloat(key, value);
        public void SetBool(string key, bool value) => inner.SetBool(key, value);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void Revert(string key) => inner.Revert(key);
        public void Flush()
        {
            if (Fail) throw new IOException("The preferences could not be saved: disk full");
            inner.Flush();
        }
    }

    /// <summary>
    /// The tutorial setter flushes at once and the pause flushes again, so two failures give two
    /// messages. The new value stays in use in memory, and the next flush that works clears the
    /// last error.
    /// </summary>
    [Fact]
    public void AFailedFlushIsReportedAndTheAppGoesOn()
    {
        var store = new FailingStore(new MemoryPreferenceStore());
        using var app = new SingletonHarness(store);
        var messages = new List<string>();
        app.S.PrefsSaveFailed += messages.Add;

        app.S.SetSTutorial(false);
        app.S.OnApplicationPause(true);

        Assert.False(app.S.bSTutorial);
        Assert.Equal(2, messages.Count);
        Assert.Contains("disk full", app.S.LastPrefsError);
        store.Fail = false;
        Assert.True(app.S.FlushPrefs());
        Assert.Null(app.S.LastPrefsError);
    }

    [Fact]
    public void OnTheRealStoreAVolumeIsKeptOnlyOnceTheAppWentToTheBackground()
    {
        using var folder = new TempFolder();
        // Usings end in reverse order, so the app is disposed before the store it writes to. The
        // second block opens the same folder again, which stands for the next start of the
        // process.
        using (var store = SqlitePreferenceStore.Open(folder.Path))
        using (var app = new SingletonHarness(store))
        {
            app.S.SetMusicVolume(0.2f);
            app.S.OnApplicationPause(true);
            app.S.SetSoundVolume(0.7f);
            // The process dies here: the store is closed without a flush.
        }
        using (var store = SqlitePreferenceStore.Open(folder.Path))
        using (var app = new SingletonHarness(store))
            Assert.Equal((0.2f, 1f), (app.S.fMusicVolume, app.S.fSoundVolume));
    }
}
