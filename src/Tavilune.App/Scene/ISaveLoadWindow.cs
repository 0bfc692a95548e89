namespace Tavilune.App.Scene;

/// <summary>The seam through which the scene editor's "Save / Load" command opens the save/load window.</summary>
public interface ISaveLoadWindow
{
    /// <summary>Shows the window on the page of the slot last used.</summary>
    void InitSaveLoad();
}
