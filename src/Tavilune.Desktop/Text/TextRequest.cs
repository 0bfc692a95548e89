namespace Tavilune.Desktop.Text;

public enum TextAlignH { Left, Center, Right }

public enum TextAlignV { Top, Middle, Bottom }

/// <summary>
/// Everything that decides how a text element looks apart from its colour (tinting happens at draw time, so a
/// colour change costs nothing): the cache of rasterised texts is keyed by this.
/// </summary>
/// <param name="Size">Font size in canvas units.</param>
/// <param name="BoxWidth">Width of the element's box in canvas units; lines wrap at it when <paramref name="Wrap"/>.</param>
/// <param name="RasterScale">Window pixels per canvas unit the text is rasterised for.</param>
public readonly record struct TextRequest(
    string Text, string? Font, float Size, float BoxWidth, float BoxHeight,
    TextAlignH AlignH = TextAlignH.Left, TextAlignV AlignV = TextAlignV.Top,
    bool Wrap = true, float LineSpacing = 1f, float RasterScale = 1f, bool Bold = false);
