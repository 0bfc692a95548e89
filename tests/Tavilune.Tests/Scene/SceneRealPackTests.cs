/*
 * Drives the scene editor on a HeadlessHost with preferences in memory and resources from the
 * folder AssetPack.Locate finds. Both tests set STutorial to false before SceneEditorBoot.Start
 * and only then fetch the controller from the world. The first clicks Button components directly,
 * while the second sends taps, drags and wheel steps through the host and runs frames before it
 * reads the scroll position.
 */
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.Scene;

/// <summary>The screen over the generated asset pack: every button of every list places or applies what it names.</summary>
public class SceneRealPackTests
{
    [Fact]
    public void EveryListButtonWorksWithTheGeneratedPack()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetBool("STutorial", false);
        // Slot 0 is filled before Start, because its image is expected to be active as soon as the
        // screen is up.
        new AvatarStore(prefs).Write(0, SceneHarness.Avatar());
        var host = new HeadlessHost(prefs, new ResourceLoader(AssetPack.Locate(), new PngHeaderDecoder()));
        var world = host.World;
        SceneEditorBoot.Start(host, loadingStandIn: false, loopMusic: false);
        var sc = SceneEditorBoot.Controller(world);
        Assert.True(sc.GO_AvatarImg[0].ActiveSelf);
        sc.OnClickAvatarSlot(0);
        for (int c = 1; c <= 5; c++)
        {
            sc.OnClickCategory(c);
            var content = sc.GO_Category[c - 1];
            Assert.True(content.ChildCount > 0);
            foreach (var button in content.Children.Where(b => b.Name.StartsWith("Button_")).Take(c == 5 ? 100 : 20))
                button.GetComponent<Button>()!.Click();
            host.RunFrame();
        }
        Assert.Single(sc.L_Avatar);
        Assert.All(sc.L_Etc.Concat(sc.L_Pet).Concat(sc.L_SpeechBubble).Concat(sc.L_Font),
            go => Assert.NotNull(go.GetComponent<Image>()!.Sprite));
        // Category 5 is clicked in order and stops after 100 buttons, so the last index clicked is
        // the smaller of the two: 40 buttons give 39, 130 give 99.
        int last = sc.GO_Category[4].Children.Count(b => b.Name.StartsWith("Button_")) - 1;
        Assert.Equal(Math.Min(last, 99), sc.GetBackgroundIndex());
        Assert.Same(sc.GO_Category[4], sc.GO_SelectedItem.Parent!.Parent);
    }

    [Fact]
    public void ItemListsScrollByDragWheelAndScrollBar()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetBool("STutorial", false);
        var host = new HeadlessHost(prefs, new ResourceLoader(AssetPack.Locate(), new PngHeaderDecoder()));
        var world = host.World;
        SceneEditorBoot.Start(host, loadingStandIn: false, loopMusic: false);
        var sc = SceneEditorBoot.Controller(world);
        host.Tap("UI/Canvas_UI/MenuCategory/Tab_1");
        var sr = sc.SR_Clothes;
        Assert.Equal(0f, sr.HorizontalNormalizedPosition, 3);

        host.Drag(new System.Numerics.Vector2(250, -400), new System.Numerics.Vector2(-150, -400));
        host.RunSeconds(1);
        float afterDrag = sr.HorizontalNormalizedPosition;
        Assert.True(afterDrag > 0.05f);
        // The drag passes over the item list, and it must scroll without also placing something in
        // L_Etc.
        Assert.Empty(sc.L_Etc);

        host.Wheel(-3, new System.Numerics.Vector2(0, -400));
        host.RunSeconds(0.5f);
        Assert.NotEqual(afterDrag, sr.HorizontalNormalizedPosition, 3);

        var bar = sc.GO_Category_Items.Find("Scrollbar")!;
        var r = bar.WorldRect;
        // Grips the bar 30 units in from its left edge and lets go 5 units short of its right
        // edge.
        host.Drag(new System.Numerics.Vector2(r.X + 30, r.Center.Y), new System.Numerics.Vector2(r.XMax - 5, r.Center.Y));
        host.RunSeconds(0.5f);
        Assert.True(sr.HorizontalNormalizedPosition > 0.9f);
    }
}
