using System.Runtime.InteropServices;

namespace Tavilune.Desktop.Audio;

/// <summary>
/// Keeps ALSA's own error printing off stderr: on a machine without a sound card it prints a screenful while
/// OpenAL probes it, and the backend's one-line warning says all the user needs.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private static int _done;

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _done, 1) == 1) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        var setHandler = (delegate* unmanaged<delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>, int>)set;
        setHandler(&Ignore);
    }

    // ALSA's handler is variadic; a handler that reads none of the variable arguments is safe to register.
    [UnmanagedCallersOnly]
    private static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr fmt) { }
}
