namespace Tavilune.AssetForge.Output;

/// <summary>An animation controller: frame rate, loop flag, the sheet holding the frames and their order.</summary>
public sealed record AnimInfo(int frameRate, bool loop, string sheet, IReadOnlyList<string> frames);
