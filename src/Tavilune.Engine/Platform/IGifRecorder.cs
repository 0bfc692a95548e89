namespace Tavilune.Engine.Platform;

/// <summary>
/// Records what a camera (a subtree of the world) shows into an animated GIF, encodes it away from the frame loop and
/// writes it to a working file. Every callback runs on the main thread, inside a frame. Found in
/// <see cref="World.Services"/>.
/// </summary>
public interface IGifRecorder
{
    /// <summary>Size, length, frame rate, loops and quality of the next recordings.</summary>
    void Setup(GifRecorderSettings settings);

    /// <summary>
    /// Starts capturing <paramref name="camera"/> (drawn alone on <paramref name="background"/>) at the frame rate;
    /// frames older than the duration are dropped. <paramref name="onRecordingProgress"/> runs each frame with the share
    /// of the recording's frames captured (0..1). <paramref name="onDurationReached"/> runs once the duration is
    /// recorded; capturing then stops.
    /// </summary>
    void Record(GameObject camera, Color background, Action<float>? onRecordingProgress, Action? onDurationReached);

    /// <summary>
    /// Stops capturing and encodes the frames. <paramref name="fileName"/> "" lets the recorder choose its working
    /// file. Progress runs with the share of the saving's work done (0..1, rising; 1 before the file is handed on);
    /// <paramref name="onFileSaved"/> with the written file's path, or <paramref name="onFailed"/> with a reason.
    /// </summary>
    void Save(string fileName, Action? onPreProcessingDone, Action<float>? onFileSaveProgress, Action<string>? onFileSaved,
        Action<string>? onFailed = null);

    /// <summary>Drops the frames and stops whatever runs; callbacks of a stopped save never run.</summary>
    void Clear();
}
