using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Prefs;
using Tavilune.Tests.Engine;

namespace Tavilune.Tests.Core;

/// <summary>
/// One run of the app around the global state: the intro carries it (with its music player first on
/// the object), "04.Scene" brings a copy of its own, and every scene has an effect source. Each
/// <see cref="Restart"/> is a new process over the same preferences.
/// </summary>
internal sealed class SingletonHarness : IDisposable
{
    public const float Dt = 1 / 60f;

    private readonly TempAssetPack _pack = new TempAssetPack()
        .Wav("Music/Main", 2).Wav("Music/Scene", 2).Wav("Music/Avatar", 2).Wav("Sounds/Click", 0.2);

    public SingletonHarness(IPreferenceStore? prefs = null, string systemLanguage = "en-US", SingletonBuildSettings? build = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        Platform = new FakePlatform { SystemLanguage = systemLanguage };
        Build = build;
        Start();
    }

    public IPreferenceStore Prefs { get; }
    public FakePlatform Platform { get; }
    public SingletonBuildSettings? Build { get; }
    public World World { get; private set; } = null!;
    public RecordingAudioBackend Audio { get; private set; } = null!;
    public AudioSource Effect { get; private set; } = null!;

    public Singleton S => Singleton.instance(World) ?? throw new InvalidOperationException("no global state");

    private void Start()
    {
        Audio = new RecordingAudioBackend();
        World = new World(Prefs, Platform, Audio, _pack.Loader());
        if (Build is not null)
            World.Services.Set(Build);
        foreach (var name in (string[])["01.Intro", "02.Main", "03.Loading", "04.Scene", "05.Avatar"])
        {
            var scene = name;
            World.Scenes.Register(scene, (w, _) =>
            {
                if (scene is "01.Intro" or "04.Scene")
                {
                    var global = w.CreateObject("Singleton");
                    global.AddComponent<AudioSource>().Loop = true;
                    global.AddComponent<Singleton>();
                }
                var sounds = w.CreateObject("Sounds");
                var click = sounds.AddComponent<AudioSource>();
                click.Clip = w.Resources.LoadAudio("Sounds/Click");
                Effect = click;
            });
        }
        World.Scenes.LoadSceneImmediately("01.Intro");
        World.Step(Dt);
    }

    /// <summary>Loads a scene at the end of this frame and steps past it.</summary>
    public void Go(string scene)
    {
        World.Scenes.LoadScene(scene);
        World.Step(Dt);
        World.Step(Dt);
    }

    /// <summary>
    /// The process ends without a flush (killed, crashed) and starts again over the same memory
    /// store, which loses what was never flushed.
    /// </summary>
    public void Restart()
    {
        if (Prefs is MemoryPreferenceStore memory)
            memory.SimulateRestart();
        Start();
    }

    public void Dispose() => _pack.Dispose();
}
