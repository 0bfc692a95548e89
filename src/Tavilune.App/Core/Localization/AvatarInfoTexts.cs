namespace Tavilune.App.Core.Localization;

/// <summary>Messages of the avatar editor's dialog window.</summary>
public static class AvatarInfoTexts
{
    /// <summary>Reset question, <c>Warning(0)</c>.</summary>
    public static readonly Localized ResetConfirm = new(
        "Any unsaved data will be deleted.\n\nDo you want to reset?",
        "セーブしてないデータは全て削除されます。\n\n初期化しますか？",
        "저장되지 않은 데이터는 모두 삭제됩니다.\n\n초기화하겠습니까?",
        "将删除所有未保存的数据。\n\n确认要初始化吗？",
        "將刪除所有未保存的數據。\n\n確認要初始化嗎？",
        "Les données non sauvegardées seront supprimées.\n\nEst-ce que tu veux réinitialiser\u00A0?",
        "Nicht gespeicherte Daten werden gelöscht.\n\nWillst du alles zurücksetzen?",
        "Todos los datos que no estén guardados se borrarán.\n\n¿Quieres reiniciar?",
        "Dados não salvos serão excluídos.\n\nDeseja reiniciar?",
        "Все несохраненные данные будут удалены.\n\nВы хотите выполнить сброс?",
        "ข้อมูลที่ไม่ได้บันทึกจะถูกลบ\n\nคุณต้องการรีเซ็ตหรือไม่?",
        "Mọi dữ liệu chưa lưu sẽ bị xóa.\n\nBạn có muốn đặt lại không?");

    /// <summary>Leave question, <c>Warning(1)</c>.</summary>
    public static readonly Localized ExitConfirm = new(
        "Any unsaved data will be deleted.\n\nDo you want to exit the game?",
        "セーブしてないデータは全て削除されます。\n\nゲームを終了しますか？",
        "저장되지 않은 데이터는 모두 삭제됩니다.\n\n게임을 종료하겠습니까?",
        "将删除所有未保存的数据。\n\n确认要结束游戏吗？",
        "將刪除所有未保存的數據。\n\n確認要結束遊戲嗎？",
        "Les données non sauvegardées seront supprimées.\n\nEst-ce que tu veux quitter le jeu\u00A0?",
        "Nicht gespeicherte Daten werden gelöscht.\n\nWillst du das Spiel verlassen?",
        "Todos los datos que no estén guardados se borrarán.\n\n¿Quieres salir del juego?",
        "Dados não salvos serão excluídos.\n\nDeseja sair do jogo?",
        "Все несохраненные данные будут удалены.\n\nВы хотите выйти из игры?",
        "ข้อมูลที่ไม่ได้บันทึกจะถูกลบ\n\nคุณต้องการออกจากเกมหรือไม่?",
        "Mọi dữ liệu chưa lưu sẽ bị xóa.\n\nBạn có muốn thoát trò chơi không?");

    /// <summary>Delete refused on a required category, <c>FailDelete()</c>.</summary>
    public static readonly Localized FailDelete = new(
        "You can't delete this category.\n\nPlease check Menu > Tutorial for details.",
        "このカテゴリーは削除出来ません。\n\n詳しくはメニュー > チュートリアルを見てください。",
        "이 카테고리는 삭제할 수 없습니다.\n\n자세한 내용은 메뉴 > 튜토리얼을 확인해 주세요.",
        "无法删除此类别。\n\n详情请查看菜单 > 新手教学。",
        "無法刪除此類別。\n\n詳情請查看選單 > 新手教學。",
        "Tu ne peux pas supprimer cette catégorie.\n\nConsulte Menu > Tutoriel pour plus de détails.",
        "Diese Kategorie kann nicht gelöscht werden.\n\nDetails findest du unter Menü > Tutorial.",
        "No puedes borrar esta categoría.\n\nConsulta Menú > Tutorial para más detalles.",
        "Não é possível excluir esta categoria.\n\nConsulte Menu > Tutorial para mais detalhes.",
        "Эту категорию нельзя удалить.\n\nПодробнее см. Меню > Обучение.",
        "ไม่สามารถลบหมวดหมู่นี้ได้\n\nดูรายละเอียดได้ที่ เมนู > สาธิตการเล่น",
        "Bạn không thể xóa danh mục này.\n\nVui lòng xem Menu > Hướng dẫn để biết chi tiết.");

    /// <summary>Layer switch refused on a category without one, <c>FailLayer()</c>.</summary>
    public static readonly Localized FailLayer = new(
        "You can only use Layer Switch in certain categories.\n\nPlease read Menu > Tutorial for details.",
        "レイヤー切り替えは一部のカテゴリーでのみ使えます。\n\n詳しくはメニュー > チュートリアルを読んでください。",
        "레이어 전환은 일부 카테고리에서만 사용할 수 있습니다.\n\n자세한 내용은 메뉴 > 튜토리얼을 읽어 주세요.",
        "图层切换只能在特定类别中使用。\n\n详情请阅读菜单 > 新手教学。",
        "圖層切換只能在特定類別中使用。\n\n詳情請閱讀選單 > 新手教學。",
        "Le changement de calque n’est possible que dans certaines catégories.\n\nLis Menu > Tutoriel pour plus de détails.",
        "Der Ebenenwechsel ist nur in bestimmten Kategorien möglich.\n\nDetails findest du unter Menü > Tutorial.",
        "Solo puedes usar el cambio de capa en ciertas categorías.\n\nLee Menú > Tutorial para más detalles.",
        "A troca de camada só pode ser usada em certas categorias.\n\nLeia Menu > Tutorial para mais detalhes.",
        "Переключение слоев доступно только в некоторых категориях.\n\nПодробнее см. Меню > Обучение.",
        "สามารถใช้การสลับเลเยอร์ได้เฉพาะบางหมวดหมู่เท่านั้น\n\nอ่านรายละเอียดได้ที่ เมนู > สาธิตการเล่น",
        "Bạn chỉ có thể dùng chuyển lớp ở một số danh mục.\n\nVui lòng đọc Menu > Hướng dẫn để biết chi tiết.");

    /// <summary>Page number out of range, <c>FailedSearch()</c>; the same text as the scene editor's.</summary>
    public static readonly Localized FailedSearch = new(
        "Please enter a number between 1 and 999.",
        "1から999までの数字を入力してください。",
        "1에서 999 사이의 숫자를 입력해 주세요.",
        "请输入1到999之间的数字。",
        "請輸入1到999之間的數字。",
        "Saisis un nombre entre 1 et 999.",
        "Bitte gib eine Zahl zwischen 1 und 999 ein.",
        "Introduce un número entre 1 y 999.",
        "Digite um número entre 1 e 999.",
        "Введите число от 1 до 999.",
        "กรุณาใส่ตัวเลขระหว่าง 1 ถึง 999",
        "Vui lòng nhập một số từ 1 đến 999.");

    /// <summary>Return question before going back to the scene editor, <c>GoScene()</c>.</summary>
    public static readonly Localized GoSceneConfirm = new(
        "Return to Decorate Background.\n\nDo you want to save the current Avatar?",
        "背景飾りに戻ります。\n\n現在のアバタを保存しますか？",
        "배경 꾸미기로 돌아갑니다.\n\n현재 아바타를 저장하겠습니까?",
        "返回背景装饰。\n\n要保存当前角色吗？",
        "返回背景裝飾。\n\n要保存當前角色嗎？ ",
        "Retour à Décorer le fond.\n\nEst-ce que tu veux sauvegarder l’Avatar actuel\u00A0?",
        "Zurück zu Hintergrund Dekorieren.\n\nWillst du den aktuellen Avatar speichern?",
        "Volver a 'Decorar Fondo'.\n\n¿Quieres guardar el Avatar actual?",
        "Voltar para a decoração de fundo.\n\nDeseja salvar o avatar atual?",
        "Возврат к украшению фона.\n\nСохранить текущего аватара?",
        "กลับไปที่หน้า 'ตกแต่งฉากหลัง'\n\nคุณต้องการบันทึกอวตารปัจจุบันหรือไม่?",
        "Quay lại Trang trí Nền.\n\nBạn có muốn lưu Avatar hiện tại không?");

    /// <summary>Result of the save choice "save", <c>OnClickSaveAvatar(1)</c>.</summary>
    public static readonly Localized Saved = new(
        "Avatar Saved.", "アバタを保存しました。", "아바타를 저장하였습니다.", "已保存角色。", "已保存角色。", "Avatar sauvé.",
        "Avatar gespeichert.", "Avatar guardado.", "Avatar salvo.", "Аватар сохранен.", "บันทึกอวตารแล้ว", "Đã lưu Avatar.");

    /// <summary>Result of the save choice "leave without saving", <c>OnClickSaveAvatar(0)</c>.</summary>
    public static readonly Localized Deleted = new(
        "Avatar Deleted.", "アバタを削除しました。", "아바타를 삭제하였습니다.", "已删除角色。", "已刪除角色。", "Avatar effacé.",
        "Avatar Gelöscht.", "Avatar borrado.", "Avatar excluído.", "Аватар удален.", "ลบอวตารแล้ว", "Đã xóa Avatar.");

    /// <summary>The message of <c>Warning(kind)</c>: 0 reset, 1 leave; null for any other kind.</summary>
    public static Localized? Warning(int kind) => kind switch
    {
        0 => ResetConfirm,
        1 => ExitConfirm,
        _ => null,
    };
}
