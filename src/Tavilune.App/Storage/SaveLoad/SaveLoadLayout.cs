using System.Numerics;
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.App.Storage.Dialogs;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Storage.SaveLoad;

/// <summary>
/// Builds the save/load window into the scene editor's "SaveLoad" object (<see cref="SceneController.GO_SaveLoad"/>):
/// the dimming panel, the window frame with its caption and close button, three slot views (number, title field,
/// thumbnail, save, load and delete) and the page row. Its controller lives on an object of its own beside the
/// editor's, so the scene store is read when the editor starts, not when the window first opens.
/// </summary>
public static class SaveLoadLayout
{
    public const float Width = 680, Height = 1190;
    /// <summary>
    /// SlotSpacing is the distance between slot centres, so it must stay above SlotHeight: 312
    /// against 300 leaves a gap of 12.
    /// </summary>
    public const float SlotWidth = 620, SlotHeight = 300, SlotSpacing = 312;

    /// <summary>The thumbnail views show 320 x 330 pictures at this scale.</summary>
    public const float ThumbnailScale = 0.7f;

    public const int TitleLimit = Records.SceneStore.TitleLength;

    // The window's own pictures of the UI sheet.
    private const int PageLeft = UiSprites.ButtonPageLeft, PageRight = UiSprites.ButtonPageRight, SlotDelete = UiSprites.ButtonSlotDelete;
    private const int PageField = UiSprites.FieldPage, SlotScene = UiSprites.SlotScene, ThumbEmpty = UiSprites.ThumbEmpty;
    private const int IconSave = UiSprites.IconSave, IconLoad = UiSprites.IconLoad, TitleField = UiSprites.FieldTitle;

    /// <summary>
    /// Builds the window into <paramref name="root"/> (its controller on a child of <paramref name="owner"/>) for the
    /// editor <paramref name="scene"/>, whose thumbnails are made of <paramref name="stage"/>; its questions go to
    /// <paramref name="info"/>. Returns the controller; the screen builder hands it to the editor and the dialogs.
    /// </summary>
    public static SSaveLoadController Build(World w, GameObject root, GameObject owner, SoundsController sounds,
        ISaveLoadScene scene, SInfoController info, GameObject? stage)
    {
        root.Size = new Vector2(UiKit.CanvasWidth, UiKit.CanvasHeight);
        var panel = UiKit.Backdrop(w, "Panel_SaveLoad", root);
        var frame = UiKit.WindowFrame(w, "Window_SaveLoad", root, Width, Height, out var caption);
        var window = frame.GameObject;
        window.LocalPosition = new Vector3(0, -6, 0);

        var controllerGo = w.CreateObject("SSaveLoadController", owner);
        var controller = controllerGo.AddComponent(new SSaveLoadController());
        var frameComponent = root.AddComponent(new SaveLoadWindow());
        UiKit.CloseButton(w, window, frameComponent.OnClickSaveLoadExit);
        controller.Captions.Add((caption, SaveLoadTexts.Caption));
        controller.FitWidths[caption] = (caption.GameObject.Size.X - 8, 36);

        controller.IF_Title = new InputField[SlotPages.SlotMax];
        controller.Txt_Data = new Text[SlotPages.SlotMax];
        controller.GO_ScreenShot = new GameObject[SlotPages.SlotMax];
        for (int k = 0; k < SlotPages.SlotMax; k++) BuildSlot(w, controller, window, k);
        controller.IF_Page = BuildPageRow(w, controller, window);

        window.AddComponent<WindowAnimator>();

        frameComponent.SC_Sounds = sounds;
        frameComponent.SC_Controller = scene;
        frameComponent.GO_Panel = panel;
        frameComponent.GO_Window = window;

        controller.SC_Sounds = sounds;
        controller.SC_Controller = scene;
        controller.SIC_Controller = info;
        controller.GO_SaveLoad = root;
        controller.SLW_Window = frameComponent;
        controller.C_Camera = stage;
        return controller;
    }

    private static void BuildSlot(World w, SSaveLoadController controller, GameObject window, int k)
    {
        float y = Height / 2 - 228 - k * SlotSpacing;
        var slot = UiKit.Panel(w, "Slot_" + k, window, UiKit.UiSprite(w, SlotScene), 0, y, SlotWidth, SlotHeight).GameObject;

        // The thumbnail: the empty picture behind, the stored one over it, anchored at its lower left corner.
        float thumbW = 320 * ThumbnailScale, thumbH = 330 * ThumbnailScale;
        float thumbX = -SlotWidth / 2 + 26 + thumbW / 2;
        var empty = UiKit.Panel(w, "Img_Empty", slot, UiKit.UiSprite(w, ThumbEmpty), thumbX, 0, thumbW, thumbH);
        empty.RaycastTarget = false;
        var corner = UiKit.Node(w, "Thumb", slot, thumbX - thumbW / 2, -thumbH / 2, 0, 0);
        corner.LocalScale = new Vector3(ThumbnailScale, ThumbnailScale, 1);
        var shot = UiKit.Node(w, "ScreenShot", corner, 160, 165, 320, 330);
        var shotImage = shot.AddComponent<Image>();
        shotImage.RaycastTarget = false;
        shot.SetActive(false);
        controller.GO_ScreenShot[k] = shot;

        float rightX = thumbX + thumbW / 2 + 20;
        float rightW = SlotWidth / 2 - 24 - rightX;
        float midX = rightX + rightW / 2;

        var number = UiKit.Label(w, "Txt_Data", slot, midX, 98, rightW, 56, 34, TextAnchor.MiddleLeft);
        number.Bold = true;
        number.Wrap = false;
        controller.Txt_Data[k] = number;

        var field = UiKit.Panel(w, "IF_Title", slot, UiKit.UiSprite(w, TitleField), midX, 30, rightW, 74).GameObject;
        // A title wider than its field (wide letters, or one stored by an older build) is cut at the field's edge.
        field.AddComponent<RectMask>();
        var text = UiKit.Label(w, "Text", field, 0, 0, rightW - 36, 60, 28, TextAnchor.MiddleLeft);
        text.Wrap = false;
        var placeholder = UiKit.Label(w, "Placeholder", field, 0, 0, rightW - 36, 60, 28, TextAnchor.MiddleLeft,
            new Color(UiPalette.Ink.R, UiPalette.Ink.G, UiPalette.Ink.B, 0.45f));
        placeholder.Wrap = false;
        controller.Captions.Add((placeholder, SaveLoadTexts.TitlePlaceholder));
        var input = field.AddComponent<InputField>();
        input.TextComponent = text;
        input.Placeholder = placeholder;
        input.CharacterLimit = TitleLimit;
        int view = k;
        input.OnEndEdit.AddListener(_ => controller.CallbackEnterTitle(view));
        controller.IF_Title[k] = input;
        // Near the limit a counter shows above the field's right end (the field clips its own children).
        TextLimitCounter.Attach<TextLimitCounter>(w, field, input, slot, text.FontName, above: true);

        float step = rightW / 3;
        Action[] actions = [() => controller.OnClickSave(view), () => controller.OnClickLoad(view), () => controller.OnClickDelete(view)];
        int[] icons = [IconSave, IconLoad, SlotDelete];
        string[] names = ["Button_Save", "Button_Load", "Button_Delete"];
        Localized[] captions = [SaveLoadTexts.SaveButton, SaveLoadTexts.LoadButton, SaveLoadTexts.DeleteButton];
        for (int b = 0; b < 3; b++)
        {
            float bx = rightX + step * (b + 0.5f);
            var button = UiKit.Picture(w, names[b], slot, UiKit.UiSprite(w, icons[b]), bx, -56, 92, 92);
            UiKit.Button(button.GameObject, actions[b]);
            var label = UiKit.Label(w, "Txt_Caption", slot, bx, -118, step, 36, 22);
            label.Wrap = false;
            label.Bold = true;
            controller.Captions.Add((label, captions[b]));
            controller.FitWidths[label] = (step - 6, 22);
        }
    }

    private static InputField BuildPageRow(World w, SSaveLoadController controller, GameObject window)
    {
        float y = -Height / 2 + 92;
        var row = UiKit.Node(w, "Page", window, 0, y, 520, 100);
        UiKit.Button(UiKit.Picture(w, "Button_Before", row, UiKit.UiSprite(w, PageLeft), -200, 0, 92, 92).GameObject, controller.OnClickBefore);
        UiKit.Button(UiKit.Picture(w, "Button_Next", row, UiKit.UiSprite(w, PageRight), 200, 0, 92, 92).GameObject, controller.OnClickNext);
        var field = UiKit.Panel(w, "IF_Page", row, UiKit.UiSprite(w, PageField), -40, 0, 130, 68).GameObject;
        var text = UiKit.Label(w, "Text", field, 0, 0, 110, 56, 32);
        text.Wrap = false;
        var input = field.AddComponent<InputField>();
        input.TextComponent = text;
        input.ContentType = ContentType.IntegerNumber;
        // Four characters still let 1000 be typed; CallbackSearchPage then restores the current
        // page and reports the failed search.
        input.CharacterLimit = 4;
        input.OnEndEdit.AddListener(_ => controller.CallbackSearchPage());
        var max = UiKit.Label(w, "Txt_PageMax", row, 70, 0, 90, 56, 30, TextAnchor.MiddleLeft);
        max.Wrap = false;
        // PageField takes a 0-based page, hence the maximum less one.
        max.Content = "/ " + SaveLoadTexts.PageField(controller.iSavePageMax - 1);
        return input;
    }
}
