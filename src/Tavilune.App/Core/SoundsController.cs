using Tavilune.Engine;
using Tavilune.Engine.Audio;

namespace Tavilune.App.Core;

/// <summary>
/// The scene's five sound effects. They are the first five audio sources of the sound object, in this order: click,
/// game, delete, warning, camera. Each play starts its effect from the beginning, so a press while the same effect is
/// still sounding restarts it. Effects play under the listener volume (the sound volume).
/// </summary>
public sealed class SoundsController : Component
{
    public AudioSource? AS_Click;
    public AudioSource? AS_Play;
    public AudioSource? AS_Delete;
    public AudioSource? AS_Warning;
    public AudioSource? AS_Camera;

    protected override void Awake()
    {
        var sources = GameObject.GetComponents<AudioSource>().Take(5).ToArray();
        AudioSource? At(int i) => i < sources.Length ? sources[i] : null;
        AS_Click = At(0);
        AS_Play = At(1);
        AS_Delete = At(2);
        AS_Warning = At(3);
        AS_Camera = At(4);
    }

    public void PlayClick() => AS_Click?.Play();
    public void PlayGame() => AS_Play?.Play();
    public void PlayDelete() => AS_Delete?.Play();
    public void PlayWarning() => AS_Warning?.Play();
    public void PlayCamera() => AS_Camera?.Play();
}
