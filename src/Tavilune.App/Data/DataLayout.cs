using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Data;

/// <summary>
/// Builds the data window and its restore confirmation on a root of their own that survives scene changes, so that a
/// dropped backup can be offered over whatever screen is showing.
/// </summary>
public static class DataLayout
{
    public const string ObjectName = "Data";
    public const float Width = 620, Height = 820;
    public const float ConfirmWidth = 600, ConfirmHeight = 680;
    private static readonly Color SkipInk = Color.FromBytes(0xC0, 0x5A, 0x4A);

    public const float ListWidth = Width - 90, ListHeight = 470, RowHeight = 86;

    public static DataController Build(World w)
    {
        var root = UiKit.Canvas(w, out var canvas, ObjectName);
        w.Scenes.DontDestroyOnLoad(root);
        var panel = UiKit.Backdrop(w, "Panel_Data", canvas);

        // The data window: Back up and Restore side by side, the list (or what the window is for) below, the version at the foot.
        var frame = UiKit.WindowFrame(w, "Window_Data", canvas, Width, Height, out var caption);
        var window = frame.GameObject;
        var c = root.AddComponent<DataController>();
        UiKit.CloseButton(w, window, c.OnClickClose);
        UiKit.CaptionButton(w, "Button_BackUp", window, UiSprites.ButtonGreen, -140, 250, 250, 84, "Txt_BackUp", 28, out var backUp, c.OnClickBackUp);
        UiKit.CaptionButton(w, "Button_Restore", window, UiSprites.ButtonBlue, 140, 250, 250, 84, "Txt_Restore", 28, out var restore, c.OnClickRestore);

        var area = UiKit.Panel(w, "Area_List", window, UiKit.UiSprite(w, UiSprites.PanelLight), 0, -40, ListWidth + 20, ListHeight + 20);
        var hint = UiKit.Label(w, "Txt_Hint", area.GameObject, 0, 0, ListWidth - 40, ListHeight - 40, 26);
        hint.LineSpacing = 1.15f;
        var list = UiKit.Node(w, "SR_Backups", area.GameObject, 0, 0, ListWidth, ListHeight);
        list.AddComponent<Image>().Color = Color.Clear;
        list.AddComponent<RectMask>();
        var scroll = list.AddComponent(new ScrollRect { Horizontal = false, Vertical = true });
        list.SetActive(false);
        // Thin, in the panel's right margin, in the lavender of the language list's bar; shown when the rows overflow.
        var bar = UiKit.Node(w, "Scrollbar", area.GameObject, ListWidth / 2 + 2, 0, 8, ListHeight - 16);
        bar.AddComponent<Image>().Color = Color.FromBytes(0xE8, 0xE0, 0xF6);
        var handle = UiKit.Node(w, "Handle", bar, 0, 0, 8, 40);
        handle.AddComponent(new Image { Color = Color.FromBytes(0xBC, 0xA8, 0xE4), RaycastTarget = false });
        var scrollbar = bar.AddComponent(new Scrollbar { HandleRect = handle, Direction = SliderDirection.BottomToTop });
        scroll.VerticalScrollbar = scrollbar;
        bar.SetActive(false);

        var version = UiKit.Label(w, "Txt_Version", window, 0, -Height / 2 + 50, Width - 100, 40, 22, TextAnchor.MiddleCenter, UiPalette.InkSoft);
        version.Wrap = false;
        window.AddComponent<WindowAnimator>();
        window.SetActive(false);

        // The confirmation: what the file holds, and the choice; its own backdrop dims the data window under it.
        var confirmPanel = UiKit.Backdrop(w, "Panel_Restore", canvas);
        var confirmFrame = UiKit.WindowFrame(w, "Window_Restore", canvas, ConfirmWidth, ConfirmHeight, out var confirmCaption);
        var confirm = confirmFrame.GameObject;
        var holds = UiKit.Label(w, "Txt_Holds", confirm, 0, 190, ConfirmWidth - 80, 130, 28);
        holds.LineSpacing = 1.1f;
        // Entries that will be left out, when there are any, in the warm colour of a caution.
        var skipped = UiKit.Label(w, "Txt_Skipped", confirm, 0, 105, ConfirmWidth - 80, 60, 22, TextAnchor.MiddleCenter, SkipInk);
        // Two notes (entries left out, an open editor) in the longest languages: smaller rather than over the choice.
        skipped.MinFontSize = 15;
        var choice = UiKit.Label(w, "Txt_Choice", confirm, 0, 5, ConfirmWidth - 80, 130, 22, TextAnchor.MiddleCenter, UiPalette.InkSoft);
        choice.LineSpacing = 1.1f;
        UiKit.CaptionButton(w, "Button_Replace", confirm, UiSprites.ButtonPink, 0, -130, 420, 76, "Txt_Replace", 27, out var replace, c.OnClickReplace);
        UiKit.CaptionButton(w, "Button_Add", confirm, UiSprites.ButtonGreen, -110, -225, 200, 76, "Txt_Add", 27, out var add, c.OnClickAdd);
        UiKit.CaptionButton(w, "Button_Cancel", confirm, UiSprites.ButtonGrey, 110, -225, 200, 76, "Txt_Cancel", 27, out var cancel, c.OnClickCancel);
        confirm.AddComponent<WindowAnimator>();
        confirm.SetActive(false);

        c.GO_Panel = panel;
        c.GO_Window = window;
        c.GO_Confirm = confirm;
        c.GO_ConfirmPanel = confirmPanel;
        c.GO_List = list;
        c.SR_List = scroll;
        c.SB_List = scrollbar;
        c.Txt_Caption = caption;
        c.Txt_BackUp = backUp;
        c.Txt_Restore = restore;
        c.Txt_Hint = hint;
        c.Txt_Version = version;
        c.Txt_ConfirmCaption = confirmCaption;
        c.Txt_Holds = holds;
        c.Txt_Choice = choice;
        c.Txt_Skipped = skipped;
        c.Txt_Replace = replace;
        c.Txt_Add = add;
        c.Txt_Cancel = cancel;
        return c;
    }

    /// <summary>One line of the list: the backup's date, its counts and its file name; a press offers it for restore.</summary>
    internal static GameObject Row(World w, GameObject content, int index, int count, string date, string counts, string file, Action onClick)
    {
        var y = count * RowHeight / 2 - (index + 0.5f) * RowHeight;
        var row = UiKit.Panel(w, "Row_" + index, content, UiKit.UiSprite(w, UiSprites.RoundedWhite), 0, y, ListWidth - 16, RowHeight - 10);
        // White cards on the pale panel, every other one faintly pink, so the rows read apart.
        row.Color = index % 2 == 0 ? Color.White : UiPalette.ListRow;
        var button = UiKit.Button(row.GameObject, onClick);
        button.TargetGraphic = row;
        var top = UiKit.Label(w, "Txt_Date", row.GameObject, -10, 16, ListWidth - 60, 40, 26, TextAnchor.MiddleLeft);
        top.Wrap = false;
        top.Bold = true;
        top.Content = date + "   " + counts;
        var bottom = UiKit.Label(w, "Txt_File", row.GameObject, -10, -20, ListWidth - 60, 30, 19, TextAnchor.MiddleLeft, UiPalette.InkSoft);
        bottom.Wrap = false;
        bottom.Content = file;
        return row.GameObject;
    }
}
