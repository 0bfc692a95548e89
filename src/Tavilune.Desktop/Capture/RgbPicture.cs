namespace Tavilune.Desktop.Capture;

/// <summary>RGB24 pixels, 3 bytes per pixel, row 0 at the top (the order pictures are written in).</summary>
public sealed record RgbPicture(byte[] Rgb, int Width, int Height);
