using Tavilune.Engine;
using Tavilune.Engine.Audio;

namespace Tavilune.App.Core;

/// <summary>Builds the object that carries the global state: the music player first, then <see cref="Singleton"/>.</summary>
public static class GlobalStateLayout
{
    /// <summary>Makes the "Singleton" object. When a global state already lives in the world, the copy removes itself.</summary>
    public static GameObject Build(World w)
    {
        var go = w.CreateObject("Singleton");
        // The tracks are loops; the player ignores the listener volume once the state has started.
        go.AddComponent<AudioSource>().Loop = true;
        go.AddComponent<Singleton>();
        return go;
    }
}
