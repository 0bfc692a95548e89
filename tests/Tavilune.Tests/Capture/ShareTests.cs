/*
 * Checks sharing at two levels: the text tables and ShareText.Build directly, then the whole
 * ButtonShare flow through a CaptureHarness. In the flow the capture buttons disappear first, and
 * only after a short wait do the clipboard text, the kept JPEG and the share sheet appear. The
 * tests advance the host's time themselves, so the order of RunSeconds calls and assertions is
 * part of what is checked.
 */
using Tavilune.App.Capture;
using Tavilune.App.Core.Localization;
using Tavilune.Media;
using Xunit;

namespace Tavilune.Tests.Capture;

public sealed class ShareTests
{
    /// <summary>
    /// Rows are market, language, expected text. Market 0 links to the product page, markets 1 and
    /// 2 to the App Store with a country part chosen by language (2 gives kr, 8 gives br), and
    /// markets 3 and 7 give the hashtag alone. Language 99 is outside the table and gets the
    /// hashtag of language 0 and a link without a country.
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
    public void The_share_text_is_the_hashtag_and_the_link_of_the_store(int market, int language, string expected) =>
        Assert.Equal(expected, ShareText.Build(market, language));

    [Fact]
    public void Every_hashtag_is_the_product_name_without_spaces()
    {
        for (int lang = 0; lang < 12; lang++)
            Assert.Equal("#" + ShareTexts.ProductName[lang].Replace(" ", ""), ShareTexts.Hashtag[lang]);
    }

    [Theory]
    [InlineData(0, 0, "#Tavilune\nhttps://mirelkin.com/tavilune")]
    [InlineData(2, 2, "#타빌룬\nhttps://apps.apple.com/kr/app/id1493072251")]
    [InlineData(1, 0, "#Tavilune\nhttps://apps.apple.com/app/id1493072251")]
    public void Share_copies_the_text_keeps_the_picture_and_shows_the_sheet(int market, int language, string text)
    {
        using var h = new CaptureHarness(market: market, language: language);
        h.FullScreen();
        h.Platform.ClipboardText = "";
        h.Tap("ButtonShare");
        // Market 2 shares without asking for permission; the rows with market 0 or 1 must make
        // exactly one request, with code 2.
        Assert.Equal(market == 2 ? [] : [2], h.Device.PermissionRequests);
        Assert.True(h.CaptureButtonsHidden);
        Assert.Equal("", h.Platform.ClipboardText);   // the screenshot waits 0.1 s, so the buttons are gone from it

        h.Host.RunSeconds(0.2f);
        Assert.Equal(text, h.Platform.ClipboardText);
        var folder = h.PicturesRoot + "/Tavilune/Shared";
        var kept = Assert.Single(h.Files.ListFiles(folder));
        Assert.Equal(folder + "/20261224203015.jpg", kept);
        // A file that cannot be read as a JPEG becomes (0, 0), so it fails this same comparison
        // instead of needing its own assertion.
        Assert.Equal((720, 1280), new SkiaPictureCodec().TryReadJpegSize(h.Files.Files[kept], out var w, out var hh) ? (w, hh) : (0, 0));
        Assert.True(h.Shown("ShareSheet/Window_Share"));
        Assert.Equal(DesktopTexts.ShareCopied[language] + "\n\n" + folder, h.SC.SS_Sheet!.Txt_Info.Content);
        Assert.True(h.Shown("ButtonFullScreenCancel"));
        // The sheet is already open here, so both capture flags must have been cleared by the time
        // it shows.
        Assert.False(h.SC.bPicture || h.SC.bMovie);

        h.Tap("ShareSheet/Window_Share/Button_OpenFolder");
        Assert.Equal([folder], h.Opener.Opened);

        // Escape closes the sheet only; full-screen mode stays, without the capture buttons.
        h.Host.Escape();
        // Gives the sheet 0.6 s to close before its state is read.
        h.Host.RunSeconds(0.6f);
        Assert.False(h.Shown("ShareSheet/Window_Share"));
        Assert.True(h.SC.bFullScreen);
        Assert.True(h.CaptureButtonsHidden);

        // Leaving and entering full-screen mode brings them back; one share made one sheet.
        h.Tap("ButtonFullScreenCancel");
        h.Host.RunSeconds(0.5f);
        h.FullScreen();
        Assert.True(h.CaptureButtonsShown);
        Assert.Single(h.Files.ListFiles(folder));
    }

    [Fact]
    public void Refused_permission_shares_nothing()
    {
        // This device profile refuses the permission, so the flow has to end before any file is
        // written and leave the capture buttons usable.
        using var h = new CaptureHarness(device: DeviceProfile.Parse("refused"));
        h.FullScreen();
        h.Tap("ButtonShare");
        h.Host.RunSeconds(0.3f);
        Assert.True(h.CaptureButtonsShown);
        Assert.Empty(h.Files.Writes);
        Assert.False(h.Shown("ShareSheet/Window_Share"));
    }
}
