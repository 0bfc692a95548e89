using Tavilune.App.Scene;
using Tavilune.Engine;

namespace Tavilune.App.Core;

/// <summary>The app's screens by scene name, each with the builder that lays it out.</summary>
public static class AppScenes
{
    /// <summary>Registers every screen of the app with the world's scene manager.</summary>
    public static void Register(World world)
    {
        world.Scenes.Register(SceneScreen.Name, (w, _) => SceneScreen.Build(w));
    }
}
