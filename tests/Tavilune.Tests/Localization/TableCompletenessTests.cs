/*
 * Guards the translation tables by walking TextTables.All and testing each row's entries by
 * language number. English at index 0 is the yardstick: translations are compared with it for
 * equal text, paragraph breaks and placeholders. Rows that break a rule on purpose are listed in
 * BlankRows, in SameAsEnglish or in the set inside the last test. Those lists are checked in both
 * directions, so a change to a listed text calls for a change to its list as well.
 */
using Tavilune.App.Core.Localization;
using Xunit;

namespace Tavilune.Tests.Localization;

public class TableCompletenessTests
{
    /// <summary>Paragraphs the tutorials leave blank on purpose.</summary>
    private static readonly Localized[] BlankRows =
    [
        AvatarTutorialTexts.Page3Text2,
        AvatarTutorialTexts.Page5Text2,
        SceneTutorialTexts.Page6Text2,
    ];

    /// <summary>
    /// Entries that rightly equal the English one: names that are not translated, words a language
    /// borrows as they are, and the shipped rows that share the English text.
    /// </summary>
    private static readonly (Localized Row, int[] Languages)[] SameAsEnglish =
    [
        (MenuTexts.Tutorial, [Languages.German, Languages.Spanish, Languages.Portuguese]),
        (SceneTutorialTexts.Page1Title, [Languages.French, Languages.German, Languages.Spanish, Languages.Portuguese, Languages.Vietnamese]),
        (ButtonTexts.Okay, [Languages.Japanese, Languages.French, Languages.German, Languages.Portuguese, Languages.Vietnamese]),
        (ShareTexts.ProductName, [Languages.French, Languages.German, Languages.Spanish, Languages.Russian]),
        (ShareTexts.Hashtag, [Languages.French, Languages.German, Languages.Spanish, Languages.Russian]),
        (SceneCategoryTexts.Avatars, [Languages.French]),
        (ReviewTexts.Caption, [.. Enumerable.Range(1, Languages.Count - 1)]),
        (DataTexts.Version, [Languages.French, Languages.German]),
    ];

    /// <summary>
    /// The lower bound keeps the other tests from passing on a nearly empty table, and the entry
    /// count makes it valid for them to index each row up to Languages.Count.
    /// </summary>
    [Fact]
    public void TheTablesHoldEveryScreensRows()
    {
        Assert.True(TextTables.All.Count > 100, $"only {TextTables.All.Count} rows found");
        Assert.All(TextTables.All, r => Assert.Equal(Languages.Count, r.Row.Entries.Count));
    }

    [Fact]
    public void EveryEntryIsFilledExceptTheBlankParagraphsAndTheEnglishStorefront()
    {
        foreach (var (name, row) in TextTables.All)
        {
            if (BlankRows.Contains(row))
            {
                Assert.All(row.Entries, e => Assert.Equal("", e));
                continue;
            }

            for (var language = 0; language < Languages.Count; language++)
            {
                // The English storefront text has to be exactly empty, while its translations must
                // be filled like those of other rows.
                if (row == ShareTexts.Storefront && language == Languages.English)
                {
                    Assert.Equal("", row[language]);
                    continue;
                }

                Assert.False(string.IsNullOrWhiteSpace(row[language]), $"{name}[{language}] is empty");
            }
        }
    }

    [Fact]
    public void NoTranslationIsLeftInEnglishUnlessItShouldBe()
    {
        // Keys are compared by instance, so an exception belongs to one row and does not spread to
        // another that holds the same texts.
        var exceptions = new Dictionary<Localized, int[]>(ReferenceEqualityComparer.Instance);
        foreach (var (row, langs) in SameAsEnglish)
        {
            exceptions[row] = langs;
        }

        var found = new List<string>();
        foreach (var (name, row) in TextTables.All)
        {
            // In a blank row each translation equals the empty English entry, so it would be
            // reported for all languages.
            if (BlankRows.Contains(row))
            {
                continue;
            }

            var allowed = exceptions.TryGetValue(row, out var langs) ? langs : [];
            // Starting at 1 leaves out English, which would equal itself.
            for (var language = 1; language < Languages.Count; language++)
            {
                var same = row[language] == row.English;
                // True in two cases: the entry equals English without being listed, or it is
                // listed and no longer equals it. All finds are collected first, so one run shows
                // the whole list.
                if (same != allowed.Contains(language))
                {
                    found.Add($"{name}[{language}] {(same ? "equals" : "no longer equals")} the English entry");
                }
            }
        }

        Assert.Empty(found);
    }

    /// <summary>
    /// Counts the parts between blank lines: a text with one "\n\n" gives 2, and each translation
    /// must give 2 as well. Single line breaks and the place of the breaks are not compared.
    /// </summary>
    [Fact]
    public void ASentenceEndsTheWayItsEnglishEntryDoes()
    {
        // A translation that lost a line break or gained one reads wrongly in a fixed-size dialog.
        foreach (var (name, row) in TextTables.All)
        {
            var breaks = row.English.Split("\n\n").Length;
            for (var language = 1; language < Languages.Count; language++)
            {
                Assert.True(breaks == row[language].Split("\n\n").Length, $"{name}[{language}] has another paragraph count");
            }
        }
    }

    [Fact]
    public void EveryTranslationFillsTheSamePlaceholdersAsTheEnglishEntry()
    {
        // A translation that drops "{0}" hides the folder or number the player needs; one that gains one throws.
        static string Holes(string text) => string.Join(",", System.Text.RegularExpressions.Regex.Matches(text, @"\{\d+\}")
            .Select(m => m.Value).Distinct().Order(StringComparer.Ordinal));
        var found = new List<string>();
        foreach (var (name, row) in TextTables.All)
        {
            var english = Holes(row.English);
            for (var language = 1; language < Languages.Count; language++)
            {
                if (Holes(row[language]) != english) found.Add($"{name}[{language}]: {Holes(row[language])} against {english}");
            }
        }

        Assert.Empty(found);
    }

    [Fact]
    public void FrenchQuestionsAndExclamationsKeepTheirNoBreakSpace()
    {
        foreach (var (name, row) in TextTables.All)
        {
            var french = row[Languages.French];
            // Begins at 1 because the character before the mark is read; a mark in first place is
            // not looked at. Other French punctuation, such as the colon, is not tested.
            for (var i = 1; i < french.Length; i++)
            {
                if (french[i] is '?' or '!')
                {
                    Assert.True(french[i - 1] == '\u00A0', $"{name} French: '{french[i]}' at {i} without a no-break space");
                }
            }
        }
    }

    [Fact]
    public void OnlyTheShippedEntriesEndWithABlank()
    {
        // The limit messages end in " : " because the limit is appended; the rest are the product's own.
        var expected = new HashSet<string>
        {
            "AvatarInfoTexts.GoSceneConfirm[4]",
            "AvatarTutorialTexts.Page1Text2[4]",
            "AvatarTutorialTexts.Page2Text1[0]",
            "AvatarTutorialTexts.Page2Text2[4]",
            "AvatarTutorialTexts.Page3Text1[4]",
            "AvatarTutorialTexts.Page4Text2[0]",
            "AvatarTutorialTexts.Page4Text2[6]",
            "AvatarTutorialTexts.Page6Text1[11]",
            "SceneInfoTexts.MovieSavedAlbum[9]",
            "SceneInfoTexts.MovieSavedFolder[9]",
            "SceneTutorialTexts.Page1Text2[4]",
        };
        var found = new HashSet<string>();
        foreach (var (name, row) in TextTables.All)
        {
            // These two rows must end in " : " in all languages, so they are tested apart and kept
            // out of the found set.
            if (row == SceneInfoTexts.AvatarLimit || row == SceneInfoTexts.ItemLimit)
            {
                Assert.All(row.Entries, e => Assert.EndsWith(" : ", e));
                continue;
            }

            for (var language = 0; language < Languages.Count; language++)
            {
                // The length test comes first because blank rows have no last character to read.
                // IsWhiteSpace also catches a line break or a no-break space at the end.
                if (row[language].Length > 0 && char.IsWhiteSpace(row[language][^1]))
                {
                    found.Add($"{name}[{language}]");
                }
            }
        }

        // Hash sets have no fixed order, so both sides are sorted before they are compared.
        Assert.Equal(expected.Order(), found.Order());
    }
}
