using System.Numerics;
using SkiaSharp;
using Tavilune.Desktop.Text;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;
using Color = Tavilune.Engine.Color;
using Texture = Tavilune.Engine.Resources.Texture;

namespace Tavilune.Desktop.Demo;

/// <summary>
/// A small fixed scene built from the runtime's own objects that exercises the whole drawing path (pictures, tint,
/// mirroring, a mask, sprites sorted in a group, shaped text in three scripts, a text field, a button):
/// `Tavilune --demo` shows it, and the window tests check its pixels.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>Preference key of the tap counter.</summary>
    public const string TapsKey = "DemoTaps";

    /// <summary>Canvas colour of the demo, checked by the window tests.</summary>
    public static readonly Color Background = Color.FromBytes(0x5B, 0xA8, 0xE0);
    public static readonly Color ButtonColor = new(0.95f, 0.45f, 0.1f);
    public static readonly Color PressedColor = new(0.6f, 0.2f, 0.8f);

    public static void Register(World world) => world.Scenes.Register(Name, (w, _) => Build(w));

    public static void Build(World world)
    {
        var star = new Sprite("star", MakeStar(), 0, 0, 128, 128);
        var checker = new Sprite("checker", MakeChecker(), 0, 0, 64, 64);
        var root = world.CreateObject("Demo");
        root.AddComponent<Canvas>();
        Solid(world, root, "Background", Vector2.Zero, new Vector2(720, 1280), Background).RaycastTarget = false;

        // Four stars: plain, tinted, mirrored (negative scale), squashed and half transparent.
        Picture(world, root, "Star1", star, new Vector2(-240, 480), new Vector2(160, 160), Color.White);
        Picture(world, root, "Star2", star, new Vector2(-80, 480), new Vector2(160, 160), new Color(1, 0.3f, 0.3f));
        Picture(world, root, "Star3", star, new Vector2(80, 480), new Vector2(160, 160), Color.White).GameObject.LocalScale = new Vector3(-1, 1, 1);
        Picture(world, root, "Star4", star, new Vector2(240, 480), new Vector2(160, 80), new Color(1, 1, 1, 0.5f));

        // A checker board larger than its mask.
        var mask = world.CreateObject("Mask", root);
        mask.LocalPosition = new Vector3(0, 310, 0);
        mask.Size = new Vector2(600, 100);
        mask.AddComponent<RectMask>();
        Picture(world, mask, "Checker", checker, Vector2.Zero, new Vector2(800, 400), Color.White);

        // Sprites in a sorting group: drawn by sorting order, not by hierarchy (the blue one is on top).
        var group = world.CreateObject("Group", root);
        group.LocalPosition = new Vector3(230, -270, 0);
        group.AddComponent<SortingGroup>();
        SpriteAt(world, group, "Top", star, new Vector2(-25, 0), new Color(0.2f, 0.3f, 1f), 5);
        SpriteAt(world, group, "Bottom", star, new Vector2(25, 0), Color.White, 1);

        // A green square that sticks out of the canvas on the right: it must not reach the bars.
        Solid(world, root, "Square", new Vector2(380, 0), new Vector2(100, 80), new Color(0.1f, 0.8f, 0.2f));

        Label(world, root, "Thai", "สวัสดีครับ น้ำใจ ที่นี่ กี่ปี", FontLibrary.ThaiFont, 44, new Vector2(0, 190), new Vector2(680, 80), TextAnchor.UpperCenter, Color.White);
        Label(world, root, "Cjk", "こんにちは、世界！ 안녕하세요", FontLibrary.CjkFont, 40, new Vector2(0, 105), new Vector2(680, 70), TextAnchor.UpperCenter, Color.White);
        Label(world, root, "Wrapped", "Wrapped text: the quick brown fox jumps over the lazy dog ภาษาไทย 日本語も混ぜる", FontLibrary.CjkFont, 30,
            new Vector2(-120, -60), new Vector2(360, 200), TextAnchor.UpperLeft, new Color(1, 0.95f, 0.3f));
        Label(world, root, "Right", "Right\naligned", FontLibrary.CjkFont, 30, new Vector2(200, -110), new Vector2(200, 100), TextAnchor.UpperRight, Color.White);

        // A text field.
        var fieldBack = Solid(world, root, "Field", new Vector2(0, -385), new Vector2(600, 70), Color.White);
        var field = fieldBack.GameObject.AddComponent<InputField>();
        var fieldText = Label(world, fieldBack.GameObject, "Text", "", FontLibrary.CjkFont, 34, Vector2.Zero, new Vector2(580, 60), TextAnchor.MiddleLeft, Color.Black);
        field.TextComponent = fieldText;
        field.CaretBlinkRate = 0; // a steady caret, so screenshots always show it
        field.CaretColor = Color.Black;
        field.Text = "Tap";

        // A strip across the top that shows while the app is paused (the window lost focus or was minimised).
        var pausedStrip = Solid(world, root, "Paused", new Vector2(0, 620), new Vector2(720, 40), new Color(0.1f, 0.1f, 0.1f));
        pausedStrip.RaycastTarget = false;
        pausedStrip.GameObject.SetActive(false);
        world.Application.Paused += paused => pausedStrip.GameObject.SetActive(paused);

        // A button that counts taps and swaps its colour.
        var button = Solid(world, root, "Button", new Vector2(0, -520), new Vector2(600, 80), ButtonColor);
        var b = button.GameObject.AddComponent<Button>();
        var caption = Label(world, button.GameObject, "Text", "Taps: 0", FontLibrary.CjkFont, 36, Vector2.Zero, new Vector2(600, 80), TextAnchor.MiddleCenter, Color.White);
        // The count is kept in the preference store and written only when the window closes, so a test can see that a
        // close (or a termination signal) flushes.
        var taps = world.Prefs.GetInt(TapsKey);
        void Show()
        {
            button.Color = taps % 2 == 0 ? ButtonColor : PressedColor;
            caption.Content = $"Taps: {taps}";
        }
        Show();
        b.OnClick.AddListener(() =>
        {
            taps++;
            world.Prefs.SetInt(TapsKey, taps);
            Show();
        });
    }

    private static Image Solid(World world, GameObject parent, string name, Vector2 at, Vector2 size, Color color)
    {
        var go = world.CreateObject(name, parent);
        go.LocalPosition = new Vector3(at, 0);
        go.Size = size;
        var img = go.AddComponent<Image>();
        img.Color = color;
        return img;
    }

    private static Image Picture(World world, GameObject parent, string name, Sprite sprite, Vector2 at, Vector2 size, Color color)
    {
        var img = Solid(world, parent, name, at, size, color);
        img.Sprite = sprite;
        img.RaycastTarget = false;
        return img;
    }

    private static void SpriteAt(World world, GameObject parent, string name, Sprite sprite, Vector2 at, Color color, int order)
    {
        var go = world.CreateObject(name, parent);
        go.LocalPosition = new Vector3(at, 0);
        go.LocalScale = new Vector3(100, 100, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Color = color;
        sr.SortingOrder = order;
    }

    private static Engine.UI.Text Label(World world, GameObject parent, string name, string text, string font, int size, Vector2 at, Vector2 box,
        TextAnchor anchor, Color color)
    {
        var go = world.CreateObject(name, parent);
        go.LocalPosition = new Vector3(at, 0);
        go.Size = box;
        var t = go.AddComponent<Engine.UI.Text>();
        t.Content = text;
        t.FontName = font;
        t.FontSize = size;
        t.Alignment = anchor;
        t.Color = color;
        return t;
    }

    private static Texture MakeStar()
    {
        const int n = 128;
        using var bmp = new SKBitmap(new SKImageInfo(n, n, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            using var builder = new SKPathBuilder();
            for (var i = 0; i < 10; i++)
            {
                var a = -MathF.PI / 2 + i * MathF.PI / 5;
                var rad = i % 2 == 0 ? 60f : 26f;
                var p = new SKPoint(64 + rad * MathF.Cos(a), 64 + rad * MathF.Sin(a));
                if (i == 0) builder.MoveTo(p); else builder.LineTo(p);
            }
            builder.Close();
            using var path = builder.Detach();
            using var fill = new SKPaint { Color = new SKColor(0xFF, 0xD8, 0x30), IsAntialias = true };
            using var stroke = new SKPaint { Color = new SKColor(0x70, 0x40, 0x10), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
            c.DrawPath(path, fill);
            c.DrawPath(path, stroke);
            // A dot on the left point marks which way the star faces, so mirroring shows.
            using var dot = new SKPaint { Color = new SKColor(0xD0, 0x20, 0x20), IsAntialias = true };
            c.DrawCircle(30, 52, 9, dot);
        }
        return new Texture("demo:star", n, n) { Rgba = bmp.Bytes, Version = 1 };
    }

    private static Texture MakeChecker()
    {
        var px = new byte[64 * 64 * 4];
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                var on = ((x / 16) + (y / 16)) % 2 == 0;
                var i = (y * 64 + x) * 4;
                px[i] = on ? (byte)255 : (byte)40; px[i + 1] = on ? (byte)255 : (byte)40; px[i + 2] = on ? (byte)255 : (byte)60; px[i + 3] = 255;
            }
        return new Texture("demo:checker", 64, 64) { Rgba = px, Version = 1 };
    }
}
