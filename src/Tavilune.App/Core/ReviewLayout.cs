using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>Builds the review window (its backdrop and the window) under a screen's canvas.</summary>
public static class ReviewLayout
{
    public const float Width = 620, Height = 700;

    /// <summary>Where the window's centre sits: its ribbon's top just under the menu's title picture.</summary>
    public const float WindowY = -125;

    public static ReviewController Build(World w, GameObject canvas, SoundsController? sounds)
    {
        var panel = UiKit.Backdrop(w, "Panel_Review", canvas);
        var frame = UiKit.WindowFrame(w, "Window_Review", canvas, Width, Height, out var caption);
        var window = frame.GameObject;
        // Below the menu's big title, so the ribbon and the title never read as two overlapping names.
        window.LocalPosition = new System.Numerics.Vector3(0, WindowY, 0);

        // Five stars under the ribbon: what the user is asked to give.
        for (int i = 0; i < 5; i++)
            UiKit.Picture(w, "Img_Star" + i, window, UiKit.UiSprite(w, UiSprites.StarFull), (i - 2) * 74, Height / 2 - 122, 64, 64);

        var message = UiKit.Label(w, "Txt_ReviewText", window, 0, -10, Width - 90, 300, 29, TextAnchor.MiddleCenter);
        message.LineSpacing = 1.15f;

        var controller = window.AddComponent<ReviewController>();
        UiKit.CaptionButton(w, "Button_Close", window, UiSprites.ButtonGrey, -140, -Height / 2 + 90, 240, 96,
            "Txt_Close", 32, out var closeCaption, controller.OnClickClose);
        UiKit.CaptionButton(w, "Button_Review", window, UiSprites.ButtonPink, 140, -Height / 2 + 90, 240, 96,
            "Txt_Review", 32, out var reviewCaption, controller.OnClickReview);

        window.AddComponent<WindowAnimator>();
        controller.SC_Sounds = sounds;
        controller.GO_Panel = panel;
        controller.GO_Window = window;
        controller.Txt_ReviewText = message;
        controller.Txt_Caption = caption;
        controller.Txt_ButtonReview = reviewCaption;
        controller.Txt_ButtonClose = closeCaption;
        return controller;
    }
}
