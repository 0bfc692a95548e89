using Xunit;

namespace Tavilune.WindowTests.Backend;

/// <summary>A table of cases that needs the Noto faces; skipped without them.</summary>
public sealed class FontsTheoryAttribute : TheoryAttribute
{
    public FontsTheoryAttribute()
    {
        if (!FontsFactAttribute.Available) Skip = "the Noto CJK and Thai fonts are not installed";
    }
}
