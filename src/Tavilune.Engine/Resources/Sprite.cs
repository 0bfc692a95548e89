using System.Numerics;

namespace Tavilune.Engine.Resources;

/// <summary>
/// A rectangle of a texture drawn as a picture, pivot at its centre. <see cref="PixelsPerUnit"/> says how many pixels
/// make one scene unit at scale 1: 100 for the pack's art at normal size (which is why sprites carry scale 100 in the
/// canvas), 200 for art drawn at twice the size.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, int x, int y, int width, int height, float pixelsPerUnit = 100f)
    {
        Name = name; Texture = texture; X = x; Y = y; Width = width; Height = height; PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>Source rectangle in texture pixels, (X, Y) the top-left corner.</summary>
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice insets in pixels (X left, Y bottom, Z right, W top); zero for pictures that do not stretch.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Size in scene units at scale 1 (pixels / pixels-per-unit).</summary>
    public Vector2 UnitSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The size a UI image shows it at when it keeps the picture's native size: pixels scaled by 100/ppu.</summary>
    public Vector2 NativeSize => new(Width * 100f / PixelsPerUnit, Height * 100f / PixelsPerUnit);

    public override string ToString() => Name;
}
