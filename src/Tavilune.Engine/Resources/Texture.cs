namespace Tavilune.Engine.Resources;

/// <summary>
/// A picture file of the asset pack (or one made at run time). The engine knows its size; the backend decodes and
/// uploads the pixels and keeps its own handle in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    /// <summary>A texture named <paramref name="key"/> of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public Texture(string key, int width, int height)
    {
        Key = key; Width = width; Height = height;
    }

    /// <summary>Resource path or another unique key ("UI/UI", "runtime:thumb3").</summary>
    public string Key { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Full path of the PNG file, when the texture comes from the pack.</summary>
    public string? FilePath { get; init; }

    /// <summary>Decoded RGBA pixels (straight alpha, row 0 at the top): for textures made at run time, or filled by a picture decoder.</summary>
    public byte[]? Rgba { get; set; }

    /// <summary>Changes each time <see cref="Rgba"/> is replaced, so the backend re-uploads.</summary>
    public int Version { get; set; }

    /// <summary>Whether the picture decoder has run on this texture (set by the resource loader).</summary>
    public bool IsDecoded { get; set; }

    /// <summary>Owned by the drawing backend.</summary>
    public object? BackendHandle { get; set; }
}
