using Tavilune.Engine.Resources;

namespace Tavilune.Engine.Animation;

/// <summary>An animation: frames shown one after another at a frame rate, once or looping.</summary>
public sealed class AnimationController
{
    /// <summary>An animation named <paramref name="name"/> showing <paramref name="frames"/> in order at <paramref name="frameRate"/> frames a second, looping or not.</summary>
    public AnimationController(string name, float frameRate, bool loop, IReadOnlyList<Sprite> frames)
    {
        if (!(frameRate > 0) || float.IsInfinity(frameRate)) throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, "The frame rate must be positive.");
        if (frames.Count == 0) throw new ArgumentException("An animation needs at least one frame.", nameof(frames));
        Name = name; FrameRate = frameRate; Loop = loop; Frames = frames;
    }

    /// <summary>The resource path the animation was loaded from.</summary>
    public string Name { get; }

    /// <summary>Frames per second of game time.</summary>
    public float FrameRate { get; }
    /// <summary>Whether the animation starts again after its last frame.</summary>
    public bool Loop { get; }
    /// <summary>The frames, in playing order.</summary>
    public IReadOnlyList<Sprite> Frames { get; }

    /// <summary>Seconds one pass takes.</summary>
    public float Length => Frames.Count / FrameRate;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
