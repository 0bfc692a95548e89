namespace Tavilune.App.Core.Localization;

/// <summary>Language ids used throughout the app; the id is the column of every text table.</summary>
public static class Languages
{
    public const int English = 0;
    public const int Japanese = 1;
    public const int Korean = 2;
    public const int ChineseSimplified = 3;
    public const int ChineseTraditional = 4;
    public const int French = 5;
    public const int German = 6;
    public const int Spanish = 7;
    public const int Portuguese = 8;
    public const int Russian = 9;
    public const int Thai = 10;
    public const int Vietnamese = 11;

    /// <summary>Number of languages, and so of entries in every row.</summary>
    public const int Count = 12;

    /// <summary>
    /// The column a language id reads: its own for 1..11, English for 0 and for any other value,
    /// so a stray id can never make a lookup fail.
    /// </summary>
    public static int Column(int language) => language >= 1 && language <= 11 ? language : English;
}
