/*
 * Checks the slot table that keeps encoded avatars in a preference store: its size and keys, what
 * an empty slot reads as, and that saves and clears outlast a restart. Each test acts through an
 * AvatarStore, then reads back through it, the raw preferences or a second AvatarStore. The second
 * one matters after SimulateRestart, since the first still holds its own table in memory.
 */
using Tavilune.App.Avatar.Records;
using Tavilune.Engine.Prefs;
using Xunit;

namespace Tavilune.Tests.Records;

public class AvatarStoreTests
{
    [Fact]
    public void FreshInstallReadsEverySlotAsEmptyAndWritesNothing()
    {
        var prefs = new CountingPreferenceStore();
        var store = new AvatarStore(prefs);

        Assert.Equal(2997, store.Count);
        for (int n = 0; n < store.Count; n++)
        {
            Assert.True(store.IsEmpty(n));
            Assert.Null(store.Decode(n));
        }
        Assert.Equal(0, prefs.Writes);
    }

    /// <summary>
    /// With 2997 slots the last valid index is 2996; 2997 and -1 must throw, not wrap round or be
    /// ignored.
    /// </summary>
    [Fact]
    public void SlotKeysRunFromAvatarData0ToAvatarData2996()
    {
        Assert.Equal("AvatarData0", AvatarStore.Key(0));
        Assert.Equal("AvatarData2996", AvatarStore.Key(2996));
        var store = new AvatarStore(new MemoryPreferenceStore());
        store.Write(2996, AvatarRecordBytesTests.SmallAvatar());
        Assert.NotNull(store.Decode(2996));
        Assert.Throws<ArgumentOutOfRangeException>(() => store.Decode(2997));
        Assert.Throws<ArgumentOutOfRangeException>(() => store.Write(-1, new ASaveData()));
    }

    /// <summary>
    /// The test doesn't call Flush, so Write has to make the value durable by itself before the
    /// restart.
    /// </summary>
    [Fact]
    public void ASavedAvatarSurvivesACrashRightAfterTheSave()
    {
        var prefs = new MemoryPreferenceStore();
        var store = new AvatarStore(prefs);
        ASaveData avatar = AvatarRecordBytesTests.SmallAvatar();

        store.Write(12, avatar);
        prefs.SimulateRestart();

        RecordGen.Equal(avatar, new AvatarStore(prefs).Decode(12));
    }

    [Fact]
    public void EmptyingASlotStoresTheMarkerAndIsDurableAtOnce()
    {
        var prefs = new MemoryPreferenceStore();
        var store = new AvatarStore(prefs);
        store.Write(3, AvatarRecordBytesTests.SmallAvatar());

        store.Clear(3);
        prefs.SimulateRestart();

        Assert.Equal("empty", prefs.GetString("AvatarData3"));
        Assert.True(new AvatarStore(prefs).IsEmpty(3));
    }

    [Fact]
    public void TheTableIsReadOnceAndKeptInStepWithWrites()
    {
        var prefs = new MemoryPreferenceStore();
        var store = new AvatarStore(prefs, 999 * 3);
        prefs.SetString(AvatarStore.Key(5), "changed behind the editor's back");
        Assert.True(store.IsEmpty(5));

        store.Write(5, AvatarRecordBytesTests.SmallAvatar());
        Assert.Equal(prefs.GetString(AvatarStore.Key(5)), store.GetText(5));
    }

    /// <summary>
    /// Both values are stored before the store under test is built, so it reads them itself. The
    /// undecodable text counts as empty and stays in the preferences until a Write replaces it.
    /// </summary>
    [Fact]
    public void ASlotThatDoesNotDecodeCostsOnlyThatSlot()
    {
        var prefs = new MemoryPreferenceStore();
        new AvatarStore(prefs).Write(1, AvatarRecordBytesTests.SmallAvatar());
        prefs.SetString(AvatarStore.Key(2), "garbage");
        var store = new AvatarStore(prefs);

        Assert.NotNull(store.Decode(1));
        Assert.True(store.IsEmpty(2));
        Assert.Null(store.Decode(2));
        Assert.Equal("garbage", prefs.GetString(AvatarStore.Key(2)));
        store.Write(2, AvatarRecordBytesTests.SmallAvatar());
        Assert.False(store.IsEmpty(2));
        Assert.NotNull(store.Decode(2));
    }
}
