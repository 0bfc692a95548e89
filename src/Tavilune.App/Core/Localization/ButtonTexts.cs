/*
 * Supplies short captions for buttons as fixed rows of twelve strings, with no logic of their own.
 * The strings are told apart only by position: English, Japanese, Korean, Simplified and
 * Traditional Chinese, French, German, Spanish, Portuguese, Russian, Thai, Vietnamese. Two swapped
 * entries still compile and show up only as the wrong language on screen. The rows carry no
 * placeholders, so a caption can be drawn as it stands.
 */
namespace Tavilune.App.Core.Localization;

/// <summary>Captions of buttons that windows and dialogs draw as text (short enough for a button).</summary>
public static class ButtonTexts
{
    /// <summary>
    /// The Russian entry is spelled in Cyrillic letters that look like the Latin ones, so a search
    /// for the Latin caption does not find it.
    /// </summary>
    public static readonly Localized Okay = new(
        "OK", "OK", "확인", "确定", "確定", "OK",
        "OK", "Aceptar", "OK", "ОК", "ตกลง", "OK");

    /// <summary>Confirms a question (the dialogs' Accept button).</summary>
    public static readonly Localized Yes = new(
        "Yes", "はい", "예", "是", "是", "Oui",
        "Ja", "Sí", "Sim", "Да", "ใช่", "Có");

    public static readonly Localized Cancel = new(
        "Cancel", "キャンセル", "취소", "取消", "取消", "Annuler",
        "Abbrechen", "Cancelar", "Cancelar", "Отмена", "ยกเลิก", "Hủy");

    public static readonly Localized Close = new(
        "Close", "閉じる", "닫기", "关闭", "關閉", "Fermer",
        "Schließen", "Cerrar", "Fechar", "Закрыть", "ปิด", "Đóng");

    public static readonly Localized Delete = new(
        "Delete", "削除", "삭제", "删除", "刪除", "Supprimer",
        "Löschen", "Borrar", "Excluir", "Удалить", "ลบ", "Xóa");

    /// <summary>
    /// German, Portuguese and Russian say "replace" here, so a question shown beside this button
    /// reads best there with the same verb.
    /// </summary>
    public static readonly Localized Overwrite = new(
        "Overwrite", "上書き", "덮어쓰기", "覆盖", "覆蓋", "Écraser",
        "Ersetzen", "Sobrescribir", "Substituir", "Заменить", "บันทึกทับ", "Ghi đè");

    public static readonly Localized Add = new(
        "Add", "追加", "추가", "添加", "新增", "Ajouter",
        "Hinzufügen", "Añadir", "Adicionar", "Добавить", "เพิ่ม", "Thêm");

    public static readonly Localized Edit = new(
        "Edit", "修正", "수정", "修改", "修改", "Modifier",
        "Bearbeiten", "Editar", "Editar", "Изменить", "แก้ไข", "Chỉnh sửa");

    /// <summary>
    /// In French this is the same word as DataTexts.BackUp, so the caption alone does not tell the
    /// two actions apart.
    /// </summary>
    public static readonly Localized Save = new(
        "Save", "保存", "저장", "保存", "保存", "Sauvegarder",
        "Speichern", "Guardar", "Salvar", "Сохранить", "บันทึก", "Lưu");

    /// <summary>The second choice of the avatar editor's return question.</summary>
    public static readonly Localized DontSave = new(
        "Don't Save", "保存しない", "저장 안 함", "不保存", "不保存", "Ne pas sauver",
        "Verwerfen", "No guardar", "Não salvar", "Не сохранять", "ไม่บันทึก", "Không lưu");

    public static readonly Localized Load = new(
        "Load", "ロード", "불러오기", "载入", "載入", "Charger",
        "Laden", "Cargar", "Carregar", "Загрузить", "โหลด", "Tải");

    /// <summary>
    /// Both Chinese entries say "next page", not just "next", so this row suits paging and would
    /// read oddly on a step that turns no page.
    /// </summary>
    public static readonly Localized Next = new(
        "Next", "次へ", "다음", "下一页", "下一頁", "Suivant",
        "Weiter", "Siguiente", "Próximo", "Далее", "ถัดไป", "Tiếp");

    /// <summary>
    /// The counterpart of Next, and likewise "previous page" in both Chinese entries; the Russian
    /// word also means "back".
    /// </summary>
    public static readonly Localized Previous = new(
        "Previous", "前へ", "이전", "上一页", "上一頁", "Précédent",
        "Zurück", "Anterior", "Anterior", "Назад", "ก่อนหน้า", "Trước");

    /// <summary>Opens the app's store page so the user can rate it.</summary>
    public static readonly Localized Review = new(
        "Rate", "レビュー", "리뷰 쓰기", "评分", "評分", "Noter",
        "Bewerten", "Valorar", "Avaliar", "Оценить", "ให้คะแนน", "Đánh giá");

    /// <summary>The share sheet's two clipboard buttons (the desktop's clipboard holds one thing at a time).</summary>
    public static readonly Localized CopyPicture = new(
        "Copy picture", "画像をコピー", "이미지 복사", "复制图片", "複製圖片", "Copier l’image",
        "Bild kopieren", "Copiar imagen", "Copiar imagem", "Копировать фото", "คัดลอกภาพ", "Sao chép ảnh");

    public static readonly Localized CopyText = new(
        "Copy text", "テキストをコピー", "텍스트 복사", "复制文字", "複製文字", "Copier le texte",
        "Text kopieren", "Copiar texto", "Copiar texto", "Копировать текст", "คัดลอกข้อความ", "Sao chép chữ");

    public static readonly Localized OpenFolder = new(
        "Open Folder", "フォルダを開く", "폴더 열기", "打开文件夹", "打開資料夾", "Ouvrir le dossier",
        "Ordner öffnen", "Abrir carpeta", "Abrir pasta", "Открыть папку", "เปิดโฟลเดอร์", "Mở thư mục");
}
