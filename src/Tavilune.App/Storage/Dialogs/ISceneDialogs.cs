namespace Tavilune.App.Storage.Dialogs;

/// <summary>What the scene editor calls on its message window: each call opens one message or question.</summary>
public interface ISceneDialogs
{
    /// <summary>0 the reset question, 1 the leave question.</summary>
    void Warning(int kind);

    void FailedSearch();
    void LimitAvatarMaxcount(int max);
    void LimitItemMaxcount(int max);
    void AvatarAdd(string slot);
    void AvatarEdit(string slot);
    void AvatarDelete(string slot);
    void FailDelete();
    void DeleteAllItems(int category);
    void CompletePicture();
    void CompleteMovie();
    void MovieFail();

    /// <summary>
    /// The window is asked to close with unsaved work: the leave question, whose Yes closes the window. Asked again
    /// while it is open, nothing new opens.
    /// </summary>
    void AskBeforeClosing() { }
}
