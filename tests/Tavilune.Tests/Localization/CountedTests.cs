/*
 * Checks that counted texts pick the grammatical form their number needs in each language. The
 * first two tests compare finished strings, for single counted words and for sentences that hold
 * several counts. The last one finds the Counted rows by reflection and checks the raw forms, so a
 * new public static row in that namespace is covered without being listed here.
 */
using System.Reflection;
using Tavilune.App.Core.Localization;
using Tavilune.App.Data;
using Tavilune.Engine.Prefs;
using Xunit;

namespace Tavilune.Tests.Localization;

public class CountedTests
{
    /// <summary>
    /// The rows sit at the borders of the plural rules. French treats 0 like 1, while English and
    /// German do not. Russian goes by the last digit, except for 11 to 14: 21 takes the form of 1
    /// and 2994 that of 4, but 111 ends in 11 and takes the form of 5. Language 99 does not exist
    /// and falls back to English.
    /// </summary>
    [Theory]
    [InlineData(Languages.English, 0, "0 pages")]
    [InlineData(Languages.English, 1, "1 page")]
    [InlineData(Languages.English, 2, "2 pages")]
    [InlineData(Languages.French, 0, "0 page")]
    [InlineData(Languages.French, 1, "1 page")]
    [InlineData(Languages.French, 2, "2 pages")]
    [InlineData(Languages.German, 1, "1 Seite")]
    [InlineData(Languages.German, 0, "0 Seiten")]
    [InlineData(Languages.Spanish, 0, "0 páginas")]
    [InlineData(Languages.Portuguese, 1, "1 página")]
    [InlineData(Languages.Portuguese, 21, "21 páginas")]
    [InlineData(Languages.Russian, 1, "1 страница")]
    [InlineData(Languages.Russian, 2, "2 страницы")]
    [InlineData(Languages.Russian, 4, "4 страницы")]
    [InlineData(Languages.Russian, 5, "5 страниц")]
    [InlineData(Languages.Russian, 0, "0 страниц")]
    [InlineData(Languages.Russian, 11, "11 страниц")]
    [InlineData(Languages.Russian, 12, "12 страниц")]
    [InlineData(Languages.Russian, 14, "14 страниц")]
    [InlineData(Languages.Russian, 21, "21 страница")]
    [InlineData(Languages.Russian, 22, "22 страницы")]
    [InlineData(Languages.Russian, 111, "111 страниц")]
    [InlineData(Languages.Russian, 2994, "2994 страницы")]
    [InlineData(Languages.Japanese, 1, "ページ 1 枚")]
    [InlineData(Languages.Vietnamese, 2, "2 trang")]
    [InlineData(99, 1, "1 page")]
    public void ACountTakesItsLanguagesForm(int language, int n, string expected) =>
        Assert.Equal(expected, DataTexts.Pages.Format(language, n));

    /// <summary>
    /// Each count chooses its form by itself, so "0 avatars" and "1 page" can stand in one
    /// sentence. An extra argument, such as the backup's time, goes in after the counts. For
    /// Skipped and WillSkip the whole sentence changes with the number, so the verb agrees too
    /// ("was", "ist").
    /// </summary>
    [Fact]
    public void SentencesWithCountsAgreeWithThem()
    {
        Assert.Equal("Added 0 avatars and 1 page.", DataTexts.WithCounts(DataTexts.Added, Languages.English, 0, 1));
        Assert.Equal("This backup from 2027-01-02 06:39 holds 1 avatar and 3 pages.",
            DataTexts.WithCounts(DataTexts.Holds, Languages.English, 1, 3, "2027-01-02 06:39"));
        Assert.Equal("Добавлено: 21 аватар и 3 страницы.", DataTexts.WithCounts(DataTexts.Added, Languages.Russian, 21, 3));
        Assert.Equal("1 avatar · 1 page", DataTexts.Counts(Languages.English, 1, 1));
        Assert.Equal("アバター 2 体 ・ ページ 1 枚", DataTexts.Counts(Languages.Japanese, 2, 1));
        Assert.Equal("1 entry could not be read and was left out.", DataTexts.Skipped.Format(Languages.English, 1));
        Assert.Equal("Пропущены 3 нечитаемые записи.", DataTexts.Skipped.Format(Languages.Russian, 3));
        Assert.Equal("1 Eintrag ist nicht lesbar und wird ausgelassen.", DataTexts.WillSkip.Format(Languages.German, 1));
    }

    [Fact]
    public void EveryFormIsFilledAndHoldsItsCount()
    {
        // Private fields, properties and rows in other namespaces are not found by this search.
        var rows = typeof(Counted).Assembly.GetTypes().Where(t => t.Namespace == typeof(Counted).Namespace)
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static)).Where(f => f.FieldType == typeof(Counted)).ToList();
        // Without a lower bound, a search that finds nothing would let the loop below pass
        // unnoticed.
        Assert.True(rows.Count >= 4, $"only {rows.Count} counted rows found");
        foreach (var field in rows)
        {
            var row = (Counted)field.GetValue(null)!;
            for (var language = 0; language < Languages.Count; language++)
                foreach (var form in row.Forms[language])
                {
                    // A form without "{0}" would hide the number, and "{1}" would ask for a second
                    // value where a form has one count to fill in.
                    Assert.Contains("{0}", form);
                    Assert.Equal(form.Trim(), form);
                    Assert.DoesNotContain("{1}", form);
                }
        }
    }
}
