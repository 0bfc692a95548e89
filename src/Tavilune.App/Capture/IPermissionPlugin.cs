namespace Tavilune.App.Capture;

/// <summary>
/// The device's permission and gallery plugin. Answers come back as named messages with one string argument
/// ("CallbackPicture", "CallbackMoive", "CallbackShare", "CallbackAndroidSDK"), always on the main thread.
/// </summary>
public interface IPermissionPlugin
{
    /// <summary>Makes sure the app may write to shared storage; when granted sends the message of <paramref name="flag"/> (0 picture, 1 GIF, 2 share); when refused, nothing.</summary>
    void CheckWriteExternalStorage(int flag);

    /// <summary>Sends "CallbackAndroidSDK" with the API level in decimal digits; a device without one sends nothing.</summary>
    void CheckAndroidSDK();

    /// <summary>Stores the bytes as a new picture of that name in the shared Pictures collection.</summary>
    void SaveImageAndroid(string fileName, byte[] data);

    /// <summary>Announces a file written by the app to the gallery ("file://" + path); may throw, callers ignore it.</summary>
    void ScanFile(string fileUri);
}
