using System.Buffers.Binary;

namespace Tavilune.Store;

/// <summary>
/// A write-ahead log beside the database that is not the database's own: garbage, or the log of another file. It
/// is moved aside, never deleted, together with its -shm index, under the database's name with ".stray-wal-" and
/// the UTC time.
/// </summary>
internal static class StrayWal
{
    private const int HeaderBytes = 32;

    /// <summary>
    /// Whether <paramref name="walPath"/> exists, is not empty, and does not start with a WAL header SQLite accepts
    /// (magic, version 3007000, a page size it allows, and the header's own checksum). SQLite would ignore such a
    /// log and then reset it, losing the file.
    /// </summary>
    public static bool HasForeignHeader(string walPath)
    {
        var info = new FileInfo(walPath);
        if (!info.Exists || info.Length == 0)
            return false;
        if (info.Length < HeaderBytes)
            return true;
        Span<byte> header = stackalloc byte[HeaderBytes];
        using (var stream = new FileStream(walPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            if (stream.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes)
                return true;
        var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        if (magic is not (0x377f0682u or 0x377f0683u))
            return true;
        if (BinaryPrimitives.ReadUInt32BigEndian(header[4..]) != 3007000u)
            return true;
        var pageSize = BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
        if (pageSize is < 512 or > 65536 || (pageSize & (pageSize - 1)) != 0)
            return true;
        var (s0, s1) = Checksum(header[..24], bigEndian: (magic & 1) != 0);
        return s0 != BinaryPrimitives.ReadUInt32BigEndian(header[24..]) || s1 != BinaryPrimitives.ReadUInt32BigEndian(header[28..]);
    }

    /// <summary>SQLite's WAL checksum over 8-byte steps, words read in the order the magic names.</summary>
    private static (uint, uint) Checksum(ReadOnlySpan<byte> data, bool bigEndian)
    {
        uint s0 = 0, s1 = 0;
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            var x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            var x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            unchecked
            {
                s0 += x0 + s1;
                s1 += x1 + s0;
            }
        }
        return (s0, s1);
    }

    /// <summary>Moves the database's -wal (and its -shm) aside; returns where the log went.</summary>
    public static string MoveAside(string databasePath, DateTime utcNow)
    {
        var stem = $"{databasePath}.stray-wal-{utcNow:yyyyMMdd-HHmmss}";
        var target = stem;
        for (var n = 2; File.Exists(target) || File.Exists(target + "-shm"); n++)
            target = $"{stem}-{n}";
        // The index first: a -shm left behind would describe a log that is no longer there.
        if (File.Exists(databasePath + "-shm"))
            File.Move(databasePath + "-shm", target + "-shm");
        File.Move(databasePath + "-wal", target);
        return target;
    }
}
