namespace Tavilune.Engine.Audio;

/// <summary>
/// A silent backend that records what would be heard: every voice started with its clip and effective volume, and
/// every stop. A voice ends after its clip's length of frame time, as a real one would.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<RecordedSound> _started = new();
    private readonly List<int> _stops = new();
    private readonly Dictionary<int, RecordedSound> _voices = new();
    private int _lastVoice;

    /// <summary>Every voice started, oldest first.</summary>
    public IReadOnlyList<RecordedSound> Started => _started;

    /// <summary>Voices stopped on request, in order.</summary>
    public IReadOnlyList<int> Stops => _stops;

    /// <summary>Voices sounding now.</summary>
    public IEnumerable<RecordedSound> Playing => _voices.Values.Where(s => s.IsPlaying);

    /// <summary>Names of the clips started, oldest first.</summary>
    public IEnumerable<string> StartedClipNames => _started.Select(s => s.ClipName);

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, bool loop)
    {
        var s = new RecordedSound(++_lastVoice, clip, volume, loop);
        _started.Add(s);
        _voices[s.Voice] = s;
        return s.Voice;
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        if (Find(voice) is not { Stopped: false } s) return;
        s.Stopped = true;
        _stops.Add(voice);
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
        if (Find(voice) is { } s) s.Volume = volume;
    }

    /// <inheritdoc/>
    public bool IsPlaying(int voice) => Find(voice)?.IsPlaying ?? false;

    /// <inheritdoc/>
    public void Update(float unscaledDeltaSeconds)
    {
        foreach (var s in _voices.Values) if (!s.Stopped) s.Elapsed += unscaledDeltaSeconds;
    }

    /// <summary>Forgets the record so far; voices still sounding keep sounding.</summary>
    public void Clear()
    {
        _started.Clear();
        _stops.Clear();
        foreach (var id in _voices.Where(kv => !kv.Value.IsPlaying).Select(kv => kv.Key).ToList()) _voices.Remove(id);
    }

    private RecordedSound? Find(int voice) => _voices.GetValueOrDefault(voice);
}
