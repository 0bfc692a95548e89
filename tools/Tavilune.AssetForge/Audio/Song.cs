namespace Tavilune.AssetForge.Audio;

/// <summary>What makes a music loop its own: tempo, key, chords, voice and groove.</summary>
public sealed record Song(double Bpm, int Bars, int Root, int[][] Chords, string Lead, uint Seed, bool Swing, double Density);
