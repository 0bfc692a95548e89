using System.Runtime.CompilerServices;
namespace Tavilune.Media.Gif;

/// <summary>
/// The variable-length LZW of GIF image data: codes of <c>minCodeSize + 1</c> up to 12 bits, least significant bit
/// first, a clear code first and whenever the 4096-entry table is full, the end code last, packed into data
/// sub-blocks of at most 255 bytes and a terminating empty block.
/// </summary>
public static class LzwEncoder
{
    private const int MaxCodes = 4096;
    private const int HashSize = 8192;

    /// <summary>Writes the minimum code size byte, the sub-blocks and the terminator for <paramref name="indices"/>.</summary>
    /// <param name="minCodeSize">2..8: the bits a colour index needs (2 at least, as GIF asks).</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Encode(ReadOnlySpan<byte> indices, int minCodeSize, Stream output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (minCodeSize is < 2 or > 8) throw new ArgumentOutOfRangeException(nameof(minCodeSize), minCodeSize, "2..8");
        output.WriteByte((byte)minCodeSize);
        var writer = new BitWriter(output);
        int clear = 1 << minCodeSize, end = clear + 1;
        int limit = 1 << minCodeSize;
        foreach (var v in indices)
            if (v >= limit) throw new ArgumentException($"index {v} does not fit {minCodeSize} bits", nameof(indices));

        // Open addressing over (prefix code, next index) -> code; keys are stored plus one so 0 means empty.
        var keys = new int[HashSize];
        var codes = new short[HashSize];
        int next = end + 1, codeSize = minCodeSize + 1;
        writer.Write(clear, codeSize);
        if (indices.Length > 0)
        {
            int prefix = indices[0];
            for (int i = 1; i < indices.Length; i++)
            {
                int k = indices[i];
                int key = (prefix << 8) | k;
                int h = Hash(key);
                while (keys[h] != 0 && keys[h] != key + 1) h = (h + 1) & (HashSize - 1);
                if (keys[h] != 0) { prefix = codes[h]; continue; }
                writer.Write(prefix, codeSize);
                if (next < MaxCodes)
                {
                    keys[h] = key + 1;
                    codes[h] = (short)next++;
                    // The decoder adds its entry one code later, so the width grows once the table holds 2^size + 1.
                    if (next > (1 << codeSize) && codeSize < 12) codeSize++;
                }
                else
                {
                    writer.Write(clear, codeSize);
                    Array.Clear(keys);
                    next = end + 1;
                    codeSize = minCodeSize + 1;
                }
                prefix = k;
            }
            writer.Write(prefix, codeSize);
        }
        writer.Write(end, codeSize);
        writer.Finish();
    }

    private static int Hash(int key) => (int)(((uint)key * 2654435761u) >> 19);

    /// <summary>Packs codes least significant bit first into 255-byte sub-blocks.</summary>
    private sealed class BitWriter
    {
        private readonly Stream _out;
        private readonly byte[] _block = new byte[255];
        private int _count;
        private int _bits, _acc;

        public BitWriter(Stream output) { _out = output; }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Write(int code, int size)
        {
            _acc |= code << _bits;
            _bits += size;
            while (_bits >= 8)
            {
                Put((byte)_acc);
                _acc >>= 8;
                _bits -= 8;
            }
        }

        public void Finish()
        {
            if (_bits > 0) Put((byte)_acc);
            _bits = 0; _acc = 0;
            Flush();
            _out.WriteByte(0);
        }

        private void Put(byte b)
        {
            _block[_count++] = b;
            if (_count == 255) Flush();
        }

        private void Flush()
        {
            if (_count == 0) return;
            _out.WriteByte((byte)_count);
            _out.Write(_block, 0, _count);
            _count = 0;
        }
    }
}
