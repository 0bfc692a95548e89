namespace Tavilune.Engine.UI;

/// <summary>What a text field accepts.</summary>
public enum ContentType
{
    /// <summary>Any text without control characters.</summary>
    Standard,
    /// <summary>The digits 0-9 only (page numbers and counts, never negative).</summary>
    IntegerNumber,
}
