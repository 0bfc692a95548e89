using Microsoft.Xna.Framework.Audio;
using Tavilune.Desktop.Audio;
using Tavilune.Engine.Audio;

namespace Tavilune.Desktop.Hosting;

/// <summary>
/// The runtime's sound backend over MonoGame: voices by id, volumes already effective (the runtime applies the listener
/// volume, and music that ignores it arrives unscaled). Without a sound device every call still answers: voices get
/// ids and report not playing.
/// </summary>
public sealed class DesktopAudioBackend : IAudioBackend, IDisposable
{
    private readonly MonoGameAudio _audio;
    private readonly Dictionary<int, SoundEffectInstance?> _voices = new();
    private int _nextId;

    public DesktopAudioBackend(MonoGameAudio audio)
    {
        _audio = audio;
    }

    public bool Available => _audio.Available;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_nextId;
        _voices[id] = _audio.Play(_audio.Load(clip.FilePath), volume, loop);
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) _audio.Stop(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) _audio.SetVolume(v, volume);
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && _audio.IsPlaying(v);

    public void Update(float unscaledDeltaSeconds)
    {
        // Forget finished one-shot voices so the table does not grow with every click sound.
        if (_voices.Count < 32) return;
        foreach (var id in _voices.Where(kv => !_audio.IsPlaying(kv.Value)).Select(kv => kv.Key).ToList())
            _voices.Remove(id);
    }

    public void Dispose() => _voices.Clear();
}
