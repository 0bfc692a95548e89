/*
 * Reads the cmap table of a font file held in memory and collects the code points that lead to a
 * real glyph. The constructor does all the parsing: it finds the table, walks its subtables and
 * hands each one in a supported format to its reader. Both readers add to the same set, so the
 * result is the union of the subtables, and Covers is then a plain lookup. Numbers in the file are
 * big-endian.
 */
using System.Buffers.Binary;

namespace Tavilune.Tests.Assets;

/// <summary>The set of code points a TrueType/OpenType font maps to glyphs (cmap formats 4 and 12).</summary>
public sealed class FontCmap
{
    private readonly HashSet<int> _codePoints = new();

    public FontCmap(byte[] font)
    {
        var s = font.AsSpan();
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(s[4..]);
        int cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            // Table records start after the 12-byte font header and take 16 bytes each: the tag
            // comes first and the table's offset from the start of the file is at byte 8.
            var rec = s[(12 + 16 * i)..];
            if (BinaryPrimitives.ReadUInt32BigEndian(rec) == 0x636D6170) cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
        }
        if (cmap < 0) throw new InvalidDataException("font has no cmap table");
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(s[(cmap + 2)..]);
        for (int i = 0; i < subtables; i++)
        {
            var rec = s[(cmap + 4 + 8 * i)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(rec), encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
            // Keeps the Unicode subtables: Windows platform 3 with encoding 1 or 10, or platform 0
            // with any encoding. Other subtables may use other character codes and would put wrong
            // entries in the set.
            if (!(platform == 3 && encoding is 1 or 10 || platform == 0)) continue;
            // The subtable offset counts from the start of the cmap table, not from the start of
            // the file.
            int off = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(s[off..]);
            if (format == 4) ReadFormat4(s[off..]);
            else if (format == 12) ReadFormat12(s[off..]);
        }
    }

    public bool Covers(int codePoint) => _codePoints.Contains(codePoint);

    private void ReadFormat4(ReadOnlySpan<byte> t)
    {
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(t[6..]);
        // Four parallel arrays follow the 14-byte header, with two padding bytes after the first.
        // With two segments segX2 is 4, which gives ends 14, starts 20, deltas 24 and offsets 28.
        int ends = 14, starts = ends + segX2 + 2, deltas = starts + segX2, offsets = deltas + segX2;
        for (int i = 0; i < segX2 / 2; i++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(t[(ends + 2 * i)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(t[(starts + 2 * i)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(t[(deltas + 2 * i)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(t[(offsets + 2 * i)..]);
            // 0xFFFF is left out because the format's closing segment uses it as an end marker.
            // The counter is an int, so it can pass 0xFFFF without wrapping.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // A range offset counts from the position of its own entry in the offsets
                    // array, which is why that position is part of the sum.
                    int at = offsets + 2 * i + rangeOffset + 2 * (c - start);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(t[at..]);
                    // Glyph 0 means "no glyph", so the delta must not be added to it; otherwise a
                    // missing character would look covered.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) _codePoints.Add(c);
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> t)
    {
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(t[12..]);
        for (int i = 0; i < groups; i++)
        {
            var g = t[(16 + 12 * i)..];
            int start = (int)BinaryPrimitives.ReadUInt32BigEndian(g), end = (int)BinaryPrimitives.ReadUInt32BigEndian(g[4..]);
            int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(g[8..]);
            // Glyph numbers rise with the code points in a group. In a group that starts at glyph
            // 0, the first code point is left out and the second has glyph 1.
            for (int c = start; c <= end; c++)
                if (glyph + (c - start) != 0) _codePoints.Add(c);
        }
    }
}
