using SkiaSharp;
using Tavilune.Engine.Resources;

namespace Tavilune.Desktop.Hosting;

/// <summary>
/// Reads the pack's picture sizes with SkiaSharp. The pixels are not decoded when a scene loads: the renderer decodes
/// a picture when it is first drawn (the pictures new to a frame several at once), moves it to the GPU and drops the
/// CPU copy, so pictures a screen holds but never shows cost neither time nor memory.
/// </summary>
public sealed class SkiaPictureDecoder : IPictureDecoder
{
    public PictureSize ReadSize(string filePath)
    {
        using var codec = SKCodec.Create(filePath) ?? throw new InvalidDataException($"\"{filePath}\" is not a picture.");
        return new PictureSize(codec.Info.Width, codec.Info.Height);
    }

    /// <summary>Nothing to do before the first draw (see the class).</summary>
    public void Decode(Texture texture) { }
}
