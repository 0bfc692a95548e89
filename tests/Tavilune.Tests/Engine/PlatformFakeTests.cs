/*
 * Checks the two file systems and the fake platform that tests use in place of the real one. The
 * fake is reached through World.Platform, as game code would do, and then read back for what it
 * recorded; the local file system is run against a real temp folder.
 */
using Tavilune.Engine;
using Tavilune.Engine.Platform;
using Xunit;

namespace Tavilune.Tests.Engine;

public class PlatformFakeTests
{
    [Fact]
    public void FakePlatformRecordsLinksQuitClipboardAndFiles()
    {
        var platform = new FakePlatform();
        var world = new World(platform: platform);
        world.Platform.OpenLink("https://example.com/dev?id=1 2");
        world.Platform.Quit();
        world.Platform.SetClipboardText("#Tavilune");
        var files = world.Platform.Files;
        files.WriteAllBytes("/pics/Tavilune/Pictures/20260101120000.jpg", [1, 2, 3]);
        // The second write to the same path replaces the content but is still recorded, hence two
        // Writes and a single byte on reading.
        files.WriteAllBytes("/pics/Tavilune/Pictures/20260101120000.jpg", [4]);
        Assert.Equal(new[] { "https://example.com/dev?id=1 2" }, platform.LinksOpened);
        Assert.True(platform.QuitRequested);
        Assert.Equal("#Tavilune", world.Platform.GetClipboardText());
        var mem = (MemoryFileSystem)files;
        Assert.Equal(2, mem.Writes.Count);
        Assert.Equal(new byte[] { 4 }, files.ReadAllBytes("/pics/Tavilune/Pictures/20260101120000.jpg"));
        // No folder was ever created: a parent path counts as existing because a file was written
        // below it.
        Assert.True(files.DirectoryExists("/pics/Tavilune"));
        Assert.Equal(new[] { "/pics/Tavilune/Pictures/20260101120000.jpg" }, files.ListFiles("/pics/Tavilune/Pictures"));
        Assert.Throws<FileNotFoundException>(() => files.ReadAllBytes("/pics/none.jpg"));
    }

    [Fact]
    public void LocalFilesAreReplacedWholeAndLeaveNoTemporaryFiles()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tavilune-fs-" + Guid.NewGuid().ToString("N"));
        try
        {
            var fs = new LocalFileSystem();
            var file = Path.Combine(dir, "Tavilune", "Movies", "a.gif");
            fs.WriteAllBytes(file, [1, 2, 3, 4]);
            fs.WriteAllBytes(file, [9]);
            Assert.Equal(new byte[] { 9 }, fs.ReadAllBytes(file));
            // The listing must hold the target alone, so a leftover temporary file beside it would
            // fail here.
            Assert.Equal(new[] { file }, fs.ListFiles(Path.GetDirectoryName(file)!));
            // A folder that does not exist lists as empty instead of throwing.
            Assert.Empty(fs.ListFiles(Path.Combine(dir, "none")));
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }
}
