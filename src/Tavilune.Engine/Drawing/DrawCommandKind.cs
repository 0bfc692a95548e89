namespace Tavilune.Engine.Drawing;

/// <summary>What a draw command draws.</summary>
public enum DrawCommandKind
{
    /// <summary>A textured (or, without a texture, solid) rectangle.</summary>
    Quad,
    /// <summary>A text label to shape and draw in a rectangle.</summary>
    Text,
    /// <summary>The caret and selection of the focused text field, over its text.</summary>
    Caret,
}
