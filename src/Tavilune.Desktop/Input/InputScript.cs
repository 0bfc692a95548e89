using System.Globalization;
using System.Numerics;

namespace Tavilune.Desktop.Input;

/// <summary>
/// A scripted session for tests and demos, one command per line ('#' starts a comment):
/// <code>
/// wait 1.5            real seconds
/// frames 10           frames
/// tap 0 -200          press and release at a canvas point (units, origin at the centre, y up)
/// down x y | move x y | up x y
/// drag x1 y1 x2 y2 [seconds]
/// key Escape          Escape, Enter, Backspace, Delete, Left, Right, Up, Down, Home, End, Tab, PageUp, PageDown,
///                     Paste, Copy, Cut, SelectAll, the letters A..Z; "Shift+", "Ctrl+" or "Ctrl+Shift+" in front hold
///                     them (Ctrl+Z, Ctrl+Shift+Z, Ctrl+PageUp; Ctrl+A/C/X/V are the editing commands, as in the window)
/// type some text      the rest of the line, typed into the focused field
/// shot out/a.png      PNG of the whole window
/// capture out/b.png   PNG of what the app's screen capture reads (the canvas only)
/// stage UI/Stage out/c.png   PNG of one object and what is below it, drawn alone (the path has no spaces)
/// drop some/file.tavilune     the file dropped onto the window, through the same path as a real drop
/// quit
/// </code>
/// </summary>
public static class InputScript
{
    public static List<ScriptCommand> Parse(string text)
    {
        var list = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var raw = lines[i].Trim();
            if (raw.Length == 0 || raw[0] == '#') continue;
            var sp = raw.IndexOf(' ');
            var verb = (sp < 0 ? raw : raw[..sp]).ToLowerInvariant();
            var rest = sp < 0 ? "" : raw[(sp + 1)..].Trim();
            var n = i + 1;
            float[] Nums(int min, int max)
            {
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length < min || parts.Length > max) throw new FormatException($"line {n}: '{verb}' takes {min}..{max} numbers");
                return parts.Select(p => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
                    ? v : throw new FormatException($"line {n}: '{p}' is not a number")).ToArray();
            }
            list.Add(verb switch
            {
                "wait" => new ScriptCommand(ScriptVerb.Wait, Seconds: Nums(1, 1)[0], Line: n),
                "frames" => new ScriptCommand(ScriptVerb.Frames, Seconds: Nums(1, 1)[0], Line: n),
                "tap" => At(ScriptVerb.Tap, Nums(2, 2), n),
                "rclick" => At(ScriptVerb.RightClick, Nums(2, 2), n),
                "down" => At(ScriptVerb.Down, Nums(2, 2), n),
                "move" => At(ScriptVerb.Move, Nums(2, 2), n),
                "up" => At(ScriptVerb.Up, Nums(2, 2), n),
                "drag" => Drag(Nums(4, 5), n),
                "key" => KeyCommand(rest, n),
                "type" => new ScriptCommand(ScriptVerb.Type, Text: rest, Line: n),
                "shot" => rest.Length > 0 ? new ScriptCommand(ScriptVerb.Shot, Text: rest, Line: n) : throw new FormatException($"line {n}: 'shot' needs a path"),
                "capture" => rest.Length > 0 ? new ScriptCommand(ScriptVerb.Capture, Text: rest, Line: n) : throw new FormatException($"line {n}: 'capture' needs a path"),
                "stage" => Stage(rest, n),
                "drop" => rest.Length > 0 ? new ScriptCommand(ScriptVerb.Drop, Text: rest, Line: n) : throw new FormatException($"line {n}: 'drop' needs a path"),
                "quit" => new ScriptCommand(ScriptVerb.Quit, Line: n),
                "close" => new ScriptCommand(ScriptVerb.Close, Line: n),
                "wheel" => new ScriptCommand(ScriptVerb.Wheel, Seconds: Nums(1, 1)[0], Line: n),
                _ => throw new FormatException($"line {n}: unknown command '{verb}'"),
            });
        }
        return list;
    }

    private static ScriptCommand KeyCommand(string rest, int n)
    {
        bool shift = false, control = false;
        var name = rest;
        while (true)
        {
            if (name.StartsWith("Shift+", StringComparison.OrdinalIgnoreCase) && !shift) { shift = true; name = name["Shift+".Length..]; }
            else if (name.StartsWith("Ctrl+", StringComparison.OrdinalIgnoreCase) && !control) { control = true; name = name["Ctrl+".Length..]; }
            else break;
        }
        if (name.Length == 1 && char.IsAsciiLetter(name[0]))
        {
            var letter = KeyPress.Letter(name[0], shift, control);
            return new ScriptCommand(ScriptVerb.Key, Key: letter.Key, Shift: letter.Shift, Control: letter.Control, Line: n);
        }
        if (!Enum.TryParse<DesktopKey>(name, true, out var k) || !Enum.IsDefined(k) || name.All(char.IsDigit))
            throw new FormatException($"line {n}: unknown key '{rest}'");
        return new ScriptCommand(ScriptVerb.Key, Key: k, Shift: shift, Control: control, Line: n);
    }

    private static ScriptCommand Stage(string rest, int n)
    {
        var sp = rest.IndexOf(' ');
        if (sp <= 0 || sp == rest.Length - 1) throw new FormatException($"line {n}: 'stage' needs an object path and a file");
        return new ScriptCommand(ScriptVerb.Stage, Object: rest[..sp], Text: rest[(sp + 1)..].Trim(), Line: n);
    }

    private static ScriptCommand At(ScriptVerb v, float[] p, int n) => new(v, new Vector2(p[0], p[1]), Line: n);

    private static ScriptCommand Drag(float[] p, int n) =>
        new(ScriptVerb.Drag, new Vector2(p[0], p[1]), new Vector2(p[2], p[3]), p.Length > 4 ? p[4] : 0.3f, Line: n);
}
