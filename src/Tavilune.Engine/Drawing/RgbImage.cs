namespace Tavilune.Engine.Drawing;

/// <summary>A picture read from the screen: RGB, 3 bytes per pixel, row 0 at the top.</summary>
public sealed record RgbImage(byte[] Rgb, int Width, int Height)
{
    /// <summary>Red, green and blue of a pixel, (0, 0) at the top-left.</summary>
    public (byte R, byte G, byte B) At(int x, int y)
    {
        var i = (y * Width + x) * 3;
        return (Rgb[i], Rgb[i + 1], Rgb[i + 2]);
    }
}
