namespace Tavilune.Desktop.Rendering;

/// <summary>
/// Places rectangles into a fixed square page in rows ("shelves"): pictures arrive one by one as they are loaded, so
/// the packing is online; a new shelf opens under the last when a picture fits no open shelf.
/// </summary>
public sealed class ShelfPacker
{
    private readonly List<(int Y, int Height, int X)> _shelves = new();
    private int _nextY;

    public ShelfPacker(int width, int height)
    {
        Width = width; Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Finds room for a w x h rectangle; false when the page is full for it.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > Width || h > Height) return false;
        var best = -1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            // A shelf much taller than the picture would waste its height; leave it for taller ones.
            if (h <= s.Height && h * 2 >= s.Height && s.X + w <= Width && (best < 0 || s.Height < _shelves[best].Height))
                best = i;
        }
        if (best < 0)
        {
            if (_nextY + h > Height) return TryPlaceLoose(w, h, out x, out y);
            _shelves.Add((_nextY, h, 0));
            best = _shelves.Count - 1;
            _nextY += h;
        }
        var shelf = _shelves[best];
        x = shelf.X; y = shelf.Y;
        _shelves[best] = (shelf.Y, shelf.Height, shelf.X + w);
        return true;
    }

    // Near the bottom of the page any shelf tall enough will do.
    private bool TryPlaceLoose(int w, int h, out int x, out int y)
    {
        x = y = 0;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            if (h > s.Height || s.X + w > Width) continue;
            x = s.X; y = s.Y;
            _shelves[i] = (s.Y, s.Height, s.X + w);
            return true;
        }
        return false;
    }

    /// <summary>Forgets every placement.</summary>
    public void Clear()
    {
        _shelves.Clear();
        _nextY = 0;
    }
}
