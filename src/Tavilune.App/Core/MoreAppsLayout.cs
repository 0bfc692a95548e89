using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>
/// Builds the More Games window under a screen's canvas, hidden. An editor opens it by hiding its menu, setting the time
/// scale to 0, playing the click, setting <c>bShowMoreAppsPopup</c> and showing the returned controller's object.
/// </summary>
public static class MoreAppsLayout
{
    public const float Width = 640, Height = 800;
    private const float EntryHeight = 230, ViewHeight = 620;

    /// <summary>How far inside the framed panel's edge the list is clipped: the frame's line and a hair of air.</summary>
    public const float FrameInset = 8;

    public static MoreAppsController Build(World w, GameObject canvas, SoundsController? sounds)
    {
        var panel = UiKit.Backdrop(w, "Panel_MoreApps", canvas);
        var frame = UiKit.WindowFrame(w, "Window_MoreApps", canvas, Width, Height, out var caption);
        var window = frame.GameObject;
        var controller = window.AddComponent<MoreAppsController>();
        UiKit.CloseButton(w, window, controller.OnClickClose);

        // The framed panel is drawn on its own; the list scrolls and is clipped inside the frame's line, so a card
        // scrolled half out never covers the frame.
        UiKit.Panel(w, "Frame_Contents", window, UiKit.UiSprite(w, UiSprites.PanelLight), 0, -30, Width - 70, ViewHeight);
        float viewWidth = Width - 70 - 2 * FrameInset, viewHeight = ViewHeight - 2 * FrameInset;
        var viewport = UiKit.Node(w, "SR_Contents", window, 0, -30, viewWidth, viewHeight);
        // Clear, but it catches the drags that start between two cards.
        viewport.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.Inertia = false;

        float innerWidth = Width - 100, contentHeight = 3 * EntryHeight + 20;
        var content = UiKit.Node(w, "Content", viewport, 0, viewHeight / 2 - contentHeight / 2, innerWidth, contentHeight);
        scroll.Content = content;

        var titles = new Text[3];
        var buttons = new Text[3];
        for (int n = 1; n <= 3; n++)
        {
            float y = contentHeight / 2 - 10 - EntryHeight * (n - 0.5f);
            var entry = UiKit.Panel(w, "App" + n, content, UiKit.UiSprite(w, UiSprites.RoundedWhite), 0, y, innerWidth, EntryHeight - 20);
            // Drags that start on an entry still scroll the list.
            entry.GameObject.AddComponent<PointerRelay>().ForwardTo = scroll;
            var icon = UiKit.Picture(w, "Img_Icon", entry.GameObject, UiKit.UiSprite(w, UiSprites.Ad(n)), -innerWidth / 2 + 100, 0, 170, 170);
            icon.RaycastTarget = false;
            titles[n - 1] = UiKit.Label(w, "Txt_Title" + n, entry.GameObject, 90, 52, innerWidth - 230, 72, 28, TextAnchor.MiddleLeft);
            titles[n - 1].Bold = true;
            var app = n;
            UiKit.CaptionButton(w, "Button_Play" + n, entry.GameObject, UiSprites.ButtonGreen, 90, -52, 300, 72,
                "Txt_Button" + n, 28, out buttons[n - 1], () => controller.OnClickAd(app));
        }

        var animator = window.AddComponent<WindowAnimator>();
        animator.Opened += controller.CallbackOpenWindow;
        window.SetActive(false);

        controller.SC_Sounds = sounds;
        controller.GO_Panel = panel;
        controller.GO_Window = window;
        controller.SR_Contents = scroll;
        controller.V_ListTop = content.LocalPosition;
        (controller.Txt_Title1, controller.Txt_Title2, controller.Txt_Title3) = (titles[0], titles[1], titles[2]);
        (controller.Txt_Button1, controller.Txt_Button2, controller.Txt_Button3) = (buttons[0], buttons[1], buttons[2]);
        controller.Txt_Caption = caption;
        return controller;
    }
}
