namespace Tavilune.AssetForge.Output;

/// <summary>A catalog asset: one ordered list of entries.</summary>
public sealed record Catalog<T>(List<T> Llist);
