namespace Tavilune.Engine.UI;

/// <summary>How a text field treats Enter.</summary>
public enum LineType
{
    /// <summary>One line; Enter ends editing.</summary>
    SingleLine,
    /// <summary>Wrapped lines; Enter ends editing.</summary>
    MultiLineSubmit,
    /// <summary>Wrapped lines; Enter starts a new line and clicking elsewhere ends editing.</summary>
    MultiLineNewline,
}
