/*
 * Binds SDL2 functions so that callers such as the clipboard, mouse event watch and window icon
 * code can use them directly. The static constructor registers a resolver for the assembly, and
 * the runtime consults it when an import's library is first needed. Pointers pass through raw, so
 * callers manage the lifetime of strings, surfaces and callback data themselves.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Tavilune.Desktop.Platform;

/// <summary>
/// The few SDL2 calls MonoGame does not expose (clipboard, screensaver, display DPI). They bind to the same SDL2
/// library MonoGame ships and has already loaded.
/// </summary>
internal static partial class SdlNative
{
    private const string Lib = "SDL2";

    /// <summary>
    /// An explicit static constructor runs before the first static method call, which is why the
    /// empty EnsureResolver is enough to trigger it. It runs once, and a second registration for
    /// the same assembly would throw.
    /// </summary>
    static SdlNative()
    {
        NativeLibrary.SetDllImportResolver(typeof(SdlNative).Assembly, Resolve);
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        // The resolver also sees the assembly's other imports, such as "libc" in NativeHeap; zero
        // hands those back to the runtime's default lookup.
        if (name != Lib) return IntPtr.Zero;
        foreach (var candidate in new[] { "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "libSDL2.so" })
        {
            if (NativeLibrary.TryLoad(candidate, assembly, path, out var h)) return h;
            if (NativeLibrary.TryLoad(candidate, out h)) return h;
        }
        return IntPtr.Zero;
    }

    /// <summary>Forces the resolver to be installed before the first call.</summary>
    internal static void EnsureResolver() { }

    /// <summary>
    /// The caller owns the returned UTF-8 buffer and must release it with SDL_free, so it is not
    /// marshalled to a string here.
    /// </summary>
    [LibraryImport(Lib)]
    internal static partial IntPtr SDL_GetClipboardText();

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int SDL_SetClipboardText(string text);

    [LibraryImport(Lib)]
    internal static partial void SDL_free(IntPtr p);

    [LibraryImport(Lib)]
    internal static partial void SDL_AddEventWatch(IntPtr filter, IntPtr userdata);

    /// <summary>
    /// Removes a watch only when both filter and userdata match those given to SDL_AddEventWatch.
    /// </summary>
    [LibraryImport(Lib)]
    internal static partial void SDL_DelEventWatch(IntPtr filter, IntPtr userdata);

    [LibraryImport(Lib)]
    internal static partial void SDL_DisableScreenSaver();

    [LibraryImport(Lib)]
    internal static partial void SDL_EnableScreenSaver();

    [LibraryImport(Lib)]
    internal static partial int SDL_GetDisplayDPI(int displayIndex, out float ddpi, out float hdpi, out float vdpi);

    // Window placement: the screens' usable areas and the window's position, frame and state.
    [StructLayout(LayoutKind.Sequential)]
    internal struct SdlRect { public int X, Y, W, H; }

    internal const uint WindowFullscreen = 0x1, WindowMinimized = 0x40, WindowMaximized = 0x80;

    [LibraryImport(Lib)]
    internal static partial int SDL_GetNumVideoDisplays();

    [LibraryImport(Lib)]
    internal static partial int SDL_GetDisplayUsableBounds(int displayIndex, out SdlRect rect);

    [LibraryImport(Lib)]
    internal static partial uint SDL_GetWindowFlags(IntPtr window);

    [LibraryImport(Lib)]
    internal static partial void SDL_GetWindowPosition(IntPtr window, out int x, out int y);

    [LibraryImport(Lib)]
    internal static partial void SDL_GetWindowSize(IntPtr window, out int w, out int h);

    [LibraryImport(Lib)]
    internal static partial int SDL_GetWindowBordersSize(IntPtr window, out int top, out int left, out int bottom, out int right);

    [LibraryImport(Lib)]
    internal static partial void SDL_MaximizeWindow(IntPtr window);

    /// <summary>
    /// The surface borrows the pixels without copying, so they must outlive it; pitch is the bytes
    /// per row.
    /// </summary>
    [LibraryImport(Lib)]
    internal static partial IntPtr SDL_CreateRGBSurfaceWithFormatFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Lib)]
    internal static partial void SDL_SetWindowIcon(IntPtr window, IntPtr icon);

    [LibraryImport(Lib)]
    internal static partial void SDL_FreeSurface(IntPtr surface);
}
