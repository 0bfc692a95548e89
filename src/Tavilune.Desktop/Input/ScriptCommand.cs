using System.Numerics;

namespace Tavilune.Desktop.Input;

public enum ScriptVerb { Wait, Frames, Down, Move, Up, Tap, RightClick, Drag, Key, Type, Shot, Capture, Stage, Drop, Quit, Wheel, Close }

/// <summary>One line of an input script; positions in canvas units.</summary>
public sealed record ScriptCommand(ScriptVerb Verb, Vector2 A = default, Vector2 B = default, float Seconds = 0, string Text = "", string Object = "", DesktopKey Key = DesktopKey.Escape, bool Shift = false, int Line = 0, bool Control = false);
