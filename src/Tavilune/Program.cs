using System.Runtime.InteropServices;
using Tavilune.App;
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Desktop.Demo;
using Tavilune.Desktop.Hosting;
using Tavilune.Desktop.Input;
using Tavilune.Desktop.Platform;
using Tavilune.Desktop.Window;
using Tavilune.Engine;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Resources;
using Tavilune.Media;
using Tavilune.Store;

namespace Tavilune;

internal static class Program
{
    private static int Main(string[] args)
    {
        LaunchOptions options;
        AppOptions app;
        List<ScriptCommand>? script = null;
        try
        {
            options = LaunchOptions.Parse(args);
            if (options.Help)
            {
                Console.WriteLine(LaunchOptions.Usage);
                return 0;
            }
            if (options.Version)
            {
                Console.WriteLine(AppInfo.Version);
                return 0;
            }
            app = new AppOptions
            {
                iMarket = options.Market, bDebug = options.Debug, StartScene = options.Scene ?? SceneNames.Intro, AvatarSlot = options.AvatarSlot,
                Device = options.Device,
            };
            try { app.Validate(); }
            catch (ArgumentException e) { throw new FormatException(e.Message, e); }
            if (options.AssetsDir is { } a && !Directory.Exists(a)) throw new FormatException($"--assets: there is no folder '{a}'");
            if (options.ScriptPath is { } sp) script = InputScript.Parse(File.ReadAllText(sp));
            if (options.ScreenshotPath is { } shot)
            {
                script ??= new List<ScriptCommand>();
                script.Add(new ScriptCommand(ScriptVerb.Wait, Seconds: options.AfterSeconds));
                script.Add(new ScriptCommand(ScriptVerb.Shot, Text: shot));
                script.Add(new ScriptCommand(ScriptVerb.Quit));
            }
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tavilune: {e.Message}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }

        var dataDir = DataFolder.Resolve(options.DataDir);
        var backupsDir = options.BackupsDir is { } bd ? Path.GetFullPath(bd) : Path.Combine(PicturesFolder.ResolveDocuments(), "Tavilune", "Backups");
        if (options.BackupFile is { } backupFile) return DataCommands.Backup(dataDir, backupFile);
        if (options.RestoreFile is { } restoreFile && (options.RestoreReplace || options.RestoreAdd))
            return DataCommands.Restore(dataDir, restoreFile, options.RestoreReplace ? Tavilune.App.Data.RestoreMode.Replace : Tavilune.App.Data.RestoreMode.Add, backupsDir);
        // A copy nobody can see must not run, nor hold the data folder against the next normal start.
        if (!NativeMessageBox.DisplayPresent())
        {
            Console.Error.WriteLine("Tavilune needs a display to open its window, and none was found (DISPLAY and WAYLAND_DISPLAY " +
                                    "are not set, or SDL_VIDEODRIVER asks for none); --screenshot needs one too. Nothing was started.");
            return 4;
        }
        var assets = options.ResolveAssets();
        if (assets is null && !options.Demo)
        {
            Refuse(options, DesktopTexts.PackMissing,
                "Tavilune: the asset pack was not found (no assets/ folder beside the program or in the source tree; --assets DIR names one).");
            return 1;
        }
        Task<SqlitePreferenceStore> opening;
        try
        {
            // The folder is taken now (a second copy is turned away before any window); the file is read while the
            // window is made. Only the thumbnails wait on disk until a page of the save window shows them.
            opening = SqlitePreferenceStore.BeginOpen(dataDir, Tavilune.App.Storage.Records.SceneStore.ImageKeyPrefix);
        }
        catch (StoreLockedException)
        {
            Refuse(options, DesktopTexts.AlreadyRunning, $"Tavilune is already running with the data folder {dataDir}; this copy leaves it alone.");
            return 3;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse(options, DesktopTexts.DataFolderUnusable, $"Tavilune: the data folder {dataDir} cannot be used: {e.Message}");
            return 1;
        }

        SqlitePreferenceStore? prefs = null;
        Exception? storeFailure = null;
        EarlyStart? early = null;
        try
        {
            var pictures = PicturesFolder.Resolve(options.PicturesDir);
            var fonts = new Tavilune.Desktop.Text.FontLibrary(assets);
            fonts.WarmUp();
            // The world is built and its first screen made ready to draw on other threads while the window and its
            // GL context are made.
            early = new EarlyStart(fonts, e =>
            {
                try
                {
                    prefs = opening.GetAwaiter().GetResult();
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    storeFailure = ex;
                    throw;
                }
                if (prefs.RecoveryNotice is { } notice) Console.Error.WriteLine($"Tavilune: {notice}");
                app = app with { DamagedDataKeptAs = prefs.MovedAsideTo };
                var platform = new DesktopPlatform(dataDir, pictures, e.Clipboard, () => e.ScreenSize, e.Quit) { VideoReady = e.VideoReady, OnWindowThread = e.OnWindowThread };
                var decoder = new SkiaPictureDecoder();
                var resources = assets is not null ? new ResourceLoader(new AssetPack(assets), decoder) : new ResourceLoader(decoder);
                var world = new World(prefs, platform, new DesktopAudioBackend(e.Audio), resources);
                world.Services.Set<IPictureCodec>(new SkiaPictureCodec());
                world.Services.Set<IGifRecorder>(new Tavilune.Media.Gif.GifRecorder(world) { FramesFolder = options.GifFramesDir });
                world.Services.Set<IFolderOpener>(new Tavilune.Desktop.Platform.DesktopFolderOpener());
                world.Services.Set<Tavilune.Engine.Prefs.IPreferenceBackup>(prefs);
                world.Services.Set(new Tavilune.App.Data.DataBackupSettings(backupsDir, options.RestoreFile));
                StartScene(world, options, app);
                return world;
            });
            var client = new WorldWindowClient(early);
            var desktop = new DesktopOptions
            {
                AssetsRoot = assets, WindowSize = options.WindowSize, Script = script, Stats = options.Stats, Early = early,
                // A fixed size or scripted input (tests, screenshots) neither restores nor stores the window's place.
                Placement = options.WindowSize is null && script is null ? WindowPlacementFile.Default() : null,
            };
            using var game = new TaviluneGame(client, desktop);
            // A session's SIGTERM asks the window to close like its close button (an editor with unsaved work asks the
            // player first); Ctrl+C in a terminal closes it at once. Both close the normal way, so what is pending is saved.
            using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; game.RequestQuit(); });
            using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; game.RequestQuitNow(); });
            game.Run();
            if (storeFailure is { } failure)
                Refuse(options, DesktopTexts.DataFolderUnusable, $"Tavilune: the data folder {dataDir} cannot be used: {failure.Message}");
            if (prefs is { PendingCount: > 0 })
                Console.Error.WriteLine($"Tavilune: {prefs.PendingCount} preference change(s) could not be saved to {prefs.DatabasePath} before closing.");
            if (game.StartFailed) return 1;
        }
        finally
        {
            // A window that never asked for its world still leaves the folder released.
            early?.Settle();
            try { (prefs ?? opening.GetAwaiter().GetResult()).Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return 0;
    }

    /// <summary>
    /// A refusal before any window: the reason on stderr, and the same in the desktop's language in the system's
    /// message box (unless turned off), with the technical line below it.
    /// </summary>
    private static void Refuse(LaunchOptions options, Localized message, string technical)
    {
        Console.Error.WriteLine(technical);
        var language = SingletonSystemLanguage.LanguageIdFor(DesktopPlatform.DesktopLanguage);
        NativeMessageBox.Show(ShareTexts.ProductName[language], message[language] + "\n\n" + Wrap(technical, 72),
            ButtonTexts.Okay[language], options.NoMessageBox);
    }

    /// <summary>Breaks a long line at spaces (the system's box does not wrap on every desktop).</summary>
    private static string Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        foreach (var word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width) { lines.Add(line.ToString()); line.Clear(); }
            if (line.Length > 0) line.Append(' ');
            line.Append(word);
        }
        if (line.Length > 0) lines.Add(line.ToString());
        return string.Join("\n", lines);
    }

    /// <summary>
    /// The demo takes precedence: it returns before Install, so app, with its start scene and
    /// avatar slot, goes unused.
    /// </summary>
    private static void StartScene(World world, LaunchOptions options, AppOptions app)
    {
        if (options.Demo)
        {
            DemoScene.Register(world);
            world.Scenes.LoadSceneImmediately(DemoScene.Name);
            return;
        }
        TaviluneApp.Install(world, app);
    }
}
