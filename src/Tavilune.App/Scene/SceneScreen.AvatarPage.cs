using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

// The scene editor's avatar page.
public static partial class SceneScreen
{
    /// <summary>How far inside a slot card's edge its avatar is clipped: the card's frame line and a hair of air.</summary>
    public const float SlotFrameInset = 7;

    // The avatar page: three slot cards side by side, the drawing at a third of the doll's size, the card's buttons
    // in its lower corners and its number between them.
    private const float SlotSpacing = 230, SlotDrawingScale = 0.33f, SlotDrawingY = 2, SlotButtonX = 72, SlotButtonY = -96, SlotLabelY = -100;
    private static readonly Vector2 AvatarPageSize = new(720, 250), SlotCardSize = new(210, 240), SlotEmptySize = new(100, 100);
    private static readonly Vector2 SlotButtonSize = new(52, 52), SlotLabelSize = new(200, 36);

    private static void BuildAvatarPage(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var panel = w.CreateObject("Category_Avatar", canvas);
        panel.LocalPosition = new Vector3(0, ListY, 0);
        panel.Size = AvatarPageSize;
        MenuBack(w, panel, S);
        sc.GO_Category_Avatar = panel;
        sc.GO_AvatarImg = new GameObject[SlotPages.SlotMax];
        sc.GO_EmptyImg = new GameObject[SlotPages.SlotMax];
        sc.GO_AvatarEditButton = new GameObject[SlotPages.SlotMax];
        sc.GO_AvatarDeleteButton = new GameObject[SlotPages.SlotMax];
        sc.Txt_Data = new Text[SlotPages.SlotMax];
        sc.GO_Data = new IScenePartPicture[SlotPages.SlotMax][];
        for (int s = 0; s < SlotPages.SlotMax; s++)
        {
            int slot = s;
            var frame = UiKit.ButtonObject(w, panel, "Slot_" + s, S(UiSprites.SlotAvatar), new Vector2(SlotSpacing * (s - 1), 0), SlotCardSize,
                () => sc.OnClickAvatarSlot(slot));
            frame.AddComponent<RectMask>();
            // The avatar is clipped inside the card's frame line, never over it; at its size a crown or cap fits whole.
            var inner = w.CreateObject("Mask", frame);
            inner.Size = SlotCardSize - new Vector2(2 * SlotFrameInset);
            inner.AddComponent<SpriteMask>();
            var group = w.CreateObject("Drawing", inner);
            var sg = group.AddComponent<SortingGroup>();
            sg.SortingLayerName = AvatarSlotLayer;
            var drawing = ScenePrefabs.BuildDrawing(w, group, "AvatarImg" + s, orderBase: AvatarParts.SceneOrderOffset);
            drawing.LocalPosition = new Vector3(0, SlotDrawingY, 0);
            drawing.LocalScale = new Vector3(SlotDrawingScale, SlotDrawingScale, 1);
            foreach (var sr in drawing.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                sr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
                sr.SortingLayerName = AvatarSlotLayer;
            }
            sc.GO_AvatarImg[s] = drawing;
            sc.GO_Data[s] = ScenePrefabs.FindParts(drawing, w.Resources);
            var empty = w.CreateObject("EmptyImg" + s, frame);
            UiKit.AddImage(empty, S(UiSprites.SlotEmpty), SlotEmptySize).RaycastTarget = false;
            sc.GO_EmptyImg[s] = empty;
            sc.GO_AvatarEditButton[s] = UiKit.ButtonObject(w, frame, "EditButton", S(UiSprites.ButtonEdit), new Vector2(SlotButtonX, SlotButtonY), SlotButtonSize,
                () => sc.OnClickAvatarEdit(slot));
            sc.GO_AvatarDeleteButton[s] = UiKit.ButtonObject(w, frame, "DeleteButton", S(UiSprites.ButtonSlotDelete), new Vector2(-SlotButtonX, SlotButtonY), SlotButtonSize,
                () => sc.OnClickAvatarDelete(slot));
            sc.Txt_Data[s] = UiKit.Label(w, frame, "Txt_Data", new Vector2(0, SlotLabelY), SlotLabelSize, 26, TextAnchor.MiddleCenter, UiPalette.SceneInk);
        }
    }
}
