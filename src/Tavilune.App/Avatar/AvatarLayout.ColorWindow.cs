/*
 * Builds the editor's colour picker under the given canvas and hands the pieces that change later
 * to the controller `_ac`. MakeColorWindow lays out three tabs, a close button and one scroll
 * view, whose viewport holds three swatch strips, one per palette. Clicks carry just a number,
 * either the tab's flag or the colour's index within its palette, so `_ac` has to know which
 * palette is open. `_ac` and `_catalogs` must be ready before this runs.
 */
using System.Globalization;
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.UI;

namespace Tavilune.App.Avatar;

// The avatar editor's colour window.
public static partial class AvatarLayout
{
    // The colour window: three palette tabs and a close button along its top, one scrolling row of swatches below.
    private const float ColorTabRowY = 92, ColorTabWidth = 140, ColorTabHeight = 76, ColorTabIconSize = 56;
    private const float SkinTabX = -220, HairTabX = -70, EyeTabX = 80, ColorCloseX = 300, ColorCloseSize = 76;
    /// <summary>
    /// The viewport is 20 smaller than the scroll view both ways, which leaves a border of 10 on
    /// each side. The strips are measured against the viewport.
    /// </summary>
    private const float SwatchRowY = -40, SwatchRowWidth = 680, SwatchRowHeight = 150, SwatchViewWidth = 660, SwatchViewHeight = 130;
    private const float SwatchEdge = 6, SwatchMarkerGrow = 14;

    private sealed partial class Builder
    {
        private void MakeColorWindow(GameObject canvas)
        {
            var window = UiKit.Node(w, "Color", canvas, 0, ListPanelY, ListPanelWidth, ListPanelHeight);
            UiKit.SheetImage(w, window, UiSprites.WindowFrame, sliced: true);
            _ac.GO_WindowColor = window;

            // The flag is both the number sent to OnClickColorTab and the choice of starting
            // sprite. The image returned is the tab's background, not its icon, so the lit and
            // unlit sprites can be swapped on it later.
            Image Tab(string name, float x, int icon, int flag)
            {
                var tab = UiKit.Node(w, name, window, x, ColorTabRowY, ColorTabWidth, ColorTabHeight);
                var img = UiKit.SheetImage(w, tab, flag == 0 ? UiSprites.ColorTabOn : UiSprites.ColorTabOff, sliced: true);
                tab.AddComponent<Button>().OnClick.AddListener(() => _ac.OnClickColorTab(flag));
                var ico = UiKit.Node(w, "Icon", tab, 0, 0, ColorTabIconSize, ColorTabIconSize);
                var icoImage = UiKit.SheetImage(w, ico, icon, sliced: false);
                icoImage.PreserveAspect = true;
                // The icon lies over the tab's button, so it must not take the click meant for the
                // tab.
                icoImage.RaycastTarget = false;
                return img;
            }
            _ac.Img_ColorSkinTab = Tab("Tab Skin", SkinTabX, UiSprites.IconSkin, 0);
            _ac.Img_ColorHairTab = Tab("Tab Hair", HairTabX, UiSprites.IconHair, 1);
            _ac.Img_ColorEyeTab = Tab("Tab Eye", EyeTabX, UiSprites.IconEye, 2);
            UiKit.IconButton(w, "Button_Close", window, ColorCloseX, ColorTabRowY, ColorCloseSize, ColorCloseSize, UiSprites.ButtonClose, _ac.OnClickColor);

            var scrollGo = UiKit.Node(w, "Scroll View", window, 0, SwatchRowY, SwatchRowWidth, SwatchRowHeight);
            var scroll = scrollGo.AddComponent<ScrollRect>();
            scroll.Horizontal = true;
            scroll.Vertical = false;
            scroll.ScrollSensitivity = SwatchPitch;
            var viewport = UiKit.Node(w, "Viewport", scrollGo, 0, 0, SwatchViewWidth, SwatchViewHeight);
            viewport.AddComponent<Image>().Color = Color.Clear;
            viewport.AddComponent<RectMask>();
            scroll.Viewport = viewport;

            // A palette is a flat list in which `entriesPerColor` neighbouring entries make one
            // colour. With 2, entries 0 and 1 form colour 0, and entries 2 and 3 form colour 1; an
            // odd entry left at the end is dropped by the integer division.
            GameObject List(string name, int palette, int entriesPerColor)
            {
                var entries = _catalogs[palette].Llist;
                int count = entries.Count / entriesPerColor;
                float width = Math.Max(SwatchViewWidth, count * SwatchPitch + 2 * SwatchEdge);
                // Positions count from the parent's centre, so a strip wider than the viewport
                // moves right by half the excess to line up the left edges. A width of 860 against
                // 660 gives x = 100, and 100 - 430 = -330 is the viewport's left side.
                var content = UiKit.Node(w, "Content " + name, viewport, (width - SwatchViewWidth) / 2, 0, width, SwatchViewHeight);
                for (int i = 0; i < count; i++)
                {
                    float x = -width / 2 + SwatchEdge + SwatchPitch / 2 + i * SwatchPitch;
                    var button = UiKit.Node(w, "Button_" + i.ToString(CultureInfo.InvariantCulture), content, x, 0, SwatchSize, SwatchSize);
                    var img = UiKit.SheetImage(w, button, UiSprites.Swatch, sliced: false);
                    // A code that cannot be parsed shows as white and keeps its place, so the
                    // indices of later swatches do not shift.
                    img.Color = Color.TryParseHtml(entries[i * entriesPerColor].sCode, out var col) ? col : Color.White;
                    // A for loop shares one `i` among its rounds; a handler that captured `i`
                    // itself would report `count` for every swatch.
                    int index = i;
                    button.AddComponent<Button>().OnClick.AddListener(() => _ac.OnClickColorItem(index));
                    if (entriesPerColor == 2)
                    {
                        // The line colour as a rim, so two hair colours with a like base still look apart.
                        var rim = UiKit.Node(w, "Line", button, 0, -SwatchSize * 0.3f, SwatchSize * 0.5f, SwatchSize * 0.16f);
                        var rimImage = UiKit.SheetImage(w, rim, UiSprites.RoundedWhite, sliced: true);
                        // Colour 3, for example, takes its base from entry 6 and its line from
                        // entry 7.
                        rimImage.Color = Color.TryParseHtml(entries[i * 2 + 1].sCode, out var line) ? line : Color.White;
                        rimImage.RaycastTarget = false;
                    }
                }
                return content;
            }
            _ac.GO_CategoryColorSkin = List("Skin", AvatarParts.SkinPalette, AvatarParts.SkinEntriesPerColor);
            _ac.GO_CategoryColorHair = List("Hair", AvatarParts.HairPalette, AvatarParts.HairEntriesPerColor);
            _ac.GO_CategoryColorEye = List("Eye", AvatarParts.EyePalette, AvatarParts.EyeEntriesPerColor);
            // The strips overlap in one viewport, so just one may be active. The active strip, the
            // lit tab and `scroll.Content` must all stand for the same palette, here skin.
            _ac.GO_CategoryColorHair.SetActive(false);
            _ac.GO_CategoryColorEye.SetActive(false);
            scroll.Content = _ac.GO_CategoryColorSkin;
            _ac.SR_Color = scroll;

            // The marker hangs from the window and not from the viewport, so the mask does not
            // clip it and scrolling does not carry it along. It is 14 larger than a swatch, 7 on
            // each side, and ignores the pointer so that the swatch beneath stays clickable.
            var marker = UiKit.Node(w, "SelectedColor", window, 0, 0, SwatchSize + SwatchMarkerGrow, SwatchSize + SwatchMarkerGrow);
            UiKit.SheetImage(w, marker, UiSprites.MarkerSelectedColor, sliced: false).RaycastTarget = false;
            _ac.GO_SelectedColor = marker;
        }
    }
}
