using Tavilune.App.Avatar;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Prefs;
using Tavilune.Tests.Engine;

namespace Tavilune.Tests.Avatar;

/// <summary>
/// One run of the app straight into the avatar editor: an intro that makes the global state, the editor, and a
/// loading scene that only counts its visits. <see cref="Open"/> enters the editor for a slot as the scene editor
/// would; a new harness over the same store is a new visit (or installation, with a fresh store).
/// </summary>
internal sealed class AvatarEditorHarness : IDisposable
{
    private readonly TempAssetPack _pack;
    private readonly bool _ownsPack;

    public AvatarEditorHarness(IPreferenceStore? prefs = null, TempAssetPack? pack = null, int language = 0, bool debug = false)
    {
        _ownsPack = pack is null;
        _pack = pack ?? AvatarFixturePack.Make();
        Prefs = prefs ?? new MemoryPreferenceStore();
        if (language != 0) Prefs.SetInt(SingletonKeys.Language, language);
        var world = new World(Prefs, new FakePlatform(), new RecordingAudioBackend(), _pack.Loader());
        if (debug) world.Services.Set(new SingletonBuildSettings(Debug: true));
        Host = new HeadlessHost(world);
        world.Scenes.Register("01.Intro", (w, _) =>
        {
            var global = w.CreateObject("Singleton");
            global.AddComponent<AudioSource>().Loop = true;
            global.AddComponent<Singleton>();
        });
        world.Scenes.Register("03.Loading", (w, _) => { LoadingVisits++; w.CreateObject("Loading"); });
        world.Scenes.Register("05.Avatar", AvatarLayout.Build);
        world.Scenes.LoadSceneImmediately("01.Intro");
        Host.RunFrame();
    }

    public IPreferenceStore Prefs { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public Singleton S => Singleton.instance(World)!;
    public int LoadingVisits { get; private set; }
    public AvatarController AC { get; private set; } = null!;
    public AInfoController Info => AC.AIC_Info;
    public ATutorialController Tutorial => AC.GO_WindowTutorial.GetComponent<ATutorialController>()!;

    /// <summary>Enters the editor for <paramref name="slot"/> and lets it start.</summary>
    public AvatarEditorHarness Open(int slot)
    {
        S.iAvatarEditData = slot;
        World.Scenes.LoadScene("05.Avatar");
        Host.RunFrames(3);
        AC = World.FindByName("Avatar Editor")!.GetComponent<AvatarController>()!;
        return this;
    }

    /// <summary>Closes the tutorial that opens on the first visit, and waits until it has gone.</summary>
    public AvatarEditorHarness DismissTutorial()
    {
        if (AC.GO_WindowTutorial.ActiveSelf)
        {
            Host.Tap("UI/Canvas_UI/Tutorial/Window/Button_Close");
            Host.RunSeconds(0.6f);
        }
        return this;
    }

    public void TapCategory(int c) => Host.Tap("UI/Canvas_UI/Category/Tab_" + AvatarParts.Letter(c));

    public void TapItem(int c, int i)
    {
        if (AC.iCurrentCategory != c) TapCategory(c);
        Host.Tap($"UI/Canvas_UI/Scroll Clothes/Viewport/Content {AvatarParts.Letter(c)}/Button_{i}");
    }

    public void TapTool(string name) => Host.Tap("UI/Canvas_UI/" + name);

    public void TapInfo(string button) => Host.Tap("UI/Canvas_UI/Info/Window/" + button);

    /// <summary>Waits out a dialog's closing animation (0.4 s) and the frame after it.</summary>
    public void WaitClosed() => Host.RunSeconds(0.6f);

    public IReadOnlyList<string> Sounds => Host.Audio!.StartedClipNames.ToList();

    public int Sounded(string clip) => Host.Audio!.StartedClipNames.Count(n => n.EndsWith(clip, StringComparison.Ordinal));

    public static SpriteRenderer SR(GameObject go) => go.GetComponent<SpriteRenderer>()!;

    public void Dispose()
    {
        if (_ownsPack) _pack.Dispose();
    }
}
