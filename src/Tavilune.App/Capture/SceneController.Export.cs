using Tavilune.App.Capture;
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Platform;

namespace Tavilune.App.Scene;

// Lossless exports from the scene editor: a stored avatar from its slot on the avatar page, and the page itself
// from full-screen mode at twice the canvas's resolution.
public sealed partial class SceneController
{
    /// <summary>The picture button of each avatar slot (shown with the slot's edit and delete buttons).</summary>
    public GameObject[] GO_AvatarExportButton = new GameObject[3];

    /// <summary>Full-screen mode's PNG button, beside the picture button.</summary>
    public GameObject GO_ButtonPagePng = null!;

    /// <summary>Where the last PNG went ("" when none was written).</summary>
    public string sPngPath = "";

    /// <summary>The stored avatar of slot position <paramref name="s"/>, alone on a transparent ground.</summary>
    public void OnClickAvatarExport(int s)
    {
        if ((uint)s >= 3 || Notices.IsShowing(World)) return;
        SC_Sounds.PlayCamera();
        sPngPath = "";
        if (!GO_AvatarImg[s].ActiveSelf)
        {
            Notices.Show(World, ExportTexts.NothingToSave);
            return;
        }
        // The slot's sorting group, so the parts come out in the order they are drawn in.
        var root = GO_AvatarImg[s].Parent ?? GO_AvatarImg[s];
        var result = Export(PictureExport.AvatarsFolder, capture => PictureExport.RenderAvatar(capture, root));
        if (result.Saved) sPngPath = result.Path;
        ExportNotice.Tell(World, result, ExportTexts.AvatarSaved, ExportTexts.Failed);
    }

    /// <summary>The page as a PNG of 1440 x 2560, drawn off-screen, next to the pictures.</summary>
    public void OnClickPagePng()
    {
        if (bPicture || bMovie || !bFullScreen || Notices.IsShowing(World)) return;
        SC_Sounds.PlayCamera();
        sPngPath = "";
        var stage = GO_StageScene.Parent ?? GO_StageScene;
        var result = Export(CaptureFiles.PicturesFolder, capture => PictureExport.RenderPage(capture, stage, Color.Black));
        if (result.Saved) sPngPath = result.Path;
        ExportNotice.Tell(World, result, ExportTexts.PageSaved, ExportTexts.PageFailed);
    }

    private ExportResult Export(string folder, Func<IScreenCapture, PixelPicture?> render) => PictureExport.Run(World, folder, render);
}
