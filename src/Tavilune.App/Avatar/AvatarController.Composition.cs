/*
 * Dresses the doll from the catalogs in AD_Data, turns a stored record into pictures, colours and
 * sorting orders, and reads the doll back into a record for saving. LoadAvatar opens the store,
 * resolves the slot, restores the mirror flags and colour indices, then puts on the parts, tints
 * them and sets their layers, in that order because later steps read what earlier ones set. A
 * click in the editor goes through ApplyClothes instead, which works on the current category and
 * the mirror switch. On saving, FillRecord takes item codes from the names of the pictures on the
 * part objects, so the sprites themselves are the record of what is worn.
 */
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core.Catalog;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;

namespace Tavilune.App.Avatar;

// The drawing side of the editor: items onto part objects, records into sprites and back, colours and layers.
public sealed partial class AvatarController
{
    /// <summary>
    /// Picture paths are this folder, the category's letter, a slash and the item code. Companion
    /// pictures use the base code with a suffix: L for a line, W for the front hair's white, A for
    /// a hair accessory, and C for a pose line.
    /// </summary>
    private const string Folder = "Images/Avatar/";

    /// <summary>Categories the avatar must always wear (<see cref="AvatarParts.IsRequired"/>).</summary>
    public static bool IsRequired(int category) => AvatarParts.IsRequired(category);

    /// <summary>Categories with a layer switch (<see cref="AvatarParts.HasLayer"/>).</summary>
    public static bool HasLayer(int category) => AvatarParts.HasLayer(category);

    /// <summary>
    /// The part objects below that PartObject returns carry the item's own picture, whose name is
    /// read back as its code. The line, white and accessory objects are derived from that item and
    /// have no code of their own in the record.
    /// </summary>
    public GameObject GO_Avatar = null!;
    public GameObject GO_Eyebrow = null!, GO_EyeBase = null!, GO_EyeLine = null!, GO_Mouth = null!, GO_Face = null!;
    public GameObject GO_FaceAdorment = null!;
    public GameObject GO_HairFrontBase = null!, GO_HairFrontLine = null!, GO_HairFrontWhite = null!, GO_HairFrontAcc = null!;
    public GameObject GO_HairBackBase = null!, GO_HairBackLine = null!, GO_HairBackAcc = null!;
    public GameObject GO_HairAddBase = null!, GO_HairAddLine = null!, GO_HairAddAcc = null!;
    public GameObject GO_Shirt = null!, GO_Pants = null!, GO_PoseBase = null!, GO_PoseLine = null!, GO_Socks = null!;
    public GameObject GO_Shoes = null!, GO_Necklace = null!, GO_Earring = null!, GO_Hat = null!, GO_Glass = null!;
    public GameObject GO_Bag = null!, GO_Wing = null!, GO_Tail = null!;
    public SpriteRenderer SR_SkinFace = null!, SR_SkinBody = null!;

    /// <summary>
    /// Indexed by category, and also by the palette numbers for skin, hair and eyes, so it is
    /// longer than the mirror array, which covers parts alone. Entry and PaletteColor fall back to
    /// a list's first item.
    /// </summary>
    public AvatarData[] AD_Data = new AvatarData[AvatarParts.CategoryCount];
    public int iCurrentCategory;
    public bool bMirrorToggle;
    /// <summary>
    /// One flag per part category. The two kinds of bottom have separate flags here although they
    /// share one object and one flag in the record.
    /// </summary>
    public bool[] bMirror = new bool[AvatarParts.PartCount];
    /// <summary>
    /// These number colours, not palette entries: hair takes two neighbouring entries per colour,
    /// so its index goes through HairBaseEntry before the lookup.
    /// </summary>
    public int iColorSkinIndex, iColorHairIndex, iColorEyeIndex;
    /// <summary>
    /// C_Hair is reused for both hair tints and holds the line colour, not the base colour, once
    /// ApplyColorHair has finished.
    /// </summary>
    public Color C_Skin, C_Hair, C_Eye;
    public int iLayerWing, iLayerShoes, iLayerShirt = 1, iLayerNecklace, iLayerEarring, iLayerGlass = 1;
    public Vector3 V_ClothesPosition;
    /// <summary>
    /// A scale of 100 is the upright picture; a negative X flips it.
    /// </summary>
    public Vector2 V_ClothesMirror = new(100, 100);
    public ASaveData ASD_Data = new();
    /// <summary>
    /// Negative until a slot has been resolved by LoadAvatar or, failing that, by SaveData.
    /// </summary>
    public int iEditIndex = -1;

    /// <summary>The editor's copy of the avatar store, read when the avatar is loaded.</summary>
    public AvatarStore? Store { get; private set; }

    /// <summary>The part object of category <paramref name="c"/> (the bottom serves 9 and 10).</summary>
    public GameObject PartObject(int c) => c switch
    {
        0 => GO_Eyebrow,
        1 => GO_EyeBase,
        2 => GO_Mouth,
        3 => GO_Face,
        4 => GO_FaceAdorment,
        5 => GO_HairFrontBase,
        6 => GO_HairBackBase,
        7 => GO_HairAddBase,
        8 => GO_Shirt,
        9 or 10 => GO_Pants,
        11 => GO_PoseBase,
        12 => GO_Socks,
        13 => GO_Shoes,
        14 => GO_Necklace,
        15 => GO_Earring,
        16 => GO_Hat,
        17 => GO_Glass,
        18 => GO_Bag,
        19 => GO_Wing,
        20 => GO_Tail,
        _ => throw new ArgumentOutOfRangeException(nameof(c), c, "No such avatar part category."),
    };

    /// <summary>The name of the picture on a part object, or null when it has none.</summary>
    public static string? PictureName(GameObject go) => go.GetComponent<SpriteRenderer>()?.Sprite?.Name;

    /// <summary>Puts entry <paramref name="iClickedIndex"/> of the current category on the part, mirrored by the switch.</summary>
    public void ApplyClothes(GameObject GO_Category, int iClickedIndex)
    {
        // The category comes from the editor's state, not from the object passed in, so the caller
        // must pass the part object that belongs to iCurrentCategory.
        int c = iCurrentCategory;
        var e = Entry(c, iClickedIndex);
        // Mirroring flips the offset along with the picture, or the item would sit on the wrong
        // side: an entry at X 12 goes to X -12 with scale -100.
        V_ClothesPosition = new Vector3(bMirrorToggle ? -e.iXPosition : e.iXPosition, e.iYPosition, 0);
        V_ClothesMirror = new Vector2(bMirrorToggle ? -100 : 100, 100);
        GO_Category.LocalPosition = V_ClothesPosition;
        GO_Category.LocalScale = new Vector3(V_ClothesMirror.X, V_ClothesMirror.Y, 1);
        // Remembered per category, because the switch is shared while FillRecord needs each part's
        // own state.
        bMirror[c] = bMirrorToggle;
        SetPicture(GO_Category, Folder + AvatarParts.Letter(c) + "/" + e.sCode);
        GO_Category.SetActive(true);
        switch (c)
        {
            case 1:
                // The line's name follows the picture just set; the entry's code stands in when no
                // picture was loaded.
                SetPicture(GO_EyeLine, Folder + "B/" + AvatarParts.BaseCode(PictureName(GO_EyeBase) ?? e.sCode) + "L");
                break;
            case 5: ApplyPostHair(0, e.sCode, GO_HairFrontLine, GO_HairFrontAcc); break;
            case 6: ApplyPostHair(1, e.sCode, GO_HairBackLine, GO_HairBackAcc); break;
            case 7: ApplyPostHair(2, e.sCode, GO_HairAddLine, GO_HairAddAcc); break;
            case 11:
                string pose = PictureName(GO_PoseBase) ?? e.sCode;
                if (AvatarParts.PoseInOwnColours(pose))
                {
                    // The tint multiplies the picture, so white leaves its own colours as drawn,
                    // and clears a skin tint left by the previous pose.
                    Sprite(GO_PoseBase).Color = Color.White;
                    GO_PoseLine.SetActive(false);
                }
                else
                {
                    SetPicture(GO_PoseLine, Folder + "L/" + AvatarParts.BaseCode(pose) + "C");
                    GO_PoseLine.SetActive(true);
                    // Skin is tinted here because a click does not run LoadColors afterwards;
                    // LoadClothes leaves that to ApplyColorSkin.
                    C_Skin = PaletteColor(AvatarParts.SkinPalette, iColorSkinIndex);
                    Sprite(GO_PoseBase).Color = C_Skin;
                }
                break;
            // The hat's order depends on the item, not on a layer switch, so it is set again with
            // each hat.
            case 16: Sprite(GO_Hat).SortingOrder = AvatarParts.HatSortingOrder(e.sCode); break;
        }
    }

    /// <summary>The line, white and accessory pictures of a hair item (flag 0 front, 1 back, 2 additional).</summary>
    public void ApplyPostHair(int iFlag, string sCode, GameObject GO_HairLine, GameObject GO_HairAcc)
    {
        string folder = iFlag switch { 0 => Folder + "F/", 1 => Folder + "G/", _ => Folder + "H/" };
        string p = folder + AvatarParts.BaseCode(sCode);
        // The white picture exists as an object for front hair alone, hence it is not a parameter
        // like the line and accessory.
        if (iFlag == 0) SetPicture(GO_HairFrontWhite, p + "W");
        SetPicture(GO_HairLine, p + "L");
        // An item may have no accessory picture. Hiding the object then keeps the previous hair's
        // accessory from staying on the doll.
        if (World.Resources.SpriteExists(p + "A"))
        {
            SetPicture(GO_HairAcc, p + "A");
            GO_HairAcc.SetActive(true);
        }
        else GO_HairAcc.SetActive(false);
    }

    /// <summary>Reads the store and rebuilds the avatar of slot <c>iAvatarEditData</c> when it holds a record.</summary>
    public void LoadAvatar()
    {
        ASD_Data = new ASaveData();
        // Must come before EditSlot, which reads the store to check the range and find an empty
        // slot.
        Store = new AvatarStore(World.Prefs);
        iEditIndex = EditSlot(S_Singleton?.iAvatarEditData ?? -1);
        var record = Store.Decode(iEditIndex);
        if (record is null)
        {
            // With no record there is nothing to put on: parts, mirrors and colour indices stay as
            // they were, and the fresh record waits for SaveData.
            SelectedItem();
            SelectedColor();
            return;
        }
        ASD_Data = record;
        // Mirrors come before the parts because LoadClothes reads them to place each picture. Both
        // bottoms are left out, since the record has one flag for the two.
        for (int c = 0; c < AvatarParts.PartCount; c++)
            if (c is not (AvatarParts.PantsFirstKind or AvatarParts.PantsSecondKind)) bMirror[c] = AvatarParts.All[c].GetMirror(record);
        // The stored code tells which kind of bottom is worn. That kind gets the flag and the
        // other gets false; a mirrored bottom of the second kind gives false for the first and
        // true for the second.
        bool j = AvatarParts.PantsCategory(record.sPants) == AvatarParts.PantsFirstKind;
        bMirror[AvatarParts.PantsFirstKind] = j && record.bMPants;
        bMirror[AvatarParts.PantsSecondKind] = !j && record.bMPants;

        // A stored index outside the palette becomes 0, so the lookups and later saves work with a
        // colour that exists.
        iColorSkinIndex = InPalette(record.iColorSkinIndex, AvatarParts.SkinPalette, AvatarParts.SkinEntriesPerColor);
        iColorHairIndex = InPalette(record.iColorHairIndex, AvatarParts.HairPalette, AvatarParts.HairEntriesPerColor);
        iColorEyeIndex = InPalette(record.iColorEyeIndex, AvatarParts.EyePalette, AvatarParts.EyeEntriesPerColor);

        for (int c = 0; c < AvatarParts.PartCount; c++)
        {
            // The second kind shares the bottom's object and is handled in the first kind's turn;
            // a pass of its own would load the same object twice.
            if (c == AvatarParts.PantsSecondKind) continue;
            var category = AvatarParts.All[c];
            string? code = category.GetCode(record);
            if (c == AvatarParts.PantsFirstKind)
            {
                // The catalog is chosen from the code, so an item of the second kind is looked up
                // in its own list and not in the first kind's.
                LoadData(GO_Pants, AvatarParts.PantsCategory(code), code ?? "");
                continue;
            }
            // A required part is loaded even without a code and then gets entry 0, while an
            // optional part without one is hidden.
            if (IsRequired(c)) LoadData(PartObject(c), c, code ?? "");
            else if (code is null || AvatarParts.IsNone(code)) PartObject(c).SetActive(false);
            else LoadData(PartObject(c), c, code);
        }
        // Runs after the parts, because the pose's tint depends on whether the pose is shown and
        // which picture it has.
        LoadColors();
        // The switches must be set before AdjustLayer, which turns them into sorting orders. A
        // missing layer counts as 0.
        foreach (var c in AvatarParts.Layered) SetLayerSwitch(c.Id, Switch(c.GetLayer(record) ?? 0));
        AdjustLayer();
        SelectedItem();
        SelectedColor();
    }

    /// <summary>Puts the entry of catalog <paramref name="iCategory"/> whose code is <paramref name="sCode"/> (else entry 0) on the part.</summary>
    public void LoadData(GameObject GO_Clothes, int iCategory, string sCode) =>
        LoadClothes(GO_Clothes, iCategory, AD_Data[iCategory].IndexOfCode(sCode));

    /// <summary>Puts entry <paramref name="iIndex"/> of catalog <paramref name="iCategory"/> on the part, mirrored by its stored state.</summary>
    public void LoadClothes(GameObject GO_Category, int iCategory, int iIndex)
    {
        // Unlike ApplyClothes, this takes the category as a parameter and leaves iCurrentCategory,
        // the mirror switch and the stored flags untouched.
        var e = Entry(iCategory, iIndex);
        bool m = bMirror[iCategory];
        GO_Category.LocalPosition = new Vector3(m ? -e.iXPosition : e.iXPosition, e.iYPosition, 0);
        GO_Category.LocalScale = new Vector3(m ? -100 : 100, 100, 1);
        SetPicture(GO_Category, Folder + AvatarParts.Letter(iCategory) + "/" + e.sCode);
        GO_Category.SetActive(true);
        switch (iCategory)
        {
            case 1: SetPicture(GO_EyeLine, Folder + "B/" + AvatarParts.BaseCode(e.sCode) + "L"); break;
            case 5: ApplyPostHair(0, e.sCode, GO_HairFrontLine, GO_HairFrontAcc); break;
            case 6: ApplyPostHair(1, e.sCode, GO_HairBackLine, GO_HairBackAcc); break;
            case 7: ApplyPostHair(2, e.sCode, GO_HairAddLine, GO_HairAddAcc); break;
            case 11:
                // Just the line is settled here; the base keeps its tint until ApplyColorSkin
                // runs.
                if (AvatarParts.PoseInOwnColours(e.sCode)) GO_PoseLine.SetActive(false);
                else
                {
                    SetPicture(GO_PoseLine, Folder + "L/" + AvatarParts.BaseCode(e.sCode) + "C");
                    GO_PoseLine.SetActive(true);
                }
                break;
            case 16: Sprite(GO_Hat).SortingOrder = AvatarParts.HatSortingOrder(e.sCode); break;
        }
    }

    /// <summary>Skin, hair and eye colours, in this order.</summary>
    public void LoadColors()
    {
        ApplyColorSkin();
        ApplyColorHair();
        ApplyColorEye();
    }

    public void ApplyColorSkin()
    {
        C_Skin = PaletteColor(AvatarParts.SkinPalette, iColorSkinIndex);
        SR_SkinFace.Color = C_Skin;
        SR_SkinBody.Color = C_Skin;
        // A hidden pose is skipped; it gets its tint when an item is put on.
        if (GO_PoseBase.ActiveSelf)
            Sprite(GO_PoseBase).Color = AvatarParts.PoseShowsSkin(PictureName(GO_PoseBase) ?? "") ? C_Skin : Color.White;
        TintIcons(_skinIcons, C_Skin);
    }

    public void ApplyColorHair()
    {
        // A colour has its base at entry k and its line at k + 1, so both must be looked up from
        // the same k.
        int k = AvatarParts.HairBaseEntry(iColorHairIndex);
        C_Hair = PaletteColor(AvatarParts.HairPalette, k);
        Sprite(GO_HairFrontBase).Color = C_Hair;
        Sprite(GO_HairBackBase).Color = C_Hair;
        Sprite(GO_HairAddBase).Color = C_Hair;
        TintIcons(_hairIcons, C_Hair);
        C_Hair = PaletteColor(AvatarParts.HairPalette, k + 1);
        Sprite(GO_HairFrontLine).Color = C_Hair;
        Sprite(GO_HairBackLine).Color = C_Hair;
        Sprite(GO_HairAddLine).Color = C_Hair;
        TintIcons(_hairLineIcons, C_Hair);
    }

    public void ApplyColorEye()
    {
        C_Eye = PaletteColor(AvatarParts.EyePalette, iColorEyeIndex);
        Sprite(GO_EyeBase).Color = C_Eye;
        TintIcons(_eyeIcons, C_Eye);
    }

    /// <summary>The six switchable sorting orders from the layer switches (orders from <see cref="AvatarParts"/>).</summary>
    public void AdjustLayer()
    {
        // The shirt, shoes, necklace, earring, glasses and wing each take their order from their
        // own switch.
        foreach (var c in AvatarParts.Layered) Sprite(PartObject(c.Id)).SortingOrder = AvatarParts.LayerOrder(c.Id, LayerSwitch(c.Id));
    }

    /// <summary>The layer switch of layered category <paramref name="c"/> (8, 13, 14, 15, 17, 19).</summary>
    public int LayerSwitch(int c) => c switch
    {
        8 => iLayerShirt,
        13 => iLayerShoes,
        14 => iLayerNecklace,
        15 => iLayerEarring,
        17 => iLayerGlass,
        19 => iLayerWing,
        _ => throw new ArgumentOutOfRangeException(nameof(c), c, "No layer switch."),
    };

    /// <summary>Sets the layer switch of layered category <paramref name="c"/>.</summary>
    public void SetLayerSwitch(int c, int value)
    {
        switch (c)
        {
            case 8: iLayerShirt = value; break;
            case 13: iLayerShoes = value; break;
            case 14: iLayerNecklace = value; break;
            case 15: iLayerEarring = value; break;
            case 17: iLayerGlass = value; break;
            case 19: iLayerWing = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(c), c, "No layer switch.");
        }
    }

    /// <summary>Fills the record from what is on screen and writes it to slot <c>iEditIndex</c> (the store flushes).</summary>
    public void SaveData()
    {
        // Fills the loaded record in place, whereas DollRecord uses a new one so that looking at
        // the doll leaves ASD_Data unchanged.
        var r = ASD_Data;
        FillRecord(r);
        Store ??= new AvatarStore(World.Prefs);
        // Reached when no avatar was loaded first: the negative index is out of range, so EditSlot
        // picks a slot, and later saves reuse it.
        if (iEditIndex < 0) iEditIndex = EditSlot(iEditIndex);
        Store.Write(iEditIndex, r);
        // Taken after the write, so a write that throws leaves the doll counted as unsaved and
        // closing the window still asks.
        _storedDoll = CaptureDoll();
    }

    /// <summary>The record that saving would write now, in a record of its own (nothing is stored).</summary>
    public ASaveData DollRecord()
    {
        var r = new ASaveData();
        FillRecord(r);
        return r;
    }

    private void FillRecord(ASaveData r)
    {
        // Clears the flags first, so a part that turns out to be hidden is stored unmirrored,
        // whatever the record held before.
        for (int c = 0; c < AvatarParts.PartCount; c++) AvatarParts.All[c].SetMirror(r, false);
        r.iColorSkinIndex = iColorSkinIndex;
        r.iColorHairIndex = iColorHairIndex;
        r.iColorEyeIndex = iColorEyeIndex;
        for (int c = 0; c < AvatarParts.PartCount; c++)
        {
            if (c == AvatarParts.PantsSecondKind) continue;
            var category = AvatarParts.All[c];
            var go = PartObject(c);
            // A part that is hidden and not required is stored as none; a required part is stored
            // with a code even when hidden.
            if (IsRequired(c) || go.ActiveSelf)
            {
                // The worn item is known by its sprite's name. Without a picture the category's
                // first entry is stored.
                string code = PictureName(go) ?? Entry(c, 0).sCode;
                category.SetCode(r, code);
                // For the bottom, the code decides which of the two flags goes into the record's
                // single one, the reverse of the split in LoadAvatar.
                category.SetMirror(r, c == AvatarParts.PantsFirstKind ? bMirror[AvatarParts.PantsCategory(code)] : bMirror[c]);
            }
            else category.SetCode(r, ASaveData.None);
        }
        foreach (var c in AvatarParts.Layered) c.SetLayer(r, LayerSwitch(c.Id));
    }

    // A slot handed over out of range (the editor opened without one) edits the first empty slot, so no saved avatar is overwritten.
    private int EditSlot(int requested)
    {
        var store = Store!;
        // A slot in range is kept even when it holds a record, since editing a saved avatar writes
        // back to its own slot.
        if (requested >= 0 && requested < store.Count) return requested;
        for (int n = 0; n < store.Count; n++) if (store.IsEmpty(n)) return n;
        return 0;
    }

    private Contents Entry(int category, int index)
    {
        // An index out of range gives the first entry, so the category's list must hold at least
        // one.
        var list = AD_Data[category].Llist;
        return index >= 0 && index < list.Count ? list[index] : list[0];
    }

    private Color PaletteColor(int palette, int index)
    {
        var list = AD_Data[palette].Llist;
        // Unlike Entry, an empty list is allowed here: it gives white, as does a code that does
        // not parse as a colour.
        if (list.Count == 0) return Color.White;
        var code = (index >= 0 && index < list.Count ? list[index] : list[0]).sCode;
        return Color.TryParseHtml(code, out var color) ? color : Color.White;
    }

    private int InPalette(int index, int palette, int entriesPerColor)
    {
        // Counts whole colours, not entries: 20 entries at 2 per colour make 10 colours, so 9 is
        // kept and 10 becomes 0.
        int colors = AD_Data[palette].Llist.Count / entriesPerColor;
        return index >= 0 && index < colors ? index : 0;
    }

    /// <summary>
    /// Reduces a stored layer to the two switch positions; 2 or -1 becomes 0.
    /// </summary>
    private static int Switch(int stored) => stored == 1 ? 1 : 0;

    private static SpriteRenderer Sprite(GameObject go) => go.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// The sprite is replaced even when none is found, so the old picture, and with it the old item
    /// code, does not linger on the part.
    /// </summary>
    private void SetPicture(GameObject go, string path) => Sprite(go).Sprite = World.Resources.TryLoadSprite(path);

    private static void TintIcons(List<Engine.UI.Image> icons, Color color)
    {
        foreach (var icon in icons) icon.Color = color;
    }
}
