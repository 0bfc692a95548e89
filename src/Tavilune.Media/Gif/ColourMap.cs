using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
namespace Tavilune.Media.Gif;

/// <summary>
/// The nearest colour of a palette (least squared RGB distance) for any colour, remembered in a table of all 2^24
/// colours: each colour is searched once, after that it is one array read. The search walks the palette sorted by
/// green outwards from the colour's green and stops once green alone is farther than the best so far.
/// Safe to use from many threads at once: an entry is one byte, and every thread that fills it writes the same value.
/// The table is zeroed memory from the system, so only the pages of colours really asked cost memory; entries hold
/// index + 1 (0: not searched yet), or the index itself when every colour asked is in the palette.
/// </summary>
public sealed unsafe class ColourMap : IDisposable
{
    private const int TableSize = 1 << 24, PageShift = 12;
    private readonly byte[] _palette;
    private readonly int _count;
    private readonly bool _exact;
    private byte* _cache;
    // The table's 4 KB pages written since it was made, so a map that takes the table over clears only those.
    private readonly byte[] _touched;
    // The palette sorted by green: red, green, blue, index; and where each green value starts.
    private readonly int[] _sorted;
    private readonly int[] _greenStart = new int[256];

    /// <param name="palette">Red, green, blue per entry; at most 256 entries.</param>
    /// <param name="count">Entries that are colours (the first <paramref name="count"/>).</param>
    /// <param name="exact">Every colour that will be asked is in the palette: the table is filled at once.</param>
    /// <param name="reuse">A map whose table of 2^24 entries this one takes over (the other is not used again).</param>
    public ColourMap(byte[] palette, int count, bool exact = false, ColourMap? reuse = null)
    {
        ArgumentNullException.ThrowIfNull(palette);
        if (count is < 1 or > 256 || palette.Length < count * 3) throw new ArgumentOutOfRangeException(nameof(count));
        _palette = palette;
        _count = count;
        _exact = exact;
        if (reuse is not null && reuse._cache != null)
        {
            _cache = reuse._cache;
            _touched = reuse._touched;
            reuse._cache = null;
            for (int page = 0; page < _touched.Length; page++)
            {
                if (_touched[page] == 0) continue;
                new Span<byte>(_cache + ((long)page << PageShift), 1 << PageShift).Clear();
                _touched[page] = 0;
            }
        }
        else
        {
            _cache = (byte*)NativeMemory.AllocZeroed(TableSize);
            _touched = new byte[TableSize >> PageShift];
        }
        if (exact)
        {
            // Later entries of the same colour never win: fill from the back.
            for (int i = count - 1; i >= 0; i--) Put(Key(palette[i * 3], palette[i * 3 + 1], palette[i * 3 + 2]), (byte)i);
        }
        else if (count == 256) throw new ArgumentException("a searched palette keeps one index free", nameof(count));
        var order = Enumerable.Range(0, count).OrderBy(i => palette[i * 3 + 1]).ToArray();
        _sorted = new int[count * 4];
        for (int k = 0; k < count; k++)
        {
            int i = order[k];
            _sorted[k * 4] = palette[i * 3];
            _sorted[k * 4 + 1] = palette[i * 3 + 1];
            _sorted[k * 4 + 2] = palette[i * 3 + 2];
            _sorted[k * 4 + 3] = i;
        }
        for (int g = 0, k = 0; g < 256; g++)
        {
            while (k < count - 1 && _sorted[k * 4 + 1] < g) k++;
            _greenStart[g] = k;
        }
    }

    public int Count => _count;

    private static int Key(int r, int g, int b) => (r << 16) | (g << 8) | b;

    /// <summary>The index of the palette colour nearest to (r, g, b), each 0..255.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte Map(int r, int g, int b)
    {
        ObjectDisposedException.ThrowIf(_cache == null, this);
        int key = Key(r, g, b);
        byte v = _cache[key];
        if (_exact) return v;
        if (v != 0) return (byte)(v - 1);
        v = (byte)Search(r, g, b);
        Put(key, (byte)(v + 1));
        return v;
    }

    private void Put(int key, byte value)
    {
        _cache[key] = value;
        _touched[key >> PageShift] = 1;
    }

    public void Dispose()
    {
        if (_cache != null) NativeMemory.Free(_cache);
        _cache = null;
        GC.SuppressFinalize(this);
    }

    ~ColourMap()
    {
        if (_cache != null) NativeMemory.Free(_cache);
    }

    /// <summary>The nearest entry found by walking the green-sorted palette both ways from the colour's green.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Search(int r, int g, int b)
    {
        var s = _sorted;
        int best = int.MaxValue, bestIndex = 0;
        int up = _greenStart[g], down = up - 1;
        while (up < _count || down >= 0)
        {
            if (up < _count)
            {
                int o = up * 4, dg = s[o + 1] - g, dg2 = dg * dg;
                if (dg2 >= best) up = _count;
                else
                {
                    int dr = s[o] - r, db = s[o + 2] - b, d = dg2 + dr * dr + db * db;
                    if (d < best || (d == best && s[o + 3] < bestIndex)) { best = d; bestIndex = s[o + 3]; }
                    up++;
                }
            }
            if (down >= 0)
            {
                int o = down * 4, dg = g - s[o + 1], dg2 = dg * dg;
                if (dg2 >= best) down = -1;
                else
                {
                    int dr = s[o] - r, db = s[o + 2] - b, d = dg2 + dr * dr + db * db;
                    if (d < best || (d == best && s[o + 3] < bestIndex)) { best = d; bestIndex = s[o + 3]; }
                    down--;
                }
            }
        }
        return bestIndex;
    }

    /// <summary>The palette colour of an index.</summary>
    public (int R, int G, int B) Colour(int index) => (_palette[index * 3], _palette[index * 3 + 1], _palette[index * 3 + 2]);
}
