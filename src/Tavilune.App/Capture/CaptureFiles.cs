using System.Globalization;
using Tavilune.Engine.Platform;

namespace Tavilune.App.Capture;

/// <summary>Names and places of captured files.</summary>
public static class CaptureFiles
{
    public const string PicturesFolder = "Tavilune/Pictures";
    public const string MoviesFolder = "Tavilune/Movies";
    public const string SharedFolder = "Tavilune/Shared";

    /// <summary>
    /// Whether <paramref name="e"/> is the file system refusing a capture: a read-only, full or missing folder, a file
    /// where a folder should be, no permission, a path the system cannot take.
    /// </summary>
    public static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException;

    /// <summary>The untranslated line under a capture's failure message: the folder, then the system's reason.</summary>
    public static string Where(string folder, string reason) => folder.Length > 0 ? folder + "\n" + reason : reason;

    /// <summary>The local time as a file name: "yyyyMMddHHmmss", 24-hour clock, whatever the user's culture.</summary>
    public static string Stamp(DateTimeOffset localTime) => localTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    /// <summary>
    /// <paramref name="folder"/>/<paramref name="name"/><paramref name="extension"/>, or, when that file exists
    /// already (two captures in one second), the first free "name-2", "name-3"... so no capture replaces another.
    /// </summary>
    public static string UniquePath(IFileSystem files, string folder, string name, string extension)
    {
        var path = folder + "/" + name + extension;
        for (int n = 2; files.FileExists(path); n++) path = folder + "/" + name + "-" + n.ToString(CultureInfo.InvariantCulture) + extension;
        return path;
    }
}
