/*
 * Turns mono float samples into a complete WAV file in memory: a 44-byte header whose size fields
 * come from the sample count, then one 16-bit value per sample.
 */
namespace Tavilune.AssetForge.Audio;

/// <summary>16-bit mono PCM WAV at the pack's sample rate.</summary>
public static class Wav
{
    public const int Rate = 22050;

    public static byte[] Encode(float[] samples)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(Rate); w.Write(Rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        // Samples beyond ±1 are clamped first, so 1.5 is written as 32000 instead of wrapping in
        // the cast.
        foreach (float s in samples)
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32000));
        w.Flush();
        return ms.ToArray();
    }
}
