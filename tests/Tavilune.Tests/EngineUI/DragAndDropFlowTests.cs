/*
 * Plays out a drag-to-trash scene with real pointer input, physics and UI events working together.
 * On a press, Flow ray-casts into the physics world and keeps the last hit as the held object;
 * drag events then move it, and the release deletes it if the trash is armed. Trash learns the
 * held name from Flow and arms through its trigger callbacks, so the outcome depends on physics
 * seeing the moved collider before the release. Make builds the same scene afresh for each test.
 */
using System.Numerics;
using Tavilune.Engine;
using Tavilune.Engine.Physics;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.EngineUI;

/// <summary>
/// The way the scene editor uses the runtime: items with a relay and a collider, a controller that picks the last
/// ray-cast hit and moves it by the drag's steps, and a trash trigger that arms for the held object only.
/// </summary>
public class DragAndDropFlowTests
{
    /// <summary>
    /// The name is compared just on entering, so Held has to be set before the overlap begins. Flow
    /// does this on the press.
    /// </summary>
    private sealed class Trash : Component, ITriggerHandler
    {
        public string Held = "";
        public bool Armed;
        public void OnTriggerEnter2D(Collider2D other) { if (other.GameObject.Name == Held) Armed = true; }
        public void OnTriggerExit2D(Collider2D other) => Armed = false;
    }

    /// <summary>
    /// Holds the drag state shared by the items attached to it, so one object is held at a time
    /// whichever relay raises the event.
    /// </summary>
    private sealed class Flow
    {
        public required UiStage S;
        public required Trash Trash;
        public GameObject? Held;
        public Vector2 Prev;
        public readonly List<string> Deleted = new();

        public void Attach(GameObject item)
        {
            var relay = item.AddComponent<PointerRelay>();
            relay.PointerDown.AddListener(_ =>
            {
                var hits = S.World.Physics2D.RaycastAll(S.World.Input.PointerPosition);
                // A press can reach the relay without a collider under it, and taking the last of
                // an empty list would throw.
                if (hits.Count == 0) return;
                Held = hits[^1].GameObject;
                Trash.Held = Held.Name;
            });
            relay.PointerUp.AddListener(_ =>
            {
                // The decision needs Held and Armed, so it comes before they are cleared.
                // Disarming here keeps the next release from deleting another object.
                if (Held is not null && Trash.Armed) { Deleted.Add(Held.Name); Held.Destroy(); Trash.Armed = false; }
                Held = null;
                Trash.Held = "";
            });
            // Starting from the point where the drag is recognised, not from the press, leaves out
            // the movement spent on reaching the threshold.
            relay.BeginDrag.AddListener(e => Prev = e.Position);
            relay.Drag.AddListener(e =>
            {
                if (Held is null) return;
                var p = Held.WorldPosition;
                // Adds the pointer's step to the current position and keeps Z, because depth
                // decides which item a later press picks.
                Held.WorldPosition = new Vector3(e.Position.X - Prev.X + p.X, e.Position.Y - Prev.Y + p.Y, p.Z);
                Prev = e.Position;
            });
        }
    }

    private static Flow Make()
    {
        var s = new UiStage();
        var stage = s.Rect("Stage", 0, 0, 720, 1280);
        var trashGo = s.Box("Trash", 0, -500, 200, 200);
        // The trash works through its collider alone, so its image must not take pointer events.
        trashGo.GetComponent<Image>()!.RaycastTarget = false;
        trashGo.AddComponent(new BoxCollider2D { IsTrigger = true });
        var f = new Flow { S = s, Trash = trashGo.AddComponent<Trash>() };
        // The items are 100 wide, so the first spans -50 to 50 and the second -10 to 90. They
        // overlap around x = 20, while x = -30 touches just the first.
        foreach (var (name, x, z) in new[] { ("Image_Etc0", 0f, 1f), ("Image_Pet0", 40f, 2f) })
        {
            var item = s.Box(name, x, 0, 100, 100, stage);
            item.LocalPosition = new Vector3(x, 0, z);
            item.AddComponent(new BoxCollider2D());
            f.Attach(item);
        }
        return f;
    }

    [Fact]
    public void PressPicksTheDeepestHitAndTheObjectFollowsFromTheDragsStart()
    {
        var f = Make();
        // (20, 0) lies on both; the pet has the larger depth, so it is the last hit.
        f.S.Host.Drag(new[] { new Vector2(20, 0), new Vector2(35, 0), new Vector2(70, 30) });
        var pet = f.S.World.FindByPath("UI/Stage/Image_Pet0")!;
        var etc = f.S.World.FindByPath("UI/Stage/Image_Etc0")!;
        // The drag began at 35 (beyond 10 px); only the movement after it is applied.
        Assert.Equal(new Vector3(75, 30, 2), pet.WorldPosition);
        Assert.Equal(new Vector3(0, 0, 1), etc.WorldPosition);
    }

    [Fact]
    public void DropOnTheTrashDeletesAndLeavingItFirstKeeps()
    {
        var f = Make();
        // The drag starts at y = -20, so the pointer at -450 puts the item at -430, over the trash
        // whose top edge is at -400. Going back to 0 adds 450, which leaves the item at 20,
        // outside it.
        f.S.Host.Drag(new[] { new Vector2(-30, 0), new Vector2(-30, -20), new Vector2(-30, -450), new Vector2(-30, 0) });
        Assert.False(f.Trash.Armed);
        Assert.Empty(f.Deleted);

        // The item now starts from y = 20 and ends at 20 - 430 = -410. Its lower half reaches the
        // trash, which arms, and the release deletes it.
        f.S.Host.Drag(new[] { new Vector2(-30, 0), new Vector2(-30, -20), new Vector2(-30, -450) });
        Assert.Equal(new[] { "Image_Etc0" }, f.Deleted);
        f.S.Host.RunFrame();
        Assert.Null(f.S.World.FindByPath("UI/Stage/Image_Etc0"));
    }

    [Fact]
    public void OtherObjectsPassingOverTheTrashDoNotArmIt()
    {
        var f = Make();
        var pet = f.S.World.FindByPath("UI/Stage/Image_Pet0")!;
        f.S.Host.Press(new Vector2(-30, 0)); // holds the etc item
        // Puts the pet onto the trash while the other item is held. Frames are then run so that
        // physics can report the overlap, and the name check must turn it down.
        pet.LocalPosition = new Vector3(0, -500, 2);
        f.S.Host.RunFrames(2);
        Assert.False(f.Trash.Armed);
        f.S.Host.Release();
        Assert.Empty(f.Deleted);
    }
}
