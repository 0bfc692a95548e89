/*
 * Drives the movie button of the capture screen through CaptureHarness and checks overlay, saved
 * file, dialog and buttons. Most tests use a scripted recorder and raise its callbacks by hand in
 * the order of a recording: RecordingProgress, DurationReached, Progress, then Saved or Failed.
 * The file named in Saved must be written to the harness first, because the screen stores its
 * content elsewhere. The last test runs the real GifRecorder from the tap to the finished GIF.
 */
using SkiaSharp;
using Tavilune.App.Capture;
using Tavilune.App.Core.Localization;
using Tavilune.Engine.Platform;
using Tavilune.Media.Gif;
using Xunit;

namespace Tavilune.Tests.Capture;

public sealed class MovieCaptureTests
{
    /// <summary>
    /// The time in the file name when the harness clock has not been moved.
    /// </summary>
    private const string Stamp = "20261224203015";

    private static CaptureHarness WithScripted(out ScriptedGifRecorder recorder, int language = 0, string device = "granted")
    {
        // A lambda may not capture an out parameter, so the recorder is also held in a local for
        // setUp.
        var r = recorder = new ScriptedGifRecorder();
        return new CaptureHarness(device: DeviceProfile.Parse(device), language: language,
            setUp: w => w.Services.Set<IGifRecorder>(r));
    }

    [Fact]
    public void TheOverlayShowsTheWaitMessageAndRoundedUpProgressThenTheFileLandsInMovies()
    {
        using var h = WithScripted(out var rec);
        Assert.Equal(new GifRecorderSettings(720, 1280, 4.0f, 10, 1, 15), rec.Settings);
        h.FullScreen();
        // Counted after entering full screen, so the check below sees only the click of the movie
        // button itself.
        int clicks = h.Started("Click");
        h.Tap("ButtonMovie");
        Assert.Equal([1], h.Device.PermissionRequests);
        Assert.Equal(clicks + 1, h.Started("Click"));
        Assert.True(h.SC.bMovie);
        Assert.True(h.CaptureButtonsHidden);
        Assert.True(h.Shown("RecordingBackground") && h.Shown("Recording"));
        Assert.Equal(RecordingTexts.Wait[0], h.SC.Txt_Recording.Content);
        Assert.Equal("0 %", h.SC.Txt_Progress.Content);
        Assert.Same(h.SC.GO_StageScene.Parent, rec.Camera);

        // Escape during a recording must not leave full screen.
        h.Host.Escape();
        h.Host.RunFrame();
        Assert.True(h.SC.bFullScreen);

        // Moves the clock from second 15 to second 19. The saved name below ends in 19, so it
        // comes from the end of the recording and not from the tap.
        h.Clock.Advance(TimeSpan.FromSeconds(4));
        rec.DurationReached!();
        Assert.Equal("", rec.SaveName);
        // Percentages round up: 0.1 shows as 1 % and 42.1 as 43 %.
        rec.Progress!(0.001f);
        Assert.Equal("1 %", h.SC.Txt_Progress.Content);
        rec.Progress!(0.421f);
        Assert.Equal("43 %", h.SC.Txt_Progress.Content);
        rec.Progress!(1f);
        Assert.Equal("100 %", h.SC.Txt_Progress.Content);

        h.Files.WriteAllBytes("/work/recording.gif", [0x47, 0x49, 0x46]);
        rec.Saved!("/work/recording.gif");
        // The recorder is cleared once, after the save.
        Assert.Equal(1, rec.Clears);
        Assert.Equal([0x47, 0x49, 0x46], h.Files.Files[h.PicturesRoot + "/Tavilune/Movies/20261224203019.gif"]);
        Assert.False(h.SC.bMovie);
        Assert.True(h.CaptureButtonsShown);
        Assert.False(h.Shown("Recording") || h.Shown("RecordingBackground"));
        Assert.Equal(SceneInfoTexts.MovieSavedFolder[0] + "\n\nTavilune/Movies", h.DialogText);
    }

    [Fact]
    public void TheBarUnderThePercentageFillsWithTheFramesCapturedThenWithTheEncoding()
    {
        using var h = WithScripted(out var rec);
        h.FullScreen();
        h.Tap("ButtonMovie");
        var bar = h.SC.Sli_Movie!;
        // Recording: the red dot beside "0 %", the bar in rose following the frames captured.
        Assert.True(h.Shown("Recording/Img_RecordingDot"));
        Assert.Same(h.SC.Spr_MovieRecording, h.SC.Img_MovieFill!.Sprite);
        Assert.Equal(0f, bar.Value);
        // Captured frames move only the bar; the percentage stays at 0 % until encoding reports.
        rec.RecordingProgress!(0.5f);
        Assert.Equal(0.5f, bar.Value);
        Assert.Equal("0 %", h.SC.Txt_Progress.Content);
        rec.RecordingProgress!(1f);

        // Encoding: the dot goes, the bar starts again in teal, in step with the percentage.
        rec.DurationReached!();
        Assert.False(h.Shown("Recording/Img_RecordingDot"));
        Assert.Same(h.SC.Spr_MovieEncoding, h.SC.Img_MovieFill.Sprite);
        // Without this the two sprite checks would also pass if both phases used one sprite.
        Assert.NotSame(h.SC.Spr_MovieRecording, h.SC.Spr_MovieEncoding);
        Assert.Equal(0f, bar.Value);
        Assert.Equal("0 %", h.SC.Txt_Progress.Content);
        rec.Progress!(0.421f);
        // The bar takes the exact fraction while the text is rounded up, so 0.421 goes with 43 %.
        Assert.Equal(("43 %", 0.421f), (h.SC.Txt_Progress.Content, bar.Value));
        rec.Progress!(1f);
        Assert.Equal(("100 %", 1f), (h.SC.Txt_Progress.Content, bar.Value));
        h.Files.WriteAllBytes("/work/recording.gif", [0x47, 0x49, 0x46]);
        rec.Saved!("/work/recording.gif");

        // The next recording starts from an empty rose bar with its dot again.
        h.Host.Tap(h.Info.GO_ButtonOkay.Path);
        Assert.True(h.Host.RunUntil(() => !h.DialogShown, 2f));
        h.Tap("ButtonMovie");
        Assert.True(h.Shown("Recording/Img_RecordingDot"));
        Assert.Same(h.SC.Spr_MovieRecording, h.SC.Img_MovieFill.Sprite);
        Assert.Equal((0f, "0 %"), (bar.Value, h.SC.Txt_Progress.Content));
    }

    [Fact]
    public void InThaiTheWaitMessageIsTheThaiRowInTheOverlaySOwnFont()
    {
        using var h = WithScripted(out _, language: 10);
        // Read before the recording starts, to show that the Thai text does not switch the font.
        var font = h.SC.Txt_Recording.FontName;
        h.FullScreen();
        h.Tap("ButtonMovie");
        Assert.Equal(RecordingTexts.Wait[10], h.SC.Txt_Recording.Content);
        Assert.Equal(font, h.SC.Txt_Recording.FontName);
    }

    [Fact]
    public void FromApiLevel29TheGifGoesToTheGallery()
    {
        using var h = WithScripted(out var rec, device: "granted:33");
        h.FullScreen();
        h.Tap("ButtonMovie");
        rec.DurationReached!();
        h.Files.WriteAllBytes("/work/recording.gif", [1, 2, 3]);
        rec.Saved!("/work/recording.gif");
        // The clock was not moved, so the name is the plain stamp. The next check makes sure that
        // no Movies folder is made beside the gallery copy.
        Assert.Equal([h.PicturesRoot + "/" + Stamp + ".gif"], h.Device.GallerySaves);
        Assert.False(h.Files.DirectoryExists(h.PicturesRoot + "/Tavilune/Movies"));
        Assert.EndsWith("\n\nPictures", h.DialogText);
    }

    [Fact]
    public void AFailedEncodingSaysSoAndGivesTheButtonsBack()
    {
        using var h = WithScripted(out var rec);
        h.FullScreen();
        h.Tap("ButtonMovie");
        rec.DurationReached!();
        rec.Failed!("disk full");
        Assert.False(h.SC.bMovie);
        Assert.True(h.CaptureButtonsShown);
        // The dialog must equal the fixed text, so the reason given to Failed is not added to it.
        Assert.Equal(SceneInfoTexts.MovieFail[0], h.DialogText);
        Assert.Empty(h.Files.ListFiles(h.PicturesRoot + "/Tavilune/Movies"));
    }

    [Fact]
    public void RefusedPermissionRecordsNothing()
    {
        using var h = WithScripted(out var rec, device: "refused");
        h.FullScreen();
        h.Tap("ButtonMovie");
        Assert.False(h.SC.bMovie);
        // A camera is handed over only when a recording starts, so null shows that the refusal
        // stopped it before the recorder was involved.
        Assert.Null(rec.Camera);
        Assert.True(h.CaptureButtonsShown);
    }

    [Fact]
    public void TheRealRecorderRecordsFourSecondsAtTenFramesASecond()
    {
        // A small screen keeps the CPU rasteriser quick; the encoding runs on a worker, reported inside frames.
        GifRecorder? recorder = null;
        // The recorder is made inside setUp, as it needs the object passed there; the outer
        // variable is how the test reaches it afterwards.
        using var h = new CaptureHarness(screen: (36, 64), setUp: w => w.Services.Set<IGifRecorder>(recorder = new GifRecorder(w)));
        h.Tap("MenuCategory/Tab_5");
        h.Tap("Scroll Clothes/Viewport/Content F/Button_2");
        h.FullScreen();
        var progress = new List<string>();
        h.Tap("ButtonMovie");
        // Half a second more than the four seconds of recording; it ends once the recorder has
        // moved on to saving.
        Assert.True(h.Host.RunUntil(() => recorder!.IsSaving, 4.5f));
        // The encoding runs on a worker in real time while frames cost next to nothing, so the wait is by the clock,
        // not by a number of frames (a loaded machine can starve the worker for seconds).
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (h.SC.bMovie && clock.Elapsed < TimeSpan.FromMinutes(2))
        {
            // Only changes are kept, so the list holds the texts in the order they were shown.
            if (progress.Count == 0 || progress[^1] != h.SC.Txt_Progress.Content) progress.Add(h.SC.Txt_Progress.Content);
            h.Host.RunFrame();
            // Gives the worker processor time between frames that cost almost nothing.
            Thread.Sleep(1);
        }
        // The frame that ends the recording also ends the loop, so its text has not been read yet;
        // without this line the final 100 % could be missed.
        if (progress.Count == 0 || progress[^1] != h.SC.Txt_Progress.Content) progress.Add(h.SC.Txt_Progress.Content);
        Assert.False(h.SC.bMovie, "the recording was not saved within two minutes");
        Assert.Equal("100 %", progress[^1]);
        // Single also fails if the recording left more than one file in the folder.
        var gif = h.Files.Files.Single(f => f.Key.StartsWith(h.PicturesRoot + "/Tavilune/Movies/")).Value;
        using var codec = SKCodec.Create(new MemoryStream(gif));
        // Four seconds at ten frames a second make 40 frames, each shown for 100 ms.
        Assert.Equal(40, codec.FrameCount);
        Assert.Equal((36, 64), (codec.Info.Width, codec.Info.Height));
        Assert.All(codec.FrameInfo, f => Assert.Equal(100, f.Duration));
        Assert.Equal(1, codec.RepetitionCount);
        Assert.True(h.DialogShown);
        // The working file stays where the recorder keeps it, replaced by the next recording.
        Assert.True(h.Files.FileExists(h.Platform.DataFolder + "/recorder/" + GifRecorder.WorkingFileName));
    }
}
