namespace Tavilune.Engine;

/// <summary>Game time (scaled by <see cref="TimeScale"/>) and unscaled time, advanced by the frame loop.</summary>
public sealed class GameTime
{
    /// <summary>Multiplier of game time; 0 pauses game-time routines and tweens, unscaled ones go on.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    private float _timeScale = 1f;

    /// <summary>Game seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames since start.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Frames per second the host aims for (60 by default).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the host waits for vertical sync.</summary>
    public bool VSync { get; set; }

    internal void Advance(float unscaledDelta)
    {
        // A clock that went backwards or a broken measurement must not run time backwards.
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FrameCount++;
    }
}
