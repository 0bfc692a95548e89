using System.Globalization;
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Core.Catalog;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Avatar;

/// <summary>
/// Builds the scene "05.Avatar" on the 720 x 1280 canvas: the doll in the upper part, the tool buttons at its right,
/// three rows of category tabs and the item list at the bottom, the colour window over the list, the menu, the
/// dialog and the tutorial. Objects the editor finds by path carry their names ("UI/Canvas_UI/Scroll
/// Clothes/Viewport/Content A/Button_0", "UI/Canvas_UI/Color/Scroll View/Viewport/Content Skin/Button_0").
/// </summary>
public static partial class AvatarLayout
{
    /// <summary>The doll's size on screen: the art is drawn at twice its unit size, so it stays sharp enlarged.</summary>
    public const float DollScale = 1.08f;

    /// <summary>Where the doll's origin is authored (the layout raises it by <see cref="DollRaise"/>).</summary>
    /// <remarks>At this place and size the tallest shoes keep clear of the category panel below the doll.</remarks>
    public static readonly Vector3 DollPosition = new(-34, 140, 0);

    /// <summary>How far above its authored place the doll stands, and the tutorial window with it.</summary>
    public static readonly Vector3 DollRaise = new(0, 55, 0);

    /// <summary>The tutorial window's centre: authored 40 below the canvas's centre, raised with the doll.</summary>
    private const float TutorialWindowY = -40 + 55;

    private static readonly Color PaperTint = new(1f, 0.93f, 0.95f);

    private const float ItemPitch = 128, ItemSize = 118, ListHeight = 262, ListWidth = 700;

    /// <summary>The panel under the tabs that holds the item lists, and in its place the colour window.</summary>
    private const float ListPanelY = -466, ListPanelWidth = 716, ListPanelHeight = 300;
    /// <summary>
    /// A swatch of 82 on a pitch of 96 leaves a gap of 14, which the selection marker, 7 wider on
    /// each side, just fills.
    /// </summary>
    private const float SwatchPitch = 96, SwatchSize = 82;

    /// <summary>The scene builder registered under "05.Avatar".</summary>
    public static void Build(World world, Engine.Scene scene) => Build(world);

    /// <summary>Builds the screen and returns its controller.</summary>
    public static AvatarController Build(World world)
    {
        // Opened without the intro (tests, tools): the global state the intro would have made.
        if (Singleton.instance(world) is null) GlobalStateLayout.Build(world);
        var b = new Builder(world);
        return b.Make();
    }

    private sealed partial class Builder(World w)
    {
        private readonly IReadOnlyList<Sprite> _ui = w.Resources.LoadSheet(UiSprites.Sheet);
        private readonly AvatarData[] _catalogs = new AvatarData[AvatarParts.CategoryCount];
        private AvatarController _ac = null!;

        private Sprite UI(int i) => i >= 0 && i < _ui.Count ? _ui[i] : _ui[0];

        public AvatarController Make()
        {
            for (int c = 0; c < AvatarParts.CategoryCount; c++)
                _catalogs[c] = AvatarData.Parse(w.Resources.LoadText(AvatarParts.CatalogPath(c)));

            var back = w.CreateObject("Back");
            back.AddComponent<Canvas>();
            var paper = UiKit.Node(w, "Paper", back, 0, 0, 720, 1280);
            var paperImage = paper.AddComponent<Image>();
            paperImage.Sprite = w.Resources.TryLoadSprite("UI/Background");
            paperImage.Color = PaperTint;
            paperImage.RaycastTarget = false;
            var stage = UiKit.Node(w, "Stage", back, -34, 210, 560, 760);
            var stageImage = UiKit.SheetImage(w, stage, UiSprites.RoundedWhite, sliced: true);
            stageImage.Color = new Color(1f, 1f, 1f, 0.55f);
            stageImage.RaycastTarget = false;

            var editor = w.CreateObject("Avatar Editor");
            _ac = editor.AddComponent<AvatarController>();
            _ac.AD_Data = (AvatarData[])_catalogs.Clone();

            MakeDoll();

            var ui = w.CreateObject("UI");
            ui.AddComponent<Canvas>();
            var canvas = UiKit.Node(w, "Canvas_UI", ui, 0, 0, 720, 1280);

            _ac.SC_Sounds = SoundsLayout.Build(w);

            MakeTopBar(canvas);
            MakeHistoryButtons(canvas);
            MakeTools(canvas);
            AvatarToolRow.Build(w, _ac, canvas);
            MakeTabs(canvas);
            MakeItemLists(canvas);
            MakeColorWindow(canvas);
            AvatarToolRow.AddLockMarks(w, _ac);
            MakeDebug(canvas);
            MakeMenu(canvas);
            MakeWindows(canvas);

            DressLayoutDoll();
            return _ac;
        }
    }
}
