using Tavilune.Engine;
using Tavilune.Engine.Audio;

namespace Tavilune.App.Scene;

/// <summary>
/// The scene editor's five effects, one audio source each in the order click, game, delete, warning, camera. Every
/// effect of the scene editor and its windows goes through here, so one place decides how a sound is played.
/// </summary>
public sealed class SceneSounds : Component
{
    public static readonly string[] ClipNames = ["Sounds/Click", "Sounds/Game", "Sounds/Delete", "Sounds/Warning", "Sounds/Camera"];

    public AudioSource? AS_Click, AS_Play, AS_Delete, AS_Warning, AS_Camera;

    protected override void Awake()
    {
        var sources = GameObject.GetComponents<AudioSource>().ToList();
        AudioSource? At(int i) => i < sources.Count ? sources[i] : null;
        AS_Click = At(0); AS_Play = At(1); AS_Delete = At(2); AS_Warning = At(3); AS_Camera = At(4);
    }

    public void PlayClick() => AS_Click?.Play();
    public void PlayGame() => AS_Play?.Play();
    public void PlayDelete() => AS_Delete?.Play();
    public void PlayWarning() => AS_Warning?.Play();
    public void PlayCamera() => AS_Camera?.Play();

    /// <summary>Makes the sound object of a screen: five sources with the pack's effect clips.</summary>
    public static SceneSounds Create(World world, GameObject parent)
    {
        var go = world.CreateObject("Sounds", parent);
        foreach (var clip in ClipNames)
        {
            var src = go.AddComponent<AudioSource>();
            try { src.Clip = world.Resources.LoadAudio(clip); }
            catch (FileNotFoundException) { }
        }
        return go.AddComponent<SceneSounds>();
    }
}
