/*
 * Checks what the engine puts in its draw list: which objects yield commands, in what order, and
 * with what destination, source, clip, tint and text scale. A typical test builds a small scene on
 * a fresh UiStage, lets the host run a frame, then reads the commands of LastDrawList; subtree
 * tests fill a list of their own through DrawListBuilder instead. The expected numbers rest on two
 * coordinate systems: canvas rectangles have the origin at the centre and y growing upwards, while
 * source rectangles are in sheet pixels with y growing downwards. A list describes one frame, so a
 * scene change shows only after another frame or build.
 */
using System.Numerics;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.EngineUI;

public class DrawListTests
{
    private static readonly Texture Sheet = new("Test/Sheet", 256, 256);
    /// <summary>
    /// The default picture sits at 10,20 in the sheet rather than at 0,0, so a source rectangle
    /// that forgets the sprite's offset fails the checks. Its 2:1 shape also tells width from
    /// height.
    /// </summary>
    private static Sprite Pic(int w = 100, int h = 50) => new("pic", Sheet, 10, 20, w, h);

    private static GameObject SpriteAt(UiStage s, string name, GameObject parent, int layer = 0, int order = 0)
    {
        // These objects get a SpriteRenderer and no UI rectangle, and sit at scale 1. Tests that
        // care about the size on the canvas set LocalScale themselves.
        var go = s.World.CreateObject(name, parent);
        go.AddComponent(new SpriteRenderer { Sprite = Pic(), SortingLayer = layer, SortingOrder = order });
        return go;
    }

    private static List<string> Drawn(UiStage s)
    {
        // The frame must run first, because LastDrawList holds the result of the last frame and
        // would not show changes made since. An object that yields several commands appears
        // several times in the names returned.
        s.Host.RunFrame();
        return s.Host.LastDrawList.Commands.Select(c => c.Source.Name).ToList();
    }

    [Fact]
    public void HierarchyOrderDepthFirst()
    {
        var s = new UiStage();
        var a = s.Box("A", 0, 0, 10, 10);
        s.Box("A1", 0, 0, 10, 10, a);
        s.Box("A2", 0, 0, 10, 10, a);
        s.Box("B", 0, 0, 10, 10);
        var hidden = s.Box("Hidden", 0, 0, 10, 10);
        // Two ways to yield no command: an inactive object, and an active image whose alpha is 0.
        // Both stay in the hierarchy, so their absence from the list comes from the drawing side.
        hidden.SetActive(false);
        s.Box("Clear", 0, 0, 10, 10).GetComponent<Image>()!.Alpha = 0;
        Assert.Equal(new[] { "A", "A1", "A2", "B" }, Drawn(s));
        // Moving the parent carries its children along: A, A1 and A2 now all follow B, with the
        // order inside A unchanged.
        a.SetAsLastSibling();
        Assert.Equal(new[] { "B", "A", "A1", "A2" }, Drawn(s));
    }

    [Fact]
    public void SortingGroupSortsInsideAndDrawsAtItsPlace()
    {
        var s = new UiStage();
        s.World.SortingLayers.Define("Back");
        s.World.SortingLayers.Define("Front");
        s.Box("Before", 0, 0, 10, 10);
        var avatar = s.World.CreateObject("Avatar", s.Root);
        // The group is one item among its siblings, so all its sprites fall between Before and
        // After whatever their orders. Inside, the sort key is layer, then order, then hierarchy
        // position: -5 Shadow, 10 Body, 10 Hair, 20 ArmGroup, 30 Hat.
        avatar.AddComponent<SortingGroup>();
        SpriteAt(s, "Hat", avatar, layer: 0, order: 30);
        SpriteAt(s, "Body", avatar, layer: 0, order: 10);
        SpriteAt(s, "Shadow", avatar, layer: 0, order: -5);
        SpriteAt(s, "Hair", avatar, layer: 0, order: 10); // tie: after Body, by hierarchy
        var arm = s.World.CreateObject("ArmGroup", avatar);
        // A nested group takes part in the outer sort as a single item with its own order, 20.
        // Hand's 99 is compared only with Sleeve's 1, so Hand still draws before Hat, which has
        // 30.
        arm.AddComponent(new SortingGroup { SortingOrder = 20 });
        SpriteAt(s, "Hand", arm, order: 99);
        SpriteAt(s, "Sleeve", arm, order: 1);
        var glow = SpriteAt(s, "Glow", avatar, order: -100);
        // The layer outranks the order: Glow has the lowest order of the group, -100, yet draws
        // last in it because Front comes after layer 0.
        glow.GetComponent<SpriteRenderer>()!.SortingLayerName = "Front";
        s.Box("After", 0, 0, 10, 10);

        Assert.Equal(new[] { "Before", "Shadow", "Body", "Hair", "Sleeve", "Hand", "Hat", "Glow", "After" }, Drawn(s));
    }

    [Fact]
    public void SubtreeDrawsAloneWithoutTheMasksAboveIt()
    {
        var s = new UiStage();
        var view = s.Rect("View", 0, 0, 100, 100);
        view.AddComponent<RectMask>();
        var stage = s.Box("Stage", 0, 0, 400, 400, view);
        // Item spans x 125 to 175, wholly outside View, which ends at x 50. If the mask above
        // Stage were applied, Item would be dropped, so its presence proves the mask is ignored
        // along with the null clips.
        s.Box("Item", 150, 0, 50, 50, stage);
        s.Box("Menu", 0, 0, 10, 10);
        var list = new DrawList();
        // BuildSubtree is given the root and a list to fill, and no frame is run here. Menu is a
        // sibling of View, so it stays out, while the source paths are still counted from the top
        // of the hierarchy.
        new DrawListBuilder().BuildSubtree(stage, list);
        Assert.Equal(new[] { "UI/View/Stage", "UI/View/Stage/Item" }, list.SourcePaths());
        Assert.All(list.Commands, c => Assert.Null(c.Clip));
    }

    [Fact]
    public void DrawAboveMovesAnObjectRightAfterItsTargetUntilItIsDisabled()
    {
        var s = new UiStage();
        var stage = s.Rect("Stage", 0, 0, 400, 400);
        var view = s.Rect("View", 0, 0, 100, 100, stage);
        view.AddComponent<RectMask>();
        // The sorting group is above both Avatar and Other, so their sprites are sorted together:
        // OtherBody 5, Body 10, Hair 30. Moving Avatar out must take just its two sprites from
        // that group.
        var group = s.World.CreateObject("Avatars", view);
        group.AddComponent<SortingGroup>();
        var avatar = s.World.CreateObject("Avatar", group);
        SpriteAt(s, "Hair", avatar, order: 30);
        SpriteAt(s, "Body", avatar, order: 10);
        var other = s.World.CreateObject("Other", group);
        SpriteAt(s, "OtherBody", other, order: 5);
        s.Box("Item", 0, 0, 10, 10, view);
        var bar = s.Box("Bar", 0, 0, 10, 10);
        s.Box("BarIcon", 0, 0, 10, 10, bar);
        s.Box("Menu", 0, 0, 10, 10);
        string[] inPlace = ["OtherBody", "Body", "Hair", "Item", "Bar", "BarIcon", "Menu"];
        Assert.Equal(inPlace, Drawn(s));

        // Held: after the bar and its icon, its sprites still sorted among themselves; an image is clipped as at its place.
        var above = avatar.AddComponent(new DrawAbove { Target = bar });
        Assert.Equal(["OtherBody", "Item", "Bar", "BarIcon", "Body", "Hair", "Menu"], Drawn(s));
        var item = s.World.FindByPath("UI/Stage/View/Item")!;
        // A second object with the same target does not displace the first: Item is drawn after
        // Avatar's sprites and still before Menu.
        item.AddComponent(new DrawAbove { Target = bar });
        Assert.Equal(["OtherBody", "Bar", "BarIcon", "Body", "Hair", "Item", "Menu"], Drawn(s));
        // Drawing order and clipping are separate. Item is drawn among objects outside View, but
        // its clip is still the rectangle of the mask it sits under in the hierarchy.
        Assert.Equal(view.WorldRect, s.Host.LastDrawList.Commands.Single(c => c.Source == item).Clip);
        // Switched off here so that the steps below depend on Avatar's component alone; Item has
        // to stay in place from now on.
        item.GetComponent<DrawAbove>()!.Enabled = false;

        // Back at its place: the target hidden, a capture of one subtree, the component disabled.
        bar.SetActive(false);
        Assert.Equal(["OtherBody", "Body", "Hair", "Item", "Menu"], Drawn(s));
        bar.SetActive(true);
        var list = new DrawList();
        // Bar is active again but lies outside Stage, so this build never reaches the target.
        // Avatar's sprites must then appear at their own place instead of vanishing from the
        // capture.
        new DrawListBuilder().BuildSubtree(stage, list);
        Assert.Equal(["OtherBody", "Body", "Hair", "Item"], list.Commands.Select(c => c.Source.Name));
        above.Enabled = false;
        Assert.Equal(inPlace, Drawn(s));
    }

    [Fact]
    public void SpritesOutsideAGroupDrawInHierarchyOrder()
    {
        var s = new UiStage();
        // Without a SortingGroup above them, orders 100 and -100 have no effect and creation order
        // under the root decides.
        SpriteAt(s, "High", s.Root, order: 100);
        SpriteAt(s, "Low", s.Root, order: -100);
        Assert.Equal(new[] { "High", "Low" }, Drawn(s));
    }

    [Fact]
    public void UnknownSortingLayerNameFailsClearly()
    {
        var s = new UiStage();
        var sr = SpriteAt(s, "X", s.Root).GetComponent<SpriteRenderer>()!;
        // The name is looked up when it is assigned, so the exception comes from the setter itself
        // and no frame has to run.
        var ex = Assert.Throws<ArgumentException>(() => sr.SortingLayerName = "Nope");
        Assert.Contains("No sorting layer named \"Nope\"", ex.Message);
    }

    [Fact]
    public void SpriteDrawsAtUnitSizeTimesScaleAndFlipsWithNegativeScale()
    {
        var s = new UiStage();
        var go = SpriteAt(s, "Part", s.Root);
        go.LocalPosition = new Vector3(50, 0, 0);
        // The sprite's unit size is 1 by 0.5, that is 100 by 50 pixels at 100 pixels to a unit.
        // Scale 100 makes it 100 by 50 on the canvas, centred on x 50, hence x 0 to 100 and y -25
        // to 25. The negative x scale becomes FlipX, and the destination keeps a positive width.
        go.LocalScale = new Vector3(-100, 100, 1);
        s.Host.RunFrame();
        var c = Assert.Single(s.Host.LastDrawList.Commands);
        Assert.Equal(new Rect(0, -25, 100, 50), c.Destination);
        Assert.Equal(new PixelRect(10, 20, 100, 50), c.SourceRect);
        Assert.Same(Sheet, c.Texture);
        Assert.True(c.FlipX);
        Assert.False(c.FlipY);
    }

    [Fact]
    public void RectMaskClipsUiAndOnlyTheSpritesThatAsk()
    {
        var s = new UiStage();
        var slot = s.Rect("Slot", 0, 0, 200, 200);
        slot.AddComponent<RectMask>();
        s.Box("Inside", 0, 0, 100, 100, slot);
        // This box spans y 450 to 550 and the mask ends at 100, so nothing of it is left and no
        // command is made. Unmasked has the same position but no mask above it, so it is drawn.
        s.Box("Outside", 0, 500, 100, 100, slot);
        var free = SpriteAt(s, "FreeSprite", slot);
        free.LocalScale = new Vector3(100, 100, 1);
        var clipped = SpriteAt(s, "MaskedSprite", slot);
        clipped.LocalScale = new Vector3(100, 100, 1);
        // Sprites ignore a RectMask unless they ask for it. FreeSprite keeps the default
        // interaction and gets a null clip; this one gets the slot's rectangle.
        clipped.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        s.Box("Unmasked", 0, 500, 100, 100);
        s.Host.RunFrame();
        // Keying by name works only while names are unique and an object yields at most one
        // command; ToDictionary throws on a duplicate.
        var byName = s.Host.LastDrawList.Commands.ToDictionary(c => c.Source.Name);
        var mask = new Rect(-100, -100, 200, 200);
        Assert.Equal(mask, byName["Inside"].Clip);
        Assert.False(byName.ContainsKey("Outside"));
        Assert.Null(byName["FreeSprite"].Clip);
        Assert.Equal(mask, byName["MaskedSprite"].Clip);
        Assert.Null(byName["Unmasked"].Clip);
    }

    [Fact]
    public void NestedMasksIntersectAndSpriteMaskClipsOnlySprites()
    {
        var s = new UiStage();
        var outer = s.Rect("Outer", 0, 0, 200, 200);
        outer.AddComponent<RectMask>();
        // Outer covers x -100 to 100 and Inner, centred on 100, covers 0 to 200. They share x 0 to
        // 100 and y -100 to 100, which gives the clip (0, -100, 100, 200) expected for Deep.
        var inner = s.Rect("Inner", 100, 0, 200, 200, outer);
        inner.AddComponent<RectMask>();
        s.Box("Deep", -50, 0, 50, 50, inner);
        var sm = s.Rect("SpriteMask", 300, 300, 40, 40);
        // A SpriteMask works on sprites that ask for masking and leaves images alone. Its 40 by 40
        // rectangle centred on 300,300 starts at 280,280.
        sm.AddComponent<SpriteMask>();
        s.Box("UiUnderSpriteMask", 300, 300, 100, 100, sm);
        var sp = SpriteAt(s, "SpriteUnderSpriteMask", sm);
        sp.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        sp.LocalScale = new Vector3(100, 100, 1);
        s.Host.RunFrame();
        var byName = s.Host.LastDrawList.Commands.ToDictionary(c => c.Source.Name);
        Assert.Equal(new Rect(0, -100, 100, 200), byName["Deep"].Clip);
        Assert.Null(byName["UiUnderSpriteMask"].Clip);
        Assert.Equal(new Rect(280, 280, 40, 40), byName["SpriteUnderSpriteMask"].Clip);
    }

    [Theory]
    // method, origin, amount, expected destination, expected source (sprite at 10,20 size 100x50 in a 200x100 rect)
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -100, -50, 50, 100, 10, 20, 25, 50)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 50, -50, 50, 100, 85, 20, 25, 50)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, -100, -50, 200, 50, 10, 45, 100, 25)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, -100, 0, 200, 50, 10, 20, 100, 25)]
    public void FilledImageDrawsThePartFilled(FillMethod method, int origin, float amount,
        float dx, float dy, float dw, float dh, float sx, float sy, float sw, float sh)
    {
        var s = new UiStage();
        var go = s.Rect("Bar", 0, 0, 200, 100);
        go.AddComponent(new Image { Sprite = Pic(), Type = ImageType.Filled, FillMethod = method, FillOrigin = origin, FillAmount = amount });
        s.Host.RunFrame();
        var c = Assert.Single(s.Host.LastDrawList.Commands);
        Assert.Equal(new Rect(dx, dy, dw, dh), c.Destination);
        Assert.Equal(new PixelRect(sx, sy, sw, sh), c.SourceRect);
    }

    [Fact]
    public void EmptyFillDrawsNothing()
    {
        var s = new UiStage();
        // A zero amount must leave the list empty, not hold a command with a rectangle of no
        // width.
        s.Rect("Bar", 0, 0, 200, 100).AddComponent(new Image { Type = ImageType.Filled, FillAmount = 0 });
        Assert.Empty(Drawn(s));
    }

    [Fact]
    public void TiledImageRepeatsAtNativeSizeAndCutsTheLastTiles()
    {
        var s = new UiStage();
        var go = s.Rect("Tiles", 0, 0, 250, 75);
        go.AddComponent(new Image { Sprite = Pic(), Type = ImageType.Tiled });
        s.Host.RunFrame();
        var quads = s.Host.LastDrawList.Commands;
        // A 250 by 75 area needs three columns of 100 and two rows of 50, so six quads, starting
        // at the bottom left.
        Assert.Equal(6, quads.Count);
        Assert.Equal(new Rect(-125, -37.5f, 100, 50), quads[0].Destination);
        var corner = quads[5];
        // The last tile starts at -125 + 200 = 75 and -37.5 + 50 = 12.5, with 50 by 25 left to
        // fill. It keeps the lower left part of the picture, so its source y is 20 + 25 = 45.
        Assert.Equal(new Rect(75, 12.5f, 50, 25), corner.Destination);
        Assert.Equal(new PixelRect(10, 45, 50, 25), corner.SourceRect);
    }

    [Fact]
    public void SlicedImageKeepsItsBordersAndStretchesTheRest()
    {
        var s = new UiStage();
        // The borders are 10 pixels at the sides and 5 at top and bottom, leaving a middle of 10
        // by 20 pixels. In the 200 by 100 window the corners keep their size and the middle
        // stretches to 180 by 90.
        var framed = new Sprite("frame", Sheet, 0, 0, 30, 30) { Border = new Vector4(10, 5, 10, 5) };
        var go = s.Rect("Window", 0, 0, 200, 100);
        go.AddComponent(new Image { Sprite = framed, Type = ImageType.Sliced });
        s.Host.RunFrame();
        var q = s.Host.LastDrawList.Commands;
        Assert.Equal(9, q.Count);
        // bottom-left corner, centre, top-right corner
        Assert.Equal((new Rect(-100, -50, 10, 5), new PixelRect(0, 25, 10, 5)), (q[0].Destination, q[0].SourceRect));
        Assert.Equal((new Rect(-90, -45, 180, 90), new PixelRect(10, 5, 10, 20)), (q[4].Destination, q[4].SourceRect));
        Assert.Equal((new Rect(90, 45, 10, 5), new PixelRect(20, 0, 10, 5)), (q[8].Destination, q[8].SourceRect));
        // Only the middle quad goes; the eight around it are still drawn.
        go.GetComponent<Image>()!.FillCenter = false;
        s.Host.RunFrame();
        Assert.Equal(8, s.Host.LastDrawList.Count);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteInsideTheRectangle()
    {
        var s = new UiStage();
        var go = s.Rect("Pic", 0, 0, 300, 300);
        go.AddComponent(new Image { Sprite = Pic(), PreserveAspect = true });
        s.Host.RunFrame();
        // The 100 by 50 picture can grow three times before its width fills 300, giving 300 by
        // 150. The spare height is split evenly, so y starts at -75.
        Assert.Equal(new Rect(-150, -75, 300, 150), Assert.Single(s.Host.LastDrawList.Commands).Destination);
    }

    [Fact]
    public void ButtonLooksPressedWhileHeldAndOverIt()
    {
        var s = new UiStage();
        var (b, _) = s.Button("B", 0, 0, 100, 100);
        // Pure red shows that the pressed tint is multiplied into the image's own colour: 1
        // becomes 0.78 and the zeros stay 0.
        b.GetComponent<Image>()!.Color = new Color(1, 0, 0, 1);
        s.Host.Press(Vector2.Zero);
        Assert.Equal(new Color(0.78f, 0, 0, 1), s.Host.LastDrawList.Commands[0].Tint);
        // The button reaches only to x 50, so the pointer has left it while still held. The
        // pressed look goes, and returns when the pointer comes back without a new press.
        s.Host.MoveTo(new Vector2(200, 0));
        Assert.Equal(new Color(1, 0, 0, 1), s.Host.LastDrawList.Commands[0].Tint);
        s.Host.MoveTo(Vector2.Zero);
        Assert.Equal(new Color(0.78f, 0, 0, 1), s.Host.LastDrawList.Commands[0].Tint);
        s.Host.Release();
        Assert.Equal(new Color(1, 0, 0, 1), s.Host.LastDrawList.Commands[0].Tint);
    }

    [Fact]
    public void HoverHighlightsAndEnterExitReachEveryObjectUnderThePointer()
    {
        var s = new UiStage();
        var panel = s.Box("Panel", 0, 0, 400, 400);
        var (b, _) = s.Button("B", 0, 0, 100, 100, panel);
        var button = b.GetComponent<Button>()!;
        button.HighlightedColor = new Color(0.5f, 0.5f, 0.5f, 1);
        var log = new List<string>();
        panel.AddComponent(new HoverLog(log));
        s.Host.MoveTo(new Vector2(0, 0));
        Assert.True(button.IsHovered);
        // The panel is drawn first as command 0, so the button, its child, is command 1.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), s.Host.LastDrawList.Commands[1].Tint);
        s.Host.MoveTo(new Vector2(150, 0)); // still over the panel
        Assert.False(button.IsHovered);
        Assert.Equal(Color.White, s.Host.LastDrawList.Commands[1].Tint);
        s.Host.MoveTo(new Vector2(300, 0));
        // The panel spans x -200 to 200, so it is under the pointer at 0 and at 150. Passing from
        // the button to the bare panel must add nothing to the log; only the move to 300 is an
        // exit.
        Assert.Equal(new[] { "enter", "exit" }, log);
    }

    /// <summary>
    /// Writes to the list the test passes in, so the test can check the calls and their order after
    /// the moves.
    /// </summary>
    private sealed class HoverLog(List<string> log) : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public bool OnPointerEnter(PointerEventData e) { log.Add("enter"); return true; }
        public bool OnPointerExit(PointerEventData e) { log.Add("exit"); return true; }
    }

    [Fact]
    public void TextShrinksWithItsWindow()
    {
        var s = new UiStage();
        var frame = s.Rect("Frame", 0, 0, 400, 400);
        // The parent's scale halves the label's rectangle to 100 by 25 and is also passed on as
        // TextScale, so the glyphs shrink with the box.
        frame.LocalScale = new Vector3(0.5f, 0.5f, 1);
        s.Rect("Label", 0, 0, 200, 50, frame).AddComponent(new Text { Content = "Hi", FontSize = 40 });
        s.Host.RunFrame();
        var c = Assert.Single(s.Host.LastDrawList.Commands);
        Assert.Equal((DrawCommandKind.Text, 0.5f, new Rect(-50, -12.5f, 100, 25)), (c.Kind, c.TextScale, c.Destination));
    }
}
