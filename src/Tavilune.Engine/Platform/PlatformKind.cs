namespace Tavilune.Engine.Platform;

/// <summary>What the app runs on; the desktop edition is <see cref="Desktop"/>, phones exist for simulated devices.</summary>
public enum PlatformKind
{
    Desktop,
    Android,
    IPhone,
}
