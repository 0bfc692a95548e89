using System.Globalization;

namespace Tavilune.App.Capture;

/// <summary>What the simulated device answers: whether the user grants storage permission, and its API level (none on the desktop).</summary>
public sealed record DeviceProfile(bool Granted, int? ApiLevel)
{
    /// <summary>The desktop: permission at once, no API level, so pictures go into the app's own folders.</summary>
    public static readonly DeviceProfile Desktop = new(true, null);

    /// <summary>Reads "granted", "refused", "granted:33" or "refused:28".</summary>
    /// <exception cref="ArgumentException">Anything else, with a message for the command line.</exception>
    public static DeviceProfile Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = text.Split(':');
        bool? granted = parts[0].Trim().ToLowerInvariant() switch { "granted" => true, "refused" => false, _ => null };
        int? api = null;
        if (granted is not null && parts.Length == 2 &&
            int.TryParse(parts[1].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level is >= 1 and <= 1000)
            api = level;
        if (granted is null || parts.Length > 2 || (parts.Length == 2 && api is null))
            throw new ArgumentException($"The device must be \"granted\" or \"refused\", optionally with an API level (\"granted:33\"), not \"{text}\".");
        return new DeviceProfile(granted.Value, api);
    }
}
