/*
 * Runs the avatar editor's screen: Start loads the catalogs and the doll, and from then on button
 * handlers and the keys polled in Update do the work. An item, layer or delete click acts on
 * iCurrentCategory and a colour click on iColorTab, so the tab handlers decide what those clicks
 * mean. An edit changes the scene objects and index fields first and calls CommitStep last,
 * because that call snapshots the doll as it then stands. Opening a window also raises a popup
 * flag on the singleton, which holds back undo and the back key.
 */
using System.Globalization;
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Core.Catalog;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Input;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Avatar;

/// <summary>
/// The avatar editor "05.Avatar": one large doll built from part sprites, 21 category tabs with a scrolling item
/// list each, the colour window, the mirror, layer and delete buttons, the way back to the scene editor and the
/// menu. <see cref="AvatarLayout"/> builds the screen and sets the references; the editor reads and writes the
/// store slot handed over in <c>iAvatarEditData</c>.
/// </summary>
public sealed partial class AvatarController : Component
{
    public const int iCategoryCount = AvatarParts.CategoryCount;

    /// <summary>
    /// May be null. The code here then falls back to English, hides the debug button and opens
    /// windows without raising their popup flags.
    /// </summary>
    public Singleton? S_Singleton;
    public SoundsController SC_Sounds = null!;
    public AInfoController AIC_Info = null!;
    public EventSystem eventSystem = null!;
    public IReadOnlyList<Sprite> Spr_ImagesUI = [];

    public GameObject GO_MenuPanel = null!, GO_SubMenu = null!;
    public Text Txt_Init = null!, Txt_Settings = null!, Txt_Tutorial = null!, Txt_MoreApps = null!, Txt_Exit = null!;
    /// <summary>
    /// Changed together with the menu panel in OnClickMenu and CloseMenu; undo, redo, the dice and
    /// the back key test this flag, not the panel.
    /// </summary>
    public bool bMenu;

    /// <summary>
    /// Indexed by category like GO_Category, so entry c of both belongs to the same tab.
    /// </summary>
    public Image[] Img_Category = new Image[AvatarParts.PartCount];
    public GameObject[] GO_Category = new GameObject[AvatarParts.PartCount];
    public ScrollRect SR_Clothes = null!;
    public GameObject GO_SelectedItem = null!;
    public Image GO_ButtonMirror = null!, GO_ButtonLayer = null!, GO_ButtonDelete = null!;

    public GameObject GO_WindowColor = null!;
    /// <summary>
    /// Has to agree with whether GO_WindowColor is active, since the back key and OnClickColor go
    /// by this flag alone.
    /// </summary>
    public bool bColorToggle;
    public GameObject GO_CategoryColorSkin = null!, GO_CategoryColorHair = null!, GO_CategoryColorEye = null!;
    public ScrollRect SR_Color = null!;
    public Image Img_ColorSkinTab = null!, Img_ColorHairTab = null!, Img_ColorEyeTab = null!;
    /// <summary>
    /// 0 skin, 1 hair, 2 eyes: the position of the tab in the arrays of ShowColorTab.
    /// </summary>
    public int iColorTab;
    public GameObject GO_SelectedColor = null!;

    public GameObject GO_WindowSetting = null!, GO_WindowTutorial = null!, GO_WindowMoreApps = null!, GO_WindowInfo = null!;

    public GameObject GO_ButtonDebug = null!, GO_Debug = null!, GO_DebugLine = null!;
    /// <summary>
    /// The part the debug nudge moves, set by an item click; while it is null a nudge does nothing.
    /// </summary>
    public GameObject? GO_DebugObject;
    public Text Txt_DebugX = null!, Txt_DebugY = null!, Txt_DebugCode = null!;

    // Item icons that follow the chosen colours (filled by the layout).
    internal readonly List<Image> _skinIcons = [], _hairIcons = [], _hairLineIcons = [], _eyeIcons = [];

    private const string ClothesPath = "UI/Canvas_UI/Scroll Clothes/Viewport/Content ";
    private const string ColorPath = "UI/Canvas_UI/Color/Scroll View/Viewport/Content ";
    private static readonly string[] ColorListNames = ["Skin", "Hair", "Eye"];

    /// <summary>
    /// An index outside the sheet shows picture 0 instead of throwing. The sheet itself must be
    /// loaded, as the list starts empty and Start fills it.
    /// </summary>
    private Sprite UI(int index) => index >= 0 && index < Spr_ImagesUI.Count ? Spr_ImagesUI[index] : Spr_ImagesUI[0];

    private int Language => S_Singleton?.iLanguage ?? Languages.English;

    protected override void Start()
    {
        World.Platform.KeepAwake = true;
        World.Input.MultiTouchEnabled = false;
        eventSystem = World.EventSystem;
        // Half a centimetre in pixels becomes the drag threshold: 160 dpi gives 160 * 0.5 / 2.54 =
        // 31.5, cut to 31. The result is kept at 1 or more.
        float dpi = World.Platform.Dpi;
        // A platform that cannot tell its dpi keeps the event system's own threshold rather than making every tap a drag.
        if (dpi > 0 && float.IsFinite(dpi)) eventSystem.DragThreshold = Math.Max(1, (int)(dpi * 0.5f / 2.54f));

        S_Singleton = Singleton.instance(World);
        S_Singleton?.PlayMusic();
        Spr_ImagesUI = World.Resources.LoadSheet(UiSprites.Sheet);

        GO_WindowSetting.SetActive(false);
        GO_WindowTutorial.SetActive(false);
        GO_WindowMoreApps.SetActive(false);
        GO_WindowInfo.SetActive(false);
        GO_WindowColor.SetActive(false);
        GO_MenuPanel.SetActive(false);
        GO_SubMenu.SetActive(false);

        C_Skin = C_Hair = C_Eye = new Color(0, 0, 0, 0);
        // SelectedItem looks up picture codes in these catalogs and a roll reads its items and
        // palettes from them, so they are parsed before the doll is loaded.
        for (int c = 0; c < iCategoryCount; c++)
            AD_Data[c] = AvatarData.Parse(World.Resources.LoadText(AvatarParts.CatalogPath(c)));
        // Must exist before StartHistory, whose first snapshot clones it.
        bMirror = new bool[AvatarParts.PartCount];
        V_ClothesPosition = Vector3.Zero;
        V_ClothesMirror = new Vector2(100, 100);

        Img_Category[0].Sprite = UI(UiSprites.AvatarTab(0, true));

        // The request is switched off as it is honoured, and the popup flag goes up with the
        // window so that undo waits until the tutorial is closed.
        if (S_Singleton is { bATutorial: true })
        {
            S_Singleton.SetATutorial(false);
            S_Singleton.bShowTutorialPopup = true;
            GO_WindowTutorial.SetActive(true);
        }
        GO_ButtonDebug.SetActive(S_Singleton?.bDebug == true);

        // The doll comes first: StartHistory takes what it finds as the starting look, which
        // cannot be undone. Swapped, the empty editor would be that look and the loaded doll would
        // count as a change.
        LoadAvatar();
        StartHistory();
        StartRandomise();
    }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.Escape)) BackKey();
        // Calls this class's own method, which wraps the Core type of the same name.
        HistoryKeys();
        UpdateRandomiseKeys();
    }

    /// <summary>The back key closes the menu, else the colour window when no window above it takes the key.</summary>
    private void BackKey()
    {
        if (bMenu)
        {
            // A toggle, so with bMenu true it closes the menu.
            OnClickMenu();
            return;
        }
        if (!bColorToggle || Notices.IsShowing(World) || Data.DataController.IsShowing(World)) return;
        // With no singleton none of these patterns match, so the colour window can still be
        // closed.
        if (S_Singleton is { bShowInfoPopup: true } or { bShowSettingPopup: true } or { bShowTutorialPopup: true }
            or { bShowMoreAppsPopup: true } or { bShowReviewPopup: true }) return;
        OnClickColor();
    }

    public void OnClickMenu()
    {
        SC_Sounds.PlayClick();
        // Read on each click, so a language changed in between shows the next time the menu opens.
        int lang = Language;
        EditorMenu.SetFonts(lang, Txt_Init, Txt_Settings, Txt_Tutorial, Txt_Exit);
        if (!bMenu)
        {
            EditorMenu.Open(GO_MenuPanel, GO_SubMenu, lang, (Txt_Init, MenuTexts.Reset), (Txt_Settings, MenuTexts.Setting),
                (Txt_Tutorial, MenuTexts.Tutorial), (Txt_MoreApps, MenuTexts.MoreGames), (Txt_Exit, MenuTexts.LeaveGame));
            bMenu = true;
        }
        else CloseMenu();
    }

    private void CloseMenu()
    {
        EditorMenu.Close(GO_MenuPanel, GO_SubMenu);
        bMenu = false;
    }

    public void OnClickInit()
    {
        // Only asks. The doll stays untouched until Init runs after the confirmation.
        CloseMenu();
        AIC_Info.Warning(0);
    }

    public void OnClickSetting()
    {
        SC_Sounds.PlayClick();
        CloseMenu();
        // Flag and window go up together because different code reads each: undo and the back key
        // test the flag, the dice and the picture button test the window's ActiveSelf.
        if (S_Singleton is not null) S_Singleton.bShowSettingPopup = true;
        GO_WindowSetting.SetActive(true);
    }

    public void OnClickTutorial()
    {
        SC_Sounds.PlayClick();
        CloseMenu();
        if (S_Singleton is not null) S_Singleton.bShowTutorialPopup = true;
        GO_WindowTutorial.SetActive(true);
    }

    public void OnClickMoreApps()
    {
        SC_Sounds.PlayClick();
        // Scaled time stands still from here on and is not started again by this method.
        World.Time.TimeScale = 0;
        CloseMenu();
        if (S_Singleton is not null) S_Singleton.bShowMoreAppsPopup = true;
        GO_WindowMoreApps.SetActive(true);
    }

    public void OnClickExit()
    {
        CloseMenu();
        AIC_Info.Warning(1);
    }

    public void OnClickScene()
    {
        SC_Sounds.PlayClick();
        AIC_Info.GoScene();
    }

    /// <summary>Back to the main menu through the loading scene.</summary>
    public void Exit()
    {
        // Both ways out load the same scene and differ only in this value, 0 here and 1 in
        // GoScene, so it has to be set before the load.
        if (S_Singleton is not null) S_Singleton.iLoadState = 0;
        World.Scenes.LoadScene(SceneNames.Loading);
    }

    /// <summary>Back to the scene editor through the loading scene.</summary>
    public void GoScene()
    {
        if (S_Singleton is not null) S_Singleton.iLoadState = 1;
        World.Scenes.LoadScene(SceneNames.Loading);
    }

    public void OnClickCategory(int iClickedCategory)
    {
        SC_Sounds.PlayClick();
        // The cast rejects negatives with the same comparison: -1 becomes 4294967295, far above
        // the part count.
        if ((uint)iClickedCategory >= AvatarParts.PartCount) return;
        // The old tab is switched off while iCurrentCategory still names it. Clicking the tab
        // already shown turns it off and on again, which leaves it as it was.
        Img_Category[iCurrentCategory].Sprite = UI(UiSprites.AvatarTab(iCurrentCategory, false));
        GO_Category[iCurrentCategory].SetActive(false);
        iCurrentCategory = iClickedCategory;
        Img_Category[iCurrentCategory].Sprite = UI(UiSprites.AvatarTab(iCurrentCategory, true));
        GO_Category[iCurrentCategory].SetActive(true);
        SR_Clothes.Content = GO_Category[iCurrentCategory];
        // Only the pictures change. Both buttons still take clicks, and their handlers answer with
        // a notice where the category does not allow the action.
        GO_ButtonDelete.Sprite = UI(IsRequired(iCurrentCategory) ? UiSprites.DeleteOff : UiSprites.DeleteOn);
        GO_ButtonLayer.Sprite = UI(HasLayer(iCurrentCategory) ? UiSprites.LayerOn : UiSprites.LayerOff);
        ClearDebugTexts();
        SelectedItem();
    }

    public void OnClickItem(int iClickedIndex)
    {
        SC_Sounds.PlayClick();
        var part = PartObject(iCurrentCategory);
        // Runs before the texts and the marker, which read the part's new picture and position.
        ApplyClothes(part, iClickedIndex);
        GO_DebugObject = part;
        Txt_DebugCode.Content = iClickedIndex.ToString(CultureInfo.InvariantCulture) + "   " + (PictureName(part) ?? "");
        ShowDebugPosition();
        SelectedItem();
        // Choosing something that leaves the doll exactly as it was adds no step, because equal
        // snapshots are dropped.
        CommitStep();
    }

    /// <summary>Lays the item marker over the button of what the doll wears in the current category.</summary>
    public void SelectedItem()
    {
        int c = iCurrentCategory;
        // Categories 0, 1, 3 and 5 count as worn without a look at ActiveSelf. 9 and 10 share
        // GO_Pants, so the first letter of its picture tells them apart: with a K picture on the
        // doll, tab 9 shows no marker and tab 10 does.
        GameObject? shown = c switch
        {
            0 or 1 or 3 or 5 => PartObject(c),
            9 => GO_Pants.ActiveSelf && (PictureName(GO_Pants) ?? "").StartsWith('J') ? GO_Pants : null,
            10 => GO_Pants.ActiveSelf && (PictureName(GO_Pants) ?? "").StartsWith('K') ? GO_Pants : null,
            _ => PartObject(c).ActiveSelf ? PartObject(c) : null,
        };
        if (shown is null)
        {
            GO_SelectedItem.SetActive(false);
            return;
        }
        // The catalog position names the button: position 4 looks for "Button_4". If the list has
        // no such button the marker is hidden.
        int i = AD_Data[c].IndexOfCode(PictureName(shown));
        var button = GO_Category[c].FindChild("Button_" + i.ToString(CultureInfo.InvariantCulture));
        if (button is null)
        {
            GO_SelectedItem.SetActive(false);
            return;
        }
        // As a child of the button at offset zero, the marker lies on it and scrolls along with
        // the list.
        GO_SelectedItem.SetParent(button);
        GO_SelectedItem.LocalPosition = Vector3.Zero;
        GO_SelectedItem.SetActive(true);
    }

    public void OnClickColor()
    {
        SC_Sounds.PlayClick();
        if (bColorToggle)
        {
            GO_WindowColor.SetActive(false);
            bColorToggle = false;
        }
        else
        {
            GO_WindowColor.SetActive(true);
            bColorToggle = true;
            SelectedColor();
        }
    }

    public void OnClickColorTab(int iFlag)
    {
        SC_Sounds.PlayClick();
        if (iFlag is < 0 or > 2) return;
        ShowColorTab(iFlag);
        SelectedColor();
    }

    /// <summary>
    /// Expects t from 0 to 2, as lists[t] throws beyond that; OnClickColorTab checks the range
    /// first. Moving the colour marker is left to the caller.
    /// </summary>
    private void ShowColorTab(int t)
    {
        GameObject[] lists = [GO_CategoryColorSkin, GO_CategoryColorHair, GO_CategoryColorEye];
        Image[] tabs = [Img_ColorSkinTab, Img_ColorHairTab, Img_ColorEyeTab];
        for (int k = 0; k < 3; k++)
        {
            lists[k].SetActive(k == t);
            tabs[k].Sprite = UI(k == t ? UiSprites.ColorTabOn : UiSprites.ColorTabOff);
        }
        SR_Color.Content = lists[t];
        iColorTab = t;
    }

    public void OnClickColorItem(int iClickedIndex)
    {
        SC_Sounds.PlayClick();
        // The index is stored first because the apply methods take no argument.
        switch (iColorTab)
        {
            case 0: iColorSkinIndex = iClickedIndex; ApplyColorSkin(); break;
            case 1: iColorHairIndex = iClickedIndex; ApplyColorHair(); break;
            case 2: iColorEyeIndex = iClickedIndex; ApplyColorEye(); break;
        }
        SelectedColor();
        CommitStep();
    }

    /// <summary>Lays the colour marker over the chosen colour of the shown tab.</summary>
    public void SelectedColor()
    {
        int index = iColorTab switch { 0 => iColorSkinIndex, 1 => iColorHairIndex, _ => iColorEyeIndex };
        var list = iColorTab switch { 0 => GO_CategoryColorSkin, 1 => GO_CategoryColorHair, _ => GO_CategoryColorEye };
        var button = list.FindChild("Button_" + index.ToString(CultureInfo.InvariantCulture));
        // Unlike the item marker, this one stays where it was when no button matches.
        if (button is null) return;
        GO_SelectedColor.SetParent(button);
        GO_SelectedColor.LocalPosition = Vector3.Zero;
        GO_SelectedColor.SetActive(true);
    }

    public void OnClickMirror()
    {
        SC_Sounds.PlayClick();
        // No part is moved here. The switch belongs to the snapshot, so flipping it is an undo
        // step of its own.
        bMirrorToggle = !bMirrorToggle;
        GO_ButtonMirror.Sprite = UI(bMirrorToggle ? UiSprites.MirrorOn : UiSprites.MirrorOff);
        CommitStep();
    }

    public void OnClickLayer()
    {
        if (!HasLayer(iCurrentCategory))
        {
            AIC_Info.FailLayer();
            return;
        }
        SC_Sounds.PlayClick();
        // 1 - x swaps 0 and 1, so the fields must hold nothing else. A category that HasLayer
        // accepts also needs a case here, or the click would play its sound and switch nothing.
        switch (iCurrentCategory)
        {
            case 8: iLayerShirt = 1 - iLayerShirt; break;
            case 13: iLayerShoes = 1 - iLayerShoes; break;
            case 14: iLayerNecklace = 1 - iLayerNecklace; break;
            case 15: iLayerEarring = 1 - iLayerEarring; break;
            case 17: iLayerGlass = 1 - iLayerGlass; break;
            case 19: iLayerWing = 1 - iLayerWing; break;
        }
        AdjustLayer();
        CommitStep();
    }

    public void OnClickDelete()
    {
        if (IsRequired(iCurrentCategory))
        {
            AIC_Info.FailDelete();
            return;
        }
        SC_Sounds.PlayDelete();
        // The part is hidden, not emptied: it keeps its sprite and place, and undo shows it again
        // through the stored active state.
        PartObject(iCurrentCategory).SetActive(false);
        GO_SelectedItem.SetActive(false);
        ClearDebugTexts();
        CommitStep();
    }

    /// <summary>The reset, run once the confirmation has closed: the layout's doll, colours and switches.</summary>
    public void Init()
    {
        GO_WindowColor.SetActive(false);
        bColorToggle = false;
        ShowColorTab(0);

        iColorSkinIndex = iColorHairIndex = iColorEyeIndex = 0;
        LoadColors();

        // All six switches are set before the single AdjustLayer call that follows them.
        iLayerWing = 1;
        iLayerShoes = 0;
        iLayerShirt = 1;
        iLayerNecklace = 0;
        iLayerEarring = 0;
        iLayerGlass = 1;
        AdjustLayer();

        GO_ButtonDelete.Sprite = UI(UiSprites.DeleteOff);
        GO_ButtonLayer.Sprite = UI(UiSprites.LayerOff);
        // Cleared before the items are put on below, because the switch affects how the next
        // choice is applied.
        bMirrorToggle = false;
        GO_ButtonMirror.Sprite = UI(UiSprites.MirrorOff);

        foreach (var go in (GameObject[])[GO_HairBackBase, GO_HairAddBase, GO_Tail, GO_Wing, GO_FaceAdorment, GO_Socks,
                     GO_Shoes, GO_Necklace, GO_PoseBase, GO_Earring, GO_Bag, GO_Glass, GO_Hat])
            go.SetActive(false);

        // The open tab has to be closed before the loop below overwrites iCurrentCategory, or its
        // list would stay visible.
        GO_Category[iCurrentCategory].SetActive(false);
        Img_Category[iCurrentCategory].Sprite = UI(UiSprites.AvatarTab(iCurrentCategory, false));
        Img_Category[0].Sprite = UI(UiSprites.AvatarTab(0, true));

        // Puts the first catalog entry on the parts the list above does not hide. ApplyClothes
        // works with iCurrentCategory, so it is set on each pass, and 0 comes last to leave the
        // editor on the tab that is lit and opened here.
        foreach (int c in (int[])[9, 8, 5, 3, 2, 1, 0])
        {
            iCurrentCategory = c;
            ApplyClothes(PartObject(c), 0);
        }

        GO_Category[0].SetActive(true);
        SR_Clothes.Content = GO_Category[0];
        ClearDebugTexts();
        SelectedItem();
        // The whole reset is one step. Undoing it brings back the doll and its switches, but not
        // the tab or the colour window that were open.
        CommitStep();
    }

    public void OnClickDebug()
    {
        SC_Sounds.PlayClick();
        // The panel alone decides, and the line follows it.
        bool show = !GO_Debug.ActiveSelf;
        GO_Debug.SetActive(show);
        GO_DebugLine.SetActive(show);
    }

    /// <summary>Nudges the last chosen part by one unit (0 left, 1 right, 2 up, 3 down); nothing is stored.</summary>
    public void OnClickAdjustPosition(int iFlag)
    {
        SC_Sounds.PlayClick();
        if (GO_DebugObject is null) return;
        // An unknown flag gives a zero move, so the doll stays the same and the commit below
        // records nothing.
        var d = iFlag switch { 0 => new Vector3(-1, 0, 0), 1 => new Vector3(1, 0, 0), 2 => new Vector3(0, 1, 0), 3 => new Vector3(0, -1, 0), _ => Vector3.Zero };
        GO_DebugObject.LocalPosition += d;
        ShowDebugPosition();
        CommitStep();
    }

    private void ShowDebugPosition()
    {
        if (GO_DebugObject is null) return;
        // The invariant culture keeps the decimal point the same in every language.
        Txt_DebugX.Content = GO_DebugObject.LocalPosition.X.ToString(CultureInfo.InvariantCulture);
        Txt_DebugY.Content = GO_DebugObject.LocalPosition.Y.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Clears the texts only. GO_DebugObject is kept, so a nudge still moves the last chosen part
    /// and fills in the position again.
    /// </summary>
    private void ClearDebugTexts()
    {
        Txt_DebugX.Content = "";
        Txt_DebugY.Content = "";
        Txt_DebugCode.Content = "";
    }
}
