namespace Tavilune.Engine.Tweening;

/// <summary>What a <see cref="TweenAnimation"/> animates.</summary>
public enum TweenKind
{
    /// <summary>Moves the local position.</summary>
    LocalMove,
    /// <summary>Moves the local x only.</summary>
    LocalMoveX,
    /// <summary>Moves the local y only.</summary>
    LocalMoveY,
    /// <summary>Scales the object.</summary>
    Scale,
    /// <summary>The alpha of the first <see cref="IHasAlpha"/> component of the object.</summary>
    Fade,
}
