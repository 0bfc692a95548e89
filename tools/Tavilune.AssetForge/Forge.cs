using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Tavilune.AssetForge.Output;

namespace Tavilune.AssetForge;

/// <summary>
/// Generates the whole pack into memory, then replaces the pack folder under a lock file; the stamp is
/// removed first and written last, so a folder with a stamp always holds a complete pack.
/// </summary>
public sealed class Forge
{
    public const string StampName = ".stamp";
    public const string LockName = ".lock";

    private readonly string _repoRoot;

    public Forge(string repoRoot) => _repoRoot = repoRoot;

    public static PackBuilder Generate(string? artDir, TextWriter log)
    {
        Fonts.FontPack.EnsureInstalled(log);
        var pack = new PackBuilder();
        var steps = new (string Name, Action<PackBuilder> Build)[]
        {
            ("avatar", Avatar.AvatarPack.Build),
            ("scene", Scene.ScenePack.Build),
            ("ui", Ui.UiPack.Build),
            ("tutorial", p => Ui.TutorialPack.Build(p, artDir)),
            ("audio", Audio.AudioPack.Build),
            ("fonts", Fonts.FontPack.Build),
            ("icon", Ui.AppIcon.Build),
        };
        // The steps parallelise inside; running them side by side as well keeps every core busy.
        var times = new long[steps.Length];
        Parallel.For(0, steps.Length, new ParallelOptions { MaxDegreeOfParallelism = steps.Length }, i =>
        {
            var sw = Stopwatch.StartNew();
            steps[i].Build(pack);
            times[i] = sw.ElapsedMilliseconds;
        });
        for (int i = 0; i < steps.Length; i++) log.WriteLine($"  {steps[i].Name,-9} {times[i],6} ms");
        return pack;
    }

    public int Run(string outDir, bool force, TextWriter log)
    {
        string full = Path.GetFullPath(outDir);
        // The pack folder is emptied before it is written, so only ever empty a folder that is one.
        if (Directory.Exists(full) && Directory.EnumerateFileSystemEntries(full).Any()
            && !File.Exists(Path.Combine(full, StampName)) && !File.Exists(Path.Combine(full, LockName)))
            throw new ForgeException($"{full} is not empty and holds no asset pack (no {StampName}); refusing to replace its contents. Name an empty or new folder.");
        Directory.CreateDirectory(full);
        string artDir = Path.Combine(_repoRoot, "art");
        using var lockFile = TakeLock(Path.Combine(full, LockName), log);
        string stamp = Path.Combine(full, StampName);
        string fingerprint = Fingerprint(artDir);
        if (!force && File.Exists(stamp) && File.ReadAllText(stamp) == fingerprint)
        {
            // Another build made this very pack meanwhile; only the stamp's time needs to move on.
            File.SetLastWriteTimeUtc(stamp, DateTime.UtcNow);
            log.WriteLine($"AssetForge: {full} is up to date.");
            return 0;
        }
        var sw = Stopwatch.StartNew();
        var pack = Generate(Directory.Exists(artDir) ? artDir : null, log);
        if (File.Exists(stamp)) File.Delete(stamp);
        foreach (var d in Directory.GetDirectories(full)) Directory.Delete(d, true);
        foreach (var f in Directory.GetFiles(full))
            if (Path.GetFileName(f) != LockName) File.Delete(f);
        pack.WriteTo(full);
        File.WriteAllText(stamp, fingerprint);
        log.WriteLine($"AssetForge: wrote {pack.Files.Count} files, {pack.TotalBytes / 1024.0 / 1024.0:F1} MB, to {full} in {sw.Elapsed.TotalSeconds:F1} s.");
        return 0;
    }

    private static FileStream TakeLock(string path, TextWriter log)
    {
        var deadline = DateTime.UtcNow.AddMinutes(10);
        bool told = false;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                if (!told) { log.WriteLine("AssetForge: another build is writing the pack; waiting for it."); told = true; }
                Thread.Sleep(250);
            }
        }
    }

    /// <summary>What the pack is made from: the forge's own code and the committed source art.</summary>
    private static string Fingerprint(string artDir)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(File.ReadAllBytes(typeof(Forge).Assembly.Location));
        if (Directory.Exists(artDir))
        {
            foreach (var f in Directory.GetFiles(artDir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                sha.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(artDir, f).Replace('\\', '/')));
                sha.AppendData(File.ReadAllBytes(f));
            }
        }
        return "tavilune-assets\nforge " + Convert.ToHexString(sha.GetHashAndReset()).ToLowerInvariant() + "\n";
    }
}
