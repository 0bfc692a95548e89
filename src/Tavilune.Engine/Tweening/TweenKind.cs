namespace Tavilune.Engine.Tweening;

/// <summary>What a <see cref="TweenAnimation"/> animates.</summary>
public enum TweenKind
{
    LocalMove,
    LocalMoveX,
    LocalMoveY,
    Scale,
    /// <summary>The alpha of the first <see cref="IHasAlpha"/> component of the object.</summary>
    Fade,
}
