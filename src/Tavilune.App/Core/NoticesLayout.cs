using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>
/// Builds the message window of <see cref="Notices"/>: a root of its own that survives scene changes (so it draws
/// after, and over, every screen's UI), its backdrop, and a window in the editors' dialog style.
/// </summary>
public static class NoticesLayout
{
    public const float Width = 580, Height = 500;

    /// <summary>How far below the window's top edge the ribbon's centre sits (it stands out above the frame).</summary>
    public const float HeaderInset = 21;

    public static Notices Build(World w)
    {
        // The pictures first: a pack without them leaves no half-built window behind.
        var frameSprite = UiKit.UiSprite(w, UiSprites.WindowFrame);
        UiKit.UiSprite(w, UiSprites.ButtonGreen);
        var root = UiKit.Canvas(w, out var canvas, Notices.ObjectName);
        w.Scenes.DontDestroyOnLoad(root);

        var panel = UiKit.Backdrop(w, "Panel_Notice", canvas);
        var frame = UiKit.Panel(w, "Window_Notice", canvas, frameSprite, 0, 0, Width, Height);
        var window = frame.GameObject;
        window.SetActive(false);

        // The avatar editor's ribbon with its face, worn there so a message reads like the editor's other dialogs.
        var header = UiKit.Node(w, "Header", window, 0, Height / 2 - HeaderInset, 300, 70);
        UiKit.SheetImage(w, header, UiSprites.WindowHeader, sliced: true).RaycastTarget = false;
        var face = UiKit.SheetImage(w, UiKit.Node(w, "Icon", header, 0, -2, 58, 58), UiSprites.IconAvatar, sliced: false);
        face.PreserveAspect = true;
        face.RaycastTarget = false;
        header.SetActive(false);

        var message = UiKit.Label(w, "Txt_Message", window, 0, 70, Width - 70, 270, 28);
        message.LineSpacing = 1.1f;
        // The untranslated line: a folder, a file or the technical reason, in small print and a softer ink.
        var detail = UiKit.Label(w, "Txt_Detail", window, 0, -105, Width - 70, 84, Notices.DetailSize, TextAnchor.MiddleCenter, UiPalette.InkSoft);
        detail.FontName = Localization.Localizer.CjkFont;

        var notices = root.AddComponent<Notices>();
        var okay = UiKit.CaptionButton(w, "Button_Okay", window, UiSprites.ButtonGreen, 0, -Height / 2 + 64, 200, 76,
            "Txt_Okay", 28, out var okayCaption, notices.OnClickOkay);
        window.AddComponent<WindowAnimator>();

        notices.GO_Panel = panel;
        notices.GO_Window = window;
        notices.Txt_Message = message;
        notices.Txt_Detail = detail;
        notices.Txt_Okay = okayCaption;
        notices.GO_ButtonOkay = okay.GameObject;
        notices.GO_Header = header;
        return notices;
    }
}
