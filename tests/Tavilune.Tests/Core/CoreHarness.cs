using System.Text;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.UI;
using Tavilune.Tests.Engine;

namespace Tavilune.Tests.Core;

/// <summary>
/// The whole app on the headless host, over a small asset pack of the paths the core screens load (pictures declare
/// their size only, sounds are silent WAVs of a set length), with stand-ins in the editors' places. Every helper drives
/// the app as a user would.
/// </summary>
internal sealed class CoreHarness : IDisposable
{
    private readonly TempAssetPack _pack;

    /// <param name="store">A store of another kind to run on (a real one); <see cref="Prefs"/> is then left unused.</param>
    public CoreHarness(AppOptions? options = null, MemoryPreferenceStore? prefs = null, string systemLanguage = "en-US",
        IPreferenceStore? store = null)
    {
        _pack = MakePack();
        Prefs = prefs ?? new MemoryPreferenceStore();
        Platform = new FakePlatform { SystemLanguage = systemLanguage };
        Audio = new RecordingAudioBackend();
        World = new World(store ?? Prefs, Platform, Audio, _pack.Loader());
        Host = new HeadlessHost(World);
        options ??= new AppOptions();
        TaviluneApp.Prepare(World, options);
        // The editors need the whole pack; the core's flows only need a screen in their place with a way back.
        World.Scenes.Register(SceneNames.Scene, (w, s) => EditorStandInLayout.Build(w, s, EditorStandInLayout.SceneEditor));
        World.Scenes.Register(SceneNames.Avatar, (w, s) => EditorStandInLayout.Build(w, s, EditorStandInLayout.AvatarEditor));
        TaviluneApp.Start(World, options);
        Host.RunFrame();
    }

    public MemoryPreferenceStore Prefs { get; }
    public FakePlatform Platform { get; }
    public RecordingAudioBackend Audio { get; }
    public World World { get; }
    public HeadlessHost Host { get; }

    public Singleton S => Singleton.instance(World) ?? throw new InvalidOperationException("no global state");
    public string Active => World.Scenes.ActiveScene.Name;

    public T Find<T>(string path) where T : class =>
        World.FindByPath(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} at {path}");

    public GameObject Object(string path) => World.FindByPath(path) ?? throw new InvalidOperationException($"nothing at {path}");

    /// <summary>Runs until the scene is on screen (and a frame more, so its first Update ran).</summary>
    public void WaitFor(string scene, float maxSeconds = 10f)
    {
        if (!Host.RunUntil(() => Active == scene, maxSeconds))
            throw new InvalidOperationException($"\"{scene}\" did not open within {maxSeconds} s; \"{Active}\" is on screen.");
        Host.RunFrame();
    }

    /// <summary>Main menu → Play → loading → the scene editor.</summary>
    public void PlayIntoSceneEditor()
    {
        Host.Tap("UI/Canvas_UI/Button_Play");
        WaitFor(SceneNames.Scene);
    }

    /// <summary>An editor → leave → loading → main menu.</summary>
    public void LeaveToMainMenu()
    {
        Host.Escape();
        WaitFor(SceneNames.Main);
    }

    /// <summary>Sounds of a clip started so far, oldest first.</summary>
    public List<RecordedSound> Started(string clip) => Audio.Started.Where(s => s.ClipName == clip).ToList();

    /// <summary>The music voice sounding now, if any.</summary>
    public RecordedSound? MusicNow => Audio.Playing.SingleOrDefault(s => s.Loop);

    public void Dispose() => _pack.Dispose();

    private static TempAssetPack MakePack()
    {
        var pack = new TempAssetPack();
        var sheet = new StringBuilder("{ \"ppu\": 200, \"sprites\": [");
        for (int i = 0; i < 154; i++)
        {
            if (i > 0) sheet.Append(',');
            sheet.Append($"{{ \"name\": \"S{i}\", \"x\": {i % 16 * 64}, \"y\": {i / 16 * 64}, \"w\": 64, \"h\": 64 }}");
        }
        sheet.Append("] }");
        pack.Png("UI/UI", 1024, 1024).Text("UI/UI.sheet.json", sheet.ToString());
        foreach (var p in (string[])["UI/Background", "UI/Loading_BS", "UI/Loading_BA"]) pack.Png(p, 1440, 2560);
        foreach (var p in (string[])["UI/Intro", "UI/Loading_S", "UI/Loading_A"]) pack.Png(p, 800, 800);
        for (int i = 0; i < 12; i++) pack.Png("UI/Title" + i, 1200, 800);
        foreach (var m in (string[])["Music/Main", "Music/Scene", "Music/Avatar"]) pack.Wav(m, 30, rate: 8000);
        foreach (var e in SoundsLayout.Clips) pack.Wav(e, 0.3, rate: 8000);
        return pack;
    }
}
