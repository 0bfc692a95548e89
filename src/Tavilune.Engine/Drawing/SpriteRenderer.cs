using Tavilune.Engine.Resources;

namespace Tavilune.Engine.Drawing;

/// <summary>
/// Draws a sprite centred on its object at the sprite's unit size times the world scale (art at 100 pixels per unit
/// shows at pixel size under scale 100). A negative scale flips it. Outside a <see cref="SortingGroup"/> it draws at
/// its place in the hierarchy; inside one, by (sorting layer, sorting order), ties in hierarchy order.
/// </summary>
public sealed class SpriteRenderer : Component, ISpriteTarget, IHasAlpha
{
    /// <summary>The picture drawn; null draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The tint's alpha.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX { get; set; }
    /// <summary>Mirrors the picture top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>Index of the sorting layer (see <see cref="SortingLayers"/>); 0 is "Default".</summary>
    public int SortingLayer { get; set; }

    /// <summary>The sorting layer by name; the name must be defined in the world's sorting layers.</summary>
    public string SortingLayerName
    {
        get => GameObject is null ? "Default" : World.SortingLayers.NameOf(SortingLayer);
        set => SortingLayer = GameObject is null
            ? throw new InvalidOperationException("Add the sprite renderer to an object before naming its sorting layer.")
            : World.SortingLayers.Require(value);
    }

    /// <summary>Order within the sorting layer: higher draws later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether and how a sprite mask clips the picture.</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; } = SpriteMaskInteraction.None;

    /// <summary>The rectangle drawn, in canvas units.</summary>
    public Rect WorldBounds
    {
        get
        {
            var p = GameObject.WorldPosition; var s = GameObject.WorldScale;
            var u = Sprite?.UnitSize ?? System.Numerics.Vector2.Zero;
            float w = MathF.Abs(u.X * s.X), h = MathF.Abs(u.Y * s.Y);
            return new Rect(p.X - w / 2, p.Y - h / 2, w, h);
        }
    }
}
