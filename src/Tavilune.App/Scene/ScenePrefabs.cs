using System.Numerics;
using Tavilune.App.Avatar;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Animation;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Physics;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

/// <summary>
/// The scene editor's templates ("Prefab/..."), built once per screen under a hidden root and copied for every
/// placed object. Templates are hidden themselves, so a copy stays hidden until it is set up and shown.
/// </summary>
internal sealed class ScenePrefabs
{
    /// <summary>Where the drawing sits below a placed avatar's origin.</summary>
    public const float AvatarDrawingY = -85;

    /// <summary>The avatar's collider: the doll's height and shoulders, around its drawing.</summary>
    public static readonly Vector2 AvatarColliderSize = new(230, 540);

    private readonly World _world;
    private readonly GameObject _root;
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);

    public ScenePrefabs(World world, GameObject parent)
    {
        _world = world;
        _root = world.CreateObject("Prefabs", parent);
        _root.SetActive(false);
    }

    public GameObject Get(string path)
    {
        if (_templates.TryGetValue(path, out var t)) return t;
        t = path switch
        {
            "Prefab/Image_Etc" => Item("Image_Etc", "Etc"),
            "Prefab/Image_Pet" => Item("Image_Pet", "Pet"),
            "Prefab/Image_Font" => Item("Image_Font", "Font"),
            "Prefab/Image_SpeechBubble" => Bubble(),
            "Prefab/Image_Avatar" => Avatar("Image_Avatar", withDrawing: false),
            "Prefab/Image_LoadAvatar" => Avatar("Image_LoadAvatar", withDrawing: true),
            _ => throw new ArgumentException($"No template \"{path}\".", nameof(path)),
        };
        _templates[path] = t;
        return t;
    }

    private GameObject Item(string name, string tag)
    {
        var go = _world.CreateObject(name, _root);
        go.Tag = tag;
        go.Size = new Vector2(100, 100);
        go.AddComponent<Image>().PreserveAspect = true;
        go.AddComponent<Animator>();
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<PointerRelay>();
        go.SetActive(false);
        return go;
    }

    private GameObject Bubble()
    {
        var go = Item("Image_SpeechBubble", "SpeechBubble");
        var fieldGo = _world.CreateObject("InputField", go);
        fieldGo.Size = new Vector2(200, 100);
        var field = fieldGo.AddComponent<InputField>();
        field.LineType = LineType.MultiLineNewline;
        field.CharacterLimit = 60;
        var textGo = _world.CreateObject("Text", fieldGo);
        textGo.Size = fieldGo.Size;
        var text = textGo.AddComponent<Text>();
        text.FontSize = 28;
        // A long text shrinks to stay inside the bubble rather than running over its outline.
        text.MinFontSize = 14;
        text.Alignment = TextAnchor.MiddleCenter;
        text.FontName = "Fonts/NotoSansCJKkr-Medium";
        field.TextComponent = text;
        field.Enabled = false;
        go.AddComponent<SpeechBubbleDisable>().IF_SpeechBubble = field;

        // The character count near the limit, shown while the player types, under the text.
        TextLimitCounter.Attach<BubbleTextLimit>(_world, go, field, fieldGo, text.FontName, above: false);
        return go;
    }

    private GameObject Avatar(string name, bool withDrawing)
    {
        var go = _world.CreateObject(name, _root);
        go.Tag = "Avatar";
        go.AddComponent<PointerRelay>();
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = AvatarColliderSize;
        box.Offset = new Vector2(0, AvatarDrawingY);
        if (withDrawing)
        {
            var drawing = BuildDrawing(_world, go, "Avatar", orderBase: AvatarParts.SceneOrderOffset);
            drawing.LocalPosition = new Vector3(0, AvatarDrawingY, 0);
        }
        go.SetActive(false);
        return go;
    }

    /// <summary>Sorting orders the art is drawn for, by part picture (the avatar editor's; scene drawings add <see cref="AvatarParts.SceneOrderOffset"/>).</summary>
    public static int BaseOrder(ScenePartName n) => n switch
    {
        ScenePartName.Wing => 10,
        ScenePartName.Hat => 2,
        ScenePartName.HairBackBase => 3,
        ScenePartName.HairBackLine => 4,
        ScenePartName.HairBackAcc => 5,
        ScenePartName.Tail => 6,
        ScenePartName.HairAddBase => 7,
        ScenePartName.HairAddLine => 8,
        ScenePartName.HairAddAcc => 9,
        ScenePartName.Body => 11,
        ScenePartName.Face => 12,
        ScenePartName.FaceAdorment => 13,
        ScenePartName.EyeBase => 14,
        ScenePartName.EyeLine => 15,
        ScenePartName.Eyebrow => 16,
        ScenePartName.Mouth => 17,
        ScenePartName.Socks => 18,
        ScenePartName.Shoes => 19,
        ScenePartName.Shirt => 20,
        ScenePartName.Pants => 21,
        ScenePartName.Necklace => 24,
        ScenePartName.Bag => 24,
        ScenePartName.PoseBase => 25,
        ScenePartName.PoseLine => 26,
        ScenePartName.Earring => 28,
        ScenePartName.Glass => 30,
        ScenePartName.HairFrontBase => 31,
        ScenePartName.HairFrontLine => 32,
        ScenePartName.HairFrontWhite => 33,
        ScenePartName.HairFrontAcc => 34,
        _ => 0,
    };

    /// <summary>The base picture an auxiliary picture hangs under, or null for a base picture.</summary>
    public static ScenePartName? BaseOf(ScenePartName n) => n switch
    {
        ScenePartName.HairBackLine or ScenePartName.HairBackAcc => ScenePartName.HairBackBase,
        ScenePartName.HairAddLine or ScenePartName.HairAddAcc => ScenePartName.HairAddBase,
        ScenePartName.HairFrontLine or ScenePartName.HairFrontWhite or ScenePartName.HairFrontAcc => ScenePartName.HairFrontBase,
        ScenePartName.PoseLine => ScenePartName.PoseBase,
        ScenePartName.EyeLine => ScenePartName.EyeBase,
        _ => null,
    };

    /// <summary>
    /// An avatar drawing of 30 part pictures named "Sprite_" + part, auxiliaries under their base picture. The body
    /// shows its fixed picture at the layout's place.
    /// </summary>
    public static GameObject BuildDrawing(World world, GameObject parent, string name, int orderBase)
    {
        var root = world.CreateObject(name, parent);
        var layout = Layout(world);
        var made = new Dictionary<ScenePartName, GameObject>();
        foreach (var n in Enum.GetValues<ScenePartName>())
        {
            var holder = BaseOf(n) is { } b ? made[b] : root;
            var go = world.CreateObject("Sprite_" + n, holder);
            go.LocalScale = BaseOf(n) is null ? new Vector3(100, 100, 1) : Vector3.One;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.SortingOrder = orderBase + (layout.Orders.TryGetValue(n.ToString(), out var o) ? o : BaseOrder(n));
            made[n] = go;
        }
        var body = made[ScenePartName.Body];
        body.GetComponent<SpriteRenderer>()!.Sprite = world.Resources.TryLoadSprite("Images/Avatar/Body");
        body.LocalPosition = new Vector3(layout.BodyX, layout.BodyY, 0);
        return root;
    }

    /// <summary>The doll's layout of the pack (body place, sorting orders); the defaults when the pack has none.</summary>
    private static AvatarLayoutData Layout(World world)
    {
        string? json = null;
        try { json = world.Resources.LoadText("Data/AvatarLayout"); }
        catch (Exception e) when (e is IOException or ArgumentException) { }
        return AvatarLayoutData.Parse(json);
    }

    /// <summary>The 30 part pictures of a drawing (a slot drawing or a copy of the restore template), by part.</summary>
    public static IScenePartPicture[] FindParts(GameObject drawingOwner, ResourceLoader resources)
    {
        var byName = new Dictionary<string, SpriteRenderer>(StringComparer.Ordinal);
        foreach (var sr in drawingOwner.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            byName.TryAdd(sr.GameObject.Name, sr);
        var parts = new IScenePartPicture[30];
        foreach (var n in Enum.GetValues<ScenePartName>())
        {
            if (!byName.TryGetValue("Sprite_" + n, out var sr))
                throw new InvalidOperationException($"The avatar drawing has no \"Sprite_{n}\".");
            parts[(int)n] = new SpritePartPicture(sr, resources);
        }
        return parts;
    }
}
