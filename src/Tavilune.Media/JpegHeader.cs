using System.Buffers.Binary;

namespace Tavilune.Media;

/// <summary>Reads the frame size a JPEG declares, walking its segments up to the first frame header; decodes nothing.</summary>
public static class JpegHeader
{
    /// <summary>False for anything that is not a JPEG whose segments lead, in bounds, to a frame header.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = height = 0;
        if (data.Length < 4 || data[0] != 0xFF || data[1] != 0xD8) return false;
        int i = 2;
        while (i < data.Length)
        {
            if (data[i] != 0xFF) return false;
            // Any number of fill bytes may come before a marker.
            while (i < data.Length && data[i] == 0xFF) i++;
            if (i >= data.Length) return false;
            byte marker = data[i++];
            if (marker is >= 0xD0 and <= 0xD7 or 0x01) continue;
            // The image data or its end before any frame header: no size to be had.
            if (marker is 0xD9 or 0xDA or 0x00) return false;
            if (i + 2 > data.Length) return false;
            int length = BinaryPrimitives.ReadUInt16BigEndian(data[i..]);
            if (length < 2 || i + length > data.Length) return false;
            if (IsFrameHeader(marker))
            {
                if (length < 8) return false;
                height = BinaryPrimitives.ReadUInt16BigEndian(data[(i + 3)..]);
                width = BinaryPrimitives.ReadUInt16BigEndian(data[(i + 5)..]);
                return width > 0 && height > 0;
            }
            i += length;
        }
        return false;
    }

    // SOF0..SOF15 except DHT (C4), JPG (C8) and DAC (CC).
    private static bool IsFrameHeader(byte m) => m is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
}
