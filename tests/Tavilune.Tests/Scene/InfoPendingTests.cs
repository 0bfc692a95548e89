/*
 * Checks that Take turns the flags set on InfoPending into an ordered list of actions with their
 * slots, and clears them.
 */
using Tavilune.App.Storage.Dialogs;
using Xunit;
using A = Tavilune.App.Storage.Dialogs.InfoPending.Action;

namespace Tavilune.Tests.Scene;

public class InfoPendingTests
{
    [Fact]
    public void EveryPendingActionRunsOnceInOrder()
    {
        // Edit and add are both set but give a single AvatarAddEdit. Only the data actions carry
        // the selected slot.
        var p = new InfoPending { iWarning = 0, bDeleteAllItem = true, iSelectedSlot = 2, bOverWrite = true, bAvatarEdit = true, bAvatarAdd = true };
        Assert.Equal(new[] { (A.Init, 0), (A.DeleteAllItems, 0), (A.SaveData, 2), (A.AvatarAddEdit, 0) }, p.Take());
        Assert.Empty(p.Take());
        Assert.Equal(-1, p.iWarning);
    }

    [Fact]
    public void ExitBeforeTheRest()
    {
        var p = new InfoPending { iWarning = 1, bDeleteSave = true, iSelectedSlot = 1, bAvatarDelete = true };
        Assert.Equal(new[] { (A.Exit, 0), (A.DeleteData, 1), (A.AvatarDelete, 0) }, p.Take());
    }
}
