using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.Engine;

namespace Tavilune.App.Scene;

/// <summary>
/// Draws an avatar record into the 30 part pictures of a scene drawing (a slot drawing or the restore template).
/// Every rule comes from <see cref="AvatarParts"/>: the scene's are the avatar editor's with sorting orders raised by
/// <see cref="AvatarParts.SceneOrderOffset"/>, parts without a code drawn as <see cref="AvatarPartCategory.DrawnWithoutCode"/>
/// says, and a pose that shows its line only when it shows skin (<see cref="AvatarParts.PoseShowsSkin"/>); every
/// other pose is treated as one drawn in its own colours.
/// </summary>
public static class SceneAvatarPainter
{
    /// <summary>
    /// Part paths are this folder, the category letter, a slash and the code: category 3 gives 'D',
    /// so a face loads from Images/Avatar/D/.
    /// </summary>
    private const string Folder = "Images/Avatar/";

    /// <summary>Draws <paramref name="r"/> into <paramref name="parts"/> (indexed by <see cref="ScenePartName"/>).</summary>
    public static void Draw(IReadOnlyList<IScenePartPicture> parts, ASaveData r, ISceneAvatarCatalogs catalogs)
    {
        IScenePartPicture P(ScenePartName n) => parts[(int)n];

        // Part order: eyebrow, eye, mouth, face, adornment, front/back/additional hair, top, bottom, pose, then 12..20.
        Part(P(ScenePartName.Eyebrow), 0, r.sEyebrow, r.bMEyebrow);
        Part(P(ScenePartName.EyeBase), 1, r.sEye, r.bMEye);
        Part(P(ScenePartName.Mouth), 2, r.sMouth, r.bMMouth);
        Part(P(ScenePartName.Face), 3, r.sFace, r.bMFace);
        Part(P(ScenePartName.FaceAdorment), 4, r.sFaceAdorment, r.bMFaceAdorment);
        Part(P(ScenePartName.HairFrontBase), 5, r.sHairFront, r.bMHairFront);
        Part(P(ScenePartName.HairBackBase), 6, r.sHairBack, r.bMHairBack);
        Part(P(ScenePartName.HairAddBase), 7, r.sHairAdd, r.bMHairAdd);
        Part(P(ScenePartName.Shirt), 8, r.sShirt, r.bMShirt);
        var pants = r.sPants ?? ASaveData.None;
        Part(P(ScenePartName.Pants), AvatarParts.PantsCategory(pants), pants, r.bMPants);
        if (Part(P(ScenePartName.PoseBase), 11, r.sPose, r.bMPose))
        {
            var pose = r.sPose!;
            if (AvatarParts.PoseShowsSkin(pose))
            {
                P(ScenePartName.PoseLine).LoadSprite(Folder + AvatarParts.Letter(11) + "/" + BaseCode(pose) + "C");
                P(ScenePartName.PoseLine).Active = true;
            }
            else
            {
                P(ScenePartName.PoseBase).Color = Color.White;
                P(ScenePartName.PoseLine).Active = false;
            }
        }
        Part(P(ScenePartName.Socks), 12, r.sSocks, r.bMSocks);
        Part(P(ScenePartName.Shoes), 13, r.sShoes, r.bMShoes);
        Part(P(ScenePartName.Necklace), 14, r.sNecklace, r.bMNecklace);
        Part(P(ScenePartName.Earring), 15, r.sEarring, r.bMEarring);
        if (Part(P(ScenePartName.Hat), 16, r.sHat, r.bMHat))
            P(ScenePartName.Hat).SortingOrder = AvatarParts.SceneOrderOffset + AvatarParts.HatSortingOrder(r.sHat!);
        Part(P(ScenePartName.Glass), 17, r.sGlass, r.bMGlass);
        Part(P(ScenePartName.Bag), 18, r.sBag, r.bMBag);
        Part(P(ScenePartName.Wing), 19, r.sWing, r.bMWing);
        Part(P(ScenePartName.Tail), 20, r.sTail, r.bMTail);

        // Skin.
        var skin = Palette(AvatarParts.SkinPalette, r.iColorSkinIndex);
        P(ScenePartName.Face).Color = skin;
        P(ScenePartName.Body).Color = skin;
        var poseBase = P(ScenePartName.PoseBase);
        if (poseBase.Active && poseBase.SpriteName is { } poseName && AvatarParts.PoseShowsSkin(poseName)) poseBase.Color = skin;

        // Hair: auxiliaries follow what each base shows now, also for a hidden base (it keeps its last picture).
        var hairBase = Palette(AvatarParts.HairPalette, AvatarParts.HairBaseEntry(r.iColorHairIndex));
        var hairLine = Palette(AvatarParts.HairPalette, AvatarParts.HairLineEntry(r.iColorHairIndex));
        Hair(P(ScenePartName.HairFrontBase), P(ScenePartName.HairFrontLine), P(ScenePartName.HairFrontAcc),
            P(ScenePartName.HairFrontWhite), 5, hairBase, hairLine);
        Hair(P(ScenePartName.HairBackBase), P(ScenePartName.HairBackLine), P(ScenePartName.HairBackAcc), null, 6,
            hairBase, hairLine);
        Hair(P(ScenePartName.HairAddBase), P(ScenePartName.HairAddLine), P(ScenePartName.HairAddAcc), null, 7,
            hairBase, hairLine);

        // Eye.
        var eyeBase = P(ScenePartName.EyeBase);
        P(ScenePartName.EyeLine).LoadSprite(Folder + AvatarParts.Letter(1) + "/" + BaseCode(eyeBase.SpriteName ?? "") + "L");
        eyeBase.Color = Palette(AvatarParts.EyePalette, r.iColorEyeIndex);

        // Layer switches: the category's two orders from the table, raised into the scene's band.
        foreach (var c in AvatarParts.Layered)
            P(LayerPart(c.Id)).SortingOrder = AvatarParts.SceneOrderOffset + AvatarParts.LayerOrder(c.Id, c.GetLayer(r) ?? 0);

        bool Part(IScenePartPicture pic, int category, string? code, bool mirror)
        {
            code ??= ASaveData.None;
            if (!AvatarParts.All[category].DrawnWithoutCode && code == ASaveData.None) { pic.Active = false; return false; }
            var (x, y) = catalogs.Position(category, code);
            pic.LocalPosition = new Vector3(x, y, pic.LocalPosition.Z);
            pic.LoadSprite(Folder + AvatarParts.Letter(category) + "/" + code);
            pic.Active = true;
            ApplyMirror(mirror, pic);
            return true;
        }

        void Hair(IScenePartPicture b, IScenePartPicture line, IScenePartPicture acc, IScenePartPicture? white,
            int category, Color cb, Color cl)
        {
            var prefix = Folder + AvatarParts.Letter(category) + "/" + BaseCode(b.SpriteName ?? "");
            line.LoadSprite(prefix + "L");
            white?.LoadSprite(prefix + "W");
            b.Color = cb;
            line.Color = cl;
            if (catalogs.SpriteExists(prefix + "A")) { acc.LoadSprite(prefix + "A"); acc.Active = true; }
            else acc.Active = false;
        }

        Color Palette(int category, int index) =>
            Color.TryParseHtml(catalogs.PaletteCode(category, index), out var c) ? c : Color.White;
    }

    /// <summary>The part picture a layered category (8, 13, 14, 15, 17, 19) shows its item in.</summary>
    private static ScenePartName LayerPart(int category) => category switch
    {
        8 => ScenePartName.Shirt,
        13 => ScenePartName.Shoes,
        14 => ScenePartName.Necklace,
        15 => ScenePartName.Earring,
        17 => ScenePartName.Glass,
        19 => ScenePartName.Wing,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "No layer switch."),
    };

    /// <summary>Mirrors a part picture: scale (-100, 100) and x negated when set, else scale (100, 100).</summary>
    public static void ApplyMirror(bool mirror, IScenePartPicture pic)
    {
        var p = pic.LocalPosition;
        if (mirror)
        {
            // The negative scale flips the picture about its own origin, so the offset must change
            // sign too. A second mirrored call without a fresh position would move the part back.
            pic.LocalScale = new Vector3(-100, 100, pic.LocalScale.Z);
            pic.LocalPosition = new Vector3(-p.X, p.Y, p.Z);
        }
        else pic.LocalScale = new Vector3(100, 100, pic.LocalScale.Z);
    }

    /// <summary>The code's first four characters.</summary>
    public static string BaseCode(string code) => AvatarParts.BaseCode(code);
}
