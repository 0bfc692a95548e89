/*
 * Takes still pictures through the picture button of full-screen mode and checks the files,
 * sounds, dialogs and device calls that follow. Each test builds its own CaptureHarness, enters
 * full screen, taps the button and then moves time on with RunSeconds, because the flash, the save
 * and the closing dialog happen at different moments after the tap. The results are read back from
 * the harness: the writes in order, the permission requests, the gallery saves and the dialog
 * text. The device profile and the market number decide which way of saving a test goes through.
 */
using Tavilune.App.Capture;
using Tavilune.App.Core.Localization;
using Tavilune.Engine.UI;
using Tavilune.Media;
using Xunit;

namespace Tavilune.Tests.Capture;

public sealed class PictureCaptureTests
{
    /// <summary>
    /// Base name expected for the pictures here. It has to match the time the harness reports, and
    /// it does not move with RunSeconds: the tests expect the same digits however many simulated
    /// seconds have passed.
    /// </summary>
    private const string Stamp = "20261224203015";

    [Fact]
    public void PictureFlashesWritesAJpegNamedByTheLocalTimeAndTellsTheFolder()
    {
        using var h = new CaptureHarness();
        h.FullScreen();
        Assert.True(h.CaptureButtonsShown);
        // Counted before the tap, so the check below is for one more camera sound and does not
        // depend on sounds played earlier.
        int cameras = h.Started("Camera");

        h.Tap("ButtonPicture");
        Assert.True(h.SC.bPicture);
        Assert.Equal(cameras + 1, h.Started("Camera"));
        Assert.True(h.CaptureButtonsHidden);
        // The flash covers the screen, white and opaque, for 0.05 s; nothing is written yet.
        var flash = h.SC.GO_Flash;
        Assert.True(flash.ActiveInHierarchy);
        Assert.Equal(1f, flash.GetComponent<Image>()!.Color.A);
        Assert.Empty(h.Files.Writes);

        // Long enough to outlast the 0.05 s flash, yet well inside the second of settling that the
        // next steps rely on.
        h.Host.RunSeconds(0.1f);
        Assert.False(flash.ActiveInHierarchy);
        var path = h.PicturesRoot + "/Tavilune/Pictures/" + Stamp + ".jpg";
        Assert.Equal([path], h.Files.Writes);
        var picture = new SkiaPictureCodec().DecodeJpeg(h.Files.Files[path]);
        Assert.NotNull(picture);
        Assert.Equal((720, 1280), (picture!.Width, picture.Height));

        // Settling for a second: the exit button and the back key wait, the buttons stay hidden.
        h.Host.Escape();
        h.Tap("ButtonFullScreenCancel");
        Assert.True(h.SC.bFullScreen);
        Assert.True(h.CaptureButtonsHidden);
        Assert.False(h.DialogShown);

        // About 1.1 s after the tap the settling is over, and only then may the buttons return and
        // the dialog appear.
        h.Host.RunSeconds(1f);
        Assert.False(h.SC.bPicture);
        Assert.True(h.CaptureButtonsShown);
        Assert.True(h.DialogShown);
        Assert.Equal(SceneInfoTexts.PictureSavedFolder[0] + "\n\nTavilune/Pictures", h.DialogText);
    }

    [Fact]
    public void TheFlashIsNotInThePicture()
    {
        // With a picture of this size, 57,600 pixels, the test would fail from 28,800 white ones.
        using var h = new CaptureHarness(screen: (180, 320));
        h.Tap("MenuCategory/Tab_5");
        h.Tap("Scroll Clothes/Viewport/Content F/Button_1");
        h.FullScreen();
        h.Tap("ButtonPicture");
        h.Host.RunSeconds(0.1f);
        // Single also fails the test when no file, or more than one, was written.
        var picture = new SkiaPictureCodec().DecodeJpeg(h.Files.Files.Single().Value)!;
        // A coloured background: a white flash in the picture would cover most of it.
        int whites = 0;
        // Four bytes per pixel, of which the fourth is not looked at. The limit is 250 and not 255
        // because JPEG is lossy and can shift a pure white slightly.
        for (int i = 0; i < picture.Pixels.Length; i += 4)
            if (picture.Pixels[i] > 250 && picture.Pixels[i + 1] > 250 && picture.Pixels[i + 2] > 250) whites++;
        Assert.True(whites < picture.Width * picture.Height / 2, $"{whites} white pixels: the flash is in the picture");
    }

    [Fact]
    public void TwoPicturesInTheSameSecondKeepBoth()
    {
        using var h = new CaptureHarness();
        h.FullScreen();
        h.Tap("ButtonPicture");
        h.Host.RunSeconds(1.2f);
        // The saved-picture dialog of the first capture is closed, and given half a second, before
        // the button is tapped again.
        h.Tap("Info/WindowInfo/ButtonOkay");
        h.Host.RunSeconds(0.5f);
        h.Tap("ButtonPicture");
        h.Host.RunSeconds(1.2f);
        var folder = h.PicturesRoot + "/Tavilune/Pictures/";
        // 1.7 simulated seconds lie between the taps, but the stamp is unchanged, so the second
        // name collides and gets "-2" instead of replacing the first file.
        Assert.Equal([folder + Stamp + ".jpg", folder + Stamp + "-2.jpg"], h.Files.Writes);
    }

    /// <summary>
    /// In each row exactly one of the two paths is null: either the app writes the file and has it
    /// scanned, or the gallery saves it and no scan is asked for.
    /// </summary>
    public static TheoryData<string, string?, string?, bool> Devices => new()
    {
        // device, file the app writes (below the pictures root), gallery save (below the root), scanned
        { "granted", "/Tavilune/Pictures/" + Stamp + ".jpg", null, true },
        { "granted:28", "/Tavilune/Pictures/" + Stamp + ".jpg", null, true },
        { "granted:33", null, "/" + Stamp + ".jpg", false },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void TheApiLevelPicksThePlaceAndTheMessage(string device, string? written, string? gallery, bool scanned)
    {
        using var h = new CaptureHarness(device: DeviceProfile.Parse(device));
        h.FullScreen();
        h.Tap("ButtonPicture");
        h.Host.RunSeconds(1.2f);
        // A picture asks once, with the number 0; a share asks with 2.
        Assert.Equal([0], h.Device.PermissionRequests);
        if (written is not null) Assert.Contains(h.PicturesRoot + written, h.Files.Writes);
        Assert.Equal(gallery is null ? [] : new[] { h.PicturesRoot + gallery }, h.Device.GallerySaves);
        Assert.Equal(scanned ? ["file://" + h.PicturesRoot + written] : [], h.Device.Scans);
        // Holds for the gallery row too, where the check of the written path is skipped.
        Assert.Single(h.Files.Writes);
        Assert.EndsWith(gallery is null ? "\n\nTavilune/Pictures" : "\n\nPictures", h.DialogText);
    }

    [Fact]
    public void RefusedPermissionDoesNothingAndTheNextPressAsksAgain()
    {
        using var h = new CaptureHarness(device: DeviceProfile.Parse("refused"));
        h.FullScreen();
        int cameras = h.Started("Camera");
        h.Tap("ButtonPicture");
        h.Host.RunSeconds(1.2f);
        Assert.False(h.SC.bPicture);
        Assert.True(h.CaptureButtonsShown);
        Assert.Empty(h.Files.Writes);
        Assert.False(h.DialogShown);
        Assert.Equal(cameras, h.Started("Camera"));
        h.Tap("ButtonPicture");
        // The second request is there right after the tap, with no time run in between, and shows
        // that a refusal is not remembered.
        Assert.Equal([0, 0], h.Device.PermissionRequests);
    }

    [Fact]
    public void AnAppleBuildAsksNoPluginAndNamesTheAlbum()
    {
        using var h = new CaptureHarness(market: 2);
        h.FullScreen();
        h.Tap("ButtonPicture");
        h.Host.RunSeconds(1.2f);
        Assert.Empty(h.Device.PermissionRequests);
        Assert.Equal(0, h.Device.PluginsCreated);
        // This market keeps two copies, one in the data folder and one in the album folder.
        // Contains leaves their order open.
        Assert.Contains(h.Platform.DataFolder + "/" + Stamp + ".jpg", h.Files.Writes);
        Assert.Contains(h.PicturesRoot + "/Tavilune/" + Stamp + ".jpg", h.Files.Writes);
        Assert.Equal(SceneInfoTexts.PictureSavedAlbum[0] + "\n\nTavilune", h.DialogText);
    }
}
