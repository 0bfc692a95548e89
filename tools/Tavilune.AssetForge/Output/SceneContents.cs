namespace Tavilune.AssetForge.Output;

/// <summary>An entry of a scene catalog, under the field names the app reads.</summary>
public sealed record SceneContents(int iNumber, string sCode, int iWidth, int iHeight, int iWidthCollider, int iHeightCollider,
    int iOffsetX, int iOffsetY, int iXPosition, int iYPosition);
