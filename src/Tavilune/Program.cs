using Tavilune.Desktop.Demo;
using Tavilune.Desktop.Input;
using Tavilune.Desktop.Window;

namespace Tavilune;

internal static class Program
{
    private static int Main(string[] args)
    {
        LaunchOptions options;
        List<ScriptCommand>? script = null;
        try
        {
            options = LaunchOptions.Parse(args);
            if (options.Help)
            {
                Console.WriteLine(LaunchOptions.Usage);
                return 0;
            }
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

        var desktop = new DesktopOptions
        {
            AssetsRoot = options.ResolveAssets(), WindowSize = options.WindowSize, Script = script, Stats = options.Stats,
        };
        using var game = new TaviluneGame(new DemoClient(), desktop);
        game.Run();
        return 0;
    }
}
