using Tavilune.App.Storage.Tutorial;
using Xunit;

namespace Tavilune.Tests.Scene;

/// <summary>The tutorial's pointer stands over what each page's picture shows, and page 1 keeps what page 2 left.</summary>
public class SceneTutorialMarkerTests : IClassFixture<ScenePack>
{
    private readonly ScenePack _pack;
    public SceneTutorialMarkerTests(ScenePack pack) => _pack = pack;

    private const string Window = "Tutorial/WindowTutorial/";

    [Fact]
    public void TheMarkerMovesWithThePagesThatShowIt()
    {
        var h = new SceneHarness(_pack);
        h.Tap("ButtonMenu");
        h.Tap("MenuPanel/SubMenu/Button_Tutorial");
        h.Host.RunSeconds(0.35f);
        var t = h.SC.GO_WindowTutorial.GetComponent<STutorialController>()!;
        Assert.Equal(8, t.V_MarkerPositions.Length);
        Assert.False(t.GO_2.ActiveSelf);                   // the first showing of page 1

        var seen = new HashSet<(float, float)>();
        for (int page = 2; page <= 8; page++)
        {
            h.Tap(Window + "ButtonNext");
            Assert.Equal(page, t.iPage);
            if (!t.GO_2.ActiveSelf) continue;
            Assert.Equal(t.V_MarkerPositions[page - 1], t.GO_2.LocalPosition);
            seen.Add((t.GO_2.LocalPosition.X, t.GO_2.LocalPosition.Y));
        }
        Assert.Equal(4, seen.Count);                       // pages 2, 4, 5 and 7 each point somewhere of their own

        for (int page = 7; page >= 1; page--) h.Tap(Window + "ButtonPrev");
        Assert.Equal(1, t.iPage);
        Assert.True(t.GO_2.ActiveSelf);                    // as page 2 left it
        Assert.Equal(t.V_MarkerPositions[0], t.GO_2.LocalPosition);
    }
}
