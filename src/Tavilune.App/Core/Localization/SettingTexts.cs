namespace Tavilune.App.Core.Localization;

/// <summary>Texts of the settings window.</summary>
public static class SettingTexts
{
    /// <summary>Caption of the window; the same text as the menu entry that opens it.</summary>
    public static readonly Localized Caption = MenuTexts.Setting;

    public static readonly Localized Music = new(
        "Music", "音楽", "배경음악", "音乐", "音樂", "Musique",
        "Musik", "Música", "Música", "Музыка", "เพลง", "Nhạc nền");

    public static readonly Localized Sound = new(
        "Sound Effects", "効果音", "효과음", "音效", "音效", "Effets sonores",
        "Soundeffekte", "Efectos de sonido", "Efeitos sonoros", "Звуковые эффекты", "เสียงประกอบ", "Hiệu ứng âm thanh");

    public static readonly Localized Language = new(
        "Language", "言語", "언어", "语言", "語言", "Langue",
        "Sprache", "Idioma", "Idioma", "Язык", "ภาษา", "Ngôn ngữ");

    /// <summary>
    /// The drop-down's entries in language-id order, each language's name in that language, so a user
    /// finds their own language whatever is selected. They do not change with the current language.
    /// </summary>
    public static readonly IReadOnlyList<string> LanguageNames =
    [
        "English", "日本語", "한국어", "简体中文", "繁體中文", "Français",
        "Deutsch", "Español", "Português", "Русский", "ไทย", "Tiếng Việt",
    ];

    /// <summary>The name of a language id as the drop-down shows it; English for ids outside 1..11.</summary>
    public static string LanguageName(int language) => LanguageNames[Languages.Column(language)];
}
