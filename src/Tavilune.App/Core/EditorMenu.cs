using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>
/// The main menu panel both editors open from their menu button: its captions in the current language, and the panel
/// with its column of commands shown or hidden together.
/// </summary>
public static class EditorMenu
{
    /// <summary>Gives the labels the face of <paramref name="language"/> (the More Games caption keeps the layout's).</summary>
    public static void SetFonts(int language, params Text[] labels)
    {
        var font = Localizer.FontFor(language);
        foreach (var label in labels) label.FontName = font;
    }

    /// <summary>Writes each caption in <paramref name="language"/> and shows the panel and its commands.</summary>
    public static void Open(GameObject panel, GameObject commands, int language, params (Text Label, Localized Caption)[] captions)
    {
        foreach (var (label, caption) in captions) label.Content = caption[language];
        panel.SetActive(true);
        commands.SetActive(true);
    }

    /// <summary>Hides the panel and its commands.</summary>
    public static void Close(GameObject panel, GameObject commands)
    {
        panel.SetActive(false);
        commands.SetActive(false);
    }
}
