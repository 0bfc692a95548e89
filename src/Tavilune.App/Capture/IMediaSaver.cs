namespace Tavilune.App.Capture;

/// <summary>Stores finished pictures and GIFs so that they show in the gallery.</summary>
public interface IMediaSaver
{
    /// <summary>
    /// Saves the bytes as <paramref name="name"/> + <paramref name="extension"/> in <paramref name="folder"/> (a full
    /// path) or in the album of that name (a bare name); returns the file's full path.
    /// </summary>
    string SaveImage(byte[] data, string folder, string name, string extension);
}
