/*
 * Builds the horizontally scrolling item lists, one content object for each of five categories,
 * inside one shared ScrollRect. BuildItemLists reads the catalogs in sc.SD_Data, so Build must
 * load those and the item sheets first. Each button passes its position in the list to the
 * controller when clicked, and SetIcon picks its picture from the item's code. The controller
 * receives the contents, the scroll view and the selection marker.
 */
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Storage.Dialogs;
using Tavilune.Engine;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

// The scene editor's item lists.
public static partial class SceneScreen
{
    // The item lists: one scrolling row of item buttons per category above a scroll bar, in the menu's panel.
    private static readonly Vector2 ListPanelSize = new(UiKit.CanvasWidth, 250), ListViewportSize = new(700, 210);
    private static readonly Vector2 ListTrackSize = new(680, 18), ListHandleSize = new(100, 18), ItemIconInset = new(24, 24);
    /// <summary>
    /// Within the panel the viewport reaches from 117 down to -93, and the 18 high bar starts at
    /// -103, so 10 units stay free between them.
    /// </summary>
    private const float ListViewportY = 12, ListScrollbarY = -112, ItemGap = 10;

    private static void BuildItemLists(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var scroll = w.CreateObject("Scroll Clothes", canvas);
        scroll.LocalPosition = new Vector3(0, ListY, 0);
        scroll.Size = ListPanelSize;
        MenuBack(w, scroll, S);
        var sr = scroll.AddComponent<ScrollRect>();
        sr.Horizontal = true;
        sr.Vertical = false;
        var viewport = w.CreateObject("Viewport", scroll);
        viewport.LocalPosition = new Vector3(0, ListViewportY, 0);
        viewport.Size = ListViewportSize;
        viewport.AddComponent<RectMask>();
        sr.Viewport = viewport;
        var barGo = w.CreateObject("Scrollbar", scroll);
        barGo.LocalPosition = new Vector3(0, ListScrollbarY, 0);
        UiKit.AddImage(barGo, S(UiSprites.ScrollTrack), ListTrackSize);
        var handle = w.CreateObject("Handle", barGo);
        UiKit.AddImage(handle, S(UiSprites.ScrollHandle), ListHandleSize);
        var bar = barGo.AddComponent<Scrollbar>();
        bar.HandleRect = handle;
        sr.HorizontalScrollbar = bar;

        sc.GO_Category = new GameObject[5];
        // Categories count from 1 while the arrays count from 0, hence c - 1.
        for (int c = 1; c <= 5; c++)
        {
            var content = w.CreateObject("Content " + SceneCategory.Letter(c), viewport);
            sc.GO_Category[c - 1] = content;
            var catalog = sc.SD_Data[c - 1].Llist;
            // The speech bubble catalog uses two rows per button and takes the code from the first
            // of them: 7 rows give 3 buttons, from rows 0, 2 and 4.
            int count = c == SceneCategory.SpeechBubble ? catalog.Count / 2 : catalog.Count;
            // The contents are centred on the viewport, so the first button sits at -350 + 60 + 10
            // = -280 and the next ones follow 130 apart, at -150, -20 and so on. The viewport's
            // size must be set before this.
            float left = -viewport.Size.X / 2 + ItemButtonSize.X / 2 + ItemGap;
            for (int k = 0; k < count; k++)
            {
                // A for loop shares one k among its lambdas; without this copy each click would
                // pass the final count instead of its own index.
                int index = k, cat = c;
                var code = catalog[c == SceneCategory.SpeechBubble ? 2 * k : k].sCode;
                Action click = c == SceneCategory.Background ? () => sc.OnClickBackground(index) : () => sc.OnClickMultiItems(index);
                var button = UiKit.ButtonObject(w, content, "Button_" + k, S(UiSprites.ItemSlot), new Vector2(left + k * (ItemButtonSize.X + ItemGap), 0),
                    ItemButtonSize, click);
                var icon = w.CreateObject("Icon", button);
                var iconImage = UiKit.AddImage(icon, null, ItemButtonSize - ItemIconInset);
                iconImage.PreserveAspect = true;
                iconImage.RaycastTarget = false;
                SetIcon(w, sc, iconImage, cat, code, S);
            }
            content.SetActive(c == 1);
        }
        // Matches the one content left active above. Switching category means changing both the
        // active content and this reference.
        sr.Content = sc.GO_Category[0];
        // The marker starts on the fifth category's first button, or on the content itself when
        // that catalog is empty and has no child to hold it.
        var marker = w.CreateObject("SelectedItem", sc.GO_Category[4].Children.Count > 0 ? sc.GO_Category[4].GetChild(0) : sc.GO_Category[4]);
        UiKit.AddImage(marker, S(UiSprites.MarkerSelectedItem), ItemButtonSize).RaycastTarget = false;
        sc.GO_SelectedItem = marker;
        sc.SR_Clothes = sr;
        sc.GO_Category_Items = scroll;
        scroll.SetActive(false);
    }

    private static void SetIcon(World w, SceneController sc, Image icon, int c, string code, Func<int, Sprite?> S)
    {
        // A background code such as #FF8800 is a plain colour: the white sprite is tinted with it
        // and fills the icon square. A code that cannot be parsed shows white.
        if (c == SceneCategory.Background && code.StartsWith('#'))
        {
            icon.Sprite = S(UiSprites.White);
            icon.Color = Color.TryParseHtml(code, out var col) ? col : Color.White;
            icon.PreserveAspect = false;
            return;
        }
        if (!SceneCategory.IsStill(code))
        {
            // An animated item shows its first frame. If the animation is missing or its data is
            // invalid, the icon stays without a sprite and the list is still built.
            try
            {
                var anim = w.Resources.LoadAnimation("ImagesAni/" + SceneCategory.Letter(c) + "/" + code);
                icon.Sprite = anim.Frames[0];
            }
            catch (Exception e) when (e is FileNotFoundException or InvalidDataException) { }
            return;
        }
        // Three categories search sheets that Build has already loaded; speech bubbles and the
        // remaining category load one image per code.
        icon.Sprite = c switch
        {
            SceneCategory.Etc => ItemCatalogs.FindSprite(sc.Spr_Etc, code),
            SceneCategory.Pet => ItemCatalogs.FindSprite(sc.Spr_Pet, code),
            SceneCategory.Font => ItemCatalogs.FindSprite(sc.Spr_Font, code),
            SceneCategory.SpeechBubble => w.Resources.TryLoadSprite("Images/Scene/D/" + code),
            _ => w.Resources.TryLoadSprite("Images/Scene/F/" + code),
        };
    }
}
