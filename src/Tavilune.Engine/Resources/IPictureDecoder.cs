namespace Tavilune.Engine.Resources;

/// <summary>
/// Turns picture files into something drawable. The desktop decodes the pixels (into <see cref="Texture.Rgba"/> or its
/// own handle); the headless default, <see cref="PngHeaderDecoder"/>, only reads sizes. Called on the main thread,
/// at most once per texture.
/// </summary>
public interface IPictureDecoder
{
    /// <summary>Reads the pixel size of a picture file without decoding it.</summary>
    /// <exception cref="InvalidDataException">The file is not a picture this decoder reads.</exception>
    PictureSize ReadSize(string filePath);

    /// <summary>Decodes the texture's file (<see cref="Texture.FilePath"/>) so that it can be drawn.</summary>
    /// <exception cref="InvalidDataException">The file does not decode.</exception>
    void Decode(Texture texture);
}
