namespace Tavilune.Engine.Audio;

/// <summary>One voice started on a <see cref="RecordingAudioBackend"/>.</summary>
public sealed class RecordedSound
{
    internal RecordedSound(int voice, AudioClip clip, float volume, bool loop)
    {
        Voice = voice; Clip = clip; StartVolume = volume; Volume = volume; Loop = loop;
    }

    /// <summary>The voice number the backend gave the sound.</summary>
    public int Voice { get; }
    /// <summary>The clip played.</summary>
    public AudioClip Clip { get; }
    /// <summary>The clip's resource name.</summary>
    public string ClipName => Clip.Name;

    /// <summary>Effective volume when it started.</summary>
    public float StartVolume { get; }

    /// <summary>Effective volume now.</summary>
    public float Volume { get; internal set; }
    /// <summary>Whether it was started looping.</summary>
    public bool Loop { get; }
    /// <summary>Whether it was stopped.</summary>
    public bool Stopped { get; internal set; }

    /// <summary>Seconds it has sounded (by the frames the backend was updated with).</summary>
    public double Elapsed { get; internal set; }

    /// <summary>Started and not stopped.</summary>
    public bool IsPlaying => !Stopped && (Loop || Elapsed < Clip.Duration.TotalSeconds);

    /// <inheritdoc/>
    public override string ToString() => $"{ClipName} @ {Volume:0.###}{(Stopped ? " (stopped)" : "")}";
}
