/*
 * Checks what the scene editor creates when items, bubbles, letters and backgrounds are placed,
 * thrown away or restored: sprites, sizes, depths, names, mirror flags and sounds. Each test
 * builds its own SceneHarness over the shared pack and acts mostly by taps and drags. Controller
 * methods are called directly where taps would be slow or where a load is imitated. The results
 * are read from the controller's lists, in which an object and its mirror flag share one index.
 */
using System.Numerics;
using Tavilune.App.Scene;
using Tavilune.Engine;
using Tavilune.Engine.Animation;
using Tavilune.Engine.Physics;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.Scene;

/// <summary>
/// The class fixture gives all tests here one ScenePack, while each test starts a fresh editor, so
/// objects and preferences do not carry over.
/// </summary>
public class SceneItemPlacingTests : IClassFixture<ScenePack>
{
    private readonly ScenePack _pack;
    public SceneItemPlacingTests(ScenePack pack) => _pack = pack;

    [Fact]
    public void AFreshScreenHasEmptyListsAndTheAvatarPage()
    {
        var h = new SceneHarness(_pack);
        var sc = h.SC;
        Assert.Empty(sc.L_Avatar);
        Assert.Empty(sc.L_Etc);
        Assert.Equal(0, sc.iCurrentCategory);
        Assert.True(sc.GO_Category_Avatar.ActiveInHierarchy);
        // Called once more on a screen that has already started: it must not add objects.
        sc.InitMultiItems();
        Assert.Empty(sc.L_Font);
    }

    /// <summary>
    /// Three items are placed with the flags on, off, on. Throwing away the middle one must remove
    /// the flag at the same index, which leaves on, on; removing any other flag would leave an
    /// "off" behind.
    /// </summary>
    [Fact]
    public void ThrowingAwayTheSecondOfThreeRenumbersTheRestWithTheirFlags()
    {
        var h = new SceneHarness(_pack);
        var sc = h.SC;
        h.Tap("ButtonMirror");                      // on
        h.PlaceItem(1, 0);
        // Each item is dragged aside before the next is placed, so that the later press on the
        // second one meets no other.
        h.DragObject(sc.L_Etc[0], new Vector2(-250, 420));
        h.Tap("ButtonMirror");                      // off
        h.PlaceItem(1, 1);
        h.DragObject(sc.L_Etc[1], new Vector2(250, 420));
        h.Tap("ButtonMirror");                      // on
        h.PlaceItem(1, 3);
        var first = sc.L_Etc[0]; var third = sc.L_Etc[2];
        int deletes = h.Started("Delete");

        // The drag ends on the trash spot, and the extra frame lets the removal finish before the
        // lists and tags are read.
        h.DragObject(sc.L_Etc[1], new Vector2(0, -230));
        h.Host.RunFrame();

        Assert.Equal(deletes + 1, h.Started("Delete"));
        Assert.Equal(new[] { first, third }, sc.L_Etc);
        // The third item moves up one place: its name goes from Image_Etc2 to Image_Etc1 and its
        // depth from 1352 to 1351.
        Assert.Equal(new[] { "Image_Etc0", "Image_Etc1" }, sc.L_Etc.Select(g => g.Name));
        Assert.Equal(new[] { 1350f, 1351f }, sc.L_Etc.Select(g => g.LocalPosition.Z));
        Assert.Equal(new[] { true, true }, sc.L_MEtc);
        Assert.Equal(new[] { "B0010", "B0040" }, sc.L_Etc.Select(g => g.GetComponent<Image>()!.Sprite!.Name));
        Assert.Equal(2, h.World.FindAllByTag("Etc").Count);
    }

    [Fact]
    public void The151stItemIsRefusedWithoutAClickWhileOtherCategoriesAreFull()
    {
        var h = new SceneHarness(_pack);
        var sc = h.SC;
        h.Category(2);
        // The call takes only a button number and places into the open category, so the tab has to
        // be tapped first. The remainder cycles through buttons 0, 1 and 2.
        for (int i = 0; i < 150; i++) sc.OnClickMultiItems(i % 3);
        h.Category(4);
        for (int i = 0; i < 149; i++) sc.OnClickMultiItems(i % 3);
        h.PlaceItem(4, 0);                          // the 150th letter, by the button
        Assert.Equal(150, sc.L_Font.Count);
        // Both kinds hold 150 at once, so the limit counts each category by itself.
        Assert.Equal(150, sc.L_Pet.Count);
        Assert.Equal("Image_Font149", sc.L_Font[^1].Name);
        // With one unit of depth per item, index 149 at 1799 puts the first letter at 1650.
        Assert.Equal(1799f, sc.L_Font[^1].LocalPosition.Z);

        // The counts are taken just before the refused tap, because the sounds of the earlier
        // placements are in them too.
        int clicks = h.Started("Click"), warnings = h.Started("Warning");
        h.PlaceItem(4, 1);
        Assert.Equal(150, sc.L_Font.Count);
        Assert.Equal(clicks, h.Started("Click"));
        Assert.Equal(warnings + 1, h.Started("Warning"));
        Assert.True(h.Global.bShowInfoPopup);
        Assert.Equal("Item max limit reached. : 150", h.Info.Txt_Info.Content);
        // The warning popup stops the game's time while it is open.
        Assert.Equal(0f, h.World.Time.TimeScale);
    }

    [Fact]
    public void BubbleButtonTwoPlacesEntryFourWithTheTextBoxOfEntryFive()
    {
        var h = new SceneHarness(_pack);
        h.PlaceItem(3, 2);
        var bubble = h.SC.L_SpeechBubble.Single();
        Assert.Equal("D0030", bubble.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(new Vector2(300, 200), bubble.Size);
        // The area that takes a press is 20 smaller than the bubble in each direction: 300 by 200
        // gives 280 by 180.
        Assert.Equal(new Vector2(280, 180), bubble.GetComponent<BoxCollider2D>()!.Size);
        var field = SceneController.BubbleField(bubble)!;
        Assert.Equal(new Vector2(250, 105), field.GameObject.Size);
        Assert.Equal(new Vector3(25, -15, 0), field.GameObject.LocalPosition);
        Assert.Equal(Color.FromBytes(255, 0, 0), field.TextComponent!.Color);
        // The field stays disabled after placing, so a new bubble does not take typed text by
        // itself.
        Assert.False(field.Enabled);
        Assert.Equal("Image_SpeechBubble0", bubble.Name);
        Assert.Equal(1050f, bubble.LocalPosition.Z);
    }

    [Fact]
    public void AMirroredBubbleReadsUnflippedAndKeepsItsFlip()
    {
        var h = new SceneHarness(_pack);
        h.Tap("ButtonMirror");
        Assert.Equal("UI_67", h.SC.GO_ButtonMirror.GetComponent<Image>()!.Sprite!.Name);
        h.PlaceItem(3, 0);
        // The switch affects only what is placed next, so turning it off must leave the bubble
        // flipped.
        h.Tap("ButtonMirror");
        Assert.Equal("UI_66", h.SC.GO_ButtonMirror.GetComponent<Image>()!.Sprite!.Name);
        var bubble = h.SC.L_SpeechBubble.Single();
        Assert.Equal(new Vector3(-1, 1, 1), bubble.LocalScale);
        var field = SceneController.BubbleField(bubble)!;
        Assert.Equal(new Vector3(-1, 1, 1), field.GameObject.LocalScale);
        // The bubble's -1 times the field's own -1 gives +1, so the text reads the right way round
        // inside a flipped bubble.
        Assert.True(field.GameObject.WorldScale.X > 0);
        Assert.True(field.TextComponent!.GameObject.WorldScale.X > 0);
        Assert.Equal(new[] { true }, h.SC.L_MSpeechBubble);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TypingIntoABubbleShowsTheCountNearTheLimitAndSignalsWhenItIsReached(bool mirrored)
    {
        var h = new SceneHarness(_pack);
        // The switch has to be on before the bubble is placed, because the flip is taken at
        // placing.
        if (mirrored) h.Tap("ButtonMirror");
        h.PlaceItem(3, 0);
        var bubble = h.SC.L_SpeechBubble.Single();
        var field = SceneController.BubbleField(bubble)!;
        var limit = bubble.GetComponent<BubbleTextLimit>()!;
        var counter = limit.GO_Counter!;
        h.Host.TapAt(SceneHarness.At(bubble));
        Assert.Same(field, h.World.EventSystem.FocusedField);
        Assert.Equal(60, field.CharacterLimit);

        h.Host.Type(new string('a', 49));
        Assert.False(counter.ActiveInHierarchy);                 // far from the limit: nothing extra
        // The 50th character brings up the counter; at 49 it is still hidden.
        h.Host.Type("b");
        Assert.True(counter.ActiveInHierarchy);
        Assert.Equal("50 / 60", limit.Txt_Counter!.Content);
        Assert.False(limit.bAtLimit);
        // Under the right end of the text box, read unflipped also in a mirrored bubble.
        var box = field.GameObject.WorldRect;
        Assert.True(counter.WorldPosition.X > box.Center.X && counter.WorldPosition.Y < box.Y, $"{counter.WorldPosition} against {box}");
        Assert.True(counter.WorldScale.X > 0);

        // Running into the limit: the text keeps its 60 characters, the counter turns red and shakes, then settles.
        h.Host.Paste(new string('c', 20));
        Assert.Equal(60, field.Text.Length);
        Assert.Equal("60 / 60", limit.Txt_Counter.Content);
        Assert.True(limit.bAtLimit);
        Assert.Equal(BubbleTextLimit.Warning, limit.Img_Counter!.Color);
        var xs = new List<float>();
        // The counter's position is sampled over twelve frames, and a spread of more than 2 counts
        // as shaking.
        for (int i = 0; i < 12; i++) { h.Host.RunFrame(); xs.Add(counter.LocalPosition.X); }
        Assert.True(xs.Max() - xs.Min() > 2, "no shake");
        // The twelve frames above have already used part of the flash, so a full FlashSeconds more
        // is sure to pass its end.
        h.Host.RunSeconds(BubbleTextLimit.FlashSeconds);
        Assert.False(limit.bAtLimit);
        Assert.Equal(Color.White, limit.Img_Counter.Color);
        // The text still has 60 characters, so the counter stays although the warning is over.
        Assert.True(counter.ActiveInHierarchy);

        // Typing goes on as before: a key at the limit is refused and told again, Backspace makes room.
        h.Host.Type("d");
        Assert.True(limit.bAtLimit);
        h.Host.PressKey(Tavilune.Engine.Input.Key.Backspace);
        h.Host.Type("e");
        // Backspace took one of the ten pasted letters and "e" filled its place: 49 + 1 + 9 + 1 =
        // 60. The refused "d" left no trace.
        Assert.Equal(new string('a', 49) + "b" + new string('c', 9) + "e", field.Text);
        Assert.Same(field, h.World.EventSystem.FocusedField);

        // The edit ends: the counter goes with it, and the bubble keeps its text.
        h.Host.TapAt(new Vector2(300, 600));
        Assert.False(counter.ActiveInHierarchy);
        Assert.Equal(60, field.Text.Length);
    }

    [Fact]
    public void StillCodesShowSheetSpritesAndOthersPlayTheirAnimation()
    {
        var h = new SceneHarness(_pack);
        h.PlaceItem(1, 0);
        h.PlaceItem(1, 2);
        // The animator needs a frame to put its own sprite on the image.
        h.Host.RunFrame();
        var still = h.SC.L_Etc[0]; var animated = h.SC.L_Etc[1];
        Assert.Null(still.GetComponent<Animator>()!.Controller);
        Assert.Equal("B0010", still.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("B0031", animated.GetComponent<Animator>()!.Controller!.Name);
        // An animated item shows a frame of its animation, so the sprite carries the code with a
        // suffix, not the bare code.
        Assert.StartsWith("B0031_", animated.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void RestoringKeepsTheTemplatesColliderAndTakesTheLastFlag()
    {
        var h = new SceneHarness(_pack);
        var sc = h.SC;
        // The flag is added before the object because LoadMultiItem flips by the last flag in the
        // list. True gives the bubble a scale of -1, and false leaves the pet unflipped.
        sc.AddListMSpeechBubble(true);
        sc.LoadMultiItem(3, 6, 12, -40, "");
        sc.AddListMPet(false);
        sc.LoadMultiItem(2, 1, 3, 4, "");
        sc.LoadChangeItemsName(3);
        sc.LoadChangeItemsName(2);
        var bubble = sc.L_SpeechBubble.Single();
        // Unlike a bubble placed by its button, a restored one does not get its collider sized to
        // the picture.
        Assert.Equal(Vector2.Zero, bubble.GetComponent<BoxCollider2D>()!.Size);
        Assert.Equal(new Vector3(12, -40, 1050), bubble.LocalPosition);
        Assert.Equal(new Vector3(-1, 1, 1), bubble.LocalScale);
        var field = SceneController.BubbleField(bubble)!;
        Assert.Equal(new Vector2(270, 107), field.GameObject.Size);   // entry 7
        Assert.Equal("", field.Text);
        Assert.Equal(new Vector3(1, 1, 1), sc.L_Pet.Single().LocalScale);
        Assert.Equal("Image_Pet0", sc.L_Pet.Single().Name);
        // No item flag was added, so index 0 is already outside the list and the read throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => sc.GetListMEtc(0));
    }

    [Theory]
    [InlineData(1, 1)]   // "#FFE0F0FF": found again from the displayed colour
    [InlineData(3, 0)]   // "#ABCDEF": six digits never match the rebuilt code
    [InlineData(2, 0)]   // animated: the shown frame names no entry
    [InlineData(0, 0)]
    public void TheBackgroundMarkerFindsItsButton(int button, int marked)
    {
        var h = new SceneHarness(_pack);
        h.PlaceItem(5, button);
        // The index is the button tapped, whereas the marker is set by looking the shown
        // background up again. The two differ when nothing matches, and the marker then sits on
        // button 0: tapping 3 gives index 3 but marks Button_0.
        Assert.Equal(button, h.SC.GetBackgroundIndex());
        Assert.Equal("Button_" + marked, h.SC.GO_SelectedItem.Parent!.Name);
        var image = h.SC.GO_Background.GetComponent<Image>()!;
        // Buttons 1 and 3 are plain colours and fill the page; 0 and 2 are pictures and are tiled.
        Assert.Equal(button is 1 or 3 ? ImageType.Filled : ImageType.Tiled, image.Type);
    }
}
