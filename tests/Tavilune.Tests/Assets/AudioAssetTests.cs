/*
 * Decodes the pack's WAV files by hand and checks their format, length, loudness and loop join.
 * The tests go through Read, which takes a pack path without its extension and returns the format
 * fields with the samples. Music must match one exact format, while effects are held only to a
 * rate, a channel count, a length range and a minimum peak.
 */
using System.Buffers.Binary;
using Xunit;

namespace Tavilune.Tests.Assets;

/// <summary>Music loops and effects are PCM WAVs of the expected shape.</summary>
public sealed class AudioAssetTests(AssetPackFixture fx) : IClassFixture<AssetPackFixture>
{
    private readonly AssetPack _pack = fx.Pack;

    /// <summary>
    /// Takes its fields from the fixed offsets of a plain 44-byte header, so the sample data must
    /// start right at byte 44, with its length in bytes at offset 40. Samples are read as signed
    /// 16-bit values, two bytes each.
    /// </summary>
    private (int Rate, int Channels, int Bits, short[] Samples) Read(string path)
    {
        var b = File.ReadAllBytes(_pack.FullPath(path + ".wav")).AsSpan();
        Assert.True(b[..4].SequenceEqual("RIFF"u8) && b[8..12].SequenceEqual("WAVE"u8), path + " is not a WAV file");
        int channels = BinaryPrimitives.ReadInt16LittleEndian(b[22..]), rate = BinaryPrimitives.ReadInt32LittleEndian(b[24..]), bits = BinaryPrimitives.ReadInt16LittleEndian(b[34..]);
        int len = BinaryPrimitives.ReadInt32LittleEndian(b[40..]);
        var samples = new short[len / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(b[(44 + 2 * i)..]);
        return (rate, channels, bits, samples);
    }

    [Theory]
    [InlineData("Music/Main")]
    [InlineData("Music/Scene")]
    [InlineData("Music/Avatar")]
    public void MusicIsASeamlessLoopOfTwentyToFortySeconds(string path)
    {
        var (rate, channels, bits, samples) = Read(path);
        Assert.Equal((22050, 1, 16), (rate, channels, bits));
        // With one channel, 20 to 40 seconds at 22050 Hz means 441,000 to 882,000 samples.
        Assert.InRange(samples.Length / (double)rate, 20, 40);
        // The cast to int comes first because Math.Abs throws on a short of -32768.
        Assert.True(samples.Max(s => Math.Abs((int)s)) > 8000, "music is almost silent");
        // The end leads into the start: no click at the loop point.
        Assert.InRange(Math.Abs(samples[^1] - samples[0]), 0, 2500);
    }

    [Fact]
    public void TheThreeTracksDiffer()
    {
        var lengths = new[] { "Music/Main", "Music/Scene", "Music/Avatar" }.Select(p => Read(p).Samples.Length).ToList();
        Assert.Equal(3, lengths.Distinct().Count());
    }

    [Theory]
    [InlineData("Sounds/Click")]
    [InlineData("Sounds/Game")]
    [InlineData("Sounds/Delete")]
    [InlineData("Sounds/Warning")]
    [InlineData("Sounds/Camera")]
    public void EffectIsShortAndAudible(string path)
    {
        var (rate, channels, _, samples) = Read(path);
        Assert.Equal((22050, 1), (rate, channels));
        Assert.InRange(samples.Length / (double)rate, 0.03, 2);
        Assert.True(samples.Max(s => Math.Abs((int)s)) > 5000);
    }
}
