using Tavilune.Engine;
using Tavilune.Engine.Audio;

namespace Tavilune.App.Core;

/// <summary>Builds a scene's sound object: five effect sources in the order <see cref="SoundsController"/> takes them.</summary>
public static class SoundsLayout
{
    /// <summary>The effect clips, in source order.</summary>
    public static readonly IReadOnlyList<string> Clips =
        ["Sounds/Click", "Sounds/Game", "Sounds/Delete", "Sounds/Warning", "Sounds/Camera"];

    /// <summary>Makes the "Sounds" object at the root of the scene being built and returns its controller.</summary>
    public static SoundsController Build(World w, GameObject? parent = null)
    {
        var go = w.CreateObject("Sounds", parent);
        foreach (var clip in Clips)
        {
            var source = go.AddComponent<AudioSource>();
            source.Clip = w.Resources.LoadAudio(clip);
        }
        return go.AddComponent<SoundsController>();
    }
}
