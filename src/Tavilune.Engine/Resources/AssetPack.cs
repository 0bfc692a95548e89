namespace Tavilune.Engine.Resources;

/// <summary>
/// The folder of the generated asset pack. Resource paths ("UI/UI", "Music/Main") are relative to it, '/'-separated,
/// without extension.
/// </summary>
public sealed class AssetPack
{
    /// <summary>Name of the environment variable that points at the pack (the assets folder, or a folder holding it).</summary>
    public const string EnvironmentVariable = "TAVILUNE_ASSETS";

    /// <summary>The file the generator writes last; a folder without it holds no finished pack.</summary>
    public const string StampFile = ".stamp";

    /// <summary>Uses <paramref name="root"/> (the assets folder itself, or a folder that holds assets/) as the pack.</summary>
    public AssetPack(string root)
    {
        var full = Path.GetFullPath(root);
        var nested = Path.Combine(full, "assets");
        if (!File.Exists(Path.Combine(full, StampFile)) && File.Exists(Path.Combine(nested, StampFile))) full = nested;
        if (!Directory.Exists(full)) throw new DirectoryNotFoundException($"The asset pack folder \"{full}\" does not exist.");
        Root = full;
    }

    /// <summary>Full path of the assets folder.</summary>
    public string Root { get; }

    /// <summary>
    /// Finds the pack: <paramref name="explicitRoot"/> when given, else the <see cref="EnvironmentVariable"/>, else the
    /// first folder at or above the application's folder that holds assets/.stamp.
    /// </summary>
    /// <exception cref="DirectoryNotFoundException">No pack was found; the message says where it looked.</exception>
    public static AssetPack Locate(string? explicitRoot = null) =>
        Locate(explicitRoot, Environment.GetEnvironmentVariable, AppContext.BaseDirectory);

    /// <summary>The search of <see cref="Locate(string?)"/> with the environment and start folder given (for tests).</summary>
    internal static AssetPack Locate(string? explicitRoot, Func<string, string?> environment, string start)
    {
        if (!string.IsNullOrWhiteSpace(explicitRoot)) return new AssetPack(explicitRoot);
        var env = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return new AssetPack(env);
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, StampFile))) return new AssetPack(candidate);
        }
        throw new DirectoryNotFoundException(
            $"No asset pack found: {EnvironmentVariable} is not set and no folder at or above \"{start}\" holds assets/{StampFile}. " +
            "Generate it with: dotnet run --project tools/Tavilune.AssetForge");
    }

    /// <summary>
    /// Full path of a resource path plus an extension (".png", ".sheet.json"). Paths that are empty, absolute, or climb
    /// out of the pack are refused, so a path read from stored data can never reach other files.
    /// </summary>
    /// <exception cref="ArgumentException">The path is not a resource path inside the pack.</exception>
    public string PathOf(string resourcePath, string extension)
    {
        if (string.IsNullOrWhiteSpace(resourcePath)) throw new ArgumentException("A resource path must not be empty.", nameof(resourcePath));
        if (resourcePath.Contains('\0') || Path.IsPathRooted(resourcePath) || resourcePath.Contains('\\'))
            throw new ArgumentException($"\"{resourcePath}\" is not a resource path.", nameof(resourcePath));
        foreach (var part in resourcePath.Split('/'))
            if (part is ".." or ".") throw new ArgumentException($"\"{resourcePath}\" is not a resource path.", nameof(resourcePath));
        var full = Path.GetFullPath(Path.Combine(Root, resourcePath + extension));
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"\"{resourcePath}\" lies outside the asset pack.", nameof(resourcePath));
        return full;
    }
}
