namespace Tavilune.Engine.Audio;

/// <summary>The world's sound: the backend, and the global listener volume that scales every source not told to ignore it.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = new();
    private float _listenerVolume = 1f;

    internal AudioSystem(IAudioBackend backend) { Backend = backend; }

    /// <summary>The platform's sound output.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>0..1; applied at once to every playing source that does not ignore it.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = Clamp01(value);
            foreach (var s in _sources.ToArray()) s.ApplyVolume();
        }
    }

    internal void Register(AudioSource s) { if (!_sources.Contains(s)) _sources.Add(s); }
    internal void Unregister(AudioSource s) => _sources.Remove(s);

    internal static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
