using Tavilune.Engine.Platform;

namespace Tavilune.Tests.Capture;

/// <summary>Remembers the folders it was asked to open.</summary>
public sealed class RecordingFolderOpener : IFolderOpener
{
    public List<string> Opened { get; } = new();

    /// <summary>False stands for a desktop without a file manager.</summary>
    public bool Works { get; set; } = true;

    public bool OpenFolder(string path)
    {
        Opened.Add(path);
        return Works;
    }
}
