using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.Engine.Drawing;

/// <summary>
/// One thing to draw, in order. Destinations and clips are canvas units (y up, origin at the canvas centre); the
/// backend maps them to the window. A quad without a texture is a solid rectangle of the tint.
/// </summary>
public readonly record struct DrawCommand
{
    /// <summary>What the command draws.</summary>
    public DrawCommandKind Kind { get; init; }

    /// <summary>The object that emitted it.</summary>
    public GameObject Source { get; init; }

    /// <summary>The picture (quads only); null draws a solid rectangle.</summary>
    public Texture? Texture { get; init; }

    /// <summary>Part of the texture, in pixels (quads with a texture).</summary>
    public PixelRect SourceRect { get; init; }

    /// <summary>
    /// The sprite the source rectangle lies in (quads with a texture): a backend may keep only the sprites it draws of
    /// a large sheet instead of the whole sheet.
    /// </summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Where it goes, in canvas units.</summary>
    public Rect Destination { get; init; }

    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX { get; init; }
    /// <summary>Mirrors the picture top to bottom.</summary>
    public bool FlipY { get; init; }

    /// <summary>Colour multiplied in (straight alpha); for text, the text colour.</summary>
    public Color Tint { get; init; }

    /// <summary>Drawing is limited to this rectangle, when set.</summary>
    public Rect? Clip { get; init; }

    /// <summary>The label to draw (text commands).</summary>
    public Text? Text { get; init; }

    /// <summary>Scale of the text relative to its font size (a window shrinking to nothing shrinks its labels).</summary>
    public float TextScale { get; init; }

    /// <summary>The field whose caret and selection to draw (caret commands).</summary>
    public InputField? Field { get; init; }

    /// <summary>Whether the caret is in its visible blink phase (caret commands; the selection shows regardless).</summary>
    public bool CaretVisible { get; init; }

    /// <inheritdoc/>
    public override string ToString() =>
        Kind switch
        {
            DrawCommandKind.Text => $"Text {Source.Path} \"{Text?.Content}\"",
            DrawCommandKind.Caret => $"Caret {Source.Path}",
            _ => $"Quad {Source.Path} {Texture?.Key ?? "solid"} {Destination}",
        };
}
