using SkiaSharp;

namespace Tavilune.WindowTests;

/// <summary>A screenshot loaded for checks a person would make: the colour here, how much of an area is some colour.</summary>
internal sealed class Picture
{
    private readonly SKBitmap _bmp;

    private Picture(SKBitmap bmp) { _bmp = bmp; }

    public static Picture Load(string path)
    {
        using var data = SKData.Create(path) ?? throw new FileNotFoundException("no screenshot", path);
        return new Picture(SKBitmap.Decode(data) ?? throw new InvalidDataException($"{path} is not a picture"));
    }

    public int Width => _bmp.Width;
    public int Height => _bmp.Height;

    public SKColor At(int x, int y) => _bmp.GetPixel(x, y);

    /// <summary>Share of the pixels in a rectangle within <paramref name="tolerance"/> of a colour (per channel).</summary>
    public double Share(int x, int y, int w, int h, SKColor c, int tolerance = 24)
    {
        var n = 0;
        for (var yy = y; yy < y + h; yy++)
            for (var xx = x; xx < x + w; xx++)
                if (Near(_bmp.GetPixel(xx, yy), c, tolerance)) n++;
        return n / (double)(w * h);
    }

    /// <summary>Share of pixels that differ between two pictures in a rectangle.</summary>
    public double Difference(Picture other, int x, int y, int w, int h, int tolerance = 24)
    {
        var n = 0;
        for (var yy = y; yy < y + h; yy++)
            for (var xx = x; xx < x + w; xx++)
                if (!Near(_bmp.GetPixel(xx, yy), other._bmp.GetPixel(xx, yy), tolerance)) n++;
        return n / (double)(w * h);
    }

    public static bool Near(SKColor a, SKColor b, int tolerance) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;
}
