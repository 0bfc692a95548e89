using Tavilune.Engine;
using Tavilune.Engine.Hosting;

namespace Tavilune.App.Scene;

// Closing the window with unsaved work: the page is compared with what was last saved or loaded (or what the editor
// opened with); when it differs, the leave question asks before the window goes.
public sealed partial class SceneController
{
    private PageState? _storedPage;

    /// <summary>Whether the page differs from the one last saved or loaded, or shown when the editor opened.</summary>
    public bool HasUnsavedWork => _storedPage is { } stored && !SameWork(stored, CapturePage());

    /// <summary>The page as it is now is stored (a save or a load): closing the window no longer asks.</summary>
    public void PageStored() => _storedPage = CapturePage();

    // The mirror switch is a tool, not part of the page.
    private static bool SameWork(PageState a, PageState b) =>
        a.Background == b.Background && Storage.Records.SceneRecordEntries.Same(a.Record, b.Record);

    protected override void OnEnable() => World.Application.CloseRequested += OnCloseRequested;

    protected override void OnDisable() => World.Application.CloseRequested -= OnCloseRequested;

    private void OnCloseRequested(CloseRequest request)
    {
        if (!HasUnsavedWork || SIC_Controller is null) return;
        request.KeepOpen();
        SIC_Controller.AskBeforeClosing();
    }
}
