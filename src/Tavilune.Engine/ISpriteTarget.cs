using Tavilune.Engine.Resources;

namespace Tavilune.Engine;

/// <summary>Something that shows one sprite at a time (sprite renderers, UI images); animators play frames on it.</summary>
public interface ISpriteTarget
{
    /// <summary>The picture shown.</summary>
    Sprite? Sprite { get; set; }
}
