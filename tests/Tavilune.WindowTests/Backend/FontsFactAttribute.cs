using Xunit;

namespace Tavilune.WindowTests.Backend;

/// <summary>A test that needs the Noto CJK and Thai faces (from the asset pack or the system); skipped without them.</summary>
public sealed class FontsFactAttribute : FactAttribute
{
    public FontsFactAttribute()
    {
        if (!Available) Skip = "the Noto CJK and Thai fonts are not installed";
    }

    public static bool Available =>
        File.Exists("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc") && File.Exists("/usr/share/fonts/truetype/noto/NotoSansThai-Regular.ttf");
}
