using System.Globalization;

namespace Tavilune.App.Core.Localization;

/// <summary>
/// A text with a count ({0}) in all twelve languages, in each language's plural forms: an entry holds its forms
/// separated by "|" — English, French, German, Spanish, Portuguese: one|other; Russian: one|few|many; Japanese,
/// Korean, both Chinese, Thai and Vietnamese have one form.
/// </summary>
public sealed class Counted
{
    private readonly string[][] _forms;

    public Counted(
        string english, string japanese, string korean, string chineseSimplified, string chineseTraditional,
        string french, string german, string spanish, string portuguese, string russian, string thai,
        string vietnamese)
    {
        string[] entries =
        [
            english, japanese, korean, chineseSimplified, chineseTraditional,
            french, german, spanish, portuguese, russian, thai, vietnamese,
        ];
        _forms = new string[entries.Length][];
        for (var i = 0; i < entries.Length; i++)
        {
            ArgumentNullException.ThrowIfNull(entries[i], nameof(english));
            _forms[i] = entries[i].Split('|');
            if (_forms[i].Length != FormCount(i))
                throw new ArgumentException($"Entry {i} of a counted text has {_forms[i].Length} forms, not {FormCount(i)}.", nameof(english));
        }
    }

    /// <summary>Every language's forms, in language-id order.</summary>
    public IReadOnlyList<IReadOnlyList<string>> Forms => _forms;

    /// <summary>The text for <paramref name="n"/> in a language (ids outside 1..11 read English).</summary>
    public string Format(int language, long n)
    {
        var column = Languages.Column(language);
        return string.Format(CultureInfo.InvariantCulture, _forms[column][Form(column, n)], n);
    }

    /// <summary>How many plural forms a language's entries hold.</summary>
    public static int FormCount(int language) => Languages.Column(language) switch
    {
        Languages.English or Languages.French or Languages.German or Languages.Spanish or Languages.Portuguese => 2,
        Languages.Russian => 3,
        _ => 1,
    };

    /// <summary>
    /// Which form a whole number takes (the CLDR rules for integers). French, Spanish and Portuguese also have a
    /// form for whole millions; no count of this app comes near one.
    /// </summary>
    public static int Form(int language, long n)
    {
        n = Math.Abs(n);
        switch (Languages.Column(language))
        {
            case Languages.English or Languages.German or Languages.Spanish:
                return n == 1 ? 0 : 1;
            case Languages.French or Languages.Portuguese:
                return n <= 1 ? 0 : 1;
            case Languages.Russian:
                long last = n % 10, lastTwo = n % 100;
                if (last == 1 && lastTwo != 11) return 0;
                if (last is >= 2 and <= 4 && lastTwo is < 12 or > 14) return 1;
                return 2;
            default:
                return 0;
        }
    }
}
