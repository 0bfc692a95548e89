/*
 * Finds the pictures or documents folder by trying a given override, then the user-dirs.dirs file,
 * then a fixed name under the home folder. Both public methods pass their key and fallback to
 * ResolveXdg, which does not check that the folder exists.
 */
namespace Tavilune;

/// <summary>The user's pictures folder: the XDG PICTURES directory, else ~/Pictures.</summary>
internal static class PicturesFolder
{
    public static string Resolve(string? overrideFolder) => ResolveXdg(overrideFolder, "PICTURES", "Pictures");

    /// <summary>The user's documents folder: the XDG DOCUMENTS directory, else ~/Documents.</summary>
    public static string ResolveDocuments() => ResolveXdg(null, "DOCUMENTS", "Documents");

    private static string ResolveXdg(string? overrideFolder, string name, string fallback)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return Path.GetFullPath(overrideFolder);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config)) config = Path.Combine(home, ".config");
        var dirs = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (File.Exists(dirs))
            {
                foreach (var line in File.ReadLines(dirs))
                {
                    var l = line.Trim();
                    var prefix = $"XDG_{name}_DIR=";
                    if (!l.StartsWith(prefix, StringComparison.Ordinal)) continue;
                    // With home /home/u, the line XDG_PICTURES_DIR="$HOME/Bilder" gives
                    // /home/u/Bilder.
                    var v = l[prefix.Length..].Trim().Trim('"').Replace("$HOME", home);
                    // A value that is not rooted is passed over and the search goes on with the
                    // next line.
                    if (Path.IsPathRooted(v)) return v;
                }
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        // Also reached when the file cannot be read.
        return Path.Combine(home, fallback);
    }
}
