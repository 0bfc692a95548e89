using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Storage.Records;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

public sealed partial class SceneController
{
    public int iSavePageMax = AvatarPage.PageMax;
    public int iSlotMax = AvatarPage.SlotMax;
    public int iSaveDataMax;
    public int iCurrentPage;
    public int iSlot1, iSlot2, iSlot3;
    public int iSlotSelected;
    public int iCurrentData;

    /// <summary>The avatar store, read whole when the screen is created.</summary>
    public AvatarStore sSaveData = null!;
    public ASaveData[] ASD_Data = [];
    public ASaveData ASD_LoadData = new();
    public GameObject? GO_LoadAvatar;

    public GameObject[] GO_AvatarImg = [], GO_EmptyImg = [], GO_AvatarEditButton = [], GO_AvatarDeleteButton = [];
    public Text[] Txt_Data = [];

    /// <summary>The 30 part pictures of each slot drawing, by slot and <see cref="ScenePartName"/>.</summary>
    internal IScenePartPicture[][] GO_Data = [];
    internal IScenePartPicture[] GO_Load = [];

    public InputField IF_Page = null!;

    internal ISceneAvatarCatalogs AvatarCatalogs = null!;

    /// <summary>Opens the avatar page on the page of the avatar last tapped.</summary>
    public void AvatarCategory()
    {
        GO_Category_Avatar.SetActive(true);
        GO_Category_Items.SetActive(false);
        int d = Math.Clamp(S_Singleton.iCurrentData, 0, iSavePageMax * iSlotMax - 1);
        iCurrentData = d;
        iCurrentPage = SlotPages.PageOf(d, iSlotMax);
        ShowAvatarPage(iCurrentPage);
    }

    private void ShowAvatarPage(int page)
    {
        iCurrentPage = page;
        iSlot1 = SlotPages.SlotIndex(page, 0, iSlotMax);
        iSlot2 = iSlot1 + 1;
        iSlot3 = iSlot1 + 2;
        IF_Page.SetTextWithoutNotify(AvatarPage.PageText(page));
        Txt_Data[0].Content = AvatarPage.Label(iSlot1);
        Txt_Data[1].Content = AvatarPage.Label(iSlot2);
        Txt_Data[2].Content = AvatarPage.Label(iSlot3);
        LoadSlot(0, iSlot1);
        LoadSlot(1, iSlot2);
        LoadSlot(2, iSlot3);
    }

    private int SlotData(int s) => s switch { 0 => iSlot1, 1 => iSlot2, _ => iSlot3 };

    /// <summary>Shows store slot d in slot position s: its drawing, or the empty marker.</summary>
    public void LoadSlot(int s, int d)
    {
        var record = sSaveData.IsEmpty(d) ? null : sSaveData.Decode(d);
        // A slot whose stored text does not decode shows as empty, so a damaged record costs only its slot.
        if (record is null)
        {
            GO_AvatarImg[s].SetActive(false);
            GO_AvatarEditButton[s].SetActive(false);
            GO_AvatarDeleteButton[s].SetActive(false);
            GO_AvatarExportButton[s]?.SetActive(false);
            GO_EmptyImg[s].SetActive(true);
            return;
        }
        ASD_Data[s] = record;
        GO_AvatarImg[s].SetActive(true);
        GO_AvatarEditButton[s].SetActive(true);
        GO_AvatarDeleteButton[s].SetActive(true);
        GO_AvatarExportButton[s]?.SetActive(true);
        GO_EmptyImg[s].SetActive(false);
        SceneAvatarPainter.Draw(GO_Data[s], record, AvatarCatalogs);
    }

    private bool SlotIsEmpty(int d) => sSaveData.IsEmpty(d) || sSaveData.Decode(d) is null;

    public void OnClickNextAvatar()
    {
        SC_Sounds.PlayClick();
        int next = SlotPages.NextPage(iCurrentPage, iSavePageMax);
        if (next >= 0) ShowAvatarPage(next);
    }

    public void OnClickBeforeAvatar()
    {
        SC_Sounds.PlayClick();
        int before = SlotPages.PreviousPage(iCurrentPage);
        if (before >= 0) ShowAvatarPage(before);
    }

    /// <summary>End of editing of the page field: jump to the typed page, or put the page back (and say why when
    /// the number is not a page; see <see cref="SlotPages.ReadPage"/>).</summary>
    public void CallbackSearchPage()
    {
        var entry = SlotPages.ReadPage(IF_Page.Text, out int page);
        if (entry != SlotPages.Entry.Page)
        {
            IF_Page.SetTextWithoutNotify(AvatarPage.PageText(iCurrentPage));
            if (entry == SlotPages.Entry.OutOfRange) SIC_Controller?.FailedSearch();
            return;
        }
        ShowAvatarPage(page);
    }

    /// <summary>A tap on a slot: places a copy of its avatar, or offers to create one in an empty slot.</summary>
    public void OnClickAvatarSlot(int s)
    {
        SC_Sounds.PlayClick();
        iSlotSelected = s;
        iCurrentData = SlotData(s);
        S_Singleton.SetCurrentData(iCurrentData);
        if (SlotIsEmpty(iCurrentData)) { OnClickAvatarAdd(s); return; }
        if (L_Avatar.Count >= iMaxAvatarCount)
        {
            SIC_Controller?.LimitAvatarMaxcount(iMaxAvatarCount);
            return;
        }
        var avatar = World.Instantiate(Prefabs.Get("Prefab/Image_Avatar"), GO_Avatar);
        avatar.LocalPosition = new Vector3(0, 0, V_AvatarPosition.Z);
        var drawing = World.Instantiate(GO_AvatarImg[s], avatar);
        drawing.LocalPosition = new Vector3(0, ScenePrefabs.AvatarDrawingY, drawing.LocalPosition.Z);
        drawing.LocalScale = new Vector3(1, 1, drawing.LocalScale.Z);
        foreach (var sr in drawing.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            sr.MaskInteraction = SpriteMaskInteraction.None;
            sr.SortingOrder -= AvatarParts.SceneOrderOffset;
            sr.SortingLayer = 0;
        }
        SetLayerRecursive(drawing, 8);
        drawing.Name = "Avatar" + L_Avatar.Count;
        L_Avatar.Add(avatar);
        L_AvatarInfo.Add(ASD_Data[s].Clone());
        ChangeAvatarName();
        AttachPointerHandlers(avatar);
        V_AvatarMirror = new Vector2(bMirrorToggle ? -1 : 1, 1);
        avatar.LocalScale = new Vector3(V_AvatarMirror, 1);
        L_MAvatar.Add(bMirrorToggle);
        avatar.SetActive(true);
        Select(avatar);
        CommitStep();
    }

    private static void SetLayerRecursive(GameObject go, int layer)
    {
        go.Layer = layer;
        foreach (var c in go.Children) SetLayerRecursive(c, layer);
    }

    public void OnClickAvatarAdd(int s)
    {
        S_Singleton.iAvatarEditData = SlotData(s);
        SIC_Controller?.AvatarAdd(Txt_Data[s].Content);
    }

    public void OnClickAvatarEdit(int s)
    {
        SC_Sounds.PlayClick();
        S_Singleton.iAvatarEditData = SlotData(s);
        SIC_Controller?.AvatarEdit(Txt_Data[s].Content);
    }

    public void OnClickAvatarDelete(int s)
    {
        SC_Sounds.PlayClick();
        iSlotSelected = s;
        S_Singleton.iAvatarEditData = SlotData(s);
        SIC_Controller?.AvatarDelete(Txt_Data[s].Content);
    }

    /// <summary>The add or edit confirmation: leave for the avatar editor through the loading scene.</summary>
    public void AvatarAddEdit()
    {
        S_Singleton.iLoadState = 2;
        World.Scenes.LoadScene(SceneNames.Loading);
    }

    /// <summary>The delete confirmation: the store slot is emptied at once; copies in the page keep their records.</summary>
    public void AvatarDelete()
    {
        int d = S_Singleton.iAvatarEditData;
        if (d < 0 || d >= sSaveData.Count) return;
        try
        {
            sSaveData.Clear(d);
        }
        catch (IOException e)
        {
            // Still stored, so still shown.
            SC_Sounds.PlayWarning();
            Core.Notices.Show(World, Core.Localization.FailureTexts.AvatarNotDeleted, e.Message);
        }
        LoadSlot(iSlotSelected, d);
    }

    /// <summary>Rebuilds avatar <paramref name="i"/> of a stored scene from its copy of the record.</summary>
    public void LoadAvatar(SSaveData scene, int i)
    {
        ASD_LoadData = scene.GetAvatar(i);
        var avatar = World.Instantiate(Prefabs.Get("Prefab/Image_LoadAvatar"), GO_Avatar);
        GO_LoadAvatar = avatar;
        avatar.LocalPosition = new Vector3(At(scene.iAvatarX, i), At(scene.iAvatarY, i), V_AvatarPosition.Z);
        bool mirror = i < scene.bMAvatar.Length && scene.bMAvatar[i];
        avatar.LocalScale = new Vector3(mirror ? -1 : 1, 1, 1);
        AttachPointerHandlers(avatar);
        var parts = ScenePrefabs.FindParts(avatar, World.Resources);
        SceneAvatarPainter.Draw(parts, ASD_LoadData, AvatarCatalogs);
        if (avatar.ChildCount > 0) avatar.GetChild(0).Name = "Avatar" + i;
        L_Avatar.Add(avatar);
        L_AvatarInfo.Add(ASD_LoadData.Clone());
        avatar.SetActive(true);
    }

    private static int At(int[] a, int i) => i < a.Length ? a[i] : 0;
}
