namespace Tavilune.App.Core.Localization;

/// <summary>Texts of the GIF recording overlay. Its elements keep their own font (no font rule).</summary>
public static class RecordingTexts
{
    /// <summary>Wait message while the GIF is recorded and encoded.</summary>
    public static readonly Localized Wait = new(
        "Making a Gif file...\n\nPlease wait a minute.",
        "Gifファイル作成中...\n\n１分程お待ちください。",
        "동영상 Gif 파일 만드는 중...\n\n1 분 정도 기다려 주세요.",
        "正在将视频变更为gif文件...\n\n请等待约1分钟。",
        "正在將視頻變更為gif文件...\n\n請等待約1分鐘。",
        "Fabrication d’un fichier GIF...\n\nMerci de patienter.",
        "Erstellt eine Gif-Datei...\n\nBitte warte einen Moment.",
        "Creando un archivo Gif...\n\nEspera un minuto.",
        "Criando arquivo Gif...\n\nAguarde um minuto.",
        "Создание Gif-файла...\n\nПожалуйста, подождите.",
        "สร้างไฟล์ Gif...\n\nกรุณารอซักครู่",
        "Đang tạo tập tin Gif...\n\nVui lòng chờ chút.");

    /// <summary>The progress label before encoding starts.</summary>
    public const string ProgressStart = "0 %";

    /// <summary>
    /// The progress label for an encoding progress 0..1: the whole percent rounded up, a space and "%".
    /// A report outside 0..1 (or not a number) is held to that range so the label never reads past 100 %.
    /// </summary>
    public static string Progress(float progress)
    {
        var clamped = float.IsNaN(progress) ? 0f : Math.Clamp(progress, 0f, 1f);
        return Localizer.Plain((int)MathF.Ceiling(clamped * 100f)) + " %";
    }
}
