namespace Tavilune.App.Scene;

/// <summary>
/// The 30 part pictures of an avatar drawing in the scene editor, in the order the restore template lists them. A
/// slot drawing holds them as its descendants "Sprite_" + name, like the restore template.
/// </summary>
public enum ScenePartName
{
    HairBackBase, HairBackLine, HairBackAcc,
    HairAddBase, HairAddLine, HairAddAcc,
    Tail, Wing, Body, PoseBase, PoseLine, Face,
    EyeBase, EyeLine, Eyebrow, Mouth, FaceAdorment,
    Socks, Shoes, Pants, Shirt, Necklace, Earring, Bag,
    HairFrontBase, HairFrontLine, HairFrontWhite, HairFrontAcc,
    Glass, Hat,
}
