/*
 * Checks that a guard around per-frame work catches exceptions, counts each one and limits how
 * often the same one is logged. Time comes from a variable the test moves by hand, so no real
 * waiting is needed.
 */
using Tavilune.Desktop.Window;
using Xunit;

namespace Tavilune.WindowTests.Backend;

public sealed class FrameGuardTests
{
    [Fact]
    public void AThrowingFrameIsReportedOnceThenCountedAndTheLoopGoesOn()
    {
        var log = new StringWriter();
        var now = 0.0;
        var guard = new FrameGuard(log, () => now);
        var ran = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            guard.Run("update", () => throw new InvalidOperationException("broken handler"));
            guard.Run("draw", () => ran++);
            // 100 frames pass in about 1.67 s, too short for the repeated fault to be logged
            // again.
            now += 1 / 60.0;
        }
        Assert.Equal(100, ran);
        Assert.Equal(100, guard.Errors);
        var lines = log.ToString().Split('\n').Where(l => l.StartsWith("error", StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        Assert.Contains("broken handler", lines[0]);
        // Ten seconds later the repeat is logged with its count.
        now += 10;
        guard.Run("update", () => throw new InvalidOperationException("broken handler"));
        Assert.Contains("times since the last report", log.ToString());
        guard.Run("update", () => throw new ArgumentException("another fault"));
        Assert.Contains("another fault", log.ToString());
    }
}
