using Microsoft.Xna.Framework.Graphics;

namespace Tavilune.Desktop.Rendering;

/// <summary>Where a picture lives on the GPU: a rectangle of an atlas page, or a whole texture of its own.</summary>
public sealed class TextureRegion
{
    public TextureRegion(Texture2D texture, int x, int y, int width, int height, bool ownsTexture)
    {
        Texture = texture; X = x; Y = y; Width = width; Height = height; OwnsTexture = ownsTexture;
    }

    public Texture2D Texture { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>True when the texture holds only this picture (and is disposed with it).</summary>
    public bool OwnsTexture { get; }

    /// <summary>The engine texture version that was uploaded.</summary>
    public int Version { get; init; }
}
