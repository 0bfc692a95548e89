namespace Tavilune.AssetForge;

/// <summary>Finds the repository root (the folder holding Tavilune.sln) from the working folder or the tool's own folder.</summary>
public static class RepoRoot
{
    public static string Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Tavilune.sln"))) return d.FullName;
        }
        return Directory.GetCurrentDirectory();
    }
}
