using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Hosting;

namespace Tavilune.Tests.Scene;

/// <summary>
/// The one start of the scene editor in a headless host, shared by the scene, save/load and capture harnesses and the
/// bench: the global state object (its music source first), one frame, the app's scenes, then the editor itself.
/// </summary>
public static class SceneEditorBoot
{
    /// <summary>
    /// Starts the editor in <paramref name="host"/> and returns the global state. <paramref name="afterGlobal"/> runs
    /// once the global state has woken, before the editor is made; <paramref name="loadingStandIn"/> puts a bare object
    /// in the loading screen's place, so a move to another screen costs nothing.
    /// </summary>
    public static Singleton Start(HeadlessHost host, Action<Singleton>? afterGlobal = null, bool loadingStandIn = true, bool loopMusic = true)
    {
        var world = host.World;
        var global = world.CreateObject("Singleton");
        var music = global.AddComponent<AudioSource>();
        if (loopMusic) music.Loop = true;
        var singleton = global.AddComponent<Singleton>();
        host.RunFrame();
        afterGlobal?.Invoke(singleton);
        AppScenes.Register(world);
        if (loadingStandIn) world.Scenes.Register(SceneNames.Loading, (w, _) => w.CreateObject("Loading"));
        world.Scenes.LoadSceneImmediately(SceneScreen.Name);
        host.RunFrames(2);
        return singleton;
    }

    /// <summary>The editor's controller.</summary>
    public static SceneController Controller(World world) => world.FindByName("SceneController")!.GetComponent<SceneController>()!;
}
