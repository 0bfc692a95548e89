/*
 * Maps sprite positions in the shared UI sheet to compile-time integers, with a parallel list of
 * the sheet's own sprite names in the same order. Builders pass an index to the integer overload
 * of UiKit.UiSprite, while later additions are string constants for the overload that searches by
 * name. The tab and promotion helpers compute an index from a base constant, so they rely on the
 * runs behind those constants staying contiguous and in order. Nothing here holds mutable state or
 * needs to be initialised in a particular order.
 */
namespace Tavilune.App.Core;

/// <summary>
/// The fixed part of the UI sheet "UI/UI": sprite i of the sheet is <see cref="Names"/>[i], and each index has its
/// name here. The asset forge compiles this same file and builds the sheet in this order (it stops when its list
/// disagrees), so the app and the forge cannot disagree about an index. Sprites added after these are found by name.
/// </summary>
public static class UiSprites
{
    /// <summary>
    /// Both UiKit.UiSprite overloads look in this sheet: the integer one returns a sprite by
    /// position, the string one returns null when the name is not found.
    /// </summary>
    public const string Sheet = "UI/UI";

    /// <summary>
    /// Base of AvatarTab, which adds 2 per category and 1 when selected: category 3 selected gives
    /// 0 + 6 + 1 = 7, TabDOn. That needs the off picture first, its on picture right after, and no
    /// gap before TabUOn.
    /// </summary>
    public const int TabAOff = 0;
    public const int TabAOn = 1;
    public const int TabBOff = 2;
    public const int TabBOn = 3;
    public const int TabCOff = 4;
    public const int TabCOn = 5;
    public const int TabDOff = 6;
    public const int TabDOn = 7;
    public const int TabEOff = 8;
    public const int TabEOn = 9;
    public const int TabFOff = 10;
    public const int TabFOn = 11;
    public const int TabGOff = 12;
    public const int TabGOn = 13;
    public const int TabHOff = 14;
    public const int TabHOn = 15;
    public const int TabIOff = 16;
    public const int TabIOn = 17;
    public const int TabJOff = 18;
    public const int TabJOn = 19;
    public const int TabKOff = 20;
    public const int TabKOn = 21;
    public const int TabLOff = 22;
    public const int TabLOn = 23;
    public const int TabMOff = 24;
    public const int TabMOn = 25;
    public const int TabNOff = 26;
    public const int TabNOn = 27;
    public const int TabOOff = 28;
    public const int TabOOn = 29;
    public const int TabPOff = 30;
    public const int TabPOn = 31;
    public const int TabQOff = 32;
    public const int TabQOn = 33;
    public const int TabROff = 34;
    public const int TabROn = 35;
    public const int TabSOff = 36;
    public const int TabSOn = 37;
    public const int TabTOff = 38;
    public const int TabTOn = 39;
    public const int TabUOff = 40;
    /// <summary>
    /// Highest result of AvatarTab, from category 20 selected (40 + 1). The method does no range
    /// check, so category 21 would return 42, a scene editor tab; callers must stay within 0..20.
    /// </summary>
    public const int TabUOn = 41;
    /// <summary>
    /// Base of SceneTab, with the same off-then-on pairs: category 3 not selected gives 42 + 6 =
    /// 48, SceneTab3Off. The last valid result is 53, and category 6 would land on ButtonMenu.
    /// </summary>
    public const int SceneTab0Off = 42;
    public const int SceneTab0On = 43;
    public const int SceneTab1Off = 44;
    public const int SceneTab1On = 45;
    public const int SceneTab2Off = 46;
    public const int SceneTab2On = 47;
    public const int SceneTab3Off = 48;
    public const int SceneTab3On = 49;
    public const int SceneTab4Off = 50;
    public const int SceneTab4On = 51;
    public const int SceneTab5Off = 52;
    public const int SceneTab5On = 53;
    public const int ButtonMenu = 54;
    public const int ButtonBack = 55;
    public const int ButtonColor = 56;
    /// <summary>
    /// UiKit.CloseButton draws this at 84 by 84, centred 38 units in from the window's right and
    /// top edges. Half the picture is 42, so it sticks out 4 units past both edges.
    /// </summary>
    public const int ButtonClose = 57;
    public const int ButtonNext = 58;
    public const int ButtonPrev = 59;
    public const int ButtonFullScreen = 60;
    public const int ButtonFullScreenCancel = 61;
    public const int ButtonPicture = 62;
    public const int ButtonShare = 63;
    public const int ButtonMovie = 64;
    public const int ButtonDebug = 65;
    public const int MirrorOff = 66;
    public const int MirrorOn = 67;
    /// <summary>
    /// From here the on picture comes before the off one, unlike the tabs and the mirror pair
    /// above. The "add 1 when on" arithmetic of the tab helpers would therefore pick the wrong
    /// state; choose between the two constants by name.
    /// </summary>
    public const int DeleteOn = 68;
    public const int DeleteOff = 69;
    public const int LayerOn = 70;
    public const int LayerOff = 71;
    public const int ButtonPageLeft = 72;
    public const int ButtonPageRight = 73;
    public const int ToggleShown = 74;
    public const int ToggleHidden = 75;
    public const int Trash = 76;
    public const int TrashOpen = 77;
    public const int SlotAvatar = 78;
    public const int SlotEmpty = 79;
    public const int ButtonEdit = 80;
    public const int ButtonSlotDelete = 81;
    public const int FieldPage = 82;
    public const int MarkerSelectedItem = 83;
    public const int ColorTabOn = 84;
    public const int ColorTabOff = 85;
    public const int IconSkin = 86;
    public const int IconHair = 87;
    public const int IconEye = 88;
    public const int Swatch = 89;
    public const int MarkerSelectedColor = 90;
    public const int ItemSlot = 91;
    public const int ScrollTrack = 92;
    public const int ScrollHandle = 93;
    public const int WindowFrame = 94;
    /// <summary>
    /// The ribbon of UiKit.WindowFrame, whose width is the window's less 120, capped at 440: a 500
    /// wide window gets 380, a 600 wide one 440. Being 96 high and centred 8 below the window's top
    /// edge, it rises 40 above it.
    /// </summary>
    public const int WindowHeader = 95;
    public const int PanelDim = 96;
    public const int PanelLight = 97;
    public const int ButtonPink = 98;
    public const int ButtonBlue = 99;
    public const int ButtonGreen = 100;
    public const int ButtonYellow = 101;
    public const int ButtonGrey = 102;
    public const int MenuEntry = 103;
    public const int IconReset = 104;
    public const int IconSaveLoad = 105;
    public const int IconSetting = 106;
    public const int IconTutorial = 107;
    public const int IconMoreGames = 108;
    public const int IconExit = 109;
    public const int IconMusic = 110;
    /// <summary>
    /// The loading pair sits between IconMusic and IconSound, so the icons are not one unbroken run
    /// and cannot be reached by counting on from IconReset.
    /// </summary>
    public const int LoadingABack = 111;
    public const int LoadingAFill = 112;
    public const int IconSound = 113;
    public const int SliderTrack = 114;
    public const int SliderFill = 115;
    public const int SliderHandle = 116;
    public const int DropdownBox = 117;
    public const int DropdownArrow = 118;
    public const int DropdownList = 119;
    public const int DropdownItem = 120;
    public const int DropdownCheck = 121;
    public const int ButtonPlay = 122;
    public const int ButtonExit = 123;
    public const int ButtonReview = 124;
    public const int ButtonOtherGames = 125;
    /// <summary>
    /// Base of Ad, which clamps its number to 1..3 before adding: 2 gives 127, 0 gives 126 and 9
    /// gives 128. The three pictures must stay adjacent for this to hold.
    /// </summary>
    public const int Ad1 = 126;
    public const int Ad2 = 127;
    public const int Ad3 = 128;
    public const int StarEmpty = 129;
    public const int StarFull = 130;
    public const int SlotScene = 131;
    public const int ThumbEmpty = 132;
    public const int IconSave = 133;
    public const int IconLoad = 134;
    public const int FieldTitle = 135;
    public const int IconOkay = 136;
    public const int Flash = 137;
    public const int PanelRecording = 138;
    public const int IconRecording = 139;
    public const int TutorialPointer = 140;
    public const int TutorialRing = 141;
    public const int PageDot = 142;
    /// <summary>
    /// UiKit.DisplayBar always uses this as the rim, while the fill sprite comes from its caller.
    /// The fill is smaller by the rim on both sides: width 400 with rim 6 leaves 388.
    /// </summary>
    public const int LoadingSBack = 143;
    public const int LoadingSFill = 144;
    public const int White = 145;
    /// <summary>
    /// TextLimitCounter uses this one picture for both states of its pill, changing only the
    /// image's colour between white and the warning red.
    /// </summary>
    public const int RoundedWhite = 146;
    public const int CheckOff = 147;
    public const int CheckOn = 148;
    public const int IconPlus = 149;
    public const int IconCancel = 150;
    public const int IconLanguage = 151;
    public const int IconTrash = 152;
    /// <summary>
    /// Last fixed index, matching the 154th entry of Names. Inserting a sprite earlier shifts the
    /// later positions, so constants and list must change together. As these are constants, their
    /// values are copied into assemblies that use them, which must be rebuilt after a renumbering.
    /// </summary>
    public const int IconAvatar = 153;

    /// <summary>The names of sprites 0..153 in sheet order.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "TabA_Off", "TabA_On", "TabB_Off", "TabB_On", "TabC_Off", "TabC_On",
        "TabD_Off", "TabD_On", "TabE_Off", "TabE_On", "TabF_Off", "TabF_On",
        "TabG_Off", "TabG_On", "TabH_Off", "TabH_On", "TabI_Off", "TabI_On",
        "TabJ_Off", "TabJ_On", "TabK_Off", "TabK_On", "TabL_Off", "TabL_On",
        "TabM_Off", "TabM_On", "TabN_Off", "TabN_On", "TabO_Off", "TabO_On",
        "TabP_Off", "TabP_On", "TabQ_Off", "TabQ_On", "TabR_Off", "TabR_On",
        "TabS_Off", "TabS_On", "TabT_Off", "TabT_On", "TabU_Off", "TabU_On",
        "SceneTab0_Off", "SceneTab0_On", "SceneTab1_Off", "SceneTab1_On", "SceneTab2_Off", "SceneTab2_On",
        "SceneTab3_Off", "SceneTab3_On", "SceneTab4_Off", "SceneTab4_On", "SceneTab5_Off", "SceneTab5_On",
        "Button_Menu", "Button_Back", "Button_Color", "Button_Close", "Button_Next", "Button_Prev",
        "Button_FullScreen", "Button_FullScreenCancel", "Button_Picture", "Button_Share", "Button_Movie", "Button_Debug",
        "Mirror_Off", "Mirror_On", "Delete_On", "Delete_Off", "Layer_On", "Layer_Off",
        "Button_PageLeft", "Button_PageRight", "Toggle_Shown", "Toggle_Hidden", "Trash", "Trash_Open",
        "Slot_Avatar", "Slot_Empty", "Button_Edit", "Button_SlotDelete", "Field_Page", "Marker_SelectedItem",
        "ColorTab_On", "ColorTab_Off", "Icon_Skin", "Icon_Hair", "Icon_Eye", "Swatch",
        "Marker_SelectedColor", "Item_Slot", "Scroll_Track", "Scroll_Handle", "Window_Frame", "Window_Header",
        "Panel_Dim", "Panel_Light", "Button_Pink", "Button_Blue", "Button_Green", "Button_Yellow",
        "Button_Grey", "Menu_Entry", "Icon_Reset", "Icon_SaveLoad", "Icon_Setting", "Icon_Tutorial",
        "Icon_MoreGames", "Icon_Exit", "Icon_Music", "LoadingA_Back", "LoadingA_Fill", "Icon_Sound",
        "Slider_Track", "Slider_Fill", "Slider_Handle", "Dropdown_Box", "Dropdown_Arrow", "Dropdown_List",
        "Dropdown_Item", "Dropdown_Check", "Button_Play", "Button_Exit", "Button_Review", "Button_OtherGames",
        "Ad_1", "Ad_2", "Ad_3", "Star_Empty", "Star_Full", "Slot_Scene",
        "Thumb_Empty", "Icon_Save", "Icon_Load", "Field_Title", "Icon_Okay", "Flash",
        "Panel_Recording", "Icon_Recording", "Tutorial_Pointer", "Tutorial_Ring", "Page_Dot", "LoadingS_Back",
        "LoadingS_Fill", "White", "Rounded_White", "Check_Off", "Check_On", "Icon_Plus",
        "Icon_Cancel", "Icon_Language", "Icon_Trash", "Icon_Avatar",
    ];

    /// <summary>The avatar editor's tab of category <paramref name="category"/> (0..20), selected or not.</summary>
    public static int AvatarTab(int category, bool selected) => TabAOff + 2 * category + (selected ? 1 : 0);

    /// <summary>The scene editor's tab of category <paramref name="category"/> (0..5), selected or not.</summary>
    public static int SceneTab(int category, bool selected) => SceneTab0Off + 2 * category + (selected ? 1 : 0);

    // Later additions to the sheet are found by name.
    public const string ButtonDice = "Button_Dice";
    /// <summary>
    /// This name and the ones below are absent from Names and have no index, so they do not fit
    /// UiKit.IconButton, SheetImage or CaptionButton, which take integers. Picture, Panel and
    /// ButtonObject accept the nullable sprite that a search by name returns.
    /// </summary>
    public const string ButtonSavePicture = "Button_SavePicture";
    public const string IconLock = "Icon_Lock";
    public const string ButtonPagePng = "Button_PagePng";

    /// <summary>The promotion picture of app 1, 2 or 3.</summary>
    public static int Ad(int appNumber) => Ad1 + Math.Clamp(appNumber, 1, 3) - 1;
}
