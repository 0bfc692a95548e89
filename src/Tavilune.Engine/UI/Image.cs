using System.Numerics;
using Tavilune.Engine.Resources;

namespace Tavilune.Engine.UI;

/// <summary>
/// A picture in the UI, drawn at its object's rectangle. Without a sprite it draws a plain rectangle of its colour.
/// </summary>
public sealed class Image : Graphic, ISpriteTarget
{
    private float _fillAmount = 1f;

    /// <summary>The picture, or null for a plain colour rectangle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the sprite covers the rectangle: simple, nine-sliced, tiled or filled.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>The direction a filled image fills in.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where a fill starts: 0 is the left (horizontal) or bottom (vertical) edge, 1 the right or top edge.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Part shown by a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>For sliced images: draw the centre part too (false leaves a frame).</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>For simple images: fit the sprite inside the rectangle keeping its proportions, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sets the object's rectangle to the sprite's native size (pixels at 100 per unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null) GameObject.Size = Sprite.NativeSize;
    }

    /// <summary>The destination rectangle of a simple image: the object's rectangle, or the fitted one.</summary>
    public Rect SimpleRect()
    {
        var r = WorldRect;
        if (!PreserveAspect || Sprite is null || Sprite.Width <= 0 || Sprite.Height <= 0 || r.Width <= 0 || r.Height <= 0)
            return r;
        float aspect = Sprite.Width / (float)Sprite.Height;
        float w = r.Width, h = r.Height;
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        var c = r.Center;
        return new Rect(c.X - w / 2, c.Y - h / 2, w, h);
    }

    /// <inheritdoc/>
    public override bool HitTest(Vector2 point) => (Type == ImageType.Simple ? SimpleRect() : WorldRect).Contains(point);
}
