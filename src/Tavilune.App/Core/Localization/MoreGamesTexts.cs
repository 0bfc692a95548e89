namespace Tavilune.App.Core.Localization;

/// <summary>Texts of the More Games window: its caption, the three apps' names and their play buttons.</summary>
public static class MoreGamesTexts
{
    /// <summary>Caption of the window; the same text as the menu entry that opens it.</summary>
    public static readonly Localized Caption = MenuTexts.MoreGames;

    /// <summary>Caption of each app's play button (the same on all three).</summary>
    public static readonly Localized PlayNow = new(
        "Play Now", "今すぐプレイする", "지금 플레이 하기", "立即启动", "立即啟動", "Jouer",
        "Jetzt Spielen", "Jugar Ahora", "Jogue Já", "Играть", "เล่นตอนนี้", "Chơi Ngay");

    /// <summary>App 1: a bakery game.</summary>
    public static readonly Localized App1 = new(
        "Starlit Bakery", "星空ベーカリー", "별빛 베이커리", "星光面包店", "星光麵包店", "Boulangerie étoilée",
        "Sternenbäckerei", "Panadería estelar", "Padaria Estrelada", "Звёздная пекарня", "ร้านเบเกอรี่แสงดาว", "Tiệm bánh Ánh Sao");

    /// <summary>App 2: a fish-keeping game.</summary>
    public static readonly Localized App2 = new(
        "Pocket Aquarium", "ポケット水族館", "포켓 아쿠아리움", "口袋水族馆", "口袋水族館", "Aquarium de poche",
        "Taschen-Aquarium", "Acuario de bolsillo", "Aquário de Bolso", "Карманный аквариум", "ตู้ปลาพกพา", "Thủy cung bỏ túi");

    /// <summary>App 3: a house-decorating game.</summary>
    public static readonly Localized App3 = new(
        "Cozy Cottage", "ほっこりコテージ", "포근한 오두막", "温馨小屋", "溫馨小屋", "Chalet douillet",
        "Gemütliches Häuschen", "Cabaña acogedora", "Chalé Aconchegante", "Уютный домик", "บ้านหลังน้อยแสนอบอุ่น", "Ngôi nhà ấm áp");

    /// <summary>The app names in app-number order (index 0 is app 1).</summary>
    public static readonly IReadOnlyList<Localized> Apps = [App1, App2, App3];

    /// <summary>The name of app 1, 2 or 3; null for any other number.</summary>
    public static Localized? App(int appNumber) =>
        appNumber >= 1 && appNumber <= Apps.Count ? Apps[appNumber - 1] : null;
}
