namespace Tavilune.Engine.Input;

/// <summary>
/// Feeds the runtime one frame of input. The desktop backend reads the mouse and keyboard; the headless host
/// plays a script. Called once per frame at the start of the event phase.
/// </summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="frame"/> (already cleared of last frame's keys, text and wheel).</summary>
    void Fill(InputFrame frame);
}
