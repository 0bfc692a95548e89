using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Tavilune.Engine.Resources.Texture;

namespace Tavilune.Desktop.Rendering;

/// <summary>
/// Uploads the engine's textures on first use. Pack pictures go into shared atlas pages; pictures made at run time
/// (thumbnails and the like) change, so they get a texture of their own that is replaced when their version moves.
/// </summary>
public sealed class GpuTextures : IDisposable
{
    /// <summary>
    /// Pictures larger than this on either side get their own texture. Large enough for the UI sheet and the
    /// full-screen backgrounds, which are drawn on every screen among the other pictures.
    /// </summary>
    public int MaxAtlasPicture => _pageSize - 2 * AtlasPage.Padding;

    private readonly GraphicsDevice _device;
    private readonly int _pageSize;
    private readonly List<AtlasPage> _pages = new();
    private readonly List<TextureRegion> _owned = new();
    private Texture2D? _missing;

    public GpuTextures(GraphicsDevice device, int pageSize = 4096)
    {
        _device = device; _pageSize = pageSize;
    }

    public int PageCount => _pages.Count;

    /// <summary>The GPU region of a texture, uploading it when needed; a 1x1 clear picture when it cannot be read.</summary>
    public TextureRegion Get(Texture texture)
    {
        if (texture.BackendHandle is TextureRegion r && (texture.Rgba is null || r.Version == texture.Version)) return r;
        if (texture.BackendHandle is TextureRegion old && old.OwnsTexture)
        {
            _owned.Remove(old);
            old.Texture.Dispose();
        }
        var region = Upload(texture);
        texture.BackendHandle = region;
        return region;
    }

    private TextureRegion Upload(Texture texture)
    {
        PremultipliedPicture? pic = texture.BackendHandle as PremultipliedPicture;
        if (pic is not null && texture.Rgba is null) return Add(pic, texture.Version);
        if (texture.Rgba is { } rgba && rgba.Length >= texture.Width * texture.Height * 4 && texture.Width > 0 && texture.Height > 0)
            pic = PictureDecoder.FromStraightRgba(rgba, texture.Width, texture.Height);
        else if (texture.FilePath is { } path)
            pic = PictureDecoder.DecodeFile(path);
        if (pic is null)
        {
            Console.Error.WriteLine($"warning: picture '{texture.Key}' could not be read; drawn as nothing");
            return new TextureRegion(Missing(), 0, 0, 1, 1, ownsTexture: false) { Version = texture.Version };
        }
        return texture.Rgba is not null ? AddOwned(pic, texture.Version) : Add(pic, texture.Version);
    }

    /// <summary>Pixels of rasterised texts allowed into the picture pages (see <see cref="TryAddText"/>).</summary>
    public const long TextBudgetPixels = 4L * 1024 * 1024;

    private long _textPixels;

    /// <summary>
    /// Puts a rasterised text into free room of an existing picture page, so labels among pictures do not break the
    /// batch. That room is never given back, so only a fixed budget of text pixels goes there over the whole run;
    /// beyond it (a long editing session) texts go to the text cache's own pages. <paramref name="preferred"/> is the
    /// texture drawn just before the text, whose page is tried first. Null when it does not fit.
    /// </summary>
    public TextureRegion? TryAddText(PremultipliedPicture pic, Texture2D? preferred = null)
    {
        var area = (long)(pic.Width + 2 * AtlasPage.Padding) * (pic.Height + 2 * AtlasPage.Padding);
        if (_textPixels + area > TextBudgetPixels) return null;
        // The page being drawn from keeps the batch going; any other page at least avoids a texture of its own.
        foreach (var page in _pages.OrderBy(p => ReferenceEquals(p.Texture, preferred) ? 0 : 1))
        {
            if (page.TryAdd(pic, 0) is { } r)
            {
                _textPixels += area;
                return r;
            }
        }
        return null;
    }

    /// <summary>Places a picture in an atlas page (or its own texture when it is large).</summary>
    public TextureRegion Add(PremultipliedPicture pic, int version = 0)
    {
        if (pic.Width <= MaxAtlasPicture && pic.Height <= MaxAtlasPicture)
        {
            foreach (var page in _pages)
                if (page.TryAdd(pic, version) is { } r) return r;
            var fresh = new AtlasPage(_device, _pageSize);
            _pages.Add(fresh);
            if (fresh.TryAdd(pic, version) is { } r2) return r2;
        }
        return AddOwned(pic, version);
    }

    private TextureRegion AddOwned(PremultipliedPicture pic, int version)
    {
        var tex = new Texture2D(_device, pic.Width, pic.Height, false, SurfaceFormat.Color);
        tex.SetData(pic.Pixels);
        var region = new TextureRegion(tex, 0, 0, pic.Width, pic.Height, ownsTexture: true) { Version = version };
        _owned.Add(region);
        return region;
    }

    private Texture2D Missing()
    {
        if (_missing is null)
        {
            _missing = new Texture2D(_device, 1, 1);
            _missing.SetData(new[] { Color.Transparent });
        }
        return _missing;
    }

    public void Dispose()
    {
        foreach (var p in _pages) p.Dispose();
        foreach (var o in _owned) o.Texture.Dispose();
        _pages.Clear();
        _owned.Clear();
        _missing?.Dispose();
    }
}
