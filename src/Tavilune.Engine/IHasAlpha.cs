namespace Tavilune.Engine;

/// <summary>A graphic whose opacity can be faded (UI images, texts, sprite renderers).</summary>
public interface IHasAlpha
{
    /// <summary>Opacity 0..1, multiplied into the graphic's colour when drawn.</summary>
    float Alpha { get; set; }
}
