/*
 * Drives the editor screen around the page: the main menu, the windows, the category tabs, the
 * sliding tool widgets and full-screen mode. Start builds the screen once, after Awake has set
 * S_Singleton; from then on button handlers and the key checks in Update change it. They share a
 * few state fields: iCurrentCategory for the open tab, iMenuClothes for the slide, and the bMenu,
 * bFullScreen and bSaveLoad flags, which other handlers test before acting. Handlers often write a
 * field and then call a helper that reads it, so the order of lines matters. Actions that alter
 * the page, such as Init and ExitSaveLoad, end with CommitStep.
 */
using System.Numerics;
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.App.Storage.Dialogs;
using Tavilune.App.Storage.SaveLoad;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.Resources;
using Tavilune.Engine.Tweening;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

public sealed partial class SceneController
{
    public const float MenuMoveSeconds = 0.3f, MenuWaitSeconds = 0.2f;
    /// <summary>
    /// Local Y of both stages with the tool widgets shown, with them slid away, and in full-screen
    /// mode entered while they were shown.
    /// </summary>
    public const float StageShownY = 190, StageHiddenY = 80, StageFullScreenY = 90;

    public Singleton S_Singleton = null!;
    public SoundsController SC_Sounds = null!;
    /// <summary>The message window: every question and notice of the editor.</summary>
    public ISceneDialogs? SIC_Controller;

    /// <summary>The save/load window, once that window exists in the screen.</summary>
    public ISaveLoadWindow? SL_Controller;

    /// <summary>
    /// Tab number: 0 is avatars, 1 to 4 the item kinds, 5 the background. Img_Category is indexed
    /// by it directly, GO_Category by it minus one, since avatars have no list there.
    /// </summary>
    public int iCurrentCategory;
    /// <summary>
    /// Slide state of the tool widgets: 1 shown, 0 hidden, 2 sliding out, 3 sliding in. Code that
    /// needs the widgets at rest tests for exactly 0 or 1.
    /// </summary>
    public int iMenuClothes = 1;
    /// <summary>
    /// Distance of one slide. Hiding subtracts it and showing adds it back, so changing it while
    /// the widgets are hidden would bring them back to the wrong height.
    /// </summary>
    public int iLocalMoveY = 268;
    public bool bMenu, bFullScreen, bSaveLoad, bPicture, bMovie;
    public int iAndroidSDK;
    public IReadOnlyList<Sprite> Spr_ImagesUI = [];

    public GameObject GO_MenuPanel = null!, GO_SubMenu = null!;
    public Text Txt_Init = null!, Txt_SaveLoad = null!, Txt_Settings = null!, Txt_Tutorial = null!, Txt_MoreApps = null!, Txt_Exit = null!;
    public GameObject GO_ButtonMenu = null!, GO_ButtonToggle = null!, GO_ButtonFullScreen = null!, GO_ButtonFullScreenCancel = null!;
    public GameObject GO_ButtonLeft = null!, GO_ButtonRight = null!, GO_TxtPage = null!, GO_PageField = null!;
    public Image[] Img_Category = [];
    public GameObject GO_Category_Avatar = null!, GO_Category_Items = null!;
    public GameObject[] GO_Category = [];
    public ScrollRect SR_Clothes = null!;
    public GameObject GO_WindowSetting = null!, GO_WindowTutorial = null!, GO_WindowMoreApps = null!, GO_WindowInfo = null!, GO_SaveLoad = null!;
    public GameObject GO_ButtonPicture = null!, GO_ButtonShare = null!, GO_ButtonMovie = null!;
    public GameObject GO_StageAvatar = null!, GO_StageScene = null!;

    protected override void Awake()
    {
        S_Singleton ??= Singleton.instance(World)!;
    }

    protected override void Start() => CreateScreen();

    /// <summary>What the screen does when it is created, in order.</summary>
    private void CreateScreen()
    {
        World.Platform.KeepAwake = true;
        World.Input.MultiTouchEnabled = false;
        // Half a centimetre turned into pixels, 2.54 being the centimetres in an inch: at 96 dpi,
        // 96 * 0.5 / 2.54 is 18.9, cut to 18.
        World.EventSystem.DragThreshold = (int)(World.Platform.Dpi * 0.5f / 2.54f);
        S_Singleton.PlayMusic();

        GO_TrashArea.SetActive(false);
        GO_ButtonFullScreenCancel.SetActive(false);
        GO_WindowSetting.SetActive(false);
        GO_WindowTutorial.SetActive(false);
        GO_WindowMoreApps.SetActive(false);
        GO_WindowInfo.SetActive(false);
        GO_SaveLoad.SetActive(false);
        GO_MenuPanel.SetActive(false);

        C_Font = Color.Clear;
        C_Background = Color.Clear;
        V_AvatarPosition = Vector3.Zero;
        V_AvatarScale = Vector2.One;
        V_AvatarMirror = Vector2.One;
        V_ClothesSize = V_ClothesColliderSize = V_ClothesColliderOffset = Vector2.Zero;
        // ApplyClothes and PostMultiItem replace X and Y but carry Z over, so this sets the
        // starting depth for placed items.
        V_ClothesPosition = Vector3.Zero;
        V_ClothesMirror = new Vector2(100, 100);
        V_MultiItemsMirror = Vector2.One;

        Img_Category[0].Sprite = UISprite(UiSprites.SceneTab(0, true));
        // The fresh page shows the background its index names, so a page saved without choosing one loads as it was.
        ApplyBackground(0);

        // The flag is cleared as the tutorial opens, so it asks for the window once. The popup
        // flag has to go with the window, because Update and CanChangeOrder look at the flag and
        // not at the window.
        if (S_Singleton.bSTutorial)
        {
            S_Singleton.SetSTutorial(false);
            S_Singleton.bShowTutorialPopup = true;
            GO_WindowTutorial.SetActive(true);
        }

        iSaveDataMax = iSavePageMax * iSlotMax;
        ShowPageWidgets(true);
        AvatarCategory();
        CreateCapture();
        // Comes last, when the background and the avatar category are already in place, so the
        // history does not start on a half-built screen.
        StartHistory();
    }

    /// <summary>
    /// An index out of range gives the first picture instead of failing; null comes back only when
    /// no pictures are loaded.
    /// </summary>
    internal Sprite? UISprite(int index) => index >= 0 && index < Spr_ImagesUI.Count ? Spr_ImagesUI[index] : Spr_ImagesUI.Count > 0 ? Spr_ImagesUI[0] : null;

    private void SetButtonSprite(GameObject button, int index)
    {
        if (button.GetComponent<Image>() is { } image) image.Sprite = UISprite(index);
    }

    private void ShowPageWidgets(bool show)
    {
        GO_ButtonLeft.SetActive(show);
        GO_ButtonRight.SetActive(show);
        GO_TxtPage.SetActive(show);
        GO_PageField.SetActive(show);
    }

    // ---- main menu ----

    public void OnClickMenu()
    {
        SC_Sounds.PlayClick();
        int lang = S_Singleton.iLanguage;
        EditorMenu.SetFonts(lang, Txt_Init, Txt_SaveLoad, Txt_Settings, Txt_Tutorial, Txt_Exit);
        if (!bMenu)
        {
            EditorMenu.Open(GO_MenuPanel, GO_SubMenu, lang, (Txt_Init, MenuTexts.Reset), (Txt_SaveLoad, MenuTexts.SaveLoad),
                (Txt_Settings, MenuTexts.Setting), (Txt_Tutorial, MenuTexts.Tutorial), (Txt_MoreApps, MenuTexts.MoreGames),
                (Txt_Exit, MenuTexts.LeaveGame));
            bMenu = true;
        }
        else CloseMenu();
    }

    /// <summary>
    /// Several handlers call this without testing bMenu, so it has to stay harmless when the menu
    /// is already closed.
    /// </summary>
    private void CloseMenu()
    {
        EditorMenu.Close(GO_MenuPanel, GO_SubMenu);
        bMenu = false;
    }

    public void OnClickInit()
    {
        CloseMenu();
        // Only asks the question; the page stays as it is until Init runs. With no message window
        // the command just closes the menu.
        SIC_Controller?.Warning(0);
    }

    public void OnClickSaveLoad()
    {
        SC_Sounds.PlayClick();
        CloseMenu();
        // The save/load window is another screen part; without it the command only closes the menu.
        if (SL_Controller is null) return;
        // While this is set, Escape is left to the window and the drawing order cannot be changed.
        // ExitSaveLoad clears it.
        bSaveLoad = true;
        SL_Controller.InitSaveLoad();
    }

    public void OnClickSetting() => OpenWindow(GO_WindowSetting, () => S_Singleton.bShowSettingPopup = true);

    public void OnClickTutorial() => OpenWindow(GO_WindowTutorial, () => S_Singleton.bShowTutorialPopup = true);

    public void OnClickMoreApps() => OpenWindow(GO_WindowMoreApps, () => S_Singleton.bShowMoreAppsPopup = true);

    /// <summary>
    /// The caller's setFlag must raise the popup flag that belongs to the window, or Escape and the
    /// page keys would still reach the editor beneath it.
    /// </summary>
    private void OpenWindow(GameObject window, Action setFlag)
    {
        World.Time.TimeScale = 0;
        SC_Sounds.PlayClick();
        CloseMenu();
        setFlag();
        window.SetActive(true);
    }

    public void OnClickExit()
    {
        CloseMenu();
        SIC_Controller?.Warning(1);
    }

    /// <summary>The leave warning, confirmed: back to the main menu through the loading scene.</summary>
    public void Exit()
    {
        S_Singleton.iLoadState = 0;
        World.Scenes.LoadScene(SceneNames.Loading);
    }

    /// <summary>The reset warning, confirmed: an empty page in the avatar category with background 0.</summary>
    public void Init()
    {
        InitMultiItems();
        // Needs the old category, so it runs before iCurrentCategory is reset below; otherwise the
        // tab being left would stay lit.
        if (iCurrentCategory != SceneCategory.Avatar)
        {
            GO_Category_Items.SetActive(false);
            Img_Category[iCurrentCategory].Sprite = UISprite(UiSprites.SceneTab(iCurrentCategory, false));
        }
        ShowPageWidgets(true);
        AvatarCategory();
        iCurrentCategory = SceneCategory.Avatar;
        Img_Category[0].Sprite = UISprite(UiSprites.SceneTab(0, true));
        GO_Category[0].SetActive(true);
        SR_Clothes.Content = GO_Category[0];
        ApplyBackground(0);
        SetButtonSprite(GO_ButtonDelete, 68);
        // Only fully hidden widgets are brought back. With state 1 a further relative slide would
        // push them 268 too high.
        if (iMenuClothes == 0)
        {
            ToggleMenu(show: true);
            GO_Category_Avatar.SetActive(true);
        }
        // The whole reset is recorded as one step, after the background has been applied.
        CommitStep();
    }

    // ---- menu toggle ----

    public void OnClickToggleMenu()
    {
        // Clicks in states 2 and 3 fall through both tests, so a slide cannot be started on top of
        // another.
        if (iMenuClothes == 1) { SC_Sounds.PlayClick(); ToggleMenu(show: false); }
        else if (iMenuClothes == 0) { SC_Sounds.PlayClick(); ToggleMenu(show: true); }
    }

    /// <summary>
    /// The stages move to a fixed height, but the widgets move relative to where they are: -268 to
    /// hide, +268 to show, which sums to zero. That holds only if hiding and showing alternate,
    /// which the states kept in iMenuClothes ensure for clicks.
    /// </summary>
    private void ToggleMenu(bool show)
    {
        iMenuClothes = show ? 3 : 2;
        float stageY = show ? StageShownY : StageHiddenY;
        MoveStage(stageY, MenuMoveSeconds, null);
        float dy = show ? iLocalMoveY : -iLocalMoveY;
        foreach (var w in MenuWidgets())
        {
            var t = World.Tweens.LocalMoveY(w, dy, MenuMoveSeconds).SetRelative().SetEase(Ease.OutCirc);
            // One widget alone carries the callback, so the end of the slide is handled once and
            // not once per widget.
            if (ReferenceEquals(w, GO_MenuCategory)) t.OnComplete(CallbackToggleMenu);
        }
    }

    /// <summary>
    /// GO_MenuCategory must stay in this list: it carries the end callback, and without it
    /// iMenuClothes would remain 2 or 3 and the toggle would stop responding. A widget listed twice
    /// would get two relative moves. Inactive widgets move too, so they are in the right place when
    /// shown later.
    /// </summary>
    private IEnumerable<GameObject> MenuWidgets()
    {
        yield return GO_ButtonMenu;
        yield return GO_ButtonFullScreen;
        yield return GO_ButtonMirror;
        yield return GO_ButtonToggle;
        foreach (var w in EditButtons()) yield return w;
        yield return GO_ButtonLeft;
        yield return GO_ButtonRight;
        yield return GO_TxtPage;
        yield return GO_PageField;
        yield return GO_ButtonDelete;
        yield return GO_TrashArea;
        yield return GO_MenuCategory;
        yield return GO_Category_Avatar;
        yield return GO_Category_Items;
    }

    public void CallbackToggleMenu() => StartCoroutine(MenuMoveEnd());

    /// <summary>
    /// Settles the slide after a short extra wait: 2 becomes 0 and 3 becomes 1, and the toggle
    /// button gets the matching picture. With a 0.3 s slide and a 0.2 s wait, the toggle accepts
    /// clicks again after about half a second.
    /// </summary>
    public IEnumerator<object?> MenuMoveEnd()
    {
        yield return new WaitForSeconds(MenuWaitSeconds);
        if (iMenuClothes == 2)
        {
            iMenuClothes = 0;
            SetButtonSprite(GO_ButtonToggle, 75);
        }
        else if (iMenuClothes == 3)
        {
            iMenuClothes = 1;
            SetButtonSprite(GO_ButtonToggle, 74);
        }
    }

    /// <summary>
    /// Moves both stages to the same height; the callback hangs on the avatar stage only, so it
    /// runs once. With zero seconds the jump and the callback happen before the method returns.
    /// </summary>
    private void MoveStage(float y, float seconds, Action? onAvatarDone)
    {
        if (seconds <= 0)
        {
            // A tween still running would overwrite the height set below on its next step, so both
            // stages are freed first.
            World.Tweens.KillAll(GO_StageAvatar);
            World.Tweens.KillAll(GO_StageScene);
            SetY(GO_StageAvatar, y);
            SetY(GO_StageScene, y);
            onAvatarDone?.Invoke();
            return;
        }
        var a = World.Tweens.LocalMoveY(GO_StageAvatar, y, seconds).SetEase(Ease.OutCirc);
        if (onAvatarDone is not null) a.OnComplete(onAvatarDone);
        World.Tweens.LocalMoveY(GO_StageScene, y, seconds).SetEase(Ease.OutCirc);
    }

    private static void SetY(GameObject go, float y) => go.LocalPosition = new Vector3(go.LocalPosition.X, y, go.LocalPosition.Z);

    // ---- category tabs ----

    public void OnClickCategory(int c)
    {
        if (c is < 0 or > SceneCategory.Background) return;
        SC_Sounds.PlayClick();
        // Darkens the old tab while iCurrentCategory still names it. Clicking the open tab also
        // works, as it is lit again further down.
        Img_Category[iCurrentCategory].Sprite = UISprite(UiSprites.SceneTab(iCurrentCategory, false));
        if (c == SceneCategory.Avatar)
        {
            ShowPageWidgets(true);
            AvatarCategory();
        }
        else
        {
            ShowPageWidgets(false);
            GO_Category_Avatar.SetActive(false);
            GO_Category_Items.SetActive(true);
            // All lists are switched off and one is switched on below, so it does not matter which
            // were active, for instance after Init has activated the first.
            foreach (var list in GO_Category) list.SetActive(false);
        }
        iCurrentCategory = c;
        Img_Category[c].Sprite = UISprite(UiSprites.SceneTab(c, true));
        if (c != SceneCategory.Avatar)
        {
            GO_Category[c - 1].SetActive(true);
            SR_Clothes.Content = GO_Category[c - 1];
        }
        // Reads iCurrentCategory and does nothing outside the background tab, so it must follow
        // the assignment above.
        SelectedItem();
        SetButtonSprite(GO_ButtonDelete, c == SceneCategory.Background ? 69 : 68);
    }

    // ---- editing buttons and full-screen mode ----

    public void ShowButton(bool show)
    {
        GO_ButtonMenu.SetActive(show);
        GO_ButtonToggle.SetActive(show);
        GO_ButtonFullScreen.SetActive(show);
        GO_ButtonMirror.SetActive(show);
        GO_ButtonDelete.SetActive(show);
        ShowEditButtons(show);
        // The page widgets belong to the avatar tab. They return only once bFullScreen is false
        // and are hidden only while it is true, so callers set that flag before calling; hiding
        // the buttons outside full-screen mode leaves the page widgets alone.
        if (show && iCurrentCategory == SceneCategory.Avatar && !bFullScreen) ShowPageWidgets(true);
        if (!show && iCurrentCategory == SceneCategory.Avatar && bFullScreen) ShowPageWidgets(false);
    }

    public void OnClickFullScreen()
    {
        SC_Sounds.PlayClick();
        bFullScreen = true;
        CloseMenu();
        GO_ButtonPicture.SetActive(true);
        GO_ButtonShare.SetActive(true);
        GO_ButtonMovie.SetActive(true);
        ShowButton(false);
        GO_MenuCategory.SetActive(false);
        GO_Category_Avatar.SetActive(false);
        GO_Category_Items.SetActive(false);
        // With the widgets shown, the cancel button waits for the stage to arrive. In other states
        // the stage is not moved from here and the button appears at once.
        if (iMenuClothes == 1) MoveStage(StageFullScreenY, MenuMoveSeconds, CallbackFullScreen);
        else CallbackFullScreen();
    }

    public void CallbackFullScreen() => GO_ButtonFullScreenCancel.SetActive(true);

    public void OnClickFullScreenCancel()
    {
        // Full-screen mode cannot be left while either flag is set; Update makes the same test
        // before calling this.
        if (bPicture || bMovie) return;
        SC_Sounds.PlayClick();
        GO_ButtonPicture.SetActive(false);
        GO_ButtonShare.SetActive(false);
        GO_ButtonMovie.SetActive(false);
        if (iMenuClothes == 1) MoveStage(StageShownY, MenuMoveSeconds, CallbackFullScreenCancel);
        else CallbackFullScreenCancel();
    }

    public void CallbackFullScreenCancel()
    {
        // Must precede ShowButton, which brings back the page widgets only when this is false.
        bFullScreen = false;
        GO_ButtonFullScreenCancel.SetActive(false);
        ShowButton(true);
        GO_MenuCategory.SetActive(true);
        if (iCurrentCategory == SceneCategory.Avatar) GO_Category_Avatar.SetActive(true);
        else GO_Category_Items.SetActive(true);
    }

    // ---- the save/load window's hooks ----

    /// <summary>1 when the save/load window opens, 0 when it closes: with the menu shown the stage jumps out of its way.</summary>
    public void CapturePosition(int flag)
    {
        // With the widgets hidden the stage is already at the lower height; during a slide the
        // jump would kill its tweens.
        if (iMenuClothes != 1) return;
        MoveStage(flag == 1 ? StageHiddenY : StageShownY, 0, null);
    }

    public void ExitSaveLoad()
    {
        bSaveLoad = false;
        GO_SaveLoad.SetActive(false);
        // A page loaded in the window is one step: undo brings back the page as it was before.
        CommitStep();
    }

    public bool GetSaveLoad() => bSaveLoad;

    // ---- back key ----

    protected override void Update()
    {
        // Runs before OrderKeys, so a selection dropped in this frame is not moved by a page key
        // pressed in the same frame.
        FollowSelection();
        HistoryKeys();
        OrderKeys();
        bool back = World.Input.GetKeyDown(Key.Escape);
        if (!back) return;
        // A window over the editor takes the key for itself; one press closes one thing.
        if (S_Singleton.bShowInfoPopup || S_Singleton.bShowSettingPopup || S_Singleton.bShowTutorialPopup ||
            S_Singleton.bShowMoreAppsPopup || bSaveLoad || CaptureWindowOpen()) return;
        // OnClickMenu toggles, so with bMenu set this closes the menu, click sound included.
        if (bMenu) OnClickMenu();
        if (bFullScreen && !bPicture && !bMovie) OnClickFullScreenCancel();
    }
}
