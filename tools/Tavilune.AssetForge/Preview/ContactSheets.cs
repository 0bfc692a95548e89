namespace Tavilune.AssetForge.Preview;

/// <summary>Renders contact sheets of a generated pack.</summary>
public static class ContactSheets
{
    public static void Render(string packDir, string outDir, TextWriter log) => throw new ForgeException("contact sheets are not written yet.");
}
