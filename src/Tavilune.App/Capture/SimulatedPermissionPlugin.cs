/*
 * Answers permission and gallery calls without a phone: each request is logged in the
 * SimulatedDevice, and replies go out as message names through the send delegate before the call
 * returns.
 */
using System.Globalization;
using Tavilune.Engine;

namespace Tavilune.App.Capture;

/// <summary>The plugin object of a <see cref="SimulatedDevice"/>; answers at once, on the caller's (main) thread.</summary>
internal sealed class SimulatedPermissionPlugin : IPermissionPlugin
{
    private readonly SimulatedDevice _device;
    private readonly World _world;
    private readonly Action<string, string> _send;

    public SimulatedPermissionPlugin(SimulatedDevice device, World world, Action<string, string> send)
    {
        _device = device; _world = world; _send = send;
    }

    public void CheckWriteExternalStorage(int flag)
    {
        _device.PermissionRequests.Add(flag);
        // A refusal is silent: the request stays recorded, but no message tells the caller.
        if (!_device.Profile.Granted) return;
        var message = flag switch { 0 => "CallbackPicture", 1 => "CallbackMoive", 2 => "CallbackShare", _ => null };
        if (message is not null) _send(message, "");
    }

    public void CheckAndroidSDK()
    {
        // A profile without a level sends nothing, so the receiver keeps the level it had.
        if (_device.Profile.ApiLevel is { } level) _send("CallbackAndroidSDK", level.ToString(CultureInfo.InvariantCulture));
    }

    public void SaveImageAndroid(string fileName, byte[] data)
    {
        var folder = _world.Platform.PicturesFolder;
        var ext = Path.GetExtension(fileName);
        // Name and extension are split so that a counter can go between them: a second "a.jpg"
        // becomes "a-2.jpg".
        var path = CaptureFiles.UniquePath(_world.Platform.Files, folder, Path.GetFileNameWithoutExtension(fileName), ext);
        _world.Platform.Files.WriteAllBytes(path, data);
        _device.GallerySaves.Add(path);
    }

    public void ScanFile(string fileUri) => _device.Scans.Add(fileUri);
}
