namespace Tavilune.App.Core.Localization;

/// <summary>
/// One text of the app in all twelve languages, indexed by language id
/// (0 English, 1 Japanese, 2 Korean, 3 Chinese Simplified, 4 Chinese Traditional, 5 French,
/// 6 German, 7 Spanish, 8 Portuguese, 9 Russian, 10 Thai, 11 Vietnamese).
/// </summary>
public sealed class Localized
{
    private readonly string[] _entries;

    public Localized(
        string english, string japanese, string korean, string chineseSimplified, string chineseTraditional,
        string french, string german, string spanish, string portuguese, string russian, string thai,
        string vietnamese)
    {
        _entries =
        [
            english, japanese, korean, chineseSimplified, chineseTraditional,
            french, german, spanish, portuguese, russian, thai, vietnamese,
        ];
        for (var i = 0; i < _entries.Length; i++)
        {
            if (_entries[i] is null)
            {
                throw new ArgumentNullException(nameof(english), $"Entry {i} of a localized text is null.");
            }
        }
    }

    /// <summary>A row that is empty in every language (a paragraph a page leaves blank).</summary>
    public static Localized Empty { get; } = new("", "", "", "", "", "", "", "", "", "", "", "");

    /// <summary>The entry for a language id; ids outside 1..11 read the English entry.</summary>
    public string this[int language] => _entries[Languages.Column(language)];

    public string English => _entries[Languages.English];

    /// <summary>The twelve entries in language-id order.</summary>
    public IReadOnlyList<string> Entries => _entries;

    public override string ToString() => English;
}
