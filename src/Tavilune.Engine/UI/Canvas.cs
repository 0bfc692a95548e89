namespace Tavilune.Engine.UI;

/// <summary>
/// Marks the root of a UI tree. Everything lives in the one canvas space, so it changes no coordinates; pop-ups
/// that must draw over the whole tree (a drop-down's list) are put last under the outermost canvas.
/// </summary>
public sealed class Canvas : Component
{
}
