/*
 * Checks the slots of saved scenes, which SceneStore keeps in preferences under a data, a title
 * and an image key per slot. ReadAtStartUp has to run first in tests that save: while the flag is
 * unset it resets the slots once and calls back, and the callback stores the flag. Tests then
 * write, simulate a restart on the same preferences and open a new store, so what they read comes
 * from storage and not from the memory of the first store.
 */
using Tavilune.App.Storage.Records;
using Tavilune.Engine.Prefs;
using Xunit;

namespace Tavilune.Tests.Records;

public class SceneStoreTests
{
    /// <summary>
    /// An absent flag reads as false, which is what makes the first start run the reset.
    /// </summary>
    private const string Flag = "EyeColorBugFix";

    /// <summary>Starts the store as the save/load window does, with the global flag kept in the
    /// store as the global state keeps it (stored and flushed).</summary>
    private static SceneStore Start(IPreferenceStore prefs, Action? onReset = null)
    {
        var store = new SceneStore(prefs);
        // The flag is read before the call and set only in the callback, so a start that finds it
        // true leaves onReset uncalled. The flush is what lets the flag outlast a restart.
        store.ReadAtStartUp(prefs.GetBool(Flag, false), () =>
        {
            onReset?.Invoke();
            prefs.SetBool(Flag, true);
            prefs.Flush();
        });
        return store;
    }

    /// <summary>
    /// A page with one item and a background index that serves as its mark: tests recognise the
    /// page they saved by that number.
    /// </summary>
    private static SSaveData Page(int background = 3)
    {
        var page = CraftedStreams.EmptyPage();
        SceneRecordBuilder.Fill(page, new FakeScene { BackgroundIndex = background }.Item(1, "B0010", 10, 20));
        return page;
    }

    [Fact]
    public void FirstStartWritesTheEmptyStateOfEverySlotOnceAndNeverAgain()
    {
        var prefs = new CountingPreferenceStore();
        int resets = 0;

        SceneStore store = Start(prefs, () => resets++);

        Assert.Equal(1, resets);
        // Slots 0 to 2996 make 2,997, times three keys is 8,991, and the flag adds one write. The
        // equal entry count below shows that no key was written twice.
        Assert.Equal(8991 + 1, prefs.Writes);
        Assert.Equal(8991 + 1, prefs.Inner.Count);
        Assert.Equal("empty", prefs.GetString("SceneData2996", "absent"));
        Assert.Equal("", prefs.GetString("SceneTitle2996", "absent"));
        Assert.Equal("", prefs.GetString("SceneImage0", "absent"));
        Assert.True(store.IsEmpty(0) && store.IsEmpty(2996));

        prefs.Inner.SimulateRestart();
        int before = prefs.Writes;
        Start(prefs, () => resets++);
        Assert.Equal(1, resets);
        // A start with the flag set must not write at all, not even the same values again.
        Assert.Equal(before, prefs.Writes);
    }

    [Fact]
    public void ScenesSavedAfterTheFirstStartSurviveEveryLaterStart()
    {
        var prefs = new MemoryPreferenceStore();
        SceneStore first = Start(prefs);
        first.WriteThumbnail(2996, [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3]);
        Assert.True(first.Write(2996, Page()));
        first.WriteTitle(2996, "My page");
        prefs.SimulateRestart();

        // Two later starts, because the first of them could itself damage what the second one
        // reads.
        for (int run = 0; run < 2; run++)
        {
            SceneStore later = Start(prefs);
            Assert.Equal(3, later.Decode(2996)!.iBackgroundIndex);
            Assert.Equal("My page", later.ReadTitle(2996));
            Assert.Equal([0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3], later.ReadThumbnail(2996));
        }
    }

    [Fact]
    public void TheOneTimeResetKeepsScenesThatDecodeAndClearsTheRest()
    {
        // An installation from before the flag: scenes already stored, flag absent.
        var prefs = new MemoryPreferenceStore();
        // Values go straight in under their keys, as the store has not started yet. Slot 4
        // decodes, slot 5 holds text that does not, and slot 6 has a title but no data.
        prefs.SetString("SceneData4", SceneRecordCodec.Encode(Page(9)));
        prefs.SetString("SceneTitle4", "kept");
        prefs.SetString("SceneImage4", Convert.ToBase64String(new byte[] { 0xFF, 0xD8, 0xFF, 9 }));
        prefs.SetString("SceneData5", "not a record");
        prefs.SetString("SceneTitle5", "goes");
        prefs.SetString("SceneTitle6", "title of an empty slot");

        SceneStore store = Start(prefs);

        Assert.Equal(9, store.Decode(4)!.iBackgroundIndex);
        Assert.Equal("kept", store.ReadTitle(4));
        Assert.NotNull(store.ReadThumbnail(4));
        Assert.True(store.IsEmpty(5));
        Assert.Equal("", store.ReadTitle(5));
        // A title alone does not save a slot from the reset: without a record that decodes, the
        // title goes as well.
        Assert.Equal("", store.ReadTitle(6));
    }

    [Fact]
    public void ASaveAndATitleEditAreDurableAtOnce()
    {
        var prefs = new MemoryPreferenceStore();
        SceneStore store = Start(prefs);

        store.WriteThumbnail(8, [0xFF, 0xD8, 0xFF, 0xDB]);
        // The thumbnail is written before the record and nothing flushes in the test, so the flush
        // made by Write has to cover both.
        store.Write(8, Page(2));
        prefs.SimulateRestart();
        Assert.NotNull(Start(prefs).ReadThumbnail(8));
        Assert.Equal(2, Start(prefs).Decode(8)!.iBackgroundIndex);

        store.WriteTitle(9, "title only");
        prefs.SimulateRestart();
        Assert.Equal("title only", Start(prefs).ReadTitle(9));
        // A title can be stored for a slot without a scene; the slot still counts as empty, since
        // that depends on the data.
        Assert.True(Start(prefs).IsEmpty(9));
    }

    [Fact]
    public void EmptyingASlotClearsDataTitleAndThumbnailAndFlushes()
    {
        var prefs = new MemoryPreferenceStore();
        SceneStore store = Start(prefs);
        store.WriteThumbnail(1, [0xFF, 0xD8, 0xFF]);
        store.Write(1, Page());
        store.WriteTitle(1, "t");

        store.Clear(1);
        prefs.SimulateRestart();

        // An emptied slot holds the same three values that the first start writes: "empty" for the
        // data and "" for title and image.
        Assert.Equal("empty", prefs.GetString("SceneData1"));
        Assert.Equal("", prefs.GetString("SceneTitle1", "absent"));
        Assert.Equal("", prefs.GetString("SceneImage1", "absent"));
        Assert.True(Start(prefs).IsEmpty(1));
    }

    public static TheoryData<string, string?> BadThumbnails => new()
    {
        { "absent", null },
        { "empty after a reset", "" },
        { "not Base64", "***" },
        { "not a JPEG", Convert.ToBase64String(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }) },
        { "huge", new string('A', 5 * 1024 * 1024) },
    };

    [Theory]
    [MemberData(nameof(BadThumbnails))]
    public void AThumbnailThatIsNotAJPEGReadsAsNone(string _, string? value)
    {
        var prefs = new MemoryPreferenceStore();
        // Null stands for a key that was never stored, which is a different case from a stored "".
        if (value is not null) prefs.SetString("SceneImage3", value);
        Assert.Null(new SceneStore(prefs).ReadThumbnail(3));
    }

    /// <summary>
    /// The 150 texts come to 150 × 60,000 = 9,000,000 characters. Write must find out that the page
    /// could not be read back before it touches the slot, so the data key still holds the "empty"
    /// from the first start.
    /// </summary>
    [Fact]
    public void APageTooLargeToReadBackIsRefusedAndNothingIsWritten()
    {
        var prefs = new MemoryPreferenceStore();
        SceneStore store = Start(prefs);
        SSaveData page = CraftedStreams.EmptyPage();
        page.iCountSpeechBubble = 150;
        for (int i = 0; i < 150; i++)
        {
            page.sSpeechBubble[i] = "D0010";
            page.sSpeechBubbleText[i] = new string((char)('a' + i % 26), 60_000);
        }

        Assert.False(store.Write(0, page));
        Assert.True(store.IsEmpty(0));
        Assert.Equal("empty", prefs.GetString("SceneData0"));
    }

    [Fact]
    public void SlotKeysEndInTheSlotNumber()
    {
        Assert.Equal("SceneData2996", SceneStore.DataKey(2996));
        Assert.Equal("SceneTitle2996", SceneStore.TitleKey(2996));
        Assert.Equal("SceneImage2996", SceneStore.ImageKey(2996));
        // 2996 is the last slot, so 2997 is the first number refused, and it is refused with an
        // exception and not read as an empty slot.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SceneStore(new MemoryPreferenceStore()).Decode(2997));
    }
}
