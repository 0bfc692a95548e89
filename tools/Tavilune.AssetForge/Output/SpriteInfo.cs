namespace Tavilune.AssetForge.Output;

/// <summary>The sidecar of a single sprite: its pixels per unit.</summary>
public sealed record SpriteInfo(int ppu);
