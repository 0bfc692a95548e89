/*
 * Puts the Korean and Thai fonts and their licences into the pack, taking them from installed
 * Debian packages. EnsureInstalled must run before Build, since Build reads the font files without
 * checking for them; Forge.Generate calls them in that order. ExtractFace rebuilds one face of a
 * collection as a standalone file by copying its tables and writing new offsets. Missing fonts or
 * licences end in a ForgeException that tells the user what to install.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Tavilune.AssetForge.Output;

namespace Tavilune.AssetForge.Fonts;

/// <summary>
/// Ships the two Noto faces under the app's font names. Debian packages only the Regular weight, so the
/// Regular faces go out under the Medium names. The CJK collection is cut down to its Korean face so the
/// pack's font is one face per file.
/// </summary>
public static class FontPack
{
    public const string CjkCollection = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    public const string CjkBoldCollection = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";
    public const string ThaiFont = "/usr/share/fonts/truetype/noto/NotoSansThai-Regular.ttf";
    public const string ThaiBoldFont = "/usr/share/fonts/truetype/noto/NotoSansThai-Bold.ttf";
    public const string LatinBoldFont = "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf";

    /// <summary>Face 1 of the Noto Sans CJK collections is the Korean one (0 JP, 1 KR, 2 SC, 3 TC, 4 HK).</summary>
    public const int KoreanFace = 1;

    /// <summary>
    /// Keeps two threads from running apt-get together; the second one in finds the files and
    /// returns at once.
    /// </summary>
    private static readonly object Gate = new();

    public static void EnsureInstalled(TextWriter log)
    {
        lock (Gate)
        {
            if (File.Exists(CjkCollection) && File.Exists(ThaiFont)) return;
            // Only root can install packages, so other users go straight to the check below and
            // get its instructions.
            bool root = Environment.UserName == "root";
            if (root && File.Exists("/usr/bin/apt-get"))
            {
                log.WriteLine("AssetForge: installing fonts-noto-cjk and fonts-noto-core with apt-get.");
                Run("/usr/bin/apt-get", "update");
                Run("/usr/bin/apt-get", "install -y --no-install-recommends fonts-noto-cjk fonts-noto-core");
            }
            // Success is judged by the files themselves, whichever way the install was attempted
            // or skipped.
            if (!File.Exists(CjkCollection) || !File.Exists(ThaiFont))
                throw new ForgeException(
                    $"the Noto fonts are missing ({CjkCollection}, {ThaiFont}). Install the Debian packages " +
                    "fonts-noto-cjk and fonts-noto-core (sudo apt-get install fonts-noto-cjk fonts-noto-core) and build again.");
        }
    }

    public static void Build(PackBuilder pack)
    {
        pack.Add("Fonts/NotoSansCJKkr-Medium.otf", ExtractFace(File.ReadAllBytes(CjkCollection), KoreanFace));
        pack.Add("Fonts/NotoSansThai-Medium.ttf", File.ReadAllBytes(ThaiFont));
        CopyLicence(pack, "/usr/share/doc/fonts-noto-cjk/copyright", "Fonts/LICENSE-NotoSansCJK.txt");
        CopyLicence(pack, "/usr/share/doc/fonts-noto-core/copyright", "Fonts/LICENSE-NotoSansThai.txt");
    }

    private static void CopyLicence(PackBuilder pack, string source, string target)
    {
        // A missing licence stops the build, so the fonts are not shipped without it.
        if (!File.Exists(source)) throw new ForgeException($"the font licence {source} is missing; reinstall its Debian package.");
        pack.Add(target, File.ReadAllBytes(source));
    }

    /// <summary>Writes face <paramref name="index"/> of a TrueType/OpenType collection out as a standalone font file.</summary>
    public static byte[] ExtractFace(byte[] ttc, int index)
    {
        var span = ttc.AsSpan();
        // The input array itself is returned here, not a copy.
        if (BinaryPrimitives.ReadUInt32BigEndian(span) != 0x74746366) return ttc; // not 'ttcf': already one face
        int numFonts = (int)BinaryPrimitives.ReadUInt32BigEndian(span[8..]);
        if (index >= numFonts) throw new ForgeException($"font collection has {numFonts} faces, face {index} asked for.");
        // The face offsets are four-byte values starting at byte 12, so face 1 is read from byte
        // 16.
        int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(12 + 4 * index)..]);
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(span[(offset + 4)..]);
        // A 12-byte header plus 16 bytes per table record: 10 tables need 172 bytes.
        int headerSize = 12 + 16 * numTables;
        var tables = new (uint Tag, uint Sum, int Off, int Len)[numTables];
        for (int i = 0; i < numTables; i++)
        {
            var rec = span[(offset + 12 + 16 * i)..];
            // A record holds tag, checksum, offset and length. The offset counts from the start of
            // the collection, not of the face, which is why tables are later sliced from the whole
            // span.
            tables[i] = (BinaryPrimitives.ReadUInt32BigEndian(rec), BinaryPrimitives.ReadUInt32BigEndian(rec[4..]),
                (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]));
        }
        // Each table is padded to a multiple of four, so a length of 5 takes 8 bytes and a length
        // of 8 stays 8.
        long total = headerSize + tables.Sum(t => (long)((t.Len + 3) & ~3));
        var outBytes = new byte[total];
        // The header can be copied unchanged because the number of tables stays the same.
        span.Slice(offset, 12).CopyTo(outBytes);
        int pos = headerSize;
        for (int i = 0; i < numTables; i++)
        {
            var rec = outBytes.AsSpan(12 + 16 * i);
            BinaryPrimitives.WriteUInt32BigEndian(rec, tables[i].Tag);
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], tables[i].Sum);
            // Only the offset is new. Tag, checksum and length carry over because the table bytes
            // are copied verbatim, and the records keep their order.
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)pos);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)tables[i].Len);
            span.Slice(tables[i].Off, tables[i].Len).CopyTo(outBytes.AsSpan(pos));
            // Must round exactly as the total above does; the skipped padding is already zero in a
            // new array.
            pos += (tables[i].Len + 3) & ~3;
        }
        return outBytes;
    }

    /// <summary>
    /// Blocks until the command ends and passes no result back; EnsureInstalled looks for the files
    /// afterwards.
    /// </summary>
    private static void Run(string file, string args)
    {
        using var p = Process.Start(new ProcessStartInfo(file, args) { UseShellExecute = false });
        p?.WaitForExit();
    }
}
