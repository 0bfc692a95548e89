/*
 * Defines the menu captions as rows of twelve translations in language id order, picked by id
 * through the Localized indexer. Two rows serve other classes too, which copy the reference in
 * their static fields, so an edit here reaches them.
 */
namespace Tavilune.App.Core.Localization;

/// <summary>Captions of the editors' menu panels (the avatar editor shows all but <see cref="SaveLoad"/>).</summary>
public static class MenuTexts
{
    public static readonly Localized Reset = new(
        "Reset", "初期化", "초기화", "初始化", "初始化", "Réinitialiser",
        "Zurücksetzen", "Reiniciar", "Reiniciar", "Сброс", "รีเซ็ต", "Đặt lại");

    /// <summary>
    /// SaveLoadTexts.Caption is this same row, which keeps the window title equal to the entry.
    /// </summary>
    public static readonly Localized SaveLoad = new(
        "Save / Load", "セーブ / ロード", "저장 / 불러오기", "保存 / 载入", "保存 / 載入", "Sauvegarder / Charger",
        "Speichern / Laden", "Guardar / Cargar", "Salvar / Carregar", "Сохранение / Загрузка", "บันทึก / โหลด", "Lưu / Tải");

    public static readonly Localized Setting = new(
        "Setting", "設定", "셋팅", "设定", "設定", "Réglages",
        "Einstellungen", "Ajustes", "Configurações", "Настройки", "การตั้งค่า", "Cài đặt");

    /// <summary>
    /// Repeated words hold their columns: ids 0, 6, 7 and 8 all read "Tutorial".
    /// </summary>
    public static readonly Localized Tutorial = new(
        "Tutorial", "チュートリアル", "튜토리얼", "新手教学", "新手教學", "Tutoriel",
        "Tutorial", "Tutorial", "Tutorial", "Обучение", "สาธิตการเล่น", "Hướng dẫn");

    /// <summary>
    /// Shared with MainMenuTexts.OtherGames and MoreGamesTexts.Caption.
    /// </summary>
    public static readonly Localized MoreGames = new(
        "More Games", "他のゲーム", "더 많은 게임", "更多游戏", "更多遊戲", "Plus de jeux",
        "Mehr Spiele", "Más juegos", "Mais jogos", "Больше игр", "เกมเพิ่ม", "Trò chơi khác");

    public static readonly Localized LeaveGame = new(
        "Leave Game", "ゲーム終了", "게임 나가기", "离开游戏", "離開遊戲", "Quitter le jeu",
        "Spiel verlassen", "Salir del juego", "Sair do jogo", "Выход из игры", "ออกจากเกม", "Thoát Game");
}
