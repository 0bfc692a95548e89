/*
 * Supplies the translated wording for the desktop's share results, data-file trouble, second
 * starts, links or folders that would not open, and missing resources. Each message is built once
 * from twelve strings in a fixed order: English, Japanese, Korean, Simplified and Traditional
 * Chinese, French, German, Spanish, Portuguese, Russian, Thai, Vietnamese. The position alone
 * decides the language, so two swapped strings still compile and show up under the wrong one. No
 * text has a placeholder; those ending in "the following folder" or "here:" are complete only once
 * the caller puts the path below. DataDamaged announces what DataMovedAside reports at the next
 * start, so reword them together.
 */
namespace Tavilune.App.Core.Localization;

/// <summary>Messages of the desktop's stand-ins for phone facilities (the share sheet, the data folder).</summary>
public static class DesktopTexts
{
    /// <summary>
    /// The in-app share sheet: the desktop's clipboard holds one thing, the share text; the picture is kept in a
    /// folder, which follows on its own line.
    /// </summary>
    public static readonly Localized ShareCopied = new(
        "The share text has been copied to the clipboard.\n\nThe picture was saved in the following folder.",
        "共有テキストをクリップボードにコピーしました。\n\n画像は次のフォルダーに保存されました。",
        "공유 텍스트를 클립보드에 복사했습니다.\n\n이미지는 다음 폴더에 저장되었습니다.",
        "分享文字已复制到剪贴板。\n\n图片已保存到以下文件夹。",
        "分享文字已複製到剪貼簿。\n\n圖片已保存到以下資料夾。",
        "Le texte de partage a été copié dans le presse-papiers.\n\nL’image a été enregistrée dans le dossier suivant.",
        "Der Teilen-Text wurde in die Zwischenablage kopiert.\n\nDas Bild wurde im folgenden Ordner gespeichert.",
        "El texto para compartir se ha copiado al portapapeles.\n\nLa imagen se ha guardado en la siguiente carpeta.",
        "O texto para compartilhar foi copiado para a área de transferência.\n\nA imagem foi salva na seguinte pasta.",
        "Текст для публикации скопирован в буфер обмена.\n\nИзображение сохранено в следующей папке:",
        "คัดลอกข้อความสำหรับแชร์ไปยังคลิปบอร์ดแล้ว\n\nภาพถูกบันทึกในโฟลเดอร์ต่อไปนี้",
        "Nội dung chia sẻ đã được sao chép vào bộ nhớ tạm.\n\nHình ảnh đã được lưu trong thư mục sau.");

    /// <summary>
    /// Takes its value from ButtonTexts instead of repeating the twelve strings, so a label changed
    /// there changes here too. The read happens once, while this class's static fields are
    /// initialised, and may trigger the initialisation of ButtonTexts first. For that reason
    /// ButtonTexts should not take a value from this class in return: with such a circle, one side
    /// could read a field that is still unset. The button belongs with the messages that name a
    /// folder, and FolderNotOpened is the answer when pressing it leads nowhere.
    /// </summary>
    public static readonly Localized OpenFolderButton = ButtonTexts.OpenFolder;

    /// <summary>The share sheet after "Copy picture": the picture is on the clipboard now (in place of the text).</summary>
    public static readonly Localized SharePictureCopied = new(
        "The picture has been copied to the clipboard.\n\nThe picture was saved in the following folder.",
        "画像をクリップボードにコピーしました。\n\n画像は次のフォルダーに保存されました。",
        "이미지를 클립보드에 복사했습니다.\n\n이미지는 다음 폴더에 저장되었습니다.",
        "图片已复制到剪贴板。\n\n图片已保存到以下文件夹。",
        "圖片已複製到剪貼簿。\n\n圖片已保存到以下資料夾。",
        "L’image a été copiée dans le presse-papiers.\n\nL’image a été enregistrée dans le dossier suivant.",
        "Das Bild wurde in die Zwischenablage kopiert.\n\nDas Bild wurde im folgenden Ordner gespeichert.",
        "La imagen se ha copiado al portapapeles.\n\nLa imagen se ha guardado en la siguiente carpeta.",
        "A imagem foi copiada para a área de transferência.\n\nA imagem foi salva na seguinte pasta.",
        "Изображение скопировано в буфер обмена.\n\nИзображение сохранено в следующей папке:",
        "คัดลอกภาพไปยังคลิปบอร์ดแล้ว\n\nภาพถูกบันทึกในโฟลเดอร์ต่อไปนี้",
        "Hình ảnh đã được sao chép vào bộ nhớ tạm.\n\nHình ảnh đã được lưu trong thư mục sau.");

    /// <summary>The share sheet after "Copy picture" on a desktop without a picture clipboard (no xclip).</summary>
    public static readonly Localized ShareNoPictureClipboard = new(
        "This computer has no tool for copying pictures (xclip), so the picture could not be copied.\n\nThe picture was saved in the following folder.",
        "このコンピューターには画像をコピーするツール（xclip）がないため、画像をコピーできませんでした。\n\n画像は次のフォルダーに保存されました。",
        "이 컴퓨터에는 이미지를 복사하는 도구(xclip)가 없어 이미지를 복사할 수 없습니다.\n\n이미지는 다음 폴더에 저장되었습니다.",
        "这台电脑没有复制图片的工具（xclip），无法复制图片。\n\n图片已保存到以下文件夹。",
        "這台電腦沒有複製圖片的工具（xclip），無法複製圖片。\n\n圖片已保存到以下資料夾。",
        "Cet ordinateur n’a pas d’outil pour copier les images (xclip)\u00A0: l’image n’a pas pu être copiée.\n\nL’image a été enregistrée dans le dossier suivant.",
        "Auf diesem Computer fehlt ein Programm zum Kopieren von Bildern (xclip), daher konnte das Bild nicht kopiert werden.\n\nDas Bild wurde im folgenden Ordner gespeichert.",
        "Este ordenador no tiene una herramienta para copiar imágenes (xclip), así que no se pudo copiar la imagen.\n\nLa imagen se ha guardado en la siguiente carpeta.",
        "Este computador não tem uma ferramenta para copiar imagens (xclip), então não foi possível copiar a imagem.\n\nA imagem foi salva na seguinte pasta.",
        "На этом компьютере нет программы для копирования изображений (xclip), поэтому изображение не скопировано.\n\nИзображение сохранено в следующей папке:",
        "คอมพิวเตอร์นี้ไม่มีเครื่องมือสำหรับคัดลอกภาพ (xclip) จึงคัดลอกภาพไม่ได้\n\nภาพถูกบันทึกในโฟลเดอร์ต่อไปนี้",
        "Máy tính này không có công cụ sao chép hình ảnh (xclip) nên không thể sao chép hình ảnh.\n\nHình ảnh đã được lưu trong thư mục sau.");

    /// <summary>The stored data could not be read; the damaged file was kept aside, not deleted.</summary>
    public static readonly Localized DataMovedAside = new(
        "Your saved data could not be read.\n\nThe damaged file was kept aside, and the app started with empty data.",
        "保存データを読み込めませんでした。\n\n破損したファイルは別の場所に残し、空のデータで起動しました。",
        "저장된 데이터를 읽을 수 없습니다.\n\n손상된 파일은 따로 보관하고 빈 데이터로 시작했습니다.",
        "无法读取保存的数据。\n\n已将损坏的文件另行保留，并以空数据启动。",
        "無法讀取保存的數據。\n\n已將損壞的檔案另行保留，並以空數據啟動。",
        "Impossible de lire tes données sauvegardées.\n\nLe fichier endommagé a été mis de côté et le jeu a démarré avec des données vides.",
        "Deine gespeicherten Daten konnten nicht gelesen werden.\n\nDie beschädigte Datei wurde beiseitegelegt und das Spiel ohne Daten gestartet.",
        "No se pudieron leer tus datos guardados.\n\nEl archivo dañado se ha apartado y el juego se ha iniciado sin datos.",
        "Não foi possível ler seus dados salvos.\n\nO arquivo danificado foi guardado à parte e o jogo começou sem dados.",
        "Не удалось прочитать сохраненные данные.\n\nПоврежденный файл сохранен отдельно, игра запущена с пустыми данными.",
        "ไม่สามารถอ่านข้อมูลที่บันทึกไว้ได้\n\nไฟล์ที่เสียหายถูกเก็บแยกไว้ และเกมเริ่มต้นด้วยข้อมูลว่าง",
        "Không thể đọc dữ liệu đã lưu.\n\nTệp bị hỏng đã được để riêng và trò chơi đã khởi động với dữ liệu trống.");

    /// <summary>The data file turned out damaged while the app ran: nothing more is saved into it.</summary>
    public static readonly Localized DataDamaged = new(
        "Your saved data file is damaged.\n\nNothing more will be saved into it, so it stays as it is. It will be kept aside when the app starts next time.",
        "保存データのファイルが破損しています。\n\nこれ以上は保存せず、ファイルはそのまま残します。次回の起動時に別の場所に残します。",
        "저장된 데이터 파일이 손상되었습니다.\n\n더 이상 저장하지 않고 파일을 그대로 둡니다. 다음에 시작할 때 따로 보관합니다.",
        "保存的数据文件已损坏。\n\n之后不会再向其中保存，文件保持原样。下次启动时会将其另行保留。",
        "保存的數據檔案已損壞。\n\n之後不會再向其中保存，檔案保持原樣。下次啟動時會將其另行保留。",
        "Le fichier de tes données sauvegardées est endommagé.\n\nPlus rien n'y sera enregistré, il reste tel quel. Il sera mis de côté au prochain démarrage.",
        "Die Datei mit deinen gespeicherten Daten ist beschädigt.\n\nEs wird nichts mehr darin gespeichert, sie bleibt, wie sie ist. Beim nächsten Start wird sie beiseitegelegt.",
        "El archivo de tus datos guardados está dañado.\n\nYa no se guardará nada en él, así que queda tal como está. Se apartará la próxima vez que se inicie el juego.",
        "O arquivo dos seus dados salvos está danificado.\n\nNada mais será salvo nele, então ele fica como está. Ele será guardado à parte na próxima vez que o jogo começar.",
        "Файл сохраненных данных поврежден.\n\nВ него больше ничего не будет сохраняться, он останется как есть. При следующем запуске он будет сохранен отдельно.",
        "ไฟล์ข้อมูลที่บันทึกไว้เสียหาย\n\nจะไม่บันทึกอะไรลงไปอีก ไฟล์จึงคงอยู่ตามเดิม และจะถูกเก็บแยกไว้เมื่อเริ่มเกมครั้งถัดไป",
        "Tệp dữ liệu đã lưu bị hỏng.\n\nSẽ không lưu thêm gì vào tệp nữa, nên tệp được giữ nguyên. Tệp sẽ được để riêng khi trò chơi khởi động lần sau.");

    /// <summary>A second copy of the app was started on the same data folder.</summary>
    public static readonly Localized AlreadyRunning = new(
        "Tavilune is already running.\n\nPlease close the other window and try again.",
        "Taviluneはすでに起動しています。\n\nもう一つのウィンドウを閉じてから、もう一度試してください。",
        "타빌룬이 이미 실행 중입니다.\n\n다른 창을 닫고 다시 시도해 주세요.",
        "Tavilune已在运行。\n\n请关闭另一个窗口后再试。",
        "Tavilune已在執行。\n\n請關閉另一個視窗後再試。",
        "Tavilune est déjà ouvert.\n\nFerme l’autre fenêtre et réessaie.",
        "Tavilune läuft bereits.\n\nBitte schließe das andere Fenster und versuch es noch einmal.",
        "Tavilune ya se está ejecutando.\n\nCierra la otra ventana e inténtalo de nuevo.",
        "O Tavilune já está em execução.\n\nFeche a outra janela e tente novamente.",
        "Tavilune уже запущена.\n\nЗакройте другое окно и попробуйте еще раз.",
        "Tavilune กำลังทำงานอยู่แล้ว\n\nกรุณาปิดหน้าต่างอื่นแล้วลองใหม่อีกครั้ง",
        "Tavilune đang chạy rồi.\n\nVui lòng đóng cửa sổ kia và thử lại.");

    /// <summary>A store or web link could not be opened: no browser or store app took it.</summary>
    public static readonly Localized LinkFailed = new(
        "The page could not be opened.\n\nCheck that a web browser is set up on this computer.",
        "ページを開けませんでした。\n\nこのパソコンにブラウザが設定されているか確認してください。",
        "페이지를 열 수 없습니다.\n\n이 컴퓨터에 웹 브라우저가 설정되어 있는지 확인해 주세요.",
        "无法打开该页面。\n\n请确认这台电脑已设置网页浏览器。",
        "無法開啟該頁面。\n\n請確認這台電腦已設定網頁瀏覽器。",
        "Impossible d’ouvrir la page.\n\nVérifie qu’un navigateur web est configuré sur cet ordinateur.",
        "Die Seite konnte nicht geöffnet werden.\n\nPrüfe, ob auf diesem Computer ein Webbrowser eingerichtet ist.",
        "No se pudo abrir la página.\n\nComprueba que haya un navegador web configurado en este ordenador.",
        "Não foi possível abrir a página.\n\nVerifique se há um navegador configurado neste computador.",
        "Не удалось открыть страницу.\n\nПроверьте, что на этом компьютере настроен веб-браузер.",
        "ไม่สามารถเปิดหน้านี้ได้\n\nกรุณาตรวจสอบว่าได้ตั้งค่าเว็บเบราว์เซอร์ในคอมพิวเตอร์เครื่องนี้แล้ว",
        "Không thể mở trang.\n\nHãy kiểm tra xem máy tính này đã cài trình duyệt web chưa.");

    /// <summary>"Open Folder" found no file manager (or no folder); the folder's path follows in small print.</summary>
    public static readonly Localized FolderNotOpened = new(
        "The folder could not be opened.\n\nYou can find it here:",
        "フォルダーを開けませんでした。\n\nフォルダーの場所はこちらです：",
        "폴더를 열 수 없습니다.\n\n폴더 위치는 다음과 같습니다:",
        "无法打开该文件夹。\n\n文件夹位置如下：",
        "無法開啟該資料夾。\n\n資料夾位置如下：",
        "Impossible d’ouvrir le dossier.\n\nIl se trouve ici :",
        "Der Ordner konnte nicht geöffnet werden.\n\nEr liegt hier:",
        "No se pudo abrir la carpeta.\n\nEstá aquí:",
        "Não foi possível abrir a pasta.\n\nEla fica aqui:",
        "Не удалось открыть папку.\n\nОна находится здесь:",
        "ไม่สามารถเปิดโฟลเดอร์ได้\n\nโฟลเดอร์อยู่ที่นี่:",
        "Không thể mở thư mục.\n\nThư mục nằm ở đây:");

    /// <summary>The data folder cannot be created, read or written (read-only, no permission, a full disk).</summary>
    public static readonly Localized DataFolderUnusable = new(
        "Tavilune cannot use its data folder.\n\nPlease check that the folder can be written to and that the disk has free space.",
        "Taviluneがデータフォルダーを使用できません。\n\nフォルダーに書き込めるか、ディスクに空き容量があるかを確認してください。",
        "Tavilune가 데이터 폴더를 사용할 수 없습니다.\n\n폴더에 쓸 수 있는지, 디스크에 여유 공간이 있는지 확인해 주세요.",
        "Tavilune无法使用其数据文件夹。\n\n请检查该文件夹是否可写入，以及磁盘是否有剩余空间。",
        "Tavilune無法使用其資料夾。\n\n請檢查該資料夾是否可寫入，以及磁碟是否有剩餘空間。",
        "Tavilune ne peut pas utiliser son dossier de données.\n\nVérifie que le dossier est accessible en écriture et que le disque a de la place.",
        "Tavilune kann seinen Datenordner nicht verwenden.\n\nPrüfe bitte, ob der Ordner beschreibbar ist und die Festplatte noch Platz hat.",
        "Tavilune no puede usar su carpeta de datos.\n\nComprueba que se pueda escribir en la carpeta y que haya espacio libre en el disco.",
        "O Tavilune não consegue usar a pasta de dados.\n\nVerifique se a pasta permite gravação e se há espaço livre no disco.",
        "Tavilune не может использовать папку с данными.\n\nПроверьте, что в папку можно записывать и на диске есть свободное место.",
        "Tavilune ไม่สามารถใช้โฟลเดอร์ข้อมูลได้\n\nกรุณาตรวจสอบว่าโฟลเดอร์สามารถเขียนได้และดิสก์ยังมีพื้นที่ว่าง",
        "Tavilune không thể sử dụng thư mục dữ liệu.\n\nVui lòng kiểm tra thư mục có thể ghi được và ổ đĩa còn dung lượng trống.");

    /// <summary>The pictures, sounds and fonts the app is drawn with are not there (or cannot be read).</summary>
    public static readonly Localized PackMissing = new(
        "Tavilune cannot find its pictures and sounds.\n\nPlease install Tavilune again.",
        "Taviluneの画像とサウンドが見つかりません。\n\nTaviluneをもう一度インストールしてください。",
        "Tavilune의 이미지와 사운드를 찾을 수 없습니다.\n\nTavilune를 다시 설치해 주세요.",
        "找不到Tavilune的图片和声音。\n\n请重新安装Tavilune。",
        "找不到Tavilune的圖片和聲音。\n\n請重新安裝Tavilune。",
        "Tavilune ne trouve pas ses images et ses sons.\n\nRéinstalle Tavilune.",
        "Tavilune findet seine Bilder und Klänge nicht.\n\nBitte installiere Tavilune neu.",
        "Tavilune no encuentra sus imágenes y sonidos.\n\nVuelve a instalar Tavilune.",
        "O Tavilune não encontra suas imagens e sons.\n\nInstale o Tavilune novamente.",
        "Tavilune не может найти свои изображения и звуки.\n\nПереустановите Tavilune.",
        "Tavilune ไม่พบภาพและเสียงของตัวเอง\n\nกรุณาติดตั้ง Tavilune ใหม่อีกครั้ง",
        "Tavilune không tìm thấy hình ảnh và âm thanh của mình.\n\nVui lòng cài đặt lại Tavilune.");
}
