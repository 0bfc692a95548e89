using Tavilune.Engine.Platform;

namespace Tavilune.Tests.Capture;

/// <summary>Remembers the folders it was asked to open.</summary>
public sealed class RecordingFolderOpener : IFolderOpener
{
    public List<string> Opened { get; } = new();

    public bool OpenFolder(string path)
    {
        Opened.Add(path);
        return true;
    }
}
