using Tavilune.Engine;

namespace Tavilune.App.Capture;

/// <summary>
/// The desktop's stand-in for the phone and its permission plugin: it grants or refuses at once as its profile says,
/// reports its API level if it has one, and keeps pictures given to the gallery in the user's pictures folder (the
/// shared Pictures collection). It records every request, for tests and for a look in the debugger.
/// </summary>
public sealed class SimulatedDevice : IPermissionPluginFactory
{
    public SimulatedDevice(DeviceProfile? profile = null) { Profile = profile ?? DeviceProfile.Desktop; }

    public DeviceProfile Profile { get; set; }

    /// <summary>Flags of every permission request, in order.</summary>
    public List<int> PermissionRequests { get; } = new();

    /// <summary>Full paths of the pictures stored into the gallery.</summary>
    public List<string> GallerySaves { get; } = new();

    /// <summary>URIs announced to the media scanner.</summary>
    public List<string> Scans { get; } = new();

    public int PluginsCreated { get; private set; }

    public IPermissionPlugin Create(World world, Action<string, string> sendMessage)
    {
        PluginsCreated++;
        return new SimulatedPermissionPlugin(this, world, sendMessage);
    }
}
