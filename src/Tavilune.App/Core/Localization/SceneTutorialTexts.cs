/*
 * Supplies the wording of the scene editor's tutorial in twelve languages, one page at a time. A
 * caller gives Page a page number, a store kind and an Android API level and gets back a
 * TutorialPage of three Localized texts; no language is picked here, so the same result serves
 * whichever language is current. The texts are static readonly fields set once when the class
 * initializes, some of them taken from AvatarTutorialTexts so that both tutorials share a wording.
 * Only page 8 looks at the store kind and API level, because its second paragraph says where
 * captures are stored. Indicator builds the matching page counter separately from the page texts.
 */
namespace Tavilune.App.Core.Localization;

/// <summary>Texts of the scene editor's eight-page tutorial.</summary>
public static class SceneTutorialTexts
{
    /// <summary>
    /// Upper bound of the clamp in Page and the total shown by Indicator, so both follow a change
    /// here. With 8, Page turns 0 or -3 into page 1 and 12 into page 8. The switch in Page has
    /// numbered arms for 1 to 7 and gives everything else page 8's texts, so raising this to 9
    /// without adding an arm would compile and show page 8 twice.
    /// </summary>
    public const int PageCount = 8;

    /// <summary>Store kind of Apple builds, whose captures go to an album.</summary>
    private const int AppleMarket = 2;

    /// <summary>Last Android API level whose captures go to the app's own folders.</summary>
    private const int LastFolderApiLevel = 28;

    /// <summary>
    /// Entries are positional, in the language-id order of SettingTexts.LanguageNames: English,
    /// Japanese, Korean, Simplified Chinese, Traditional Chinese, French, German, Spanish,
    /// Portuguese, Russian, Thai, Vietnamese. The Cyrillic entry is therefore the tenth, for id 9.
    /// Repeated values such as "[ Avatar ]" have to stay, since each fills its own language's
    /// place. Two swapped entries still compile, as they are all strings, and would show one
    /// language's text to users of another. The brackets are part of the text.
    /// </summary>
    public static readonly Localized Page1Title = new(
        "[ Avatar ]", "[ アバタ ]", "[ 아바타 ]", "[ 角色 ]", "[ 角色 ]", "[ Avatar ]",
        "[ Avatar ]", "[ Avatar ]", "[ Avatar ]", "[ Аватар ]", "[ อวตาร ]", "[ Avatar ]");

    /// <summary>
    /// Names the avatar decorating screen in each language, and Page3Text2 names that screen again
    /// in every language but Japanese. If the screen is renamed, change both fields together, or
    /// page 1 and page 3 will send the user to differently named places.
    /// </summary>
    public static readonly Localized Page1Text1 = new(
        "Tap the '+' button to go to Decorate Avatar.",
        "「+」ボタンを押すとアバタ飾り画面に移動します。",
        "'+' 버튼을 누르면 아바타 꾸미기 화면으로 이동합니다.",
        "点击“+”按钮将移动至角色换装界面。",
        "點擊“+”按鈕將移動至角色換裝界面。",
        "Touche le bouton '+' pour aller Décorer l'Avatar.",
        "Tippen Sie auf die Schaltfläche '+', um zu Avatar Dekorieren zu gelangen.",
        "Toca el botón '+' para ir a 'Decorar Avatar'.",
        "Toque no botão “+” para acessar a decoração de avatar.",
        "Нажмите на кнопку «+», чтобы перейти к украшению аватара.",
        "แตะปุ่ม '+' เพื่อไปที่หน้า 'ตกแต่งอวตาร'",
        "Nhấn nút '+' để đi tới Trang trí Avatar.");

    /// <summary>
    /// Most entries name the Delete and Edit buttons by their words, while the Russian one only
    /// speaks of "the corresponding button". A new button caption therefore means checking the
    /// wording language by language, not replacing one word throughout.
    /// </summary>
    public static readonly Localized Page1Text2 = new(
        "You can delete or edit saved Avatars by pressing Delete/Edit button.",
        "削除ボタンや修正ボタンを押して完成したアバタを削除または修正出来ます。",
        "삭제 버튼이나 수정하기 버튼을 눌러 만들어진 아바타를 삭제 혹은 수정할 수 있습니다.",
        "通过删除按钮或修改按钮可删除或修改已角色的角色。",
        "通過刪除按鈕或修改按鈕可刪除或修改已角色的角色。 ",
        "Tu peux supprimer ou modifier les Avatars en touchant Supprimer ou Modifier.",
        "Sie können gespeicherte Avatare löschen oder bearbeiten, indem Sie auf Löschen oder Bearbeiten tippen.",
        "Puedes borrar o editar Avatares guardados pulsando Borrar o Editar.",
        "Remova ou edite avatares salvos pressionando Excluir ou Editar.",
        "Чтобы удалить или отредактировать сохраненного аватара нажмите соответствующую кнопку.",
        "คุณสามารถลบหรือแก้ไขอวตารที่บันทึกแล้วด้วยการกดลบหรือแก้ไข",
        "Bạn có thể xóa hoặc chỉnh sửa Avatar đã lưu bằng cách nhấn Xóa hoặc Chỉnh sửa.");

    /// <summary>The Thai entry names categories and items.</summary>
    public static readonly Localized Page2Title = new(
        "[ Item ]", "[ アイテム ]", "[ 아이템 ]", "[ 道具 ]", "[ 道具 ]", "[ Objets ]",
        "[ Gegenstände ]", "[ Objetos ]", "[ Itens ]", "[ Предметы ]", "[ หมวดหมู่และไอเทม ]", "[ Vật phẩm ]");

    /// <summary>
    /// Takes the sentence from the avatar tutorial's first page, so an edit there changes this page
    /// too. The borrowed fields sit one page lower over there: page 2 here reads page 1, page 5
    /// reads page 4 and page 6 reads page 5. Moving pages in that tutorial can thus put the wrong
    /// text here without a compile error. This is also the first initializer to read the other
    /// class, which must not read fields of this one in turn: those declared further down would
    /// still be unset.
    /// </summary>
    public static readonly Localized Page2Text1 = AvatarTutorialTexts.Page1Text1;

    /// <summary>The Russian entry tells the user to hold the space key, as the product has always shipped it.</summary>
    public static readonly Localized Page2Text2 = new(
        "You can scroll more easily by scrolling left and right while pressing the scroll bar.",
        "スクロールバーを押しながら左右に動かすと、より簡単にスクロール出来ます。",
        "스크롤 바를 누른 채로 좌우로 움직이면 더 쉽게 스크롤할 수 있습니다.",
        "按住滚动条左右拖动，可以更轻松地滚动。",
        "按住捲軸左右拖動，可以更輕鬆地捲動。",
        "Fais glisser la barre de défilement vers la gauche ou la droite pour défiler plus facilement.",
        "Sie können leichter scrollen, wenn Sie die Bildlaufleiste gedrückt halten und nach links oder rechts ziehen.",
        "Puedes desplazarte más fácilmente arrastrando la barra de desplazamiento a izquierda y derecha.",
        "Role com mais facilidade arrastando a barra de rolagem para a esquerda e para a direita.",
        "Зажмите клавишу пробела, чтобы прокручивать было проще.",
        "กดแถบเลื่อนค้างไว้แล้วเลื่อนซ้ายขวาเพื่อเลื่อนได้ง่ายขึ้น",
        "Bạn có thể cuộn dễ hơn bằng cách giữ thanh cuộn và kéo sang trái, phải.");

    /// <summary>
    /// The two Chinese entries are equal, but both are needed to keep the later languages in place.
    /// The ampersand is written inside the text itself, full-width in the Japanese entry.
    /// </summary>
    public static readonly Localized Page3Title = new(
        "[ Drag & Drop ]", "[ ドラッグ＆ドロップ ]", "[ 드래그 앤 드롭 ]", "[ 拖放 ]", "[ 拖放 ]", "[ Glisser-déposer ]",
        "[ Ziehen & Ablegen ]", "[ Arrastrar y soltar ]", "[ Arrastar e soltar ]", "[ Перетаскивание ]", "[ ลากและวาง ]", "[ Kéo & Thả ]");

    /// <summary>
    /// Has to come before Page3Text2, which limits what is promised here: most of its entries open
    /// with a word for "however" or "but" and make no sense on their own. If this paragraph is
    /// reworded or moved, read the two together in each language.
    /// </summary>
    public static readonly Localized Page3Text1 = new(
        "You can decorate Avatars however you like by dragging and dropping clothes and items.",
        "服やアイテムをドラッグ＆ドロップして、アバターを自由に飾れます。",
        "옷과 아이템을 드래그 앤 드롭해서 아바타를 마음대로 꾸밀 수 있습니다.",
        "拖放服装和道具，即可随心装扮角色。",
        "拖放服裝和道具，即可隨心裝扮角色。",
        "Glisse et dépose des vêtements et des objets pour décorer les Avatars comme tu veux.",
        "Sie können Avatare nach Belieben dekorieren, indem Sie Kleidung und Gegenstände ziehen und ablegen.",
        "Puedes decorar los Avatares como quieras arrastrando y soltando ropa y objetos.",
        "Decore os avatares como quiser arrastando e soltando roupas e itens.",
        "Украшайте аватаров как угодно, перетаскивая одежду и предметы.",
        "คุณสามารถตกแต่งอวตารได้ตามใจชอบด้วยการลากและวางเสื้อผ้าและไอเทม",
        "Bạn có thể trang trí Avatar tùy thích bằng cách kéo và thả quần áo và vật phẩm.");

    /// <summary>The Japanese entry speaks of moving avatars in a friends mode after saving.</summary>
    public static readonly Localized Page3Text2 = new(
        "However you can only use Avatars upon saving at 'Decorate Avatars'",
        "但し、アバターは保存した後にフレンズモードで動かせます。",
        "단, 아바타는 '아바타 꾸미기'에서 저장한 후에만 사용할 수 있습니다.",
        "但角色需要在“角色换装”中保存后才能使用。",
        "但角色需要在“角色換裝”中保存後才能使用。",
        "Mais tu ne peux utiliser les Avatars qu’après les avoir sauvegardés dans «\u00A0Décorer l’Avatar\u00A0».",
        "Avatare können Sie jedoch erst verwenden, nachdem Sie sie in „Avatar Dekorieren“ gespeichert haben.",
        "Pero solo puedes usar los Avatares después de guardarlos en 'Decorar Avatar'.",
        "Porém, só é possível usar avatares depois de salvá-los na decoração de avatar.",
        "Но использовать аватаров можно только после их сохранения в разделе «Украшение аватара».",
        "แต่จะใช้อวตารได้หลังจากบันทึกในหน้า 'ตกแต่งอวตาร' แล้วเท่านั้น",
        "Tuy nhiên, bạn chỉ có thể dùng Avatar sau khi lưu ở 'Trang trí Avatar'.");

    /// <summary>
    /// Sets the term for the bubble that both paragraphs of this page use again, for example
    /// "Sprechblase" in German and "Bocadillo" in Spanish. Change the term in all three fields at
    /// once so that the heading and the instructions speak of the same object.
    /// </summary>
    public static readonly Localized Page4Title = new(
        "[ Speech Bubble ]", "[ 吹き出し ]", "[ 말풍선 ]", "[ 对话气泡 ]", "[ 對話氣泡 ]", "[ Bulle de dialogue ]",
        "[ Sprechblase ]", "[ Bocadillo ]", "[ Balão de fala ]", "[ Облачко с текстом ]", "[ บอลลูนคำพูด ]", "[ Bong bóng thoại ]");

    /// <summary>
    /// Covers the tap, while Page4Text2 covers the drag on the same bubble. Every entry says to tap
    /// the middle, so the wording depends on where the bubble accepts a tap for typing.
    /// </summary>
    public static readonly Localized Page4Text1 = new(
        "Tap the middle area to type in the Speech Bubble.",
        "吹き出しの真ん中をタップすると文字を入力出来ます。",
        "말풍선 가운데를 누르면 글자를 입력할 수 있습니다.",
        "点击对话气泡中间区域即可输入文字。",
        "點擊對話氣泡中間區域即可輸入文字。",
        "Touche le milieu de la bulle pour écrire dedans.",
        "Tippen Sie auf die Mitte der Sprechblase, um Text einzugeben.",
        "Toca la zona central del bocadillo para escribir en él.",
        "Toque no meio do balão de fala para digitar.",
        "Нажмите на середину облачка, чтобы ввести текст.",
        "แตะตรงกลางบอลลูนคำพูดเพื่อพิมพ์ข้อความ",
        "Nhấn vào giữa bong bóng thoại để nhập chữ.");

    /// <summary>
    /// Gives the gesture for moving the bubble and leaves out typing, which Page4Text1 explains.
    /// The French entry begins with a pronoun, "Fais-la glisser", that agrees with the feminine
    /// "bulle" later in the sentence, so another noun there needs the pronoun checked as well.
    /// </summary>
    public static readonly Localized Page4Text2 = new(
        "Drag if you want to move the Speech Bubble.",
        "吹き出しを動かしたい時はドラッグしてください。",
        "말풍선을 옮기려면 드래그하세요.",
        "拖动即可移动对话气泡。",
        "拖動即可移動對話氣泡。",
        "Fais-la glisser pour déplacer la bulle.",
        "Ziehen Sie die Sprechblase, um sie zu verschieben.",
        "Arrastra el bocadillo para moverlo.",
        "Arraste para mover o balão de fala.",
        "Перетащите облачко, чтобы переместить его.",
        "ลากเพื่อย้ายบอลลูนคำพูด",
        "Kéo để di chuyển bong bóng thoại.");

    /// <summary>
    /// Only the heading of this page is shared with the avatar tutorial; both paragraphs are
    /// written here. A new heading over there must still suit texts about deleting with the trash
    /// can.
    /// </summary>
    public static readonly Localized Page5Title = AvatarTutorialTexts.Page4Title;

    /// <summary>
    /// Describes deleting by dragging to the trash can. Page5Text2 uses the same can as a button to
    /// delete several items of a category, so the two paragraphs should keep one name for it.
    /// </summary>
    public static readonly Localized Page5Text1 = new(
        "You can drag outfits and items to the Trash Can to delete.",
        "服やアイテムをゴミ箱にドラッグすると削除出来ます。",
        "옷과 아이템을 휴지통으로 드래그하면 삭제할 수 있습니다.",
        "将服装和道具拖到垃圾桶即可删除。",
        "將服裝和道具拖到垃圾桶即可刪除。",
        "Fais glisser des tenues et des objets dans la corbeille pour les supprimer.",
        "Ziehen Sie Outfits und Gegenstände in den Papierkorb, um sie zu löschen.",
        "Arrastra conjuntos y objetos a la papelera para borrarlos.",
        "Arraste roupas e itens para a lixeira para excluí-los.",
        "Перетащите наряды и предметы в корзину, чтобы удалить их.",
        "ลากชุดและไอเทมไปที่ถังขยะเพื่อลบ",
        "Kéo trang phục và vật phẩm vào thùng rác để xóa.");

    public static readonly Localized Page5Text2 = new(
        "If you wish to delete multiple items in the same category, \n\n1) Tap the category with items you wish to delete.\n2) Tap the Trash Can button at the bottom left.",
        "同じカテゴリーのアイテムをまとめて削除したい時は、\n\n1) 削除したいアイテムのカテゴリーをタップします。\n2) 左下のゴミ箱ボタンをタップします。",
        "같은 카테고리의 아이템을 한꺼번에 삭제하려면,\n\n1) 삭제할 아이템의 카테고리를 누르세요.\n2) 왼쪽 아래의 휴지통 버튼을 누르세요.",
        "如果想删除同一类别的多个道具，\n\n1) 点击要删除道具的类别。\n2) 点击左下角的垃圾桶按钮。",
        "如果想刪除同一類別的多個道具，\n\n1) 點擊要刪除道具的類別。\n2) 點擊左下角的垃圾桶按鈕。",
        "Pour supprimer plusieurs objets d’une même catégorie\u00A0:\n\n1) Touche la catégorie des objets à supprimer.\n2) Touche le bouton Corbeille en bas à gauche.",
        "Wenn Sie mehrere Gegenstände derselben Kategorie löschen möchten:\n\n1) Tippen Sie auf die Kategorie der Gegenstände, die Sie löschen möchten.\n2) Tippen Sie unten links auf den Papierkorb.",
        "Si quieres borrar varios objetos de la misma categoría:\n\n1) Toca la categoría de los objetos que quieres borrar.\n2) Toca el botón de la papelera abajo a la izquierda.",
        "Para excluir vários itens da mesma categoria:\n\n1) Toque na categoria dos itens que deseja excluir.\n2) Toque no botão da lixeira no canto inferior esquerdo.",
        "Чтобы удалить несколько предметов одной категории:\n\n1) Нажмите на категорию с предметами, которые хотите удалить.\n2) Нажмите кнопку корзины внизу слева.",
        "หากต้องการลบไอเทมหลายชิ้นในหมวดหมู่เดียวกัน\n\n1) แตะหมวดหมู่ที่มีไอเทมที่ต้องการลบ\n2) แตะปุ่มถังขยะที่มุมซ้ายล่าง",
        "Nếu muốn xóa nhiều vật phẩm trong cùng một danh mục,\n\n1) Nhấn vào danh mục có vật phẩm bạn muốn xóa.\n2) Nhấn nút thùng rác ở góc dưới bên trái.");

    /// <summary>
    /// Page 6 has no wording of its own: heading and first paragraph both come from page 5 of the
    /// avatar tutorial and should be kept as a pair, so that the heading fits the paragraph under
    /// it.
    /// </summary>
    public static readonly Localized Page6Title = AvatarTutorialTexts.Page5Title;

    /// <summary>
    /// To give the scene editor a different wording here, replace this reference with its own
    /// Localized; editing the source field would change the avatar tutorial as well.
    /// </summary>
    public static readonly Localized Page6Text1 = AvatarTutorialTexts.Page5Text1;

    /// <summary>
    /// This page has one paragraph, yet TutorialPage takes three texts. The empty text clears the
    /// second element, so the deletion steps of page 5 do not stay on screen when the user goes
    /// from page 5 to page 6.
    /// </summary>
    public static readonly Localized Page6Text2 = Localized.Empty;

    /// <summary>
    /// The heading alone tells the reader that this page is about saving and loading, since neither
    /// paragraph mentions it. A shorter heading would leave the title and page number hints without
    /// their context.
    /// </summary>
    public static readonly Localized Page7Title = new(
        "[ Save / Load ]", "[ セーブ / ロード ]", "[ 저장 / 불러오기 ]", "[ 保存 / 载入 ]", "[ 保存 / 載入 ]", "[ Sauvegarder / Charger ]",
        "[ Speichern / Laden ]", "[ Guardar / Cargar ]", "[ Salvar / Carregar ]", "[ Сохранение / Загрузка ]", "[ บันทึก / โหลด ]", "[ Lưu / Tải ]");

    /// <summary>
    /// The English entry says "name" where others, such as the French and German, say "title". Both
    /// mean the same input, so a new translation should be checked against more than the English
    /// text.
    /// </summary>
    public static readonly Localized Page7Text1 = new(
        "You can enter name.",
        "タイトルを入力できます。",
        "제목을 입력할 수 있습니다.",
        "可以输入标题。",
        "可以輸入標題。",
        "Tu peux saisir un titre.",
        "Sie können einen Titel eingeben.",
        "Puedes escribir un título.",
        "Você pode digitar um título.",
        "Можно ввести название.",
        "คุณสามารถใส่ชื่อเรื่องได้",
        "Bạn có thể nhập tiêu đề.");

    /// <summary>
    /// Contains no number and no placeholder, so nothing has to be filled in before it is shown.
    /// The tutorial's own counter, "7 / 8" on this page, comes from Indicator and not from this
    /// sentence.
    /// </summary>
    public static readonly Localized Page7Text2 = new(
        "Tap the page number to move to that page.",
        "ページ番号をタップするとそのページに移動します。",
        "페이지 번호를 누르면 해당 페이지로 이동합니다.",
        "点击页码即可移动到该页。",
        "點擊頁碼即可移動到該頁。",
        "Touche le numéro de page pour aller à cette page.",
        "Tippen Sie auf die Seitenzahl, um zu dieser Seite zu wechseln.",
        "Toca el número de página para ir a esa página.",
        "Toque no número da página para ir até ela.",
        "Нажмите на номер страницы, чтобы перейти на нее.",
        "แตะหมายเลขหน้าเพื่อไปยังหน้านั้น",
        "Nhấn vào số trang để chuyển đến trang đó.");

    /// <summary>
    /// Heading and first paragraph of page 8 are the same on every build; just the second paragraph
    /// varies. Store kind 2 is tested first and gets the album text whatever the API level. For
    /// other kinds, level 28 gives the folders text, 29 the Pictures text, and 0 the folders text,
    /// being below the limit. All three variants state jpg and gif, so a change of file format must
    /// be made in each. This list runs three entries to a row, not six as in the other headings.
    /// </summary>
    public static readonly Localized Page8Title = new(
        "[ Screenshot / Share / Video ]", "[ スクリーンショット / シェア / 動画 ]", "[ 스크린샷 / 공유 / 동영상 ]",
        "[ 截图 / 分享 / 视频 ]", "[ 截圖 / 分享 / 影片 ]", "[ Capture / Partage / Vidéo ]",
        "[ Screenshot / Teilen / Video ]", "[ Captura / Compartir / Vídeo ]", "[ Captura / Compartilhar / Vídeo ]",
        "[ Скриншот / Поделиться / Видео ]", "[ ภาพหน้าจอ / แชร์ / วิดีโอ ]", "[ Chụp màn hình / Chia sẻ / Video ]");

    /// <summary>Both Chinese entries name only the screenshot and share buttons.</summary>
    public static readonly Localized Page8Text1 = new(
        "Tap the Whole Screen button to activate screenshot, share and video buttons.",
        "全画面ボタンを押すと、スクリーンショット、シェア、動画ボタンが使えます。",
        "전체 화면 버튼을 누르면 스크린샷, 공유, 동영상 버튼을 사용할 수 있습니다.",
        "点击全屏按钮，即可使用截图和分享按钮。",
        "點擊全螢幕按鈕，即可使用截圖和分享按鈕。",
        "Touche le bouton Plein écran pour activer les boutons de capture, de partage et de vidéo.",
        "Tippen Sie auf die Vollbild-Schaltfläche, um die Schaltflächen für Screenshot, Teilen und Video zu aktivieren.",
        "Toca el botón de pantalla completa para activar los botones de captura, compartir y vídeo.",
        "Toque no botão de tela cheia para ativar os botões de captura, compartilhar e vídeo.",
        "Нажмите кнопку полноэкранного режима, чтобы включить кнопки скриншота, публикации и видео.",
        "แตะปุ่มเต็มจอเพื่อเปิดใช้ปุ่มภาพหน้าจอ แชร์ และวิดีโอ",
        "Nhấn nút Toàn màn hình để bật các nút chụp màn hình, chia sẻ và video.");

    /// <summary>Page 8, second line, on Apple builds.</summary>
    public static readonly Localized Page8Text2Album = new(
        "Screenshot files will be saved as jpg, and videos will be saved as gif in Tavilune album.",
        "スクリーンショットはjpg、動画はgifとしてTaviluneアルバムに保存されます。",
        "스크린샷은 jpg, 동영상은 gif 파일로 Tavilune 앨범에 저장됩니다.",
        "截图将保存为jpg，视频将保存为gif，保存在Tavilune相册中。",
        "截圖將保存為jpg，影片將保存為gif，保存在Tavilune相簿中。",
        "Les captures sont enregistrées en jpg et les vidéos en gif dans l’album Tavilune.",
        "Screenshots werden als jpg und Videos als gif im Album Tavilune gespeichert.",
        "Las capturas se guardan como jpg y los vídeos como gif en el álbum Tavilune.",
        "As capturas serão salvas como jpg e os vídeos como gif no álbum Tavilune.",
        "Скриншоты сохраняются в формате jpg, а видео — в формате gif в альбоме Tavilune.",
        "ภาพหน้าจอจะถูกบันทึกเป็น jpg และวิดีโอจะถูกบันทึกเป็น gif ในอัลบั้ม Tavilune",
        "Ảnh chụp màn hình sẽ được lưu dạng jpg và video dạng gif trong album Tavilune.");

    /// <summary>Page 8, second line, where captures go to the app's own folders (API level 28 or lower, or none known).</summary>
    public static readonly Localized Page8Text2Folders = new(
        "Screenshot files will be saved as jpg, and videos will be saved as gif to folders below :\n\n1. Screenshot : Tavilune/Pictures\n2. Video : Tavilune/Movies",
        "スクリーンショットはjpg、動画はgifとして下記のフォルダーに保存されます：\n\n1. スクリーンショット：Tavilune/Pictures\n2. 動画：Tavilune/Movies",
        "스크린샷은 jpg, 동영상은 gif 파일로 아래 폴더에 저장됩니다:\n\n1. 스크린샷: Tavilune/Pictures\n2. 동영상: Tavilune/Movies",
        "截图将保存为jpg，视频将保存为gif，保存在以下文件夹：\n\n1. 截图：Tavilune/Pictures\n2. 视频：Tavilune/Movies",
        "截圖將保存為jpg，影片將保存為gif，保存在以下資料夾：\n\n1. 截圖：Tavilune/Pictures\n2. 影片：Tavilune/Movies",
        "Les captures sont enregistrées en jpg et les vidéos en gif dans les dossiers suivants\u00A0:\n\n1. Capture\u00A0: Tavilune/Pictures\n2. Vidéo\u00A0: Tavilune/Movies",
        "Screenshots werden als jpg und Videos als gif in diesen Ordnern gespeichert:\n\n1. Screenshot: Tavilune/Pictures\n2. Video: Tavilune/Movies",
        "Las capturas se guardan como jpg y los vídeos como gif en estas carpetas:\n\n1. Captura: Tavilune/Pictures\n2. Vídeo: Tavilune/Movies",
        "As capturas serão salvas como jpg e os vídeos como gif nas pastas abaixo:\n\n1. Captura: Tavilune/Pictures\n2. Vídeo: Tavilune/Movies",
        "Скриншоты сохраняются в формате jpg, а видео — в формате gif в следующих папках:\n\n1. Скриншоты: Tavilune/Pictures\n2. Видео: Tavilune/Movies",
        "ภาพหน้าจอจะถูกบันทึกเป็น jpg และวิดีโอจะถูกบันทึกเป็น gif ในโฟลเดอร์ด้านล่าง :\n\n1. ภาพหน้าจอ : Tavilune/Pictures\n2. วิดีโอ : Tavilune/Movies",
        "Ảnh chụp màn hình sẽ được lưu dạng jpg và video dạng gif vào các thư mục dưới đây:\n\n1. Ảnh chụp màn hình: Tavilune/Pictures\n2. Video: Tavilune/Movies");

    /// <summary>Page 8, second line, where captures go to the shared Pictures collection (API level 29 or higher).</summary>
    public static readonly Localized Page8Text2Pictures = new(
        "Screenshot files will be saved as jpg, and videos will be saved as gif to folders below :\n\nPictures",
        "スクリーンショットはjpg、動画はgifとして下記のフォルダーに保存されます：\n\nPictures",
        "스크린샷은 jpg, 동영상은 gif 파일로 아래 폴더에 저장됩니다:\n\nPictures",
        "截图将保存为jpg，视频将保存为gif，保存在以下文件夹：\n\nPictures",
        "截圖將保存為jpg，影片將保存為gif，保存在以下資料夾：\n\nPictures",
        "Les captures sont enregistrées en jpg et les vidéos en gif dans le dossier suivant\u00A0:\n\nPictures",
        "Screenshots werden als jpg und Videos als gif in diesem Ordner gespeichert:\n\nPictures",
        "Las capturas se guardan como jpg y los vídeos como gif en esta carpeta:\n\nPictures",
        "As capturas serão salvas como jpg e os vídeos como gif na pasta abaixo:\n\nPictures",
        "Скриншоты сохраняются в формате jpg, а видео — в формате gif в следующей папке:\n\nPictures",
        "ภาพหน้าจอจะถูกบันทึกเป็น jpg และวิดีโอจะถูกบันทึกเป็น gif ในโฟลเดอร์ด้านล่าง :\n\nPictures",
        "Ảnh chụp màn hình sẽ được lưu dạng jpg và video dạng gif vào thư mục dưới đây:\n\nPictures");

    /// <summary>Page 8's second line for a build and device, chosen like the capture messages.</summary>
    public static Localized Page8Text2(int market, int androidSdk) =>
        market == AppleMarket ? Page8Text2Album
        : androidSdk <= LastFolderApiLevel ? Page8Text2Folders
        : Page8Text2Pictures;

    /// <summary>Page 1..8 (clamped to that range); page 8's second line depends on the build and device.</summary>
    public static TutorialPage Page(int page, int market, int androidSdk) => Math.Clamp(page, 1, PageCount) switch
    {
        1 => new(Page1Title, Page1Text1, Page1Text2),
        2 => new(Page2Title, Page2Text1, Page2Text2),
        3 => new(Page3Title, Page3Text1, Page3Text2),
        4 => new(Page4Title, Page4Text1, Page4Text2),
        5 => new(Page5Title, Page5Text1, Page5Text2),
        6 => new(Page6Title, Page6Text1, Page6Text2),
        7 => new(Page7Title, Page7Text1, Page7Text2),
        _ => new(Page8Title, Page8Text1, Page8Text2(market, androidSdk)),
    };

    /// <summary>The page indicator, "1 / 8" .. "8 / 8".</summary>
    public static string Indicator(int page) => Localizer.PageIndicator(page, PageCount);
}
