using System.Numerics;
using Tavilune.Engine.UI;

namespace Tavilune.Desktop.Hosting;

/// <summary>Places the caret where a press lands in a text field, by the same layout the label is drawn with.</summary>
public sealed class DesktopCaretLocator : ITextCaretLocator
{
    private readonly DrawListRenderer _renderer;

    public DesktopCaretLocator(DrawListRenderer renderer) { _renderer = renderer; }

    public int CaretIndexAt(Engine.UI.Text label, Vector2 point) => _renderer.CaretIndexAt(label, point);
}
