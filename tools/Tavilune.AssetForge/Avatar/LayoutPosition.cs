namespace Tavilune.AssetForge.Avatar;

/// <summary>Where a fixed picture of the doll goes, in the catalogs' field names.</summary>
public sealed record LayoutPosition(string sCode, int iXPosition, int iYPosition);
