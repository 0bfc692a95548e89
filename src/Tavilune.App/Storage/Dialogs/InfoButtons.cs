namespace Tavilune.App.Storage.Dialogs;

/// <summary>The dialog's nine buttons; a message shows a set of them.</summary>
[Flags]
public enum InfoButtons
{
    None = 0,
    Okay = 1 << 0,
    Accept = 1 << 1,
    Cancel = 1 << 2,
    DeleteAllItems = 1 << 3,
    DeleteSave = 1 << 4,
    Overwrite = 1 << 5,
    AvatarAdd = 1 << 6,
    AvatarDelete = 1 << 7,
    AvatarEdit = 1 << 8,
}
