namespace Tavilune.Engine.Platform;

/// <summary>A file system in memory for tests; it records every write in order.</summary>
public sealed class MemoryFileSystem : IFileSystem
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly HashSet<string> _dirs = new(StringComparer.Ordinal);
    private readonly List<string> _writes = new();

    /// <summary>Paths written, in order (a path written twice appears twice).</summary>
    public IReadOnlyList<string> Writes => _writes;

    /// <summary>Every file by full path.</summary>
    public IReadOnlyDictionary<string, byte[]> Files => _files;

    /// <summary>
    /// Folders that refuse every change below them, as a read-only folder would: creating a folder that is not there
    /// yet or writing a file under one throws <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public HashSet<string> ReadOnlyFolders { get; } = new(StringComparer.Ordinal);

    private void CheckWritable(string path)
    {
        foreach (var folder in ReadOnlyFolders)
        {
            var f = Norm(folder);
            if (path == f || path.StartsWith(f + Path.DirectorySeparatorChar, StringComparison.Ordinal) || f == "/")
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        }
    }

    /// <inheritdoc/>
    public bool FileExists(string path) => _files.ContainsKey(Norm(path));
    /// <inheritdoc/>
    public bool DirectoryExists(string path) => _dirs.Contains(Norm(path));

    /// <inheritdoc/>
    public void CreateDirectory(string path)
    {
        for (var d = Norm(path); !string.IsNullOrEmpty(d); d = Path.GetDirectoryName(d))
        {
            if (_dirs.Contains(d)) continue;
            CheckWritable(d);
            _dirs.Add(d);
        }
    }

    /// <inheritdoc/>
    public void WriteAllBytes(string path, byte[] bytes)
    {
        var p = Norm(path);
        if (Path.GetDirectoryName(p) is { Length: > 0 } dir) CreateDirectory(dir);
        CheckWritable(p);
        _files[p] = bytes.ToArray();
        _writes.Add(p);
    }

    /// <inheritdoc/>
    public byte[] ReadAllBytes(string path) =>
        _files.TryGetValue(Norm(path), out var b) ? b.ToArray() : throw new FileNotFoundException($"No file \"{path}\".", path);

    /// <inheritdoc/>
    public IReadOnlyList<string> ListFiles(string directory)
    {
        var d = Norm(directory);
        // Comparing the parent folder leaves out files in subfolders; an unknown folder gives an
        // empty list.
        return _files.Keys.Where(k => Path.GetDirectoryName(k) == d).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// Trimming the root "/" leaves nothing, so the fallback puts it back.
    /// </summary>
    private static string Norm(string path) => Path.GetFullPath(path).TrimEnd(Path.DirectorySeparatorChar) is { Length: > 0 } p ? p : "/";
}
