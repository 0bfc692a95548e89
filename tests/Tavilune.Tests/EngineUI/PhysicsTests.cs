/*
 * Checks 2D hit order, collider bounds and trigger messages by building small worlds and comparing
 * names, rectangles and logged strings. Body places square colliders and TriggerLog writes down
 * what a handler hears. The trigger tests share one sequence: set up a UiStage, run a frame so the
 * starting overlaps are seen, move or remove something, run more frames, then compare the log.
 * Trigger messages are read after frames have run, while several raycast tests query the world
 * without running one.
 */
using System.Numerics;
using Tavilune.Engine;
using Tavilune.Engine.Physics;
using Xunit;

namespace Tavilune.Tests.EngineUI;

public class PhysicsTests
{
    private sealed class TriggerLog : Component, ITriggerHandler
    {
        /// <summary>
        /// Each line names the listener first and the other side second, so one string shows both
        /// who heard the message and about whom.
        /// </summary>
        public readonly List<string> Log = new();
        public void OnTriggerEnter2D(Collider2D other) => Log.Add($"{GameObject.Name} enter {other.GameObject.Name}");
        public void OnTriggerExit2D(Collider2D other) => Log.Add($"{GameObject.Name} exit {other.GameObject.Name}");
    }

    /// <summary>
    /// The size is the full side of a square centred on the position: the default 100 at x = 0
    /// covers -50 to 50. The position is local, so under a parent it adds to the parent's own, z
    /// included. Without a parent the object becomes a root.
    /// </summary>
    private static GameObject Body(World w, string name, float x, float y, float z, float size = 100, GameObject? parent = null)
    {
        var go = w.CreateObject(name, parent);
        go.LocalPosition = new Vector3(x, y, z);
        go.AddComponent(new BoxCollider2D { Size = new Vector2(size, size) });
        return go;
    }

    /// <summary>
    /// Hits come back in ascending world z, and equal depths follow the hierarchy: the two letters
    /// in creation order, then OtherRoot, whose root comes after Stage. Hidden and Off cover the
    /// point too, so their absence shows that inactive objects and disabled colliders are skipped.
    /// Far spans x from 450 to 550 and is missed.
    /// </summary>
    [Fact]
    public void RaycastAllOrdersByDepthThenHierarchy()
    {
        var s = new UiStage();
        var w = s.World;
        var stage = w.CreateObject("Stage");
        Body(w, "Bubble", 0, 0, 3, parent: stage);
        Body(w, "LetterB", 10, 0, 1, parent: stage);
        Body(w, "LetterA", 0, 10, 1, parent: stage);
        var pet = Body(w, "Pet", 0, 0, 2, parent: stage);
        Body(w, "PetTail", 0, 0, 0, parent: pet); // world z 2 as well: a child draws after its parent
        Body(w, "OtherRoot", 0, 0, 1);
        Body(w, "Far", 500, 0, 0, parent: stage);
        var hidden = Body(w, "Hidden", 0, 0, 9, parent: stage);
        hidden.SetActive(false);
        var off = Body(w, "Off", 0, 0, 9, parent: stage);
        off.GetComponent<BoxCollider2D>()!.Enabled = false;

        var names = w.Physics2D.RaycastAll(new Vector2(5, 5)).Select(h => h.GameObject.Name);
        Assert.Equal(new[] { "LetterB", "LetterA", "OtherRoot", "Pet", "PetTail", "Bubble" }, names);
        Assert.Empty(w.Physics2D.RaycastAll(new Vector2(300, 300)));
    }

    [Fact]
    public void ColliderFollowsScaleOffsetAndObjectSize()
    {
        var w = new World();
        var go = w.CreateObject("Item");
        go.LocalPosition = new Vector3(100, 0, 0);
        go.LocalScale = new Vector3(-2, 1, 1);
        go.Size = new Vector2(40, 20);
        // The centre is 100 + 10 * -2 = 80 across and 5 up, and the size is 40 * 2 = 80 by 20. The
        // expected rectangle is given by its lower left corner, 80 - 40 = 40 and 5 - 10 = -5; its
        // width stays positive under the negative scale.
        var c = go.AddComponent(new BoxCollider2D { Offset = new Vector2(10, 5) });
        // Zero size takes the object's rectangle; the offset mirrors with a negative scale.
        Assert.Equal(new Rect(40, -5, 80, 20), c.WorldBounds);
    }

    /// <summary>
    /// Only Trash is marked as a trigger, yet both objects hear the message. Trash covers y from
    /// -600 to -400, so an item at -420 (-470 to -370) overlaps it, and one at -250 has its lower
    /// edge at -300, clear of it.
    /// </summary>
    [Fact]
    public void TriggerAreaHearsEnterAndExitOnBothSides()
    {
        var s = new UiStage();
        var w = s.World;
        var trash = Body(w, "Trash", 0, -500, 0, size: 200);
        trash.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var tl = trash.AddComponent<TriggerLog>();
        var item = Body(w, "Item", 0, 0, 0);
        var il = item.AddComponent<TriggerLog>();
        s.Host.RunFrame();
        Assert.Empty(tl.Log);

        item.LocalPosition = new Vector3(0, -420, 0);
        // Three frames of unbroken overlap must give one enter message, not one a frame.
        s.Host.RunFrames(3);
        Assert.Equal(new[] { "Trash enter Item" }, tl.Log);
        Assert.Equal(new[] { "Item enter Trash" }, il.Log);

        item.LocalPosition = new Vector3(0, -250, 0); // edges touch only
        s.Host.RunFrame();
        Assert.Equal(new[] { "Trash enter Item", "Trash exit Item" }, tl.Log);
    }

    /// <summary>
    /// The item starts inside the trigger, so the first frame logs the enter. An exit must follow
    /// however the item goes away. In the destroy case the handler still reads the other collider's
    /// GameObject and its name, so both must stay readable until the exit has been delivered.
    /// </summary>
    [Theory]
    [InlineData("hide")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void LeavingByVanishingSendsExit(string how)
    {
        var s = new UiStage();
        var w = s.World;
        var trash = Body(w, "Trash", 0, 0, 0, size: 300);
        trash.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var tl = trash.AddComponent<TriggerLog>();
        var item = Body(w, "Item", 0, 0, 0);
        s.Host.RunFrame();
        switch (how)
        {
            case "hide": item.SetActive(false); break;
            case "disable": item.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            default: item.Destroy(); break;
        }
        s.Host.RunFrames(2);
        Assert.Equal(new[] { "Trash enter Item", "Trash exit Item" }, tl.Log);
    }

    /// <summary>
    /// The item spans -50 to 50 and overlaps both Trash (-160 to 40) and Bin (-40 to 160). The two
    /// areas also overlap each other, so the test counts exact lines instead of comparing whole
    /// logs, which leaves out anything Trash and Bin report about one another.
    /// </summary>
    [Fact]
    public void AnItemOverTwoTriggersEntersEachOnceAndThePlainSideHearsItsExit()
    {
        var s = new UiStage();
        var w = s.World;
        var trash = Body(w, "Trash", -60, 0, 0, size: 200);
        trash.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var bin = Body(w, "Bin", 60, 0, 0, size: 200);
        bin.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var tl = trash.AddComponent<TriggerLog>();
        var bl = bin.AddComponent<TriggerLog>();
        var item = Body(w, "Item", 0, 500, 0);
        var il = item.AddComponent<TriggerLog>();
        s.Host.RunFrame();
        item.LocalPosition = Vector3.Zero;
        s.Host.RunFrames(3);
        Assert.Equal(1, tl.Log.Count(l => l == "Trash enter Item"));
        Assert.Equal(1, bl.Log.Count(l => l == "Bin enter Item"));
        Assert.Equal(1, il.Log.Count(l => l == "Item enter Trash"));
        Assert.Equal(1, il.Log.Count(l => l == "Item enter Bin"));

        item.LocalPosition = new Vector3(0, 500, 0);
        s.Host.RunFrames(2);
        Assert.Contains("Item exit Trash", il.Log);
        Assert.Contains("Item exit Bin", il.Log);
        Assert.Equal(1, tl.Log.Count(l => l == "Trash exit Item"));
        Assert.Equal(1, bl.Log.Count(l => l == "Bin exit Item"));
    }

    /// <summary>
    /// The 80-wide trigger lies wholly inside the 200-wide plain collider, so they overlap at rest
    /// and after the move. The log stays empty because pairs with the same owner are not reported.
    /// </summary>
    [Fact]
    public void TwoCollidersOnOneObjectNeverTriggerEachOther()
    {
        var s = new UiStage();
        var w = s.World;
        var go = Body(w, "Both", 0, 0, 0, size: 200);
        go.AddComponent(new BoxCollider2D { Size = new Vector2(80, 80), IsTrigger = true });
        var log = go.AddComponent<TriggerLog>();
        s.Host.RunFrames(3);
        go.LocalPosition = new Vector3(5, 5, 0);
        s.Host.RunFrames(3);
        Assert.Empty(log.Log);
    }

    public static TheoryData<string, int, string[]> Reorders => new()
    {
        // which sibling moves where, and the order of the equal-depth hits after it
        { "A", 0, ["A", "C", "B"] },
        { "C", 2, ["B", "A", "C"] },
        { "B", 0, ["B", "C", "A"] },
    };

    [Theory]
    [MemberData(nameof(Reorders))]
    public void EqualDepthHitsFollowTheHierarchyAfterSiblingsAreReordered(string moved, int index, string[] expected)
    {
        var s = new UiStage();
        var w = s.World;
        var stage = w.CreateObject("Stage");
        // ToDictionary creates the bodies as it walks the array, so the sibling order starts as C,
        // B, A.
        var objects = new[] { "C", "B", "A" }.ToDictionary(n => n, n => Body(w, n, 0, 0, 1, parent: stage));
        // Casting before the move as well means that an order remembered from this call would show
        // up as a wrong result in the next one.
        Assert.Equal(["C", "B", "A"], w.Physics2D.RaycastAll(Vector2.Zero).Select(h => h.GameObject.Name));
        objects[moved].SetSiblingIndex(index);
        Assert.Equal(expected, w.Physics2D.RaycastAll(Vector2.Zero).Select(h => h.GameObject.Name));
    }

    /// <summary>
    /// The frame and the successful cast come first, so a collider the world has already registered
    /// must drop out again. Hiding the parent counts as much as hiding the object itself.
    /// </summary>
    [Theory]
    [InlineData("hidden")]
    [InlineData("parent hidden")]
    [InlineData("collider off")]
    public void AnObjectHiddenAfterAFrameIsNoLongerHit(string how)
    {
        var s = new UiStage();
        var w = s.World;
        var stage = w.CreateObject("Stage");
        var item = Body(w, "Item", 0, 0, 1, parent: stage);
        s.Host.RunFrame();
        Assert.Single(w.Physics2D.RaycastAll(Vector2.Zero));
        switch (how)
        {
            case "hidden": item.SetActive(false); break;
            case "parent hidden": stage.SetActive(false); break;
            default: item.GetComponent<BoxCollider2D>()!.Enabled = false; break;
        }
        s.Host.RunFrame();
        Assert.Empty(w.Physics2D.RaycastAll(Vector2.Zero));
    }
}
