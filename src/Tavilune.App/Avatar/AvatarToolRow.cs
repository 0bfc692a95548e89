using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Avatar;

/// <summary>
/// The editor's left tool column, the mirror of the colour / mirror / layer / delete column on the right: the dice
/// (a random outfit) and the picture button (the doll as a transparent PNG), and the lock marks that a long press or
/// right-click on a category or colour tab switches.
/// </summary>
public static class AvatarToolRow
{
    public const float ColumnX = -296, DiceY = 168, PictureY = 48, Size = 108;
    public const float LockSize = 36;

    public static void Build(World w, AvatarController ac, GameObject canvas)
    {
        ac.GO_ButtonDice = Round(w, canvas, "Button_Dice", UiSprites.ButtonDice, DiceY, ac.OnClickRandom);
        ac.GO_ButtonSavePicture = Round(w, canvas, "Button_SavePicture", UiSprites.ButtonSavePicture, PictureY, ac.OnClickSavePicture);
    }

    private static GameObject Round(World w, GameObject canvas, string name, string sprite, float y, Action click)
    {
        var image = UiKit.Picture(w, name, canvas, UiKit.UiSprite(w, sprite), ColumnX, y, Size, Size);
        UiKit.Button(image.GameObject, click);
        return image.GameObject;
    }

    /// <summary>After the tabs and the colour window exist: a lock mark and a long press on each of their tabs.</summary>
    public static void AddLockMarks(World w, AvatarController ac)
    {
        for (int c = 0; c < AvatarParts.PartCount; c++)
        {
            int id = c;
            ac.GO_CategoryLock[c] = Lockable(w, ac.Img_Category[c].GameObject, 34, 18, () => ac.OnLockCategory(id));
        }
        Image[] colorTabs = [ac.Img_ColorSkinTab, ac.Img_ColorHairTab, ac.Img_ColorEyeTab];
        for (int p = 0; p < 3; p++)
        {
            int id = p;
            ac.GO_ColorLock[p] = Lockable(w, colorTabs[p].GameObject, 52, 20, () => ac.OnLockColor(id));
        }
    }

    private static GameObject Lockable(World w, GameObject tab, float x, float y, Action toggle)
    {
        tab.AddComponent<LongPress>().Held.AddListener(toggle);
        var mark = UiKit.Picture(w, "Lock", tab, UiKit.UiSprite(w, UiSprites.IconLock), x, y, LockSize, LockSize);
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }
}
