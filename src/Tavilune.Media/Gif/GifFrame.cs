namespace Tavilune.Media.Gif;

/// <summary>One picture of an animation: RGB, 3 bytes per pixel, top row first.</summary>
public sealed record GifFrame(byte[] Rgb, int Width, int Height)
{
    /// <summary>The frame at another size, nearest pixel (a window resized during a recording).</summary>
    public GifFrame Resized(int width, int height)
    {
        if (width == Width && height == Height) return this;
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
        {
            int sy = (int)((long)y * Height / height);
            for (int x = 0; x < width; x++)
            {
                int sx = (int)((long)x * Width / width);
                int s = (sy * Width + sx) * 3, d = (y * width + x) * 3;
                rgb[d] = Rgb[s]; rgb[d + 1] = Rgb[s + 1]; rgb[d + 2] = Rgb[s + 2];
            }
        }
        return new GifFrame(rgb, width, height);
    }
}
