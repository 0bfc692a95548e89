using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;

namespace Tavilune.App.Capture;

/// <summary>Tells the player how an export ended: the file's path when saved, else the folder and the reason.</summary>
public static class ExportNotice
{
    public static void Tell(World world, ExportResult result, Localized saved, Localized failed)
    {
        if (result.Saved) Notices.Show(world, saved, result.Path);
        else Notices.Show(world, failed, ExportTexts.FailureDetail(result.Folder, result.Reason));
    }
}
