using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Tavilune.Desktop.Audio;
using Tavilune.Desktop.Capture;
using Tavilune.Desktop.Hosting;
using Tavilune.Desktop.Input;
using Tavilune.Desktop.Platform;
using Tavilune.Desktop.Rendering;
using Tavilune.Desktop.Text;
using Tavilune.Engine.Drawing;

namespace Tavilune.Desktop.Window;

/// <summary>
/// The desktop window: an SDL2 window through MonoGame, resizable, that shows the portrait canvas scaled into it
/// with letterbox bars. It aims at 60 frames a second without vertical sync and calls the client once per frame with
/// the real time since the last frame; focus changes and closing are passed on so the client can pause and save.
/// </summary>
public sealed class TaviluneGame : Game
{
    /// <summary>Longest frame time handed on; a stall (a dragged window, a debugger) must not jump the game ahead.</summary>
    public const float MaxDelta = 0.25f;

    private readonly GraphicsDeviceManager _graphics;
    private readonly IWindowClient _client;
    private readonly DesktopOptions _options;
    private readonly Stopwatch _clock = new();
    private readonly DesktopInput _input = new();
    private readonly SdlMouseEvents _mouseEvents = new();
    private readonly List<IDisposable> _deviceOwned = new();
    private readonly FrameGuard _guard = new();
    private readonly ScriptRunner? _script;
    private readonly WindowKeeper? _keeper;
    private readonly List<(bool WholeWindow, Action<RgbImage> Done)> _captures = new();
    private readonly List<string> _shots = new();
    private DesktopContext? _context;
    private CanvasRenderer? _renderer;
    private GpuTextures? _textures;
    private TextCache? _texts;
    private FontLibrary? _fonts;
    private MonoGameAudio? _audio;
    private RenderTarget2D? _target;
    private SpriteBatch? _blit;
    private MouseState _lastMouse;
    private ButtonState _lastRight;
    private bool _mouseSeen;
    private bool _endPending;
    private bool _focused = true;
    private bool _closingSent;
    private int _lastFps;
    private double _lastUpdateSeconds;
    private FrameStats _stats;
    private readonly Stopwatch _cpu = new();
    private double _statsClock;

    public TaviluneGame(IWindowClient client, DesktopOptions? options = null)
    {
        StartTrace.Mark("game-base-made");
        NativeHeap.KeepLargeBlocksMapped();
        _client = client;
        _options = options ?? new DesktopOptions();
        _graphics = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = false,
            PreferMultiSampling = false,
            HardwareModeSwitch = false,
        };
        // A page of pictures may grow in the middle of a frame by drawing into a render target (see PageCopier):
        // coming back to the window must not wipe what the frame has drawn so far.
        _graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        if (_options.WindowSize is null && _options.Placement is { } placement) _keeper = new WindowKeeper(placement);
        var (w, h) = _options.WindowSize ?? _keeper?.Size ?? WindowSizing.Initial(mode.Width, mode.Height);
        _graphics.PreferredBackBufferWidth = w;
        _graphics.PreferredBackBufferHeight = h;
        IsMouseVisible = true;
        // Fixed steps from the second drawn frame on: the loop's first pass would otherwise wait out the rest of a
        // step after the update the window runs before it, in front of the first frame.
        IsFixedTimeStep = false;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        // Keep running (sounds, routines) while another window has focus; the client decides what pauses.
        InactiveSleepTime = TimeSpan.Zero;
        Window.AllowUserResizing = true;
        Window.Title = _options.Title;
        if (_options.Script is { } s) _script = new ScriptRunner(s, _input);
        // The fonts open while the window and its GL context are made.
        _fonts = _options.Early?.Fonts ?? new FontLibrary(_options.AssetsRoot);
        _fonts.WarmUp();
        _options.Early?.PlanWindow(w, h);
        StartTrace.Mark("game-made");
    }

    /// <summary>Where the canvas lies in the back buffer now.</summary>
    public CanvasViewport Viewport { get; private set; } = new(540, 960);

    /// <summary>True when the client could not start; the window closed at once.</summary>
    public bool StartFailed { get; private set; }

    /// <summary>Statistics of the last drawn frame.</summary>
    public FrameStats LastFrame => _stats;

    /// <summary>
    /// Reads the next drawn frame: the canvas area only (the app's captures, "screen width and height" pixels) or the
    /// whole window with its bars.
    /// </summary>
    public void RequestCapture(bool wholeWindow, Action<RgbImage> done) => _captures.Add((wholeWindow, done));

    /// <summary>
    /// Volatile because another thread may write it; Update polls it, so Exit is called from the
    /// game loop and not from the signal's thread.
    /// </summary>
    private volatile bool _quitRequested;

    /// <summary>
    /// Asks the window to close as if the user closed it (the client may ask about unsaved work first, and saves), from
    /// any thread: a termination signal arrives on another one.
    /// </summary>
    public void RequestQuit() => _quitRequested = true;

    private volatile bool _quitNowRequested;

    /// <summary>Closes the window the normal way (the client saves) without asking, from any thread: Ctrl+C in a terminal.</summary>
    public void RequestQuitNow() => _quitNowRequested = true;

    private bool _exitApproved;
    private bool _closeAsked;

    /// <summary>
    /// Closes the window at the end of this frame without asking the client: the app's own quit (it asked already),
    /// a script's quit, a failed start.
    /// </summary>
    public void ExitNow()
    {
        _exitApproved = true;
        Exit();
    }

    /// <summary>A close the player asked for: the client decides, in the next frame, whether the window closes.</summary>
    private void AskToClose()
    {
        _closeAsked = false;
        var close = true;
        _guard.Run("close request", () => close = _client.CloseRequested());
        if (close) ExitNow();
    }

    /// <summary>A script's "capture PATH": the client saves what its screen capture reads.</summary>
    public event Action<string>? ScriptCapture;

    /// <summary>A script's "stage OBJECT PATH": the client saves a picture of that object drawn alone.</summary>
    public event Action<string, string>? ScriptStage;

    /// <summary>
    /// Files dropped onto the window (full paths), raised at the start of the next frame's update, before the client's.
    /// A script's "drop PATH" comes the same way.
    /// </summary>
    public event Action<IReadOnlyList<string>>? FilesDropped;

    private readonly Queue<string[]> _dropped = new();

    /// <summary>Saves the next drawn frame (whole window) as a PNG.</summary>
    public void RequestScreenshot(string path) => _shots.Add(path);

    protected override void Initialize()
    {
        StartTrace.Mark("device-made");
        Window.TextInput += OnTextInput;
        Window.KeyDown += OnKeyDown;
        Window.ClientSizeChanged += (_, _) => OnResize();
        Window.FileDrop += (_, e) => { if (e.Files is { Length: > 0 } files) _dropped.Enqueue(files); };
        Activated += (_, _) => SetFocus(true);
        Deactivated += (_, _) => SetFocus(false);
        _mouseEvents.Install();
        base.Initialize();
        WindowIcon.Set(Window.Handle, _options.AssetsRoot);
        _keeper?.Apply(Window);
        UpdateViewport();
        StartTrace.Mark("initialized");
    }

    protected override void LoadContent()
    {
        _fonts ??= new FontLibrary(_options.AssetsRoot);
        _textures = new GpuTextures(GraphicsDevice);
        _texts = new TextCache(GraphicsDevice, _fonts, _textures);
        _renderer = new CanvasRenderer(GraphicsDevice, _textures);
        StartTrace.Mark("renderer-made");
        _audio = _options.Early?.Audio ?? new MonoGameAudio();
        StartTrace.Mark("audio-made");
        _blit = new SpriteBatch(GraphicsDevice);
        _context = new DesktopContext
        {
            Game = this, Device = GraphicsDevice, Renderer = _renderer, Textures = _textures, Texts = _texts, Fonts = _fonts,
            Input = _input, Audio = _audio, Clipboard = new DesktopClipboard(),
        };
        // While the world an early start builds is still on its way (it costs the first frame as much as it saves).
        if (_options.Early is { Ready.IsCompleted: false }) _renderer.WarmUp(Viewport);
        StartTrace.Mark("renderer-warm");
        try
        {
            _client.Start(_context);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Without its world there is nothing to show: say why and close.
            Console.Error.WriteLine($"Tavilune could not start: {e.Message}");
            Console.Error.WriteLine(e);
            StartFailed = true;
            ExitNow();
        }
        _clock.Start();
    }

    /// <summary>Something that holds GPU resources (a render target) and goes with the device.</summary>
    public void DisposeWithDevice(IDisposable resource) => _deviceOwned.Add(resource);

    /// <summary>
    /// Users go before what they were built on: resources handed in from outside first, then the
    /// renderer and text cache, then the textures and fonts. The null checks cover an unload before
    /// everything was created.
    /// </summary>
    protected override void UnloadContent()
    {
        foreach (var d in _deviceOwned) d.Dispose();
        _deviceOwned.Clear();
        _target?.Dispose();
        _blit?.Dispose();
        _renderer?.Dispose();
        _texts?.Dispose();
        _textures?.Dispose();
        _fonts?.Dispose();
        _audio?.Dispose();
        _mouseEvents.Dispose();
        base.UnloadContent();
    }

    private int _updates;

    protected override void Update(GameTime gameTime)
    {
        if (++_updates <= 2) StartTrace.Mark("update-begin-" + _updates);
        if (StartFailed) return;
        if (_quitRequested)
        {
            _quitRequested = false;
            _closeAsked = true;
        }
        if (_endPending) { _guard.Run("end of frame", _client.EndFrame); _endPending = false; }
        if (_quitNowRequested) ExitNow();
        else if (_closeAsked) AskToClose();
        var now = _clock.Elapsed.TotalSeconds;
        var dt = (float)Math.Clamp(now - _lastUpdateSeconds, 0, MaxDelta);
        _lastUpdateSeconds = now;

        var fps = Math.Clamp(_client.TargetFrameRate, 1, 1000);
        if (fps != _lastFps)
        {
            _lastFps = fps;
            TargetElapsedTime = TimeSpan.FromSeconds(1.0 / fps);
        }
        if (_client.VSync != _graphics.SynchronizeWithVerticalRetrace)
        {
            _graphics.SynchronizeWithVerticalRetrace = _client.VSync;
            _graphics.ApplyChanges();
        }
        UpdateViewport();
        _keeper?.Track(Window);
        PollMouse();
        var kb = Keyboard.GetState();
        _input.ShiftHeld = kb.IsKeyDown(Keys.LeftShift) || kb.IsKeyDown(Keys.RightShift);
        _input.ControlHeld = kb.IsKeyDown(Keys.LeftControl) || kb.IsKeyDown(Keys.RightControl);
        // The script steps with drawn frames: MonoGame skips drawing when it falls behind, and a screenshot must show
        // the frame the script asked for, not one that later commands already changed.
        if (_drawnSinceScript)
        {
            _scriptDelta += dt;
            _script?.Tick(_scriptDelta, RequestScreenshot, ExitNow, path => ScriptCapture?.Invoke(path), (obj, path) => ScriptStage?.Invoke(obj, path),
                path => _dropped.Enqueue([Path.GetFullPath(path)]), Exit);
            _scriptDelta = 0;
            _drawnSinceScript = false;
        }
        else _scriptDelta += dt;
        _input.BeginFrame();
        while (_dropped.TryDequeue(out var drop)) _guard.Run("file drop", () => FilesDropped?.Invoke(drop));
        _cpu.Restart();
        _guard.Run("update", () => _client.Update(dt));
        _cpu.Stop();
        _stats = _stats with { UpdateMs = _cpu.Elapsed.TotalMilliseconds };
        _endPending = true;
        base.Update(gameTime);
        if (_updates <= 2) StartTrace.Mark("update-end-" + _updates);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_renderer is null || _texts is null || StartFailed) return;
        StartTrace.Mark("draw-begin");
        var capture = _captures.Count > 0 || _shots.Count > 0;
        var pp = GraphicsDevice.PresentationParameters;
        if (capture) EnsureTarget(pp.BackBufferWidth, pp.BackBufferHeight);
        GraphicsDevice.SetRenderTarget(capture ? _target : null);
        GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
        _cpu.Restart();
        _texts.BeginFrame();
        _textures!.BeginFrame();
        _renderer.Begin(Viewport);
        StartTrace.Mark("draw-cleared");
        _guard.Run("draw", _client.Draw);
        _renderer.End();
        _cpu.Stop();
        _stats = _stats with
        {
            DrawMs = _cpu.Elapsed.TotalMilliseconds,
            SlowestDrawMs = Math.Max(_stats.SlowestDrawMs, _cpu.Elapsed.TotalMilliseconds),
            Batches = _renderer.Batches,
            Quads = _renderer.Quads,
            TextureSwitches = _renderer.TextureSwitches,
            ClipChanges = _renderer.ClipChanges,
        };
        if (capture && _target is not null)
        {
            GraphicsDevice.SetRenderTarget(null);
            FinishCaptures(_target);
            _blit!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp);
            _blit.Draw(_target, Vector2.Zero, Microsoft.Xna.Framework.Color.White);
            _blit.End();
        }
        if (_endPending) { _guard.Run("end of frame", _client.EndFrame); _endPending = false; }
        _drawnSinceScript = true;
        IsFixedTimeStep = true;
        ReportStats(gameTime);
        base.Draw(gameTime);
    }

    private void FinishCaptures(RenderTarget2D target)
    {
        var vp = Viewport;
        var whole = new Rectangle(0, 0, target.Width, target.Height);
        // In a 1920 x 1080 back buffer this is 608 x 1080 pixels at (656, 0).
        var canvas = new Rectangle(vp.OffsetX, vp.OffsetY, vp.PixelWidth, vp.PixelHeight);
        foreach (var path in _shots)
        {
            // A file that cannot be written costs a warning and that one shot; the others are
            // still saved.
            try { FrameReader.SavePng(FrameReader.ReadRgb(target, whole), path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"warning: screenshot '{path}' not written: {e.Message}");
            }
        }
        _shots.Clear();
        // Copied and cleared before the callbacks run, so a callback may request another capture:
        // it joins the next frame instead of changing the list being walked.
        var list = _captures.ToList();
        _captures.Clear();
        foreach (var (wholeWindow, done) in list) done(FrameReader.ReadRgb(target, wholeWindow ? whole : canvas));
    }

    /// <summary>
    /// Keeps one target and replaces it when the back buffer's size changes, so repeated captures
    /// at one size allocate no new one.
    /// </summary>
    private void EnsureTarget(int w, int h)
    {
        if (_target is not null && _target.Width == w && _target.Height == h) return;
        _target?.Dispose();
        _target = new RenderTarget2D(GraphicsDevice, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
    }

    private void ReportStats(GameTime gameTime)
    {
        if (!_options.Stats) return;
        _statsClock += gameTime.ElapsedGameTime.TotalSeconds;
        _frames++;
        if (_statsClock < 1) return;
        Console.Error.WriteLine($"stats: {_frames / _statsClock:0.0} fps, {_stats.Batches} batches ({_stats.TextureSwitches} texture switches, {_stats.ClipChanges} clip changes), {_stats.Quads} pictures, update {_stats.UpdateMs:0.00} ms, draw {_stats.DrawMs:0.00} ms (slowest {_stats.SlowestDrawMs:0.0})");
        _stats = _stats with { SlowestDrawMs = 0 };
        _statsClock = 0;
        _frames = 0;
        if (++_statsSeconds % 10 == 0) ReportMemory();
    }

    private int _statsSeconds;

    /// <summary>Every ten seconds with --stats: what holds memory, to find what grows during a long session.</summary>
    private void ReportMemory()
    {
        var line = new System.Text.StringBuilder();
        line.Append(System.Globalization.CultureInfo.InvariantCulture,
            $"memory: managed {GC.GetTotalMemory(false) / 1048576.0:0} MB, atlas {_textures?.PageCount} pages ({(_textures?.PagePixels ?? 0) / 1048576.0:0.0} Mpx), text {_texts?.PageCount} pages / {_texts?.EntryCount} texts, own textures {(_textures?.OwnedPixels ?? 0) / 1048576.0:0.0} Mpx ({_textures?.RuntimeCount} made at run time), text {(_texts?.Pixels ?? 0) / 1048576.0:0.0} Mpx, let go {_textures?.LetGoCount}, moved {_textures?.MovedCount} (longest frame of it {_textures?.LongestGiveBackMs:0.0} ms)");
        if (_client is Hosting.WorldWindowClient { } wc && wc.HasWorld)
        {
            var world = wc.World;
            int objects = 0;
            foreach (var root in world.Scenes.AllRoots()) objects += Count(root);
            line.Append(System.Globalization.CultureInfo.InvariantCulture,
                $", {objects} objects, {world.Tweens.Count} tweens, {world.Routines.Count} routines");
        }
        Console.Error.WriteLine(line.ToString());

        static int Count(Tavilune.Engine.GameObject go)
        {
            int n = 1;
            foreach (var c in go.Children) n += Count(c);
            return n;
        }
    }

    private int _frames;
    /// <summary>
    /// Starts true so the script's first step runs in the first Update, before anything has been
    /// drawn.
    /// </summary>
    private bool _drawnSinceScript = true;
    private float _scriptDelta;

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // The close button, Alt+F4 or a session's close: the window stays until the client has had its say.
        if (!_exitApproved && !StartFailed && _context is not null)
        {
            args.Cancel = true;
            _closeAsked = true;
            return;
        }
        if (!StartFailed) _keeper?.Save(Window);
        if (!_closingSent && !StartFailed)
        {
            _closingSent = true;
            _guard.Run("closing", _client.Closing);
        }
        base.OnExiting(sender, args);
    }

    private void SetFocus(bool focused)
    {
        // Losing focus and being minimised can both report false; the client hears of changes
        // alone.
        if (focused == _focused) return;
        _focused = focused;
        _guard.Run("focus change", () => _client.FocusChanged(focused));
    }

    private bool _resizing;

    /// <summary>
    /// Makes the back buffer follow the window's size. ApplyChanges may raise the size event again,
    /// and _resizing stops that from re-entering.
    /// </summary>
    private void OnResize()
    {
        if (_resizing) return;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0)
        {
            // Minimised windows report an empty client area.
            SetFocus(false);
            return;
        }
        _resizing = true;
        try
        {
            if (_graphics.PreferredBackBufferWidth != b.Width || _graphics.PreferredBackBufferHeight != b.Height)
            {
                _graphics.PreferredBackBufferWidth = b.Width;
                _graphics.PreferredBackBufferHeight = b.Height;
                _graphics.ApplyChanges();
            }
        }
        finally { _resizing = false; }
        // After ApplyChanges, so the viewport sees the new back buffer size.
        UpdateViewport();
    }

    private void UpdateViewport()
    {
        if (GraphicsDevice is null) return;
        var pp = GraphicsDevice.PresentationParameters;
        // At least one pixel each way, so the viewport has no empty side.
        Viewport = new CanvasViewport(Math.Max(1, pp.BackBufferWidth), Math.Max(1, pp.BackBufferHeight));
    }

    private void PollMouse()
    {
        var m = Mouse.GetState();
        if (_mouseEvents.Installed)
        {
            var any = false;
            while (_mouseEvents.TryTake(out var e))
            {
                any = true;
                var p = ToBackBuffer(e.X, e.Y);
                _input.SetPointer(Viewport.WindowToCanvas(p), e.Down, Viewport.ContainsWindowPoint(p));
            }
            if (_mouseEvents.TakeSecondaryPress()) _input.AddSecondaryPress();
            var wheel = _mouseEvents.TakeWheel();
            if (wheel != 0) _input.AddWheel(wheel);
            if (!any && _mouseSeen && (m.X != _lastMouse.X || m.Y != _lastMouse.Y))
            {
                var p = ToBackBuffer(m.X, m.Y);
                _input.SetPointer(Viewport.WindowToCanvas(p), _input.PointerDownPending, Viewport.ContainsWindowPoint(p));
            }
            _mouseSeen = true;
            _lastMouse = m;
            return;
        }
        if (_mouseSeen && m == _lastMouse) return;
        var first = !_mouseSeen;
        _mouseSeen = true;
        var notches = first ? 0 : (m.ScrollWheelValue - _lastMouse.ScrollWheelValue) / 120f;
        _lastMouse = m;
        if (!first && m.RightButton == ButtonState.Pressed && _lastRight == ButtonState.Released) _input.AddSecondaryPress();
        _lastRight = m.RightButton;
        if (first && m.LeftButton == ButtonState.Released) return;
        var px = ToBackBuffer(m.X, m.Y);
        _input.SetPointer(Viewport.WindowToCanvas(px), m.LeftButton == ButtonState.Pressed, Viewport.ContainsWindowPoint(px));
        if (notches != 0) _input.AddWheel(notches);
    }

    // On HiDPI screens the back buffer has more pixels than the window has points.
    private System.Numerics.Vector2 ToBackBuffer(int x, int y)
    {
        // A window 800 points wide with a 1600 pixel back buffer doubles x, so 100 becomes 200. An
        // empty client area falls back to a factor of 1 to avoid dividing by zero.
        var b = Window.ClientBounds;
        var pp = GraphicsDevice.PresentationParameters;
        var sx = b.Width > 0 ? pp.BackBufferWidth / (float)b.Width : 1f;
        var sy = b.Height > 0 ? pp.BackBufferHeight / (float)b.Height : 1f;
        return new System.Numerics.Vector2(x * sx, y * sy);
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Keys such as Backspace and Enter can arrive here as control characters; OnKeyDown
        // handles them, so letting them through would also insert them as text.
        if (char.IsControl(e.Character)) return;
        _input.AddText(e.Character.ToString());
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        var kb = Keyboard.GetState();
        var ctrl = kb.IsKeyDown(Keys.LeftControl) || kb.IsKeyDown(Keys.RightControl);
        var shift = kb.IsKeyDown(Keys.LeftShift) || kb.IsKeyDown(Keys.RightShift);
        if (e.Key is >= Keys.A and <= Keys.Z)
        {
            _input.AddKey(KeyPress.Letter((char)('A' + (e.Key - Keys.A)), shift, ctrl));
            return;
        }
        DesktopKey? k = e.Key switch
        {
            Keys.Escape => DesktopKey.Escape,
            Keys.Enter => DesktopKey.Enter,
            Keys.Back => DesktopKey.Backspace,
            Keys.Delete => DesktopKey.Delete,
            Keys.Left => DesktopKey.Left,
            Keys.Right => DesktopKey.Right,
            Keys.Up => DesktopKey.Up,
            Keys.Down => DesktopKey.Down,
            Keys.Home => DesktopKey.Home,
            Keys.End => DesktopKey.End,
            Keys.Tab => DesktopKey.Tab,
            Keys.PageUp => DesktopKey.PageUp,
            Keys.PageDown => DesktopKey.PageDown,
            Keys.Insert when shift => DesktopKey.Paste,
            _ => null,
        };
        if (k is { } key) _input.AddKey(new KeyPress(key, shift, ctrl && key != DesktopKey.Paste));
    }
}
