using Xunit;

namespace Tavilune.WindowTests;

/// <summary>
/// Tests that open windows run one after another: on one X display without a window manager, windows pile up at the
/// same place, and a real mouse click would land on whichever is on top.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "windows";
}
