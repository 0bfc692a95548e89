/*
 * Builds the ordered list of interface sprites, each with a name, a size, a painter and, for
 * sprites that get stretched, four border widths. Building the list paints nothing: the painters
 * are delegates that run later, each on the Sketch handed to it, and they draw around (0, 0) with
 * y running upwards. Round, Tab, Panel, Pill and the other private methods supply the common
 * bodies, and Icons supplies the pictograms on top. Position matters as well as name, so Sprites
 * compares the start of the list with the names the app holds before it returns.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using Tavilune.AssetForge.Avatar;

namespace Tavilune.AssetForge.Ui;

/// <summary>The "UI/UI" sheet. The order of this list is the sheet's order; the screens name the first indices in
/// Tavilune.App.Core.UiSprites, which this list is checked against.</summary>
public static class UiSheet
{
    private static readonly SKColor Text = Ink.Hex("6B4F7A");
    /// <summary>
    /// One colour for each letter from A to U, read by position in Sprites. It must hold at least
    /// as many entries as that loop has turns, 21, or the indexing fails.
    /// </summary>
    private static readonly SKColor[] TabColours = [Pastel.Rose, Pastel.Sky, Pastel.Coral, Pastel.Peach, Pastel.Lilac, Pastel.Berry, Pastel.Teal, Pastel.Lavender,
        Pastel.Mint, Pastel.Pink, Pastel.Denim, Pastel.Gold, Pastel.Grass, Pastel.Cocoa, Pastel.Red, Pastel.Lemon, Pastel.Navy, Pastel.Sky, Pastel.Coral, Pastel.Lilac, Pastel.Rose];

    /// <summary>
    /// Builds a new list on every call. The numbers beside the entries are list positions: 21
    /// letters and 6 scene categories with two states each take 42 + 12 = 54 places, so Button_Menu
    /// is number 54. An entry added in the middle shifts all that follow; one added at the end
    /// shifts none.
    /// </summary>
    public static List<UiSprite> Sprites()
    {
        var list = new List<UiSprite>();
        for (int c = 0; c < 21; c++)
        {
            // letter and col are declared inside the loop, so each painter keeps its own values
            // although it runs long after the loop has ended.
            char letter = (char)('A' + c);
            var col = TabColours[c];
            list.Add(new($"Tab{letter}_Off", 84, 84, s => Tab(s, false, col, sk => Icons.Category(sk, letter, Deep(col)))));
            list.Add(new($"Tab{letter}_On", 84, 84, s => Tab(s, true, col, sk => Icons.Category(sk, letter, Deep(col)))));
        }
        // Read by scene category number, so the order follows the cases of Icons.SceneCategory.
        var sceneCols = new[] { Pastel.Rose, Pastel.Gold, Pastel.Coral, Pastel.Sky, Pastel.Lilac, Pastel.Grass };
        for (int c = 0; c < 6; c++)
        {
            // A for loop has a single c that all its lambdas would share. Captured directly, it
            // would be 6 by the time the painters run, and SceneCategory draws nothing for 6; the
            // copy keeps 0 to 5 apart.
            int cc = c;
            var col = sceneCols[c];
            // The last argument repeats the sprite's width, as Tab's own default is 84. Change
            // both together, or the tab no longer fills its sprite.
            list.Add(new($"SceneTab{c}_Off", 100, 84, s => Tab(s, false, col, sk => Icons.SceneCategory(sk, cc, Deep(col)), 100)));
            list.Add(new($"SceneTab{c}_On", 100, 84, s => Tab(s, true, col, sk => Icons.SceneCategory(sk, cc, Deep(col)), 100)));
        }
        list.Add(Round("Button_Menu", Pastel.Lilac, "menu"));           // 54
        list.Add(Round("Button_Back", Pastel.Sky, "back"));             // 55
        list.Add(Round("Button_Color", Pastel.Peach, "palette"));       // 56
        list.Add(Round("Button_Close", Pastel.Rose, "close", 64));      // 57
        list.Add(Round("Button_Next", Pastel.Mint, "next", 72));        // 58
        list.Add(Round("Button_Prev", Pastel.Mint, "prev", 72));        // 59
        list.Add(Round("Button_FullScreen", Pastel.Teal, "full"));      // 60
        list.Add(Round("Button_FullScreenCancel", Pastel.Teal, "unfull")); // 61
        list.Add(Round("Button_Picture", Pastel.Coral, "camera", 96));  // 62
        list.Add(Round("Button_Share", Pastel.Sky, "share", 96));       // 63
        list.Add(Round("Button_Movie", Pastel.Lilac, "gif", 96));       // 64
        list.Add(Round("Button_Debug", Pastel.Charcoal, "bug", 56));    // 65
        list.Add(Round("Mirror_Off", Pastel.Silver, "mirror"));         // 66
        list.Add(Round("Mirror_On", Pastel.Sky, "mirror", glow: true)); // 67
        list.Add(Round("Delete_On", Pastel.Rose, "trash"));             // 68
        // The off state swaps the colour and pales the glyph but keeps the size and shape, so
        // exchanging the two sprites does not move the button.
        list.Add(Round("Delete_Off", Pastel.Silver, "trash", grey: true)); // 69
        list.Add(Round("Layer_On", Pastel.Lemon, "layer"));             // 70
        list.Add(Round("Layer_Off", Pastel.Silver, "layer", grey: true)); // 71
        list.Add(Round("Button_PageLeft", Pastel.Pink, "prev", 64));    // 72
        list.Add(Round("Button_PageRight", Pastel.Pink, "next", 64));   // 73
        list.Add(new("Toggle_Shown", 96, 48, s => Pill(s, 96, 48, Pastel.Lavender, "down"))); // 74
        list.Add(new("Toggle_Hidden", 96, 48, s => Pill(s, 96, 48, Pastel.Lavender, "up")));  // 75
        list.Add(new("Trash", 120, 120, s => TrashCan(s, false)));      // 76
        list.Add(new("Trash_Open", 120, 120, s => TrashCan(s, true)));  // 77
        list.Add(new("Slot_Avatar", 200, 260, s => Panel(s, 200, 260, Pastel.Snow, Pastel.Lilac, 24), [30, 30, 30, 30])); // 78
        list.Add(new("Slot_Empty", 120, 120, s => { using var c = Shapes.Circle(0, 0, 52); s.Dash(c, Pastel.Lilac, 5, 12, 8); Icons.Glyph(s, "plus", Pastel.Lilac); })); // 79
        list.Add(Round("Button_Edit", Pastel.Mint, "edit", 56));        // 80
        list.Add(Round("Button_SlotDelete", Pastel.Rose, "trash", 56)); // 81
        list.Add(new("Field_Page", 120, 56, s => Panel(s, 120, 56, Pastel.Snow, Pastel.Lilac, 16), [20, 20, 20, 20])); // 82
        // Two strokes on one path: the white one, 3 wide, lies along the middle of the rose one, 8
        // wide, and leaves 2.5 units of rose on either side. The heart is centred at 44, inside
        // the corner that the border of 40 keeps unstretched, which starts at 60 - 40 = 20.
        list.Add(new("Marker_SelectedItem", 120, 120, s => { using var r = Shapes.Rect(-56, -56, 56, 56, 22); s.Stroke(r, Pastel.Rose, 8); s.Stroke(r, SKColors.White, 3); using var h = Shapes.Heart(44, 44, 12); s.Shaded(h, Pastel.Rose, 2, false); }, [40, 40, 40, 40])); // 83
        list.Add(new("ColorTab_On", 140, 60, s => TopTab(s, 140, 60, true)));  // 84
        list.Add(new("ColorTab_Off", 140, 60, s => TopTab(s, 140, 60, false))); // 85
        list.Add(new("Icon_Skin", 56, 56, s => { using var f = Shapes.Circle(0, 0, 24); s.Shaded(f, Ink.Hex("F9CDB0"), 4, false, Ink.Hex("B07A60"), 3); Icons.Face(s, Text); })); // 86
        list.Add(new("Icon_Hair", 56, 56, s => Icons.Category(s, 'F', Ink.Hex("8A5A44"))));  // 87
        list.Add(new("Icon_Eye", 56, 56, s => Icons.Category(s, 'B', Ink.Hex("4C8BD6"))));   // 88
        // Taking away a copy of the circle moved 4 left and 7 up leaves a crescent along the lower
        // right edge, which is filled as the shadow. The outline comes last to cover the
        // crescent's outer edge.
        list.Add(new("Swatch", 80, 80, s => { using var c = Shapes.Circle(0, 0, 34); s.Fill(c, SKColors.White); using var sh = Shapes.Minus(c, Shapes.Moved(c, -4, 7)); s.Fill(sh, Ink.TintShadow); s.Stroke(c, Ink.TintLine, 3); })); // 89
        list.Add(new("Marker_SelectedColor", 96, 96, s => { using var c = Shapes.Circle(0, 0, 42); s.Stroke(c, SKColors.White, 9); s.Stroke(c, Pastel.Rose, 4); })); // 90
        // The panel is 8 units smaller than the sprite, which leaves an empty margin of 4 on each
        // side.
        list.Add(new("Item_Slot", 120, 120, s => Panel(s, 112, 112, Pastel.Snow, Pastel.Lavender, 22), [30, 30, 30, 30])); // 91
        list.Add(new("Scroll_Track", 200, 20, s => { using var r = Shapes.Rect(-98, -8, 98, 8, 8); s.Fill(r, Pastel.Lavender); }, [10, 0, 10, 0])); // 92
        list.Add(new("Scroll_Handle", 80, 24, s => { using var r = Shapes.Rect(-38, -10, 38, 10, 10); s.Shaded(r, Pastel.Lilac, 3, true); }, [12, 0, 12, 0])); // 93
        // Plain centre: windows are nine-sliced to any size, and a pattern there would stretch into ovals.
        list.Add(new("Window_Frame", 300, 300, s => Panel(s, 296, 296, Pastel.Snow, Pastel.Pink, 40), [60, 60, 60, 60])); // 94
        list.Add(new("Window_Header", 320, 72, s => { using var r = Shapes.Rect(-158, -30, 158, 30, 30); s.Shaded(r, Pastel.Pink, 6); }, [40, 0, 40, 0])); // 95
        list.Add(new("Panel_Dim", 32, 32, s => { using var r = Shapes.Rect(-16, -16, 16, 16); s.Fill(r, Ink.Hex("2E2240").WithAlpha(140)); }, [4, 4, 4, 4])); // 96
        list.Add(new("Panel_Light", 200, 200, s => Panel(s, 196, 196, Ink.Hex("FFF4F8"), Pastel.Lavender, 26), [40, 40, 40, 40])); // 97
        // Each turn of a foreach has its own name and col, so no copies are needed for the
        // painter. The rounded ends take up 3 + 36 = 39 units, just inside the side borders of 40,
        // and so keep their shape when the button is widened.
        foreach (var (name, col) in new[] { ("Button_Pink", Pastel.Pink), ("Button_Blue", Pastel.Sky), ("Button_Green", Pastel.Mint), ("Button_Yellow", Pastel.Lemon), ("Button_Grey", Pastel.Silver) })
            list.Add(new(name, 240, 80, s => Pill(s, 240, 80, col, null), [40, 36, 40, 36])); // 98..102
        list.Add(new("Menu_Entry", 360, 80, s => { using var r = Shapes.Rect(-176, -34, 176, 34, 20); s.Shaded(r, Pastel.Snow, 5, false, Pastel.Lavender, 3); }, [40, 36, 40, 36])); // 103
        foreach (var (name, g, col) in new[] { ("Icon_Reset", "reset", Pastel.Coral), ("Icon_SaveLoad", "saveload", Pastel.Sky), ("Icon_Setting", "gear", Pastel.Lilac), ("Icon_Tutorial", "book", Pastel.Mint), ("Icon_MoreGames", "games", Pastel.Gold), ("Icon_Exit", "door", Pastel.Rose), ("Icon_Music", "music", Pastel.Lilac) })
            list.Add(new(name, 64, 64, s => Icons.Glyph(s, g, Deep(col)))); // 104..110
        // Back and fill are a pair: the fill is 8 units smaller each way, so when centred it
        // starts 4 units in, where the back's outline of width 4 ends.
        list.Add(new("LoadingA_Back", 480, 40, s => Bar(s, 480, 40, Pastel.Snow, Pastel.Pink), [24, 0, 24, 0]));     // 111
        list.Add(new("LoadingA_Fill", 472, 32, s => BarFill(s, 472, 32, Pastel.Rose), [18, 0, 18, 0]));            // 112
        list.Add(new("Icon_Sound", 64, 64, s => Icons.Glyph(s, "sound", Deep(Pastel.Sky))));                    // 113
        // The track and its fill differ by only 4 units, so a centred fill starts 2 units in, and
        // BarFill's own inset of 2 brings the colour to the inner edge of the track's outline.
        list.Add(new("Slider_Track", 300, 28, s => Bar(s, 300, 28, Pastel.Lavender, Pastel.Lilac), [16, 0, 16, 0]));   // 114
        list.Add(new("Slider_Fill", 296, 24, s => BarFill(s, 296, 24, Pastel.Rose), [14, 0, 14, 0]));              // 115
        list.Add(new("Slider_Handle", 56, 56, s => { using var c = Shapes.Circle(0, 0, 24); s.Shaded(c, Pastel.Snow, 5, true, Pastel.Rose, 4); using var h = Shapes.Heart(0, 0, 9); s.Fill(h, Pastel.Rose); })); // 116
        list.Add(new("Dropdown_Box", 300, 64, s => Panel(s, 296, 60, Pastel.Snow, Pastel.Lilac, 20), [30, 30, 60, 30])); // 117
        list.Add(new("Dropdown_Arrow", 40, 40, s => Icons.Glyph(s, "down", Deep(Pastel.Lilac))));              // 118
        list.Add(new("Dropdown_List", 300, 300, s => Panel(s, 296, 296, Pastel.Snow, Pastel.Lilac, 20), [30, 30, 30, 30])); // 119
        list.Add(new("Dropdown_Item", 280, 56, s => { using var r = Shapes.Rect(-138, -26, 138, 26, 16); s.Fill(r, Pastel.Lavender); }, [20, 20, 20, 20])); // 120
        list.Add(new("Dropdown_Check", 40, 40, s => Icons.Glyph(s, "check", Pastel.Rose)));                         // 121
        // The caption is the layout's text, so the play button leaves its middle free.
        list.Add(new("Button_Play", 320, 120, s => { Pill(s, 320, 120, Pastel.Rose, null); using var st = Shapes.SoftStar(-116, 12, 20, 9); s.Shaded(st, Pastel.Lemon, 3); using var st2 = Shapes.SoftStar(122, -16, 12, 5); s.Shaded(st2, Pastel.Lemon, 2); }, [60, 50, 60, 50])); // 122
        list.Add(Round("Button_Exit", Pastel.Lilac, "door", 96));        // 123
        list.Add(Round("Button_Review", Pastel.Gold, "star", 96));       // 124
        list.Add(Round("Button_OtherGames", Pastel.Sky, "games", 96));   // 125
        // AppIcon here is the private method below, not the class of that name in this namespace.
        // The last argument picks the picture.
        list.Add(new("Ad_1", 128, 128, s => AppIcon(s, Pastel.Pink, 0)));  // 126
        list.Add(new("Ad_2", 128, 128, s => AppIcon(s, Pastel.Sky, 1)));   // 127
        list.Add(new("Ad_3", 128, 128, s => AppIcon(s, Pastel.Mint, 2)));  // 128
        // Uses the same star as Star_Full, so one can replace the other without a visible jump.
        list.Add(new("Star_Empty", 72, 72, s => { using var st = Shapes.SoftStar(0, 0, 32, 15); s.Fill(st, Pastel.Silver); s.Stroke(st, Ink.Line(Pastel.Silver), 3); })); // 129
        list.Add(new("Star_Full", 72, 72, s => { using var st = Shapes.SoftStar(0, 0, 32, 15); s.Shaded(st, Pastel.Gold, 5); })); // 130
        list.Add(new("Slot_Scene", 220, 260, s => Panel(s, 216, 256, Pastel.Snow, Pastel.Sky, 24), [30, 30, 30, 30])); // 131
        list.Add(new("Thumb_Empty", 160, 180, s => { using var r = Shapes.Rect(-78, -88, 78, 88, 14); s.Fill(r, Ink.Hex("F2EEF8")); s.Dash(r, Pastel.Lilac, 4, 12, 8); Icons.Glyph(s, "plus", Pastel.Lilac); })); // 132
        list.Add(Round("Icon_Save", Pastel.Mint, "save", 72));           // 133
        list.Add(Round("Icon_Load", Pastel.Sky, "load", 72));            // 134
        list.Add(new("Field_Title", 300, 56, s => Panel(s, 296, 52, Pastel.Snow, Pastel.Sky, 16), [20, 20, 20, 20])); // 135
        list.Add(new("Icon_Okay", 64, 64, s => Icons.Glyph(s, "check", Deep(Pastel.Mint))));  // 136
        list.Add(new("Flash", 32, 32, s => { using var r = Shapes.Rect(-16, -16, 16, 16); s.Fill(r, SKColors.White); }, [4, 4, 4, 4])); // 137
        list.Add(new("Panel_Recording", 320, 120, s => Panel(s, 316, 116, Ink.Hex("FFF4F8"), Pastel.Rose, 30), [40, 40, 40, 40])); // 138
        list.Add(new("Icon_Recording", 48, 48, s => { using var c = Shapes.Circle(0, 0, 18); s.Shaded(c, Pastel.Red, 3, true, SKColors.White, 4); })); // 139
        list.Add(new("Tutorial_Pointer", 96, 96, s => Pointer(s)));     // 140
        list.Add(new("Tutorial_Ring", 128, 128, s => { using var c = Shapes.Circle(0, 0, 56); s.Dash(c, Pastel.Rose, 7, 16, 10); })); // 141
        list.Add(new("Page_Dot", 24, 24, s => { using var c = Shapes.Circle(0, 0, 9); s.Fill(c, Pastel.Lilac); }));  // 142
        list.Add(new("LoadingS_Back", 480, 40, s => Bar(s, 480, 40, Pastel.Snow, Pastel.Sky), [24, 0, 24, 0]));    // 143
        list.Add(new("LoadingS_Fill", 472, 32, s => BarFill(s, 472, 32, Pastel.Teal), [18, 0, 18, 0]));           // 144
        list.Add(new("White", 32, 32, s => { using var r = Shapes.Rect(-16, -16, 16, 16); s.Fill(r, SKColors.White); }, [4, 4, 4, 4])); // 145
        // The corners take up 2 + 20 = 22 units, less than the border of 28, so they stay round at
        // any stretched size.
        list.Add(new("Rounded_White", 96, 96, s => { using var r = Shapes.Rect(-46, -46, 46, 46, 20); s.Fill(r, SKColors.White); }, [28, 28, 28, 28])); // 146
        list.Add(new("Check_Off", 56, 56, s => { using var r = Shapes.Rect(-22, -22, 22, 22, 8); s.Shaded(r, Pastel.Snow, 0, false, Pastel.Lilac, 4); })); // 147
        // Same box as Check_Off, with the tick painted over it, so ticking changes the colours but
        // not the place or size.
        list.Add(new("Check_On", 56, 56, s => { using var r = Shapes.Rect(-22, -22, 22, 22, 8); s.Shaded(r, Pastel.Rose, 0, false, Ink.Line(Pastel.Rose), 4); Icons.Glyph(s, "check", SKColors.White); })); // 148
        list.Add(new("Icon_Plus", 64, 64, s => Icons.Glyph(s, "plus", Deep(Pastel.Lilac))));       // 149
        list.Add(new("Icon_Cancel", 64, 64, s => Icons.Glyph(s, "cancel", Deep(Pastel.Rose))));    // 150
        list.Add(new("Icon_Language", 64, 64, s => Icons.Glyph(s, "globe", Deep(Pastel.Sky))));    // 151
        list.Add(new("Icon_Trash", 64, 64, s => Icons.Glyph(s, "trash", Deep(Pastel.Rose))));      // 152
        // Borrows the picture of scene category 0 instead of the simpler "avatar" glyph.
        list.Add(new("Icon_Avatar", 64, 64, s => Icons.SceneCategory(s, 0, Deep(Pastel.Rose))));   // 153
        // The editors find the sprites below by name.
        list.Add(Round("Undo_On", Pastel.Teal, "undo"));
        list.Add(Round("Undo_Off", Pastel.Silver, "undo", grey: true));
        list.Add(Round("Redo_On", Pastel.Teal, "redo"));
        list.Add(Round("Redo_Off", Pastel.Silver, "redo", grey: true));
        list.Add(Round("Order_Front", Pastel.Lemon, "tofront", 72));
        list.Add(Round("Order_Forward", Pastel.Lemon, "forward", 72));
        list.Add(Round("Order_Backward", Pastel.Lemon, "backward", 72));
        list.Add(Round("Order_Back", Pastel.Lemon, "toback", 72));
        // The four off states repeat the size of 72 given to their active counterparts; keep the
        // two groups equal.
        list.Add(Round("Order_Front_Off", Pastel.Silver, "tofront", 72, grey: true));
        list.Add(Round("Order_Forward_Off", Pastel.Silver, "forward", 72, grey: true));
        list.Add(Round("Order_Backward_Off", Pastel.Silver, "backward", 72, grey: true));
        list.Add(Round("Order_Back_Off", Pastel.Silver, "toback", 72, grey: true));
        list.Add(Round("Button_Dice", Pastel.Gold, "dice"));
        list.Add(Round("Button_SavePicture", Pastel.Mint, "picture"));
        // At full size the lock's arc reaches 22 + 2.5 = 24.5 units up, past the sprite's half
        // height of 24; scaled by 0.9 it ends at about 22. The scale is not undone, so anything
        // added to this painter after it would shrink as well.
        list.Add(new("Icon_Lock", 48, 48, s => { s.Canvas.Scale(0.9f); Icons.Glyph(s, "lock", Deep(Pastel.Cocoa)); }));
        list.Add(Round("Button_PagePng", Pastel.Mint, "png", 96));
        // The app names the first sprites by index (Tavilune.App.Core.UiSprites, compiled into the forge too): the sheet
        // must hold them in that order.
        for (int k = 0; k < Tavilune.App.Core.UiSprites.Names.Count; k++)
        {
            // The length test comes first, so a list that is too short is reported as "missing"
            // instead of failing on the index. The first difference stops the build of the sheet,
            // and its number shows where an entry was added, dropped or moved. Sprites beyond the
            // app's names are not compared.
            if (k >= list.Count || list[k].Name != Tavilune.App.Core.UiSprites.Names[k])
                throw new InvalidOperationException($"UI sheet sprite {k} is '{(k < list.Count ? list[k].Name : "missing")}', the app names it '{Tavilune.App.Core.UiSprites.Names[k]}'.");
        }
        return list;
    }

    /// <summary>A deeper, still colourful tone of a pastel for pictograms.</summary>
    private static SKColor Deep(SKColor c) => Ink.Mix(Ink.Mix(c, Ink.Plum, 0.45f), SKColors.Black, 0.05f);

    /// <summary>
    /// Makes a round button. The drawing is laid out for 88 units and scaled to size, so line
    /// widths and glyph scale along: at size 56 the factor is about 0.64 and an outline of 3
    /// becomes 1.9. glow adds a white outline and a rose ring; grey only pales the glyph, so the
    /// caller also passes a dull colour.
    /// </summary>
    private static UiSprite Round(string name, SKColor c, string glyph, float size = 88, bool glow = false, bool grey = false) =>
        new(name, size, size, s =>
        {
            float r = size / 2 - 5;
            // Save and Restore bracket the scale, so the canvas is handed back as it came.
            s.Canvas.Save();
            s.Canvas.Scale(size / 88f);
            // The shadow spans y = -42..36 and the body y = -36..40, so once the body is painted
            // over it only a rim along the bottom stays visible.
            using var shadow = Shapes.Circle(0, -3, 39);
            s.Fill(shadow, Ink.Shadow(c).WithAlpha(120));
            using var body = Shapes.Circle(0, 2, 38);
            s.Shaded(body, c, 6, true, glow ? SKColors.White : Ink.Line(c), glow ? 5 : 3);
            if (glow) { using var ring = Shapes.Circle(0, 2, 42); s.Stroke(ring, Pastel.Rose, 3); }
            // Drawn after the body, which would otherwise cover it, and under the same scale, so a
            // glyph needs only one set of coordinates for all button sizes.
            Icons.Glyph(s, glyph, grey ? Ink.Hex("FAFAFF").WithAlpha(200) : SKColors.White);
            s.Canvas.Restore();
            _ = r;
        });

    /// <summary>
    /// Paints the tab's body and then runs icon on top. Only the width can vary: the body is always
    /// 76 units high, which fits the height of 84 that both kinds of tab use.
    /// </summary>
    private static void Tab(Sketch s, bool on, SKColor c, Action<Sketch> icon, float w = 84)
    {
        // Leaves 3 units free at each side for the outline, giving 39 for a width of 84 and 47 for
        // 100.
        float hw = w / 2 - 3;
        using var r = Shapes.Rect(-hw, -38, hw, 38, 20);
        // The selected tab gets a stronger fill and a white outline, then a thin darker ring one
        // unit further out that separates the white from whatever is behind the tab.
        if (on) { s.Shaded(r, Ink.Mix(c, SKColors.White, 0.25f), 6, true, SKColors.White, 5); using var ring = Shapes.Rect(-hw - 1, -39, hw + 1, 39, 21); s.Stroke(ring, Ink.Line(c), 2); }
        else s.Shaded(r, Ink.Mix(c, SKColors.White, 0.75f), 4, false, Ink.Mix(c, SKColors.White, 0.35f), 3);
        s.Canvas.Save();
        // An unselected icon is drawn at 0.86 of its size, so a point 30 units out lands at 25.8.
        // The scale covers only the icon and is undone right after it.
        s.Canvas.Scale(on ? 1.0f : 0.86f);
        icon(s);
        s.Canvas.Restore();
    }

    private static void TopTab(Sketch s, float w, float h, bool on)
    {
        // The points go from the lower left over the top to the lower right, and mirror each other
        // about x = 0. For 140 by 60 the foot is at x = -66 and 66 with y = -28, while the top
        // runs from -44 to 44 at y = 27, so the tab narrows upwards.
        using var r = Shapes.Blob((-w / 2 + 4, -h / 2 + 2), (-w / 2 + 8, h / 2 - 10), (-w / 2 + 26, h / 2 - 3), (w / 2 - 26, h / 2 - 3), (w / 2 - 8, h / 2 - 10), (w / 2 - 4, -h / 2 + 2));
        if (on) s.Shaded(r, Pastel.Snow, 0, false, Pastel.Rose, 4);
        else s.Shaded(r, Pastel.Lavender, 0, false, Pastel.Lilac, 3);
    }

    /// <summary>
    /// w and h are the panel's outer size, often a little less than the sprite's. The outline is
    /// centred 3 units inside that size and 5 wide, so it ends half a unit short of the edge.
    /// </summary>
    private static void Panel(Sketch s, float w, float h, SKColor fill, SKColor line, float radius)
    {
        // Reaches 2 units below the panel's own height: with h = 296 it ends at y = -150, the very
        // edge of a sprite 300 high. Painted first, it shows only where the panel does not cover
        // it.
        using var shadow = Shapes.Rect(-w / 2 + 2, -h / 2 - 2, w / 2 - 2, h / 2 - 6, radius);
        s.Fill(shadow, Ink.Shadow(line).WithAlpha(90));
        using var r = Shapes.Rect(-w / 2 + 3, -h / 2 + 3, w / 2 - 3, h / 2 - 3, radius);
        s.Fill(r, fill);
        s.Stroke(r, line, 5);
    }

    /// <summary>
    /// A button with fully round ends: the body is h - 8 high and its radius is half of that. A
    /// null glyph leaves the face empty, as for the coloured buttons and Button_Play.
    /// </summary>
    private static void Pill(Sketch s, float w, float h, SKColor c, string? glyph)
    {
        // The same shape as the body but 4 units lower, so a strip of shadow is left along the
        // bottom.
        using var shadow = Shapes.Rect(-w / 2 + 3, -h / 2 + 1, w / 2 - 3, h / 2 - 7, h / 2 - 4);
        s.Fill(shadow, Ink.Shadow(c).WithAlpha(140));
        using var r = Shapes.Rect(-w / 2 + 3, -h / 2 + 5, w / 2 - 3, h / 2 - 3, h / 2 - 4);
        s.Shaded(r, c, 5, true, Ink.Line(c), 3);
        if (glyph is not null) Icons.Glyph(s, glyph, SKColors.White);
    }

    private static void Bar(Sketch s, float w, float h, SKColor fill, SKColor line)
    {
        // An inset of 2, half the outline's width of 4, keeps the whole outline inside w by h; the
        // radius of h / 2 - 2 makes the ends half circles.
        using var r = Shapes.Rect(-w / 2 + 2, -h / 2 + 2, w / 2 - 2, h / 2 - 2, h / 2 - 2);
        s.Fill(r, fill);
        s.Stroke(r, line, 4);
    }

    private static void BarFill(Sketch s, float w, float h, SKColor c)
    {
        using var r = Shapes.Rect(-w / 2 + 2, -h / 2 + 2, w / 2 - 2, h / 2 - 2, h / 2 - 2);
        s.Fill(r, c);
        // A pale strip on the upper half, from y = 2 to h / 2 - 6. For h = 32 that is 8 units high
        // and for h = 24 it is 4; h has to be above 16 for any strip to be left.
        using var gloss = Shapes.Rect(-w / 2 + 10, 2, w / 2 - 10, h / 2 - 6, 4);
        s.Fill(gloss, SKColors.White.WithAlpha(110));
    }

    private static void TrashCan(Sketch s, bool open)
    {
        using var glow = Shapes.Circle(0, 0, 56);
        s.Fill(glow, (open ? Pastel.Rose : Pastel.Lavender).WithAlpha(open ? (byte)200 : (byte)150));
        using var can = Shapes.Poly((-28, 20), (28, 20), (22, -36), (-22, -36));
        s.Shaded(can, Pastel.Snow, 6, false, Ink.Line(Pastel.Lilac), 4);
        for (int k = -1; k <= 1; k++) { using var l = Shapes.Rect(k * 12 - 2, -28, k * 12 + 2, 12, 2); s.Fill(l, Pastel.Lilac); }
        // Turning the canvas moves the lid and the knob as one piece about (-30, 26), near the
        // lid's left end. The can and its bars are already painted and stay put, and Restore ends
        // the turn.
        s.Canvas.Save();
        if (open) s.Canvas.RotateDegrees(-25, -30, 26);
        using var lid = Shapes.Rect(-34, 22, 34, 32, 5); s.Shaded(lid, Pastel.Snow, 3, false, Ink.Line(Pastel.Lilac), 4);
        using var knob = Shapes.Rect(-9, 32, 9, 40, 3); s.Fill(knob, Ink.Line(Pastel.Lilac));
        s.Canvas.Restore();
    }

    /// <summary>
    /// Paints a rounded tile and one of three pictures on it. Kinds 0 and 1 have their own case; 2,
    /// like any other number, gets the flower.
    /// </summary>
    private static void AppIcon(Sketch s, SKColor c, int kind)
    {
        using var r = Shapes.Rect(-58, -58, 58, 58, 26);
        s.Shaded(r, c, 8, true, Ink.Line(c), 3);
        switch (kind)
        {
            case 0: Scene.Misc.Face(s, 0, 0, 1.4f); using (var h = Shapes.Heart(30, 30, 12)) s.Fill(h, SKColors.White); break;
            case 1: using (var st = Shapes.SoftStar(0, 0, 36, 16)) s.Shaded(st, Pastel.Lemon, 4); break;
            default: using (var f = Shapes.Flower(0, 0, 36)) s.Shaded(f, Pastel.Snow, 4); using (var m = Shapes.Circle(0, 0, 12)) s.Fill(m, Pastel.Gold); break;
        }
    }

    /// <summary>
    /// A pointing hand whose fingertip is at about (-13, 40), up and to the left of the sprite's
    /// centre; whoever places the sprite has to allow for that offset.
    /// </summary>
    private static void Pointer(Sketch s)
    {
        using var palm = Shapes.Rect(-20, -30, 18, 6, 14);
        using var finger = Shapes.Rect(-20, -2, -6, 40, 7);
        using var thumb = Shapes.Rotated(Shapes.Rect(10, -14, 22, 12, 6), -30, 16, -10);
        // Uniting the parts before shading gives the hand one outline, without lines where finger
        // and thumb join the palm.
        using var hand = Shapes.Union(palm, finger, thumb);
        s.Shaded(hand, Ink.Hex("FFE3D3"), 5, false, Ink.Plum, 3.5f);
        foreach (float y in new[] { -4f, -14f }) { using var k = Shapes.Curve((-4, y), (12, y)); s.Stroke(k, Ink.Hex("C9968A"), 2.4f); }
        // The cuff's top edge meets the palm's bottom at y = -30, so painting it last lays its
        // outline over the join.
        using var cuff = Shapes.Rect(-22, -44, 20, -30, 5);
        s.Shaded(cuff, Pastel.Sky, 2, false, Ink.Plum, 3);
    }
}
