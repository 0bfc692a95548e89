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

    /// <summary>Centres of the buttons of the main menu (its exit left out), both editors and their windows.</summary>
    public List<Vector2> Buttons = new();

    private static void CollectButtons(World world, List<Vector2> into)
    {
        void Walk(GameObject go)
        {
            if (!go.ActiveInHierarchy) return;
            if (go.GetComponent<Tavilune.Engine.UI.Selectable>() is not null && go.Name != "Button_Exit")
            {
                var c = go.WorldRect.Center;
                if (MathF.Abs(c.X) < 360 && MathF.Abs(c.Y) < 640 && !into.Contains(c)) into.Add(c);
            }
            foreach (var child in go.Children) Walk(child);
        }
        foreach (var root in world.Scenes.AllRoots()) Walk(root);
    }

    /// <summary>Prints the canvas centre of each object path on <paramref name="scene"/>, tapping the paths marked "!" first.</summary>
    public static int Print(string assets, string scene, IEnumerable<string> paths)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetBool("STutorial", false);
        prefs.SetBool("ATutorial", false);
        var host = new HeadlessHost(prefs, new ResourceLoader(new AssetPack(assets), new PngHeaderDecoder()));
        TaviluneApp.Install(host.World, new AppOptions { StartScene = scene });
        host.RunSeconds(1.5f);
        foreach (var raw in paths)
        {
            var tap = raw.StartsWith('!');
            var path = tap ? raw[1..] : raw;
            var go = host.World.FindByPath(path);
            Console.WriteLine(go is null ? $"{path}: none" : System.FormattableString.Invariant($"{path}: {go.WorldRect.Center.X:F0} {go.WorldRect.Center.Y:F0}"));
            if (tap && go is not null) { host.Tap(path); host.RunSeconds(0.8f); }
        }
        return 0;
    }

    /// <summary>The buttons a player meets on the main menu and in both editors, read from the headless app.</summary>
    public static List<Vector2> ReadButtons(string assets)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetBool("STutorial", false);
        prefs.SetBool("ATutorial", false);
        var list = new List<Vector2>();
        foreach (var scene in (string[])[SceneNames.Main, SceneNames.Scene, SceneNames.Avatar])
        {
            var host = new HeadlessHost(prefs, new ResourceLoader(new AssetPack(assets), new PngHeaderDecoder()));
            TaviluneApp.Install(host.World, new AppOptions { StartScene = scene });
            host.RunSeconds(1.5f);
            CollectButtons(host.World, list);
            // The editors' menus open their entries.
            if (host.World.FindByPath("UI/Canvas_UI/ButtonMenu") is { ActiveInHierarchy: true })
            {
                host.Tap("UI/Canvas_UI/ButtonMenu");
                host.RunSeconds(0.6f);
                CollectButtons(host.World, list);
            }
        }
        return list;
    }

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
