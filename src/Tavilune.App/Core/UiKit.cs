using System.Numerics;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>
/// The small vocabulary the screens' builders are written in: objects placed by centre and size in their parent's
/// units, pictures of the UI sheet, labels, buttons and the modal backdrop.
/// </summary>
public static class UiKit
{
    /// <summary>Width and height of the reference canvas.</summary>
    public const float CanvasWidth = 720f, CanvasHeight = 1280f;

    /// <summary>An empty object centred at (x, y) of its parent with a rectangle of the given size.</summary>
    public static GameObject Node(World w, string name, GameObject? parent, float x, float y, float width, float height)
    {
        var go = w.CreateObject(name, parent);
        go.LocalPosition = new Vector3(x, y, 0);
        go.Size = new Vector2(width, height);
        return go;
    }

    /// <summary>The scene's UI root ("UI") with its canvas child ("Canvas_UI") covering the whole canvas.</summary>
    public static GameObject Canvas(World w, out GameObject canvas, string rootName = "UI")
    {
        var root = Node(w, rootName, null, 0, 0, CanvasWidth, CanvasHeight);
        canvas = Node(w, "Canvas_UI", root, 0, 0, CanvasWidth, CanvasHeight);
        canvas.AddComponent<Canvas>();
        return root;
    }

    /// <summary>Sprite <paramref name="index"/> of the UI sheet.</summary>
    public static Sprite UiSprite(World w, int index) => w.Resources.LoadSheetSprite(UiSprites.Sheet, index);

    /// <summary>The UI sheet's sprite of that name, or null.</summary>
    public static Sprite? UiSprite(World w, string name) => w.Resources.FindSheetSprite(UiSprites.Sheet, name);

    /// <summary>A picture keeping its proportions inside the rectangle.</summary>
    public static Image Picture(World w, string name, GameObject parent, Sprite? sprite, float x, float y, float width, float height)
    {
        var image = Node(w, name, parent, x, y, width, height).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A picture stretched over the rectangle; nine-slice when the sprite has borders, so corners keep their shape.</summary>
    public static Image Panel(World w, string name, GameObject parent, Sprite? sprite, float x, float y, float width, float height)
    {
        var image = Node(w, name, parent, x, y, width, height).AddComponent<Image>();
        image.Sprite = sprite;
        if (sprite is not null && sprite.Border != Vector4.Zero) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>
    /// A progress bar that only shows a value (0 at the start): the loading bar's rim picture with a fill running
    /// <paramref name="rim"/> units inside it. Not greyed: it is a display, not a control the user is refused.
    /// </summary>
    public static (Slider Bar, Image Back, Image Fill) DisplayBar(World w, string name, GameObject parent, string backName,
        string fillName, Sprite? fillSprite, float x, float y, float width, float height, float rim)
    {
        var bar = Node(w, name, parent, x, y, width, height);
        var back = Panel(w, backName, bar, UiSprite(w, UiSprites.LoadingSBack), 0, 0, width, height);
        var fillArea = Node(w, "Fill Area", bar, 0, 0, width - 2 * rim, height - 2 * rim);
        var fill = Panel(w, fillName, fillArea, fillSprite, 0, 0, width - 2 * rim, height - 2 * rim);
        back.RaycastTarget = false;
        fill.RaycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        slider.TrackRect = fillArea;
        slider.FillRect = fill.GameObject;
        slider.Interactable = false;
        slider.DisabledColor = Color.White;
        slider.SetValueWithoutNotify(0f);
        return (slider, back, fill);
    }

    /// <summary>A label that does not catch the pointer.</summary>
    public static Text Label(World w, string name, GameObject parent, float x, float y, float width, float height, int fontSize,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var text = Node(w, name, parent, x, y, width, height).AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color ?? UiPalette.Ink;
        text.FontName = Localizer.CjkFont;
        return text;
    }

    /// <summary>Shows a localized row: the font of the language first, then its text.</summary>
    public static void Show(Text text, Localized row, int language)
    {
        var (font, content) = Localizer.Show(row, language);
        text.FontName = font;
        text.Content = content;
    }

    /// <summary>Makes the object's picture a button running <paramref name="onClick"/>.</summary>
    public static Button Button(GameObject go, Action onClick)
    {
        var button = go.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A pastel, stretchable button with a caption centred on it (ink reads better than white on pastel).</summary>
    public static Button CaptionButton(World w, string name, GameObject parent, int sprite, float x, float y, float width, float height,
        string captionName, int fontSize, out Text caption, Action onClick)
    {
        var image = Panel(w, name, parent, UiSprite(w, sprite), x, y, width, height);
        caption = Label(w, captionName, image.GameObject, 0, 4, width - 24, height - 8, fontSize, TextAnchor.MiddleCenter, UiPalette.Ink);
        caption.Wrap = false;
        caption.Bold = true;
        return Button(image.GameObject, onClick);
    }

    /// <summary>
    /// The dimming backdrop of a modal window: covers the whole canvas and catches every press, so nothing behind the
    /// window reacts. Hidden until its window shows it.
    /// </summary>
    public static GameObject Backdrop(World w, string name, GameObject parent)
    {
        var image = Node(w, name, parent, 0, 0, CanvasWidth + 8, CanvasHeight + 8).AddComponent<Image>();
        image.Color = UiPalette.Dim;
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    /// <summary>The round close button (x) of a window, in its upper right corner.</summary>
    public static Button CloseButton(World w, GameObject window, Action onClick)
    {
        var size = window.Size;
        var image = Picture(w, "Button_Close", window, UiSprite(w, UiSprites.ButtonClose), size.X / 2 - 38, size.Y / 2 - 38, 84, 84);
        return Button(image.GameObject, onClick);
    }

    /// <summary>The window body with its title ribbon; returns the ribbon's caption.</summary>
    public static Image WindowFrame(World w, string name, GameObject parent, float width, float height, out Text caption)
    {
        var frame = Panel(w, name, parent, UiSprite(w, UiSprites.WindowFrame), 0, 0, width, height);
        var ribbon = Panel(w, "Header", frame.GameObject, UiSprite(w, UiSprites.WindowHeader), 0, height / 2 - 8, MathF.Min(width - 120, 440), 96);
        caption = Label(w, "Txt_Caption", ribbon.GameObject, 0, 4, ribbon.GameObject.Size.X - 40, 80, 36, TextAnchor.MiddleCenter, UiPalette.OnColour);
        caption.Wrap = false;
        caption.Bold = true;
        return frame;
    }

    // ---- the editors' makers: a picture put on an object, buttons and labels by centre and size ----

    /// <summary>Gives <paramref name="go"/> the rectangle <paramref name="size"/> and a picture of <paramref name="sprite"/>.</summary>
    public static Image AddImage(GameObject go, Sprite? sprite, Vector2 size)
    {
        go.Size = size;
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        return img;
    }

    /// <summary>Frames and panels keep their corners and outline at any size (nine-slice) instead of stretching them.</summary>
    public static Image Sliced(Image img)
    {
        if (img.Sprite is { } s && s.Border != Vector4.Zero) img.Type = ImageType.Sliced;
        return img;
    }

    /// <summary>A picture of UI sheet sprite <paramref name="sprite"/> on <paramref name="go"/>: nine-sliced when
    /// <paramref name="sliced"/> and the sprite has borders, else stretched over the rectangle.</summary>
    public static Image SheetImage(World w, GameObject go, int sprite, bool sliced)
    {
        var img = go.AddComponent<Image>();
        img.Sprite = UiSprite(w, sprite);
        if (sliced && img.Sprite.Border != Vector4.Zero) img.Type = ImageType.Sliced;
        else if (!sliced) img.PreserveAspect = false;
        return img;
    }

    /// <summary>A button object centred at <paramref name="pos"/>: a picture kept in proportion, running <paramref name="onClick"/>.</summary>
    public static GameObject ButtonObject(World w, GameObject parent, string name, Sprite? sprite, Vector2 pos, Vector2 size, Action onClick)
    {
        var go = w.CreateObject(name, parent);
        go.LocalPosition = new Vector3(pos, 0);
        AddImage(go, sprite, size).PreserveAspect = true;
        go.AddComponent<Button>().OnClick.AddListener(onClick);
        return go;
    }

    /// <summary>As <see cref="ButtonObject"/>, with UI sheet sprite <paramref name="sprite"/> and the rectangle given by numbers.</summary>
    public static GameObject IconButton(World w, string name, GameObject parent, float x, float y, float width, float height, int sprite, Action onClick)
    {
        var go = Node(w, name, parent, x, y, width, height);
        SheetImage(w, go, sprite, sliced: false).PreserveAspect = true;
        go.AddComponent<Button>().OnClick.AddListener(onClick);
        return go;
    }

    /// <summary>A label centred at <paramref name="pos"/>, in the app's face, in <paramref name="color"/>.</summary>
    public static Text Label(World w, GameObject parent, string name, Vector2 pos, Vector2 size, int fontSize, TextAnchor align, Color color) =>
        Label(w, name, parent, pos.X, pos.Y, size.X, size.Y, fontSize, align, color);

    /// <summary>A wrapping label on <paramref name="go"/> itself, in the app's face.</summary>
    public static Text AddLabel(GameObject go, string content, int size, TextAnchor anchor, Color color)
    {
        var t = go.AddComponent<Text>();
        t.Content = content;
        t.FontSize = size;
        t.Alignment = anchor;
        t.Color = color;
        t.Wrap = true;
        t.FontName = Localizer.CjkFont;
        return t;
    }
}
