/*
 * Checks how WindowAnimator opens and closes a window by scale and opacity, using a headless host
 * that steps frames without a screen. Becoming active starts the opening, which ends by raising
 * Opened; Close starts the fade, which ends by running its callback. The animator does not hide
 * the window itself, so callers do that in the callback.
 */
using System.Numerics;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.Core;

public sealed class WindowAnimatorTests
{
    private static (HeadlessHost Host, GameObject Window, Image Image, WindowAnimator Anim) Make(bool shown = true)
    {
        var host = new HeadlessHost();
        var window = host.World.CreateObject("Window");
        window.SetActive(shown);
        window.Size = new Vector2(400, 300);
        var image = window.AddComponent<Image>();
        var anim = window.AddComponent<WindowAnimator>();
        return (host, window, image, anim);
    }

    [Fact]
    public void ClosingRunsOnUnscaledTimeAndCallsBackOnceWhenTheFadeEnds()
    {
        var (host, window, image, anim) = Make();
        host.RunSeconds(0.5f);
        host.World.Time.TimeScale = 0f;
        int calls = 0;
        // Close returns true only when it starts a fade. The second call is refused and its
        // callback dropped, so the count can reach 1 but not 2.
        Assert.True(anim.Close(() => calls++));
        Assert.False(anim.Close(() => calls++));   // a second press while closing
        // The fade is still running after 0.3 seconds and over by 0.45, although the time scale is
        // 0.
        host.RunSeconds(0.3f);
        Assert.Equal(0, calls);
        Assert.True(image.Alpha is > 0f and < 1f);
        host.RunSeconds(0.15f);
        Assert.Equal(1, calls);
        Assert.Equal(Vector3.Zero, window.LocalScale);
        Assert.Equal(0f, image.Alpha);
        host.RunSeconds(0.5f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ShowingAgainBringsBackFullSizeAndOpacityThenReportsOpened()
    {
        var (host, window, image, anim) = Make();
        host.RunSeconds(0.5f);
        anim.Close(() => window.SetActive(false));
        host.RunSeconds(0.5f);
        Assert.False(window.ActiveSelf);

        int opened = 0;
        anim.Opened += () => opened++;
        host.World.Time.TimeScale = 0f;
        window.SetActive(true);
        Assert.True(anim.IsOpening);
        Assert.True(window.LocalScale.X < 1f);
        host.RunSeconds(WindowAnimator.OpenDuration + 0.05f);
        Assert.Equal(1, opened);
        Assert.Equal(Vector3.One, window.LocalScale);
        Assert.Equal(1f, image.Alpha);
    }

    [Fact]
    public void ClosingDuringTheOpeningStillEndsClosed()
    {
        var (host, window, image, anim) = Make();
        // Three frames leave the opening unfinished. Close takes over from it, so Opened must not
        // fire later and scale the window back up.
        host.RunFrames(3);
        int opened = 0, closed = 0;
        anim.Opened += () => opened++;
        anim.Close(() => closed++);
        host.RunSeconds(0.6f);
        Assert.Equal((0, 1), (opened, closed));
        Assert.Equal(Vector3.Zero, window.LocalScale);
    }
}
