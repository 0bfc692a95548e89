/*
 * Writes small asset files into a temp folder of its own and hands out loaders that read them.
 * Png, Wav and Text build the bytes and pass them to Bytes, which does the writing and returns the
 * pack, so calls can be chained. Create it with using, so that Dispose removes the folder when the
 * test ends.
 */
using System.Buffers.Binary;
using System.Text;
using Tavilune.Engine.Resources;

namespace Tavilune.Tests.Engine;

/// <summary>An asset pack in a temp folder of the test's own, with helpers that write the pack's file kinds.</summary>
internal sealed class TempAssetPack : IDisposable
{
    public TempAssetPack()
    {
        Root = Path.Combine(Path.GetTempPath(), "tavilune-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        // The stamp file is what marks the folder as a pack for AssetPack.Locate.
        File.WriteAllText(Path.Combine(Root, AssetPack.StampFile), "test");
    }

    public string Root { get; }

    public AssetPack Pack => new(Root);

    /// <summary>A PNG whose header declares the size (the pixel data is never read headless).</summary>
    public TempAssetPack Png(string path, int width, int height)
    {
        // 33 bytes are the 8-byte signature plus one IHDR chunk: 4 length, 4 type, 13 data, 4
        // checksum. The checksum stays zero and no pixel data follows, so only a reader of the
        // header can use the result.
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        // Bit depth 8 and colour type 6, which is RGBA.
        bytes[24] = 8; bytes[25] = 6;
        return Bytes(path + ".png", bytes);
    }

    /// <summary>A 16-bit PCM WAV of the given length.</summary>
    public TempAssetPack Wav(string path, double seconds, int rate = 22050, int channels = 1, bool withListChunk = false)
    {
        // Two bytes per sample: 2.5 seconds of mono at 22050 is 44100 x 2.5 = 110250 bytes of
        // silence.
        int byteRate = rate * channels * 2, data = (int)(seconds * byteRate);
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        // The chunk declares 3 bytes but 4 are written, because RIFF pads odd chunks to an even
        // length; a reader that skips just 3 would miss the next chunk.
        if (withListChunk) { w.Write("LIST"u8); w.Write(3); w.Write(new byte[4]); }
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(rate); w.Write(byteRate);
        w.Write((short)(channels * 2)); w.Write((short)16);
        w.Write("data"u8); w.Write(data); w.Write(new byte[data]);
        return Bytes(path + ".wav", ms.ToArray());
    }

    public TempAssetPack Text(string relativeFile, string text) => Bytes(relativeFile, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Takes the file name with its extension, unlike Png and Wav, which add theirs. Missing
    /// folders are created and an existing file is overwritten.
    /// </summary>
    public TempAssetPack Bytes(string relativeFile, byte[] bytes)
    {
        var full = Path.Combine(Root, relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return this;
    }

    /// <summary>
    /// Each call gives a new loader, so objects are the same only when they come from one loader.
    /// </summary>
    public ResourceLoader Loader(IPictureDecoder? decoder = null) => new(Pack, decoder);

    public void Dispose()
    {
        // A file still in use or a refused delete is ignored, so cleaning up cannot fail a test
        // that passed.
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
