/*
 * Follows music and sound effects through scene changes by reading what the harness's audio has
 * started. Volumes come from preferences that are filled before the application starts. Each
 * editor and the main menu play their own looping clip, and the Loading scene between them is
 * silent. MusicNow is the music playing at that moment, or null, and Started lists each start of a
 * clip, including stopped ones.
 */
using Tavilune.App.Core;
using Tavilune.Engine.Prefs;
using Xunit;

namespace Tavilune.Tests.Core;

public sealed class AudioTests
{
    private const string Canvas = "UI/Canvas_UI/";

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0.25f)]
    public void StoredVolumesActSeparatelyMusicIgnoresTheListener(float music, float sound)
    {
        // The values are unequal so that a mix-up shows: if the sound volume also scaled the
        // music, 0.5 and 0.25 would give 0.125.
        var prefs = new MemoryPreferenceStore();
        prefs.SetFloat("MusicVolume", music);
        prefs.SetFloat("SoundVolume", sound);
        prefs.Flush();
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main }, prefs);
        // Tapping Play starts the "Game" effect, whose volume is checked next to that of the
        // music.
        app.Host.Tap(Canvas + "Button_Play");
        Assert.Equal(music, app.MusicNow!.Volume, 3);
        Assert.Equal(sound, app.Started("Game").Single().Volume, 3);
    }

    [Fact]
    public void TheIntroStartsTheMusicAtTheStoredMusicVolume()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetFloat("MusicVolume", 0.4f);
        prefs.SetFloat("SoundVolume", 0f);
        using var app = new CoreHarness(prefs: prefs);
        Assert.Equal(SceneNames.Intro, app.Active);
        Assert.Equal("Main", app.MusicNow!.ClipName);
        Assert.Equal(0.4f, app.MusicNow.Volume, 3);
        Assert.True(app.MusicNow.Loop);
    }

    [Fact]
    public void EachEffectHasItsOwnSourceInOrderAndAReplayRestartsIt()
    {
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main });
        var sounds = app.Find<SoundsController>("Sounds");
        sounds.PlayClick(); sounds.PlayGame(); sounds.PlayDelete(); sounds.PlayWarning(); sounds.PlayCamera();
        // Music loops and effects do not, so the filter leaves the effects in the order they were
        // played.
        Assert.Equal(["Click", "Game", "Delete", "Warning", "Camera"],
            app.Audio.Started.Where(s => !s.Loop).Select(s => s.ClipName));
        app.Host.RunFrames(3);
        sounds.PlayClick();
        var clicks = app.Started("Click");
        Assert.Equal(2, clicks.Count);
        // The replay stops the running click and starts a new one, so the list has two entries and
        // only the second plays.
        Assert.True(clicks[0].Stopped);
        Assert.True(clicks[1].IsPlaying);
    }

    [Fact]
    public void BackFromAnEditorTheMainMenuRestartsItsMusicFromTheBeginning()
    {
        using var app = new CoreHarness();
        app.WaitFor(SceneNames.Main);
        var first = app.MusicNow!;
        Assert.Equal("Main", first.ClipName);

        app.Host.Tap(Canvas + "Button_Play");
        app.WaitFor(SceneNames.Loading);
        // The menu music must already be stopped in Loading, before the editor starts its own.
        Assert.Null(app.MusicNow);
        Assert.True(first.Stopped);
        app.WaitFor(SceneNames.Scene);
        Assert.Equal("Scene", app.MusicNow!.ClipName);

        app.Host.Escape();
        app.WaitFor(SceneNames.Loading);
        Assert.Null(app.MusicNow);
        app.WaitFor(SceneNames.Main);
        var again = app.MusicNow!;
        Assert.Equal("Main", again.ClipName);
        Assert.NotSame(first, again);
        // A new start close to zero, not the old music resumed where it stopped.
        Assert.True(again.Elapsed < 0.1);
        Assert.True(again.Loop);
    }

    [Fact]
    public void FromTheSceneEditorToTheAvatarEditorTheMusicStaysSilentThroughLoading()
    {
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main });
        app.PlayIntoSceneEditor();
        // What the scene editor's add-avatar confirmation does.
        if (app.S.IsPlayMusic()) app.S.StopMusic();
        // Load state 2 leads from Loading to the avatar editor, so it has to be set before the
        // Loading scene is loaded.
        app.S.SetLoadState(2);
        app.World.Scenes.LoadScene(SceneNames.Loading);
        app.Host.RunFrame();
        while (app.Active != SceneNames.Avatar)
        {
            // Checked before every frame on the way, so even a short burst of music is caught.
            Assert.Null(app.MusicNow);
            app.Host.RunFrame();
        }
        // The music is looked for one frame after the editor has become active.
        app.Host.RunFrame();
        Assert.Equal("Avatar", app.MusicNow!.ClipName);
    }
}
