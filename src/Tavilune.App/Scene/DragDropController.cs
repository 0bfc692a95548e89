using System.Numerics;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Physics;

namespace Tavilune.App.Scene;

/// <summary>
/// Picks the placed object under the pointer when it is pressed, moves it with the pointer from the moment a drag
/// begins, and hands it back to the scene editor when released. The object picked is the last collider the ray cast
/// reports at the point, which is the one drawn on top.
/// </summary>
public sealed class DragDropController : Component
{
    public Singleton S_Singleton = null!;
    public SceneController SC_Controller = null!;
    public Trash T_Trash = null!;

    public GameObject? icon;
    public Vector2 prevDragPos;
    public Vector3 resPos;
    public List<RaycastHit2D> R_Hit = new();
    public bool bSpeechBubbleMove;

    protected override void Awake()
    {
        S_Singleton ??= Singleton.instance(World)!;
    }

    private bool WindowOpen =>
        S_Singleton.bShowSettingPopup || S_Singleton.bShowTutorialPopup || S_Singleton.bShowInfoPopup || SC_Controller.bSaveLoad;

    public void OnPointerDown()
    {
        if (WindowOpen) return;
        resPos = getScreenPosition();
        RaycastAll(new Vector2(resPos.X, resPos.Y), R_Hit);
        if (R_Hit.Count == 0) return;
        // Placed objects' names are unique in the scene, so the hit collider's own object is the one a search by its
        // name would find; taking it directly spares a walk of the whole scene on every press.
        var hit = R_Hit[^1].Collider.GameObject;
        icon = hit.ActiveInHierarchy && !hit.IsDestroyed ? hit : World.FindByName(hit.Name);
        if (icon is null) return;
        T_Trash.SetObjectName(icon.Name);
        if (IsAvatar(icon.Name)) SC_Controller.DragAvatarBegin(icon);
        else SC_Controller.DragBegin(icon);
    }

    public void OnPointerUp()
    {
        if (WindowOpen) return;
        var held = icon;
        bool edit = !bSpeechBubbleMove && held is not null && held.Name.Contains("Image_SpeechBubble", StringComparison.Ordinal);
        // An object that lies over the trash area when pressed must not go with a tap: only a drag throws away.
        if (!bSpeechBubbleMove) SC_Controller.DeleteIcon(false);
        if (held is not null)
        {
            if (IsAvatar(held.Name)) SC_Controller.DragAvatarEnd(held);
            else SC_Controller.DragEnd(held, edit);
        }
        icon = null;
        T_Trash.SetObjectName("");
        bSpeechBubbleMove = false;
    }

    public void OnDragBegin()
    {
        bSpeechBubbleMove = true;
        var p = getScreenPosition();
        prevDragPos = new Vector2(p.X, p.Y);
    }

    public void OnDrag()
    {
        if (icon is null) return;
        resPos = getScreenPosition();
        var o = icon.WorldPosition;
        icon.WorldPosition = new Vector3(resPos.X - prevDragPos.X + o.X, resPos.Y - prevDragPos.Y + o.Y, o.Z);
        prevDragPos = new Vector2(resPos.X, resPos.Y);
    }

    /// <summary>
    /// Every collider under the point, ordered by increasing depth, ties by drawing order, so the last is drawn on
    /// top. Ties are settled pair by pair from the two objects' places in the hierarchy, so a press costs a pass over
    /// the colliders and not a walk of the whole page.
    /// </summary>
    internal void RaycastAll(Vector2 point, List<RaycastHit2D> hits)
    {
        hits.Clear();
        foreach (var c in World.Physics2D.Colliders)
            if (c.IsActiveAndEnabled && c.OverlapPoint(point)) hits.Add(new RaycastHit2D(c, point));
        if (hits.Count > 1) hits.Sort(static (a, b) =>
        {
            int z = a.Collider.GameObject.WorldPosition.Z.CompareTo(b.Collider.GameObject.WorldPosition.Z);
            return z != 0 ? z : HierarchyOrder.Compare(a.Collider, b.Collider);
        });
    }

    /// <summary>The pointer in world coordinates (the canvas is the world here), depth 0.</summary>
    public Vector3 getScreenPosition()
    {
        var p = World.Input.PointerPosition;
        return new Vector3(p.X, p.Y, 0);
    }

    private static bool IsAvatar(string name) => name.Length >= 12 && name.StartsWith("Image_Avatar", StringComparison.Ordinal);
}
