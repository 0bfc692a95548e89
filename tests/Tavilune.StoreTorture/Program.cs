using Tavilune.Store;

namespace Tavilune.StoreTorture;

/// <summary>
/// A child process for the store's crash tests. <c>--store-torture DIR</c> flushes generation after
/// generation into many keys and prints <c>ack N</c> once flush N has returned, until it is killed.
/// </summary>
public static class Program
{
    /// <summary>Int keys written per generation.</summary>
    public const int IntKeys = 1500;

    /// <summary>Large string keys written per generation, so one flush spans many pages.</summary>
    public const int TextKeys = 6;

    private static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != "--store-torture")
        {
            Console.Error.WriteLine("usage: Tavilune.StoreTorture --store-torture DIR");
            return 2;
        }

        using var store = SqlitePreferenceStore.Open(args[1]);
        var generation = store.GetInt("Generation", 0);
        Console.Out.WriteLine($"open {generation}");
        Console.Out.Flush();
        var filler = new string('x', 40_000);
        while (true)
        {
            generation++;
            for (var i = 0; i < IntKeys; i++)
                store.SetInt("K" + i, generation);
            for (var i = 0; i < TextKeys; i++)
                store.SetString("S" + i, generation + ":" + filler);
            store.SetInt("Generation", generation);
            store.Flush();
            Console.Out.WriteLine($"ack {generation}");
            Console.Out.Flush();
        }
    }
}
