/*
 * Tests the volume, restart and end of sounds played by AudioSource, with a recording backend in
 * place of a sound device. Make builds a looping music source that ignores the listener volume and
 * a short click that follows it. The backend lists the sounds in the order they were started, so
 * the tests look them up by index or count them.
 */
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Xunit;

namespace Tavilune.Tests.Engine;

public class AudioSourceTests
{
    private const float Dt = 0.1f;

    private static AudioClip Clip(string name, double seconds) => new(name, "/x/" + name + ".wav", TimeSpan.FromSeconds(seconds), 22050, 1);

    private static (World world, RecordingAudioBackend rec, AudioSource music, AudioSource click) Make()
    {
        var rec = new RecordingAudioBackend();
        var world = new World(audio: rec);
        var music = world.CreateObject("Singleton").AddComponent(new AudioSource
        {
            Clip = Clip("Main", 30), Loop = true, IgnoreListenerVolume = true, Volume = 0.8f,
        });
        var click = world.CreateObject("Sounds").AddComponent(new AudioSource { Clip = Clip("Click", 0.25), Volume = 0.5f });
        return (world, rec, music, click);
    }

    /// <summary>
    /// The click is heard at its own volume times the listener's, 0.5 × 0.5 = 0.25 in the last row,
    /// while the music stays at 0.8.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.8f, 0.5f)]
    [InlineData(0f, 0.8f, 0f)]     // sound volume 0: no effect heard, the music still plays
    [InlineData(0.5f, 0.8f, 0.25f)]
    public void ListenerVolumeScalesEffectsButNotMusic(float listener, float musicHeard, float clickHeard)
    {
        var (world, rec, music, click) = Make();
        world.Audio.ListenerVolume = listener;
        music.Play();
        click.Play();
        Assert.Equal(new[] { ("Main", musicHeard), ("Click", clickHeard) }, rec.Started.Select(s => (s.ClipName, s.StartVolume)));
    }

    [Fact]
    public void VolumeChangesReachPlayingSoundsAtOnce()
    {
        var (world, rec, music, click) = Make();
        music.Play();
        var longClick = click;
        longClick.Loop = true;
        longClick.Play();
        world.Audio.ListenerVolume = 0.2f;
        music.Volume = 0.3f;
        Assert.Equal(0.3f, rec.Started[0].Volume);
        // The click's 0.5 times the listener's 0.2 gives 0.1, compared to five decimals because of
        // float rounding.
        Assert.Equal(0.1f, rec.Started[1].Volume, 5);
        // A volume above 1 is limited to 1 before it reaches the backend.
        music.Volume = 7f;
        Assert.Equal(1f, rec.Started[0].Volume);
    }

    [Fact]
    public void PlayRestartsFromTheBeginningAndEffectsEndAfterTheirLength()
    {
        var (world, rec, _, click) = Make();
        click.Play();
        world.Step(Dt);
        click.Play();
        // The second Play stops the running sound and starts a new one, so there are two entries
        // and the first is marked as stopped.
        Assert.Equal(2, rec.Started.Count);
        Assert.True(rec.Started[0].Stopped);
        Assert.True(click.IsPlaying);
        // The click lasts 0.25 s from its second start. After two steps, 0.2 s, it still plays,
        // and the third step takes it past its end.
        world.Step(Dt); world.Step(Dt);
        Assert.True(click.IsPlaying);
        world.Step(Dt);
        Assert.False(click.IsPlaying);
    }

    [Fact]
    public void StopHideAndDestroyEndTheSoundAndAClipLessSourceIsSilent()
    {
        var (world, rec, music, click) = Make();
        music.Play();
        Assert.True(music.IsPlaying);
        music.Stop();
        Assert.False(music.IsPlaying);
        music.Play();
        music.GameObject.SetActive(false);
        Assert.False(music.IsPlaying);
        click.Loop = true;
        click.Play();
        click.GameObject.Destroy();
        // The step gives the destruction time to take effect before the list of playing sounds is
        // read.
        world.Step(Dt);
        Assert.Empty(rec.Playing);
        var empty = world.CreateObject("Empty").AddComponent<AudioSource>();
        empty.Play();
        // A hidden source would have nothing to stop it later, so it does not start.
        music.Play();
        // The three are the music twice and the click once. The source without a clip and the
        // hidden music source add none.
        Assert.Equal(3, rec.Started.Count);
    }
}
