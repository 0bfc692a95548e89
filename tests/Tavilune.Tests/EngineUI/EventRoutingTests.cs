/*
 * Checks which object receives a pointer press, and whether that press ends in a click. Each test
 * builds a fresh UiStage, drives it through the Host (taps, or separate press, move and release),
 * then compares click counters or listener logs. Positions are centres with y upwards, so an
 * object's edges lie half its size away, and the tap points are picked from those edges.
 * OneShotClick replaces the stage's input source where a test needs input that the Host does not
 * produce.
 */
using System.Numerics;
using Tavilune.Engine;
using Tavilune.Engine.Physics;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.EngineUI;

public class EventRoutingTests
{
    [Fact]
    public void PressGoesToTheTargetDrawnLast()
    {
        var s = new UiStage();
        // Under spans x -100 to 100 and Over spans -50 to 150, so x = 0 hits both and x = -90 hits
        // just Under.
        var (under, underClicks) = s.Button("Under", 0, 0, 200, 200);
        var (over, overClicks) = s.Button("Over", 50, 0, 200, 200);
        s.Host.TapAt(new Vector2(0, 0));
        Assert.Equal((0, 1), (underClicks(), overClicks()));
        s.Host.TapAt(new Vector2(-90, 0));
        Assert.Equal((1, 1), (underClicks(), overClicks()));
        // Sibling order is draw order: as first sibling, Over is drawn before Under, and the same
        // point now belongs to Under.
        over.SetAsFirstSibling();
        s.Host.TapAt(new Vector2(0, 0));
        Assert.Equal((2, 1), (underClicks(), overClicks()));
    }

    [Fact]
    public void ModalBackdropBlocksTheButtonBehindIt()
    {
        var s = new UiStage();
        var (_, clicks) = s.Button("Button_Play", 0, 0, 200, 100);
        var window = s.Rect("Window", 0, 0, 720, 1280);
        // The backdrop is fully transparent, so this also pins that an image blocks presses
        // whatever its alpha.
        window.AddComponent(new Image { Color = new Color(0, 0, 0, 0) });
        var (_, okClicks) = s.Button("Button_OK", 0, -300, 200, 100, window);

        s.Host.TapAt(Vector2.Zero);
        Assert.Equal(0, clicks());
        // Tap by path refuses to press a covered object and names the one covering it, while TapAt
        // just presses whatever lies at the point.
        var ex = Assert.Throws<InvalidOperationException>(() => s.Host.Tap("UI/Button_Play"));
        Assert.Contains("covered by \"UI/Window\"", ex.Message);

        s.Host.Tap("UI/Window/Button_OK");
        Assert.Equal(1, okClicks());

        window.SetActive(false);
        s.Host.Tap("UI/Button_Play");
        Assert.Equal(1, clicks());
        var hidden = Assert.Throws<InvalidOperationException>(() => s.Host.Tap("UI/Window/Button_OK"));
        Assert.Contains("hidden because \"UI/Window\" is hidden", hidden.Message);
    }

    [Fact]
    public void ClickNeedsTheReleaseOverThePressedObject()
    {
        var s = new UiStage();
        var (_, a) = s.Button("A", -200, 0, 100, 100);
        var (_, b) = s.Button("B", 200, 0, 100, 100);
        // Press and release are sent separately because a tap would do both at one point. A gets
        // the press and B the release, so neither has the pair that makes a click.
        s.Host.Press(new Vector2(-200, 0));
        s.Host.MoveTo(new Vector2(200, 0));
        s.Host.Release();
        Assert.Equal((0, 0), (a(), b()));
    }

    [Fact]
    public void SwitchedOffButtonTakesThePressButDoesNotClick()
    {
        var s = new UiStage();
        var panel = s.Box("Panel", 0, 0, 400, 400);
        var relay = panel.AddComponent<PointerRelay>();
        int panelDowns = 0;
        relay.PointerDown.AddListener(_ => panelDowns++);
        var (button, clicks) = s.Button("Button", 0, 0, 100, 100, panel);
        button.GetComponent<Button>()!.Interactable = false;
        s.Host.Tap("UI/Panel/Button");
        // The panel's zero is the important half: a button that is not interactable still consumes
        // the press instead of letting it through to its parent.
        Assert.Equal((0, 0), (clicks(), panelDowns));
        Assert.Equal(new Color(0.78f, 0.78f, 0.78f, 0.5f), button.GetComponent<Image>()!.DrawColor);
    }

    [Fact]
    public void UnconsumedEventsGoUpToTheParent()
    {
        var s = new UiStage();
        var parent = s.Box("Parent", 0, 0, 400, 400);
        var log = new List<string>();
        var pr = parent.AddComponent<PointerRelay>();
        pr.PointerDown.AddListener(_ => log.Add("parent down"));
        pr.PointerUp.AddListener(_ => log.Add("parent up"));
        pr.Click.AddListener(_ => log.Add("parent click"));
        var child = s.Box("Child", 0, 0, 100, 100, parent);
        var cr = child.AddComponent<PointerRelay>();
        // The child listens for Click alone, yet that is enough to claim the whole gesture, down
        // and up included.
        cr.Click.AddListener(_ => log.Add("child click"));
        s.Host.Tap("UI/Parent/Child");
        // The child takes the press because it wants the click; the parent never hears of it.
        Assert.Equal(new[] { "child click" }, log);
        // With its relay disabled the child handles nothing, so the same tap climbs to the parent,
        // which then gets down, up and click in that order.
        child.GetComponent<PointerRelay>()!.Enabled = false;
        log.Clear();
        s.Host.Tap("UI/Parent/Child");
        Assert.Equal(new[] { "parent down", "parent up", "parent click" }, log);
    }

    [Fact]
    public void SpriteObjectWithRelayIsPressedThroughItsCollider()
    {
        var s = new UiStage();
        var avatar = s.World.CreateObject("Image_Avatar0");
        // The object has no UI graphic. Its box spans x -50 to 50 and y -100 to 100, so (10, 90)
        // is inside and (300, 0) is not.
        avatar.AddComponent(new BoxCollider2D { Size = new Vector2(100, 200) });
        var relay = avatar.AddComponent<PointerRelay>();
        int downs = 0;
        relay.PointerDown.AddListener(_ => downs++);
        var trash = s.World.CreateObject("Trash");
        // This trigger box covers both tapped points but has no relay. It must neither take the
        // avatar's press nor turn up as a raycast target.
        trash.AddComponent(new BoxCollider2D { Size = new Vector2(1000, 1000), IsTrigger = true });
        s.Host.TapAt(new Vector2(10, 90));
        s.Host.TapAt(new Vector2(300, 0));
        Assert.Equal(1, downs);
        Assert.Null(s.World.EventSystem.Raycast(new Vector2(300, 0)));
    }

    [Fact]
    public void MaskedAwayPartsAreNotHit()
    {
        var s = new UiStage();
        var view = s.Rect("Viewport", 0, 0, 200, 200);
        view.AddComponent<RectMask>();
        // The item spans y 30 to 130 but the viewport ends at y = 100. A tap at 120 is on the item
        // and outside the mask; a tap at 50 is inside both.
        var (_, clicks) = s.Button("Item", 0, 80, 100, 100, view);
        s.Host.TapAt(new Vector2(0, 120));
        Assert.Equal(0, clicks());
        s.Host.TapAt(new Vector2(0, 50));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void PressOffTheCanvasStartsNothingAndReleaseThereCancelsTheClick()
    {
        var s = new UiStage();
        var (_, clicks) = s.Button("B", 0, 0, 100, 100);
        s.Host.Input.PointerPresent = false;
        s.Host.TapAt(Vector2.Zero);
        Assert.Equal(0, clicks());
        s.Host.Input.PointerPresent = true;
        s.Host.Press(Vector2.Zero);
        // The pointer leaves between press and release, so the gesture has to be closed without a
        // click. A gesture left open would show up in CurrentGesture.
        s.Host.Input.PointerPresent = false;
        s.Host.Release();
        Assert.Null(s.World.EventSystem.CurrentGesture);
        Assert.Equal(0, clicks()); // letting go off the canvas cancels the click
    }

    [Fact]
    public void QuickClickBetweenPollsIsNotLost()
    {
        var s = new UiStage();
        var (_, clicks) = s.Button("B", 0, 0, 100, 100);
        var source = new OneShotClick();
        s.World.Input.Source = source;
        // The click is reported in the first frame alone. The further frames show that it is
        // delivered once and not repeated.
        s.Host.RunFrames(3);
        Assert.Equal(1, clicks());
    }

    /// <summary>
    /// Reports a click that began and ended between two polls, without setting any held-button
    /// state.
    /// </summary>
    private sealed class OneShotClick : Tavilune.Engine.Input.IInputSource
    {
        private int _frame;
        public void Fill(Tavilune.Engine.Input.InputFrame frame)
        {
            frame.PointerPosition = Vector2.Zero;
            // The comparison uses the value before the increment, so the flag is true on the first
            // call and false afterwards.
            frame.PointerClickedBetweenPolls = _frame++ == 0;
        }
    }
}
