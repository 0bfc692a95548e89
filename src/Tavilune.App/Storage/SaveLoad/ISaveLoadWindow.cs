namespace Tavilune.App.Storage.SaveLoad;

/// <summary>What the scene editor calls on its save/load window: its "Save / Load" command opens it.</summary>
public interface ISaveLoadWindow
{
    /// <summary>Shows the window on the page of the slot last used.</summary>
    void InitSaveLoad();
}
