using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.Engine;

namespace Tavilune.App.Capture;

/// <summary>
/// The bridge to the device's permission and gallery plugin: forwards the scene editor's requests and routes the
/// plugin's messages back to "SceneController". Apple builds (store kind 2) have no plugin.
/// </summary>
public sealed class PermissionCheck : Component
{
    public Singleton S_Singleton = null!;

    /// <summary>The plugin object; null when none is made.</summary>
    public IPermissionPlugin? AndroidCall;

    protected override void Awake()
    {
        S_Singleton ??= Singleton.instance(World)!;
        if (S_Singleton.iMarket == 2) return;
        var factory = World.Services.Get<IPermissionPluginFactory>();
        if (factory is null)
        {
            factory = new SimulatedDevice(DeviceProfile.Desktop);
            World.Services.Set(factory);
        }
        AndroidCall = factory.Create(World, SendMessage);
    }

    protected override void OnDestroy() => AndroidCall = null;

    /// <summary>0 picture, 1 GIF, 2 share.</summary>
    public void CheckPermission(int iFlag) => AndroidCall?.CheckWriteExternalStorage(iFlag);

    public void CheckAndroidSDK() => AndroidCall?.CheckAndroidSDK();

    public void SaveImageAndroid(string sFileName, byte[] bData) => AndroidCall?.SaveImageAndroid(sFileName, bData);

    /// <summary>The media-scanner announcement of a file the app wrote; a failure is of no consequence.</summary>
    public void ScanFile(string sFilePath)
    {
        try { AndroidCall?.ScanFile("file://" + sFilePath); }
        catch (Exception) { }
    }

    /// <summary>A message from the plugin, by name.</summary>
    public void SendMessage(string method, string argument)
    {
        switch (method)
        {
            case "CallbackPicture": CallbackPicture(argument); break;
            case "CallbackMoive": CallbackMoive(argument); break;
            case "CallbackShare": CallbackShare(argument); break;
            case "CallbackAndroidSDK": CallbackAndroidSDK(argument); break;
        }
    }

    public void CallbackPicture(string sFlag) => Scene()?.ProcessPicture();

    public void CallbackMoive(string sFlag) => Scene()?.ProcessMovie();

    public void CallbackShare(string sFlag) => Scene()?.ProcessShare();

    public void CallbackAndroidSDK(string sVersion) => Scene()?.CallbackAndroidSDK(sVersion);

    private SceneController? Scene() => World.FindByName("SceneController")?.GetComponent<SceneController>();
}
