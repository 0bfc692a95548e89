namespace Tavilune.Engine.Platform;

/// <summary>Shows a folder in the desktop's file manager. Found in <see cref="World.Services"/> where the desktop has one.</summary>
public interface IFolderOpener
{
    /// <summary>Opens an existing folder; false when it is not a folder or no file manager could be started.</summary>
    bool OpenFolder(string path);
}
