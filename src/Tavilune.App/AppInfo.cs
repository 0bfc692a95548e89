using System.Reflection;

namespace Tavilune.App;

/// <summary>The product's name and version (the version is set once, in the build's properties).</summary>
public static class AppInfo
{
    public const string Name = "Tavilune";

    /// <summary>The release version, e.g. "1.0.0".</summary>
    public static string Version { get; } =
        typeof(AppInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(AppInfo).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
}
