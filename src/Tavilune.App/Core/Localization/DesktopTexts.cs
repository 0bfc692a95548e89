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

    public static readonly Localized OpenFolderButton = ButtonTexts.OpenFolder;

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
}
