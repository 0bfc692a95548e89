/*
 * Builds the layered doll from one sprite object per part and gives it a default look. MakeDoll
 * creates the root, the body and the parts, takes their drawing orders from the parsed layout text
 * and stores them in `_ac`; apart from the body, no part gets a picture there. DressLayoutDoll
 * then fills in pictures, colours and layers through `_ac`'s own methods, so MakeDoll has to run
 * first.
 */
using System.Globalization;
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Resources;

namespace Tavilune.App.Avatar;

// The avatar editor's the doll.
public static partial class AvatarLayout
{
    private sealed partial class Builder
    {
        private void MakeDoll()
        {
            // A missing layout text reaches Parse as null, not as an exception. Drawing orders are
            // looked up by key, so moving a part in front of another is a matter for the layout,
            // not for the sequence of calls below.
            var layout = AvatarLayoutData.Parse(TryText("Data/AvatarLayout"));
            var doll = w.CreateObject("Avatar");
            doll.LocalPosition = DollPosition + DollRaise;
            doll.LocalScale = new Vector3(DollScale, DollScale, 1);
            doll.AddComponent<SortingGroup>();
            _ac.GO_Avatar = doll;

            GameObject Part(string name, string orderKey)
            {
                var go = w.CreateObject("GO_" + name, doll);
                go.LocalScale = new Vector3(100, 100, 1);
                var sr = go.AddComponent<SpriteRenderer>();
                sr.SortingOrder = layout.Order(orderKey);
                return go;
            }
            // An overlay is a child of its base, so it moves, scales and hides with it. It sets no
            // scale of its own: the base's factor of 100 already applies, and a second one would
            // multiply to 10,000.
            GameObject Aux(GameObject part, string name, string orderKey)
            {
                var go = w.CreateObject("GO_" + name, part);
                var sr = go.AddComponent<SpriteRenderer>();
                sr.SortingOrder = layout.Order(orderKey);
                return go;
            }

            // The body does not go through Part because it alone takes its position from the
            // layout and gets its fixed picture here.
            var body = w.CreateObject("GO_Body", doll);
            body.LocalPosition = new Vector3(layout.BodyX, layout.BodyY, 0);
            body.LocalScale = new Vector3(100, 100, 1);
            _ac.SR_SkinBody = body.AddComponent<SpriteRenderer>();
            _ac.SR_SkinBody.Sprite = w.Resources.TryLoadSprite("Images/Avatar/Body");
            _ac.SR_SkinBody.SortingOrder = layout.Order("Body");

            _ac.GO_Wing = Part("Wing", "Wing");
            _ac.GO_Tail = Part("Tail", "Tail");
            _ac.GO_HairBackBase = Part("HairBackBase", "HairBackBase");
            _ac.GO_HairBackLine = Aux(_ac.GO_HairBackBase, "HairBackLine", "HairBackLine");
            _ac.GO_HairBackAcc = Aux(_ac.GO_HairBackBase, "HairBackAcc", "HairBackAcc");
            _ac.GO_HairAddBase = Part("HairAddBase", "HairAddBase");
            _ac.GO_HairAddLine = Aux(_ac.GO_HairAddBase, "HairAddLine", "HairAddLine");
            _ac.GO_HairAddAcc = Aux(_ac.GO_HairAddBase, "HairAddAcc", "HairAddAcc");
            _ac.GO_Face = Part("Face", "Face");
            // Part has just added this renderer, so the lookup finds one; this line has to stay
            // after the one that creates GO_Face.
            _ac.SR_SkinFace = _ac.GO_Face.GetComponent<SpriteRenderer>()!;
            _ac.GO_FaceAdorment = Part("FaceAdorment", "FaceAdorment");
            _ac.GO_EyeBase = Part("EyeBase", "EyeBase");
            _ac.GO_EyeLine = Aux(_ac.GO_EyeBase, "EyeLine", "EyeLine");
            _ac.GO_Eyebrow = Part("Eyebrow", "Eyebrow");
            _ac.GO_Mouth = Part("Mouth", "Mouth");
            _ac.GO_Socks = Part("Socks", "Socks");
            _ac.GO_Shoes = Part("Shoes", "Shoes");
            _ac.GO_Pants = Part("Pants", "Pants");
            _ac.GO_Shirt = Part("Shirt", "Shirt");
            _ac.GO_Necklace = Part("Necklace", "Necklace");
            _ac.GO_Bag = Part("Bag", "Bag");
            _ac.GO_PoseBase = Part("PoseBase", "PoseBase");
            _ac.GO_PoseLine = Aux(_ac.GO_PoseBase, "PoseLine", "PoseLine");
            _ac.GO_Earring = Part("Earring", "Earring");
            _ac.GO_Glass = Part("Glass", "Glass");
            _ac.GO_HairFrontBase = Part("HairFrontBase", "HairFrontBase");
            _ac.GO_HairFrontLine = Aux(_ac.GO_HairFrontBase, "HairFrontLine", "HairFrontLine");
            _ac.GO_HairFrontWhite = Aux(_ac.GO_HairFrontBase, "HairFrontWhite", "HairFrontWhite");
            _ac.GO_HairFrontAcc = Aux(_ac.GO_HairFrontBase, "HairFrontAcc", "HairFrontAcc");
            _ac.GO_Hat = Part("Hat", "Hat");
        }

        /// <summary>
        /// Turns just a missing file into null; other load failures still reach the caller.
        /// </summary>
        private string? TryText(string path)
        {
            try { return w.Resources.LoadText(path); }
            catch (FileNotFoundException) { return null; }
        }

        // The look of a slot that holds no avatar yet: the first item of every required part and of the top and
        // mouth, colours 0, the layer switches' start values.
        private void DressLayoutDoll()
        {
            // With everything hidden first, a part that nothing below switches on stays out of the
            // default look.
            for (int c = 0; c < AvatarParts.PartCount; c++) _ac.PartObject(c).SetActive(false);
            foreach (int c in (int[])[9, 8, 5, 3, 2, 1, 0])
            {
                // Set before ApplyClothes so that the current category and the part being dressed
                // agree during the call.
                _ac.iCurrentCategory = c;
                _ac.ApplyClothes(_ac.PartObject(c), 0);
            }
            // Returns to category 0, the one whose list MakeItemLists leaves showing, before
            // colours and layers are worked out for the dressed parts.
            _ac.iCurrentCategory = 0;
            _ac.LoadColors();
            _ac.AdjustLayer();
            // Cleared last, so that nothing the calls above may store in these fields remains.
            _ac.C_Skin = _ac.C_Hair = _ac.C_Eye = default;
        }
    }
}
