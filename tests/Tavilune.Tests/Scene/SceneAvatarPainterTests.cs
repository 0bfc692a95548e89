/*
 * Checks what SceneAvatarPainter.Draw writes for one saved record, without a host or a screen. Pic
 * stands in for each drawn part and Catalogs answers the lookups for positions, palette colours
 * and existing sprites. Each test takes fresh parts, calls Draw once, and then reads the parts
 * back with the ScenePartName value as the array index.
 */
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Scene;
using Tavilune.Engine;
using Xunit;

namespace Tavilune.Tests.Scene;

public class SceneAvatarPainterTests
{
    private sealed class Pic : IScenePartPicture
    {
        public Vector3 LocalPosition { get; set; }
        public Vector3 LocalScale { get; set; } = new(100, 100, 1);
        public bool Active { get; set; } = true;
        public Color Color { get; set; } = Color.White;
        public int SortingOrder { get; set; }
        public string? SpriteName { get; private set; }
        /// <summary>
        /// Keeps only the text after the last slash, so "Images/Avatar/F/F001L" is read back as
        /// "F001L". Without a slash LastIndexOf gives -1 and the slice starts at 0, keeping the
        /// whole path.
        /// </summary>
        public void LoadSprite(string path) => SpriteName = path[(path.LastIndexOf('/') + 1)..];
    }

    private sealed class Catalogs : ISceneAvatarCatalogs
    {
        public HashSet<string> Existing = new();
        /// <summary>
        /// The shared offset (12, -40) is not zero in x, so a mirrored part shows a changed sign.
        /// </summary>
        public (int x, int y) Position(int category, string code) => code.EndsWith("9") ? (0, 0) : (12, -40);
        /// <summary>
        /// Category 22 alternates by parity, which lets the test tell that the back hair's base
        /// takes an even index (green) and its line an odd one (blue).
        /// </summary>
        public string PaletteCode(int category, int index) => category switch
        {
            21 => "#FF0000",
            22 => index % 2 == 0 ? "#00FF00" : "#0000FF",
            _ => "#FFFF00",
        };
        public bool SpriteExists(string path) => Existing.Contains(path);
    }

    private static ASaveData Record(string pose = "L001H")
    {
        var r = new ASaveData
        {
            sEyebrow = "A0010", sEye = "B0010", sMouth = "none", sFace = "D0010", sFaceAdorment = "none",
            sHairFront = "F0010", sHairBack = "G0020", sHairAdd = "none", sShirt = "I0010", sPants = "K0010",
            sPose = pose, sSocks = "none", sShoes = "none", sNecklace = "none", sEarring = "none", sHat = "Q001U",
            sGlass = "none", sBag = "none", sWing = "none", sTail = "none", iLayerShirt = 0, iLayerWing = 1,
            bMShirt = true,
        };
        return r;
    }

    /// <summary>
    /// ScenePartName values index this array directly, so a value of 30 or more would throw.
    /// </summary>
    private static Pic[] Parts() => Enumerable.Range(0, 30).Select(_ => new Pic()).ToArray();

    [Fact]
    public void DrawsPartsWithOrdersRaisedBy3000AndMirrors()
    {
        var p = Parts();
        // Only the front hair's "A" sprite exists, so HairFrontAcc must show and HairBackAcc must
        // stay hidden.
        var cat = new Catalogs { Existing = { "Images/Avatar/F/F001A" } };
        SceneAvatarPainter.Draw(p, Record(), cat);
        Pic P(ScenePartName n) => p[(int)n];

        Assert.False(P(ScenePartName.Mouth).Active);
        Assert.Equal("K0010", P(ScenePartName.Pants).SpriteName);
        // bMShirt is set, so x turns from 12 to -12 here and the x scale from 100 to -100 below.
        Assert.Equal(new Vector3(-12, -40, 0), P(ScenePartName.Shirt).LocalPosition);
        Assert.Equal(new Vector3(-100, 100, 1), P(ScenePartName.Shirt).LocalScale);
        Assert.Equal(3020, P(ScenePartName.Shirt).SortingOrder);
        Assert.Equal(3001, P(ScenePartName.Wing).SortingOrder);
        Assert.Equal(3037, P(ScenePartName.Hat).SortingOrder);
        Assert.Equal("F001L", P(ScenePartName.HairFrontLine).SpriteName);
        Assert.Equal("F001W", P(ScenePartName.HairFrontWhite).SpriteName);
        Assert.True(P(ScenePartName.HairFrontAcc).Active);
        Assert.False(P(ScenePartName.HairBackAcc).Active);
        Assert.Equal(new Color(0, 1, 0), P(ScenePartName.HairBackBase).Color);
        Assert.Equal(new Color(0, 0, 1), P(ScenePartName.HairBackLine).Color);
        Assert.Equal("B001L", P(ScenePartName.EyeLine).SpriteName);
        Assert.Equal(new Color(1, 0, 0), P(ScenePartName.Body).Color);
        Assert.Equal(new Color(1, 0, 0), P(ScenePartName.PoseBase).Color);
        Assert.Equal("L001C", P(ScenePartName.PoseLine).SpriteName);
        Assert.True(P(ScenePartName.PoseLine).Active);
    }

    [Theory]
    [InlineData("L0010O")]
    [InlineData("L0010X")]
    public void OnlyAnHPoseShowsItsLine(string pose)
    {
        var p = Parts();
        // Drops the fifth character: "L0010O" becomes "L001" + "O" = "L001O", the same
        // five-character form as the default "L001H".
        SceneAvatarPainter.Draw(p, Record(pose[..4] + pose[5]), new Catalogs());
        Assert.False(p[(int)ScenePartName.PoseLine].Active);
        // The base keeps white here, while the H pose above takes the body's red.
        Assert.Equal(Color.White, p[(int)ScenePartName.PoseBase].Color);
    }
}
