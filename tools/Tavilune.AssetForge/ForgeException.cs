namespace Tavilune.AssetForge;

/// <summary>A failure the user can act on (a missing system package, an unreadable file); printed without a stack trace.</summary>
public sealed class ForgeException(string message) : Exception(message);
