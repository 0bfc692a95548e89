/*
 * Runs a hold on a placed object from pick-up to release, and handles the mirror and delete
 * buttons. Avatars go through DragAvatarBegin and DragAvatarEnd, which shift sorting orders; other
 * items go through DragBegin and DragEnd, which move the sibling index. Both pairs share
 * HoldBegins and HoldEnds for the trash area and buttons, and both read bDelete at release to
 * choose between dropping and deleting. Each begin needs its matching end, or the raised order or
 * sibling place is not put back.
 */
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

public sealed partial class SceneController
{
    public bool bDelete;
    public int iItemLayout = -1;
    public GameObject GO_TrashArea = null!, GO_MenuCategory = null!, GO_ButtonMirror = null!, GO_ButtonDelete = null!;
    public DragDropController DD = null!;

    /// <summary>Held avatars are raised by this many orders, above every avatar's band.</summary>
    private const int HeldOrderRaise = 2000;

    public void DeleteIcon(bool b) => bDelete = b;

    // Draws the held object over the trash area (and the menu under it) until the release, so the player sees what
    // they are about to drop; its place among the stage's objects does not change.
    private DrawAbove? _heldAbove;

    // In full-screen mode the editing buttons and the category bar stay hidden through a hold: only the trash shows.
    private void HoldBegins(GameObject held)
    {
        ShowButton(false);
        if (!bFullScreen) GO_MenuCategory.SetActive(false);
        GO_TrashArea.SetActive(true);
        // Clears an overlay left by an earlier hold, so that _heldAbove refers to the one live
        // DrawAbove.
        DropHeldAbove();
        _heldAbove = held.AddComponent(new DrawAbove { Target = GO_TrashArea });
    }

    private void DropHeldAbove()
    {
        if (_heldAbove is null) return;
        _heldAbove.Enabled = false;
        if (!_heldAbove.GameObject.IsDestroyed) World.Destroy(_heldAbove);
        _heldAbove = null;
    }

    private void HoldEnds()
    {
        DropHeldAbove();
        if (!bFullScreen)
        {
            ShowButton(true);
            GO_MenuCategory.SetActive(true);
        }
        GO_TrashArea.SetActive(false);
    }

    public void DragAvatarBegin(GameObject avatar)
    {
        foreach (var sr in avatar.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) sr.SortingOrder += HeldOrderRaise;
        Select(avatar);
        HoldBegins(avatar);
    }

    public void DragAvatarEnd(GameObject avatar)
    {
        // Exactly undoes the raise made at the start: order 130 became 2130 and returns to 130.
        foreach (var sr in avatar.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) sr.SortingOrder -= HeldOrderRaise;
        if (bDelete)
        {
            SC_Sounds.PlayDelete();
            // One index serves the three avatar lists, so an entry has to leave them together or
            // later avatars would pair with the wrong record or mirror flag.
            int i = L_Avatar.FindIndex(a => a.Name == avatar.Name);
            if (i >= 0)
            {
                L_Avatar.RemoveAt(i);
                L_AvatarInfo.RemoveAt(i);
                L_MAvatar.RemoveAt(i);
            }
            Hide(avatar);
            ChangeAvatarName();
            bDelete = false;
        }
        HoldEnds();
        CommitStep();
    }

    public void DragBegin(GameObject item)
    {
        iItemLayout = item.SiblingIndex;
        item.SetAsLastSibling();
        Select(item);
        HoldBegins(item);
    }

    public void DragEnd(GameObject item, bool edit)
    {
        // Goes back to the remembered place before the step is recorded, so a hold alone does not
        // change the stacking; -1 means no place is remembered.
        if (iItemLayout >= 0) item.SetSiblingIndex(iItemLayout);
        iItemLayout = -1;
        if (bDelete)
        {
            SC_Sounds.PlayDelete();
            var name = item.GetComponent<Image>()?.Sprite?.Name ?? "";
            // A sprite name starting with 'D' gives 68 - 65 = 3, the speech bubbles.
            int c = name.Length > 0 ? SceneCategory.FromLetter(name[0]) : -1;
            // A picture whose name carries no category letter still belongs to the list it was placed in.
            if (c < 0) c = CategoryOfName(item.Name);
            if (c >= SceneCategory.Etc)
            {
                var list = ObjectList(c);
                int i = list.FindIndex(o => o.Name == item.Name);
                if (i >= 0)
                {
                    list.RemoveAt(i);
                    MirrorList(c).RemoveAt(i);
                }
                Hide(item);
                LoadChangeItemsName(c);
            }
            bDelete = false;
        }
        HoldEnds();
        // Adds no step when the page equals the last one, as after a hold that moved nothing.
        CommitStep();
        // Editing opens after the commit, so the move and the text typed next are separate undo
        // steps.
        if (edit && !item.IsDestroyed && BubbleField(item) is { } field)
        {
            field.Enabled = true;
            field.ActivateInputField();
        }
    }

    private static int CategoryOfName(string name)
    {
        for (int c = SceneCategory.Etc; c <= SceneCategory.Font; c++)
            if (name.StartsWith(SceneCategory.NamePrefix(c), StringComparison.Ordinal)) return c;
        return -1;
    }

    public void OnClickMirror()
    {
        SC_Sounds.PlayClick();
        bMirrorToggle = !bMirrorToggle;
        SetButtonSprite(GO_ButtonMirror, bMirrorToggle ? 67 : 66);
        // The switch counts as an undo step, though SameWork leaves it out when looking for
        // unsaved work.
        CommitStep();
    }

    public void OnClickDelete()
    {
        if (iCurrentCategory == SceneCategory.Background)
        {
            SIC_Controller?.FailDelete();
            return;
        }
        SC_Sounds.PlayDelete();
        SIC_Controller?.DeleteAllItems(iCurrentCategory);
    }
}
