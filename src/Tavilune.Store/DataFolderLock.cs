namespace Tavilune.Store;

/// <summary>
/// Exclusive ownership of a data folder for the life of the app. The lock is an OS file lock
/// (flock through <see cref="FileShare.None"/>), so the kernel drops it when its process dies,
/// however it dies; the lock file itself is left in place, because deleting it would race with
/// a starting instance.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tavilune.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the lock or throws <see cref="StoreLockedException"/> at once; never waits.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            throw new StoreLockedException(folder, ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Tavilune cannot use its data folder \"{folder}\": {ex.Message}", ex);
        }

        try
        {
            // For a person looking at the folder: which process holds it. Written over the old number, then cut to
            // length: cutting a file to nothing first costs the file system far more than the rest of the lock.
            var text = System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n");
            stream.Write(text);
            stream.Flush();
            if (stream.Length != text.Length)
                stream.SetLength(text.Length);
        }
        catch (IOException)
        {
            // The lock is what matters; the note is a courtesy.
        }
        return new DataFolderLock(stream);
    }

    public void Dispose() => _stream.Dispose();

    /// <summary>
    /// A lock conflict, told apart from other failures (permissions, disk) so that those are not
    /// reported as a second instance: EWOULDBLOCK from flock (11 on Linux, 35 on macOS), or a
    /// sharing violation on Windows.
    /// </summary>
    private static bool IsHeldElsewhere(IOException ex) =>
        ex.HResult switch
        {
            11 => OperatingSystem.IsLinux(),
            35 => OperatingSystem.IsMacOS(),
            unchecked((int)0x80070020) or unchecked((int)0x80070021) => OperatingSystem.IsWindows(),
            _ => false,
        };
}
