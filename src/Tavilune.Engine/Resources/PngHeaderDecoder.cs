using System.Buffers.Binary;

namespace Tavilune.Engine.Resources;

/// <summary>
/// The headless picture decoder: reads a PNG's size from its IHDR header and decodes nothing, since nothing is drawn
/// without a window.
/// </summary>
public sealed class PngHeaderDecoder : IPictureDecoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>How many textures <see cref="Decode"/> was asked for (what a scene load would have decoded).</summary>
    public int DecodeCount { get; private set; }

    /// <inheritdoc/>
    public PictureSize ReadSize(string filePath)
    {
        Span<byte> head = stackalloc byte[24];
        using (var f = File.OpenRead(filePath))
        {
            int read = 0, n;
            while (read < head.Length && (n = f.Read(head[read..])) > 0) read += n;
            if (read < head.Length) throw new InvalidDataException($"\"{filePath}\" is too short to be a PNG picture.");
        }
        return ParseHeader(head, filePath);
    }

    /// <summary>Reads the size from the first 24 bytes of a PNG (signature, then the IHDR chunk).</summary>
    public static PictureSize ParseHeader(ReadOnlySpan<byte> head, string nameForErrors)
    {
        if (head.Length < 24 || !head[..8].SequenceEqual(Signature))
            throw new InvalidDataException($"\"{nameForErrors}\" is not a PNG picture.");
        if (head[12] != 'I' || head[13] != 'H' || head[14] != 'D' || head[15] != 'R')
            throw new InvalidDataException($"\"{nameForErrors}\" has no PNG header chunk.");
        uint w = BinaryPrimitives.ReadUInt32BigEndian(head[16..]), h = BinaryPrimitives.ReadUInt32BigEndian(head[20..]);
        if (w == 0 || h == 0 || w > 65535 || h > 65535)
            throw new InvalidDataException($"\"{nameForErrors}\" declares an impossible size {w} x {h}.");
        return new PictureSize((int)w, (int)h);
    }

    /// <inheritdoc/>
    public void Decode(Texture texture) => DecodeCount++;
}
