namespace Tavilune.App.Core;

/// <summary>
/// The build settings of this run, which the executable puts into the world's services before the
/// intro scene is built (<c>--market</c>, <c>--debug</c>). Without them the global state keeps its
/// start values, store kind 0 and no debug.
/// </summary>
/// <param name="Market">Store kind: 0 Google Play, 1 ONE store, 2 Apple App Store.</param>
/// <param name="Debug">Shows the avatar editor's debug button.</param>
public sealed record SingletonBuildSettings(int Market = 0, bool Debug = false);
