namespace Tavilune.Engine.UI;

/// <summary>Which way a slider or scroll bar grows.</summary>
public enum SliderDirection
{
    /// <summary>Grows to the right.</summary>
    LeftToRight,
    /// <summary>Grows to the left.</summary>
    RightToLeft,
    /// <summary>Grows upwards.</summary>
    BottomToTop,
    /// <summary>Grows downwards.</summary>
    TopToBottom,
}
