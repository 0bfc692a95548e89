/*
 * Checks the order in which DataFolder.Resolve picks the folder: the flag as given, then an
 * absolute XDG_DATA_HOME with "tavilune" appended, then .local/share under HOME when the XDG value
 * is null, empty or relative.
 */
using Tavilune.Store;
using Xunit;

namespace Tavilune.Tests.Store;

public class DataFolderTests
{
    [Theory]
    [InlineData("/srv/data", "/xdg", "/home/u", "/srv/data")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/tavilune")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/tavilune")]
    [InlineData(null, null, "/home/u", "/home/u/.local/share/tavilune")]
    [InlineData(null, "relative/dir", "/home/u", "/home/u/.local/share/tavilune")]
    public void TheFolderComesFromTheFlagThenXdgThenHome(string? flag, string? xdg, string home, string expected)
    {
        // Passing a lookup instead of setting real variables keeps the result independent of the
        // machine running the test.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(flag, name => env.GetValueOrDefault(name)));
    }
}
