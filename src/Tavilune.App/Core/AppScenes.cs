using Tavilune.App.Scene;
using Tavilune.Engine;

namespace Tavilune.App.Core;

/// <summary>The app's screens by scene name, each with the builder that lays it out (one line each).</summary>
public static class AppScenes
{
    /// <summary>Registers every screen of the app with the world's scene manager.</summary>
    public static void Register(World world)
    {
        var scenes = world.Scenes;
        scenes.Register(SceneNames.Intro, IntroLayout.Build);
        scenes.Register(SceneNames.Main, MenuLayout.Build);
        scenes.Register(SceneNames.Loading, LoadingLayout.Build);
        scenes.Register(SceneScreen.Name, (w, _) => SceneScreen.Build(w));
        scenes.Register(SceneNames.Avatar, Avatar.AvatarLayout.Build);
    }
}
