/*
 * Holds the wording of the avatar editor's tutorial and hands it out page by page. Each page is a
 * title and two texts, declared as separate Localized fields and then combined into a TutorialPage
 * in Pages. Callers count pages from 1: Page clamps the number and subtracts 1 to reach the list,
 * while Indicator passes its number on unchanged together with PageCount. Pages copies the field
 * references when the class is initialised, in written order, so it has to stay below the fields
 * it reads, or its pages would hold null texts.
 */
namespace Tavilune.App.Core.Localization;

/// <summary>Texts of the avatar editor's six-page tutorial.</summary>
public static class AvatarTutorialTexts
{
    /// <summary>
    /// Must equal the number of entries in Pages, because Page clamps to this constant and not to
    /// the list's own length. Raised to 7 without a new entry, Page(7) would ask for index 6 and
    /// throw; with a seventh entry added but the constant left at 6, Page(7) would still return
    /// page 6 and the new page could not be reached through Page.
    /// </summary>
    public const int PageCount = 6;

    /// <summary>
    /// As in the category names, the entries run English, Japanese, Korean, Simplified Chinese,
    /// Traditional Chinese, French, German, Spanish, Portuguese, Russian, Thai, Vietnamese, and
    /// only the position ties a string to its language. The square brackets are part of the text
    /// itself, in this title and in those of the other pages, so a new title needs them typed in
    /// for each language.
    /// </summary>
    public static readonly Localized Page1Title = new(
        "[ Category and Item ]",
        "[ カテゴリーとアイテム ]",
        "[ 카테고리와 아이템 ]",
        "[ 类别和道具 ]",
        "[ 類別和道具 ]",
        "[ Catégories et objets ]",
        "[ Kategorien und Gegenstände ]",
        "[ Categoría y objeto ]",
        "[ Categoria e item ]",
        "[ Категории и предметы ]",
        "[ หมวดหมู่และไอเทม ]",
        "[ Danh mục và vật phẩm ]");

    /// <summary>Shared with the scene tutorial's page 2.</summary>
    public static readonly Localized Page1Text1 = new(
        "You can scroll left and right to see more items.",
        "左右にスクロールするともっと多くのアイテムが見られます。",
        "좌우로 스크롤하면 더 많은 아이템을 볼 수 있습니다.",
        "左右滑动可查看更多道具。",
        "左右滑動可查看更多道具。",
        "Fais défiler vers la gauche ou la droite pour voir plus d’objets.",
        "Sie können nach links und rechts scrollen, um mehr Gegenstände zu sehen.",
        "Desliza a izquierda y derecha para ver más objetos.",
        "Role para a esquerda e para a direita para ver mais itens.",
        "Прокручивайте влево и вправо, чтобы увидеть больше предметов.",
        "เลื่อนซ้ายและขวาเพื่อดูไอเทมเพิ่มเติม",
        "Bạn có thể cuộn sang trái và phải để xem thêm vật phẩm.");

    /// <summary>
    /// The Portuguese entry only says to use the scroll bar to scroll faster, and the Russian one
    /// tells the user to hold the space key, as the product has always shipped them.
    /// </summary>
    public static readonly Localized Page1Text2 = new(
        "You can scroll more easily by scrolling left and right while pressing the scroll bar.",
        "スクロールバーを押しながら左右に動かすと、より簡単にスクロール出来ます。",
        "스크롤 바를 누른 채로 좌우로 움직이면 더 쉽게 스크롤할 수 있습니다.",
        "按住滚动条左右拖动，可以更轻松地滚动。",
        "按住捲軸左右拖動，可以更輕鬆地捲動。 ",
        "Fais glisser la barre de défilement vers la gauche ou la droite pour défiler plus facilement.",
        "Sie können leichter scrollen, wenn Sie die Bildlaufleiste gedrückt halten und nach links oder rechts ziehen.",
        "Puedes desplazarte más fácilmente arrastrando la barra de desplazamiento a izquierda y derecha.",
        "Use a barra de rolagem para rolar mais rápido.",
        "Зажмите клавишу пробела, чтобы прокручивать было проще.",
        "กดแถบเลื่อนค้างไว้แล้วเลื่อนซ้ายขวาเพื่อเลื่อนได้ง่ายขึ้น",
        "Bạn có thể cuộn dễ hơn bằng cách giữ thanh cuộn và kéo sang trái, phải.");

    /// <summary>
    /// The name inside the brackets is the label that Page2Text1, Page2Text2 and the dialog text
    /// AvatarInfoTexts.GoSceneConfirm use for the scene editor. A new wording has to be carried
    /// into those texts by hand, since each holds its own copy, and in Russian and some other
    /// languages the words are inflected or lower-cased to fit the sentence, so a plain search may
    /// miss them.
    /// </summary>
    public static readonly Localized Page2Title = new(
        "[ Decorate Background ]",
        "[ 背景飾り ]",
        "[ 배경 꾸미기 ]",
        "[ 背景装饰 ]",
        "[ 背景裝飾 ]",
        "[ Décorer le fond ]",
        "[ Hintergrund Dekorieren ]",
        "[ Decorar Fondo ]",
        "[ Decoração de fundo ]",
        "[ Украшение фона ]",
        "[ ตกแต่งฉากหลัง ]",
        "[ Trang trí Nền ]");

    /// <summary>
    /// Describes the same choice that GoSceneConfirm asks about: saving leads to the message
    /// AvatarInfoTexts.Saved, and leaving without saving to AvatarInfoTexts.Deleted, which is why
    /// this sentence speaks of deleting. On these pages the German entries address the reader as
    /// "Sie" and the French ones as "tu"; a new sentence should keep to that.
    /// </summary>
    public static readonly Localized Page2Text1 = new(
        "Save or delete current Avatar and go to Decorate Background. ",
        "現在のアバタを保存または削除して背景飾りに移動します。",
        "현재 아바타를 저장하거나 삭제하고 배경 꾸미기로 이동합니다.",
        "保存或删除当前角色，然后前往背景装饰。",
        "保存或刪除當前角色，然後前往背景裝飾。",
        "Sauvegarde ou supprime l’Avatar actuel et va dans Décorer le fond.",
        "Speichern oder löschen Sie den aktuellen Avatar und wechseln Sie zu Hintergrund Dekorieren.",
        "Guarda o borra el Avatar actual y ve a 'Decorar Fondo'.",
        "Salve ou exclua o avatar atual e vá para a decoração de fundo.",
        "Сохраните или удалите текущего аватара и перейдите к украшению фона.",
        "บันทึกหรือลบอวตารปัจจุบันแล้วไปที่หน้า 'ตกแต่งฉากหลัง'",
        "Lưu hoặc xóa Avatar hiện tại và đi tới Trang trí Nền.");

    /// <summary>
    /// Completes Page2Text1 with the consequence of the choice: an avatar that was not saved cannot
    /// be used in the scene editor. Both Chinese entries use the same word for the avatar as the
    /// save messages in AvatarInfoTexts, so the player meets one term throughout.
    /// </summary>
    public static readonly Localized Page2Text2 = new(
        "If you wish to use the current Avatar in Decorate Background, the Avatar must be saved.",
        "現在のアバタを背景飾りで使うには、アバタを保存する必要があります。",
        "현재 아바타를 배경 꾸미기에서 사용하려면 아바타를 저장해야 합니다.",
        "如果想在背景装饰中使用当前角色，必须先保存角色。",
        "如果想在背景裝飾中使用當前角色，必須先保存角色。 ",
        "Pour utiliser l’Avatar actuel dans Décorer le fond, tu dois d’abord le sauvegarder.",
        "Wenn Sie den aktuellen Avatar in Hintergrund Dekorieren verwenden möchten, müssen Sie ihn speichern.",
        "Si quieres usar el Avatar actual en 'Decorar Fondo', debes guardarlo.",
        "Para usar o avatar atual na decoração de fundo, é preciso salvá-lo.",
        "Чтобы использовать текущего аватара при украшении фона, его нужно сохранить.",
        "หากต้องการใช้อวตารปัจจุบันในหน้า 'ตกแต่งฉากหลัง' ต้องบันทึกอวตารก่อน",
        "Nếu muốn dùng Avatar hiện tại trong Trang trí Nền, bạn phải lưu Avatar.");

    /// <summary>
    /// Page 3 covers the colour window, whose button is labelled by AvatarCategoryTexts.Color and
    /// whose tabs are named in AvatarCategoryTexts.ColorTabs.
    /// </summary>
    public static readonly Localized Page3Title = new(
        "[ Change Color ]",
        "[ 色変更 ]",
        "[ 색상 변경 ]",
        "[ 更改颜色 ]",
        "[ 更改顏色 ]",
        "[ Changer de couleur ]",
        "[ Farbe ändern ]",
        "[ Cambiar color ]",
        "[ Alterar cor ]",
        "[ Смена цвета ]",
        "[ เปลี่ยนสี ]",
        "[ Thay đổi màu ]");

    /// <summary>
    /// Names the three things that have a tab in AvatarCategoryTexts.ColorTabs: skin, hair and
    /// eyes. Adding or removing a tab there means rewriting this sentence in all twelve languages,
    /// because nothing in the code links the two. The Russian entry puts the eyes before the hair,
    /// so the order of the words is not a guide to the tab numbers.
    /// </summary>
    public static readonly Localized Page3Text1 = new(
        "You can change Skin, Hair and Eye color.",
        "肌、髪、目の色を変更出来ます。",
        "피부, 머리카락, 눈 색상을 변경할 수 있습니다.",
        "可变更皮肤，头发，眼睛颜色。",
        "可變更皮膚，頭髮，眼睛顏色。 ",
        "Tu peux changer la couleur de la peau, des cheveux et des yeux.",
        "Sie können Haut-, Haar- und Augenfarbe ändern.",
        "Puedes cambiar el color de la piel, del pelo y de los ojos.",
        "Altere a cor da pele, cabelo e olhos.",
        "Вы можете менять цвет кожи, глаз и волос.",
        "คุณสามารถเปลี่ยนสีผิวหนัง, เส้นผม และดวงตา",
        "Bạn có thể thay đổi màu da, tóc và màu mắt.");

    /// <summary>
    /// Page 3 needs only one text. The empty value fills the second place, so this page is built
    /// from a title and two texts like the others and Pages needs no special case for it.
    /// </summary>
    public static readonly Localized Page3Text2 = Localized.Empty;

    /// <summary>Shared with the scene tutorial's page 5.</summary>
    public static readonly Localized Page4Title = new(
        "[ Delete ]",
        "[ 削除 ]",
        "[ 삭제 ]",
        "[ 删除 ]",
        "[ 刪除 ]",
        "[ Supprimer ]",
        "[ Löschen ]",
        "[ Borrar ]",
        "[ Excluir ]",
        "[ Удаление ]",
        "[ ลบ ]",
        "[ Xóa ]");

    /// <summary>
    /// First of two steps: deleting works on a category, so the player picks that here, and
    /// Page4Text2 then tells them to press the button.
    /// </summary>
    public static readonly Localized Page4Text1 = new(
        "Select the item category you wish to delete.",
        "削除したいアイテムのカテゴリーを選んでください。",
        "삭제하고 싶은 아이템의 카테고리를 선택하세요.",
        "选择想要删除的道具类别。",
        "選擇想要刪除的道具類別。",
        "Choisis la catégorie de l’objet que tu veux supprimer.",
        "Wählen Sie die Kategorie des Gegenstands, den Sie löschen möchten.",
        "Elige la categoría del objeto que quieres borrar.",
        "Selecione a categoria do item que deseja excluir.",
        "Выберите категорию предмета, который хотите удалить.",
        "เลือกหมวดหมู่ของไอเทมที่ต้องการลบ",
        "Chọn danh mục vật phẩm bạn muốn xóa.");

    /// <summary>
    /// Second step, followed after a blank line by the limit. The three categories named are ids 0,
    /// 1 and 5 in AvatarCategoryTexts, given as examples and not as the full list. When a deletion
    /// is refused, AvatarInfoTexts.FailDelete sends the player to this tutorial for details, so the
    /// limit must remain explained here.
    /// </summary>
    public static readonly Localized Page4Text2 = new(
        "Tap Delete button to delete.\n\nHowever, you can't delete some categories, such as Eyebrows, Eyes and Bangs. ",
        "削除ボタンを押すと削除されます。\n\nただし、眉毛、目、前髪など一部のカテゴリーは削除出来ません。",
        "삭제 버튼을 누르면 삭제됩니다.\n\n단, 눈썹, 눈, 앞머리 등 일부 카테고리는 삭제할 수 없습니다.",
        "点击删除按钮即可删除。\n\n但眉毛、眼睛、刘海等部分类别无法删除。",
        "點擊刪除按鈕即可刪除。\n\n但眉毛、眼睛、瀏海等部分類別無法刪除。",
        "Touche le bouton Supprimer pour supprimer.\n\nCertaines catégories, comme les sourcils, les yeux et la frange, ne peuvent pas être supprimées.",
        "Tippen Sie zum Löschen auf die Schaltfläche Löschen.\n\nEinige Kategorien wie Augenbrauen, Augen und Pony können jedoch nicht gelöscht werden. ",
        "Toca el botón Borrar para borrar.\n\nSin embargo, algunas categorías, como cejas, ojos y flequillo, no se pueden borrar.",
        "Toque no botão Excluir para excluir.\n\nPorém, algumas categorias, como sobrancelhas, olhos e franja, não podem ser excluídas.",
        "Нажмите кнопку удаления, чтобы удалить.\n\nОднако некоторые категории, например брови, глаза и челку, удалить нельзя.",
        "แตะปุ่มลบเพื่อลบ\n\nแต่บางหมวดหมู่ เช่น คิ้ว ดวงตา และผมหน้าม้า จะไม่สามารถลบได้",
        "Nhấn nút Xóa để xóa.\n\nTuy nhiên, bạn không thể xóa một số danh mục như lông mày, mắt và tóc mái.");

    /// <summary>Shared with the scene tutorial's page 6.</summary>
    public static readonly Localized Page5Title = new(
        "[ Mirror ]",
        "[ ミラー ]",
        "[ 미러 ]",
        "[ 镜子 ]",
        "[ 鏡子 ]",
        "[ Miroir ]",
        "[ Spiegeln ]",
        "[ Espejo ]",
        "[ Espelhar ]",
        "[ Зеркало ]",
        "[ กระจก ]",
        "[ Lật gương ]");

    /// <summary>
    /// Shared with the scene tutorial's page 6. Both Chinese entries speak of turning the item left,
    /// right, up and down, as the product has always shipped them.
    /// </summary>
    public static readonly Localized Page5Text1 = new(
        "If you select an item with the mirror button on, it will be displayed in left and right reversed state.",
        "ミラーボタンをオンにしてアイテムを選ぶと、左右反転した状態で表示されます。",
        "미러 버튼을 켠 상태로 아이템을 선택하면 좌우가 반전된 상태로 표시됩니다.",
        "打开镜子按键，可将道具进行左右上下旋转。",
        "打開鏡子按鍵，可將道具進行左右上下旋轉。",
        "Si tu choisis un objet avec le bouton miroir activé, il s’affichera inversé de gauche à droite.",
        "Wenn Sie einen Gegenstand bei eingeschaltetem Spiegel-Button auswählen, wird es seitenverkehrt angezeigt.",
        "Si eliges un objeto con el botón de espejo activado, se mostrará invertido de izquierda a derecha.",
        "Se você selecionar um item com o botão de espelho ligado, ele aparecerá invertido da esquerda para a direita.",
        "Если выбрать предмет при включенной кнопке зеркала, он будет отражен слева направо.",
        "หากเลือกไอเทมขณะเปิดปุ่มกระจก ไอเทมจะแสดงแบบกลับซ้ายขวา",
        "Nếu chọn vật phẩm khi nút lật gương đang bật, vật phẩm sẽ hiển thị ở trạng thái lật trái phải.");

    /// <summary>
    /// Page 5 also has a single text, and the empty value takes the second place just as on page 3.
    /// </summary>
    public static readonly Localized Page5Text2 = Localized.Empty;

    /// <summary>
    /// This title uses the same term for the feature as AvatarInfoTexts.FailLayer, the message that
    /// points players to the tutorial when a category has no layer switch. Keeping the term equal
    /// in both lets them recognise the page they were sent to.
    /// </summary>
    public static readonly Localized Page6Title = new(
        "[ Layer Switch ]",
        "[ レイヤー切り替え ]",
        "[ 레이어 전환 ]",
        "[ 图层切换 ]",
        "[ 圖層切換 ]",
        "[ Changement de calque ]",
        "[ Ebenenwechsel ]",
        "[ Cambio de capa ]",
        "[ Troca de camada ]",
        "[ Переключение слоев ]",
        "[ สลับเลเยอร์ ]",
        "[ Chuyển lớp ]");

    /// <summary>
    /// Lists six categories, ids 8, 14, 15, 13, 17 and 19 in AvatarCategoryTexts, by the names
    /// given there. The list is plain text: a category that gains or loses its layer switch, or
    /// gets a new name, has to be edited here in each language. FailLayer only speaks of certain
    /// categories, so this sentence is where the player learns which ones are meant.
    /// </summary>
    public static readonly Localized Page6Text1 = new(
        "If you tap the Top, Necklace, Earrings, Shoes, Glasses or Wing category, the layer button will be available.",
        "トップス、ネックレス、イヤリング、靴、メガネ、羽のカテゴリーを選ぶと、レイヤーボタンが使えます。",
        "상의, 목걸이, 귀걸이, 신발, 안경, 날개 카테고리를 누르면 레이어 버튼을 사용할 수 있습니다.",
        "点击上衣、项链、耳环、鞋子、眼镜或翅膀类别时，可使用图层按钮。",
        "點擊上衣、項鍊、耳環、鞋子、眼鏡或翅膀類別時，可使用圖層按鈕。",
        "Si tu touches la catégorie Haut, Collier, Boucles d’oreilles, Chaussures, Lunettes ou Ailes, le bouton de calque devient disponible.",
        "Wenn Sie auf die Kategorie Oberteil, Halskette, Ohrringe, Schuhe, Brille oder Flügel tippen, ist die Ebenen-Schaltfläche verfügbar.",
        "Si tocas la categoría Parte de arriba, Collar, Pendientes, Zapatos, Gafas o Alas, podrás usar el botón de capa.",
        "Ao tocar na categoria Blusa, Colar, Brincos, Sapatos, Óculos ou Asas, o botão de camada ficará disponível.",
        "Если нажать на категорию «Верх», «Ожерелье», «Серьги», «Обувь», «Очки» или «Крылья», станет доступна кнопка слоя.",
        "หากแตะหมวดหมู่เสื้อ สร้อยคอ ต่างหู รองเท้า แว่นตา หรือปีก จะสามารถใช้ปุ่มเลเยอร์ได้",
        "Khi nhấn vào danh mục Áo, Vòng cổ, Hoa tai, Giày, Kính hoặc Cánh, bạn có thể dùng nút lớp. ");

    /// <summary>The Russian and Thai entries give another example: shoes worn over or under the trousers.</summary>
    public static readonly Localized Page6Text2 = new(
        "Ex) It's possible to place the earrings over or under the bangs.",
        "例）イヤリングを前髪の上または下に配置出来ます。",
        "예) 귀걸이를 앞머리 위나 아래에 배치할 수 있습니다.",
        "例）可以将耳环放在刘海的上面或下面。",
        "例）可以將耳環放在瀏海的上面或下面。",
        "Par exemple, tu peux placer les boucles d’oreilles au-dessus ou en dessous de la frange.",
        "Zum Beispiel können Sie die Ohrringe über oder unter den Pony legen.",
        "Ej.) Puedes poner los pendientes por encima o por debajo del flequillo.",
        "Ex.) É possível colocar os brincos por cima ou por baixo da franja.",
        "Например, джинсы можно заправить в сапоги или надеть поверх них.",
        "ตัวอย่าง) สามารถวางรองเท้าไว้บนหรือใต้กางเกงได้",
        "VD) Có thể đặt hoa tai ở trên hoặc dưới tóc mái.");

    /// <summary>Pages 1..6 in order (index 0 is page 1).</summary>
    public static readonly IReadOnlyList<TutorialPage> Pages =
    [
        new(Page1Title, Page1Text1, Page1Text2),
        new(Page2Title, Page2Text1, Page2Text2),
        new(Page3Title, Page3Text1, Page3Text2),
        new(Page4Title, Page4Text1, Page4Text2),
        new(Page5Title, Page5Text1, Page5Text2),
        new(Page6Title, Page6Text1, Page6Text2),
    ];

    /// <summary>Page 1..6; pages outside that range are clamped to it.</summary>
    public static TutorialPage Page(int page) => Pages[Math.Clamp(page, 1, PageCount) - 1];

    /// <summary>The page indicator, "1 / 6" .. "6 / 6".</summary>
    public static string Indicator(int page) => Localizer.PageIndicator(page, PageCount);
}
