/*
 * Checks how the simulated device's text flag is parsed into a permission answer and an optional
 * API level, that bad text is refused both by the parser and by the app options, and that the
 * level reaches the scene controller.
 */
using Tavilune.App.Capture;
using Tavilune.App.Core;
using Xunit;

namespace Tavilune.Tests.Capture;

public sealed class DeviceProfileTests
{
    /// <summary>
    /// Without a number the API level is null, not 0. The capitalised row shows that letter case is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("granted", true, null)]
    [InlineData("refused", false, null)]
    [InlineData("granted:33", true, 33)]
    [InlineData("Refused:28", false, 28)]
    public void ReadsTheDeviceFlag(string text, bool granted, int? api) =>
        Assert.Equal(new DeviceProfile(granted, api), DeviceProfile.Parse(text));

    [Theory]
    [InlineData("")]
    [InlineData("yes")]
    [InlineData("granted:")]
    [InlineData("granted:abc")]
    [InlineData("granted:-3")]
    [InlineData("granted:33:1")]
    public void RefusesAnythingElseWithAMessage(string text)
    {
        var e = Assert.Throws<ArgumentException>(() => DeviceProfile.Parse(text));
        Assert.Contains("granted", e.Message);
        Assert.Throws<ArgumentException>(() => new AppOptions { Device = text }.Validate());
    }

    [Fact]
    public void TheApiLevelThePluginReportsReachesTheSceneEditor()
    {
        using var h = new CaptureHarness(device: DeviceProfile.Parse("granted:31"));
        Assert.Equal(31, h.SC.iAndroidSDK);
        using var desktop = new CaptureHarness();
        // The harness falls back to the desktop profile, for which the controller holds 0.
        Assert.Equal(0, desktop.SC.iAndroidSDK);
    }
}
