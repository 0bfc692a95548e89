using SkiaSharp;

namespace Tavilune.Desktop.Text;

/// <summary>
/// The typefaces texts are drawn with, found by the pack's font names ("Fonts/NotoSansCJKkr-Medium"). A font the
/// pack does not hold is looked for among the system's Noto fonts, so text still shows during development. Each
/// face falls back to the pack's other faces, then to any system face, for glyphs it lacks.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string CjkFont = "Fonts/NotoSansCJKkr-Medium";
    public const string ThaiFont = "Fonts/NotoSansThai-Medium";

    private static readonly string[] Extensions = { ".otf", ".ttf", ".ttc", ".otc" };

    private readonly string? _assetsRoot;
    private readonly Dictionary<string, FontFace> _faces = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<int, FontFace?> _systemByCodepoint = new();
    private readonly object _gate = new();
    private Task? _warming;

    [ThreadStatic] private static bool _onWarmingThread;

    /// <summary>
    /// Faces are shared with no lock of their own: a text laid out on the main thread waits until the warm-up (which
    /// uses them too) is done. It has usually finished long before the first text.
    /// </summary>
    private void AwaitWarmUp()
    {
        if (_warming is { IsCompleted: false } w && !_onWarmingThread) w.Wait();
    }

    public FontLibrary(string? assetsRoot)
    {
        _assetsRoot = assetsRoot;
    }

    /// <summary>
    /// Opens the pack's two faces and lays out and draws a sample on another thread, so the first screen's texts find
    /// their fonts open (a CJK face is a large file) and the text code ready, while the window is still being made.
    /// </summary>
    public void WarmUp()
    {
        _warming ??= Task.Run(() =>
        {
            _onWarmingThread = true;
            try
            {
                foreach (var face in new[] { CjkFont, ThaiFont })
                {
                    var f = Get(face);
                    _ = f.Shaper;
                    f.HasGlyph('A');
                }
                var layout = new TextLayouter(this).Layout(new TextRequest("Aa 가あ ไทย", CjkFont, 24, 200, 40));
                TextRasterizer.Rasterize(layout, 24);
            }
            catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
            {
                // Only a head start: the texts open what they need themselves.
            }
            finally
            {
                _onWarmingThread = false;
            }
        });
    }

    /// <summary>The face for a font name; unknown names get the CJK face, the app's default.</summary>
    public FontFace Get(string? fontName)
    {
        AwaitWarmUp();
        lock (_gate) return GetLocked(fontName);
    }

    private FontFace GetLocked(string? fontName)
    {
        var name = Normalise(fontName);
        if (_faces.TryGetValue(name, out var f)) return f;
        var tf = Load(name) ?? (name != CjkFont ? GetLocked(CjkFont).Typeface : null) ?? SKTypeface.Default;
        f = new FontFace(name, tf);
        _faces[name] = f;
        return f;
    }

    /// <summary>The faces to try, in order, for a text set in <paramref name="fontName"/>.</summary>
    public IReadOnlyList<FontFace> Chain(string? fontName)
    {
        var primary = Get(fontName);
        var other = Get(primary.Name == ThaiFont ? CjkFont : ThaiFont);
        return ReferenceEquals(primary.Typeface, other.Typeface) ? new[] { primary } : new[] { primary, other };
    }

    /// <summary>A system face that has the code point, for glyphs no pack face has (emoji and the like).</summary>
    public FontFace? SystemFallback(int codepoint)
    {
        AwaitWarmUp();
        lock (_gate) return SystemFallbackLocked(codepoint);
    }

    private FontFace? SystemFallbackLocked(int codepoint)
    {
        if (_systemByCodepoint.TryGetValue(codepoint, out var f)) return f;
        var tf = SKFontManager.Default.MatchCharacter(codepoint);
        f = tf is null ? null : new FontFace("system:" + tf.FamilyName, tf);
        _systemByCodepoint[codepoint] = f;
        return f;
    }

    private static string Normalise(string? fontName)
    {
        if (string.IsNullOrWhiteSpace(fontName)) return CjkFont;
        var n = fontName.Replace('\\', '/').Trim();
        if (!n.Contains('/')) n = "Fonts/" + n;
        foreach (var ext in Extensions)
            if (n.EndsWith(ext, StringComparison.OrdinalIgnoreCase)) n = n[..^ext.Length];
        return n;
    }

    private SKTypeface? Load(string name)
    {
        if (_assetsRoot is not null)
        {
            foreach (var ext in Extensions)
            {
                var p = Path.Combine(_assetsRoot, name + ext);
                if (File.Exists(p) && SKTypeface.FromFile(p) is { } tf) return tf;
            }
        }
        var thai = name.Contains("Thai", StringComparison.OrdinalIgnoreCase);
        var sys = thai
            ? new[] { ("/usr/share/fonts/truetype/noto/NotoSansThai-Medium.ttf", 0), ("/usr/share/fonts/truetype/noto/NotoSansThai-Regular.ttf", 0) }
            // In the system collection face 1 is the Korean one.
            : new[] { ("/usr/share/fonts/opentype/noto/NotoSansCJK-Medium.ttc", 1), ("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", 1) };
        foreach (var (p, index) in sys)
            if (File.Exists(p) && SKTypeface.FromFile(p, index) is { } tf) return tf;
        return SKFontManager.Default.MatchFamily(thai ? "Noto Sans Thai" : "Noto Sans CJK KR");
    }

    public void Dispose()
    {
        try { _warming?.Wait(); }
        catch (AggregateException) { }
        foreach (var f in _faces.Values) f.Dispose();
        foreach (var f in _systemByCodepoint.Values) f?.Dispose();
        _faces.Clear();
        _systemByCodepoint.Clear();
    }
}
