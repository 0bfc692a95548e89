using System.Numerics;
using Tavilune.App.Core;
using Tavilune.App.Core.Catalog;
using Tavilune.App.Core.Localization;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Storage.Dialogs;
using Tavilune.App.Storage.SaveLoad;
using Tavilune.App.Storage.Tutorial;
using Tavilune.Engine;
using Tavilune.Engine.Animation;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Physics;
using Tavilune.Engine.Resources;
using Tavilune.Engine.Tweening;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

/// <summary>
/// The layout of the scene editor ("04.Scene"): the stage (background, avatars, items), the menu with its category
/// bar, avatar page and item lists, the editing buttons, the main menu panel, and the dialog and tutorial windows.
/// Objects the controllers find by name or path carry those names.
/// </summary>
public static class SceneScreen
{
    public const string Name = "04.Scene";
    public const string AvatarSlotLayer = "AvatarSlot";

    private const float MenuBarY = -230, ListY = -405, ButtonRowY = -585;
    private static readonly Vector2 ItemButtonSize = new(120, 120);

    /// <summary>Builds the screen into the world's active scene and returns its controller.</summary>
    public static SceneController Build(World world)
    {
        var ui = world.Resources.LoadSheet("UI/UI");
        Sprite? S(int i) => i >= 0 && i < ui.Count ? ui[i] : ui[0];
        world.SortingLayers.Define(AvatarSlotLayer);

        // ---- controller object first, so references are there when anything wakes ----
        var controllerGo = world.CreateObject("SceneController");
        var sounds = SoundsLayout.Build(world, controllerGo);
        var sc = controllerGo.AddComponent(new SceneController());
        var dd = controllerGo.AddComponent(new DragDropController());
        sc.SC_Sounds = sounds;
        sc.DD = dd;
        dd.SC_Controller = sc;
        sc.Spr_ImagesUI = ui;
        sc.Prefabs = new ScenePrefabs(world, controllerGo);

        // Catalogs and the preloaded item sheets.
        sc.Spr_Etc = world.Resources.LoadSheet("Images/Scene/B/B");
        sc.Spr_Pet = world.Resources.LoadSheet("Images/Scene/C/C");
        sc.Spr_Font = world.Resources.LoadSheet("Images/Scene/E/E");
        sc.SD_Data = new SceneData[sc.iCategoryCount];
        for (int i = 0; i < sc.iCategoryCount; i++)
            sc.SD_Data[i] = SceneData.Parse(world.Resources.LoadText("Data/Scene" + (char)(66 + i)));
        sc.AD_Data = new AvatarData[sc.iAvatarCategoryCount];
        for (int i = 0; i < sc.iAvatarCategoryCount; i++)
            sc.AD_Data[i] = AvatarData.Parse(world.Resources.LoadText("Data/Avatar" + (char)(65 + i)));
        sc.AvatarCatalogs = new SceneAvatarCatalogs(sc.AD_Data, world.Resources);
        sc.sSaveData = new AvatarStore(world.Prefs);
        sc.ASD_Data = [new ASaveData(), new ASaveData(), new ASaveData()];

        BuildStage(world, sc);

        var uiRoot = world.CreateObject("UI");
        var canvas = world.CreateObject("Canvas_UI", uiRoot);
        canvas.Size = new Vector2(720, 1280);
        canvas.AddComponent<Canvas>();

        BuildMenu(world, sc, canvas, S);
        BuildAvatarPage(world, sc, canvas, S);
        BuildItemLists(world, sc, canvas, S);
        BuildButtons(world, sc, canvas, S);
        BuildTrash(world, sc, dd, canvas, S);
        BuildMainMenuPanel(world, sc, canvas, S);

        sc.GO_WindowSetting = SettingLayout.Build(world, canvas, sounds).GameObject;
        sc.GO_WindowMoreApps = MoreAppsLayout.Build(world, canvas, sounds).GameObject;
        sc.GO_SaveLoad = world.CreateObject("SaveLoad", canvas);
        sc.GO_WindowTutorial = BuildTutorial(world, sc, canvas, S);
        var info = BuildInfo(world, sc, canvas, S);
        sc.GO_WindowInfo = info.GO_Window;
        // The one place the editor and its windows meet: each side holds only the other's small interface.
        sc.SIC_Controller = info;
        var saveLoad = SaveLoadLayout.Build(world, sc.GO_SaveLoad, sc.GameObject, sounds, sc, info, sc.GO_StageScene.Parent);
        sc.SL_Controller = saveLoad;
        info.SL_Controller = saveLoad;
        Capture.CaptureLayout.Build(world, sc, canvas);
        return sc;
    }

    private static Image AddImage(GameObject go, Sprite? sprite, Vector2 size)
    {
        go.Size = size;
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        return img;
    }

    /// <summary>Frames and panels keep their corners and outline at any size (nine-slice) instead of stretching them.</summary>
    private static Image Sliced(Image img)
    {
        if (img.Sprite is { } s && s.Border != Vector4.Zero) img.Type = ImageType.Sliced;
        return img;
    }

    private static GameObject ButtonObject(World w, GameObject parent, string name, Sprite? sprite, Vector2 pos, Vector2 size, Action onClick)
    {
        var go = w.CreateObject(name, parent);
        go.LocalPosition = new Vector3(pos, 0);
        AddImage(go, sprite, size).PreserveAspect = true;
        go.AddComponent<Button>().OnClick.AddListener(onClick);
        return go;
    }

    private static Text Label(World w, GameObject parent, string name, Vector2 pos, Vector2 size, int fontSize, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var go = w.CreateObject(name, parent);
        go.LocalPosition = new Vector3(pos, 0);
        go.Size = size;
        var t = go.AddComponent<Text>();
        t.FontSize = fontSize;
        t.Alignment = align;
        t.FontName = Localizer.CjkFont;
        t.Color = new Color(0.25f, 0.2f, 0.3f);
        return t;
    }

    // ---- stage ----

    private static void BuildStage(World w, SceneController sc)
    {
        var stage = w.CreateObject("Stage");
        var scene = w.CreateObject("StageScene", stage);
        scene.LocalPosition = new Vector3(0, SceneController.StageShownY, 0);
        var bg = w.CreateObject("Background", scene);
        var img = AddImage(bg, w.Resources.TryLoadSprite("UI/Background"), new Vector2(720, 1280));
        img.RaycastTarget = false;
        bg.AddComponent<Animator>();
        var floor = w.CreateObject("Floor", bg);
        floor.LocalPosition = new Vector3(0, -1280, 0);
        floor.LocalScale = new Vector3(1, -1, 1);
        AddImage(floor, img.Sprite, new Vector2(720, 1280)).RaycastTarget = false;
        floor.AddComponent<BackgroundFloor>().Img_Background = img;
        sc.GO_Background = bg;
        sc.GO_StageScene = scene;

        // Drawn in the order the press picks them: avatars under bubbles, animals, items and letters.
        var avatars = w.CreateObject("StageAvatar", stage);
        avatars.LocalPosition = new Vector3(0, SceneController.StageShownY, 0);
        sc.GO_StageAvatar = avatars;
        sc.GO_Avatar = w.CreateObject("Avatar", avatars);
        sc.GO_Avatar.AddComponent<SortingGroup>();
        sc.GO_SpeechBubble = w.CreateObject("SpeechBubble", avatars);
        sc.GO_Pet = w.CreateObject("Pet", avatars);
        sc.GO_Etc = w.CreateObject("Etc", avatars);
        sc.GO_Font = w.CreateObject("Font", avatars);
    }

    // ---- category bar ----

    private static void BuildMenu(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var bar = w.CreateObject("MenuCategory", canvas);
        bar.LocalPosition = new Vector3(0, MenuBarY, 0);
        sc.GO_MenuCategory = bar;
        sc.Img_Category = new Image[6];
        for (int c = 0; c < 6; c++)
        {
            int cat = c;
            var tab = ButtonObject(w, bar, "Tab_" + c, S(42 + 2 * c), new Vector2(-300 + 120 * c, 0), new Vector2(116, 80),
                () => sc.OnClickCategory(cat));
            sc.Img_Category[c] = tab.GetComponent<Image>()!;
        }
    }

    /// <summary>The menu's backing panel, carried by each list panel so it slides and hides with it.</summary>
    private static void MenuBack(World w, GameObject panel, Func<int, Sprite?> S)
    {
        var back = w.CreateObject("MenuBack", panel);
        back.LocalPosition = new Vector3(0, -60, 0);
        Sliced(AddImage(back, S(97), new Vector2(720, 350)));
    }

    // ---- avatar page ----

    /// <summary>How far inside a slot card's edge its avatar is clipped: the card's frame line and a hair of air.</summary>
    public const float SlotFrameInset = 7;

    private static void BuildAvatarPage(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var panel = w.CreateObject("Category_Avatar", canvas);
        panel.LocalPosition = new Vector3(0, ListY, 0);
        panel.Size = new Vector2(720, 250);
        MenuBack(w, panel, S);
        sc.GO_Category_Avatar = panel;
        sc.GO_AvatarImg = new GameObject[3];
        sc.GO_EmptyImg = new GameObject[3];
        sc.GO_AvatarEditButton = new GameObject[3];
        sc.GO_AvatarDeleteButton = new GameObject[3];
        sc.Txt_Data = new Text[3];
        sc.GO_Data = new IScenePartPicture[3][];
        for (int s = 0; s < 3; s++)
        {
            int slot = s;
            var frame = ButtonObject(w, panel, "Slot_" + s, S(78), new Vector2(-230 + 230 * s, 0), new Vector2(210, 240),
                () => sc.OnClickAvatarSlot(slot));
            frame.AddComponent<RectMask>();
            // The avatar is clipped inside the card's frame line, never over it; at its size a crown or cap fits whole.
            var inner = w.CreateObject("Mask", frame);
            inner.Size = new Vector2(210 - 2 * SlotFrameInset, 240 - 2 * SlotFrameInset);
            inner.AddComponent<SpriteMask>();
            var group = w.CreateObject("Drawing", inner);
            var sg = group.AddComponent<SortingGroup>();
            sg.SortingLayerName = AvatarSlotLayer;
            var drawing = ScenePrefabs.BuildDrawing(w, group, "AvatarImg" + s, orderBase: AvatarParts.SceneOrderOffset);
            drawing.LocalPosition = new Vector3(0, 2, 0);
            drawing.LocalScale = new Vector3(0.33f, 0.33f, 1);
            foreach (var sr in drawing.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                sr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
                sr.SortingLayerName = AvatarSlotLayer;
            }
            sc.GO_AvatarImg[s] = drawing;
            sc.GO_Data[s] = ScenePrefabs.FindParts(drawing, w.Resources);
            var empty = w.CreateObject("EmptyImg" + s, frame);
            AddImage(empty, S(79), new Vector2(100, 100)).RaycastTarget = false;
            sc.GO_EmptyImg[s] = empty;
            sc.GO_AvatarEditButton[s] = ButtonObject(w, frame, "EditButton", S(80), new Vector2(72, -96), new Vector2(52, 52),
                () => sc.OnClickAvatarEdit(slot));
            sc.GO_AvatarDeleteButton[s] = ButtonObject(w, frame, "DeleteButton", S(81), new Vector2(-72, -96), new Vector2(52, 52),
                () => sc.OnClickAvatarDelete(slot));
            sc.Txt_Data[s] = Label(w, frame, "Txt_Data", new Vector2(0, -100), new Vector2(200, 36), 26);
        }
    }

    // ---- item lists ----

    private static void BuildItemLists(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var scroll = w.CreateObject("Scroll Clothes", canvas);
        scroll.LocalPosition = new Vector3(0, ListY, 0);
        scroll.Size = new Vector2(720, 250);
        MenuBack(w, scroll, S);
        var sr = scroll.AddComponent<ScrollRect>();
        sr.Horizontal = true;
        sr.Vertical = false;
        var viewport = w.CreateObject("Viewport", scroll);
        viewport.LocalPosition = new Vector3(0, 12, 0);
        viewport.Size = new Vector2(700, 210);
        viewport.AddComponent<RectMask>();
        sr.Viewport = viewport;
        var barGo = w.CreateObject("Scrollbar", scroll);
        barGo.LocalPosition = new Vector3(0, -112, 0);
        AddImage(barGo, S(92), new Vector2(680, 18));
        var handle = w.CreateObject("Handle", barGo);
        AddImage(handle, S(93), new Vector2(100, 18));
        var bar = barGo.AddComponent<Scrollbar>();
        bar.HandleRect = handle;
        sr.HorizontalScrollbar = bar;

        sc.GO_Category = new GameObject[5];
        for (int c = 1; c <= 5; c++)
        {
            var content = w.CreateObject("Content " + (char)(65 + c), viewport);
            sc.GO_Category[c - 1] = content;
            var catalog = sc.SD_Data[c - 1].Llist;
            int count = c == SceneCategory.SpeechBubble ? catalog.Count / 2 : catalog.Count;
            float left = -viewport.Size.X / 2 + ItemButtonSize.X / 2 + 10;
            for (int k = 0; k < count; k++)
            {
                int index = k, cat = c;
                var code = catalog[c == SceneCategory.SpeechBubble ? 2 * k : k].sCode;
                Action click = c == SceneCategory.Background ? () => sc.OnClickBackground(index) : () => sc.OnClickMultiItems(index);
                var button = ButtonObject(w, content, "Button_" + k, S(91), new Vector2(left + k * (ItemButtonSize.X + 10), 0),
                    ItemButtonSize, click);
                var icon = w.CreateObject("Icon", button);
                var iconImage = AddImage(icon, null, ItemButtonSize - new Vector2(24, 24));
                iconImage.PreserveAspect = true;
                iconImage.RaycastTarget = false;
                SetIcon(w, sc, iconImage, cat, code, S);
            }
            content.SetActive(c == 1);
        }
        sr.Content = sc.GO_Category[0];
        var marker = w.CreateObject("SelectedItem", sc.GO_Category[4].Children.Count > 0 ? sc.GO_Category[4].GetChild(0) : sc.GO_Category[4]);
        AddImage(marker, S(83), ItemButtonSize).RaycastTarget = false;
        sc.GO_SelectedItem = marker;
        sc.SR_Clothes = sr;
        sc.GO_Category_Items = scroll;
        scroll.SetActive(false);
    }

    private static void SetIcon(World w, SceneController sc, Image icon, int c, string code, Func<int, Sprite?> S)
    {
        if (c == SceneCategory.Background && code.StartsWith('#'))
        {
            icon.Sprite = S(145);
            icon.Color = Color.TryParseHtml(code, out var col) ? col : Color.White;
            icon.PreserveAspect = false;
            return;
        }
        if (!SceneCategory.IsStill(code))
        {
            try
            {
                var anim = w.Resources.LoadAnimation("ImagesAni/" + SceneCategory.Letter(c) + "/" + code);
                icon.Sprite = anim.Frames[0];
            }
            catch (Exception e) when (e is FileNotFoundException or InvalidDataException) { }
            return;
        }
        icon.Sprite = c switch
        {
            SceneCategory.Etc => ItemCatalogs.FindSprite(sc.Spr_Etc, code),
            SceneCategory.Pet => ItemCatalogs.FindSprite(sc.Spr_Pet, code),
            SceneCategory.Font => ItemCatalogs.FindSprite(sc.Spr_Font, code),
            SceneCategory.SpeechBubble => w.Resources.TryLoadSprite("Images/Scene/D/" + code),
            _ => w.Resources.TryLoadSprite("Images/Scene/F/" + code),
        };
    }

    // ---- editing buttons, page widgets, capture buttons ----

    private static void BuildButtons(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var b = new Vector2(84, 84);
        sc.GO_ButtonDelete = ButtonObject(w, canvas, "ButtonDelete", S(68), new Vector2(-310, ButtonRowY), b, sc.OnClickDelete);
        sc.GO_ButtonMirror = ButtonObject(w, canvas, "ButtonMirror", S(66), new Vector2(-215, ButtonRowY), b, sc.OnClickMirror);
        sc.GO_ButtonLeft = ButtonObject(w, canvas, "ButtonLeft", S(72), new Vector2(-110, ButtonRowY), new Vector2(64, 64), sc.OnClickBeforeAvatar);
        sc.GO_ButtonRight = ButtonObject(w, canvas, "ButtonRight", S(73), new Vector2(110, ButtonRowY), new Vector2(64, 64), sc.OnClickNextAvatar);
        var field = w.CreateObject("PageField", canvas);
        field.LocalPosition = new Vector3(-20, ButtonRowY, 0);
        AddImage(field, S(82), new Vector2(100, 56));
        var fieldText = Label(w, field, "Text", Vector2.Zero, new Vector2(90, 50), 30);
        var input = field.AddComponent<InputField>();
        input.TextComponent = fieldText;
        input.ContentType = ContentType.IntegerNumber;
        input.CharacterLimit = 4;
        input.SelectAllOnFocus = true;
        input.OnEndEdit.AddListener(_ => sc.CallbackSearchPage());
        sc.IF_Page = input;
        sc.GO_PageField = field;
        sc.GO_TxtPage = Label(w, canvas, "TxtPage", new Vector2(50, ButtonRowY), new Vector2(70, 50), 24).GameObject;
        sc.GO_TxtPage.GetComponent<Text>()!.Content = "/ " + AvatarPage.PageMax;
        sc.GO_ButtonFullScreen = ButtonObject(w, canvas, "ButtonFullScreen", S(60), new Vector2(215, ButtonRowY), b, sc.OnClickFullScreen);
        sc.GO_ButtonMenu = ButtonObject(w, canvas, "ButtonMenu", S(54), new Vector2(310, ButtonRowY), b, sc.OnClickMenu);
        sc.GO_ButtonToggle = ButtonObject(w, canvas, "ButtonToggle", S(74), new Vector2(310, -160), new Vector2(76, 56), sc.OnClickToggleMenu);
        SceneEditButtons.Build(w, sc, canvas);

        // Capture buttons: shown in full-screen mode; their actions belong to the capture screen parts.
        sc.GO_ButtonPicture = ButtonObject(w, canvas, "ButtonPicture", S(62), new Vector2(-200, ButtonRowY), new Vector2(110, 110), () => { });
        sc.GO_ButtonShare = ButtonObject(w, canvas, "ButtonShare", S(63), new Vector2(0, ButtonRowY), new Vector2(110, 110), () => { });
        sc.GO_ButtonMovie = ButtonObject(w, canvas, "ButtonMovie", S(64), new Vector2(200, ButtonRowY), new Vector2(110, 110), () => { });
        sc.GO_ButtonPicture.SetActive(false);
        sc.GO_ButtonShare.SetActive(false);
        sc.GO_ButtonMovie.SetActive(false);
        sc.GO_ButtonFullScreenCancel = ButtonObject(w, canvas, "ButtonFullScreenCancel", S(61), new Vector2(310, 560), b,
            sc.OnClickFullScreenCancel);
    }

    private static void BuildTrash(World w, SceneController sc, DragDropController dd, GameObject canvas, Func<int, Sprite?> S)
    {
        var trash = w.CreateObject("TrashArea", canvas);
        trash.LocalPosition = new Vector3(0, MenuBarY, 0);
        var img = AddImage(trash, S(146), new Vector2(700, 100));
        img.Color = Trash.Idle;
        img.RaycastTarget = false;
        var can = w.CreateObject("Icon", trash);
        var canImage = AddImage(can, S(76), new Vector2(90, 90));
        canImage.PreserveAspect = true;
        canImage.RaycastTarget = false;
        trash.AddComponent<BoxCollider2D>().IsTrigger = true;
        var pulse = trash.AddComponent<TweenAnimation>();
        pulse.Kind = TweenKind.Scale;
        pulse.EndValue = new Vector3(1.04f, 1.04f, 1);
        pulse.Duration = 0.5f;
        pulse.Loops = -1;
        pulse.LoopType = LoopType.Yoyo;
        var t = trash.AddComponent<Trash>();
        t.SC_Controller = sc;
        dd.T_Trash = t;
        sc.GO_TrashArea = trash;
    }

    // ---- main menu panel ----

    private static void BuildMainMenuPanel(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var panel = w.CreateObject("MenuPanel", canvas);
        AddImage(panel, S(96), new Vector2(720, 1280));
        panel.AddComponent<Button>().OnClick.AddListener(sc.OnClickMenu);
        sc.GO_MenuPanel = panel;
        var sub = w.CreateObject("SubMenu", panel);
        sub.LocalPosition = new Vector3(150, -150, 0);
        Sliced(AddImage(sub, S(97), new Vector2(400, 620)));
        sc.GO_SubMenu = sub;
        (string name, int icon, Action click)[] commands =
        [
            ("Init", 104, sc.OnClickInit), ("SaveLoad", 105, sc.OnClickSaveLoad), ("Settings", 106, sc.OnClickSetting),
            ("Tutorial", 107, sc.OnClickTutorial), ("MoreApps", 108, sc.OnClickMoreApps), ("Exit", 109, sc.OnClickExit),
        ];
        var labels = new Text[6];
        for (int i = 0; i < commands.Length; i++)
        {
            var (name, icon, click) = commands[i];
            var entry = ButtonObject(w, sub, "Button_" + name, S(103), new Vector2(0, 250 - 100 * i), new Vector2(370, 88), click);
            entry.GetComponent<Image>()!.PreserveAspect = false;
            var ic = w.CreateObject("Icon", entry);
            ic.LocalPosition = new Vector3(-145, 0, 0);
            AddImage(ic, S(icon), new Vector2(60, 60)).RaycastTarget = false;
            labels[i] = Label(w, entry, "Txt_" + name, new Vector2(35, 0), new Vector2(280, 70), 28, TextAnchor.MiddleLeft);
        }
        sc.Txt_Init = labels[0]; sc.Txt_SaveLoad = labels[1]; sc.Txt_Settings = labels[2];
        sc.Txt_Tutorial = labels[3]; sc.Txt_MoreApps = labels[4]; sc.Txt_Exit = labels[5];
    }

    // ---- tutorial ----

    private static GameObject BuildTutorial(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var root = w.CreateObject("Tutorial", canvas);
        var panel = w.CreateObject("Panel", root);
        AddImage(panel, S(96), new Vector2(720, 1280));
        panel.SetActive(false);
        var window = w.CreateObject("WindowTutorial", root);
        var img = Sliced(AddImage(window, S(94), new Vector2(640, 1000)));
        img.PreserveAspect = false;
        window.AddComponent<WindowAnimator>();
        var t = window.AddComponent(new STutorialController());
        t.SC_Sounds = sc.SC_Sounds;
        t.SC_Controller = sc;
        t.GO_Panel = panel;
        t.GO_Window = window;
        t.Img_Window = img;
        // The title keeps clear of the close button; long titles wrap into the room above the picture.
        t.Txt_Title = Label(w, window, "Txt_Title", new Vector2(-10, 440), new Vector2(520, 60), 30);
        // The picture leaves room below it for the longest paragraphs (numbered steps, the capture folders).
        var capture = w.CreateObject("Img_Capture", window);
        capture.LocalPosition = new Vector3(0, 150, 0);
        t.Img_Capture = AddImage(capture, null, new Vector2(480, 480));
        t.Img_Capture.PreserveAspect = true;
        t.Img_Capture.RaycastTarget = false;
        var marker = w.CreateObject("GO_2", capture);
        marker.LocalPosition = new Vector3(107, -107, 0);
        AddImage(marker, S(140), new Vector2(80, 80)).RaycastTarget = false;
        // Page 1's picture has nothing under the marker's place; it shows from page 2 on.
        marker.SetActive(false);
        t.GO_2 = marker;
        // The pictures are this screen at 3/8 of the canvas: page 1's empty slot, 2's item list, 4's bubble, 5's trash
        // area, 7's "Save / Load" command. The pointer's fingertip is up and left of its centre.
        t.V_MarkerPositions =
        [
            new(98, -187, 0), new(87, -182, 0), new(107, -107, 0), new(12, 36, 0),
            new(12, -121, 0), new(107, -107, 0), new(68, -35, 0), new(107, -107, 0),
        ];
        t.Txt_Tutorial1 = Label(w, window, "Txt_Tutorial1", new Vector2(0, -158), new Vector2(580, 100), 24);
        t.Txt_Tutorial2 = Label(w, window, "Txt_Tutorial2", new Vector2(0, -318), new Vector2(580, 200), 22);
        t.Txt_Page = Label(w, window, "Txt_Page", new Vector2(0, -455), new Vector2(200, 40), 26);
        ButtonObject(w, window, "ButtonPrev", S(59), new Vector2(-250, -455), new Vector2(70, 70), t.OnClickPrev);
        ButtonObject(w, window, "ButtonNext", S(58), new Vector2(250, -455), new Vector2(70, 70), t.OnClickNext);
        ButtonObject(w, window, "ButtonClose", S(57), new Vector2(275, 455), new Vector2(64, 64), t.OnClickClose);
        return window;
    }

    // ---- dialog ----

    private static SInfoController BuildInfo(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var root = w.CreateObject("Info", canvas);
        var panel = w.CreateObject("Panel", root);
        AddImage(panel, S(96), new Vector2(720, 1280));
        panel.SetActive(false);
        var window = w.CreateObject("WindowInfo", root);
        var img = Sliced(AddImage(window, S(94), new Vector2(580, 440)));
        img.PreserveAspect = false;
        window.AddComponent<WindowAnimator>();
        var info = window.AddComponent(new SInfoController());
        info.SC_Sounds = sc.SC_Sounds;
        info.SC_Controller = sc;
        info.GO_Panel = panel;
        info.GO_Window = window;
        info.Img_Window = img;
        info.Txt_Info = Label(w, window, "Txt_Info", new Vector2(0, 50), new Vector2(520, 280), 28);
        GameObject B(string name, int sprite, Localized caption, float x, Action click)
        {
            var go = ButtonObject(w, window, name, S(sprite), new Vector2(x, -160), new Vector2(200, 76), click);
            go.GetComponent<Image>()!.PreserveAspect = false;
            var label = Label(w, go, "Text", Vector2.Zero, new Vector2(190, 70), 28);
            // Dark captions like the core's windows: white is hard to read on the pale buttons.
            label.Color = UiPalette.Ink;
            label.Bold = true;
            info.Captions.Add((label, caption));
            return go;
        }
        info.GO_ButtonOkay = B("ButtonOkay", 100, ButtonTexts.Okay, 0, info.OnClickClose);
        info.GO_ButtonAccept = B("ButtonAccept", 100, ButtonTexts.Yes, -110, info.OnClickWarning);
        info.GO_ButtonCancel = B("ButtonCancel", 102, ButtonTexts.Cancel, 110, info.OnClickClose);
        info.GO_ButtonDeleteAllItems = B("ButtonDeleteAllItems", 98, ButtonTexts.Delete, -110, info.OnClickDeleteAllItems);
        info.GO_ButtonDeleteSave = B("ButtonDeleteSave", 98, ButtonTexts.Delete, -110, info.OnClickDeleteSaveData);
        info.GO_ButtonOverwrite = B("ButtonOverwrite", 100, ButtonTexts.Overwrite, -110, info.OnClickOverwrite);
        info.GO_ButtonAvatarAdd = B("ButtonAvatarAdd", 100, ButtonTexts.Add, -110, info.OnClickAvatarAdd);
        info.GO_ButtonAvatarDelete = B("ButtonAvatarDelete", 98, ButtonTexts.Delete, -110, info.OnClickAvatarDelete);
        info.GO_ButtonAvatarEdit = B("ButtonAvatarEdit", 100, ButtonTexts.Edit, -110, info.OnClickAvatarEdit);
        return info;
    }
}
