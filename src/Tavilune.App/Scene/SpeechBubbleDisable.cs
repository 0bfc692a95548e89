using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

/// <summary>Switches a speech bubble's text field off when its editing ends: the text stays shown, input stops.</summary>
public sealed class SpeechBubbleDisable : Component
{
    public InputField? IF_SpeechBubble;

    protected override void Awake()
    {
        // Wired per copy, so each bubble's field ends its own editing.
        IF_SpeechBubble?.OnEndEdit.AddListener(_ => DisableSpeechBubble());
    }

    public void DisableSpeechBubble()
    {
        if (IF_SpeechBubble is not null) IF_SpeechBubble.Enabled = false;
    }
}
