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
    private static void BuildMenu(World w, SceneController sc, GameObject canvas, Func<int, Sprite?> S)
    {
        var bar = w.CreateObject("MenuCategory", canvas);
        bar.LocalPosition = new Vector3(0, MenuBarY, 0);
        sc.GO_MenuCategory = bar;
        sc.Img_Category = new Image[6];
        for (int c = 0; c < 6; c++)
        {
            int cat = c;
            var tab = UiKit.ButtonObject(w, bar, "Tab_" + c, S(UiSprites.SceneTab(c, false)), new Vector2(-300 + 120 * c, 0), new Vector2(116, 80),
                () => sc.OnClickCategory(cat));
            sc.Img_Category[c] = tab.GetComponent<Image>()!;
        }
    }

    /// <summary>The menu's backing panel, carried by each list panel so it slides and hides with it.</summary>
    private static void MenuBack(World w, GameObject panel, Func<int, Sprite?> S)
    {
        var back = w.CreateObject("MenuBack", panel);
        back.LocalPosition = new Vector3(0, -60, 0);
        UiKit.Sliced(UiKit.AddImage(back, S(UiSprites.PanelLight), new Vector2(720, 350)));
    }
}
