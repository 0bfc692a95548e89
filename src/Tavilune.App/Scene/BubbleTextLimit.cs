using Tavilune.App.Core;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

/// <summary>
/// A speech bubble's character limit while the player types: the counter under the text's right end
/// (see <see cref="TextLimitCounter"/>).
/// </summary>
public sealed class BubbleTextLimit : TextLimitCounter
{
    /// <summary>The bubble's text field.</summary>
    public InputField? IF_SpeechBubble
    {
        get => Field;
        set => Field = value;
    }
}
