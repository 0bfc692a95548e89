using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Scene;

/// <summary>A scene item: its drawing at animation phase 0..1, and its frame count (1 for a still item).</summary>
public sealed record SceneItem(Action<Sketch, float> Draw, int Frames = 1, int FrameRate = 8);
