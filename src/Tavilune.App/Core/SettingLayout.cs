using System.Numerics;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>
/// Builds the settings window under a screen's canvas, hidden. An editor opens it by hiding its menu, setting
/// <c>bShowSettingPopup</c> (and, in the scene editor, the time scale 0) and showing <see cref="Component.GameObject"/>
/// of the returned controller.
/// </summary>
public static class SettingLayout
{
    // No taller than the data window that opens over it less its ribbon, so this ribbon never shows above that window.
    public const float Width = 620, Height = 740;

    // The UI sheet's drop-down pieces: the open list's frame, the chosen row's shape and its check mark.
    private const int DropdownListSprite = UiSprites.DropdownList, DropdownItemSprite = UiSprites.DropdownItem, DropdownCheckSprite = UiSprites.DropdownCheck;

    /// <summary>Height of one row of the open language list.</summary>
    public const float LanguageRowHeight = 58;

    /// <summary>Rows the open language list shows at most; the others scroll.</summary>
    public const int LanguageRowsShown = 7;

    // Lavender, as the list's rim and the chosen row's shape, so the pieces read as one.
    private static readonly Color ListRowHover = new(1f, 1f, 1f, 0.45f);
    private static readonly Color ListSeparator = Color.FromBytes(0xE8, 0xE0, 0xF6);
    private static readonly Color ListScrollHandle = Color.FromBytes(0xBC, 0xA8, 0xE4);

    public static SettingController Build(World w, GameObject canvas, SoundsController? sounds)
    {
        var panel = UiKit.Backdrop(w, "Panel_Setting", canvas);
        var frame = UiKit.WindowFrame(w, "Window_Setting", canvas, Width, Height, out var caption);
        var window = frame.GameObject;
        var controller = window.AddComponent<SettingController>();
        UiKit.CloseButton(w, window, controller.OnClickClose);

        var music = Row(w, window, "Music", UiSprites.IconMusic, 180, out var musicCaption);
        var musicSlider = VolumeSlider(w, music, "S_MusicVolume");
        musicSlider.OnValueChanged.AddListener(_ => controller.Slider_MusicVolume());

        var sound = Row(w, window, "Sound", UiSprites.IconSound, 10, out var soundCaption);
        var soundSlider = VolumeSlider(w, sound, "S_SoundVolume");
        soundSlider.OnValueChanged.AddListener(_ => controller.Slider_SoundVolume());

        var language = Row(w, window, "Language", UiSprites.IconLanguage, -160, out var languageCaption);
        var box = UiKit.Panel(w, "D_Language", language, UiKit.UiSprite(w, UiSprites.DropdownBox), 50, -44, 420, 72);
        var label = UiKit.Label(w, "Txt_Label", box.GameObject, -24, 0, 340, 60, 30, TextAnchor.MiddleLeft);
        label.Wrap = false;
        UiKit.Picture(w, "Img_Arrow", box.GameObject, UiKit.UiSprite(w, UiSprites.DropdownArrow), 170, 0, 40, 40).RaycastTarget = false;
        var dropdown = box.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = label;
        dropdown.AddOptions(SettingTexts.LanguageNames);
        dropdown.ItemHeight = LanguageRowHeight;
        // Below the field there is only the window's rim, so the list opens upwards over the volume rows, framed
        // like the window's other panels and kept inside the window under its ribbon.
        dropdown.Direction = DropdownDirection.Up;
        dropdown.ListOffset = 6;
        dropdown.ListBounds = UiKit.Node(w, "Area_List", window, 0, -36, Width - 40, Height - 112);
        dropdown.ListSprite = UiKit.UiSprite(w, DropdownListSprite);
        dropdown.ListColor = Color.White;
        dropdown.ListPadding = new Vector2(10, 12);
        dropdown.MaxListHeight = LanguageRowHeight * LanguageRowsShown + 2 * 12;
        dropdown.ItemSprite = UiKit.UiSprite(w, DropdownItemSprite);
        dropdown.ItemColor = Color.Clear;
        dropdown.ItemHighlightedColor = ListRowHover;
        dropdown.SelectedItemColor = Color.White;
        dropdown.CheckSprite = UiKit.UiSprite(w, DropdownCheckSprite);
        dropdown.SeparatorColor = ListSeparator;
        dropdown.ScrollbarWidth = 8;
        dropdown.ScrollbarTrackColor = ListSeparator;
        dropdown.ScrollbarHandleColor = ListScrollHandle;
        dropdown.ItemTextColor = UiPalette.Ink;
        dropdown.OnValueChanged.AddListener(controller.OnChangeLanguage);

        // Small, centred in a band of its own at the window's foot, well clear of the language field and the rim.
        UiKit.CaptionButton(w, "Button_Data", window, UiSprites.ButtonYellow, 0, -Height / 2 + 60, 170, 56,
            "Txt_Data", 24, out var dataCaption, controller.OnClickData);

        window.AddComponent<WindowAnimator>();
        window.SetActive(false);

        controller.SC_Sounds = sounds;
        controller.GO_Panel = panel;
        controller.GO_Window = window;
        controller.S_MusicVolume = musicSlider;
        controller.S_SoundVolume = soundSlider;
        controller.D_Language = dropdown;
        controller.Txt_Label = label;
        controller.Txt_Caption = caption;
        controller.Txt_Music = musicCaption;
        controller.Txt_Sound = soundCaption;
        controller.Txt_Language = languageCaption;
        controller.Txt_Data = dataCaption;
        return controller;
    }

    /// <summary>One setting: its icon and caption above, its control below (the control's place is the row's centre, lower half).</summary>
    private static GameObject Row(World w, GameObject window, string name, int icon, float y, out Text caption)
    {
        var row = UiKit.Node(w, "Row_" + name, window, 0, y, Width - 80, 170);
        UiKit.Picture(w, "Img_Icon", row, UiKit.UiSprite(w, icon), -220, 0, 76, 76).RaycastTarget = false;
        caption = UiKit.Label(w, "Txt_" + name, row, 50, 40, 420, 50, 30, TextAnchor.MiddleLeft);
        caption.Wrap = false;
        caption.Bold = true;
        return row;
    }

    private static Slider VolumeSlider(World w, GameObject row, string name)
    {
        var go = UiKit.Node(w, name, row, 50, -30, 400, 56);
        // The whole height takes the pointer, though the track is drawn thin.
        go.AddComponent<Image>().Color = Color.Clear;
        var track = UiKit.Panel(w, "Track", go, UiKit.UiSprite(w, UiSprites.SliderTrack), 0, 0, 400, 28);
        var fill = UiKit.Panel(w, "Fill", go, UiKit.UiSprite(w, UiSprites.SliderFill), 0, 0, 400, 28);
        var handle = UiKit.Picture(w, "Handle", go, UiKit.UiSprite(w, UiSprites.SliderHandle), 0, 0, 56, 56);
        track.RaycastTarget = false;
        fill.RaycastTarget = false;
        handle.RaycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.TrackRect = track.GameObject;
        slider.FillRect = fill.GameObject;
        slider.HandleRect = handle.GameObject;
        // The pressed tint would fall on the invisible hit area; the handle is what the user sees held.
        slider.TargetGraphic = handle;
        slider.SetValueWithoutNotify(1f);
        return slider;
    }
}
