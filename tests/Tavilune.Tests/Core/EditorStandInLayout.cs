/*
 * Builds the screen that CoreHarness registers under both editor scene names. Sounds, canvas and
 * controller come first, because the menu entries take the controller's methods as click handlers
 * and the windows take the sounds. The captions component is added empty and gets its texts as the
 * entries are made.
 */
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.Tests.Core;

/// <summary>A light screen in an editor's place for the core's tests: its picture and a menu of the core windows.</summary>
internal static class EditorStandInLayout
{
    /// <summary>
    /// Build compares only with AvatarEditor, so another value gets the scene editor's pictures.
    /// </summary>
    public const int SceneEditor = 1, AvatarEditor = 2;

    public static void Build(World w, Tavilune.Engine.Scene scene, int editor)
    {
        var sounds = SoundsLayout.Build(w);
        var root = UiKit.Canvas(w, out var canvas);
        var controller = root.AddComponent<EditorStandInController>();
        controller.SC_Sounds = sounds;
        var captions = root.AddComponent<EditorStandInCaptions>();

        var back = editor == AvatarEditor ? "UI/Loading_BA" : "UI/Loading_BS";
        var picture = editor == AvatarEditor ? "UI/Loading_A" : "UI/Loading_S";
        UiKit.Panel(w, "Img_Background", canvas, w.Resources.LoadSprite(back), 0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight);
        UiKit.Picture(w, "Img_Picture", canvas, w.Resources.LoadSprite(picture), 0, 250, 520, 520).RaycastTarget = false;

        // Entries are 110 high and 130 apart (-170, -300, -430), which leaves a gap of 20 between
        // them.
        captions.Setting = Entry(w, canvas, "Button_Setting", UiSprites.IconSetting, -170, controller.OnClickSetting);
        captions.MoreGames = Entry(w, canvas, "Button_MoreGames", UiSprites.IconMoreGames, -300, controller.OnClickMoreGames);
        captions.LeaveGame = Entry(w, canvas, "Button_LeaveGame", UiSprites.IconExit, -430, controller.OnClickExit);

        // The handlers above read these two fields when tapped, not when the buttons are made, so
        // filling them last is enough.
        controller.SC_Setting = SettingLayout.Build(w, canvas, sounds);
        controller.MC_MoreApps = MoreAppsLayout.Build(w, canvas, sounds);
    }

    private static Text Entry(World w, GameObject canvas, string name, int icon, float y, Action onClick)
    {
        var entry = UiKit.Panel(w, name, canvas, UiKit.UiSprite(w, UiSprites.MenuEntry), 0, y, 460, 110);
        UiKit.Button(entry.GameObject, onClick);
        // The icon lies over the button's panel; with RaycastTarget off, a tap on it reaches the
        // button.
        UiKit.Picture(w, "Img_Icon", entry.GameObject, UiKit.UiSprite(w, icon), -170, 0, 72, 72).RaycastTarget = false;
        var caption = UiKit.Label(w, "Txt_Caption", entry.GameObject, 40, 2, 320, 90, 32, TextAnchor.MiddleLeft);
        caption.Wrap = false;
        caption.Bold = true;
        return caption;
    }
}
