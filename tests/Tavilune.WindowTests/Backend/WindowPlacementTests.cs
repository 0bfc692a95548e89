/*
 * Checks how a stored window placement becomes a usable one. Parse turns text into a placement or
 * null, Fit moves and shrinks a placement onto one of the screens it is given, and
 * WindowPlacementFile keeps it on disk. Parsing and fitting are tested on plain values, with
 * expected rectangles worked out from the two screens below. The file tests change a temporary
 * folder and an environment variable, and undo both in a finally block.
 */
using Tavilune.Desktop.Window;
using Xunit;

namespace Tavilune.WindowTests.Backend;

/// <summary>The window's stored size and place: read as outside input, then fitted to the screens present.</summary>
public sealed class WindowPlacementTests
{
    // A laptop panel with a 32-pixel top bar, and a second screen to its right that may be unplugged.
    private static readonly ScreenRect Laptop = new(0, 32, 1920, 1048);
    /// <summary>
    /// The screens touch at x 1920 but differ in top and height, so a window that changes screen
    /// also gets other vertical limits: 32 to 1080 on the laptop, 0 to 1440 here.
    /// </summary>
    private static readonly ScreenRect Right = new(1920, 0, 2560, 1440);

    /// <summary>
    /// Size is limited first, then the place is moved no further than needed. Pulling in gives 1920
    /// - 540 = 1380 across, or 1440 - 1280 = 160 down. Centring on the laptop gives (1920 - 540) /
    /// 2 = 690 and 32 + (1048 - 960) / 2 = 76. In the overlap case 120 of the 540 columns lie on
    /// the laptop and 420 on the right screen, so the right one wins and X becomes 1920. The laptop
    /// is the first screen in each list and acts as the primary.
    /// </summary>
    public static TheoryData<string, WindowPlacement, ScreenRect[], WindowPlacement> Fits => new()
    {
        { "on screen: kept as it was", new(100, 80, 540, 960, false), [Laptop], new(100, 80, 540, 960, false) },
        { "maximised: kept with its normal size", new(100, 80, 540, 960, true), [Laptop], new(100, 80, 540, 960, true) },
        { "on the second screen: stays there", new(2500, 200, 720, 1280, false), [Laptop, Right], new(2500, 160, 720, 1280, false) },
        { "second screen unplugged: centred on the primary", new(2500, 200, 540, 960, false), [Laptop], new(690, 76, 540, 960, false) },
        { "far off every screen: centred on the primary", new(-90000, 90000, 540, 960, false), [Laptop, Right], new(690, 76, 540, 960, false) },
        { "half off the right edge: pulled in", new(1700, 100, 540, 960, false), [Laptop], new(1380, 100, 540, 960, false) },
        { "above the top bar: pulled below it", new(300, 0, 540, 960, false), [Laptop], new(300, 32, 540, 960, false) },
        { "larger than the desktop: shrunk to it", new(-50, -50, 4000, 3000, false), [Laptop], new(0, 32, 1920, 1048, false) },
        { "taller than the screen it is on", new(2000, 100, 720, 1600, false), [Laptop, Right], new(2000, 0, 720, 1440, false) },
        { "a sliver of a window: raised to the smallest size", new(100, 100, 1, 1, false), [Laptop], new(100, 100, 90, 160, false) },
        { "overlapping both: goes to the one it covers most", new(1800, 300, 540, 900, false), [Laptop, Right], new(1920, 300, 540, 900, false) },
    };

    /// <summary>
    /// The first value of each row only names the case in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fits))]
    public void AStoredPlacementIsFittedToTheScreensPresent(string _, WindowPlacement saved, ScreenRect[] screens, WindowPlacement expected)
    {
        var fitted = WindowPlacement.Fit(saved, screens);
        Assert.Equal(expected, fitted);
        // Whatever was stored, the result lies wholly on one of the screens.
        Assert.Contains(screens, s => fitted!.Value.X >= s.X && fitted.Value.Y >= s.Y && fitted.Value.Client.Right <= s.Right && fitted.Value.Client.Bottom <= s.Bottom);
    }

    [Fact]
    public void TheWindowFrameStaysOnTheScreenToo()
    {
        var borders = new WindowBorders(Top: 30, Left: 2, Bottom: 2, Right: 2);
        // The placement describes the client area and the borders lie outside it. So the left edge
        // moves to 0 + 2 and the top to 32 + 30 = 62, while the size is cut to 1920 - 4 = 1916 by
        // 1048 - 32 = 1016.
        var fitted = WindowPlacement.Fit(new WindowPlacement(0, 32, 3000, 3000, false), [Laptop], borders)!.Value;
        Assert.Equal(new WindowPlacement(2, 62, 1916, 1016, false), fitted);
        // A screen smaller than the frame itself still gives a window (the smallest the screen allows), not an error.
        Assert.NotNull(WindowPlacement.Fit(new WindowPlacement(0, 0, 540, 960, false), [new ScreenRect(0, 0, 40, 20)], new WindowBorders(300, 300, 300, 300)));
    }

    [Fact]
    public void WithoutScreensNothingIsRestored()
    {
        Assert.Null(WindowPlacement.Fit(new WindowPlacement(0, 0, 540, 960, false), []));
        // A screen without area counts as no screen, so the caller gets null just as with an empty
        // list.
        Assert.Null(WindowPlacement.Fit(new WindowPlacement(0, 0, 540, 960, false), [new ScreenRect(0, 0, 0, 0)]));
    }

    /// <summary>
    /// Reading is all or nothing: one bad value, a repeated key or a line that is not key=value
    /// refuses the whole text. The four numbers are required and maximized may be missing. Blanks
    /// around keys and values, comment lines and unknown keys are accepted.
    /// </summary>
    [Theory]
    [InlineData("x=10\ny=20\nwidth=540\nheight=960\nmaximized=true\n", true)]
    [InlineData("# comment\r\n x = 10 \r\ny=20\r\nwidth=540\r\nheight=960\r\n", true)] // hand-edited, CRLF, blanks
    [InlineData("x=10\ny=20\nwidth=540\nheight=960\nlater-key=whatever\n", true)] // a key of a later version
    [InlineData("", false)]
    [InlineData("x=10\ny=20\nwidth=540\n", false)] // height missing
    [InlineData("x=10\ny=20\nwidth=540\nheight=NaN\n", false)]
    [InlineData("x=10\ny=20\nwidth=-540\nheight=960\n", false)]
    [InlineData("x=10\ny=20\nwidth=0\nheight=960\n", false)]
    [InlineData("x=10\ny=20\nwidth=540\nheight=99999999999\n", false)] // beyond int
    [InlineData("x=10\ny=20\nwidth=540\nheight=20000\n", false)] // beyond any real screen
    [InlineData("x=2000000\ny=20\nwidth=540\nheight=960\n", false)]
    [InlineData("x=1e3\ny=20\nwidth=540\nheight=960\n", false)]
    [InlineData("x=0x10\ny=20\nwidth=540\nheight=960\n", false)]
    [InlineData("x=10\ny=20\nwidth=540\nheight=960\nmaximized=yes\n", false)]
    [InlineData("x=10\nx=500\ny=20\nwidth=540\nheight=960\n", false)] // a key twice
    [InlineData("x=10\ny=20\nwidth=540\nheight=960\n<script>\n", false)] // not key=value
    [InlineData("{\"x\":10,\"y\":20,\"width\":540,\"height\":960}", false)]
    public void StoredTextIsReadAsOutsideInput(string text, bool accepted)
    {
        var p = WindowPlacement.Parse(text);
        Assert.Equal(accepted, p is not null);
        // The accepted rows all hold the same four numbers, so one comparison serves them all.
        if (p is { } v) Assert.Equal((10, 20, 540, 960), (v.X, v.Y, v.Width, v.Height));
    }

    [Fact]
    public void TheFileRoundTripsAndADamagedOrHugeFileReadsAsNone()
    {
        var dir = Directory.CreateTempSubdirectory("tavilune-placement-").FullName;
        try
        {
            // The two folders above the file do not exist yet, so Write has to create them.
            var file = new WindowPlacementFile(Path.Combine(dir, "deep", "tavilune", WindowPlacementFile.FileName));
            Assert.Null(file.Read()); // no file yet
            var p = new WindowPlacement(-1200, 45, 611, 1087, true);
            // Write returns null when it succeeds and something to report when it fails, the
            // reverse of Read, where null means there is no placement.
            Assert.Null(file.Write(p));
            Assert.Equal(p, file.Read());
            // No file ending in .new may be left beside the target after a write.
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(file.Path)!, "*.new"));

            File.WriteAllBytes(file.Path, [0xFF, 0xFE, 0x00, 0x41]); // not UTF-8
            Assert.Null(file.Read());
            // The padding alone is MaxFileBytes long, so with the placement in front of it the
            // file is over the limit.
            File.WriteAllText(file.Path, p.Format() + new string('#', WindowPlacement.MaxFileBytes));
            Assert.Null(file.Read());

            // A folder where the file should be: nothing read, and writing reports why instead of throwing.
            var blocked = new WindowPlacementFile(Path.Combine(dir, "blocked"));
            Directory.CreateDirectory(blocked.Path);
            Assert.Null(blocked.Read());
            Assert.NotNull(blocked.Write(p));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void TheFileLivesInTheConfigFolderAndARelativeOneIsIgnored()
    {
        // The variable belongs to the whole process, so its old value is put back at the end. If
        // it was unset this is null, and setting null removes it again.
        var old = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", "/tmp/cfg-test");
            Assert.Equal("/tmp/cfg-test/tavilune/window.conf", WindowPlacementFile.Default()!.Path);
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", "relative/cfg");
            // A relative value is treated as if the variable were unset, which leads to .config
            // under the home folder.
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".config", "tavilune", "window.conf"), WindowPlacementFile.Default()!.Path);
        }
        finally { Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", old); }
    }
}
