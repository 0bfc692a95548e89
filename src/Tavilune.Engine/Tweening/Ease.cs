namespace Tavilune.Engine.Tweening;

/// <summary>Easing curves: how a tween's progress 0..1 maps onto the way from start to end.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Starts slowly, speeds up (quadratic).</summary>
    InQuad,
    /// <summary>Starts fast, slows down (quadratic).</summary>
    OutQuad,
    /// <summary>Slow at both ends (sine).</summary>
    InOutSine,
    /// <summary>Starts very slowly, ends fast (circular).</summary>
    InCirc,
    /// <summary>Fast start, gentle stop (slides of menus).</summary>
    OutCirc,
    /// <summary>Backs off below the start before rushing to the end (windows shrinking shut).</summary>
    InBack,
    /// <summary>Overshoots the end a little, then settles (windows growing in).</summary>
    OutBack,
}
