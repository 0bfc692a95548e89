using System.Globalization;
using System.Text;

namespace Tavilune.Desktop.Window;

/// <summary>A rectangle in desktop pixels (x, y top-left, y down).</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public long Right => (long)X + Width;
    public long Bottom => (long)Y + Height;

    /// <summary>Area shared with another rectangle (0 when they do not meet).</summary>
    public long Overlap(ScreenRect o)
    {
        var w = Math.Min(Right, o.Right) - Math.Max(X, o.X);
        var h = Math.Min(Bottom, o.Bottom) - Math.Max(Y, o.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}

/// <summary>The frame the window manager draws around the client area, in pixels (0 when it is not known).</summary>
public readonly record struct WindowBorders(int Top, int Left, int Bottom, int Right)
{
    public static WindowBorders None => default;
}

/// <summary>
/// Where the window was and how big, kept between runs: the client area of the window as it was when not
/// maximised, and whether it was maximised. The file is outside input: <see cref="Parse"/> accepts only whole,
/// plausible values and <see cref="Fit"/> places them on the screens present now.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Maximized)
{
    /// <summary>The smallest window restored (the same floor as <c>--window</c>).</summary>
    public const int MinWidth = 90, MinHeight = 160;

    /// <summary>Largest size and farthest position believed; anything beyond is not a real desktop.</summary>
    public const int MaxSize = 16384, MaxCoordinate = 1 << 20;

    /// <summary>Longest file read; a real one is under a hundred bytes.</summary>
    public const int MaxFileBytes = 4096;

    public ScreenRect Client => new(X, Y, Width, Height);

    /// <summary>The text kept in the file.</summary>
    public string Format()
    {
        var sb = new StringBuilder();
        sb.Append("# Tavilune's window as it was last closed; restored at the next start.\n");
        sb.Append(CultureInfo.InvariantCulture, $"x={X}\ny={Y}\nwidth={Width}\nheight={Height}\n");
        sb.Append("maximized=").Append(Maximized ? "true" : "false").Append('\n');
        return sb.ToString();
    }

    /// <summary>
    /// Reads the file's text. Anything but four whole numbers in range (and an optional maximised flag) gives null,
    /// and the window then opens as on a first start.
    /// </summary>
    public static WindowPlacement? Parse(string? text)
    {
        if (text is null || text.Length > MaxFileBytes) return null;
        int? x = null, y = null, w = null, h = null;
        var max = false;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var eq = line.IndexOf('=');
            if (eq <= 0) return null;
            var key = line[..eq].Trim();
            var value = line[(eq + 1)..].Trim();
            switch (key)
            {
                case "x": if (!Number(value, -MaxCoordinate, MaxCoordinate, ref x)) return null; break;
                case "y": if (!Number(value, -MaxCoordinate, MaxCoordinate, ref y)) return null; break;
                case "width": if (!Number(value, 1, MaxSize, ref w)) return null; break;
                case "height": if (!Number(value, 1, MaxSize, ref h)) return null; break;
                case "maximized":
                    if (value == "true") max = true;
                    else if (value == "false") max = false;
                    else return null;
                    break;
                default: break; // a key of a later version
            }
        }
        if (x is null || y is null || w is null || h is null) return null;
        return new WindowPlacement(x.Value, y.Value, w.Value, h.Value, max);
    }

    private static bool Number(string s, int min, int max, ref int? into)
    {
        if (into is not null) return false; // a key given twice: not a file this program wrote
        if (!int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            return false;
        into = n;
        return true;
    }

    /// <summary>
    /// Puts a stored placement on the screens present now (their usable areas, the first being the primary one):
    /// on the screen it overlaps most, made no larger than that screen leaves room for with the window's frame,
    /// and moved so that the frame lies wholly on it. A window that meets no screen any more (a monitor was
    /// unplugged) is centred on the primary screen. Without screens there is nothing to fit into: null.
    /// </summary>
    public static WindowPlacement? Fit(WindowPlacement saved, IReadOnlyList<ScreenRect> screens, WindowBorders borders = default)
    {
        var usable = screens.Where(s => s.Width > 0 && s.Height > 0).ToList();
        if (usable.Count == 0) return null;
        var b = new WindowBorders(Math.Clamp(borders.Top, 0, 200), Math.Clamp(borders.Left, 0, 200),
            Math.Clamp(borders.Bottom, 0, 200), Math.Clamp(borders.Right, 0, 200));
        var frame = new ScreenRect(saved.X - b.Left, saved.Y - b.Top, saved.Width + b.Left + b.Right, saved.Height + b.Top + b.Bottom);
        var best = -1;
        long bestArea = 0;
        for (var i = 0; i < usable.Count; i++)
        {
            var a = usable[i].Overlap(frame);
            if (a > bestArea) { bestArea = a; best = i; }
        }
        var screen = usable[best < 0 ? 0 : best];
        var roomW = Math.Max(1, screen.Width - b.Left - b.Right);
        var roomH = Math.Max(1, screen.Height - b.Top - b.Bottom);
        var w = Math.Min(Math.Max(saved.Width, MinWidth), roomW);
        var h = Math.Min(Math.Max(saved.Height, MinHeight), roomH);
        int x, y;
        if (best < 0)
        {
            x = screen.X + b.Left + (roomW - w) / 2;
            y = screen.Y + b.Top + (roomH - h) / 2;
        }
        else
        {
            x = Within(saved.X, screen.X + b.Left, screen.Right - b.Right - w);
            y = Within(saved.Y, screen.Y + b.Top, screen.Bottom - b.Bottom - h);
        }
        return new WindowPlacement(x, y, w, h, saved.Maximized);
    }

    private static int Within(long v, long min, long max) => (int)Math.Clamp(v, min, Math.Max(min, max));
}
