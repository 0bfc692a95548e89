using Tavilune.Desktop.Capture;
using Tavilune.Desktop.Window;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.UI;

namespace Tavilune.Desktop.Hosting;

/// <summary>
/// Runs a runtime world in the window: one world frame per window frame with the real time, the draw list rendered
/// between the frame's two halves, the window's focus reported as pause and resume, and the preference store flushed
/// when the window closes (after the app's own quit handlers had their say).
/// </summary>
public sealed class WorldWindowClient : IWindowClient
{
    private readonly Func<DesktopContext, World> _makeWorld;
    private readonly DrawListBuilder _builder = new();
    private readonly DrawList _list = new();
    private DrawListRenderer? _renderer;
    private World? _world;

    /// <param name="makeWorld">Makes the world once the window's services exist (the platform needs them).</param>
    public WorldWindowClient(Func<DesktopContext, World> makeWorld)
    {
        _makeWorld = makeWorld;
    }

    /// <summary>
    /// Takes the world an early start built while the window was made (see <see cref="EarlyStart"/>); after the first
    /// frame, what it prepared and the frame did not use is dropped.
    /// </summary>
    public WorldWindowClient(EarlyStart early) : this(early.Join)
    {
        _early = early;
    }

    private EarlyStart? _early;
    private DesktopContext? _context;

    /// <summary>Whether the world has been made.</summary>
    public bool HasWorld => _world is not null;

    public World World => _world ?? throw new InvalidOperationException("the window has not started yet");

    /// <summary>What the last frame drew.</summary>
    public DrawList LastDrawList => _list;

    public int TargetFrameRate => _world?.Time.TargetFrameRate ?? 60;

    public bool VSync => _world?.Time.VSync ?? false;

    public void Start(DesktopContext context)
    {
        _context = context;
        _world = _makeWorld(context);
        _world.Input.Source = new DesktopInputSource(context.Input, context.Clipboard, () => context.Viewport.Scale);
        _renderer = new DrawListRenderer(context.Renderer, context.Textures, context.Texts);
        _world.Services.Set<ITextCaretLocator>(new DesktopCaretLocator(_renderer));
        var capture = new DesktopScreenCapture(_world, context.Device, context.Renderer, _renderer, () => context.Viewport);
        context.Game.DisposeWithDevice(capture);
        _world.Services.Set<IScreenCapture>(capture);
        context.Game.ScriptCapture += path => Save(capture.ReadScreen(), path);
        context.Game.FilesDropped += files => _world.Application.RaiseFilesDropped(files);
        _world.Scenes.SceneLoaded += _ =>
        {
            context.Textures.ScreenChanged();
            context.Texts.ScreenChanged();
            ReleaseLeftovers();
        };
        context.Textures.GaveBack += () =>
        {
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            // In the middle of a screen: a plain full collection (the aggressive one also gives every spare page of the
            // heap back, which costs a visible frame); the C heap's free room goes back too.
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            Platform.NativeHeap.GiveBack();
            var ms = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (ms > context.Textures.LongestGiveBackMs) context.Textures.LongestGiveBackMs = ms;
        };
        context.Game.ScriptStage += (objectPath, path) =>
        {
            if (World.FindByPath(objectPath) is { } root) Save(capture.RenderObjects(root, Engine.Color.Black), path);
            else Console.Error.WriteLine($"warning: stage '{objectPath}': no such object");
        };
    }

    /// <summary>
    /// A new screen is in place and the old one is gone: a full, compacting collection now, while the loading screen
    /// still shows, gives back what the old screen and the new one's building left (decoded pictures, records, large
    /// arrays), instead of letting the heap climb to several hundred megabytes before the collector gets to it.
    /// </summary>
    private static void ReleaseLeftovers()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static void Save(RgbImage img, string path)
    {
        try { FrameReader.SavePng(img, path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: capture '{path}' not written: {e.Message}");
        }
    }

    public void Update(float unscaledDelta)
    {
        World.BeginFrame(unscaledDelta);
    }

    public void Draw()
    {
        _builder.Build(World, _list);
        StartTrace.Mark("draw-listed");
        _renderer!.Render(_list);
        if (_early is { } early)
        {
            _early = null;
            early.FirstFrameDrawn(_context!.Texts);
        }
    }

    public void EndFrame() => World.EndFrame();

    public void FocusChanged(bool focused) => _world?.Application.RaisePaused(!focused);

    public bool CloseRequested() => _world is null || _world.Application.RaiseCloseRequested();

    public void Closing()
    {
        if (_world is null) return;
        try { _world.Application.RaiseQuitting(); }
        finally
        {
            // The window is going: a last flush that fails can only be told on stderr (the caller counts what is left).
            try { _world.Prefs.Flush(); }
            catch (IOException e) { Console.Error.WriteLine($"Tavilune: {e.Message}"); }
        }
    }
}
