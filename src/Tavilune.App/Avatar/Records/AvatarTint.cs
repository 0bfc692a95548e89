namespace Tavilune.App.Avatar.Records;

/// <summary>Which chosen colour tints a part's item picture.</summary>
public enum AvatarTint
{
    /// <summary>Drawn as it is.</summary>
    None,
    /// <summary>The skin colour (palette "V").</summary>
    Skin,
    /// <summary>The hair colour: base pictures by entry 2i of palette "W", line pictures by 2i + 1.</summary>
    Hair,
    /// <summary>The eye colour (palette "X").</summary>
    Eye,
    /// <summary>By the pose flag: skin colour for "H" poses, none for "O" poses.</summary>
    PoseFlag,
}
