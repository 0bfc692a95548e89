using Tavilune.Engine;
using Tavilune.Engine.Audio;

namespace Tavilune.App.Avatar;

/// <summary>
/// The avatar editor's sound effects: the first five audio sources of its object, in the order click, game,
/// delete, warning, camera. A press while an effect still sounds starts it again from the beginning.
/// </summary>
public sealed class AvatarSounds : Component
{
    private readonly AudioSource?[] _sources = new AudioSource?[5];

    public AudioSource? AS_Click => Source(0);
    public AudioSource? AS_Play => Source(1);
    public AudioSource? AS_Delete => Source(2);
    public AudioSource? AS_Warning => Source(3);
    public AudioSource? AS_Camera => Source(4);

    protected override void Awake() => Collect();

    public void PlayClick() => AS_Click?.Play();
    public void PlayGame() => AS_Play?.Play();
    public void PlayDelete() => AS_Delete?.Play();
    public void PlayWarning() => AS_Warning?.Play();
    public void PlayCamera() => AS_Camera?.Play();

    private AudioSource? Source(int i)
    {
        if (_sources[i] is null) Collect();
        return _sources[i];
    }

    private void Collect()
    {
        int i = 0;
        foreach (var source in GameObject.GetComponents<AudioSource>())
        {
            if (i == _sources.Length) break;
            _sources[i++] = source;
        }
    }
}
