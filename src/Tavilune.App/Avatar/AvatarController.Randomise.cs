using Tavilune.App.Avatar.Randomise;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Capture;
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Input;
using Tavilune.Engine.Platform;

namespace Tavilune.App.Avatar;

// The tool row: a random outfit with locks per category and palette, and the doll saved as a transparent PNG.
public sealed partial class AvatarController
{
    /// <summary>The dice's generator; tests give it a seed.</summary>
    public Random R_Random = new();

    /// <summary>What a roll keeps; read from the store when the editor starts.</summary>
    public RandomLocks? Locks { get; private set; }

    public GameObject GO_ButtonDice = null!, GO_ButtonSavePicture = null!;

    /// <summary>The lock marks of the 21 category tabs and of the colour window's three tabs.</summary>
    public GameObject[] GO_CategoryLock = new GameObject[AvatarParts.PartCount];
    public GameObject[] GO_ColorLock = new GameObject[3];

    /// <summary>Where the last PNG went ("" when none was written).</summary>
    public string sPicturePath = "";

    private void StartRandomise()
    {
        Locks = new RandomLocks(World.Prefs);
        ShowLockMarks();
    }

    // The doll can be changed from the screen itself: no window, menu or text field has the pointer or the keys.
    private bool ToolsFree =>
        !bMenu && !GO_WindowInfo.ActiveSelf && !GO_WindowTutorial.ActiveSelf && !GO_WindowSetting.ActiveSelf &&
        !GO_WindowMoreApps.ActiveSelf && World.EventSystem.FocusedField is null && !Notices.IsShowing(World);

    private void UpdateRandomiseKeys()
    {
        if (World.Input.GetKeyDown(Key.R) && !World.Input.GetKey(Key.Control) && ToolsFree) OnClickRandom();
    }

    public void OnClickRandom()
    {
        if (!ToolsFree) return;
        SC_Sounds.PlayClick();
        Roll(R_Random);
    }

    /// <summary>
    /// Dresses the doll at random through the same operations a tap on an item, the delete button and a colour end
    /// in; locked categories and palettes keep their choice, mirror and layer switches stay as they are, and the
    /// shown tab, its list and the colour tab stay where they were.
    /// </summary>
    public void Roll(Random random)
    {
        Locks ??= new RandomLocks(World.Prefs);
        int[] colorCount = [AD_Data[AvatarParts.SkinPalette].Llist.Count, AvatarParts.HairColorCount(AD_Data[AvatarParts.HairPalette].Llist.Count),
            AD_Data[AvatarParts.EyePalette].Llist.Count];
        var roll = OutfitRoll.Draw(random, Wearable, colorCount, Locks.IsCategoryLocked, Locks.IsPaletteLocked);

        if (roll.Colors[0] != OutfitRoll.Keep) iColorSkinIndex = roll.Colors[0];
        if (roll.Colors[1] != OutfitRoll.Keep) iColorHairIndex = roll.Colors[1];
        if (roll.Colors[2] != OutfitRoll.Keep) iColorEyeIndex = roll.Colors[2];

        int shown = iCurrentCategory;
        for (int c = 0; c < AvatarParts.PartCount; c++)
        {
            if (c is AvatarParts.PantsFirstKind or AvatarParts.PantsSecondKind) continue;
            int item = roll.Items[c];
            if (item == OutfitRoll.Keep) continue;
            if (item == OutfitRoll.Empty) PartObject(c).SetActive(false);
            else
            {
                iCurrentCategory = c;
                ApplyClothes(PartObject(c), item);
            }
        }
        if (roll.BottomCategory != OutfitRoll.Keep)
        {
            iCurrentCategory = roll.BottomCategory;
            ApplyClothes(GO_Pants, roll.Items[roll.BottomCategory]);
        }
        iCurrentCategory = shown;
        LoadColors();
        ClearDebugTexts();
        SelectedItem();
        SelectedColor();
        // However many parts it changed, a roll is one step back.
        CommitStep();
    }

    // Entries of a catalog a roll may put on (never a "none" placeholder).
    private IReadOnlyList<int> Wearable(int category)
    {
        var list = AD_Data[category].Llist;
        var result = new List<int>(list.Count);
        for (int i = 0; i < list.Count; i++)
            if (!AvatarParts.IsNone(list[i].sCode)) result.Add(i);
        return result;
    }

    /// <summary>A long press or right-click on a category tab locks or unlocks it for rolls.</summary>
    public void OnLockCategory(int category)
    {
        if (Locks is null || (uint)category >= AvatarParts.PartCount) return;
        SC_Sounds.PlayClick();
        // The two bottoms share one place on the doll, so they share one lock.
        bool locked = Locks.ToggleCategory(category);
        int twin = category switch { AvatarParts.PantsFirstKind => AvatarParts.PantsSecondKind, AvatarParts.PantsSecondKind => AvatarParts.PantsFirstKind, _ => -1 };
        if (twin >= 0 && Locks.IsCategoryLocked(twin) != locked) Locks.ToggleCategory(twin);
        ShowLockMarks();
    }

    /// <summary>The same for the colour window's tabs (0 skin, 1 hair, 2 eyes).</summary>
    public void OnLockColor(int palette)
    {
        if (Locks is null || (uint)palette >= 3) return;
        SC_Sounds.PlayClick();
        Locks.TogglePalette(palette);
        ShowLockMarks();
    }

    private void ShowLockMarks()
    {
        if (Locks is null) return;
        for (int c = 0; c < GO_CategoryLock.Length; c++) GO_CategoryLock[c]?.SetActive(Locks.IsCategoryLocked(c));
        for (int p = 0; p < GO_ColorLock.Length; p++) GO_ColorLock[p]?.SetActive(Locks.IsPaletteLocked(p));
    }

    public void OnClickSavePicture()
    {
        if (!ToolsFree) return;
        SC_Sounds.PlayCamera();
        var result = SavePicture();
        sPicturePath = result.Saved ? result.Path : "";
        ExportNotice.Tell(World, result, ExportTexts.AvatarSaved, ExportTexts.Failed);
    }

    /// <summary>The doll as shown, alone on a transparent ground, into the pictures folder's avatar album.</summary>
    public ExportResult SavePicture() =>
        PictureExport.Run(World, PictureExport.AvatarsFolder, capture => PictureExport.RenderAvatar(capture, GO_Avatar));
}
