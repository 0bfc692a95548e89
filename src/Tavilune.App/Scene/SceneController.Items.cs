using System.Numerics;
using Tavilune.App.Core.Catalog;
using Tavilune.Engine;
using Tavilune.Engine.Animation;
using Tavilune.Engine.Physics;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

public sealed partial class SceneController
{
    public bool bMirrorToggle;
    public Color C_Font = Color.Clear;
    public Color C_Background = Color.Clear;
    public int iBackgroundIndex;
    public GameObject GO_Background = null!;
    public GameObject GO_SelectedItem = null!;

    /// <summary>The still pictures of categories 1, 2 and 4, loaded whole with the screen.</summary>
    public IReadOnlyList<Sprite> Spr_Etc = [], Spr_Pet = [], Spr_Font = [];

    /// <summary>Catalog of category 1..5 (position c - 1 of <see cref="SD_Data"/>).</summary>
    public List<Contents> Catalog(int category) => SD_Data[category - 1].Llist;

    /// <summary>An item button: places entry k (bubble button k: entry 2k) of the current category.</summary>
    public void OnClickMultiItems(int k)
    {
        int c = iCurrentCategory;
        if (c is < SceneCategory.Etc or > SceneCategory.Font) return;
        var list = ObjectList(c);
        if (list.Count >= iMaxItemCount)
        {
            SIC_Controller?.LimitItemMaxcount(iMaxItemCount);
            return;
        }
        SC_Sounds.PlayClick();
        var item = World.Instantiate(Prefabs.Get(SceneCategory.TemplatePath(c)), Container(c));
        item.LocalPosition = Vector3.Zero;
        list.Add(item);
        ChangeItemsName();
        ApplyClothes(item, k);
        // The object just placed is the one the player looks at: the outline and the order control go to it.
        Select(item);
        CommitStep();
    }

    /// <summary>Sets up a new item from entry k of the current category's catalog.</summary>
    public void ApplyClothes(GameObject item, int k)
    {
        int c = iCurrentCategory;
        int a = c == SceneCategory.SpeechBubble ? 2 * k : k;
        var catalog = Catalog(c);
        var e = Entry(catalog, a);
        V_ClothesSize = new Vector2(e.iWidth, e.iHeight);
        V_ClothesColliderSize = new Vector2(e.iWidthCollider, e.iHeightCollider);
        V_ClothesColliderOffset = new Vector2(e.iOffsetX, e.iOffsetY);
        item.Size = V_ClothesSize;
        if (item.GetComponent<BoxCollider2D>() is { } box)
        {
            box.Size = V_ClothesColliderSize;
            box.Offset = V_ClothesColliderOffset;
        }
        V_ClothesPosition = new Vector3(e.iXPosition, e.iYPosition, V_ClothesPosition.Z);
        item.LocalPosition = V_ClothesPosition;
        V_MultiItemsMirror = new Vector2(bMirrorToggle ? -1 : 1, 1);
        item.LocalScale = new Vector3(V_MultiItemsMirror, 1);
        MirrorList(c).Add(bMirrorToggle);
        if (c == SceneCategory.SpeechBubble) SetUpBubbleField(item, Entry(catalog, a + 1), null);
        AttachPointerHandlers(item);
        ShowPicture(item, c, e.sCode);
        item.SetActive(true);
    }

    /// <summary>Rebuilds a stored item of category 1..4 from catalog entry j; its mirror is the list's last flag.</summary>
    public void LoadMultiItem(int c, int j, int x, int y, string text)
    {
        if (c is < SceneCategory.Etc or > SceneCategory.Font) return;
        var item = World.Instantiate(Prefabs.Get(SceneCategory.TemplatePath(c)));
        item.LocalPosition = Vector3.Zero;
        var flags = MirrorList(c);
        bool mirror = flags.Count > 0 && flags[^1];
        V_MultiItemsMirror = new Vector2(mirror ? -1 : 1, 1);
        item.LocalScale = new Vector3(V_MultiItemsMirror, 1);
        item.SetParent(Container(c));
        ObjectList(c).Add(item);
        if (c == SceneCategory.SpeechBubble) SetUpBubbleField(item, Entry(Catalog(c), j + 1), text ?? "");
        PostMultiItem(item, c, j, x, y);
    }

    /// <summary>The rest of a restore: size, place, handlers and picture from entry j (the collider stays the template's).</summary>
    public void PostMultiItem(GameObject item, int c, int j, int x, int y)
    {
        var e = Entry(Catalog(c), j);
        V_ClothesSize = new Vector2(e.iWidth, e.iHeight);
        item.Size = V_ClothesSize;
        V_ClothesPosition = new Vector3(x, y, V_ClothesPosition.Z);
        item.LocalPosition = V_ClothesPosition;
        AttachPointerHandlers(item);
        ShowPicture(item, c, e.sCode);
        item.SetActive(true);
    }

    private static Contents Entry(List<Contents> catalog, int index) =>
        index >= 0 && index < catalog.Count ? catalog[index] : catalog.Count > 0 ? catalog[0] : new Contents();

    /// <summary>The bubble's text box: size, place and colour from its entry, scale equal to the bubble's so a
    /// flipped bubble's text reads unflipped; <paramref name="text"/> null keeps the template's text.</summary>
    private void SetUpBubbleField(GameObject bubble, Contents box, string? text)
    {
        var field = BubbleField(bubble);
        if (field is null) return;
        var go = field.GameObject;
        go.Size = new Vector2(box.iWidth, box.iHeight);
        go.LocalPosition = new Vector3(box.iXPosition, box.iYPosition, go.LocalPosition.Z);
        go.LocalScale = bubble.LocalScale;
        if (field.TextComponent is { } label)
        {
            label.GameObject.Size = go.Size;
            C_Font = Color.TryParseHtml(box.sCode, out var col) ? col : Color.Clear;
            label.Color = C_Font;
        }
        if (text is not null) field.SetTextWithoutNotify(text);
    }

    /// <summary>The text-input field of a speech bubble, or null for other objects.</summary>
    internal static InputField? BubbleField(GameObject bubble) => bubble.GetComponentInChildren<InputField>(includeInactive: true);

    /// <summary>Still pictures come from the preloaded sheets (bubbles load theirs); others play their animation.</summary>
    private void ShowPicture(GameObject item, int c, string code)
    {
        var image = item.GetComponent<Image>()!;
        var anim = item.GetComponent<Animator>();
        if (SceneCategory.IsStill(code))
        {
            if (anim is not null) anim.Controller = null;
            image.Sprite = c switch
            {
                SceneCategory.Etc => ItemCatalogs.FindSprite(Spr_Etc, code),
                SceneCategory.Pet => ItemCatalogs.FindSprite(Spr_Pet, code),
                SceneCategory.Font => ItemCatalogs.FindSprite(Spr_Font, code),
                _ => World.Resources.TryLoadSprite("Images/Scene/D/" + code),
            };
        }
        else if (anim is not null)
        {
            anim.Controller = TryLoadAnimation("ImagesAni/" + SceneCategory.Letter(c) + "/" + code);
        }
    }

    private AnimationController? TryLoadAnimation(string path)
    {
        try { return World.Resources.LoadAnimation(path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or InvalidDataException or KeyNotFoundException) { return null; }
    }

    /// <summary>Every placed object forwards its pointer to the drag controller: down, up, drag begin, drag.</summary>
    private void AttachPointerHandlers(GameObject go)
    {
        var relay = go.GetComponent<PointerRelay>();
        if (relay is null) return;
        relay.PointerDown.AddListener(DD.OnPointerDown);
        relay.PointerUp.AddListener(DD.OnPointerUp);
        relay.BeginDrag.AddListener(DD.OnDragBegin);
        relay.Drag.AddListener(DD.OnDrag);
        CommitWhenEdited(go);
    }

    // ---- background ----

    public void OnClickBackground(int i)
    {
        SC_Sounds.PlayClick();
        ApplyBackground(i);
        SelectedItem();
        CommitStep();
    }

    /// <summary>Shows background entry i: a tinted filled page for "#" codes, else a tiled picture or animation.</summary>
    public void ApplyBackground(int i)
    {
        var catalog = Catalog(SceneCategory.Background);
        var code = Entry(catalog, i).sCode;
        var image = GO_Background.GetComponent<Image>()!;
        var anim = GO_Background.GetComponent<Animator>();
        if (anim is not null) anim.Controller = null;
        if (code.StartsWith('#'))
        {
            image.Sprite = World.Resources.TryLoadSprite("UI/Background");
            Color.TryParseHtml(code, out C_Background);
            image.Color = C_Background;
            image.Type = ImageType.Filled;
        }
        else
        {
            image.Color = Color.White;
            image.Type = ImageType.Tiled;
            if (SceneCategory.IsStill(code)) image.Sprite = World.Resources.TryLoadSprite("Images/Scene/F/" + code);
            else if (anim is not null) anim.Controller = TryLoadAnimation("ImagesAni/F/" + code);
        }
        iBackgroundIndex = i;
    }

    public int GetBackgroundIndex() => iBackgroundIndex;

    /// <summary>Puts the background list's marker on the button of the background shown (button 0 when not found).</summary>
    public void SelectedItem()
    {
        if (iCurrentCategory != SceneCategory.Background) return;
        var image = GO_Background.GetComponent<Image>()!;
        var name = image.Sprite?.Name ?? "";
        if (name == "Background") name = "#" + image.Color.ToHtmlRgba();
        int index = -1;
        var catalog = Catalog(SceneCategory.Background);
        for (int i = 0; i < catalog.Count; i++)
            if (string.Equals(catalog[i].sCode, name, StringComparison.Ordinal)) { index = i; break; }
        if (index < 0) index = 0;
        var button = World.FindByPath("UI/Canvas_UI/Scroll Clothes/Viewport/Content F/Button_" + index);
        if (button is null) return;
        GO_SelectedItem.SetParent(button);
        GO_SelectedItem.LocalPosition = new Vector3(0, 0, GO_SelectedItem.LocalPosition.Z);
    }
}
