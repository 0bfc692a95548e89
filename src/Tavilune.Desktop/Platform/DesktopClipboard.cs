using System.Runtime.InteropServices;

namespace Tavilune.Desktop.Platform;

/// <summary>
/// The system clipboard through SDL (works on X11, including Xvfb, while the window exists). Reading and writing
/// never throw: a clipboard that cannot be reached reads as empty.
/// </summary>
public sealed class DesktopClipboard
{
    public string GetText()
    {
        try
        {
            SdlNative.EnsureResolver();
            var p = SdlNative.SDL_GetClipboardText();
            if (p == IntPtr.Zero) return "";
            try { return Marshal.PtrToStringUTF8(p) ?? ""; }
            finally { SdlNative.SDL_free(p); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return "";
        }
    }

    public bool SetText(string text)
    {
        try
        {
            SdlNative.EnsureResolver();
            return SdlNative.SDL_SetClipboardText(text ?? "") == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return false;
        }
    }
}
