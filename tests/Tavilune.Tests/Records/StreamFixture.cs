using System.Text;

namespace Tavilune.Tests.Records;

/// <summary>
/// Builds expected record streams by hand, one record at a time, from readable pieces: hex
/// bytes, little-endian ints and length-prefixed UTF-8 strings. Independent of the writer.
/// </summary>
internal sealed class StreamFixture
{
    private readonly List<byte> _bytes = [];

    public StreamFixture Hex(string hex)
    {
        string digits = new(hex.Where(Uri.IsHexDigit).ToArray());
        for (int i = 0; i < digits.Length; i += 2) _bytes.Add(Convert.ToByte(digits.Substring(i, 2), 16));
        return this;
    }

    public StreamFixture Int(int value)
    {
        _bytes.AddRange(BitConverter.GetBytes(value));
        return this;
    }

    /// <summary>A length-prefixed string; all strings here are shorter than 128 bytes, so the
    /// prefix is one byte.</summary>
    public StreamFixture Lps(string value)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(value);
        if (utf8.Length >= 128) throw new ArgumentException("fixture strings are short");
        _bytes.Add((byte)utf8.Length);
        _bytes.AddRange(utf8);
        return this;
    }

    public StreamFixture Zeros(int count)
    {
        _bytes.AddRange(new byte[count]);
        return this;
    }

    public StreamFixture Repeat(int times, Action<StreamFixture> piece)
    {
        for (int i = 0; i < times; i++) piece(this);
        return this;
    }

    public byte[] ToArray() => [.. _bytes];

    /// <summary>Size of the writer's working buffer for a stream of <paramref name="length"/>
    /// bytes written in pieces of at most 256: 256 doubled until it holds the stream.</summary>
    public static int BufferSizeFor(int length)
    {
        int size = 256;
        while (size < length) size *= 2;
        return size;
    }
}
