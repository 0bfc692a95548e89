using SkiaSharp;

namespace Tavilune.Desktop.Platform;

/// <summary>
/// Gives the window the app's icon from the asset pack (for window lists and task bars that do not look it up
/// through the desktop entry). Without the pack's icon the window keeps the one it has.
/// </summary>
internal static class WindowIcon
{
    public const string RelativePath = "Icons/tavilune-64.png";

    // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on a little-endian machine.
    private const uint PixelFormatAbgr8888 = 0x16762004;

    public static void Set(IntPtr window, string? assetsRoot)
    {
        if (window == IntPtr.Zero || assetsRoot is null) return;
        var path = Path.Combine(assetsRoot, RelativePath);
        if (!File.Exists(path) || !BitConverter.IsLittleEndian) return;
        try
        {
            using var codec = SKCodec.Create(path);
            if (codec is null) return;
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = SKBitmap.Decode(codec, info);
            if (bitmap is null) return;
            var surface = SdlNative.SDL_CreateRGBSurfaceWithFormatFrom(bitmap.GetPixels(), bitmap.Width, bitmap.Height, 32, bitmap.RowBytes, PixelFormatAbgr8888);
            if (surface == IntPtr.Zero) return;
            SdlNative.SDL_SetWindowIcon(window, surface); // SDL copies the pixels
            SdlNative.SDL_FreeSurface(surface);
        }
        catch (Exception e) when (e is IOException or DllNotFoundException or EntryPointNotFoundException)
        {
            Console.Error.WriteLine($"warning: the window icon was not set: {e.Message}");
        }
    }
}
