using System.Numerics;

namespace Tavilune.Engine.UI;

/// <summary>
/// Finds the caret index under a point of a laid-out label. The backend that shapes text registers one in
/// <c>world.Services</c>; without it a press in a text field puts the caret at the end.
/// </summary>
public interface ITextCaretLocator
{
    /// <summary>Caret index (0..length, at a grapheme boundary) nearest to a canvas point in the label's rectangle.</summary>
    int CaretIndexAt(Text label, Vector2 point);
}
