using SkiaSharp;
using Tavilune.Desktop.Rendering;
using Tavilune.Engine.Resources;

namespace Tavilune.Desktop.Hosting;

/// <summary>
/// Decodes the pack's pictures with SkiaSharp into premultiplied pixels kept in the texture's backend handle; the
/// renderer moves them into an atlas page at first draw and drops the CPU copy.
/// </summary>
public sealed class SkiaPictureDecoder : IPictureDecoder
{
    public PictureSize ReadSize(string filePath)
    {
        using var codec = SKCodec.Create(filePath) ?? throw new InvalidDataException($"\"{filePath}\" is not a picture.");
        return new PictureSize(codec.Info.Width, codec.Info.Height);
    }

    public void Decode(Texture texture)
    {
        if (texture.BackendHandle is not null || texture.FilePath is null) return;
        texture.BackendHandle = PictureDecoder.DecodeFile(texture.FilePath)
                                ?? throw new InvalidDataException($"\"{texture.FilePath}\" does not decode.");
    }
}
