/*
 * Parses the command line, then generates a pack, renders contact sheets, or does both in that
 * order. Exit codes are 0 for success, 1 for a ForgeException, 2 for bad usage, or the non-zero
 * result of Forge.Run, which also skips the contact sheets.
 */
using Tavilune.AssetForge;

string? outDir = null, contactDir = null, packDir = null;
bool force = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // An option given last without its value fails the guard and is reported as an unknown
        // argument.
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--contact-sheets" when i + 1 < args.Length: contactDir = args[++i]; break;
        case "--pack" when i + 1 < args.Length: packDir = args[++i]; break;
        case "--force": force = true; break;
        default:
            Console.Error.WriteLine($"AssetForge: unknown argument '{args[i]}'.");
            Usage();
            return 2;
    }
}
if (outDir is null && contactDir is null) { Usage(); return 2; }

string repoRoot = RepoRoot.Find();
try
{
    if (outDir is not null)
    {
        int rc = new Forge(repoRoot).Run(outDir, force, Console.Out);
        if (rc != 0) return rc;
    }
    // An explicit --pack wins, then the pack just generated, then the repository's assets folder.
    if (contactDir is not null)
        Tavilune.AssetForge.Preview.ContactSheets.Render(packDir ?? outDir ?? Path.Combine(repoRoot, "assets"), contactDir, Console.Out);
    return 0;
}
catch (ForgeException e)
{
    Console.Error.WriteLine("AssetForge: " + e.Message);
    return 1;
}

static void Usage() => Console.Error.WriteLine(
    "usage: Tavilune.AssetForge --out DIR [--force]        generate the asset pack into DIR\n" +
    "       Tavilune.AssetForge --contact-sheets DIR [--pack PACKDIR]   render contact sheets of a pack");
