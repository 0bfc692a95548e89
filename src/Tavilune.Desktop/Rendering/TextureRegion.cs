using Microsoft.Xna.Framework.Graphics;

namespace Tavilune.Desktop.Rendering;

/// <summary>
/// Where a picture lives on the GPU: a rectangle of an atlas page, or a whole texture of its own. An atlas page may
/// grow into a larger texture; its regions keep their place and follow it.
/// </summary>
public sealed class TextureRegion
{
    private readonly Texture2D? _texture;
    private readonly AtlasPage? _page;

    public TextureRegion(Texture2D texture, int x, int y, int width, int height, bool ownsTexture)
    {
        _texture = texture; X = x; Y = y; Width = width; Height = height; OwnsTexture = ownsTexture;
    }

    public TextureRegion(AtlasPage page, int x, int y, int width, int height)
    {
        _page = page; X = x; Y = y; Width = width; Height = height;
    }

    /// <summary>The texture to draw from now (an atlas page's current texture).</summary>
    public Texture2D Texture => _page?.Texture ?? _texture!;

    /// <summary>The atlas page holding the picture; null for a texture of its own.</summary>
    public AtlasPage? Page => _page;

    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>True when the texture holds only this picture (and is disposed with it).</summary>
    public bool OwnsTexture { get; }

    /// <summary>The engine texture version that was uploaded.</summary>
    public int Version { get; init; }

    /// <summary>
    /// The pixel of the engine texture at (<see cref="X"/>, <see cref="Y"/>): not 0 for a sprite of a large sheet
    /// uploaded on its own, whose source rectangles are given in the sheet's pixels.
    /// </summary>
    public int SourceX { get; init; }

    /// <inheritdoc cref="SourceX"/>
    public int SourceY { get; init; }

    /// <summary>Its line in the account of GPU pictures (null for texts and the like, which are not counted there).</summary>
    internal TextureBook<AtlasPage>.Entry? Entry { get; set; }
}
