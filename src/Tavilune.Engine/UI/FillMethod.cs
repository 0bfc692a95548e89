namespace Tavilune.Engine.UI;

/// <summary>Direction of a filled image.</summary>
public enum FillMethod
{
    /// <summary>Fills from one side to the other.</summary>
    Horizontal,
    /// <summary>Fills from the bottom or the top.</summary>
    Vertical,
}
