namespace Tavilune.AssetForge.Output;

/// <summary>An entry of an avatar catalog, under the field names the app reads.</summary>
public sealed record AvatarContents(int iNumber, string sCode, int iXPosition, int iYPosition);
