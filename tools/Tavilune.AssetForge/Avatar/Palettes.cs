namespace Tavilune.AssetForge.Avatar;

/// <summary>Skin ("V"), hair ("W": base and line pairs) and eye ("X") colours.</summary>
public static class Palettes
{
    public static readonly string[] Skin =
    [
        "#FFE9DC", "#FFDCC6", "#F9CDB0", "#F0B999", "#DFA07A", "#C98462", "#A86B4C", "#8A5238",
        "#FFE3E8", "#E3F2FF", "#E6FFE9", "#EFE4FF", "#FFF4CF", "#D9F7F3",
    ];

    /// <summary>Hair colour i: base 2i, line 2i+1.</summary>
    public static readonly string[] Hair =
    [
        "#6B4A3A", "#3E2A22", "#2F2B36", "#14121A", "#B57A4F", "#6E4328", "#F2D28B", "#B08A45",
        "#E8765C", "#9C3F2E", "#FFB3C9", "#C9607F", "#BBA2F2", "#6E58B0", "#9BD3F5", "#4C84B5",
        "#A8E6C2", "#4E9A74", "#F5F2F7", "#A39BB0", "#FFE8A3", "#C9A34E", "#7B6FD6", "#3B3080",
    ];

    public static readonly string[] Eye =
    [
        "#7A4E3A", "#3D2B2B", "#4C8BD6", "#5FB88A", "#9B6FD6", "#E06A8D", "#E0A13B", "#58B9C9",
        "#C04848", "#8C8C9C", "#FF8FB8", "#6BC7F0",
    ];
}
