using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core.Catalog;
using Tavilune.App.Storage.Records;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Resources;

namespace Tavilune.App.Scene;

/// <summary>
/// The scene editor's controller: owns the placed-object lists of the page (avatars, miscellaneous items, animals,
/// speech bubbles, letters) with their mirror flags and avatar records, the catalogs, the avatar page, the menu and
/// full-screen mode. The save/load window builds records from the lists (<see cref="ISceneRecordSource"/>) and rebuilds
/// pages through <see cref="RestorePage"/>. Its parts are split by concern across files; the widgets are set by <see cref="SceneScreen"/>.
/// </summary>
public sealed partial class SceneController : Component, ISceneRecordSource
{
    public int iMaxAvatarCount = 5;
    public int iMaxItemCount = 150;
    public int iCategoryCount = 5;
    public int iAvatarCategoryCount = 24;

    public readonly List<GameObject> L_Avatar = new();
    public readonly List<ASaveData> L_AvatarInfo = new();
    public readonly List<bool> L_MAvatar = new();
    public readonly List<GameObject> L_Etc = new();
    public readonly List<bool> L_MEtc = new();
    public readonly List<GameObject> L_Pet = new();
    public readonly List<bool> L_MPet = new();
    public readonly List<GameObject> L_SpeechBubble = new();
    public readonly List<bool> L_MSpeechBubble = new();
    public readonly List<GameObject> L_Font = new();
    public readonly List<bool> L_MFont = new();

    public GameObject GO_Avatar = null!, GO_Etc = null!, GO_Pet = null!, GO_SpeechBubble = null!, GO_Font = null!;

    public SceneData[] SD_Data = [];
    public AvatarData[] AD_Data = [];

    public Vector3 V_AvatarPosition;
    public Vector2 V_AvatarScale = Vector2.One, V_AvatarMirror = Vector2.One;
    public Vector2 V_ClothesSize, V_ClothesColliderSize, V_ClothesColliderOffset;
    public Vector3 V_ClothesPosition;
    public Vector2 V_ClothesMirror = new(100, 100);
    public Vector2 V_MultiItemsMirror = Vector2.One;

    /// <summary>The template objects, built once per screen and kept hidden (see <see cref="ScenePrefabs"/>).</summary>
    internal ScenePrefabs Prefabs = null!;

    // ---- lists ----

    public void AddListMAvatar(bool b) => L_MAvatar.Add(b);
    public void AddListMEtc(bool b) => L_MEtc.Add(b);
    public void AddListMPet(bool b) => L_MPet.Add(b);
    public void AddListMSpeechBubble(bool b) => L_MSpeechBubble.Add(b);
    public void AddListMFont(bool b) => L_MFont.Add(b);

    public bool GetListMAvatar(int i) => L_MAvatar[i];
    public bool GetListMEtc(int i) => L_MEtc[i];
    public bool GetListMPet(int i) => L_MPet[i];
    public bool GetListMSpeechBubble(int i) => L_MSpeechBubble[i];
    public bool GetListMFont(int i) => L_MFont[i];

    public List<ASaveData> GetListAvatarInfo() => L_AvatarInfo;
    public List<GameObject> GetListAvatar() => L_Avatar;
    public List<GameObject> GetListEtc() => L_Etc;
    public List<GameObject> GetListPet() => L_Pet;
    public List<GameObject> GetListSpeechBubble() => L_SpeechBubble;
    public List<GameObject> GetListFont() => L_Font;

    public int GetMaxAvatarCount() => iMaxAvatarCount;
    public int GetMaxItemCount() => iMaxItemCount;

    /// <summary>The object list of category 0..4.</summary>
    public List<GameObject> ObjectList(int category) => category switch
    {
        SceneCategory.Avatar => L_Avatar,
        SceneCategory.Etc => L_Etc,
        SceneCategory.Pet => L_Pet,
        SceneCategory.SpeechBubble => L_SpeechBubble,
        SceneCategory.Font => L_Font,
        _ => throw new ArgumentOutOfRangeException(nameof(category)),
    };

    /// <summary>The mirror-flag list of category 0..4.</summary>
    public List<bool> MirrorList(int category) => category switch
    {
        SceneCategory.Avatar => L_MAvatar,
        SceneCategory.Etc => L_MEtc,
        SceneCategory.Pet => L_MPet,
        SceneCategory.SpeechBubble => L_MSpeechBubble,
        SceneCategory.Font => L_MFont,
        _ => throw new ArgumentOutOfRangeException(nameof(category)),
    };

    /// <summary>The container of category 0..4.</summary>
    public GameObject Container(int category) => category switch
    {
        SceneCategory.Avatar => GO_Avatar,
        SceneCategory.Etc => GO_Etc,
        SceneCategory.Pet => GO_Pet,
        SceneCategory.SpeechBubble => GO_SpeechBubble,
        SceneCategory.Font => GO_Font,
        _ => throw new ArgumentOutOfRangeException(nameof(category)),
    };

    /// <summary>Empties the scene (all five categories); the background stays.</summary>
    public void InitMultiItems()
    {
        for (int c = SceneCategory.Avatar; c <= SceneCategory.Font; c++) ClearCategory(c);
    }

    private void ClearCategory(int c)
    {
        var found = World.FindAllByTag(SceneCategory.Tag(c));
        ObjectList(c).Clear();
        if (c == SceneCategory.Avatar) L_AvatarInfo.Clear();
        MirrorList(c).Clear();
        foreach (var go in found) Hide(go);
    }

    /// <summary>Takes an object out of the page at once (so finds by name and tag no longer see it) and destroys it.</summary>
    private static void Hide(GameObject go)
    {
        go.SetActive(false);
        go.Destroy();
    }

    /// <summary>Renumbers the current item category (names prefix + i, depths of the category's band).</summary>
    public void ChangeItemsName()
    {
        if (iCurrentCategory is >= SceneCategory.Etc and <= SceneCategory.Font) LoadChangeItemsName(iCurrentCategory);
    }

    /// <summary>Renumbers item category <paramref name="category"/> (1..4), whichever category the menu shows.</summary>
    public void LoadChangeItemsName(int category)
    {
        if (category is < SceneCategory.Etc or > SceneCategory.Font) return;
        var list = ObjectList(category);
        var prefix = SceneCategory.NamePrefix(category);
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i];
            go.Name = prefix + i;
            var p = go.LocalPosition;
            V_ClothesPosition = new Vector3(p.X, p.Y, SceneCategory.ItemDepth(category, i, iMaxItemCount));
            go.LocalPosition = V_ClothesPosition;
        }
    }

    /// <summary>Renumbers the avatars: names, depths, and sprite orders in bands of 100 per index.</summary>
    public void ChangeAvatarName()
    {
        for (int i = 0; i < L_Avatar.Count; i++)
        {
            var go = L_Avatar[i];
            go.Name = "Image_Avatar" + i;
            var p = go.LocalPosition;
            V_AvatarPosition = new Vector3(p.X, p.Y, i);
            go.LocalPosition = V_AvatarPosition;
            foreach (var sr in go.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                sr.SortingOrder = SceneCategory.AvatarOrder(sr.SortingOrder, i);
        }
    }

    /// <summary>Empties the current category (the delete-all confirmation); the others and the background stay.</summary>
    public void DeleteAllItems()
    {
        if (iCurrentCategory is >= SceneCategory.Avatar and <= SceneCategory.Font) ClearCategory(iCurrentCategory);
        CommitStep();
    }

    // ---- the scene record's view of the lists ----

    int ISceneRecordSource.BackgroundIndex => iBackgroundIndex;

    int ISceneRecordSource.GetCount(int category) => ObjectList(category).Count;

    PlacedObjectInfo ISceneRecordSource.GetPlaced(int category, int index)
    {
        var go = ObjectList(category)[index];
        var p = go.LocalPosition;
        if (category == SceneCategory.Avatar) return new PlacedObjectInfo(p.X, p.Y);
        var image = go.GetComponent<Engine.UI.Image>();
        var anim = go.GetComponent<Engine.Animation.Animator>();
        string? text = category == SceneCategory.SpeechBubble ? BubbleField(go)?.Text ?? "" : null;
        return new PlacedObjectInfo(p.X, p.Y, image?.Sprite?.Name, anim?.Controller?.Name, text);
    }

    bool ISceneRecordSource.GetMirror(int category, int index) => MirrorList(category)[index];

    ASaveData ISceneRecordSource.GetAvatarInfo(int index) => L_AvatarInfo[index];
}
