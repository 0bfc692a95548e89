using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Input;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

/// <summary>A move of a placed object in the drawing order of its own kind.</summary>
public enum OrderMove
{
    /// <summary>One place towards the front (drawn after the next object of its kind).</summary>
    Forward,
    /// <summary>One place towards the back.</summary>
    Backward,
    /// <summary>In front of every object of its kind.</summary>
    ToFront,
    /// <summary>Behind every object of its kind.</summary>
    ToBack,
}

// Layer order: objects are drawn in the order of their container's children and a press picks by depth, so a move
// reorders, as one operation, the kind's list (with its mirror flags and avatar records), the container's children,
// the names and depths (for avatars their sorting orders of 100 per place). The stored record keeps the list order,
// so a new order is saved and loaded with no change to the stored form.
public sealed partial class SceneController
{
    /// <summary>The placed object held or touched last; the order control and the page keys act on it.</summary>
    public GameObject? GO_Selected { get; private set; }

    public GameObject? GO_OrderControl, GO_SelectionMarker;
    public Button? Btn_OrderFront, Btn_OrderForward, Btn_OrderBackward, Btn_OrderBack;
    internal Sprite?[] _orderOn = new Sprite?[4], _orderOff = new Sprite?[4];

    private GameObject? _orderShownFor;
    private int _orderShownIndex = -1, _orderShownCount = -1;

    /// <summary>Makes <paramref name="go"/> the object the order control acts on.</summary>
    public void Select(GameObject go)
    {
        GO_Selected = go;
        RefreshOrderControl();
    }

    public void Deselect()
    {
        GO_Selected = null;
        RefreshOrderControl();
    }

    /// <summary>The kind (0 avatars .. 4 letters) and list index of a placed object, or (-1, -1).</summary>
    public (int Category, int Index) Placement(GameObject? go)
    {
        if (go is null || go.IsDestroyed) return (-1, -1);
        for (int c = SceneCategory.Avatar; c <= SceneCategory.Font; c++)
        {
            int i = ObjectList(c).IndexOf(go);
            if (i >= 0) return (c, i);
        }
        return (-1, -1);
    }

    public void OnClickOrder(int move)
    {
        if ((uint)move > (uint)OrderMove.ToBack) return;
        MoveInOrder((OrderMove)move);
    }

    /// <summary>
    /// Moves the selected object within its kind; false when nothing is selected, a window is open, or it is already
    /// where the move would take it. Held, it moves at once and the step is recorded when it is let go.
    /// </summary>
    public bool MoveInOrder(OrderMove move)
    {
        if (!CanChangeOrder()) return false;
        var (c, i) = Placement(GO_Selected);
        if (c < 0) { Deselect(); return false; }
        int last = ObjectList(c).Count - 1;
        int j = move switch
        {
            OrderMove.Forward => Math.Min(i + 1, last),
            OrderMove.Backward => Math.Max(i - 1, 0),
            OrderMove.ToFront => last,
            _ => 0,
        };
        if (j == i) return false;
        SC_Sounds.PlayClick();
        Reorder(c, i, j);
        RefreshOrderControl();
        if (DD.icon is null) CommitStep();
        return true;
    }

    /// <summary>Moves object <paramref name="from"/> of kind <paramref name="c"/> to place <paramref name="to"/>, everything that follows the order along.</summary>
    internal void Reorder(int c, int from, int to)
    {
        Move(ObjectList(c), from, to);
        Move(MirrorList(c), from, to);
        if (c == SceneCategory.Avatar) Move(L_AvatarInfo, from, to);

        var list = ObjectList(c);
        var held = DD.icon;
        bool heldHere = held is not null && list.Contains(held);
        // The children follow the list; one held for a drag is drawn last until it is let go, then goes back to its place.
        foreach (var go in list) go.SetAsLastSibling();
        if (heldHere && c != SceneCategory.Avatar)
        {
            iItemLayout = held!.SiblingIndex;
            held.SetAsLastSibling();
        }

        if (c == SceneCategory.Avatar)
        {
            ChangeAvatarName();
            for (int k = 0; k < list.Count; k++)
                if (list[k].ChildCount > 0) list[k].GetChild(0).Name = "Avatar" + k;
            if (heldHere)
                foreach (var sr in held!.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) sr.SortingOrder += HeldOrderRaise;
        }
        else LoadChangeItemsName(c);
    }

    private static void Move<T>(List<T> list, int from, int to)
    {
        var item = list[from];
        list.RemoveAt(from);
        list.Insert(to, item);
    }

    // The page keys: PageUp / PageDown one place, with Ctrl all the way.
    private void OrderKeys()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.PageUp, KeyModifiers.None)) MoveInOrder(OrderMove.Forward);
        else if (input.GetKeyDown(Key.PageDown, KeyModifiers.None)) MoveInOrder(OrderMove.Backward);
        else if (input.GetKeyDown(Key.PageUp, KeyModifiers.Control)) MoveInOrder(OrderMove.ToFront);
        else if (input.GetKeyDown(Key.PageDown, KeyModifiers.Control)) MoveInOrder(OrderMove.ToBack);
    }

    // Unlike undo, the order may change while the object is held.
    private bool CanChangeOrder() =>
        World.EventSystem.FocusedField is null && !bMenu && !bSaveLoad && !bPicture && !bMovie && !CaptureWindowOpen() &&
        !S_Singleton.bShowInfoPopup && !S_Singleton.bShowSettingPopup && !S_Singleton.bShowTutorialPopup &&
        !S_Singleton.bShowMoreAppsPopup && !S_Singleton.bShowReviewPopup;

    // Once a frame: a press on the bare page lets go of the selection, a selected object that went away (trash,
    // delete-all, a reset, a load, an undo) is no longer selected, and the control follows.
    private void FollowSelection()
    {
        if (GO_Selected is not null && World.Input.PointerPressed && DD.icon is null && World.EventSystem.HoveredObject is null)
            GO_Selected = null;
        RefreshOrderControl();
    }

    // Around the area a press picks the object by, a little larger; it follows the stage when the menu slides.
    private void PlaceSelectionMarker()
    {
        if (GO_SelectionMarker is null) return;
        bool show = GO_OrderControl is { ActiveSelf: true } && GO_Selected is not null;
        if (GO_SelectionMarker.ActiveSelf != show) GO_SelectionMarker.SetActive(show);
        if (!show) return;
        var bounds = GO_Selected!.GetComponent<Engine.Physics.BoxCollider2D>()?.WorldBounds ?? GO_Selected.WorldRect;
        var c = bounds.Center;
        GO_SelectionMarker.WorldPosition = new System.Numerics.Vector3(c.X, c.Y, GO_SelectionMarker.WorldPosition.Z);
        GO_SelectionMarker.Size = new System.Numerics.Vector2(MathF.Max(80, bounds.Width + 24), MathF.Max(80, bounds.Height + 24));
    }

    private void RefreshOrderControl()
    {
        var (c, i) = Placement(GO_Selected);
        if (c < 0) GO_Selected = null;
        if (GO_OrderControl is null) return;
        bool show = c >= 0 && GO_ButtonMenu.ActiveSelf && !bFullScreen;
        if (GO_OrderControl.ActiveSelf != show) GO_OrderControl.SetActive(show);
        PlaceSelectionMarker();
        int count = c >= 0 ? ObjectList(c).Count : -1;
        if (ReferenceEquals(_orderShownFor, GO_Selected) && _orderShownIndex == i && _orderShownCount == count) return;
        _orderShownFor = GO_Selected;
        _orderShownIndex = i;
        _orderShownCount = count;
        bool front = c >= 0 && i < count - 1, back = c >= 0 && i > 0;
        SetOrderButton(Btn_OrderFront, (int)OrderMove.ToFront, front);
        SetOrderButton(Btn_OrderForward, (int)OrderMove.Forward, front);
        SetOrderButton(Btn_OrderBackward, (int)OrderMove.Backward, back);
        SetOrderButton(Btn_OrderBack, (int)OrderMove.ToBack, back);
    }

    private void SetOrderButton(Button? button, int move, bool can)
    {
        if (button is null) return;
        button.Interactable = can;
        if (button.GameObject.GetComponent<Image>() is { } image && (can ? _orderOn[move] : _orderOff[move]) is { } sprite) image.Sprite = sprite;
    }
}
