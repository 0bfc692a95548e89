namespace Tavilune.Engine.Drawing;

/// <summary>A rectangle in texture pixels: (X, Y) is the top-left corner, y down (fractions allowed).</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height);
