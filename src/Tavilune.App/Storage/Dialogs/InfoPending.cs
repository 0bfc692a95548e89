namespace Tavilune.App.Storage.Dialogs;

/// <summary>
/// The actions a confirmation leaves for the end of the dialog's closing. The confirm buttons only set them; the
/// hiding step takes them all in a fixed order, so each runs once, after the window has gone.
/// </summary>
public sealed class InfoPending
{
    /// <summary>-1 none, 0 reset the page, 1 leave the editor, <see cref="CloseWindow"/> close the window.</summary>
    public int iWarning = -1;

    /// <summary>The <see cref="iWarning"/> of the question asked when the window is closed with unsaved work.</summary>
    public const int CloseWindow = 2;
    public bool bDeleteAllItem;
    public int iSelectedSlot;
    public bool bDeleteSave;
    public bool bOverWrite;
    public bool bAvatarAdd;
    public bool bAvatarDelete;
    public bool bAvatarEdit;

    /// <summary>What the hiding step runs, in order.</summary>
    public enum Action { Quit, Exit, Init, DeleteAllItems, DeleteData, SaveData, AvatarAddEdit, AvatarDelete }

    /// <summary>Consumes every pending action, in the order they must run, clearing each flag before it is run.</summary>
    public List<(Action action, int slot)> Take()
    {
        var list = new List<(Action, int)>();
        if (iWarning == CloseWindow) list.Add((Action.Quit, 0));
        else if (iWarning == 1) list.Add((Action.Exit, 0));
        else if (iWarning == 0) list.Add((Action.Init, 0));
        iWarning = -1;
        if (bDeleteAllItem) { bDeleteAllItem = false; list.Add((Action.DeleteAllItems, 0)); }
        if (bDeleteSave) { bDeleteSave = false; list.Add((Action.DeleteData, iSelectedSlot)); }
        if (bOverWrite) { bOverWrite = false; list.Add((Action.SaveData, iSelectedSlot)); }
        if (bAvatarAdd || bAvatarEdit) { bAvatarAdd = false; bAvatarEdit = false; list.Add((Action.AvatarAddEdit, 0)); }
        if (bAvatarDelete) { bAvatarDelete = false; list.Add((Action.AvatarDelete, 0)); }
        return list;
    }
}
