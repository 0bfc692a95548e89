using Tavilune.Engine;

namespace Tavilune.App.Avatar;

/// <summary>
/// The app-wide windows the editor's menu opens, made by the app's core and handed to the avatar editor through
/// the world's services. Each builder makes its window (hidden or shown) under the given parent and returns the
/// window object the editor shows; the window closes itself and clears its flag. A window this build does not have
/// is left out of the menu.
/// </summary>
public sealed class AvatarCoreWindows
{
    /// <summary>The settings window.</summary>
    public Func<World, GameObject, GameObject>? SettingWindow { get; init; }

    /// <summary>The More Games window (it restores the time scale when it closes).</summary>
    public Func<World, GameObject, GameObject>? MoreAppsWindow { get; init; }
}
