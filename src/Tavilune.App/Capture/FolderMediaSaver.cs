/*
 * Turns a folder or album name into a directory, creates it and writes the bytes under a name not
 * yet taken there.
 */
using Tavilune.Engine.Platform;

namespace Tavilune.App.Capture;

/// <summary>The desktop's gallery: folders on disk, albums as folders of the user's pictures folder.</summary>
public sealed class FolderMediaSaver : IMediaSaver
{
    private readonly IPlatform _platform;

    public FolderMediaSaver(IPlatform platform) { _platform = platform; }

    public string SaveImage(byte[] data, string folder, string name, string extension)
    {
        ArgumentNullException.ThrowIfNull(data);
        var dir = Path.IsPathRooted(folder) ? folder : _platform.PicturesFolder + "/" + folder;
        _platform.Files.CreateDirectory(dir);
        // If "a.gif" exists, this gives "a-2.gif", so callers must use the returned path, not
        // rebuild it from the name.
        var path = CaptureFiles.UniquePath(_platform.Files, dir, name, extension);
        _platform.Files.WriteAllBytes(path, data);
        return path;
    }
}
