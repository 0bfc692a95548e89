namespace Tavilune.App.Storage.Dialogs;

/// <summary>What the dialog's confirmations run in the save/load window, by slot view 0..2.</summary>
public interface ISaveSlotActions
{
    void DeleteData(int view);
    void SaveData(int view);
}
