/*
 * Both tests reach the editor as the app does: they set the slot and the load state on the
 * Singleton, load the loading scene, and run frames until the avatar scene is active. One then
 * wears every item of every category, saves, and goes on to the scene editor. The other measures
 * how far down the doll reaches in each pair of shoes. They click buttons from the category lists,
 * so new items in the pack are covered without a change here.
 */
using Tavilune.App.Avatar;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.Avatar;

/// <summary>The editor over the generated asset pack, entered and left through the loading screen.</summary>
public sealed class AvatarRealPackTests
{
    [Fact]
    public void EveryItemOfThePackDressesTheDollAndTheSavedAvatarReachesTheSceneEditor()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetBool(SingletonKeys.ATutorial, false);
        // The scene editor's tutorial is turned off as well, because this run ends there.
        prefs.SetBool(SingletonKeys.STutorial, false);
        var host = new HeadlessHost(prefs, new ResourceLoader(AssetPack.Locate(), new PngHeaderDecoder()));
        var world = host.World;
        AppScenes.Register(world);
        GlobalStateLayout.Build(world);
        host.RunFrame();
        var s = Singleton.instance(world)!;
        // Both values must be set before the loading scene starts: slot 4 is the one edited and
        // saved, and load state 2 leads on to the avatar editor.
        s.SetAvatarEdit(4);
        s.SetLoadState(2);
        world.Scenes.LoadScene(SceneNames.Loading);
        Assert.True(host.RunUntil(() => world.Scenes.ActiveScene.Name == SceneNames.Avatar, 20f));
        host.RunFrames(2);
        var ac = world.FindByName("Avatar Editor")!.GetComponent<AvatarController>()!;

        for (int c = 0; c < AvatarParts.PartCount; c++)
        {
            ac.OnClickCategory(c);
            var buttons = ac.GO_Category[c].Children.Where(b => b.Name.StartsWith("Button_", StringComparison.Ordinal)).ToList();
            // The catalogue and the buttons built from it must agree in number, or some item could
            // not be chosen at all.
            Assert.Equal(ac.AD_Data[c].Llist.Count, buttons.Count);
            foreach (var button in buttons)
            {
                // Clicks the component itself and not a point on the screen, so items scrolled out
                // of view are reached too.
                button.GetComponent<Button>()!.Click();
                var part = ac.PartObject(c);
                Assert.True(part.ActiveSelf);
                Assert.All(part.GetComponentsInChildren<SpriteRenderer>().Where(r => r.GameObject.ActiveInHierarchy),
                    r => Assert.NotNull(r.Sprite));
                Assert.True(ac.GO_SelectedItem.ActiveInHierarchy, $"{part.Name} {button.Name}");
            }
            host.RunFrame();
        }
        host.Tap("UI/Canvas_UI/Button_Scene");
        host.Tap("UI/Canvas_UI/Info/Window/Button_DeleteAvatar/Button_Save");
        host.Tap("UI/Canvas_UI/Info/Window/Button_Okay");
        Assert.True(host.RunUntil(() => world.Scenes.ActiveScene.Name == SceneNames.Scene, 20f));
        var saved = new AvatarStore(prefs).Decode(4);
        Assert.NotNull(saved);
        // The loop leaves each category on its last item, so the saved tail must be the last code
        // in catalogue 20.
        Assert.Equal(ac.AD_Data[20].Llist[^1].sCode, saved!.sTail);
    }

    [Fact]
    public void TheDollSShoesKeepAMarginAboveTheCategoryPanelWithEveryPair()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetBool(SingletonKeys.ATutorial, false);
        var host = new HeadlessHost(prefs, new ResourceLoader(AssetPack.Locate(), new PngHeaderDecoder()));
        var world = host.World;
        AppScenes.Register(world);
        GlobalStateLayout.Build(world);
        host.RunFrame();
        var s = Singleton.instance(world)!;
        s.SetAvatarEdit(0);
        s.SetLoadState(2);
        world.Scenes.LoadScene(SceneNames.Loading);
        Assert.True(host.RunUntil(() => world.Scenes.ActiveScene.Name == SceneNames.Avatar, 20f));
        host.RunFrames(2);
        var ac = world.FindByName("Avatar Editor")!.GetComponent<AvatarController>()!;
        // Y grows upwards, so the panel's top is its YMax and the doll's lowest point is the
        // smallest Y among its renderers.
        float panelTop = world.FindByPath("UI/Canvas_UI/Category")!.WorldRect.YMax;
        const int shoes = 13;
        ac.OnClickCategory(shoes);
        var buttons = ac.GO_Category[shoes].Children.Where(b => b.Name.StartsWith("Button_", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            button.GetComponent<Button>()!.Click();
            host.RunFrame();
            // Hidden renderers and those without a sprite are left out, as nothing of them is seen
            // and they could pull the minimum down.
            float lowest = ac.GO_Avatar.GetComponentsInChildren<SpriteRenderer>()
                .Where(r => r.GameObject.ActiveInHierarchy && r.Sprite is not null).Min(r => r.WorldBounds.Y);
            // With the panel's top at 300, a pair passes if nothing on the doll lies below 308.
            Assert.True(lowest >= panelTop + 8, $"{button.Name}: the doll reaches {lowest}, the panel's top is {panelTop}");
        }
    }
}
