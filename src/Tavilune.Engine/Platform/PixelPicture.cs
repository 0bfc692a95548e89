namespace Tavilune.Engine.Platform;

/// <summary>
/// Pixels in memory: <see cref="Channels"/> bytes per pixel (3 red, green, blue; 4 with straight alpha), rows from
/// the top, as picture files store them. Pictures that count rows from the bottom turn the row index themselves.
/// </summary>
public sealed class PixelPicture
{
    /// <summary>A picture of <paramref name="width"/> x <paramref name="height"/> pixels with <paramref name="channels"/> (3 RGB, 4 RGBA) bytes each, top row first.</summary>
    public PixelPicture(int width, int height, int channels, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (channels is not (3 or 4)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "3 or 4 channels");
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != (long)width * height * channels)
            throw new ArgumentException($"{width} x {height} x {channels} pixels need {(long)width * height * channels} bytes, not {pixels.Length}", nameof(pixels));
        Width = width; Height = height; Channels = channels; Pixels = pixels;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>3 (RGB) or 4 (RGBA, straight alpha).</summary>
    public int Channels { get; }

    /// <summary>Row-major, top row first.</summary>
    public byte[] Pixels { get; }
}
