namespace Tavilune.Engine.UI;

/// <summary>
/// A text label drawn in its object's rectangle. The backend shapes and rasterises it (once per change, see
/// <see cref="Version"/>) and tints it at draw time. Not a raycast target unless asked, so labels laid over controls
/// do not swallow presses.
/// </summary>
public sealed class Text : Graphic
{
    private string _content = "";
    private string _fontName = "";
    private bool _bold;
    private int _fontSize = 28;
    private int _minFontSize;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wrap = true;
    private float _lineSpacing = 1f;

    /// <summary>An empty label in the default face.</summary>
    public Text() { RaycastTarget = false; }

    /// <summary>The text shown.</summary>
    public string Content
    {
        get => _content;
        set { value ??= ""; if (_content != value) { _content = value; Version++; } }
    }

    /// <summary>Resource path of the font under the asset pack; empty means the backend's default face.</summary>
    public string FontName
    {
        get => _fontName;
        set { value ??= ""; if (_fontName != value) { _fontName = value; Version++; } }
    }

    /// <summary>Font size in canvas units at scale 1.</summary>
    public int FontSize
    {
        get => _fontSize;
        set { value = Math.Max(1, value); if (_fontSize != value) { _fontSize = value; Version++; } }
    }

    /// <summary>
    /// When above 0: a wrapped text taller than its rectangle is drawn at the largest size from
    /// <see cref="FontSize"/> down to this one that fits (at this size it may still overflow). 0 keeps the size.
    /// </summary>
    public int MinFontSize
    {
        get => _minFontSize;
        set { value = Math.Max(0, value); if (_minFontSize != value) { _minFontSize = value; Version++; } }
    }

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAnchor Alignment
    {
        get => _alignment;
        set { if (_alignment != value) { _alignment = value; Version++; } }
    }

    /// <summary>Break lines at the rectangle's width (else lines run on past it).</summary>
    public bool Wrap
    {
        get => _wrap;
        set { if (_wrap != value) { _wrap = value; Version++; } }
    }

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set { if (_lineSpacing != value) { _lineSpacing = value; Version++; } }
    }

    /// <summary>Bold face, when the font offers one (the backend emboldens otherwise).</summary>
    public bool Bold
    {
        get => _bold;
        set { if (_bold != value) { _bold = value; Version++; } }
    }

    /// <summary>Grows on every change of what the text looks like apart from its colour and place.</summary>
    public int Version { get; private set; }
}
