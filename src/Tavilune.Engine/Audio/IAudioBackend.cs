namespace Tavilune.Engine.Audio;

/// <summary>
/// Plays sounds for <see cref="AudioSource"/>s. Each play makes a voice, named by a positive id; volumes given here are
/// already effective (listener volume applied). A backend without a sound device goes silent and keeps answering.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the clip from its beginning; returns the new voice's id (greater than 0).</summary>
    int Play(AudioClip clip, float volume, bool loop);

    /// <summary>Stops a voice; unknown or finished voices are ignored.</summary>
    void Stop(int voice);

    /// <summary>Changes a playing voice's volume (0..1).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Whether the voice is still sounding (a looping voice until stopped).</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once per frame with the real time that passed.</summary>
    void Update(float unscaledDeltaSeconds);
}
