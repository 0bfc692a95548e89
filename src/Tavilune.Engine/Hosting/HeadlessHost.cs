using System.Numerics;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Input;
using Tavilune.Engine.Physics;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.Engine.Hosting;

/// <summary>
/// Runs a world without a window: the same frame loop at a fixed frame time, scripted input (tap a path, drag, type,
/// paste, press keys, wheel), recording fakes of the platform and audio, and the draw list of the last frame.
/// Every input call runs the frames it needs; nothing waits for real time.
/// </summary>
public sealed class HeadlessHost
{
    private readonly DrawListBuilder _builder = new();

    /// <summary>A headless world: preferences in memory (or <paramref name="prefs"/>), fake platform, recording audio.</summary>
    public HeadlessHost(IPreferenceStore? prefs = null, ResourceLoader? resources = null)
        : this(new World(prefs ?? new MemoryPreferenceStore(), new FakePlatform(), new RecordingAudioBackend(), resources))
    {
    }

    /// <summary>Drives an existing world.</summary>
    public HeadlessHost(World world)
    {
        World = world;
        world.Input.Source = Input;
        _ = world.EventSystem;
    }

    /// <summary>The world the host drives.</summary>
    public World World { get; }

    /// <summary>The script's input source.</summary>
    public ScriptedInput Input { get; } = new();

    /// <summary>The platform fake, when the world uses one.</summary>
    public FakePlatform? Platform => World.Platform as FakePlatform;

    /// <summary>The recording audio backend, when the world uses one.</summary>
    public RecordingAudioBackend? Audio => World.Audio.Backend as RecordingAudioBackend;

    /// <summary>Seconds per frame (1/60 by default).</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Window pixels per canvas unit, which the drag threshold is measured against (1 by default).</summary>
    public float PixelsPerUnit
    {
        get => Input.PixelsPerUnit;
        set => Input.PixelsPerUnit = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>What the last frame drew, in order.</summary>
    public DrawList LastDrawList { get; } = new();

    /// <summary>Frames run by this host.</summary>
    public long Frames { get; private set; }

    /// <summary>One frame: update, draw into <see cref="LastDrawList"/>, end of frame.</summary>
    public void RunFrame()
    {
        World.BeginFrame(FrameTime);
        _builder.Build(World, LastDrawList);
        World.EndFrame();
        Frames++;
    }

    /// <summary>Runs <paramref name="n"/> frames.</summary>
    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) RunFrame();
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunSeconds(float seconds) => RunFrames(FramesFor(seconds));

    /// <summary>Runs frames until the condition holds (checked before each frame); false if it still fails after <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        int max = FramesFor(maxSeconds);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    private int FramesFor(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    // ---- pointer ----

    /// <summary>
    /// Presses and releases at the centre of the object found by path ("UI/Canvas_UI/Button_Play"). Fails with a clear
    /// message when there is no such object, when it is hidden, or when another raycast target covers that point.
    /// </summary>
    public void Tap(string path)
    {
        var point = TapPoint(path);
        TapAt(point);
    }

    /// <summary>Where <see cref="Tap"/> would press, after the same checks.</summary>
    public Vector2 TapPoint(string path)
    {
        var go = World.FindByPath(path) ?? throw new InvalidOperationException($"Cannot tap \"{path}\": no object has that path.");
        if (!go.ActiveInHierarchy)
        {
            var hidden = go;
            for (var g = go; g is not null; g = g.Parent) if (!g.ActiveSelf) hidden = g;
            throw new InvalidOperationException(ReferenceEquals(hidden, go)
                ? $"Cannot tap \"{path}\": it is hidden."
                : $"Cannot tap \"{path}\": it is hidden because \"{hidden.Path}\" is hidden.");
        }
        var rect = go.WorldRect;
        if (rect.Width <= 0 && rect.Height <= 0 && go.GetComponent<Collider2D>() is { } col) rect = col.WorldBounds;
        var point = rect.Center;
        var hit = World.EventSystem.Raycast(point);
        if (hit is null)
            throw new InvalidOperationException($"Cannot tap \"{path}\": nothing at its centre {point} takes the pointer (no raycast target).");
        if (!hit.IsChildOf(go) && !go.IsChildOf(hit))
            throw new InvalidOperationException($"Cannot tap \"{path}\": it is covered by \"{hit.Path}\" at {point}.");
        return point;
    }

    /// <summary>A right-click at the centre of the object found by path, after the same checks as <see cref="Tap"/> (one frame).</summary>
    public void RightClick(string path)
    {
        Input.PointerPosition = TapPoint(path);
        Input.QueueSecondaryPress();
        RunFrame();
    }

    /// <summary>Presses at the centre of the object found by path and holds for <paramref name="seconds"/>, then releases.</summary>
    public void LongPress(string path, float seconds)
    {
        Press(TapPoint(path));
        RunSeconds(seconds);
        Release();
    }

    /// <summary>Presses in one frame and releases in the next, at a canvas point.</summary>
    public void TapAt(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Moves the pointer to a canvas point and presses (one frame).</summary>
    public void Press(Vector2 point)
    {
        Input.PointerPosition = point;
        Input.PointerHeld = true;
        RunFrame();
    }

    /// <summary>Releases where the pointer is (one frame).</summary>
    public void Release()
    {
        Input.PointerHeld = false;
        RunFrame();
    }

    /// <summary>Moves the pointer, held or not, and runs <paramref name="frames"/> frames there.</summary>
    public void MoveTo(Vector2 point, int frames = 1)
    {
        Input.PointerPosition = point;
        RunFrames(Math.Max(1, frames));
    }

    /// <summary>Presses at the first point, moves through the others (<paramref name="framesPerStep"/> frames each), releases at the last.</summary>
    public void Drag(IReadOnlyList<Vector2> points, int framesPerStep = 1)
    {
        if (points.Count == 0) throw new ArgumentException("A drag needs at least one point.", nameof(points));
        Press(points[0]);
        for (int i = 1; i < points.Count; i++) MoveTo(points[i], framesPerStep);
        Release();
    }

    /// <summary>Drags from one point to another in <paramref name="steps"/> even steps.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8, int framesPerStep = 1)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i <= steps; i++) pts.Add(Vector2.Lerp(from, to, i / (float)Math.Max(1, steps)));
        Drag(pts, framesPerStep);
    }

    /// <summary>Turns the wheel by some notches (positive up) over a point, or where the pointer is (one frame).</summary>
    public void Wheel(float notches, Vector2? at = null)
    {
        if (at is { } p) Input.PointerPosition = p;
        Input.QueueWheel(notches);
        RunFrame();
    }

    // ---- keyboard ----

    /// <summary>Types text into whatever has the keyboard (one frame).</summary>
    public void Type(string text)
    {
        Input.QueueText(text);
        RunFrame();
    }

    /// <summary>Pastes text (what the backend does on Ctrl+V with the clipboard's text) in one frame.</summary>
    public void Paste(string text)
    {
        Input.QueuePaste(text);
        RunFrame();
    }

    /// <summary>Presses a key (down this frame) and runs one frame.</summary>
    public void PressKey(Key key)
    {
        Input.QueueKey(key);
        RunFrame();
    }

    /// <summary>Presses a key with modifiers held for that frame (Ctrl+Z: <c>PressKey(Key.Z, KeyModifiers.Control)</c>).</summary>
    public void PressKey(Key key, KeyModifiers modifiers)
    {
        var added = new List<Key>();
        if (modifiers.HasFlag(KeyModifiers.Shift) && Input.HeldKeys.Add(Key.Shift)) added.Add(Key.Shift);
        if (modifiers.HasFlag(KeyModifiers.Control) && Input.HeldKeys.Add(Key.Control)) added.Add(Key.Control);
        try { PressKey(key); }
        finally { foreach (var k in added) Input.HeldKeys.Remove(k); }
    }

    /// <summary>The back key.</summary>
    public void Escape() => PressKey(Key.Escape);
}
