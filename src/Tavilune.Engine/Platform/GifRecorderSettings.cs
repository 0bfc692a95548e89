namespace Tavilune.Engine.Platform;

/// <summary>How an animated GIF is recorded: frame size in pixels, length, frame rate, loop count and quantiser sample.</summary>
/// <param name="Width">Frame width in pixels.</param>
/// <param name="Height">Frame height in pixels.</param>
/// <param name="Duration">Seconds recorded.</param>
/// <param name="FramesPerSecond">Frames recorded a second.</param>
/// <param name="Repeat">-1 plays once without a looping extension; 0 loops forever; n is the loop count written.</param>
/// <param name="Quality">The colour quantiser's sample interval, 1 (best) to 100.</param>
public sealed record GifRecorderSettings(int Width, int Height, float Duration, int FramesPerSecond, int Repeat, int Quality);
