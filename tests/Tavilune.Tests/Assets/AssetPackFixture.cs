namespace Tavilune.Tests.Assets;

/// <summary>One read-only pack shared by the asset tests of a class; nothing writes to it.</summary>
public sealed class AssetPackFixture
{
    public AssetPack Pack { get; } = new();
}
