namespace Tavilune.Engine.Audio;

/// <summary>One voice started on a <see cref="RecordingAudioBackend"/>.</summary>
public sealed class RecordedSound
{
    internal RecordedSound(int voice, AudioClip clip, float volume, bool loop)
    {
        Voice = voice; Clip = clip; StartVolume = volume; Volume = volume; Loop = loop;
    }

    public int Voice { get; }
    public AudioClip Clip { get; }
    public string ClipName => Clip.Name;

    /// <summary>Effective volume when it started.</summary>
    public float StartVolume { get; }

    /// <summary>Effective volume now.</summary>
    public float Volume { get; internal set; }
    public bool Loop { get; }
    public bool Stopped { get; internal set; }

    /// <summary>Seconds it has sounded (by the frames the backend was updated with).</summary>
    public double Elapsed { get; internal set; }

    public bool IsPlaying => !Stopped && (Loop || Elapsed < Clip.Duration.TotalSeconds);

    public override string ToString() => $"{ClipName} @ {Volume:0.###}{(Stopped ? " (stopped)" : "")}";
}
