namespace Tavilune;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Tavilune");
        return 0;
    }
}
