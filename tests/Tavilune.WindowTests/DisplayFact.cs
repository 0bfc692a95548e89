using Xunit;

namespace Tavilune.WindowTests;

/// <summary>A test that needs a display; it is skipped when none is present.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display";
    }
}
