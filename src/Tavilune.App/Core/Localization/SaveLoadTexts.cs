namespace Tavilune.App.Core.Localization;

/// <summary>Texts of the save/load window and the scene editor's avatar page, which number slots alike.</summary>
public static class SaveLoadTexts
{
    /// <summary>Caption of the window; the same text as the menu entry that opens it.</summary>
    public static readonly Localized Caption = MenuTexts.SaveLoad;

    /// <summary>Hint shown in an empty title field.</summary>
    public static readonly Localized TitlePlaceholder = new(
        "Enter a title", "タイトルを入力", "제목 입력", "输入标题", "輸入標題", "Saisis un titre",
        "Titel eingeben", "Escribe un título", "Digite um título", "Введите название", "ใส่ชื่อเรื่อง", "Nhập tiêu đề");

    public static readonly Localized SaveButton = ButtonTexts.Save;
    public static readonly Localized LoadButton = ButtonTexts.Load;
    public static readonly Localized DeleteButton = ButtonTexts.Delete;

    /// <summary>
    /// The number label of a slot: its store index + 1 with thousands grouping, so index 0 reads "1"
    /// and index 2996 reads "2,997".
    /// </summary>
    public static string SlotLabel(int slotIndex) => Localizer.Grouped(slotIndex + 1);

    /// <summary>The page field's text: page index + 1 in plain decimal.</summary>
    public static string PageField(int pageIndex) => Localizer.Plain(pageIndex + 1);
}
