using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

// The scene editor's category bar.
public static partial class SceneScreen
{
    // The category bar: six tabs side by side; the menu's backing panel below it behind the lists.
    private const int CategoryTabs = 6;
    private const float TabLeftX = -300, TabPitch = 120, MenuBackY = -60;
    private static readonly Vector2 CategoryTabSize = new(116, 80), MenuBackSize = new(UiKit.CanvasWidth, 350);

    private static void BuildMenu(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var bar = w.CreateObject("MenuCategory", canvas);
        bar.LocalPosition = new Vector3(0, MenuBarY, 0);
        sc.GO_MenuCategory = bar;
        sc.Img_Category = new Image[CategoryTabs];
        for (int c = 0; c < CategoryTabs; c++)
        {
            int cat = c;
            var tab = UiKit.ButtonObject(w, bar, "Tab_" + c, S(UiSprites.SceneTab(c, false)), new Vector2(TabLeftX + TabPitch * c, 0), CategoryTabSize,
                () => sc.OnClickCategory(cat));
            sc.Img_Category[c] = tab.GetComponent<Image>()!;
        }
    }

    /// <summary>The menu's backing panel, carried by each list panel so it slides and hides with it.</summary>
    private static void MenuBack(World w, GameObject panel, Func<int, Sprite?> S)
    {
        var back = w.CreateObject("MenuBack", panel);
        back.LocalPosition = new Vector3(0, MenuBackY, 0);
        UiKit.Sliced(UiKit.AddImage(back, S(UiSprites.PanelLight), MenuBackSize));
    }
}
