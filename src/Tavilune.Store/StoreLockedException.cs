namespace Tavilune.Store;

/// <summary>
/// Another running Tavilune owns the data folder. Nothing in the folder was read or changed.
/// </summary>
public sealed class StoreLockedException : IOException
{
    public StoreLockedException(string dataFolder, Exception? inner = null)
        : base($"Another Tavilune is already running with the data folder \"{dataFolder}\". " +
               "Close it first; this one has not touched your data.", inner)
    {
        DataFolder = dataFolder;
    }

    /// <summary>The folder that is in use.</summary>
    public string DataFolder { get; }
}
