namespace Tavilune.AssetForge.Avatar;

/// <summary>"Data/AvatarLayout": the body picture's place and the sorting orders the art is drawn for.</summary>
public sealed record AvatarLayout(LayoutPosition Body, Dictionary<string, int> SortingOrders);
