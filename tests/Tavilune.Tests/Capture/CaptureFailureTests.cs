/*
 * Runs the capture buttons of the scene editor against an in-memory file system whose pictures
 * folder refuses writes. ReadOnlyPictures builds the harness, swaps in a scripted GIF recorder and
 * enters full-screen mode; a test then taps a button, lets simulated time pass and checks the
 * controller's flags. AssertTold finishes the common case by checking the notice, dismissing it
 * and making sure the capture buttons are back. The GIF tests call the recorder's callbacks by
 * hand, so no real recording or encoding takes place.
 */
using Tavilune.App.Capture;
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine.Platform;
using Xunit;

namespace Tavilune.Tests.Capture;

/// <summary>
/// Captures into a pictures folder that refuses to be written: each one ends, clears what it put on screen, gives
/// the buttons back and tells the player what could not be saved and where, and nothing claims a file.
/// </summary>
public sealed class CaptureFailureTests
{
    /// <summary>
    /// The recorder is registered through setUp so that it is in place before the editor starts.
    /// The local r is needed because a lambda cannot capture an out parameter.
    /// </summary>
    private static CaptureHarness ReadOnlyPictures(out ScriptedGifRecorder recorder, int language = 0)
    {
        var r = recorder = new ScriptedGifRecorder();
        var h = new CaptureHarness(language: language, setUp: w => w.Services.Set<IGifRecorder>(r));
        h.Files.ReadOnlyFolders.Add(h.PicturesRoot);
        h.FullScreen();
        return h;
    }

    /// <summary>
    /// Expects a notice to be showing and no write at all since the harness was built, so a test
    /// that writes a file of its own cannot use it. The detail must begin with the target folder on
    /// its own line and mention the denial. The notice is closed on return.
    /// </summary>
    private static void AssertTold(CaptureHarness h, Localized row, int language, string folder)
    {
        var notices = Notices.For(h.World);
        Assert.True(Notices.IsShowing(h.World));
        Assert.Equal(row[language], notices.CurrentMessage);
        Assert.StartsWith(folder + "\n", notices.CurrentDetail);
        Assert.Contains("denied", notices.CurrentDetail);
        Assert.True(h.World.FindByPath("Notices/Canvas_UI/Window_Notice")!.ActiveInHierarchy);
        // Nothing says "saved", nothing was written, and after OK the screen is the player's again.
        Assert.False(h.DialogShown);
        Assert.Empty(h.Files.Writes);
        h.Host.Tap("Notices/Canvas_UI/Window_Notice/Button_Okay");
        // The extra 0.05 s carries the clock past the end of the closing animation, before the
        // notice is expected to be gone.
        h.Host.RunSeconds(WindowAnimator.CloseDuration + 0.05f);
        Assert.False(Notices.IsShowing(h.World));
        Assert.True(h.CaptureButtonsShown);
    }

    [Fact]
    public void PictureClearsTheFlashAndTheFlagAndSaysWhereItCouldNotBeSaved()
    {
        using var h = ReadOnlyPictures(out _, language: Languages.German);
        h.Tap("ButtonPicture");
        h.Host.RunSeconds(1.2f);
        Assert.False(h.SC.bPicture);
        Assert.False(h.SC.GO_Flash.ActiveInHierarchy);
        Assert.True(h.CaptureButtonsShown);
        Assert.Equal("", h.SC.sFilePath);
        AssertTold(h, FailureTexts.PictureNotSaved, Languages.German, h.PicturesRoot + "/Tavilune/Pictures");

        // The next picture works once the folder can be written again.
        h.Files.ReadOnlyFolders.Clear();
        h.Tap("ButtonPicture");
        h.Host.RunSeconds(1.2f);
        // A single entry is enough to prove both attempts: the refused one added nothing and the
        // second one wrote its picture.
        Assert.Single(h.Files.Writes);
        Assert.True(h.DialogShown);
    }

    [Fact]
    public void ThePagePngNamesItselfAndGivesTheSameAdviceAsTheOtherPictures()
    {
        using var h = ReadOnlyPictures(out _, language: Languages.Thai);
        h.Tap("ButtonPicture/ButtonPagePng");
        Assert.Equal("", h.SC.sPngPath);
        // Its own first line, so it reads apart from the camera's picture, and the camera's advice after it.
        Assert.NotEqual(FailureTexts.PictureNotSaved[Languages.Thai], ExportTexts.PageFailed[Languages.Thai]);
        // The text is split at its blank line, so element 1 is the paragraph after the first line.
        // A translation without a blank line would make this index throw.
        Assert.EndsWith(FailureTexts.PictureNotSaved[Languages.Thai].Split("\n\n")[1], ExportTexts.PageFailed[Languages.Thai]);
        AssertTold(h, ExportTexts.PageFailed, Languages.Thai, h.PicturesRoot + "/Tavilune/Pictures");
    }

    [Fact]
    public void GifTakesTheOverlayAwayAndEscapeWorksAgain()
    {
        using var h = ReadOnlyPictures(out var rec);
        h.Tap("ButtonMovie");
        Assert.True(h.Shown("Recording"));
        // Stands in for the end of the recording time; the frame after it lets the editor react.
        rec.DurationReached!();
        h.Host.RunFrame();
        Assert.False(h.SC.bMovie);
        Assert.False(h.Shown("Recording") || h.Shown("RecordingBackground"));
        // No saved callback has reached the recorder, so the refusal ended the sequence before
        // saving began.
        Assert.Null(rec.Saved);
        AssertTold(h, FailureTexts.MovieNotSaved, Languages.English, h.PicturesRoot + "/Tavilune/Movies");
        h.Host.Escape();
        h.Host.RunSeconds(0.6f);
        Assert.False(h.SC.bFullScreen);
    }

    [Fact]
    public void GifWhoseFolderRefusesTheFinishedFileSaysSoToo()
    {
        using var h = ReadOnlyPictures(out var rec);
        // The folder must be writable at first, or the movie would fail at the earlier stage that
        // the test above covers. The Movies folder is closed again just before the finished file
        // is handed over.
        h.Files.ReadOnlyFolders.Clear();
        h.Tap("ButtonMovie");
        rec.DurationReached!();
        h.Files.WriteAllBytes("/work/recording.gif", [1, 2, 3]);
        h.Files.ReadOnlyFolders.Add(h.PicturesRoot + "/Tavilune/Movies");
        // Counted after the working file is written, because that write is recorded too and would
        // otherwise look like a saved movie.
        var before = h.Files.Writes.Count;
        rec.Saved!("/work/recording.gif");
        Assert.False(h.SC.bMovie);
        Assert.Equal(before, h.Files.Writes.Count);
        Assert.Equal(FailureTexts.MovieNotSaved[0], Notices.For(h.World).CurrentMessage);
        Assert.False(h.DialogShown);
    }

    [Fact]
    public void ShareShowsNoSheetClaimingAPictureAndGivesTheButtonsBack()
    {
        using var h = ReadOnlyPictures(out _, language: Languages.Korean);
        // Emptied first, so that the text found afterwards can only have come from the share. It
        // is copied even though the picture cannot be saved.
        h.Platform.ClipboardText = "";
        h.Tap("ButtonShare");
        h.Host.RunSeconds(0.2f);
        Assert.Equal(ShareText.Build(0, Languages.Korean), h.Platform.ClipboardText);
        Assert.False(h.Shown("ShareSheet/Window_Share"));
        AssertTold(h, FailureTexts.ShareNotSaved, Languages.Korean, h.PicturesRoot + "/Tavilune/Shared");
    }
}
