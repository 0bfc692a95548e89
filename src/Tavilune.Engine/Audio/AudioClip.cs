using System.Buffers.Binary;

namespace Tavilune.Engine.Audio;

/// <summary>A sound of the asset pack: a WAV file with its length, read from the header.</summary>
public sealed class AudioClip
{
    /// <summary>A clip of the pack: its resource name, its file, its length, sample rate and channel count.</summary>
    public AudioClip(string name, string filePath, TimeSpan duration, int sampleRate, int channels)
    {
        Name = name; FilePath = filePath; Duration = duration; SampleRate = sampleRate; Channels = channels;
    }

    /// <summary>The resource path's last part ("Main" for "Music/Main").</summary>
    public string Name { get; }
    /// <summary>The sound file on disk.</summary>
    public string FilePath { get; }
    /// <summary>The clip's length.</summary>
    public TimeSpan Duration { get; }
    /// <summary>Samples a second.</summary>
    public int SampleRate { get; }
    /// <summary>1 mono, 2 stereo.</summary>
    public int Channels { get; }

    /// <summary>Reads a RIFF/WAVE file's format and data chunks (the samples are not read).</summary>
    /// <exception cref="InvalidDataException">The file is not a WAV file this runtime plays.</exception>
    public static AudioClip FromWavFile(string name, string filePath)
    {
        using var f = File.OpenRead(filePath);
        Span<byte> head = stackalloc byte[12];
        if (f.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"\"{filePath}\" is not a WAV file.");
        int channels = 0, rate = 0, byteRate = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (f.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || f.ReadAtLeast(fmt, 16, throwOnEndOfStream: false) < 16)
                    throw new InvalidDataException($"\"{filePath}\" has a broken format chunk.");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[8..]);
                f.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (byteRate <= 0 || channels <= 0 || rate <= 0)
                    throw new InvalidDataException($"\"{filePath}\" has no usable format chunk before its samples.");
                // A header written before the length was known may claim more than the file holds.
                long available = Math.Min(size, f.Length - f.Position);
                return new AudioClip(name, filePath, TimeSpan.FromSeconds((double)available / byteRate), rate, channels);
            }
            else f.Seek(size + (size & 1), SeekOrigin.Current);
        }
        throw new InvalidDataException($"\"{filePath}\" holds no samples.");
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
