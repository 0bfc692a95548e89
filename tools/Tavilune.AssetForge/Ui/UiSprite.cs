using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Ui;

/// <summary>A sprite of the UI sheet: its name, size in units, drawing (centred on 0, 0) and nine-slice border in units.</summary>
public sealed record UiSprite(string Name, float W, float H, Action<Sketch> Draw, int[]? Border = null);
