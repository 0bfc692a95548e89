/*
 * Turns one avatar record into sprites, positions, colours and sorting orders on a set of reusable
 * part pictures. Draw first runs Part for each coded part, which either hides it or places, loads
 * and mirrors it, and only then colours skin, hair and eyes and applies the layer switches. That
 * order matters, because the later steps read sprite names and active states that Part left on the
 * pictures. The pictures keep their state between calls, so whatever an earlier record set lasts
 * until it is overwritten.
 */
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.Engine;

namespace Tavilune.App.Scene;

/// <summary>
/// Draws an avatar record into the 30 part pictures of a scene drawing (a slot drawing or the restore template).
/// The scene's rules are the avatar editor's with sorting orders raised by 3000, except that a pose shows its line
/// only when its fifth character is "H"; every other pose is treated as one drawn in its own colours.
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
        Part(P(ScenePartName.Eyebrow), 0, r.sEyebrow, r.bMEyebrow, required: true);
        Part(P(ScenePartName.EyeBase), 1, r.sEye, r.bMEye, required: true);
        Part(P(ScenePartName.Mouth), 2, r.sMouth, r.bMMouth, required: false);
        Part(P(ScenePartName.Face), 3, r.sFace, r.bMFace, required: true);
        Part(P(ScenePartName.FaceAdorment), 4, r.sFaceAdorment, r.bMFaceAdorment, required: false);
        Part(P(ScenePartName.HairFrontBase), 5, r.sHairFront, r.bMHairFront, required: true);
        Part(P(ScenePartName.HairBackBase), 6, r.sHairBack, r.bMHairBack, required: false);
        Part(P(ScenePartName.HairAddBase), 7, r.sHairAdd, r.bMHairAdd, required: false);
        Part(P(ScenePartName.Shirt), 8, r.sShirt, r.bMShirt, required: true);
        var pants = r.sPants ?? ASaveData.None;
        // The code's own first letter picks the catalog, since category 9 has the letter 'J' (65 +
        // 9 = 74); other codes are looked up in 10.
        Part(P(ScenePartName.Pants), pants.StartsWith('J') ? 9 : 10, pants, r.bMPants, required: false);
        // True means the code is neither null nor None, which is what lets the block below use
        // r.sPose without a null check.
        if (Part(P(ScenePartName.PoseBase), 11, r.sPose, r.bMPose, required: false))
        {
            var pose = r.sPose!;
            if (Flag(pose) == 'H')
            {
                // The line picture shares the base's first four characters, with 'C' in place of
                // the flag: a pose code L001H would load L/L001C.
                P(ScenePartName.PoseLine).LoadSprite(Folder + "L/" + BaseCode(pose) + "C");
                P(ScenePartName.PoseLine).Active = true;
            }
            else
            {
                // White clears a skin tint that an earlier record's 'H' pose may have left on this
                // picture.
                P(ScenePartName.PoseBase).Color = Color.White;
                P(ScenePartName.PoseLine).Active = false;
            }
        }
        Part(P(ScenePartName.Socks), 12, r.sSocks, r.bMSocks, required: false);
        Part(P(ScenePartName.Shoes), 13, r.sShoes, r.bMShoes, required: false);
        Part(P(ScenePartName.Necklace), 14, r.sNecklace, r.bMNecklace, required: false);
        Part(P(ScenePartName.Earring), 15, r.sEarring, r.bMEarring, required: false);
        // A 'U' hat goes to 3037, above the highest glasses order of 3036; other hats go to 3002,
        // behind every order set here except a switched wing's 3001.
        if (Part(P(ScenePartName.Hat), 16, r.sHat, r.bMHat, required: false))
            P(ScenePartName.Hat).SortingOrder = Flag(r.sHat!) == 'U' ? 3037 : 3002;
        Part(P(ScenePartName.Glass), 17, r.sGlass, r.bMGlass, required: false);
        Part(P(ScenePartName.Bag), 18, r.sBag, r.bMBag, required: false);
        Part(P(ScenePartName.Wing), 19, r.sWing, r.bMWing, required: false);
        Part(P(ScenePartName.Tail), 20, r.sTail, r.bMTail, required: false);

        // Skin.
        var skin = Palette(21, r.iColorSkinIndex);
        P(ScenePartName.Face).Color = skin;
        P(ScenePartName.Body).Color = skin;
        var poseBase = P(ScenePartName.PoseBase);
        // The active test is needed because a hidden pose keeps its old sprite name. A pose whose
        // sprite does not exist has no name and so gets no tint.
        if (poseBase.Active && poseBase.SpriteName is { } poseName && Flag(poseName) == 'H') poseBase.Color = skin;

        // Hair: auxiliaries follow what each base shows now, also for a hidden base (it keeps its last picture).
        var hairBase = Palette(22, 2 * r.iColorHairIndex);
        var hairLine = Palette(22, 2 * r.iColorHairIndex + 1);
        Hair(P(ScenePartName.HairFrontBase), P(ScenePartName.HairFrontLine), P(ScenePartName.HairFrontAcc),
            P(ScenePartName.HairFrontWhite), "F/", hairBase, hairLine);
        Hair(P(ScenePartName.HairBackBase), P(ScenePartName.HairBackLine), P(ScenePartName.HairBackAcc), null, "G/",
            hairBase, hairLine);
        Hair(P(ScenePartName.HairAddBase), P(ScenePartName.HairAddLine), P(ScenePartName.HairAddAcc), null, "H/",
            hairBase, hairLine);

        // Eye.
        var eyeBase = P(ScenePartName.EyeBase);
        P(ScenePartName.EyeLine).LoadSprite(Folder + "B/" + BaseCode(eyeBase.SpriteName ?? "") + "L");
        eyeBase.Color = Palette(23, r.iColorEyeIndex);

        // Layer switches.
        P(ScenePartName.Shirt).SortingOrder = r.iLayerShirt == 1 ? 3023 : 3020;
        P(ScenePartName.Shoes).SortingOrder = r.iLayerShoes == 1 ? 3022 : 3019;
        P(ScenePartName.Necklace).SortingOrder = r.iLayerNecklace == 1 ? 3027 : 3024;
        P(ScenePartName.Earring).SortingOrder = r.iLayerEarring == 1 ? 3035 : 3028;
        P(ScenePartName.Glass).SortingOrder = r.iLayerGlass == 1 ? 3036 : 3030;
        // Here 1 lowers the part, while in the switches above it raises it. The orders set in this
        // method run from 3001 to 3037, which AvatarOrder reduces to 1 to 37, inside the 100
        // orders given to each avatar.
        P(ScenePartName.Wing).SortingOrder = r.iLayerWing == 1 ? 3001 : 3010;

        bool Part(IScenePartPicture pic, int category, string? code, bool mirror, bool required)
        {
            code ??= ASaveData.None;
            // Hiding leaves sprite, position and colour as they were. A required part is never
            // hidden: even None goes on to the lookup, which falls back to entry 0's position for
            // an unknown code.
            if (!required && code == ASaveData.None) { pic.Active = false; return false; }
            var (x, y) = catalogs.Position(category, code);
            pic.LocalPosition = new Vector3(x, y, pic.LocalPosition.Z);
            pic.LoadSprite(Folder + SceneCategory.Letter(category) + "/" + code);
            pic.Active = true;
            // Mirroring negates the x just set, so it has to come after the position. As x is set
            // afresh on each draw, 12 becomes -12 every time and does not flip back.
            ApplyMirror(mirror, pic);
            return true;
        }

        void Hair(IScenePartPicture b, IScenePartPicture line, IScenePartPicture acc, IScenePartPicture? white,
            string sub, Color cb, Color cl)
        {
            var prefix = Folder + sub + BaseCode(b.SpriteName ?? "");
            line.LoadSprite(prefix + "L");
            white?.LoadSprite(prefix + "W");
            b.Color = cb;
            line.Color = cl;
            // Not every hair style need have an accessory sprite, so it is looked for first;
            // hiding the picture otherwise also removes the previous record's accessory.
            if (catalogs.SpriteExists(prefix + "A")) { acc.LoadSprite(prefix + "A"); acc.Active = true; }
            else acc.Active = false;
        }

        Color Palette(int category, int index) =>
            Color.TryParseHtml(catalogs.PaletteCode(category, index), out var c) ? c : Color.White;
    }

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
    public static string BaseCode(string code) => code.Length > 4 ? code[..4] : code;

    /// <summary>
    /// Codes of four characters or fewer yield '\0', which matches neither 'H' nor 'U', so they
    /// take the default branch.
    /// </summary>
    private static char Flag(string code) => code.Length > 4 ? code[4] : '\0';
}
