namespace Tavilune.App.Avatar.Records;

/// <summary>
/// The avatar part categories shared by both editors: 21 part categories (ids 0..20, letters
/// "A".."U") and three palettes (21 "V" skin, 22 "W" hair, 23 "X" eyes), with the rules that turn
/// codes into pictures and flags.
/// </summary>
public static class AvatarParts
{
    /// <summary>Number of part categories (0..20).</summary>
    public const int PartCount = 21;

    /// <summary>Number of avatar catalogs, palettes included.</summary>
    public const int CategoryCount = 24;

    /// <summary>Catalog id of the skin palette ("V").</summary>
    public const int SkinPalette = 21;

    /// <summary>Catalog id of the hair palette ("W"): two entries per colour.</summary>
    public const int HairPalette = 22;

    /// <summary>Catalog id of the eye palette ("X").</summary>
    public const int EyePalette = 23;

    /// <summary>Sorting order of a hat whose fifth code character is "U".</summary>
    public const int HatTopOrder = 37;

    /// <summary>Sorting order of every other hat.</summary>
    public const int HatOrder = 2;

    /// <summary>The fifth code character of a hat drawn over the front hair.</summary>
    public const char HatTopFlag = 'U';

    /// <summary>The fifth code character of a pose that shows skin.</summary>
    public const char PoseSkinFlag = 'H';

    /// <summary>The fifth code character of a pose drawn in its own colours, without a line picture (the avatar
    /// editor's rule; the scene editor draws the line only for a pose that shows skin).</summary>
    public const char PoseOwnColoursFlag = 'O';

    /// <summary>Categories 9 and 10, which share <c>sPants</c> and <c>bMPants</c>.</summary>
    public const int PantsFirstKind = 9, PantsSecondKind = 10;

    /// <summary>The first letter of a garment code of the first kind (9); any other garment is of the second (10).</summary>
    public const char PantsFirstLetter = 'J';

    /// <summary>Added to every sorting order of an avatar drawn in the scene editor (its drawings sort above the page).</summary>
    public const int SceneOrderOffset = 3000;

    /// <summary>Palette entries per colour of the skin, hair and eye palettes.</summary>
    public const int SkinEntriesPerColor = 1, HairEntriesPerColor = 2, EyeEntriesPerColor = 1;

    private static readonly AvatarPicture Line = new('L');
    private static readonly AvatarPicture White = new('W');
    private static readonly AvatarPicture Accessory = new('A', Optional: true);

    /// <summary>
    /// The 21 part categories, indexed by id. The scene editor draws a part without a code exactly where
    /// <see cref="AvatarPartCategory.DrawnWithoutCode"/> says: the editor's required set, except that it draws the top
    /// (its picture stays empty) and hides a bottom without a code.
    /// </summary>
    public static IReadOnlyList<AvatarPartCategory> All { get; } =
    [
        new(0, "Eyebrow", 6, true, AvatarTint.None, []),
        new(1, "Eye", 5, true, AvatarTint.Eye, [Line]),
        new(2, "Mouth", 7, false, AvatarTint.None, []),
        new(3, "Face", 4, true, AvatarTint.Skin, []),
        new(4, "Face adornment", 8, false, AvatarTint.None, []),
        new(5, "Front hair", 17, true, AvatarTint.Hair, [Line, White, Accessory]),
        new(6, "Back hair", 0, false, AvatarTint.Hair, [Line, Accessory]),
        new(7, "Additional hair", 1, false, AvatarTint.Hair, [Line, Accessory]),
        new(8, "Top", 12, false, AvatarTint.None, [], layerMember: 2, upperOrder: 23, lowerOrder: 20, drawnWithoutCode: true),
        new(9, "Bottom, first kind", 11, true, AvatarTint.None, [], drawnWithoutCode: false),
        new(10, "Bottom, second kind", 11, true, AvatarTint.None, [], drawnWithoutCode: false),
        new(11, "Pose", 14, false, AvatarTint.PoseFlag, [new('C')]),
        new(12, "Socks", 9, false, AvatarTint.None, []),
        new(13, "Shoes", 10, false, AvatarTint.None, [], layerMember: 1, upperOrder: 22, lowerOrder: 19),
        new(14, "Necklace", 13, false, AvatarTint.None, [], layerMember: 3, upperOrder: 27, lowerOrder: 24),
        new(15, "Earring", 15, false, AvatarTint.None, [], layerMember: 4, upperOrder: 35, lowerOrder: 28),
        new(16, "Hat", 19, false, AvatarTint.None, []),
        new(17, "Glasses", 18, false, AvatarTint.None, [], layerMember: 5, upperOrder: 36, lowerOrder: 30),
        new(18, "Bag", 16, false, AvatarTint.None, []),
        new(19, "Wing", 3, false, AvatarTint.None, [], layerMember: 0, upperOrder: 1, lowerOrder: 10),
        new(20, "Tail", 2, false, AvatarTint.None, []),
    ];

    /// <summary>The letter of catalog <paramref name="id"/> (0..23): "A" + id.</summary>
    public static char Letter(int id) => (char)('A' + CheckCatalog(id));

    /// <summary>Resource path of catalog <paramref name="id"/>: "Data/Avatar" + letter.</summary>
    public static string CatalogPath(int id) => "Data/Avatar" + Letter(id);

    /// <summary>A code's base code: its first four characters.</summary>
    public static string BaseCode(string code) => code.Length <= 4 ? code : code[..4];

    /// <summary>Whether <paramref name="code"/> marks an absent part.</summary>
    public static bool IsNone(string? code) => code == ASaveData.None;

    /// <summary>The category a garment code belongs to: 9 when it begins with "J", else 10.</summary>
    public static int PantsCategory(string? code) =>
        code is { Length: > 0 } && code[0] == PantsFirstLetter ? PantsFirstKind : PantsSecondKind;

    /// <summary>Whether the avatar must always wear category <paramref name="category"/> (the avatar editor's rule).</summary>
    public static bool IsRequired(int category) => All[category].Required;

    /// <summary>Whether category <paramref name="category"/> has a layer switch.</summary>
    public static bool HasLayer(int category) => All[category].LayerMember >= 0;

    /// <summary>The categories with a layer switch, in the order of their switches (0 wing .. 5 glasses).</summary>
    public static IReadOnlyList<AvatarPartCategory> Layered { get; } =
        All.Where(c => c.LayerMember >= 0).OrderBy(c => c.LayerMember).ToArray();

    /// <summary>The sorting order of category <paramref name="category"/>'s picture for a layer switch (1 upper, else lower).</summary>
    public static int LayerOrder(int category, int layerSwitch) =>
        layerSwitch == 1 ? All[category].LayerUpperOrder : All[category].LayerLowerOrder;

    /// <summary>The category that shows code field <paramref name="codeMember"/> of a record holding
    /// <paramref name="code"/> (the garment field by its first character).</summary>
    public static int CategoryOf(int codeMember, string? code)
    {
        if (codeMember == All[PantsFirstKind].CodeMember) return PantsCategory(code);
        foreach (AvatarPartCategory c in All) if (c.CodeMember == codeMember) return c.Id;
        throw new ArgumentOutOfRangeException(nameof(codeMember));
    }

    /// <summary>Hair palette entry for the base pictures of hair colour <paramref name="i"/>.</summary>
    public static int HairBaseEntry(int i) => 2 * i;

    /// <summary>Hair palette entry for the line pictures of hair colour <paramref name="i"/>.</summary>
    public static int HairLineEntry(int i) => 2 * i + 1;

    /// <summary>Number of hair colours in a hair palette of <paramref name="entries"/> entries.</summary>
    public static int HairColorCount(int entries) => entries / 2;

    /// <summary>A pose whose fifth character is "H" shows skin: tinted base and its line picture.</summary>
    public static bool PoseShowsSkin(string code) => Flag(code) == PoseSkinFlag;

    /// <summary>A pose whose fifth character is "O" is drawn in its own colours, without its line picture.</summary>
    public static bool PoseInOwnColours(string code) => Flag(code) == PoseOwnColoursFlag;

    /// <summary>The fifth character of a code (its flag), or '\0' for a shorter code.</summary>
    public static char Flag(string code) => code.Length > 4 ? code[4] : '\0';

    /// <summary>The sorting order of a hat: 37 when its fifth character is "U", else 2.</summary>
    public static int HatSortingOrder(string code) => Flag(code) == HatTopFlag ? HatTopOrder : HatOrder;

    private static int CheckCatalog(int id) =>
        (uint)id < CategoryCount ? id : throw new ArgumentOutOfRangeException(nameof(id), id, "No such avatar catalog.");
}
