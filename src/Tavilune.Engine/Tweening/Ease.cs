namespace Tavilune.Engine.Tweening;

/// <summary>Easing curves: how a tween's progress 0..1 maps onto the way from start to end.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutSine,
    InCirc,
    /// <summary>Fast start, gentle stop (slides of menus).</summary>
    OutCirc,
    /// <summary>Backs off below the start before rushing to the end (windows shrinking shut).</summary>
    InBack,
    OutBack,
}
