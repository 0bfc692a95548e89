using System.Runtime.InteropServices;
using Tavilune.Desktop.Platform;

namespace Tavilune.Desktop.Input;

/// <summary>
/// Mouse buttons and wheel as SDL events, not as polled state: a quick click (a touchpad tap, a synthetic click) can
/// press and release between two frames, and polling once a frame would never see it.
/// </summary>
internal sealed unsafe class SdlMouseEvents : IDisposable
{
    private const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402, MouseWheel = 0x403;
    private const byte LeftButton = 1, RightButton = 3;

    private readonly Queue<(bool Down, int X, int Y)> _buttons = new();
    private GCHandle _self;
    private bool _installed;
    private float _wheel;
    private int _secondaryPresses;

    public bool Installed => _installed;

    public void Install()
    {
        try
        {
            SdlNative.EnsureResolver();
            _self = GCHandle.Alloc(this);
            SdlNative.SDL_AddEventWatch((IntPtr)(delegate* unmanaged<IntPtr, IntPtr, int>)&Watch, GCHandle.ToIntPtr(_self));
            _installed = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            if (_self.IsAllocated) _self.Free();
        }
    }

    /// <summary>Button changes since the last call, oldest first, in window coordinates.</summary>
    public bool TryTake(out (bool Down, int X, int Y) e)
    {
        lock (_buttons) return _buttons.TryDequeue(out e);
    }

    /// <summary>Wheel notches since the last call.</summary>
    public float TakeWheel()
    {
        lock (_buttons) { var w = _wheel; _wheel = 0; return w; }
    }

    /// <summary>Whether the secondary (right) button went down since the last call.</summary>
    public bool TakeSecondaryPress()
    {
        lock (_buttons) { var any = _secondaryPresses > 0; _secondaryPresses = 0; return any; }
    }

    [UnmanagedCallersOnly]
    private static int Watch(IntPtr userdata, IntPtr ev)
    {
        if (GCHandle.FromIntPtr(userdata).Target is not SdlMouseEvents self) return 0;
        var type = *(uint*)ev;
        if (type is MouseButtonDown or MouseButtonUp)
        {
            var button = *((byte*)ev + 16);
            if (button == RightButton && type == MouseButtonDown)
            {
                lock (self._buttons) self._secondaryPresses++;
                return 0;
            }
            if (button != LeftButton) return 0;
            int x = *(int*)((byte*)ev + 20), y = *(int*)((byte*)ev + 24);
            lock (self._buttons) self._buttons.Enqueue((type == MouseButtonDown, x, y));
        }
        else if (type == MouseWheel)
        {
            var y = *(int*)((byte*)ev + 20);
            lock (self._buttons) self._wheel += y;
        }
        return 0;
    }

    public void Dispose()
    {
        if (_installed)
        {
            try { SdlNative.SDL_DelEventWatch((IntPtr)(delegate* unmanaged<IntPtr, IntPtr, int>)&Watch, GCHandle.ToIntPtr(_self)); }
            catch (EntryPointNotFoundException) { }
            _installed = false;
        }
        if (_self.IsAllocated) _self.Free();
    }
}
