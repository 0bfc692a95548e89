/*
 * Checks the texts that are put together at run time from a localized row and a number, slot
 * label, path or build setting. Each test calls a composing method of one of the text classes and
 * compares the whole result, spaces and line breaks included. Several then loop over the language
 * ids to show that the composed part does not vary with the translation. The later tests cover
 * lookups by number, where a valid number must give the very row object and one out of range gives
 * null.
 */
using System.Globalization;
using Tavilune.App.Core.Localization;
using Xunit;

namespace Tavilune.Tests.Localization;

public class ComposedTextTests
{
    /// <summary>
    /// Slots are counted from 0 and shown from 1, so slot 999 is the first label to need a
    /// separator: 999 + 1 gives "1,000".
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(2, "3")]
    [InlineData(999, "1,000")]
    [InlineData(1233, "1,234")]
    [InlineData(2996, "2,997")]
    public void SlotLabelsGroupThousandsWithACommaWhateverTheDesktopFormat(int slot, string expected)
    {
        // The culture is shared with whatever runs next on this thread, so it is kept here and put
        // back in the finally block even when the assertion fails.
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German formatting groups with a dot, so a label that followed the current culture
            // would read "1.000" and fail.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(expected, SaveLoadTexts.SlotLabel(slot));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// A page field also adds one to its index, but without grouping: 999 becomes "1000", not
    /// "1,000". The indicators take a number that already counts from 1 and show it unchanged
    /// before the page total.
    /// </summary>
    [Fact]
    public void PageFieldsAndIndicatorsArePlainNumbers()
    {
        Assert.Equal("1000", SaveLoadTexts.PageField(999));
        Assert.Equal("1 / 8", SceneTutorialTexts.Indicator(1));
        Assert.Equal("6 / 6", AvatarTutorialTexts.Indicator(6));
    }

    [Fact]
    public void LimitMessagesEndInTheLimit()
    {
        Assert.Equal("Avatar max limit reached. : 5", SceneInfoTexts.LimitAvatar(5, Languages.English));
        // Language 77 does not exist, so the message falls back to the English row.
        Assert.Equal("Item max limit reached. : 150", SceneInfoTexts.LimitItem(150, 77));
        // The row already ends in its separator, so composing is plain concatenation of the entry
        // and the number.
        Assert.Equal(SceneInfoTexts.ItemLimit[Languages.Thai] + "150", SceneInfoTexts.LimitItem(150, Languages.Thai));
        Assert.Equal("ครบขีดจำกัดอวตาร : 5", SceneInfoTexts.LimitAvatar(5, Languages.Thai));
    }

    /// <summary>
    /// The label arrives as finished text, already grouped, and is only joined on with " : ". The
    /// two spaces in the German message are part of what is expected, so trimming the entry would
    /// break it.
    /// </summary>
    [Fact]
    public void AvatarSlotMessagesLeadWithTheSlotLabelInEveryLanguage()
    {
        Assert.Equal("12 : Do you wish to delete the Avatar?",
            SceneInfoTexts.WithSlotLabel("12", SceneInfoTexts.AvatarDeleteConfirm, Languages.English));
        Assert.Equal("1,234 :  Möchten Sie den Avatar hinzufügen?\n\n※ Aktuelle nicht gespeicherte Daten werden gelöscht.",
            SceneInfoTexts.WithSlotLabel("1,234", SceneInfoTexts.AvatarAddConfirm, Languages.German));
        for (var language = 0; language < Languages.Count; language++)
        {
            Assert.StartsWith("7 : ", SceneInfoTexts.WithSlotLabel("7", SceneInfoTexts.AvatarEditConfirm, language));
        }
    }

    /// <summary>
    /// Market 2 names an album whatever the SDK number is. Markets 0 and 1 name a folder that
    /// depends on it: at 28 pictures and movies have separate product folders, from 29 on both are
    /// in plain "Pictures".
    /// </summary>
    [Theory]
    [InlineData(2, 0, "The captured image is saved in the following album.\n\nTavilune", "The video file is saved in the following album.\n\nTavilune")]
    [InlineData(2, 30, "The captured image is saved in the following album.\n\nTavilune", "The video file is saved in the following album.\n\nTavilune")]
    [InlineData(0, 0, "The captured image is saved in the following folder.\n\nTavilune/Pictures", "The video file is saved in the following folder.\n\nTavilune/Movies")]
    [InlineData(1, 28, "The captured image is saved in the following folder.\n\nTavilune/Pictures", "The video file is saved in the following folder.\n\nTavilune/Movies")]
    [InlineData(0, 29, "The captured image is saved in the following folder.\n\nPictures", "The video file is saved in the following folder.\n\nPictures")]
    [InlineData(0, 30, "The captured image is saved in the following folder.\n\nPictures", "The video file is saved in the following folder.\n\nPictures")]
    public void CaptureMessagesNameTheAlbumOrFolderOfTheBuild(int market, int androidSdk, string picture, string movie)
    {
        Assert.Equal(picture, SceneInfoTexts.CompletePicture(market, androidSdk, Languages.English));
        Assert.Equal(movie, SceneInfoTexts.CompleteMovie(market, androidSdk, Languages.English));
    }

    /// <summary>
    /// Only the sentence is translated; the path after the blank line stays as it is. SDK 28 gives
    /// the separate movie folder and 33 the common one, so both path forms are covered outside
    /// English.
    /// </summary>
    [Fact]
    public void TheLocationLineIsTheSameInEveryLanguage()
    {
        Assert.Equal("Видеофайл сохранен в следующей папке : \n\nTavilune/Movies",
            SceneInfoTexts.CompleteMovie(0, 28, Languages.Russian));
        for (var language = 0; language < Languages.Count; language++)
        {
            Assert.EndsWith("\n\nPictures", SceneInfoTexts.CompletePicture(0, 33, language));
        }
    }

    /// <summary>
    /// The second text of page 8 is chosen by market and SDK in the same way as the capture
    /// messages, so a change to the folder rule has to reach both places. With separate folders it
    /// becomes a numbered list, with a common folder a single line.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "Screenshot files will be saved as jpg, and videos will be saved as gif in Tavilune album.")]
    [InlineData(0, 0, "Screenshot files will be saved as jpg, and videos will be saved as gif to folders below :\n\n1. Screenshot : Tavilune/Pictures\n2. Video : Tavilune/Movies")]
    [InlineData(0, 28, "Screenshot files will be saved as jpg, and videos will be saved as gif to folders below :\n\n1. Screenshot : Tavilune/Pictures\n2. Video : Tavilune/Movies")]
    [InlineData(1, 30, "Screenshot files will be saved as jpg, and videos will be saved as gif to folders below :\n\nPictures")]
    public void SceneTutorialPageEightNamesWhereCapturesGo(int market, int androidSdk, string expected)
    {
        Assert.Equal(expected, SceneTutorialTexts.Page(8, market, androidSdk).Text2.English);
    }

    /// <summary>
    /// A blank paragraph is an empty string, not null, so a screen can show the second text of any
    /// page tested here without a special case.
    /// </summary>
    [Fact]
    public void TutorialPagesComeInOrderWithTheirBlankParagraphs()
    {
        Assert.Equal(AvatarTutorialTexts.PageCount, AvatarTutorialTexts.Pages.Count);
        Assert.Equal("[ Change Color ]", AvatarTutorialTexts.Page(3).Title.English);
        Assert.Equal("", AvatarTutorialTexts.Page(3).Text2[Languages.Thai]);
        Assert.Equal("[ Layer Switch ]", AvatarTutorialTexts.Page(9).Title.English);
        Assert.Equal("[ Mirror ]", SceneTutorialTexts.Page(6, 0, 0).Title.English);
        Assert.Equal("", SceneTutorialTexts.Page(6, 0, 0).Text2[Languages.Korean]);
        Assert.Equal("[ Avatar ]", SceneTutorialTexts.Page(0, 0, 0).Title.English);
    }

    /// <summary>
    /// Any started percent counts as a whole one: 0.421 is 42.1 percent and shows 43, and 0.001
    /// already shows 1. Values outside 0 to 1 are held to the ends, and NaN, which compares false
    /// with everything, must come out as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, "0 %")]
    [InlineData(0.001f, "1 %")]
    [InlineData(0.42f, "42 %")]
    [InlineData(0.421f, "43 %")]
    [InlineData(1f, "100 %")]
    [InlineData(1.5f, "100 %")]
    [InlineData(-0.2f, "0 %")]
    [InlineData(float.NaN, "0 %")]
    public void GifProgressRoundsUpToWholePercent(float progress, string expected)
    {
        Assert.Equal(expected, RecordingTexts.Progress(progress));
        Assert.Equal("0 %", RecordingTexts.ProgressStart);
    }

    /// <summary>
    /// The expected tag is worked out from the product name, so renaming the product in one
    /// language without changing its hashtag fails here.
    /// </summary>
    [Fact]
    public void TheHashtagIsTheLocalNameWithoutSpaces()
    {
        for (var language = 0; language < Languages.Count; language++)
        {
            Assert.Equal("#" + ShareTexts.ProductName[language].Replace(" ", ""), ShareTexts.Hashtag[language]);
        }

        Assert.Equal("#Tavilune", ShareTexts.Hashtag[Languages.English]);
        Assert.Equal("#Tavilune", ShareTexts.Hashtag[Languages.Russian]);
    }

    [Fact]
    public void StorefrontsAreTwoLettersAndEnglishHasNone()
    {
        Assert.Equal("kr", ShareTexts.Storefront[Languages.Korean]);
        Assert.Equal("", ShareTexts.Storefront[Languages.English]);
        // An unknown id reads the English entry, which is empty here, so it yields no storefront
        // rather than someone else's.
        Assert.Equal("", ShareTexts.Storefront[-1]);
        // The loop starts at 1 because English, id 0, is the one entry that is not a two-letter
        // code.
        for (var language = 1; language < Languages.Count; language++)
        {
            Assert.Matches("^[a-z]{2}$", ShareTexts.Storefront[language]);
        }
    }

    /// <summary>
    /// Apps are numbered from 1, so 0 and 4 are the nearest numbers outside the range. Counting
    /// distinct names catches a row copied to another number and left unedited.
    /// </summary>
    [Fact]
    public void MoreGamesNamesThreeAppsByTheirNumbers()
    {
        Assert.Same(MoreGamesTexts.App1, MoreGamesTexts.App(1));
        Assert.Same(MoreGamesTexts.App3, MoreGamesTexts.App(3));
        Assert.Null(MoreGamesTexts.App(0));
        Assert.Null(MoreGamesTexts.App(4));
        Assert.Equal(3, MoreGamesTexts.Apps.Select(a => a.English).Distinct().Count());
    }

    /// <summary>
    /// The position in the list is the category's index, so the first and last questions are pinned
    /// to show that the order has not shifted.
    /// </summary>
    [Fact]
    public void DeleteAllQuestionsFollowTheSceneCategories()
    {
        Assert.Equal(5, SceneInfoTexts.DeleteAllConfirm.Count);
        Assert.Equal("Are you sure you want to delete all avatars?", SceneInfoTexts.DeleteAllConfirm[0].English);
        Assert.Equal("Are you sure you want to delete all the letters?", SceneInfoTexts.DeleteAllConfirm[4].English);
        Assert.Same(SceneInfoTexts.ResetConfirm, SceneInfoTexts.Warning(0));
        Assert.Same(SceneInfoTexts.ExitConfirm, SceneInfoTexts.Warning(1));
        Assert.Null(SceneInfoTexts.Warning(2));
    }

    /// <summary>
    /// Ids run from 0 to 20 for avatars, which makes 21 the first without a name. Same compares
    /// objects, so a separate row with equal text would not pass.
    /// </summary>
    [Fact]
    public void CategoryNamesFollowTheCategoryIds()
    {
        Assert.Equal(21, AvatarCategoryTexts.Categories.Count);
        Assert.Same(AvatarCategoryTexts.Bangs, AvatarCategoryTexts.Category(5));
        Assert.Same(AvatarCategoryTexts.Tail, AvatarCategoryTexts.Category(20));
        Assert.Null(AvatarCategoryTexts.Category(21));
        Assert.Equal(["Skin", "Hair", "Eyes"], AvatarCategoryTexts.ColorTabs.Select(t => t.English));
        Assert.Equal(6, SceneCategoryTexts.Categories.Count);
        Assert.Same(SceneCategoryTexts.Backgrounds, SceneCategoryTexts.Category(5));
        Assert.Null(SceneCategoryTexts.Category(-1));
    }
}
