namespace Tavilune.Engine.Resources;

/// <summary>Width and height of a picture in pixels.</summary>
public readonly record struct PictureSize(int Width, int Height);
