using System.Text;

namespace Tavilune.Desktop.Window;

/// <summary>
/// The window's placement in the config folder (<c>$XDG_CONFIG_HOME/tavilune/window.conf</c>, else
/// <c>~/.config/tavilune/window.conf</c>), kept apart from the game's preferences: it belongs to this desktop, not
/// to the player's data. Reading never fails (a missing or damaged file means "no placement"); writing replaces
/// the file whole and reports a failure instead of throwing.
/// </summary>
public sealed class WindowPlacementFile
{
    public const string FileName = "window.conf";

    public WindowPlacementFile(string path) => Path = path;

    public string Path { get; }

    /// <summary>The default file, or null when no home or config folder is known.</summary>
    public static WindowPlacementFile? Default()
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        // A relative XDG_CONFIG_HOME is not valid and is ignored.
        if (string.IsNullOrEmpty(config) || !System.IO.Path.IsPathRooted(config))
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home)) return null;
            config = System.IO.Path.Combine(home, ".config");
        }
        return new WindowPlacementFile(System.IO.Path.Combine(config, "tavilune", FileName));
    }

    public WindowPlacement? Read()
    {
        try
        {
            if (!File.Exists(Path)) return null;
            using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // Read at most one byte past the limit whatever the file claims to be (a link to a device, say).
            var buffer = new byte[WindowPlacement.MaxFileBytes + 1];
            var n = 0;
            while (n < buffer.Length)
            {
                var got = stream.Read(buffer, n, buffer.Length - n);
                if (got == 0) break;
                n += got;
            }
            if (n > WindowPlacement.MaxFileBytes) return null;
            var text = new UTF8Encoding(false, true).GetString(buffer, 0, n);
            return WindowPlacement.Parse(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Writes the placement; returns the reason when it could not be kept.</summary>
    public string? Write(WindowPlacement placement)
    {
        var temp = Path + ".new";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            File.WriteAllText(temp, placement.Format(), new UTF8Encoding(false));
            File.Move(temp, Path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            return e.Message;
        }
    }
}
