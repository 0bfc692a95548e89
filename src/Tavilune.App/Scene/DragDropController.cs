using System.Numerics;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Physics;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

/// <summary>
/// Picks the placed object under the pointer when it is pressed, moves it with the pointer from the moment a drag
/// begins, and hands it back to the scene editor when released. The object picked is the last collider the engine's
/// ray cast (<see cref="Physics2D.RaycastAll(Vector2, List{RaycastHit2D})"/>) reports at the press, which is the one
/// drawn on top; positions are those of the placed object's pointer events.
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

    public void OnPointerDown(PointerEventData e)
    {
        if (WindowOpen) return;
        resPos = new Vector3(e.Position, 0);
        World.Physics2D.RaycastAll(e.Position, R_Hit);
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

    public void OnPointerUp(PointerEventData e)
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

    /// <summary>The drag begins where the pointer is now: the movement before the threshold was crossed is not applied.</summary>
    public void OnDragBegin(PointerEventData e)
    {
        bSpeechBubbleMove = true;
        prevDragPos = e.Position;
    }

    public void OnDrag(PointerEventData e)
    {
        if (icon is null) return;
        resPos = new Vector3(e.Position, 0);
        var o = icon.WorldPosition;
        icon.WorldPosition = new Vector3(resPos.X - prevDragPos.X + o.X, resPos.Y - prevDragPos.Y + o.Y, o.Z);
        prevDragPos = e.Position;
    }

    private static bool IsAvatar(string name) => name.Length >= 12 && name.StartsWith("Image_Avatar", StringComparison.Ordinal);
}
