namespace Tavilune.App.Core.Localization;

/// <summary>Texts of the intro screen.</summary>
public static class IntroTexts
{
    /// <summary>Caption shown while the main menu loads.</summary>
    public static readonly Localized Loading = new(
        "Loading...", "読み込み中...", "로딩 중...", "加载中...", "載入中...", "Chargement...",
        "Wird geladen...", "Cargando...", "Carregando...", "Загрузка...", "กำลังโหลด...", "Đang tải...");
}
