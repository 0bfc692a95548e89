/*
 * Builds a complete scene editor without a window and gives tests short ways to drive and inspect
 * it. The constructor fills the preferences, creates the host, installs the media and the fake
 * services, and starts the editor last, so what start-up reads is already in place. Tests then tap
 * paths below the main canvas, advance simulated time through Host and read the state back through
 * properties that look into the live world. Dispose releases the rasterizer when there is one.
 */
using Tavilune.App.Capture;
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.App.Storage.Dialogs;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;
using Tavilune.Media;
using Tavilune.Tests.Scene;

namespace Tavilune.Tests.Capture;

/// <summary>
/// The scene editor over the generated pack with the CPU screen capture and the JPEG codec, a clock stopped at a
/// known local time, and a simulated device; driven into full-screen mode and through the capture buttons.
/// </summary>
public sealed class CaptureHarness : IDisposable
{
    public const string Canvas = "UI/Canvas_UI/";
    /// <summary>
    /// The time of day is 20:30:15 at a zero UTC offset, so expected texts must follow this value
    /// and not the field's name.
    /// </summary>
    public static readonly DateTimeOffset Noon = new(2026, 12, 24, 20, 30, 15, TimeSpan.Zero);

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public MemoryPreferenceStore Prefs { get; } = new();
    public Singleton Global { get; }
    public SceneController SC => SceneEditorBoot.Controller(World);
    public SInfoController Info => (SInfoController)SC.SIC_Controller!;
    public FakePlatform Platform => (FakePlatform)World.Platform;
    public MemoryFileSystem Files => (MemoryFileSystem)Platform.Files;
    public SimulatedDevice Device { get; }
    public ManualClock Clock { get; } = new(Noon);
    public RecordingFolderOpener Opener { get; } = new();
    private readonly DrawListRasterizer? _rasterizer;

    public CaptureHarness(int market = 0, DeviceProfile? device = null, int language = 0, (int W, int H)? screen = null,
        Action<World>? setUp = null)
    {
        Prefs.SetBool("STutorial", false);
        Prefs.SetInt("Language", language);
        Host = new HeadlessHost(Prefs, new ResourceLoader(AssetPack.Locate(), new PngHeaderDecoder()));
        // Platform is read from the host's world, so the screen size can be set only once Host
        // exists, and it is set before the editor starts.
        if (screen is { } s) { Platform.ScreenWidth = s.W; Platform.ScreenHeight = s.H; }
        _rasterizer = HeadlessMedia.Install(World);
        Device = new SimulatedDevice(device ?? DeviceProfile.Desktop);
        World.Services.Set<IPermissionPluginFactory>(Device);
        World.Services.Set<TimeProvider>(Clock);
        World.Services.Set<IFolderOpener>(Opener);
        World.Services.Set(new SingletonBuildSettings(market));
        // Runs after the default services are set and before the editor starts, so a test can
        // replace one of them and have start-up see the replacement.
        setUp?.Invoke(World);
        Global = SceneEditorBoot.Start(Host);
    }

    public void Tap(string belowCanvas) => Host.Tap(Canvas + belowCanvas);

    /// <summary>Full-screen mode with the menu shown: the stage moves, then the cancel button shows.</summary>
    public void FullScreen()
    {
        Tap("ButtonFullScreen");
        Host.RunSeconds(0.5f);
    }

    /// <summary>
    /// Matches the end of the clip name and ignores case, so a test can leave out whatever precedes
    /// it.
    /// </summary>
    public int Started(string clipEnd) => Host.Audio!.Started.Count(a => a.ClipName.EndsWith(clipEnd, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// A path that finds nothing counts as not shown, so a misspelt path would satisfy a check that
    /// something is hidden.
    /// </summary>
    public bool Shown(string belowCanvas) => World.FindByPath(Canvas + belowCanvas) is { ActiveInHierarchy: true };

    /// <summary>
    /// This and CaptureButtonsHidden are not opposites: with one or two of the three buttons
    /// showing, both are false.
    /// </summary>
    public bool CaptureButtonsShown => Shown("ButtonPicture") && Shown("ButtonShare") && Shown("ButtonMovie");
    public bool CaptureButtonsHidden => !Shown("ButtonPicture") && !Shown("ButtonShare") && !Shown("ButtonMovie");

    public bool DialogShown => Info.GO_Window.ActiveInHierarchy;
    public string DialogText => Info.Txt_Info.Content;

    public string PicturesRoot => Platform.PicturesFolder;

    public void Dispose() => _rasterizer?.Dispose();
}
