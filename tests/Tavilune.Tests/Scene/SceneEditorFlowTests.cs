/*
 * Runs the app's registered scenes from loading to the editor and back, building the host by hand
 * where other tests use the harness with a bare loading scene. iLoadState steers the way: 1 leads
 * to the editor, and the accepted exit warning sets it to 0 before loading returns.
 */
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;
using Xunit;

namespace Tavilune.Tests.Scene;

/// <summary>The editor inside the app's scene flow, over the generated pack.</summary>
public class SceneEditorFlowTests
{
    [Fact]
    public void TheLoadingSceneOpensTheEditorAndLeavingReturnsThroughIt()
    {
        var prefs = new MemoryPreferenceStore();
        // Keeps the tutorial from opening by itself over the editor.
        prefs.SetBool("STutorial", false);
        var host = new HeadlessHost(prefs, new ResourceLoader(AssetPack.Locate(), new PngHeaderDecoder()));
        var world = host.World;
        var g = world.CreateObject("Singleton");
        g.AddComponent<AudioSource>();
        var global = g.AddComponent<Singleton>();
        host.RunFrame();
        AppScenes.Register(world);
        // Must be set before the loading scene starts, since that scene's target depends on it.
        global.iLoadState = 1;
        world.Scenes.LoadSceneImmediately("03.Loading");
        Assert.True(host.RunUntil(() => world.Scenes.ActiveScene.Name == SceneScreen.Name, 10));
        host.RunFrames(3);
        var sc = world.FindByName("SceneController")!.GetComponent<SceneController>()!;
        Assert.True(sc.GO_Category_Avatar.ActiveInHierarchy);
        Assert.Equal("Scene", global.AS_Music!.Clip!.Name);
        sc.OnClickMultiItems(0);                        // category 0 places nothing
        Assert.Empty(sc.L_Etc);
        sc.SIC_Controller!.Warning(1);
        host.Tap("UI/Canvas_UI/Info/WindowInfo/ButtonAccept");
        // Waits for any other scene and names it afterwards, so a wrong target fails differently
        // from not leaving at all.
        Assert.True(host.RunUntil(() => world.Scenes.ActiveScene.Name != SceneScreen.Name, 3));
        Assert.Equal("03.Loading", world.Scenes.ActiveScene.Name);
        Assert.Equal(0, global.iLoadState);
    }
}
