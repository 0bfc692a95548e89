using Microsoft.Xna.Framework.Audio;

namespace Tavilune.Desktop.Audio;

/// <summary>
/// Sound through MonoGame (OpenAL). Clips are WAV files loaded once; each playing sound is a SoundEffectInstance.
/// A machine without a sound device (a server, Xvfb in CI) makes the first use fail: the backend then says so once
/// on stderr and goes silent, and every call after that does nothing, so the app keeps running.
/// </summary>
public sealed class MonoGameAudio : IDisposable
{
    private readonly Dictionary<string, SoundEffect?> _clips = new(StringComparer.Ordinal);
    private readonly List<SoundEffectInstance> _voices = new();
    private readonly TextWriter _log;
    private bool _warned;

    public MonoGameAudio(TextWriter? log = null)
    {
        _log = log ?? Console.Error;
        AlsaQuiet.Apply();
        Available = Guard(() =>
        {
            // Making a sound opens the device (the master volume alone does not), so a missing device shows up here,
            // not mid-game, and the first sound does not pay for opening it.
            SoundEffect.MasterVolume = 1f;
            using (new SoundEffect(new byte[2], 8000, AudioChannels.Mono)) { }
            return true;
        }, false);
    }

    /// <summary>False once the sound device was found missing or broken; everything is silent then.</summary>
    public bool Available { get; private set; }

    /// <summary>Loads a WAV clip (cached by path); null when it cannot be read or there is no sound device.</summary>
    public SoundEffect? Load(string path)
    {
        if (_clips.TryGetValue(path, out var c)) return c;
        c = Available ? Guard(() =>
        {
            if (!File.Exists(path)) { _log.WriteLine($"warning: sound '{path}' is missing"); return null; }
            using var s = File.OpenRead(path);
            return SoundEffect.FromStream(s);
        }, null) : null;
        _clips[path] = c;
        return c;
    }

    /// <summary>Starts a clip from the beginning; returns the voice, or null when nothing plays.</summary>
    public SoundEffectInstance? Play(SoundEffect? clip, float volume, bool loop)
    {
        if (clip is null || !Available) return null;
        return Guard(() =>
        {
            Reap();
            var v = clip.CreateInstance();
            v.IsLooped = loop;
            v.Volume = Math.Clamp(volume, 0f, 1f);
            v.Play();
            _voices.Add(v);
            return v;
        }, null);
    }

    public void Stop(SoundEffectInstance? voice)
    {
        if (voice is null || !Available) return;
        Guard(() => { voice.Stop(); return true; }, false);
    }

    public void SetVolume(SoundEffectInstance? voice, float volume)
    {
        if (voice is null || !Available) return;
        Guard(() => { voice.Volume = Math.Clamp(volume, 0f, 1f); return true; }, false);
    }

    public bool IsPlaying(SoundEffectInstance? voice) =>
        voice is not null && Available && Guard(() => voice.State == SoundState.Playing, false);

    // Finished one-shot voices hold OpenAL sources; give them back.
    private void Reap()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.IsDisposed) { _voices.RemoveAt(i); continue; }
            if (!v.IsLooped && v.State == SoundState.Stopped) { v.Dispose(); _voices.RemoveAt(i); }
        }
    }

    private T Guard<T>(Func<T> f, T fallback)
    {
        try { return f(); }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or TypeInitializationException
                                      or DllNotFoundException or InvalidOperationException or EntryPointNotFoundException
                                      or NotSupportedException or ArgumentException or IOException
                                      || e.GetType().Name.Contains("OpenAL", StringComparison.Ordinal))
        {
            if (e is InstancePlayLimitException) return fallback;
            if (e is ArgumentException or IOException or InvalidDataException)
            {
                _log.WriteLine($"warning: a sound could not be read ({e.Message})");
                return fallback;
            }
            Available = false;
            if (!_warned)
            {
                _warned = true;
                _log.WriteLine($"warning: no sound device ({e.GetType().Name}); running silently");
            }
            return fallback;
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices) { try { v.Dispose(); } catch (Exception) { /* the device may already be gone */ } }
        _voices.Clear();
        foreach (var c in _clips.Values) { try { c?.Dispose(); } catch (Exception) { } }
        _clips.Clear();
    }
}
