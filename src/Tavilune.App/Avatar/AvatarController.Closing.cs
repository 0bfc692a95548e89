using Tavilune.Engine;
using Tavilune.Engine.Hosting;

namespace Tavilune.App.Avatar;

// Closing the window with unsaved work: the doll is compared with the one the editor opened with or last saved; when
// it differs, the leave question asks before the window goes.
public sealed partial class AvatarController
{
    private DollState? _storedDoll;

    /// <summary>
    /// Whether the doll differs from the one the editor opened with or last saved. Once the player has chosen to save
    /// or not on the way back to the scene editor, there is nothing left to ask.
    /// </summary>
    public bool HasUnsavedWork =>
        _storedDoll is { } stored && !AIC_Info.bGoScene && !DollState.Same(stored, CaptureDoll());

    protected override void OnEnable() => World.Application.CloseRequested += OnCloseRequested;

    protected override void OnDisable() => World.Application.CloseRequested -= OnCloseRequested;

    private void OnCloseRequested(CloseRequest request)
    {
        if (!HasUnsavedWork) return;
        request.KeepOpen();
        AIC_Info.AskBeforeClosing();
    }
}
