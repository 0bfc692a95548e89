namespace Tavilune.Desktop.Rendering;

/// <summary>
/// Places rectangles into a fixed page, online (pictures arrive as they are first drawn), by the skyline
/// bottom-left rule: the page's filled area is kept as a skyline of segments, and each rectangle goes where its top
/// edge ends lowest. Small pictures fill the room beside a tall sheet instead of wasting it.
/// </summary>
public sealed class SkylinePacker
{
    private readonly List<(int X, int Y, int W)> _skyline = new();

    public SkylinePacker(int width, int height)
    {
        Width = width; Height = height;
        _skyline.Add((0, 0, width));
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Enlarges the page; everything placed stays where it is.</summary>
    public void Grow(int width, int height)
    {
        if (width < Width || height < Height) throw new ArgumentException("a page only grows");
        if (width > Width)
        {
            if (_skyline[^1].Y == 0) _skyline[^1] = (_skyline[^1].X, 0, _skyline[^1].W + width - Width);
            else _skyline.Add((Width, 0, width - Width));
        }
        Width = width;
        Height = height;
    }

    /// <summary>Finds room for a w x h rectangle; false when the page has none for it.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > Width || h > Height) return false;
        int best = -1, bestTop = int.MaxValue, bestX = 0, bestY = 0;
        for (var i = 0; i < _skyline.Count; i++)
        {
            var fy = Fit(i, w);
            if (fy < 0 || fy + h > Height) continue;
            if (fy + h < bestTop)
            {
                best = i; bestTop = fy + h; bestX = _skyline[i].X; bestY = fy;
            }
        }
        if (best < 0) return false;
        Raise(best, bestX, bestY + h, w);
        x = bestX; y = bestY;
        return true;
    }

    // The height a rectangle of width w would rest at when its left edge is at segment i; -1 when it does not fit.
    private int Fit(int i, int w)
    {
        var x = _skyline[i].X;
        if (x + w > Width) return -1;
        var left = w;
        var y = 0;
        for (var j = i; left > 0; j++)
        {
            if (j >= _skyline.Count) return -1;
            y = Math.Max(y, _skyline[j].Y);
            left -= _skyline[j].W;
        }
        return y;
    }

    private void Raise(int i, int x, int top, int w)
    {
        _skyline.Insert(i, (x, top, w));
        var end = x + w;
        var j = i + 1;
        while (j < _skyline.Count)
        {
            var s = _skyline[j];
            if (s.X >= end) break;
            var sEnd = s.X + s.W;
            if (sEnd <= end) { _skyline.RemoveAt(j); continue; }
            _skyline[j] = (end, s.Y, sEnd - end);
            break;
        }
        // Neighbours at the same height become one segment.
        for (var k = 0; k + 1 < _skyline.Count;)
        {
            if (_skyline[k].Y == _skyline[k + 1].Y)
            {
                _skyline[k] = (_skyline[k].X, _skyline[k].Y, _skyline[k].W + _skyline[k + 1].W);
                _skyline.RemoveAt(k + 1);
            }
            else k++;
        }
    }

    /// <summary>Forgets every placement.</summary>
    public void Clear()
    {
        _skyline.Clear();
        _skyline.Add((0, 0, Width));
    }
}
