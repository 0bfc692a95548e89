using System.Numerics;
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;

namespace Tavilune.Soak;

/// <summary>
/// Where the buttons the kill loop presses are, in canvas units, read from the app's own layout on the headless host
/// (so the tool follows the layout when it changes).
/// </summary>
internal sealed class Positions
{
    public Vector2 Menu, SaveLoad, Overwrite;
    public Vector2[] Save = new Vector2[3], Title = new Vector2[3];

    public static Positions Read(string assets)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetBool("STutorial", false);
        var host = new HeadlessHost(prefs, new ResourceLoader(new AssetPack(assets), new PngHeaderDecoder()));
        var world = host.World;
        var global = world.CreateObject("Singleton");
        global.AddComponent<AudioSource>().Loop = true;
        global.AddComponent<Singleton>();
        host.RunFrame();
        AppScenes.Register(world);
        world.Scenes.Register(SceneNames.Loading, (w, _) => w.CreateObject("Loading"));
        world.Scenes.LoadSceneImmediately(SceneScreen.Name);
        host.RunFrames(2);
        Vector2 At(string path) => (world.FindByPath(path) ?? throw new InvalidOperationException("no " + path)).WorldRect.Center;
        var p = new Positions { Menu = At("UI/Canvas_UI/ButtonMenu") };
        host.Tap("UI/Canvas_UI/ButtonMenu");
        host.RunSeconds(0.5f);
        p.SaveLoad = At("UI/Canvas_UI/MenuPanel/SubMenu/Button_SaveLoad");
        host.Tap("UI/Canvas_UI/MenuPanel/SubMenu/Button_SaveLoad");
        host.RunSeconds(0.8f);
        const string window = "UI/Canvas_UI/SaveLoad/Window_SaveLoad/";
        for (int v = 0; v < 3; v++)
        {
            p.Save[v] = At(window + $"Slot_{v}/Button_Save");
            p.Title[v] = At(window + $"Slot_{v}/IF_Title");
        }
        // The overwrite question of a slot that holds a page.
        host.Tap(window + "Slot_0/Button_Save");
        host.RunSeconds(0.8f);
        host.Tap(window + "Slot_0/Button_Save");
        host.RunSeconds(0.5f);
        p.Overwrite = At("UI/Canvas_UI/Info/WindowInfo/ButtonOverwrite");
        return p;
    }
}
