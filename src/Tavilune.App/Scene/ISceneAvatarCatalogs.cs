namespace Tavilune.App.Scene;

/// <summary>What the scene's avatar drawing reads from the 24 avatar catalogs.</summary>
public interface ISceneAvatarCatalogs
{
    /// <summary>Position of the first entry of part catalog <paramref name="category"/> whose code equals
    /// <paramref name="code"/>, or of entry 0 when none does.</summary>
    (int x, int y) Position(int category, string code);

    /// <summary>Colour code of entry <paramref name="index"/> of palette 21..23 (entry 0 when out of range).</summary>
    string PaletteCode(int category, int index);

    /// <summary>Whether a sprite resource exists at <paramref name="path"/>.</summary>
    bool SpriteExists(string path);
}
