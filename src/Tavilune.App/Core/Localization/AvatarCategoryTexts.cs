/*
 * Holds the names of the avatar editor's part categories and colour tabs, each as one Localized
 * value with twelve language entries. The single names come first and are then gathered into the
 * lists Categories and ColorTabs, where a name's position is the number it is looked up by.
 * Category adds a range check, so an unknown id gives null instead of an exception; indexing the
 * lists directly has no such guard. Static fields are initialised in the order they are written,
 * so a name must stay above the list that reads it, or the list would capture null.
 */
namespace Tavilune.App.Core.Localization;

/// <summary>
/// Names of the avatar editor's 21 part categories and of its colour window, for tabs, tooltips and
/// other places that label them with text rather than a picture.
/// </summary>
public static class AvatarCategoryTexts
{
    /// <summary>
    /// Id 0. The entries run English, Japanese, Korean, Simplified Chinese, Traditional Chinese,
    /// French, German, Spanish, Portuguese, Russian, Thai, Vietnamese. They are matched by position
    /// alone, so two swapped strings would still compile and show the wrong language.
    /// </summary>
    public static readonly Localized Eyebrows = new(
        "Eyebrows", "眉毛", "눈썹", "眉毛", "眉毛", "Sourcils", "Augenbrauen", "Cejas", "Sobrancelhas", "Брови", "คิ้ว", "Lông mày");

    /// <summary>
    /// Id 1. EyeTab repeats these words for the colour window but is a separate value, so a
    /// translation changed here does not reach the tab.
    /// </summary>
    public static readonly Localized Eyes = new(
        "Eyes", "目", "눈", "眼睛", "眼睛", "Yeux", "Augen", "Ojos", "Olhos", "Глаза", "ดวงตา", "Mắt");

    /// <summary>
    /// Id 2. Spanish and Portuguese share one word here, as do the two Chinese entries; each repeat
    /// must stay, since removing one would shift the languages after it.
    /// </summary>
    public static readonly Localized Mouth = new(
        "Mouth", "口", "입", "嘴巴", "嘴巴", "Bouche", "Mund", "Boca", "Boca", "Рот", "ปาก", "Miệng");

    public static readonly Localized Face = new(
        "Face", "顔", "얼굴", "脸", "臉", "Visage", "Gesicht", "Cara", "Rosto", "Лицо", "ใบหน้า", "Khuôn mặt");

    public static readonly Localized FaceAdornment = new(
        "Face Decoration", "フェイスデコ", "얼굴 장식", "脸部装饰", "臉部裝飾", "Décor du visage",
        "Gesichtsschmuck", "Adorno facial", "Enfeite facial", "Украшения лица", "ของตกแต่งใบหน้า", "Trang trí mặt");

    public static readonly Localized Bangs = new(
        "Bangs", "前髪", "앞머리", "刘海", "瀏海", "Frange", "Pony", "Flequillo", "Franja", "Челка", "ผมหน้าม้า", "Tóc mái");

    public static readonly Localized BackHair = new(
        "Back Hair", "後ろ髪", "뒷머리", "后发", "後髮", "Cheveux arrière",
        "Hinterhaar", "Pelo de atrás", "Cabelo de trás", "Волосы сзади", "ผมด้านหลัง", "Tóc sau");

    public static readonly Localized ExtraHair = new(
        "Extra Hair", "エクステ", "붙임머리", "接发", "接髮", "Mèches",
        "Haarteile", "Extensiones", "Apliques", "Пряди", "ผมเสริม", "Tóc thêm");

    /// <summary>
    /// Id 8. The tutorial's Page6Text1 repeats this name in each language, so the two need to
    /// change together.
    /// </summary>
    public static readonly Localized Top = new(
        "Top", "トップス", "상의", "上衣", "上衣", "Haut", "Oberteil", "Parte de arriba", "Blusa", "Верх", "เสื้อ", "Áo");

    /// <summary>The first kind of bottom (catalog "J").</summary>
    public static readonly Localized Pants = new(
        "Pants", "ズボン", "바지", "裤子", "褲子", "Pantalon", "Hose", "Pantalones", "Calça", "Брюки", "กางเกง", "Quần");

    /// <summary>The second kind of bottom (catalog "K").</summary>
    public static readonly Localized Skirts = new(
        "Skirts", "スカート", "치마", "裙子", "裙子", "Jupes", "Röcke", "Faldas", "Saias", "Юбки", "กระโปรง", "Váy");

    /// <summary>
    /// Id 11, between the skirts at 10 and the socks at 12. Moving it within Categories would
    /// renumber its neighbours too.
    /// </summary>
    public static readonly Localized Pose = new(
        "Pose", "ポーズ", "포즈", "姿势", "姿勢", "Posture", "Haltung", "Postura", "Postura", "Поза", "ท่าทาง", "Tư thế");

    public static readonly Localized Socks = new(
        "Socks", "靴下", "양말", "袜子", "襪子", "Chaussettes", "Socken", "Calcetines", "Meias", "Носки", "ถุงเท้า", "Tất");

    public static readonly Localized Shoes = new(
        "Shoes", "靴", "신발", "鞋子", "鞋子", "Chaussures", "Schuhe", "Zapatos", "Sapatos", "Обувь", "รองเท้า", "Giày");

    public static readonly Localized Necklace = new(
        "Necklace", "ネックレス", "목걸이", "项链", "項鍊", "Collier", "Halskette", "Collar", "Colar", "Ожерелье", "สร้อยคอ", "Vòng cổ");

    public static readonly Localized Earrings = new(
        "Earrings", "イヤリング", "귀걸이", "耳环", "耳環", "Boucles d’oreilles", "Ohrringe", "Pendientes", "Brincos", "Серьги", "ต่างหู", "Hoa tai");

    public static readonly Localized Hat = new(
        "Hat", "帽子", "모자", "帽子", "帽子", "Chapeau", "Hut", "Sombrero", "Chapéu", "Шляпа", "หมวก", "Mũ");

    public static readonly Localized Glasses = new(
        "Glasses", "メガネ", "안경", "眼镜", "眼鏡", "Lunettes", "Brille", "Gafas", "Óculos", "Очки", "แว่นตา", "Kính");

    public static readonly Localized Bag = new(
        "Bag", "バッグ", "가방", "包包", "包包", "Sac", "Tasche", "Bolso", "Bolsa", "Сумка", "กระเป๋า", "Túi");

    public static readonly Localized Wings = new(
        "Wings", "羽", "날개", "翅膀", "翅膀", "Ailes", "Flügel", "Alas", "Asas", "Крылья", "ปีก", "Cánh");

    /// <summary>
    /// Id 20, the last one: Category(20) finds it, while Category(21) and Category(-1) give null.
    /// </summary>
    public static readonly Localized Tail = new(
        "Tail", "しっぽ", "꼬리", "尾巴", "尾巴", "Queue", "Schwanz", "Cola", "Cauda", "Хвост", "หาง", "Đuôi");

    /// <summary>The 21 category names indexed by category id 0..20.</summary>
    public static readonly IReadOnlyList<Localized> Categories =
    [
        Eyebrows, Eyes, Mouth, Face, FaceAdornment, Bangs, BackHair, ExtraHair, Top, Pants, Skirts,
        Pose, Socks, Shoes, Necklace, Earrings, Hat, Glasses, Bag, Wings, Tail,
    ];

    /// <summary>The button that opens the colour window.</summary>
    public static readonly Localized Color = new(
        "Color", "カラー", "색상", "颜色", "顏色", "Couleur", "Farbe", "Colores", "Cor", "Цвет", "สี", "Màu");

    public static readonly Localized SkinTab = new(
        "Skin", "肌", "피부", "皮肤", "皮膚", "Peau", "Haut", "Piel", "Pele", "Кожа", "ผิว", "Da");

    public static readonly Localized HairTab = new(
        "Hair", "髪", "머리카락", "头发", "頭髮", "Cheveux", "Haare", "Pelo", "Cabelo", "Волосы", "ผม", "Tóc");

    public static readonly Localized EyeTab = new(
        "Eyes", "目", "눈", "眼睛", "眼睛", "Yeux", "Augen", "Ojos", "Olhos", "Глаза", "ดวงตา", "Mắt");

    /// <summary>The colour tabs indexed as the colour window numbers them: 0 skin, 1 hair, 2 eyes.</summary>
    public static readonly IReadOnlyList<Localized> ColorTabs = [SkinTab, HairTab, EyeTab];

    /// <summary>The name of category 0..20; null for any other id.</summary>
    public static Localized? Category(int category) =>
        category >= 0 && category < Categories.Count ? Categories[category] : null;
}
