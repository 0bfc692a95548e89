namespace Tavilune.Engine.Platform;

/// <summary>JPEG encoding and decoding of pictures made and read back at run time. Found in <see cref="World.Services"/>.</summary>
public interface IPictureCodec
{
    /// <summary>Encodes the picture (RGB or RGBA; alpha is dropped) as a baseline JPEG of the given quality (1..100).</summary>
    byte[] EncodeJpeg(PixelPicture picture, int quality);

    /// <summary>Encodes the picture losslessly as PNG; RGBA keeps its (straight) alpha, RGB is opaque.</summary>
    byte[] EncodePng(PixelPicture picture);

    /// <summary>
    /// The size a JPEG declares in its frame header, read without decoding anything; false when the bytes are not a
    /// JPEG with a well-formed header.
    /// </summary>
    bool TryReadJpegSize(ReadOnlySpan<byte> jpeg, out int width, out int height);

    /// <summary>Decodes a JPEG into RGBA (alpha 255, top row first); null when it does not decode.</summary>
    PixelPicture? DecodeJpeg(ReadOnlySpan<byte> jpeg);
}
