namespace Tavilune.App.Core.Localization;

/// <summary>Captions of the main menu's buttons (the title itself is one picture per language).</summary>
public static class MainMenuTexts
{
    public static readonly Localized Play = new(
        "Play", "プレイ", "플레이", "开始游戏", "開始遊戲", "Jouer",
        "Spielen", "Jugar", "Jogar", "Играть", "เล่น", "Chơi");

    public static readonly Localized Exit = new(
        "Exit", "終了", "종료", "退出", "離開", "Quitter",
        "Beenden", "Salir", "Sair", "Выход", "ออก", "Thoát");

    public static readonly Localized Review = ButtonTexts.Review;

    public static readonly Localized OtherGames = MenuTexts.MoreGames;
}
