using System.Numerics;
using Tavilune.Desktop.Window;
using Xunit;

namespace Tavilune.WindowTests.Backend;

/// <summary>How the portrait canvas lands in windows of every shape, and how pointer pixels map back.</summary>
public sealed class CanvasFitTests
{
    [Theory]
    [InlineData(720, 1280, 1.0, 0, 0)]
    [InlineData(540, 960, 0.75, 0, 0)]
    [InlineData(800, 960, 0.75, 130, 0)] // bars left and right
    [InlineData(720, 1600, 1.0, 0, 160)] // bars above and below
    [InlineData(1440, 2560, 2.0, 0, 0)] // HiDPI back buffer
    public void TheCanvasIsScaledUniformlyAndCentred(int w, int h, double scale, int ox, int oy)
    {
        var vp = new CanvasViewport(w, h);
        Assert.Equal(scale, vp.Scale, 3);
        Assert.Equal((ox, oy), (vp.OffsetX, vp.OffsetY));
        Assert.Equal((int)Math.Round(720 * scale), vp.PixelWidth);
        // The canvas centre is the window centre; canvas y grows upwards.
        Assert.Equal(new Vector2(w / 2f, h / 2f), vp.CanvasToWindow(Vector2.Zero));
        Assert.True(vp.CanvasToWindow(new Vector2(0, 100)).Y < h / 2f);
    }

    [Fact]
    public void PointerPixelsMapBackToCanvasUnitsAndBarsLieOutside()
    {
        var vp = new CanvasViewport(800, 960);
        foreach (var p in new[] { new Vector2(-360, -640), new Vector2(123.5f, -77), new Vector2(359, 639) })
        {
            var back = vp.WindowToCanvas(vp.CanvasToWindow(p));
            Assert.True(Vector2.Distance(p, back) < 1e-3f, $"{p} -> {back}");
        }
        Assert.False(vp.ContainsWindowPoint(new Vector2(10, 480)));
        Assert.True(vp.WindowToCanvas(new Vector2(10, 480)).X < -360);
        Assert.True(vp.ContainsWindowPoint(new Vector2(400, 480)));
    }

    [Fact]
    public void AClipRectangleNeverReachesPastTheCanvas()
    {
        var vp = new CanvasViewport(800, 960);
        var r = vp.CanvasRectToWindow(300, -50, 200, 100); // half of it lies right of the canvas
        Assert.Equal(670, r.X + r.Width);
        Assert.Equal(130 + (int)Math.Floor(660 * 0.75), r.X);
        Assert.Equal((0, 0), (vp.CanvasRectToWindow(400, 0, 50, 50).Width, 0));
    }

    [Theory]
    [InlineData(1280, 1024, 540, 960)]
    [InlineData(1920, 1080, 567, 1008)]
    [InlineData(2560, 1440, 720, 1280)] // never larger than the canvas's own size
    [InlineData(1024, 768, 396, 704)]
    [InlineData(0, 0, 540, 960)] // no display mode known
    public void TheFirstWindowFitsTheDesktop(int dw, int dh, int w, int h)
    {
        Assert.Equal((w, h), WindowSizing.Initial(dw, dh));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.05f, 1f)] // close to a step: the step
    [InlineData(0.001f, 0.0625f)] // a label shrinking to nothing stops at a floor
    [InlineData(0f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void LabelsAreRasterisedAtTheirScaleInQuarterOctaveSteps(float scale, float step)
    {
        Assert.Equal(step, Tavilune.Desktop.Hosting.DrawListRenderer.RasterStep(scale), 3);
    }
}
