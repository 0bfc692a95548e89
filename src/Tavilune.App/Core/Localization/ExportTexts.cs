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

    /// <summary>The avatar's picture could not be written; nothing was saved.</summary>
    public static readonly Localized Failed = new(
        "The avatar picture could not be saved in this folder.\n\nPlease check that the folder can be written to and that the disk has free space.",
        "アバターの画像をこのフォルダーに保存できませんでした。\n\nフォルダーに書き込めるか、ディスクに空き容量があるかを確認してください。",
        "아바타 그림을 이 폴더에 저장하지 못했습니다.\n\n폴더에 쓸 수 있는지, 디스크에 여유 공간이 있는지 확인해 주세요.",
        "无法将角色图片保存到此文件夹。\n\n请检查该文件夹是否可写入，以及磁盘是否有剩余空间。",
        "無法將角色圖片儲存到此資料夾。\n\n請檢查該資料夾是否可寫入，以及磁碟是否有剩餘空間。",
        "Impossible d’enregistrer l’image de l’avatar dans ce dossier.\n\nVérifie que le dossier est accessible en écriture et que le disque a de la place.",
        "Das Bild des Avatars konnte nicht in diesem Ordner gespeichert werden.\n\nPrüfe bitte, ob der Ordner beschreibbar ist und die Festplatte noch Platz hat.",
        "No se pudo guardar la imagen del avatar en esta carpeta.\n\nComprueba que se pueda escribir en la carpeta y que haya espacio libre en el disco.",
        "Não foi possível salvar a imagem do avatar nesta pasta.\n\nVerifique se a pasta permite gravação e se há espaço livre no disco.",
        "Не удалось сохранить картинку аватара в эту папку.\n\nПроверьте, что в папку можно записывать и на диске есть свободное место.",
        "ไม่สามารถบันทึกรูปภาพอวตารลงในโฟลเดอร์นี้ได้\n\nกรุณาตรวจสอบว่าโฟลเดอร์สามารถเขียนได้และดิสก์ยังมีพื้นที่ว่าง",
        "Không thể lưu ảnh avatar vào thư mục này.\n\nVui lòng kiểm tra thư mục có thể ghi được và ổ đĩa còn dung lượng trống.");

    /// <summary>The page's large PNG could not be written; nothing was saved.</summary>
    public static readonly Localized PageFailed = new(
        "The large PNG picture could not be saved in this folder.\n\nPlease check that the folder can be written to and that the disk has free space.",
        "大きなPNG画像をこのフォルダーに保存できませんでした。\n\nフォルダーに書き込めるか、ディスクに空き容量があるかを確認してください。",
        "큰 PNG 그림을 이 폴더에 저장하지 못했습니다.\n\n폴더에 쓸 수 있는지, 디스크에 여유 공간이 있는지 확인해 주세요.",
        "无法将大尺寸PNG图片保存到此文件夹。\n\n请检查该文件夹是否可写入，以及磁盘是否有剩余空间。",
        "無法將大尺寸PNG圖片儲存到此資料夾。\n\n請檢查該資料夾是否可寫入，以及磁碟是否有剩餘空間。",
        "Impossible d’enregistrer la grande image PNG dans ce dossier.\n\nVérifie que le dossier est accessible en écriture et que le disque a de la place.",
        "Das große PNG-Bild konnte nicht in diesem Ordner gespeichert werden.\n\nPrüfe bitte, ob der Ordner beschreibbar ist und die Festplatte noch Platz hat.",
        "No se pudo guardar la imagen PNG grande en esta carpeta.\n\nComprueba que se pueda escribir en la carpeta y que haya espacio libre en el disco.",
        "Não foi possível salvar a imagem PNG grande nesta pasta.\n\nVerifique se a pasta permite gravação e se há espaço livre no disco.",
        "Не удалось сохранить большую картинку PNG в эту папку.\n\nПроверьте, что в папку можно записывать и на диске есть свободное место.",
        "ไม่สามารถบันทึกรูปภาพ PNG ขนาดใหญ่ลงในโฟลเดอร์นี้ได้\n\nกรุณาตรวจสอบว่าโฟลเดอร์สามารถเขียนได้และดิสก์ยังมีพื้นที่ว่าง",
        "Không thể lưu ảnh PNG cỡ lớn vào thư mục này.\n\nVui lòng kiểm tra thư mục có thể ghi được và ổ đĩa còn dung lượng trống.");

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
