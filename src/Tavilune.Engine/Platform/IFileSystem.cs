namespace Tavilune.Engine.Platform;

/// <summary>The few file operations the app performs (saving pictures and GIFs), so tests can keep them in memory.</summary>
public interface IFileSystem
{
    /// <summary>Whether a file exists at <paramref name="path"/>.</summary>
    bool FileExists(string path);
    /// <summary>Whether a folder exists at <paramref name="path"/>.</summary>
    bool DirectoryExists(string path);

    /// <summary>Creates the folder and any missing parents; an existing folder is fine.</summary>
    void CreateDirectory(string path);

    /// <summary>Writes the whole file, replacing an older one; the file is complete or absent, never half-written.</summary>
    void WriteAllBytes(string path, byte[] bytes);

    /// <exception cref="FileNotFoundException">No such file.</exception>
    byte[] ReadAllBytes(string path);

    /// <summary>Full paths of the files directly in the folder, sorted; none when it does not exist.</summary>
    IReadOnlyList<string> ListFiles(string directory);
}
