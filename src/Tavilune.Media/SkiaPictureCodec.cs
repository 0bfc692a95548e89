/*
 * Encodes pixel pictures as JPEG or PNG and decodes JPEG bytes back to pixels, letting Skia work
 * on managed arrays pinned for the length of a call. Both encoders pass three-channel pictures
 * through ToRgba first, since Skia is given four bytes a pixel. Decoding takes the declared size
 * from JpegHeader and allocates the pixel array only once that size is within the bound and Skia's
 * codec agrees with it. No state is kept between calls.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Tavilune.Engine.Platform;

namespace Tavilune.Media;

/// <summary>The run-time JPEG codec over SkiaSharp (libjpeg-turbo underneath); works without a window.</summary>
public sealed class SkiaPictureCodec : IPictureCodec
{
    /// <summary>Largest picture decoded, in pixels; a header that declares more is refused before any work.</summary>
    public const long MaxDecodedPixels = 64L * 1024 * 1024;

    public byte[] EncodeJpeg(PixelPicture picture, int quality)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentOutOfRangeException.ThrowIfLessThan(quality, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(quality, 100);
        int w = picture.Width, h = picture.Height;
        var rgba = picture.Channels == 4 ? picture.Pixels : ToRgba(picture.Pixels);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque);
        // Skia gets a bare address, so the collector must not move the array until the finally
        // block frees the handle.
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), w * 4);
            using var data = pixmap.Encode(new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample420, SKJpegEncoderAlphaOption.Ignore))
                ?? throw new InvalidOperationException("JPEG encoding failed");
            return data.ToArray();
        }
        finally { handle.Free(); }
    }

    public byte[] EncodePng(PixelPicture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        int w = picture.Width, h = picture.Height;
        bool alpha = picture.Channels == 4;
        var rgba = alpha ? picture.Pixels : ToRgba(picture.Pixels);
        // Four-channel colours are declared as not multiplied by their alpha; ToRgba sets alpha to
        // 255 throughout, hence Opaque.
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, alpha ? SKAlphaType.Unpremul : SKAlphaType.Opaque);
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), w * 4);
            using var data = pixmap.Encode(SKPngEncoderOptions.Default) ?? throw new InvalidOperationException("PNG encoding failed");
            return data.ToArray();
        }
        finally { handle.Free(); }
    }

    public bool TryReadJpegSize(ReadOnlySpan<byte> jpeg, out int width, out int height) => JpegHeader.TryReadSize(jpeg, out width, out height);

    public PixelPicture? DecodeJpeg(ReadOnlySpan<byte> jpeg)
    {
        // The product is taken as long because 65535 x 65535 overflows an int. Within the bound, w
        // * h * 4 is at most 268,435,456, so the int arithmetic below holds.
        if (!JpegHeader.TryReadSize(jpeg, out int w, out int h) || (long)w * h > MaxDecodedPixels) return null;
        using var data = SKData.CreateCopy(jpeg);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Jpeg) return null;
        // The buffer is sized from the header's numbers, so both parsers must report the same
        // size.
        if (codec.Info.Width != w || codec.Info.Height != h) return null;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[w * h * 4];
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            // A truncated file still gives its decoded rows; anything else is not a picture.
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput)) return null;
        }
        finally { handle.Free(); }
        return new PixelPicture(w, h, 4, rgba);
    }

    private static byte[] ToRgba(byte[] rgb)
    {
        // Six bytes, two pixels, become eight. The length must be a multiple of three, or the loop
        // runs out of bounds.
        var rgba = new byte[rgb.Length / 3 * 4];
        for (int i = 0, j = 0; i < rgb.Length; i += 3, j += 4)
        {
            rgba[j] = rgb[i]; rgba[j + 1] = rgb[i + 1]; rgba[j + 2] = rgb[i + 2]; rgba[j + 3] = 255;
        }
        return rgba;
    }
}
