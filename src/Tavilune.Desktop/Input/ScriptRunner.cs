using System.Numerics;

namespace Tavilune.Desktop.Input;

/// <summary>
/// Plays an input script into <see cref="DesktopInput"/>, a frame at a time, before the frame's input is taken.
/// A tap holds the pointer down for one frame; a drag moves it a step every frame for its duration.
/// </summary>
public sealed class ScriptRunner
{
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly DesktopInput _input;
    private int _next;
    private float _waitLeft;
    private int _framesLeft;
    private ScriptCommand? _active;
    private float _activeTime;
    private int _activeStep;
    private bool _atEnd;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, DesktopInput input)
    {
        _commands = commands; _input = input;
    }

    public bool Done => _next >= _commands.Count && _active is null && _waitLeft <= 0 && _framesLeft <= 0;

    /// <summary>Runs commands until one needs later frames; screenshots and quitting are handed to the caller.</summary>
    public void Tick(float dt, Action<string> shot, Action quit, Action<string>? capture = null, Action<string, string>? stage = null,
        Action<string>? drop = null, Action? close = null)
    {
        if (_waitLeft > 0) { _waitLeft -= dt; if (_waitLeft > 0) return; }
        if (_framesLeft > 0) { _framesLeft--; if (_framesLeft > 0) return; }
        if (_active is not null && !Continue(_active, dt)) return;
        while (_next < _commands.Count)
        {
            var c = _commands[_next++];
            switch (c.Verb)
            {
                case ScriptVerb.Wait: _waitLeft = c.Seconds; return;
                case ScriptVerb.Frames: _framesLeft = Math.Max(1, (int)c.Seconds); return;
                case ScriptVerb.Down: _input.SetPointer(c.A, true); return;
                case ScriptVerb.Move: _input.SetPointer(c.A, _input.PointerDown); return;
                case ScriptVerb.Up: _input.SetPointer(c.A, false); return;
                case ScriptVerb.Tap:
                case ScriptVerb.Drag:
                    _input.SetPointer(c.A, true);
                    _active = c; _activeTime = 0; _activeStep = 0;
                    return;
                case ScriptVerb.RightClick:
                    _input.SetPointer(c.A, _input.PointerDown);
                    _input.AddSecondaryPress();
                    return;
                case ScriptVerb.Key: _input.AddKey(new KeyPress(c.Key, c.Shift, c.Control)); return;
                case ScriptVerb.Type: _input.AddText(c.Text); return;
                case ScriptVerb.Shot: shot(c.Text); return;
                case ScriptVerb.Capture: capture?.Invoke(c.Text); return;
                case ScriptVerb.Stage: stage?.Invoke(c.Object, c.Text); return;
                case ScriptVerb.Drop: drop?.Invoke(c.Text); return;
                case ScriptVerb.Quit: quit(); return;
                case ScriptVerb.Close: close?.Invoke(); break;
                case ScriptVerb.Wheel: _input.AddWheel(c.Seconds); return;
            }
        }
    }

    // True when the gesture has finished and the next command may run in this frame.
    private bool Continue(ScriptCommand c, float dt)
    {
        _activeStep++;
        if (c.Verb == ScriptVerb.Tap)
        {
            _input.SetPointer(c.A, false);
            _active = null;
            return false;
        }
        _activeTime += dt;
        var t = c.Seconds <= 0 ? 1f : Math.Clamp(_activeTime / c.Seconds, 0f, 1f);
        // The first step is small so the press and the start of the movement land in different frames.
        if (_activeStep == 1) t = MathF.Min(t, 0.05f);
        var p = Vector2.Lerp(c.A, c.B, t);
        if (t < 1f) { _input.SetPointer(p, true); return false; }
        // One frame held still at the end, as a hand would, then the release.
        if (!_atEnd)
        {
            _input.SetPointer(c.B, true);
            _atEnd = true;
            return false;
        }
        _atEnd = false;
        _input.SetPointer(c.B, false);
        _active = null;
        return false;
    }
}
