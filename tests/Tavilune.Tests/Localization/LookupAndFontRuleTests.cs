/*
 * Checks how a language id picks an entry of a row and the font to draw it in. Ids 1 to 11 read
 * their own entry, and any other tested id reads the English one. FakeTextElement stands for a
 * screen element that is reused: it takes font and text from one Localizer.Show call, so a test
 * can show Thai first and then see what the next language leaves behind.
 */
using Tavilune.App.Core.Localization;
using Xunit;

namespace Tavilune.Tests.Localization;

public class LookupAndFontRuleTests
{
    /// <summary>A text element the way screens drive it: font first, then text.</summary>
    private sealed class FakeTextElement
    {
        public string Font { get; private set; } = "layout font";
        public string Text { get; private set; } = "";

        /// <summary>
        /// Both values are assigned on every call, even when the font is the usual one; otherwise
        /// an element would keep the Thai font after a language change.
        /// </summary>
        public void Show(Localized row, int language)
        {
            var shown = Localizer.Show(row, language);
            Font = shown.Font;
            Text = shown.Text;
        }
    }

    /// <summary>
    /// The value 12 is the first id past the last language, and the two int extremes would break a
    /// lookup that did arithmetic on the id before checking its range.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(12)]
    [InlineData(99)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void EnglishAndAnyUnexpectedIdReadTheEnglishEntryInTheCjkFont(int language)
    {
        Assert.Equal("Avatar Saved.", Localizer.Text(AvatarInfoTexts.Saved, language));
        Assert.Equal("Avatar Saved.", AvatarInfoTexts.Saved[language]);
        Assert.Equal(Localizer.CjkFont, Localizer.FontFor(language));
    }

    /// <summary>
    /// The loop compares the indexer with the raw entries, and the two literal texts then tie the
    /// positions to real languages, which the loop alone could not show.
    /// </summary>
    [Fact]
    public void IdsOneToElevenReadTheirOwnColumn()
    {
        for (var language = 1; language < Languages.Count; language++)
        {
            Assert.Equal(MenuTexts.Reset.Entries[language], MenuTexts.Reset[language]);
        }

        Assert.Equal("初期化", MenuTexts.Reset[Languages.Japanese]);
        Assert.Equal("Đặt lại", MenuTexts.Reset[Languages.Vietnamese]);
    }

    [Fact]
    public void OnlyThaiTakesTheThaiFont()
    {
        Assert.Equal("Fonts/NotoSansThai-Medium", Localizer.FontFor(Languages.Thai));
        for (var language = 0; language < Languages.Count; language++)
        {
            if (language != Languages.Thai)
            {
                Assert.Equal("Fonts/NotoSansCJKkr-Medium", Localizer.FontFor(language));
            }
        }
    }

    /// <summary>
    /// Id 42 covers the fallback on a reused element: the text turns English and the font must
    /// change along with it.
    /// </summary>
    [Theory]
    [InlineData(Languages.Vietnamese, "Đã lưu Avatar.")]
    [InlineData(Languages.English, "Avatar Saved.")]
    [InlineData(42, "Avatar Saved.")]
    public void AnElementThatLastShowedThaiGetsTheCjkFontBack(int next, string expectedText)
    {
        var element = new FakeTextElement();

        element.Show(AvatarInfoTexts.Saved, Languages.Thai);
        Assert.Equal(("Fonts/NotoSansThai-Medium", "บันทึกอวตารแล้ว"), (element.Font, element.Text));

        element.Show(AvatarInfoTexts.Saved, next);
        Assert.Equal(("Fonts/NotoSansCJKkr-Medium", expectedText), (element.Font, element.Text));
    }

    /// <summary>
    /// The tenth of twelve entries is null, and the constructor itself must throw, so a row with a
    /// gap can never be built and shown.
    /// </summary>
    [Fact]
    public void ARowRefusesAMissingEntry()
    {
        Assert.Throws<ArgumentNullException>(() =>
            new Localized("a", "b", "c", "d", "e", "f", "g", "h", "i", null!, "k", "l"));
    }

    /// <summary>
    /// The distinct count catches a name entered twice, which the length check alone would let
    /// through.
    /// </summary>
    [Fact]
    public void TheLanguageDropDownNamesEachLanguageInItself()
    {
        Assert.Equal(Languages.Count, SettingTexts.LanguageNames.Count);
        Assert.Equal(Languages.Count, SettingTexts.LanguageNames.Distinct().Count());
        Assert.Equal("ไทย", SettingTexts.LanguageName(Languages.Thai));
        Assert.Equal("Tiếng Việt", SettingTexts.LanguageName(Languages.Vietnamese));
        Assert.Equal("English", SettingTexts.LanguageName(-5));
    }
}
