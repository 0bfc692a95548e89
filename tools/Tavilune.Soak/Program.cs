using System.Globalization;

namespace Tavilune.Soak;

/// <summary>
/// Long runs of the real window, kept out of CI: <c>monkey</c> (random input) and <c>kill-loop</c> (SIGKILL while
/// saving). Run under a display, e.g. <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project
/// tools/Tavilune.Soak -- monkey --minutes 30 --seed 1 --out artifacts/monkey</c>.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help")
        {
            Console.WriteLine("usage: monkey [--minutes N] [--seed S] [--out DIR] [--window WxH] [--stats] [--scene NAME]\n       kill-loop [--kills N] [--seed S] [--out DIR]\n       hostile [--repeats N] [--out DIR]");
            return args.Length == 0 ? 2 : 0;
        }
        string Opt(string name, string fallback)
        {
            var i = Array.IndexOf(args, name);
            return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
        }
        if (args[0] == "positions") return Positions.Print(Repo.Assets!, args[1], args.Skip(2));
        var seed = int.Parse(Opt("--seed", "1"), CultureInfo.InvariantCulture);
        var outDir = Path.GetFullPath(Opt("--out", Path.Combine("artifacts", args[0])));
        Directory.CreateDirectory(outDir);
        return args[0] switch
        {
            "monkey" => Monkey.Run(double.Parse(Opt("--minutes", "10"), CultureInfo.InvariantCulture), seed, outDir, Opt("--window", "540x960"), args.Contains("--stats"), Opt("--scene", "")),
            "hostile" => Hostile.Run(outDir, int.Parse(Opt("--repeats", "3"), CultureInfo.InvariantCulture)),
            "kill-loop" => KillLoop.Run(int.Parse(Opt("--kills", "200"), CultureInfo.InvariantCulture), seed, outDir),
            _ => Fail($"unknown command {args[0]}"),
        };
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }
}
