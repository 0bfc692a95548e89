using Tavilune.Engine;
using Tavilune.Engine.Hosting;

namespace Tavilune.App.Core;

/// <summary>
/// The app's entry: a host makes a <see cref="World"/> (its store, platform, audio and asset pack) and hands it here.
/// Nothing else of the app needs to be known to the host.
/// </summary>
public static class TaviluneApp
{
    /// <summary>
    /// Registers the five scenes, puts the build settings where the global state finds them, ties the window's pause
    /// and close to the preference flushes, and shows the first scene. A start in a later scene than the intro makes
    /// the global state first, so that screen finds it set up as after a normal start.
    /// </summary>
    /// <exception cref="ArgumentException">The options are not valid (<see cref="AppOptions.Validate"/>).</exception>
    public static void Install(World world, AppOptions? options = null)
    {
        options ??= new AppOptions();
        Prepare(world, options);
        Start(world, options);
    }

    /// <summary>
    /// Everything <see cref="Install"/> does before the first scene is shown, so that a host (or a test) can change a
    /// registration before <see cref="Start"/>.
    /// </summary>
    public static void Prepare(World world, AppOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        options.Validate();

        world.Services.Set(new SingletonBuildSettings(options.iMarket, options.bDebug));
        if (options.Device is not null)
            world.Services.Set<Capture.IPermissionPluginFactory>(new Capture.SimulatedDevice(Capture.DeviceProfile.Parse(options.Device)));
        AppScenes.Register(world);
        world.Application.Paused += paused => Singleton.instance(world)?.OnApplicationPause(paused);
        world.Application.Quitting += () => Singleton.instance(world)?.OnApplicationQuit();
        // A backup dropped onto the window is offered for restore over whatever screen shows.
        world.Application.FilesDropped += files => Data.DataController.OnFilesDropped(world, files);
        if (world.Services.Get<Data.DataBackupSettings>() is { OfferAtStart: { } offer })
        {
            var frames = 0;
            void OfferOnce()
            {
                // Once the first screen is up, so the confirmation opens over it.
                if (++frames < 3) return;
                world.BeforeUpdate -= OfferOnce;
                Data.DataController.For(world).Offer(offer);
            }
            world.BeforeUpdate += OfferOnce;
        }

        if (options.StartScene != SceneNames.Intro)
        {
            GlobalStateLayout.Build(world);
            var state = Singleton.instance(world)!;
            state.fInit();
            if (options.StartScene == SceneNames.Avatar && options.AvatarSlot >= 0) state.SetAvatarEdit(options.AvatarSlot);
            // The loading screen, started by itself, goes where the editor start would have gone.
            if (options.StartScene == SceneNames.Loading) state.SetLoadState(0);
        }
    }

    /// <summary>Shows the first scene.</summary>
    public static void Start(World world, AppOptions options)
    {
        world.Scenes.LoadSceneImmediately(options.StartScene);
        if (options.DamagedDataKeptAs is { } kept) Notices.Show(world, Localization.DesktopTexts.DataMovedAside, kept);
    }
}
