/*
 * Covers sharing a picture from full-screen mode, from the text that is built to the sheet that
 * offers it. ShareText.Build is checked by itself from a table of markets and languages. The other
 * tests tap ButtonShare in a CaptureHarness and run time on: the text is put on the clipboard, a
 * JPEG is kept in the Shared folder and the sheet opens. The capture buttons stay hidden until the
 * sheet has closed, so tests that go on after closing it run 0.6 s first.
 */
using Tavilune.App.Capture;
using Tavilune.App.Core.Localization;
using Tavilune.Media;
using Xunit;

namespace Tavilune.Tests.Capture;

public sealed class ShareTests
{
    /// <summary>
    /// Market, language and expected text. Market 0 links to the website, 1 and 2 to the App Store
    /// with a country part for some languages, and 3 and 7 give the hashtag alone, without a line
    /// break. Language 99 is out of range and falls back to the plain hashtag and the link without
    /// a country.
    /// </summary>
    public static TheoryData<int, int, string> Texts => new()
    {
        { 0, 0, "#Tavilune\nhttps://mirelkin.com/tavilune" },
        { 0, 2, "#타빌룬\nhttps://mirelkin.com/tavilune" },
        { 2, 2, "#타빌룬\nhttps://apps.apple.com/kr/app/id1493072251" },
        { 1, 0, "#Tavilune\nhttps://apps.apple.com/app/id1493072251" },
        { 1, 8, "#Tavilua\nhttps://apps.apple.com/br/app/id1493072251" },
        { 2, 11, "#TaviLune\nhttps://apps.apple.com/vn/app/id1493072251" },
        { 2, 99, "#Tavilune\nhttps://apps.apple.com/app/id1493072251" },
        { 3, 0, "#Tavilune" },
        { 7, 10, "#ทาวิลูน" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void TheShareTextIsTheHashtagAndTheLinkOfTheStore(int market, int language, string expected) =>
        Assert.Equal(expected, ShareText.Build(market, language));

    /// <summary>
    /// Keeps the two tables in step for language indexes 0 to 11: a product name changed without
    /// its hashtag fails here.
    /// </summary>
    [Fact]
    public void EveryHashtagIsTheProductNameWithoutSpaces()
    {
        for (int lang = 0; lang < 12; lang++)
            Assert.Equal("#" + ShareTexts.ProductName[lang].Replace(" ", ""), ShareTexts.Hashtag[lang]);
    }

    [Theory]
    [InlineData(0, 0, "#Tavilune\nhttps://mirelkin.com/tavilune")]
    [InlineData(2, 2, "#타빌룬\nhttps://apps.apple.com/kr/app/id1493072251")]
    [InlineData(1, 0, "#Tavilune\nhttps://apps.apple.com/app/id1493072251")]
    public void ShareCopiesTheTextKeepsThePictureAndShowsTheSheet(int market, int language, string text)
    {
        using var h = new CaptureHarness(market: market, language: language);
        h.FullScreen();
        // Emptied first, so that text found later can only come from this share.
        h.Platform.ClipboardText = "";
        h.Tap("ButtonShare");
        // Market 2 asks for no permission; the other markets ask once, with the number 2.
        Assert.Equal(market == 2 ? [] : [2], h.Device.PermissionRequests);
        Assert.True(h.CaptureButtonsHidden);
        Assert.Equal("", h.Platform.ClipboardText);   // the screenshot waits 0.1 s, so the buttons are gone from it

        h.Host.RunSeconds(0.2f);
        Assert.Equal(text, h.Platform.ClipboardText);
        var folder = h.PicturesRoot + "/Tavilune/Shared";
        // Single returns the one file it found, so this checks the count and gives the path in one
        // step.
        var kept = Assert.Single(h.Files.ListFiles(folder));
        Assert.Equal(folder + "/20261224203015.jpg", kept);
        // A file that cannot be read as a JPEG yields (0, 0) and fails the comparison.
        Assert.Equal((720, 1280), new SkiaPictureCodec().TryReadJpegSize(h.Files.Files[kept], out var w, out var hh) ? (w, hh) : (0, 0));
        Assert.True(h.Shown("ShareSheet/Window_Share"));
        Assert.Equal(DesktopTexts.ShareCopied[language] + "\n\n" + folder, h.SC.SS_Sheet!.Txt_Info.Content);
        Assert.True(h.Shown("ButtonFullScreenCancel"));
        Assert.False(h.SC.bPicture || h.SC.bMovie);

        h.Tap("ShareSheet/Window_Share/Button_OpenFolder");
        Assert.Equal([folder], h.Opener.Opened);

        // Escape closes the sheet only; full-screen mode stays, and its capture buttons come back.
        h.Host.Escape();
        Assert.True(h.CaptureButtonsHidden);   // until the sheet has gone
        // Time for the sheet to close; the buttons come back only after that.
        h.Host.RunSeconds(0.6f);
        Assert.False(h.Shown("ShareSheet/Window_Share"));
        Assert.True(h.SC.bFullScreen);
        Assert.True(h.CaptureButtonsShown);

        // Leaving and entering full-screen mode brings them back; one share made one sheet.
        h.Tap("ButtonFullScreenCancel");
        h.Host.RunSeconds(0.5f);
        h.FullScreen();
        Assert.True(h.CaptureButtonsShown);
        // Still one file after leaving and entering again, so neither step has shared a second
        // time.
        Assert.Single(h.Files.ListFiles(folder));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSheetCopiesThePictureOrTheTextOneAtATimeAndSaysWhenThereIsNoPictureClipboard(bool pictureClipboard)
    {
        using var h = new CaptureHarness();
        h.Platform.PictureClipboard = pictureClipboard;
        h.FullScreen();
        h.Tap("ButtonShare");
        h.Host.RunSeconds(0.2f);
        var folder = h.PicturesRoot + "/Tavilune/Shared";
        const string text = "#Tavilune\nhttps://mirelkin.com/tavilune";
        Assert.Equal(text, h.Platform.ClipboardText);
        // Sharing by itself copies only the text; the picture waits for its own button.
        Assert.Null(h.Platform.ClipboardImage);

        h.Tap("ShareSheet/Window_Share/Button_CopyPicture");
        // Without a picture clipboard the sheet shows another message and the clipboard image
        // stays null.
        var message = pictureClipboard ? DesktopTexts.SharePictureCopied : DesktopTexts.ShareNoPictureClipboard;
        Assert.Equal(message[0] + "\n\n" + folder, h.SC.SS_Sheet!.Txt_Info.Content);
        if (pictureClipboard)
        {
            // The screenshot as a PNG of the whole screen.
            var png = h.Platform.ClipboardImage!;
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
            // In a PNG the width follows 8 bytes of signature, 4 of chunk length and 4 of chunk
            // type, so it starts at byte 16, and the height at 20.
            Assert.Equal((720, 1280), (ReadBigEndian(png, 16), ReadBigEndian(png, 20)));
        }
        else Assert.Null(h.Platform.ClipboardImage);

        // Overwritten so that the text must come from the button and not from the share before.
        h.Platform.ClipboardText = "something else";
        h.Tap("ShareSheet/Window_Share/Button_CopyText");
        Assert.Equal(text, h.Platform.ClipboardText);
        Assert.Equal(DesktopTexts.ShareCopied[0] + "\n\n" + folder, h.SC.SS_Sheet!.Txt_Info.Content);
        Assert.True(h.Shown("ShareSheet/Window_Share"));
    }

    [Fact]
    public void ClosingTheSheetGivesTheCaptureButtonsBackAndTheyShareAgain()
    {
        using var h = new CaptureHarness();
        h.FullScreen();
        h.Tap("ButtonShare");
        h.Host.RunSeconds(0.2f);
        Assert.True(h.Shown("ShareSheet/Window_Share"));
        Assert.True(h.CaptureButtonsHidden);
        h.Tap("ShareSheet/Window_Share/Button_Close");
        h.Host.RunSeconds(0.6f);
        Assert.False(h.Shown("ShareSheet/Window_Share"));
        Assert.True(h.SC.bFullScreen);
        Assert.True(h.CaptureButtonsShown);

        h.Tap("ButtonShare");
        h.Host.RunSeconds(0.2f);
        Assert.True(h.Shown("ShareSheet/Window_Share"));
        // Both shares fall on the same stamp, so two files mean that the second did not replace
        // the first.
        Assert.Equal(2, h.Files.ListFiles(h.PicturesRoot + "/Tavilune/Shared").Count());
    }

    [Fact]
    public void OpenFolderWithoutAFileManagerSaysWhereTheFolderIs()
    {
        using var h = new CaptureHarness();
        // The opener still notes the folder but returns false, which is what leads to the notice.
        h.Opener.Works = false;
        h.FullScreen();
        h.Tap("ButtonShare");
        h.Host.RunSeconds(0.2f);
        h.Tap("ShareSheet/Window_Share/Button_OpenFolder");
        // One frame is run before the notice is read.
        h.Host.RunFrame();
        var folder = h.PicturesRoot + "/Tavilune/Shared";
        Assert.Equal([folder], h.Opener.Opened);
        var notices = Tavilune.App.Core.Notices.For(h.World);
        Assert.Equal(DesktopTexts.FolderNotOpened[0], notices.CurrentMessage);
        Assert.Equal(folder, notices.CurrentDetail);
    }

    /// <summary>
    /// Reads four bytes, highest first: 00 00 02 D0 gives 2 x 256 + 208 = 720. The array must reach
    /// at least to at + 3.
    /// </summary>
    private static int ReadBigEndian(byte[] b, int at) => b[at] << 24 | b[at + 1] << 16 | b[at + 2] << 8 | b[at + 3];

    [Fact]
    public void RefusedPermissionSharesNothing()
    {
        using var h = new CaptureHarness(device: DeviceProfile.Parse("refused"));
        h.FullScreen();
        h.Tap("ButtonShare");
        // Longer than the 0.2 s in which a permitted share has already written its file and opened
        // the sheet.
        h.Host.RunSeconds(0.3f);
        Assert.True(h.CaptureButtonsShown);
        Assert.Empty(h.Files.Writes);
        Assert.False(h.Shown("ShareSheet/Window_Share"));
    }
}
