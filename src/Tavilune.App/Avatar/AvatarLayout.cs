using System.Globalization;
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Core.Catalog;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Avatar;

/// <summary>
/// Builds the scene "05.Avatar" on the 720 x 1280 canvas: the doll in the upper part, the tool buttons at its right,
/// three rows of category tabs and the item list at the bottom, the colour window over the list, the menu, the
/// dialog and the tutorial. Objects the editor finds by path carry their names ("UI/Canvas_UI/Scroll
/// Clothes/Viewport/Content A/Button_0", "UI/Canvas_UI/Color/Scroll View/Viewport/Content Skin/Button_0").
/// </summary>
public static class AvatarLayout
{
    /// <summary>The doll's size on screen: the art is drawn at twice its unit size, so it stays sharp enlarged.</summary>
    public const float DollScale = 1.08f;

    /// <summary>Where the doll's origin is authored; the editor raises it by 55 when it starts.</summary>
    /// <remarks>At this place and size the tallest shoes keep clear of the category panel below the doll.</remarks>
    public static readonly Vector3 DollPosition = new(-34, 140, 0);

    private static readonly Color Ink = new(0.36f, 0.27f, 0.38f);
    private static readonly Color PaperTint = new(1f, 0.93f, 0.95f);

    private const float ItemPitch = 128, ItemSize = 118, ListHeight = 262, ListWidth = 700;
    private const float SwatchPitch = 96, SwatchSize = 82;

    /// <summary>The scene builder registered under "05.Avatar".</summary>
    public static void Build(World world, Engine.Scene scene) => Build(world);

    /// <summary>Builds the screen and returns its controller.</summary>
    public static AvatarController Build(World world)
    {
        // Opened without the intro (tests, tools): the global state the intro would have made.
        if (Singleton.instance(world) is null) GlobalStateLayout.Build(world);
        var b = new Builder(world);
        return b.Make();
    }

    private sealed class Builder(World w)
    {
        private readonly IReadOnlyList<Sprite> _ui = w.Resources.LoadSheet("UI/UI");
        private readonly AvatarData[] _catalogs = new AvatarData[AvatarParts.CategoryCount];
        private AvatarController _ac = null!;

        private Sprite UI(int i) => i >= 0 && i < _ui.Count ? _ui[i] : _ui[0];

        public AvatarController Make()
        {
            for (int c = 0; c < AvatarParts.CategoryCount; c++)
                _catalogs[c] = AvatarData.Parse(w.Resources.LoadText(AvatarParts.CatalogPath(c)));

            var back = w.CreateObject("Back");
            back.AddComponent<Canvas>();
            var paper = Rect("Paper", back, 0, 0, 720, 1280);
            var paperImage = paper.AddComponent<Image>();
            paperImage.Sprite = w.Resources.TryLoadSprite("UI/Background");
            paperImage.Color = PaperTint;
            paperImage.RaycastTarget = false;
            var stage = Rect("Stage", back, -34, 210, 560, 760);
            var stageImage = Img(stage, 146, sliced: true);
            stageImage.Color = new Color(1f, 1f, 1f, 0.55f);
            stageImage.RaycastTarget = false;

            var editor = w.CreateObject("Avatar Editor");
            _ac = editor.AddComponent<AvatarController>();
            _ac.AD_Data = (AvatarData[])_catalogs.Clone();

            MakeDoll();

            var ui = w.CreateObject("UI");
            ui.AddComponent<Canvas>();
            var canvas = Rect("Canvas_UI", ui, 0, 0, 720, 1280);

            _ac.SC_Sounds = SoundsLayout.Build(w);

            MakeTopBar(canvas);
            MakeHistoryButtons(canvas);
            MakeTools(canvas);
            AvatarToolRow.Build(w, _ac, canvas);
            MakeTabs(canvas);
            MakeItemLists(canvas);
            MakeColorWindow(canvas);
            AvatarToolRow.AddLockMarks(w, _ac);
            MakeDebug(canvas);
            MakeMenu(canvas);
            MakeWindows(canvas);

            DressLayoutDoll();
            return _ac;
        }

        // ---- the doll ----

        private void MakeDoll()
        {
            var layout = AvatarLayoutData.Parse(TryText("Data/AvatarLayout"));
            var doll = w.CreateObject("Avatar");
            doll.LocalPosition = DollPosition;
            doll.LocalScale = new Vector3(DollScale, DollScale, 1);
            doll.AddComponent<SortingGroup>();
            _ac.GO_Avatar = doll;

            GameObject Part(string name, string orderKey)
            {
                var go = w.CreateObject("GO_" + name, doll);
                go.LocalScale = new Vector3(100, 100, 1);
                var sr = go.AddComponent<SpriteRenderer>();
                sr.SortingOrder = layout.Order(orderKey);
                return go;
            }
            GameObject Aux(GameObject part, string name, string orderKey)
            {
                var go = w.CreateObject("GO_" + name, part);
                var sr = go.AddComponent<SpriteRenderer>();
                sr.SortingOrder = layout.Order(orderKey);
                return go;
            }

            var body = w.CreateObject("GO_Body", doll);
            body.LocalPosition = new Vector3(layout.BodyX, layout.BodyY, 0);
            body.LocalScale = new Vector3(100, 100, 1);
            _ac.SR_SkinBody = body.AddComponent<SpriteRenderer>();
            _ac.SR_SkinBody.Sprite = w.Resources.TryLoadSprite("Images/Avatar/Body");
            _ac.SR_SkinBody.SortingOrder = layout.Order("Body");

            _ac.GO_Wing = Part("Wing", "Wing");
            _ac.GO_Tail = Part("Tail", "Tail");
            _ac.GO_HairBackBase = Part("HairBackBase", "HairBackBase");
            _ac.GO_HairBackLine = Aux(_ac.GO_HairBackBase, "HairBackLine", "HairBackLine");
            _ac.GO_HairBackAcc = Aux(_ac.GO_HairBackBase, "HairBackAcc", "HairBackAcc");
            _ac.GO_HairAddBase = Part("HairAddBase", "HairAddBase");
            _ac.GO_HairAddLine = Aux(_ac.GO_HairAddBase, "HairAddLine", "HairAddLine");
            _ac.GO_HairAddAcc = Aux(_ac.GO_HairAddBase, "HairAddAcc", "HairAddAcc");
            _ac.GO_Face = Part("Face", "Face");
            _ac.SR_SkinFace = _ac.GO_Face.GetComponent<SpriteRenderer>()!;
            _ac.GO_FaceAdorment = Part("FaceAdorment", "FaceAdorment");
            _ac.GO_EyeBase = Part("EyeBase", "EyeBase");
            _ac.GO_EyeLine = Aux(_ac.GO_EyeBase, "EyeLine", "EyeLine");
            _ac.GO_Eyebrow = Part("Eyebrow", "Eyebrow");
            _ac.GO_Mouth = Part("Mouth", "Mouth");
            _ac.GO_Socks = Part("Socks", "Socks");
            _ac.GO_Shoes = Part("Shoes", "Shoes");
            _ac.GO_Pants = Part("Pants", "Pants");
            _ac.GO_Shirt = Part("Shirt", "Shirt");
            _ac.GO_Necklace = Part("Necklace", "Necklace");
            _ac.GO_Bag = Part("Bag", "Bag");
            _ac.GO_PoseBase = Part("PoseBase", "PoseBase");
            _ac.GO_PoseLine = Aux(_ac.GO_PoseBase, "PoseLine", "PoseLine");
            _ac.GO_Earring = Part("Earring", "Earring");
            _ac.GO_Glass = Part("Glass", "Glass");
            _ac.GO_HairFrontBase = Part("HairFrontBase", "HairFrontBase");
            _ac.GO_HairFrontLine = Aux(_ac.GO_HairFrontBase, "HairFrontLine", "HairFrontLine");
            _ac.GO_HairFrontWhite = Aux(_ac.GO_HairFrontBase, "HairFrontWhite", "HairFrontWhite");
            _ac.GO_HairFrontAcc = Aux(_ac.GO_HairFrontBase, "HairFrontAcc", "HairFrontAcc");
            _ac.GO_Hat = Part("Hat", "Hat");
        }

        private string? TryText(string path)
        {
            try { return w.Resources.LoadText(path); }
            catch (FileNotFoundException) { return null; }
        }

        // The look of a slot that holds no avatar yet: the first item of every required part and of the top and
        // mouth, colours 0, the layer switches' start values.
        private void DressLayoutDoll()
        {
            for (int c = 0; c < AvatarParts.PartCount; c++) _ac.PartObject(c).SetActive(false);
            foreach (int c in (int[])[9, 8, 5, 3, 2, 1, 0])
            {
                _ac.iCurrentCategory = c;
                _ac.ApplyClothes(_ac.PartObject(c), 0);
            }
            _ac.iCurrentCategory = 0;
            _ac.LoadColors();
            _ac.AdjustLayer();
            _ac.C_Skin = _ac.C_Hair = _ac.C_Eye = default;
        }

        // ---- the screen ----

        private void MakeTopBar(GameObject canvas)
        {
            var scene = IconButton("Button_Scene", canvas, -292, 572, 112, 112, 55, _ac.OnClickScene);
            _ = scene;
            _ac.GO_ButtonDebug = IconButton("Button_Debug", canvas, -160, 572, 84, 84, 65, _ac.OnClickDebug);
            IconButton("Button_Menu", canvas, 292, 572, 112, 112, 54, _ac.OnClickMenu);
        }

        // Undo and redo sit in the top bar between the way back and the menu, clear of the doll.
        private void MakeHistoryButtons(GameObject canvas)
        {
            _ac._undoOn = UINamed("Undo_On");
            _ac._undoOff = UINamed("Undo_Off");
            _ac._redoOn = UINamed("Redo_On");
            _ac._redoOff = UINamed("Redo_Off");
            _ac.Btn_Undo = HistoryButton("Button_Undo", canvas, 66, _ac._undoOff, _ac.OnClickUndo);
            _ac.Btn_Redo = HistoryButton("Button_Redo", canvas, 170, _ac._redoOff, _ac.OnClickRedo);
        }

        private Button HistoryButton(string name, GameObject canvas, float x, Sprite? sprite, Action click)
        {
            var go = Rect(name, canvas, x, 572, 92, 92);
            var img = go.AddComponent<Image>();
            img.Sprite = sprite;
            img.PreserveAspect = true;
            var button = go.AddComponent<Button>();
            // The greyed picture shows that there is nothing to undo; no extra fading.
            button.DisabledColor = Color.White;
            button.Interactable = false;
            button.OnClick.AddListener(click);
            return button;
        }

        private Sprite? UINamed(string name) => w.Resources.FindSheetSprite("UI/UI", name);

        private void MakeTools(GameObject canvas)
        {
            IconButton("Button_Color", canvas, 296, 408, 108, 108, 56, _ac.OnClickColor);
            _ac.GO_ButtonMirror = IconButton("Button_Mirror", canvas, 296, 288, 108, 108, 66, _ac.OnClickMirror).GetComponent<Image>()!;
            _ac.GO_ButtonLayer = IconButton("Button_Layer", canvas, 296, 168, 108, 108, 71, _ac.OnClickLayer).GetComponent<Image>()!;
            _ac.GO_ButtonDelete = IconButton("Button_Delete", canvas, 296, 48, 108, 108, 69, _ac.OnClickDelete).GetComponent<Image>()!;
        }

        private void MakeTabs(GameObject canvas)
        {
            var tabs = Rect("Category", canvas, 0, -214, 716, 206);
            var tabsBack = Img(tabs, 97, sliced: true);
            tabsBack.RaycastTarget = false;
            for (int c = 0; c < AvatarParts.PartCount; c++)
            {
                int row = c / 7, col = c % 7;
                var tab = Rect("Tab_" + AvatarParts.Letter(c), tabs, -300 + col * 100, 66 - row * 66, 96, 62);
                var img = tab.AddComponent<Image>();
                img.Sprite = UI(2 * c);
                img.PreserveAspect = true;
                int id = c;
                tab.AddComponent<Button>().OnClick.AddListener(() => _ac.OnClickCategory(id));
                _ac.Img_Category[c] = img;
            }
        }

        private void MakeItemLists(GameObject canvas)
        {
            var scrollGo = Rect("Scroll Clothes", canvas, 0, -466, 716, 300);
            Img(scrollGo, 97, sliced: true);
            var scroll = scrollGo.AddComponent<ScrollRect>();
            scroll.Horizontal = true;
            scroll.Vertical = false;
            scroll.ScrollSensitivity = ItemPitch;
            var viewport = Rect("Viewport", scrollGo, 0, 14, ListWidth, ListHeight);
            var vpImage = viewport.AddComponent<Image>();
            vpImage.Color = Color.Clear;
            viewport.AddComponent<RectMask>();
            scroll.Viewport = viewport;

            for (int c = 0; c < AvatarParts.PartCount; c++)
            {
                var items = _catalogs[c].Llist;
                int columns = Math.Max(1, (items.Count + 1) / 2);
                float width = Math.Max(ListWidth, columns * ItemPitch + 12);
                var content = Rect("Content " + AvatarParts.Letter(c), viewport, (width - ListWidth) / 2, 0, width, ListHeight);
                for (int i = 0; i < items.Count; i++)
                {
                    int col = i / 2, row = i % 2;
                    float x = -width / 2 + 6 + ItemPitch / 2 + col * ItemPitch;
                    float y = row == 0 ? ItemPitch / 2 : -ItemPitch / 2;
                    var button = Rect("Button_" + i.ToString(CultureInfo.InvariantCulture), content, x, y, ItemSize, ItemSize);
                    Img(button, 91, sliced: true);
                    int index = i;
                    button.AddComponent<Button>().OnClick.AddListener(() => _ac.OnClickItem(index));
                    MakeIcon(button, c, items[i].sCode);
                }
                content.SetActive(c == 0);
                _ac.GO_Category[c] = content;
            }
            scroll.Content = _ac.GO_Category[0];
            _ac.SR_Clothes = scroll;

            var barGo = Rect("Scrollbar Horizontal", scrollGo, 0, -132, 660, 22);
            Img(barGo, 92, sliced: true);
            var handle = Rect("Handle", barGo, 0, 0, 120, 22);
            Img(handle, 93, sliced: true);
            var bar = barGo.AddComponent(new Scrollbar { HandleRect = handle, Direction = SliderDirection.LeftToRight });
            scroll.HorizontalScrollbar = bar;

            var marker = Rect("SelectedItem", canvas, 0, 0, ItemSize + 6, ItemSize + 6);
            var markerImage = Img(marker, 83, sliced: false);
            markerImage.RaycastTarget = false;
            marker.SetActive(false);
            _ac.GO_SelectedItem = marker;
        }

        // An item's picture as it looks on the doll: the tinted base with its line, white and accessory pictures.
        private void MakeIcon(GameObject button, int c, string code)
        {
            var category = AvatarParts.All[c];
            var basePic = w.Resources.TryLoadSprite(category.PicturePath(code));
            if (basePic is null) return;
            // Earrings are drawn as a pair at both ears; one of them shows the item far better at button size.
            // The picture is cropped to the pair, so the left one starts at its left edge, about as wide as it is tall.
            if (c == 15 && basePic.Width >= 4)
            {
                int width = Math.Clamp(basePic.Height * 5 / 4, 1, basePic.Width / 2);
                basePic = new Sprite(basePic.Name, basePic.Texture, basePic.X, basePic.Y, width, basePic.Height, basePic.PixelsPerUnit);
            }
            const float box = ItemSize - 18;
            var fit = FitBox(basePic, box, c == 15 ? 4f : 3f);

            Image Layer(string name, Sprite sprite)
            {
                var go = Rect(name, button, 0, 0, fit.X, fit.Y);
                var img = go.AddComponent<Image>();
                img.Sprite = sprite;
                img.RaycastTarget = false;
                return img;
            }
            var baseImage = Layer("Icon", basePic);
            switch (c)
            {
                case 1:
                    _ac._eyeIcons.Add(baseImage);
                    AddAux(Layer, category.PicturePath(code, new AvatarPicture('L')), null);
                    break;
                case 3: _ac._skinIcons.Add(baseImage); break;
                case 5 or 6 or 7:
                    _ac._hairIcons.Add(baseImage);
                    AddAux(Layer, category.PicturePath(code, new AvatarPicture('L')), _ac._hairLineIcons);
                    if (c == 5) AddAux(Layer, category.PicturePath(code, new AvatarPicture('W')), null);
                    AddAux(Layer, category.PicturePath(code, new AvatarPicture('A')), null);
                    break;
                case 11 when AvatarParts.PoseShowsSkin(code):
                    _ac._skinIcons.Add(baseImage);
                    AddAux(Layer, category.PicturePath(code, new AvatarPicture('C')), null);
                    break;
            }
        }

        private void AddAux(Func<string, Sprite, Image> layer, string path, List<Image>? tinted)
        {
            var sprite = w.Resources.TryLoadSprite(path);
            if (sprite is null) return;
            var img = layer("Icon " + sprite.Name, sprite);
            tinted?.Add(img);
        }

        private static Vector2 FitBox(Sprite sprite, float box, float maxZoom)
        {
            var size = sprite.NativeSize;
            if (size.X <= 0 || size.Y <= 0) return new Vector2(box, box);
            float k = Math.Min(box / size.X, box / size.Y);
            // Small pictures (eyebrows, earrings) are shown larger than on the doll, but never blown up past a few times their size.
            k = Math.Min(k, maxZoom);
            return size * k;
        }

        private void MakeColorWindow(GameObject canvas)
        {
            var window = Rect("Color", canvas, 0, -466, 716, 300);
            Img(window, 94, sliced: true);
            _ac.GO_WindowColor = window;

            Image Tab(string name, float x, int icon, int flag)
            {
                var tab = Rect(name, window, x, 92, 140, 76);
                var img = Img(tab, flag == 0 ? 84 : 85, sliced: true);
                tab.AddComponent<Button>().OnClick.AddListener(() => _ac.OnClickColorTab(flag));
                var ico = Rect("Icon", tab, 0, 0, 56, 56);
                var icoImage = Img(ico, icon, sliced: false);
                icoImage.PreserveAspect = true;
                icoImage.RaycastTarget = false;
                return img;
            }
            _ac.Img_ColorSkinTab = Tab("Tab Skin", -220, 86, 0);
            _ac.Img_ColorHairTab = Tab("Tab Hair", -70, 87, 1);
            _ac.Img_ColorEyeTab = Tab("Tab Eye", 80, 88, 2);
            IconButton("Button_Close", window, 300, 92, 76, 76, 57, _ac.OnClickColor);

            var scrollGo = Rect("Scroll View", window, 0, -40, 680, 150);
            var scroll = scrollGo.AddComponent<ScrollRect>();
            scroll.Horizontal = true;
            scroll.Vertical = false;
            scroll.ScrollSensitivity = SwatchPitch;
            var viewport = Rect("Viewport", scrollGo, 0, 0, 660, 130);
            viewport.AddComponent<Image>().Color = Color.Clear;
            viewport.AddComponent<RectMask>();
            scroll.Viewport = viewport;

            GameObject List(string name, int palette, int entriesPerColor)
            {
                var entries = _catalogs[palette].Llist;
                int count = entries.Count / entriesPerColor;
                float width = Math.Max(660, count * SwatchPitch + 12);
                var content = Rect("Content " + name, viewport, (width - 660) / 2, 0, width, 130);
                for (int i = 0; i < count; i++)
                {
                    float x = -width / 2 + 6 + SwatchPitch / 2 + i * SwatchPitch;
                    var button = Rect("Button_" + i.ToString(CultureInfo.InvariantCulture), content, x, 0, SwatchSize, SwatchSize);
                    var img = Img(button, 89, sliced: false);
                    img.Color = Color.TryParseHtml(entries[i * entriesPerColor].sCode, out var col) ? col : Color.White;
                    int index = i;
                    button.AddComponent<Button>().OnClick.AddListener(() => _ac.OnClickColorItem(index));
                    if (entriesPerColor == 2)
                    {
                        // The line colour as a rim, so two hair colours with a like base still look apart.
                        var rim = Rect("Line", button, 0, -SwatchSize * 0.3f, SwatchSize * 0.5f, SwatchSize * 0.16f);
                        var rimImage = Img(rim, 146, sliced: true);
                        rimImage.Color = Color.TryParseHtml(entries[i * 2 + 1].sCode, out var line) ? line : Color.White;
                        rimImage.RaycastTarget = false;
                    }
                }
                return content;
            }
            _ac.GO_CategoryColorSkin = List("Skin", AvatarParts.SkinPalette, 1);
            _ac.GO_CategoryColorHair = List("Hair", AvatarParts.HairPalette, 2);
            _ac.GO_CategoryColorEye = List("Eye", AvatarParts.EyePalette, 1);
            _ac.GO_CategoryColorHair.SetActive(false);
            _ac.GO_CategoryColorEye.SetActive(false);
            scroll.Content = _ac.GO_CategoryColorSkin;
            _ac.SR_Color = scroll;

            var marker = Rect("SelectedColor", window, 0, 0, SwatchSize + 14, SwatchSize + 14);
            Img(marker, 90, sliced: false).RaycastTarget = false;
            _ac.GO_SelectedColor = marker;
        }

        private void MakeDebug(GameObject canvas)
        {
            var line = Rect("DebugLine", canvas, DollPosition.X, DollPosition.Y + 55, 720, 2);
            var h = line.AddComponent<Image>();
            h.Color = new Color(1f, 0.2f, 0.4f, 0.6f);
            h.RaycastTarget = false;
            var v = Rect("Vertical", line, 0, 0, 2, 900);
            var vi = v.AddComponent<Image>();
            vi.Color = h.Color;
            vi.RaycastTarget = false;
            line.SetActive(false);
            _ac.GO_DebugLine = line;

            var panel = Rect("Debug", canvas, -200, 430, 300, 190);
            Img(panel, 97, sliced: true);
            _ac.Txt_DebugCode = Label(Rect("Txt_DebugCode", panel, 0, 62, 280, 40), "", 24, TextAnchor.MiddleCenter);
            _ac.Txt_DebugX = Label(Rect("Txt_DebugX", panel, -70, 16, 120, 40), "", 24, TextAnchor.MiddleCenter);
            _ac.Txt_DebugY = Label(Rect("Txt_DebugY", panel, 70, 16, 120, 40), "", 24, TextAnchor.MiddleCenter);
            string[] arrows = ["X-", "X+", "Y+", "Y-"];
            for (int f = 0; f < 4; f++)
            {
                int flag = f;
                var button = Rect("Button_Adjust" + f.ToString(CultureInfo.InvariantCulture), panel, -105 + f * 70, -50, 62, 56);
                Img(button, 99, sliced: true);
                button.AddComponent<Button>().OnClick.AddListener(() => _ac.OnClickAdjustPosition(flag));
                var t = Label(Rect("Text", button, 0, 0, 60, 50), arrows[f], 22, TextAnchor.MiddleCenter);
                t.Color = Color.White;
            }
            panel.SetActive(false);
            _ac.GO_Debug = panel;
        }

        private void MakeMenu(GameObject canvas)
        {
            var panel = Rect("MenuPanel", canvas, 0, 0, 720, 1280);
            Img(panel, 96, sliced: false).Color = new Color(1, 1, 1, 0.55f);
            panel.AddComponent<Button>().OnClick.AddListener(_ac.OnClickMenu);
            _ac.GO_MenuPanel = panel;

            var entries = new List<(string Name, int Icon, Action Click, Action<Text> Keep)>
            {
                ("Button_Init", 104, _ac.OnClickInit, t => _ac.Txt_Init = t),
                ("Button_Setting", 106, _ac.OnClickSetting, t => _ac.Txt_Settings = t),
                ("Button_Tutorial", 107, _ac.OnClickTutorial, t => _ac.Txt_Tutorial = t),
                ("Button_MoreApps", 108, _ac.OnClickMoreApps, t => _ac.Txt_MoreApps = t),
                ("Button_Exit", 109, _ac.OnClickExit, t => _ac.Txt_Exit = t),
            };
            float height = entries.Count * 92 + 36;
            var sub = Rect("SubMenu", canvas, 180, 500 - height / 2, 340, height);
            Img(sub, 94, sliced: true);
            _ac.GO_SubMenu = sub;
            int k = 0;
            foreach (var (name, icon, click, keep) in entries)
            {
                var entry = Rect(name, sub, 0, height / 2 - 18 - 46 - k * 92, 308, 84);
                Img(entry, 103, sliced: true);
                entry.AddComponent<Button>().OnClick.AddListener(click);
                var ico = Rect("Icon", entry, -112, 0, 60, 60);
                var icoImage = Img(ico, icon, sliced: false);
                icoImage.PreserveAspect = true;
                icoImage.RaycastTarget = false;
                var text = Label(Rect("Text", entry, 34, 0, 220, 76), "", 28, TextAnchor.MiddleLeft);
                keep(text);
                k++;
            }
        }

        private void MakeWindows(GameObject canvas)
        {
            _ac.GO_WindowSetting = SettingLayout.Build(w, canvas, _ac.SC_Sounds).GameObject;
            _ac.GO_WindowMoreApps = MoreAppsLayout.Build(w, canvas, _ac.SC_Sounds).GameObject;
            MakeTutorial(canvas);
            MakeInfo(canvas);
        }

        private GameObject Backdrop(string name, GameObject parent)
        {
            var panel = Rect(name, parent, 0, 0, 720, 1280);
            Img(panel, 96, sliced: false);
            return panel;
        }

        private void MakeInfo(GameObject canvas)
        {
            var root = Rect("Info", canvas, 0, 0, 0, 0);
            var info = root.AddComponent<AInfoController>();
            info.AC_Controller = _ac;
            info.SC_Sounds = _ac.SC_Sounds;
            _ac.AIC_Info = info;
            var panel = Backdrop("Panel", root);
            panel.SetActive(false);
            info.GO_Panel = panel;

            var window = Rect("Window", root, 0, 40, 620, 470);
            Img(window, 94, sliced: true);
            window.AddComponent<WindowAnimator>();
            info.GO_Window = window;
            var header = Rect("Header", window, 0, 214, 300, 70);
            Img(header, 95, sliced: true).RaycastTarget = false;
            // Centred on the ribbon's face (its lower edge is shadow), at a size that reads as a badge.
            var heart = Rect("Icon", header, 0, -2, 58, 58);
            var heartImage = Img(heart, 153, sliced: false);
            heartImage.PreserveAspect = true;
            heartImage.RaycastTarget = false;
            info.Txt_Info = Label(Rect("Txt_Info", window, 0, 46, 540, 250), "", 29, TextAnchor.MiddleCenter);

            (GameObject Go, Text Caption) TextButton(string name, GameObject parent, float x, float y, int sprite, Action click)
            {
                var go = Rect(name, parent, x, y, 230, 86);
                Img(go, sprite, sliced: true);
                go.AddComponent<Button>().OnClick.AddListener(click);
                var caption = Label(Rect("Text", go, 0, 2, 210, 76), "", 28, TextAnchor.MiddleCenter);
                // Dark captions like the core's windows: white is hard to read on the pale buttons.
                caption.Color = UiPalette.Ink;
                caption.Bold = true;
                return (go, caption);
            }
            (info.GO_ButtonOkay, info.Txt_Okay) = TextButton("Button_Okay", window, 0, -150, 100, info.OnClickClose);
            (info.GO_ButtonAccept, info.Txt_Accept) = TextButton("Button_Accept", window, -130, -150, 100, info.OnClickWarning);
            (info.GO_ButtonCancel, info.Txt_Cancel) = TextButton("Button_Cancel", window, 130, -150, 102, info.OnClickClose);
            var choice = Rect("Button_DeleteAvatar", window, 0, 0, 0, 0);
            (_, info.Txt_Save) = TextButton("Button_Save", choice, -130, -150, 100, () => info.OnClickSaveAvatar(1));
            (_, info.Txt_DontSave) = TextButton("Button_DontSave", choice, 130, -150, 98, () => info.OnClickSaveAvatar(0));
            IconButton("Button_Close", choice, 272, 196, 72, 72, 57, info.OnClickClose);
            info.GO_ButtonDeleteAvatar = choice;
            window.SetActive(false);
            _ac.GO_WindowInfo = window;
        }

        private void MakeTutorial(GameObject canvas)
        {
            var root = Rect("Tutorial", canvas, 0, 0, 0, 0);
            var panel = Backdrop("Panel", root);
            panel.SetActive(false);
            var window = Rect("Window", root, 0, -40, 664, 1080);
            Img(window, 94, sliced: true);
            window.AddComponent<WindowAnimator>();
            var tut = window.AddComponent<ATutorialController>();
            tut.GO_Window = window;
            tut.GO_Panel = panel;
            tut.SC_Sounds = _ac.SC_Sounds;

            var header = Rect("Header", window, 0, 488, 560, 84);
            Img(header, 95, sliced: true).RaycastTarget = false;
            tut.Txt_Title = Label(Rect("Txt_Title", header, 0, 4, 520, 70), "", 32, TextAnchor.MiddleCenter);
            tut.Txt_Title.Bold = true;
            tut.Txt_Title.Color = Color.White;

            var frame = Rect("Frame", window, 0, 154, 560, 560);
            Img(frame, 97, sliced: true).RaycastTarget = false;
            var capture = Rect("Img_Capture", frame, 0, 0, 540, 540);
            tut.Img_Capture = capture.AddComponent<Image>();
            tut.Img_Capture.PreserveAspect = true;
            tut.Img_Capture.RaycastTarget = false;

            var overlay = Rect("GO_2", frame, 150, -200, 120, 120);
            var ring = Rect("Ring", overlay, -40, 40, 110, 110);
            Img(ring, 141, sliced: false).RaycastTarget = false;
            var hand = Rect("Pointer", overlay, 10, -10, 96, 96);
            var handImage = Img(hand, 140, sliced: false);
            handImage.PreserveAspect = true;
            handImage.RaycastTarget = false;
            tut.GO_2 = overlay;
            // The pictures are this screen: the scroll bar at the foot of page 1's, the delete button on page 4's.
            tut.V_PointerPage1 = new Vector3(150, -218, 0);
            tut.V_PointerPage4 = new Vector3(165, -20, 0);

            tut.Txt_Tutorial1 = Label(Rect("Txt_Tutorial1", window, 0, -200, 590, 110), "", 26, TextAnchor.MiddleCenter);
            tut.Txt_Tutorial2 = Label(Rect("Txt_Tutorial2", window, 0, -330, 590, 150), "", 23, TextAnchor.MiddleCenter);

            IconButton("Button_Prev", window, -220, -478, 96, 96, 59, tut.OnClickPrev);
            IconButton("Button_Next", window, 220, -478, 96, 96, 58, tut.OnClickNext);
            tut.Txt_Page = Label(Rect("Txt_Page", window, 0, -478, 200, 60), "1 / 6", 30, TextAnchor.MiddleCenter);
            tut.Txt_Page.FontName = Core.Localization.Localizer.CjkFont;
            IconButton("Button_Close", window, 286, 486, 84, 84, 57, tut.OnClickClose);

            window.SetActive(false);
            _ac.GO_WindowTutorial = window;
        }

        // ---- small makers ----

        private GameObject Rect(string name, GameObject parent, float x, float y, float wdt, float hgt)
        {
            var go = w.CreateObject(name, parent);
            go.LocalPosition = new Vector3(x, y, 0);
            go.Size = new Vector2(wdt, hgt);
            return go;
        }

        private Image Img(GameObject go, int sprite, bool sliced)
        {
            var img = go.AddComponent<Image>();
            img.Sprite = UI(sprite);
            if (sliced && img.Sprite.Border != Vector4.Zero) img.Type = ImageType.Sliced;
            else if (!sliced) img.PreserveAspect = false;
            return img;
        }

        private GameObject IconButton(string name, GameObject parent, float x, float y, float wdt, float hgt, int sprite, Action click)
        {
            var go = Rect(name, parent, x, y, wdt, hgt);
            var img = Img(go, sprite, sliced: false);
            img.PreserveAspect = true;
            go.AddComponent<Button>().OnClick.AddListener(click);
            return go;
        }

        private static Text Label(GameObject go, string content, int size, TextAnchor anchor)
        {
            var t = go.AddComponent<Text>();
            t.Content = content;
            t.FontSize = size;
            t.Alignment = anchor;
            t.Color = Ink;
            t.Wrap = true;
            t.FontName = Core.Localization.Localizer.CjkFont;
            return t;
        }
    }
}
