namespace Tavilune.App.Core.Localization;

/// <summary>Texts of the review window of the main menu.</summary>
public static class ReviewTexts
{
    public static readonly Localized Message = new(
        "Thank you for enjoying 'Tavilune'.\n\nWe can make more fun game if you write review the game.",
        "「Tavilune」を楽しんでいただき有難うございました。\n\nレビューを書いていただけると嬉しいです。",
        "Tavilune를 즐겨 주셔서 감사합니다.\n\n게임 리뷰를 해 주시면 더욱 재미있는 게임을 만들 수 있습니다.",
        "感谢您支持Tavilune。\n\n为我们评分能让我们做出更有趣的游戏。",
        "感謝您支持Tavilune。\n\n為我們評分能讓我們做出更有趣的遊戲。",
        "Merci d’avoir joué à Tavilune.\n\nN’hésite pas à nous laisser une note pour améliorer le jeu\u00A0!",
        "Danke, dass du Tavilune spielst.\n\nBitte hinterlasse eine Bewertung, um das Spiel zu verbessern!",
        "Gracias por jugar a 'Tavilune'.\n\n¡Deja tu opinión para ayudarnos a mejorar el juego!",
        "Obrigado por jogar “Tavilune”.\n\nPor favor, publique sua resenha para nos ajudar a melhorar o jogo!",
        "Спасибо за то, что играете в игру «Tavilune».\n\nПожалуйста, оставьте отзыв об игре. Это поможет нам сделать ее еще лучше!",
        "ขอบคุณที่เล่น 'Tavilune'\n\nกรุณาแสดงความเห็นเพื่อให้เราปรับปรุงเกม!",
        "Cảm ơn bạn đã chơi 'Tavilune'.\n\nVui lòng để lại nhận xét để giúp chúng tôi cải thiện trò chơi!");

    /// <summary>
    /// The window's ribbon: the app's name as the message below it writes it, so the two never name the app
    /// differently (the share hashtag keeps each language's own form).
    /// </summary>
    public static readonly Localized Caption = new(
        "Tavilune", "Tavilune", "Tavilune", "Tavilune", "Tavilune", "Tavilune",
        "Tavilune", "Tavilune", "Tavilune", "Tavilune", "Tavilune", "Tavilune");

    /// <summary>Caption of the button that opens the store page.</summary>
    public static readonly Localized ReviewButton = ButtonTexts.Review;

    /// <summary>
    /// Same object as ButtonTexts.Close, fetched once at class initialization.
    /// </summary>
    public static readonly Localized CloseButton = ButtonTexts.Close;
}
