using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.App.Storage.Dialogs;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;

namespace Tavilune.Tests.Scene;

/// <summary>One scene editor screen in a headless host over the test pack, driven as a user drives it.</summary>
public sealed class SceneHarness
{
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public MemoryPreferenceStore Prefs { get; }
    public Singleton Global { get; }
    public SceneController SC => SceneEditorBoot.Controller(World);
    public SInfoController Info => (SInfoController)SC.SIC_Controller!;

    public SceneHarness(ScenePack pack, Action<Singleton, MemoryPreferenceStore>? setUp = null)
    {
        Prefs = new MemoryPreferenceStore();
        Host = new HeadlessHost(Prefs, new ResourceLoader(new AssetPack(pack.Root), new PngHeaderDecoder()));
        // The tutorial opens by itself on a first visit only; most tests come later.
        Prefs.SetBool("STutorial", false);
        Global = SceneEditorBoot.Start(Host, g => setUp?.Invoke(g, Prefs));
    }

    /// <summary>Puts an avatar record into store slot <paramref name="n"/> (before the screen reads the store).</summary>
    public static void StoreAvatar(MemoryPreferenceStore prefs, int n, ASaveData? record = null) =>
        new AvatarStore(prefs).Write(n, record ?? Avatar());

    public static ASaveData Avatar() => new()
    {
        sEyebrow = "A0010", sEye = "B0010", sMouth = "C0010", sFace = "D0010", sFaceAdorment = "none", sHairFront = "F0010",
        sHairBack = "G0010", sHairAdd = "none", sShirt = "I0010", sPants = "K0010", sPose = "L002H", sSocks = "none",
        sShoes = "N0010", sNecklace = "none", sEarring = "none", sHat = "none", sGlass = "none", sBag = "none",
        sWing = "none", sTail = "none", iLayerShirt = 1, iLayerGlass = 1,
    };

    public int Started(string clip) => Host.Audio!.Started.Count(s => s.ClipName == clip);

    /// <summary>Taps a widget by path below the UI canvas.</summary>
    public void Tap(string pathBelowCanvas) => Host.Tap("UI/Canvas_UI/" + pathBelowCanvas);

    public void Category(int c) => Tap("MenuCategory/Tab_" + c);

    public void PlaceItem(int category, int button)
    {
        if (SC.iCurrentCategory != category) Category(category);
        Tap("Scroll Clothes/Viewport/Content " + (char)(65 + category) + "/Button_" + button);
    }

    /// <summary>Where an object is on the canvas now.</summary>
    public static Vector2 At(GameObject go) => new(go.WorldPosition.X, go.WorldPosition.Y);

    /// <summary>Lets every tween, wait and fade end (dialogs close in 0.4 s, the menu slides 0.3 s + 0.2 s).</summary>
    public void Settle() => Host.RunSeconds(0.8f);

    /// <summary>Presses an object where it is, drags it to <paramref name="to"/> (canvas) in steps and releases.</summary>
    public void DragObject(GameObject go, Vector2 to, Vector2? grab = null)
    {
        var from = grab ?? At(go);
        Host.Drag(from, to, steps: 10);
    }
}
