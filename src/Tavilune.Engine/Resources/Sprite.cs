using System.Numerics;

namespace Tavilune.Engine.Resources;

/// <summary>
/// A rectangle of a texture drawn as a picture, pivot at its centre. <see cref="PixelsPerUnit"/> says how many pixels
/// make one scene unit at scale 1: 100 for the pack's art at normal size (which is why sprites carry scale 100 in the
/// canvas), 200 for art drawn at twice the size.
/// </summary>
public sealed class Sprite
{
    /// <summary>A sprite named <paramref name="name"/>: the rectangle (<paramref name="x"/>, <paramref name="y"/>, <paramref name="width"/>, <paramref name="height"/>) of <paramref name="texture"/> in pixels, at <paramref name="pixelsPerUnit"/>.</summary>
    public Sprite(string name, Texture texture, int x, int y, int width, int height, float pixelsPerUnit = 100f)
    {
        Name = name; Texture = texture; X = x; Y = y; Width = width; Height = height; PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The sprite's name.</summary>
    public string Name { get; }
    /// <summary>The texture it is cut from.</summary>
    public Texture Texture { get; }

    /// <summary>Source rectangle in texture pixels, (X, Y) the top-left corner.</summary>
    public int X { get; }
    /// <summary>Top of its rectangle in the texture, in pixels (rows downwards).</summary>
    public int Y { get; }
    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice insets in pixels (X left, Y bottom, Z right, W top); zero for pictures that do not stretch.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Size in scene units at scale 1 (pixels / pixels-per-unit).</summary>
    public Vector2 UnitSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The size a UI image shows it at when it keeps the picture's native size: pixels scaled by 100/ppu.</summary>
    public Vector2 NativeSize => new(Width * 100f / PixelsPerUnit, Height * 100f / PixelsPerUnit);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
