namespace Tavilune.App.Core.Localization;

/// <summary>Names of the scene editor's six categories, for tabs and tooltips that label them with text.</summary>
public static class SceneCategoryTexts
{
    public static readonly Localized Avatars = new(
        "Avatars", "アバター", "아바타", "角色", "角色", "Avatars", "Avatare", "Avatares", "Avatares", "Аватары", "อวตาร", "Avatar");

    public static readonly Localized Items = new(
        "Items", "小物", "소품", "小物件", "小物件", "Objets", "Gegenstände", "Objetos", "Itens", "Предметы", "ไอเทม", "Đồ vật");

    public static readonly Localized Animals = new(
        "Animals", "動物", "동물", "动物", "動物", "Animaux", "Tiere", "Animales", "Animais", "Животные", "สัตว์", "Động vật");

    public static readonly Localized SpeechBubbles = new(
        "Speech Bubbles", "吹き出し", "말풍선", "对话气泡", "對話氣泡", "Bulles", "Sprechblasen", "Bocadillos", "Balões", "Облачка", "บอลลูนคำพูด", "Bong bóng thoại");

    public static readonly Localized Letters = new(
        "Letters", "文字", "글자", "文字", "文字", "Lettres", "Buchstaben", "Letras", "Letras", "Буквы", "ตัวอักษร", "Chữ cái");

    public static readonly Localized Backgrounds = new(
        "Backgrounds", "背景", "배경", "背景", "背景", "Fonds", "Hintergründe", "Fondos", "Fundos", "Фоны", "ฉากหลัง", "Nền");

    /// <summary>The six names indexed by scene category 0..5.</summary>
    public static readonly IReadOnlyList<Localized> Categories = [Avatars, Items, Animals, SpeechBubbles, Letters, Backgrounds];

    /// <summary>The name of category 0..5; null for any other id.</summary>
    public static Localized? Category(int category) =>
        category >= 0 && category < Categories.Count ? Categories[category] : null;
}
