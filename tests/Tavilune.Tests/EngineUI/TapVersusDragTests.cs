/*
 * Presses, moves and releases a simulated pointer and checks which events reach the object under
 * it. ItemStage builds a UiStage holding one box whose PointerRelay writes each event to a log,
 * and the tests compare that log, joined with spaces, with the expected sequence. The order of
 * events therefore counts as much as their number. The last test uses a plain button instead,
 * which has no drag listener.
 */
using System.Numerics;
using Tavilune.Engine;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.EngineUI;

public class TapVersusDragTests
{
    /// <summary>A relay that wants every event, as a placed scene item has, logging what it gets.</summary>
    private static (UiStage Stage, List<string> Log) ItemStage(int threshold, float pixelsPerUnit)
    {
        var s = new UiStage();
        s.World.EventSystem.DragThreshold = threshold;
        s.Host.PixelsPerUnit = pixelsPerUnit;
        // The box is centred on the origin and reaches 200 units each way, so the moves in these
        // tests stay on it.
        var item = s.Box("Item", 0, 0, 400, 400);
        var relay = item.AddComponent<PointerRelay>();
        var log = new List<string>();
        relay.PointerDown.AddListener(_ => log.Add("down"));
        relay.PointerUp.AddListener(_ => log.Add("up"));
        relay.Click.AddListener(_ => log.Add("click"));
        relay.BeginDrag.AddListener(_ => log.Add("begin"));
        relay.Drag.AddListener(e => log.Add($"drag {e.Delta.X:0.##}"));
        relay.EndDrag.AddListener(_ => log.Add("end"));
        return (s, log);
    }

    /// <summary>
    /// The threshold is in window pixels but moves are in canvas units: at 2 pixels per unit a move
    /// of 5 is exactly 10 pixels and still a click, while 5.5 is 11 pixels and a drag. A threshold
    /// of 0 still lets a motionless press click.
    /// </summary>
    [Theory]
    // threshold px, window px per canvas unit, pointer move in canvas units, expected
    [InlineData(10, 1f, 10f, "down up click")]
    [InlineData(10, 1f, 10.5f, "down begin drag 10.5 up end")]
    [InlineData(10, 2f, 5f, "down up click")]
    [InlineData(10, 2f, 5.5f, "down begin drag 5.5 up end")]
    [InlineData(37, 1.5f, 37 / 1.5f, "down up click")]
    [InlineData(0, 1f, 0f, "down up click")]
    [InlineData(0, 1f, 0.5f, "down begin drag 0.5 up end")]
    public void DragBeginsOnlyBeyondTheThreshold(int threshold, float pixelsPerUnit, float move, string expected)
    {
        var (s, log) = ItemStage(threshold, pixelsPerUnit);
        s.Host.Press(Vector2.Zero);
        s.Host.MoveTo(new Vector2(move, 0));
        s.Host.Release();
        Assert.Equal(expected, string.Join(" ", log));
    }

    /// <summary>
    /// The net movement is zero, yet no click may follow, because passing the threshold once
    /// settles the gesture until release.
    /// </summary>
    [Fact]
    public void DragEndingWhereItBeganIsStillADrag()
    {
        var (s, log) = ItemStage(10, 1f);
        s.Host.Drag(new[] { Vector2.Zero, new Vector2(30, 0), Vector2.Zero });
        Assert.Equal("down begin drag 30 drag -30 up end", string.Join(" ", log));
    }

    [Fact]
    public void MovementBelowTheThresholdIsNotReportedAsDrag()
    {
        var (s, log) = ItemStage(10, 1f);
        s.Host.Drag(new[] { Vector2.Zero, new Vector2(6, 0), new Vector2(14, 0), new Vector2(20, 0) });
        // The drag begins at 14 (beyond 10); its first step is the move of that frame, the earlier 6 is not replayed.
        Assert.Equal("down begin drag 8 drag 6 up end", string.Join(" ", log));
    }

    /// <summary>
    /// The position is set directly, with no MoveTo, so the release itself has to deliver the last
    /// step of 30 before "up".
    /// </summary>
    [Fact]
    public void MovementReportedWithTheReleaseCounts()
    {
        var (s, log) = ItemStage(10, 1f);
        s.Host.Press(Vector2.Zero);
        s.Host.MoveTo(new Vector2(20, 0));
        s.Host.Input.PointerPosition = new Vector2(50, 0);
        s.Host.Release();
        Assert.Equal("down begin drag 20 drag 30 up end", string.Join(" ", log));
    }

    /// <summary>
    /// The pointer ends 60 units from the centre, still inside the button's half width of 100.
    /// </summary>
    [Fact]
    public void ButtonWithoutDragHandlerStillClicksAfterAMove()
    {
        var s = new UiStage();
        var (_, clicks) = s.Button("B", 0, 0, 200, 200);
        s.Host.Drag(new[] { Vector2.Zero, new Vector2(60, 0) });
        Assert.Equal(1, clicks());
    }
}
