using System.Reflection;

namespace Tavilune.App;

/// <summary>The product's name and version (the version is set once, in Directory.Build.props).</summary>
public static class AppInfo
{
    public const string Name = "Tavilune";

    /// <summary>The app's version: the assembly's informational version without its source revision.</summary>
    public static string Version { get; } = ReadVersion();

    private static string ReadVersion()
    {
        var v = typeof(AppInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? typeof(AppInfo).Assembly.GetName().Version?.ToString() ?? "0";
        var plus = v.IndexOf('+');
        return plus > 0 ? v[..plus] : v;
    }
}
