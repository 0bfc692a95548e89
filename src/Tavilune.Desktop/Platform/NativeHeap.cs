using System.Runtime.InteropServices;

namespace Tavilune.Desktop.Platform;

/// <summary>
/// The C heap on Linux (glibc), where the GL driver keeps textures when it renders in software. By default glibc
/// raises its threshold for mapping large blocks of their own each time such a block is freed, so after the first
/// large texture goes, later ones (a few megabytes each) come from the heap proper, and freed room there is seldom
/// returned to the system: the resident set only grows. A fixed threshold keeps every block of a megabyte or more
/// mapped on its own, so freeing a texture gives its memory back at once; a trim after pictures are let go returns
/// what smaller blocks left free. Elsewhere (or with another C library) this does nothing.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks at least this large get a mapping of their own.</summary>
    public const int MapThresholdBytes = 1 << 20;

    private const int M_MMAP_THRESHOLD = -3;

    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Fixes the threshold for mapped blocks; call before large allocations start.</summary>
    public static void KeepLargeBlocksMapped()
    {
        if (_unavailable || Environment.GetEnvironmentVariable("MALLOC_MMAP_THRESHOLD_") is { Length: > 0 }) return;
        try { mallopt(M_MMAP_THRESHOLD, MapThresholdBytes); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _unavailable = true; }
    }

    /// <summary>Returns the heap's free room to the system (after many pictures were let go).</summary>
    public static void GiveBack()
    {
        if (_unavailable) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _unavailable = true; }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
