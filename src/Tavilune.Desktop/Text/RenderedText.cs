using Tavilune.Desktop.Rendering;

namespace Tavilune.Desktop.Text;

/// <summary>
/// A rasterised text: its layout and where its picture sits. <see cref="Left"/> and <see cref="Top"/> place the
/// picture's top-left corner relative to the box's top-left corner, in canvas units (x right, y down);
/// <see cref="Width"/> and <see cref="Height"/> are its size in canvas units. <see cref="Region"/> is null for a text
/// with nothing to draw.
/// </summary>
public sealed record RenderedText(TextLayout Layout, TextureRegion? Region, float Left, float Top, float Width, float Height)
{
    /// <summary>The last frame that asked for it (the cache's own count).</summary>
    internal long LastUsed { get; set; }
}
