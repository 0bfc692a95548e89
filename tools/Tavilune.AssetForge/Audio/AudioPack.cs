/*
 * Synthesises the music and effects in parallel, encodes each as WAV and adds it to the pack under
 * its path.
 */
using Tavilune.AssetForge.Output;

namespace Tavilune.AssetForge.Audio;

/// <summary>The three music loops and the five effects.</summary>
public static class AudioPack
{
    public static void Build(PackBuilder pack)
    {
        var jobs = new (string Path, Func<float[]> Make)[]
        {
            ("Music/Main", () => Music.Compose(Music.Main)),
            ("Music/Scene", () => Music.Compose(Music.Scene)),
            ("Music/Avatar", () => Music.Compose(Music.Avatar)),
            ("Sounds/Click", Effects.Click),
            ("Sounds/Game", Effects.Game),
            ("Sounds/Delete", Effects.Delete),
            ("Sounds/Warning", Effects.Warning),
            ("Sounds/Camera", Effects.Camera),
        };
        // Each job fills its own Synth, so no audio state is shared. pack.Add is called from
        // several threads, in no fixed order.
        Parallel.ForEach(jobs, j => pack.Add(j.Path + ".wav", Wav.Encode(j.Make())));
    }
}
