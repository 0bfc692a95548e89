using Tavilune.Desktop.Rendering;
using Xunit;

namespace Tavilune.WindowTests.Backend;

/// <summary>A page opened in a frame is made once for the frame's pictures: no growth after, no room to spare.</summary>
public sealed class NewPageSizeTests
{
    public static TheoryData<string, int, int, int, int, int> Cases => new()
    {
        // name, picture w, h, how many more like it, expected page w, h
        { "alone", 104, 104, 0, 1024, 1024 },
        { "eight squares fill two first pages side by side", 504, 504, 7, 2048, 1024 },
        { "a ninth needs the next step", 504, 504, 8, 2048, 2048 },
        { "more than the largest page holds", 1004, 1004, 80, 4096, 4096 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void SmallestStepThatHoldsTheFrame(string name, int w, int h, int more, int pageW, int pageH)
    {
        // The picture itself is among those still to come, as when the frame counted it.
        var rest = Enumerable.Repeat((w, h), more + 1).ToList();
        Assert.True(GpuTextures.NewPageSize(w, h, rest) == (pageW, pageH), name);
    }

    [Fact]
    public void AWideTitleAndItsFramesPicturesShareOnePageOfTheRightWidth()
    {
        // The main menu's first frame: the title, the intro picture and five buttons' sprites, borders included.
        (int, int)[] rest = [(1204, 444), (804, 804), (404, 204), (404, 204), (404, 204), (244, 244), (244, 244)];
        var (pw, ph) = GpuTextures.NewPageSize(1204, 444, rest);
        Assert.Equal((2048, 1024), (pw, ph));
        var packer = new SkylinePacker(pw, ph);
        Assert.All(rest, r => Assert.True(packer.TryPlace(r.Item1, r.Item2, out _, out _), "every picture of the frame fits without growing"));
    }
}
