using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Core.Catalog;
using Tavilune.App.Scene;
using Tavilune.Engine;
using Tavilune.Engine.Audio;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.Resources;
using Tavilune.Media;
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

    [Fact]
    public void TheSlotPictureButtonCoversNoItemOfAnyCatalogPlainOrMirrored()
    {
        // Every item of every part category (the tallest and widest hair, hats, raised hands, wings...) on the
        // default doll, plain and mirrored, one look a store slot; paging through them, each slot's drawing is drawn
        // alone by the CPU rasteriser in its button's square: nothing opaque there.
        var resources = new ResourceLoader(AssetPack.Locate(), new PngHeaderDecoder());
        var prefs = new MemoryPreferenceStore();
        prefs.SetBool("STutorial", false);
        var store = new AvatarStore(prefs);
        var looks = new List<string>();
        foreach (var category in AvatarParts.All)
            foreach (var entry in AvatarData.Parse(resources.LoadText(category.CatalogPath)).Llist)
                foreach (bool mirrored in new[] { false, true })
                {
                    var avatar = SceneHarness.Avatar();
                    category.SetCode(avatar, entry.sCode);
                    if (mirrored) foreach (var c in AvatarParts.All) c.SetMirror(avatar, true);
                    store.Write(looks.Count, avatar);
                    looks.Add(entry.sCode + (mirrored ? " mirrored" : ""));
                }
        Assert.True(looks.Count > 500, $"only {looks.Count} looks");

        var host = new HeadlessHost(prefs, resources);
        using var rasterizer = HeadlessMedia.Install(host.World)!;
        SceneEditorBoot.Start(host, loadingStandIn: false, loopMusic: false);
        var sc = SceneEditorBoot.Controller(host.World);
        var covered = new List<string>();
        for (int first = 0; first < looks.Count; first += 3)
        {
            if (first > 0) host.Tap("UI/Canvas_UI/ButtonRight");
            for (int s = 0; s < 3 && first + s < looks.Count; s++)
            {
                var button = sc.GO_AvatarExportButton[s];
                Assert.True(button.ActiveInHierarchy, looks[first + s]);
                var picture = rasterizer.RenderRegion(sc.GO_AvatarImg[s], button.WorldRect, 88, 88, null);
                int opaque = 0;
                for (int i = 3; i < picture.Pixels.Length; i += 4) if (picture.Pixels[i] > 40) opaque++;
                if (opaque > 0) covered.Add($"{looks[first + s]}: {opaque} px");
            }
        }
        Assert.True(covered.Count == 0, "the picture button covers " + string.Join(", ", covered));
    }

    private static bool IsUnder(GameObject go, GameObject root)
    {
        for (var p = go; p is not null; p = p.Parent) if (ReferenceEquals(p, root)) return true;
        return false;
    }
}
