/*
 * Turns the argument list into one object that Main reads to choose between printing, backing up,
 * restoring and opening the window. Parse walks the arguments once from left to right, then checks
 * which options exclude or need each other. Bad input leaves as a FormatException, which Main
 * prints together with Usage before returning 2. The setters are private, so callers can only read
 * the values. ResolveAssets is separate because it searches the disk, and Main calls it only when
 * a window is wanted.
 */
using System.Globalization;

namespace Tavilune;

/// <summary>The command line of the executable. Build settings keep the app's start values as defaults.</summary>
internal sealed class LaunchOptions
{
    public string? DataDir { get; private set; }
    public string? AssetsDir { get; private set; }
    public string? PicturesDir { get; private set; }
    public int Market { get; private set; }
    public bool Debug { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>
    /// Stays -1 without the flag. Parse accepts any integer here, so a typed -1 cannot be told from
    /// a missing option.
    /// </summary>
    public int AvatarSlot { get; private set; } = -1;
    public string? ScreenshotPath { get; private set; }
    /// <summary>
    /// The default is repeated in the Usage text, so change both together. Main uses the value only
    /// when a screenshot path is given.
    /// </summary>
    public float AfterSeconds { get; private set; } = 3f;
    public string? ScriptPath { get; private set; }
    /// <summary>
    /// Null means no size was asked for; only then, and without a script, does Main restore and
    /// store the window's place.
    /// </summary>
    public (int Width, int Height)? WindowSize { get; private set; }
    public bool Demo { get; private set; }
    public bool Stats { get; private set; }
    public bool NoMessageBox { get; private set; }
    public bool Help { get; private set; }
    public bool Version { get; private set; }
    public string? Device { get; private set; }
    public string? GifFramesDir { get; private set; }
    public string? BackupFile { get; private set; }
    /// <summary>
    /// Alone, this is passed on to the app's window; with RestoreReplace or RestoreAdd, Main
    /// restores at once and exits.
    /// </summary>
    public string? RestoreFile { get; private set; }
    public bool RestoreReplace { get; private set; }
    public bool RestoreAdd { get; private set; }
    public string? BackupsDir { get; private set; }

    /// <summary>
    /// Printed for --help and after a bad command line. It is kept by hand, so an option added to
    /// Parse needs its line here too.
    /// </summary>
    public const string Usage = """
        usage: Tavilune [options]
          --data-dir DIR         where preferences are kept (default: XDG data home/tavilune)
          --pictures-dir DIR     root for saved pictures and GIFs (default: the XDG pictures folder)
          --assets DIR           the asset pack (default: assets/ beside the program or in the source tree)
          --market N             store kind: 0 Google Play, 1 ONE store, 2 App Store (default 0)
          --debug                debug build behaviour
          --device D             simulated phone for captures: granted|refused[:api level] (default: the desktop)
          --scene NAME           start in this scene instead of "01.Intro"
          --avatar-slot N        with --scene 05.Avatar: the avatar slot to edit
          --window WxH           first window size in pixels (default: fits the desktop)
          --script FILE          play scripted input (wait, frames, tap, down, move, up, drag, key, type, shot, quit)
          --screenshot PATH      save a PNG of the window after --after-seconds S (default 3) and quit
          --after-seconds S
          --stats                print frame statistics once a second
          --no-message-box       refusals at start go to stderr only (also: TAVILUNE_NO_MESSAGE_BOX=1)
          --gif-frames DIR       keep each GIF recording's frames (raw RGB) and capture times in DIR
          --demo                 show the backend's test scene
          --backup FILE          back up everything of the data folder into FILE and exit (works while the app runs)
          --restore FILE         show what the backup FILE holds in the app, to restore it from there
          --restore FILE --replace | --add
                                 restore without a window: replace everything, or add the avatars and pages
                                 into free slots; prints what it did and exits
          --backups-dir DIR      where the data window keeps backups (default: <documents>/Tavilune/Backups)
          --version              print the version and exit
        """;

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a message for the user on bad input.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Advances the loop's own index, so the value is not read again as an option: for
            // "--market 1" at index 0 it returns args[1], and the loop goes on at 2. It takes the
            // next argument whatever it looks like, and throws when there is none.
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{a} needs a value");
            // Names match exactly, including case. An option given twice keeps its last value.
            switch (a)
            {
                case "--data-dir": o.DataDir = Value(); break;
                case "--pictures-dir": o.PicturesDir = Value(); break;
                case "--assets": o.AssetsDir = Value(); break;
                case "--market":
                    var m = Value();
                    if (!int.TryParse(m, NumberStyles.Integer, CultureInfo.InvariantCulture, out var market) || market is < 0 or > 2)
                        throw new FormatException($"--market must be 0, 1 or 2, not '{m}'");
                    o.Market = market;
                    break;
                case "--debug": o.Debug = true; break;
                case "--scene": o.Scene = Value(); break;
                case "--device": o.Device = Value(); break;
                case "--avatar-slot":
                    var slot = Value();
                    if (!int.TryParse(slot, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
                        throw new FormatException($"--avatar-slot must be a slot number, not '{slot}'");
                    o.AvatarSlot = n;
                    break;
                case "--script": o.ScriptPath = Value(); break;
                case "--screenshot": o.ScreenshotPath = Value(); break;
                case "--after-seconds":
                    var s = Value();
                    // The invariant culture reads "2.5" alike under every system language, and
                    // this style allows no thousands separators. Both 0 and 3600 are accepted.
                    if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var secs) || secs < 0 || secs > 3600)
                        throw new FormatException($"--after-seconds must be a number of seconds, not '{s}'");
                    o.AfterSeconds = secs;
                    break;
                case "--window":
                    var w = Value();
                    var parts = w.Split('x', 'X');
                    // The length test must come first, since the parses index both parts:
                    // "540x960" splits into two, while "540" gives one and is refused before
                    // parts[1] is touched. The limits are inclusive, from 90x160 up to 16384 on
                    // each side.
                    if (parts.Length != 2 || !int.TryParse(parts[0], out var ww) || !int.TryParse(parts[1], out var wh) ||
                        ww < 90 || wh < 160 || ww > 16384 || wh > 16384)
                        throw new FormatException($"--window must look like 540x960, not '{w}'");
                    o.WindowSize = (ww, wh);
                    break;
                case "--stats": o.Stats = true; break;
                case "--no-message-box": o.NoMessageBox = true; break;
                case "--gif-frames": o.GifFramesDir = Value(); break;
                case "--demo": o.Demo = true; break;
                case "--backup": o.BackupFile = Value(); break;
                case "--restore": o.RestoreFile = Value(); break;
                case "--replace": o.RestoreReplace = true; break;
                case "--add": o.RestoreAdd = true; break;
                case "--backups-dir": o.BackupsDir = Value(); break;
                // Does not end the parse: a bad argument after --help still throws, and the help
                // is then printed as part of the error.
                case "-h": case "--help": o.Help = true; break;
                case "--version": o.Version = true; break;
                default: throw new FormatException($"unknown option '{a}'");
            }
        }
        // Combinations are checked after the loop so that the order of options does not matter;
        // "--add --restore FILE" is as good as the reverse.
        if (o.RestoreReplace && o.RestoreAdd) throw new FormatException("--replace and --add exclude each other");
        if ((o.RestoreReplace || o.RestoreAdd) && o.RestoreFile is null) throw new FormatException("--replace and --add go with --restore FILE");
        // Main tests for a backup first and returns, so without this check the restore would be
        // dropped silently.
        if (o.BackupFile is not null && o.RestoreFile is not null) throw new FormatException("--backup and --restore exclude each other");
        return o;
    }

    /// <summary>The asset pack: the flag, else assets/ beside the program, else the nearest one above it (a source tree).</summary>
    public string? ResolveAssets()
    {
        // Main has already refused a named folder that does not exist, so this only makes the path
        // absolute.
        if (AssetsDir is not null) return Path.GetFullPath(AssetsDir);
        // Climbs from the program's folder to the root, where Parent is null. From /src/app/bin it
        // tries /src/app/bin/assets, then /src/app/assets, then /src/assets, and the first that
        // exists wins.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(p)) return p;
        }
        // Main refuses to start on null unless --demo was given.
        return null;
    }
}
