namespace Tavilune.Desktop.Rendering;

/// <summary>RGBA pixels with premultiplied alpha, row 0 at the top, 4 bytes per pixel.</summary>
public sealed record PremultipliedPicture(byte[] Pixels, int Width, int Height);
