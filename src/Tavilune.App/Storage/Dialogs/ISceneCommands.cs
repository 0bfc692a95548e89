namespace Tavilune.App.Storage.Dialogs;

/// <summary>
/// The scene editor as its message window and tutorial see it: what a confirmed question runs, and the device
/// version some texts depend on.
/// </summary>
public interface ISceneCommands
{
    /// <summary>The device's Android version (0 off a phone); the capture texts name the folder by it.</summary>
    int AndroidSdk { get; }

    /// <summary>Leave for the main menu.</summary>
    void Exit();

    /// <summary>An empty page in the avatar category with background 0.</summary>
    void Init();

    /// <summary>Remove every placed object of the chosen category.</summary>
    void DeleteAllItems();

    /// <summary>Open the avatar editor on the chosen slot.</summary>
    void AvatarAddEdit();

    /// <summary>Empty the chosen avatar slot.</summary>
    void AvatarDelete();
}
