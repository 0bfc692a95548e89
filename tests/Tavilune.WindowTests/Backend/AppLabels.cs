/*
 * Runs the app without a window over the asset pack and gathers the texts its screens hold in one
 * language. `In` answers from a cache and calls `Collect` on a miss; `Collect` builds a world,
 * then visits the main menu, the scene screen and the avatar screen in turn, opening their
 * windows. Its local functions share one host, one world and one dictionary of labels seen. A
 * screen has to be loaded before its controllers can be looked up, and each window is closed
 * before the next independent one opens.
 */
using Tavilune.App.Avatar;
using Tavilune.App.Capture;
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.Desktop.Hosting;
using Tavilune.Desktop.Text;
using Tavilune.Engine;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.WindowTests.Backend;

/// <summary>One label of the app as a screen showed it: where it is, its text and the request the window lays it out with.</summary>
/// <param name="IsCaption">A one-line text: a label that does not wrap, or the caption of a button.</param>
public sealed record ShownLabel(int Language, string Path, TextRequest Request, bool IsCaption);

/// <summary>
/// The app's screens and windows built over the generated asset pack in one language, with every label they hold
/// (shown or not) as it stands once each window has been opened the way a player opens it.
/// </summary>
public static class AppLabels
{
    public static string? PackRoot => File.Exists(Path.Combine(AppProcess.RepoRoot, "assets", ".stamp"))
        ? Path.Combine(AppProcess.RepoRoot, "assets") : null;

    private static readonly Dictionary<int, IReadOnlyList<ShownLabel>> Cache = new();

    public static IReadOnlyList<ShownLabel> In(int language)
    {
        // The lock is held through the whole walk, so a second caller waits for the result instead
        // of building another world. If the walk throws, nothing is stored and the next call tries
        // again.
        lock (Cache)
        {
            if (!Cache.TryGetValue(language, out var labels)) Cache[language] = labels = Collect(language);
            return labels;
        }
    }

    /// <summary>
    /// Needs the asset pack: `PackRoot` must not be null here, so callers check it first.
    /// </summary>
    private static List<ShownLabel> Collect(int language)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(SingletonKeys.Language, language);
        prefs.SetBool(SingletonKeys.ATutorial, false);
        prefs.SetBool(SingletonKeys.STutorial, false);
        var host = new HeadlessHost(prefs, new ResourceLoader(new AssetPack(PackRoot!), new PngHeaderDecoder()));
        var world = host.World;
        AppScenes.Register(world);
        GlobalStateLayout.Build(world);
        host.RunFrame();
        var s = Singleton.instance(world)!;
        var seen = new Dictionary<(string, string), ShownLabel>();

        void Snap()
        {
            host.RunFrames(2);
            foreach (var root in world.Scenes.AllRoots())
                foreach (var t in root.GetComponentsInChildren<Text>(includeInactive: true))
                {
                    // Labels without text have nothing to lay out; one filled in later is picked
                    // up by a later snapshot.
                    if (string.IsNullOrEmpty(t.Content)) continue;
                    var path = PathOf(t.GameObject);
                    var size = t.GameObject.Size;
                    // Only the direct parent counts: a wrapping label nested deeper inside a
                    // button is not a caption.
                    var caption = !t.Wrap || t.GameObject.Parent?.GetComponent<Button>() is not null;
                    // The first sighting wins, with the box size it had then. A label whose text
                    // changes between snapshots gives one entry per text, while same-named
                    // siblings with equal text merge into one.
                    seen.TryAdd((path, t.Content), new ShownLabel(language, path, DrawListRenderer.LabelRequest(t, size.X, size.Y), caption));
                }
        }

        void Go(int loadState, string scene)
        {
            // The load state is set before the loading scene starts; here 0 leads to the main
            // menu, 1 to the scene and 2 to the avatar screen.
            s.SetLoadState(loadState);
            world.Scenes.LoadScene(SceneNames.Loading);
            if (!host.RunUntil(() => world.Scenes.ActiveScene.Name == scene, 30f)) throw new InvalidOperationException("no " + scene);
            host.RunFrames(3);
        }

        void Close()
        {
            host.Escape();
            host.RunSeconds(0.6f);
        }

        Go(0, SceneNames.Main);
        Snap();
        var menu = Find<MenuController>(world);
        menu.OnClickWindowReview();
        Snap();
        Close();

        Go(1, SceneNames.Scene);
        Snap();
        var scene = Find<SceneController>(world);
        foreach (var open in new Action[] { scene.OnClickMoreApps, scene.OnClickSetting, scene.OnClickSaveLoad, scene.OnClickExit, scene.OnClickInit })
        {
            open();
            Snap();
            Close();
        }

        // The data window (backup and restore) opens from the settings window.
        scene.OnClickSetting();
        host.RunFrames(2);
        Find<SettingController>(world).OnClickData();
        Snap();
        // Two windows are open, data over settings, so it takes two closes.
        Close();
        Close();

        var share = Find<ShareSheetController>(world);
        share.Show("/home/player/Pictures/Tavilune");
        Snap();
        share.OnClickClose();
        host.RunSeconds(0.6f);

        s.SetAvatarEdit(0);
        Go(2, SceneNames.Avatar);
        Snap();
        var avatar = Find<AvatarController>(world);
        var info = Find<AInfoController>(world);
        foreach (var open in new Action[] { info.FailDelete, avatar.OnClickMoreApps, avatar.OnClickExit })
        {
            open();
            Snap();
            Close();
        }
        return seen.Values.ToList();
    }

    /// <summary>
    /// Inactive objects are searched too, so a controller is found while its window is hidden.
    /// </summary>
    private static T Find<T>(World world) where T : class
    {
        foreach (var root in world.Scenes.AllRoots())
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } c) return c;
        throw new InvalidOperationException("no " + typeof(T).Name);
    }

    /// <summary>
    /// Walks up to the root, then reverses: a Label in Menu under Root gives "Root/Menu/Label".
    /// </summary>
    private static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var g = go; g is not null; g = g.Parent) names.Add(g.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
