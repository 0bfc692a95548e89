namespace Tavilune.App.Core;

/// <summary>
/// How a run of the app is set up: the build settings and, for development, where it starts.
/// </summary>
public sealed record AppOptions
{
    /// <summary>Store kind of this build: 0 Google Play, 1 ONE store, 2 Apple App Store.</summary>
    public int iMarket { get; init; }

    /// <summary>Debug behaviour (the avatar editor's debug button).</summary>
    public bool bDebug { get; init; }

    /// <summary>The first scene; the intro unless a developer asks for another one.</summary>
    public string StartScene { get; init; } = SceneNames.Intro;

    /// <summary>For a start in the avatar editor: the avatar slot it edits (0..2996), or -1 for none.</summary>
    public int AvatarSlot { get; init; } = -1;

    /// <summary>The simulated device for captures ("granted", "refused", "granted:33"); null is the desktop (granted, no API level).</summary>
    public string? Device { get; init; }

    /// <summary>
    /// Where the host kept a data file it could not read and moved aside at start, or null. The player is told so in
    /// the window at start, with this path below the message.
    /// </summary>
    public string? DamagedDataKeptAs { get; init; }

    /// <summary>Number of avatar slots, and so the bound of <see cref="AvatarSlot"/>.</summary>
    public const int AvatarSlotCount = SlotPages.SlotCount;

    /// <summary>Checks the options; the message says what is wrong in words a user of the command line understands.</summary>
    /// <exception cref="ArgumentException">A value is out of range or the start scene is unknown.</exception>
    public void Validate()
    {
        if (iMarket is < 0 or > 2)
            throw new ArgumentException($"The store kind must be 0, 1 or 2, not {iMarket}.");
        if (!SceneNames.All.Contains(StartScene))
            throw new ArgumentException($"There is no scene \"{StartScene}\"; the scenes are {string.Join(", ", SceneNames.All)}.");
        if (AvatarSlot is < -1 or >= AvatarSlotCount)
            throw new ArgumentException($"The avatar slot must be between 0 and {AvatarSlotCount - 1}, not {AvatarSlot}.");
        if (Device is not null) Capture.DeviceProfile.Parse(Device);
    }
}
