/*
 * Provides the messages for failed writes, in two families that differ in what they promise. The
 * capture messages (picture, GIF, shared picture) speak of "this folder" and end with the same
 * advice about write access and disk space, while the slot messages (page, title, avatar) say what
 * the slot still holds after the failure. The second half of a slot message is a statement about
 * stored data, so it is true only if the failed write or deletion left the old entry intact. Every
 * entry lists its twelve languages in the same order, English first and Vietnamese last, and that
 * position is all that ties a string to its language.
 */
namespace Tavilune.App.Core.Localization;

/// <summary>
/// What the player is told when something could not be stored: captures that found no place to go, saves, titles
/// and deletions whose write failed, settings that could not be made durable. The window shows the technical reason
/// (and the folder, for captures) untranslated below the message.
/// </summary>
public static class FailureTexts
{
    /// <summary>
    /// The text says "this folder" without naming it and has no placeholder, so it makes sense only
    /// with the folder's path shown below it. Its second paragraph is word for word the one in
    /// MovieNotSaved and ShareNotSaved, in all twelve languages; a change to the advice has to be
    /// made in each of them to keep the captures consistent. The avatar and page exports have their
    /// own messages in ExportTexts, which name the kind of picture that failed.
    /// </summary>
    public static readonly Localized PictureNotSaved = new(
        "The picture could not be saved in this folder.\n\nPlease check that the folder can be written to and that the disk has free space.",
        "画像をこのフォルダーに保存できませんでした。\n\nフォルダーに書き込めるか、ディスクに空き容量があるかを確認してください。",
        "이미지를 이 폴더에 저장하지 못했습니다.\n\n폴더에 쓸 수 있는지, 디스크에 여유 공간이 있는지 확인해 주세요.",
        "无法将图片保存到此文件夹。\n\n请检查该文件夹是否可写入，以及磁盘是否有剩余空间。",
        "無法將圖片儲存到此資料夾。\n\n請檢查該資料夾是否可寫入，以及磁碟是否有剩餘空間。",
        "Impossible d’enregistrer l’image dans ce dossier.\n\nVérifie que le dossier est accessible en écriture et que le disque a de la place.",
        "Das Bild konnte nicht in diesem Ordner gespeichert werden.\n\nPrüfe bitte, ob der Ordner beschreibbar ist und die Festplatte noch Platz hat.",
        "No se pudo guardar la imagen en esta carpeta.\n\nComprueba que se pueda escribir en la carpeta y que haya espacio libre en el disco.",
        "Não foi possível salvar a imagem nesta pasta.\n\nVerifique se a pasta permite gravação e se há espaço livre no disco.",
        "Не удалось сохранить изображение в эту папку.\n\nПроверьте, что в папку можно записывать и на диске есть свободное место.",
        "ไม่สามารถบันทึกภาพลงในโฟลเดอร์นี้ได้\n\nกรุณาตรวจสอบว่าโฟลเดอร์สามารถเขียนได้และดิสก์ยังมีพื้นที่ว่าง",
        "Không thể lưu hình ảnh vào thư mục này.\n\nVui lòng kiểm tra thư mục có thể ghi được và ổ đĩa còn dung lượng trống.");

    /// <summary>
    /// The same message as PictureNotSaved with the GIF as its subject. The format is written into
    /// all twelve strings, not filled in, so another movie format would need new wording in each
    /// language. Like the picture message, it relies on the folder being shown beneath it.
    /// </summary>
    public static readonly Localized MovieNotSaved = new(
        "The GIF could not be saved in this folder.\n\nPlease check that the folder can be written to and that the disk has free space.",
        "GIFアニメをこのフォルダーに保存できませんでした。\n\nフォルダーに書き込めるか、ディスクに空き容量があるかを確認してください。",
        "GIF를 이 폴더에 저장하지 못했습니다.\n\n폴더에 쓸 수 있는지, 디스크에 여유 공간이 있는지 확인해 주세요.",
        "无法将GIF保存到此文件夹。\n\n请检查该文件夹是否可写入，以及磁盘是否有剩余空间。",
        "無法將GIF儲存到此資料夾。\n\n請檢查該資料夾是否可寫入，以及磁碟是否有剩餘空間。",
        "Impossible d’enregistrer le GIF dans ce dossier.\n\nVérifie que le dossier est accessible en écriture et que le disque a de la place.",
        "Das GIF konnte nicht in diesem Ordner gespeichert werden.\n\nPrüfe bitte, ob der Ordner beschreibbar ist und die Festplatte noch Platz hat.",
        "No se pudo guardar el GIF en esta carpeta.\n\nComprueba que se pueda escribir en la carpeta y que haya espacio libre en el disco.",
        "Não foi possível salvar o GIF nesta pasta.\n\nVerifique se a pasta permite gravação e se há espaço livre no disco.",
        "Не удалось сохранить GIF в эту папку.\n\nПроверьте, что в папку можно записывать и на диске есть свободное место.",
        "ไม่สามารถบันทึก GIF ลงในโฟลเดอร์นี้ได้\n\nกรุณาตรวจสอบว่าโฟลเดอร์สามารถเขียนได้และดิสก์ยังมีพื้นที่ว่าง",
        "Không thể lưu GIF vào thư mục này.\n\nVui lòng kiểm tra thư mục có thể ghi được và ổ đĩa còn dung lượng trống.");

    /// <summary>The share text reached the clipboard; only the kept copy of the picture is missing.</summary>
    public static readonly Localized ShareNotSaved = new(
        "The picture to share could not be saved in this folder. The share text was copied to the clipboard.\n\nPlease check that the folder can be written to and that the disk has free space.",
        "共有する画像をこのフォルダーに保存できませんでした。共有テキストはクリップボードにコピーしました。\n\nフォルダーに書き込めるか、ディスクに空き容量があるかを確認してください。",
        "공유할 이미지를 이 폴더에 저장하지 못했습니다. 공유 텍스트는 클립보드에 복사했습니다.\n\n폴더에 쓸 수 있는지, 디스크에 여유 공간이 있는지 확인해 주세요.",
        "无法将要分享的图片保存到此文件夹。分享文字已复制到剪贴板。\n\n请检查该文件夹是否可写入，以及磁盘是否有剩余空间。",
        "無法將要分享的圖片儲存到此資料夾。分享文字已複製到剪貼簿。\n\n請檢查該資料夾是否可寫入，以及磁碟是否有剩餘空間。",
        "Impossible d’enregistrer l’image à partager dans ce dossier. Le texte de partage a été copié dans le presse-papiers.\n\nVérifie que le dossier est accessible en écriture et que le disque a de la place.",
        "Das Bild zum Teilen konnte nicht in diesem Ordner gespeichert werden. Der Teilen-Text wurde in die Zwischenablage kopiert.\n\nPrüfe bitte, ob der Ordner beschreibbar ist und die Festplatte noch Platz hat.",
        "No se pudo guardar la imagen para compartir en esta carpeta. El texto para compartir se ha copiado al portapapeles.\n\nComprueba que se pueda escribir en la carpeta y que haya espacio libre en el disco.",
        "Não foi possível salvar a imagem para compartilhar nesta pasta. O texto para compartilhar foi copiado para a área de transferência.\n\nVerifique se a pasta permite gravação e se há espaço livre no disco.",
        "Не удалось сохранить изображение для публикации в эту папку. Текст для публикации скопирован в буфер обмена.\n\nПроверьте, что в папку можно записывать и на диске есть свободное место.",
        "ไม่สามารถบันทึกภาพสำหรับแชร์ลงในโฟลเดอร์นี้ได้ คัดลอกข้อความสำหรับแชร์ไปยังคลิปบอร์ดแล้ว\n\nกรุณาตรวจสอบว่าโฟลเดอร์สามารถเขียนได้และดิสก์ยังมีพื้นที่ว่าง",
        "Không thể lưu hình ảnh để chia sẻ vào thư mục này. Nội dung chia sẻ đã được sao chép vào bộ nhớ tạm.\n\nVui lòng kiểm tra thư mục có thể ghi được và ổ đĩa còn dung lượng trống.");

    /// <summary>
    /// Concerns storing a page in a slot, unlike ExportTexts.PageFailed, which is about writing the
    /// page as a PNG file. It gives no advice about folders or disk space, but reassures the player
    /// that the slot is unchanged. Show it only where a failed save leaves the earlier content in
    /// place: if a slot held page A and saving page B fails, the player is told that A is still
    /// there. The wording also fits a slot that was empty, since it then stays empty.
    /// </summary>
    public static readonly Localized PageNotSaved = new(
        "The page could not be saved.\n\nThe slot keeps what it held before.",
        "ページを保存できませんでした。\n\nスロットには以前の内容が残っています。",
        "페이지를 저장하지 못했습니다.\n\n슬롯에는 이전 내용이 그대로 남아 있습니다.",
        "无法保存页面。\n\n该存档位保留之前的内容。",
        "無法儲存頁面。\n\n該存檔位保留先前的內容。",
        "Impossible d’enregistrer la page.\n\nL’emplacement garde ce qu’il contenait avant.",
        "Die Seite konnte nicht gespeichert werden.\n\nDer Platz behält seinen bisherigen Inhalt.",
        "No se pudo guardar la página.\n\nLa ranura conserva lo que tenía antes.",
        "Não foi possível salvar a página.\n\nO espaço mantém o que tinha antes.",
        "Не удалось сохранить страницу.\n\nВ ячейке осталось прежнее содержимое.",
        "ไม่สามารถบันทึกหน้าได้\n\nช่องบันทึกยังคงเก็บข้อมูลเดิมไว้",
        "Không thể lưu trang.\n\nÔ lưu vẫn giữ nội dung trước đó.");

    /// <summary>
    /// Narrower than PageNotSaved: only the title failed to be stored, and the text says nothing
    /// about the rest of the slot. It promises that the former title remains, so after showing it
    /// the slot should be displayed with the old title, not with the one just typed. For example,
    /// if renaming "A" to "B" fails, the slot is still called "A".
    /// </summary>
    public static readonly Localized TitleNotSaved = new(
        "The title could not be saved.\n\nThe slot keeps its previous title.",
        "タイトルを保存できませんでした。\n\nスロットには以前のタイトルが残っています。",
        "제목을 저장하지 못했습니다.\n\n슬롯에는 이전 제목이 그대로 남아 있습니다.",
        "无法保存标题。\n\n该存档位保留之前的标题。",
        "無法儲存標題。\n\n該存檔位保留先前的標題。",
        "Impossible d’enregistrer le titre.\n\nL’emplacement garde son titre précédent.",
        "Der Titel konnte nicht gespeichert werden.\n\nDer Platz behält seinen bisherigen Titel.",
        "No se pudo guardar el título.\n\nLa ranura conserva su título anterior.",
        "Não foi possível salvar o título.\n\nO espaço mantém o título anterior.",
        "Не удалось сохранить название.\n\nУ ячейки осталось прежнее название.",
        "ไม่สามารถบันทึกชื่อได้\n\nช่องบันทึกยังคงใช้ชื่อเดิม",
        "Không thể lưu tiêu đề.\n\nÔ lưu vẫn giữ tiêu đề trước đó.");

    /// <summary>
    /// The reverse case of PageNotSaved: here the failure means that the page is still there, so
    /// the slot must go on being shown as filled. The second paragraph refers back to the page with
    /// a pronoun or an ending that follows its grammatical gender in several languages (French
    /// "Elle", German "Sie", Russian "Она"). It therefore cannot be reused for the avatar, even
    /// though the English sentence is identical in both messages.
    /// </summary>
    public static readonly Localized PageNotDeleted = new(
        "The page could not be deleted.\n\nIt is still stored in its slot.",
        "ページを削除できませんでした。\n\nスロットにそのまま保存されています。",
        "페이지를 삭제하지 못했습니다.\n\n슬롯에 그대로 저장되어 있습니다.",
        "无法删除页面。\n\n它仍保存在该存档位中。",
        "無法刪除頁面。\n\n它仍儲存在該存檔位中。",
        "Impossible de supprimer la page.\n\nElle est toujours enregistrée dans son emplacement.",
        "Die Seite konnte nicht gelöscht werden.\n\nSie ist weiterhin auf ihrem Platz gespeichert.",
        "No se pudo borrar la página.\n\nSigue guardada en su ranura.",
        "Não foi possível excluir a página.\n\nEla continua salva no seu espaço.",
        "Не удалось удалить страницу.\n\nОна по-прежнему сохранена в своей ячейке.",
        "ไม่สามารถลบหน้าได้\n\nหน้านี้ยังคงบันทึกอยู่ในช่องเดิม",
        "Không thể xóa trang.\n\nTrang vẫn được lưu trong ô của nó.");

    /// <summary>
    /// The second paragraph matches PageNotSaved in every language, because its subject is the slot
    /// and not the thing being saved; keep the two in step when rewording. The same condition
    /// applies: the promise holds only if the failed write did not touch the avatar stored earlier.
    /// </summary>
    public static readonly Localized AvatarNotSaved = new(
        "The avatar could not be saved.\n\nThe slot keeps what it held before.",
        "アバターを保存できませんでした。\n\nスロットには以前の内容が残っています。",
        "아바타를 저장하지 못했습니다.\n\n슬롯에는 이전 내용이 그대로 남아 있습니다.",
        "无法保存角色。\n\n该存档位保留之前的内容。",
        "無法儲存角色。\n\n該存檔位保留先前的內容。",
        "Impossible d’enregistrer l’avatar.\n\nL’emplacement garde ce qu’il contenait avant.",
        "Der Avatar konnte nicht gespeichert werden.\n\nDer Platz behält seinen bisherigen Inhalt.",
        "No se pudo guardar el avatar.\n\nLa ranura conserva lo que tenía antes.",
        "Não foi possível salvar o avatar.\n\nO espaço mantém o que tinha antes.",
        "Не удалось сохранить аватара.\n\nВ ячейке осталось прежнее содержимое.",
        "ไม่สามารถบันทึกอวตารได้\n\nช่องบันทึกยังคงเก็บข้อมูลเดิมไว้",
        "Không thể lưu Avatar.\n\nÔ lưu vẫn giữ nội dung trước đó.");

    /// <summary>
    /// Follows PageNotDeleted, with the pronouns and endings changed for the avatar: French "Il",
    /// German "Er", Portuguese "Ele continua salvo", Russian "Он". Copying a corrected sentence
    /// from the page message would bring in the wrong gender in those languages. As there, the text
    /// is true only while the avatar remains in its slot after the failed deletion.
    /// </summary>
    public static readonly Localized AvatarNotDeleted = new(
        "The avatar could not be deleted.\n\nIt is still stored in its slot.",
        "アバターを削除できませんでした。\n\nスロットにそのまま保存されています。",
        "아바타를 삭제하지 못했습니다.\n\n슬롯에 그대로 저장되어 있습니다.",
        "无法删除角色。\n\n它仍保存在该存档位中。",
        "無法刪除角色。\n\n它仍儲存在該存檔位中。",
        "Impossible de supprimer l’avatar.\n\nIl est toujours enregistré dans son emplacement.",
        "Der Avatar konnte nicht gelöscht werden.\n\nEr ist weiterhin auf seinem Platz gespeichert.",
        "No se pudo borrar el avatar.\n\nSigue guardado en su ranura.",
        "Não foi possível excluir o avatar.\n\nEle continua salvo no seu espaço.",
        "Не удалось удалить аватара.\n\nОн по-прежнему сохранен в своей ячейке.",
        "ไม่สามารถลบอวตารได้\n\nอวตารยังคงบันทึกอยู่ในช่องเดิม",
        "Không thể xóa Avatar.\n\nAvatar vẫn được lưu trong ô của nó.");

    /// <summary>Language or volumes could not be made durable; they stay pending for the next flush.</summary>
    public static readonly Localized SettingsNotSaved = new(
        "The settings could not be saved.\n\nTavilune will try again the next time it saves.",
        "設定を保存できませんでした。\n\n次に保存するときにもう一度試します。",
        "설정을 저장하지 못했습니다.\n\n다음에 저장할 때 다시 시도합니다.",
        "无法保存设置。\n\n下次保存时会再试一次。",
        "無法儲存設定。\n\n下次儲存時會再試一次。",
        "Impossible d’enregistrer les réglages.\n\nTavilune réessaiera au prochain enregistrement.",
        "Die Einstellungen konnten nicht gespeichert werden.\n\nTavilune versucht es beim nächsten Speichern noch einmal.",
        "No se pudieron guardar los ajustes.\n\nTavilune lo intentará de nuevo la próxima vez que guarde.",
        "Não foi possível salvar as configurações.\n\nO Tavilune tentará novamente na próxima vez que salvar.",
        "Не удалось сохранить настройки.\n\nTavilune попробует снова при следующем сохранении.",
        "ไม่สามารถบันทึกการตั้งค่าได้\n\nTavilune จะลองอีกครั้งในการบันทึกครั้งถัดไป",
        "Không thể lưu cài đặt.\n\nTavilune sẽ thử lại ở lần lưu tiếp theo.");
}
