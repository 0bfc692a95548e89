/*
 * Picks the root folder for saved pictures from three sources in turn: the caller's override, the
 * user-dirs.dirs file, then a default under the home folder. It only computes a path and neither
 * creates the folder nor checks that it exists.
 */
namespace Tavilune;

/// <summary>The user's pictures folder: the XDG PICTURES directory, else ~/Pictures.</summary>
internal static class PicturesFolder
{
    public static string Resolve(string? overrideFolder)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return Path.GetFullPath(overrideFolder);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config)) config = Path.Combine(home, ".config");
        var dirs = Path.Combine(config, "user-dirs.dirs");
        // An unreadable file is not fatal: both catches fall through to the default.
        try
        {
            if (File.Exists(dirs))
            {
                foreach (var line in File.ReadLines(dirs))
                {
                    var l = line.Trim();
                    if (!l.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                    // With home /home/u, the line XDG_PICTURES_DIR="$HOME/Photos" becomes
                    // /home/u/Photos. A result that is not rooted is passed over and reading
                    // continues.
                    var v = l["XDG_PICTURES_DIR=".Length..].Trim().Trim('"').Replace("$HOME", home);
                    if (Path.IsPathRooted(v)) return v;
                }
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return Path.Combine(home, "Pictures");
    }
}
