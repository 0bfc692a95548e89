/*
 * Stands in for a GIF recorder without recording or writing anything. Record and Save only store
 * their arguments and callbacks, and the test invokes these callbacks itself to play the end of
 * the recording, progress, success or failure.
 */
using Tavilune.Engine;
using Tavilune.Engine.Platform;

namespace Tavilune.Tests.Capture;

/// <summary>A recorder the test drives by hand: it reports the duration, progress and the saved file when told.</summary>
public sealed class ScriptedGifRecorder : IGifRecorder
{
    /// <summary>
    /// Null until Setup, Record or Save has stored a value; a later call replaces the earlier one.
    /// </summary>
    public GifRecorderSettings? Settings;
    public GameObject? Camera;
    public Action? DurationReached;
    public Action<float>? RecordingProgress, Progress;
    public Action<string>? Saved, Failed;
    public string? SaveName;
    public int Clears;

    public void Setup(GifRecorderSettings settings) => Settings = settings;

    public void Record(GameObject camera, Color background, Action<float>? onRecordingProgress, Action? onDurationReached)
    {
        Camera = camera;
        RecordingProgress = onRecordingProgress;
        DurationReached = onDurationReached;
    }

    public void Save(string fileName, Action? onPreProcessingDone, Action<float>? onFileSaveProgress, Action<string>? onFileSaved,
        Action<string>? onFailed = null)
    {
        SaveName = fileName;
        Progress = onFileSaveProgress;
        Saved = onFileSaved;
        Failed = onFailed;
    }

    public void Clear() => Clears++;
}
