using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.App.Storage.Dialogs;
using Tavilune.App.Storage.SaveLoad;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Input;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;
using Tavilune.Media;
using Tavilune.Tests.Scene;

namespace Tavilune.Tests.SaveLoad;

/// <summary>
/// The scene editor over the generated asset pack in a headless host, with the JPEG codec and the CPU rasteriser as
/// the screen capture, driven through the save/load window as a user drives it.
/// </summary>
public sealed class SaveLoadHarness : IDisposable
{
    public const string Window = "UI/Canvas_UI/SaveLoad/Window_SaveLoad/";

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public IPreferenceStore Prefs { get; }
    public Singleton Global { get; }
    public SceneController SC => SceneEditorBoot.Controller(World);
    public SSaveLoadController SL => World.FindByName("SSaveLoadController")!.GetComponent<SSaveLoadController>()!;
    public SInfoController Info => (SInfoController)SC.SIC_Controller!;
    public FakePlatform Platform => (FakePlatform)World.Platform;
    private readonly DrawListRasterizer? _rasterizer;

    public SaveLoadHarness(IPreferenceStore? prefs = null, Action<IPreferenceStore>? setUp = null, bool capture = true)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        if (!Prefs.HasKey("STutorial")) Prefs.SetBool("STutorial", false);
        setUp?.Invoke(Prefs);
        Host = new HeadlessHost(Prefs, new ResourceLoader(AssetPack.Locate(), new PngHeaderDecoder()));
        if (capture) _rasterizer = HeadlessMedia.Install(World);
        else World.Services.Set<IPictureCodec>(new SkiaPictureCodec());
        Global = SceneEditorBoot.Start(Host);
    }

    public static ASaveData Avatar() => SceneHarness.Avatar();

    /// <summary>Two different dolls, so a test can tell which one came back.</summary>
    public static ASaveData AvatarFor(int n)
    {
        var a = Avatar();
        if (n % 2 == 1) a.sHairFront = "F0020";
        return a;
    }

    /// <summary>Fills avatar store slots 0..count-1 (before the screen reads the store).</summary>
    public static void StoreAvatars(IPreferenceStore prefs, int count)
    {
        var store = new AvatarStore(prefs);
        for (int n = 0; n < count; n++) store.Write(n, AvatarFor(n));
    }

    public int Clicks => Host.Audio!.Started.Count(s => s.ClipName.EndsWith("Click", StringComparison.OrdinalIgnoreCase));

    /// <summary>Menu, then its Save / Load entry.</summary>
    public void Open()
    {
        Host.Tap("UI/Canvas_UI/ButtonMenu");
        Host.Tap("UI/Canvas_UI/MenuPanel/SubMenu/Button_SaveLoad");
        Host.RunFrames(30);
    }

    public void Tap(string belowWindow) => Host.Tap(Window + belowWindow);

    public void Save(int view) { Tap($"Slot_{view}/Button_Save"); Host.RunFrame(); }
    public void Load(int view) { Tap($"Slot_{view}/Button_Load"); Host.RunFrame(); }
    public void Delete(int view) { Tap($"Slot_{view}/Button_Delete"); Host.RunFrame(); }

    /// <summary>Presses a button of the dialog and lets it close (its action runs at the end).</summary>
    public void Dialog(string button)
    {
        Host.Tap("UI/Canvas_UI/Info/WindowInfo/" + button);
        Settle();
    }

    /// <summary>Types into a field of the window (replacing what it holds) and ends the edit with Enter.</summary>
    public void TypeInto(string fieldBelowWindow, string text)
    {
        Tap(fieldBelowWindow);
        Host.PressKey(Key.SelectAll);
        Host.PressKey(Key.Backspace);
        Host.Type(text);
        Host.PressKey(Key.Enter);
        Host.RunFrame();
    }

    public void TypePage(string text) => TypeInto("Page/IF_Page", text);

    public string[] Labels => SL.Txt_Data.Select(t => t.Content).ToArray();

    public bool[] ThumbnailsShown => SL.GO_ScreenShot.Select(g => g.ActiveSelf).ToArray();

    public void Settle() => Host.RunSeconds(0.8f);

    public void Dispose() => _rasterizer?.Dispose();
}
