/*
 * Exercises SqlitePreferenceStore against a database in a temporary folder. Most tests set values,
 * flush, close the store and open a second one on the same folder, so the checks see what reached
 * the disk and not what the first instance held in memory. xUnit creates a new instance of the
 * class for each test case, so each case works with its own TempFolder.
 */
using Tavilune.Store;
using Xunit;

namespace Tavilune.Tests.Store;

public class SqliteStoreValueTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AbsentKeysGiveTheCallersDefault()
    {
        // The using declaration closes the store when the method ends, before xUnit calls Dispose
        // and the folder goes away.
        using var store = SqlitePreferenceStore.Open(_folder.Path);
        Assert.False(store.HasKey("Language"));
        Assert.Equal(7, store.GetInt("Language", 7));
        Assert.Equal(1.0f, store.GetFloat("MusicVolume", 1.0f));
        Assert.True(store.GetBool("STutorial", true));
        Assert.Equal("empty", store.GetString("AvatarData0", "empty"));
        // A folder with no database yet is a normal start, so it must not be reported as a
        // recovery.
        Assert.Null(store.RecoveryNotice);
    }

    /// <summary>
    /// A name added here also needs a case in the switch below: without one the default branch
    /// stores a string, and the GetString check fails because it expects "def".
    /// </summary>
    public static TheoryData<string> Kinds => new() { "int", "float", "bool", "string" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AValueIsReadOnlyAsItsOwnKindOtherKindsGiveTheDefault(string kind)
    {
        using var store = SqlitePreferenceStore.Open(_folder.Path);
        switch (kind)
        {
            case "int": store.SetInt("K", 5); break;
            case "float": store.SetFloat("K", 0.25f); break;
            case "bool": store.SetBool("K", true); break;
            default: store.SetString("K", "text"); break;
        }
        store.Flush();
        // The using declaration alone would keep this store open until the end of the method,
        // overlapping with the reopened one. Dispose therefore runs twice on it and has to
        // tolerate that.
        store.Dispose();

        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        Assert.True(reopened.HasKey("K"));
        // Each default differs from the stored value, so a silent conversion shows up. With kind
        // "int", GetInt gives 5 while GetFloat must give -1, not 5.
        Assert.Equal(kind == "int" ? 5 : -1, reopened.GetInt("K", -1));
        Assert.Equal(kind == "float" ? 0.25f : -1f, reopened.GetFloat("K", -1f));
        Assert.Equal(kind == "bool", reopened.GetBool("K", false));
        Assert.Equal(kind == "string" ? "text" : "def", reopened.GetString("K", "def"));
    }

    [Fact]
    public void FlushedValuesReadBackAfterReopenExactly()
    {
        var big = new string('A', 200_000) + "==";
        // Quotes and SQL text in a key would break a statement built by joining strings; the
        // non-Latin key checks that the encoding survives.
        string[] awkwardKeys = ["'; DROP TABLE prefs; --", "SceneTitle0", "клавиша ภาษาไทย 日本", "", "a\"b"];
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            store.SetInt("Max", int.MaxValue);
            store.SetInt("Min", int.MinValue);
            store.SetFloat("Third", 1f / 3f);
            store.SetFloat("Nan", float.NaN);
            store.SetFloat("Negative", -0.5f);
            store.SetBool("No", false);
            store.SetString("Image", big);
            store.SetString("Blank", "");
            // The value has a NUL character before " end", so text cut off at the NUL would lose
            // its tail and fail the comparison.
            foreach (var key in awkwardKeys)
                store.SetString(key, key + " value ' \" \0 end");
            store.Flush();
        }

        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        Assert.Equal(int.MaxValue, reopened.GetInt("Max", 0));
        Assert.Equal(int.MinValue, reopened.GetInt("Min", 0));
        // Compared without a tolerance: the float has to come back exactly, not through a rounded
        // decimal text.
        Assert.Equal(1f / 3f, reopened.GetFloat("Third", 0f));
        // SQLite turns a NaN bound as a REAL into NULL, so NaN only survives if the store keeps it
        // some other way. The default of 0 would reveal a loss.
        Assert.True(float.IsNaN(reopened.GetFloat("Nan", 0f)));
        Assert.Equal(-0.5f, reopened.GetFloat("Negative", 0f));
        Assert.False(reopened.GetBool("No", true));
        Assert.Equal(big, reopened.GetString("Image"));
        Assert.Equal("", reopened.GetString("Blank", "x"));
        foreach (var key in awkwardKeys)
            Assert.Equal(key + " value ' \" \0 end", reopened.GetString(key, "missing"));
        // Eight named keys plus five awkward ones make 13; a lower count would mean that two keys
        // were merged.
        Assert.Equal(8 + awkwardKeys.Length, reopened.Count);
    }

    [Fact]
    public void UnflushedChangesAndDeletionsAreDroppedAtCloseFlushedOnesStay()
    {
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            store.SetInt("Kept", 1);
            store.SetInt("Deleted", 2);
            store.Flush();
            // From here on nothing is flushed. The same store must already answer with the new
            // state, 10 and no "Deleted", while the file still holds 1 and 2.
            store.SetInt("Kept", 10);
            store.DeleteKey("Deleted");
            store.SetString("New", "x");
            Assert.Equal(10, store.GetInt("Kept"));
            Assert.False(store.HasKey("Deleted"));
        }
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            // Closing does not flush: the values of the last Flush are back and "New" was never
            // stored.
            Assert.Equal(1, store.GetInt("Kept"));
            Assert.Equal(2, store.GetInt("Deleted"));
            Assert.False(store.HasKey("New"));
            // The same kinds of change again, this time flushed, to show that a deletion reaches
            // the file too.
            store.DeleteKey("Deleted");
            store.SetInt("Kept", 3);
            store.Flush();
        }
        using var last = SqlitePreferenceStore.Open(_folder.Path);
        Assert.False(last.HasKey("Deleted"));
        Assert.Equal(3, last.GetInt("Kept"));
    }

    [Fact]
    public void LargeTextsLeftOnDiskAtOpenBehaveLikeEveryOtherValue()
    {
        // Letter and length both depend on n, so a mix-up between keys is noticed: n = 1 gives
        // 40,001 times 'B'.
        string Image(int n) => new string((char)('A' + n), 40_000 + n);
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            for (var n = 0; n < 4; n++)
                store.SetString("SceneImage" + n, Image(n));
            store.Flush();
        }
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            Assert.Equal(4, store.Count);
            Assert.True(store.HasKey("SceneImage0"));
            // Asked before this text has been read through GetString, so its presence and its kind
            // must be known without that.
            Assert.Equal(-1, store.GetInt("SceneImage0", -1));
            Assert.Equal(Image(1), store.GetString("SceneImage1"));
            // The repeated read must give the same text as the first one.
            Assert.Equal(Image(1), store.GetString("SceneImage1"));
            // Each key takes a different path to the flush: 2 is replaced and 3 deleted without
            // having been read, 0 is rewritten with equal text, and 1 was only read and must
            // survive untouched.
            store.SetString("SceneImage2", "");
            store.DeleteKey("SceneImage3");
            store.SetString("SceneImage0", Image(0));
            store.Flush();
        }
        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        Assert.Equal(Image(0), reopened.GetString("SceneImage0"));
        Assert.Equal(Image(1), reopened.GetString("SceneImage1"));
        Assert.Equal("", reopened.GetString("SceneImage2", "absent"));
        Assert.False(reopened.HasKey("SceneImage3"));
    }

    [Fact]
    public void WritingTheStoredValueAgainLeavesNothingPending()
    {
        using var store = SqlitePreferenceStore.Open(_folder.Path);
        store.SetFloat("MusicVolume", 0.5f);
        store.Flush();
        store.SetFloat("MusicVolume", 0.5f);
        Assert.Equal(0, store.PendingCount);
        // The kind is part of the comparison: an int under a key that held a float is a change, so
        // one entry becomes pending.
        store.SetInt("MusicVolume", 0);
        Assert.Equal(1, store.PendingCount);
    }
}
