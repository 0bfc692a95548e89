using Tavilune.Engine.Resources;

namespace Tavilune.Engine.Animation;

/// <summary>An animation: frames shown one after another at a frame rate, once or looping.</summary>
public sealed class AnimationController
{
    public AnimationController(string name, float frameRate, bool loop, IReadOnlyList<Sprite> frames)
    {
        if (!(frameRate > 0) || float.IsInfinity(frameRate)) throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, "The frame rate must be positive.");
        if (frames.Count == 0) throw new ArgumentException("An animation needs at least one frame.", nameof(frames));
        Name = name; FrameRate = frameRate; Loop = loop; Frames = frames;
    }

    public string Name { get; }

    /// <summary>Frames per second of game time.</summary>
    public float FrameRate { get; }
    public bool Loop { get; }
    public IReadOnlyList<Sprite> Frames { get; }

    /// <summary>Seconds one pass takes.</summary>
    public float Length => Frames.Count / FrameRate;

    public override string ToString() => Name;
}
