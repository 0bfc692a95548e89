/*
 * Draws a fixed test picture directly through the renderer and reacts to taps and typing. Start
 * must come first, since it stores the context and makes the textures that Update and Draw use
 * without a null check. Update turns input into _taps and the contents of _field, and Draw
 * repaints the whole picture from that state. Positions are canvas units with the origin in the
 * middle and y pointing up; a Rect starts at its lower left corner.
 */
using System.Numerics;
using SkiaSharp;
using Tavilune.Desktop.Input;
using Tavilune.Desktop.Text;
using Tavilune.Desktop.Window;
using Tavilune.Engine;
using Texture = Tavilune.Engine.Resources.Texture;

namespace Tavilune.Desktop.Demo;

/// <summary>
/// A small fixed scene that exercises the backend on its own (pictures, tint, flips, a mask, shaped text in three
/// scripts, a text field): `Tavilune --demo` shows it, and the window tests check its pixels.
/// </summary>
public sealed class DemoClient : IWindowClient
{
    /// <summary>Canvas colour of the demo, checked by the window tests.</summary>
    public static readonly Engine.Color Background = Engine.Color.FromBytes(0x5B, 0xA8, 0xE0);

    private DesktopContext? _ctx;
    private Texture? _star;
    private Texture? _checker;
    private readonly TextEditor _field = new() { Text = "Tap" };
    private int _taps;
    private bool _focused = true;

    public int TargetFrameRate => 60;

    public void Start(DesktopContext context)
    {
        _ctx = context;
        _star = MakeStar();
        _checker = MakeChecker();
        // A short beep: on a machine without sound this is where the backend notices and goes silent.
        var wav = Path.Combine(Path.GetTempPath(), $"tavilune-demo-{Environment.ProcessId}.wav");
        // Load takes a path, so the beep has to pass through a file. The clip is fully read by the
        // time Load returns, so the file can go at once, and the finally removes it when playing
        // throws as well. The process id in the name keeps two running demos apart.
        try
        {
            File.WriteAllBytes(wav, Beep());
            context.Audio.Play(context.Audio.Load(wav), 0.2f, false);
        }
        finally { File.Delete(wav); }
    }

    private static byte[] Beep()
    {
        // 22050 / 10 gives 2205 samples, a tenth of a second.
        const int rate = 22050, n = rate / 10;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // The RIFF size counts what follows it: 4 bytes of "WAVE", 24 of the format chunk, 8 of
        // the data header, then 4410 of samples, 4446 in all.
        w.Write("RIFF"u8); w.Write(36 + n * 2); w.Write("WAVE"u8);
        // The casts to short matter, as they make BinaryWriter write 2-byte fields. The 16-byte
        // body says PCM, one channel, the sample rate, bytes per second, 2 bytes per sample and 16
        // bits.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(n * 2);
        // A 660 Hz sine makes 66 whole cycles in this time, so it ends close to zero. The peak of
        // 8000 is about a quarter of the 16-bit range.
        for (var i = 0; i < n; i++) w.Write((short)(MathF.Sin(i * 2 * MathF.PI * 660 / rate) * 8000));
        w.Flush();
        return ms.ToArray();
    }

    public void Update(float unscaledDelta)
    {
        var input = _ctx!.Input;
        // These two rectangles repeat the button and field boxes in Draw, so move them together or
        // taps will miss what is shown.
        if (input.PointerPressed && new Rect(-300, -560, 600, 80).Contains(input.Pointer)) _taps++;
        if (input.PointerPressed && new Rect(-300, -420, 600, 70).Contains(input.Pointer)) _field.Focused = true;
        foreach (var k in input.Keys)
        {
            // Escape only drops the focus and is kept from the editor.
            if (k.Key == DesktopKey.Escape) { _field.Focused = false; continue; }
            _field.HandleKey(k, _ctx.Clipboard.GetText, t => _ctx.Clipboard.SetText(t));
        }
        if (input.Text.Length > 0) _field.Insert(input.Text);
    }

    public void Draw()
    {
        var r = _ctx!.Renderer;
        // Painting runs back to front: whatever is drawn later covers what came before.
        r.Clear(Background);
        var tex = _ctx.Textures;
        var star = tex.Get(_star!);
        var checker = tex.Get(_checker!);
        // Four stars: plain, tinted, mirrored, squashed.
        r.Draw(star, 0, 0, 128, 128, new Vector2(-240, 480), new Vector2(160, 160), Engine.Color.White, false, false);
        r.Draw(star, 0, 0, 128, 128, new Vector2(-80, 480), new Vector2(160, 160), new Engine.Color(1, 0.3f, 0.3f), false, false);
        // The negative width mirrors the star about its centre, so it still covers x 0 to 160, but
        // its dot moves from x 37.5 to 122.5.
        r.Draw(star, 0, 0, 128, 128, new Vector2(80, 480), new Vector2(-160, 160), Engine.Color.White, false, false);
        r.Draw(star, 0, 0, 128, 128, new Vector2(240, 480), new Vector2(160, 80), new Engine.Color(1, 1, 1, 0.5f), false, false);
        // A masked strip: a checker board larger than its mask.
        r.PushClip(new Rect(-300, 260, 600, 100));
        // The board spans x -400 to 400 and y 110 to 510; the clip leaves x -300 to 300 and y 260
        // to 360. Without the PopClip after it, later drawing would be cut to that strip too.
        r.Draw(checker, 0, 0, 64, 64, new Vector2(0, 310), new Vector2(800, 400), Engine.Color.White, false, false);
        r.PopClip();
        // A green square that sticks out of the canvas on the right: it must not reach the bars.
        r.FillRect(new Rect(330, -40, 100, 80), new Engine.Color(0.1f, 0.8f, 0.2f));

        Label("สวัสดีครับ น้ำใจ ที่นี่ กี่ปี", FontLibrary.ThaiFont, 44, new Rect(-340, 150, 680, 80), TextAlignH.Center, Engine.Color.White);
        Label("こんにちは、世界！ 안녕하세요", FontLibrary.CjkFont, 40, new Rect(-340, 70, 680, 70), TextAlignH.Center, Engine.Color.White);
        Label("Wrapped text: the quick brown fox jumps over the lazy dog ภาษาไทย 日本語も混ぜる", FontLibrary.CjkFont, 30,
            new Rect(-300, -160, 360, 200), TextAlignH.Left, new Engine.Color(1, 0.95f, 0.3f));
        Label("Right\naligned", FontLibrary.CjkFont, 30, new Rect(100, -160, 200, 100), TextAlignH.Right, Engine.Color.White);

        // A text field with its caret and the tap counter button.
        r.FillRect(new Rect(-300, -420, 600, 70), Engine.Color.White);
        var fieldBox = new Rect(-290, -415, 580, 60);
        // The result is kept because the caret is placed from this text's layout.
        var shown = Label(_field.Text, FontLibrary.CjkFont, 34, fieldBox, TextAlignH.Left, Engine.Color.Black, TextAlignV.Middle);
        // No blinking: screenshots must show the caret whenever the field has focus.
        if (_field.Focused)
        {
            var caret = shown.Layout.Caret(_field.Caret);
            var s = shown.Layout.Scale;
            // Layout values are in raster pixels, and dividing by s gives canvas units. Top counts
            // down from the box's upper edge while a Rect starts at its lower one, so the line
            // height is subtracted too: with s 2, Top 20 and LineHeight 80, y is -355 - 10 - 40 =
            // -405.
            r.FillRect(new Rect(fieldBox.X + caret.X / s - 1, fieldBox.YMax - caret.Top / s - shown.Layout.LineHeight / s,
                3, shown.Layout.LineHeight / s), Engine.Color.Black);
        }
        // Even counts are orange and odd ones purple, so each tap visibly changes the button.
        r.FillRect(new Rect(-300, -560, 600, 80), _taps % 2 == 0 ? new Engine.Color(0.95f, 0.45f, 0.1f) : new Engine.Color(0.6f, 0.2f, 0.8f));
        Label($"Taps: {_taps}", FontLibrary.CjkFont, 36, new Rect(-300, -560, 600, 80), TextAlignH.Center, Engine.Color.White, TextAlignV.Middle);
        if (!_focused) r.FillRect(new Rect(-360, 600, 720, 40), new Engine.Color(0, 0, 0, 0.5f));
    }

    private RenderedText Label(string text, string font, float size, Rect box, TextAlignH h, Engine.Color color, TextAlignV v = TextAlignV.Top)
    {
        var ctx = _ctx!;
        // Passing the viewport's scale has the glyphs rasterised for the window's real pixel size
        // rather than stretched afterwards.
        var t = ctx.Texts.Get(new TextRequest(text, font, size, box.Width, box.Height, h, v, RasterScale: ctx.Viewport.Scale));
        // With no region nothing is drawn, but the layout is still returned for the caret.
        if (t.Region is { } region)
        {
            // Left and Top are offsets from the box's upper left corner, while Draw wants a
            // centre. For a box with X -340 and YMax 230, an image at Left 10, Top 5 sized 100 by
            // 40 is centred on (-280, 205).
            var center = new Vector2(box.X + t.Left + t.Width / 2, box.YMax - t.Top - t.Height / 2);
            ctx.Renderer.Draw(region, 0, 0, region.Width, region.Height, center, new Vector2(t.Width, t.Height), color, false, false);
        }
        return t;
    }

    public void EndFrame() { }

    public void FocusChanged(bool focused) => _focused = focused;

    public void Closing() { }

    private static Texture MakeStar()
    {
        const int n = 128;
        using var bmp = new SKBitmap(new SKImageInfo(n, n, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            using var builder = new SKPathBuilder();
            // Ten points 36 degrees apart alternate between radius 60 and 26, giving five tips.
            // Skia's y points down, so the starting angle of -90 degrees puts the first tip at the
            // top, (64, 4).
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
        // Bytes returns a copy of the pixels, so the texture outlives the disposed bitmap.
        return new Texture("demo:star", n, n) { Rgba = bmp.Bytes, Version = 1 };
    }

    private static Texture MakeChecker()
    {
        var px = new byte[64 * 64 * 4];
        for (var y = 0; y < 64; y++)
        for (var x = 0; x < 64; x++)
        {
            // Squares are 16 pixels wide, four each way. Pixel (20, 5) lies in column 1, row 0;
            // the sum is odd, so it is dark, and its bytes start at (5 * 64 + 20) * 4 = 1360.
            var on = ((x / 16) + (y / 16)) % 2 == 0;
            var i = (y * 64 + x) * 4;
            px[i] = on ? (byte)255 : (byte)40; px[i + 1] = on ? (byte)255 : (byte)40; px[i + 2] = on ? (byte)255 : (byte)60; px[i + 3] = 255;
        }
        return new Texture("demo:checker", 64, 64) { Rgba = px, Version = 1 };
    }
}
