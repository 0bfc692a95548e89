namespace Tavilune.App.Core.Localization;

/// <summary>Messages of the scene editor's dialog window, with the helpers that complete them.</summary>
public static class SceneInfoTexts
{
    /// <summary>Store kind of Apple builds, whose captures go to an album instead of a folder.</summary>
    private const int AppleMarket = 2;

    /// <summary>First Android API level at which captures go to the shared Pictures collection.</summary>
    private const int SharedPicturesApiLevel = 29;

    /// <summary>Separator between a slot's number label and the avatar message that follows it.</summary>
    public const string LabelSeparator = " : ";

    /// <summary>Line break between a capture message and the place it names.</summary>
    public const string LocationSeparator = "\n\n";

    public const string AlbumLocation = "Tavilune";
    public const string PictureFolderLocation = "Tavilune/Pictures";
    public const string MovieFolderLocation = "Tavilune/Movies";
    public const string SharedPicturesLocation = "Pictures";

    /// <summary>Reset question, <c>Warning(0)</c>; the same text as the avatar editor's.</summary>
    public static readonly Localized ResetConfirm = AvatarInfoTexts.ResetConfirm;

    /// <summary>Leave question, <c>Warning(1)</c>; the same text as the avatar editor's.</summary>
    public static readonly Localized ExitConfirm = AvatarInfoTexts.ExitConfirm;

    /// <summary>Delete refused in the background category, <c>FailDelete()</c>.</summary>
    public static readonly Localized FailDelete = new(
        "You can't delete this category.",
        "このカテゴリーは削除出来ません。",
        "이 카테고리는 삭제할 수 없습니다.",
        "无法删除此类别。",
        "無法刪除此類別。",
        "Tu ne peux pas supprimer cette catégorie.",
        "Diese Kategorie kann nicht gelöscht werden.",
        "No puedes borrar esta categoría.",
        "Não é possível excluir esta categoria.",
        "Эту категорию нельзя удалить.",
        "ไม่สามารถลบหมวดหมู่นี้ได้",
        "Bạn không thể xóa danh mục này.");

    /// <summary>Avatar limit reached, <c>LimitAvatarMaxcount(n)</c>; the limit follows (see <see cref="LimitAvatar"/>).</summary>
    public static readonly Localized AvatarLimit = new(
        "Avatar max limit reached. : ",
        "アバターの数が最大です。 : ",
        "아바타 개수가 최대입니다. : ",
        "套装个数为最大值。 : ",
        "套裝個數為最大值。 : ",
        "Limite d’avatars atteinte : ",
        "Avatar-Limit erreicht : ",
        "Has alcanzado el número máximo de avatares : ",
        "Limite de avatares alcançado : ",
        "Достигнуто максимальное количество аватаров : ",
        "ครบขีดจำกัดอวตาร : ",
        "Đã đạt giới hạn Avatar. : ");

    /// <summary>Item limit reached, <c>LimitItemMaxcount(n)</c>; the limit follows (see <see cref="LimitItem"/>).</summary>
    public static readonly Localized ItemLimit = new(
        "Item max limit reached. : ",
        "アイテムの数が最大です。 : ",
        "아이템 개수가 최대입니다. : ",
        "道具个数为最大值。 : ",
        "道具個數為最大值。 : ",
        "Limite d’objets atteinte : ",
        "Gegenstands-Limit erreicht : ",
        "Has alcanzado el número máximo de objetos : ",
        "Limite de itens alcançado : ",
        "Достигнуто максимальное количество предметов : ",
        "ครบขีดจำกัดไอเทม : ",
        "Đã đạt giới hạn vật phẩm. : ");

    public static readonly Localized DeleteAllAvatars = new(
        "Are you sure you want to delete all avatars?",
        "全てのアバターを削除しますか？",
        "모든 아바타를 삭제하겠습니까?",
        "确认要删除所有角色吗？",
        "確認要刪除所有角色嗎？",
        "Veux-tu vraiment supprimer tous les avatars\u00A0?",
        "Bist du sicher, dass du alle Avatare löschen willst?",
        "¿Seguro que quieres borrar todos los avatares?",
        "Tem certeza de que deseja excluir todos os avatares?",
        "Вы уверены, что хотите удалить всех аватаров?",
        "คุณแน่ใจหรือไม่ว่าต้องการลบอวตารทั้งหมด?",
        "Bạn có chắc chắn muốn xóa tất cả Avatar không?");

    public static readonly Localized DeleteAllEtc = new(
        "Are you sure you want to delete all miscellaneous items?",
        "全ての小物を削除しますか？",
        "모든 소품을 삭제하겠습니까?",
        "确认要删除所有小物件吗？",
        "確認要刪除所有小物件嗎？",
        "Veux-tu vraiment supprimer tous les objets divers\u00A0?",
        "Bist du sicher, dass du alle sonstigen Gegenstände löschen willst?",
        "¿Seguro que quieres borrar todos los objetos varios?",
        "Tem certeza de que deseja excluir todos os itens diversos?",
        "Вы уверены, что хотите удалить все прочие предметы?",
        "คุณแน่ใจหรือไม่ว่าต้องการลบไอเทมเบ็ดเตล็ดทั้งหมด?",
        "Bạn có chắc chắn muốn xóa tất cả đồ vật linh tinh không?");

    public static readonly Localized DeleteAllPets = new(
        "Are you sure you want to delete all animals?",
        "全ての動物を削除しますか？",
        "모든 동물을 삭제하겠습니까?",
        "确认要删除所有动物吗？",
        "確認要刪除所有動物嗎？",
        "Veux-tu vraiment supprimer tous les animaux\u00A0?",
        "Bist du sicher, dass du alle Tiere löschen willst?",
        "¿Seguro que quieres borrar todos los animales?",
        "Tem certeza de que deseja excluir todos os animais?",
        "Вы уверены, что хотите удалить всех животных?",
        "คุณแน่ใจหรือไม่ว่าต้องการลบสัตว์ทั้งหมด?",
        "Bạn có chắc chắn muốn xóa tất cả động vật không?");

    public static readonly Localized DeleteAllSpeechBubbles = new(
        "Are you sure you want to delete all speech bubbles?",
        "全ての吹き出しを削除しますか？",
        "모든 말풍선을 삭제하겠습니까?",
        "确认要删除所有对话气泡吗？",
        "確認要刪除所有對話氣泡嗎？",
        "Veux-tu vraiment supprimer toutes les bulles\u00A0?",
        "Bist du sicher, dass du alle Sprechblasen löschen willst?",
        "¿Seguro que quieres borrar todos los bocadillos?",
        "Tem certeza de que deseja excluir todos os balões de fala?",
        "Вы уверены, что хотите удалить все облачка с текстом?",
        "คุณแน่ใจหรือไม่ว่าต้องการลบบอลลูนคำพูดทั้งหมด?",
        "Bạn có chắc chắn muốn xóa tất cả bong bóng thoại không?");

    /// <summary>The Vietnamese entry asks about "all the other letters", as the product has always shipped it.</summary>
    public static readonly Localized DeleteAllLetters = new(
        "Are you sure you want to delete all the letters?",
        "全ての文字を削除しますか？",
        "모든 글자를 삭제하겠습니까?",
        "确认要删除所有文字吗？",
        "確認要刪除所有文字嗎？",
        "Veux-tu vraiment supprimer toutes les lettres\u00A0?",
        "Bist du sicher, dass du alle Buchstaben löschen willst?",
        "¿Seguro que quieres borrar todas las letras?",
        "Tem certeza de que deseja excluir todas as letras?",
        "Вы уверены, что хотите удалить все буквы?",
        "คุณแน่ใจหรือไม่ว่าต้องการลบตัวอักษรทั้งหมด?",
        "Bạn có chắc chắn muốn xóa tất cả chữ cái không?");

    /// <summary>The delete-all question of <c>DeleteAllItems(category)</c>, indexed by scene category 0..4.</summary>
    public static readonly IReadOnlyList<Localized> DeleteAllConfirm =
        [DeleteAllAvatars, DeleteAllEtc, DeleteAllPets, DeleteAllSpeechBubbles, DeleteAllLetters];

    /// <summary>Page number out of range, <c>FailedSearch()</c>.</summary>
    public static readonly Localized FailedSearch = AvatarInfoTexts.FailedSearch;

    /// <summary>Delete a save slot, <c>DeleteSave(k)</c>.</summary>
    public static readonly Localized DeleteSaveConfirm = new(
        "Are you sure you want to delete the data?",
        "データを削除しますか？",
        "데이터를 삭제하겠습니까?",
        "确认要删除数据吗？",
        "確認要刪除數據嗎？",
        "Veux-tu vraiment supprimer les données\u00A0?",
        "Bist du sicher, dass du die Daten löschen willst?",
        "¿Seguro que quieres borrar los datos?",
        "Tem certeza de que deseja excluir os dados?",
        "Вы уверены, что хотите удалить эти данные?",
        "คุณแน่ใจหรือไม่ว่าต้องการลบข้อมูล?",
        "Bạn có chắc chắn muốn xóa dữ liệu này không?");

    /// <summary>Overwrite a filled save slot, <c>SaveOverwrite(k)</c>.</summary>
    public static readonly Localized OverwriteConfirm = new(
        "There is a saved data.\n\nDo you want to overwrite it?",
        "保存されたデータがあります。\n\n上書きしますか？",
        "저장된 데이터가 있습니다.\n\n덮어쓰겠습니까?",
        "已有保存的数据。\n\n确认要覆盖吗？",
        "已有保存的數據。\n\n確認要覆蓋嗎？",
        "Des données sont déjà sauvegardées.\n\nVeux-tu les écraser\u00A0?",
        "Es gibt bereits gespeicherte Daten.\n\nWillst du sie überschreiben?",
        "Ya hay datos guardados.\n\n¿Quieres sobrescribirlos?",
        "Já existem dados salvos.\n\nDeseja substituí-los?",
        "Здесь уже есть сохраненные данные.\n\nПерезаписать их?",
        "มีข้อมูลที่บันทึกไว้แล้ว\n\nคุณต้องการบันทึกทับหรือไม่?",
        "Đã có dữ liệu được lưu.\n\nBạn có muốn ghi đè không?");

    /// <summary>
    /// Add an avatar into an empty slot, <c>AvatarAdd(label)</c>; shown after the slot label (see
    /// <see cref="WithSlotLabel"/>). The German entry starts with a space, as it always has.
    /// </summary>
    public static readonly Localized AvatarAddConfirm = new(
        "Would you like to add the Avatar?\n\n※ Current data you haven't saved will be deleted.",
        "アバターを追加しますか？\n\n※ 保存していない現在のデータは削除されます。",
        "아바타를 추가하겠습니까?\n\n※ 저장하지 않은 현재 데이터는 삭제됩니다.",
        "要添加角色吗？\n\n※ 当前未保存的数据将被删除。",
        "要新增角色嗎？\n\n※ 當前未保存的數據將被刪除。",
        "Veux-tu ajouter l’Avatar\u00A0?\n\n※ Les données actuelles non sauvegardées seront supprimées.",
        " Möchten Sie den Avatar hinzufügen?\n\n※ Aktuelle nicht gespeicherte Daten werden gelöscht.",
        "¿Quieres añadir el Avatar?\n\n※ Se borrarán los datos actuales que no hayas guardado.",
        "Deseja adicionar o avatar?\n\n※ Os dados atuais não salvos serão excluídos.",
        "Добавить аватара?\n\n※ Текущие несохраненные данные будут удалены.",
        "คุณต้องการเพิ่มอวตารหรือไม่?\n\n※ ข้อมูลปัจจุบันที่ยังไม่ได้บันทึกจะถูกลบ",
        "Bạn có muốn thêm Avatar không?\n\n※ Dữ liệu hiện tại chưa lưu sẽ bị xóa.");

    /// <summary>Empty a saved avatar slot, <c>AvatarDelete(label)</c>; shown after the slot label.</summary>
    public static readonly Localized AvatarDeleteConfirm = new(
        "Do you wish to delete the Avatar?",
        "アバターを削除しますか？",
        "아바타를 삭제하겠습니까?",
        "要删除角色吗？",
        "要刪除角色嗎？",
        "Veux-tu supprimer l’Avatar\u00A0?",
        "Willst du den Avatar löschen?",
        "¿Quieres borrar el Avatar?",
        "Deseja excluir o avatar?",
        "Удалить аватара?",
        "คุณต้องการลบอวตารหรือไม่?",
        "Bạn có muốn xóa Avatar không?");

    /// <summary>Edit a saved avatar, <c>AvatarEdit(label)</c>; shown after the slot label.</summary>
    public static readonly Localized AvatarEditConfirm = new(
        "Would you like to use Edit Avatar?\n\n※ Current data you haven't saved will be deleted.",
        "アバターを修正しますか？\n\n※ 保存していない現在のデータは削除されます。",
        "아바타를 수정하겠습니까?\n\n※ 저장하지 않은 현재 데이터는 삭제됩니다.",
        "要修改角色吗？\n\n※ 当前未保存的数据将被删除。",
        "要修改角色嗎？\n\n※ 當前未保存的數據將被刪除。",
        "Veux-tu modifier l’Avatar\u00A0?\n\n※ Les données actuelles non sauvegardées seront supprimées.",
        "Willst du den Avatar bearbeiten?\n\n※ Aktuelle nicht gespeicherte Daten werden gelöscht.",
        "¿Quieres editar el Avatar?\n\n※ Se borrarán los datos actuales que no hayas guardado.",
        "Deseja editar o avatar?\n\n※ Os dados atuais não salvos serão excluídos.",
        "Изменить аватара?\n\n※ Текущие несохраненные данные будут удалены.",
        "คุณต้องการแก้ไขอวตารหรือไม่?\n\n※ ข้อมูลปัจจุบันที่ยังไม่ได้บันทึกจะถูกลบ",
        "Bạn có muốn chỉnh sửa Avatar không?\n\n※ Dữ liệu hiện tại chưa lưu sẽ bị xóa.");

    /// <summary>Load pressed on an empty save slot, <c>LoadEmpty()</c>.</summary>
    public static readonly Localized LoadEmpty = new(
        "There is no saved data.",
        "保存されたデータがありません。",
        "저장된 데이터가 없습니다.",
        "没有保存的数据。",
        "沒有保存的數據。",
        "Aucune donnée sauvegardée.",
        "Es gibt keine gespeicherten Daten.",
        "No hay datos guardados.",
        "Não há dados salvos.",
        "Сохраненных данных нет.",
        "ไม่มีข้อมูลที่บันทึกไว้",
        "Không có dữ liệu đã lưu.");

    /// <summary>Picture saved, Apple builds (an album); the place follows on its own line.</summary>
    public static readonly Localized PictureSavedAlbum = new(
        "The captured image is saved in the following album.",
        "キャプチャー画像は次のアルバムに保存されました。",
        "캡쳐 이미지는 다음 앨범에 저장되었습니다.",
        "截图保存在以下相册。",
        "截圖保存在以下相簿。",
        "L’image capturée est enregistrée dans l’album suivant.",
        "Das aufgenommene Bild wird im folgenden Album gespeichert.",
        "La imagen capturada se ha guardado en el siguiente álbum.",
        "A imagem capturada foi salva no seguinte álbum.",
        "Изображение будет сохранено в следующем альбоме:",
        "ภาพหน้าจอบันทึกในอัลบั้มต่อไปนี้",
        "Hình ảnh chụp được lưu trong album sau.");

    /// <summary>Picture saved into a folder; the place follows on its own line.</summary>
    public static readonly Localized PictureSavedFolder = new(
        "The captured image is saved in the following folder.",
        "キャプチャー画像は次のフォルダーに保存されました。",
        "캡쳐 이미지는 다음 폴더에 저장되었습니다.",
        "截图保存在以下文件夹。",
        "截圖保存在以下文件夾。",
        "L’image capturée est enregistrée dans le répertoire suivant.",
        "Das aufgenommene Bild wird im folgenden Ordner gespeichert.",
        "La imagen capturada se ha guardado en el siguiente carpeta.",
        "A imagem capturada foi salva na seguinte pasta.",
        "Изображение будет сохранено в следующей папке:",
        "ภาพหน้าจอบันทึกในโฟลเดอร์ต่อไปนี้",
        "Hình ảnh chụp được lưu trong thư mục sau.");

    /// <summary>GIF saved, Apple builds (an album); the place follows on its own line.</summary>
    public static readonly Localized MovieSavedAlbum = new(
        "The video file is saved in the following album.",
        "Gifアニメは次のアルバムに保存されました。",
        "동영상 파일은 다음 앨범에 저장되었습니다.",
        "视频文件保存在以下相册。",
        "影片檔案保存在以下相簿。",
        "Le fichier vidéo est enregistré dans l’album suivant.",
        "Die Videodatei wird im folgenden Album gespeichert.",
        "El archivo de vídeo se ha guardado en el siguiente álbum.",
        "O arquivo de vídeo foi salvo no seguinte álbum.",
        "Видеофайл сохранен в следующем альбоме : ",
        "ไฟล์วิดีโอบันทึกในอัลบั้มต่อไปนี้",
        "Tệp video được lưu trong album sau.");

    /// <summary>GIF saved into a folder; the place follows on its own line.</summary>
    public static readonly Localized MovieSavedFolder = new(
        "The video file is saved in the following folder.",
        "Gifアニメは次のフォルダーに保存されました。",
        "동영상 파일은 다음 폴더에 저장되었습니다.",
        "视频文件保存在以下文件夹。",
        "影片檔案保存在以下資料夾。",
        "Le fichier vidéo est enregistré dans le répertoire suivant.",
        "Die Videodatei wird im folgenden Ordner gespeichert.",
        "El archivo de vídeo se ha guardado en la siguiente carpeta.",
        "O arquivo de vídeo foi salvo na seguinte pasta.",
        "Видеофайл сохранен в следующей папке : ",
        "ไฟล์วิดีโอบันทึกในโฟลเดอร์ต่อไปนี้",
        "Tệp video được lưu trong thư mục sau.");

    /// <summary>GIF recording failed, <c>MovieFail()</c>.</summary>
    public static readonly Localized MovieFail = new(
        "Failed to make a video file.\n\nPlease try again later.",
        "Gifアニメ作成に失敗しました。\n\nしばらくしてからもう一度お試しください。",
        "동영상 파일을 만들지 못했습니다.\n\n잠시 후 다시 시도해 주세요.",
        "视频文件制作失败。\n\n请稍后再试。",
        "影片檔案製作失敗。\n\n請稍後再試。",
        "Impossible de créer le fichier vidéo.\n\nRéessaie plus tard.",
        "Die Videodatei konnte nicht erstellt werden.\n\nBitte versuch es später noch einmal.",
        "No se pudo crear el archivo de vídeo.\n\nInténtalo de nuevo más tarde.",
        "Não foi possível criar o arquivo de vídeo.\n\nTente novamente mais tarde.",
        "Не удалось создать видеофайл.\n\nПопробуйте еще раз позже.",
        "สร้างไฟล์วิดีโอไม่สำเร็จ\n\nกรุณาลองใหม่อีกครั้งในภายหลัง",
        "Không thể tạo tệp video.\n\nVui lòng thử lại sau.");

    /// <summary>The message of <c>Warning(kind)</c>: 0 reset, 1 leave; null for any other kind.</summary>
    public static Localized? Warning(int kind) => AvatarInfoTexts.Warning(kind);

    /// <summary>"Avatar max limit reached. : 5" in the given language.</summary>
    public static string LimitAvatar(int limit, int language) => AvatarLimit[language] + Localizer.Plain(limit);

    /// <summary>"Item max limit reached. : 150" in the given language.</summary>
    public static string LimitItem(int limit, int language) => ItemLimit[language] + Localizer.Plain(limit);

    /// <summary>The slot's number label, " : ", then the message: the label leads in every language.</summary>
    public static string WithSlotLabel(string label, Localized message, int language)
    {
        ArgumentNullException.ThrowIfNull(message);
        return (label ?? "") + LabelSeparator + message[language];
    }

    /// <summary>A capture message followed by the place it names, on a line of its own.</summary>
    public static string WithLocation(Localized message, string location, int language)
    {
        ArgumentNullException.ThrowIfNull(message);
        return message[language] + LocationSeparator + location;
    }

    /// <summary>
    /// The message of <c>CompletePicture()</c>: the album on Apple builds; otherwise the folder
    /// "Tavilune/Pictures" below API level 29 (and when no level is known, 0) and "Pictures" from 29.
    /// </summary>
    public static string CompletePicture(int market, int androidSdk, int language) =>
        market == AppleMarket
            ? WithLocation(PictureSavedAlbum, AlbumLocation, language)
            : WithLocation(PictureSavedFolder, androidSdk < SharedPicturesApiLevel ? PictureFolderLocation : SharedPicturesLocation, language);

    /// <summary>The message of <c>CompleteMovie()</c>, chosen like <see cref="CompletePicture"/>.</summary>
    public static string CompleteMovie(int market, int androidSdk, int language) =>
        market == AppleMarket
            ? WithLocation(MovieSavedAlbum, AlbumLocation, language)
            : WithLocation(MovieSavedFolder, androidSdk < SharedPicturesApiLevel ? MovieFolderLocation : SharedPicturesLocation, language);
}
