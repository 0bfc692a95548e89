using System.Numerics;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

/// <summary>
/// The scene editor's undo and redo buttons and the layer-order control, in the row of the menu toggle above the
/// category bar: undo and redo at its left end, the order control (to the front, forward, back, to the back) in its
/// middle, shown while a placed object is selected. They move with the menu and hide with the editing buttons.
/// </summary>
internal static class SceneEditButtons
{
    public const float RowY = -160;
    public const float UndoX = -310, RedoX = -230, HistorySize = 68;
    public const float OrderX = 40, OrderPitch = 70, OrderSize = 60;

    /// <summary>The item list's marker, a rounded outline with a heart, also marks the selected object.</summary>
    private const int SelectionMarkerSprite = 83;

    public static void Build(World w, SceneController sc, GameObject canvas)
    {
        Sprite? Named(string name) => w.Resources.FindSheetSprite(UiSprites.Sheet, name);

        sc._undoOn = Named("Undo_On");
        sc._undoOff = Named("Undo_Off");
        sc._redoOn = Named("Redo_On");
        sc._redoOff = Named("Redo_Off");
        sc.Btn_Undo = Round(w, canvas, "ButtonUndo", sc._undoOff, new Vector2(UndoX, RowY), HistorySize, sc.OnClickUndo, enabled: false);
        sc.Btn_Redo = Round(w, canvas, "ButtonRedo", sc._redoOff, new Vector2(RedoX, RowY), HistorySize, sc.OnClickRedo, enabled: false);

        // The order control: a light pill holding four buttons, from the front to the back.
        var control = w.CreateObject("OrderControl", canvas);
        control.LocalPosition = new Vector3(OrderX, RowY, 0);
        control.Size = new Vector2(4 * OrderPitch + 16, OrderSize + 14);
        var back = control.AddComponent<Image>();
        back.Sprite = UiKit.UiSprite(w, UiSprites.PanelLight);
        if (back.Sprite.Border != Vector4.Zero) back.Type = ImageType.Sliced;
        string[] names = ["Front", "Forward", "Backward", "Back"];
        OrderMove[] moves = [OrderMove.ToFront, OrderMove.Forward, OrderMove.Backward, OrderMove.ToBack];
        var buttons = new Button[4];
        for (int k = 0; k < 4; k++)
        {
            int move = (int)moves[k];
            sc._orderOn[move] = Named("Order_" + names[k]);
            sc._orderOff[move] = Named("Order_" + names[k] + "_Off");
            buttons[k] = Round(w, control, "Button" + names[k], sc._orderOn[move], new Vector2((k - 1.5f) * OrderPitch, 0), OrderSize,
                () => sc.OnClickOrder(move), enabled: true);
        }
        (sc.Btn_OrderFront, sc.Btn_OrderForward, sc.Btn_OrderBackward, sc.Btn_OrderBack) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        sc.GO_OrderControl = control;
        control.SetActive(false);

        // The outline around the selected object: first on the canvas, so every panel and button draws over it, and
        // on the canvas rather than the stage, so no capture or thumbnail of the page shows it.
        var marker = w.CreateObject("SelectionMarker", canvas);
        marker.SetSiblingIndex(0);
        var outline = marker.AddComponent<Image>();
        outline.Sprite = UiKit.UiSprite(w, SelectionMarkerSprite);
        if (outline.Sprite.Border != Vector4.Zero) outline.Type = ImageType.Sliced;
        outline.RaycastTarget = false;
        outline.Color = new Color(1, 1, 1, 0.85f);
        sc.GO_SelectionMarker = marker;
        marker.SetActive(false);
    }

    private static Button Round(World w, GameObject parent, string name, Sprite? sprite, Vector2 at, float size, Action click, bool enabled)
    {
        var go = w.CreateObject(name, parent);
        go.LocalPosition = new Vector3(at, 0);
        go.Size = new Vector2(size, size);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        var button = go.AddComponent<Button>();
        // The greyed picture says there is nothing to do; no extra fading over it.
        button.DisabledColor = Color.White;
        button.Interactable = enabled;
        button.OnClick.AddListener(click);
        return button;
    }
}
