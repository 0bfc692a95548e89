using Tavilune.Engine;

namespace Tavilune.App.Core;

/// <summary>The colours the core screens share, so windows of both editors read as one app.</summary>
public static class UiPalette
{
    /// <summary>Body text: a soft plum, gentler than black on the pastel art.</summary>
    public static readonly Color Ink = Color.FromBytes(0x5A, 0x3D, 0x5C);

    /// <summary>The scene editor's label ink.</summary>
    public static readonly Color SceneInk = new(0.25f, 0.2f, 0.3f);

    /// <summary>The avatar editor's label ink.</summary>
    public static readonly Color AvatarInk = new(0.36f, 0.27f, 0.38f);

    /// <summary>Small print under a message (a folder, a technical reason): the ink, lighter.</summary>
    public static readonly Color InkSoft = Color.FromBytes(0x8A, 0x72, 0x8C);

    /// <summary>Captions on coloured buttons and ribbons.</summary>
    public static readonly Color OnColour = Color.White;

    /// <summary>The main menu's page, a warm cream.</summary>
    public static readonly Color MenuPage = Color.FromBytes(0xFF, 0xEF, 0xF4);

    /// <summary>The intro's page.</summary>
    public static readonly Color IntroPage = Color.FromBytes(0xFF, 0xF7, 0xEE);

    /// <summary>The modal backdrop when the pack's dim sprite is not used.</summary>
    public static readonly Color Dim = new(0.16f, 0.1f, 0.2f, 0.55f);

    /// <summary>Drop-down list rows.</summary>
    public static readonly Color ListRow = Color.FromBytes(0xFF, 0xF1, 0xF6);
    public static readonly Color ListRowSelected = Color.FromBytes(0xFF, 0xDD, 0xE9);
}
