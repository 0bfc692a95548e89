using Tavilune.App.Core.Localization;
using Tavilune.Engine;

namespace Tavilune.App.Core;

/// <summary>
/// Opens the store and web links of the menus and windows and tells the player, in the app's message window, when a
/// link cannot be opened: at once when no handler takes it, or later when the handler reports that it failed. The app
/// keeps running either way.
/// </summary>
public sealed class LinkOpener : Component
{
    public const string ObjectName = "LinkOpener";

    /// <summary>Opens <paramref name="link"/>; a link that cannot be opened ends in a message, never in an exception.</summary>
    public static void Open(World world, string link)
    {
        For(world);
        bool opened;
        try { opened = world.Platform.OpenLink(link); }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException) { opened = false; }
        if (!opened) Notices.Show(world, DesktopTexts.LinkFailed, world.Platform.DisplayLink(link));
    }

    /// <summary>The world's watcher of handlers that fail after the fact, made on first use.</summary>
    public static LinkOpener For(World world)
    {
        if (world.Services.Get<LinkOpener>() is { } existing) return existing;
        var go = world.CreateObject(ObjectName);
        world.Scenes.DontDestroyOnLoad(go);
        var opener = go.AddComponent<LinkOpener>();
        world.Services.Set(opener);
        return opener;
    }

    protected override void Update()
    {
        while (World.Platform.TakeFailedLink() is { } failed) Notices.Show(World, DesktopTexts.LinkFailed, failed);
    }
}
