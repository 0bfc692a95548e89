/*
 * Checks that one data folder serves one open store at a time and that the lock decides before any
 * data is touched. A second opening must fail with StoreLockedException, while a folder that is
 * unusable for other reasons must give a different IOException. The tests compare the folder's
 * files around a refused opening, since a refusal may neither change nor move them.
 */
using Tavilune.Store;
using Xunit;

namespace Tavilune.Tests.Store;

public class SqliteStoreLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Maps file names to contents. The lock file is left out because its holder keeps it open and
    /// reading it could fail.
    /// </summary>
    private Dictionary<string, byte[]> Snapshot() =>
        Directory.GetFiles(_folder.Path).Where(p => !p.EndsWith(".lock")).ToDictionary(p => Path.GetFileName(p), File.ReadAllBytes);

    [Fact]
    public void ASecondInstanceIsRefusedWithAClearMessageAndTouchesNothing()
    {
        using var first = SqlitePreferenceStore.Open(_folder.Path);
        first.SetInt("Language", 2);
        first.Flush();
        var before = Snapshot();

        var refused = Assert.Throws<StoreLockedException>(() => SqlitePreferenceStore.Open(_folder.Path));
        Assert.Contains("Another Tavilune is already running", refused.Message);
        Assert.Contains(_folder.Path, refused.Message);

        var after = Snapshot();
        // Sorted because the order of a directory listing is not guaranteed; names are compared
        // first, so an added or missing file also fails.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, bytes) in before)
            Assert.Equal(bytes, after[name]);
        Assert.Equal(2, first.GetInt("Language"));
    }

    [Fact]
    public void TheFolderIsFreeAgainOnceTheHolderHasClosed()
    {
        SqlitePreferenceStore.Open(_folder.Path).Dispose();
        using var second = SqlitePreferenceStore.Open(_folder.Path);
        // A third attempt shows that the second store really took the lock, not just that the
        // first had let go.
        Assert.Throws<StoreLockedException>(() => SqlitePreferenceStore.Open(_folder.Path));
    }

    [Fact]
    public void AFolderThatCannotBeUsedIsNotMistakenForASecondInstance()
    {
        // Two ways to make locking impossible with no other instance running: the folder path is a
        // plain file, or a directory occupies the lock file's name.
        var notAFolder = _folder.File("plain-file");
        File.WriteAllText(notAFolder, "x");
        var blockedLock = _folder.File("blocked");
        Directory.CreateDirectory(Path.Combine(blockedLock, "tavilune.lock"));

        foreach (var folder in (string[])[notAFolder, blockedLock])
        {
            var error = Assert.ThrowsAny<IOException>(() => SqlitePreferenceStore.Open(folder));
            // ThrowsAny accepts subclasses of IOException too, so the lock error has to be ruled
            // out separately.
            Assert.IsNotType<StoreLockedException>(error);
        }
    }

    [Fact]
    public void ARefusedOpenOfADamagedFileLeavesItInPlace()
    {
        // Holds the lock with a plain stream instead of a store, which would itself have moved the
        // garbage file aside on opening.
        using var holder = new FileStream(_folder.File("tavilune.lock"), FileMode.Create, FileAccess.ReadWrite, FileShare.None);
        File.WriteAllText(_folder.File(SqlitePreferenceStore.FileName), "garbage");

        Assert.Throws<StoreLockedException>(() => SqlitePreferenceStore.Open(_folder.Path));
        Assert.Equal("garbage", File.ReadAllText(_folder.File(SqlitePreferenceStore.FileName)));
        // Just the lock and the garbage file: no moved copy and no new database, so recovery must
        // not start before the lock is held.
        Assert.Equal(2, Directory.GetFiles(_folder.Path).Length);
    }
}
