using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Platform;

namespace Tavilune.Media;

/// <summary>The picture services of a world without a window (tests, tools): the JPEG codec and the CPU screen capture.</summary>
public static class HeadlessMedia
{
    /// <summary>Registers what the world does not have yet; returns the rasteriser when it was added (dispose it with the world).</summary>
    public static DrawListRasterizer? Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Services.Get<IPictureCodec>() is null) world.Services.Set<IPictureCodec>(new SkiaPictureCodec());
        if (world.Services.Get<IScreenCapture>() is not null) return null;
        var rasterizer = new DrawListRasterizer(world);
        world.Services.Set<IScreenCapture>(rasterizer);
        return rasterizer;
    }
}
