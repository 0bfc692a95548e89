namespace Tavilune.Engine.Audio;

/// <summary>
/// Plays one clip. Its effective volume is <see cref="Volume"/> times the world's listener volume, unless
/// <see cref="IgnoreListenerVolume"/> (music keeps its own volume). Hiding or destroying the object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private bool _ignoreListener;
    private int _voice;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }
    /// <summary>Whether the clip starts again when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Starts playing when the object is first shown.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0..1, applied at once to a playing sound.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = AudioSystem.Clamp01(value); ApplyVolume(); }
    }

    /// <summary>Plays at its own volume only, not scaled by the listener volume (the music, whose slider is its own).</summary>
    public bool IgnoreListenerVolume
    {
        get => _ignoreListener;
        set { _ignoreListener = value; ApplyVolume(); }
    }

    /// <summary>The volume the backend is told.</summary>
    public float EffectiveVolume => _ignoreListener ? _volume : _volume * World.Audio.ListenerVolume;

    /// <summary>Whether the source's voice is sounding.</summary>
    public bool IsPlaying => _voice != 0 && World.Audio.Backend.IsPlaying(_voice);

    /// <summary>
    /// Plays the clip from its beginning, cutting off what this source was playing. Without a clip, or while the source
    /// is hidden or disabled (nothing would stop it again), it does nothing.
    /// </summary>
    public void Play()
    {
        if (Clip is null || GameObject is null || !IsActiveAndEnabled) return;
        var audio = World.Audio;
        if (_voice != 0) audio.Backend.Stop(_voice);
        _voice = audio.Backend.Play(Clip, EffectiveVolume, Loop);
        audio.Register(this);
    }

    /// <summary>Stops the voice; nothing when silent.</summary>
    public void Stop()
    {
        if (_voice == 0) return;
        World.Audio.Backend.Stop(_voice);
        _voice = 0;
        World.Audio.Unregister(this);
    }

    internal void ApplyVolume()
    {
        if (_voice != 0 && GameObject is not null) World.Audio.Backend.SetVolume(_voice, EffectiveVolume);
    }

    /// <inheritdoc/>
    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Stop();

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Stop();

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map) => _voice = 0;
}
