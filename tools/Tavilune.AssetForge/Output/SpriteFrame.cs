namespace Tavilune.AssetForge.Output;

/// <summary>A sprite's place in a sheet, in PNG pixels (y down). <see cref="Border"/> holds nine-slice insets (left, bottom, right, top) or null.</summary>
public sealed record SpriteFrame(string Name, int X, int Y, int W, int H, int[]? Border);
