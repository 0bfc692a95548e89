namespace Tavilune.AssetForge.Output;

/// <summary>A sheet's description: pixels per unit and the ordered sprites.</summary>
public sealed record SheetInfo(int ppu, List<SheetSprite> sprites);
