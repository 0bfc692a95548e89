namespace Tavilune.App.Core.Localization;

/// <summary>
/// Texts of the PNG exports (avatar alone on a transparent ground, page at twice the canvas). The message window
/// shows the file's path, or the folder and the reason, below them.
/// </summary>
public static class ExportTexts
{
    /// <summary>The avatar was written as a transparent PNG.</summary>
    public static readonly Localized AvatarSaved = new(
        "Your avatar was saved as a picture with a transparent background.",
        "アバターを背景が透明な画像として保存しました。",
        "아바타를 배경이 투명한 그림으로 저장했어요.",
        "已将角色保存为透明背景的图片。",
        "已將角色保存為透明背景的圖片。",
        "Ton avatar a été enregistré en image au fond transparent.",
        "Dein Avatar wurde als Bild mit transparentem Hintergrund gespeichert.",
        "Tu avatar se guardó como imagen con fondo transparente.",
        "Seu avatar foi salvo como imagem com fundo transparente.",
        "Аватар сохранён как картинка с прозрачным фоном.",
        "บันทึกอวตารเป็นรูปภาพพื้นหลังโปร่งใสแล้ว",
        "Đã lưu avatar thành ảnh có nền trong suốt.");

    /// <summary>The page was written as a PNG at twice the screen's resolution.</summary>
    public static readonly Localized PageSaved = new(
        "The page was saved as a large PNG picture.",
        "ページを大きなPNG画像として保存しました。",
        "페이지를 큰 PNG 그림으로 저장했어요.",
        "已将页面保存为大尺寸PNG图片。",
        "已將頁面保存為大尺寸PNG圖片。",
        "La page a été enregistrée en grande image PNG.",
        "Die Seite wurde als großes PNG-Bild gespeichert.",
        "La página se guardó como imagen PNG grande.",
        "A página foi salva como imagem PNG grande.",
        "Страница сохранена как большая картинка PNG.",
        "บันทึกหน้านี้เป็นรูปภาพ PNG ขนาดใหญ่แล้ว",
        "Đã lưu trang thành ảnh PNG cỡ lớn.");

    /// <summary>An export that could not be written; nothing was saved.</summary>
    public static readonly Localized Failed = new(
        "The picture could not be saved in this folder.",
        "このフォルダに画像を保存できませんでした。",
        "이 폴더에 그림을 저장하지 못했어요.",
        "无法将图片保存到此文件夹。",
        "無法將圖片保存到此資料夾。",
        "Impossible d’enregistrer l’image dans ce dossier.",
        "Das Bild konnte in diesem Ordner nicht gespeichert werden.",
        "No se pudo guardar la imagen en esta carpeta.",
        "Não foi possível salvar a imagem nesta pasta.",
        "Не удалось сохранить картинку в эту папку.",
        "ไม่สามารถบันทึกรูปภาพในโฟลเดอร์นี้ได้",
        "Không thể lưu ảnh vào thư mục này.");

    /// <summary>A slot of the avatar page without a saved avatar has nothing to export.</summary>
    public static readonly Localized NothingToSave = new(
        "There is no avatar in this slot yet.",
        "このスロットにはまだアバターがありません。",
        "이 슬롯에는 아직 아바타가 없어요.",
        "此栏位还没有角色。",
        "此欄位還沒有角色。",
        "Cet emplacement n’a pas encore d’avatar.",
        "In diesem Platz ist noch kein Avatar.",
        "Esta ranura aún no tiene avatar.",
        "Este espaço ainda não tem avatar.",
        "В этой ячейке пока нет аватара.",
        "ช่องนี้ยังไม่มีอวตาร",
        "Ô này chưa có avatar.");

    /// <summary>The detail line of a failure: the folder, then the technical reason (kept in English).</summary>
    public static string FailureDetail(string folder, string reason) =>
        folder + (string.IsNullOrEmpty(reason) ? "" : "\n" + reason);
}
