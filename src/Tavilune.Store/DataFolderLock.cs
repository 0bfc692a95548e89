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
        catch (IOException ex) when (ex is not FileNotFoundException and not DirectoryNotFoundException
                                     and not PathTooLongException)
        {
            throw new StoreLockedException(folder, ex);
        }

        try
        {
            // For a person looking at the folder: which process holds it.
            stream.SetLength(0);
            var text = System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n");
            stream.Write(text);
            stream.Flush();
        }
        catch (IOException)
        {
            // The lock is what matters; the note is a courtesy.
        }
        return new DataFolderLock(stream);
    }

    public void Dispose() => _stream.Dispose();
}
