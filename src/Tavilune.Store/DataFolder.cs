namespace Tavilune.Store;

/// <summary>Where Tavilune keeps its data on this machine.</summary>
public static class DataFolder
{
    /// <summary>The folder's name under the user's data home.</summary>
    public const string AppFolderName = "tavilune";

    /// <summary>
    /// The data folder: <paramref name="overrideFolder"/> when given, else
    /// <c>$XDG_DATA_HOME/tavilune</c>, else <c>~/.local/share/tavilune</c>.
    /// </summary>
    /// <param name="overrideFolder">A folder chosen on the command line, used as given.</param>
    /// <param name="getEnvironment">Reads an environment variable; the process environment when null.</param>
    public static string Resolve(string? overrideFolder = null, Func<string, string?>? getEnvironment = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder))
            return Path.GetFullPath(overrideFolder);

        getEnvironment ??= Environment.GetEnvironmentVariable;
        // A relative XDG_DATA_HOME is invalid and must be ignored, otherwise the data would follow the working directory.
        var xdg = getEnvironment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolderName);

        var home = getEnvironment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
