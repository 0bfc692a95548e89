using System.Diagnostics;
using Tavilune.Engine.Platform;

namespace Tavilune.Desktop.Platform;

/// <summary>
/// Opens a folder in the file manager: only an existing directory, handed to xdg-open (open on macOS) as one file://
/// argument, never through a shell.
/// </summary>
public sealed class DesktopFolderOpener : IFolderOpener
{
    private readonly TextWriter _log;

    public DesktopFolderOpener(TextWriter? log = null) { _log = log ?? Console.Error; }

    public string Opener { get; init; } = OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool OpenFolder(string path)
    {
        if (string.IsNullOrEmpty(path) || !Directory.Exists(path)) return false;
        try
        {
            var psi = new ProcessStartInfo(Opener) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add(new Uri(Path.GetFullPath(path)).AbsoluteUri);
            using var p = Process.Start(psi);
            p?.StandardOutput.ReadToEndAsync();
            p?.StandardError.ReadToEndAsync();
            return p is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.WriteLine($"warning: could not open the folder '{path}': {e.Message}");
            return false;
        }
    }
}
