namespace Tavilune.Engine.Platform;

/// <summary>What the app runs on; the desktop edition is <see cref="Desktop"/>, phones exist for simulated devices.</summary>
public enum PlatformKind
{
    /// <summary>A desktop computer.</summary>
    Desktop,
    /// <summary>An Android phone or tablet.</summary>
    Android,
    /// <summary>An iPhone or iPad.</summary>
    IPhone,
}
