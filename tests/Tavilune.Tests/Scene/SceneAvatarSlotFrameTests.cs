using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;
using Xunit;

namespace Tavilune.Tests.Scene;

/// <summary>A saved avatar in its slot of the scene editor's avatar page, over the generated pack.</summary>
public class SceneAvatarSlotFrameTests
{
    [Theory]
    [InlineData("Q002U")] // crown, drawn over everything
    [InlineData("Q009U")] // witch hat, the tallest
    [InlineData("Q0040")] // bunny ears, behind the head
    public void AHatIsDrawnOnlyInsideTheSlotCardSInnerFrame(string hat)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetBool("STutorial", false);
        var avatar = SceneHarness.Avatar();
        avatar.sHat = hat;
        new AvatarStore(prefs).Write(0, avatar);
        var host = new HeadlessHost(prefs, new ResourceLoader(AssetPack.Locate(), new PngHeaderDecoder()));
        var world = host.World;
        SceneEditorBoot.Start(host, loadingStandIn: false, loopMusic: false);
        var sc = SceneEditorBoot.Controller(world);
        var drawing = sc.GO_AvatarImg[0];
        Assert.True(drawing.ActiveSelf);
        var card = world.FindByPath("UI/Canvas_UI/Category_Avatar/Slot_0")!.WorldRect;
        var inner = new Rect(card.X + SceneScreen.SlotFrameInset, card.Y + SceneScreen.SlotFrameInset,
            card.Width - 2 * SceneScreen.SlotFrameInset, card.Height - 2 * SceneScreen.SlotFrameInset);

        var list = new DrawList();
        new DrawListBuilder().Build(world, list);
        var parts = list.Commands.Where(c => c.Source is { } s && IsUnder(s, drawing)).ToList();
        Assert.Contains(parts, c => c.Source!.Name == "Sprite_Hat");
        foreach (var c in parts)
        {
            // What is drawn is the destination cut by the clip: it must lie inside the inner frame.
            var shown = c.Clip is { } clip ? c.Destination.Intersect(clip) : c.Destination;
            if (shown.Width <= 0 || shown.Height <= 0) continue;
            Assert.True(shown.YMax <= inner.YMax + 0.01f && shown.Y >= inner.Y - 0.01f && shown.X >= inner.X - 0.01f && shown.XMax <= inner.XMax + 0.01f,
                $"{c.Source!.Name} shows {shown} outside the card's inner frame {inner}");
        }
    }

    private static bool IsUnder(GameObject go, GameObject root)
    {
        for (var p = go; p is not null; p = p.Parent) if (ReferenceEquals(p, root)) return true;
        return false;
    }
}
