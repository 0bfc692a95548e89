/*
 * Builds the scrolling item lists, one content object per part category, and the small picture on
 * each item button. MakeItemLists creates all the lists up front in one shared viewport and leaves
 * category 0 showing. For each item it calls MakeIcon, which stacks the item's pictures at a size
 * from FitBox and files the ones that take a skin, hair or eye colour in `_ac`'s icon lists, where
 * they can be found again for tinting. A click passes just the item's index, so `_ac` must keep
 * track of the category.
 */
using System.Globalization;
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Avatar;

// The avatar editor's item lists and their icons.
public static partial class AvatarLayout
{
    // The item lists: two rows of item buttons per category scrolling sideways above the scroll bar.
    private const float ListViewportY = 14, ListEdge = 6, ListScrollbarY = -132, ListTrackWidth = 660, ListTrackHeight = 22;
    private const float ListHandleWidth = 120, ItemMarkerGrow = 6, ItemIconInset = 18;
    /// <summary>
    /// Two is also built into the rounding of `columns` and the choice of `y`, so this cannot
    /// change on its own.
    /// </summary>
    private const int ItemRows = 2;

    /// <summary>The earrings' category: its icon shows one of the pair, enlarged more than other items.</summary>
    private const int EarringCategory = 15;
    /// <summary>
    /// These are upper limits on enlargement over the sprite's native size, not fixed factors; a
    /// picture that fills its box sooner is scaled less.
    /// </summary>
    private const float IconZoom = 3f, EarringIconZoom = 4f;

    private sealed partial class Builder
    {
        private void MakeItemLists(GameObject canvas)
        {
            var scrollGo = UiKit.Node(w, "Scroll Clothes", canvas, 0, ListPanelY, ListPanelWidth, ListPanelHeight);
            UiKit.SheetImage(w, scrollGo, UiSprites.PanelLight, sliced: true);
            var scroll = scrollGo.AddComponent<ScrollRect>();
            scroll.Horizontal = true;
            scroll.Vertical = false;
            scroll.ScrollSensitivity = ItemPitch;
            var viewport = UiKit.Node(w, "Viewport", scrollGo, 0, ListViewportY, ListWidth, ListHeight);
            var vpImage = viewport.AddComponent<Image>();
            vpImage.Color = Color.Clear;
            viewport.AddComponent<RectMask>();
            scroll.Viewport = viewport;

            for (int c = 0; c < AvatarParts.PartCount; c++)
            {
                var items = _catalogs[c].Llist;
                // Rounds up for two rows: 7 items give 8 / 2 = 4 columns. An empty catalog would
                // give 0, so the floor of 1 steps in.
                int columns = Math.Max(1, (items.Count + 1) / ItemRows);
                float width = Math.Max(ListWidth, columns * ItemPitch + 2 * ListEdge);
                // Shifted by half the excess width, so the list opens at its first column with its
                // left edge on the viewport's.
                var content = UiKit.Node(w, "Content " + AvatarParts.Letter(c), viewport, (width - ListWidth) / 2, 0, width, ListHeight);
                for (int i = 0; i < items.Count; i++)
                {
                    // Items run down a column before moving right: item 5 lands in column 2, row
                    // 1, which is the lower row.
                    int col = i / ItemRows, row = i % ItemRows;
                    float x = -width / 2 + ListEdge + ItemPitch / 2 + col * ItemPitch;
                    float y = row == 0 ? ItemPitch / 2 : -ItemPitch / 2;
                    var button = UiKit.Node(w, "Button_" + i.ToString(CultureInfo.InvariantCulture), content, x, y, ItemSize, ItemSize);
                    UiKit.SheetImage(w, button, UiSprites.ItemSlot, sliced: true);
                    // Each handler needs its own copy, as the loop shares one `i` among its
                    // rounds.
                    int index = i;
                    button.AddComponent<Button>().OnClick.AddListener(() => _ac.OnClickItem(index));
                    MakeIcon(button, c, items[i].sCode);
                }
                // Has to agree with the content given to the scroll view after the loop.
                content.SetActive(c == 0);
                _ac.GO_Category[c] = content;
            }
            scroll.Content = _ac.GO_Category[0];
            _ac.SR_Clothes = scroll;

            var barGo = UiKit.Node(w, "Scrollbar Horizontal", scrollGo, 0, ListScrollbarY, ListTrackWidth, ListTrackHeight);
            UiKit.SheetImage(w, barGo, UiSprites.ScrollTrack, sliced: true);
            var handle = UiKit.Node(w, "Handle", barGo, 0, 0, ListHandleWidth, ListTrackHeight);
            UiKit.SheetImage(w, handle, UiSprites.ScrollHandle, sliced: true);
            var bar = barGo.AddComponent(new Scrollbar { HandleRect = handle, Direction = SliderDirection.LeftToRight });
            scroll.HorizontalScrollbar = bar;

            // Placed under the canvas, beside the scroll view, so the list's mask does not clip
            // it. It starts hidden and lets clicks through to the item below.
            var marker = UiKit.Node(w, "SelectedItem", canvas, 0, 0, ItemSize + ItemMarkerGrow, ItemSize + ItemMarkerGrow);
            var markerImage = UiKit.SheetImage(w, marker, UiSprites.MarkerSelectedItem, sliced: false);
            markerImage.RaycastTarget = false;
            marker.SetActive(false);
            _ac.GO_SelectedItem = marker;
        }

        // An item's picture as it looks on the doll: the tinted base with its line, white and accessory pictures.
        private void MakeIcon(GameObject button, int c, string code)
        {
            var category = AvatarParts.All[c];
            var basePic = w.Resources.TryLoadSprite(category.PicturePath(code));
            // Without a base picture the button stays blank but clickable, and its overlay
            // pictures are not tried.
            if (basePic is null) return;
            // Earrings are drawn as a pair at both ears; one of them shows the item far better at button size.
            // The picture is cropped to the pair, so the left one starts at its left edge, about as wide as it is tall.
            if (c == EarringCategory && basePic.Width >= 4)
            {
                // Takes 1.25 times the height but at most half the pair: a 120 by 40 picture gives
                // 50, while an 80 by 40 one is held to 40. The width check above keeps the upper
                // limit at 2 or more, which matters because Math.Clamp throws when its maximum is
                // below its minimum.
                int width = Math.Clamp(basePic.Height * 5 / 4, 1, basePic.Width / 2);
                basePic = new Sprite(basePic.Name, basePic.Texture, basePic.X, basePic.Y, width, basePic.Height, basePic.PixelsPerUnit);
            }
            const float box = ItemSize - ItemIconInset;
            var fit = FitBox(basePic, box, c == EarringCategory ? EarringIconZoom : IconZoom);

            // Each layer gets the base's fitted size, whatever its own, so that line and accessory
            // pictures stay aligned with the base.
            Image Layer(string name, Sprite sprite)
            {
                var go = UiKit.Node(w, name, button, 0, 0, fit.X, fit.Y);
                var img = go.AddComponent<Image>();
                img.Sprite = sprite;
                img.RaycastTarget = false;
                return img;
            }
            var baseImage = Layer("Icon", basePic);
            // Chooses which pictures are stacked on the base and which are recorded for tinting. A
            // category without a case, or a pose for which PoseShowsSkin is false, shows just its
            // base picture and enters no tint list.
            switch (c)
            {
                case 1:
                    _ac._eyeIcons.Add(baseImage);
                    AddAux(Layer, category.PicturePath(code, new AvatarPicture('L')), null);
                    break;
                case 3: _ac._skinIcons.Add(baseImage); break;
                // The three hair categories share the same two tint lists; category 5 alone also
                // tries a 'W' picture.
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

        /// <summary>
        /// Skips a picture that does not exist, so an item may have a base but no line.
        /// `_hairIcons` and `_hairLineIcons` can therefore differ in length and must not be paired
        /// by index. A null `tinted` means the picture is not recorded for tinting.
        /// </summary>
        private void AddAux(Func<string, Sprite, Image> layer, string path, List<Image>? tinted)
        {
            var sprite = w.Resources.TryLoadSprite(path);
            if (sprite is null) return;
            var img = layer("Icon " + sprite.Name, sprite);
            tinted?.Add(img);
        }

        /// <summary>
        /// Scales by the smaller ratio, so the whole picture fits undistorted, then applies the
        /// cap. With a box of 100 and a zoom of 3, a 20 by 10 sprite has ratios 5 and 10, is capped
        /// at 3 and comes out 60 by 30; a 200 by 100 sprite shrinks to 100 by 50.
        /// </summary>
        private static Vector2 FitBox(Sprite sprite, float box, float maxZoom)
        {
            var size = sprite.NativeSize;
            // A sprite without area would cause a division by zero below, so it gets the full box.
            if (size.X <= 0 || size.Y <= 0) return new Vector2(box, box);
            float k = Math.Min(box / size.X, box / size.Y);
            // Small pictures (eyebrows, earrings) are shown larger than on the doll, but never blown up past a few times their size.
            k = Math.Min(k, maxZoom);
            return size * k;
        }
    }
}
