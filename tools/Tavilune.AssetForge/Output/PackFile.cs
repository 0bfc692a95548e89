namespace Tavilune.AssetForge.Output;

/// <summary>One file of the pack: its path relative to the pack root and its bytes.</summary>
public sealed record PackFile(string RelativePath, byte[] Bytes);
