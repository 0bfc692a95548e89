using Microsoft.Xna.Framework.Graphics;
using Tavilune.Desktop.Audio;
using Tavilune.Desktop.Input;
using Tavilune.Desktop.Platform;
using Tavilune.Desktop.Rendering;
using Tavilune.Desktop.Text;

namespace Tavilune.Desktop.Window;

/// <summary>The window's services that the client draws and listens with.</summary>
public sealed class DesktopContext
{
    public required TaviluneGame Game { get; init; }
    public required GraphicsDevice Device { get; init; }
    public required CanvasRenderer Renderer { get; init; }
    public required GpuTextures Textures { get; init; }
    public required TextCache Texts { get; init; }
    public required FontLibrary Fonts { get; init; }
    public required DesktopInput Input { get; init; }
    public required MonoGameAudio Audio { get; init; }
    public required DesktopClipboard Clipboard { get; init; }

    /// <summary>Where the canvas lies in the window this frame.</summary>
    public CanvasViewport Viewport => Game.Viewport;
}
