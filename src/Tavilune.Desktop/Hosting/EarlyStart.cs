using Tavilune.Desktop.Audio;
using Tavilune.Desktop.Platform;
using Tavilune.Desktop.Rendering;
using Tavilune.Desktop.Text;
using Tavilune.Desktop.Window;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Resources;

namespace Tavilune.Desktop.Hosting;

/// <summary>
/// The start's work that needs no window, done on other threads while the window and its GL context are made (the
/// longest wait of a start): the sound system opens, the world is built, its first screen loaded and started (one frame
/// with no time gone and no input), and what that screen shows is made ready to draw — its pictures decoded and its texts laid out and rasterised. The window's
/// client takes the world when the window is up (<see cref="WorldWindowClient(EarlyStart)"/>); the first frame then
/// only uploads and draws. What the screen turns out not to draw in its first frame is dropped after it.
/// <para>Everything the world is made with that belongs to the window (the screen's size, quitting, the window
/// system's dpi and screen saver) is reached through this object and follows the window once it exists.</para>
/// </summary>
public sealed class EarlyStart
{
    private readonly Task<MonoGameAudio> _audio;
    private readonly Task<World> _world;
    private readonly TaskCompletionSource _windowUp = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<CanvasViewport> _plannedViewport = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _videoReady = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly System.Collections.Concurrent.ConcurrentQueue<Action> _forWindowThread = new();
    private int _windowThread = -1;
    private readonly List<Texture> _decoded = new();
    private readonly List<Task<NativePicture?>> _large = new();
    private readonly List<(TextRequest Request, TextLayout Layout, PremultipliedPicture? Picture)> _texts = new();
    private DesktopContext? _context;
    private volatile bool _quitAsked;

    /// <param name="fonts">The window's fonts (the texts of the first screen are prepared with them).</param>
    /// <param name="makeWorld">Builds the world and loads its first screen, on another thread; the world's platform
    /// takes this object's <see cref="Clipboard"/>, <see cref="ScreenSize"/>, <see cref="Quit"/>, <see cref="VideoReady"/>
    /// and <see cref="OnWindowThread"/>, its sound <see cref="Audio"/>.</param>
    /// <param name="makeAudio">Opens the sound system (tests give a silent one).</param>
    public EarlyStart(FontLibrary fonts, Func<EarlyStart, World> makeWorld, Func<MonoGameAudio>? makeAudio = null)
    {
        Fonts = fonts;
        // Before the world's pictures are decoded on other threads.
        NativeHeap.KeepLargeBlocksMapped();
        _audio = Task.Run(makeAudio ?? (() => new MonoGameAudio()));
        _world = Task.Run(() =>
        {
            var world = makeWorld(this);
            StartTrace.Mark("world-built");
            // The world's first frame too (its screens' Start), with no time gone and no input: the screen then
            // stands as its first drawn frame shows it, so exactly those pictures and texts are prepared.
            world.Step(0);
            StartTrace.Mark("world-first-frame");
            try { Prepare(world); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Only a head start: what is not ready is decoded and laid out by the first frame as usual.
                Console.Error.WriteLine($"warning: the first screen was not prepared ahead: {e.Message}");
            }
            StartTrace.Mark("first-screen-prepared");
            return world;
        });
    }

    public FontLibrary Fonts { get; }

    public DesktopClipboard Clipboard { get; } = new();

    /// <summary>The sound system, opened on another thread; the window plays through the same one.</summary>
    public Task<MonoGameAudio> AudioReady => _audio;

    /// <summary>The sound system (waits until it is open).</summary>
    public MonoGameAudio Audio => _audio.GetAwaiter().GetResult();

    /// <summary>Done when the window exists.</summary>
    public Task WindowUp => _windowUp.Task;

    /// <summary>Done when the window system is up (the window is being made): the screen's dpi can be read.</summary>
    public Task VideoReady => _videoReady.Task;

    /// <summary>
    /// Runs a call into the window system on the window's thread: at once when called there, else when the window takes
    /// the world (the world's first screen is made on another thread, and the window system is not to be used there).
    /// </summary>
    public void OnWindowThread(Action call)
    {
        if (Environment.CurrentManagedThreadId == Volatile.Read(ref _windowThread)) call();
        else _forWindowThread.Enqueue(call);
    }

    private void RunWindowCalls()
    {
        while (_forWindowThread.TryDequeue(out var call)) call();
    }

    /// <summary>The canvas's size in window pixels: the window's once it exists, the size it was asked for before.</summary>
    public (int Width, int Height) ScreenSize
    {
        get
        {
            var v = _context?.Viewport ?? (_plannedViewport.Task.IsCompletedSuccessfully ? _plannedViewport.Task.Result : new CanvasViewport(540, 960));
            return (v.PixelWidth, v.PixelHeight);
        }
    }

    /// <summary>Closes the window; asked before the window exists, it closes as soon as it is up.</summary>
    public void Quit()
    {
        if (_context is { } c) c.Game.ExitNow();
        else _quitAsked = true;
    }

    /// <summary>
    /// The size the window's back buffer is being made with, known once the window is being made: the first screen's
    /// texts are prepared for it. A window that ends up another size lays its texts out itself.
    /// </summary>
    public void PlanWindow(int backBufferWidth, int backBufferHeight)
    {
        _plannedViewport.TrySetResult(new CanvasViewport(Math.Max(1, backBufferWidth), Math.Max(1, backBufferHeight)));
        _videoReady.TrySetResult();
    }

    /// <summary>The world, once built and its first screen prepared (a failure of its making faults it).</summary>
    public Task<World> Ready => _world;

    /// <summary>
    /// Called when the window's services exist: waits for the world and hands it over with what was prepared. A failure
    /// of the world's making is thrown here, on the window's thread.
    /// </summary>
    public World Join(DesktopContext context)
    {
        _context = context;
        var world = Take(context.Viewport, context.Texts.Adopt);
        if (_quitAsked) context.Game.ExitNow();
        return world;
    }

    /// <summary>
    /// <see cref="Join"/> without a window's services: the window is up with the given canvas viewport, and each
    /// prepared text goes to <paramref name="adopt"/>.
    /// </summary>
    public World Take(CanvasViewport viewport, Action<TextRequest, TextLayout, PremultipliedPicture?> adopt)
    {
        Volatile.Write(ref _windowThread, Environment.CurrentManagedThreadId);
        _windowUp.TrySetResult();
        _videoReady.TrySetResult();
        // The window may be another size than planned; nothing waits for the plan any longer.
        _plannedViewport.TrySetResult(viewport);
        World world;
        try { world = _world.GetAwaiter().GetResult(); }
        finally { RunWindowCalls(); }
        foreach (var (request, layout, picture) in _texts) adopt(request, layout, picture);
        _texts.Clear();
        return world;
    }

    /// <summary>
    /// For a start that ends before its window took the world (the window could not be made): what the early start
    /// still runs is let finish (a failure of it is not reported again), so the store it used can be closed.
    /// </summary>
    public void Settle()
    {
        _windowUp.TrySetCanceled();
        _videoReady.TrySetCanceled();
        _plannedViewport.TrySetCanceled();
        try { _world.Wait(); }
        catch (AggregateException) { }
    }

    /// <summary>After the first frame: what was prepared for it and it did not draw is given back.</summary>
    public void FirstFrameDrawn(TextCache texts)
    {
        RunWindowCalls();
        ReleaseUnused();
        texts.DropPrepared();
    }

    /// <summary>
    /// Pictures decoded ahead that no frame has uploaded give their pixels back; their first draw, if it ever comes,
    /// decodes them as usual.
    /// </summary>
    public void ReleaseUnused()
    {
        foreach (var t in _decoded) GpuTextures.ForgetAhead(t);
        _decoded.Clear();
        // Pixels outside the managed heap are freed here whoever took the picture over: one uploaded is freed already
        // (freeing is idempotent), one still decoding is freed when it is done.
        foreach (var pending in _large)
            _ = pending.ContinueWith(p => { if (p.IsCompletedSuccessfully) p.Result?.Dispose(); }, TaskScheduler.Default);
        _large.Clear();
    }

    /// <summary>
    /// What the first screen shows as it stands once built: its pictures are decoded (see
    /// <see cref="GpuTextures.PrepareAhead"/>: the large ones and the sprites of large sheets handed over still decoding)
    /// and its texts laid out and rasterised for the planned window, meanwhile.
    /// </summary>
    private void Prepare(World world)
    {
        var list = new DrawList();
        new DrawListBuilder().Build(world, list);
        var texts = TextsOf(list);
        var layingOut = texts.Count > 0 ? Task.Run(() => LayOut(texts)) : Task.CompletedTask;
        var touched = GpuTextures.PrepareAhead(list.Commands);
        _decoded.AddRange(touched);
        foreach (var t in touched)
            if (t.BackendHandle is Task<NativePicture?> decoding) _large.Add(decoding);
        layingOut.GetAwaiter().GetResult();
    }

    private static List<DrawCommand> TextsOf(DrawList list)
    {
        var texts = new List<DrawCommand>();
        foreach (var c in list.Commands)
            if (c.Kind == DrawCommandKind.Text && c.Text is { } t && c.TextScale > 0 && t.Content.Length > 0) texts.Add(c);
        return texts;
    }

    private void LayOut(List<DrawCommand> texts)
    {
        // Texts are prepared only for a known window size; one that never comes leaves them to the first frame.
        try
        {
            if (!_plannedViewport.Task.Wait(TimeSpan.FromSeconds(5))) return;
        }
        catch (AggregateException) { return; }
        var scale = _plannedViewport.Task.Result.Scale;
        var layouter = new TextLayouter(Fonts);
        var seen = new HashSet<TextRequest>();
        foreach (var c in texts)
        {
            var request = DrawListRenderer.RequestFor(c, scale, layouter);
            if (!seen.Add(request)) continue;
            var layout = layouter.Layout(request);
            _texts.Add((request, layout, TextRasterizer.Rasterize(layout, request.Size, request.Bold)));
        }
    }
}
