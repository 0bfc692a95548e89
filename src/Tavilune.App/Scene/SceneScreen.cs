using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Core.Catalog;
using Tavilune.App.Storage.SaveLoad;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

/// <summary>
/// The layout of the scene editor ("04.Scene"): the stage (background, avatars, items), the menu with its category
/// bar, avatar page and item lists, the editing buttons, the main menu panel, and the dialog and tutorial windows.
/// Objects the controllers find by name or path carry those names. One file per panel: SceneScreen.Stage.cs,
/// .CategoryBar.cs, .AvatarPage.cs, .ItemLists.cs, .Buttons.cs, .MainMenu.cs, .Tutorial.cs, .Dialog.cs.
/// </summary>
public static partial class SceneScreen
{
    public const string Name = SceneNames.Scene;
    /// <summary>
    /// Build defines this sorting layer before the avatar page is made, because the slot drawings'
    /// sorting group and sprite renderers refer to it by name.
    /// </summary>
    public const string AvatarSlotLayer = "AvatarSlot";

    private const float MenuBarY = -230, ListY = -405, ButtonRowY = -585;

    /// <summary>The tutorial window's centre, above the canvas's centre so the page indicator clears the menu.</summary>
    private const float TutorialWindowY = 55;
    private static readonly Vector2 ItemButtonSize = new(120, 120);

    /// <summary>Builds the screen into the world's active scene and returns its controller.</summary>
    public static SceneController Build(World world)
    {
        var ui = world.Resources.LoadSheet(UiSprites.Sheet);
        Sprite? S(int i) => i >= 0 && i < ui.Count ? ui[i] : ui[0];
        world.SortingLayers.Define(AvatarSlotLayer);

        // ---- controller object first, so references are there when anything wakes ----
        var controllerGo = world.CreateObject("SceneController");
        var sounds = SoundsLayout.Build(world, controllerGo);
        var sc = controllerGo.AddComponent(new SceneController());
        var dd = controllerGo.AddComponent(new DragDropController());
        sc.SC_Sounds = sounds;
        sc.DD = dd;
        dd.SC_Controller = sc;
        sc.Spr_ImagesUI = ui;
        sc.Prefabs = new ScenePrefabs(world, controllerGo);

        // Catalogs and the preloaded item sheets.
        sc.Spr_Etc = world.Resources.LoadSheet("Images/Scene/B/B");
        sc.Spr_Pet = world.Resources.LoadSheet("Images/Scene/C/C");
        sc.Spr_Font = world.Resources.LoadSheet("Images/Scene/E/E");
        sc.SD_Data = new SceneData[sc.iCategoryCount];
        for (int i = 0; i < sc.iCategoryCount; i++)
            sc.SD_Data[i] = SceneData.Parse(world.Resources.LoadText("Data/Scene" + (char)(66 + i)));
        sc.AD_Data = new AvatarData[sc.iAvatarCategoryCount];
        for (int i = 0; i < sc.iAvatarCategoryCount; i++)
            sc.AD_Data[i] = AvatarData.Parse(world.Resources.LoadText("Data/Avatar" + (char)(65 + i)));
        sc.AvatarCatalogs = new SceneAvatarCatalogs(sc.AD_Data, world.Resources);
        sc.sSaveData = new AvatarStore(world.Prefs);
        sc.ASD_Data = [new ASaveData(), new ASaveData(), new ASaveData()];

        BuildStage(world, sc);

        var uiRoot = world.CreateObject("UI");
        var canvas = world.CreateObject("Canvas_UI", uiRoot);
        canvas.Size = CanvasSize;
        canvas.AddComponent<Canvas>();

        BuildMenu(world, sc, canvas, S);
        BuildAvatarPage(world, sc, canvas, S);
        BuildItemLists(world, sc, canvas, S);
        BuildButtons(world, sc, canvas, S);
        BuildTrash(world, sc, dd, canvas, S);
        BuildMainMenuPanel(world, sc, canvas, S);

        sc.GO_WindowSetting = SettingLayout.Build(world, canvas, sounds).GameObject;
        sc.GO_WindowMoreApps = MoreAppsLayout.Build(world, canvas, sounds).GameObject;
        sc.GO_SaveLoad = world.CreateObject("SaveLoad", canvas);
        sc.GO_WindowTutorial = BuildTutorial(world, sc, canvas, S);
        var info = BuildInfo(world, sc, canvas, S);
        sc.GO_WindowInfo = info.GO_Window;
        // The one place the editor and its windows meet: each side holds only the other's small interface.
        sc.SIC_Controller = info;
        var saveLoad = SaveLoadLayout.Build(world, sc.GO_SaveLoad, sc.GameObject, sounds, sc, info, sc.GO_StageScene.Parent);
        sc.SL_Controller = saveLoad;
        info.SL_Controller = saveLoad;
        Capture.CaptureLayout.Build(world, sc, canvas);
        return sc;
    }

}
