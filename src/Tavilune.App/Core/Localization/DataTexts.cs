/*
 * Supplies the wording for backing up and restoring, and turns counts and refusal reasons into
 * finished rows. A number is formatted in two passes: Avatars or Pages picks the plural form and
 * fills its own {0}, then WithCounts places both phrases after the values in before. With Holds,
 * English, 3 avatars, 1 page and one date, {0} is the date, {1} "3 avatars" and {2} "1 page".
 * Refusal hands back a whole row and leaves the language to its caller. The rows are built once,
 * in the type initializer, where a Counted entry with the wrong number of forms throws and leaves
 * the class unusable.
 */
using Tavilune.Engine.Prefs;

namespace Tavilune.App.Core.Localization;

/// <summary>Texts of the data window (backup and restore), its confirmation and its messages.</summary>
public static class DataTexts
{
    /// <summary>The settings window's small button, and the data window's caption.</summary>
    public static readonly Localized Caption = new(
        "Data", "データ", "데이터", "数据", "資料", "Données",
        "Daten", "Datos", "Dados", "Данные", "ข้อมูล", "Dữ liệu");

    /// <summary>
    /// Hint begins its explanation with this very caption in English, French, German, Thai and
    /// Vietnamese, so a rewording here needs the same change there, or the explanation names an
    /// action the user cannot find. Spanish, Portuguese and Russian use a verb phrase here, such as
    /// "Fazer backup", while their Hint speaks of the copy itself, so those entries are matched by
    /// meaning and not by spelling.
    /// </summary>
    public static readonly Localized BackUp = new(
        "Back up", "バックアップ", "백업", "备份", "備份", "Sauvegarder",
        "Sichern", "Hacer copia", "Fazer backup", "Создать копию", "สำรองข้อมูล", "Sao lưu");

    /// <summary>
    /// Hint uses the same word for this action in all twelve languages, so the two rows have to
    /// change together. The Chinese entries are different words, 恢复 and 還原, and not one word in two
    /// scripts. The later messages keep to that choice: RestoreFailed, NewerFormat and EarlierKept
    /// say 恢复 in Simplified and 還原 in Traditional. Converting one column into the other character
    /// by character would therefore break the match between the caption and the messages.
    /// </summary>
    public static readonly Localized Restore = new(
        "Restore", "復元", "복원", "恢复", "還原", "Restaurer",
        "Wiederherstellen", "Restaurar", "Restaurar", "Восстановить", "กู้คืน", "Khôi phục");

    /// <summary>What the window is for, shown until the list is asked for: {0} the folder the copies go to.</summary>
    public static readonly Localized Hint = new(
        "Back up keeps a copy of all your avatars, pages and settings in {0}. Restore brings a copy back. You can also drop a .tavilune file onto the window.",
        "バックアップすると、アバター・ページ・設定のすべてを「{0}」に保存します。復元でそのコピーを戻せます。.tavilune ファイルをウィンドウにドロップしても復元できます。",
        "백업하면 모든 아바타, 페이지, 설정의 사본을 {0}에 보관합니다. 복원하면 사본을 되돌립니다. .tavilune 파일을 창에 끌어다 놓아도 됩니다.",
        "备份会把所有头像、页面和设置的副本保存到 {0}。恢复可将副本取回。也可以把 .tavilune 文件拖到窗口上。",
        "備份會把所有頭像、頁面和設定的副本保存到 {0}。還原可將副本取回。也可以把 .tavilune 檔案拖到視窗上。",
        "Sauvegarder garde une copie de tous vos avatars, pages et réglages dans {0}. Restaurer la remet en place. Vous pouvez aussi déposer un fichier .tavilune sur la fenêtre.",
        "Sichern legt eine Kopie aller Avatare, Seiten und Einstellungen in {0} ab. Wiederherstellen holt sie zurück. Sie können auch eine .tavilune-Datei auf das Fenster ziehen.",
        "La copia de seguridad guarda todos tus avatares, páginas y ajustes en {0}. Restaurar los recupera. También puedes soltar un archivo .tavilune sobre la ventana.",
        "O backup guarda uma cópia de todos os seus avatares, páginas e ajustes em {0}. Restaurar traz a cópia de volta. Você também pode soltar um arquivo .tavilune na janela.",
        "Копия сохраняет все ваши аватары, страницы и настройки в папке {0}. «Восстановить» возвращает копию. Можно также перетащить файл .tavilune на окно.",
        "สำรองข้อมูลจะเก็บสำเนาอวตาร หน้า และการตั้งค่าทั้งหมดไว้ใน {0} กู้คืนจะนำสำเนากลับมา หรือจะลากไฟล์ .tavilune มาวางบนหน้าต่างก็ได้",
        "Sao lưu giữ một bản sao mọi avatar, trang và cài đặt trong {0}. Khôi phục sẽ đưa bản sao trở lại. Bạn cũng có thể thả tệp .tavilune vào cửa sổ.");

    /// <summary>
    /// This row speaks of the number of backups, not of what a backup holds, and it has no
    /// placeholder. A backup that holds none of something still goes through the counted texts
    /// below, where zero takes a different form by language: English picks the second form and
    /// gives "0 avatars", French picks the first and gives "0 avatar", and Russian picks the third
    /// and gives "0 аватаров". Russian also looks at the last two digits, so 21 takes the first
    /// form, 22 the second and 11 the third.
    /// </summary>
    public static readonly Localized NoBackups = new(
        "No backups yet.", "バックアップはまだありません。", "아직 백업이 없습니다.", "还没有备份。", "還沒有備份。", "Aucune sauvegarde pour l’instant.",
        "Noch keine Sicherungen.", "Todavía no hay copias.", "Ainda não há backups.", "Копий пока нет.", "ยังไม่มีข้อมูลสำรอง", "Chưa có bản sao lưu nào.");

    /// <summary>"3 avatars", for the list, the confirmation and the messages.</summary>
    public static readonly Counted Avatars = new(
        "{0} avatar|{0} avatars", "アバター {0} 体", "아바타 {0}개", "{0} 个头像", "{0} 個頭像", "{0} avatar|{0} avatars",
        "{0} Avatar|{0} Avatare", "{0} avatar|{0} avatares", "{0} avatar|{0} avatares", "{0} аватар|{0} аватара|{0} аватаров",
        "อวตาร {0} ตัว", "{0} avatar");

    /// <summary>"2 pages", for the list, the confirmation and the messages.</summary>
    public static readonly Counted Pages = new(
        "{0} page|{0} pages", "ページ {0} 枚", "페이지 {0}개", "{0} 个页面", "{0} 個頁面", "{0} page|{0} pages",
        "{0} Seite|{0} Seiten", "{0} página|{0} páginas", "{0} página|{0} páginas", "{0} страница|{0} страницы|{0} страниц",
        "{0} หน้า", "{0} trang");

    /// <summary>A list line's counts.</summary>
    public static string Counts(int language, int avatars, int pages) =>
        Avatars.Format(language, avatars) + (Languages.Column(language) == Languages.Japanese ? " ・ " : " · ") + Pages.Format(language, pages);

    /// <summary>A row with {0} an avatar count and {1} a page count (<see cref="Avatars"/>, <see cref="Pages"/>) filled in.</summary>
    public static string WithCounts(Localized row, int language, int avatars, int pages, params object[] before) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, row[language],
            [.. before, Avatars.Format(language, avatars), Pages.Format(language, pages)]);

    /// <summary>The foot of the window: {0} the app's version.</summary>
    public static readonly Localized Version = new(
        "Version {0}", "バージョン {0}", "버전 {0}", "版本 {0}", "版本 {0}", "Version {0}",
        "Version {0}", "Versión {0}", "Versão {0}", "Версия {0}", "เวอร์ชัน {0}", "Phiên bản {0}");

    /// <summary>{0} the backup file's name.</summary>
    public static readonly Localized BackedUp = new(
        "Backed up as “{0}”.", "「{0}」としてバックアップしました。", "“{0}”(으)로 백업했습니다.", "已备份为“{0}”。", "已備份為「{0}」。", "Sauvegardé sous « {0} ».",
        "Gesichert als „{0}“.", "Copia guardada como «{0}».", "Backup salvo como “{0}”.", "Копия сохранена как «{0}».", "สำรองข้อมูลเป็น “{0}” แล้ว", "Đã sao lưu thành “{0}”.");

    /// <summary>The folder and the reason follow below it.</summary>
    public static readonly Localized BackupFailed = new(
        "The backup could not be made. Please check that the backup folder can be written and has free space.",
        "バックアップできませんでした。バックアップ用フォルダーに書き込めるか、空き容量があるか確認してください。",
        "백업하지 못했습니다. 백업 폴더에 쓸 수 있는지, 공간이 남아 있는지 확인해 주세요.",
        "无法备份。请检查备份文件夹是否可写入、空间是否足够。",
        "無法備份。請檢查備份資料夾是否可寫入、空間是否足夠。",
        "La sauvegarde n’a pas pu être faite. Vérifiez que le dossier des sauvegardes est accessible en écriture et a de la place.",
        "Die Sicherung war nicht möglich. Bitte prüfen Sie, ob der Sicherungsordner beschreibbar ist und Platz hat.",
        "No se pudo hacer la copia. Comprueba que la carpeta de copias admite escritura y tiene espacio.",
        "Não foi possível fazer o backup. Verifique se a pasta de backups aceita gravação e tem espaço livre.",
        "Не удалось сохранить копию. Проверьте, что в папку для копий можно писать и в ней есть место.",
        "สำรองข้อมูลไม่สำเร็จ โปรดตรวจสอบว่าโฟลเดอร์สำรองข้อมูลเขียนได้และมีพื้นที่ว่าง",
        "Không thể sao lưu. Hãy kiểm tra thư mục sao lưu có ghi được và còn dung lượng không.");

    /// <summary>The confirmation's first line: {0} when the backup was made, {1} its avatars, {2} its pages (counted).</summary>
    public static readonly Localized Holds = new(
        "This backup from {0} holds {1} and {2}.",
        "{0} のバックアップです。{1}、{2}が入っています。",
        "{0}의 백업입니다. {1}, {2}가 들어 있습니다.",
        "这是 {0} 的备份，包含 {1}和 {2}。",
        "這是 {0} 的備份，包含 {1}和 {2}。",
        "Cette sauvegarde du {0} contient {1} et {2}.",
        "Diese Sicherung vom {0} enthält {1} und {2}.",
        "Esta copia del {0} contiene {1} y {2}.",
        "Este backup de {0} contém {1} e {2}.",
        "Копия от {0}: {1} и {2}.",
        "ข้อมูลสำรองเมื่อ {0} มี{1}และ {2}",
        "Bản sao lưu lúc {0} có {1} và {2}.");

    /// <summary>{0} entries of the file that fail their checks.</summary>
    public static readonly Counted WillSkip = new(
        "{0} entry cannot be read and will be left out.|{0} entries cannot be read and will be left out.",
        "読めない項目 {0} 件は除かれます。",
        "읽을 수 없는 항목 {0}개는 제외됩니다.",
        "有 {0} 项无法读取，将被略过。",
        "有 {0} 項無法讀取，將被略過。",
        "{0} élément est illisible et sera laissé de côté.|{0} éléments sont illisibles et seront laissés de côté.",
        "{0} Eintrag ist nicht lesbar und wird ausgelassen.|{0} Einträge sind nicht lesbar und werden ausgelassen.",
        "{0} elemento no se puede leer y se omitirá.|{0} elementos no se pueden leer y se omitirán.",
        "{0} item não pode ser lido e ficará de fora.|{0} itens não podem ser lidos e ficarão de fora.",
        "{0} запись не читается и будет пропущена.|{0} записи не читаются и будут пропущены.|{0} записей не читаются и будут пропущены.",
        "มี {0} รายการที่อ่านไม่ได้และจะถูกข้ามไป",
        "{0} mục không đọc được và sẽ được bỏ qua.");

    /// <summary>
    /// Explains the two ways to restore, and the label before each colon is the caption of
    /// ReplaceAll or Add, letter for letter in all twelve languages. Rewording a caption means
    /// rewording it here too. The text also makes two promises that the restore has to keep:
    /// replacing first backs up the present data, which EarlierKept reports afterwards, and adding
    /// uses only free slots, which is why DidNotFit can say that nothing was overwritten. A change
    /// to either behaviour makes this row untrue. It has no placeholders, because the counts are
    /// given by Holds and WillSkip.
    /// </summary>
    public static readonly Localized Choice = new(
        "Replace everything: your avatars, pages and settings become the backup’s (yours are backed up first). Add: its avatars and pages go into your free slots.",
        "すべて置き換え：アバター・ページ・設定がバックアップの内容になります（今のデータは先にバックアップされます）。追加：アバターとページを空きスロットに入れます。",
        "모두 바꾸기: 아바타, 페이지, 설정이 백업 내용으로 바뀝니다(현재 데이터는 먼저 백업됩니다). 추가: 아바타와 페이지를 빈 슬롯에 넣습니다.",
        "全部替换：头像、页面和设置都换成备份中的内容（当前数据会先备份）。添加：把头像和页面放进空位。",
        "全部取代：頭像、頁面和設定都換成備份中的內容（目前資料會先備份）。加入：把頭像和頁面放進空位。",
        "Tout remplacer : vos avatars, pages et réglages deviennent ceux de la sauvegarde (les vôtres sont sauvegardés d’abord). Ajouter : ses avatars et pages vont dans vos emplacements libres.",
        "Alles ersetzen: Avatare, Seiten und Einstellungen werden die der Sicherung (Ihre werden vorher gesichert). Hinzufügen: Avatare und Seiten kommen in freie Plätze.",
        "Reemplazar todo: tus avatares, páginas y ajustes pasan a ser los de la copia (los tuyos se guardan antes). Añadir: sus avatares y páginas van a tus huecos libres.",
        "Substituir tudo: seus avatares, páginas e ajustes passam a ser os do backup (os seus são salvos antes). Adicionar: os avatares e páginas vão para os espaços livres.",
        "Заменить всё: аватары, страницы и настройки станут как в копии (ваши сначала сохранятся). Добавить: аватары и страницы лягут в свободные ячейки.",
        "แทนที่ทั้งหมด: อวตาร หน้า และการตั้งค่าจะเป็นของข้อมูลสำรอง (ของเดิมจะถูกสำรองไว้ก่อน) เพิ่ม: นำอวตารและหน้าไปใส่ช่องที่ว่าง",
        "Thay tất cả: avatar, trang và cài đặt sẽ theo bản sao lưu (dữ liệu hiện tại được sao lưu trước). Thêm: avatar và trang được đặt vào các ô trống.");

    /// <summary>In the confirmation when an editor is open: a restore goes back to the main menu.</summary>
    public static readonly Localized EditorCloses = new(
        "Unsaved changes in the editor will be lost.",
        "エディターで保存していない変更は失われます。",
        "편집기에서 저장하지 않은 변경 사항은 사라집니다.",
        "编辑器中未保存的更改将会丢失。",
        "編輯器中未儲存的變更將會遺失。",
        "Les modifications non enregistrées de l’éditeur seront perdues.",
        "Nicht gespeicherte Änderungen im Editor gehen verloren.",
        "Se perderán los cambios sin guardar del editor.",
        "As alterações não salvas no editor serão perdidas.",
        "Несохранённые изменения в редакторе будут потеряны.",
        "การเปลี่ยนแปลงที่ยังไม่ได้บันทึกในหน้าแก้ไขจะหายไป",
        "Những thay đổi chưa lưu trong trình chỉnh sửa sẽ bị mất.");

    /// <summary>
    /// Must stay equal to the first label in Choice, since that is where the user reads what this
    /// choice does. The Chinese columns differ in wording as well as script, 替换 against 取代, and
    /// Choice follows both. The outcome is told by Replaced, with EarlierKept for the copy made
    /// beforehand, while the other choice has its own messages, Added and DidNotFit.
    /// </summary>
    public static readonly Localized ReplaceAll = new(
        "Replace everything", "すべて置き換え", "모두 바꾸기", "全部替换", "全部取代", "Tout remplacer",
        "Alles ersetzen", "Reemplazar todo", "Substituir tudo", "Заменить всё", "แทนที่ทั้งหมด", "Thay tất cả");

    /// <summary>
    /// Must stay equal to the second label in Choice. It differs from ButtonTexts.Add in one entry
    /// only: Traditional Chinese says 加入 here and 新增 there, and 加入 is the word that Choice and
    /// Added use. Putting the general button caption in its place would compile and look right in
    /// eleven languages, but in Traditional Chinese the caption would no longer match its
    /// explanation.
    /// </summary>
    public static readonly Localized Add = new(
        "Add", "追加", "추가", "添加", "加入", "Ajouter",
        "Hinzufügen", "Añadir", "Adicionar", "Добавить", "เพิ่ม", "Thêm");

    /// <summary>
    /// Holds the same twelve strings as ButtonTexts.Cancel, but as a separate row, so a rewording
    /// has to be made in both places if the two are to stay alike. Unlike ReplaceAll and Add, this
    /// caption is not repeated in Choice, so no explanation depends on its wording.
    /// </summary>
    public static readonly Localized Cancel = new(
        "Cancel", "キャンセル", "취소", "取消", "取消", "Annuler",
        "Abbrechen", "Cancelar", "Cancelar", "Отмена", "ยกเลิก", "Hủy");

    /// <summary>After a replace: {0} avatars, {1} pages (counted).</summary>
    public static readonly Localized Replaced = new(
        "Restored: {0} and {1}, with the backup’s settings.",
        "復元しました：{0}、{1}と、バックアップの設定。",
        "복원했습니다: {0}, {1}와 백업의 설정.",
        "已恢复：{0}、{1}以及备份中的设置。",
        "已還原：{0}、{1}以及備份中的設定。",
        "Restauré : {0} et {1}, avec les réglages de la sauvegarde.",
        "Wiederhergestellt: {0} und {1}, mit den Einstellungen der Sicherung.",
        "Restaurado: {0} y {1}, con los ajustes de la copia.",
        "Restaurado: {0} e {1}, com os ajustes do backup.",
        "Восстановлено: {0}, {1} и настройки из копии.",
        "กู้คืนแล้ว: {0} {1} พร้อมการตั้งค่าของข้อมูลสำรอง",
        "Đã khôi phục: {0}, {1} cùng cài đặt của bản sao lưu.");

    /// <summary>After a replace, above the automatic backup's name.</summary>
    public static readonly Localized EarlierKept = new(
        "Your earlier data was backed up first, as below; you can restore it from the list.",
        "以前のデータは先に下記の名前でバックアップしました。一覧から復元できます。",
        "이전 데이터는 먼저 아래 이름으로 백업했습니다. 목록에서 복원할 수 있습니다.",
        "之前的数据已先备份为下面的文件，可在列表中恢复。",
        "之前的資料已先備份為下面的檔案，可在清單中還原。",
        "Vos données d’avant ont d’abord été sauvegardées, ci-dessous ; vous pouvez les restaurer depuis la liste.",
        "Ihre bisherigen Daten wurden vorher gesichert (unten); Sie können sie aus der Liste wiederherstellen.",
        "Tus datos anteriores se guardaron antes, como abajo; puedes restaurarlos desde la lista.",
        "Seus dados anteriores foram salvos antes, como abaixo; você pode restaurá-los pela lista.",
        "Прежние данные сначала сохранены в копию ниже; её можно восстановить из списка.",
        "ข้อมูลเดิมถูกสำรองไว้ก่อนตามชื่อด้านล่าง กู้คืนได้จากรายการ",
        "Dữ liệu trước đó đã được sao lưu trước, như bên dưới; bạn có thể khôi phục từ danh sách.");

    /// <summary>After an add: {0} avatars, {1} pages (counted).</summary>
    public static readonly Localized Added = new(
        "Added {0} and {1}.", "{0}と{1}を追加しました。", "{0}와 {1}를 추가했습니다.",
        "已添加 {0}和 {1}。", "已加入 {0}和 {1}。", "Ajout terminé : {0} et {1}.",
        "{0} und {1} hinzugefügt.", "Se añadieron {0} y {1}.", "Foram adicionados {0} e {1}.",
        "Добавлено: {0} и {1}.", "เพิ่ม{0}และ {1}แล้ว", "Đã thêm {0} và {1}.");

    /// <summary>After an add that ran out of slots: {0} avatars, {1} pages (counted).</summary>
    public static readonly Localized DidNotFit = new(
        "No free slot was left for {0} and {1}; nothing was overwritten.",
        "空きスロットが足りず、{0}と{1}は入りませんでした。上書きはしていません。",
        "빈 슬롯이 모자라 {0}와 {1}는 넣지 못했습니다. 덮어쓴 것은 없습니다.",
        "空位不足，{0}和 {1}未能放入；没有覆盖任何内容。",
        "空位不足，{0}和 {1}未能放入；沒有覆蓋任何內容。",
        "Plus d’emplacement libre pour {0} et {1} ; rien n’a été écrasé.",
        "Für {0} und {1} war kein Platz frei; nichts wurde überschrieben.",
        "No quedaban huecos para {0} y {1}; no se sobrescribió nada.",
        "Não havia espaço livre para {0} e {1}; nada foi sobrescrito.",
        "Не хватило свободных ячеек, не вошли: {0} и {1}; ничего не перезаписано.",
        "ไม่มีช่องว่างเหลือสำหรับ{0}และ {1} ไม่มีสิ่งใดถูกเขียนทับ",
        "Không còn ô trống cho {0} và {1}; không có gì bị ghi đè.");

    /// <summary>{0} entries left out by a restore.</summary>
    public static readonly Counted Skipped = new(
        "{0} entry could not be read and was left out.|{0} entries could not be read and were left out.",
        "読めなかった {0} 件は除きました。",
        "읽을 수 없는 항목 {0}개는 제외했습니다.",
        "有 {0} 项无法读取，已略过。",
        "有 {0} 項無法讀取，已略過。",
        "{0} élément illisible a été laissé de côté.|{0} éléments illisibles ont été laissés de côté.",
        "{0} nicht lesbarer Eintrag wurde ausgelassen.|{0} nicht lesbare Einträge wurden ausgelassen.",
        "Se omitió {0} elemento que no se podía leer.|Se omitieron {0} elementos que no se podían leer.",
        "{0} item ilegível ficou de fora.|{0} itens ilegíveis ficaram de fora.",
        "Пропущена {0} нечитаемая запись.|Пропущены {0} нечитаемые записи.|Пропущено {0} нечитаемых записей.",
        "ข้ามรายการที่อ่านไม่ได้ {0} รายการ",
        "Đã bỏ qua {0} mục không đọc được.");

    /// <summary>
    /// For a restore that was begun and could not be finished; Refusal does not return this row, as
    /// it covers files that are turned down as a whole. The second sentence is a statement of fact
    /// about the user's data, so the row may be shown only where that data is as it was before,
    /// either because nothing had been written or because the writes were undone. The same closing
    /// sentence, word for word in each language, ends the six refusal rows below, so a rewording
    /// belongs in all seven.
    /// </summary>
    public static readonly Localized RestoreFailed = new(
        "The restore could not be completed. Nothing was changed.",
        "復元できませんでした。何も変更されていません。",
        "복원하지 못했습니다. 아무것도 바뀌지 않았습니다.",
        "无法完成恢复。没有任何更改。",
        "無法完成還原。沒有任何變更。",
        "La restauration n’a pas pu aboutir. Rien n’a été modifié.",
        "Die Wiederherstellung war nicht möglich. Es wurde nichts geändert.",
        "No se pudo completar la restauración. No se cambió nada.",
        "Não foi possível concluir a restauração. Nada foi alterado.",
        "Восстановить не удалось. Ничего не изменено.",
        "กู้คืนไม่สำเร็จ ไม่มีสิ่งใดเปลี่ยนแปลง",
        "Không thể khôi phục. Không có gì thay đổi.");

    /// <summary>
    /// Refusal returns this for the reason of the same name. Like the other refusal rows it has no
    /// placeholder, so the caller can show the string for its language directly; a {0} added here
    /// would appear on screen as typed unless the caller also began to format it. The app's name is
    /// written into the text in Latin letters in all twelve languages, here and in NewerFormat and
    /// UnexpectedContent, so a change of name has to be made by hand in these rows.
    /// </summary>
    public static readonly Localized NotABackup = new(
        "This file is not a Tavilune backup. Nothing was changed.",
        "このファイルは Tavilune のバックアップではありません。何も変更されていません。",
        "이 파일은 Tavilune 백업이 아닙니다. 아무것도 바뀌지 않았습니다.",
        "此文件不是 Tavilune 备份。没有任何更改。",
        "此檔案不是 Tavilune 備份。沒有任何變更。",
        "Ce fichier n’est pas une sauvegarde Tavilune. Rien n’a été modifié.",
        "Diese Datei ist keine Tavilune-Sicherung. Es wurde nichts geändert.",
        "Este archivo no es una copia de Tavilune. No se cambió nada.",
        "Este arquivo não é um backup do Tavilune. Nada foi alterado.",
        "Этот файл — не копия Tavilune. Ничего не изменено.",
        "ไฟล์นี้ไม่ใช่ข้อมูลสำรองของ Tavilune ไม่มีสิ่งใดเปลี่ยนแปลง",
        "Tệp này không phải bản sao lưu Tavilune. Không có gì thay đổi.");

    /// <summary>
    /// Speaks of the backup as a whole. Damage limited to single entries is worded elsewhere:
    /// WillSkip announces before the restore how many entries will be left out, and Skipped reports
    /// the number afterwards, with the rest of the backup still used. Showing this row for a few
    /// bad entries would tell the user that a usable backup is lost, and showing the counted rows
    /// for a file that is refused would promise a restore that does not happen.
    /// </summary>
    public static readonly Localized Damaged = new(
        "This backup is damaged and cannot be used. Nothing was changed.",
        "このバックアップは壊れていて使えません。何も変更されていません。",
        "이 백업은 손상되어 사용할 수 없습니다. 아무것도 바뀌지 않았습니다.",
        "此备份已损坏，无法使用。没有任何更改。",
        "此備份已損毀，無法使用。沒有任何變更。",
        "Cette sauvegarde est endommagée et inutilisable. Rien n’a été modifié.",
        "Diese Sicherung ist beschädigt und nicht verwendbar. Es wurde nichts geändert.",
        "Esta copia está dañada y no se puede usar. No se cambió nada.",
        "Este backup está danificado e não pode ser usado. Nada foi alterado.",
        "Копия повреждена и не может быть использована. Ничего не изменено.",
        "ข้อมูลสำรองนี้เสียหายและใช้ไม่ได้ ไม่มีสิ่งใดเปลี่ยนแปลง",
        "Bản sao lưu này bị hỏng, không dùng được. Không có gì thay đổi.");

    /// <summary>
    /// The text names neither the limit nor the size of the file, so the limit can change without
    /// touching twelve translations. The wording says that the file is far beyond what a backup
    /// could be, which holds only while the limit lies well above the size of a real backup. With a
    /// tight limit the row would tell users that their own genuine backup cannot be one.
    /// </summary>
    public static readonly Localized TooLarge = new(
        "This file is far too large to be a backup. Nothing was changed.",
        "このファイルはバックアップとしては大きすぎます。何も変更されていません。",
        "이 파일은 백업이라기엔 너무 큽니다. 아무것도 바뀌지 않았습니다.",
        "此文件太大，不可能是备份。没有任何更改。",
        "此檔案太大，不可能是備份。沒有任何變更。",
        "Ce fichier est bien trop gros pour être une sauvegarde. Rien n’a été modifié.",
        "Diese Datei ist viel zu groß für eine Sicherung. Es wurde nichts geändert.",
        "Este archivo es demasiado grande para ser una copia. No se cambió nada.",
        "Este arquivo é grande demais para ser um backup. Nada foi alterado.",
        "Файл слишком велик для копии. Ничего не изменено.",
        "ไฟล์นี้ใหญ่เกินกว่าจะเป็นข้อมูลสำรอง ไม่มีสิ่งใดเปลี่ยนแปลง",
        "Tệp này quá lớn để là bản sao lưu. Không có gì thay đổi.");

    /// <summary>
    /// The one refusal that gives the user something to do: update the app and try again. It
    /// therefore has to be kept apart from Damaged and NotABackup, which would lead the user to
    /// give up on a good file. No version number is named, so the caller needs no value to fill in;
    /// the app's own version is shown by the separate row Version. The sentence blames the age of
    /// the app, so it fits only a format later than the one this app reads, not an older one.
    /// </summary>
    public static readonly Localized NewerFormat = new(
        "This backup was made by a newer Tavilune. Please update the app to restore it. Nothing was changed.",
        "このバックアップは新しいバージョンの Tavilune で作られています。復元するにはアプリを更新してください。何も変更されていません。",
        "이 백업은 더 새로운 Tavilune에서 만들어졌습니다. 복원하려면 앱을 업데이트해 주세요. 아무것도 바뀌지 않았습니다.",
        "此备份由更新版本的 Tavilune 创建。请更新应用后再恢复。没有任何更改。",
        "此備份由較新版本的 Tavilune 建立。請更新應用程式後再還原。沒有任何變更。",
        "Cette sauvegarde vient d’un Tavilune plus récent. Mettez l’app à jour pour la restaurer. Rien n’a été modifié.",
        "Diese Sicherung stammt von einem neueren Tavilune. Bitte aktualisieren Sie die App, um sie wiederherzustellen. Es wurde nichts geändert.",
        "Esta copia se hizo con un Tavilune más nuevo. Actualiza la app para restaurarla. No se cambió nada.",
        "Este backup foi feito por um Tavilune mais novo. Atualize o app para restaurá-lo. Nada foi alterado.",
        "Копия сделана более новой версией Tavilune. Обновите приложение, чтобы её восстановить. Ничего не изменено.",
        "ข้อมูลสำรองนี้สร้างจาก Tavilune รุ่นที่ใหม่กว่า โปรดอัปเดตแอปก่อนกู้คืน ไม่มีสิ่งใดเปลี่ยนแปลง",
        "Bản sao lưu này được tạo bằng Tavilune mới hơn. Hãy cập nhật ứng dụng để khôi phục. Không có gì thay đổi.");

    /// <summary>
    /// Here the whole file is turned down because of what it holds in addition, whereas WillSkip
    /// and Skipped are for entries that cannot be read and are merely left out. The difference
    /// matters to the user: after this message there is no restore at all, not even of the avatars
    /// and pages in the file that could be read. The word "never" ties the row to the backup
    /// format: if backups gain a new kind of content, the check behind this reason has to accept
    /// it, or the app's own files would be described as foreign.
    /// </summary>
    public static readonly Localized UnexpectedContent = new(
        "This file holds things a Tavilune backup never has, so it is not used. Nothing was changed.",
        "このファイルには Tavilune のバックアップにないものが含まれているため、使用しません。何も変更されていません。",
        "이 파일에는 Tavilune 백업에 없는 내용이 들어 있어 사용하지 않습니다. 아무것도 바뀌지 않았습니다.",
        "此文件含有 Tavilune 备份中不会有的内容，因此不予使用。没有任何更改。",
        "此檔案含有 Tavilune 備份中不會有的內容，因此不予使用。沒有任何變更。",
        "Ce fichier contient des choses qu’une sauvegarde Tavilune n’a jamais ; il n’est pas utilisé. Rien n’a été modifié.",
        "Diese Datei enthält Dinge, die eine Tavilune-Sicherung nie hat; sie wird nicht verwendet. Es wurde nichts geändert.",
        "Este archivo contiene cosas que una copia de Tavilune nunca tiene, así que no se usa. No se cambió nada.",
        "Este arquivo contém coisas que um backup do Tavilune nunca tem, por isso não é usado. Nada foi alterado.",
        "В файле есть то, чего не бывает в копиях Tavilune, поэтому он не используется. Ничего не изменено.",
        "ไฟล์นี้มีสิ่งที่ข้อมูลสำรองของ Tavilune ไม่เคยมี จึงไม่นำมาใช้ ไม่มีสิ่งใดเปลี่ยนแปลง",
        "Tệp này chứa nội dung mà bản sao lưu Tavilune không bao giờ có, nên không được dùng. Không có gì thay đổi.");

    /// <summary>
    /// Also the fallback of Refusal: its last arm takes whatever reason the five named arms do not.
    /// A reason added to BackupRefusal without an arm of its own therefore compiles and does not
    /// throw, but the user is told that the file cannot be opened. For that reason the wording
    /// stays general and gives no cause. To give a new reason its own message, add a row here,
    /// closing with the same "Nothing was changed" sentence, and an arm above the last one.
    /// </summary>
    public static readonly Localized Unreadable = new(
        "This file cannot be opened. Nothing was changed.",
        "このファイルを開けません。何も変更されていません。",
        "이 파일을 열 수 없습니다. 아무것도 바뀌지 않았습니다.",
        "无法打开此文件。没有任何更改。",
        "無法開啟此檔案。沒有任何變更。",
        "Ce fichier ne peut pas être ouvert. Rien n’a été modifié.",
        "Diese Datei lässt sich nicht öffnen. Es wurde nichts geändert.",
        "No se puede abrir este archivo. No se cambió nada.",
        "Não é possível abrir este arquivo. Nada foi alterado.",
        "Не удаётся открыть файл. Ничего не изменено.",
        "เปิดไฟล์นี้ไม่ได้ ไม่มีสิ่งใดเปลี่ยนแปลง",
        "Không mở được tệp này. Không có gì thay đổi.");

    /// <summary>The message for a file refused as a whole.</summary>
    public static Localized Refusal(BackupRefusal reason) => reason switch
    {
        BackupRefusal.NotABackup => NotABackup,
        BackupRefusal.Damaged => Damaged,
        BackupRefusal.TooLarge => TooLarge,
        BackupRefusal.NewerFormat => NewerFormat,
        BackupRefusal.UnexpectedContent => UnexpectedContent,
        _ => Unreadable,
    };
}
