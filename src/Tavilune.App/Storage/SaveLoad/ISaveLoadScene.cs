using Tavilune.App.Storage.Records;

namespace Tavilune.App.Storage.SaveLoad;

/// <summary>
/// The scene editor as its save/load window sees it: the page to save (<see cref="ISceneRecordSource"/>) and to
/// rebuild from a loaded record (<see cref="ISceneRecordTarget"/>), and the stage that moves aside while the window is
/// open.
/// </summary>
public interface ISaveLoadScene : ISceneRecordSource, ISceneRecordTarget
{
    /// <summary>Whether the window is open through the editor's command (Escape closes it only then).</summary>
    bool IsSaveLoadOpen { get; }

    /// <summary>Moves the stage for the window: 1 while it is open, 0 when it closes.</summary>
    void CapturePosition(int flag);

    /// <summary>The window has closed: the editor takes its input back.</summary>
    void ExitSaveLoad();

    /// <summary>The page as it shows now was saved or loaded.</summary>
    void PageStored() { }
}
