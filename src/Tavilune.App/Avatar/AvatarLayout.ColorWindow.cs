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
    private sealed partial class Builder
    {
        private void MakeColorWindow(GameObject canvas)
        {
            var window = UiKit.Node(w, "Color", canvas, 0, ListPanelY, ListPanelWidth, ListPanelHeight);
            UiKit.SheetImage(w, window, UiSprites.WindowFrame, sliced: true);
            _ac.GO_WindowColor = window;

            Image Tab(string name, float x, int icon, int flag)
            {
                var tab = UiKit.Node(w, name, window, x, 92, 140, 76);
                var img = UiKit.SheetImage(w, tab, flag == 0 ? UiSprites.ColorTabOn : UiSprites.ColorTabOff, sliced: true);
                tab.AddComponent<Button>().OnClick.AddListener(() => _ac.OnClickColorTab(flag));
                var ico = UiKit.Node(w, "Icon", tab, 0, 0, 56, 56);
                var icoImage = UiKit.SheetImage(w, ico, icon, sliced: false);
                icoImage.PreserveAspect = true;
                icoImage.RaycastTarget = false;
                return img;
            }
            _ac.Img_ColorSkinTab = Tab("Tab Skin", -220, UiSprites.IconSkin, 0);
            _ac.Img_ColorHairTab = Tab("Tab Hair", -70, UiSprites.IconHair, 1);
            _ac.Img_ColorEyeTab = Tab("Tab Eye", 80, UiSprites.IconEye, 2);
            UiKit.IconButton(w, "Button_Close", window, 300, 92, 76, 76, UiSprites.ButtonClose, _ac.OnClickColor);

            var scrollGo = UiKit.Node(w, "Scroll View", window, 0, -40, 680, 150);
            var scroll = scrollGo.AddComponent<ScrollRect>();
            scroll.Horizontal = true;
            scroll.Vertical = false;
            scroll.ScrollSensitivity = SwatchPitch;
            var viewport = UiKit.Node(w, "Viewport", scrollGo, 0, 0, 660, 130);
            viewport.AddComponent<Image>().Color = Color.Clear;
            viewport.AddComponent<RectMask>();
            scroll.Viewport = viewport;

            GameObject List(string name, int palette, int entriesPerColor)
            {
                var entries = _catalogs[palette].Llist;
                int count = entries.Count / entriesPerColor;
                float width = Math.Max(660, count * SwatchPitch + 12);
                var content = UiKit.Node(w, "Content " + name, viewport, (width - 660) / 2, 0, width, 130);
                for (int i = 0; i < count; i++)
                {
                    float x = -width / 2 + 6 + SwatchPitch / 2 + i * SwatchPitch;
                    var button = UiKit.Node(w, "Button_" + i.ToString(CultureInfo.InvariantCulture), content, x, 0, SwatchSize, SwatchSize);
                    var img = UiKit.SheetImage(w, button, UiSprites.Swatch, sliced: false);
                    img.Color = Color.TryParseHtml(entries[i * entriesPerColor].sCode, out var col) ? col : Color.White;
                    int index = i;
                    button.AddComponent<Button>().OnClick.AddListener(() => _ac.OnClickColorItem(index));
                    if (entriesPerColor == 2)
                    {
                        // The line colour as a rim, so two hair colours with a like base still look apart.
                        var rim = UiKit.Node(w, "Line", button, 0, -SwatchSize * 0.3f, SwatchSize * 0.5f, SwatchSize * 0.16f);
                        var rimImage = UiKit.SheetImage(w, rim, UiSprites.RoundedWhite, sliced: true);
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

            var marker = UiKit.Node(w, "SelectedColor", window, 0, 0, SwatchSize + 14, SwatchSize + 14);
            UiKit.SheetImage(w, marker, UiSprites.MarkerSelectedColor, sliced: false).RaycastTarget = false;
            _ac.GO_SelectedColor = marker;
        }
    }
}
